using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Tests.Ui;

public class TextTests
{
    private static Label LabelIn(UiFixture ui, Vector2 box, string text, float size = 60)
    {
        var canvas = ui.Canvas("Canvas");
        var rect = UiFixture.Node("Text", canvas.Owner);
        rect.Place(new Vector2(0.5f), box);
        var label = rect.Owner.AddComponent(new Label { Text = text, FontSize = size });
        ui.Step();
        return label;
    }

    [Theory]
    [InlineData(24f, 30f)] // a counter of 24 pixels at the top of its swell: one raster size up
    [InlineData(24f, 24f)]
    [InlineData(40f, 32f)] // drawn smaller than the first: the size below is drawn with its own first digit
    public void ADigitsFirstDrawingAlsoDrawsTheDigitsOfTheSizeAbove(float firstPixels, float laterPixels)
    {
        var glyphs = new UiGlyphs();
        var first = UiGlyphs.RasterSize(firstPixels);
        var later = UiGlyphs.RasterSize(laterPixels);
        Assert.NotNull(glyphs.Get('1', TextWeight.Black, first, 0.08f));
        // The first lookup that finds a letter can make the runtime's one-off objects; keep them out of the count.
        glyphs.Get('1', TextWeight.Black, first, 0.08f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var seven = glyphs.Get('7', TextWeight.Black, later, 0.08f);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotNull(seven);
        Assert.True((later >= first) == (made == 0), $"made {made}");
    }

    [Fact]
    public void TextThatFitsKeepsItsSize()
    {
        using var ui = new UiFixture();
        var label = LabelIn(ui, new Vector2(600, 100), "Play");
        Assert.Equal(60, label.FittedSize);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void LongTextShrinksUntilItFitsButNotBelowTheMinimum()
    {
        using var ui = new UiFixture();
        var label = LabelIn(ui, new Vector2(500, 160), "Restore the old roadster to win a golden wrench today");

        Assert.InRange(label.FittedSize, Label.SmallestBodySize, 59);
        Assert.False(label.Overflows);
        var block = label.Block();
        Assert.True(block.Width <= 500 && block.Height <= 160);
        // One size up no longer fits: the search found the largest.
        var bigger = LineBreaker.Layout(
            Markup.Parse(label.Text, label.Weight, label.FontSize, true),
            label.FittedSize + 1,
            500,
            true,
            1
        );
        Assert.True(bigger.Width > 500 || bigger.Height > 160);

        // Too long even at the smallest size: cut short with an ellipsis, still inside the box.
        label.Text = string.Concat(Enumerable.Repeat("Much too long for this box. ", 20));
        ui.Step();
        Assert.Equal(Label.SmallestBodySize, label.FittedSize);
        Assert.True(label.Overflows);
        Assert.Same(label, Assert.Single(UiChecks.Overflowing(ui.World)));
        var cut = label.Block();
        Assert.True(cut.Width <= 500 && cut.Height <= 160, $"{cut.Width} x {cut.Height}");
        Assert.Equal("\u2026", cut.Lines[^1].Pieces[^1].Span.Text);

        label.Wrap = false;
        label.Text = "A name far too long for one line of this box";
        ui.Step();
        var line = Assert.Single(label.Block().Lines);
        Assert.True(line.Width <= 500);
        Assert.Equal("\u2026", line.Pieces[^1].Span.Text);
    }

    [Fact]
    public void RichTextStylesSpansAndLiteralTextShowsTags()
    {
        var spans = Markup.Parse(
            "Win <b>500</b> <color=#ffc83d>coins</color> <size=30>now</size> <oops>",
            TextWeight.Bold,
            60,
            rich: true
        );
        Assert.Equal(["Win ", "500", " ", "coins", " ", "now", " <oops>"], spans.Select(s => s.Text));
        Assert.Equal(TextWeight.Black, spans[1].Weight);
        Assert.Equal(Color.FromHex("#ffc83d"), spans[3].Color);
        Assert.Equal(0.5f, spans[5].SizeFactor);
        Assert.Null(spans[4].Color);

        var literal = Markup.Parse("<b>x</b>", TextWeight.Bold, 60, rich: false);
        Assert.Equal("<b>x</b>", Assert.Single(literal).Text);

        // A player's name cannot restyle the text it is put into, and it measures as it looks.
        var name = "<size=400>Bob";
        var mixed = Markup.Parse($"<b>{Markup.Escape(name)}</b> joined", TextWeight.Bold, 60, rich: true);
        Assert.Equal(2, mixed.Count);
        Assert.Equal(1f, mixed[0].SizeFactor);
        Assert.Equal(
            LineBreaker.Layout(Markup.Parse(name, TextWeight.Black, 60, false), 60, 9999, false, 1).Width,
            LineBreaker.Layout([mixed[0]], 60, 9999, false, 1).Width,
            0.01f
        );
    }

    [Fact]
    public void AWordInTwoStylesMovesToTheNextLineWhole()
    {
        // "Cup" coloured and the comma after it plain: no place to break between them.
        var spans = Markup.Parse("aaaa bbbb <color=#ff0000>Cup</color>, dd", TextWeight.Bold, 40, rich: true);
        var single = LineBreaker.Layout(spans, 40, 9999, true, 1);
        var upToComma = LineBreaker.Layout(
            Markup.Parse("aaaa bbbb Cup,", TextWeight.Bold, 40, rich: true),
            40,
            9999,
            true,
            1
        );
        Assert.Single(single.Lines);

        var laid = LineBreaker.Layout(spans, 40, upToComma.Width - 1, true, 1);
        var starts = laid.Lines.Select(static l => l.Pieces[0].Span.Text).ToList();
        Assert.DoesNotContain(starts, static text => text.StartsWith(','));
        Assert.Equal("Cup", laid.Lines[1].Pieces[0].Span.Text);
    }

    [Fact]
    public void WrappedLinesBreakAtSpacesAndInsideOverlongWords()
    {
        var spans = Markup.Parse("aaaa bbbb\ncc", TextWeight.Bold, 40, rich: true);
        var block = LineBreaker.Layout(spans, 40, 100, wrap: true, lineSpacing: 1);
        var lines = block.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Span.Text)).TrimEnd()).ToList();
        Assert.Equal(["aaaa", "bbbb", "cc"], lines);
        Assert.All(block.Lines, l => Assert.True(l.Width <= 100));

