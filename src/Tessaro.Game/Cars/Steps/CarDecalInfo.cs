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
        foreach (var point in paintPoints)
        {
            point.Fire();
            if (isMirror)
                FireMirrored(point);
        }
    }

    private void FireMirrored(DecalPoint point)
    {
        var handler = new SceneObject(MirrorHandlerName, Owner);
        var clone = Instantiation.Clone(point.Owner, handler);
        clone.LocalPosition = point.Owner.LocalPosition;
        clone.LocalRotation = point.Owner.LocalRotation;
        clone.LocalScale = point.Owner.LocalScale;
        if (!preserveTexture)
            clone.LocalScale = clone.LocalScale with { X = -clone.LocalScale.X };
        handler.LocalScale = new Vector3(-1f, 1f, 1f);
        clone.GetComponent<DecalPoint>()?.Fire();
        handler.DestroyImmediate();
    }
}

/// <summary>
/// A point that stamps a decal when fired: a band of paint along its own x axis, laid on every paintable surface
/// within its reach.
/// </summary>
public sealed class DecalPoint : Component
{
    private const int Dots = 9;

    public Color color = Color.White;
    public float radius = 0.08f;
    public float length = 0.6f;

    /// <summary>How much paint each dot lays at its centre; above 1 the edge of the band is solid too.</summary>
    public float strength = 2f;

    public void Fire()
    {
        var along = Owner.TransformDirection(Vector3.UnitX);
        foreach (var renderer in MeshRenderer3D.All)
        {
            if (renderer.Owner.GetComponent<PaintableMesh3D>() is not { Enabled: true } paintable)
                continue;
            paintable.PaintColor = color;
            for (var i = 0; i < Dots; i++)
            {
                var t = Dots == 1 ? 0f : i / (Dots - 1f) - 0.5f;
                paintable.Paint(Owner.Position + along * (t * length), radius, strength);
            }
        }
    }
}
