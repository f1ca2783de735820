using System.Numerics;

namespace Tessaro.Engine.Tweens;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    /// <summary>Straight lines from point to point.</summary>
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}

/// <summary>
/// A move along a path that starts at the current position and runs through the given points at an even speed; the
/// ease shapes progress along the whole length. It can turn the target to face along the path.
/// </summary>
internal sealed class PathCore : VectorTargetCore
{
    private const int SamplesPerSegment = 16;
    private const float LookAhead = 0.001f;

    private readonly List<Vector3> points = [];
    private readonly List<float> lengths = [];
    private PathType type;
    private Action<object, Vector3>? face;

    internal PathCore SetPath(ReadOnlySpan<Vector3> through, PathType kind, Action<object, Vector3>? orient)
    {
        points.Clear();
        points.Add(Vector3.Zero);
        foreach (var point in through)
            points.Add(point);
        type = kind;
        face = orient;
        return this;
    }

    protected override void CaptureStart()
    {
        base.CaptureStart();
        points[0] = Start;
        if (Relative)
        {
            for (var i = 1; i < points.Count; i++)
                points[i] += Start;
        }
        MeasureLength();
        if (SpeedBased)
            Duration = Duration > 0f ? lengths[^1] / Duration : 0f;
    }

    protected override void Apply(float t, float eased, int loop)
    {
        if (points.Count < 2)
            return;
        var position =
            eased >= 1f ? points[^1]
            : eased <= 0f ? points[0]
            : PointAtDistance(eased);
        Write(position);
        if (face is null)
            return;
        var ahead = PointAtDistance(Math.Min(1f, eased + LookAhead));
        var behind = PointAtDistance(Math.Max(0f, eased - LookAhead));
        var direction = ahead - behind;
        if (direction.LengthSquared() > 0f)
            face(Target, Vector3.Normalize(direction));
    }

    private void MeasureLength()
    {
        lengths.Clear();
        lengths.Add(0f);
        var segments = (points.Count - 1) * SamplesPerSegment;
        var previous = points[0];
        for (var i = 1; i <= segments; i++)
        {
            var point = PointAt((float)i / segments);
            lengths.Add(lengths[^1] + Vector3.Distance(previous, point));
            previous = point;
        }
    }

    /// <summary>The point at a share of the path's length, so that the speed along it is even.</summary>
    private Vector3 PointAtDistance(float share)
    {
        var total = lengths[^1];
        if (total <= 0f)
            return PointAt(share);
        var wanted = share * total;
        var index = lengths.BinarySearch(wanted);
        if (index >= 0)
            return PointAt((float)index / (lengths.Count - 1));
        var above = Math.Min(~index, lengths.Count - 1);
        var below = Math.Max(above - 1, 0);
        var span = lengths[above] - lengths[below];
        var s = span > 0f ? (wanted - lengths[below]) / span : 0f;
        return PointAt((below + s) / (lengths.Count - 1));
    }

    /// <summary>The point at a share of the path's parameter (even per segment, not per length).</summary>
    private Vector3 PointAt(float u)
    {
        var segments = points.Count - 1;
        var at = Math.Clamp(u, 0f, 1f) * segments;
        var index = Math.Min((int)at, segments - 1);
        var s = at - index;
        if (type == PathType.Linear)
            return Vector3.Lerp(points[index], points[index + 1], s);
        var p0 = points[Math.Max(index - 1, 0)];
        var p3 = points[Math.Min(index + 2, segments)];
        return CatmullRom(p0, points[index], points[index + 1], p3, s);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return 0.5f
            * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
    }

    protected override void Clear()
    {
        base.Clear();
        points.Clear();
        lengths.Clear();
        face = null;
    }
}
