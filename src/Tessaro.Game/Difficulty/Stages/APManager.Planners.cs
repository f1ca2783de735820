using Tessaro.Engine.Scenes;
using Tessaro.Generator;

namespace Tessaro.Difficulty;

// The staged control's hand-offs to the combo planner and the booster simulation.
public partial class APManager
{
    /// <summary>Ready refill plans per candidate move, made at the last idle moment for the board it showed.</summary>
    public List<PredictTask> noBoosterPredictTask = [];

    /// <summary>The combo planner of the level, and a no-booster simulation that plans for this control.</summary>
    private void StartPlanners()
    {
        CPManager.Instance?.Init();
        var simulation = new SceneObject(nameof(NoBoosterSimManager), Owner).AddComponent<NoBoosterSimManager>();
        simulation.Init(this);
    }

    private static bool IsComboPlannerRunning() => CPManager.Instance is { IsRunning: true };

    private static void StopComboPlanner()
    {
        if (CPManager.Instance is { IsRunning: true } planner)
            planner.ForceStop(true);
    }

    private static void StopBoosterSimulation() => BSManager.StopIfRunning();

    /// <summary>The pair goes to the combo planner, which plants it over the coming moves; nothing is queued.</summary>
    private static SmartGeneratorTask? HandToComboPlanner(StageTask stage)
    {
        CPManager.Instance?.DoTask(
            MatchThreeSwapRule.curNoActiveBoosterMoves,
            stage.booster1,
            stage.booster2,
            canDoQueueTaskRightNow: true,
            startTask: true
        );
        return null;
    }

    /// <summary>
    /// Queues the stored plan of the player's swap; true when it did. A plan is only read once its simulation has
    /// ended and nothing waits for the generator, and every plan is dropped afterwards: the next board differs.
    /// </summary>
    private bool ReusePredictedSwap()
    {
        if (noBoosterPredictTask.Count == 0)
            return false;
        var reused = false;
        if (!BSManager.IsSimulatingNow && !MatchThreeSwapSmartGenerator.HasTask())
        {
            if (GetSwappedPredictTask() is { simSucess: true, sucessTask: { } plan })
                reused = MatchThreeSwapSmartGenerator.AddTask(plan);
        }
        noBoosterPredictTask = [];
        return reused;
    }

    /// <summary>The plan made for the player's last swap, in either direction; none unless both slots are known.</summary>
    public PredictTask? GetSwappedPredictTask()
    {
        if (swapSlot1 is null || swapSlot2 is null)
            return null;
        var a = swapSlot1.position;
        var b = swapSlot2.position;
        return noBoosterPredictTask.FirstOrDefault(t =>
            (t.PredictFrom == a && t.PredictTo == b) || (t.PredictFrom == b && t.PredictTo == a)
        );
    }

    /// <summary>The combo planner's answer whether a disco pair, or the combo stage's own pair, stands ready.</summary>
    private void NoteExistingCombo()
    {
        var boosters = GetCurrentBoosterPos();
        if (boosters.Count == 0 || CPManager.Instance is not { } planner)
            return;
        planner.GetExistBoosterDict(
            boosters,
            MatchThreeSwapRule.Combination.Type.Horizontalx5,
            MatchThreeSwapRule.Combination.Type.Verticalx5,
            out var d1,
            out var d2
        );
        if (d1.Count > 0 || d2.Count > 0)
            ignoredComboStageSuccess = true;
        var stages = progressConfig?.configs ?? [];
        if (comboStageConfigIndex < 0 || comboStageConfigIndex >= stages.Count)
            return;
        if (stages[comboStageConfigIndex].combos is not [var first, ..])
            return;
        var kind = (MatchThreeSwapRule.Combination.Type)first.first;
        planner.GetExistBoosterDict(boosters, kind, kind, out var k1, out var k2);
        if (k1.Count > 0 || k2.Count > 0)
            ignoredComboStageSuccess = true;
    }
}
