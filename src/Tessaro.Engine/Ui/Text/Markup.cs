using System.Globalization;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>A stretch of text in one style; the size is a factor of the label's font size.</summary>
public readonly record struct MarkupSpan(string Text, TextWeight Weight, Color? Color, float SizeFactor);

/// <summary>
/// Reads the small markup of rich text: &lt;b&gt; for the heavy weight, &lt;color=#rrggbb&gt;, &lt;size=N&gt; (reference
/// units) or &lt;size=N%&gt;, each closed by its end tag. Anything that is not a known tag stays as text.
/// </summary>
public static class Markup
{
    public static List<MarkupSpan> Parse(string text, TextWeight weight, float fontSize, bool rich)
    {
        if (!rich)
            return [new MarkupSpan(text, weight, null, 1f)];
        var spans = new List<MarkupSpan>();
        var state = new Stack<MarkupSpan>();
        var current = new MarkupSpan("", weight, null, 1f);
        var literal = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, fontSize, current, out var next, out var length, out var closes))
            {
                Flush(spans, literal, current);
                if (closes)
                    current = state.Count > 0 ? state.Pop() : current;
                else
                {
                    state.Push(current);
                    current = next;
                }
                i += length;
                continue;
            }
            literal.Append(text[i]);
            i++;
        }
        Flush(spans, literal, current);
        return spans;
    }

    /// <summary>
    /// Makes outside text (a player's name, a server message) safe to put into rich text: its angle brackets can no
    /// longer open a tag. A zero-width space follows each '&lt;', so the text looks the same.
    /// </summary>
    public static string Escape(string text) => text.Replace("<", "<\u200B", StringComparison.Ordinal);

    /// <summary>The text without its markup.</summary>
    public static string Plain(string text, bool rich) =>
        string.Concat(Parse(text, TextWeight.Bold, 1f, rich).Select(static s => s.Text));

    private static void Flush(List<MarkupSpan> spans, System.Text.StringBuilder literal, MarkupSpan style)
    {
        if (literal.Length == 0)
            return;
        spans.Add(style with { Text = literal.ToString() });
        literal.Clear();
    }

    private static bool TryTag(
        string text,
        int at,
        float fontSize,
        MarkupSpan current,
        out MarkupSpan next,
        out int length,
        out bool closes
    )
    {
        next = current;
        closes = false;
        var end = text.IndexOf('>', at);
        length = end - at + 1;
        if (end < 0)
            return false;
        var tag = text.Substring(at + 1, end - at - 1);
        if (tag is "/b" or "/color" or "/size")
        {
            closes = true;
            return true;
        }
        if (tag == "b")
        {
            next = current with { Weight = TextWeight.Black };
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal))
            return TryColor(tag[6..], current, out next);
        if (tag.StartsWith("size=", StringComparison.Ordinal))
            return TrySize(tag[5..], fontSize, current, out next);
        return false;
    }

    private static bool TryColor(string value, MarkupSpan current, out MarkupSpan next)
    {
        next = current;
        try
        {
            next = current with { Color = Graphics.Color.FromHex(value) };
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static bool TrySize(string value, float fontSize, MarkupSpan current, out MarkupSpan next)
    {
        next = current;
        var percent = value.EndsWith('%');
        var number = percent ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
            return false;
        var factor = percent ? size / 100f : size / MathF.Max(1f, fontSize);
        next = current with { SizeFactor = factor };
        return true;
    }
}
