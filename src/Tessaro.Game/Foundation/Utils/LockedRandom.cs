using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>A generator seeded from the host that serialises its draws, so any thread may use it.</summary>
/// <remarks>
/// The main thread and the generator's search thread both draw from the shared sources. Inside a stretch of
/// <see cref="AsideDraws"/> the stretch's thread draws from a stream of the stretch's own instead.
/// </remarks>
public sealed class LockedRandom
{
    readonly string asideName;
    readonly Random random;
    readonly Lock syncLock = new();
    SeededStream? aside;
    int asideNumber;

    public LockedRandom(string name)
    {
        asideName = AsideDraws.StreamName(name);
        random = Seeded(name);
    }

    /// <summary>A generator seeded from the running world's seed and the name; a fresh seed outside any world.</summary>
    public static Random Seeded(string name) =>
        World.CurrentOrNull is { } world ? world.Random.Create(name) : new Random(Random.Shared.Next());

    /// <summary>
    /// The stream of the stretch running on this thread, started from the stretch's seed at its first draw, or null
    /// outside any stretch; called under the lock. One stream is started again in place for each stretch.
    /// </summary>
    SeededStream? Aside()
    {
        var number = AsideDraws.Current;
        if (number == 0)
            return null;
        if (aside is null || asideNumber != number)
        {
            var seed = AsideDraws.SeedOf(asideName, number);
            if (aside is null)
                aside = new SeededStream(seed);
            else
                aside.Reseed(seed);
            asideNumber = number;
        }
        return aside;
    }

    /// <summary>An integer in [minValue, maxValue); equal bounds give minValue.</summary>
    public int Next(int minValue, int maxValue)
    {
        lock (syncLock)
            return Aside() is { } stream ? stream.Next(minValue, maxValue) : random.Next(minValue, maxValue);
    }

    /// <summary>An integer in [0, maxValue).</summary>
    public int Next(int maxValue)
    {
        lock (syncLock)
            return Aside() is { } stream ? stream.Next(maxValue) : random.Next(maxValue);
    }

    /// <summary>A non-negative integer.</summary>
    public int Next()
    {
        lock (syncLock)
            return Aside() is { } stream ? stream.Next() : random.Next();
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble()
    {
        lock (syncLock)
            return Aside() is { } stream ? stream.NextDouble() : random.NextDouble();
    }

    /// <summary>A float between the bounds, both ends included.</summary>
    public float Range(float min, float max)
    {
        int draw;
        lock (syncLock)
            draw = Aside() is { } stream ? stream.Next(0, int.MaxValue) : random.Next(0, int.MaxValue);
        var unit = Math.Min(1f, draw / (float)(int.MaxValue - 1));
        return min + (max - min) * unit;
    }
}
