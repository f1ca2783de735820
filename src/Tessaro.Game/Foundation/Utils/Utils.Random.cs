using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>The game core's helper library: collections, the shared random draw, text and hierarchy helpers.</summary>
public static partial class Utils
{
    static readonly WorldLocal<LockedRandom> intRandom = new(() => new LockedRandom("Utils"));

    /// <summary>A uniform integer in [minNum, maxNum); safe from any thread. Equal bounds give minNum.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When minNum is greater than maxNum.</exception>
    public static int RandomInt(int minNum, int maxNum) => intRandom.Value.Next(minNum, maxNum);
}
