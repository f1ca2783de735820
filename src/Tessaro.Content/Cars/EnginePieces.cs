/*
 * Builds the contents of a car's engine bay as separate meshes under one scene object. Add is the
 * way in: it fixes the block's place along the car once and hands it to Engine, Battery and Hoses,
 * because the battery cable and the hoses have to end on the block's faces. Heights go through At,
 * which adds the bay's floor. Larger z is towards the front, so bay.To is the radiator's end and
 * bay.From the bulkhead's. Several pieces read the same size constants, so changing one can move
 * the ends of hoses and cable too.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// What stands in an engine bay: the block under its red rocker cover with a round air filter on top, the radiator
/// behind the grille, the battery and the coolant tank either side, and the hoses between them. Heights count up from
/// the bay's floor; every piece keeps below the hood's underside.
/// </summary>
internal static class EnginePieces
{
    private static readonly Color BlockGrey = Color.FromHex("#7d848e");
    private static readonly Color CoverRed = Color.FromHex("#d9452b");
    private static readonly Color Chrome = Color.FromHex("#d9dde3");
    private static readonly Color RadiatorGrey = Color.FromHex("#2d3036");
    private static readonly Color TerminalBlack = Color.FromHex("#3a3d44");
    private static readonly Color TankCream = Color.FromHex("#efe6cf");
    private static readonly Color HoseBlack = Color.FromHex("#1c1e22");

    // The block sits a little back from the bay's middle, leaving room for the hoses to the radiator.
    private const float BlockBack = 0.08f;
    /// <summary>
    /// Block, radiator, battery and tank all stand this far above the bay's floor, so a box's
    /// centre is at Plinth plus half its height: the block's is 0.03 + 0.1 = 0.13 up.
    /// </summary>
    private const float Plinth = 0.03f;
    /// <summary>
    /// X runs across the car, Y up and Z along it. Battery and Hoses also work out the block's
    /// faces from this.
    /// </summary>
    private static readonly Vector3 BlockSize = new(0.58f, 0.2f, 0.52f);
    private static readonly Vector3 CoverSize = new(0.42f, 0.07f, 0.48f);
    private const float FilterForward = 0.04f;

    // The radiator stands this far back from the opening's front edge, and is this much narrower than the bay.
    private const float RadiatorBack = 0.07f;
    /// <summary>
    /// Taken off each half of the width, so the radiator ends up 0.34 narrower than the bay is at
    /// that z.
    /// </summary>
    private const float RadiatorInset = 0.17f;
    /// <summary>
    /// X is the height and Y the depth along the car; the width comes from the bay, in Radiator.
    /// </summary>
    private static readonly Vector2 RadiatorSize = new(0.27f, 0.06f);

    // The battery and the tank stand this far back from the radiator, this far in from the walls.
    private const float SideBack = 0.3f;
    /// <summary>
    /// Runs from the wall to the battery's centre: with a box 0.2 wide, 0.22 - 0.1 = 0.12 is left
    /// between its side and the wall.
    /// </summary>
    private const float BatteryInset = 0.22f;
    private const float TankInset = 0.2f;

    private const float HoseRadius = 0.022f;
    private const float CableRadius = 0.012f;

    public static void Add(SceneObject root, EngineBayOutline bay, EngineBay.BayLooks looks)
    {
        var blockZ = bay.Middle - BlockBack;
        Engine(root, bay, looks, blockZ);
        Radiator(root, bay, looks);
        Battery(root, bay, looks, blockZ);
        Tank(root, bay, looks);
        Hoses(root, bay, looks, blockZ);
    }

    private static Vector3 At(EngineBayOutline bay, float x, float up, float z) => new(x, bay.Floor + up, z);

    /// <summary>
    /// Placed by its centre, where Cap is placed by its foot: callers add half the height here and
    /// none there.
    /// </summary>
    private static Mesh3D Box(Vector3 size, float radius, Color colour, Vector3 centre) =>
        CarPieces.At(CarPieces.Box(size, radius, colour), centre);

    private static Mesh3D Cap(float radius, float height, Color colour, Vector3 foot) =>
        CarPieces.At(MeshBuilder3D.Cylinder(radius, height, 14, colour), foot);

    private static void Engine(SceneObject root, EngineBayOutline bay, EngineBay.BayLooks looks, float z)
    {
        var coverFoot = Plinth + BlockSize.Y;
        Mesh(
            root,
            "engine_block",
            Box(BlockSize, 0.06f, BlockGrey, At(bay, 0, Plinth + BlockSize.Y / 2f, z)),
            looks.Metal
        );
        Mesh(
            root,
            "engine_cover",
            Box(CoverSize, 0.03f, CoverRed, At(bay, 0, coverFoot + CoverSize.Y / 2f, z)),
            looks.Gloss
        );
        var coverTop = coverFoot + CoverSize.Y;
        Mesh(
            root,
            "engine_oil_cap",
            Cap(0.032f, 0.03f, CarLooks.SignalYellow, At(bay, 0.12f, coverTop - 0.005f, z - 0.16f)),
            looks.Gloss
        );
        // Filter and oil cap sink 0.005 into the cover so no gap shows under them. The filter's
        // base runs from 0.295 to 0.313 and the lid starts inside it at 0.31, ending at 0.356, the
        // engine's highest point. FilterForward keeps the filter off the oil cap: their centres
        // are 0.12 apart across and 0.2 along, about 0.233 in all, against radii of 0.155 + 0.032
        // = 0.187.
        var filter = At(bay, 0, coverTop - 0.005f, z + FilterForward);
        Mesh(root, "engine_filter_base", Cap(0.155f, 0.018f, HoseBlack, filter), looks.Matte);
        Mesh(root, "engine_filter", CarPieces.At(FilterLid(), filter + new Vector3(0, 0.015f, 0)), looks.Metal);
    }

    /// <summary>A shallow round lid, domed a little in the middle.</summary>
    private static Mesh3D FilterLid() =>
        MeshBuilder3D.Lathe(
            [new(0f, 0f), new(0.14f, 0f), new(0.15f, 0.008f), new(0.15f, 0.03f), new(0.13f, 0.04f), new(0f, 0.046f)],
            20,
            Chrome
        );

    private static void Radiator(SceneObject root, EngineBayOutline bay, EngineBay.BayLooks looks)
    {
        var z = bay.To - RadiatorBack;
        // The half-width is read at the radiator's own z. Where it is 0.6, the width is 2 * (0.6 -
        // 0.17) = 0.86; it has to stay above 0.17 for any width to be left.
        var width = 2f * (bay.HalfWidth(z) - RadiatorInset);
        var size = new Vector3(width, RadiatorSize.X, RadiatorSize.Y);
        Mesh(root, "radiator", Box(size, 0.03f, RadiatorGrey, At(bay, 0, Plinth + size.Y / 2f, z)), looks.Matte);
        Mesh(
            root,
            "radiator_cap",
            Cap(0.03f, 0.03f, Chrome, At(bay, width * 0.3f, Plinth + size.Y - 0.005f, z)),
            looks.Metal
        );
    }

    private static void Battery(SceneObject root, EngineBayOutline bay, EngineBay.BayLooks looks, float blockZ)
    {
        // Counted from bay.To, as the radiator's place is, so the battery's centre lies 0.3 - 0.07
        // = 0.23 behind the radiator's. The tank uses the same z on the other side.
        var z = bay.To - SideBack;
        var x = bay.HalfWidth(z) - BatteryInset;
        var size = new Vector3(0.2f, 0.15f, 0.15f);
        Mesh(root, "battery", Box(size, 0.025f, CarLooks.DeepBlue, At(bay, x, Plinth + size.Y / 2f, z)), looks.Matte);
        var top = Plinth + size.Y - 0.005f;
        Mesh(root, "battery_plus", Cap(0.025f, 0.025f, CarLooks.CherryRed, At(bay, x + 0.05f, top, z)), looks.Gloss);
        Mesh(root, "battery_minus", Cap(0.025f, 0.025f, TerminalBlack, At(bay, x - 0.05f, top, z)), looks.Matte);
        // Starts 0.005 below the top of the plus terminal and ends on the block's side face, at x
        // 0.29 and half the block's height, so both ends are hidden.
        var cable = Tube(
            At(bay, x + 0.05f, top + 0.02f, z),
            At(bay, x + 0.06f, top + 0.06f, (z + blockZ) / 2f),
            At(bay, BlockSize.X / 2f, Plinth + 0.1f, blockZ + 0.1f),
            CableRadius,
            CarLooks.CherryRed
        );
        Mesh(root, "battery_cable", cable, looks.Matte);
    }

    private static void Tank(SceneObject root, EngineBayOutline bay, EngineBay.BayLooks looks)
    {
        var z = bay.To - SideBack;
        var x = -(bay.HalfWidth(z) - TankInset);
        var size = new Vector3(0.1f, 0.13f, 0.16f);
        Mesh(root, "coolant_tank", Box(size, 0.03f, TankCream, At(bay, x, Plinth + size.Y / 2f, z)), looks.Matte);
        Mesh(
            root,
            "coolant_cap",
            Cap(0.028f, 0.02f, CarLooks.SignalBlue, At(bay, x, Plinth + size.Y - 0.005f, z)),
            looks.Gloss
        );
    }

    /// <summary>The radiator's hoses to the block's front, and the heater's from the block's back to the bulkhead.</summary>
    private static void Hoses(SceneObject root, EngineBayOutline bay, EngineBay.BayLooks looks, float blockZ)
    {
        var (front, back) = (blockZ + BlockSize.Z / 2f, blockZ - BlockSize.Z / 2f);
        // The radiator's back face: its centre less half its depth. Hose ends at this z meet the
        // radiator whatever the bay's length.
        var radiator = bay.To - RadiatorBack - RadiatorSize.Y / 2f;
        var (middle, bulkhead) = ((front + radiator) / 2f, bay.From);
        (Vector3, Vector3, Vector3)[] hoses =
        [
            (At(bay, -0.18f, 0.25f, radiator), At(bay, -0.16f, 0.32f, middle), At(bay, -0.1f, 0.2f, front)),
            (At(bay, 0.16f, 0.08f, radiator), At(bay, 0.22f, 0.04f, middle), At(bay, 0.12f, 0.08f, front)),
            (At(bay, -0.15f, 0.16f, back), At(bay, -0.3f, 0.12f, back - 0.04f), At(bay, -0.3f, 0.26f, bulkhead)),
            (At(bay, -0.05f, 0.16f, back), At(bay, -0.2f, 0.1f, back - 0.05f), At(bay, -0.2f, 0.26f, bulkhead)),
        ];
        // The middle point only pulls the curve and is not touched. The first hose bends towards
        // 0.32 but is 0.25 * 0.25 + 0.5 * 0.32 + 0.25 * 0.2 = 0.2725 high halfway.
        foreach (var (from, bend, to) in hoses)
            Mesh(root, "hose", Tube(from, bend, to, HoseRadius, HoseBlack), looks.Matte);
    }

    private const int TubeSpans = 10;
    private const int TubeSides = 8;

    /// <summary>A round tube along a curve from <paramref name="from"/> towards <paramref name="bend"/> to <paramref name="to"/>.</summary>
    private static Mesh3D Tube(Vector3 from, Vector3 bend, Vector3 to, float radius, Color colour)
    {
        // One ring of corners for each step, both ends included: ten spans need eleven rings.
        var rings = new List<Vector3[]>();
        for (var i = 0; i <= TubeSpans; i++)
        {
            var t = i / (float)TubeSpans;
            var centre = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * bend + t * t * to;
            // The curve's slope at t. At the ends it is twice bend - from and twice to - bend, so
            // the bend must differ from both ends, or a zero vector is normalised and the ring
            // becomes NaN.
            var along = Vector3.Normalize(2 * (1 - t) * (bend - from) + 2 * t * (to - bend));
            // Upright is the reference unless the tube itself runs nearly upright, where that
            // cross product would shrink to nothing. Keep a curve on one side of the 0.9 limit: a
            // change of reference between two rings turns their first corners apart.
            var across = Vector3.Normalize(
                Vector3.Cross(along, MathF.Abs(along.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY)
            );
            // Already of unit length, as its two factors are unit vectors at right angles. For a
            // tube running along +Z, across is -X and this is +Y, so corner 0 is at the side and
            // corner 2 on top.
            var round = Vector3.Cross(across, along);
            var ring = new Vector3[TubeSides];
            for (var k = 0; k < TubeSides; k++)
            {
                var (s, c) = MathF.SinCos(k * MathF.Tau / TubeSides);
                ring[k] = centre + (across * c + round * s) * radius;
            }
            rings.Add(ring);
        }
        return MeshBuilder3D.Loft(rings, colour, caps: true);
    }
}
