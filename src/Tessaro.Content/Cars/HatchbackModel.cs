using System.Numerics;
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The small hatchback, first car of the garage: a rusty, dented wreck whose parts come off one by one and go back on
/// new, gleaming cherry red.
/// </summary>
public static partial class HatchbackModel
{
    public const string Key = "cars/hatchback";
    private const float WheelX = 0.74f;
    private const float Fall = 2.4f;
    private const float StanceDrop = 0.12f;
    public const string StanceClipName = CarRootClips.Stance;

    /// <summary>Builds the model's template tree; it stays dormant until spawned.</summary>
    public static SceneObject Build()
    {
        var looks = new ModelLooks(CarLooks.CherryRed, Color.FromHex("#b98a5e"));
        var root = SceneObject.Dormant("Car_601");
        root.Tag = "Car";
        var scale = new SceneObject("Scale", root);
        var upper = new SceneObject("UpperPart", scale);
        var lower = new SceneObject("LowerPart", scale);
        var control = CarFrame.RaceControls(root);
        var actions = new SceneObject("Actions", root);
        var focus = new SceneObject("FocusCams", root);
        Mesh(root, "Shadow", CarPieces.ContactShadow(1.25f, 2.35f, 0.75f), looks.Shadow).Owner.LocalPosition = new(
            0,
            0.01f,
            0
        );

        Chassis(lower, looks);
        var body = Body(upper, looks);
        var parts = new StockPartSet
        {
            Body = body,
            Hood = Hood(upper, looks),
            Grille = Grille(upper, looks),
            Headlights = Headlights(upper, looks),
            Rearlights = Rearlights(upper, looks),
            Mirrors = Mirrors(upper, body, looks),
            FrontBumper = Bumper(lower, looks, front: true),
            RearBumper = Bumper(lower, looks, front: false),
            Hubcaps = Hubcaps(lower, looks),
            Glass = Glass(upper, looks),
            Choice = Spoiler(upper, body, looks),
        };
        HoodOpens(parts.Hood);
        // The glasshouse from the windscreen's foot to the tailgate, up to the roof.
        SightBlock(upper, new Vector3(0, 1.16f, -0.48f), new Vector3(1.24f, 0.48f, 2.24f));
        var manager = Steps(actions, parts, looks);
        var car = root.AddComponent(
            new CarObject
            {
                id = ItemID.Car_1,
                scaler = scale,
                parts = parts.All.ToList(),
                upperPart = upper,
                lowerPart = lower,
                bottom = lower,
                focusCams = focus,
                controlObj = control,
                originalOldBodyMat = looks.Rusty,
                oldColor = Color.White,
                actionManager = manager,
                carRootAnimator = root.AddComponent(new ClipPlayer { Clips = CarRootClips.All(Fall, StanceDrop) }),
            }
        );
        return car.Owner;
    }

    /// <summary>Once restored, the hood lifts on a tap and shuts on the next.</summary>
    private static void HoodOpens(CarPart hood)
    {
        var open = HoodSwing("Hood_Open", 0.6f, 0f, HoodOpenAngle);
        var close = HoodSwing("Hood_Close", 0.5f, HoodOpenAngle, 0f);
        hood.partAnimator?.Add(open);
        hood.partAnimator?.Add(close);
        // On the middle of the hood, where a player looks for what the button moves; open, it has risen with the
        // hood's front edge, so it no longer stands over the engine.
        var point = new SceneObject("InteractPoint", hood.Owner) { LocalPosition = HoodMiddle };
        var edge = new SceneObject("HoodFrontEdge", hood.Owner.Find("bone")!) { LocalPosition = HoodFrontEdge };
        hood.Owner.AddComponent(
            new TogglePart
            {
                transInteract = point,
                follow = edge,
                carPart = hood,
                partAnimator = hood.partAnimator,
                openClip = open,
                closeClip = close,
            }
        );
    }

    // The hood swings on its hinge along the foot of the windscreen, so its front rises clear of the wings and shows
    // from the home's view. The part's bone turns about the car's own origin, so each key also carries the bone by
    // the amount that keeps the hinge in place: the keys are close enough for the hinge to stay put between them.
    private const float HoodOpenAngle = -38f;
    private const int HoodSwingKeys = 8;
    private static readonly Vector3 HoodHinge = new(0, 0.93f, 0.7f);
    private static readonly Vector3 HoodMiddle = new(0, 0.96f, 1.22f);
    private static readonly Vector3 HoodFrontEdge = new(0, 0.82f, 1.74f);

