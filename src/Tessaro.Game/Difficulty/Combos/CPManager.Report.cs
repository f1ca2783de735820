using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

// The planner's end: every combo task ends once, with success or failure, and the end is reported once.
public sealed partial class CPManager
{
    /// <summary>Stops the planner: reports failure (when a task runs) and empties the generator's queue.</summary>
    public void ForceStop(bool ignored = false)
    {
        stopTask = true;
        SendAPEvent(false);
        MatchThreeSwapSmartGenerator.ClearTasks();
    }

    /// <summary>
    /// Ends the running combo task and reports it to the progress manager. A planner whose task has already ended,
    /// or that never started one, reports nothing, so no later chance combo is booked against another stage task.
    /// </summary>
    public void SendAPEvent(bool success, bool ignored = false)
    {
        var wasRunning = IsRunning;
        taskStarted = false;
        stopTask = true;
        if (!wasRunning)
            return;
        eventSent = true;
        comboState.success = success;
        if (mAPManager.IsAlive())
            mAPManager!.OnGBResult(CreatDumpTask(), success, null, false, false);
    }

    /// <summary>A summary task naming the pair, for the progress manager's bookkeeping.</summary>
    private MultiBoostersTask CreatDumpTask() =>
        new([comboState.b1.type, comboState.b2.type], false, false, false, true);

    /// <summary>
    /// A decision may act: the combo is unfinished and set up, the generator has nothing waiting, and the level
    /// allows combo planting.
    /// </summary>
    public bool IsCanDoTask()
    {
        if (success || stopTask)
            return false;
        var setUp =
            comboState.tryCount == 0
            || (comboState.b1.type != BoosterKind.Match3 && comboState.b2.type != BoosterKind.Match3);
        return setUp
            && !MatchThreeSwapSmartGenerator.HasTask()
            && SessionInfo.current?.design.actionType is int action
            && action != (int)ActionType.Creation;
    }

    /// <summary>Begins a new combo task from a fresh state.</summary>
    private void ResetTask()
    {
        needToRecalculateBoosterState = true;
        comboState = SimComboState.CreateInstance(BoosterKind.Match3, BoosterKind.Match3);
        forceFasterProcess = false;
        comboState.ResetCurrentBoosterList();
        eventSent = false;
        success = false;
        stopTask = false;
        comboState.tryCount = 0;
        predictTasks.Clear();
        isShouldRetry = true;
    }
}
