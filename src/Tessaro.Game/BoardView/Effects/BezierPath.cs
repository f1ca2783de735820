using System.Numerics;

namespace Tessaro.BoardView;

/// <summary>
/// The path of the spline effects: one Bézier segment over its control points (the rational spline with unit weights),
/// measured on each build and reported to a callback with its length.
/// </summary>
[Tessaro.Engine.Scenes.CloneByValue]
public sealed class BezierPath
{
    private const float SamplesPerUnit = 10;

    // TODO(feature): use the flyer's NURBS path once each clone gets its own; with unit weights it draws this curve
    public List<Vector3> points = [];
    public float TotalDistance;
    public Action<float>? OnChangeSection;

    /// <summary>Three points with a random bend of at least <paramref name="midOffset"/> to one side.</summary>
    public void StartPath(Vector3 start, Vector3 end, Action<float> onChangeSection, float midOffset)
    {
        OnChangeSection = onChangeSection;
        var a = EngineRandom.Range(0, 100);
        var r = EngineRandom.Range(60f, 100f);
        var angle = (a > 50 ? r : -r) * MathF.PI / 180;
        var dist = Vector3.Distance(start, end);
        var dir = dist <= 0.00001f ? Vector3.Zero : (end - start) / dist;
        var bend = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        var m = Math.Max(midOffset, dist * EngineRandom.Range(0.3f, 0.7f));
        StartWithPoints(onChangeSection, [start, start + bend * m, end]);
    }

    public void StartWithPoints(Action<float> onChangeSection, params Vector3[] controlPoints)
    {
        OnChangeSection = onChangeSection;
        points = [.. controlPoints];
        Measure();
        OnChangeSection?.Invoke(TotalDistance);
    }

    /// <summary>The point at progress <paramref name="percent"/>, 0 at the first control point, 1 at the last (x and y only).</summary>
    public Vector3 GetPosition(float percent)
    {
        if (points.Count == 0)
            return Vector3.Zero;
        Span<Vector3> work = stackalloc Vector3[points.Count];
        for (var i = 0; i < work.Length; i++)
            work[i] = points[i];
        for (var level = work.Length - 1; level > 0; level--)
        {
            for (var i = 0; i < level; i++)
                work[i] = Vector3.Lerp(work[i], work[i + 1], percent);
        }
        return new Vector3(work[0].X, work[0].Y, 0);
    }

    private void Measure()
    {
        TotalDistance = 0;
        var polygon = 0f;
        for (var i = 1; i < points.Count; i++)
            polygon += Flat(points[i] - points[i - 1]);
        var samples = float.IsInfinity(polygon) ? 0 : (int)MathF.Ceiling(polygon) * (int)SamplesPerUnit;
        var previous = GetPosition(0);
        for (var j = 1; j <= samples; j++)
        {
            var next = GetPosition((float)j / samples);
            TotalDistance += Flat(next - previous);
            previous = next;
        }
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);
}
