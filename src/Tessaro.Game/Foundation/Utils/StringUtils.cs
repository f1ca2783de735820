using System.Globalization;

namespace Tessaro.GameCore;

/// <summary>Small text operations, mainly turning separated number lists from remote values into lists.</summary>
public static class StringUtils
{
    const char MaxAscii = (char)127;

    /// <summary>True when every UTF-16 unit is at most 127; an empty text is ASCII.</summary>
    public static bool IsASCII(string str) => str.All(unit => unit <= MaxAscii);

    public static string? ToLowerFirstChar(string? input) =>
        string.IsNullOrEmpty(input) ? input : char.ToLower(input[0], CultureInfo.InvariantCulture) + input[1..];

    /// <summary>One integer per piece, or null when any piece is empty or does not parse.</summary>
    public static List<int>? ToListInt(string? str, char separator) =>
        ToList(str, separator, piece => int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));

    /// <summary>One float per piece in the current culture's format, or null when anything fails.</summary>
    public static List<float>? ToListFloat(string? str, char separator) =>
        ToList(str, separator, piece => float.Parse(piece, CultureInfo.CurrentCulture));

    /// <summary>One member of <typeparamref name="T"/> per piece, matched with case, or null when anything fails.</summary>
    public static List<T>? ToListEnum<T>(string? str, char separator)
        where T : struct, Enum => ToList(str, separator, piece => Enum.Parse<T>(piece, ignoreCase: false));

    static List<T>? ToList<T>(string? str, char separator, Func<string, T> parse)
    {
        try
        {
            return [.. str!.Split(separator).Select(parse)];
        }
        catch (Exception)
        {
            // A malformed list is told apart by the null result, which every caller tests.
            return null;
        }
    }
}
