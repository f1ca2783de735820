using System.Numerics;

namespace Tessaro.GameCore;

public static partial class Utils
{
    /// <summary>The first element with the strictly largest key; an element keyed at int.MinValue is never chosen.</summary>
    public static T? GetMax<T>(this IEnumerable<T>? sequence, Func<T, int> key) =>
        FirstExtreme(sequence, key, int.MinValue, largest: true);

    /// <summary>The first element with the strictly smallest key; an element keyed at int.MaxValue is never chosen.</summary>
    public static T? GetMin<T>(this IEnumerable<T>? sequence, Func<T, int> key) =>
        FirstExtreme(sequence, key, int.MaxValue, largest: false);

    /// <summary>The first element with the strictly smallest float key; a key that is not a number never wins.</summary>
    public static T? GetMin<T>(this IEnumerable<T>? sequence, Func<T, float> key) =>
        FirstExtreme(sequence, key, float.MaxValue, largest: false);

    // Only a key strictly beyond the best so far (and beyond the start) replaces it, so ties keep the first element
    // and a key that compares false both ways, a float's NaN, never wins.
    private static T? FirstExtreme<T, TKey>(IEnumerable<T>? sequence, Func<T, TKey> key, TKey start, bool largest)
        where TKey : INumber<TKey>
    {
        if (sequence is null)
            return default;
        T? best = default;
        var bestKey = start;
        foreach (var item in sequence)
        {
            var itemKey = key(item);
            if (!(largest ? itemKey > bestKey : itemKey < bestKey))
                continue;
            best = item;
            bestKey = itemKey;
        }
        return best;
    }
}
