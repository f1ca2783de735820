namespace Tessaro.Engine.Ui;

/// <summary>
/// Cuts laid-out text to a box when even its smallest size does not fit: lines below the box are dropped and the
/// last line that shows ends in "…", so text never runs out of its rectangle or over its neighbours.
/// </summary>
internal static class Ellipsis
{
    public const string Mark = "\u2026";

    public static LaidText Truncate(LaidText block, float maxWidth, float maxHeight)
    {
        var lines = new List<LaidLine>();
        var height = 0f;
        foreach (var line in block.Lines)
        {
            if (lines.Count > 0 && height + line.Height > maxHeight + 0.01f)
                break;
            lines.Add(line.Width > maxWidth + 0.01f ? Shorten(line, maxWidth, block.Size) : line);
            height += line.Height;
        }
        if (lines.Count < block.Lines.Count && lines[^1].Pieces.Count > 0 && !EndsInMark(lines[^1]))
            lines[^1] = Shorten(lines[^1], maxWidth, block.Size);
        return new LaidText(lines, lines.Max(static l => l.Width), height, block.Size) { Truncated = true };
    }

    private static bool EndsInMark(LaidLine line) => line.Pieces[^1].Span.Text == Mark;

    /// <summary>Takes letters off the end until the line and its ellipsis fit.</summary>
    private static LaidLine Shorten(LaidLine line, float maxWidth, float size)
    {
        var pieces = new List<LinePiece>(line.Pieces);
        if (pieces.Count == 0)
            return line;
        var style = pieces[^1].Span;
        var markWidth = Width(Mark, style, size);
        while (pieces.Count > 0)
        {
            var last = pieces[^1];
            var text = last.Span.Text.TrimEnd(' ');
            var end = last.X + Width(text, last.Span, size);
            if (end + markWidth <= maxWidth)
                break;
            if (text.Length <= 1)
            {
                pieces.RemoveAt(pieces.Count - 1);
                continue;
            }
            var shorter = last.Span with { Text = text[..^1] };
            pieces[^1] = last with { Span = shorter, Width = Width(shorter.Text, shorter, size) };
        }
        var at =
            pieces.Count == 0 ? 0f : pieces[^1].X + Width(pieces[^1].Span.Text.TrimEnd(' '), pieces[^1].Span, size);
        pieces.Add(new LinePiece(style with { Text = Mark }, at, markWidth));
        return line with { Pieces = pieces, Width = at + markWidth };
    }

    private static float Width(string text, MarkupSpan span, float size) =>
        UiGraphicsSeam.MeasureWidth(text, span.Weight, size * span.SizeFactor);
}
