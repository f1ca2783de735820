using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>A generator seeded from the host that serialises its draws, so any thread may use it.</summary>
/// <remarks>The main thread and the generator's search thread both draw from the shared sources.</remarks>
public sealed class LockedRandom
{
    readonly Random random;
    readonly Lock syncLock = new();

    public LockedRandom(string name) => random = Seeded(name);

    /// <summary>A generator seeded from the running world's seed and the name; a fresh seed outside any world.</summary>
    public static Random Seeded(string name) =>
        World.CurrentOrNull is { } world ? world.Random.Create(name) : new Random(Random.Shared.Next());

    /// <summary>An integer in [minValue, maxValue); equal bounds give minValue.</summary>
    public int Next(int minValue, int maxValue)
    {
        lock (syncLock)
            return random.Next(minValue, maxValue);
    }

    /// <summary>An integer in [0, maxValue).</summary>
    public int Next(int maxValue)
    {
        lock (syncLock)
            return random.Next(maxValue);
    }

    /// <summary>A non-negative integer.</summary>
    public int Next()
    {
        lock (syncLock)
            return random.Next();
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble()
    {
        lock (syncLock)
            return random.NextDouble();
    }

    /// <summary>A float between the bounds, both ends included.</summary>
    public float Range(float min, float max)
    {
        int draw;
        lock (syncLock)
            draw = random.Next(0, int.MaxValue);
        var unit = Math.Min(1f, draw / (float)(int.MaxValue - 1));
        return min + (max - min) * unit;
    }
}
