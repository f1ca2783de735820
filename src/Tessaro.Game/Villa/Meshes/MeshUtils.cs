using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>Which way a face looks, for box-projected texture coordinates.</summary>
public enum Facing
{
    Up = 0,
    Forward = 1,
    Right = 2,
}

/// <summary>
/// Helpers for inspecting and preparing villa meshes: bounds and centres, comparing shapes, facing and normals,
/// baking scale, the naming scheme of villa meshes and box texture coordinates.
/// </summary>
public static partial class MeshUtils
{
    private const float Tiny = 0.00001f;
    private const float IdenticalBelow = 0.01f;
    private const float NormalTolerance = 0.1f;
    private const float VectorTolerance = 0.2f;
    private const float MirrorBelow = -0.98f;
    private const float CheckerOffset = 3f;
    private const string CheckerName = "FaceChecker";

    /// <summary>A renderer's box in world space: its mesh's box with every corner carried through the transform.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBounds(MeshRenderer3D renderer)
    {
        if (renderer.Mesh is not { VertexCount: > 0 } mesh)
        {
            var at = renderer.Owner.Position;
            return (at, at);
        }
        var (low, high) = mesh.Bounds();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? low.X : high.X,
                (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z
            );
            var world = renderer.Owner.TransformPoint(local);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return (min, max);
    }

    /// <summary>The union of the boxes of every renderer below <paramref name="go"/>; an empty box at the origin without one.</summary>
    public static (Vector3 Min, Vector3 Max) GetBoundsOfObject(SceneObject go) =>
        Union(go.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true));

    public static Vector3 GetCenterPosition(SceneObject go)
    {
        var (min, max) = GetBoundsOfObject(go);
        return (min + max) / 2f;
    }

    public static Vector3 GetCenterPosition(IEnumerable<SceneObject> objects) =>
        GetCenterPosition(
            objects.SelectMany(static o => o.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
        );

    public static Vector3 GetCenterPosition(IEnumerable<MeshRenderer3D> meshRenderers)
    {
        var (min, max) = Union(meshRenderers);
        return (min + max) / 2f;
    }

    private static (Vector3 Min, Vector3 Max) Union(IEnumerable<MeshRenderer3D> renderers)
    {
        (Vector3 Min, Vector3 Max)? box = null;
        foreach (var renderer in renderers)
        {
            var (min, max) = WorldBounds(renderer);
            box = box is { } b ? (Vector3.Min(b.Min, min), Vector3.Max(b.Max, max)) : (min, max);
        }
        return box ?? (Vector3.Zero, Vector3.Zero);
    }

    public static bool CheckMeshVertDiffrent(Mesh3D m1, Mesh3D m2, int threshold) =>
        Math.Abs(m1.VertexCount - m2.VertexCount) > threshold;

    public static bool IsRotateDifferent(Mesh3D mesh1, Mesh3D mesh2) =>
        IsDifferent(FirstNormal(mesh1), FirstNormal(mesh2), NormalTolerance);

    private static Vector3 FirstNormal(Mesh3D mesh)
    {
        var indices = mesh.SubMeshes[0];
        if (indices.Count < 3)
            return Vector3.Zero;
        return GetNormal(mesh.Positions[indices[0]], mesh.Positions[indices[1]], mesh.Positions[indices[2]]);
    }

    public static Vector3 GetNormal(Vector3 a, Vector3 b, Vector3 c) => Unit(Vector3.Cross(b - a, c - a));

    public static bool IsVectorDifferent(Vector3 vector1, Vector3 vector2) =>
        IsDifferent(vector1, vector2, VectorTolerance);

    private static bool IsDifferent(Vector3 a, Vector3 b, float tolerance) =>
        MathF.Abs(a.X - b.X) > tolerance || MathF.Abs(a.Y - b.Y) > tolerance || MathF.Abs(a.Z - b.Z) > tolerance;

    public static bool IsMirror(Vector3 v1, Vector3 v2, out float dot)
    {
        dot = Vector3.Dot(v1, v2);
        return dot < MirrorBelow;
    }

    public static void FlipNormal(SceneObject go)
    {
        if (go.GetComponent<MeshRenderer3D>()?.Mesh is { } mesh)
            FlipNormal(mesh);
    }

    /// <summary>Reverses the whole index list, so every triangle turns round, and recomputes the normals.</summary>
    public static void FlipNormal(Mesh3D mesh)
    {
        foreach (var indices in mesh.SubMeshes)
            indices.Reverse();
        mesh.RecalculateNormals();
    }

    /// <summary>Bakes the transform's scale into the vertices; an axis with no extent collapses to 0.</summary>
    public static void RescaleMesh(Mesh3D mesh, SceneObject transform)
    {
        var (min, max) = mesh.Bounds();
        var size = max - min;
        var factor = new Vector3(
            Factor(size.X, transform.LocalScale.X),
            Factor(size.Y, transform.LocalScale.Y),
            Factor(size.Z, transform.LocalScale.Z)
        );
        for (var i = 0; i < mesh.VertexCount; i++)
            mesh.Positions[i] *= factor;
        mesh.MarkChanged();
    }

    private static float Factor(float size, float scale)
    {
        var sized = size == 0f ? 0.01f : size;
        return MathF.Abs(size * scale) / sized;
    }

    public static bool HasResetScale(SceneObject transform) => transform.LocalScale.LengthSquared() != 3f;

    public static bool IsVillaMesh(string name) => name.StartsWith('m');

    public static bool IsCommonMesh(Mesh3D mesh) => mesh.Name.StartsWith('l');

    public static string GetMeshNameWithoutUV(Mesh3D mesh) => GetMeshNameWithoutUV(mesh.Name);

    /// <summary>A villa mesh keeps its first part; another name keeps at most its first three parts.</summary>
    public static string GetMeshNameWithoutUV(string meshName)
    {
        var parts = meshName.Split('_');
        if (parts[0].StartsWith('m'))
            return parts.Length >= 2 ? parts[0] : meshName;
        return parts.Length <= 3 ? meshName : string.Join('_', parts.Take(3));
    }

    private static Vector3 Unit(Vector3 v)
    {
        var length = v.Length();
        return length <= Tiny ? Vector3.Zero : v / length;
    }
}
