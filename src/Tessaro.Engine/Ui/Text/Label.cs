using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>
/// Text in a rectangle: rich or literal, aligned, wrapped, and shrunk to fit between <see cref="FontSize"/> and
/// <see cref="MinFontSize"/> so that it stays inside its rectangle.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>The smallest body size on the reference canvas.</summary>
    public const float SmallestBodySize = 34f;

    private LaidText? cached;
    private Vector2? preferred;
    private (string Text, bool Rich, TextWeight Weight, float Size, bool Wrap, float Spacing, float Width) preferredKey;
    private (
        string Text,
        bool Rich,
        TextWeight Weight,
        float Max,
        float Min,
        bool Shrink,
        bool Wrap,
        float Spacing,
        Vector2 Box
    ) cacheKey;

    public Label() => HitTarget = false;

    public string Text { get; set; } = "";

    /// <summary>True reads markup (&lt;b&gt;, &lt;color&gt;, &lt;size&gt;); false shows the text exactly as written.</summary>
    public bool Rich { get; set; } = true;

    public TextWeight Weight { get; set; } = TextWeight.Bold;

    /// <summary>The size the text is drawn at when it fits, in reference units.</summary>
    public float FontSize { get; set; } = 44f;

    /// <summary>The size that shrinking stops at.</summary>
    public float MinFontSize { get; set; } = SmallestBodySize;

    public bool ShrinkToFit { get; set; } = true;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    public Alignment Alignment { get; set; } = Alignment.Center;

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; }

    /// <summary>The size the text is drawn at after shrinking.</summary>
    public float FittedSize => Block().Size;

    /// <summary>
    /// True when even the smallest size does not fit the rectangle, so the text is cut short with an ellipsis; the
    /// content check reports it.
    /// </summary>
    public bool Overflows => Block().Truncated;

    /// <summary>The width of the text on one line at full size, and its height wrapped in the current width.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var key = (Text, Rich, Weight, FontSize, Wrap, LineSpacing, Rect.Rect.Width);
            if (preferred is { } known && preferredKey == key)
                return known;
            preferredKey = key;
            preferred = MeasurePreferred();
            return preferred.Value;
        }
    }

    private Vector2 MeasurePreferred()
    {
        var spans = Spans();
        var line = LineBreaker.Layout(spans, FontSize, float.PositiveInfinity, false, LineSpacing);
        var wrapWidth = Rect.Width > 0 ? Rect.Width : float.PositiveInfinity;
        var wrapped = LineBreaker.Layout(spans, FontSize, wrapWidth, Wrap, LineSpacing);
        return new Vector2(MathF.Ceiling(line.Width), MathF.Ceiling(wrapped.Height));
    }

    /// <summary>The text laid out at the size that fits.</summary>
    public LaidText Block()
    {
        var key = (Text, Rich, Weight, FontSize, MinFontSize, ShrinkToFit, Wrap, LineSpacing, Rect.Rect.Size);
        if (cached is not null && cacheKey == key)
            return cached;
        var retexted = cached is not null && cacheKey with { Text = key.Text } == key && TryRetext(cached, key.Text);
        cacheKey = key;
        if (!retexted)
            cached = Fit(Spans(), Rect.Rect.Size);
        return cached!;
    }

    /// <summary>
    /// Puts a new word of the same length into the one-word layout in place when it still fits at full size, which is
    /// what laying it out anew would give: a countdown changes its digits every second, and a new layout allocates.
    /// </summary>
    private bool TryRetext(LaidText laid, string text)
    {
        var old = cacheKey.Text;
        var box = Rect.Rect.Size;
        if (text.Length != old.Length || !IsOneWord(old) || !IsOneWord(text) || box.X <= 0 || box.Y <= 0)
            return false;
        if (laid.Truncated || laid.Size != FontSize || laid.Lines is not [{ Pieces: [var piece] } line])
            return false;
        if (piece.Span.Text != old || piece.X != 0)
            return false;
        var width = UiGraphicsSeam.MeasureWidth(text, piece.Span.Weight, laid.Size * piece.Span.SizeFactor);
        if (width > box.X || laid.Height > box.Y)
            return false;
        line.Pieces[0] = piece with { Span = piece.Span with { Text = text }, Width = width };
        line.Width = width;
        laid.Width = width;
        return true;
    }

    // Spaces and line breaks split a text into pieces, and markup changes its look.
    private static bool IsOneWord(string text) => text.Length > 0 && text.AsSpan().IndexOfAny(" \n<") < 0;

    protected internal override void OnCreate()
    {
        cached = null;
        preferred = null;
    }

    protected internal override void Paint(UiPainter painter)
    {
        var block = Block();
        var area = Rect.Rect;
        var fraction = Alignment.Fraction();
        var top = area.YMax - (area.Height - block.Height) * (1f - fraction.Y);
        var style = new TextLook(Color, OutlineColor, OutlineWidth, ShadowColor, ShadowOffset);
        foreach (var line in block.Lines)
        {
            var left = area.X + (area.Width - line.Width) * fraction.X;
            var baseline = top - line.Ascent;
            foreach (var piece in line.Pieces)
            {
                var pieceStyle = piece.Span.Color is { } color
                    ? style with
                    {
                        Color = color.WithAlpha(Color.A),
                    }
                    : style;
                var size = block.Size * piece.Span.SizeFactor;
                painter.Text(
                    piece.Span.Text,
                    piece.Span.Weight,
                    size,
                    new Vector2(left + piece.X, baseline),
                    pieceStyle
                );
            }
            top -= line.Height;
        }
    }

    private List<MarkupSpan> Spans() => Markup.Parse(Text, Weight, FontSize, Rich);

    /// <summary>The largest whole size from the maximum down to the minimum at which the text fits the box.</summary>
    private LaidText Fit(List<MarkupSpan> spans, Vector2 box)
    {
        var full = LineBreaker.Layout(spans, FontSize, box.X, Wrap, LineSpacing);
        if (Fits(full, box) || box.X <= 0 || box.Y <= 0)
            return full;
        if (!ShrinkToFit)
            return Ellipsis.Truncate(full, box.X, box.Y);
        var low = MathF.Min(MinFontSize, FontSize);
        var best = LineBreaker.Layout(spans, low, box.X, Wrap, LineSpacing);
        if (!Fits(best, box))
            return Ellipsis.Truncate(best, box.X, box.Y);
        // Binary search over whole sizes: low fits, FontSize does not.
        var fits = (int)MathF.Ceiling(low);
        var fails = (int)MathF.Ceiling(FontSize);
        while (fails - fits > 1)
        {
            var middle = (fits + fails) / 2;
            var trial = LineBreaker.Layout(spans, middle, box.X, Wrap, LineSpacing);
            if (Fits(trial, box))
            {
                fits = middle;
                best = trial;
            }
            else
                fails = middle;
        }
        return best;
    }

    private static bool Fits(LaidText block, Vector2 box) =>
        block.Width <= box.X + 0.01f && block.Height <= box.Y + 0.01f;
}
