namespace Tessaro.GameCore;

public static partial class Utils
{
    /// <summary>Replaces the value under the key, or adds the pair.</summary>
    public static void Set<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        dictionary[key] = value;

    /// <summary>Stores every pair of the source in the target, in the source's key order.</summary>
    public static void AddPairs<TKey, TValue>(this IDictionary<TKey, TValue> target, IDictionary<TKey, TValue> source)
    {
        foreach (var key in source.Keys)
            target[key] = source[key];
    }

    /// <summary>A new dictionary of the pairs for which the condition is false, in walking order.</summary>
    public static Dictionary<TKey, TValue>? RemoveAll<TKey, TValue>(
        this IDictionary<TKey, TValue>? dictionary,
        Func<KeyValuePair<TKey, TValue>, bool> condition
    )
        where TKey : notnull
    {
        if (dictionary is null)
            return null;
        var kept = new Dictionary<TKey, TValue>();
        foreach (var pair in dictionary)
            if (!condition(pair))
                kept.Add(pair.Key, pair.Value);
        return kept;
    }

    /// <summary>A new dictionary of the pairs in order; a repeated key fails with the duplicate-key error.</summary>
    /// <remarks>Not an extension: the standard library has one of the same shape.</remarks>
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs)
        where TKey : notnull
    {
        var made = new Dictionary<TKey, TValue>();
        foreach (var pair in pairs)
            made.Add(pair.Key, pair.Value);
        return made;
    }

    /// <summary>The remaining items of the enumerator; it is reset afterwards when it allows that.</summary>
    public static List<T> ToList<T>(this IEnumerator<T> enumerator)
    {
        var items = new List<T>();
        while (enumerator.MoveNext())
            items.Add(enumerator.Current);
        try
        {
            enumerator.Reset();
        }
        catch (Exception)
        {
            // Iterator methods cannot be reset; the items are what the caller wants.
        }
        return items;
    }
}
