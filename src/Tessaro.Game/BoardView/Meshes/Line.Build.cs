/*
 * Turns a Line's points into vertex, triangle and texture lists, either as separate quads or as
 * one mitred band. RefreshBrick and RefreshThread are the two ways in; both walk the points and
 * end in Hand, which fills the mesh. GetPoint supplies the points past either end, so open and
 * looped lines share the same loops. For the band, Smoothed may first put curve points between the
 * given ones.
 */
using System.Numerics;

namespace Tessaro.BoardView;

public sealed partial class Line
{
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>One quad per segment: every segment for a chain (the closing one with loop), every odd one for bricks.</summary>
    public void RefreshBrick()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        var uvs = new List<Vector2>();
        for (var i = 0; i < points.Count; i++)
        {
            // A chain skips i = 0 unless loop is set, since that segment runs from the last point
            // to the first. Four points give 3 quads, or 4 with loop; as bricks they give 2, for
            // points 0-1 and 2-3.
            var exists = type == ConnectionType.Chain ? i != 0 || loop : i % 2 == 1;
            if (!exists)
                continue;
            var a = GetPoint(i - 1, points);
            var b = GetPoint(i, points);
            var m = Normalise(Turn90(b - a)) * (thickness / 2);
            var v = vertices.Count;
            vertices.AddRange([At(a + m), At(a - m), At(b + m), At(b - m)]);
            uvs.AddRange([new(0, 0), new(1, 0), new(0, 1), new(1, 1)]);
            triangles.AddRange([v, v + 1, v + 2, v + 3, v + 2, v + 1]);
        }
        Hand(vertices, triangles, uvs);
    }

    /// <summary>A band along the (optionally smoothed) path, mitred at the corners, v running 0 to 1 along it.</summary>
    public void RefreshThread()
    {
        var path = smooth >= 2 && points.Count >= 3 ? Smoothed() : points;
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        var uvs = new List<Vector2>();
        var length = 0f;
        for (var index = 0; index < path.Count; index++)
        {
            var cur = GetPoint(index, path);
            var (left, right) = MitrePair(GetPoint(index - 1, path), cur, GetPoint(index + 1, path));
            if (index > 0)
                length += Vector2.Distance(path[index - 1], path[index]);
            vertices.AddRange([At(left), At(right)]);
            uvs.AddRange([new(1, length), new(0, length)]);
            if (index > 0)
                AddJoin(triangles, 2 * (index - 1));
        }
        if (loop && path.Count > 0)
        {
            // The join refers to the pair added just below: with 4 points it uses vertices 6 to 9.
            // The first pair is copied, not reused, because it needs v = 0 at the start and v = 1
            // at the close.
            AddJoin(triangles, 2 * (path.Count - 1));
            vertices.AddRange([vertices[0], vertices[1]]);
            length += Vector2.Distance(path[^1], path[0]);
            uvs.AddRange([new(1, length), new(0, length)]);
        }
        // A line without length keeps v at 0 rather than dividing by zero.
        var scale = length > 0 ? 1 / length : 0;
        for (var i = 0; i < uvs.Count; i++)
            uvs[i] = new Vector2(uvs[i].X, uvs[i].Y * scale);
        Hand(vertices, triangles, uvs);
    }

    private static void AddJoin(List<int> triangles, int c) =>
        triangles.AddRange([c, c + 1, c + 2, c + 3, c + 2, c + 1]);

    private (Vector2 left, Vector2 right) MitrePair(Vector2 prev, Vector2 cur, Vector2 next)
    {
        var d1 = Normalise(prev - cur);
        var d2 = Normalise(next - cur);
        var mid = (d1 + d2) / 2;
        // On a straight pass, as at the mirrored ends of an open line, the directions cancel out
        // and a perpendicular serves as the bisector.
        if (mid.LengthSquared() < SamePoint)
            mid = Turn90(d1);
        var bisector = Normalise(mid);
        // k is the sine of half the corner angle, so the band keeps its thickness along both arms:
        // 180 degrees gives k = 1, a right angle k = 0.707 and a width of 1.41 times thickness.
        var k = MathF.Cos((90 - AngleBetween(d1, d2) / 2) * DegreesToRadians);
        // The sign of the dot product keeps the bisector on one side of the path; without it left
        // and right would swap where the bend changes direction.
        var side = Normalise(bisector * Vector2.Dot(Turn90(d1), bisector));
        var width = k != 0 ? thickness / k : 0;
        return (cur - side * (width / 2), cur + side * (width / 2));
    }

    private List<Vector2> Smoothed()
    {
        // The first and last tangents stay zero, as only inner points have two neighbours.
        var tangents = new Vector2[points.Count];
        for (var i = 1; i < points.Count - 1; i++)
        {
            var bisector = Normalise(Normalise(points[i - 1] - points[i]) + Normalise(points[i + 1] - points[i]));
            var t = new Vector2(bisector.Y, -bisector.X);
            tangents[i] = AngleBetween(points[i + 1] - points[i], t) > 90 ? -t : t;
        }
        var path = new List<Vector2>();
        for (var i = 0; i < points.Count - 1; i++)
        {
            path.Add(points[i]);
            var handle = Vector2.Distance(points[i], points[i + 1]) * smoothPower;
            var (p0, p3) = (points[i], points[i + 1]);
            var p1 = p0 + tangents[i] * handle;
            var p2 = p3 - tangents[i + 1] * handle;
            // Both ends of the segment are given points, so just the steps between are added: 3
            // points with smooth = 4 make 9.
            for (var k = 1; k < smooth; k++)
                path.Add(Bezier(p0, p1, p2, p3, (float)k / smooth));
        }
        path.Add(points[^1]);
        return path;
    }

    private static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var (a, b, c) = (Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), Vector2.Lerp(p2, p3, t));
        var (d, e) = (Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t));
        return Vector2.Lerp(d, e, t);
    }

    private static Vector3 At(Vector2 p) => new(p.X, p.Y, 0);
}
