using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Content.Cars;

/// <summary>Turns a new part's mesh into a worn one: dents pressed in and blotches of faded paint, rust and primer.</summary>
public static class Weathering
{
    private const float RustScale = 3.2f;
    private const float DentScale = 1.7f;

    /// <summary>How deep a worn panel's dents go at most, by default.</summary>
    public const float DentDepth = 0.04f;

    public static Mesh3D Rusty(Mesh3D fresh, float dentDepth = DentDepth, Vector3 seed = default)
    {
        var worn = fresh.Copy();
        var cells = new Cells();
        for (var i = 0; i < worn.VertexCount; i++)
        {
            var p = worn.Positions[i] + seed;
            worn.Positions[i] -= worn.Normals[i] * Dent(p, ref cells.Dent) * dentDepth;
            worn.Colors[i] = fresh.Colors[i] * RustColour(p, ref cells);
        }
        worn.RecalculateNormals();
        return worn;
    }

    /// <summary>The noise's last cells, one for each scale it is read at, from one corner of a mesh to the next.</summary>
    private struct Cells
    {
        public Noise.Cell Dent;
        public Noise.Octaves Rust;
        public Noise.Cell Fine;
        public Noise.Octaves Grime;
    }

    /// <summary>Blotchy grime over a colour, lighter than rust: for glass, lamps and plastic.</summary>
    public static Mesh3D Grimy(Mesh3D fresh, Color grime, Vector3 seed = default)
    {
        var worn = fresh.Copy();
        var cells = new Cells();
        for (var i = 0; i < worn.VertexCount; i++)
        {
            var grime01 = Noise.Fractal((worn.Positions[i] + seed) * 4f, ref cells.Grime);
            var t = Math.Clamp((grime01 - 0.35f) * 2.2f, 0f, 1f);
            worn.Colors[i] = Color.Lerp(fresh.Colors[i], grime, t);
        }
        return worn;
    }

    private static float Dent(Vector3 p, ref Noise.Cell cell)
    {
        var n = Noise.At(p * DentScale, ref cell);
        return MathF.Max(0f, n - 0.55f) / 0.45f;
    }

    private static Color RustColour(Vector3 p, ref Cells cells)
    {
        var n = Noise.Fractal(p * RustScale, ref cells.Rust);
        var fine = Noise.At(p * 11f, ref cells.Fine);
        if (n < 0.42f)
            return Color.Lerp(CarLooks.FadedPaint, CarLooks.Primer, MathF.Max(0f, fine - 0.6f) * 2f);
        if (n < 0.56f)
            return Color.Lerp(CarLooks.FadedPaint, CarLooks.Rust, (n - 0.42f) / 0.14f);
        return Color.Lerp(CarLooks.Rust, CarLooks.DarkRust, Math.Clamp((n - 0.56f) / 0.16f + fine * 0.3f, 0f, 1f));
    }
}
