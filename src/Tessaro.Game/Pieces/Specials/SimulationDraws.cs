using Tessaro.Engine;

namespace Tessaro.Pieces.Specials;

/// <summary>
/// The chance in the specials' simulations, which predict for the bot what a special would clear: a stream of their
/// own, seeded from the game's seed under its own name.
/// </summary>
/// <remarks>
/// Drawn from the streams of the live game (those of the generator's deals, the start boosters, the live flyers'
/// targets), every prediction the bot made while it thought moved what the game dealt after its move, so that a bot's
/// game differed from the game of a player making the same swaps, and the order in which the bot weighed its moves
/// changed play.
/// </remarks>
public static class SimulationDraws
{
    private const string StreamName = "simulations";

    private static readonly WorldLocal<LockedRandom> stream = new(static () => new LockedRandom(StreamName));

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => stream.Value.Next(min, max);

    /// <summary>A key drawn by its weight, as the live piece would draw it; the default for none.</summary>
    public static K? Weighted<K>(IDictionary<K, int> weights) => DictionaryUtil.GetRandom(weights, Range);
}
