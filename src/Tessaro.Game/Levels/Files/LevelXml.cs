using System.Globalization;
using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>The value forms of the level file: integers, flags, floats, coordinates and colour lists.</summary>
public static class LevelXml
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Int(int value) => value.ToString(Invariant);

    public static string Flag(bool value) => value ? "1" : "0";

    /// <summary>The shortest text that reads back to the same single-precision value.</summary>
    public static string Float(float value) => value.ToString("R", Invariant);

    public static string Colors(List<ItemColor> colors) => string.Join(",", colors.Select(c => Int((int)c)));

    public static int ReadInt(string text) => int.Parse(text, NumberStyles.Integer, Invariant);

    /// <summary>True only for the exact text "1"; "true" and every other text read as false.</summary>
    public static bool ReadFlag(string? text) => string.Equals(text, "1", StringComparison.Ordinal);

    public static float ReadFloat(string text) => float.Parse(text, NumberStyles.Float, Invariant);

    public static List<ItemColor> ReadColors(string text) =>
        text.Split(',').Select(piece => (ItemColor)ReadInt(piece.Trim())).ToList();

    /// <summary>The text of a required attribute; a missing one fails the read.</summary>
    public static string Required(XElement element, string name) =>
        element.Attribute(name)?.Value
        ?? throw new FormatException($"Level file: element \"{element.Name}\" lacks the attribute \"{name}\"");

    /// <summary>A required child element; a missing one fails the read.</summary>
    public static XElement RequiredChild(XElement element, string name) =>
        element.Element(name)
        ?? throw new FormatException($"Level file: element \"{element.Name}\" lacks the child \"{name}\"");
}