        var longWord = LineBreaker.Layout(Markup.Parse("abcdefghijkl", TextWeight.Bold, 40, true), 40, 100, true, 1);
        Assert.True(longWord.Lines.Count > 1);
        Assert.All(longWord.Lines, l => Assert.True(l.Width <= 100));
    }

    // A countdown's digits change in place; the result must be what laying the new text out afresh gives, including
    // when the new text no longer fits and has to shrink, or is not one plain word.
    [Theory]
    [InlineData(300, "1:10", "1:09")]
    [InlineData(300, "10", "11")]
    [InlineData(120, "11", "WW")]
    [InlineData(300, "ab", "a b")]
    [InlineData(300, "<b>9</b>", "<b>8</b>")]
    public void ChangedTextLaysOutAsAFreshLabelWould(float width, string first, string next)
    {
        using var ui = new UiFixture();
        var box = new Vector2(width, 100);
        var label = LabelIn(ui, box, first, 80);
        _ = label.Block();
        label.Text = next;
        ui.Step();
        var fresh = LabelIn(ui, box, next, 80).Block();

        var changed = label.Block();
        Assert.Equal(fresh.Size, changed.Size);
        Assert.Equal(fresh.Width, changed.Width, 0.001f);
        Assert.Equal(fresh.Height, changed.Height, 0.001f);
        Assert.Equal(
            fresh.Lines.SelectMany(l => l.Pieces).Select(p => (p.Span, p.X, p.Width)),
            changed.Lines.SelectMany(l => l.Pieces).Select(p => (p.Span, p.X, p.Width))
        );
        Assert.Equal(fresh.Lines.Select(l => l.Width), changed.Lines.Select(l => l.Width));
    }
}