    private static Clip HoodSwing(string name, float seconds, float fromAngle, float toAngle)
    {
        var turns = new (float, Vector3)[HoodSwingKeys + 1];
        var shifts = new (float, Vector3)[HoodSwingKeys + 1];
        for (var key = 0; key <= HoodSwingKeys; key++)
        {
            var share = key / (float)HoodSwingKeys;
            // Eased at both ends, as a hood on gas struts moves.
            var eased = share * share * (3f - 2f * share);
            var angle = fromAngle + (toAngle - fromAngle) * eased;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * MathF.PI / 180f);
            turns[key] = (seconds * share, new Vector3(angle, 0, 0));
            shifts[key] = (seconds * share, HoodHinge - Vector3.Transform(HoodHinge, turn));
        }
        return new Clip(name, seconds)
            .Vectors("bone", ClipBindings.RotationKey, KeyInterpolation.Linear, turns)
            .Vectors("bone", ClipBindings.LocalPositionKey, KeyInterpolation.Linear, shifts);
    }

    // Under the windscreen and behind its foot, so that neither pokes through the glass or the hood even with the
    // body let down to its lowest stance over them.
    private static readonly Vector3 DashboardAt = new(0, 0.84f, 0.26f);
    private static readonly Vector3 SteeringAt = new(-0.38f, 0.95f, 0.3f);

    /// <summary>What stays on the car through every step: floor pan, wheels, seats and the exhaust.</summary>
    private static void Chassis(SceneObject lower, ModelLooks looks)
    {
        var chassis = new SceneObject("Chassis", lower);
        Mesh(
            chassis,
            "FloorPan",
            CarPieces.At(CarPieces.Box(new(1.5f, 0.12f, 3.3f), 0.05f, Color.White), new(0, 0.33f, 0)),
            looks.Plastic
        );
        foreach (var z in new[] { 0.05f, -0.85f })
        {
            foreach (var x in new[] { -0.38f, 0.38f })
            {
                Mesh(
                    chassis,
                    "Seat",
                    CarPieces.At(CarPieces.Box(new(0.5f, 0.18f, 0.5f), 0.07f, Color.White), new(x, 0.55f, z)),
                    looks.Interior
                );
                Mesh(
                    chassis,
                    "SeatBack",
                    CarPieces.At(CarPieces.Box(new(0.48f, 0.62f, 0.14f), 0.06f, Color.White), new(x, 0.9f, z - 0.27f)),
                    looks.Interior
                );
            }
        }
        Mesh(
            chassis,
            "Dashboard",
            CarPieces.At(CarPieces.Box(new(1.45f, 0.2f, 0.32f), 0.08f, Color.White), DashboardAt),
            looks.Plastic
        );
        var wheel = CarPieces.Placed(
            CarPieces.Turned(
                [new(0.14f, -0.02f), new(0.17f, -0.02f), new(0.17f, 0.02f), new(0.14f, 0.02f)],
                1f,
                Color.White,
                20
            ),
            Matrix4x4.CreateRotationY(MathF.PI / 2f)
                * Matrix4x4.CreateRotationX(-0.5f)
                * Matrix4x4.CreateTranslation(SteeringAt)
        );
        Mesh(chassis, "SteeringWheel", wheel, looks.Plastic);
        Mesh(
            chassis,
            "Exhaust",
            CarPieces.Placed(
                MeshBuilder3D.Cylinder(0.045f, 0.3f, 14, Color.White),
                Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.45f, 0.24f, -1.72f)
            ),
            looks.Chrome
        );
        foreach (var (x, z) in WheelSpots())
        {
            var side = MathF.Sign(x);
            var at = new Vector3(x, HatchbackShell.Shape.WheelRadius, z);
            Mesh(chassis, "Tyre", CarPieces.At(CarPieces.Tyre(side), at), looks.Rubber);
            Mesh(chassis, "Rim", CarPieces.At(CarPieces.Rim(side), at), looks.Dull);
        }
    }

    public static IEnumerable<(float X, float Z)> WheelSpots()
    {
        foreach (var z in new[] { HatchbackShell.Shape.WheelBase, -HatchbackShell.Shape.WheelBase })
        {
            yield return (-WheelX, z);
            yield return (WheelX, z);
        }
    }
}
