namespace Tessaro.Engine.Platform;

/// <summary>
/// Every random source of a world, seeded from the host's seed. Each named stream is independent, so cosmetic draws
/// never shift the game's own sequence.
/// </summary>
public sealed class RandomSources(int seed)
{
    private readonly Dictionary<string, Random> streams = [];
    private readonly Lock gate = new();

    /// <summary>The world's seed.</summary>
    public int Seed { get; } = seed;

    /// <summary>The stream for cosmetic draws (effects, idle animations): never used for rules.</summary>
    public Random Cosmetic => Stream("cosmetic");

    /// <summary>The named stream, created on first use from the world's seed and the name.</summary>
    public Random Stream(string name)
    {
        lock (gate)
        {
            if (!streams.TryGetValue(name, out var random))
                streams[name] = random = new Random(Derive(name));
            return random;
        }
    }

    /// <summary>A new generator of its own, derived from the world's seed, a name and a number.</summary>
    public Random Create(string name, int salt = 0) => new(SeedOf(name, salt));

    /// <summary>The seed that <see cref="Create"/> gives its generator, for a stream that starts again in place.</summary>
    public int SeedOf(string name, int salt = 0) => Derive(name) ^ (salt * 486187739);

    private int Derive(string name)
    {
        // A stable hash (string.GetHashCode changes between runs).
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)hash ^ Seed;
    }
}
