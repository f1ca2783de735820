/*
 * Turns a finished TextLayout into a bitmap and tells where that bitmap belongs in the text's
 * area. Draw takes a padded rectangle from Bounds, sizes the bitmap from it, maps units to pixels
 * through the canvas, and lets DrawLayers paint the pieces. Bounds and the painting both start
 * from Offset, so the rectangle and the letters shift together. Layout and bounds have y down
 * while the style's shadow offset has y up, hence its changes of sign.
 */
using SkiaSharp;

namespace Tessaro.Engine.Graphics;

/// <summary>A rasterised text and where its pixels lie relative to the area's top-left corner, in units (y down).</summary>
public sealed record TextImage(RasterImage Image, Rect Bounds);

/// <summary>Draws a laid-out text with Skia: shadow first, then the ink outline, then the letters.</summary>
public static class TextRaster
{
    private const int MaxPixels = 4096;
    private const float Overhang = 4f;

    /// <summary>Rasterises a layout placed in an area of the given height at <paramref name="pixelsPerUnit"/>.</summary>
    public static TextImage Draw(TextLayout layout, TextStyle style, float areaHeight, float pixelsPerUnit)
    {
        var bounds = Bounds(layout, style, areaHeight);
        var width = Math.Clamp((int)MathF.Ceiling(bounds.Width * pixelsPerUnit), 1, MaxPixels);
        var height = Math.Clamp((int)MathF.Ceiling(bounds.Height * pixelsPerUnit), 1, MaxPixels);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Scales by the final bitmap size rather than by pixelsPerUnit, so the MaxPixels limit
            // squeezes the text instead of cutting it: bounds 5000 units wide at density 1 are
            // drawn at 4096 / 5000.
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.X, -bounds.Y);
            DrawLayers(canvas, layout, style, Offset(layout, style, areaHeight));
        }
        return new TextImage(new RasterImage(width, height, bitmap.Bytes), bounds);
    }

    /// <summary>How far down the block starts in its area, by vertical alignment.</summary>
    public static float Offset(TextLayout layout, TextStyle style, float areaHeight) =>
        style.VerticalAlign switch
        {
            TextVerticalAlign.Middle => (areaHeight - layout.Height) / 2,
            TextVerticalAlign.Bottom => areaHeight - layout.Height,
            _ => 0f,
        };

    private static Rect Bounds(TextLayout layout, TextStyle style, float areaHeight)
    {
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var piece in layout.Pieces)
        {
            left = Math.Min(left, piece.X);
            right = Math.Max(right, piece.X + piece.Width);
        }
        // True only when there are no pieces, as in a text of line feeds alone; the untouched
        // extremes give way to a span of one unit.
        if (left > right)
            (left, right) = (0, 1);
        var pad = style.OutlineWidth * layout.Scale + Overhang;
        var shadow = style.ShadowOffset * layout.Scale;
        var top = Offset(layout, style, areaHeight);
        // The shadow only ever moves an edge outwards: with offset (0, -5), outline 6 and scale 1,
        // pad is 10 and the rectangle reaches 10 above the block and 15 below it.
        return Rect.FromMinMax(
            new(left - pad + Math.Min(0, shadow.X), top - pad + Math.Min(0, -shadow.Y)),
            new(right + pad + Math.Max(0, shadow.X), top + layout.Height + pad + Math.Max(0, -shadow.Y))
        );
    }

    private static void DrawLayers(SKCanvas canvas, TextLayout layout, TextStyle style, float top)
    {
        var outline = style.OutlineWidth * layout.Scale;
        var shadow = style.ShadowOffset * layout.Scale;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (shadow != System.Numerics.Vector2.Zero && style.ShadowColor.A > 0)
            DrawPieces(canvas, layout, top, shadow.X, -shadow.Y, outline > 0 ? stroke : fill, style.ShadowColor);
        if (outline > 0)
            DrawPieces(canvas, layout, top, 0, 0, stroke, style.OutlineColor);
        // Drawn after the outlines of all pieces, so no outline covers a neighbour's letters; the
        // null colour lets each piece keep its own.
        DrawPieces(canvas, layout, top, 0, 0, fill, null);
    }

    private static void DrawPieces(
        SKCanvas canvas,
        TextLayout layout,
        float top,
        float dx,
        float dy,
        SKPaint paint,
        Color? color
    )
    {
        foreach (var piece in layout.Pieces)
        {
            var ink = color ?? piece.Color;
            paint.Color = new SKColor(Byte(ink.R), Byte(ink.G), Byte(ink.B), Byte(ink.A));
            using var font = new SKFont(piece.Typeface, piece.Size)
            {
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
            };
            canvas.DrawText(piece.Text, piece.X + dx, top + piece.Baseline + dy, SKTextAlign.Left, font, paint);
        }
    }

    /// <summary>
    /// Rounds to the nearest step, so 0.5 gives 128, and holds values outside 0 to 1 at the ends.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
