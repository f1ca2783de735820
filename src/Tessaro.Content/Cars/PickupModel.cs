using System.Numerics;
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The pickup, second car of the garage: a tall, boxy work truck with a big chrome grille and an open bed, found
/// grimy and rotten and brought back in deep ocean blue.
/// </summary>
public static partial class PickupModel
{
    public const string Key = "cars/pickup";
    private const float WheelX = 0.8f;
    private const float BayScale = 0.84f;
    private const float StanceDrop = 0.16f;

    // The long flat hood from the foot of the windscreen to the grille; its engine bay opens under it.
    private const float HoodFrom = 1.02f;
    private const float HoodTo = 2.26f;

    /// <summary>Where the engine bay opens under the hood.</summary>
    public static readonly EngineBayOutline Bay = new(PickupShell.Shape, HoodFrom, HoodTo);
    private static readonly Color Ocean = Color.FromHex("#1e6fe0");
    private static readonly Color Trim = Color.FromHex("#6e5a48");
    private static PickupShell Shell => PickupShell.Shape;

    /// <summary>Builds the model's template tree; it stays dormant until spawned.</summary>
    public static SceneObject Build()
    {
        var car = StockCar.Open(ItemID.Car_2, Ocean, Trim, Shell, WheelX, new(1.35f, 2.75f), BayScale);
        var (looks, kit, frame) = (car.Looks, car.Kit, car.Frame);
        kit.Chassis(frame.Lower, 0.56f, [(0.05f, 0.9f)], new Vector3(-0.38f, 1.36f, 0.52f));
        var body = Body(kit, frame.Upper);
        var parts = new StockPartSet
        {
            Body = body,
            Hood = kit.Hood(frame.Upper, HoodFrom, HoodTo),
            Grille = kit.Grille(frame.Upper, new Vector3(0, 0.8f, 2.3f), new Vector2(1.1f, 0.36f), 4),
            Headlights = kit.Headlights(frame.Upper, new Vector3(0.68f, 0.86f, 2.27f), new Vector3(0.26f, 0.2f, 0.07f)),
            Rearlights = kit.Rearlights(frame.Upper, new Vector3(0.8f, 1.24f, -2.3f), new Vector3(0.14f, 0.26f, 0.06f)),
            Mirrors = kit.Mirrors(frame.Upper, body, new Vector3(0.98f, 1.2f, 0.86f), 1.3f),
            FrontBumper = kit.Bumper(frame.Lower, front: true, new Vector3(1.86f, 0.24f, 0.26f), 0.56f, looks.Chrome),
            RearBumper = kit.Bumper(frame.Lower, front: false, new Vector3(1.8f, 0.2f, 0.22f), 0.56f, looks.Plastic),
            Hubcaps = kit.Hubcaps(frame.Lower),
            Glass = kit.Glass(frame.Upper),
            Choice = RoofOptions(frame.Upper, body, looks),
        };
        var steps = Steps(frame.Actions, parts, looks);
        return car.Finish(parts, steps, StanceDrop);
    }

