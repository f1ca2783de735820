using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Tessaro.Desktop;

/// <summary>The window's icon, rasterised from the game's SVG icon when the window opens.</summary>
public static class AppIcon
{
    private const int Pixels = 128;
    private static readonly string path = Path.Combine(AppContext.BaseDirectory, "assets", "art", "app_icon.svg");

    public static void Apply()
    {
        // A missing icon is cosmetic: the window opens with the system's default instead.
        if (!File.Exists(path))
            return;
        var png = ToPng(File.ReadAllText(path));
        if (png is null)
            return;
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>PNG bytes of the drawing stretched to the icon's square; null if unreadable.</summary>
    private static byte[]? ToPng(string svgText)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText);
        if (picture is null)
            return null;
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Pixels / bounds.Width, Pixels / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
