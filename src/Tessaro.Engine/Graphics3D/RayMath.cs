/*
 * Intersects a ray with a mesh, a single triangle or an axis-aligned box, keeping no state between
 * calls. The mesh test feeds each whole index triple to the triangle test and keeps the smallest
 * t, while the box test works alone by narrowing one interval axis by axis. Null means a miss, and
 * a hit lies at origin + direction * t.
 */
using System.Numerics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>Ray tests against triangles and boxes; t counts in lengths of the given direction.</summary>
public static class RayMath
{
    private const float Epsilon = 1e-7f;

    /// <summary>The nearest triangle of a mesh in front of the ray, either side facing.</summary>
    public static (float t, Vector3 normal, int tri)? Mesh(Mesh3D mesh, Vector3 origin, Vector3 direction)
    {
        (float t, Vector3 normal, int tri)? best = null;
        // Counts on across submeshes, so the reported index belongs to the whole mesh: after a
        // first submesh of 6 indices, the second starts at triangle 2.
        var triangle = 0;
        foreach (var indices in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Count; i += 3, triangle++)
            {
                var (a, b, c) = (
                    mesh.Positions[indices[i]],
                    mesh.Positions[indices[i + 1]],
                    mesh.Positions[indices[i + 2]]
                );
                // The strict comparison keeps the earlier triangle on a tie; the normal follows
                // the winding and is not turned towards the ray.
                if (Triangle(origin, direction, a, b, c) is { } t && (best is null || t < best.Value.t))
                    best = (t, Vector3.Normalize(Vector3.Cross(b - a, c - a)), triangle);
            }
        }
        return best;
    }

    /// <summary>Möller and Trumbore's test: the distance along the ray, or null when it misses.</summary>
    public static float? Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var edge1 = b - a;
        var edge2 = c - a;
        var p = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, p);
        // Near zero, the ray runs along the triangle's plane or the triangle has no area. Testing
        // the absolute value lets both faces count.
        if (MathF.Abs(determinant) < Epsilon)
            return null;
        var inverse = 1f / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
            return null;
        var q = Vector3.Cross(s, edge1);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
            return null;
        var t = Vector3.Dot(edge2, q) * inverse;
        return t >= 0f ? t : null;
    }

    /// <summary>The slab test against a box; a ray starting inside hits the far side.</summary>
    public static (float t, Vector3 normal, int tri)? Box(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction)
    {
        var near = float.MinValue;
        var far = float.MaxValue;
        var normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // A ray parallel to this slab never crosses its faces, so only the origin's place
            // decides, and the division is avoided.
            if (MathF.Abs(d) < Epsilon)
            {
                if (o < min[axis] || o > max[axis])
                    return null;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            // Entry is through the min face unless the times swap: for a slab 0 to 1, o = 3 and d
            // = -1 give 3 and 2, so it enters the max face at 2 with sign +1.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > near)
            {
                near = t1;
                normal = Vector3.Zero;
                normal[axis] = sign;
            }
            far = MathF.Min(far, t2);
            if (near > far)
                return null;
        }
        if (far < 0f)
            return null;
        return near >= 0f ? (near, normal, 0) : (far, -normal, 0);
    }
}
