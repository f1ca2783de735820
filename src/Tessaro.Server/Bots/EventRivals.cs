using Tessaro.Server.Data;
using Tessaro.Server.Http;

namespace Tessaro.Server.Bots;

/// <summary>
/// Invented players take part in the event boards that games read. A board read for the first time gets a few dozen
/// of them at 0, and each gathers points at a steady pace of its own from then on, so that a board moves over the
/// days of its event; time the server was not running is caught up on its next tick.
/// </summary>
public static class EventRivals
{
    public const int RivalsPerBoard = 30;

    /// <summary>
    /// Points an hour of the slowest and the fastest rival, near a playing player's: the quicker ones score within the
    /// first hour, and over a six-day event they gather about 43 to 216, so that a keen player can still reach the top
    /// ten and the board's total stays under the size from which the game scales the scores down.
    /// </summary>
    public const double SlowestPace = 0.3;

    public const double FastestPace = 1.5;

    private const double HourMs = 3_600_000;

    /// <summary>Brings invented players onto an event's board unless some are there already.</summary>
    public static void Enter(ServerState state, int eventId)
    {
        if (state.EventScores.Values.Any(e => e.EventId == eventId && e.Since > 0))
            return;
        var now = state.NowMs;
        var rivals = state
            .PlayersById.Values.Where(p => p.IsBot)
            .OrderBy(p => Hash(eventId, p.Id))
            .Take(RivalsPerBoard);
        foreach (var bot in rivals)
        {
            var record = new EventScoreRecord
            {
                Id = eventId + ":" + bot.Id,
                EventId = eventId,
                PlayerId = bot.Id,
                Time = now,
                Since = now,
            };
            state.EventScores[record.Id] = record;
            state.Save(record);
        }
    }

    /// <summary>Raises every invented player's score to what its pace has earned since it entered.</summary>
    public static void CatchUp(ServerState state)
    {
        var now = state.NowMs;
        foreach (var record in state.EventScores.Values.Where(e => e.Since > 0))
        {
            var earned = EarnedBy(record, now);
            if (earned <= record.Score)
                continue;
            record.Score = earned;
            record.Time = now;
            state.Save(record);
        }
    }

    /// <summary>
    /// A board's score as it stood at the given time: an invented player's is what its pace had earned by then (never
    /// more than it has now, should its catch-up lag); anyone else's is the score last pushed.
    /// </summary>
    public static int ScoreAt(EventScoreRecord record, long atMs) =>
        record.Since > 0 ? Math.Min(record.Score, EarnedBy(record, atMs)) : record.Score;

    // An event lasts at most as long as a board is kept, so rivals stop there and the board can expire.
    private static int EarnedBy(EventScoreRecord record, long atMs)
    {
        var playedMs = Math.Clamp(atMs - record.Since, 0, HttpApi.EventLifetimeMs);
        return (int)(playedMs / HourMs * PaceOf(record));
    }

    private static double PaceOf(EventScoreRecord record) =>
        SlowestPace + (FastestPace - SlowestPace) * (Hash(record.EventId, record.PlayerId) % 1000) / 999.0;

    /// <summary>A hash that stays the same from run to run, unlike the runtime's string hash.</summary>
    private static uint Hash(int eventId, string id)
    {
        var hash = 2166136261u ^ (uint)eventId;
        foreach (var c in id)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
