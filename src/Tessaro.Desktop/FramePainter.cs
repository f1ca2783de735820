using Raylib_cs;
using Tessaro.Desktop.Rendering;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop;

/// <summary>
/// Draws one display frame of a world: the cameras' passes, then the interface, through the renderer into the
/// letterboxed view, with dark bars around it. Reads the world only.
/// </summary>
public sealed class FramePainter : IDisposable
{
    private static readonly Raylib_cs.Color bars = new(11, 16, 32, 255);
    private readonly SceneDrawer drawer = new();
    private readonly RaylibRenderer renderer = new();

    /// <summary>What the last frame cost the renderer: draw calls, quads, triangles, uploads.</summary>
    public RenderStats Stats => renderer.Stats;

    public IRenderBackend Backend => renderer;

    /// <summary>Draws and shows a frame in the window.</summary>
    public void Draw(World world, WindowView view)
    {
        Raylib.BeginDrawing();
        Paint(world, view.Framebuffer);
        Raylib.EndDrawing();
    }

    /// <summary>Draws into the bound target, the view at <paramref name="framebufferView"/>.</summary>
    public void Paint(World world, EngineRect framebufferView)
    {
        Raylib.ClearBackground(bars);
        var list = drawer.Build(world);
        UiRendering.Draw(world, list);
        renderer.ViewRect = framebufferView;
        renderer.Render(list);
    }

    public void Dispose() => renderer.Dispose();
}
