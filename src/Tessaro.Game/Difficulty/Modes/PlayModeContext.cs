namespace Tessaro.Difficulty;

/// <summary>What was decided for the current attempt at a level, and the counters the steering reads while it runs.</summary>
/// <remarks>
/// The per-attempt values live on the game scene's instance; the mode, bonus and start-booster flags are process-wide,
/// because the next level start reads them before any game scene exists.
/// </remarks>
public sealed partial class PlayModeContext : Singleton<PlayModeContext>
{
    const int RefillLifeAllowance = 5;

    public ProgressConfig? progressConfig;
    public int retryCount;
    public int targetDifficulty;

    /// <summary>Moves made in this attempt.</summary>
    /// <remarks>
    /// The generator's worker reads the counter and the two switches without a lock, so they are kept with the
    /// world's shared values, where the worker finds them without looking through the scenes.
    /// </remarks>
    public int moveCount
    {
        get => shared.Value.moveCount;
        set => shared.Value.moveCount = value;
    }

    public bool selectAllBesideColor
    {
        get => shared.Value.selectAllBesideColor;
        set => shared.Value.selectAllBesideColor = value;
    }

    public bool freeStype
    {
        get => shared.Value.freeStype;
        set => shared.Value.freeStype = value;
    }

    public bool AllBesideColor => selectAllBesideColor;

    public bool FreeStype => freeStype;

    public int MoveCount => moveCount;

    public int RetryCount => retryCount;

    public int TargetDifficulty => targetDifficulty;

    /// <summary>The progress type of the attempt's configuration; N without one.</summary>
    public static PType ProgressType => Instance?.progressConfig?.progType ?? PType.N;

    /// <summary>The id of the attempt's configuration; 0 without one.</summary>
    public static int ProgressID => Instance?.progressConfig?.id ?? 0;

    /// <summary>Stores the attempt's decisions and hooks the move counter; the level number is not kept.</summary>
    public void Initilize(
        int level,
        ProgressConfig? progressConfig,
        PlayMode playMode,
        ExperienceType exType,
        BonusExp bonusExp,
        int retryCount,
        int targetDifficulty
    )
    {
        PlayModeContext.bonusExp = bonusExp;
        this.progressConfig = progressConfig;
        PlayModeContext.exType = exType;
        PlayModeContext.playMode = playMode;
        this.retryCount = retryCount;
        this.targetDifficulty = targetDifficulty;
        moveCount = 0;
        selectAllBesideColor = false;
        freeStype = false;
        RememberEarlyModes(retryCount, playMode);
        Project.OnMoveCountChanged.AddListenerOnce(OnMoveCountChanged);
        Project.onLevelFailed.AddListenerOnce(OnLevelFailed);
    }

    internal static void RememberEarlyModes(int retryCount, PlayMode playMode)
    {
        if (retryCount == 1)
            secondPlayMode = playMode;
        if (retryCount == 0)
            firstPlayMode = playMode;
    }

    /// <summary>Counts one move for every change of the move count, whatever its value.</summary>
    public void OnMoveCountChanged(int remainMove) => moveCount++;

    public void OnLevelFailed()
    {
        var before = remainRefillLife;
        remainRefillLife = before - 1;
        if (before == 1 && usingRefillLife)
            usingRefillLife = false;
    }

    public static void OnRefillLifeSucceess()
    {
        usingRefillLife = true;
        remainRefillLife = RefillLifeAllowance;
        refillLifeBonusCount = 0;
    }

    protected override void OnDisable()
    {
        Project.OnMoveCountChanged.RemoveListener(OnMoveCountChanged);
        Project.onLevelFailed.RemoveListener(OnLevelFailed);
    }
}
