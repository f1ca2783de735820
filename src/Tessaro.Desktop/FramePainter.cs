using Raylib_cs;
using Tessaro.Desktop.Rendering;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop;

/// <summary>
/// Draws one display frame of a world: the 3D pass, the cameras' passes, then the interface, through the renderer into the
/// letterboxed view, with dark bars around it. Reads the world only.
/// </summary>
public sealed class FramePainter : IDisposable
{
    private static readonly Raylib_cs.Color bars = new(11, 16, 32, 255);
    private readonly SceneDrawer drawer = new();
    private readonly RaylibRenderer renderer = new();
    private readonly Raylib3DPass pass3D = new();

    // One report for a run of failing frames, not sixty a second.
    private bool failing;

    /// <summary>What the last frame cost the renderer: draw calls, quads, triangles, uploads.</summary>
    public RenderStats Stats => renderer.Stats;

    public IRenderBackend Backend => renderer;

    /// <summary>Draws and shows a frame in the window; a failure is reported once and the game plays on.</summary>
    public void Draw(World world, WindowView view)
    {
        Capture(world);
        Raylib.BeginDrawing();
        try
        {
            Paint(world, view.Framebuffer, reuse3D: true);
        }
        catch (Exception e)
        {
            if (!failing)
                world.Errors.Report("FramePainter Draw", e);
            failing = true;
        }
        finally
        {
            Raylib.EndDrawing();
        }
    }

    /// <summary>Takes the pictures the world's cameras asked for; called before any target is bound.</summary>
    public void Capture(World world)
    {
        try
        {
            pass3D.Capture();
        }
        catch (Exception e)
        {
            world.Errors.Report("FramePainter Capture", e);
        }
    }

    /// <summary>Draws into the bound target, the view at <paramref name="framebufferView"/>.</summary>
    public void Paint(World world, EngineRect framebufferView) => Paint(world, framebufferView, reuse3D: false);

    // Only the window's own frames may keep a 3D picture: keeping it binds a target, which would unbind another's.
    private void Paint(World world, EngineRect framebufferView, bool reuse3D)
    {
        Raylib.ClearBackground(bars);
        if (reuse3D)
            pass3D.DrawReusing(framebufferView);
        else
            pass3D.Draw(framebufferView);
        var list = drawer.Build(world);
        UiRendering.Draw(world, list);
        renderer.ViewRect = framebufferView;
        renderer.Render(list);
        failing = false;
    }

    public void Dispose()
    {
        pass3D.Dispose();
        renderer.Dispose();
    }
}
