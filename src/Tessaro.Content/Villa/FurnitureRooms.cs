/*
 * Builds bedroom, dining and wall furniture, along with hanging lamps, from primitive shapes
 * placed under a holder. Callers go through the delegate arrays and pass the holder to the chosen
 * entry, which adds its parts in place and returns nothing. Floor-standing pieces attach a shadow
 * to one of their parts, with an offset that undoes that part's height; paintings and pendants
 * have none. Chair and Stool are helpers for the seating sets: they build a single seat at a given
 * floor point and return its seat part, so that the calling builder can attach the shadow.
 * Coordinates take y = 0 as the floor, and a bed's head is at negative z.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

/// <summary>Bedroom, dining and wall pieces, three shapes each.</summary>
public static class FurnitureRooms
{
    public static readonly Action<SceneObject>[] Beds = [BoxBed, CanopyBed, RoundBed];
    public static readonly Action<SceneObject>[] Nightstands = [DrawerStand, RoundStand, StoolStand];
    public static readonly Action<SceneObject>[] Wardrobes = [TwoDoorWardrobe, ArchWardrobe, OpenRack];
    public static readonly Action<SceneObject>[] Paintings = [SunsetPainting, RoundMirror, TriptychPainting];
    public static readonly Action<SceneObject>[] DiningTables = [LongDining, RoundDining, BarCounter];
    public static readonly Action<SceneObject>[] Chairs = [WoodChairs, BenchSeats, StoolSeats];
    public static readonly Action<SceneObject>[] Sideboards = [LowSideboard, Hutch, Fridge];
    public static readonly Action<SceneObject>[] Pendants = [DomePendant, GlobePendant, Chandelier];

    private static void BoxBed(SceneObject h)
    {
        var frame = Box(h, "Frame", new(1.9f, 0.4f, 2.3f), new(0, 0.2f, 0), "#b0713f", round: 0.06f);
        Shadow(frame, new(1.25f, 1.45f), new(0, -0.2f, 0));
        Box(h, "Mattress", new(1.8f, 0.26f, 2.15f), new(0, 0.52f, 0.02f), "#fff7ea", round: 0.1f);
        // The blanket is 0.04 wider than the mattress, so it wraps over both sides by 0.02. It
        // covers z from -0.2 to 1.1 and stops well short of the pillows, which end at -0.6.
        Box(h, "Blanket", new(1.84f, 0.1f, 1.3f), new(0, 0.66f, 0.45f), "#5aa9a3", round: 0.05f);
        Box(h, "Headboard", new(1.95f, 1.0f, 0.14f), new(0, 0.7f, -1.12f), "#8a5530", round: 0.06f);
        Box(h, "PillowL", new(0.7f, 0.18f, 0.4f), new(-0.45f, 0.74f, -0.8f), "#ffffff", round: 0.08f);
        Box(h, "PillowR", new(0.7f, 0.18f, 0.4f), new(0.45f, 0.74f, -0.8f), "#ffffff", round: 0.08f);
    }

    private static void CanopyBed(SceneObject h)
    {
        var frame = Box(h, "Frame", new(1.9f, 0.45f, 2.3f), new(0, 0.22f, 0), "#ffffff", round: 0.06f);
        Shadow(frame, new(1.25f, 1.45f), new(0, -0.22f, 0));
        Box(h, "Mattress", new(1.8f, 0.28f, 2.15f), new(0, 0.58f, 0), "#f7f2ec", round: 0.1f);
        foreach (var (x, z) in new[] { (-0.9f, -1.1f), (0.9f, -1.1f), (-0.9f, 1.1f), (0.9f, 1.1f) })
            Cylinder(h, "Post", 0.05f, 2.2f, new(x, 0, z), "#ffffff", Glossy);
        // The canopy is centred at y = 2.2, where the posts end, so their tips sit inside it. Its
        // sides extend 0.025 beyond the posts' outer faces.
        Box(h, "Canopy", new(1.95f, 0.08f, 2.35f), new(0, 2.2f, 0), "#f2ede6", round: 0.03f);
        Box(h, "Pillow", new(1.3f, 0.2f, 0.42f), new(0, 0.8f, -0.8f), "#ffffff", round: 0.09f);
    }

    private static void RoundBed(SceneObject h)
    {
        var frame = Cylinder(h, "Frame", 1.25f, 0.4f, Vector3.Zero, "#ffffff");
        Shadow(frame, new(1.45f, 1.45f), Vector3.Zero);
        // The mattress profile starts at the frame's top, y = 0.4. Its widest radius, 1.18, stays
        // within the headboard's smallest, 1.22, leaving 0.04 between them.
        Turned(
            h,
            "Mattress",
            [new(0, 0), new(1.15f, 0), new(1.18f, 0.15f), new(1.1f, 0.28f), new(0, 0.3f)],
            new(0, 0.4f, 0),
            "#f7f2ec"
        );
        Turned(
            h,
            "Headboard",
            [new(1.22f, 0), new(1.3f, 0), new(1.3f, 1.1f), new(1.22f, 1.1f)],
            Vector3.Zero,
            "#e9e3dc"
        );
        Ball(h, "Pillow", 0.3f, new(0, 0.82f, -0.65f), "#ffffff", squash: 0.5f);
    }

    private static void DrawerStand(SceneObject h)
    {
        var body = Box(h, "Body", new(0.55f, 0.6f, 0.45f), new(0, 0.3f, 0), "#d9a066", round: 0.05f);
        Shadow(body, new(0.42f, 0.36f), new(0, -0.3f, 0));
        foreach (var y in new[] { 0.18f, 0.42f })
            Box(h, "Drawer", new(0.46f, 0.18f, 0.04f), new(0, y, 0.22f), "#c98a50", round: 0.02f);
        // Base and shade are one turned piece. The two points at height 0.2 create a flat step
        // from radius 0.03 out to 0.14, which is the shade's underside. Since a piece has a single
        // colour and material, the base glows along with the shade.
        Turned(
            h,
            "Lamp",
            [new(0.07f, 0), new(0.03f, 0.2f), new(0.14f, 0.2f), new(0.1f, 0.38f), new(0, 0.38f)],
            new(0, 0.6f, 0),
            "#ffe8b0",
            Glow
        );
    }

    private static void RoundStand(SceneObject h)
    {
        var top = Cylinder(h, "Top", 0.3f, 0.06f, new(0, 0.58f, 0), "#ffffff", Glossy);
        Shadow(top, new(0.36f, 0.36f), new(0, -0.58f, 0));
        Cylinder(h, "Stem", 0.05f, 0.58f, Vector3.Zero, "#ffffff", Metal);
        Cylinder(h, "Foot", 0.22f, 0.04f, Vector3.Zero, "#ffffff", Metal);
        Ball(h, "Vase", 0.1f, new(0, 0.74f, 0), "#ffffff", Glossy);
    }

    private static void StoolStand(SceneObject h)
    {
        var seat = Turned(
            h,
            "Seat",
            [new(0.24f, 0), new(0.28f, 0.2f), new(0.26f, 0.5f), new(0, 0.52f)],
            Vector3.Zero,
            "#ffffff"
        );
        Shadow(seat, new(0.34f, 0.34f), Vector3.Zero);
        // The stack of books is centred at 0.58 and 0.12 high, so it starts at 0.52, the highest
        // point of the seat's profile.
        Box(h, "Books", new(0.3f, 0.12f, 0.22f), new(0, 0.58f, 0), "#f0ebe4", round: 0.02f);
    }

    private static void TwoDoorWardrobe(SceneObject h)
    {
        var body = Box(h, "Body", new(1.5f, 2.2f, 0.6f), new(0, 1.1f, 0), "#c98a50", round: 0.05f);
        Shadow(body, new(0.95f, 0.45f), new(0, -1.1f, 0));
        Box(h, "DoorL", new(0.7f, 2.0f, 0.04f), new(-0.37f, 1.12f, 0.31f), "#d9a066", round: 0.03f);
        Box(h, "DoorR", new(0.7f, 2.0f, 0.04f), new(0.37f, 1.12f, 0.31f), "#d9a066", round: 0.03f);
        // The cylinders stay upright, so they form vertical bars from y = 1.0 to 1.3, one on each
        // side of the gap between the doors.
        foreach (var x in new[] { -0.08f, 0.08f })
            Cylinder(h, "Knob", 0.03f, 0.3f, new(x, 1.0f, 0.35f), "#ffc83d", Metal);
    }

    private static void ArchWardrobe(SceneObject h)
    {
        var body = Box(h, "Body", new(1.3f, 1.9f, 0.6f), new(0, 0.95f, 0), "#ffffff", round: 0.05f);
        Shadow(body, new(0.85f, 0.45f), new(0, -0.95f, 0));
        // The cylinder's radius equals half the body's width and its length equals the body's
        // depth. Starting at z = -0.3, the quarter turn about x sends it forward to 0.3, flush
        // with the body. Its centre lies on the body's top at y = 1.9, so the lower half is hidden
        // and the upper half makes the arch. A change to the body's width, height or depth must be
        // carried over here.
        Cylinder(h, "Arch", 0.65f, 0.6f, new(0, 1.9f, -0.3f), "#ffffff").LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitX,
            MathF.PI / 2
        );
        Box(h, "Mirror", new(0.8f, 1.4f, 0.03f), new(0, 1.1f, 0.31f), "#eaf6ff", Glossy, 0.02f);
    }

    private static void OpenRack(SceneObject h)
    {
        // The trailing underscore is needed because base is a C# keyword.
        var base_ = Box(h, "Base", new(1.6f, 0.3f, 0.55f), new(0, 0.15f, 0), "#ffffff", round: 0.04f);
        Shadow(base_, new(1f, 0.45f), new(0, -0.15f, 0));
        foreach (var x in new[] { -0.78f, 0.78f })
            Cylinder(h, "Pole", 0.03f, 1.7f, new(x, 0.3f, 0), "#ffffff", Metal);
        // A turn of -90 degrees about z lays the cylinder along +x, so from x = -0.78 its length
        // of 1.56 ends at the other pole, 0.78. With the opposite sign it would run away from the
        // rack.
        Cylinder(h, "Rail", 0.025f, 1.56f, new(-0.78f, 1.9f, 0), "#ffffff", Metal).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        for (var i = 0; i < 4; i++)
            Box(h, "Shirt", new(0.3f, 0.7f, 0.06f), new(-0.5f + i * 0.33f, 1.45f, 0), "#f4efe9", round: 0.03f);
    }

    private static void SunsetPainting(SceneObject h)
    {
        Box(h, "Frame", new(1.3f, 0.9f, 0.06f), new(0, 1.7f, 0), "#b0713f", round: 0.02f);
        Box(h, "Sky", new(1.16f, 0.45f, 0.02f), new(0, 1.86f, 0.03f), "#ffb26b", round: 0.005f);
        Box(h, "Sea", new(1.16f, 0.3f, 0.02f), new(0, 1.48f, 0.03f), "#3f8fd1", round: 0.005f);
        Disc(h, "Sun", new(0.12f, 0.12f), Vector3.Zero, "#fff2a8", Glow).LocalPosition = new(0, 1.72f, 0.045f);
    }

    private static void RoundMirror(SceneObject h)
    {
        var frame = Cylinder(h, "Frame", 0.55f, 0.06f, new(0, 1.75f, 0), "#ffffff", Metal);
        frame.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // The glass starts at z = 0.05 and ends at 0.07, so it shows 0.01 in front of the frame,
        // which ends at 0.06.
        var glass = Cylinder(h, "Glass", 0.47f, 0.02f, new(0, 1.75f, 0.05f), "#f2f8ff", Glossy);
        glass.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    }

    private static void TriptychPainting(SceneObject h)
    {
        Box(h, "Middle", new(0.5f, 0.9f, 0.05f), new(0, 1.7f, 0), "#ffffff", round: 0.02f);
        // Side panels span 0.32 to 0.72 from the centre and the middle one ends at 0.25, leaving
        // equal gaps of 0.07.
        Box(h, "Left", new(0.4f, 0.7f, 0.05f), new(-0.52f, 1.7f, 0), "#f2ede6", round: 0.02f);
        Box(h, "Right", new(0.4f, 0.7f, 0.05f), new(0.52f, 1.7f, 0), "#f2ede6", round: 0.02f);
    }

    private static void LongDining(SceneObject h)
    {
        var top = Box(h, "Top", new(2.2f, 0.1f, 1.1f), new(0, 0.76f, 0), "#b0713f", Glossy, 0.03f);
        Shadow(top, new(1.35f, 0.8f), new(0, -0.76f, 0));
        foreach (var (x, z) in new[] { (-1f, -0.45f), (1f, -0.45f), (-1f, 0.45f), (1f, 0.45f) })
            Box(h, "Leg", new(0.09f, 0.72f, 0.09f), new(x, 0.36f, z), "#8a5530", round: 0.02f);
        // The runner's underside is at 0.815, slightly above the table top at 0.81, so the two
        // surfaces never coincide and flicker.
        Box(h, "Runner", new(1.8f, 0.01f, 0.35f), new(0, 0.82f, 0), "#fff1d6", round: 0.005f);
        Ball(h, "Fruit", 0.16f, new(0, 0.92f, 0), "#ff9b3d", Glossy, squash: 0.7f);
    }

    private static void RoundDining(SceneObject h)
    {
        var top = Cylinder(h, "Top", 0.8f, 0.08f, new(0, 0.74f, 0), "#ffffff", Glossy);
        Shadow(top, new(0.95f, 0.95f), new(0, -0.74f, 0));
        Turned(
            h,
            "Pedestal",
            [new(0.45f, 0), new(0.2f, 0.08f), new(0.1f, 0.4f), new(0.14f, 0.74f)],
            Vector3.Zero,
            "#ffffff"
        );
        // The vase reaches down to y = 0.79 and so sinks 0.03 into the top, which ends at 0.82.
        Ball(h, "Vase", 0.13f, new(0, 0.92f, 0), "#ffffff", Glossy);
    }

    private static void BarCounter(SceneObject h)
    {
        var body = Box(h, "Counter", new(2.2f, 0.95f, 0.7f), new(0, 0.475f, 0), "#ffffff", round: 0.05f);
        Shadow(body, new(1.3f, 0.5f), new(0, -0.475f, 0));
        Box(h, "Top", new(2.3f, 0.07f, 0.8f), new(0, 0.98f, 0), "#f4efe9", Glossy, 0.03f);
        foreach (var x in new[] { -0.6f, 0.6f })
            Ball(h, "Jar", 0.11f, new(x, 1.1f, 0), "#ffffff", Glossy);
    }

    private static void WoodChairs(SceneObject h)
    {
        // Chairs at positive z are turned by 180 degrees and those at negative z are left as they
        // are, so both rows face the middle, where a table can stand.
        var first = Chair(h, new(-0.6f, 0, 0.75f), 180f, "#c98a50");
        // The offset has a y part only, so the seat's 180-degree turn does not affect it. An x or
        // z part would be turned along with the seat.
        Shadow(first, new(0.4f, 0.4f), new(0, -0.46f, 0));
        Chair(h, new(0.6f, 0, 0.75f), 180f, "#c98a50");
        Chair(h, new(-0.6f, 0, -0.75f), 0f, "#c98a50");
        Chair(h, new(0.6f, 0, -0.75f), 0f, "#c98a50");
    }

    // Every part hangs straight from the holder: the holder's grandchildren are its shadows.
    private static SceneObject Chair(SceneObject h, Vector3 at, float yaw, string hex)
    {
        var turn = Yaw(yaw);
        // Rotates first and adds the chair's position afterwards, so parts turn about the chair
        // and not about the holder. For the first chair the back's offset (0, 0.74, -0.22) turns
        // into (0, 0.74, 0.22) and lands at (-0.6, 0.74, 0.97), on the side away from the middle.
        Vector3 At(Vector3 offset) => at + Vector3.Transform(offset, turn);
        var seat = Box(h, "Chair", new(0.46f, 0.07f, 0.46f), At(new(0, 0.46f, 0)), hex, round: 0.03f);
        // The position alone does not turn the box, so the rotation is set as well. With parts
        // hung directly from the holder, no parent passes it on.
        seat.LocalRotation = turn;
        Box(h, "ChairBack", new(0.46f, 0.5f, 0.06f), At(new(0, 0.74f, -0.22f)), hex, round: 0.03f).LocalRotation = turn;
        // Legs get a turned position but no rotation. Their square section looks the same at the 0
        // and 180 degrees used here; at an angle such as 45 they would no longer line up with the
        // seat.
        foreach (var (x, z) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
            Box(h, "ChairLeg", new(0.05f, 0.46f, 0.05f), At(new(x, 0.23f, z)), hex, round: 0.015f);
        return seat;
    }

    private static void BenchSeats(SceneObject h)
    {
        var first = Box(h, "Bench", new(1.9f, 0.12f, 0.42f), new(0, 0.46f, 0.9f), "#ffffff", round: 0.04f);
        // One shadow serves both benches: the offset of -0.9 in z takes it from the first bench
        // back to the middle of the set.
        Shadow(first, new(1.2f, 1.2f), new(0, -0.46f, -0.9f));
        Box(h, "Bench", new(1.9f, 0.12f, 0.42f), new(0, 0.46f, -0.9f), "#ffffff", round: 0.04f);
        foreach (var z in new[] { 0.9f, -0.9f })
        foreach (var x in new[] { -0.8f, 0.8f })
            Box(h, "Leg", new(0.08f, 0.42f, 0.34f), new(x, 0.21f, z), "#f0ebe4", round: 0.02f);
    }

    private static void StoolSeats(SceneObject h)
    {
        var first = Stool(h, new(-0.55f, 0, 0.7f));
        Shadow(first, new(0.3f, 0.3f), new(0, -0.7f, 0));
        Stool(h, new(0.55f, 0, 0.7f));
    }

    private static SceneObject Stool(SceneObject h, Vector3 at)
    {
        // The point passed in is on the floor. The seat's base is 0.7 above it, matching the
        // stem's height and the -0.7 shadow offset in StoolSeats, so these three values belong
        // together.
        var seat = Cylinder(h, "Stool", 0.22f, 0.08f, at + new Vector3(0, 0.7f, 0), "#ffffff");
        Cylinder(h, "StoolStem", 0.04f, 0.7f, at, "#ffffff", Metal);
        Cylinder(h, "StoolFoot", 0.18f, 0.03f, at, "#ffffff", Metal);
        return seat;
    }

    private static void LowSideboard(SceneObject h)
    {
        var body = Box(h, "Body", new(1.8f, 0.75f, 0.5f), new(0, 0.45f, 0), "#d9a066", round: 0.05f);
        Shadow(body, new(1.1f, 0.4f), new(0, -0.45f, 0));
        foreach (var x in new[] { -0.6f, 0f, 0.6f })
            Box(h, "Door", new(0.55f, 0.6f, 0.03f), new(x, 0.45f, 0.25f), "#c98a50", round: 0.02f);
        // The body's underside is at 0.075, so legs 0.1 high end inside it and leave no gap.
        foreach (var x in new[] { -0.75f, 0.75f })
            Cylinder(h, "Leg", 0.04f, 0.1f, new(x, 0, 0.15f), "#6b3f1d");
        Ball(h, "Vase", 0.12f, new(0.5f, 0.95f, 0), "#5aa9a3", Glossy);
    }

    private static void Hutch(SceneObject h)
    {
        var body = Box(h, "Base", new(1.4f, 0.85f, 0.55f), new(0, 0.425f, 0), "#ffffff", round: 0.05f);
        Shadow(body, new(0.9f, 0.42f), new(0, -0.425f, 0));
        Box(h, "Top", new(1.3f, 1.1f, 0.3f), new(0, 1.45f, -0.12f), "#ffffff", round: 0.04f);
        foreach (var y in new[] { 1.2f, 1.6f })
            Box(h, "Shelf", new(1.2f, 0.04f, 0.2f), new(0, y, 0.02f), "#f2ede6");
        // Plates are created lying flat, and 1.3 radians, about 74 degrees, tips them nearly
        // upright with the face forward and slightly up, as if leaning back. Their lower edge
        // comes to about y = 1.22, the top of the lower shelf.
        foreach (var x in new[] { -0.35f, 0.05f, 0.4f })
            Cylinder(h, "Plate", 0.14f, 0.02f, new(x, 1.36f, 0.06f), "#ffffff", Glossy).LocalRotation =
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.3f);
    }

    private static void Fridge(SceneObject h)
    {
        var body = Box(h, "Body", new(0.85f, 1.9f, 0.7f), new(0, 0.95f, 0), "#ffffff", Glossy, 0.12f);
        Shadow(body, new(0.55f, 0.5f), new(0, -0.95f, 0));
        // The strip's back touches the body's front at z = 0.35, so it stands out by 0.01. At y =
        // 1.25 it divides the front into two doors, and the handles at 0.9 and 1.5 fall one on
        // each.
        Box(h, "Split", new(0.86f, 0.03f, 0.01f), new(0, 1.25f, 0.355f), "#e0dad2", round: 0.005f);
        foreach (var y in new[] { 0.9f, 1.5f })
            Box(h, "Handle", new(0.04f, 0.3f, 0.05f), new(0.32f, y, 0.37f), "#ffffff", Metal, 0.015f);
    }

    private static void DomePendant(SceneObject h)
    {
        Cylinder(h, "Cord", 0.015f, 0.8f, new(0, 2.4f, 0), "#3a2a22");
        // Here the profile runs from the top downwards, and its last point lies below the piece's
        // own position. The dome therefore covers y from 2.06 to 2.40, and its top meets the lower
        // end of the cord.
        Turned(
            h,
            "Dome",
            [new(0.04f, 0.32f), new(0.3f, 0.18f), new(0.42f, 0), new(0.4f, -0.02f)],
            new(0, 2.08f, 0),
            "#5aa9a3",
            Glossy
        );
        // The bulb extends down to y = 2.02, so 0.04 of it shows beneath the rim.
        Ball(h, "Bulb", 0.1f, new(0, 2.12f, 0), "#fff6d8", Glow);
    }

    private static void GlobePendant(SceneObject h)
    {
        Cylinder(h, "Cord", 0.015f, 0.9f, new(0, 2.3f, 0), "#ffffff");
        // The globe's top, at 2.35, overlaps the cord's lower end at 2.30, which hides the joint.
        Ball(h, "Globe", 0.3f, new(0, 2.05f, 0), "#fff4d8", Glow);
    }

    private static void Chandelier(SceneObject h)
    {
        Cylinder(h, "Stem", 0.03f, 0.6f, new(0, 2.5f, 0), "#ffffff", Metal);
        Cylinder(h, "Ring", 0.55f, 0.05f, new(0, 2.45f, 0), "#ffffff", Metal);
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees spread the candles evenly round the ring, and the 0.55 must
            // equal the ring's radius for them to stand on its edge. At height 2.58 with a radius
            // of 0.07 they begin 0.01 above the ring's top at 2.50.
            var at = Vector3.Transform(new Vector3(0.55f, 2.58f, 0), Yaw(i * 60f));
            Ball(h, "Candle", 0.07f, at, "#fff6d8", Glow);
        }
    }
}
