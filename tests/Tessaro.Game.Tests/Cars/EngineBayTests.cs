using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Game.Tests.Foundation;
using static Tessaro.Game.Tests.Cars.CarRays;

namespace Tessaro.Game.Tests.Cars;

/// <summary>
/// The engine bay under the hoods that come off (the pickup's) or swing open (the hatchback's): before, the body was
/// a closed shell, and under the hood lay its own flat top skin.
/// </summary>
public sealed class EngineBayTests
{
    public static TheoryData<ItemID> Cars => new(ItemID.Car_1, ItemID.Car_2);

    private sealed record Model(CarObject Car, List<Mesh3D> Body, List<Mesh3D> Hood, List<Mesh3D> Bay, Mesh3D Well);

    private static Model Build(ItemID id)
    {
        CarTables.Register();
        var car = CarModels.Get(CarConfigManager.Item(id).assetReference!.Key)!.GetComponent<CarObject>()!;
        var bay = car.UpperPart!.Find(EngineBay.Name);
        Assert.NotNull(bay);
        return new(
            car,
            Meshes(car.GetPart("Backbody_Part")!.Owner),
            Meshes(car.GetPart("Hood_Part")!.Owner),
            Meshes(bay),
            bay.Find("bay_well")!.GetComponent<MeshRenderer3D>()!.Mesh!
        );
    }

    private static readonly Vector3 Down = -Vector3.UnitY;
    private const float Above = 5f;

    private static EngineBayOutline Outline(ItemID id) => id == ItemID.Car_1 ? HatchbackModel.Bay : PickupModel.Bay;

    [Theory]
    [MemberData(nameof(Cars))]
    public void WithTheHoodAwayTheBayShowsWhereTheBodysTopSkinWas(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var model = Build(id);
        var outline = Outline(id);

        foreach (var x in new[] { -0.45f, 0f, 0.3f })
        {
            foreach (var share in new[] { 0.15f, 0.5f, 0.85f })
            {
                var from = new Vector3(x, Above, outline.From + share * outline.Length);
                var bay = FirstHit(model.Bay, from, Down);
                Assert.True(bay < FirstHit(model.Body, from, Down), $"{id}: the body's skin over the bay at {from}");
                // The hood on covers the bay.
                Assert.True(FirstHit(model.Hood, from, Down) < bay, $"{id}: the bay shows through the hood at {from}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void TheBayStaysUnderTheHoodWhichCoversItsEdgeAndTheSkinGoesOnRoundIt(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var model = Build(id);
        var outline = Outline(id);

        // Riding with the body, the engine keeps its place under the hood when the body is let down on its wheels.
        Assert.Same(model.Car.UpperPart, model.Car.UpperPart!.Find(EngineBay.Name)!.Parent);
        foreach (var p in model.Bay.Where(m => m != model.Well).SelectMany(static m => m.Positions))
            Assert.True(p.Y < outline.HoodUnderside(p.Z), $"{id}: the engine reaches through the hood at {p}");
        foreach (var p in model.Well.Positions)
        {
            Assert.True(
                MathF.Abs(p.X) < StockParts.HoodHalfWidth(outline.Shell, p.Z, outline.HoodTo),
                $"{id}: the bay stands out past the hood at {p}"
            );
            // The well's rim folds out under the skin round the opening, never over it.
            if (outline.Inside(p) < -0.005f)
                Assert.True(FirstHit(model.Body, p, Vector3.UnitY) < 0.1f, $"{id}: the well's rim shows at {p}");
        }
        foreach (var z in new[] { outline.From + 0.01f, outline.Middle, outline.To - 0.01f })
        {
            var rim = new Vector3(outline.HalfWidth(z) - 0.005f, Above, z);
            Assert.True(FirstHit(model.Hood, rim, Down) < FirstHit(model.Bay, rim, Down), $"{id}: a gap at {rim}");
            var beside = rim with { X = StockParts.HoodHalfWidth(outline.Shell, z, outline.HoodTo) + 0.02f };
            var height = Above - FirstHit(model.Body, beside, Down);
            Assert.InRange(height, outline.Shell.TopLine(z) - 0.08f, outline.Shell.TopLine(z) + 0.01f);
        }
    }
}
