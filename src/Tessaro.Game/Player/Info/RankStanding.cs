using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>
/// Where the player stands in a ranked event: the player's own score (race level, cups, energy), the rank, and the
/// scores of the ranking in list order (for the race, the levels of its sorted players).
/// </summary>
public sealed record RankStanding(int Score, int Rank, IReadOnlyList<int> Scores)
{
    public static readonly RankStanding None = new(0, 0, []);

    /// <summary>The score at a list position; a position outside the list reads as 0.</summary>
    public int ScoreAt(int position) => position >= 0 && position < Scores.Count ? Scores[position] : 0;
}

/// <summary>The registered standing of each ranked event; an event without one stands nowhere.</summary>
public static class RankStandings
{
    private static readonly WorldLocal<Dictionary<LiveEvent, Func<RankStanding>>> sources = new(() => []);

    public static RankStanding Of(LiveEvent liveEvent) =>
        sources.Value.TryGetValue(liveEvent, out var source) ? source() : RankStanding.None;

    public static void Register(LiveEvent liveEvent, Func<RankStanding> source) => sources.Value[liveEvent] = source;
}
