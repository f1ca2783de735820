using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

// The level's events as the planner sees them.
public sealed partial class CPManager
{
    /// <summary>
    /// An idle moment: the board is read again, the combo ends when it stands or its tries are spent, and otherwise
    /// the next move is prepared. A planner without a running task ignores it.
    /// </summary>
    public void OnModeChange(PlayingMode mode)
    {
        if (mode != PlayingMode.Wait || !IsRunning || success || IsMatch3Pair)
            return;
        isActiveBooster = true;
        comboState.tryCount += 1;
        currentMoves = CandidateMoves;
        CheckIgnoreCurrentRemainBooster();
        comboState.ResetCurrentBoosterList();
        var found = ReadComboState(checkLuckyCombos: preboosterSuccessJustNow == BoosterKind.Match3);
        AssignSuccessCountState();
        if (found)
        {
            MarkIgnoreAllBoosterForNextCombo();
            success = true;
            SendAPEvent(true);
        }
        else if (!comboState.IsTryAvailable)
            SendAPEvent(false);
        else
            DoTask(currentMoves, comboState.b1.type, comboState.b2.type, canDoQueueTaskRightNow: false);
    }

    private bool IsMatch3Pair => comboState.b1.type == BoosterKind.Match3 && comboState.b2.type == BoosterKind.Match3;

    public void OnSwap(Slot swapSlot1, Slot swapSlot2)
    {
        this.swapSlot1 = swapSlot1;
        this.swapSlot2 = swapSlot2;
    }

    /// <summary>
    /// The player's swap made a match: a plan simulated for exactly this swap is handed to the generator unchanged;
    /// otherwise the planner decides afresh. Simulation results are read only once the run has ended.
    /// </summary>
    public void OnSwapSuccess()
    {
        isActiveBooster = false;
        if (!IsCanDoTask())
            return;
        var (b1, b2) = (comboState.b1.type, comboState.b2.type);
        if (predictTasks.Count == 0)
        {
            DoTask(CandidateMoves, b1, b2);
            return;
        }
        var task = Simulation.IsRunning ? null : GetSwappedPredictTask();
        if (task is null)
        {
            ForgetPredictions();
            DoTask(CandidateMoves, b1, b2, fromSwapContainBooster: SwapHeldBooster());
        }
        else if (task.simSucess && task.sucessTask is not null)
            MatchThreeSwapSmartGenerator.AddTask(task.sucessTask);
        else if (!comboState.IsAlmostOutOfTry || comboState.GetBigBooster.preList.Count > 0)
        {
            predictTasks.Clear();
            AddNoBooster();
        }
        else
            DoTask(CandidateMoves, b1, b2);
    }

    /// <summary>A move-count change while the idle flag still stands comes from a booster tap.</summary>
    public void OnMoveCountChanged(int remainMove)
    {
        this.remainMove = remainMove;
        needToRecalculateBoosterState = true;
        if (!isActiveBooster || !IsCanDoTask())
            return;
        ForgetPredictions();
        DoTask(CandidateMoves, comboState.b1.type, comboState.b2.type, fromActiveBooster: true);
    }

    public void OnClickSlot(Slot slot)
    {
        if (Simulation.IsRunning)
            Simulation.ForceStop();
    }

    /// <summary>Keeps only the prediction tasks whose simulation succeeded.</summary>
    public void OnBoosterSimulationComplete()
    {
        var dropped = predictTasks.RemoveAll(t => !t.simSucess);
        preBoosterAlmostFailed = dropped < AlmostFailedLimit;
    }

    /// <summary>Books how the generator's last planting went against the booster it carried.</summary>
    public void OnGeneratorTaskDone(SmartGeneratorTask? task, SmartGeneratorTaskResult result)
    {
        preboosterSuccessJustNow = BoosterKind.Match3;
        if (task is null || !IsCanDoTask())
            return;
        var failed = result == SmartGeneratorTaskResult.Fail;
        var carried = task.boosterType == comboState.b1.type ? comboState.b1 : comboState.b2;
        switch (task.type)
        {
            case SmartGeneratorTaskType.PreBoosterAtRandomPosition when failed:
                preboosterFailedJustNow = true;
                carried.preFailedCount += 1;
                return;
            case SmartGeneratorTaskType.PreBoosterAtRandomPosition when result == SmartGeneratorTaskResult.Succes:
                preboosterSuccessJustNow = task.boosterType;
                return;
        }
        if (failed)
            preboosterFailedJustNow = false;
        if (IsDirectPlanting(task.type))
            BookDirectPlanting(task, carried, failed, result);
        if (task.type == SmartGeneratorTaskType.MultiBoosters && result == SmartGeneratorTaskResult.Succes)
        {
            success = true;
            SendAPEvent(true);
        }
    }

    private static bool IsDirectPlanting(SmartGeneratorTaskType type) =>
        type
            is SmartGeneratorTaskType.BoosterAtRandomPosition
                or SmartGeneratorTaskType.BoosterAtColumn
                or SmartGeneratorTaskType.BoosterAtRandomPositionOneStep;

    private void BookDirectPlanting(
        SmartGeneratorTask task,
        SimBoosterState carried,
        bool failed,
        SmartGeneratorTaskResult result
    )
    {
        if (failed)
            carried.norFailedCount += 1;
        else if (result == SmartGeneratorTaskResult.Succes && (IsBomb(task.boosterType) || IsDisco(task.boosterType)))
            isShouldRetry = false;
    }

    private void ForgetPredictions()
    {
        predictTasks.Clear();
        comboState.ResetCurrentBoosterList();
        needToRecalculateBoosterState = false;
    }

    private bool SwapHeldBooster() => swapSlot1?.chip is IBomb || swapSlot2?.chip is IBomb;
}
