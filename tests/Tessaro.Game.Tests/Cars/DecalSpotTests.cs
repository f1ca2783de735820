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
        var car = Instantiation.Clone(Model(ItemID.Car_1), null);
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

    // A band's preview was a flat box at one height, which floated over a crowned roof and stood far above the hood.
    [Theory]
    [InlineData(ItemID.Car_1)]
    [InlineData(ItemID.Car_2)]
    [InlineData(ItemID.Car_3)]
    public void EachDecalsPreviewLiesOnThePaintItPreviews(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var step = Model(id).GetComponentInChildren<CarDecalAction>(true)!;
        foreach (var option in step.decalInfos.Where(static d => !d.isNone))
        {
            var spots = option.paintPoints.Select(static p => p.Owner.LocalPosition).ToList();
            var preview = option.Owner.GetComponentInChildren<MeshRenderer3D>(true)!.Mesh!;
            foreach (var corner in preview.Positions)
            {
                // Either side: the paint points lie on the right and are mirrored to the left.
                var right = corner with
                {
                    X = MathF.Abs(corner.X),
                };
                var nearest = spots.Min(p => Vector3.Distance(p, right));
                Assert.True(
                    nearest < 0.25f,
                    $"{id} {option.Owner.Name}: a preview corner at {corner} is {nearest} off"
                );
            }
        }
    }

    /// <summary>The built-in model of a car, as the game keeps it before one is placed in the garage.</summary>
    private static SceneObject Model(ItemID id)
    {
        CarTables.Register();
        return CarModels.Get(CarConfigManager.Item(id).assetReference!.Key)!;
    }

    // The flames' preview lies just off the curved flank; flat discs stood partly inside it and showed as dotted
    // streaks when the car was seen at a slant.
    [Fact]
    public void TheFlamesPreviewLiesOnTheOutsideOfTheFlank()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        CarTables.Register();
        var key = CarConfigManager.Item(Tessaro.Board.ItemID.Car_1).assetReference!.Key;
        var car = CarModels.Get(key)!.GetComponent<CarObject>()!;
        var decal = car.actionManager!.carActions.OfType<CarDecalAction>().Single();
        var flank = decal
            .decalParts.Select(static p => p.GetComponent<MeshRenderer3D>())
            .OfType<MeshRenderer3D>()
            .Where(static r => r.Owner.Name == "carbody")
            .ToArray();
        var preview = decal.decalInfos.Single(static i => i.Owner.Name == "Decal_Flames").Owner.Find("Flames_preview")!;
        var points = preview.GetComponent<MeshRenderer3D>()!.Mesh!.Positions.Where(static p => p.X > 0f).ToList();
        Assert.NotEmpty(points);
        var reach = DecalKit.SurfaceReach.Beside(flank);
        var sunk = points.Count(p => reach.At(p.Y, p.Z) is { } surface && p.X < surface.X);
        Assert.Equal(0, sunk);
    }

    // Between its corners too: over the front arch the flank bulges between them, and the body cut small notches
    // out of the tongues' roots where a face of the ribbon ran under it.
    [Fact]
    public void TheFlamesPreviewStaysOffTheFlankAcrossItsFaces()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var decal = Model(Tessaro.Board.ItemID.Car_1)
            .GetComponent<CarObject>()!
            .actionManager!.carActions.OfType<CarDecalAction>()
            .Single();
        var flank = decal
            .decalParts.Select(static p => p.GetComponent<MeshRenderer3D>())
            .OfType<MeshRenderer3D>()
            .Where(static r => r.Owner.Name == "carbody")
            .ToArray();
        var preview = decal
            .decalInfos.Single(static i => i.Owner.Name == "Decal_Flames")
            .Owner.Find("Flames_preview")!
            .GetComponent<MeshRenderer3D>()!
            .Mesh!;
        var reach = DecalKit.SurfaceReach.Beside(flank);
        var samples = new List<Vector3>();
        foreach (var face in preview.SubMeshes[0].Chunk(3))
        {
            var (a, b, c) = (preview.Positions[face[0]], preview.Positions[face[1]], preview.Positions[face[2]]);
            if (a.X > 0f)
                samples.AddRange([(a + b + c) / 3f, (a + b) / 2f, (b + c) / 2f, (c + a) / 2f]);
        }

        Assert.NotEmpty(samples);
        var sunk = samples.Where(p => reach.At(p.Y, p.Z) is { } surface && p.X < surface.X).ToList();
        Assert.True(
            sunk.Count == 0,
            $"{sunk.Count} of {samples.Count} under the flank, first at {sunk.FirstOrDefault()}"
        );
    }
}
