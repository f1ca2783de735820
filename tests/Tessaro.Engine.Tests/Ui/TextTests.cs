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
        var bigger = TextLayout.Layout(
            RichText.Parse(label.Text, label.Weight, label.FontSize, true),
            label.FittedSize + 1,
            500,
            true,
            1
        );
        Assert.True(bigger.Width > 500 || bigger.Height > 160);

        label.Text = string.Concat(Enumerable.Repeat("Much too long for this box. ", 20));
        ui.Step();
        Assert.Equal(Label.SmallestBodySize, label.FittedSize);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void RichTextStylesSpansAndLiteralTextShowsTags()
    {
        var spans = RichText.Parse(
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

        var literal = RichText.Parse("<b>x</b>", TextWeight.Bold, 60, rich: false);
        Assert.Equal("<b>x</b>", Assert.Single(literal).Text);
    }

    [Fact]
    public void WrappedLinesBreakAtSpacesAndInsideOverlongWords()
    {
        var spans = RichText.Parse("aaaa bbbb\ncc", TextWeight.Bold, 40, rich: true);
        var block = TextLayout.Layout(spans, 40, 100, wrap: true, lineSpacing: 1);
        var lines = block.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Span.Text)).TrimEnd()).ToList();
        Assert.Equal(["aaaa", "bbbb", "cc"], lines);
        Assert.All(block.Lines, l => Assert.True(l.Width <= 100));

        var longWord = TextLayout.Layout(RichText.Parse("abcdefghijkl", TextWeight.Bold, 40, true), 40, 100, true, 1);
        Assert.True(longWord.Lines.Count > 1);
        Assert.All(longWord.Lines, l => Assert.True(l.Width <= 100));
    }
}
