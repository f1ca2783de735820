namespace Tessaro.Rules;

/// <summary>The running level session: its own copy of the design, colour mask, goals, rule, boosters and moves.</summary>
public sealed partial class SessionInfo
{
    private static readonly Engine.WorldLocal<SessionInfo?> running = new(() => null);
    private static readonly Engine.WorldLocal<int[]> usedMoves = new(() => new int[1]);

    /// <summary>The running session; replaced by each start, never cleared.</summary>
    public static SessionInfo? current
    {
        get => running.Value;
        set => running.Value = value;
    }

    /// <summary>Moves made by the player in this session.</summary>
    public static int usedMove
    {
        get => usedMoves.Value[0];
        set => usedMoves.Value[0] = value;
    }

    public Settings settings = new();

    /// <summary>For a deep level, the row of the visible window's bottom inside the tall level.</summary>
    public int deepIndex;
    public bool baked;
    public area activeArea = new();
    public List<ILevelGoal> goals = [];
    public List<ItemID> goalIDs = [];
    public LevelRule? rule;
    public LevelDesign design = new();

    /// <summary>The in-level booster chosen on the booster bar and not yet applied.</summary>
    public IBooster? SelectedBooster;
    public List<ItemID> StartBoosters = [];
    public List<ItemID> BonusBoosters = [];
    public bool isPlaying;

    /// <summary>Maps the level file's colours to this session's colours.</summary>
    public Dictionary<ItemColor, ItemColor> colorMask = [];
    public bool startLevel;

    /// <summary>A tester option: every goal check answers complete.</summary>
    public bool _isCompleteTarget;

    /// <summary>What is still read of the level once its scene has gone; null while the level's scene stands.</summary>
    public EndedLevel? ended;

    public SessionInfo() { }

    public SessionInfo(LevelDesign levelDesign, bool ignorePresetColor)
    {
        design = levelDesign.Clone();
        colorMask = GetMask(design);
        usedMove = 0;
    }

    public int level => design.number;

    /// <summary>Moves bought in this level, also once its scene and rule have gone.</summary>
    public int BoughtMoves => rule?.buyMoveCount ?? ended?.BoughtMoves ?? 0;

    /// <summary>
    /// Takes the level's outcome as its scene starts to unload, while its goals still stand: this record outlives the
    /// scene (the game bot and the end of the level read it at the home), and a destroyed goal answers nothing.
    /// </summary>
    public void Conclude() => ended ??= new EndedLevel(IsCompleteTarget(), BoughtMoves);

    /// <summary>
    /// Lets go of the level's scene once it has gone: the rule and the goals are components of it. The outcome taken
    /// by <see cref="Conclude"/> answers for them from then on. The design's board goes too: the next start reads its
    /// level afresh, and held at the home it would keep the last level's file, as large as that level.
    /// </summary>
    public void LetGoOfScene()
    {
        Conclude();
        rule = null;
        goals = [];
        SelectedBooster = null;
        design.ReleaseBoard();
    }

    public bool IsBaked() => baked;

    public int GetMovesCount() => design.movesCount;

    public List<ILevelGoal> GetGoals() => goals;

    /// <summary>True when fewer than one move is left.</summary>
    public bool OutOfLimit() => design.movesCount < 1;

    public void SetDesign(LevelDesign levelDesign)
    {
        if (!baked)
            design = levelDesign;
    }

    public void SetMask()
    {
        if (!baked)
            colorMask = GetMask(design);
    }

    public void SetMask(Dictionary<ItemColor, ItemColor> mask)
    {
        if (!baked)
            colorMask = mask;
    }

    /// <summary>A random colour of the session's mask.</summary>
    public static ItemColor RandomMaskColor()
    {
        var mask = current?.colorMask.Values.ToList();
        return mask is { Count: > 0 } ? Utils.GetRandom(mask) : ItemColor.Unknown;
    }

    /// <summary>The outcome of a level whose scene has gone: whether its goals were met and the moves bought in it.</summary>
    public sealed record EndedLevel(bool TargetComplete, int BoughtMoves);

    /// <summary>Booster switches of the session.</summary>
    public sealed class Settings
    {
        public bool mBoostersEnable = true;
        public bool sBoostersEnable = true;
    }
}
