/*
 * Offers lounge, study and bathroom furniture as arrays of delegates, each of which builds one
 * piece under the holder it is given. The lounge and study builders are here, while those for
 * tubs, sinks and mirrors are in the other half of the partial class. A builder creates a main
 * part, gives it a shadow offset by minus that part's height so that it lands on the floor, and
 * adds the remaining parts directly to the holder. Pieces with a back have it at negative z, so
 * their front faces +z. The builders keep no state between calls and do not depend on one another.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

/// <summary>Lounge, study and bathroom pieces, three shapes each.</summary>
public static partial class FurnitureMore
{
    public static readonly Action<SceneObject>[] Armchairs = [ClubChair, EggChair, RockingChair];
    public static readonly Action<SceneObject>[] TvStands = [LowTvStand, TvCabinet, TvOnLegs];
    public static readonly Action<SceneObject>[] Bookshelves = [TallShelf, CubeShelf, LadderShelf];
    public static readonly Action<SceneObject>[] Desks = [WritingDesk, CornerDesk, GlassDesk];
    public static readonly Action<SceneObject>[] DeskChairs = [OfficeChair, WoodDeskChair, Pouf];
    /// <summary>
    /// This array and the two after it name methods from the other half of the class, so renaming a
    /// builder there must be matched here.
    /// </summary>
    public static readonly Action<SceneObject>[] Bathtubs = [ClawTub, BoxTub, RoundTub];
    public static readonly Action<SceneObject>[] Sinks = [PedestalSink, VanitySink, BowlSink];
    public static readonly Action<SceneObject>[] Mirrors = [OvalMirror, SquareMirror, SunMirror];

    private static void ClubChair(SceneObject h)
    {
        var seat = Box(h, "Seat", new(1f, 0.45f, 0.9f), new(0, 0.3f, 0), "#5aa9a3", round: 0.14f);
        Shadow(seat, new(0.7f, 0.65f), new(0, -0.3f, 0));
        Box(h, "Back", new(1f, 0.6f, 0.25f), new(0, 0.75f, -0.34f), "#4d968f", round: 0.12f);
        Box(h, "ArmL", new(0.22f, 0.5f, 0.9f), new(-0.5f, 0.5f, 0), "#4d968f", round: 0.1f);
        Box(h, "ArmR", new(0.22f, 0.5f, 0.9f), new(0.5f, 0.5f, 0), "#4d968f", round: 0.1f);
        Box(h, "Pillow", new(0.45f, 0.35f, 0.12f), new(0, 0.78f, -0.15f), "#ffd36b", round: 0.06f);
    }

    private static void EggChair(SceneObject h)
    {
        var foot = Cylinder(h, "Foot", 0.35f, 0.05f, Vector3.Zero, "#ffffff", Metal);
        Shadow(foot, new(0.6f, 0.6f), Vector3.Zero);
        Cylinder(h, "Stem", 0.05f, 0.35f, Vector3.Zero, "#ffffff", Metal);
        Ball(h, "Shell", 0.62f, new(0, 0.95f, -0.05f), "#ffffff", Glossy, 1.1f);
        // The cushion reaches z = 0.22 + 0.45 = 0.67, beyond the shell's foremost point at 0.57.
        // That makes it stick out at the front instead of vanishing inside the ball.
        Ball(h, "Cushion", 0.45f, new(0, 0.75f, 0.22f), "#f2ede6", squash: 0.5f);
    }

    private static void RockingChair(SceneObject h)
    {
        var seat = Box(h, "Seat", new(0.7f, 0.08f, 0.65f), new(0, 0.5f, 0), "#ffffff", round: 0.03f);
        Shadow(seat, new(0.55f, 0.6f), new(0, -0.5f, 0));
        // The box turns about its own centre, and -0.2 radians, roughly 11 degrees, moves its top
        // towards -z, so the back leans away from the sitter. A positive angle would tip it
        // forward over the seat.
        Box(h, "Back", new(0.7f, 0.75f, 0.07f), new(0, 0.92f, -0.33f), "#ffffff", round: 0.03f).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f);
        foreach (var x in new[] { -0.33f, 0.33f })
        {
            Box(h, "Rocker", new(0.05f, 0.06f, 1f), new(x, 0.05f, 0), "#f0ebe4", round: 0.02f);
            // Posts run from 0.045 to 0.495, which lets them end inside both the rocker, whose top
            // is at 0.08, and the seat, whose underside is at 0.46.
            Box(h, "Post", new(0.05f, 0.45f, 0.05f), new(x, 0.27f, 0.25f), "#f0ebe4", round: 0.015f);
            Box(h, "PostB", new(0.05f, 0.45f, 0.05f), new(x, 0.27f, -0.25f), "#f0ebe4", round: 0.015f);
        }
    }

    private static void LowTvStand(SceneObject h)
    {
        var body = Box(h, "Stand", new(1.9f, 0.5f, 0.5f), new(0, 0.25f, 0), "#d9a066", round: 0.05f);
        Shadow(body, new(1.15f, 0.4f), new(0, -0.25f, 0));
        Box(h, "Screen", new(1.5f, 0.85f, 0.06f), new(0, 0.98f, -0.05f), "#1e2433", Glossy, 0.03f);
        // The screen's front face is at z = -0.05 + 0.03 = -0.02, and the picture's back lies
        // exactly there. Changing the depth or position of either could bury the picture in the
        // screen.
        Box(h, "Picture", new(1.4f, 0.75f, 0.01f), new(0, 0.98f, -0.015f), "#3f8fd1", Glow, 0.01f);
        Box(h, "Foot", new(0.4f, 0.05f, 0.2f), new(0, 0.53f, -0.05f), "#1e2433");
    }

    private static void TvCabinet(SceneObject h)
    {
        var body = Box(h, "Cabinet", new(1.6f, 1.4f, 0.55f), new(0, 0.7f, 0), "#ffffff", round: 0.05f);
        Shadow(body, new(1f, 0.42f), new(0, -0.7f, 0));
        Box(h, "Screen", new(1.3f, 0.75f, 0.05f), new(0, 1.72f, -0.1f), "#ffffff", Glossy, 0.03f);
        foreach (var x in new[] { -0.4f, 0.4f })
            Box(h, "Door", new(0.7f, 1.2f, 0.03f), new(x, 0.7f, 0.28f), "#f2ede6", round: 0.02f);
    }

    private static void TvOnLegs(SceneObject h)
    {
        var top = Box(h, "Shelf", new(1.6f, 0.1f, 0.45f), new(0, 0.55f, 0), "#ffffff", round: 0.03f);
        Shadow(top, new(1f, 0.38f), new(0, -0.55f, 0));
        foreach (var x in new[] { -0.7f, 0.7f })
            Cylinder(h, "Leg", 0.04f, 0.5f, new(x, 0, 0), "#ffffff", Metal);
        Box(h, "Screen", new(1.4f, 0.8f, 0.05f), new(0, 1.05f, -0.05f), "#ffffff", Glossy, 0.03f);
    }

    private static void TallShelf(SceneObject h)
    {
        var frame = Box(h, "Frame", new(1.2f, 2.2f, 0.4f), new(0, 1.1f, 0), "#b0713f", round: 0.04f);
        Shadow(frame, new(0.75f, 0.32f), new(0, -1.1f, 0));
        // Covers are indexed by (b + row) % 5, so each row starts one colour later and no book
        // matches the one directly above it. In row 1 the last book has 4 + 1 = 5, which wraps to
        // the first colour. The 5 must not exceed the length of this array.
        string[] covers = ["#e0674f", "#f2c14e", "#5aa9a3", "#7bb661", "#8a5fc9"];
        for (var row = 0; row < 4; row++)
        {
            // Boards and books share the row pitch of 0.52, so their relation holds on every row:
            // in row 0 the board's top is at 0.27, and the books span 0.27 to 0.63.
            Box(h, "Board", new(1.1f, 0.04f, 0.36f), new(0, 0.25f + row * 0.52f, 0.03f), "#d9a066", round: 0.01f);
            for (var b = 0; b < 5; b++)
                Box(
                    h,
                    "Book",
                    new(0.12f, 0.36f, 0.26f),
                    new(-0.38f + b * 0.17f, 0.45f + row * 0.52f, 0.05f),
                    covers[(b + row) % 5],
                    round: 0.02f
                );
        }
    }

    private static void CubeShelf(SceneObject h)
    {
        var frame = Box(h, "Frame", new(1.5f, 1.5f, 0.4f), new(0, 0.75f, 0), "#ffffff", round: 0.04f);
        Shadow(frame, new(0.9f, 0.32f), new(0, -0.75f, 0));
        // x and y pick the cell and also its colour, as a chequerboard by the parity of their sum.
        // For x = -1, y = 0 the remainder in C# is -1, which is not 0, so negative odd sums get
        // the same colour as positive ones.
        for (var x = -1; x <= 1; x++)
        for (var y = 0; y < 3; y++)
            Box(
                h,
                "Box",
                new(0.38f, 0.36f, 0.3f),
                new(x * 0.46f, 0.3f + y * 0.46f, 0.06f),
                (x + y) % 2 == 0 ? "#f2ede6" : "#ffffff",
                round: 0.04f
            );
    }

    private static void LadderShelf(SceneObject h)
    {
        var left = Box(h, "Rail", new(0.06f, 2.1f, 0.06f), new(-0.5f, 1.05f, 0), "#ffffff", round: 0.02f);
        // The shadow belongs to the left rail, so it is moved 0.5 to the right to lie midway
        // between the rails as well as down to the floor.
        Shadow(left, new(0.65f, 0.35f), new(0.5f, -1.05f, 0));
        Box(h, "RailR", new(0.06f, 2.1f, 0.06f), new(0.5f, 1.05f, 0), "#ffffff", round: 0.02f);
        for (var i = 0; i < 4; i++)
        {
            // Depth shrinks from 0.5 on the lowest step to 0.2 on the highest. Placing the centre
            // at depth / 2 - 0.05 holds every back edge at z = -0.05, so only the front recedes.
            // The top step then spans -0.05 to 0.15, just enough for a pot of radius 0.1 at z =
            // 0.05.
            var depth = 0.5f - i * 0.1f;
            Box(h, "Step", new(1f, 0.04f, depth), new(0, 0.3f + i * 0.5f, depth / 2f - 0.05f), "#f0ebe4", round: 0.01f);
            Ball(h, "Pot", 0.1f, new(-0.2f + i * 0.12f, 0.42f + i * 0.5f, 0.05f), "#ffffff", Glossy);
        }
    }

    private static void WritingDesk(SceneObject h)
    {
        var top = Box(h, "Top", new(1.5f, 0.07f, 0.7f), new(0, 0.76f, 0), "#b0713f", Glossy, 0.03f);
        Shadow(top, new(0.95f, 0.5f), new(0, -0.76f, 0));
        Box(h, "Drawers", new(0.45f, 0.7f, 0.65f), new(0.5f, 0.37f, 0), "#c98a50", round: 0.04f);
        // Legs are placed on the left alone, because the drawer block fills the space under the
        // right side.
        foreach (var (x, z) in new[] { (-0.68f, -0.28f), (-0.68f, 0.28f) })
            Box(h, "Leg", new(0.07f, 0.72f, 0.07f), new(x, 0.36f, z), "#8a5530", round: 0.02f);
        Box(h, "Laptop", new(0.42f, 0.02f, 0.3f), new(-0.2f, 0.81f, 0.05f), "#c9d2dc", Metal, 0.01f);
        Turned(
            h,
            "Lamp",
            [new(0.08f, 0), new(0.02f, 0.05f), new(0.02f, 0.35f), new(0.13f, 0.42f), new(0, 0.48f)],
            new(-0.55f, 0.8f, -0.2f),
            "#ffc83d",
            Glossy
        );
    }

    private static void CornerDesk(SceneObject h)
    {
        var top = Box(h, "Top", new(1.6f, 0.07f, 0.7f), new(0, 0.76f, 0), "#ffffff", round: 0.03f);
        // Together the top and the wing form an L, so the shadow is shifted towards the wing at +x
        // and +z instead of being centred under the top.
        Shadow(top, new(1f, 0.8f), new(0.2f, -0.76f, 0.3f));
        Box(h, "Wing", new(0.7f, 0.07f, 1.2f), new(0.45f, 0.76f, 0.55f), "#ffffff", round: 0.03f);
        Box(h, "Panel", new(0.06f, 0.72f, 0.65f), new(-0.75f, 0.36f, 0), "#f2ede6", round: 0.02f);
        Box(h, "PanelB", new(0.65f, 0.72f, 0.06f), new(0.45f, 0.36f, 1.12f), "#f2ede6", round: 0.02f);
        Box(h, "Screen", new(0.6f, 0.38f, 0.04f), new(0, 1.05f, -0.25f), "#ffffff", Glossy, 0.02f);
    }

    private static void GlassDesk(SceneObject h)
    {
        var top = Box(h, "Glass", new(1.4f, 0.04f, 0.7f), new(0, 0.76f, 0), "#f2f8ff", Glossy, 0.02f);
        Shadow(top, new(0.85f, 0.45f), new(0, -0.76f, 0));
        // The trestles end at y = 0.74, which is the underside of the glass: 0.76 less half its
        // thickness of 0.04.
        foreach (var x in new[] { -0.6f, 0.6f })
            Turned(
                h,
                "Trestle",
                [new(0.18f, 0), new(0.05f, 0.05f), new(0.04f, 0.72f), new(0.1f, 0.74f)],
                new(x, 0, 0),
                "#ffffff",
                Metal
            );
        Ball(h, "Globe", 0.14f, new(0.45f, 0.92f, -0.1f), "#ffffff", Glossy);
    }

    private static void OfficeChair(SceneObject h)
    {
        var seat = Box(h, "Seat", new(0.55f, 0.1f, 0.55f), new(0, 0.5f, 0), "#3f8fd1", round: 0.05f);
        Shadow(seat, new(0.4f, 0.4f), new(0, -0.5f, 0));
        Box(h, "Back", new(0.5f, 0.6f, 0.08f), new(0, 0.9f, -0.26f), "#3f8fd1", round: 0.05f);
        Cylinder(h, "Stem", 0.04f, 0.45f, new(0, 0.05f, 0), "#c9d2dc", Metal);
        // Five feet at 72 degrees complete the circle. Yaw is applied twice, once to swing the
        // offset round the stem and once to turn the box so its length points outwards. Each foot
        // runs from 0.02 behind the axis to 0.30 in front of it, so the inner ends meet under the
        // stem.
        for (var i = 0; i < 5; i++)
            Box(
                h,
                "Foot",
                new(0.06f, 0.05f, 0.32f),
                Vector3.Transform(new Vector3(0, 0.04f, 0.14f), Yaw(i * 72f)),
                "#1e2433"
            ).LocalRotation = Yaw(i * 72f);
    }

    private static void WoodDeskChair(SceneObject h)
    {
        var seat = Box(h, "Seat", new(0.5f, 0.07f, 0.5f), new(0, 0.47f, 0), "#ffffff", round: 0.03f);
        Shadow(seat, new(0.38f, 0.38f), new(0, -0.47f, 0));
        // The spindles are centred at x = -0.18, -0.06, 0.06 and 0.18, symmetric about the seat.
        // They end at y = 1.01, 0.02 inside the rail that caps them.
        for (var i = 0; i < 4; i++)
            Box(
                h,
                "Spindle",
                new(0.04f, 0.5f, 0.04f),
                new(-0.18f + i * 0.12f, 0.76f, -0.22f),
                "#ffffff",
                round: 0.015f
            );
        Box(h, "Rail", new(0.5f, 0.06f, 0.05f), new(0, 1.02f, -0.22f), "#ffffff", round: 0.02f);
        foreach (var (x, z) in new[] { (-0.2f, -0.2f), (0.2f, -0.2f), (-0.2f, 0.2f), (0.2f, 0.2f) })
            Box(h, "Leg", new(0.05f, 0.46f, 0.05f), new(x, 0.23f, z), "#f0ebe4", round: 0.015f);
    }

    private static void Pouf(SceneObject h)
    {
        // The profile starts and ends at radius 0, which closes the pouf at the bottom and the
        // top. The button's base uses the same final height, 0.44.
        var body = Turned(
            h,
            "Pouf",
            [new(0, 0), new(0.32f, 0), new(0.38f, 0.2f), new(0.32f, 0.42f), new(0, 0.44f)],
            Vector3.Zero,
            "#ffffff"
        );
        Shadow(body, new(0.42f, 0.42f), Vector3.Zero);
        Cylinder(h, "Button", 0.05f, 0.02f, new(0, 0.44f, 0), "#f2ede6");
    }
}
