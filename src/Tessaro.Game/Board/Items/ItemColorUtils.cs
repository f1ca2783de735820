namespace Tessaro.Board;

/// <summary>Colour tests and the colour lists.</summary>
public static class ItemColorUtils
{
    /// <summary>Every <see cref="ItemColor"/> member in ascending order of value.</summary>
    public static readonly List<ItemColor> allColors = [.. Enum.GetValues<ItemColor>().OrderBy(c => (int)c)];

    /// <summary>The physical colours in value order: Red, Green, Blue, Yellow, Purple. A colour's index here picks its sprite.</summary>
    public static readonly List<ItemColor> physiscalColors = [.. allColors.Where(IsPhysicalColor)];

    public static bool IsPhysicalColor(ItemColor c) => (int)c is >= 1 and <= 16;

    public static bool IsMatchableColor(ItemColor c) => IsPhysicalColor(c);

    public static bool IsMatchWith(ItemColor a, ItemColor b) => IsMatchableColor(a) && IsMatchableColor(b) && a == b;

    public static bool IsUnknown(ItemColor c) => c == ItemColor.Unknown;

    public static bool IsColored(ItemColor c) => IsUnknown(c) || IsPhysicalColor(c);
}
