using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tessaro.Tutorials;

/// <summary>The value forms of a dialogue script's attributes: flags, boolean words, numbers and position lists.</summary>
public static partial class ScriptValues
{
    const string PositionFormat = "({0}, {1})";
    const int Limit = 20;

    /// <summary>"1" exactly is true; anything else, or nothing, is the default's opposite only when missing.</summary>
    public static bool Flag(XElement element, string name, bool missing = false) =>
        element.Attribute(name) is { } attribute ? attribute.Value == "1" : missing;

    public static string FlagText(bool value) => value ? "1" : "0";

    /// <summary>"true" or "false" in any case; anything else fails the element.</summary>
    public static bool Word(XElement element, string name) => bool.Parse(Required(element, name).Trim());

    public static string WordText(bool value) => value ? "true" : "false";

    public static int Integer(XElement element, string name) =>
        int.Parse(Required(element, name), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Decimal(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static float Decimal(XElement element, string name, float missing) =>
        element.Attribute(name) is { } attribute ? Decimal(attribute.Value) : missing;

    public static string DecimalText(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Text(XElement element, string name, string missing = "") =>
        element.Attribute(name)?.Value ?? missing;

    static string Required(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new FormatException($"missing \"{name}\"");

    /// <summary>Positions written "(x, y)" and joined by ";"; each coordinate lies in -20..20.</summary>
    public static List<int2> Positions(XElement element, string name)
    {
        var list = new List<int2>();
        if (element.Attribute(name)?.Value is not { Length: > 0 } text)
            return list;
        foreach (var piece in text.Split(';'))
            list.Add(Position(piece));
        return list;
    }

    public static int2 Position(string piece)
    {
        var match = PositionPattern().Match(piece);
        if (!match.Success)
            throw new FormatException($"not a position: \"{piece}\"");
        var x = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var y = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        if (Math.Abs(x) > Limit || Math.Abs(y) > Limit)
            throw new FormatException($"position out of range: \"{piece}\"");
        return int2.Get(x, y);
    }

    public static string PositionText(int2 position) =>
        string.Format(CultureInfo.InvariantCulture, PositionFormat, position.x, position.y);

    /// <summary>Writes the list, only when it has positions.</summary>
    public static void WritePositions(XElement element, string name, List<int2> positions)
    {
        if (positions.Count > 0)
            element.SetAttributeValue(name, string.Join(";", positions.Select(PositionText)));
    }

    [GeneratedRegex(@"\((-?\d+),\s*(-?\d+)\)")]
    private static partial Regex PositionPattern();
}
