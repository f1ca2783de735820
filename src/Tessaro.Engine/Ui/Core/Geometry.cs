using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>What the interface needs of rectangles beyond the graphics type.</summary>
public static class RectExtensions
{
    /// <summary>The point at normalised coordinates (0,0 bottom left, 1,1 top right).</summary>
    public static Vector2 PointAt(this Rect rect, Vector2 normalized) =>
        new(rect.X + rect.Width * normalized.X, rect.Y + rect.Height * normalized.Y);

    /// <summary>The smallest rectangle that holds every point.</summary>
    public static Rect Bounding(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return Rect.FromMinMax(min, max);
    }
}

/// <summary>Space kept free inside a rectangle, in reference units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

/// <summary>Where content sits inside a rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns an alignment into fractions of the free space (x from the left, y from the bottom).</summary>
public static class AlignmentExtensions
{
    public static Vector2 Fraction(this Alignment alignment)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        return new Vector2(column / 2f, 1f - row / 2f);
    }
}