    /// <summary>The shell with the bed's walls and tailgate raised on its rear deck.</summary>
    private static CarPart Body(StockParts kit, SceneObject upper)
    {
        var part = kit.Body(upper, [0.32f], Bay);
        var top = Shell.BeltLine + PickupShell.BedWall / 2f;
        var length = PickupShell.BedFront - PickupShell.BedRear;
        var middle = (PickupShell.BedFront + PickupShell.BedRear) / 2f;
        var x = Shell.HalfWidth(middle) - 0.05f;
        var walls = new[]
        {
            CarPieces.At(
                CarPieces.Box(new(0.1f, PickupShell.BedWall, length), 0.04f, Color.White),
                new(x, top, middle)
            ),
            CarPieces.At(
                CarPieces.Box(new(0.1f, PickupShell.BedWall, length), 0.04f, Color.White),
                new(-x, top, middle)
            ),
            CarPieces.At(
                CarPieces.Box(new(x * 2f, PickupShell.BedWall, 0.1f), 0.04f, Color.White),
                new(0, top, PickupShell.BedFront)
            ),
        };
        var bed = new Mesh3D { Name = "bed" };
        foreach (var wall in walls)
            MeshBuilder3D.AppendSubMesh(bed, wall, 0, Matrix4x4.Identity, 0);
        kit.Both(part, "carbody_bed", bed, kit.Looks.Paint, Weathering.Rusty(bed, 0.02f, new Vector3(1.7f, 0, 0)));
        var gate = CarPieces.At(
            CarPieces.Box(new(x * 2f + 0.1f, PickupShell.BedWall + 0.04f, 0.1f), 0.04f, Color.White),
            new(0, top, PickupShell.BedRear - 0.02f)
        );
        kit.Both(
            part,
            "carbody_tailgate",
            gate,
            kit.Looks.Paint,
            Weathering.Rusty(gate, 0.03f, new Vector3(0, 2.2f, 0))
        );
        var liner = CarPieces.At(
            CarPieces.Box(new(x * 2f - 0.1f, 0.03f, length - 0.1f), 0.01f, Color.White),
            new(0, Shell.BeltLine + 0.01f, middle)
        );
        Mesh(New(part), "bed_liner", liner, kit.Looks.Plastic);
        Mesh(Old(part), "bed_liner_old", Weathering.Grimy(liner, CarLooks.Grime), kit.Looks.Dull);
        return part;
    }

    /// <summary>Over the cab: nothing, a bar of spot lamps on two feet, or a roll bar standing in the bed.</summary>
    private static CarPart RoofOptions(SceneObject upper, CarPart body, ModelLooks looks)
    {
        var (part, options) = OptionPart(upper, "Roof", new Vector3(0, 0.6f, 0), 3);
        var (lamps, rollBar) = (options[1], options[2]);
        const float roof = 1.8f;
        var bar = new Vector3(0, roof + 0.09f, 0.3f);
        Mesh(
            lamps,
            "lightbar",
            CarPieces.At(CarPieces.Box(new(1.3f, 0.1f, 0.14f), 0.04f, Color.White), bar),
            looks.Plastic
        );
        LightBarFeet(lamps, body, bar, looks);
        for (var i = 0; i < 4; i++)
            Mesh(
                lamps,
                "lightbar_lamp",
                CarPieces.At(
                    CarPieces.Box(new(0.2f, 0.08f, 0.03f), 0.03f, Color.White),
                    new(-0.45f + i * 0.3f, roof + 0.09f, 0.37f)
                ),
                looks.Lamp
            );
        foreach (var x in new[] { -0.7f, 0.7f })
            Mesh(
                rollBar,
                "rollbar_post",
                CarPieces.At(
                    CarPieces.Box(new(0.09f, 0.62f, 0.09f), 0.04f, Color.White),
                    new(x, Shell.BeltLine + 0.31f, -0.75f)
                ),
                looks.Chrome
            );
        Mesh(
            rollBar,
            "rollbar_top",
            CarPieces.At(
                CarPieces.Box(new(1.49f, 0.09f, 0.09f), 0.04f, Color.White),
                new(0, Shell.BeltLine + 0.62f, -0.75f)
            ),
            looks.Chrome
        );
        return part;
    }

    // The light bar's feet stand this far either side of the middle, a little in from its ends.
    private const float LightBarFootX = 0.5f;

    /// <summary>The feet that hold the light bar down on the curve of the cab's roof.</summary>
    private static void LightBarFeet(SceneObject lamps, CarPart body, Vector3 bar, ModelLooks looks)
    {
        var roof = StockParts.Surfaces(body);
        foreach (var x in new[] { -LightBarFootX, LightBarFootX })
        {
            var foot = CarPieces.Stalk(roof, bar with { X = x }, -Vector3.UnitY, new(0.08f, 0.1f), 0.3f, 0.02f);
            if (foot is not null)
                Mesh(lamps, "lightbar_foot", foot, looks.Plastic);
        }
    }
}
