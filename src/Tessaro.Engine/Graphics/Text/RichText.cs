using System.Globalization;
using System.Text;

namespace Tessaro.Engine.Graphics;

/// <summary>A stretch of text with one look; null fields take the style's value.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size, bool Heavy);

/// <summary>
/// Reads the small tag language of the game's texts: &lt;color=#hex&gt;, &lt;size=N&gt; and &lt;b&gt; (the heavy face),
/// each closed by its end tag. Anything else that looks like a tag stays as text, and an unclosed tag lasts to the end.
/// </summary>
public static class RichText
{
    /// <summary>A size tag asks for at most this many units, so a stray tag cannot demand a texture of any size.</summary>
    public const float LargestSize = 1000f;

    /// <summary>The runs of a text; literal text is a single run.</summary>
    public static List<TextRun> Parse(string text, bool literal = false)
    {
        var runs = new List<TextRun>();
        if (literal)
        {
            runs.Add(new TextRun(text, null, null, false));
            return runs;
        }
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var heavy = 0;
        var pending = new StringBuilder();
        var at = 0;
        while (at < text.Length)
        {
            if (
                text[at] == '<'
                && TryTag(text, at, out var tag, out var end)
                && Apply(tag, colors, sizes, ref heavy, runs, pending)
            )
            {
                at = end;
                continue;
            }
            pending.Append(text[at++]);
        }
        FlushRun(runs, pending, colors, sizes, heavy);
        return runs;
    }

    /// <summary>The text without its tags, as a reader would see it.</summary>
    public static string Plain(string text)
    {
        var plain = new StringBuilder();
        foreach (var run in Parse(text))
            plain.Append(run.Text);
        return plain.ToString();
    }

    private static bool TryTag(string text, int at, out string tag, out int end)
    {
        var close = text.IndexOf('>', at + 1);
        tag = close < 0 ? "" : text[(at + 1)..close];
        end = close + 1;
        return close > at + 1 && tag.IndexOf('<') < 0;
    }

    private static bool Apply(
        string tag,
        Stack<Color> colors,
        Stack<float> sizes,
        ref int heavy,
        List<TextRun> runs,
        StringBuilder pending
    )
    {
        var name = tag.Split('=', 2)[0].Trim().ToLowerInvariant();
        var value = tag.Contains('=') ? tag.Split('=', 2)[1].Trim().Trim('"') : null;
        switch (name)
        {
            case "color" when value is not null && TryColor(value, out var color):
                FlushRun(runs, pending, colors, sizes, heavy);
                colors.Push(color);
                return true;
            case "size"
                when value is not null
                    && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
                    && size > 0:
                FlushRun(runs, pending, colors, sizes, heavy);
                sizes.Push(Math.Min(size, LargestSize));
                return true;
            case "b" when value is null:
                FlushRun(runs, pending, colors, sizes, heavy);
                heavy++;
                return true;
            case "/color" when colors.Count > 0:
                FlushRun(runs, pending, colors, sizes, heavy);
                colors.Pop();
                return true;
            case "/size" when sizes.Count > 0:
                FlushRun(runs, pending, colors, sizes, heavy);
                sizes.Pop();
                return true;
            case "/b" when heavy > 0:
                FlushRun(runs, pending, colors, sizes, heavy);
                heavy--;
                return true;
            default:
                return false;
        }
    }

    private static bool TryColor(string value, out Color color)
    {
        color = Color.White;
        try
        {
            color = Color.FromHex(value);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static void FlushRun(
        List<TextRun> runs,
        StringBuilder pending,
        Stack<Color> colors,
        Stack<float> sizes,
        int heavy
    )
    {
        if (pending.Length == 0)
            return;
        Color? color = colors.Count > 0 ? colors.Peek() : null;
        float? size = sizes.Count > 0 ? sizes.Peek() : null;
        runs.Add(new TextRun(pending.ToString(), color, size, heavy > 0));
        pending.Clear();
    }
}
