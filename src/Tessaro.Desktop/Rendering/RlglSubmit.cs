using Raylib_cs;
using Tessaro.Engine.Graphics;

namespace Tessaro.Desktop.Rendering;

/// <summary>Feeds draw-list geometry to rlgl's batch, in chunks that always fit it.</summary>
internal static class RlglSubmit
{
    // Enough quads per submission that rlgl's batch rarely splits them, small enough to always fit.
    private const int QuadsPerChunk = 1024;

    public static int Quads(ReadOnlySpan<DrawVertex> vertices, uint texture)
    {
        for (var start = 0; start < vertices.Length; start += QuadsPerChunk * 4)
        {
            var count = Math.Min(QuadsPerChunk * 4, vertices.Length - start);
            Rlgl.CheckRenderBatchLimit(count);
            // rlgl resets the texture when the draw mode changes, so the texture goes after Begin.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(texture);
            for (var i = start; i < start + count; i++)
                Emit(vertices[i]);
            Rlgl.End();
        }
        return vertices.Length / 4;
    }

    public static int Triangles(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices, uint texture)
    {
        const int IndicesPerChunk = QuadsPerChunk * 3;
        for (var start = 0; start < indices.Length; start += IndicesPerChunk)
        {
            var count = Math.Min(IndicesPerChunk, indices.Length - start);
            count -= count % 3;
            Rlgl.CheckRenderBatchLimit(count);
            // A texture change opens a new rlgl draw without setting its mode, which then reads as quads; a change of
            // mode resets the texture. Setting the texture on both sides of Begin leaves a triangle draw with it.
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            for (var i = start; i < start + count; i++)
                Emit(vertices[indices[i]]);
            Rlgl.End();
        }
        return indices.Length / 3;
    }

    private static void Emit(in DrawVertex vertex)
    {
        var c = vertex.Color;
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, 0f);
    }
}
