using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// Where a car's hood lies along its shell, and the engine bay's opening under it: the body's top skin is cut away a
/// little inside the hood's outline, so that the hood still covers the opening's edge while it is on.
/// </summary>
public sealed record EngineBayOutline(LoftedShell Shell, float HoodFrom, float HoodTo)
{
    // How far inside the hood's outline the opening keeps, at its sides, at the windscreen and at the nose.
    private const float EdgeMargin = 0.07f;
    private const float RearMargin = 0.08f;
    private const float NoseMargin = 0.1f;

    /// <summary>How deep the bay's floor lies under the top line at the bay's middle.</summary>
    public const float Depth = 0.42f;

    public float From => HoodFrom + RearMargin;
    public float To => HoodTo - NoseMargin;
    public float Middle => (From + To) / 2f;
    public float Length => To - From;
    public float Floor => Shell.TopLine(Middle) - Depth;

    public float HalfWidth(float z) => StockParts.HoodHalfWidth(Shell, z, HoodTo) - EdgeMargin;

    /// <summary>Above 0 inside the opening's outline, 0 on it.</summary>
    public float Inside(Vector3 p) => MathF.Min(HalfWidth(p.Z) - MathF.Abs(p.X), MathF.Min(p.Z - From, To - p.Z));

    /// <summary>How low the hood's underside comes over a point: nothing in the bay may reach it.</summary>
    public float HoodUnderside(float z) => Shell.TopLine(z) - StockParts.HoodSink;
}

/// <summary>
/// The engine bay under a hood: the opening cut in the body's top skin, a dark well in it and an engine standing in
/// the well, with its radiator, air filter, battery, coolant tank and hoses. It rides in the upper half of the car,
/// so it keeps its place under the hood when the body is let down to a lower stance.
/// </summary>
public static class EngineBay
{
    public const string Name = "EngineBay";

    /// <summary>
    /// The lower shell with the bay's opening cut out of it along the opening's own outline: out of its top skin, and
    /// out of the underside too, which over the front wheels' arches rises above the well's floor and would lie
    /// across the bay as a shelf. The flanks stand outside the outline and keep every face.
    /// </summary>
    public static Mesh3D Open(Mesh3D lower, EngineBayOutline bay)
    {
        var split = LoftedShell.SplitFaces(lower, (centre, _) => bay.Inside(centre) > 0f, (p, _) => bay.Inside(p));
        var open = StockParts.SubMeshOf(split, 0);
        open.Name = lower.Name;
        return open;
    }

    /// <summary>Puts the well and the engine under <paramref name="upper"/>, in the opening of <paramref name="bay"/>.</summary>
    public static SceneObject Fill(SceneObject upper, EngineBayOutline bay)
    {
        var root = new SceneObject(Name, upper);
        var looks = new BayLooks();
        Mesh(root, "bay_well", Well(bay), looks.Matte);
        EnginePieces.Add(root, bay, looks);
        return root;
    }

    // The well's walls lean in towards its floor, clear of the wheels, and meet it in a rounded corner.
    private const float WallLean = 0.1f;
    private const float FloorRound = 0.06f;
    private const float WellStep = 0.04f;
    private const int CornerSteps = 4;

    // Its rim starts just under the cut edge of the skin and folds out under it, so that from a low angle the gap
    // between them shows the well's own colour rather than the inside of the shell.
    private const float RimDrop = 0.01f;
    private const float RimFold = 0.03f;
    private const float FoldDrop = 0.02f;
    private static readonly Color WellColour = Color.FromHex("#464a53");

    /// <summary>A trough following the opening's outline down to the floor, closed at both ends.</summary>
    private static Mesh3D Well(EngineBayOutline bay)
    {
        var rings = new List<Vector3[]>();
        for (var z = bay.From; z < bay.To; z += WellStep)
            rings.Add(WellRing(bay, z));
        rings.Add(WellRing(bay, bay.To));
        return MeshBuilder3D.Loft(rings, WellColour, closed: false, caps: true);
    }

    private static Vector3[] WellRing(EngineBayOutline bay, float z)
    {
        var (floor, width) = (bay.Floor, bay.HalfWidth(z));
        var foot = width - WallLean;
        var half = new List<Vector2>
        {
            new(width + RimFold, bay.Shell.TopSkin(z, width + RimFold) - FoldDrop),
            new(width, bay.Shell.TopSkin(z, width) - RimDrop),
            new(foot, floor + FloorRound),
        };
        for (var k = 1; k <= CornerSteps; k++)
        {
            var (s, c) = MathF.SinCos(k * MathF.PI / 2f / CornerSteps);
            half.Add(new(foot - FloorRound * (1f - c), floor + FloorRound * (1f - s)));
        }
        // From the right rim down, across the floor and up to the left rim.
        var right = half.Select(p => new Vector3(p.X, p.Y, z));
        var left = half.AsEnumerable().Reverse().Select(p => new Vector3(-p.X, p.Y, z));
        return [.. right, .. left];
    }

    /// <summary>The bay's surfaces: matte for the well, plastic and rubber, metal for the block, gloss for the paint.</summary>
    internal sealed class BayLooks
    {
        public readonly Material3D Matte = new("Mat_Bay") { Metallic = 0f, Smoothness = 0.3f };
        public readonly Material3D Metal = new("Mat_Bay_Metal") { Metallic = 0.6f, Smoothness = 0.55f };
        public readonly Material3D Gloss = new("Mat_Bay_Gloss") { Metallic = 0.25f, Smoothness = 0.8f };
    }
}
