namespace Tessaro.GameCore;

/// <summary>Index checks for arrays.</summary>
/// <remarks>Partial: the interface widgets add their button helper here.</remarks>
public static partial class MultiTools
{
    public static bool InRangeArray<T>(int index, T[]? array) =>
        index >= 0 && !array.IsNullOrEmpty() && index < array!.Length;

    /// <summary>True when the first occurrence of the element is the last index.</summary>
    /// <exception cref="NullReferenceException">For no array or an empty one.</exception>
    public static bool IsLastElement<T>(T element, T[]? array) => array.IndexOf(element) == array!.Length - 1;
}
