/*
 * Builds living-room furniture from primitive shapes added under a holder scene object. The
 * builders are private and are reached through the delegate arrays, where a caller picks an entry
 * and invokes it with the holder. Parts are placed in the holder's space with the floor at y = 0,
 * and most pieces then hand one part to Shadow with an offset that leads back to the floor. Boxes
 * and balls are positioned by their centre, cylinders by their base, so the heights of touching
 * parts must be worked out accordingly. No state is shared and no builder clears the holder, so
 * running two on one holder leaves both pieces there.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

/// <summary>Living-room pieces, three shapes each: sofas, coffee tables, floor lamps, rugs and potted plants.</summary>
public static class FurnitureLiving
{
    /// <summary>
    /// Outside the class a builder is known just by its position in its array, so reordering or
    /// inserting entries changes which piece an index yields.
    /// </summary>
    public static readonly Action<SceneObject>[] Sofas = [BoxySofa, RoundSofa, CornerSofa];
    public static readonly Action<SceneObject>[] CoffeeTables = [RoundTable, LongTable, CrateTable];
    public static readonly Action<SceneObject>[] FloorLamps = [TripodLamp, ArcLamp, ColumnLamp];
    public static readonly Action<SceneObject>[] Rugs = [RoundRug, StripedRug, OvalRug];
    public static readonly Action<SceneObject>[] Plants = [BushPlant, TallPlant, Cactus];

    private static void BoxySofa(SceneObject h)
    {
        var seat = Box(h, "Seat", new(2.4f, 0.45f, 0.95f), new(0, 0.32f, 0), "#e0674f", round: 0.12f);
        // The offset is relative to the seat, whose centre is at y = 0.32, so -0.32 brings the
        // shadow to the floor. Moving the seat means changing both numbers.
        Shadow(seat, new(1.5f, 0.75f), new(0, -0.32f, 0));
        Box(h, "Back", new(2.4f, 0.7f, 0.28f), new(0, 0.78f, -0.36f), "#d45a44", round: 0.12f);
        Box(h, "ArmL", new(0.3f, 0.6f, 0.95f), new(-1.2f, 0.52f, 0), "#c84f3b", round: 0.12f);
        Box(h, "ArmR", new(0.3f, 0.6f, 0.95f), new(1.2f, 0.52f, 0), "#c84f3b", round: 0.12f);
        Box(h, "CushionL", new(1.05f, 0.16f, 0.7f), new(-0.55f, 0.62f, 0.05f), "#f08a6e", round: 0.07f);
        Box(h, "CushionR", new(1.05f, 0.16f, 0.7f), new(0.55f, 0.62f, 0.05f), "#f08a6e", round: 0.07f);
        Box(h, "Pillow", new(0.45f, 0.4f, 0.14f), new(-0.8f, 0.85f, -0.15f), "#ffd36b", round: 0.07f);
        foreach (var x in new[] { -1.15f, 1.15f })
            Cylinder(h, "Leg", 0.05f, 0.12f, new(x, 0, 0.35f), "#6b3f1d");
    }

    private static void RoundSofa(SceneObject h)
    {
        var seat = Turned(
            h,
            "Seat",
            [new(0, 0.12f), new(1.15f, 0.12f), new(1.2f, 0.3f), new(1.12f, 0.52f), new(0, 0.52f)],
            Vector3.Zero,
            "#f4efe6"
        );
        Shadow(seat, new(1.4f, 1.4f), Vector3.Zero);
        for (var i = 0; i < 5; i++)
        {
            // The angles run from 27 to 153 degrees in steps of 31.5, symmetric about 90. For i =
            // 2 the puff lands at x = 0, z = -0.95; the minus on the sine below is what sends the
            // arc behind the seat.
            var a = MathF.PI * (0.15f + 0.175f * i);
            var at = new Vector3(MathF.Cos(a) * 0.95f, 0.85f, -MathF.Sin(a) * 0.95f);
            Ball(h, "BackPuff", 0.36f, at, "#ffffff", squash: 0.9f);
        }
        Ball(h, "Pillow", 0.2f, new(0.3f, 0.7f, 0.2f), "#e8e2da", squash: 0.6f);
    }

    private static void CornerSofa(SceneObject h)
    {
        var seat = Box(h, "Seat", new(2.6f, 0.42f, 0.9f), new(0, 0.3f, 0), "#f6f1ea", round: 0.1f);
        Shadow(seat, new(1.6f, 1.2f), new(0.2f, -0.3f, 0.3f));
        // The chaise shares the seat's right edge at x = 1.3 and its back edge at z = -0.45, and
        // reaches forward to z = 1.15. The shadow above is shifted towards +x and +z to take in
        // this extension.
        Box(h, "Chaise", new(0.9f, 0.42f, 1.6f), new(0.85f, 0.3f, 0.35f), "#f6f1ea", round: 0.1f);
        Box(h, "Back", new(2.6f, 0.55f, 0.24f), new(0, 0.72f, -0.34f), "#ffffff", round: 0.1f);
        Box(h, "ArmL", new(0.26f, 0.5f, 0.9f), new(-1.3f, 0.45f, 0), "#ffffff", round: 0.1f);
        foreach (var x in new[] { -0.8f, 0f })
            Box(h, "Cushion", new(0.7f, 0.16f, 0.7f), new(x, 0.58f, 0.05f), "#ece6de", round: 0.07f);
    }

    private static void RoundTable(SceneObject h)
    {
        var top = Cylinder(h, "Top", 0.62f, 0.08f, new(0, 0.42f, 0), "#b97a45", Glossy);
        Shadow(top, new(0.75f, 0.75f), new(0, -0.42f, 0));
        Turned(h, "Stem", [new(0.3f, 0), new(0.12f, 0.1f), new(0.08f, 0.42f)], Vector3.Zero, "#8a5530");
        Cylinder(h, "Book", 0.16f, 0.05f, new(0.2f, 0.5f, 0.1f), "#5aa9a3");
        Ball(h, "Bowl", 0.12f, new(-0.2f, 0.56f, -0.1f), "#ffc83d", Glossy, squash: 0.5f);
    }

    private static void LongTable(SceneObject h)
    {
        var top = Box(h, "Top", new(1.5f, 0.08f, 0.75f), new(0, 0.44f, 0), "#ffffff", Glossy, 0.03f);
        Shadow(top, new(0.95f, 0.55f), new(0, -0.44f, 0));
        Box(h, "Shelf", new(1.35f, 0.05f, 0.62f), new(0, 0.16f, 0), "#f0ebe4");
        foreach (var (x, z) in new[] { (-0.68f, -0.3f), (0.68f, -0.3f), (-0.68f, 0.3f), (0.68f, 0.3f) })
            Box(h, "Leg", new(0.07f, 0.42f, 0.07f), new(x, 0.21f, z), "#ffffff", round: 0.02f);
        Box(h, "Tray", new(0.5f, 0.04f, 0.3f), new(0.3f, 0.5f, 0), "#e8e2da");
    }

    private static void CrateTable(SceneObject h)
    {
        var body = Box(h, "Crate", new(0.95f, 0.42f, 0.95f), new(0, 0.21f, 0), "#ffffff", round: 0.04f);
        Shadow(body, new(0.7f, 0.7f), new(0, -0.21f, 0));
        // Each slat is a full slab 0.03 wider than the crate, so a rim of 0.015 shows on each
        // side.
        foreach (var y in new[] { 0.1f, 0.3f })
            Box(h, "Slat", new(0.98f, 0.06f, 0.98f), new(0, y, 0), "#f2ede6", round: 0.02f);
        Box(h, "Glass", new(1.05f, 0.04f, 1.05f), new(0, 0.44f, 0), "#ffffff", Glossy, 0.02f);
    }

    private static void TripodLamp(SceneObject h)
    {
        var shade = Turned(
            h,
            "Shade",
            [new(0.34f, 0), new(0.24f, 0.36f), new(0.2f, 0.36f)],
            new(0, 1.25f, 0),
            "#ffe8b0"
        );
        Shadow(shade, new(0.45f, 0.45f), new(0, -1.25f, 0));
        // Turning one offset by 0, 120 and 240 degrees spaces the legs evenly at radius 0.16,
        // within the 0.18 ring. They stay upright because just the position is turned, and they
        // end at 1.28, 0.03 inside the shade.
        foreach (var a in new[] { 0f, 120f, 240f })
            Cylinder(h, "Leg", 0.028f, 1.28f, Vector3.Transform(new Vector3(0.16f, 0, 0), Yaw(a)), "#8a5530");
        Cylinder(h, "Ring", 0.18f, 0.03f, new(0, 0.5f, 0), "#8a5530");
        Ball(h, "Bulb", 0.1f, new(0, 1.35f, 0), "#fff6d8", Glow);
    }

    private static void ArcLamp(SceneObject h)
    {
        var foot = Cylinder(h, "Foot", 0.3f, 0.08f, Vector3.Zero, "#ffffff", Metal);
        Shadow(foot, new(0.45f, 0.45f), Vector3.Zero);
        var arc = new List<Vector3[]>();
        for (var i = 0; i <= 10; i++)
        {
            // The centres follow a quarter ellipse: i = 0 gives (0, 0.08), the top of the foot,
            // and i = 10 gives (0.9, 1.88), inside the shade. The loop's inclusive bound is needed
            // to reach that end.
            var a = MathF.PI * 0.5f * i / 10f;
            var centre = new Vector3(0.9f - MathF.Cos(a) * 0.9f, 0.08f + MathF.Sin(a) * 1.8f, 0);
            arc.Add(Ring(centre, 0.03f));
        }
        Place(
            h,
            "Arc",
            Tessaro.Engine.Graphics3D.MeshBuilder3D.Loft(arc, Tessaro.Engine.Graphics.Color.FromHex("#ffffff")),
            Vector3.Zero,
            Metal
        );
        Turned(
            h,
            "Shade",
            [new(0.05f, 0.1f), new(0.3f, -0.12f), new(0.32f, -0.14f)],
            new(0.9f, 1.85f, 0),
            "#ffffff",
            Glossy
        );
        Ball(h, "Bulb", 0.09f, new(0.9f, 1.72f, 0), "#fff6d8", Glow);
    }

    private static Vector3[] Ring(Vector3 centre, float radius)
    {
        var ring = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Point 0 lies at +y and point 2 at +z, and the last is at 315 degrees, so the start
            // is not repeated. All rings use the same count and start angle, which keeps equal
            // indices lined up along the arc.
            var a = MathF.Tau * i / 8;
            ring[i] = centre + new Vector3(0, MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return ring;
    }

    private static void ColumnLamp(SceneObject h)
    {
        var body = Turned(
            h,
            "Column",
            [new(0.2f, 0), new(0.22f, 0.1f), new(0.17f, 1.2f), new(0, 1.25f)],
            Vector3.Zero,
            "#ffffff",
            Glossy
        );
        Shadow(body, new(0.35f, 0.35f), Vector3.Zero);
        // Pushed 0.1 forward, the cylinder reaches z = 0.22, while the column's radius shrinks
        // from about 0.215 to 0.174 over the same height. It therefore shows as a strip on the
        // front; centred, its radius of 0.12 would leave it hidden inside the body.
        Cylinder(h, "Glow", 0.12f, 0.9f, new(0, 0.22f, 0.1f), "#fff2cc", Glow);
    }

    private static void RoundRug(SceneObject h)
    {
        Disc(h, "Rug", new(1.5f, 1.5f), Vector3.Zero, "#f2c14e");
        // Each disc lies 0.004 above the one below, because overlapping surfaces at equal height
        // would flicker against each other.
        Disc(h, "Ring", new(1.15f, 1.15f), new(0, 0.004f, 0), "#e07a3f");
        Disc(h, "Middle", new(0.7f, 0.7f), new(0, 0.008f, 0), "#fff1d6");
    }

    private static void StripedRug(SceneObject h)
    {
        Box(h, "Rug", new(2.8f, 0.02f, 1.9f), new(0, 0.01f, 0), "#ffffff", round: 0.01f);
        for (var i = -2; i <= 2; i++)
            Box(h, "Stripe", new(0.22f, 0.022f, 1.9f), new(i * 0.5f, 0.012f, 0), "#e8e2da", round: 0.01f);
    }

    private static void OvalRug(SceneObject h)
    {
        Disc(h, "Rug", new(1.7f, 1.05f), Vector3.Zero, "#ffffff");
        Disc(h, "Border", new(1.45f, 0.82f), new(0, 0.004f, 0), "#efe9e1");
    }

    private static void BushPlant(SceneObject h)
    {
        var pot = Turned(
            h,
            "Pot",
            [new(0.16f, 0), new(0.24f, 0.38f), new(0.26f, 0.4f), new(0.2f, 0.4f)],
            Vector3.Zero,
            "#d9804f"
        );
        Shadow(pot, new(0.34f, 0.34f), Vector3.Zero);
        Ball(h, "Leaves", 0.38f, new(0, 0.72f, 0), "#5fae4e");
        Ball(h, "LeavesB", 0.26f, new(0.2f, 0.92f, 0.1f), "#78c25d");
        Ball(h, "LeavesC", 0.24f, new(-0.18f, 0.88f, -0.1f), "#4e9a44");
    }

    private static void TallPlant(SceneObject h)
    {
        var pot = Cylinder(h, "Pot", 0.22f, 0.5f, Vector3.Zero, "#ffffff", Glossy);
        Shadow(pot, new(0.35f, 0.35f), Vector3.Zero);
        Cylinder(h, "Trunk", 0.035f, 1.1f, new(0, 0.5f, 0), "#eae4dc");
        for (var i = 0; i < 6; i++)
        {
            // Each leaf is 60 degrees further round and 0.12 higher than the one before, so the
            // six spread over one full turn between y = 1.15 and 1.75.
            var at = Vector3.Transform(new Vector3(0.22f, 1.15f + i * 0.12f, 0), Yaw(i * 60f));
            Ball(h, "Leaf", 0.2f, at, "#ffffff", squash: 0.45f);
        }
    }

    private static void Cactus(SceneObject h)
    {
        var pot = Box(h, "Pot", new(0.45f, 0.35f, 0.45f), new(0, 0.175f, 0), "#ffffff", round: 0.05f);
        Shadow(pot, new(0.36f, 0.36f), new(0, -0.175f, 0));
        Turned(
            h,
            "Stem",
            [new(0, 0), new(0.16f, 0.05f), new(0.17f, 0.7f), new(0.1f, 0.86f), new(0, 0.9f)],
            new(0, 0.33f, 0),
            "#f3efe9"
        );
        // The arm spans x from -0.28 to -0.12 and the stem's radius is about 0.17 at that height,
        // so they overlap and need no joining piece.
        Turned(
            h,
            "ArmL",
            [new(0, 0), new(0.08f, 0.02f), new(0.08f, 0.3f), new(0, 0.34f)],
            new(-0.2f, 0.7f, 0),
            "#f3efe9"
        );
        Ball(h, "Flower", 0.07f, new(0, 1.25f, 0), "#ffffff", Glow);
    }
}
