/*
 * Builds the hatchback's replaceable parts, each as a CarPart holding the worn look and the
 * restored one side by side. The usual path is to make a mesh once, place it on the car, then add
 * it under New with a clean material and under Old weathered or with a dull one. The spoiler has
 * three options instead, and the hood is left to StockParts. Shell, glass, hood and bay all come
 * from HatchbackShell.Shape, which keeps them fitting each other. Spoiler and Mirrors take the
 * body part, so Body has to run before them. The front of the car is at +z.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

public static partial class HatchbackModel
{
    private static CarPart Body(SceneObject upper, ModelLooks looks)
    {
        var part = Part(upper, "Backbody", new Vector3(0, 1.8f, 0), new Vector3(0, 0, 4f), 1.3f);
        // The opening is cut before either look is made, so the clean and the rusty body both have
        // it. Open and Fill take the same Bay, which keeps the engine under the hole. Engine and
        // wheel wells hang on upper, not on the part, so they belong to neither look.
        var lower = EngineBay.Open(HatchbackShell.Shape.Lower(Color.White), Bay);
        EngineBay.Fill(upper, Bay);
        WheelWells.Fill(upper, HatchbackShell.Shape, WheelX, CarPieces.TyreHalfWidth, looks.Plastic);
        var cabin = HatchbackShell.Shape.Cabin(Color.White);
        // The cabin's paint and glass are separate meshes, so a coat laid over the paint never covers the windows.
        var cabinPaint = StockParts.SubMeshOf(cabin, 0);
        Mesh(New(part), "carbody", lower, looks.Paint);
        Mesh(New(part), "carbody_cabin", cabinPaint, looks.Paint);
        Mesh(Old(part), "body_old", Weathering.Rusty(lower), looks.Rusty);
        Mesh(Old(part), "body_cabin_old", Weathering.Rusty(cabinPaint, 0.02f), looks.Rusty);
        // Two handles on each side, one for each z. Both looks use the very same mesh and differ
        // only in material, so a change to its shape shows in both.
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in new[] { 0.05f, -0.82f })
            {
                var handle = CarPieces.At(
                    CarPieces.Box(new(0.04f, 0.04f, 0.16f), 0.018f, Color.White),
                    new(side * 0.835f, 0.86f, z)
                );
                Mesh(New(part), "handle", handle, looks.Chrome);
                Mesh(Old(part), "handle_old", handle, looks.Dull);
            }
        }
        return part;
    }

    /// <summary>The windows: grimy and cracked before, clear and tinted after.</summary>
    private static CarPart Glass(SceneObject upper, ModelLooks looks)
    {
        var part = Part(upper, "Glass", new Vector3(0, 0.9f, 0), Vector3.Zero, 0.8f);
        // The other half of the cabin that Body builds: submesh 0 is the paint and 1 the glass.
        // Both come from the same Shape, so the panes fit their frames.
        var glass = StockParts.SubMeshOf(HatchbackShell.Shape.Cabin(Color.White), 1);
        Mesh(New(part), "glass", glass, looks.Glass);
        Mesh(Old(part), "glass_old", Weathering.Grimy(glass, CarLooks.Rust), looks.DirtyGlass);
        return part;
    }

    // Clear of the glasshouse, which ends at the tailgate.
    private const float StrutZ = -1.78f;

    /// <summary>The tail: no spoiler, a small lip, or a tall wing on two struts.</summary>
    private static CarPart Spoiler(SceneObject upper, CarPart body, ModelLooks looks)
    {
        // Option 0 gets no mesh here, which makes it the bare tail.
        var (part, options) = OptionPart(upper, "Spoiler", new Vector3(0, 0.6f, -0.3f), 3);
        var (lip, wing) = (options[1], options[2]);
        // Read at the lip's own z, and the base for all heights below: a lip 0.06 high centred
        // 0.03 above this line rests right on it.
        var top = HatchbackShell.Shape.TopLine(-1.62f);
        Mesh(
            lip,
            "carbody_spoiler_lip",
            CarPieces.At(CarPieces.Box(new(1.1f, 0.06f, 0.2f), 0.03f, Color.White), new(0, top + 0.03f, -1.62f)),
            looks.Paint
        );
        Mesh(
            wing,
            "spoiler_wing",
            CarPieces.At(CarPieces.Box(new(1.35f, 0.05f, 0.3f), 0.025f, Color.White), new(0, top + 0.3f, -1.7f)),
            looks.Plastic
        );
        // The struts stand on the boot behind the glasshouse: under its end they rose through the tailgate, half
        // hidden by its lower panel and half seen through the rear window.
        var struts = new Vector3(0, top + 0.275f, StrutZ);
        // The struts' height, 0.275 above the boot's line, is the wing's underside: its centre at
        // 0.3 less half of its 0.05 thickness. Moving the wing means changing both. StrutZ also
        // has to stay under the wing, which spans z -1.85 to -1.55.
        StockParts.WingStruts(wing, body, struts, [-0.45f, 0.45f], new(0.05f, 0.1f), looks.Plastic);
        return part;
    }

    // The hood from the windscreen's foot to the nose, and the engine bay under it.
    private const float HoodFrom = 0.7f;
    /// <summary>
    /// Hood and Bay both read this pair, so the hood and the 1.04 long opening it covers change
    /// together.
    /// </summary>
    private const float HoodTo = 1.74f;

    /// <summary>Where the engine bay opens under the hood.</summary>
    public static readonly EngineBayOutline Bay = new(HatchbackShell.Shape, HoodFrom, HoodTo);

    private static CarPart Hood(SceneObject upper, ModelLooks looks) =>
        StockParts.HoodOver(upper, HatchbackShell.Shape, looks, HoodFrom, HoodTo);

    private static CarPart Grille(SceneObject upper, ModelLooks looks)
    {
        var part = Part(upper, "Grilles", new Vector3(0, 0.1f, 0.9f), Vector3.Zero, 0.9f);
        var frame = CarPieces.At(CarPieces.Box(new(0.62f, 0.17f, 0.08f), 0.04f, Color.White), new(0, 0.6f, 1.85f));
        Mesh(New(part), "grille", frame, looks.Plastic);
        Mesh(Old(part), "grille_old", Weathering.Rusty(frame, 0.01f), looks.Rusty);
        // Bars at 0.555, 0.6 and 0.645, evenly about the frame's middle. They reach z 1.91 while
        // the frame ends at 1.89, so they stand 0.02 proud with their backs sunk into it.
        for (var i = 0; i < 3; i++)
        {
            var bar = CarPieces.At(
                CarPieces.Box(new(0.58f, 0.018f, 0.03f), 0.008f, Color.White),
                new(0, 0.555f + i * 0.045f, 1.895f)
            );
            Mesh(New(part), "grille_bar", bar, looks.Chrome);
            Mesh(Old(part), "grille_bar_old", bar, looks.Dull);
        }
        return part;
    }

    private static CarPart Headlights(SceneObject upper, ModelLooks looks)
    {
        var part = Part(upper, "Headlight", new Vector3(0, 0.2f, 0.9f), Vector3.Zero, 0.9f);
        foreach (var x in new[] { -0.52f, 0.52f })
        {
            var bezel = CarPieces.At(CarPieces.Box(new(0.3f, 0.17f, 0.07f), 0.05f, Color.White), new(x, 0.62f, 1.82f));
            // Smaller than the bezel and set further forward: a rim of 0.025 at the sides and 0.02
            // above and below stays visible, and the lens stands 0.025 out of it.
            var lens = CarPieces.At(CarPieces.Box(new(0.25f, 0.13f, 0.06f), 0.05f, Color.White), new(x, 0.62f, 1.85f));
            Mesh(New(part), "headlight_rim", bezel, looks.Chrome);
            Mesh(New(part), "headlight", lens, looks.Lamp);
            Mesh(Old(part), "headlight_rim_old", Weathering.Rusty(bezel, 0f), looks.Rusty);
            Mesh(Old(part), "headlight_old", Weathering.Grimy(lens, CarLooks.Rust), looks.DeadLamp);
        }
        return part;
    }

    private static CarPart Rearlights(SceneObject upper, ModelLooks looks)
    {
        var part = Part(upper, "Rearlight", new Vector3(0, 0.2f, -0.9f), Vector3.Zero, 0.9f);
        var red = Color.FromHex("#ff2a2a");
        var amber = Color.FromHex("#ffae2a");
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            // Red and amber are in the meshes themselves, as lens and blinker share one lamp
            // material. The lens ends at y 0.64 and the blinker starts below it at 0.635, so they
            // don't overlap.
            var lens = CarPieces.At(CarPieces.Box(new(0.2f, 0.2f, 0.06f), 0.05f, red), new(x, 0.74f, -1.88f));
            var blinker = CarPieces.At(CarPieces.Box(new(0.2f, 0.07f, 0.055f), 0.025f, amber), new(x, 0.6f, -1.875f));
            Mesh(New(part), "rearlight", lens, looks.Lamp);
            Mesh(New(part), "blinker", blinker, looks.Lamp);
            Mesh(Old(part), "rearlight_old", Weathering.Grimy(lens, CarLooks.DarkRust), looks.DeadLamp);
            Mesh(Old(part), "blinker_old", Weathering.Grimy(blinker, CarLooks.DarkRust), looks.DeadLamp);
        }
        return part;
    }

    private static CarPart Mirrors(SceneObject upper, CarPart body, ModelLooks looks)
    {
        var part = Part(upper, "OutsideMirror", new Vector3(0, 0.7f, 0.2f), Vector3.Zero, 0.9f);
        var capSize = new Vector3(0.16f, 0.11f, 0.1f);
        foreach (var x in new[] { -0.86f, 0.86f })
        {
            var cap = CarPieces.At(CarPieces.Box(capSize, 0.04f, Color.White), new(x, 1.0f, 0.5f));
            StockParts.MirrorArm(part, body, new(x, 1.0f, 0.5f), capSize, looks);
            // The glass looks backwards. The cap's rear face is at z 0.45 and the glass runs from
            // 0.455 to 0.435, so it is held in the cap and shows 0.015 behind it. Its place is
            // written out, so it must be moved along with the cap's.
            var glass = CarPieces.At(CarPieces.Box(new(0.13f, 0.08f, 0.02f), 0.01f, Color.White), new(x, 1.0f, 0.445f));
            Mesh(New(part), "carbody_mirror", cap, looks.Paint);
            Mesh(New(part), "mirror_glass", glass, looks.Chrome);
            Mesh(Old(part), "mirror_old", Weathering.Rusty(cap, 0f), looks.Rusty);
            Mesh(Old(part), "mirror_glass_old", glass, looks.DirtyGlass);
        }
        return part;
    }

    private static CarPart Bumper(SceneObject lower, ModelLooks looks, bool front)
    {
        // One method makes both ends: every distance along the car is multiplied by this, 1 at the
        // front and -1 at the rear.
        var side = front ? 1f : -1f;
        var part = Part(
            lower,
            front ? "Frontbumper" : "Rearbumper",
            new Vector3(0, -0.05f, side * 0.9f),
            Vector3.Zero,
            1f
        );
        var z = side * 1.86f;
        var bar = StockParts.FlushBumperBar(HatchbackShell.Shape, new(1.66f, 0.19f, 0.24f), 0.08f, new(0, 0.36f, z));
        // The strip runs across the bar's outer face, which is its narrowest.
        var face = bar.Positions.Where(p => p.Z * side > MathF.Abs(z) + 0.1f).Max(static p => MathF.Abs(p.X));
        // Stops 0.06 short of the face at either end: a face reaching 0.7 gives a strip 1.28 wide.
        // Only the restored look has it.
        var strip = CarPieces.At(
            CarPieces.Box(new(2f * face - 0.12f, 0.035f, 0.03f), 0.012f, Color.White),
            new(0, 0.4f, z + side * 0.12f)
        );
        var plate = CarPieces.At(
            CarPieces.Box(new(0.46f, 0.12f, 0.02f), 0.012f, Color.FromHex("#f4f1e8")),
            new(0, 0.36f, z + side * 0.125f)
        );
        Mesh(New(part), "bumper", bar, looks.Plastic);
        Mesh(New(part), "bumper_strip", strip, looks.Chrome);
        Mesh(New(part), "plate", plate, looks.Plate);
        Mesh(Old(part), "bumper_old", Weathering.Rusty(bar, 0.02f, new Vector3(0, 0, side * 5f)), looks.Rusty);
        Mesh(Old(part), "plate_old", Weathering.Grimy(plate, CarLooks.Rust), looks.Dull);
        return part;
    }

    /// <summary>
    /// Where the hubcaps go as their clip takes them off, and come from as it puts them on: out of the wheels towards
    /// the side that the lift's camera watches. Straight up, they rose through the wheel arches above the wheels.
    /// </summary>
    private static readonly Vector3 HubcapAway = new(0.55f, 0, 0);

    private static CarPart Hubcaps(SceneObject lower, ModelLooks looks)
    {
        var part = Part(lower, "Hubcap", HubcapAway, Vector3.Zero, 0.9f);
        foreach (var (x, z) in WheelSpots())
        {
            // 1 or -1 by the wheel's side of the car, so that cap and screws face outwards. It
            // would be 0 for a wheel at x 0.
            var side = MathF.Sign(x);
            var at = new Vector3(x, HatchbackShell.Shape.WheelRadius, z);
            var cap = CarPieces.At(CarPieces.Hubcap(side), at);
            Mesh(New(part), "hubcap", cap, looks.Chrome);
            Mesh(Old(part), "hubcap_old", Weathering.Rusty(cap, 0f), looks.Rusty);
            for (var i = 0; i < 4; i++)
            {
                // Four screws a quarter turn apart, starting at 45 degrees, so they sit on the
                // diagonals: the first is about 0.707 of ScrewRing up and as far forward. Sine
                // goes to height and cosine along the car, as the cap's face looks sideways. They
                // sink 0.02 behind the cap's face and belong to the old look only.
                var (s, c) = MathF.SinCos(i * MathF.PI / 2f + MathF.PI / 4f);
                var spot =
                    at
                    + new Vector3(
                        side * (CarPieces.HubcapFace - 0.02f),
                        s * CarPieces.ScrewRing,
                        c * CarPieces.ScrewRing
                    );
                Mesh(Old(part), "screw_old", CarPieces.At(CarPieces.Screw(side), spot), looks.Dull);
            }
        }
        return part;
    }
}
