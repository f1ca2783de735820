/*
 * Follows text from markup to pixels: RichText splits it into styled runs, TextMeasure wraps it
 * and scales it to an area, and TextRaster draws the fitted layout. The wrapping test takes its
 * limits from the measured size of one word, so it does not depend on exact font metrics. The
 * raster test needs the layout from Fit before it can draw.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class TextTests
{
    private static readonly Color red = Color.FromHex("#ff0000");

    [Fact]
    public void TagsSetColourSizeAndWeightAndUnknownTagsStayAsText()
    {
        var runs = RichText.Parse("a<color=#ff0000>b<size=20>c</size></color><b>d</b><i>e</i></b>");

        // The inner run inherits red from the tag around it, and closing both tags returns to the
        // defaults. The unknown <i> and the </b> that no longer closes anything stay as text in
        // one run.
        Assert.Equal(
            [
                new TextRun("a", null, null, false),
                new TextRun("b", red, null, false),
                new TextRun("c", red, 20, false),
                new TextRun("d", null, null, true),
                new TextRun("<i>e</i></b>", null, null, false),
            ],
            runs
        );
        Assert.Equal([new TextRun("<b>x</b>", null, null, false)], RichText.Parse("<b>x</b>", literal: true));
        Assert.Equal("1 < 2 > 0", RichText.Plain("1 < 2 > 0"));
        // An absurd size is limited to LargestSize instead of being passed on to layout.
        Assert.Equal(RichText.LargestSize, RichText.Parse("<size=1e30>huge")[0].Size);
    }

    [Fact]
    public void WrappingBreaksAtSpacesAndBetweenEastAsianLetters()
    {
        var style = TextStyle.Body with { ShrinkToFit = false };
        var one = TextMeasure.PreferredSize("Collect", style);
        // A width of one and a half words holds one word but not two, so three words need three
        // lines. Shrinking is off, otherwise the text could scale down instead of wrapping.
        var wrapped = TextMeasure.PreferredSize("Collect Collect Collect", style, maxWidth: one.X * 1.5f);
        // Twelve letters without a space can only wrap if breaks are allowed between them.
        var cjk = TextMeasure.PreferredSize("レベルクリアレベルクリア", style, maxWidth: one.X);

        Assert.Equal(3 * one.Y, wrapped.Y, 0.5f);
        Assert.True(wrapped.X <= one.X * 1.5f);
        Assert.True(cjk.Y >= 2 * one.Y - 0.5f, $"{cjk} should take two lines or more");
    }

    [Fact]
    public void ShrinkToFitStopsAtTheMinimumAndOverflowsRatherThanClipping()
    {
        var style = TextStyle.Title with { Size = 80, MinSize = 40 };
        var text = "A long title that will not fit";

        var roomy = TextMeasure.Fit(text, style, new Vector2(5000, 200));
        var tight = TextMeasure.Fit(text, style, new Vector2(600, 100));
        var impossible = TextMeasure.Fit(text, style, new Vector2(60, 20));

        Assert.Equal(1f, roomy.Scale);
        Assert.InRange(tight.Scale, 0.5f, 0.99f);
        Assert.True(tight.Width <= 600.5f && tight.Height <= 100.5f);
        // The floor is MinSize / Size = 40 / 80 = 0.5. At that scale the text is left taller than
        // its 20-unit area.
        Assert.Equal(0.5f, impossible.Scale);
        Assert.True(impossible.Height > 20, "the text overflows its area instead of vanishing");
    }

    [Fact]
    public void RasterisedTextHasItsOutlineAroundTheLetters()
    {
        var style = TextStyle.Title with { Size = 60, ShadowOffset = Vector2.Zero };
        var layout = TextMeasure.Fit("I", style, new Vector2(200, 100));

        var image = TextRaster.Draw(layout, style, 100, 1f).Image;

        var (ink, white) = (0, 0);
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            // Nearly transparent and soft edge pixels are skipped, so the counts cover solid
            // letter and outline pixels.
            if (image.Pixels[i + 3] < 250)
                continue;
            if (image.Pixels[i] > 240 && image.Pixels[i + 1] > 240)
                white++;
            else if (image.Pixels[i] < 40 && image.Pixels[i + 2] < 80)
                ink++;
        }
        Assert.True(white > 100 && ink > 100, $"white {white}, ink {ink}");
    }
}
