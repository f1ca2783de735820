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
        var lengthwise = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var points = new List<DecalPoint>();
        foreach (var spot in spots)
        {
            if (spot is { } at)
                points.Add(Point(info.Owner, at, lengthwise, look.Colour, look.Radius, look.Length));
        }
        info.paintPoints = [.. points];
        foreach (var side in new[] { 1f, -1f })
            Preview(info.Owner, name + "_preview", previewAt with { X = previewAt.X * side }, previewSize, look.Colour);
        return info;
    }

    /// <summary>
    /// The highest point of the painted surface straight over (x, z): where a stripe lies on the hood or roof. It is
    /// found on the faces, not at the nearest corner: on a crowned panel the highest corner near (x, z) lies towards
    /// the middle, which pulled a stripe off its line and, from stamp to stamp, broke it into blotches.
    /// </summary>
    public static Vector3? Topmost(MeshRenderer3D[] surface, float x, float z) =>
        Farthest(surface, x, z, static p => (p.X, p.Z, p.Y)) is { } y ? new Vector3(x, y, z) : null;

    /// <summary>The outermost point of the right flank at (y, z), found on the faces: where a flame or a thin band lies on the side.</summary>
    public static Vector3? Outermost(MeshRenderer3D[] surface, float y, float z) =>
        Farthest(surface, y, z, static p => (p.Y, p.Z, p.X)) is { } x ? new Vector3(x, y, z) : null;

    /// <summary>
    /// How far the surface reaches along one axis over a spot on the other two, as <paramref name="axes"/> splits a
    /// point into the spot's two coordinates and the reach; null where no face covers the spot.
    /// </summary>
    private static float? Farthest(
        MeshRenderer3D[] surface,
        float u,
        float v,
        Func<Vector3, (float U, float V, float Reach)> axes
    )
    {
        // Every decal stamp asks this of every face of the panel, so the faces are walked in place.
        float? best = null;
        foreach (var renderer in surface)
        {
            var positions = renderer.Mesh!.Positions;
            foreach (var indices in renderer.Mesh.SubMeshes)
            {
                for (var i = 0; i + 2 < indices.Count; i += 3)
                {
                    var reach = ReachOver(
                        axes(positions[indices[i]]),
                        axes(positions[indices[i + 1]]),
                        axes(positions[indices[i + 2]]),
                        u,
                        v
                    );
                    if (reach > (best ?? float.MinValue))
                        best = reach;
                }
            }
        }
        return best;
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
        var look = new Material3D("Mat_Decal_Preview")
        {
            Color = colour.WithAlpha(0.75f),
            Emission = 0.3f,
            Blend = BlendMode3D.Fade,
        };
        var mesh = Mesh(parent, name, CarPieces.At(CarPieces.Box(size, 0.01f, Color.White), at), look);
        Layers3D.Set(mesh.Owner, CarLayers.Tools);
    }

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
    );
}
