namespace Tessaro.Engine.Graphics;

/// <summary>
/// What draws a frame on a real device. The host builds a <see cref="DrawList"/> (with a <see cref="SceneDrawer"/>)
/// and hands it over; the backend uploads changed textures, executes the passes and can read the result back.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Where the game's view sits in the window's framebuffer, in framebuffer pixels from the bottom left.</summary>
    Rect ViewRect { get; set; }

    /// <summary>Counts from the last frame drawn.</summary>
    RenderStats Stats { get; }

    /// <summary>Draws the passes of a list into the view; the host presents the frame.</summary>
    void Render(DrawList list);

    /// <summary>The view's pixels as last drawn: straight RGBA, rows from the top.</summary>
    PixelImage ReadPixels();

    /// <summary>Frees the device copy of a texture that will not be drawn again.</summary>
    void Release(Texture texture);
}

/// <summary>What a backend did in one frame.</summary>
public readonly record struct RenderStats(int DrawCalls, int Quads, int Triangles, int TextureUploads);

/// <summary>Straight RGBA pixels, rows from the top.</summary>
public sealed record PixelImage(int Width, int Height, byte[] Rgba);
