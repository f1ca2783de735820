using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Cars;

/// <summary>
/// Pieces that stand on a car's body, mirrors and roof fittings, meet its surface rather than hover by it,
/// and the floor under the cabin stays out of sight under the body.
/// </summary>
public sealed class CarMountTests
{
    private const string BodyPart = "Backbody_Part";

    // How far a piece may stand off the panel it is fixed to: less than a coat of paint.
    private const float Touching = 0.005f;

    // A strut's foot is sunk into a panel that may round off beside it, so its axis is walked from this far above
    // the foot, in these steps.
    private const float AboveTheSink = 0.1f;
    private const float AxisStep = 0.02f;

    // How far outside a piece's corners the rays towards the body start.
    private const float Lead = 0.5f;

    /// <summary>A piece: the car, its part, the version that holds it, the side of the car it is on (0 for both) and
    /// the way from the piece to the panel it stands on.</summary>
    public static TheoryData<ItemID, string, string, int, Vector3> Pieces()
    {
        var pieces = new TheoryData<ItemID, string, string, int, Vector3>();
        foreach (var id in new[] { ItemID.Car_1, ItemID.Car_2, ItemID.Car_3 })
        {
            foreach (var version in new[] { CarPart.NewName, CarPart.OldName })
            {
                foreach (var side in new[] { -1, 1 })
                    pieces.Add(id, "OutsideMirror_Part", version, side, -side * Vector3.UnitX);
            }
        }
        // The pickup's light bar on the cab's roof and its roll bar in the bed; the tall wings of the hatchback and
        // the coupe on their tails. Each side on its own, so that one foot down cannot hide the other in the air.
        foreach (var side in new[] { -1, 1 })
        {
            pieces.Add(ItemID.Car_2, "Roof_Part", CarPart.OptionPrefix + 2, side, -Vector3.UnitY);
            pieces.Add(ItemID.Car_2, "Roof_Part", CarPart.OptionPrefix + 3, side, -Vector3.UnitY);
            pieces.Add(ItemID.Car_1, "Spoiler_Part", CarPart.OptionPrefix + 3, side, -Vector3.UnitY);
            pieces.Add(ItemID.Car_3, "Spoiler_Part", CarPart.OptionPrefix + 3, side, -Vector3.UnitY);
        }
        return pieces;
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void APieceMeetsThePanelItStandsOn(ItemID id, string partName, string version, int side, Vector3 towards)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var car = Build(id);
        var piece = car.parts.Single(p => p.Owner.Name == partName).bone!.Find(version)!;
        var bodyVersion = version == CarPart.OldName ? CarPart.OldName : CarPart.NewName;
        var body = Meshes(car.parts.Single(static p => p.Owner.Name == BodyPart).bone!.Find(bodyVersion)!);
        var corners = Meshes(piece)
            .SelectMany(static m => m.Positions)
            .Where(p => side == 0 || MathF.Sign(p.X) == side);

        var gap = corners.Min(p => GapFrom(p, towards, body));

        Assert.True(gap <= Touching, $"{id}'s {partName} {version} stands {gap:0.000} off the body");
    }

    // Under the end of the hatchback's glasshouse its struts rose through the tailgate: the panel below the rear window
    // hid their middles and the window showed their tops, so the wing seemed to float over feet of its own.
    [Theory]
    [InlineData(ItemID.Car_1)]
    [InlineData(ItemID.Car_3)]
    public void AWingsStrutsStandInTheOpen(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var car = Build(id);
        var body = Meshes(car.parts.Single(static p => p.Owner.Name == BodyPart).bone!.Find(CarPart.NewName)!);
        var wing = car.parts.Single(static p => p.Owner.Name == "Spoiler_Part").bone!.Find(CarPart.OptionPrefix + 3)!;
        var struts = wing.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true)
            .Where(static r => r.Owner.Name == "spoiler_strut")
            .Select(static r => r.Mesh!)
            .ToList();

        Assert.Equal(2, struts.Count);
        foreach (var strut in struts)
        {
            // Up the strut's axis from above the panel it is sunk into: behind the car, looking back, no panel lies
            // between any of it and the open air.
            var (low, high) = (strut.Positions.Min(static p => p.Y), strut.Positions.Max(static p => p.Y));
            var middle = strut.Positions.Aggregate(Vector3.Zero, static (a, p) => a + p) / strut.Positions.Count;
            for (var y = low + AboveTheSink; y <= high; y += AxisStep)
            {
                var point = middle with { Y = y };
                var inside = body.Any(m => RayMath.Mesh(m, point, -Vector3.UnitZ) is not null);
                Assert.False(inside, $"{id}'s strut at x {point.X:0.00} runs inside the body at height {y:0.00}");
            }
        }
    }

    // The floor pan hung below the sills: under the coupe's rising nose it showed as a dark bar across the car.
    [Theory]
    [InlineData(ItemID.Car_1)]
    [InlineData(ItemID.Car_2)]
    [InlineData(ItemID.Car_3)]
    public void TheFloorPanHangsNoLowerThanTheBody(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var car = Build(id);
        var body = Meshes(car.parts.Single(static p => p.Owner.Name == BodyPart).bone!.Find(CarPart.NewName)!);
        var floor = car
            .Owner.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true)
            .Single(static r => r.Owner.Name == "FloorPan")
            .Mesh!;

        var lowestBody = body.SelectMany(static m => m.Positions).Min(static p => p.Y);
        Assert.InRange(floor.Positions.Min(static p => p.Y), lowestBody - Touching, float.PositiveInfinity);
    }

    /// <summary>How far a corner stands off the body along a way: below zero when it is sunk into it.</summary>
    private static float GapFrom(Vector3 corner, Vector3 towards, IReadOnlyList<Mesh3D> body)
    {
        var origin = corner - towards * Lead;
        var hits = body.Select(m => RayMath.Mesh(m, origin, towards)).OfType<(float t, Vector3 normal, int tri)>();
        return hits.Select(static h => h.t - Lead).DefaultIfEmpty(float.PositiveInfinity).Min();
    }

    private static List<Mesh3D> Meshes(SceneObject version) =>
        version
            .GetComponentsInChildren<MeshRenderer3D>(includeInactive: true)
            .Select(static r => r.Mesh)
            .OfType<Mesh3D>()
            .ToList();

    private static CarObject Build(ItemID id)
    {
        CarTables.Register();
        var key = CarConfigManager.Item(id).assetReference!.Key;
        return CarModels.Get(key)!.GetComponent<CarObject>()!;
    }
}
