using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Game.Tests.Foundation;
using static Tessaro.Game.Tests.Cars.CarRays;

namespace Tessaro.Game.Tests.Cars;

/// <summary>
/// The wheel arches are cut into the body's underside; without an inner well, the rear seat showed through the
/// hatchback's rear arch.
/// </summary>
public sealed class WheelWellTests
{
    public static TheoryData<ItemID> Cars => new(ItemID.Car_1, ItemID.Car_2, ItemID.Car_3);

    private static readonly (ItemID Id, LoftedShell Shell)[] shells =
    [
        (ItemID.Car_1, HatchbackShell.Shape),
        (ItemID.Car_2, PickupShell.Shape),
        (ItemID.Car_3, CoupeShell.Shape),
    ];

    // Looking in through the arch over the tyre, level and from above as the home's camera does, the first thing
    // met is the well or the tyre: never a seat or anything else inside the body.
    [Theory]
    [MemberData(nameof(Cars))]
    public void ThroughEveryArchTheWellShowsAndNothingInsideTheBody(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        CarTables.Register();
        var car = CarModels.Get(CarConfigManager.Item(id).assetReference!.Key)!.GetComponent<CarObject>()!;
        var shell = shells.Single(s => s.Id == id).Shell;
        var wells = Meshes(car.UpperPart!.Find(WheelWells.Name)!);
        var tyres = Named(car, "Tyre");
        var inside = Named(car, "Seat", "SeatBack", "FloorPan", "Dashboard", "SteeringWheel");
        var tyreTop = 2f * shell.WheelRadius;
        foreach (var wheel in new[] { shell.WheelBase, -shell.WheelBase })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                foreach (var along in new[] { -0.2f, 0f, 0.2f })
                {
                    var z = wheel + along;
                    var edge = shell.ArchHeight(along);
                    for (var y = tyreTop + 0.02f; y < edge - 0.01f; y += 0.02f)
                    {
                        foreach (var drop in new[] { 0f, 0.35f, 0.7f })
                        {
                            var way = Vector3.Normalize(new Vector3(-side, -drop, 0f));
                            var from = new Vector3(side * shell.HalfWidth(z), y, z) - 3f * way;
                            var seen = MathF.Min(FirstHit(wells, from, way), FirstHit(tyres, from, way));
                            Assert.True(
                                seen < FirstHit(inside, from, way),
                                $"{id}: at z {z}, height {y}, dropping {drop}, neither the well nor the tyre is met first"
                            );
                        }
                    }
                }
            }
        }
    }

    private static List<Mesh3D> Named(CarObject car, params string[] names) =>
        [
            .. car
                .Owner.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true)
                .Where(r => names.Contains(r.Owner.Name))
                .Select(static r => r.Mesh)
                .OfType<Mesh3D>(),
        ];
}
