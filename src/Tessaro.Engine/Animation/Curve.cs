namespace Tessaro.Engine.Animation;

/// <summary>
/// A keyframed curve: Hermite segments between keys with in and out tangents, straight or held segments where a key
/// asks for them, and a wrap mode on each side. Used for easing, clip tracks and tuning tables.
/// </summary>
public sealed class Curve
{
    private const int BezierIterations = 32;
    private const float BezierTolerance = 1e-6f;

    private readonly List<Keyframe> keys = [];

    public Curve() { }

    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        foreach (var key in keys)
            AddKey(key);
    }

    /// <summary>The keys, in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>What the curve does before its first key.</summary>
    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;

    /// <summary>What the curve does after its last key.</summary>
    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    /// <summary>The time of the first key, or 0.</summary>
    public float StartTime => keys.Count == 0 ? 0f : keys[0].Time;

    /// <summary>The time of the last key, or 0.</summary>
    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0 = 0f, float v0 = 0f, float t1 = 1f, float v1 = 1f)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>An S-shaped curve from (t0, v0) to (t1, v1) that starts and ends flat.</summary>
    public static Curve EaseInOut(float t0 = 0f, float v0 = 0f, float t1 = 1f, float v1 = 1f) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>A curve that starts flat and speeds up towards (t1, v1).</summary>
    public static Curve EaseIn(float t0 = 0f, float v0 = 0f, float t1 = 1f, float v1 = 1f) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1, InTangent: 2f * Slope(t0, v0, t1, v1)));

    /// <summary>A curve that starts fast and slows down to land flat on (t1, v1).</summary>
    public static Curve EaseOut(float t0 = 0f, float v0 = 0f, float t1 = 1f, float v1 = 1f) =>
        new(new Keyframe(t0, v0, OutTangent: 2f * Slope(t0, v0, t1, v1)), new Keyframe(t1, v1));

    /// <summary>A flat curve of one value between two times.</summary>
    public static Curve Constant(float t0, float t1, float value) =>
        new(Keyframe.Step(t0, value), Keyframe.Step(t1, value));

    /// <summary>Adds a key in time order (after any key at the same time) and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Time > key.Time)
            index--;
        keys.Insert(index, key);
        return index;
    }

    /// <summary>Adds a smooth key with flat tangents.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Removes every key.</summary>
    public void Clear() => keys.Clear();

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;
        if (keys.Count == 1)
            return keys[0].Value;
        var t = Wrap(time);
        if (t <= keys[0].Time)
            return keys[0].Value;
        if (t >= keys[^1].Time)
            return keys[^1].Value;
        var index = SegmentAt(t);
        return Interpolate(keys[index], keys[index + 1], t);
    }

    private float Wrap(float time)
    {
        var start = StartTime;
        var end = EndTime;
        var span = end - start;
        if (span <= 0f)
            return start;
        if (time < start)
            return WrapInto(time, start, span, PreWrap);
        if (time > end)
            return WrapInto(time, start, span, PostWrap);
        return time;
    }

    private static float WrapInto(float time, float start, float span, CurveWrap wrap)
    {
        var offset = time - start;
        return wrap switch
        {
            CurveWrap.Loop => start + Repeat(offset, span),
            CurveWrap.PingPong => start + PingPong(offset, span),
            _ => Math.Clamp(time, start, start + span),
        };
    }

    /// <summary>The value wrapped into [0, length).</summary>
    internal static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The value bounced back and forth within [0, length].</summary>
    internal static float PingPong(float value, float length)
    {
        var wrapped = Repeat(value, length * 2f);
        return wrapped <= length ? wrapped : length * 2f - wrapped;
    }

    private int SegmentAt(float t)
    {
        // The last key whose time is at or before t; keys at equal times make the later one win.
        int low = 0,
            high = keys.Count - 2;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (keys[mid].Time <= t)
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }

    private static float Interpolate(Keyframe from, Keyframe to, float t)
    {
        var span = to.Time - from.Time;
        if (span <= 0f)
            return to.Value;
        var s = (t - from.Time) / span;
        return from.Interpolation switch
        {
            KeyInterpolation.Constant => from.Value,
            KeyInterpolation.Linear => from.Value + (to.Value - from.Value) * s,
            _ when IsWeighted(from, to) => WeightedBezier(from, to, span, s),
            _ => Hermite(from.Value, from.OutTangent * span, to.Value, to.InTangent * span, s),
        };
    }

    private static bool IsWeighted(Keyframe from, Keyframe to) =>
        (from.Weighted & KeyWeights.Out) != 0 || (to.Weighted & KeyWeights.In) != 0;

    /// <summary>
    /// A weighted segment is a cubic Bezier in time and value: the control points sit at the weights' share of the
    /// segment along each tangent. The curve's parameter is found for the wanted time, then its value is read.
    /// </summary>
    private static float WeightedBezier(Keyframe from, Keyframe to, float span, float s)
    {
        var w0 = (from.Weighted & KeyWeights.Out) != 0 ? Math.Clamp(from.OutWeight, 0f, 1f) : Keyframe.DefaultWeight;
        var w1 = (to.Weighted & KeyWeights.In) != 0 ? Math.Clamp(to.InWeight, 0f, 1f) : Keyframe.DefaultWeight;
        var y1 = from.Value + w0 * span * from.OutTangent;
        var y2 = to.Value - w1 * span * to.InTangent;
        var u = SolveBezier(w0, 1f - w1, s);
        return Bezier(from.Value, y1, y2, to.Value, u);
    }

    private static float SolveBezier(float x1, float x2, float x)
    {
        // The time axis rises from 0 to 1 for weights in [0, 1], so bisection always finds the parameter.
        float low = 0f,
            high = 1f,
            u = x;
        for (var i = 0; i < BezierIterations; i++)
        {
            var at = Bezier(0f, x1, x2, 1f, u);
            if (MathF.Abs(at - x) < BezierTolerance)
                break;
            if (at < x)
                low = u;
            else
                high = u;
            u = (low + high) / 2f;
        }
        return u;
    }

    private static float Bezier(float p0, float p1, float p2, float p3, float u)
    {
        var v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * m1;
    }

    private static float Slope(float t0, float v0, float t1, float v1) => t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
}
