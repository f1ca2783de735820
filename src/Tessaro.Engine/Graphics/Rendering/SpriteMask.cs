using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Marks the opaque pixels of a sprite as a mask instead of drawing them. Renderers drawn after it in the same camera
/// with <see cref="MaskInteraction.VisibleInsideMask"/> show only inside the marks, and those with
/// <see cref="MaskInteraction.VisibleOutsideMask"/> only outside. Marks last until the camera's pass ends.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>The mask's size in local units; the sprite's own size when not set.</summary>
    public Vector2? Size { get; set; }

    public override void Draw(DrawContext context)
    {
        if (Sprite is null)
            return;
        context.SetTransform(Owner.WorldMatrix);
        var before = context.List.Stencil;
        context.List.Stencil = StencilMode.WriteMask;
        SpriteDrawing.Draw(context, Sprite, Size ?? Sprite.Size, SpriteDrawMode.Simple, uint.MaxValue);
        context.List.Stencil = before;
    }
}
