using Tessaro.Server.Bots;
using Tessaro.Server.Data;
using Tessaro.Server.Socket;

namespace Tessaro.Server.Http;

/// <summary>
/// The event service: scores pushed per event id, the board of an event, and random profiles for opponents. Its
/// requests carry no token (that is the game's wire format), so a board expires a fortnight after its last score.
/// </summary>
public sealed partial class HttpApi
{
    public const int EventBoardSize = 50;
    public const int MaxProfiles = 50;
    public const long EventLifetimeMs = 14L * 24 * 3600 * 1000;

    private HttpReply PushEvent(Args args)
    {
        var eventId = args.Int("eId");
        var player = state.Player(args.Text("id", MaxIdLength));
        var score = args.Int("sc");
        if (player is null || score < 0)
            return HttpReply.Fail(HttpStatus.UserNotFound, "Unknown player or score");
        var key = eventId + ":" + player.Id;
        var record =
            state.EventScores.GetValueOrDefault(key)
            ?? new EventScoreRecord
            {
                Id = key,
                EventId = eventId,
                PlayerId = player.Id,
            };
        record.Score = score;
        record.Time = state.NowMs;
        state.EventScores[key] = record;
        state.Save(record);
        ExpireEvents();
        return HttpReply.Ok();
    }

    /// <summary>
    /// The board of an event, best first. A game asking after its event's end tells how many seconds ago it ended
    /// ("ago"; the ids name only the day an event began, not its length), and is answered with the board as it stood
    /// then: the invented players, who play on for as long as a board is kept, are counted only up to the end.
    /// </summary>
    private HttpReply ReadEvent(Args args)
    {
        var eventId = args.Int("eId");
        var id = args.Text("id", MaxIdLength);
        var asOf = state.NowMs - Math.Max(0L, args.Int("ago")) * 1000;
        if (options.BotTick is not null)
            EventRivals.Enter(state, eventId);
        var board = state
            .EventScores.Values.Where(e => e.EventId == eventId)
            .Select(e => (e, score: EventRivals.ScoreAt(e, asOf)))
            .OrderByDescending(x => x.score)
            .ThenBy(x => x.e.Time)
            .ToList();
        var rows = board
            .Take(EventBoardSize)
            .Select(x => (x.e, x.score, p: state.Player(x.e.PlayerId)))
            .Where(x => x.p is not null)
            .Select(x => RowOf(x.p!, x.score, eventId, x.e.Time))
            .ToList();
        var own = board.FindIndex(x => x.e.PlayerId == id);
        return HttpReply.Ok(new EventData(rows, own + 1, own >= 0 ? board[own].score : 0));
    }

    private HttpReply RandomProfiles(Args args)
    {
        var count = Math.Clamp(args.Int("s"), 0, MaxProfiles);
        var id = args.Text("id", MaxIdLength);
        var eventId = args.Int("eId");
        var rows = state
            .PlayersById.Values.Where(p => p.Id != id)
            .OrderBy(_ => state.Draws.Next())
            .Take(count)
            .Select(p => RowOf(p, 0, eventId, p.LastOnline))
            .ToList();
        return HttpReply.Ok(new EventData(rows, 0, 0));
    }

    private EventRow RowOf(PlayerRecord p, int score, int eventId, long time)
    {
        var clan = state.ClanOf(p);
        return new EventRow(
            score,
            p.Country,
            eventId,
            p.Avatar,
            time,
            p.Level,
            p.Id,
            clan?.Name ?? "",
            p.Cp,
            p.Name,
            clan?.Icon ?? 0,
            clan?.Id ?? 0
        );
    }

    private void ExpireEvents()
    {
        var stale = state
            .EventScores.Values.GroupBy(e => e.EventId)
            .Where(g => state.NowMs - g.Max(e => e.Time) > EventLifetimeMs);
        foreach (var record in stale.SelectMany(g => g).ToList())
        {
            state.EventScores.Remove(record.Id);
            state.Store.Delete(ServerState.Events, record.Id);
        }
    }
}
