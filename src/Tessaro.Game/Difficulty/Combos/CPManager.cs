using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Difficulty;

/// <summary>
/// The combo planner: brings a wished pair of boosters about over the next moves. After every move and at every idle
/// moment it checks whether the pair already stands mixable on the board; if not, it has candidate moves simulated in
/// the background and applies a stored plan when the player makes one of them, or asks the generator directly for a
/// booster or a pre-booster. It reports the end, once, to the progress manager.
/// </summary>
public sealed partial class CPManager : Singleton<CPManager>
{
    public bool eventSent;
    public bool success;
    public bool needToRecalculateBoosterState;
    public bool isInited;
    public bool stopTask;
    public bool taskStarted;
    public Slot? swapSlot1;
    public Slot? swapSlot2;
    public int saveLevel;

    // Testers' choices, set from the options panel.
    public TestMoveIndex simulateMove = TestMoveIndex.ShowAllMove;
    public SmartGeneratorTaskType configTaskType = SmartGeneratorTaskType.None;
    public bool tryLiveCombo;
    public BoosterKind configBooster1 = BoosterKind.Match3;
    public BoosterKind configBooster2 = BoosterKind.Match3;

    public SimComboState comboState = SimComboState.CreateInstance(BoosterKind.Match3, BoosterKind.Match3);
    public List<PredictTask> predictTasks = [];
    public Dictionary<ItemID, BoosterKind> boosterIDs = [];
    public APManager? mAPManager;
    public bool forceFasterProcess;
    public bool preBoosterAlmostFailed;
    public int remainMove;
    public bool isActiveBooster = true;
    public List<Move> currentMoves = [];
    public bool isShouldRetry = true;
    public BoosterKind preboosterSuccessJustNow = BoosterKind.Match3;
    public bool preboosterFailedJustNow;

    /// <summary>A combo task runs and its end has not been reported.</summary>
    public bool IsRunning => taskStarted && !eventSent;

    public List<PredictTask> comboPredictTask => predictTasks;

    /// <summary>The candidate moves: the swap rule's current moves that activate no booster.</summary>
    private static List<Move> CandidateMoves => MatchThreeSwapRule.curNoActiveBoosterMoves;

    private static BSManager Simulation => BSManager.Instance;

    /// <summary>Fills the booster table once and (re)attaches every hook; called by the progress manager and by every decision.</summary>
    public void Init()
    {
        if (!isInited)
        {
            comboState = SimComboState.CreateInstance(BoosterKind.Match3, BoosterKind.Match3);
            FillBoosterIDs();
            isInited = true;
        }
        Hook();
        mAPManager = APManager.Instance;
    }

    private void FillBoosterIDs()
    {
        if (LevelRule.current is not MatchThreeSwapRule rule)
            return;
        foreach (var combination in rule.combinations)
        {
            if (combination.bomb is { } bomb)
                boosterIDs.TryAdd(bomb.itemID, combination.type);
        }
    }

    private void Hook()
    {
        Project.OnMoveCountChanged.AddListenerOnce(OnMoveCountChanged);
        Project.onSwapByPlayer.AddListenerOnce(OnSwap);
        Project.onSwapSuccess.AddListenerOnce(OnSwapSuccess);
        Project.onCreateNewBooster.AddListenerOnce(OnCreateNewBooster);
        Project.OnGeneratorTaskDone.AddListenerOnce(OnGeneratorTaskDone);
        Project.onPlayingModeChanged.AddListenerOnce(OnModeChange);
        Project.onActiveBooster.AddListenerOnce(OnActiveBooster);
        Project.boosterSimulationComplete.AddListenerOnce(OnBoosterSimulationComplete);
        SlotClickHook.Rehook(OnClickSlot);
    }

    public void OnCreateNewBooster(ISlotContent content) { }

    public void OnActiveBooster(ISlotContent content) { }

    public void FasterProcess() => forceFasterProcess = true;

    /// <summary>Tester: the first two calls pick the pair; later calls change the first booster of the running combo.</summary>
    public void AssignBooster(BoosterKind type)
    {
        if (configBooster1 == BoosterKind.Match3)
            configBooster1 = type;
        else if (configBooster2 == BoosterKind.Match3)
            configBooster2 = type;
        else
        {
            comboState.b1.type = type;
            configBooster2 = BoosterKind.Match3;
        }
    }
}
