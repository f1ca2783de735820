using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>How a sprite fills the size it is given.</summary>
public enum SpriteDrawMode
{
    /// <summary>The whole picture stretched to the size.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch along one axis, the middle along both.</summary>
    Sliced,

    /// <summary>Like sliced, but the middle and the edges repeat at the picture's own size instead of stretching.</summary>
    Tiled,
}

/// <summary>One span of a sprite along one axis: where it lies in local units and which part of the picture it shows.</summary>
public readonly record struct SliceSegment(float From, float To, float SourceFrom, float SourceTo);

/// <summary>
/// Lays out a sprite along each axis as segments; the quads of a drawing are every pair of an x and a y segment.
/// Sources are fractions of the picture, 0 at the left or bottom.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>More repeats than this along one axis stretch the last one instead.</summary>
    public const int MaxSegments = 66;

    /// <summary>Fills the x and y segments of a sprite drawn at <paramref name="size"/>; returns their counts.</summary>
    public static (int X, int Y) Build(
        Sprite sprite,
        Vector2 size,
        SpriteDrawMode mode,
        Span<SliceSegment> xs,
        Span<SliceSegment> ys
    )
    {
        var origin = -sprite.Pivot * size;
        var borders = mode == SpriteDrawMode.Simple ? SliceBorders.None : sprite.Borders;
        var tiled = mode == SpriteDrawMode.Tiled;
        var x = Axis(origin.X, size.X, sprite.Size.X, borders.Left, borders.Right, tiled, xs);
        var y = Axis(origin.Y, size.Y, sprite.Size.Y, borders.Bottom, borders.Top, tiled, ys);
        return (x, y);
    }

    /// <summary>The segments of one axis: a low border, the middle (stretched or repeated), a high border.</summary>
    public static int Axis(
        float origin,
        float length,
        float sourceLength,
        float low,
        float high,
        bool tiled,
        Span<SliceSegment> into
    )
    {
        if (sourceLength <= 0f)
            return 0;
        var shrink = low + high > Math.Abs(length) && low + high > 0 ? Math.Abs(length) / (low + high) : 1f;
        var lowDrawn = low * shrink * Math.Sign(length);
        var highDrawn = high * shrink * Math.Sign(length);
        var lowSource = low / sourceLength;
        var highSource = 1f - high / sourceLength;
        var count = 0;
        if (low > 0)
            into[count++] = new SliceSegment(origin, origin + lowDrawn, 0f, lowSource);
        var middleFrom = origin + lowDrawn;
        var middleTo = origin + length - highDrawn;
        if (middleTo != middleFrom && highSource > lowSource)
            count = Middle(middleFrom, middleTo, lowSource, highSource, sourceLength, tiled, into, count);
        if (high > 0)
            into[count++] = new SliceSegment(origin + length - highDrawn, origin + length, highSource, 1f);
        return count;
    }

    private static int Middle(
        float from,
        float to,
        float sourceFrom,
        float sourceTo,
        float sourceLength,
        bool tiled,
        Span<SliceSegment> into,
        int count
    )
    {
        var tile = (sourceTo - sourceFrom) * sourceLength * Math.Sign(to - from);
        if (!tiled || tile == 0f)
        {
            into[count++] = new SliceSegment(from, to, sourceFrom, sourceTo);
            return count;
        }
        var at = from;
        var limit = into.Length - 1;
        while (count < limit - 1 && Math.Abs(to - at) > Math.Abs(tile))
        {
            into[count++] = new SliceSegment(at, at + tile, sourceFrom, sourceTo);
            at += tile;
        }
        var part = (to - at) / tile;
        into[count++] = new SliceSegment(at, to, sourceFrom, sourceFrom + (sourceTo - sourceFrom) * Math.Min(1f, part));
        return count;
    }
}
