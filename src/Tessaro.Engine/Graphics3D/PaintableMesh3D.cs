using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// A paint layer over the mesh of the renderer beside it: one amount per vertex, from 0 (the surface as it is) to 1
/// (fully covered by <see cref="PaintColor"/>). Brushes add paint around a point; the coverage says how much of the
/// surface is painted. The layer belongs to one mesh: a new mesh starts it over.
/// </summary>
public sealed class PaintableMesh3D : Component
{
    // A vertex counts as painted once it holds at least this much.
    private const float PaintedAmount = 0.5f;
    private float[] mask = [];
    private Mesh3D? paintedMesh;

    private Color paintColor = Color.White;

    public Color PaintColor
    {
        get => paintColor;
        set
        {
            paintColor = value;
            Version++;
        }
    }

    private bool sharpEdges;

    /// <summary>
    /// Whether the paint ends in a clean line where the amount between vertices passes one half, as a sticker does,
    /// rather than fading out over the surface.
    /// </summary>
    public bool SharpEdges
    {
        get => sharpEdges;
        set
        {
            sharpEdges = value;
            Version++;
        }
    }

    /// <summary>Grows with every change of the paint, so that drawing caches can tell they are stale.</summary>
    public int Version { get; private set; }

    private Material3D? paintMaterial;

    /// <summary>
    /// The look laid on where painted, as that material draws the mesh (its colour and its share of the mesh's own
    /// colours); without one the paint is <see cref="PaintColor"/>.
    /// </summary>
    public Material3D? PaintMaterial
    {
        get => paintMaterial;
        set
        {
            paintMaterial = value;
            Version++;
        }
    }

    /// <summary>The per-vertex amounts, for drawing; empty until the mesh is known.</summary>
    public ReadOnlySpan<float> Mask => EnsureMask() ? mask : [];

    /// <summary>The share of vertices painted, 0 to 1.</summary>
    public float Coverage
    {
        get
        {
            if (!EnsureMask() || mask.Length == 0)
                return 0f;
            var painted = 0;
            foreach (var amount in mask)
            {
                if (amount >= PaintedAmount)
                    painted++;
            }
            return painted / (float)mask.Length;
        }
    }

    /// <summary>Adds paint within <paramref name="radius"/> of a world point, softer towards the edge.</summary>
    public void Paint(Vector3 worldPoint, float radius, float strength = 1f)
    {
        if (!EnsureMask() || paintedMesh is null || radius <= 0f)
            return;
        var local = Owner.InverseTransformPoint(worldPoint);
        var scale = Owner.LossyScale;
        var localRadius =
            radius / MathF.Max(1e-6f, (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f);
        for (var i = 0; i < mask.Length; i++)
        {
            var distance = Vector3.Distance(paintedMesh.Positions[i], local);
            if (distance >= localRadius)
                continue;
            var falloff = 1f - distance / localRadius;
            mask[i] = MathF.Min(1f, mask[i] + strength * falloff);
        }
        Version++;
    }

    /// <summary>Covers or clears the whole surface at once.</summary>
    public void Fill(float amount)
    {
        if (!EnsureMask())
            return;
        Array.Fill(mask, Math.Clamp(amount, 0f, 1f));
        Version++;
    }

    private bool EnsureMask()
    {
        var mesh = Owner.GetComponent<MeshRenderer3D>()?.Mesh;
        if (mesh is null)
        {
            paintedMesh = null;
            mask = [];
            return false;
        }
        if (!ReferenceEquals(mesh, paintedMesh) || mask.Length != mesh.VertexCount)
        {
            paintedMesh = mesh;
            mask = new float[mesh.VertexCount];
            Version++;
        }
        return true;
    }
}
