/*
 * Turns an image's rectangle into textured quads and polygons and hands them to the painter, for
 * the image types that need more than one plain stretched quad. Image.Paint picks one of three
 * entry points by its type; for a filled image it passes the area already fitted to the sprite's
 * proportions. A radial fill goes on to build a fan whose edge points come from projecting
 * directions onto a unit square. Nothing is kept between calls, so the shapes are worked out
 * afresh on each paint.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>The shapes of sliced, tiled and filled images.</summary>
internal static class ImageMesh
{
    public static void Sliced(
        UiPainter painter,
        string? sprite,
        Rect area,
        Vector2 native,
        SliceBorders border,
        float borderScale,
        bool fillCenter,
        Color color
    )
    {
        // Borders shrink together when the rectangle is smaller than both of them.
        var fit = MathF.Min(
            1f,
            MathF.Min(
                area.Width / MathF.Max(0.001f, (border.Left + border.Right) * borderScale),
                area.Height / MathF.Max(0.001f, (border.Bottom + border.Top) * borderScale)
            )
        );
        // One factor serves both axes, so corners keep their proportions. Borders of 20 and 20 at
        // scale 1 in a width of 30 give a fit of 0.75: each is drawn 15 wide and the centre column
        // has no width left.
        var scale = borderScale * fit;
        // On the stack: panels are drawn every frame, and a drawn frame allocates nothing.
        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * scale, area.XMax - border.Right * scale, area.XMax];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.Bottom * scale, area.YMax - border.Top * scale, area.YMax];
        // Texture cuts use the unscaled borders, so scaling changes how large a border is drawn
        // but not which part of the sprite it shows.
        ReadOnlySpan<float> us = [0, border.Left / native.X, 1 - border.Right / native.X, 1];
        ReadOnlySpan<float> vs = [0, border.Bottom / native.Y, 1 - border.Top / native.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !fillCenter)
                    continue;
                var local = Rect.FromMinMax(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                var uv = Rect.FromMinMax(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                painter.Quad(sprite, local, uv, color);
            }
        }
    }

    public static void Tiled(UiPainter painter, string? sprite, Rect area, Vector2 tile, Color color)
    {
        // A step of zero or less would keep the loops below from ever reaching the far edge.
        if (tile.X <= 0 || tile.Y <= 0)
            return;
        for (var y = area.Y; y < area.YMax; y += tile.Y)
        {
            for (var x = area.X; x < area.XMax; x += tile.X)
            {
                // The last column and row are cut, not squeezed: a tile 32 wide in an area of 80
                // gives widths 32, 32 and 16, the last showing half of the sprite.
                var width = MathF.Min(tile.X, area.XMax - x);
                var height = MathF.Min(tile.Y, area.YMax - y);
                painter.Quad(
                    sprite,
                    new Rect(x, y, width, height),
                    new Rect(0, 0, width / tile.X, height / tile.Y),
                    color
                );
            }
        }
    }

    public static void Filled(
        UiPainter painter,
        string? sprite,
        Rect area,
        FillMethod method,
        float amount,
        bool reversed,
        Color color
    )
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;
        if (method == FillMethod.Radial)
        {
            Radial(painter, sprite, area, amount, reversed, color);
            return;
        }
        var horizontal = method == FillMethod.Horizontal;
        // These fractions place the quad and also pick its texture part, so the sprite is
        // uncovered rather than stretched. A reversed horizontal fill of 0.25 covers 0.75 to 1 of
        // both.
        var shown = horizontal
            ? new Rect(reversed ? 1 - amount : 0, 0, amount, 1)
            : new Rect(0, reversed ? 1 - amount : 0, 1, amount);
        var local = new Rect(
            area.X + area.Width * shown.X,
            area.Y + area.Height * shown.Y,
            area.Width * shown.Width,
            area.Height * shown.Height
        );
        painter.Quad(sprite, local, shown, color);
    }

    /// <summary>A sweep from the top, clockwise unless reversed, as a fan around the centre.</summary>
    private static void Radial(UiPainter painter, string? sprite, Rect area, float amount, bool reversed, Color color)
    {
        const int Steps = 48;
        const int Quarter = Steps / 4;
        // An amount of 0.3 gives 15 steps of 7.2 degrees, ending exactly at 108. The count must
        // not pass Steps, which the caller's clamp ensures, or the buffers below overflow.
        var count = Math.Max(1, (int)MathF.Ceiling(Steps * amount));
        // The centre and count + 1 points on the edge, on the stack like every other shape drawn each frame.
        Span<Vector2> uvs = stackalloc Vector2[Steps + 2];
        Span<Vector2> points = stackalloc Vector2[Steps + 2];
        var total = count + 2;
        uvs[0] = new(0.5f, 0.5f);
        for (var i = 0; i <= count; i++)
        {
            var turn = amount * i / count * MathF.Tau;
            // Y grows upwards, so a quarter turn points to the top and subtracting runs clockwise.
            var angle = MathF.PI / 2f + (reversed ? turn : -turn);
            uvs[i + 1] = OnSquare(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        for (var i = 0; i < total; i++)
            points[i] = area.PointAt(uvs[i]);
        // Split into fans of at most a quarter turn so each polygon stays convex.
        Span<Vector2> fanPoints = stackalloc Vector2[Quarter + 2];
        Span<Vector2> fanUvs = stackalloc Vector2[Quarter + 2];
        fanPoints[0] = points[0];
        fanUvs[0] = uvs[0];
        // Neighbouring fans share an edge point, which leaves no gap: 15 steps give points 1 to
        // 13, then 13 to 16.
        for (var start = 1; start < total - 1; start += Quarter)
        {
            var end = Math.Min(total - 1, start + Quarter);
            var length = 1;
            for (var i = start; i <= end; i++, length++)
            {
                fanPoints[length] = points[i];
                fanUvs[length] = uvs[i];
            }
            painter.Polygon(sprite, fanPoints[..length], fanUvs[..length], color);
        }
    }

    /// <summary>Projects a direction from the centre onto the edge of the unit square, as texture coordinates.</summary>
    private static Vector2 OnSquare(Vector2 direction)
    {
        // Dividing by the larger component puts it on the edge: (0.6, 0.8) becomes (0.75, 1), then
        // (0.875, 1).
        var reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var edge = direction / reach;
        return new Vector2(0.5f + edge.X / 2f, 0.5f + edge.Y / 2f);
    }
}
