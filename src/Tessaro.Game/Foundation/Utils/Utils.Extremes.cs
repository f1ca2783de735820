namespace Tessaro.GameCore;

public static partial class Utils
{
    /// <summary>The first element with the strictly largest key; an element keyed at int.MinValue is never chosen.</summary>
    public static T? GetMax<T>(this IEnumerable<T>? sequence, Func<T, int> key)
    {
        if (sequence is null)
            return default;
        T? best = default;
        var bestKey = int.MinValue;
        foreach (var item in sequence)
        {
            var itemKey = key(item);
            if (itemKey <= bestKey)
                continue;
            best = item;
            bestKey = itemKey;
        }
        return best;
    }

    /// <summary>The first element with the strictly smallest key; an element keyed at int.MaxValue is never chosen.</summary>
    public static T? GetMin<T>(this IEnumerable<T>? sequence, Func<T, int> key)
    {
        if (sequence is null)
            return default;
        T? best = default;
        var bestKey = int.MaxValue;
        foreach (var item in sequence)
        {
            var itemKey = key(item);
            if (itemKey >= bestKey)
                continue;
            best = item;
            bestKey = itemKey;
        }
        return best;
    }

    /// <summary>The first element with the strictly smallest float key; a key that is not a number never wins.</summary>
    public static T? GetMin<T>(this IEnumerable<T>? sequence, Func<T, float> key)
    {
        if (sequence is null)
            return default;
        T? best = default;
        var bestKey = float.MaxValue;
        foreach (var item in sequence)
        {
            var itemKey = key(item);
            if (!(itemKey < bestKey))
                continue;
            best = item;
            bestKey = itemKey;
        }
        return best;
    }
}
