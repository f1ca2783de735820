using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Flyer;

/// <summary>
/// A Catmull-Rom spline through the positions of its object's children, in child order, for laying out a path by
/// hand: every four neighbouring children make one segment between the middle two.
/// </summary>
public sealed class CatmullRomSpline : Component
{
    public float alpha = 0.5f;

    /// <summary>Where along a segment the preview marks its point.</summary>
    public float t = 0.5f;

    public int PointCount => Owner.Children.Count;

    public int SegmentCount => PointCount - 3;

    /// <summary>The segment over children <paramref name="i"/> to <paramref name="i"/> + 3.</summary>
    public CatmullRomCurve GetCurve(int i) => new(Point(i), Point(i + 1), Point(i + 2), Point(i + 3), alpha);

    private Vector2 Point(int i)
    {
        var position = Owner.Children[i].Position;
        return new Vector2(position.X, position.Y);
    }
}
