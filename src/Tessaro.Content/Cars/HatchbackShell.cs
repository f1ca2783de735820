using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Content.Cars;

/// <summary>
/// The small hatchback's body shell, lofted through cross-sections along its length (+Z is the front): a lower body
/// with wheel arches cut into its underside, and a glasshouse whose windows and pillars are told apart by where
/// each face lies. Sub-mesh 0 is paint, sub-mesh 1 is glass.
/// </summary>
public static class HatchbackShell
{
    public const float HalfLength = 1.85f;
    public const float WheelBase = 1.2f;
    public const float WheelRadius = 0.3f;
    public const float BeltLine = 0.92f;
    private const float Step = 0.025f;
    private const int LowerPoints = 56;
    private const int CabinPoints = 64;
    private const float ArchRadius = 0.42f;

    /// <summary>Half the body's width at a point along its length.</summary>
    public static float HalfWidth(float z)
    {
        var w = 0.83f;
        w -= 0.2f * LoftedShell.PastSquared(z, 1.4f, 0.45f);
        w -= 0.1f * LoftedShell.PastSquared(-z, 1.5f, 0.35f);
        return w;
    }

    /// <summary>Height of the hood, belt and tail line.</summary>
    public static float TopLine(float z)
    {
        if (z >= 0.62f)
        {
            var s = (z - 0.62f) / 1.23f;
            return 0.91f
                - 0.1f * MathF.Pow(s, 1.4f)
                - (z > 1.68f ? 0.16f * LoftedShell.Square((z - 1.68f) / 0.17f) : 0f);
        }
        if (z < -1.58f)
            return BeltLine - 0.06f * LoftedShell.Square((-1.58f - z) / 0.27f);
        return BeltLine;
    }

    private static float BottomLine(float z)
    {
        var b = 0.27f;
        b += 0.14f * LoftedShell.PastSquared(z, 1.55f, 0.3f);
        b += 0.1f * LoftedShell.PastSquared(-z, 1.6f, 0.25f);
        foreach (var wheel in new[] { WheelBase, -WheelBase })
        {
            var d = z - wheel;
            if (MathF.Abs(d) < ArchRadius)
                b = MathF.Max(b, WheelRadius + MathF.Sqrt(ArchRadius * ArchRadius - d * d) * 0.95f);
        }
        return b;
    }

    public static Mesh3D Lower(Color tint)
    {
        var rings = new List<Vector3[]>();
        AddEndCap(rings, -HalfLength, -1f, LowerRing);
        for (var z = -HalfLength; z <= HalfLength + 1e-4f; z += Step)
            rings.Add(LowerRing(z, 1f));
        AddEndCap(rings, HalfLength, 1f, LowerRing);
        var mesh = MeshBuilder3D.Loft(rings, tint);
        DarkenSills(mesh);
        return mesh;
    }

    private static Vector3[] LowerRing(float z, float scale) =>
        Ring(z, HalfWidth(z), BottomLine(z), TopLine(z), 4.5f, LowerPoints, 0.05f, scale);

    // The rocker panels under the doors read darker, as on a real car.
    private static void DarkenSills(Mesh3D mesh)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (mesh.Positions[i].Y < 0.34f)
                mesh.Colors[i] = mesh.Colors[i] * new Color(0.35f, 0.35f, 0.38f);
        }
    }

    private static float RoofLine(float z)
    {
        if (z > -0.2f)
        {
            var s = Math.Clamp((0.64f - z) / 0.84f, 0f, 1f);
            return BeltLine - 0.02f + 0.52f * (1f - MathF.Pow(1f - s, 1.7f));
        }
        if (z >= -1.25f)
            return 1.42f - 0.04f * LoftedShell.Square((-0.2f - z) / 1.05f);
        var t = Math.Clamp((-1.25f - z) / 0.47f, 0f, 1f);
        return 1.38f - 0.36f * MathF.Pow(t, 1.6f);
    }

    private const float CabinFront = 0.64f;
    private const float CabinRear = -1.72f;
    private const float CabinBottom = 0.86f;
    private const float CabinTaper = 0.24f;

    private static float CabinWidth(float z) => HalfWidth(z) - 0.06f;

    public static Mesh3D Cabin(Color tint)
    {
        var rings = new List<Vector3[]>();
        for (var z = CabinRear; z <= CabinFront + 1e-4f; z += Step)
            rings.Add(
                Ring(
                    z,
                    CabinWidth(z),
                    CabinBottom,
                    MathF.Max(RoofLine(z), CabinBottom + 0.02f),
                    6f,
                    CabinPoints,
                    CabinTaper,
                    1f
                )
            );
        var loft = MeshBuilder3D.Loft(rings, tint);
        return SplitGlass(loft);
    }

    /// <summary>Moves the faces that are windows into sub-mesh 1.</summary>
    private static Mesh3D SplitGlass(Mesh3D loft) =>
        LoftedShell.SplitFaces(
            loft,
            IsWindow,
            LoftedShell.WindowEdges(BeltLine, RoofLine, z => CabinWidth(z) * (1f - CabinTaper * 0.6f))
        );

    private static bool IsWindow(Vector3 p, Vector3 n)
    {
        if (p.Y < BeltLine + 0.05f || n.Y > LoftedShell.UpwardFacing)
            return false;
        var reachBack = CabinWidth(p.Z) * (1f - CabinTaper * 0.6f);
        if (n.Z < -0.25f && n.Y < 0.75f)
            return MathF.Abs(p.X) < reachBack - 0.14f && p.Y > 1.08f && p.Y < 1.36f;
        var roof = RoofLine(p.Z);
        if (p.Y > roof - 0.05f)
            return false;
        var reach = CabinWidth(p.Z) * (1f - CabinTaper * 0.6f);
        if (n.Z > LoftedShell.ScreenFacing)
            return MathF.Abs(p.X) < reach - 0.1f;
        var frontDoor = p.Z is > -0.3f and < 0.48f;
        var rearDoor = p.Z is > -1.3f and < -0.44f;
        return MathF.Abs(n.X) > LoftedShell.OutwardFacing
            && MathF.Abs(n.Z) < LoftedShell.SideFacing
            && (frontDoor || rearDoor);
    }

    /// <summary>A rounded cross-section: a superellipse narrowed towards its top.</summary>
    public static Vector3[] Ring(
        float z,
        float halfWidth,
        float bottom,
        float top,
        float exponent,
        int points,
        float taper,
        float scale
    )
    {
        var ring = new Vector3[points];
        var centre = (bottom + top) / 2f;
        var half = (top - bottom) / 2f * scale;
        var width = halfWidth * scale;
        for (var k = 0; k < points; k++)
        {
            var angle = k * MathF.Tau / points;
            var (s, c) = MathF.SinCos(angle);
            var y = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2f / exponent);
            var x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2f / exponent);
            var narrow = 1f - taper * MathF.Max(0f, y);
            ring[k] = new Vector3(x * width * narrow, centre + y * half, z);
        }
        return ring;
    }

    /// <summary>Rounds an end of the loft with a few shrinking rings.</summary>
    private static void AddEndCap(List<Vector3[]> rings, float end, float side, Func<float, float, Vector3[]> ring)
    {
        var steps = new[] { (0.05f, 0.06f), (0.4f, 0.05f), (0.72f, 0.035f), (0.92f, 0.015f) };
        var caps = steps.Select(s => Shift(ring(end, s.Item1), end + side * s.Item2)).ToList();
        if (side > 0f)
            caps.Reverse();
        rings.AddRange(caps);
    }

    private static Vector3[] Shift(Vector3[] ring, float z) => ring.Select(p => p with { Z = z }).ToArray();
}
