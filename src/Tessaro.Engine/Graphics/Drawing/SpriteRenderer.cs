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
}
