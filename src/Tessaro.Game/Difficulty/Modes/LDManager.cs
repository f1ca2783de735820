using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The preference keys of the play-mode rules.</summary>
public static class LDKey
{
    /// <summary>The player's current win streak.</summary>
    public const string ContinueWinCount = "continueWinCount";

    /// <summary>Followed by a progress type's name: the index of the configuration taken last for that type.</summary>
    public const string RandomLastIndex = "randomLastIndex";
}

/// <summary>
/// Decides how each attempt is steered: its play mode, from the level, its losses, the win streak and the running
/// bonus; and its progress configuration, from the level's own list by progress type and skill rank.
/// </summary>
public sealed partial class LDManager : InstantiateSingleton<LDManager>
{
    static readonly Engine.WorldLocal<Shared> shared = new(() => new Shared());

    /// <summary>Set on first use; nothing reads it.</summary>
    public bool initConfig;

    /// <summary>The lose count of the level at the last loss with 5 % or less of the goal work left.</summary>
    public static int lastRetryCountWithAlmostWinSuccess
    {
        get => State.lastRetryCountWithAlmostWinSuccess;
        set => State.lastRetryCountWithAlmostWinSuccess = value;
    }

    /// <summary>Consecutive AlmostWin losses; -1 after a win or a near miss.</summary>
    public static int continueRetryAlmostWinFailCount
    {
        get => State.continueRetryAlmostWinFailCount;
        set => State.continueRetryAlmostWinFailCount = value;
    }

    /// <summary>The period, in attempts, of the AlmostWin retries.</summary>
    public static int almostWinRange
    {
        get => State.almostWinRange;
        set => State.almostWinRange = value;
    }

    /// <summary>Attempts since the last win that started with both strong start boosters chosen by hand.</summary>
    public static int usingStartBoosterCount
    {
        get => State.usingStartBoosterCount;
        set => State.usingStartBoosterCount = value;
    }

    /// <summary>The play mode of the previous attempt, of any level.</summary>
    public static PlayMode lastPlayMode
    {
        get => State.lastPlayMode;
        set => State.lastPlayMode = value;
    }

    /// <summary>The process-wide state; its first use hooks the win listener.</summary>
    static Shared State
    {
        get
        {
            var state = shared.Value;
            if (!state.hooked)
            {
                state.hooked = true;
                Project.onLevelWin.AddListenerOnce(OnWinGame);
            }
            return state;
        }
    }

    /// <summary>A uniform draw in [min, max).</summary>
    static int Draw(int min, int max) => shared.Value.random.Next(min, max);

    public static PlayMode GetNextPlayMode(
        int level,
        int remainRefilledLife,
        int retryCount,
        int targetDiff,
        int continueWinCount,
        PlayMode lastPlayMode,
        bool buyRefillLive
    ) =>
        level < FullAutoBalanceMilestone()
            ? GetNextPlayModeOld(level, retryCount, targetDiff, continueWinCount, lastPlayMode)
            : GetNextPlayModeFullAutoBalance(
                level,
                remainRefilledLife,
                retryCount,
                targetDiff,
                continueWinCount,
                lastPlayMode,
                buyRefillLive
            );

    /// <summary>
    /// The level from which every attempt is auto-balanced. The key is outside the defaults set, so a fetch that
    /// lacks it must still read this default rather than 0, which would auto-balance every level.
    /// </summary>
    public static int FullAutoBalanceMilestone() =>
        FirebaseRemote.GetIntValue(
            FirebaseRemote.KeyRemote.FullAutoBalanceMilestone,
            FirebaseRemote.ValueRemote.FullAutoBalanceMilestone
        );

    /// <summary>After a win the AlmostWin failures and the strong-start count start again.</summary>
    public static void OnWinGame()
    {
        continueRetryAlmostWinFailCount = -1;
        usingStartBoosterCount = 0;
    }

    /// <summary>Books a loss: a near miss resets the AlmostWin failures; an AlmostWin loss adds one, a Win loss clears them.</summary>
    public static void OnLoseGame(float dpPercent)
    {
        if (dpPercent <= 5)
        {
            var level = SessionInfo.current?.level ?? LevelDesign.selected?.number ?? 0;
            lastRetryCountWithAlmostWinSuccess = Generator.MatchThreeSwapGameState.GetLoseCount(level);
            continueRetryAlmostWinFailCount = -1;
            return;
        }
        if (PlayModeContext.playMode == PlayMode.AlmostWin)
            continueRetryAlmostWinFailCount++;
        else if (PlayModeContext.playMode == PlayMode.Win)
            continueRetryAlmostWinFailCount = 0;
    }

    public static void RandomAlmostWinRange(int min, int max) => almostWinRange = Draw(min, max);

    public static bool IsFirstPlayTime(int retryCount) => retryCount == 0;

    public static bool IsSecondPlayTime(int retryCount) => retryCount == 1;

    public static bool IsThirdPlayTime(int retryCount) => retryCount == 2;

    public static ProgressConfig? GetTryConfigEditorDesign(LevelDesign levelDesign) => null;

    public void InitConfig() => initConfig = true;

    sealed class Shared
    {
        public bool hooked;
        public int lastRetryCountWithAlmostWinSuccess;
        public int continueRetryAlmostWinFailCount = -1;
        public int almostWinRange = 4;
        public int usingStartBoosterCount;
        public PlayMode lastPlayMode;
        public readonly LockedRandom random = new("LDManager");
    }
}

/// <summary>A scene object left from an earlier design: it removes itself as soon as it is made.</summary>
public sealed class LDModeManager : Engine.Scenes.Component
{
    public UserAssistant? userAssistant;
    public SceneLoader? sceneLoader;

    protected override void OnCreate() => Owner.Destroy();
}
