namespace Tessaro.GameCore;

public static partial class ArrayUtil
{
    /// <summary>Compacts the other items to the front in order; slots behind the new length keep stale items.</summary>
    public static void RemoveAll(int2[] arr, ref int lenght, int2 target)
    {
        var kept = 0;
        for (var i = 0; i < lenght; i++)
            if (arr[i] != target)
                arr[kept++] = arr[i];
        lenght = kept;
    }

    /// <summary>Compacts the items that are not <paramref name="target"/> to the front in order.</summary>
    public static void RemoveAll<T>(T[] arr, ref int lenght, T target)
        where T : class
    {
        var kept = 0;
        for (var i = 0; i < lenght; i++)
            if (!ReferenceEquals(arr[i], target))
                arr[kept++] = arr[i];
        lenght = kept;
    }

    /// <summary>Compacts the items that fail the predicate to the front in order.</summary>
    public static void RemoveAll<T>(T[] arr, ref int lenght, Func<T, bool> func)
    {
        var kept = 0;
        for (var i = 0; i < lenght; i++)
            if (!func(arr[i]))
                arr[kept++] = arr[i];
        lenght = kept;
    }

    /// <summary>Appends add[0..addCount-1] behind the used items.</summary>
    public static void AddRange<T>(T[] arr, ref int lenght, T[] add, int addCount)
    {
        for (var i = 0; i < addCount; i++)
            arr[lenght++] = add[i];
    }

    /// <summary>Writes add[0..addCount-1] at <paramref name="start"/>, moving the items that stood there behind them.</summary>
    /// <remarks>An insertion while no more than addCount items follow the start, which is all callers need.</remarks>
    public static void Insert<T>(T[] arr, ref int lenght, T[] add, int start, int addCount)
    {
        for (var i = 0; i < addCount; i++)
        {
            arr[start + addCount + i] = arr[start + i];
            arr[start + i] = add[i];
        }
        lenght += addCount;
    }

    /// <summary>Every subset of the array, one per bit mask from 0 up, each in index order.</summary>
    public static IEnumerable<List<T>> Combinations<T>(T[] source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Subsets(source);
    }

    static IEnumerable<List<T>> Subsets<T>(T[] source)
    {
        var masks = 1 << source.Length;
        for (var mask = 0; mask < masks; mask++)
        {
            var subset = new List<T>();
            for (var i = 0; i < source.Length; i++)
                if ((mask & (1 << i)) != 0)
                    subset.Add(source[i]);
            yield return subset;
        }
    }
}
