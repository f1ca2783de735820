using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// One decal option of a decal step: its object shows the preview while active, and its paint points stamp the decal
/// on the paintable car meshes near them, mirrored across the option's x axis too when asked.
/// </summary>
public sealed class CarDecalInfo : Component
{
    public const string MirrorHandlerName = "MirrorHandler";

    public bool isNone;
    public bool isMirror;
    public bool preserveTexture;
    public string? decalSprite;
    public DecalPoint[] paintPoints = [];

    public void HitDecals()
    {
        if (isNone)
            return;
        var surfaces = DecalPoint.Surfaces();
        foreach (var point in paintPoints)
        {
            point.Fire(surfaces);
            if (isMirror)
                FireMirrored(point, surfaces);
        }
    }

    private void FireMirrored(DecalPoint point, IReadOnlyList<PaintSurface> surfaces)
    {
        var handler = new SceneObject(MirrorHandlerName, Owner);
        var clone = Instantiation.Clone(point.Owner, handler);
        clone.LocalPosition = point.Owner.LocalPosition;
        clone.LocalRotation = point.Owner.LocalRotation;
        clone.LocalScale = point.Owner.LocalScale;
        if (!preserveTexture)
            clone.LocalScale = clone.LocalScale with { X = -clone.LocalScale.X };
        handler.LocalScale = new Vector3(-1f, 1f, 1f);
        clone.GetComponent<DecalPoint>()?.Fire(surfaces);
        handler.DestroyImmediate();
    }
}

/// <summary>
/// A point that stamps a decal when fired: a band of paint along its own x axis, laid on every paintable surface
/// within its reach.
/// </summary>
public sealed class DecalPoint : Component
{
    public const int Dots = 9;

    public Color color = Color.White;
    public float radius = 0.08f;
    public float length = 0.6f;

    /// <summary>How much paint each dot lays at its centre; above 1 the edge of the band is solid too.</summary>
    public float strength = 2f;

    public void Fire() => Fire(Surfaces());

    /// <summary>
    /// Stamps on <paramref name="surfaces"/>. A dot is laid only on surfaces whose box it reaches: a decal of many
    /// stamps would otherwise walk every corner of every painted panel for each of its dots.
    /// </summary>
    public void Fire(IReadOnlyList<PaintSurface> surfaces)
    {
        var along = Owner.TransformDirection(Vector3.UnitX);
        foreach (var surface in surfaces)
        {
            surface.Paintable.PaintColor = color;
            for (var i = 0; i < Dots; i++)
            {
                var t = Dots == 1 ? 0f : i / (Dots - 1f) - 0.5f;
                var dot = Owner.Position + along * (t * length);
                if (surface.Reaches(dot, radius))
                    surface.Paintable.Paint(dot, radius, strength);
            }
        }
    }

    /// <summary>The enabled paintable surfaces of the scene with the boxes round their meshes, for a run of stamps.</summary>
    public static List<PaintSurface> Surfaces()
    {
        var surfaces = new List<PaintSurface>();
        foreach (var renderer in MeshRenderer3D.All)
        {
            if (renderer.Owner.GetComponent<PaintableMesh3D>() is { Enabled: true } paintable)
                surfaces.Add(new PaintSurface(paintable, renderer.Mesh?.Bounds() ?? default));
        }
        return surfaces;
    }
}

/// <summary>A paintable surface and the box round its mesh, in the mesh's own space.</summary>
public readonly record struct PaintSurface(PaintableMesh3D Paintable, (Vector3 Min, Vector3 Max) Box)
{
    /// <summary>
    /// Whether a dot of paint at <paramref name="world"/> can reach any corner of the mesh, measured as the paint
    /// itself measures: in the mesh's space, with the radius scaled by the mesh's mean scale.
    /// </summary>
    public bool Reaches(Vector3 world, float radius)
    {
        var owner = Paintable.Owner;
        var local = owner.InverseTransformPoint(world);
        var scale = owner.LossyScale;
        var localRadius =
            radius / MathF.Max(1e-6f, (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f);
        return Vector3.Distance(local, Vector3.Clamp(local, Box.Min, Box.Max)) < localRadius;
    }
}
