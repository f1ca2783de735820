using Tessaro.Engine;

namespace Tessaro.Pieces.Flyer;

/// <summary>
/// The registry shared by every flyer of a level: how many flyers are aimed at each slot, at each multi-slot
/// object, and how many each slot can absorb. It keeps flyers in the air at once off a target one will clear.
/// </summary>
public static class FlyerTargets
{
    private static readonly WorldLocal<State> state = new(() => new State());

    public static OrderedDictionary<Slot, int> flyerTargetCount => state.Value.targetCount;

    public static OrderedDictionary<Slot, int> flyerBigTargetCount => state.Value.bigTargetCount;

    /// <summary>How many flyers each slot can absorb; only looked up, never listed, so its order does not matter.</summary>
    public static Dictionary<Slot, int> flyerTargetMax => state.Value.targetMax;

    public static bool CanSendFlyerToTarget(Slot s) =>
        !flyerTargetCount.TryGetValue(s, out var count) || !flyerTargetMax.TryGetValue(s, out var max) || count < max;

    /// <summary>Registers one flyer; a multi-slot object counts it on all its cells until its layers are taken.</summary>
    public static void AddTarget(Slot s)
    {
        if (BigObjectOn(s) is { } big)
        {
            var cells = big.GetSlots().ToList();
            var aimed = cells.Count > 0 ? flyerBigTargetCount.GetValueOrDefault(cells[0]) : 0;
            if (aimed < LayersOf(big))
            {
                foreach (var cell in cells)
                {
                    Increment(flyerTargetCount, cell);
                    Increment(flyerBigTargetCount, cell);
                }
                return;
            }
        }
        Increment(flyerTargetCount, s);
    }

    public static void RemoveTarget(Slot s)
    {
        if (BigObjectOn(s) is { } big)
        {
            var removed = false;
            foreach (var cell in big.GetSlots())
            {
                if (flyerBigTargetCount.GetValueOrDefault(cell) <= 0)
                    continue;
                Decrement(flyerTargetCount, cell);
                Decrement(flyerBigTargetCount, cell);
                removed = true;
            }
            if (removed)
                return;
        }
        Decrement(flyerTargetCount, s);
    }

    public static void AddFlyerTargetMax(Slot s, int add) =>
        flyerTargetMax[s] = flyerTargetMax.GetValueOrDefault(s) + add;

    /// <summary>Forgets every aimed flyer and capacity: between turns, and when a level starts.</summary>
    public static void Clear()
    {
        flyerTargetCount.Clear();
        flyerTargetMax.Clear();
        // The object counts are cleared too: left on pooled slots they would misdirect later flyers.
        flyerBigTargetCount.Clear();
    }

    private static int LayersOf(IBigObject big) => big is ISlotContent content ? content.layer : 1;

    private static IBigObject? BigObjectOn(Slot s)
    {
        for (var i = s.contents.Count - 1; i >= 0; i--)
        {
            if (s.contents[i] is IBigObject big)
                return big;
        }
        return null;
    }

    private static void Increment(OrderedDictionary<Slot, int> map, Slot s) => map[s] = map.GetValueOrDefault(s) + 1;

    private static void Decrement(OrderedDictionary<Slot, int> map, Slot s)
    {
        if (map.TryGetValue(s, out var value))
            map[s] = Math.Max(0, value - 1);
    }

    private sealed class State
    {
        public readonly OrderedDictionary<Slot, int> targetCount = [];
        public readonly OrderedDictionary<Slot, int> bigTargetCount = [];

        // A plain table: every slot a flyer scores is taken out of it first, and taking an entry out of an ordered
        // table moves every later entry, a good share of a flyer's scoring and of the bot's valuing of flyers.
        public readonly Dictionary<Slot, int> targetMax = [];
    }
}
