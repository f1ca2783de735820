using System.Buffers;
using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// The few primitives that models are built from: lofts through rings of points, lathes of a profile, rounded boxes,
/// cylinders and flat sheets, plus copying one mesh into another under a transform.
/// </summary>
public static class MeshBuilder3D
{
    /// <summary>
    /// Joins rings of equal point counts with quads; closed rings wrap around, and caps close the first and last ring.
    /// Normals are smoothed across the surface.
    /// </summary>
    public static Mesh3D Loft(IReadOnlyList<Vector3[]> rings, Color color, bool closed = true, bool caps = false)
    {
        var mesh = new Mesh3D();
        var count = rings[0].Length;
        for (var r = 0; r < rings.Count; r++)
        {
            for (var i = 0; i < count; i++)
                mesh.AddVertex(
                    rings[r][i],
                    Vector3.UnitY,
                    new Vector2(i / (float)count, r / (float)(rings.Count - 1)),
                    color
                );
        }
        var spans = closed ? count : count - 1;
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            for (var i = 0; i < spans; i++)
            {
                var next = (i + 1) % count;
                mesh.AddQuad(r * count + i, r * count + next, (r + 1) * count + next, (r + 1) * count + i);
            }
        }
        mesh.RecalculateNormals();
        if (caps)
        {
            Cap(mesh, rings[0], color, flip: false);
            Cap(mesh, rings[^1], color, flip: true);
        }
        return mesh;
    }

    /// <summary>Turns a profile of (radius, height) points about the Y axis.</summary>
    public static Mesh3D Lathe(IReadOnlyList<Vector2> profile, int segments, Color color)
    {
        var rings = new List<Vector3[]>();
        foreach (var point in profile)
        {
            var ring = new Vector3[segments];
            for (var s = 0; s < segments; s++)
            {
                var angle = s * MathF.Tau / segments;
                ring[s] = new Vector3(MathF.Cos(angle) * point.X, point.Y, MathF.Sin(angle) * point.X);
            }
            rings.Add(ring);
        }
        return Loft(rings, color);
    }

    /// <summary>A closed cylinder about the Y axis from y 0 to <paramref name="height"/>.</summary>
    public static Mesh3D Cylinder(float radius, float height, int segments, Color color) =>
        Lathe(
            [new(0f, 0f), new(radius, 0f), new(radius, 0f), new(radius, height), new(radius, height), new(0f, height)],
            segments,
            color
        );

    /// <summary>A box of the given size, centred on the origin, with edges rounded to <paramref name="radius"/>.</summary>
    public static Mesh3D RoundedBox(Vector3 size, float radius, int steps, Color color)
    {
        var mesh = new Mesh3D();
        var half = size / 2f;
        var inner = Vector3.Max(half - new Vector3(radius), Vector3.Zero);
        // Each face is a grid; every point is pulled onto the rounded surface around the inner box.
        var faces = new (Vector3 n, Vector3 u, Vector3 v)[]
        {
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        };
        var grid = Math.Max(2, steps * 2 + 1);
        foreach (var (n, u, v) in faces)
        {
            var start = mesh.VertexCount;
            var (halfU, innerU) = (Vector3.Dot(half, Vector3.Abs(u)), Vector3.Dot(inner, Vector3.Abs(u)));
            var (halfV, innerV) = (Vector3.Dot(half, Vector3.Abs(v)), Vector3.Dot(inner, Vector3.Abs(v)));
            for (var j = 0; j <= grid; j++)
            {
                for (var i = 0; i <= grid; i++)
                {
                    var cube =
                        n * half
                        + u * GridLine(i, grid, steps, halfU, innerU)
                        + v * GridLine(j, grid, steps, halfV, innerV);
                    var core = Vector3.Clamp(cube, -inner, inner);
                    var normal = cube - core;
                    normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : n;
                    mesh.AddVertex(
                        core + normal * radius,
                        normal,
                        new Vector2(i / (float)grid, j / (float)grid),
                        color
                    );
                }
            }
            for (var j = 0; j < grid; j++)
            {
                for (var i = 0; i < grid; i++)
                {
                    var a = start + j * (grid + 1) + i;
                    mesh.AddQuad(a, a + 1, a + grid + 2, a + grid + 1);
                }
            }
        }
        return mesh;
    }

    /// <summary>
    /// Where line <paramref name="k"/> of a face's grid crosses one of its axes. The first and last
    /// <paramref name="steps"/> cells cover the rounded edges and the middle cell the whole flat part, so the flat
    /// part keeps the face's own normal to its very edge; spread evenly, the last cell of a large face would blend
    /// the edge's turned normal across a wide strip of it.
    /// </summary>
    private static float GridLine(int k, int grid, int steps, float half, float inner)
    {
        if (steps < 1 || grid != steps * 2 + 1)
            return (k / (float)grid * 2f - 1f) * half;
        if (k <= steps)
            return -half + (half - inner) * k / steps;
        return inner + (half - inner) * (k - steps - 1) / steps;
    }

    /// <summary>A flat sheet in the XZ plane, centred, facing up, split into cells so vertex colours can vary.</summary>
    public static Mesh3D Plane(float width, float depth, int cells, Color color)
    {
        var mesh = new Mesh3D();
        for (var j = 0; j <= cells; j++)
        {
            for (var i = 0; i <= cells; i++)
            {
                var p = new Vector3((i / (float)cells - 0.5f) * width, 0f, (j / (float)cells - 0.5f) * depth);
                mesh.AddVertex(p, Vector3.UnitY, new Vector2(i / (float)cells, j / (float)cells), color);
            }
        }
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
            {
                var a = j * (cells + 1) + i;
                mesh.AddQuad(a, a + cells + 1, a + cells + 2, a + 1);
            }
        }
        return mesh;
    }

    /// <summary>Copies every sub-mesh of <paramref name="source"/> into <paramref name="target"/>'s sub-mesh.</summary>
    public static void Append(Mesh3D target, Mesh3D source, Matrix4x4 transform, int subMesh = 0)
    {
        for (var sub = 0; sub < source.SubMeshes.Count; sub++)
            AppendSubMesh(target, source, sub, transform, subMesh);
    }

    /// <summary>Copies one sub-mesh's triangles, with the vertices they use, under a transform.</summary>
    public static void AppendSubMesh(Mesh3D target, Mesh3D source, int sourceSub, Matrix4x4 transform, int targetSub)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        // Where each source vertex went, one past its new index (0 while not copied): walls of a thousand bricks
        // append one brick after another, and a table by index costs them far less than a dictionary.
        // The whole rented table is cleared, so that an index past the source's vertices still fails as it should.
        var remap = ArrayPool<int>.Shared.Rent(source.VertexCount);
        Array.Clear(remap);
        var indices = source.SubMeshes[sourceSub];
        var flip = transform.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var a = Copy(indices[i]);
            var b = Copy(indices[i + 1]);
            var c = Copy(indices[i + 2]);
            if (flip)
                target.AddTriangle(a, c, b, targetSub);
            else
                target.AddTriangle(a, b, c, targetSub);
        }
        ArrayPool<int>.Shared.Return(remap);

        int Copy(int index)
        {
            if (remap[index] > 0)
                return remap[index] - 1;
            var normal = Vector3.TransformNormal(source.Normals[index], normalMatrix);
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
            var copied = target.AddVertex(
                Vector3.Transform(source.Positions[index], transform),
                normal,
                source.Uvs[index],
                source.Colors[index]
            );
            remap[index] = copied + 1;
            return copied;
        }
    }

    private static void Cap(Mesh3D mesh, Vector3[] ring, Color color, bool flip)
    {
        var centre = ring.Aggregate(Vector3.Zero, static (sum, p) => sum + p) / ring.Length;
        var normal = Vector3.Normalize(Vector3.Cross(ring[1] - ring[0], ring[2] - ring[0]));
        if (flip)
            normal = -normal;
        var middle = mesh.AddVertex(centre, -normal, new Vector2(0.5f, 0.5f), color);
        var first = mesh.VertexCount;
        foreach (var p in ring)
            mesh.AddVertex(p, -normal, Vector2.Zero, color);
        for (var i = 0; i < ring.Length; i++)
        {
            var next = first + (i + 1) % ring.Length;
            if (flip)
                mesh.AddTriangle(middle, first + i, next);
            else
                mesh.AddTriangle(middle, next, first + i);
        }
    }
}
