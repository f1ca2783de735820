using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Difficulty;

/// <summary>
/// A reduced combo planner for one booster, kept for testing: it holds pre-booster prediction tasks for the
/// candidate moves and, when the player makes a move whose task succeeded in simulation, queues the stored plan.
/// The level flow does not use it.
/// </summary>
public sealed class PreboosterProcess : Singleton<PreboosterProcess>
{
    public bool isInited;
    public Slot? swapSlot1;
    public Slot? swapSlot2;
    public int saveLevel;
    public TestMoveIndex simulateMove = TestMoveIndex.ShowAllMove;
    public SmartGeneratorTaskType configTaskType = SmartGeneratorTaskType.None;
    public BoosterKind booster1 = BoosterKind.Match3;
    public BoosterKind booster2 = BoosterKind.Match3;
    public List<PredictTask> predictTasks = [];

    public void Init(bool callStartTask)
    {
        if (isInited)
            return;
        isInited = true;
        saveLevel = LevelDesign.selected?.number ?? 0;
        Project.onSwapByPlayer.AddListenerOnce(OnSwap);
        Project.onSwapSuccess.AddListenerOnce(OnSwapSuccess);
    }

    public void OnSwap(Slot swapSlot1, Slot swapSlot2)
    {
        this.swapSlot1 = swapSlot1;
        this.swapSlot2 = swapSlot2;
    }

    /// <summary>The stored plan of the swap just made is queued; results are read only once no run is going.</summary>
    public void OnSwapSuccess()
    {
        if (predictTasks.Count == 0)
            return;
        BSManager.StopIfRunning();
        var task = BSManager.IsSimulatingNow ? null : GetSwappedPredictTask();
        if (task is null)
            predictTasks.Clear();
        else if (task.simSucess && task.sucessTask is not null)
            MatchThreeSwapSmartGenerator.AddTask(task.sucessTask);
    }

    /// <summary>The first task whose move joins the two swapped cells, in either direction.</summary>
    public PredictTask? GetSwappedPredictTask()
    {
        if (swapSlot1 is null || swapSlot2 is null)
            return null;
        var (a, b) = (swapSlot1.position, swapSlot2.position);
        return predictTasks.FirstOrDefault(t =>
            t.predictMove.Count > 0
            && t.PredictFrom.x + t.PredictTo.x == a.x + b.x
            && t.PredictFrom.y + t.PredictTo.y == a.y + b.y
        );
    }

    public List<PredictTask> CreatPreboosterPredictTask(List<List<Move>> moveList, BoosterKind booster) =>
        [
            .. moveList.Select(
                (group, id) =>
                    PredictTask.Create(
                        id,
                        group,
                        group,
                        booster,
                        BoosterKind.Match3,
                        SimulationOrder.CreateDefaultPreboosterSimOrders()
                    )
            ),
        ];

    /// <summary>The swaps with a match; only the booster-making ones when there are any.</summary>
    public List<Move> GetSuitableTestMove(List<Move> curMoves)
    {
        var suitable = curMoves.Where(m => m.to is not null && m.solution is not null).ToList();
        var boosterMoves = suitable.Where(m => m.solution!.bombType != BoosterKind.Match3).ToList();
        return boosterMoves.Count > 0 ? boosterMoves : suitable;
    }

    public void AssignBooster(BoosterKind type)
    {
        if (booster1 == BoosterKind.Match3)
            booster1 = type;
        else if (booster2 == BoosterKind.Match3)
            booster2 = type;
        else
        {
            booster1 = type;
            booster2 = BoosterKind.Match3;
        }
    }
}
