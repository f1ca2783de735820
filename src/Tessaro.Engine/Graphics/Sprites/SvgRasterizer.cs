using SkiaSharp;
using Svg.Skia;

namespace Tessaro.Engine.Graphics;

/// <summary>Premultiplied RGBA pixels of a drawing, rows from the top.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);

/// <summary>Turns SVG text into premultiplied pixels with Skia, at a given number of pixels per unit.</summary>
public static class SvgRasterizer
{
    /// <summary>Rasterises a drawing whose size in units is known, at <paramref name="pixelsPerUnit"/>.</summary>
    public static RasterImage Rasterize(string svg, System.Numerics.Vector2 size, float pixelsPerUnit)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(size.X * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling(size.Y * pixelsPerUnit));
        using var document = new SKSvg();
        using var picture = document.FromSvg(svg) ?? throw new FormatException("The drawing could not be read");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            if (bounds.Width > 0 && bounds.Height > 0)
                canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return new RasterImage(width, height, bitmap.Bytes);
    }
}
