using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

/// <summary>
/// One candidate move of the player with the searches to try for it and, once one has succeeded in simulation, the
/// refill it planned and the finished generator task.
/// </summary>
/// <remarks>While a simulation run owns the task, only the run writes its results.</remarks>
public sealed class PredictTask
{
    public int id;
    public bool simSucess;
    public int simCount;
    public SimulationOrder? finalSimOrder;
    public Stack<SimulationOrder> simOrders = new();
    public int simOrderIdx;

    /// <summary>The candidate move first, then the moves that share its swap.</summary>
    public List<MatchThreeSwapRule.Move> predictMove = [];
    public BoosterKind booster;
    public BoosterKind existBooster;
    public SmartGeneratorTask? sucessTask;

    private Dictionary<int2, Queue<GSlotContent>>? slotGeneratorColorQueue;

    /// <summary>The planned refill per chip generator; setting it keeps a deep copy.</summary>
    public Dictionary<int2, Queue<GSlotContent>>? SlotGeneratorColorQueue
    {
        get => slotGeneratorColorQueue;
        set => slotGeneratorColorQueue = value is null ? null : DeepCopy(value);
    }

    public static PredictTask Create(
        int id,
        List<MatchThreeSwapRule.Move> currentMoves,
        List<MatchThreeSwapRule.Move> moves,
        BoosterKind booster,
        BoosterKind existBooster,
        Stack<SimulationOrder>? orders = null,
        bool findAdditionalSwapMove = false
    ) =>
        new()
        {
            id = id,
            predictMove = findAdditionalSwapMove && moves.Count == 1 ? SameSwap(currentMoves, moves[0]) : moves,
            booster = booster,
            existBooster = existBooster,
            simOrders = orders ?? new Stack<SimulationOrder>(),
        };

    /// <summary>Every move of the list with the same from and to cells as the given one.</summary>
    public static List<MatchThreeSwapRule.Move> SameSwap(
        List<MatchThreeSwapRule.Move> currentMoves,
        MatchThreeSwapRule.Move move
    ) => [.. currentMoves.Where(m => m.from == move.from && m.to == move.to)];

    /// <summary>The order in use, counted from the top of the stack; none once every order is used up.</summary>
    public SimulationOrder? CurrentOrder() => simOrders.ElementAtOrDefault(simOrderIdx);

    public void MoveToNextOrder() => simOrderIdx += 1;

    public int2 PredictFrom => predictMove.Count > 0 ? predictMove[0].from : int2.Zero;

    public int2 PredictTo => predictMove.Count > 0 ? predictMove[0].to ?? int2.Zero : int2.Zero;

    public string From() => PredictFrom.ToString();

    public string To() => PredictTo.ToString();

    /// <summary>The cell where the first move's match would create its booster.</summary>
    public int2 GetBombSlotPos() =>
        predictMove.Count > 0 && predictMove[0].solution?.bombSlot is { } slot ? slot.position : int2.Zero;

    private static Dictionary<int2, Queue<GSlotContent>> DeepCopy(Dictionary<int2, Queue<GSlotContent>> source)
    {
        var copy = new Dictionary<int2, Queue<GSlotContent>>(source.Count);
        foreach (var (pos, queue) in source)
            copy[pos] = new Queue<GSlotContent>(queue.Select(content => content.Clone()));
        return copy;
    }
}
