/*
 * Turns a text run into textured quads, back to front. Write picks one raster size and stroke
 * share, then each Layer call walks the same pen path with its own glyph form, colour and shift.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>Writes a run of text as glyph quads: its shadow, then its outline, then its letters.</summary>
internal static class UiTextWriter
{
    public static void Write(DrawList list, UiTextRun run, UiGlyphs glyphs, Func<Vector2, Vector3> toDevice)
    {
        // Also keeps the size above zero for the division in StrokeShare.
        if (run.PixelSize < 1f)
            return;
        var raster = UiGlyphs.RasterSize(run.PixelSize);
        var stroke = UiGlyphs.StrokeShare(run.OutlinePixels, run.PixelSize);
        var outlined = stroke > 0 && run.OutlineColor.A > 0;
        // Outlined text casts the shadow of its stroked form, so the shadow is as wide as the
        // outline.
        if (run.ShadowColor.A > 0)
            Layer(list, run, glyphs, toDevice, raster, outlined ? stroke : 0, run.ShadowColor, run.ShadowPixels);
        if (outlined)
            Layer(list, run, glyphs, toDevice, raster, stroke, run.OutlineColor, Vector2.Zero);
        // Drawn last, since the stroke is centred on the letter's edge and its inner half must be
        // covered.
        Layer(list, run, glyphs, toDevice, raster, 0, run.Color, Vector2.Zero);
    }

    private static void Layer(
        DrawList list,
        UiTextRun run,
        UiGlyphs glyphs,
        Func<Vector2, Vector3> toDevice,
        float raster,
        float stroke,
        Color color,
        Vector2 shift
    )
    {
        // RasterSize rounds up, so this is at most about 1: 20 pixels uses a raster of about 22.6
        // and a scale of 0.88.
        var scale = run.PixelSize / raster;
        var stretch = new Vector2(scale * run.StretchX, scale);
        var packed = PremultipliedColor.Pack(color);
        var pen = run.Baseline + shift;
        foreach (var c in run.Text)
        {
            var glyph = glyphs.Get(c, run.Weight, raster, stroke);
            if (glyph is not null)
                Quad(list, glyph, pen + glyph.Offset * stretch, glyph.Size * stretch, packed, toDevice);
            // Letters without ink, such as a space, have no glyph but still move the pen.
            pen.X += UiFonts.Advance(c, run.Weight) * run.PixelSize / UiFonts.ReferenceSize * run.StretchX;
        }
    }

    private static void Quad(
        DrawList list,
        UiGlyphs.Glyph glyph,
        Vector2 min,
        Vector2 size,
        uint color,
        Func<Vector2, Vector3> toDevice
    )
    {
        var max = min + size;
        var uv = glyph.Uv;
        // View y runs up while atlas rows run down, so the lower corners take YMax.
        list.AddQuad(
            glyph.Texture,
            new DrawVertex(toDevice(min), new Vector2(uv.X, uv.YMax), color),
            new DrawVertex(toDevice(new Vector2(max.X, min.Y)), new Vector2(uv.XMax, uv.YMax), color),
            new DrawVertex(toDevice(max), new Vector2(uv.XMax, uv.Y), color),
            new DrawVertex(toDevice(new Vector2(min.X, max.Y)), new Vector2(uv.X, uv.Y), color)
        );
    }
}
