/*
 * Builds a list of offsets once, when the start is captured, and then blends between neighbouring
 * entries as the tween is applied. SetPunch or SetShake stores the settings that CaptureStart
 * reads, so one of them has to run first. The list begins and ends with zero, and Apply adds the
 * blended offset to Start.
 */
using System.Numerics;

namespace Tessaro.Engine.Tweens;

/// <summary>
/// A punch or a shake: the vector swings through offsets placed evenly over the duration and comes to rest exactly
/// where it started. A punch swings back and forth along one direction; a shake draws its offsets from the world's
/// cosmetic random stream when it starts.
/// </summary>
internal sealed class WobbleCore : VectorTargetCore
{
    private readonly List<Vector3> offsets = [];
    private Vector3 strength;
    private int vibrato;
    private float elasticity;
    private float randomness;
    private bool shake;
    private bool fadeOut;
    private bool planar;

    protected override Ease DefaultEase => Ease.Linear;

    internal WobbleCore SetPunch(Vector3 punch, int swings, float bounce)
    {
        shake = false;
        strength = punch;
        vibrato = swings;
        elasticity = Math.Clamp(bounce, 0f, 1f);
        return this;
    }

    internal WobbleCore SetShake(Vector3 amount, int swings, float spreadDegrees, bool fade, bool flat)
    {
        shake = true;
        strength = amount;
        vibrato = swings;
        randomness = Math.Clamp(spreadDegrees, 0f, 180f);
        fadeOut = fade;
        planar = flat;
        return this;
    }

    protected override void CaptureStart()
    {
        base.CaptureStart();
        offsets.Clear();
        // Vibrato counts swings per second, with at least one swing: 10 over 0.5 s gives 5 swings,
        // so 7 offsets with the two zeros.
        var count = Math.Max(1, (int)MathF.Round(vibrato * Math.Max(Duration, 0.1f)));
        offsets.Add(Vector3.Zero);
        if (shake)
            AddShakeOffsets(count);
        else
            AddPunchOffsets(count);
        offsets.Add(Vector3.Zero);
    }

    private void AddPunchOffsets(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var decay = 1f - (float)i / count;
            // Odd swings go backwards, scaled by elasticity, so 0 never crosses the start. With 4
            // swings and 0.5 the factors are 1, -0.375, 0.5, -0.125.
            var sign = i % 2 == 0 ? 1f : -elasticity;
            offsets.Add(strength * decay * sign);
        }
    }

    private void AddShakeOffsets(int count)
    {
        var random = System.World.Random.Cosmetic;
        var angle = (float)(random.NextDouble() * 360.0);
        for (var i = 0; i < count; i++)
        {
            // Each swing turns roughly opposite the last, spread by the randomness.
            angle += 180f + (float)(random.NextDouble() * 2.0 - 1.0) * randomness;
            var decay = fadeOut ? 1f - (float)i / count : 1f;
            offsets.Add(Direction(angle, random) * strength * decay);
        }
    }

    private Vector3 Direction(float degrees, Random random)
    {
        var radians = degrees * MathF.PI / 180f;
        var flat = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        if (planar)
            return flat;
        var lift = (float)(random.NextDouble() * 2.0 - 1.0);
        // The square root keeps the vector at unit length for any lift, so strength alone sets the
        // reach on each axis.
        return Vector3.Normalize(flat * MathF.Sqrt(1f - lift * lift) + new Vector3(0f, 0f, lift));
    }

    protected override void Apply(float t, float eased, int loop)
    {
        // An ease that overshoots its range also rests at the start, which keeps the index below
        // from going negative.
        if (eased <= 0f || eased >= 1f)
        {
            Write(Start);
            return;
        }
        var span = offsets.Count - 1;
        var at = eased * span;
        // Rounding can lift the product to span itself; the cap keeps index + 1 inside the list.
        var index = Math.Min((int)at, span - 1);
        var s = at - index;
        // Smoothstep flattens the motion at both ends of a segment, so the vector slows into each
        // offset instead of turning sharply.
        var smooth = s * s * (3f - 2f * s);
        Write(Start + Vector3.Lerp(offsets[index], offsets[index + 1], smooth));
    }

    protected override void Clear()
    {
        base.Clear();
        offsets.Clear();
    }
}
