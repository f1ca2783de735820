using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>The global random source that screens and effects draw from, one per world.</summary>
public static class EngineRandom
{
    static readonly WorldLocal<LockedRandom> source = new(() => new LockedRandom("engine"));

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => source.Value.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => source.Value.Range(min, max);
}
