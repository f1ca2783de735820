using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>The weighted pick by a selector over any sequence.</summary>
public static class IEnumerableExtensions
{
    static readonly WorldLocal<LockedRandom> rand = new(() => new LockedRandom("IEnumerableExtensions"));

    /// <summary>
    /// The first item whose running weight reaches total × u, in single precision; the default of
    /// <typeparamref name="T"/> for an empty sequence. With all weights 0 the first item wins.
    /// </summary>
    /// <remarks>The sequence is walked twice and must give the same items both times.</remarks>
    public static T? RandomElementByWeight<T>(this IEnumerable<T> sequence, Func<T, float> weightSelector)
    {
        var total = 0f;
        foreach (var item in sequence)
            total += weightSelector(item);
        var r = total * (float)rand.Value.NextDouble();
        var running = 0f;
        foreach (var item in sequence)
        {
            running += weightSelector(item);
            if (running >= r)
                return item;
        }
        return default;
    }
}
