/*
 * Keeps the auto-balancer's state for one level and prepares it at level start. Initilize stores
 * the level's inputs, resets the balancing state, decides whether the win is forced, copies the
 * tuning tables, loads the target curve and finally subscribes to the Project events. From then on
 * the handlers hooked up in Subscribe drive the work on the shared public fields. The tables are
 * empty and the curve is null until Initilize has run, so it has to come before any code that
 * reads them.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

/// <summary>
/// The auto-balancer: at every idle sample it compares the work left on the board, as a share of the start, with a
/// target curve over the moves left, judges the level on track, too hard (push) or too easy (pull), and queues one
/// stage task for the smart generator.
/// </summary>
public sealed partial class AutoBalancingManager : Singleton<AutoBalancingManager>
{
    public enum AutoBalanceState
    {
        Normal = 0,
        PushLevel_1 = 1,
        PushLevel_2 = 2,
        PullLevel_1 = 3,
        PullLevel_2 = 4,
    }

    /// <summary>
    /// The number sits in a one-element array so that bonusMove can read and write it in place
    /// through Value, without replacing the stored object.
    /// </summary>
    private static readonly Engine.WorldLocal<int[]> lastBonusMove = new(() => [0]);

    /// <summary>Bonus moves of the last sample; the level start adds the running bonus's moves until then.</summary>
    public static int bonusMove
    {
        get => lastBonusMove.Value[0];
        set => lastBonusMove.Value[0] = value;
    }

    /// <summary>
    /// Initilize does not touch the counters and cooldowns from here to boosterCooldown, so a
    /// second level start on the same instance finds them as they were.
    /// </summary>
    public int pushCount;
    public int pullCount;
    public int normalCount;
    public int pushDiscoTryCount;
    public int discoCooldown;
    public int bombCooldown;
    public int boosterCooldown;
    public int dppDiff;
    /// <summary>
    /// Six weights in the order CreateRandomBoosterList expects: horizontal x5, vertical x5, cross,
    /// horizontal x4, vertical x4, square. The default leaves only the square possible.
    /// </summary>
    public int[] boosterPercent = [0, 0, 0, 0, 0, 1];
    /// <summary>
    /// This array and those down to DppPushThreshold2 have one column per play mode once FillTables
    /// has run. Before that they are empty, and indexing them throws.
    /// </summary>
    public int[] minDiscoCooldown = [];
    public int[] maxDiscoClone = [];
    public int[] minBombCooldown = [];
    public int[] maxBombClone = [];
    public int[] minBoosterCooldown = [];
    public int[] maxBoosterClone = [];
    public int[] DppPushThreshold1 = [];
    public int[] DppPushThreshold2 = [];
    public float startDP;
    /// <summary>
    /// Starts equal to startDP, so the share of work left begins at 100 percent when startDP is not
    /// zero.
    /// </summary>
    public float currentTotalDP;
    public int evlMove;
    public int startMove;
    public int remainMove;
    public int powerBoxLevel;
    public bool alreadyBuyMove;
    public bool isBoosterCreatedByPlayer;
    public bool isCheckPushAfterExp;
    public bool initilized;
    public int afterExpBonusCooldown;
    public int afterExpBonusCooldown2;
    public ExperienceType boosterExpType;
    public AutoBalanceState autoState;
    public PlayMode playMode;
    public ExpConfig expConfig = new();
    public DifficultCurve? dpcurve;
    public StageTask? queuedStageTask;
    public BonusExp? runningBonusExp;
    public LevelHard levelType;
    public List<(BoosterKind kind, float weight)> luckyBooster = [];
    public List<(BoosterKind kind, float weight)> bigBoosterAfterExpl = [];
    public List<(BoosterKind kind, float weight)> mediumBoosterAfterExpl = [];
    public List<(BoosterKind kind, float weight)> smallBoosterAfterExpl = [];
    public List<(int moves, int weight)> maxMoveWithoutBoosters = [];
    public List<(int moves, int weight)> maxMoveWithoutFreematchs = [];

    /// <summary>The streak limits drawn from the two lists; 0 draws a new limit when next needed.</summary>
    public int maxMoveWithoutBooster;
    public int maxMoveWithoutFreeMatch;
    public int realMoveWithoutBoosterCount;
    public int realMoveWithoutFreeMatch;
    public bool pushingAfterExp;

    public AutoBalanceState AutoState => autoState;

    public PlayMode PlayMode => playMode;

    public ExpConfig ExpConfig => expConfig;

    /// <summary>Once per level start of an auto-balanced attempt; the swap and streak counters are not reset.</summary>
    public void Initilize(
        string? curveJson,
        LevelHard levelType,
        PlayMode playMode,
        BonusExp? bonusExp,
        int startMove,
        float startDP,
        int powerBoxLevel,
        int targetDiff,
        int retryCount
    )
    {
        this.startDP = currentTotalDP = startDP;
        dppDiff = 0;
        evlMove = 0;
        this.startMove = startMove;
        this.playMode = playMode;
        runningBonusExp = bonusExp;
        this.levelType = levelType;
        this.powerBoxLevel = powerBoxLevel;
        initilized = true;
        afterExpBonusCooldown = afterExpBonusCooldown2 = 0;
        autoState = AutoBalanceState.Normal;
        // A new object per level start, so no setting of the previous level's configuration
        // carries over. It must exist before the booster experience is chosen below, which reads
        // forceWin from it.
        expConfig = new ExpConfig
        {
            forceWin = IsForceWin(bonusExp, playMode),
            expImpactType = ABUtils.GetExpImpactType(levelType, playMode),
        };
        expConfig.SetExperience(ExperienceType.AutoBalancePartern);
        boosterExpType = GetBoosterExperienceType(playMode, expConfig.forceWin);
        isCheckPushAfterExp = true;
        boosterPercent = [0, 0, 0, 0, 0, 1];
        // Replaces the arrays and lists with new copies, which drops changes made to them during
        // an earlier level.
        FillTables(playMode);
        dpcurve = ABUtils.LoadOrCreateDefaultDifficultCurve(
            curveJson,
            startMove,
            targetDiff,
            playMode,
            levelType,
            false,
            retryCount,
            false
        );
        // Comes last so that an event handler finds the tables, the configuration and the curve
        // already in place.
        Subscribe();
    }

    /// <summary>
    /// IsForceWin already returns false outside Win, so within Initilize the mode test adds
    /// nothing; it matters to callers that pass their own forceWin.
    /// </summary>
    public static ExperienceType GetBoosterExperienceType(PlayMode playMode, bool forceWin) =>
        forceWin && playMode == PlayMode.Win ? ExperienceType.ManDocMoi100LigtNoNewPartern : ExperienceType.ManDoc;

    public static bool CheckIfPushAfferExp(PlayMode playMode) => true;

    /// <summary>A Win attempt is forced through for an emergency, the last refilled life, or many retries.</summary>
    public static bool IsForceWin(BonusExp? runningBonusExp, PlayMode playMode)
    {
        if (playMode != PlayMode.Win)
            return false;
        // Comparing with true makes a missing bonus count as no emergency, and the check moves on
        // to the next reason.
        if (runningBonusExp?.EmergencySaving == true)
            return true;
        // The three conditions must hold together. With one refilled life left, a bonus count of 5
        // still forces the win and 6 does not; a miss here still leaves the retry rule below.
        if (
            PlayModeContext.usingRefillLife
            && PlayModeContext.remainRefillLife == 1
            && PlayModeContext.refillLifeBonusCount <= LastLifeBonusAllowance
        )
            return true;
        var context = PlayModeContext.Instance;
        // Without a context the win is not forced. With a target difficulty of 4 the limit is 4 +
        // 3 = 7, so the seventh retry forces it and the sixth does not.
        return context is not null && context.retryCount >= context.targetDifficulty + ForceWinRetries;
    }

    private const int LastLifeBonusAllowance = 5;
    private const int ForceWinRetries = 3;

    /// <summary>
    /// Runs at each level start, so registering must stay harmless when repeated on the same
    /// instance.
    /// </summary>
    private void Subscribe()
    {
        Project.OnMoveCountChanged.AddListenerOnce(OnMoveCountChanged);
        Project.onSwapSuccess.AddListenerOnce(OnSwapSuccess);
        Project.onSwapFailed.AddListenerOnce(OnSwapFailed);
        Project.OnBuyMove.AddListenerOnce(OnBuyMove);
        Project.onCreateNewBooster.AddListenerOnce(OnCreateNewBooster);
        Project.OnDestroyBigArea.AddListenerOnce(OnDestroyBigArea);
        Project.onPlayerCreateNewBooster.AddListenerOnce(OnCreateNewBoosterByPlayer);
        Project.OnGeneratorTaskDone.AddListenerOnce(OnGeneratorTaskDone);
        // A plain assignment, unlike the listeners above: it replaces whatever handler was set, so
        // repeating it leaves one handler, and another owner assigning here would displace this
        // one.
        Project.onCheckBoardStateDone = OnCheckBoardStateDone;
    }
}
