/*
 * Turns linear tween progress into eased progress with pure functions that keep no state. Evaluate
 * is the one entry point: it settles both ends, then picks a formula, using helpers for the curves
 * that need several steps. Most out-curves are their in-curve mirrored, 1 - f(1 - t), and in-out
 * curves join two half-size copies at t = 0.5. Back and elastic results can leave [0, 1] on the
 * way.
 */
namespace Tessaro.Engine.Tweens;

/// <summary>The standard easing functions: progress in [0, 1] to eased progress, exactly 0 and 1 at the ends.</summary>
public static class Eases
{
    /// <summary>How far the back eases overshoot by default.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The default period of the elastic eases, as a share of the duration.</summary>
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;
    private const float BackInOutScale = 1.525f;

    /// <summary>The eased progress at <paramref name="t"/>; back eases use the overshoot, elastic ones both values.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = DefaultPeriod)
    {
        // The ends are exact, so that a tween lands on its end value whatever the rounding inside the formulas.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // Linear and Custom both reach the default arm and return t unchanged, so a custom curve
        // has to be applied by the caller.
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => -t * (t - 2f),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Power(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => 1f - Power(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => 1f - Power(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
            Ease.OutBack => OutBack(t, overshoot),
            Ease.InOutBack => InOutBack(t, overshoot),
            Ease.InElastic => InElastic(t, overshoot, period),
            Ease.OutElastic => 1f - InElastic(1f - t, overshoot, period),
            Ease.InOutElastic => t < 0.5f
                ? 0.5f * InElastic(t * 2f, overshoot, period)
                : 0.5f + 0.5f * (1f - InElastic(2f - t * 2f, overshoot, period)),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - t * 2f)) : 0.5f + 0.5f * OutBounce(t * 2f - 1f),
            _ => t,
        };
    }

    /// <summary>
    /// Multiplies exponent - 1 times, so the exponent must be at least 1; anything lower returns
    /// the value itself.
    /// </summary>
    private static float Power(float value, int exponent)
    {
        var result = value;
        for (var i = 1; i < exponent; i++)
            result *= value;
        return result;
    }

    /// <summary>
    /// With exponent 2, t = 0.25 gives 0.5 * 0.5² = 0.125 and t = 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float InOut(float t, int exponent) =>
        t < 0.5f ? 0.5f * Power(t * 2f, exponent) : 1f - 0.5f * Power(2f - t * 2f, exponent);

    /// <summary>
    /// Near t = 0 this is still about 0.0005 (half of 2^-10), so the exact 0 comes from the guard
    /// in Evaluate.
    /// </summary>
    private static float InOutExpo(float t) =>
        t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);

    private static float InOutCirc(float t) =>
        t < 0.5f
            ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
            : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);

    private static float OutBack(float t, float overshoot)
    {
        // u runs from -1 to 0. At t = 0.5 with the default overshoot, the result is already about
        // 1.088, past the end value.
        var u = t - 1f;
        return u * u * ((overshoot + 1f) * u + overshoot) + 1f;
    }

    private static float InOutBack(float t, float overshoot)
    {
        var s = overshoot * BackInOutScale;
        var u = t * 2f;
        if (u < 1f)
            return 0.5f * (u * u * ((s + 1f) * u - s));
        // Shifts the second half to -1..0; at t = 0.5 it yields 0.5, where the first half ends.
        u -= 2f;
        return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
    }

    /// <summary>
    /// The amplitude is Evaluate's overshoot argument; the default overshoot counts as 1 here.
    /// </summary>
    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // A period of zero or less would break the divisions below, so the default replaces it.
        var p = period > 0f ? period : DefaultPeriod;
        // The amplitude never drops below 1, or the curve would not reach its ends.
        var a = Math.Max(1f, amplitude == DefaultOvershoot ? 1f : amplitude);
        // This phase makes the sine term equal 1 / a at t = 1, so the curve arrives at 1 for any
        // amplitude. With a = 1 it is a quarter period: 0.075 for 0.3.
        var shift = p / (2f * MathF.PI) * MathF.Asin(1f / a);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * (2f * MathF.PI) / p));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Since n is d squared, this first arc reaches exactly 1 at t = 1 / d; the later arcs dip
        // to 0.75, 0.9375 and 0.984375 and return to 1.
        if (t < 1f / d)
            return n * t * t;
        // The assignment runs before the second t is read, so the shifted value is squared: t =
        // 0.5 gives about 0.766.
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
