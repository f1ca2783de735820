using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;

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

    // Across the flank at a spot along the car, on either side: how many separate runs of painted corners there are,
    // from the sill up to the shoulder.
    [Theory]
    [InlineData(0.85f, 1f, 1)]
    [InlineData(0.2f, 1f, 4)]
    [InlineData(0.2f, -1f, 4)]
    [InlineData(-0.35f, 1f, 2)]
    [InlineData(-1.2f, 1f, 0)]
    public void TheHatchbacksFlamesRiseSolidBehindTheFrontArchAndSplitIntoTonguesAlongTheDoors(
        float z,
        float side,
        int runs
    )
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        CarTables.Register();
        var key = CarConfigManager.Item(ItemID.Car_1).assetReference!.Key;
        var car = Instantiation.Clone(CarModels.Get(key)!, null);
        car.SetActive(true);
        var step = car.GetComponentInChildren<CarDecalAction>(true)!;
        foreach (var part in step.decalParts)
            (part.GetComponent<PaintableMesh3D>() ?? part.AddComponent<PaintableMesh3D>()).Enabled = true;

        step.decalInfos.Single(static d => d.Owner.Name == "Decal_Flames").HitDecals();

        var body = step.decalParts.Single(static p => p.Name == "carbody");
        var mesh = body.GetComponent<MeshRenderer3D>()!.Mesh!;
        var mask = body.GetComponent<PaintableMesh3D>()!.Mask.ToArray();
        var painted = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(i => MathF.Abs(mesh.Positions[i].Z - z) < 0.013f && mesh.Normals[i].X * side > 0.7f)
            .OrderBy(i => mesh.Positions[i].Y)
            .Select(i => mask[i] >= 0.5f)
            .ToList();
        Assert.Equal(runs, painted.Where((on, i) => on && (i == 0 || !painted[i - 1])).Count());
        // The tongues keep to the lower body: no paint on the glasshouse or the hood.
        Assert.All(
            step.decalParts.Where(p => p != body && p.Name != "carbody_mirror"),
            p => Assert.Equal(0f, p.GetComponent<PaintableMesh3D>()!.Coverage)
        );
    }
}
