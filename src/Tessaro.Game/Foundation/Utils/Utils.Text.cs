using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tessaro.GameCore;

public static partial class Utils
{
    /// <summary>The empty position before every capital letter that has a character before it.</summary>
    public static readonly Regex addSpacesRegex = CapitalBoundary();

    /// <summary>The texts in order with the separator between neighbours; absent texts add nothing.</summary>
    public static string Join(IEnumerable<string?> values, string? separator)
    {
        var joined = new StringBuilder();
        var counter = 0;
        foreach (var value in values)
        {
            if (counter > 0)
                joined.Append(separator);
            joined.Append(value);
            counter++;
        }
        return joined.ToString();
    }

    /// <summary>Composite formatting: {n} becomes the text form of argument n.</summary>
    public static string FormatText(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>The name without a leading prefix and a trailing suffix, split into words when asked.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When the prefix and the suffix overlap inside the name.</exception>
    public static string NameFormat(string name, string? prefix, string? suffix, bool addSpaces)
    {
        var start =
            !string.IsNullOrEmpty(prefix) && name.StartsWith(prefix, StringComparison.Ordinal) ? prefix.Length : 0;
        var end =
            !string.IsNullOrEmpty(suffix) && name.EndsWith(suffix, StringComparison.Ordinal)
                ? name.Length - suffix.Length
                : name.Length;
        var cut = name.Substring(start, end - start);
        return addSpaces ? NameFormat(cut) : cut;
    }

    /// <summary>The name with a blank before every capital letter A to Z but the first character.</summary>
    public static string NameFormat(string name) => addSpacesRegex.Replace(name, " ");

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex CapitalBoundary();
}
