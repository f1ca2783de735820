using SkiaSharp;

namespace Tessaro.Engine.Graphics;

/// <summary>A piece of a laid-out line: letters of one look and one typeface, with its pen position (y down).</summary>
public readonly record struct TextPiece(
    string Text,
    SKTypeface Typeface,
    float Size,
    Color Color,
    float X,
    float Baseline,
    float Width
);

/// <summary>
/// Text broken into lines and pieces at a scale: x from the left of the area, baselines from its top (y down). Lines
/// break at spaces, between East Asian letters, at line feeds, and inside a word only when the word alone is too wide.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(List<TextPiece> pieces, float width, float height, float scale)
    {
        Pieces = pieces;
        Width = width;
        Height = height;
        Scale = scale;
    }

    public IReadOnlyList<TextPiece> Pieces { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>The height of all lines.</summary>
    public float Height { get; }

    /// <summary>The factor applied to every size.</summary>
    public float Scale { get; }

    /// <summary>Lays out runs at a scale; lines break at <paramref name="wrapWidth"/> when the style wraps.</summary>
    public static TextLayout Build(
        IReadOnlyList<TextRun> runs,
        TextStyle style,
        float scale,
        float wrapWidth,
        float alignWidth
    )
    {
        var words = TextWords.Split(runs, style, scale);
        var lines = new TextLines(style, scale);
        var limit = style.Wrap && wrapWidth > 0 ? wrapWidth : float.PositiveInfinity;
        foreach (var word in words)
        {
            if (word.IsBreak)
            {
                lines.Break();
                continue;
            }
            if (word.IsSpace && lines.AtLineStart && lines.LineCount > 1)
                continue;
            if (!word.IsSpace && word.Width > limit)
            {
                foreach (var letter in TextWords.Letters(word))
                    Place(lines, letter, limit);
                continue;
            }
            Place(lines, word, limit);
        }
        var pieces = lines.Finish(
            style.Align,
            float.IsFinite(alignWidth) && alignWidth > 0 ? alignWidth : lines.Widest
        );
        return new TextLayout(pieces, lines.Widest, lines.Height, scale);
    }

    private static void Place(TextLines lines, TextWord word, float limit)
    {
        if (!word.IsSpace && lines.Cursor + word.Width > limit && !lines.AtLineStart)
            lines.Break();
        lines.Add(word);
    }

    /// <summary>
    /// Lays out a text in an area: at full size when it fits, else at the largest size that fits, but never below the
    /// style's minimum (then it overflows rather than clipping).
    /// </summary>
    public static TextLayout Fit(IReadOnlyList<TextRun> runs, TextStyle style, float width, float height)
    {
        var full = Build(runs, style, 1f, width, width);
        if (!style.ShrinkToFit || Fits(full, width, height))
            return full;
        var low = Math.Min(1f, style.MinSize / style.Size);
        var smallest = Build(runs, style, low, width, width);
        if (!Fits(smallest, width, height))
            return smallest;
        var best = smallest;
        var high = 1f;
        for (var step = 0; step < 8; step++)
        {
            var middle = (low + high) / 2;
            var trial = Build(runs, style, middle, width, width);
            if (Fits(trial, width, height))
                (best, low) = (trial, middle);
            else
                high = middle;
        }
        return best;
    }

    private static bool Fits(TextLayout layout, float width, float height)
    {
        const float Slack = 0.5f;
        var wide = width <= 0 || layout.Width <= width + Slack;
        var tall = height <= 0 || layout.Height <= height + Slack;
        return wide && tall;
    }
}
