using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Content.Cars;

/// <summary>
/// A car body lofted through cross-sections along its length (+Z is the front), shaped by the profile that a car's
/// own shell gives: a lower body with wheel arches cut into its underside, and a glasshouse whose windows are told
/// apart from its pillars by where each face lies and which way it faces.
/// </summary>
public abstract class LoftedShell
{
    private const float Step = 0.025f;
    private const float ArchClearance = 0.12f;

    public abstract float HalfLength { get; }
    public abstract float WheelBase { get; }
    public abstract float WheelRadius { get; }
    public abstract float BeltLine { get; }

    /// <summary>Where the glasshouse starts and ends along the car.</summary>
    public abstract (float Rear, float Front) CabinSpan { get; }

    /// <summary>How square the lower body's sections are: higher is boxier.</summary>
    protected virtual float LowerSquareness => 4.5f;
    protected virtual float CabinSquareness => 6f;
    protected virtual float CabinTaper => 0.24f;
    protected virtual int LowerPoints => 56;
    protected virtual int CabinPoints => 64;

    /// <summary>Half the body's width at a point along its length.</summary>
    public abstract float HalfWidth(float z);

    /// <summary>Height of the hood, belt and tail line.</summary>
    public abstract float TopLine(float z);

    /// <summary>Height of the sills and valances before the wheel arches are cut in.</summary>
    protected abstract float SillLine(float z);

    /// <summary>Height of the roof over the glasshouse.</summary>
    protected abstract float RoofLine(float z);

    /// <summary>Whether a side-facing face of the glasshouse at this point is a side window rather than a pillar.</summary>
    protected abstract bool IsSideWindow(Vector3 p);

    /// <summary>The band of heights the rear window spans.</summary>
    protected abstract (float Low, float High) RearWindow { get; }

    public float CabinWidth(float z) => HalfWidth(z) - 0.06f;

    private float BottomLine(float z)
    {
        var b = SillLine(z);
        var arch = WheelRadius + ArchClearance;
        foreach (var wheel in new[] { WheelBase, -WheelBase })
        {
            var d = z - wheel;
            if (MathF.Abs(d) < arch)
                b = MathF.Max(b, WheelRadius + MathF.Sqrt(arch * arch - d * d) * 0.95f);
        }
        return b;
    }

    public Mesh3D Lower(Color tint)
    {
        var rings = new List<Vector3[]>();
        AddEndCap(rings, -HalfLength, -1f);
        for (var z = -HalfLength; z <= HalfLength + 1e-4f; z += Step)
            rings.Add(LowerRing(z, 1f));
        AddEndCap(rings, HalfLength, 1f);
        var mesh = MeshBuilder3D.Loft(rings, tint);
        DarkenSills(mesh);
        return mesh;
    }

    private Vector3[] LowerRing(float z, float scale) =>
        HatchbackShell.Ring(z, HalfWidth(z), BottomLine(z), TopLine(z), LowerSquareness, LowerPoints, 0.05f, scale);

    // The rocker panels under the doors read darker, as on a real car.
    private void DarkenSills(Mesh3D mesh)
    {
        var sill = SillLine(0f) + 0.07f;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (mesh.Positions[i].Y < sill)
                mesh.Colors[i] = mesh.Colors[i] * new Color(0.35f, 0.35f, 0.38f);
        }
    }

    /// <summary>The glasshouse: sub-mesh 0 is paint, sub-mesh 1 is glass.</summary>
    public Mesh3D Cabin(Color tint)
    {
        var (rear, front) = CabinSpan;
        var bottom = BeltLine - 0.06f;
        var rings = new List<Vector3[]>();
        for (var z = rear; z <= front + 1e-4f; z += Step)
            rings.Add(
                HatchbackShell.Ring(
                    z,
                    CabinWidth(z),
                    bottom,
                    MathF.Max(RoofLine(z), bottom + 0.02f),
                    CabinSquareness,
                    CabinPoints,
                    CabinTaper,
                    1f
                )
            );
        return SplitGlass(MeshBuilder3D.Loft(rings, tint));
    }

    private Mesh3D SplitGlass(Mesh3D loft) => SplitFaces(loft, IsWindow);

    /// <summary>Moves the faces that <paramref name="isWindow"/> picks, by their centre and normal, into sub-mesh 1.</summary>
    public static Mesh3D SplitFaces(Mesh3D loft, Func<Vector3, Vector3, bool> isWindow)
    {
        var source = loft.SubMeshes[0];
        var paint = new List<int>();
        var glass = new List<int>();
        for (var i = 0; i < source.Count; i += 3)
        {
            var (a, b, c) = (source[i], source[i + 1], source[i + 2]);
            var centre = (loft.Positions[a] + loft.Positions[b] + loft.Positions[c]) / 3f;
            var normal = Vector3.Normalize(loft.Normals[a] + loft.Normals[b] + loft.Normals[c]);
            var target = isWindow(centre, normal) ? glass : paint;
            target.Add(a);
            target.Add(b);
            target.Add(c);
        }
        loft.SubMeshes.Clear();
        loft.SubMeshes.Add(paint);
        loft.SubMeshes.Add(glass);
        loft.MarkChanged();
        return loft;
    }

    private bool IsWindow(Vector3 p, Vector3 n)
    {
        if (p.Y < BeltLine + 0.05f || n.Y > 0.82f)
            return false;
        var reach = CabinWidth(p.Z) * (1f - CabinTaper * 0.6f);
        if (n.Z < -0.25f && n.Y < 0.75f)
            return MathF.Abs(p.X) < reach - 0.14f && p.Y > RearWindow.Low && p.Y < RearWindow.High;
        if (p.Y > RoofLine(p.Z) - 0.05f)
            return false;
        if (n.Z > 0.35f)
            return MathF.Abs(p.X) < reach - 0.1f;
        return MathF.Abs(n.X) > 0.3f && MathF.Abs(n.Z) < 0.5f && IsSideWindow(p);
    }

    /// <summary>Rounds an end of the loft with a few shrinking rings.</summary>
    private void AddEndCap(List<Vector3[]> rings, float end, float side)
    {
        var steps = new[] { (0.05f, 0.06f), (0.4f, 0.05f), (0.72f, 0.035f), (0.92f, 0.015f) };
        var caps = steps.Select(s => Shift(LowerRing(end, s.Item1), end + side * s.Item2)).ToList();
        if (side > 0f)
            caps.Reverse();
        rings.AddRange(caps);
    }

    private static Vector3[] Shift(Vector3[] ring, float z) => ring.Select(p => p with { Z = z }).ToArray();

    internal static float Square(float v) => v * v;

    /// <summary>
    /// How far <paramref name="v"/> lies past <paramref name="from"/>, in steps of <paramref name="length"/>, squared;
    /// 0 before it. The shells pull their nose and tail in, and lift their sills, by this.
    /// </summary>
    internal static float PastSquared(float v, float from, float length) => v > from ? Square((v - from) / length) : 0f;

    /// <summary>A smooth step from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    protected static float Ramp(float v, float from, float to)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
