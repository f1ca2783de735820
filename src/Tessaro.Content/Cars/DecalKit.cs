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

    /// <summary>The highest point of the painted surface over (x, z): where a stripe lies on the hood or roof.</summary>
    public static Vector3? Topmost(MeshRenderer3D[] surface, float x, float z) =>
        Best(surface, v => Near(v.X, x) && Near(v.Z, z) ? v.Y : null);

    /// <summary>The outermost point of the right flank at (y, z): where a flame lies on the side.</summary>
    public static Vector3? Outermost(MeshRenderer3D[] surface, float y, float z) =>
        Best(surface, v => Near(v.Y, y) && Near(v.Z, z) ? v.X : null);

    /// <summary>The point of the right flank at (y, z) that lies outermost and closest to that height: where a thin
    /// band runs along the side.</summary>
    public static Vector3? Flank(MeshRenderer3D[] surface, float y, float z) =>
        Best(surface, v => Near(v.Y, y) && Near(v.Z, z) ? v.X - 3f * MathF.Abs(v.Y - y) : null);

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.15f;

    /// <summary>The surface vertex that scores highest, or null when none qualifies.</summary>
    private static Vector3? Best(MeshRenderer3D[] surface, Func<Vector3, float?> score)
    {
        Vector3? best = null;
        var bestScore = float.MinValue;
        foreach (var renderer in surface)
        {
            foreach (var vertex in renderer.Mesh!.Positions)
            {
                if (score(vertex) is { } s && s > bestScore)
                    (best, bestScore) = (vertex, s);
            }
        }
        return best;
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
