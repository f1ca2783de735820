using Tessaro.Engine;

namespace Tessaro.Rules;

/// <summary>
/// The draws of the chip generators, one stream per world: which rule makes a special content, which colour of a
/// planned colour code falls, and the colour of a plain refill left to chance.
/// </summary>
/// <remarks>
/// Effects, sounds and idle animations draw from the engine's stream, and the bot's look-ahead and many pieces from
/// the shared one, as often as a frame or a thought happens to need; refills apart from both fall alike for a seed
/// and the same moves whatever is drawn, played or valued meanwhile.
/// </remarks>
public static class RefillRandom
{
    private static readonly WorldLocal<LockedRandom> source = new(() => new LockedRandom("refill"));

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => source.Value.Range(min, max);

    /// <summary>A uniformly chosen element; the default for none.</summary>
    public static T? Pick<T>(IReadOnlyList<T> choices) =>
        choices.Count == 0 ? default : choices[source.Value.Next(0, choices.Count)];
}
