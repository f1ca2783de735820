using System.Numerics;

namespace Tessaro.GameCore;

/// <summary>
/// Operations on counted arrays: an array plus the number of leading slots in use. Nothing allocates and nothing checks
/// the capacity; the hot board and generator code keeps its working sets this way.
/// </summary>
/// <remarks>
/// One overload per element kind, so inner loops compare by value (numbers, points within a small distance) or by
/// instance (coordinates and records) with no generic dispatch or boxing.
/// </remarks>
public static partial class ArrayUtil
{
    /// <summary>Two points closer than this squared distance count as one.</summary>
    public const float SamePointSquared = 9.99999944e-11f;

    public static bool Contain(Vector3[] arr, int lenght, Vector3 target) => FindIndex(arr, lenght, target) >= 0;

    public static int FindIndex(Vector3[] arr, int lenght, Vector3 element)
    {
        for (var i = 0; i < lenght; i++)
            if (Vector3.DistanceSquared(arr[i], element) < SamePointSquared)
                return i;
        return -1;
    }

    public static bool Contain(int[] arr, int lenght, int target) => Contain(arr, 0, lenght, target);

    /// <summary>Looks at items start..end-1 only: the third argument is an end index, not a count.</summary>
    public static bool Contain(int[] arr, int start, int lenght, int target)
    {
        for (var i = start; i < lenght; i++)
            if (arr[i] == target)
                return true;
        return false;
    }

    public static bool Contain(int2[] arr, int lenght, int2 target) => Contain(arr, 0, lenght, target);

    /// <summary>Looks at items start..end-1 only: the third argument is an end index, not a count.</summary>
    public static bool Contain(int2[] arr, int start, int lenght, int2 target)
    {
        for (var i = start; i < lenght; i++)
            if (arr[i] == target)
                return true;
        return false;
    }

    public static int FindIndex(int2[] arr, int lenght, int2 element)
    {
        for (var i = 0; i < lenght; i++)
            if (arr[i] == element)
                return i;
        return -1;
    }

    /// <summary>Instance comparison, for records such as solutions, moves and simulated contents.</summary>
    public static bool Contain<T>(T[] arr, int lenght, T target)
        where T : class => Contain(arr, 0, lenght, target);

    /// <summary>Instance comparison over items start..end-1.</summary>
    public static bool Contain<T>(T[] arr, int start, int lenght, T target)
        where T : class
    {
        for (var i = start; i < lenght; i++)
            if (ReferenceEquals(arr[i], target))
                return true;
        return false;
    }

    public static int FindIndex<T>(T[] arr, int lenght, T element)
        where T : class
    {
        for (var i = 0; i < lenght; i++)
            if (ReferenceEquals(arr[i], element))
                return i;
        return -1;
    }

    public static bool Contain<T>(T[] arr, int lenght, Func<T, bool> func) => Contain(arr, 0, lenght, func);

    /// <summary>The predicate form over items start..end-1.</summary>
    public static bool Contain<T>(T[] arr, int start, int lenght, Func<T, bool> func)
    {
        for (var i = start; i < lenght; i++)
            if (func(arr[i]))
                return true;
        return false;
    }

    public static int FindIndex<T>(T[] arr, int lenght, Func<T, bool> func)
    {
        for (var i = 0; i < lenght; i++)
            if (func(arr[i]))
                return i;
        return -1;
    }

    public static T? Find<T>(T[] arr, int lenght, Func<T, bool> func)
        where T : class
    {
        var index = FindIndex(arr, lenght, func);
        return index < 0 ? null : arr[index];
    }

    public static int Count<T>(T[] arr, int lenght, Func<T, bool> func)
    {
        var found = 0;
        for (var i = 0; i < lenght; i++)
            if (func(arr[i]))
                found++;
        return found;
    }
}
