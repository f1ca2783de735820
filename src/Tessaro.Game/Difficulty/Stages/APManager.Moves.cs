/*
 * Decides, at each change of the moves left, what to ask of the generator. OnMoveCountChanged runs
 * JudgeMove and then throws away the predicted swaps. JudgeMove first deals with a waiting combo
 * or tasks held aside, then updates the counters, lets a final treat take over, and only then
 * judges pace and stage through JudgeStage and Decide. The order matters, because the counters
 * feed the later verdicts and an early return keeps a second request out. Its fields last between
 * moves and are also changed by explosions, new boosters and generator results.
 */
using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public partial class APManager
{
    private const int WinDiscoPercent = 10;
    private const int MaxFreeMovesAfterFailedCombo = 4;
    private const int MaxBoostersForFreeMoves = 2;

    public float lastMoveDP;
    /// <summary>
    /// Counts counted moves in a row that left the work unchanged; PacingRule offers free matches
    /// from three on.
    /// </summary>
    public int moveWithoutDPChangeCount;
    public int consecutiveNoBoosterMove = 1;
    public int consitiveMidgamNoboosterCount;
    public int freeMoveAfterFailedCount;
    public int existBooosterCount;
    public bool isBonusWin;
    public bool buyFiveMoves;
    /// <summary>
    /// Raised by a large explosion from a click or swap and lowered at the next idle moment, or
    /// earlier by PacingRule.
    /// </summary>
    public bool isDestroyBigArea;
    public List<BoosterKind> waitCombos = [];
    /// <summary>
    /// Tasks held aside while a waiting combo is planted; meaningful only while
    /// needReasignCurrentTask is true.
    /// </summary>
    public Queue<SmartGeneratorTask>? curTasks;
    public bool needReasignCurrentTask;
    public bool checkStageOnModeChange;

    private int WinDisco => winable ? WinDiscoPercent : 0;

    /// <summary>
    /// At every change of the moves left: re-judges the level and queues at most one request. Each step that settles
    /// the move returns; the closing mid-game help then queues only when nothing earlier did.
    /// </summary>
    public virtual void OnMoveCountChanged(int realRemainMove)
    {
        JudgeMove(realRemainMove);
        // The plans were made for the board before this move; whatever this move did, that board is gone.
        noBoosterPredictTask = [];
    }

    private void JudgeMove(int realRemainMove)
    {
        // Zero means the start is not known yet. The first report comes with one move already
        // spent, so 24 left gives a start of 25.
        if (startMove == 0)
            startMove = realRemainMove + 1;
        remainMove = realRemainMove;
        var stage = GetStageByMoveRange(startMove, remainMove);
        // Runs ahead of the early returns, so consitiveMidgamNoboosterCount also grows on moves
        // that a waiting combo or held tasks settle, while the CountMove counters do not.
        OnMoveCountChangedDoc(realRemainMove);
        noBoosterStraightMatchsHardAtDividend = 1;
        if (PlantWaitingCombo() || HandBackHeldTasks())
            return;
        CountMove(realRemainMove);
        if (isBonusWin || IsProcessingTriggerEndGame(remainMove))
            return;
        finalStage = stage > 2;
        var fast = false;
        var slow = false;
        if (IsRunning(currTask))
        {
            fast = IsFastProgessByMove(currTask, remainMove, currentTotalDP);
            slow = IsSlowProgressTotal();
        }
        // Cleared before the stage lookup, which takes the fast verdict as input.
        if (TotalPowerup >= 4 && ProgressType == PType.SE)
            fast = false;
        var ps = 0;
        var changed = GetNewStageConfig(currStageConfig, fast, ref ps);
        if (changed)
        {
            StopComboPlanner();
            freeMoveAfterFailedCount = 0;
        }
        // With no stage in force there is no task to parse, so the verdicts go straight to the
        // mid-game help.
        if (currStageConfig is null)
        {
            ImpactFastAndSlowProgress(stage, winable, fast, slow);
            return;
        }
        // May replace both verdicts, because a newly parsed stage has to be judged against its own
        // task.
        if (!JudgeStage(stage, changed, ref fast, ref slow))
            return;
        if (Decide(stage, fast, slow, realRemainMove))
            MidgameImpact(0, false, false, false, null, 1);
    }

    public void OnMoveCountChangedDoc(int realRemainMove)
    {
        consitiveMidgamNoboosterCount++;
        SimNo = false;
    }

    private void CountMove(int realRemainMove)
    {
        consecutiveNoBoosterMove++;
        // The first move with changed work sets the count back to 0; two further moves at the same
        // value make it 2.
        moveWithoutDPChangeCount = currentTotalDP == lastMoveDP ? moveWithoutDPChangeCount + 1 : 0;
        lastMoveDP = currentTotalDP;
        // Records the work left when the moves run out, but not after extra moves were bought, so
        // the earlier figure survives.
        if (realRemainMove == 0 && !buyFiveMoves)
            remainDPAtBuyMove = currentTotalDP;
    }

    /// <summary>After a big explosion the second combo pair is planted, the waiting tasks held aside for a move.</summary>
    private bool PlantWaitingCombo()
    {
        if (!isDestroyBigArea || waitCombos.Count < 2)
            return false;
        var task = StageTask.Create(SmartGeneratorTaskType.MultiBoosters, [waitCombos[0], waitCombos[1]], null);
        task.isExtraBooster = false;
        // Checked before anything is held aside, so a refused pair leaves the generator's tasks
        // untouched.
        if (
            waitCombos[0] is BoosterKind.Match3 or BoosterKind.Max
            || waitCombos[1] is BoosterKind.Match3 or BoosterKind.Max
        )
            return false;
        if (MatchThreeSwapSmartGenerator.HasTask())
        {
            curTasks = MatchThreeSwapSmartGenerator.Tasks;
            MatchThreeSwapSmartGenerator.ClearTasks();
            // Raised only when there were tasks to hold; otherwise HandBackHeldTasks would
            // overwrite the queue for nothing.
            needReasignCurrentTask = true;
        }
        AddQueueTask(task, isUseMultitask: true, isForceMixable: true, log: true, stage: 1);
        waitCombos.Clear();
        return true;
    }

    private bool HandBackHeldTasks()
    {
        if (!needReasignCurrentTask)
            return false;
        // Lowered first so that the hand-back happens once. It settles the move, since the
        // returned tasks are already requests.
        needReasignCurrentTask = false;
        MatchThreeSwapSmartGenerator.Tasks = curTasks;
        return true;
    }

    /// <summary>Parses a newly reached stage, or judges the one in force; false when the move is settled.</summary>
    private bool JudgeStage(int stage, bool changed, ref bool fast, ref bool slow)
    {
        var sc = currStageConfig!;
        // A parsed stage keeps its task, and only a fast verdict under automatic control settles
        // the move here.
        if (sc.IsParsed)
        {
            if (!(autoControlProgress && fast))
                return true;
            Succeed(currTask);
            MidgameImpact(WinDisco, false, true, false, null, stage);
            return false;
        }
        // Has to read the old task, before currTask is replaced below. After a final stage the
        // mark is kept.
        if (!(currTask is { isFinalStage: true }))
            ignoredComboStageSuccess = false;
        sc.IsParsed = true;
        currTask = ParseStageTask(sc, stage);
        var fast2 = IsFastProgess(currTask, remainMove, currentTotalDP);
        slow = IsSlowProgress(currTask, remainMove, currentTotalDP);
        // The pair for this stage is already done, so its task is closed at once and a light
        // refill is enough.
        if (sc.IsComboSuccess)
        {
            Succeed(currTask);
            AddLightNoBoosterQueue(false);
            return false;
        }
        // Must come before the plain fast case, which would also match; here the combo planner is
        // stopped and the refill is queued without the pacing rules.
        if (changed && fast2 && autoControlProgress && IsReachStopThreshold())
        {
            Succeed(currTask);
            StopComboPlanner();
            AddLightNoBoosterQueue(false);
            return false;
        }
        if (fast2)
        {
            Succeed(currTask);
            MidgameImpact(0, false, true, false, null, 1);
            return false;
        }
        // The earlier fast verdict was about the previous task and must not reach Decide.
        fast = false;
        return true;
    }

    private static void Succeed(StageTask? task)
    {
        if (task is not null)
            task.success = true;
    }
}
