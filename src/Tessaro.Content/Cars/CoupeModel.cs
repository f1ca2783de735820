/*
 * Builds the coupe's template tree out of shared car helpers, measuring the shell through one
 * loft, CoupeShell.Shape. Build opens the stock car, hangs chassis, body and bolt-on parts on the
 * frame's lower and upper nodes and gathers the parts in a StockPartSet. Steps then turns that set
 * into the player's work, and car.Finish takes both. The body has to come first, since the mirrors
 * and the spoiler are built against it.
 */
using System.Numerics;
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The sports coupe, third car of the garage: long, low and wide on flared arches, found as a faded, rusted-through
/// shell and finished in bright racing yellow.
/// </summary>
public static partial class CoupeModel
{
    public const string Key = "cars/coupe";
    private const float WheelX = 0.82f;
    private const float BayScale = 0.84f;
    private const float StanceDrop = 0.1f;

    // The seat backs stop under the low roof.
    private const float LowSeatBack = 0.48f;
    /// <summary>
    /// The same value opens BodyColours, so change both together to keep this colour on the
    /// palette.
    /// </summary>
    private static readonly Color RacingYellow = Color.FromHex("#ffc21a");
    private static readonly Color Trim = Color.FromHex("#2b2f36");
    /// <summary>
    /// Steps measures its wash and paint range from this shape too: a half length of 2.2 gives -2.4
    /// to 2.5.
    /// </summary>
    private static CoupeShell Shell => CoupeShell.Shape;

    /// <summary>Builds the model's template tree; it stays dormant until spawned.</summary>
    public static SceneObject Build()
    {
        var car = StockCar.Open(ItemID.Car_3, RacingYellow, Trim, Shell, WheelX, new(1.35f, 2.6f), BayScale);
        var (looks, kit, frame) = (car.Looks, car.Kit, car.Frame);
        kit.Chassis(frame.Lower, 0.36f, [(-0.35f, 0.44f)], new Vector3(-0.38f, 0.78f, 0.12f), seatBack: LowSeatBack);
        var body = kit.Body(frame.Upper, [-0.1f]);
        // The slot a part fills decides its work: Steps washes Body and Hood, and keeps RearBumper
        // and Hubcaps out of the general replacement because they have steps of their own.
        var parts = new StockPartSet
        {
            Body = body,
            Hood = kit.Hood(frame.Upper, 0.62f, 2.14f),
            Grille = kit.Grille(frame.Upper, new Vector3(0, 0.4f, 2.18f), new Vector2(0.86f, 0.13f), 2),
            Headlights = kit.Headlights(
                frame.Upper,
                new Vector3(0.58f, 0.56f, 2.08f),
                new Vector3(0.34f, 0.09f, 0.07f)
            ),
            Rearlights = kit.Rearlights(
                frame.Upper,
                new Vector3(0.56f, 0.76f, -2.17f),
                new Vector3(0.38f, 0.09f, 0.06f)
            ),
            Mirrors = kit.Mirrors(frame.Upper, body, new Vector3(0.93f, 0.88f, 0.36f), 0.9f),
            FrontBumper = kit.Bumper(frame.Lower, front: true, new Vector3(1.6f, 0.14f, 0.18f), 0.33f, looks.Plastic),
            RearBumper = kit.Bumper(frame.Lower, front: false, new Vector3(1.62f, 0.16f, 0.2f), 0.42f, looks.Plastic),
            Hubcaps = kit.Hubcaps(frame.Lower),
            Glass = kit.Glass(frame.Upper),
            Choice = Spoiler(frame.Upper, body, looks),
        };
        // The pipes stay out of the part set, so no step is handed them.
        Exhausts(frame.Lower, looks);
        var steps = Steps(frame.Actions, frame.Focus, parts, looks);
        return car.Finish(parts, steps, StanceDrop);
    }

    /// <summary>Twin tailpipes under the rear bumper, the same before and after.</summary>
    private static void Exhausts(SceneObject lower, ModelLooks looks)
    {
        // The quarter turn must precede the move; the other way round it would swing the offset
        // too, putting the pipes at height 2.16.
        foreach (var x in new[] { -0.45f, 0.45f })
            Mesh(
                lower,
                "Exhaust",
                CarPieces.Placed(
                    MeshBuilder3D.Cylinder(0.055f, 0.28f, 14, Color.White),
                    Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.26f, -2.16f)
                ),
                looks.Chrome
            );
    }

    /// <summary>The tail: no spoiler, a ducktail lip, or a tall wing on two struts.</summary>
    private static CarPart Spoiler(SceneObject upper, CarPart body, ModelLooks looks)
    {
        // Option 0 gets no mesh and serves as the bare tail.
        var (part, options) = OptionPart(upper, "Spoiler", new Vector3(0, 0.6f, -0.3f), 3);
        var (lip, wing) = (options[1], options[2]);
        // Spoiler heights are offsets from the deck here, so they follow a reshaped tail.
        var top = Shell.TopLine(-1.95f);
        Mesh(
            lip,
            "carbody_spoiler_lip",
            CarPieces.At(CarPieces.Box(new(1.3f, 0.07f, 0.24f), 0.03f, Color.White), new(0, top + 0.04f, -1.95f)),
            looks.Paint
        );
        Mesh(
            wing,
            "spoiler_wing",
            CarPieces.At(CarPieces.Box(new(1.6f, 0.05f, 0.34f), 0.025f, Color.White), new(0, top + 0.34f, -1.98f)),
            looks.Plastic
        );
        // The plates sit at half the wing's 1.6 width.
        foreach (var x in new[] { -0.8f, 0.8f })
            Mesh(
                wing,
                "spoiler_endplate",
                CarPieces.At(CarPieces.Box(new(0.03f, 0.16f, 0.38f), 0.012f, Color.White), new(x, top + 0.34f, -1.98f)),
                looks.Plastic
            );
        // The struts meet the wing's underside: 0.34 less half its 0.05 thickness is 0.315.
        StockParts.WingStruts(wing, body, new(0, top + 0.315f, -1.94f), [-0.5f, 0.5f], new(0.05f, 0.1f), looks.Plastic);
        return part;
    }
}
