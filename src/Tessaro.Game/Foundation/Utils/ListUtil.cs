using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>The list shuffle and the integer-weighted pick over a parallel list of weights.</summary>
public static class ListUtil
{
    // Locked: the main thread and the generator's search thread both shuffle with it.
    static readonly WorldLocal<LockedRandom> rng = new(() => new LockedRandom("ListUtil"));

    /// <summary>Fisher-Yates over the whole list, in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = rng.Value;
        for (var n = list.Count; n > 1; n--)
        {
            var j = random.Next(n);
            (list[j], list[n - 1]) = (list[n - 1], list[j]);
        }
    }

    /// <summary>
    /// An item drawn by the weight at the same index: r from min(total, 1) to the total, the first item whose running
    /// sum reaches it (so all-zero weights give the first item). A walk that ends without one, which only negative or
    /// missing weights cause, gives a uniform item.
    /// </summary>
    public static T? GetRandom<T>(List<T>? list, List<int> percent)
    {
        if (list is null || list.Count == 0)
            return default;
        var total = checked(percent.Sum());
        var r = Utils.RandomInt(Math.Min(total, 1), total + 1);
        var running = 0;
        for (var i = 0; i < percent.Count; i++)
        {
            running += percent[i];
            if (running >= r)
                return list[i];
        }
        return list.GetRandom();
    }
}
