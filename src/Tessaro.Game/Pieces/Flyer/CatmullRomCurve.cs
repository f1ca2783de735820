using System.Numerics;

namespace Tessaro.Pieces.Flyer;

/// <summary>
/// One segment of a centripetal Catmull-Rom curve, from <see cref="p1"/> to <see cref="p2"/>; the outer points only
/// shape it. Knots spaced by distance to the power <see cref="alpha"/> keep it from looping on uneven points.
/// </summary>
public readonly record struct CatmullRomCurve(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float alpha)
{
    /// <summary>The point at <paramref name="u"/>: 0 at <see cref="p1"/>, 1 at <see cref="p2"/>.</summary>
    public Vector2 GetPoint(float u)
    {
        const float t0 = 0;
        var t1 = t0 + GetKnotInterval(p0, p1);
        var t2 = t1 + GetKnotInterval(p1, p2);
        var t3 = t2 + GetKnotInterval(p2, p3);
        var t = t1 + (t2 - t1) * u;
        var a1 = Remap(t0, t1, p0, p1, t);
        var a2 = Remap(t1, t2, p1, p2, t);
        var a3 = Remap(t2, t3, p2, p3, t);
        var b1 = Remap(t0, t2, a1, a2, t);
        var b2 = Remap(t1, t3, a2, a3, t);
        return Remap(t1, t2, b1, b2, t);
    }

    /// <summary>The knot step between two points: their squared distance to the power of half the curve's alpha.</summary>
    public float GetKnotInterval(Vector2 a, Vector2 b) => MathF.Pow((a - b).LengthSquared(), alpha * 0.5f);

    /// <summary>Where <paramref name="u"/> between <paramref name="a"/> and <paramref name="b"/> falls between two points.</summary>
    public static Vector2 Remap(float a, float b, Vector2 c, Vector2 d, float u) => c + (d - c) * ((u - a) / (b - a));
}
