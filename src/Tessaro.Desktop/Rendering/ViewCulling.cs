using System.Numerics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// Tells whether a renderer's box can show through a camera, so meshes wholly outside the view (the villa built
/// beside the garage, props behind the eye) are never sent to the device. A box counts as outside only when all its
/// corners lie beyond one clip plane, so nothing that might show is ever skipped.
/// </summary>
internal sealed class ViewCulling
{
    private readonly Dictionary<Mesh3D, (int Version, Vector3 Min, Vector3 Max)> boxes = [];
    private readonly Vector4[] corners = new Vector4[8];

    public bool CanShow(MeshRenderer3D renderer, Matrix4x4 viewProjection)
    {
        var (min, max) = Box(renderer.Mesh!);
        var toClip = renderer.Owner.WorldMatrix * viewProjection;
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? min.X : max.X,
                (i & 2) == 0 ? min.Y : max.Y,
                (i & 4) == 0 ? min.Z : max.Z
            );
            corners[i] = Vector4.Transform(new Vector4(corner, 1f), toClip);
        }
        return !AllBeyond(static c => c.X < -c.W)
            && !AllBeyond(static c => c.X > c.W)
            && !AllBeyond(static c => c.Y < -c.W)
            && !AllBeyond(static c => c.Y > c.W)
            && !AllBeyond(static c => c.Z < -c.W)
            && !AllBeyond(static c => c.Z > c.W);
    }

    /// <summary>Forgets the boxes of meshes no renderer drew this frame, so dropped meshes are not kept alive.</summary>
    public void Trim(IReadOnlySet<Mesh3D> drawn)
    {
        if (boxes.Count <= drawn.Count * 2)
            return;
        foreach (var mesh in boxes.Keys.Where(m => !drawn.Contains(m)).ToList())
            boxes.Remove(mesh);
    }

    private bool AllBeyond(Func<Vector4, bool> beyond)
    {
        foreach (var corner in corners)
            if (!beyond(corner))
                return false;
        return true;
    }

    private (Vector3 Min, Vector3 Max) Box(Mesh3D mesh)
    {
        if (boxes.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
            return (known.Min, known.Max);
        var (min, max) = mesh.Bounds();
        boxes[mesh] = (mesh.Version, min, max);
        return (min, max);
    }
}
