namespace Tessaro.GameCore;

public static partial class Utils
{
    /// <summary>A uniformly chosen element, or the type's empty value for no collection or an empty one.</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? collection)
    {
        if (collection is null)
            return default;
        var counted = AsCounted(collection);
        return counted.Count == 0 ? default : counted[RandomInt(0, counted.Count)];
    }

    /// <summary>
    /// <paramref name="count"/> distinct elements chosen at random, returned in the collection's own order; all of them
    /// when the count reaches the size, none for a count below 1.
    /// </summary>
    public static List<T> GetRandom<T>(this IEnumerable<T>? collection, int count)
    {
        if (collection is null || count <= 0)
            return [];
        var counted = AsCounted(collection);
        if (counted.Count == 0)
            return [];
        if (count == 1)
            return [counted[RandomInt(0, counted.Count)]];
        if (count >= counted.Count)
            return [.. counted];
        return PickPositions(counted, count);
    }

    /// <summary>A cyclic shuffle: a new list in which, from two elements on, no element keeps its position.</summary>
    /// <remarks>Seeded colour orders rely on this exact sequence of draws, one per step.</remarks>
    public static List<T>? Unsort<T>(this IEnumerable<T>? collection, URandom? random = null)
    {
        if (collection is null)
            return null;
        var counted = AsCounted(collection);
        var order = CyclicOrder(counted.Count, random);
        var shuffled = new List<T>(counted.Count);
        foreach (var position in order)
            shuffled.Add(counted[position]);
        return shuffled;
    }

    /// <summary>A new dictionary whose walking order is a cyclic shuffle of the input's.</summary>
    public static Dictionary<TKey, TValue>? Unsort<TKey, TValue>(
        this IDictionary<TKey, TValue>? dictionary,
        URandom? random = null
    )
        where TKey : notnull
    {
        if (dictionary is null)
            return null;
        var keys = dictionary.Keys.ToArray();
        var values = dictionary.Values.ToArray();
        var shuffled = new Dictionary<TKey, TValue>(keys.Length);
        foreach (var position in CyclicOrder(keys.Length, random))
            shuffled.Add(keys[position], values[position]);
        return shuffled;
    }

    /// <summary>Sattolo's shuffle of 0..n-1: a single cycle through every position.</summary>
    static int[] CyclicOrder(int n, URandom? random)
    {
        var order = new int[n];
        for (var index = 0; index < n; index++)
            order[index] = index;
        for (var m = n - 1; m >= 1; m--)
        {
            var j = random is null ? RandomInt(0, m) : random.Range(0, m - 1);
            (order[m], order[j]) = (order[j], order[m]);
        }
        return order;
    }

    static List<T> PickPositions<T>(IReadOnlyList<T> counted, int count)
    {
        var taken = new bool[counted.Count];
        for (var picked = 0; picked < count; )
        {
            var position = RandomInt(0, counted.Count);
            if (taken[position])
                continue;
            taken[position] = true;
            picked++;
        }
        var chosen = new List<T>(count);
        for (var position = 0; position < counted.Count; position++)
            if (taken[position])
                chosen.Add(counted[position]);
        return chosen;
    }

    static IReadOnlyList<T> AsCounted<T>(IEnumerable<T> collection) =>
        collection as IReadOnlyList<T> ?? collection.ToArray();
}
