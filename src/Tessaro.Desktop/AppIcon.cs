using Raylib_cs;
using Tessaro.Desktop.Interim;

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
        var png = SvgRaster.ToPng(File.ReadAllText(path), Pixels, Pixels);
        if (png is null)
            return;
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
