using System.Numerics;
using Raylib_cs;
using Tessaro.Engine.Graphics3D;
using EngineColor = Tessaro.Engine.Graphics.Color;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// Device copies of 3D sub-meshes, one per mesh, sub-mesh and material: the triangles laid out flat in the mesh's own
/// space with the material's colour and look baked into each vertex, and the paint of a paint layer blended over it. A
/// copy is rebuilt when its mesh changes and recoloured when its material's colour or its paint does; copies unused for
/// a while are freed.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int ColorBuffer = 3;
    private const int TangentBuffer = 4;
    private const int SecondUvBuffer = 5;
    private const int FramesKept = 120;
    private const float SelfLitMarker = 2f;
    private readonly Dictionary<(Mesh3D, int, Material3D), Entry> entries = [];
    private long frame;

    /// <summary>Marks the start of a frame, and frees the copies that have gone unused.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % FramesKept != 0)
            return;
        foreach (var (key, entry) in entries.Where(e => frame - e.Value.LastUsed > FramesKept).ToList())
        {
            entry.Unload();
            entries.Remove(key);
        }
    }

    /// <summary>The device copy of one sub-mesh, made or refreshed as needed; null for an empty one.</summary>
    public Mesh? Get(Mesh3D mesh, int subMesh, Material3D material, PaintableMesh3D? paint = null)
    {
        var key = (mesh, subMesh, material);
        if (!entries.TryGetValue(key, out var entry) || entry.Version != mesh.Version || entry.Sharp != IsSharp(paint))
        {
            entry?.Unload();
            entry = Build(mesh, subMesh, material, paint);
            entries[key] = entry;
        }
        else if (entry.Look != LookOf(material) || entry.PaintVersion != PaintVersionOf(paint))
            Recolour(entry, mesh, subMesh, material, paint);
        entry.LastUsed = frame;
        return entry.Empty ? null : entry.Mesh;
    }

    private static int PaintVersionOf(PaintableMesh3D? paint) => paint?.Version ?? -1;

    private static bool IsSharp(PaintableMesh3D? paint) => paint is { SharpEdges: true };

    private static (EngineColor, Vector2, float) LookOf(Material3D m) =>
        (
            m.Color,
            m.Emission > 0f ? new Vector2(SelfLitMarker + m.Emission, 0f) : new Vector2(m.Metallic, m.Smoothness),
            m.VertexColorStrength
        );

    private static unsafe Entry Build(Mesh3D source, int subMesh, Material3D material, PaintableMesh3D? paint)
    {
        var indices = source.SubMeshes[subMesh];
        var entry = new Entry
        {
            Version = source.Version,
            Look = LookOf(material),
            PaintVersion = PaintVersionOf(paint),
            Sharp = IsSharp(paint),
        };
        if (indices.Count == 0)
            return entry with { Empty = true };
        var mesh = new Mesh(indices.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        if (entry.Sharp)
        {
            mesh.AllocTangents();
            mesh.AllocTexCoords2();
        }
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (var i = 0; i < indices.Count; i++)
        {
            positions[i] = source.Positions[indices[i]];
            normals[i] = source.Normals[indices[i]];
        }
        FillLook(mesh, source, indices, entry.Look, paint);
        Raylib.UploadMesh(ref mesh, false);
        entry.Mesh = mesh;
        return entry;
    }

    private static unsafe void Recolour(
        Entry entry,
        Mesh3D source,
        int subMesh,
        Material3D material,
        PaintableMesh3D? paint
    )
    {
        entry.Look = LookOf(material);
        entry.PaintVersion = PaintVersionOf(paint);
        if (entry.Empty)
            return;
        var mesh = entry.Mesh;
        FillLook(mesh, source, source.SubMeshes[subMesh], entry.Look, paint);
        Raylib.UpdateMeshBuffer(mesh, ColorBuffer, mesh.Colors, mesh.VertexCount * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, mesh.VertexCount * 8, 0);
        if (entry.Sharp)
        {
            Raylib.UpdateMeshBuffer(mesh, TangentBuffer, mesh.Tangents, mesh.VertexCount * 16, 0);
            Raylib.UpdateMeshBuffer(mesh, SecondUvBuffer, mesh.TexCoords2, mesh.VertexCount * 8, 0);
        }
        entry.Mesh = mesh;
    }

    // A soft layer is blended into the vertex colours here; a sharp one travels beside them (its colour in the
    // tangents, its amount in the second texture channel) so the sticker shader can cut its edge per pixel.
    private static void FillLook(
        Mesh mesh,
        Mesh3D source,
        List<int> indices,
        (EngineColor Tint, Vector2 Look, float VertexStrength) look,
        PaintableMesh3D? paint
    )
    {
        var colours = mesh.ColorsAs<Color>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var painted = paint is null ? [] : paint.Mask;
        var sharp = paint is { SharpEdges: true };
        var paintColours = sharp ? mesh.TangentsAs<Vector4>() : [];
        var amounts = sharp ? mesh.TexCoords2As<Vector2>() : [];
        for (var i = 0; i < indices.Count; i++)
        {
            var vertex = EngineColor.Lerp(EngineColor.White, source.Colors[indices[i]], look.VertexStrength);
            var c = vertex * look.Tint;
            var amount = indices[i] < painted.Length ? painted[indices[i]] : 0f;
            var p = amount > 0f ? PaintedColour(paint!, source.Colors[indices[i]]).WithAlpha(c.A) : c;
            if (sharp)
            {
                paintColours[i] = new Vector4(p.R, p.G, p.B, p.A);
                amounts[i] = new Vector2(amount, 1f);
            }
            else
                c = EngineColor.Lerp(c, p, amount);
            colours[i] = new Color(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
            uvs[i] = look.Look;
        }
    }

    // A paint material recolours the surface as that material would draw it; without one the paint is a flat colour.
    private static EngineColor PaintedColour(PaintableMesh3D paint, EngineColor vertex) =>
        paint.PaintMaterial is { } look
            ? EngineColor.Lerp(EngineColor.White, vertex, look.VertexColorStrength) * look.Color
            : paint.PaintColor;

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Unload();
        entries.Clear();
    }

    /// <summary>One device copy.</summary>
    private sealed record Entry
    {
        public Mesh Mesh;
        public int Version;
        public (EngineColor, Vector2, float) Look;
        public int PaintVersion;
        public bool Sharp;
        public long LastUsed;
        public bool Empty;

        public void Unload()
        {
            if (!Empty && Mesh.VaoId != 0)
                Raylib.UnloadMesh(Mesh);
        }
    }
}
