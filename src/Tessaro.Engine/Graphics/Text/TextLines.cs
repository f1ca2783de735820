/*
 * Gathers measured words into lines for TextLayout.Build, then turns them into positioned pieces.
 * Add appends to the last line and Break opens the next; the caller decides where to break, since
 * no width limit is checked here. Finish must come last, because alignment needs the final line
 * widths and Height is only set there.
 */
using SkiaSharp;

namespace Tessaro.Engine.Graphics;

/// <summary>Fills lines with words and, at the end, places them: baselines down the block and alignment across.</summary>
internal sealed class TextLines(TextStyle style, float scale)
{
    private readonly List<List<TextPiece>> lines =
    [
        [],
    ];
    private readonly List<float> widths = [0];

    public float Cursor { get; private set; }

    public bool AtLineStart => lines[^1].Count == 0;

    public int LineCount => lines.Count;

    public float Widest { get; private set; }

    public float Height { get; private set; }

    public void Break()
    {
        lines.Add([]);
        widths.Add(0);
        Cursor = 0;
    }

    public void Add(TextWord word)
    {
        foreach (var piece in word.Pieces)
            lines[^1].Add(piece with { X = Cursor + piece.X });
        Cursor += word.Width;
        // A space moves the cursor, but the line's width only catches up when a word follows, so
        // trailing spaces do not affect alignment: a word of 30, a space of 10 and a word of 20
        // give widths 30, 30 and 60.
        if (!word.IsSpace)
            widths[^1] = Cursor;
        Widest = Math.Max(Widest, widths[^1]);
    }

    /// <summary>The pieces with their final positions: x aligned within <paramref name="width"/>, baselines from the top.</summary>
    public List<TextPiece> Finish(TextAlign align, float width)
    {
        var placed = new List<TextPiece>();
        var top = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var (ascent, descent) = Metrics(lines[i]);
            var baseline = top + ascent;
            var shift = align switch
            {
                TextAlign.Center => (width - widths[i]) / 2,
                TextAlign.Right => width - widths[i],
                _ => 0f,
            };
            foreach (var piece in lines[i])
                placed.Add(piece with { X = piece.X + shift, Baseline = baseline });
            top += (ascent + descent) * style.LineSpacing;
        }
        // The last line needs no spacing below it.
        Height = top - (lines.Count > 0 ? LastDescentGap() : 0);
        return placed;
    }

    /// <summary>
    /// The part of the last line's advance that LineSpacing adds: for lines of 50 units at spacing
    /// 1.2 it is 10, so two of them are 120 - 10 = 110 high.
    /// </summary>
    private float LastDescentGap()
    {
        var (ascent, descent) = Metrics(lines[^1]);
        return (ascent + descent) * (style.LineSpacing - 1f);
    }

    private (float Ascent, float Descent) Metrics(List<TextPiece> line)
    {
        var ascent = 0f;
        var descent = 0f;
        // A blank line has no pieces to measure, so it takes its height from the style's face at
        // the scaled size.
        if (line.Count == 0)
            return Measure(Fonts.Typeface(style.Face), style.Size * scale);
        foreach (var piece in line)
        {
            var (a, d) = Measure(piece.Typeface, piece.Size);
            ascent = Math.Max(ascent, a);
            descent = Math.Max(descent, d);
        }
        return (ascent, descent);
    }

    private static (float Ascent, float Descent) Measure(SKTypeface typeface, float size)
    {
        using var font = new SKFont(typeface, size);
        var metrics = font.Metrics;
        // Skia gives the ascent as a negative number, up from the baseline, so it is negated into
        // a distance.
        return (-metrics.Ascent, metrics.Descent + metrics.Leading);
    }
}
