using Tessaro.Engine.Scenes;
using Tessaro.Generator;

namespace Tessaro.Difficulty;

/// <summary>
/// Prepares, at every idle moment of a level that holds boosters back, a refill plan without a booster (or with
/// only a free match) for each candidate move, so that whichever move the player makes, a plan is ready. Stands
/// aside while the combo planner runs.
/// </summary>
public sealed class NoBoosterSimManager : Singleton<NoBoosterSimManager>
{
    /// <summary>Out of 100: how often the free match is chosen in the final stage, in other stages, and without SimNo.</summary>
    public const int FinalStageFreeMatchChance = 80;

    public const int FreeMatchChance = 30;
    public const int LightNoBoosterChance = 70;

    public bool isInited;

    /// <summary>Moves already covered; stays empty, so every candidate move gets a plan.</summary>
    public List<PredictTask> predictTasks = [];
    public APManager? mAPManager;

    public void Init(APManager am)
    {
        if (isInited)
            return;
        isInited = true;
        Project.onPlayingModeChanged.AddListenerOnce(OnModeChange);
        SlotClickHook.Rehook(OnClickSlot);
        mAPManager = am;
    }

    public void OnClickSlot(Slot slot) => BSManager.StopIfRunning();

    /// <summary>The idle step: one single-try plan per candidate swap, simulated in the background.</summary>
    public void OnModeChange(PlayingMode mode)
    {
        if (mode != PlayingMode.Wait || !ShouldSimulate() || !mAPManager.IsAlive())
            return;
        var moves = new List<MatchThreeSwapRule.Move>(MatchThreeSwapRule.curNoActiveBoosterMoves);
        moves.RemoveAll(m => predictTasks.Any(t => t.predictMove.Contains(m)));
        mAPManager!.noBoosterPredictTask.Clear();
        mAPManager.noBoosterPredictTask = CPManager.CreatNoOrFreeMatchPredictTask(
            ChooseSearchType(),
            moves,
            CPManager.FindUniqeMoveList(moves),
            false
        );
        BSManager.Instance.Simulate(mAPManager.noBoosterPredictTask);
    }

    private static bool ShouldSimulate() =>
        (APManager.SimNo || APManager.SimNoAll)
        && !BSManager.IsSimulatingNow
        && !MatchThreeSwapSmartGenerator.HasTask()
        && CPManager.Instance is not { IsRunning: true };

    private SmartGeneratorTaskType ChooseSearchType()
    {
        var r = EngineRandom.Range(0, 100);
        if (APManager.SimNo)
        {
            var freeMatchChance = APManager.finalStage ? FinalStageFreeMatchChance : FreeMatchChance;
            return r < freeMatchChance ? SmartGeneratorTaskType.FreeMatch : SmartGeneratorTaskType.NoBooster;
        }
        return r < LightNoBoosterChance ? SmartGeneratorTaskType.LightNoBooster : SmartGeneratorTaskType.FreeMatch;
    }
}
