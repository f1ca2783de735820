using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>What every car's decals are made of: options, paint points found on the painted surface, previews.</summary>
public static class DecalKit
{
    /// <summary>
    /// The decal step of a car: "no decal" first, then the given options, kept beside the body so a stamp lands on
    /// it wherever the car is, even mid-drop when it spawns.
    /// </summary>
    public static CarDecalAction Step(CarPart body, MeshRenderer3D[] surface, params DecalBand[] bands)
    {
        var holder = new SceneObject("DecalOptions", body.Owner.Parent!);
        var infos = bands
            .Select(band => Mirrored(holder, band))
            .Prepend(Option(holder, "Decal_None", "cars/decal_none", isNone: true, mirror: false))
            .ToArray();
        return new CarDecalAction { decalInfos = infos, decalParts = surface.Select(static r => r.Owner).ToArray() };
    }

    /// <summary>Surface spots found at steps along the car, from the front back.</summary>
    public static List<Vector3?> Along(float front, float rear, float step, Func<float, Vector3?> spot)
    {
        var spots = new List<Vector3?>();
        for (var z = front; z >= rear; z -= step)
            spots.Add(spot(z));
        return spots;
    }

    public static CarDecalInfo Option(SceneObject holder, string name, string sprite, bool isNone, bool mirror)
    {
        var obj = new SceneObject(name, holder);
        obj.SetActive(false);
        return obj.AddComponent(
            new CarDecalInfo
            {
                isNone = isNone,
                isMirror = mirror,
                decalSprite = sprite,
            }
        );
    }

    /// <summary>
    /// A decal stamped on the right of the car and mirrored to the left: a paint point of <paramref name="look"/>
    /// at each surface spot found, laid along the car, and a glowing preview of the band on either side.
    /// </summary>
    public static CarDecalInfo Mirrored(SceneObject holder, DecalBand band)
    {
        var (name, look, spots, previewAt, previewSize) = band;
        var info = Option(
            holder,
            "Decal_" + name,
            "cars/decal_" + name.ToLowerInvariant(),
            isNone: false,
            mirror: true
        );
        var found = spots.ToList();
        var points = new List<DecalPoint>();
        foreach (var spot in found)
        {
            if (spot is { } at)
                points.Add(Point(info.Owner, at, Lengthwise, look.Colour, look.Radius, look.Length));
        }
        foreach (var stamp in band.Stamps)
        {
            var point = Point(info.Owner, stamp.At, Along(stamp.Along), look.Colour, stamp.Radius, stamp.Length);
            point.strength = StampStrength(stamp);
            points.Add(point);
        }
        info.paintPoints = [.. points];
        if (band.Stamps.Count > 0)
        {
            ShapePreview(info.Owner, name + "_preview", band, look.Colour);
            return info;
        }
        if (found.Count(static spot => spot is not null) < 2)
        {
            foreach (var side in new[] { 1f, -1f })
                Preview(
                    info.Owner,
                    name + "_preview",
                    previewAt with
                    {
                        X = previewAt.X * side,
                    },
                    previewSize,
                    look.Colour
                );
            return info;
        }
        BandPreview(info.Owner, name + "_preview", found, previewSize, look.Colour);
        return info;
    }

    /// <summary>
    /// A glowing copy of a band on both sides, shown while the option is picked: a thin strip from spot to spot that
    /// lies on the surface as the paint will, broken where no surface was found. A flat box at one height stood off
    /// a curved panel, or sank into it.
    /// </summary>
    private static void BandPreview(SceneObject parent, string name, List<Vector3?> spots, Vector3 size, Color colour)
    {
        // A band's thin side is its depth: across the car for one on the flank, upward for one over the top.
        var onFlank = size.X < size.Y;
        var mesh = new Mesh3D();
        foreach (var side in new[] { 1f, -1f })
        {
            for (var i = 0; i + 1 < spots.Count; i++)
            {
                if (spots[i] is not { } start || spots[i + 1] is not { } end)
                    continue;
                var (a, b) = (start with { X = start.X * side }, end with { X = end.X * side });
                var forward = Vector3.Normalize(b - a);
                var up = Vector3.Normalize(Vector3.UnitY - Vector3.Dot(Vector3.UnitY, forward) * forward);
                var across = Vector3.Cross(up, forward);
                var outward = onFlank ? across * MathF.Sign(across.X * side) : up;
                var depth = onFlank ? size.X : size.Y;
                var middle = (a + b) / 2f + outward * (depth / 2f + PreviewLift);
                var strip = CarPieces.Box(
                    size with
                    {
                        Z = Vector3.Distance(a, b) * StripOverlap,
                    },
                    StripRounding,
                    Color.White
                );
                var frame = new Matrix4x4(
                    across.X,
                    across.Y,
                    across.Z,
                    0f,
                    up.X,
                    up.Y,
                    up.Z,
                    0f,
                    forward.X,
                    forward.Y,
                    forward.Z,
                    0f,
                    middle.X,
                    middle.Y,
                    middle.Z,
                    1f
                );
                MeshBuilder3D.Append(mesh, strip, frame);
            }
        }
        Layers3D.Set(Mesh(parent, name, mesh, PreviewLook(colour)).Owner, CarLayers.Tools);
    }

