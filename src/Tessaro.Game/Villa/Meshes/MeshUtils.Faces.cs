/*
 * Measures meshes with rays and projects texture coordinates onto triangles. CheckIdentical and
 * IsFacingOutside place a temporary checker object outside the mesh, aim it at a point on the
 * surface and cast along its forward axis, adding a MeshCollider3D where the object has none and
 * removing it afterwards. CalculateUVs works on bare positions: FacingDirection sorts each
 * triangle by its normal, and the facing picks the two coordinates to keep.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

public static partial class MeshUtils
{
    /// <summary>True when <paramref name="otherGO"/> has the same shape as <paramref name="sourceGO"/>, measured by rays.</summary>
    public static bool CheckIdentical(SceneObject sourceGO, SceneObject otherGO, out float factor)
    {
        // Stays 0 when the source has no mesh, so read the returned bool before trusting the
        // factor.
        factor = 0f;
        if (sourceGO.GetComponent<MeshRenderer3D>() is not { Mesh: { } mesh } renderer)
            return false;
        var (min, max) = WorldBounds(renderer);
        var from = (min + max) / 2f + new Vector3(CheckerOffset);
        var indices = mesh.SubMeshes[0];
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var centre =
                (mesh.Positions[indices[i]] + mesh.Positions[indices[i + 1]] + mesh.Positions[indices[i + 2]]) / 3f;
            // Aimed at the source triangle's centre in world space and used for both objects, so
            // the two distances compare only while both objects stand in the same place.
            var checker = Checker(from, sourceGO.TransformPoint(centre));
            CheckDistanceRaycast(sourceGO, checker, out var a);
            CheckDistanceRaycast(otherGO, checker, out var b);
            // A distance of 0 means the ray hit nothing, so a triangle missed on either object
            // adds no difference.
            if (a != 0f && b != 0f)
                factor += MathF.Abs(a - b);
            checker.DestroyImmediate();
        }
        // The sum runs over triangles but is divided by the vertex count: 12 triangles that each
        // differ by 0.2 on a mesh of 24 vertices give 2.4 / 24 = 0.1.
        factor /= Math.Max(1, mesh.VertexCount);
        return factor < IdenticalBelow;
    }

    /// <summary>The distance from the checker along its forward axis to the first collider hit, 0 for none.</summary>
    public static bool CheckDistanceRaycast(SceneObject go, SceneObject checkGO, out float distance)
    {
        var collider = go.GetComponent<MeshCollider3D>() ?? go.AddComponent(new MeshCollider3D());
        var hit = Physics3D.Raycast(new Ray(checkGO.Position, checkGO.TransformDirection(Vector3.UnitZ)));
        distance = hit?.Distance ?? 0f;
        // Must go before the next measurement, or the ray meant for the other object could hit
        // this one first. A mesh collider the object had before the call is removed too.
        go.GetComponents<MeshCollider3D>().ForEach(static c => c.DestroyImmediate());
        return hit is not null;
    }

    public static bool HasSameFacing(SceneObject go1, SceneObject go2) => IsFacingOutside(go1) == IsFacingOutside(go2);

    /// <summary>Whether the faces of a mesh point out of it, judged by one ray from outside.</summary>
    public static bool IsFacingOutside(SceneObject go)
    {
        if (go.GetComponent<MeshRenderer3D>() is not { Mesh: { } mesh } renderer)
            return true;
        var collider = go.GetComponent<MeshCollider3D>() ?? go.AddComponent(new MeshCollider3D());
        var (min, max) = WorldBounds(renderer);
        var indices = mesh.SubMeshes[0];
        var n = mesh.VertexCount;
        // Keeps one index entry free on either side: 24 vertices and 36 indices give 12, so
        // entries 11 to 13 are averaged; a single triangle gives 1 and uses entries 0 to 2.
        var middle = Math.Clamp(n / 2, 1, Math.Max(1, indices.Count - 2));
        var centre = Vector3.Zero;
        for (var k = -1; k <= 1; k++)
            centre += mesh.Positions[indices[Math.Clamp(middle + k, 0, indices.Count - 1)]];
        var checker = Checker((min + max) / 2f + new Vector3(CheckerOffset), go.TransformPoint(centre / 3f));
        var forward = checker.TransformDirection(Vector3.UnitZ);
        // Stands when the ray hits no mesh collider, so an undecided mesh counts as facing
        // outside.
        var answer = true;
        if (
            Physics3D.Raycast(new Ray(checker.Position, forward)) is
            { Collider: MeshCollider3D { SharedMesh: { } hitMesh } } hit
        )
        {
            // The triangle number is taken as counting through all submeshes in order, hence the
            // joined list: triangle 4 starts at entry 12.
            var tri = hit.Triangle * 3;
            var all = hitMesh.SubMeshes.SelectMany(static s => s).ToList();
            var (p0, p1, p2) = (
                hitMesh.Positions[all[tri]],
                hitMesh.Positions[all[tri + 1]],
                hitMesh.Positions[all[tri + 2]]
            );
            // The cross product is the normal given by the corner order: (0,0,0), (1,0,0), (0,1,0)
            // yields +Z. A ray travelling along -Z meets it with a dot of -1, so the face looks
            // back at the checker and points outwards.
            answer = Vector3.Dot(Unit(Vector3.Cross(p2 - p1, p0 - p1)), forward) < 0f;
        }
        collider.DestroyImmediate();
        checker.DestroyImmediate();
        return answer;
    }

    /// <summary>
    /// LookRotation turns the object's +Z towards the target, which is the axis the callers cast
    /// along. The caller must destroy the object.
    /// </summary>
    private static SceneObject Checker(Vector3 at, Vector3 lookAt) =>
        new(CheckerName) { Position = at, Rotation = Pose3D.LookRotation(lookAt - at, Vector3.UnitY) };

    /// <summary>The facing of a direction among up, forward and right (their opposites count for them).</summary>
    public static Facing FacingDirection(Vector3 v)
    {
        var maxDot = float.NegativeInfinity;
        var ret = Facing.Up;
        if (!FacesThisWay(v, Vector3.UnitX, Facing.Right, ref maxDot, ref ret))
            FacesThisWay(v, -Vector3.UnitX, Facing.Right, ref maxDot, ref ret);
        if (!FacesThisWay(v, Vector3.UnitZ, Facing.Forward, ref maxDot, ref ret))
            FacesThisWay(v, -Vector3.UnitZ, Facing.Forward, ref maxDot, ref ret);
        if (!FacesThisWay(v, Vector3.UnitY, Facing.Up, ref maxDot, ref ret))
            FacesThisWay(v, -Vector3.UnitY, Facing.Up, ref maxDot, ref ret);
        return ret;
    }

    public static bool FacesThisWay(Vector3 v, Vector3 dir, Facing p, ref float maxDot, ref Facing ret)
    {
        var dot = Vector3.Dot(v, dir);
        // Only a strictly larger dot wins, so on a tie the axis tried earlier stays:
        // FacingDirection gives Right for (1, 1, 0), and also for the zero normal of a flattened
        // triangle.
        if (dot <= maxDot)
            return false;
        maxDot = dot;
        ret = p;
        return true;
    }

    /// <summary>Box-projected coordinates for a triangle list: each triangle takes two coordinates by its facing.</summary>
    public static Vector2[] CalculateUVs(IReadOnlyList<Vector3> v, float scale)
    {
        var uvs = new Vector2[v.Count];
        if (v.Count == 0)
            return uvs;
        for (var i = 0; i < v.Count; i += 3)
        {
            // An incomplete last triangle repeats the final vertex: with 4 positions, the second
            // round uses 3, 3, 3, whose zero normal counts as Right.
            var (a, b, c) = (Clamp(i, v.Count), Clamp(i + 1, v.Count), Clamp(i + 2, v.Count));
            var facing = FacingDirection(Vector3.Cross(v[b] - v[a], v[c] - v[a]));
            foreach (var corner in new[] { a, b, c })
            {
                var p = v[corner];
                // Drops the axis the triangle faces. For a floor triangle facing +Y at scale 2,
                // the corner (1, 0, 0) becomes (0.5, 0).
                uvs[corner] = facing switch
                {
                    Facing.Up => ScaledUV(p.X, p.Z, scale),
                    Facing.Forward => ScaledUV(p.X, p.Y, scale),
                    _ => ScaledUV(p.Y, p.Z, scale),
                };
            }
        }
        return uvs;
    }

    private static int Clamp(int index, int count) => Math.Clamp(index, 0, count - 1);

    /// <summary>
    /// A larger scale spreads the texture over more surface; it must not be 0, which would give
    /// infinite or NaN coordinates without an exception.
    /// </summary>
    public static Vector2 ScaledUV(float uv1, float uv2, float scale) => new(uv1 / scale, uv2 / scale);
}
