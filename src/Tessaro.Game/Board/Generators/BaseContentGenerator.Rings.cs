using Tessaro.Foundation;
using Tessaro.Rules;

namespace Tessaro.Board;

public partial class BaseContentGenerator
{
    /// <summary>The eight-side distance between two cells.</summary>
    public static int RingDistance(int2 a, int2 b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));

    /// <summary>Generates on every active slot within <paramref name="distance"/> of the root that passes the test.</summary>
    public void GenerateSquare(Slot root, int distance, Func<Slot, bool>? condition)
    {
        var targets = Slot
            .allActive.Values.Where(s => RingDistance(s.position, root.position) <= distance)
            .Where(s => condition is null || condition(s))
            .ToList();
        Generate(root, targets, ItemColor.Unknown);
    }

    /// <summary>Books every target, then fills them ring by ring from the root on the shared routine host.</summary>
    public void Generate(Slot root, List<Slot> targets, ItemColor itemColor)
    {
        if (!CanGenerate())
            return;
        OnGenerate(generateItem, targets.Count, false);
        var routine = GenerateRings(root, [.. targets], itemColor);
        if (RoutineHost.Instance is { } host)
            host.StartRoutine(routine);
        else
            RunToEnd(routine);
    }

    private IEnumerator<object?> GenerateRings(Slot root, List<Slot> targets, ItemColor itemColor)
    {
        if (targets.Count == 0)
            yield break;
        var rings = targets.ToLookup(t => RingDistance(t.position, root.position));
        var last = rings.Max(r => r.Key);
        for (var d = 0; d <= last; d++)
        {
            foreach (var target in rings[d])
                CreateOn(target, itemColor, Side.Top);
            // Every ring waits, an empty one and the last too, so the rhythm of the rings stays even.
            if (delayGenerate > 0)
                yield return WaitCache.Get(delayGenerate);
        }
    }

    /// <summary>Runs a routine at once when no host exists (a board without its scene objects).</summary>
    protected static void RunToEnd(IEnumerator<object?> routine)
    {
        while (routine.MoveNext()) { }
    }
}
