using Tessaro.Engine;

namespace Tessaro.GameCore;

public static partial class ArrayUtil
{
    // One locked generator per world: the search thread and the bots draw from it at the same time.
    static readonly WorldLocal<LockedRandom> rng = new(() => new LockedRandom("ArrayUtil"));

    /// <summary>Fisher-Yates over the first <paramref name="count"/> items; the items behind them stay.</summary>
    public static void Shuffle<T>(T[] list, int count)
    {
        var random = rng.Value;
        for (var n = count; n > 1; n--)
        {
            var j = random.Next(n);
            (list[j], list[n - 1]) = (list[n - 1], list[j]);
        }
    }
}
