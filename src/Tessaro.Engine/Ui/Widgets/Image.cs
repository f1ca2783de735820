using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges and centre stretched (nine-slice).</summary>
    Sliced,

    /// <summary>The sprite repeated at its natural size.</summary>
    Tiled,

    /// <summary>Only part of the sprite, by <see cref="Image.FillAmount"/>, for bars and timers.</summary>
    Filled,
}

/// <summary>Which way a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, starting at the top.</summary>
    Radial,
}

/// <summary>
/// A sprite (or a plain colour when none is set) in a rectangle. A fully transparent image still takes hits, which
/// is how invisible blockers and enlarged touch areas are made.
/// </summary>
public sealed class Image : Graphic
{
    private string? sprite;

    public string? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            sprite = value;
            UiGraphicsSeam.RasterizeAhead(value);
        }
    }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The shown part of a filled image, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Horizontal and vertical fills grow from the right or the top instead; a radial fill runs anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Nine-slice borders in sprite units; when unset the sprite library's are used.</summary>
    public SliceBorders? Border { get; set; }

    /// <summary>Draws the borders of a sliced image this many times larger than the sprite's own units.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>False leaves the middle of a sliced image out (a frame).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The sprite's natural size, or zero when the library does not know it.</summary>
    public Vector2 NativeSize => UiGraphicsSeam.SpriteSize(World, Sprite) ?? Vector2.Zero;

    public override Vector2 PreferredSize => NativeSize;

    protected internal override void Paint(UiPainter painter)
    {
        var area = Rect.Rect;
        var native = UiGraphicsSeam.SpriteSize(World, Sprite);
        switch (Type)
        {
            case ImageType.Sliced when native is { } size:
                ImageMesh.Sliced(
                    painter,
                    Sprite,
                    area,
                    size,
                    Border ?? UiGraphicsSeam.SpriteBorder(World, Sprite),
                    BorderScale,
                    FillCenter,
                    Color
                );
                break;
            case ImageType.Tiled when native is { } size:
                ImageMesh.Tiled(painter, Sprite, area, size, Color);
                break;
            case ImageType.Filled:
                ImageMesh.Filled(painter, Sprite, Fitted(area, native), FillMethod, FillAmount, FillReversed, Color);
                break;
            default:
                painter.Quad(Sprite, Fitted(area, native), new Rect(0, 0, 1, 1), Color);
                break;
        }
    }

    private Rect Fitted(Rect area, Vector2? native)
    {
        if (!PreserveAspect || native is not { X: > 0, Y: > 0 } size)
            return area;
        var scale = MathF.Min(area.Width / size.X, area.Height / size.Y);
        var shown = size * scale;
        return new Rect(area.Center.X - shown.X / 2f, area.Center.Y - shown.Y / 2f, shown.X, shown.Y);
    }
}
