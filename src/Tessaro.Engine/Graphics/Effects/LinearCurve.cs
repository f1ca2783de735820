namespace Tessaro.Engine.Graphics;

/// <summary>A value over 0 to 1 (a particle's life, a trail's length), straight between its keys.</summary>
public sealed class LinearCurve
{
    private readonly (float Time, float Value)[] keys;

    /// <summary>A curve through keys given as time and value pairs, in time order.</summary>
    public LinearCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs a key", nameof(keys));
        this.keys = keys;
    }

    /// <summary>A straight line from one value to another.</summary>
    public static LinearCurve Between(float from, float to) => new((0, from), (1, to));

    public static LinearCurve Constant(float value) => new((0, value));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time)
                continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}

/// <summary>A colour over 0 to 1, straight between its keys.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs a key", nameof(keys));
        this.keys = keys;
    }

    public static Gradient Between(Color from, Color to) => new((0, from), (1, to));

    /// <summary>The same colour fading out.</summary>
    public static Gradient FadeOut(Color color) => Between(color, color.WithAlpha(0));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time)
                continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (t - t0) / (t1 - t0));
        }
        return keys[^1].Color;
    }
}

/// <summary>A range to draw a value from; equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => Min == Max ? Min : Min + (float)random.NextDouble() * (Max - Min);
}
