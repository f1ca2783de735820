using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>Draws a sprite at its object, tinted, flipped, and simple, sliced or tiled at a size.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, multiplied with the picture.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in local units; the sprite's own size when not set.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Adds light instead of covering (glows, sparks).</summary>
    public bool Additive { get; set; }

    /// <summary>The size the sprite is drawn at.</summary>
    public Vector2 DrawnSize => Size ?? Sprite?.Size ?? Vector2.Zero;

    /// <summary>The drawn rectangle in local units, around the sprite's pivot.</summary>
    public Rect LocalBounds
    {
        get
        {
            var size = DrawnSize;
            var min = -(Sprite?.Pivot ?? new Vector2(0.5f)) * size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The smallest world rectangle (in x and y) around the drawn sprite.</summary>
    public Rect WorldBounds
    {
        get
        {
            var local = LocalBounds;
            var matrix = Owner.WorldMatrix;
            var a = Flat(Vector3.Transform(new Vector3(local.X, local.Y, 0), matrix));
            var b = Flat(Vector3.Transform(new Vector3(local.XMax, local.Y, 0), matrix));
            var c = Flat(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), matrix));
            var d = Flat(Vector3.Transform(new Vector3(local.X, local.YMax, 0), matrix));
            return Rect.FromMinMax(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
            );
        }
    }

    public override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
            return;
        var world = Owner.WorldMatrix;
        if (FlipX || FlipY)
            world = Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * world;
        context.SetTransform(world);
        var color = Additive ? PremultipliedColor.PackAdditive(Color) : PremultipliedColor.Pack(Color);
        SpriteDrawing.Draw(context, sprite, DrawnSize, DrawMode, color);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
