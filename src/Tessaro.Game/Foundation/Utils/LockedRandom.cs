using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>A generator seeded from the host that serialises its draws, so any thread may use it.</summary>
/// <remarks>
/// The main thread and the generator's search thread both draw from the shared sources. Inside a stretch of
/// <see cref="AsideDraws"/> the stretch's thread draws from a stream of the stretch's own instead.
/// </remarks>
public sealed class LockedRandom
{
    readonly string name;
    readonly Random random;
    readonly Lock syncLock = new();
    Random? aside;
    int asideNumber;

    public LockedRandom(string name)
    {
        this.name = name;
        random = Seeded(name);
    }

    /// <summary>A generator seeded from the running world's seed and the name; a fresh seed outside any world.</summary>
    public static Random Seeded(string name) =>
        World.CurrentOrNull is { } world ? world.Random.Create(name) : new Random(Random.Shared.Next());

    /// <summary>The stream this thread draws from now; called under the lock.</summary>
    Random Source()
    {
        var number = AsideDraws.Current;
        if (number == 0)
            return random;
        if (aside is null || asideNumber != number)
        {
            aside = AsideDraws.Stream(name, number);
            asideNumber = number;
        }
        return aside;
    }

    /// <summary>An integer in [minValue, maxValue); equal bounds give minValue.</summary>
    public int Next(int minValue, int maxValue)
    {
        lock (syncLock)
            return Source().Next(minValue, maxValue);
    }

    /// <summary>An integer in [0, maxValue).</summary>
    public int Next(int maxValue)
    {
        lock (syncLock)
            return Source().Next(maxValue);
    }

    /// <summary>A non-negative integer.</summary>
    public int Next()
    {
        lock (syncLock)
            return Source().Next();
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble()
    {
        lock (syncLock)
            return Source().NextDouble();
    }

    /// <summary>A float between the bounds, both ends included.</summary>
    public float Range(float min, float max)
    {
        int draw;
        lock (syncLock)
            draw = Source().Next(0, int.MaxValue);
        var unit = Math.Min(1f, draw / (float)(int.MaxValue - 1));
        return min + (max - min) * unit;
    }
}
