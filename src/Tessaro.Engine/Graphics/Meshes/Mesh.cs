using System.Numerics;
using System.Runtime.InteropServices;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Geometry built at run time: positions, texture coordinates (v from the top), straight colours and triangle
/// indices. Clearing keeps the lists' storage, so a mesh rebuilt every frame does not allocate.
/// </summary>
public sealed class Mesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector2> uvs2 = [];
    private readonly List<uint> colors = [];
    private readonly List<int> indices = [];

    public string Name { get; set; } = "mesh";

    public int VertexCount => positions.Count;

    public int IndexCount => indices.Count;

    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(positions);

    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(uvs);

    /// <summary>A second set of texture coordinates, for materials that blend two pictures; empty when unused.</summary>
    public ReadOnlySpan<Vector2> Uvs2 => CollectionsMarshal.AsSpan(uvs2);

    /// <summary>Premultiplied packed colours, one a vertex.</summary>
    public ReadOnlySpan<uint> Colors => CollectionsMarshal.AsSpan(colors);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Raised on every change, so users can tell a rebuilt mesh.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        positions.Clear();
        uvs.Clear();
        uvs2.Clear();
        colors.Clear();
        indices.Clear();
        Version++;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        positions.Add(position);
        uvs.Add(uv);
        colors.Add(PremultipliedColor.Pack(color));
        Version++;
        return positions.Count - 1;
    }

    /// <summary>Adds a vertex with a white colour.</summary>
    public int AddVertex(Vector3 position, Vector2 uv) => AddVertex(position, uv, Color.White);

    /// <summary>Adds a triangle; counter-clockwise by convention, though both sides draw.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
        Version++;
    }

    /// <summary>Adds two triangles over four vertices in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Replaces every position; texture coordinates and colours keep their values and are padded to match.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        Replace(positions, values);
        Pad(uvs, Vector2.Zero);
        Pad(colors, uint.MaxValue);
    }

    /// <summary>Replaces the texture coordinates of channel 0 or 1.</summary>
    public void SetUvs(int channel, ReadOnlySpan<Vector2> values) => Replace(channel == 0 ? uvs : uvs2, values);

    /// <summary>Replaces the colours, one a vertex.</summary>
    public void SetColors(ReadOnlySpan<Color> values)
    {
        colors.Clear();
        foreach (var color in values)
            colors.Add(PremultipliedColor.Pack(color));
        Version++;
    }

    /// <summary>Replaces the triangle indices, three a triangle.</summary>
    public void SetTriangles(ReadOnlySpan<int> values) => Replace(indices, values);

    /// <summary>Moves a vertex.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        positions[index] = position;
        Version++;
    }

    /// <summary>Recolours a vertex.</summary>
    public void SetColor(int index, Color color)
    {
        colors[index] = PremultipliedColor.Pack(color);
        Version++;
    }

    private void Replace<T>(List<T> list, ReadOnlySpan<T> values)
    {
        list.Clear();
        list.AddRange(values);
        Version++;
    }

    private void Pad<T>(List<T> list, T value)
    {
        if (list.Count > positions.Count)
            list.RemoveRange(positions.Count, list.Count - positions.Count);
        while (list.Count < positions.Count)
            list.Add(value);
    }

    /// <summary>The smallest rectangle (in x and y) around every vertex.</summary>
    public Rect Bounds()
    {
        if (positions.Count == 0)
            return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
