using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using Tessaro.Services.Analytics;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Difficulty;

// Turning candidate moves into prediction tasks for the booster simulation.
public sealed partial class CPManager
{
    public const string InsertNoBoosterTag = "CPManager InsertNoBoosterPredict";

    /// <summary>
    /// The swaps among the moves, booster taps left out, grouped by their from and to cells in order of first
    /// appearance; a move found twice by the rule's search lands in the group of its first copy.
    /// </summary>
    public static List<List<Move>> FindUniqeMoveList(List<Move> moves)
    {
        var groups = new Dictionary<long, List<Move>>();
        var ordered = new List<List<Move>>();
        foreach (var move in moves)
        {
            if (move.booster is not null)
                continue;
            var key = SwapKey(move);
            if (!groups.TryGetValue(key, out var group))
            {
                groups[key] = group = [];
                ordered.Add(group);
            }
            group.Add(move);
        }
        return ordered;
    }

    private static long SwapKey(Move move)
    {
        var to = move.to ?? int2.Zero;
        return move.from.x * 1000000L + move.from.y * 10000L + to.x * 100L + to.y;
    }

    /// <summary>One task per group whose booster must come out mixable with its partner, each with four searches.</summary>
    public List<PredictTask> CreateMixablePredictTask(
        List<List<Move>> moveList,
        BoosterKind booster,
        BoosterKind existBooster,
        Stack<SimulationOrder>? orders = null,
        bool findAdditionalSwapMove = false
    ) => TaskPerGroup(currentMoves, moveList, booster, existBooster, MixableOrders, findAdditionalSwapMove);

    private Stack<SimulationOrder> MixableOrders() =>
        APManager.preboosterMixableInComboPrioty
            ? SimulationOrder.CreateDefaultMixableSimOrders(comboState, remainMove)
            : SimulationOrder.CreateDefaultMixableSimOrdersSkillBad(comboState, remainMove);

    /// <summary>One task per group with a single try at a plain pre-booster of the booster.</summary>
    public List<PredictTask> CreatPreboosterPredictTask(
        List<List<Move>> moveList,
        BoosterKind booster,
        bool findAdditionalSwapMove = false
    ) =>
        TaskPerGroup(
            currentMoves,
            moveList,
            booster,
            BoosterKind.Match3,
            SimulationOrder.CreateDefaultPreboosterSimOrders,
            findAdditionalSwapMove
        );

    /// <summary>One task per group with a single try at a refill of the given kind: no booster, or a free match.</summary>
    public static List<PredictTask> CreatNoOrFreeMatchPredictTask(
        SmartGeneratorTaskType type,
        List<Move> currentMoves,
        List<List<Move>> moveList,
        bool findAdditionalSwapMove
    ) =>
        TaskPerGroup(
            currentMoves,
            moveList,
            BoosterKind.Match3,
            BoosterKind.Match3,
            () => new Stack<SimulationOrder>([SimulationOrder.CreateSimOrder(type, false, 1)]),
            findAdditionalSwapMove
        );

    /// <summary>One task per group of moves, numbered in order, each with its own fresh stack of orders.</summary>
    private static List<PredictTask> TaskPerGroup(
        List<Move> currentMoves,
        List<List<Move>> moveList,
        BoosterKind booster,
        BoosterKind existBooster,
        Func<Stack<SimulationOrder>> orders,
        bool findAdditionalSwapMove
    ) =>
        [
            .. moveList.Select(
                (group, id) =>
                    PredictTask.Create(id, currentMoves, group, booster, existBooster, orders(), findAdditionalSwapMove)
            ),
        ];

    /// <summary>Mixable tasks for the pre-booster moves of <paramref name="existBooster"/>; true when any was added.</summary>
    public bool CheckAddPredictMixableForPrebooster(SimBoosterState existBooster, SimBoosterState newBooster)
    {
        if (existBooster.preList.Count == 0)
            return false;
        var groups = FindUniqeMoveList(existBooster.preList);
        return AddTasks(CreateMixablePredictTask(groups, newBooster.type, existBooster.type, null, true));
    }

    /// <summary>Mixable tasks for the moves around the boosters of <paramref name="existBooster"/> on the board.</summary>
    public bool CheckAddPredictMixableForExistBooster(SimBoosterState existBooster, SimBoosterState newBooster) =>
        AddTasks(FindNearMovePredict(currentMoves, existBooster.bPos, existBooster.type, newBooster.type));

    /// <summary>Plain pre-booster tasks for the booster worth planting, on the moves fit for a test.</summary>
    public bool CheckAddPredictForSinglePrebooster()
    {
        var booster = SelectPreboosterToMake(comboState);
        if (booster == BoosterKind.Match3)
            return false;
        var groups = FindUniqeMoveList(GetSuitableTestMove(CandidateMoves));
        return AddTasks(CreatPreboosterPredictTask(groups, booster, true));
    }

    /// <summary>
    /// Every candidate move that no task covers yet gets a plain no-booster task, so that whatever the player plays
    /// a refill plan is ready. These also become the progress manager's own no-booster plans.
    /// </summary>
    public void InsertNoBoosterPredict()
    {
        try
        {
            var moves = new List<Move>(CandidateMoves);
            RemoveSameMovesFromPredictTask(ref moves);
            var tasks = CreatNoOrFreeMatchPredictTask(
                SmartGeneratorTaskType.NoBooster,
                moves,
                FindUniqeMoveList(moves),
                false
            );
            if (mAPManager.IsAlive())
                mAPManager!.noBoosterPredictTask = tasks;
            predictTasks.AddRange(tasks);
        }
        catch (Exception e)
        {
            QvAnalytic.Error(InsertNoBoosterTag, e);
        }
    }

    private bool AddTasks(List<PredictTask> tasks)
    {
        predictTasks.AddRange(tasks);
        return tasks.Count > 0;
    }

    /// <summary>The first task planned for the player's last swap, in either direction.</summary>
    public PredictTask? GetSwappedPredictTask() =>
        swapSlot1 is null || swapSlot2 is null
            ? null
            : GetSimulatedPredictTaskAt(swapSlot1.position, swapSlot2.position);

    public PredictTask? GetSimulatedPredictTaskAt(int2 fromPos, int2 toPos) =>
        predictTasks.FirstOrDefault(t =>
            t.predictMove.Count > 0
            && (
                (t.PredictFrom == fromPos && t.PredictTo == toPos) || (t.PredictFrom == toPos && t.PredictTo == fromPos)
            )
        );

    /// <summary>Drops the moves whose swap (its two cells, in either order) some prediction task already covers.</summary>
    public void RemoveSameMovesFromPredictTask(ref List<Move> moves)
    {
        var covered = predictTasks.SelectMany(t => t.predictMove).Select(CellSum).ToHashSet();
        moves.RemoveAll(m => covered.Contains(CellSum(m)));
    }

    private static (int, int) CellSum(Move move)
    {
        var to = move.to ?? int2.Zero;
        return (move.from.x + to.x, move.from.y + to.y);
    }
}
