using System.Text;

namespace Tessaro.Engine.Ui;

/// <summary>A piece of a laid-out line: text of one style starting <see cref="X"/> units from the line's left end.</summary>
public readonly record struct LinePiece(MarkupSpan Span, float X, float Width);

/// <summary>One laid-out line.</summary>
public sealed record LaidLine(List<LinePiece> Pieces, float Width, float Height, float Ascent)
{
    public float Width { get; internal set; } = Width;
}

/// <summary>Text broken into lines at a given size and width.</summary>
public sealed record LaidText(List<LaidLine> Lines, float Width, float Height, float Size)
{
    public float Width { get; internal set; } = Width;

    /// <summary>True when the text did not fit even at its smallest size and was cut short with an ellipsis.</summary>
    public bool Truncated { get; init; }
}

/// <summary>Breaks styled text into lines: at line breaks, and at spaces (or inside a word too long) when wrapping.</summary>
public static class LineBreaker
{
    public static LaidText Layout(
        IReadOnlyList<MarkupSpan> spans,
        float size,
        float maxWidth,
        bool wrap,
        float lineSpacing
    )
    {
        var builder = new LineBuilder(size, wrap ? maxWidth : float.PositiveInfinity, lineSpacing);
        foreach (var span in spans)
        {
            var parts = span.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                    builder.Break();
                foreach (var word in Words(parts[p]))
                    builder.Add(span with { Text = word });
            }
        }
        return builder.Finish();
    }

    /// <summary>Words with their trailing spaces, so that widths add up to the line's width.</summary>
    private static IEnumerable<string> Words(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ' && (i + 1 == text.Length || text[i + 1] != ' '))
            {
                yield return text[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < text.Length)
            yield return text[start..];
    }

    /// <summary>Collects pieces into lines of at most the given width.</summary>
    private sealed class LineBuilder(float size, float maxWidth, float lineSpacing)
    {
        private readonly List<LaidLine> lines = [];
        private List<LinePiece> pieces = [];
        private float x;
        private float height;
        private float ascent;

        public void Add(MarkupSpan word)
        {
            var pixelSize = size * word.SizeFactor;
            var width = Width(word.Text, word, pixelSize);
            var inkWidth = Width(word.Text.TrimEnd(' '), word, pixelSize);
            if (x > 0 && x + inkWidth > maxWidth)
                BreakCarrying(GluedTail());
            if (inkWidth > maxWidth)
            {
                AddBroken(word, pixelSize);
                return;
            }
            Place(word, width, pixelSize);
        }

        public void Break()
        {
            if (height == 0)
                Measure(size);
            lines.Add(new LaidLine(pieces, LineWidth(), height, ascent));
            pieces = [];
            x = 0;
            height = 0;
            ascent = 0;
        }

        /// <summary>
        /// The pieces at the line's end that touch the coming word with no space between (a coloured word and the comma
        /// after it are one word in two styles), taken off the line; none when the whole line is one such word.
        /// </summary>
        private List<LinePiece> GluedTail()
        {
            var from = pieces.Count;
            while (from > 0 && !pieces[from - 1].Span.Text.EndsWith(' '))
                from--;
            if (from == 0 || from == pieces.Count)
                return [];
            var tail = pieces.GetRange(from, pieces.Count - from);
            pieces.RemoveRange(from, tail.Count);
            return tail;
        }

        // Ends the line without the glued tail, measured again for what stays, and starts the next with the tail.
        private void BreakCarrying(List<LinePiece> tail)
        {
            if (tail.Count > 0)
            {
                height = 0;
                ascent = 0;
                foreach (var piece in pieces)
                    Measure(size * piece.Span.SizeFactor);
            }
            Break();
            foreach (var piece in tail)
                Place(piece.Span, piece.Width, size * piece.Span.SizeFactor);
        }

        public LaidText Finish()
        {
            if (pieces.Count > 0 || lines.Count == 0)
                Break();
            var width = lines.Max(static l => l.Width);
            var total = lines.Sum(static l => l.Height);
            return new LaidText(lines, width, total, size);
        }

        /// <summary>A word wider than the line is cut between letters.</summary>
        private void AddBroken(MarkupSpan word, float pixelSize)
        {
            var chunk = new StringBuilder();
            foreach (var c in word.Text)
            {
                var next = chunk.ToString() + c;
                if (chunk.Length > 0 && x + Width(next, word, pixelSize) > maxWidth)
                {
                    Place(word with { Text = chunk.ToString() }, Width(chunk.ToString(), word, pixelSize), pixelSize);
                    Break();
                    chunk.Clear();
                }
                chunk.Append(c);
            }
            if (chunk.Length > 0)
                Place(word with { Text = chunk.ToString() }, Width(chunk.ToString(), word, pixelSize), pixelSize);
        }

        private void Place(MarkupSpan word, float width, float pixelSize)
        {
            pieces.Add(new LinePiece(word, x, width));
            x += width;
            Measure(pixelSize);
        }

        private void Measure(float pixelSize)
        {
            height = MathF.Max(height, UiGraphicsSeam.LineHeight(TextWeight.Bold, pixelSize) * lineSpacing);
            ascent = MathF.Max(ascent, UiGraphicsSeam.Ascent(TextWeight.Bold, pixelSize));
        }

        private float LineWidth()
        {
            if (pieces.Count == 0)
                return 0;
            var last = pieces[^1];
            var trimmed = last.Span.Text.TrimEnd(' ');
            return last.X + Width(trimmed, last.Span, size * last.Span.SizeFactor);
        }

        private static float Width(string text, MarkupSpan span, float pixelSize) =>
            UiGraphicsSeam.MeasureWidth(text, span.Weight, pixelSize);
    }
}
