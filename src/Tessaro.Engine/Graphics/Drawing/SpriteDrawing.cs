using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>Appends a sprite's quads, for any renderer that shows sprites (interface images too).</summary>
public static class SpriteDrawing
{
    /// <summary>Draws a sprite around its pivot at a size, in the context's current transform.</summary>
    public static void Draw(DrawContext context, Sprite sprite, Vector2 size, SpriteDrawMode mode, uint color)
    {
        // A sprite another thread is still rasterising shows from the next frame on.
        if (!sprite.TryGetPixels(out var texture, out var uv))
            return;
        if (mode == SpriteDrawMode.Simple || !sprite.Borders.IsSet && mode == SpriteDrawMode.Sliced)
        {
            var min = -sprite.Pivot * size;
            context.AddRect(texture, min, min + size, uv, color);
            return;
        }
        Span<SliceSegment> xs = stackalloc SliceSegment[SpriteGeometry.MaxSegments];
        Span<SliceSegment> ys = stackalloc SliceSegment[SpriteGeometry.MaxSegments];
        var (xCount, yCount) = SpriteGeometry.Build(sprite, size, mode, xs, ys);
        for (var j = 0; j < yCount; j++)
        {
            for (var i = 0; i < xCount; i++)
                DrawCell(context, texture, uv, xs[i], ys[j], color);
        }
    }

    private static void DrawCell(
        DrawContext context,
        Texture texture,
        Rect uv,
        SliceSegment x,
        SliceSegment y,
        uint color
    )
    {
        // Sources count from the bottom of the picture; texture rows count from the top.
        var cellUv = new Rect(
            uv.X + x.SourceFrom * uv.Width,
            uv.Y + (1f - y.SourceTo) * uv.Height,
            (x.SourceTo - x.SourceFrom) * uv.Width,
            (y.SourceTo - y.SourceFrom) * uv.Height
        );
        context.AddRect(texture, new Vector2(x.From, y.From), new Vector2(x.To, y.To), cellUv, color);
    }
}
