using System.Numerics;
using Raylib_cs;
using Tessaro.Engine.Hosting;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop;

/// <summary>
/// Where the game's view is in the window now: the letterbox in window units (what the mouse reports) and its size
/// in framebuffer pixels (what is drawn), which differ on high-density displays.
/// </summary>
public readonly record struct WindowView(Letterbox Box, float PixelScale, float WindowHeight)
{
    public static WindowView Current()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var scale = width > 0 ? Raylib.GetRenderWidth() / (float)width : 1f;
        return new WindowView(Letterbox.Fit(width, height), scale > 0 ? scale : 1f, height);
    }

    /// <summary>The view's size in pixels, the unit of pointer events and of the interface's layout.</summary>
    public Vector2 PixelSize => Box.Size * PixelScale;

    /// <summary>The view in framebuffer pixels from the bottom left, for the renderer.</summary>
    public EngineRect Framebuffer =>
        new(Box.X * PixelScale, (WindowHeight - Box.Y - Box.Height) * PixelScale, PixelSize.X, PixelSize.Y);

    public bool Contains(Vector2 window) => Box.Contains(window);

    /// <summary>A mouse position in view pixels, y up, held to the view's edges.</summary>
    public Vector2 ToView(Vector2 window) => Vector2.Clamp(Box.ToView(window) * PixelScale, Vector2.Zero, PixelSize);
}
