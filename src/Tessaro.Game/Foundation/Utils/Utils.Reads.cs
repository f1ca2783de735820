namespace Tessaro.GameCore;

public static partial class Utils
{
    public static bool IsNullOrEmpty<T>(this IEnumerable<T>? collection) =>
        collection switch
        {
            null => true,
            ICollection<T> counted => counted.Count == 0,
            IReadOnlyCollection<T> counted => counted.Count == 0,
            _ => !collection.Any(),
        };

    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    /// <summary>True at the first element that satisfies the predicate.</summary>
    public static bool Contains<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        foreach (var item in sequence)
            if (predicate(item))
                return true;
        return false;
    }

    /// <summary>How many positions hold an element that satisfies the predicate; 0 for no collection.</summary>
    /// <remarks>The count is read again before each position, as callers may shrink the list while counting.</remarks>
    public static int Count<T>(this ICollection<T>? collection, Func<T, bool> predicate)
    {
        if (collection is null)
            return 0;
        var found = 0;
        for (var index = 0; index < collection.Count; index++)
            if (predicate(At(collection, index)))
                found++;
        return found;
    }

    /// <summary>Runs the action on each element; nothing for no sequence.</summary>
    /// <remarks>A <see cref="List{T}"/> variable binds to its own ForEach: call this one by name to get the null test.</remarks>
    public static void ForEach<T>(this IEnumerable<T>? sequence, Action<T> action)
    {
        if (sequence is null)
            return;
        foreach (var item in sequence)
            action(item);
    }

    /// <summary>The element at <paramref name="index"/>, or the type's empty value outside the collection.</summary>
    /// <exception cref="NullReferenceException">"Collection is null" when there is no collection.</exception>
    public static T? Get<T>(this IEnumerable<T>? collection, int index)
    {
        if (collection is null)
            throw new NullReferenceException("Collection is null");
        var count = CountOf(collection);
        if (index < 0 || count == 0 || index > count - 1)
            return default;
        return At(collection, index);
    }

    /// <summary>The value under the key, or the value type's empty value.</summary>
    public static TValue? Get<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary.TryGetValue(key, out var value) ? value : default;

    /// <summary>The first index holding the value by the element's own equality; -1 when none does.</summary>
    /// <exception cref="NullReferenceException">"Array is null or empty" for no array or a zero-length one.</exception>
    public static int IndexOf<T>(this T[]? array, T value)
    {
        if (array is null || array.Length == 0)
            throw new NullReferenceException("Array is null or empty");
        var comparer = EqualityComparer<T>.Default;
        for (var index = 0; index < array.Length; index++)
            if (comparer.Equals(array[index], value))
                return index;
        return -1;
    }

    static int CountOf<T>(IEnumerable<T> collection) =>
        collection switch
        {
            ICollection<T> counted => counted.Count,
            IReadOnlyCollection<T> counted => counted.Count,
            _ => collection.Count(),
        };

    static T At<T>(IEnumerable<T> collection, int index) =>
        collection switch
        {
            IList<T> list => list[index],
            IReadOnlyList<T> list => list[index],
            _ => collection.ElementAt(index),
        };
}
