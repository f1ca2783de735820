using SkiaSharp;
using Svg.Skia;

namespace Tessaro.Desktop.Interim;

/// <summary>Turns SVG text into PNG bytes of a given size, for the window icon and the interim drawing.</summary>
public static class SvgRaster
{
    /// <summary>PNG bytes of the drawing stretched to <paramref name="width"/> x <paramref name="height"/>; null if unreadable.</summary>
    public static byte[]? ToPng(string svgText, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText);
        if (picture is null || width <= 0 || height <= 0)
            return null;
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The drawing's own width-to-height ratio, or 1 when it has none.</summary>
    public static float Aspect(string svgText)
    {
        using var svg = new SKSvg();
        var bounds = svg.FromSvg(svgText)?.CullRect ?? SKRect.Empty;
        return bounds.Height > 0 ? bounds.Width / bounds.Height : 1f;
    }
}