    // Each piece of a band's preview reaches a little into the next, so that the strip shows no gaps at its bends.
    private const float StripOverlap = 1.08f;
    private const float StripRounding = 0.005f;

    // A paint point lays its band along its own x axis: this turns that axis along the car.
    private static readonly Quaternion Lengthwise = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    /// <summary>The turn that lays a paint point's band along <paramref name="along"/>, a direction on the flank.</summary>
    private static Quaternion Along(Vector3 along) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(-along.Y, along.Z)) * Lengthwise;

    /// <summary>
    /// The stamps of one tongue of paint on the right flank (<paramref name="side"/>), from its centreline given root to
    /// tip as (z, y) with its half-width there. The line is smoothed and cut into short spans, each one stamp laid on the surface at its middle,
    /// so that the tongue bends and narrows evenly to its tip.
    /// </summary>
    public static IEnumerable<DecalStamp> Tongue(
        SurfaceReach side,
        IReadOnlyList<(float Z, float Y, float HalfWidth)> line
    )
    {
        var smooth = Smoothed(line);
        for (var i = 0; i + 1 < smooth.Count; i++)
        {
            var (a, b) = (smooth[i], smooth[i + 1]);
            var (z, y) = ((a.Z + b.Z) / 2f, (a.Y + b.Y) / 2f);
            if (side.At(y, z) is not { } at)
                continue;
            var along = new Vector3(0f, b.Y - a.Y, b.Z - a.Z);
            var length = along.Length();
            var halfWidth = (a.HalfWidth + b.HalfWidth) / 2f;
            yield return new DecalStamp(at, along / length, halfWidth / PaintedShare, length);
        }
    }

    // How many spans each stretch of a tongue's given line is cut into.
    private const int SpansPerStretch = 3;

    /// <summary>A line through the given points, bent smoothly between them (a Catmull-Rom curve).</summary>
    private static List<(float Z, float Y, float HalfWidth)> Smoothed(
        IReadOnlyList<(float Z, float Y, float HalfWidth)> line
    )
    {
        var smooth = new List<(float Z, float Y, float HalfWidth)>();
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var (p0, p1, p2, p3) = (
                line[Math.Max(i - 1, 0)],
                line[i],
                line[i + 1],
                line[Math.Min(i + 2, line.Count - 1)]
            );
            for (var k = 0; k < SpansPerStretch; k++)
            {
                var t = k / (float)SpansPerStretch;
                smooth.Add(
                    (
                        Bend(p0.Z, p1.Z, p2.Z, p3.Z, t),
                        Bend(p0.Y, p1.Y, p2.Y, p3.Y, t),
                        p1.HalfWidth + (p2.HalfWidth - p1.HalfWidth) * t
                    )
                );
            }
        }
        smooth.Add(line[^1]);
        return smooth;
    }

    private static float Bend(float p0, float p1, float p2, float p3, float t) =>
        0.5f
        * (
            2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t
            + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t
        );

    /// <summary>
    /// The highest point of the painted surface straight over (x, z): where a stripe lies on the hood or roof. It is
    /// found on the faces, not at the nearest corner: on a crowned panel the highest corner near (x, z) lies towards
    /// the middle, which pulled a stripe off its line and, from stamp to stamp, broke it into blotches.
    /// </summary>
    public static Vector3? Topmost(MeshRenderer3D[] surface, float x, float z) => SurfaceReach.Above(surface).At(x, z);

    /// <summary>The outermost point of the right flank at (y, z), found on the faces: where a flame or a thin band lies on the side.</summary>
    public static Vector3? Outermost(MeshRenderer3D[] surface, float y, float z) =>
        SurfaceReach.Beside(surface).At(y, z);

    /// <summary>
    /// The faces of a painted surface seen from above or from the right side, each split once into the spot's two
    /// coordinates and the reach, with its bounds. A decal of many stamps asks one of these for every spot, so the
    /// faces are read once and not again for each stamp.
    /// </summary>
    public sealed class SurfaceReach
    {
        private readonly Face[] faces;
        private readonly bool fromAbove;

        // The faces by where they lie along the car: a spot is looked for only among the faces of its slice, which
        // are all the faces that can cover it.
        private const int Slices = 64;
        private readonly int[][] slices = new int[Slices][];
        private readonly float firstV;
        private readonly float sliceLength;

        private SurfaceReach(MeshRenderer3D[] surface, bool fromAbove)
        {
            this.fromAbove = fromAbove;
            faces = new Face[surface.Sum(static r => r.Mesh!.SubMeshes.Sum(static i => i.Count / 3))];
            var next = 0;
            foreach (var renderer in surface)
            {
                var positions = renderer.Mesh!.Positions;
                foreach (var indices in renderer.Mesh.SubMeshes)
                {
                    for (var i = 0; i + 2 < indices.Count; i += 3)
                        faces[next++] = new Face(
                            Split(positions[indices[i]]),
                            Split(positions[indices[i + 1]]),
                            Split(positions[indices[i + 2]])
                        );
                }
            }
            (firstV, sliceLength) = Extent(faces);
            FillSlices();
        }

        private static (float First, float SliceLength) Extent(Face[] faces)
        {
            if (faces.Length == 0)
                return (0f, 1f);
            var (min, max) = (float.MaxValue, float.MinValue);
            foreach (ref readonly var face in faces.AsSpan())
                (min, max) = (MathF.Min(min, face.MinV), MathF.Max(max, face.MaxV));
            return (min, MathF.Max(max - min, 1e-6f) / Slices);
        }

        private void FillSlices()
        {
            var counts = new int[Slices];
            foreach (ref readonly var face in faces.AsSpan())
            {
                for (var k = SliceOf(face.MinV); k <= SliceOf(face.MaxV); k++)
                    counts[k]++;
            }
            for (var k = 0; k < Slices; k++)
                slices[k] = new int[counts[k]];
            Array.Clear(counts);
            for (var f = 0; f < faces.Length; f++)
            {
                for (var k = SliceOf(faces[f].MinV); k <= SliceOf(faces[f].MaxV); k++)
                    slices[k][counts[k]++] = f;
            }
        }

        private int SliceOf(float v) => Math.Clamp((int)((v - firstV) / sliceLength), 0, Slices - 1);

        /// <summary>The surface seen from above: its highest points, where a stripe lies on the hood or roof.</summary>
        public static SurfaceReach Above(MeshRenderer3D[] surface) => new(surface, fromAbove: true);

        /// <summary>The right flank seen from the side: its outermost points, where a flame or a band lies.</summary>
        public static SurfaceReach Beside(MeshRenderer3D[] surface) => new(surface, fromAbove: false);

        /// <summary>The surface's point over (x, z) from above, or at (y, z) on the side; null where no face covers it.</summary>
        public Vector3? At(float u, float v) =>
            Over(u, v) is not { } reach ? null
            : fromAbove ? new Vector3(u, reach, v)
            : new Vector3(reach, u, v);

        private (float U, float V, float Reach) Split(Vector3 p) => fromAbove ? (p.X, p.Z, p.Y) : (p.Y, p.Z, p.X);

        private float? Over(float u, float v)
        {
            float? best = null;
            foreach (var index in slices[SliceOf(v)])
            {
                ref readonly var face = ref faces[index];
                if (u < face.MinU || u > face.MaxU || v < face.MinV || v > face.MaxV)
                    continue;
                var reach = ReachOver(face.A, face.B, face.C, u, v);
                if (reach > (best ?? float.MinValue))
                    best = reach;
            }
            return best;
        }

        private readonly record struct Face(
            (float U, float V, float Reach) A,
            (float U, float V, float Reach) B,
            (float U, float V, float Reach) C
        )
        {
            public float MinU { get; } = MathF.Min(A.U, MathF.Min(B.U, C.U));
            public float MaxU { get; } = MathF.Max(A.U, MathF.Max(B.U, C.U));
            public float MinV { get; } = MathF.Min(A.V, MathF.Min(B.V, C.V));
            public float MaxV { get; } = MathF.Max(A.V, MathF.Max(B.V, C.V));
        }
    }

    /// <summary>A face's reach over the spot (u, v), when the face covers that spot.</summary>
    private static float? ReachOver(
        (float U, float V, float Reach) a,
        (float U, float V, float Reach) b,
        (float U, float V, float Reach) c,
        float u,
        float v
    )
    {
        if (
            u < MathF.Min(a.U, MathF.Min(b.U, c.U))
            || u > MathF.Max(a.U, MathF.Max(b.U, c.U))
            || v < MathF.Min(a.V, MathF.Min(b.V, c.V))
            || v > MathF.Max(a.V, MathF.Max(b.V, c.V))
        )
            return null;
        var d = (b.U - a.U) * (c.V - a.V) - (c.U - a.U) * (b.V - a.V);
        if (MathF.Abs(d) < 1e-9f)
            return null;
        var s = ((u - a.U) * (c.V - a.V) - (c.U - a.U) * (v - a.V)) / d;
        var t = ((b.U - a.U) * (v - a.V) - (u - a.U) * (b.V - a.V)) / d;
        if (s < 0f || t < 0f || s + t > 1f)
            return null;
        return a.Reach + s * (b.Reach - a.Reach) + t * (c.Reach - a.Reach);
    }

    private static DecalPoint Point(
        SceneObject parent,
        Vector3 at,
        Quaternion turn,
        Color colour,
        float radius,
        float length
    )
    {
        var obj = new SceneObject("PaintPoint", parent) { LocalPosition = at, LocalRotation = turn };
        return obj.AddComponent(
            new DecalPoint
            {
                color = colour,
                radius = radius,
                length = length,
            }
        );
    }

    /// <summary>A glowing outline of where the decal will go, shown while the option is picked.</summary>
    public static void Preview(SceneObject parent, string name, Vector3 at, Vector3 size, Color colour)
    {
        var mesh = Mesh(parent, name, CarPieces.At(CarPieces.Box(size, 0.01f, Color.White), at), PreviewLook(colour));
        Layers3D.Set(mesh.Owner, CarLayers.Tools);
    }

    private static Material3D PreviewLook(Color colour) =>
        new("Mat_Decal_Preview")
        {
            Color = colour.WithAlpha(0.75f),
            Emission = 0.3f,
            Blend = BlendMode3D.Fade,
        };

    /// <summary>
    /// A glowing copy of a shaped decal, on both flanks, shown while the option is picked: a ribbon for each tongue,
    /// as wide as the paint its stamps will lay, running out to a point at its tip. Each corner sits just off the
    /// flank: discs stood flat against the curved flank, and seen at a slant the body cut them into dotted streaks.
    /// </summary>
    private static void ShapePreview(SceneObject parent, string name, DecalBand band, Color colour)
    {
        var mesh = new Mesh3D();
        foreach (var side in new[] { 1f, -1f })
        {
            foreach (var tongue in Tongues(band.Stamps))
                Ribbon(mesh, tongue, side, band.Flank);
        }
        // Solid: see-through, its overlaps would show as streaks.
        var look = new Material3D("Mat_Decal_Preview") { Color = colour, Emission = 0.3f };
        Layers3D.Set(Mesh(parent, name, mesh, look).Owner, CarLayers.Tools);
    }

    /// <summary>The stamps split into tongues: each tongue's spans follow on from one another.</summary>
    private static List<List<DecalStamp>> Tongues(IReadOnlyList<DecalStamp> stamps)
    {
        var tongues = new List<List<DecalStamp>>();
        for (var i = 0; i < stamps.Count; i++)
        {
            var joined =
                i > 0 && Vector3.Distance(stamps[i - 1].At, stamps[i].At) < (stamps[i - 1].Length + stamps[i].Length);
            if (!joined)
                tongues.Add([]);
            tongues[^1].Add(stamps[i]);
        }
        return tongues;
    }

    private static void Ribbon(Mesh3D mesh, List<DecalStamp> tongue, float side, SurfaceReach? flank)
    {
        var normal = new Vector3(side, 0f, 0f);
        // Over a wheel arch the flank found beside a corner may be the arch's lining: the ribbon keeps to its line's
        // own reach there.
        Vector3 OnFlank(Vector3 p, Vector3 line) =>
            p with
            {
                X =
                    (
                        flank?.At(p.Y, p.Z) is { } surface && MathF.Abs(surface.X - line.X) < FlankStep
                            ? surface.X + PreviewLift
                            : line.X + PreviewLift
                    ) * side,
            };
        var row = -1;
        foreach (var (at, along, halfWidth) in Resampled(Centreline(tongue)))
        {
            var across = new Vector3(0f, -along.Z, along.Y) * halfWidth;
            var first = mesh.VertexCount;
            for (var k = 0; k <= RibbonAcross; k++)
                mesh.AddVertex(OnFlank(at + across * (1f - 2f * k / RibbonAcross), at), normal);
            if (row >= 0)
                JoinRows(mesh, row, first, side);
            row = first;
        }
    }

    /// <summary>A tongue's line from the foot of its first span to its tip, narrowing there.</summary>
    private static List<(Vector3 At, Vector3 Along, float HalfWidth)> Centreline(List<DecalStamp> tongue)
    {
        var (first, last) = (tongue[0], tongue[^1]);
        return
        [
            (first.At - first.Along * first.Length / 2f, first.Along, first.Radius * PaintedShare),
            .. tongue.Select(static s => (s.At, s.Along, s.Radius * PaintedShare)),
            (last.At + last.Along * last.Length / 2f, last.Along, last.Radius * PaintedShare * TipShare),
        ];
    }

    /// <summary>
    /// The line with rows put in between its points, closer together than the flank's own rings: the ribbon is flat
    /// between its rows and corners, and where the flank bulges between them, over and behind the front arch, a
    /// ribbon of a few long faces ran under it and the body cut notches out of the tongues' roots.
    /// </summary>
    private static IEnumerable<(Vector3 At, Vector3 Along, float HalfWidth)> Resampled(
        List<(Vector3 At, Vector3 Along, float HalfWidth)> line
    )
    {
        yield return line[0];
        for (var i = 1; i < line.Count; i++)
        {
            var (from, to) = (line[i - 1], line[i]);
            var rows = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from.At, to.At) / RibbonStep));
            for (var r = 1; r <= rows; r++)
            {
                var t = r / (float)rows;
                var along = Vector3.Lerp(from.Along, to.Along, t);
                yield return (
                    Vector3.Lerp(from.At, to.At, t),
                    along.LengthSquared() > 0f ? Vector3.Normalize(along) : to.Along,
                    from.HalfWidth + (to.HalfWidth - from.HalfWidth) * t
                );
            }
        }
    }

    /// <summary>Faces between two rows of a ribbon's corners, turned out from the flank on its side.</summary>
    private static void JoinRows(Mesh3D mesh, int before, int after, float side)
    {
        for (var k = 0; k < RibbonAcross; k++)
        {
            var (pa, pb, a, b) = (before + k, before + k + 1, after + k, after + k + 1);
            if (side > 0f)
            {
                mesh.AddTriangle(pa, pb, a);
                mesh.AddTriangle(pb, b, a);
            }
            else
            {
                mesh.AddTriangle(pa, a, pb);
                mesh.AddTriangle(pb, a, b);
            }
        }
    }

    // How far apart a ribbon's rows lie at most, and how many faces it is across: fine enough that no face runs
    // under the flank's own between its corners.
    private const float RibbonStep = 0.01f;
    private const int RibbonAcross = 6;

    // A tongue's tip keeps this share of its last span's width.
    private const float TipShare = 0.2f;

    // How far the flank beside a ribbon's corner may stand from its line's own reach.
    private const float FlankStep = 0.05f;

    // Just off the paint, so the preview is not lost in it.
    private const float PreviewLift = 0.008f;

    // How much of a stamp's radius ends up painted, at the strength below: its paint thins out towards the rim.
    private const float PaintedShare = 0.65f;

    // The paint laid along the middle of a tongue. The dots of a stamp overlap and add up: at full strength the amount
    // leaps from none to full within a sliver of the radius, so the sticker's edge snapped from one row of corners to
    // the next in steps. At this amount it fades over a good part of the radius and the edge runs smoothly between
    // the corners.
    private const float StampMiddleAmount = 1.5f;

    /// <summary>The strength of each dot of a stamp, so that the stamp's dots together lay <see cref="StampMiddleAmount"/>.</summary>
    private static float StampStrength(DecalStamp stamp) =>
        StampMiddleAmount * stamp.Length / (DecalPoint.Dots * stamp.Radius);

    /// <summary>One stamp of a decal with a shape of its own: a short band of paint at a spot, along a direction.</summary>
    public readonly record struct DecalStamp(Vector3 At, Vector3 Along, float Radius, float Length);

    /// <summary>The paint of one decal: its colour, the radius of each dot and the length of each band.</summary>
    public readonly record struct DecalLook(Color Colour, float Radius, float Length);

    /// <summary>
    /// One decal option: its name (which names its swatch), its look, the surface spots it is stamped at, and where
    /// and how large its preview glows.
    /// </summary>
    public sealed record DecalBand(
        string Name,
        DecalLook Look,
        IEnumerable<Vector3?> Spots,
        Vector3 PreviewAt,
        Vector3 PreviewSize
    )
    {
        /// <summary>
        /// Stamps of their own width and direction, for a decal with a shape of its own (flames); its preview then
        /// shows that shape.
        /// </summary>
        public IReadOnlyList<DecalStamp> Stamps { get; init; } = [];

        /// <summary>The flank the stamps were found on, which a shaped decal's preview follows.</summary>
        public SurfaceReach? Flank { get; init; }
    }
}
