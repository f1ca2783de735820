using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;

namespace Tessaro.Desktop;

/// <summary>
/// Rasterises the sprites at the window's own density instead of the reference canvas's: a 540 x 960 view shows a
/// quarter of the pixels a 1080 x 1920 page holds, and drawing them larger only to shrink them cost the atlas pages
/// (and the driver's copies of them) four times the memory for the same picture.
/// </summary>
public static class SpriteDensity
{
    /// <summary>Densities go in steps, so that dragging the window's edge does not redraw every sprite each frame.</summary>
    private const float Step = 0.125f;

    /// <summary>Never more pixels than the reference canvas: what the sprites were drawn at before.</summary>
    private const float Most = 1f;

    /// <summary>The density that keeps a view of this size sharp: its scale from the reference canvas, rounded up.</summary>
    public static float For(Vector2 viewPixels)
    {
        var reference = CanvasScaler.DefaultReference;
        var scale = Math.Max(viewPixels.X / reference.X, viewPixels.Y / reference.Y);
        if (!float.IsFinite(scale) || scale <= 0)
            return Most;
        return Math.Clamp(MathF.Ceiling(scale / Step - 0.001f) * Step, Step, Most);
    }

    /// <summary>Sets the density for the window's first view, before anything is drawn.</summary>
    public static void Start(SpriteLibrary sprites, Vector2 viewPixels) => sprites.SetPixelsPerUnit(For(viewPixels));

    /// <summary>Raises the density when the window grew past its step; a smaller window keeps the sharper sprites.</summary>
    public static void Follow(SpriteLibrary sprites, Vector2 viewPixels)
    {
        var wanted = For(viewPixels);
        if (wanted > sprites.PixelsPerUnit)
            sprites.SetPixelsPerUnit(wanted);
    }
}
