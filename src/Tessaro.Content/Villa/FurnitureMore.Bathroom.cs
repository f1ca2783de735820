/*
 * Supplies the bathtub, sink and mirror builders that the other half of this partial class lists
 * in its Bathtubs, Sinks and Mirrors arrays, which is how callers reach them. Each takes a holder
 * and adds primitive parts to it, using coordinates with the floor at y = 0. Tubs and sinks give
 * one part a shadow, lowered by that part's own height; the mirrors hang on a wall at about y =
 * 1.7 and cast none. The mirror builders also turn parts after creating them, since cylinders are
 * created standing upright.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

public static partial class FurnitureMore
{
    private static void ClawTub(SceneObject h)
    {
        var tub = Box(h, "Tub", new(1.7f, 0.6f, 0.8f), new(0, 0.5f, 0), "#ffffff", Glossy, 0.3f);
        Shadow(tub, new(1f, 0.55f), new(0, -0.5f, 0));
        Box(h, "Water", new(1.45f, 0.02f, 0.6f), new(0, 0.76f, 0), "#8fd3f4", Glossy, 0.01f);
        foreach (var (x, z) in new[] { (-0.7f, -0.3f), (0.7f, -0.3f), (-0.7f, 0.3f), (0.7f, 0.3f) })
            Ball(h, "Foot", 0.08f, new(x, 0.1f, z), "#ffc83d", Metal);
        Cylinder(h, "Tap", 0.03f, 0.35f, new(-0.8f, 0.75f, 0), "#c9d2dc", Metal);
    }

    private static void BoxTub(SceneObject h)
    {
        var tub = Box(h, "Tub", new(1.8f, 0.6f, 0.85f), new(0, 0.3f, 0), "#ffffff", round: 0.06f);
        Shadow(tub, new(1.05f, 0.55f), new(0, -0.3f, 0));
        Box(h, "Basin", new(1.55f, 0.04f, 0.62f), new(0, 0.58f, 0), "#f2f8ff", Glossy, 0.02f);
        // The towel rests on the rim at y = 0.60 and is 0.05 wider than the tub, so it hangs over
        // both long sides by 0.025.
        Box(h, "Towel", new(0.4f, 0.06f, 0.9f), new(0.6f, 0.63f, 0), "#f2ede6", round: 0.03f);
    }

    private static void RoundTub(SceneObject h)
    {
        // The profile climbs the outside to 0.62, crosses the rim inwards to radius 0.7, then
        // descends to an inner floor at 0.2. The order of the points is what makes the tub hollow,
        // leaving room for the water at 0.52.
        var tub = Turned(
            h,
            "Tub",
            [new(0.6f, 0), new(0.75f, 0.3f), new(0.78f, 0.62f), new(0.7f, 0.62f), new(0.6f, 0.2f), new(0, 0.2f)],
            Vector3.Zero,
            "#ffffff"
        );
        Shadow(tub, new(0.9f, 0.9f), Vector3.Zero);
        Cylinder(h, "Water", 0.68f, 0.02f, new(0, 0.52f, 0), "#f2f8ff", Glossy);
        Ball(h, "Duck", 0.08f, new(0.2f, 0.58f, 0.1f), "#ffffff", Glossy);
    }

    private static void PedestalSink(SceneObject h)
    {
        // After the rim at radius 0.34 the profile falls back towards the axis, which forms the
        // hollow. Heights count from 0.72, where the pedestal ends, so the rim is at 0.94 and the
        // lowest point of the hollow at 0.82.
        var basin = Turned(
            h,
            "Basin",
            [new(0.1f, 0), new(0.3f, 0.12f), new(0.34f, 0.22f), new(0.26f, 0.2f), new(0, 0.1f)],
            new(0, 0.72f, 0),
            "#ffffff",
            Glossy
        );
        Shadow(basin, new(0.32f, 0.28f), new(0, -0.72f, 0));
        Turned(h, "Pedestal", [new(0.16f, 0), new(0.09f, 0.1f), new(0.08f, 0.72f)], Vector3.Zero, "#ffffff", Glossy);
        Cylinder(h, "Tap", 0.025f, 0.2f, new(0, 0.9f, -0.22f), "#c9d2dc", Metal);
    }

    private static void VanitySink(SceneObject h)
    {
        var body = Box(h, "Vanity", new(1.1f, 0.8f, 0.55f), new(0, 0.4f, 0), "#ffffff", round: 0.05f);
        Shadow(body, new(0.7f, 0.42f), new(0, -0.4f, 0));
        Box(h, "Top", new(1.15f, 0.06f, 0.6f), new(0, 0.83f, 0), "#f2ede6", Glossy, 0.02f);
        Turned(
            h,
            "Bowl",
            [new(0.1f, 0), new(0.25f, 0.05f), new(0.27f, 0.16f), new(0.22f, 0.16f)],
            new(0, 0.86f, 0.02f),
            "#ffffff",
            Glossy
        );
    }

    private static void BowlSink(SceneObject h)
    {
        var stand = Box(h, "Stand", new(0.9f, 0.05f, 0.5f), new(0, 0.8f, 0), "#ffffff", round: 0.02f);
        Shadow(stand, new(0.55f, 0.35f), new(0, -0.8f, 0));
        foreach (var x in new[] { -0.4f, 0.4f })
            Box(h, "Leg", new(0.05f, 0.8f, 0.45f), new(x, 0.4f, 0), "#ffffff", Metal, 0.02f);
        Ball(h, "Bowl", 0.24f, new(0, 0.9f, 0), "#ffffff", Glossy, 0.5f);
    }

    private static void OvalMirror(SceneObject h)
    {
        var frame = Cylinder(h, "Frame", 0.45f, 0.05f, new(0, 1.7f, 0), "#ffc83d", Metal);
        // A quarter turn about x points the cylinder's axis along +z, so its round face looks into
        // the room.
        frame.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // Scale acts before rotation, so stretching local z by 1.4 ends up as height: the frame is
        // 0.45 wide and 0.63 high from its centre. The glass below copies both values to stay
        // concentric, and its front at z = 0.06 clears the frame's 0.05.
        frame.LocalScale = new(1f, 1f, 1.4f);
        var glass = Cylinder(h, "Glass", 0.39f, 0.02f, new(0, 1.7f, 0.04f), "#eaf6ff", Glossy);
        glass.LocalRotation = frame.LocalRotation;
        glass.LocalScale = frame.LocalScale;
    }

    private static void SquareMirror(SceneObject h)
    {
        Box(h, "Frame", new(0.9f, 0.9f, 0.05f), new(0, 1.7f, 0), "#ffffff", round: 0.03f);
        Box(h, "Glass", new(0.78f, 0.78f, 0.02f), new(0, 1.7f, 0.03f), "#f2f8ff", Glossy, 0.01f);
        Box(h, "Shelf", new(0.8f, 0.04f, 0.16f), new(0, 1.2f, 0.08f), "#ffffff", round: 0.01f);
    }

    private static void SunMirror(SceneObject h)
    {
        var glass = Cylinder(h, "Glass", 0.3f, 0.03f, new(0, 1.75f, 0.02f), "#ffffff", Glossy);
        glass.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        for (var i = 0; i < 12; i++)
        {
            var ray = Box(
                h,
                "Ray",
                new(0.06f, 0.28f, 0.03f),
                new Vector3(0, 1.75f, 0)
                    + Vector3.Transform(
                        new Vector3(0, 0.44f, 0),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.Tau / 12)
                    ),
                "#ffffff",
                Metal,
                0.015f
            );
            // The same angle is used for position and rotation, so each ray points away from the
            // centre. At i = 3 the ray sits at x = -0.44 and lies flat; its inner end is 0.44 -
            // 0.14 = 0.30 from the centre, exactly the radius of the glass.
            ray.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.Tau / 12);
        }
    }
}
