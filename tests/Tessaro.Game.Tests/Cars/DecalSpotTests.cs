using System.Numerics;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Game.Tests.Cars;

/// <summary>Where a decal's spots land on the painted surface.</summary>
public sealed class DecalSpotTests
{
    private const float Top = 0.95f;
    private const float HalfWidth = 0.6f;

    // A crowned panel traced by angle, as the hoods were: corners only in its middle and towards its edges, with the
    // highest at the middle.
    private static MeshRenderer3D[] Panel()
    {
        var rings = Enumerable
            .Range(0, 11)
            .Select(i => LoftedShell.Ring(i * 0.1f, HalfWidth, 0.9f, Top, 6f, 32, 0f, 1f))
            .ToList();
        return [new MeshRenderer3D { Mesh = MeshBuilder3D.Loft(rings, Color.White, caps: true) }];
    }

    [Theory]
    [InlineData(0.16f)]
    [InlineData(0.3f)]
    public void AStripeSpotLiesOnThePanelStraightOverItsLine(float x)
    {
        var spot = DecalKit.Topmost(Panel(), x, 0.45f);

        Assert.NotNull(spot);
        Assert.Equal(new Vector2(x, 0.45f), new Vector2(spot.Value.X, spot.Value.Z));
        Assert.InRange(spot.Value.Y, Top - 0.01f, Top);
    }

    [Fact]
    public void ABandSpotLiesOnTheFlankAtItsHeight()
    {
        var spot = DecalKit.Outermost(Panel(), 0.93f, 0.45f);

        Assert.NotNull(spot);
        Assert.Equal(0.93f, spot.Value.Y);
        Assert.InRange(spot.Value.X, HalfWidth - 0.05f, HalfWidth);
    }

    [Fact]
    public void ALineOffThePanelHasNoSpot() => Assert.Null(DecalKit.Topmost(Panel(), 0.2f, 1.5f));
}
