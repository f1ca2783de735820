using Tessaro.Engine.Graphics;

namespace Tessaro.Desktop.Rendering;

/// <summary>Cuts the game's view out of a framebuffer read back with rows from the top.</summary>
internal static class FramebufferImage
{
    public static PixelImage Crop(ReadOnlySpan<byte> screen, int width, int height, Rect view)
    {
        if (view.Width <= 0 || view.Height <= 0)
            view = new Rect(0, 0, width, height);
        var x = Math.Clamp((int)view.X, 0, width);
        var w = Math.Clamp((int)view.Width, 0, width - x);
        // The view rectangle counts from the bottom; the read-back rows count from the top.
        var top = Math.Clamp(height - (int)(view.Y + view.Height), 0, height);
        var h = Math.Clamp((int)view.Height, 0, height - top);
        var pixels = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
            screen.Slice(((top + row) * width + x) * 4, w * 4).CopyTo(pixels.AsSpan(row * w * 4));
        return new PixelImage(w, h, pixels);
    }
}
