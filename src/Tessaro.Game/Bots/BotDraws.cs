using Tessaro.Engine;

namespace Tessaro.Bots;

/// <summary>
/// The chance in the bots' own choices, the stress run's swaps and the decoration bot's pick: a stream of their own,
/// seeded from the game's seed under its own name.
/// </summary>
/// <remarks>
/// A bot stands in for a player, whose choices draw nothing from the game. Drawn from the game's shared stream, a
/// bot's choice moved what the generator dealt and the start boosters and flyers drew after it, so that its game
/// differed from the game of a player making the same swaps.
/// </remarks>
public static class BotDraws
{
    private const string StreamName = "bots";

    private static readonly WorldLocal<LockedRandom> stream = new(static () => new LockedRandom(StreamName));

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => stream.Value.Next(min, max);

    /// <summary>A uniformly chosen element, or the type's empty value for an empty list.</summary>
    public static T? Pick<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : items[Range(0, items.Count)];
}
