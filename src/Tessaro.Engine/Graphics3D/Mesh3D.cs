using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// A run-time triangle mesh: positions, normals, uvs and per-vertex colours, with one index list per sub-mesh so that
/// each sub-mesh can take its own material.
/// </summary>
public sealed class Mesh3D
{
    public string Name { get; set; } = "";
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<Color> Colors { get; } = [];

    /// <summary>Further texture-coordinate sets: the second set first. Only <see cref="Uvs"/> is drawn.</summary>
    public List<List<Vector2>> MoreUvs { get; } = [];

    /// <summary>Triangle indices, three per triangle, one list per sub-mesh.</summary>
    public List<List<int>> SubMeshes { get; } =
    [
        [],
    ];

    /// <summary>Grows with every change, so that caches built from the mesh can tell they are stale.</summary>
    public int Version { get; private set; }

    public int VertexCount => Positions.Count;

    public int TriangleCount => SubMeshes.Sum(static s => s.Count) / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        Colors.Add(color);
        Version++;
        return Positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal) => AddVertex(position, normal, Vector2.Zero, Color.White);

    public void AddTriangle(int a, int b, int c, int subMesh = 0)
    {
        while (SubMeshes.Count <= subMesh)
            SubMeshes.Add([]);
        SubMeshes[subMesh].Add(a);
        SubMeshes[subMesh].Add(b);
        SubMeshes[subMesh].Add(c);
        Version++;
    }

    public void AddQuad(int a, int b, int c, int d, int subMesh = 0)
    {
        AddTriangle(a, b, c, subMesh);
        AddTriangle(a, c, d, subMesh);
    }

    /// <summary>
    /// Gives back the room the lists grew beyond their contents while the mesh was built (a quarter of a built
    /// model's arrays on average). The contents stay as they are; a later change simply grows a list again.
    /// </summary>
    public void TrimExcess()
    {
        Fit(Positions);
        Fit(Normals);
        Fit(Uvs);
        Fit(Colors);
        foreach (var set in MoreUvs)
            Fit(set);
        TrimIndexExcess();
    }

    /// <summary>Gives back the room of the triangle lists only, leaving the vertex lists' room as it is.</summary>
    public void TrimIndexExcess()
    {
        foreach (var indices in SubMeshes)
            Fit(indices);
    }

    /// <summary>This mesh, trimmed: a finished mesh that lives as long as its scene keeps no room to grow.</summary>
    public Mesh3D Fitted()
    {
        TrimExcess();
        return this;
    }

    /// <summary>This mesh, with room in its vertex lists for <paramref name="vertices"/> vertices.</summary>
    public Mesh3D WithVertexRoom(int vertices)
    {
        Positions.EnsureCapacity(vertices);
        Normals.EnsureCapacity(vertices);
        Uvs.EnsureCapacity(vertices);
        Colors.EnsureCapacity(vertices);
        return this;
    }

    // A list's own trim leaves up to a tenth spare; a finished mesh keeps none.
    private static void Fit<T>(List<T> list) => list.Capacity = list.Count;

    /// <summary>Marks the mesh changed after its lists were written directly.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Smooth normals from the triangles, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[Positions.Count];
        foreach (var indices in SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Count; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        for (var i = 0; i < sums.Length; i++)
            Normals[i] = sums[i].LengthSquared() > 0f ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        Version++;
    }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>A deep copy that can be changed without touching this mesh.</summary>
    public Mesh3D Copy()
    {
        var copy = new Mesh3D { Name = Name };
        copy.Positions.AddRange(Positions);
        copy.Normals.AddRange(Normals);
        copy.Uvs.AddRange(Uvs);
        copy.Colors.AddRange(Colors);
        foreach (var set in MoreUvs)
            copy.MoreUvs.Add([.. set]);
        copy.SubMeshes.Clear();
        foreach (var indices in SubMeshes)
            copy.SubMeshes.Add([.. indices]);
        return copy;
    }
}
