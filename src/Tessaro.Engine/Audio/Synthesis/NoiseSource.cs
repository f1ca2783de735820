using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>A small seeded generator (xorshift32) so noise renders the same samples on every run and thread.</summary>
internal struct NoiseSource
{
    private const uint FallbackSeed = 0x9E3779B9u;

    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? FallbackSeed : seed;

    /// <summary>Next value, uniform in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
