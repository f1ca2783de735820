using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Camera3D = Tessaro.Engine.Graphics3D.Camera3D;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// Pictures for the game, drawn off screen on the window's device: one camera rendered at once into a picture of its
/// own size, or the whole view painted as the next frame will show it.
/// </summary>
public sealed class RaylibViewCapture(World world, Func<System.Numerics.Vector2> viewSize) : IViewCapture, IDisposable
{
    private readonly Raylib3DPass pass = new();
    private FramePainter? painter;

    public PixelImage? RenderCamera(Camera3D camera, int width, int height) =>
        Offscreen(width, height, () => pass.Draw(new EngineRect(0, 0, width, height), camera, width / (float)height));

    public PixelImage? ReadScreen()
    {
        var size = viewSize();
        var (width, height) = ((int)size.X, (int)size.Y);
        if (width <= 0 || height <= 0)
            return null;
        painter ??= new FramePainter();
        return Offscreen(width, height, () => painter.Paint(world, new EngineRect(0, 0, width, height)));
    }

    private static PixelImage Offscreen(int width, int height, Action draw)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            draw();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render targets are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[width * height * 4];
            unsafe
            {
                Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
            }
            Raylib.UnloadImage(image);
            return new PixelImage(width, height, bytes);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        pass.Dispose();
        painter?.Dispose();
    }
}
