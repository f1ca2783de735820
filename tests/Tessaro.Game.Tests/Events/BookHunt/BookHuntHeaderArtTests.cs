/*
 * Reads the hunt header's SVG and checks that none of the step circles on its path lies under the
 * timer shown at the header's foot. Steps pulls the circle centres out of the file with a regular
 * expression, and the test converts the timer's size into the drawing's units before comparing.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessaro.Content.Events;

namespace Tessaro.Game.Tests.Events.BookHunt;

public sealed partial class BookHuntHeaderArtTests
{
    // The drawing's own units: the header art is drawn 900 wide and shown at the header's width.
    private const float ArtWidth = 900f;
    private const float ArtHeight = 360f;

    /// <summary>
    /// Recognises a step only by this exact attribute order and a radius of 24, so circles of
    /// another size are ignored.
    /// </summary>
    [GeneratedRegex(@"<circle cx=""([\d.]+)"" cy=""([\d.]+)"" r=""24""")]
    private static partial Regex StepMarker();

    private static List<(float X, float Y)> Steps()
    {
        var file = Path.Combine(
            Tessaro.Local.LocalServices.DefaultAssetsRoot(),
            "art",
            "ui",
            "headers",
            "book_hunt.svg"
        );
        return
        [
            .. StepMarker()
                .Matches(File.ReadAllText(file))
                .Select(m =>
                    (
                        float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
                        float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)
                    )
                ),
        ];
    }

    [Fact]
    public void EveryStepOfThePathStaysClearOfTheTimerAtTheHeadersFoot()
    {
        const float Radius = 24f;
        var scale = ArtWidth / EventKit.HeaderWidth;
        var halfWidth = EventKit.HeaderTimerSize.X / 2 * scale;
        // SVG heights grow downwards. The timer hangs HeaderTimerDrop below the foot, so only the
        // rest of its height covers the art, and this is its upper edge.
        var top = ArtHeight - (EventKit.HeaderTimerSize.Y - EventKit.HeaderTimerDrop) * scale;
        var steps = Steps();

        // Assert.All passes on an empty list, so the count guards against a pattern that matches
        // nothing.
        Assert.Equal(6, steps.Count);
        Assert.All(
            steps,
            s => Assert.True(MathF.Abs(s.X - ArtWidth / 2) > halfWidth + Radius || s.Y + Radius < top, $"step at {s}")
        );
    }
}
