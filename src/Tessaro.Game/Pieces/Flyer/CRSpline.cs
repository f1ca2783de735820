using System.Numerics;

namespace Tessaro.Pieces.Flyer;

/// <summary>
/// A uniform Catmull-Rom path for a flight that bends to one side on its way and can be given a new end in flight.
/// It tells a listener the length of each section it enters, so the flight can pace itself by it.
/// </summary>
public sealed class CRSpline
{
    /// <summary>Chords measured per section.</summary>
    public const int Quality = 20;
    private const int SideChance = 51;
    private const float MinBend = 0.5f;

    public readonly List<Vector3> pts = [];
    public readonly List<float> pathDistance = [];
    public float TotalDistance;
    public Action<float>? OnChangeSection;
    public int prevPoint;
    public int curPoint;

    public int PathCount => pts.Count - 3;

    public float PathPercent => 1f / PathCount;

    /// <summary>A path from <paramref name="start"/> to <paramref name="end"/> bent to a random side.</summary>
    public void StartPath(Vector3 start, Vector3 end, Action<float>? callback)
    {
        var side = EngineRandom.Range(0, 100) < SideChance ? -90f : 90f;
        var middle = Middle(start, end, side);
        pts.Clear();
        pts.Add(start + Turn(Direction(start - middle), EngineRandom.Range(-60f, 60f)) * EngineRandom.Range(1f, 1.5f));
        pts.Add(start);
        pts.Add(middle);
        pts.Add(end);
        pts.Add(end + Turn(Direction(end - middle), EngineRandom.Range(-60f, 60f)) * EngineRandom.Range(1f, 1.5f));
        CalculateDistance(Quality);
        OnChangeSection = callback;
        prevPoint = curPoint = 0;
        callback?.Invoke(pathDistance[0]);
    }

    /// <summary>
    /// Sends the path from where <paramref name="percent"/> has got to on to <paramref name="newEnd"/>; the progress
    /// that now stands for the same place.
    /// </summary>
    public float AddPoint(Vector3 newEnd, float percent)
    {
        var current = Interp(percent, true);
        var segment = Math.Min((int)MathF.Floor(PathCount * percent), pts.Count - 4);
        var oldNext = pts[segment + 2];
        pts[segment + 2] = current;
        pts.RemoveRange(segment + 3, pts.Count - segment - 3);
        var side = SignedAngle(oldNext - current, newEnd - current) > 0 ? -90f : 90f;
        var middle = Middle(current, newEnd, side);
        pts.Add(middle);
        pts.Add(newEnd);
        pts.Add(newEnd + Turn(Direction(newEnd - middle), EngineRandom.Range(-15f, 15f)));
        CalculateDistance(Quality);
        prevPoint = segment;
        curPoint = segment + 1;
        OnChangeSection?.Invoke(pathDistance[curPoint]);
        return curPoint / (float)(pts.Count - 3);
    }

    /// <summary>The point at <paramref name="percent"/> of the whole path; <paramref name="debug"/> leaves the sections untracked.</summary>
    public Vector3 Interp(float percent, bool debug)
    {
        if (pts.Count < 4)
            return Vector3.Zero;
        var u = (pts.Count - 3) * percent;
        var i = Math.Min((int)MathF.Floor(u), pts.Count - 4);
        if (!debug)
            Track(i);
        var s = u - i;
        var (p0, p1, p2, p3) = (pts[i], pts[i + 1], pts[i + 2], pts[i + 3]);
        return 0.5f
            * (
                2 * p1
                + (p2 - p0) * s
                + (2 * p0 - 5 * p1 + 4 * p2 - p3) * s * s
                + (-p0 + 3 * p1 - 3 * p2 + p3) * s * s * s
            );
    }

    /// <summary>Measures each section by <paramref name="quality"/> chords in the board's plane.</summary>
    public void CalculateDistance(int quality)
    {
        pathDistance.Clear();
        TotalDistance = 0;
        var n = PathCount;
        for (var i = 0; i < n; i++)
        {
            var length = 0f;
            var previous = Interp(i / (float)n, true);
            for (var j = 1; j <= quality; j++)
            {
                var next = Interp(i / (float)n + 1f / n * (j / (float)quality), true);
                length += new Vector2(next.X - previous.X, next.Y - previous.Y).Length();
                previous = next;
            }
            pathDistance.Add(length);
            TotalDistance += length;
        }
    }

    public float GetPathDistance(int pathIndex) => pathDistance[pathIndex];

    private void Track(int section)
    {
        curPoint = section;
        if (section == prevPoint)
            return;
        prevPoint = section;
        OnChangeSection?.Invoke(pathDistance[section]);
    }

    // A point part of the way along, pushed out to one side by a share of the distance, at least half a unit.
    private static Vector3 Middle(Vector3 from, Vector3 to, float side)
    {
        var along = to - from;
        var bend = MathF.Max(along.Length() * EngineRandom.Range(0.1f, 0.2f), MinBend);
        return from + along * EngineRandom.Range(0.3f, 0.5f) + Turn(Direction(along), side) * bend;
    }

    private static Vector3 Direction(Vector3 v) => v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.Zero;

    private static Vector3 Turn(Vector3 v, float degrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180));

    // The angle from a to b about the axis of view, positive counter-clockwise.
    private static float SignedAngle(Vector3 a, Vector3 b) => MathF.Atan2(a.X * b.Y - a.Y * b.X, a.X * b.X + a.Y * b.Y);
}
