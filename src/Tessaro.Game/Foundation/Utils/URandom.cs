namespace Tessaro.GameCore;

/// <summary>A small seeded generator whose values depend only on its seed: the one reproducible random sequence.</summary>
/// <remarks>
/// A 32-bit linear congruential step in wrapping 64-bit arithmetic, reduced by the signed remainder, so states keep
/// the sign of the product. Seeded colour orders depend on every detail of it.
/// </remarks>
public sealed class URandom
{
    const long A = 1664525;
    const long C = 1013904223;
    const long Modulus = 4294967296;
    const float InverseModulus = 1f / 4294967296f;

    static readonly Tessaro.Engine.WorldLocal<LockedRandom> genericRandom = new(() => new LockedRandom("URandom"));

    public readonly long seed;
    public long last;

    public URandom(long seed, long last)
    {
        this.seed = seed;
        this.last = last;
    }

    public URandom(long seed)
        : this(seed, seed) { }

    public URandom()
        : this(genericRandom.Value.Next(int.MinValue, int.MaxValue)) { }

    /// <summary>One step. Without a key it advances the state; a keyed value depends only on seed and key.</summary>
    public long Evaluate(long current, string? key = null)
    {
        if (key is not null)
            return (seed * GetCode(key) * A + C) % Modulus;
        last = (current * A + C) % Modulus;
        return last;
    }

    /// <summary>A float in [0, 1]: the magnitude of the next state over 2^32.</summary>
    public float Value(string? key = null) => MathF.Abs(Evaluate(last, key)) * InverseModulus;

    /// <summary>A float between the two bounds, in either order.</summary>
    public float Range(float min, float max, string? key = null)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        return lo + (hi - lo) * Value(key);
    }

    /// <summary>An integer from the smaller bound to the larger, both included.</summary>
    public int Range(int min, int max, string? key = null)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        float a = lo;
        float b = hi + 1;
        // A state within rounding of 2^32 gives a value of exactly 1; keep that draw inside the bounds.
        return Math.Min(hi, (int)MathF.Floor(a + (b - a) * Value(key)));
    }

    /// <summary>The code of a text, mixed into keyed values; a character of code 0 counts as -1.</summary>
    public static long GetCode(string key)
    {
        var code = C;
        foreach (var character in key)
        {
            long unit = character == '\0' ? -1 : character;
            code = (code * unit * A + C) % Modulus;
        }
        return code;
    }
}
