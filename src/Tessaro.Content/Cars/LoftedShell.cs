using System.Collections.Concurrent;
using System.Numerics;
using Tessaro.Engine;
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

    /// <summary>
    /// The share of the lower body's section points spread by angle, the rest evenly round it. By angle alone its flat
    /// flanks are a few tall faces high, too coarse for a decal with a shape of its own to be painted on them.
    /// </summary>
    protected virtual float LowerByAngle => 1f;
    protected virtual int CabinPoints => 64;

    // The share of the cabin's section points spread by angle, the rest evenly round it.
    private const float CabinByAngle = 0.5f;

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

    /// <summary>How far up the rear window may turn: a fastback's lies nearly flat, a tailgate's stands up.</summary>
    protected virtual float RearWindowUpward => 0.75f;

    /// <summary>How high the windscreen reaches, short of the roof's front edge.</summary>
    protected abstract float ScreenTop { get; }

    public float CabinWidth(float z) => HalfWidth(z) - 0.06f;

    private float BottomLine(float z)
    {
        var b = SillLine(z);
        foreach (var wheel in new[] { WheelBase, -WheelBase })
        {
            var d = z - wheel;
            if (MathF.Abs(d) < ArchRadius)
                b = MathF.Max(b, ArchHeight(d));
        }
        return b;
    }

    /// <summary>How far the wheel arches reach from the wheel's centre along the car.</summary>
    public float ArchRadius => WheelRadius + ArchClearance;

    /// <summary>How high the arch's edge runs over a point <paramref name="d"/> along the car from the wheel's centre.</summary>
    public float ArchHeight(float d) =>
        WheelRadius + MathF.Sqrt(MathF.Max(0f, ArchRadius * ArchRadius - d * d)) * ArchSquash;

    private const float ArchSquash = 0.95f;

    /// <summary>
    /// The lower body. While the world shares its shells' meshes (<see cref="StartSharing"/>), it is made once per
    /// shell and tint and each caller gets a copy of its own to change: the start builds the showroom's roadster in
    /// the villa, the player's car and the welcome car, and two of them ask for the coupe's body.
    /// </summary>
    public Mesh3D Lower(Color tint) => Shared(ShellMesh.Lower, tint, MakeLower);

    /// <summary>
    /// The glasshouse, shared as <see cref="Lower"/> is (a car's paint and its glass each ask for it): sub-mesh 0 is
    /// paint, sub-mesh 1 is glass.
    /// </summary>
    public Mesh3D Cabin(Color tint) => Shared(ShellMesh.Cabin, tint, MakeCabin);

    /// <summary>From now on the world's shells make each of their meshes once and hand out copies.</summary>
    public static void StartSharing() => made.Value ??= new();

    /// <summary>
    /// Lets go of the shared meshes, and makes each one afresh from then on. Kept for good they would hold a few
    /// megabytes for every car met, the finished ones among them, whose models the game lets go.
    /// </summary>
    public static void StopSharing() => made.Value = null;

    /// <summary>Whether the world shares its shells' meshes.</summary>
    public static bool IsSharing => made.Value is not null;

    /// <summary>The world's shared meshes while it shares them, to lend to another world's builds.</summary>
    public static SharedMeshes? Meshes => made.Value;

    /// <summary>
    /// From now on the current world's shells use <paramref name="meshes"/>, another world's: what they make is there
    /// for that world's builds too, as copies. A worker's world lofts the start's shells this way ahead of the game's.
    /// </summary>
    public static void ShareWith(SharedMeshes meshes) => made.Value = meshes;

    internal enum ShellMesh
    {
        Lower,
        Cabin,
    }

    /// <summary>
    /// Meshes made once per shell, kind and tint. Concurrent: a worker's world may make them for the game's, and
    /// outside a world (the tests of a shell alone) every thread shares the fallback world's table.
    /// </summary>
    public sealed class SharedMeshes
    {
        internal readonly ConcurrentDictionary<(LoftedShell, ShellMesh, Color), Mesh3D> Meshes = new();

        /// <summary>How many meshes have been made so far.</summary>
        public int Count => Meshes.Count;
    }

    private static readonly WorldLocal<SharedMeshes?> made = new(() => null);

    // The kept mesh is never handed out itself, so its readers on other threads only ever copy it.
    private Mesh3D Shared(ShellMesh kind, Color tint, Func<Color, Mesh3D> make) =>
        made.Value is { } shared
            ? shared.Meshes.GetOrAdd((this, kind, tint), key => make(key.Item3)).Copy()
            : make(tint);

    private Mesh3D MakeLower(Color tint)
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
        LowerByAngle >= 1f
            ? Ring(z, HalfWidth(z), BottomLine(z), TopLine(z), LowerSquareness, LowerPoints, LowerTaper, scale)
            : EvenRing(
                z,
                HalfWidth(z),
                BottomLine(z),
                TopLine(z),
                LowerSquareness,
                LowerPoints,
                LowerTaper,
                scale,
                LowerByAngle
            );

    private const float LowerTaper = 0.05f;

    /// <summary>
    /// How high the lower body's top skin lies at <paramref name="x"/> across its section at <paramref name="z"/>,
    /// along the straight sides between the section's corners as the loft draws them.
    /// </summary>
    public float TopSkin(float z, float x)
    {
        var ring = LowerRing(z, 1f);
        var top = float.NegativeInfinity;
        for (var k = 0; k < ring.Length; k++)
        {
            var (a, b) = (ring[k], ring[(k + 1) % ring.Length]);
            if (a.X == b.X || (a.X - x) * (b.X - x) > 0f)
                continue;
            top = MathF.Max(top, a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X));
        }
        return top;
    }

    /// <summary>
    /// How far out the lower body's side lies at height <paramref name="y"/> across its section at
    /// <paramref name="z"/>: the section narrows towards its top and bottom, so this is at most the half width.
    /// </summary>
    public float SideAt(float z, float y)
    {
        var ring = LowerRing(z, 1f);
        var side = 0f;
        for (var k = 0; k < ring.Length; k++)
        {
            var (a, b) = (ring[k], ring[(k + 1) % ring.Length]);
            if (a.Y == b.Y || (a.Y - y) * (b.Y - y) > 0f)
                continue;
            side = MathF.Max(side, MathF.Abs(a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y)));
        }
        return side;
    }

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

    private Mesh3D MakeCabin(Color tint)
    {
        var (rear, front) = CabinSpan;
        var bottom = BeltLine - 0.06f;
        var rings = new List<Vector3[]>();
        for (var z = rear; z <= front + 1e-4f; z += Step)
            rings.Add(
                EvenRing(
                    z,
                    CabinWidth(z),
                    bottom,
                    MathF.Max(RoofLine(z), bottom + 0.02f),
                    CabinSquareness,
                    CabinPoints,
                    CabinTaper,
                    1f,
                    CabinByAngle
                )
            );
        return SplitGlass(MeshBuilder3D.Loft(rings, tint));
    }

    private Mesh3D SplitGlass(Mesh3D loft) => SplitFaces(loft, IsWindow, WindowEdges());

    /// <summary>
    /// Moves the faces that <paramref name="isWindow"/> picks, by their centre and normal, into sub-mesh 1. The faces
    /// are first cut along each of <paramref name="edges"/> where it crosses zero: a window's edge then runs along
    /// those lines instead of stepping from face to face, which on a sloping pillar reads as a row of spikes.
    /// </summary>
    public static Mesh3D SplitFaces(
        Mesh3D loft,
        Func<Vector3, Vector3, bool> isWindow,
        params Func<Vector3, Vector3, float>[] edges
    )
    {
        MergeSubMeshes(loft);
        foreach (var edge in edges)
            CutAlong(loft, edge);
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

    // A mesh split before holds its windows in a sub-mesh of their own: they are split again with the rest, not lost.
    private static void MergeSubMeshes(Mesh3D mesh)
    {
        if (mesh.SubMeshes.Count < 2)
            return;
        var all = mesh.SubMeshes.SelectMany(static s => s).ToList();
        mesh.SubMeshes.Clear();
        mesh.SubMeshes.Add(all);
    }

    private Func<Vector3, Vector3, float>[] WindowEdges() =>
        [.. WindowEdges(BeltLine, RoofLine, GlassReach), .. SideWindowEdges.Select(Sideways)];

    /// <summary>The cabin's half width where its glass turns from the side into the windscreen or rear window.</summary>
    private float GlassReach(float z) => CabinWidth(z) * (1f - CabinTaper * 0.6f);

    /// <summary>Lines of a car's own that bound its side windows, as <see cref="IsSideWindow"/> draws them.</summary>
    protected virtual Func<Vector3, Vector3, float>[] SideWindowEdges => [];

    /// <summary>
    /// The lines that bound a glasshouse's windows, as its window test draws them: above the belt, below the roof and
    /// within the windscreen's sides; <paramref name="reach"/> is the cabin's half width where the glass turns.
    /// </summary>
    public static Func<Vector3, Vector3, float>[] WindowEdges(
        float beltLine,
        Func<float, float> roof,
        Func<float, float> reach
    )
    {
        // Above 0 outside the band between belt and roof, so that the cuts by facing keep near the glass: they would
        // only add corners across the roof, where a coat's per-corner paint shows them as a streak. The band reaches a
        // little past the glass, so that on the glass's own edges the cuts still follow the facing alone.
        float OutOfBand(Vector3 p) =>
            MathF.Max(beltLine + WindowInset - BandMargin - p.Y, p.Y - (roof(p.Z) - WindowInset + BandMargin));
        return
        [
            Sideways((p, _) => p.Y - (beltLine + WindowInset)),
            (p, _) => roof(p.Z) - WindowInset - p.Y,
            (p, _) => reach(p.Z) - ScreenInset - MathF.Abs(p.X),
            (p, _) => reach(p.Z) - RearInset - MathF.Abs(p.X),
            // Where the side turns forward into the windscreen, by which way the surface faces.
            Sideways((p, n) => MathF.Max(SideFacing - MathF.Abs(n.Z), OutOfBand(p))),
            Sideways((p, n) => MathF.Max(n.Z - ScreenFacing, OutOfBand(p))),
            // Where the side turns in towards the roof.
            Sideways((p, n) => MathF.Max(MathF.Abs(n.X) - OutwardFacing, OutOfBand(p))),
            Sideways((p, n) => MathF.Max(UpwardFacing - n.Y, OutOfBand(p))),
        ];
    }

    /// <summary>
    /// Keeps a cut to the glasshouse's sides. Across the middle of the windscreen, roof and rear window a level of
    /// height runs nearly along the rings and would leave slivers of faces there, whose paint a decal's sharp edge
    /// shows as light ticks; those windows' tops and feet follow the rings face by face instead.
    /// </summary>
    public static Func<Vector3, Vector3, float> Sideways(Func<Vector3, Vector3, float> level) =>
        (p, n) => MathF.Max(level(p, n), SideCutFacing - MathF.Abs(n.X));

    // How far the windows keep from the belt and the roof, and the windscreen from the pillars.
    private const float WindowInset = 0.05f;
    private const float ScreenInset = 0.1f;
    private const float RearInset = 0.14f;
    private const float BandMargin = 0.02f;

    // How far out a surface faces at least where cuts bound the side windows.
    private const float SideCutFacing = 0.2f;

    // How far back the rear window faces at least.
    private const float RearFacing = 0.25f;

    // How far forward a side window may face, how far forward the windscreen faces at least, and how far out a side
    // window faces at least.
    internal const float SideFacing = 0.5f;
    internal const float ScreenFacing = 0.35f;
    internal const float OutwardFacing = 0.3f;

    // Faces turned further up than this are roof, never glass.
    internal const float UpwardFacing = 0.82f;

    /// <summary>
    /// Splits every face that <paramref name="level"/> crosses zero in: one face on each side of the line, with the
    /// new corners shared by the faces on either side of a cut edge.
    /// </summary>
    public static void CutAlong(Mesh3D mesh, Func<Vector3, Vector3, float> level)
    {
        var source = mesh.SubMeshes[0];
        var levels = new List<float>(mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
            levels.Add(level(mesh.Positions[i], mesh.Normals[i]));
        var cuts = new Dictionary<(int, int), int>();
        var result = new List<int>(source.Count);
        for (var i = 0; i < source.Count; i += 3)
            CutFace(mesh, levels, cuts, result, source[i], source[i + 1], source[i + 2]);
        mesh.SubMeshes[0] = result;
    }

    private static void CutFace(
        Mesh3D mesh,
        List<float> levels,
        Dictionary<(int, int), int> cuts,
        List<int> result,
        int a,
        int b,
        int c
    )
    {
        var (inA, inB, inC) = (levels[a] >= 0f, levels[b] >= 0f, levels[c] >= 0f);
        if (inA == inB && inB == inC)
        {
            Add(result, a, b, c);
            return;
        }
        // Turned, keeping the winding, so that the corner alone on its side comes first.
        var (lone, next, last) =
            inB == inC ? (a, b, c)
            : inA == inC ? (b, c, a)
            : (c, a, b);
        var toNext = CutPoint(mesh, levels, cuts, lone, next);
        var toLast = CutPoint(mesh, levels, cuts, lone, last);
        Add(result, lone, toNext, toLast);
        Add(result, toNext, next, last);
        Add(result, toNext, last, toLast);
    }

    private static void Add(List<int> faces, int a, int b, int c)
    {
        faces.Add(a);
        faces.Add(b);
        faces.Add(c);
    }

    private static int CutPoint(Mesh3D mesh, List<float> levels, Dictionary<(int, int), int> cuts, int from, int to)
    {
        var key = from < to ? (from, to) : (to, from);
        if (cuts.TryGetValue(key, out var made))
            return made;
        var t = levels[key.Item1] / (levels[key.Item1] - levels[key.Item2]);
        var (p, q) = key;
        made = mesh.AddVertex(
            Vector3.Lerp(mesh.Positions[p], mesh.Positions[q], t),
            Vector3.Normalize(Vector3.Lerp(mesh.Normals[p], mesh.Normals[q], t)),
            Vector2.Lerp(mesh.Uvs[p], mesh.Uvs[q], t),
            Color.Lerp(mesh.Colors[p], mesh.Colors[q], t)
        );
        foreach (var uvs in mesh.MoreUvs)
            uvs.Add(Vector2.Lerp(uvs[p], uvs[q], t));
        levels.Add(0f);
        cuts[key] = made;
        return made;
    }

    private bool IsWindow(Vector3 p, Vector3 n)
    {
        if (p.Y < BeltLine)
            return false;
        var reach = GlassReach(p.Z);
        // The windscreen and the rear window lie on the roof line itself, across the rings: they are told by facing
        // and by the roof's height over their ring, so that both faces of a ring's quad go the same way.
        var roof = RingRoof(p.Z);
        if (n.Z > ScreenFacing)
            return roof > BeltLine + WindowInset && roof < ScreenTop && MathF.Abs(p.X) < reach - ScreenInset;
        if (n.Z < -RearFacing && n.Y < RearWindowUpward)
            return roof > RearWindow.Low && roof < RearWindow.High && MathF.Abs(p.X) < reach - RearInset;
        if (p.Y < BeltLine + WindowInset || n.Y > UpwardFacing || p.Y > RoofLine(p.Z) - WindowInset)
            return false;
        return MathF.Abs(n.X) > OutwardFacing && MathF.Abs(n.Z) < SideFacing && IsSideWindow(p);
    }

    /// <summary>The roof's height halfway between the two rings that a point lies between.</summary>
    private float RingRoof(float z)
    {
        var rear = CabinSpan.Rear;
        return RoofLine(rear + (MathF.Floor((z - rear) / Step) + 0.5f) * Step);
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
        var unit = UnitRing(exponent, points);
        for (var k = 0; k < points; k++)
        {
            var (x, y) = unit[k];
            var narrow = 1f - taper * MathF.Max(0f, y);
            ring[k] = new Vector3(x * width * narrow, centre + y * half, z);
        }
        return ring;
    }

    private static readonly WorldLocal<ConcurrentDictionary<(float, int), (float X, float Y)[]>> unitRings = new(() =>
        new()
    );

    /// <summary>
    /// The superellipse of a section before it is sized and narrowed: the same for every section of a body, so its
    /// powers are taken once for each shape rather than for every point of every ring.
    /// </summary>
    private static (float X, float Y)[] UnitRing(float exponent, int points) =>
        unitRings.Value.GetOrAdd((exponent, points), static key => MakeUnitRing(key.Item1, key.Item2));

    private static (float X, float Y)[] MakeUnitRing(float exponent, int points)
    {
        var unit = new (float, float)[points];
        for (var k = 0; k < points; k++)
        {
            var angle = k * MathF.Tau / points;
            var (s, c) = MathF.SinCos(angle);
            var y = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2f / exponent);
            var x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2f / exponent);
            unit[k] = (x, y);
        }
        return unit;
    }

    /// <summary>
    /// The same cross-section with its points spread evenly along its outline, or, by <paramref name="byAngle"/>, a
    /// share of them by angle as <see cref="Ring"/> spreads them. By angle alone they crowd into the corners of a
    /// square section and leave its flat top a few wide faces across, too coarse for a decal's edge to follow; evenly
    /// alone a glasshouse's corners turn too coarsely for its windows, told apart by which way their faces turn, to
    /// keep a clean edge there.
    /// </summary>
    public static Vector3[] EvenRing(
        float z,
        float halfWidth,
        float bottom,
        float top,
        float exponent,
        int points,
        float taper,
        float scale,
        float byAngle = 0f
    )
    {
        var fine = Ring(z, halfWidth, bottom, top, exponent, points * EvenRingDetail, taper, scale);
        var along = new float[fine.Length + 1];
        for (var i = 0; i < fine.Length; i++)
            along[i + 1] = along[i] + Vector3.Distance(fine[i], fine[(i + 1) % fine.Length]);
        var outline = along[^1];
        for (var i = 0; i <= fine.Length; i++)
            along[i] = along[i] / outline * (1f - byAngle) + i / (float)fine.Length * byAngle;
        var ring = new Vector3[points];
        var at = 0;
        for (var k = 0; k < points; k++)
        {
            var target = k / (float)points;
            while (along[at + 1] < target)
                at++;
            var t = (target - along[at]) / MathF.Max(along[at + 1] - along[at], 1e-6f);
            ring[k] = Vector3.Lerp(fine[at], fine[(at + 1) % fine.Length], t);
        }
        return ring;
    }

    // How many points the outline is first traced with for each point an even ring keeps.
    private const int EvenRingDetail = 16;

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
