/*
 * Moves players into and out of clans. AskJoin either joins a public clan at once or files a
 * request, which the leader settles through AnswerRequest or the sender withdraws through
 * CancelRequest. Joins end in Join and departures in Leave, so the member list and the player's
 * ClanId change together. The two request lists share Page, which cuts the sorted requests to the
 * range asked for.
 */
using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>Joining, join requests and their answers, leaving, kicking and handing over the lead.</summary>
public sealed partial class Commands
{
    /// <summary>
    /// Level and room are checked for public and closed clans alike, before the two paths part.
    /// </summary>
    private Reply AskJoin(Session session, Args args)
    {
        var me = Me(session);
        if (me.ClanId != 0)
            return No("[", State.RestrictAction, "Already in a clan");
        if (state.ClansById.GetValueOrDefault(args.Int("cId")) is not { } clan)
            return No("[", State.InvalidParam, "No such clan");
        if (me.Level < clan.RequiredLevel)
            return No("[", State.PermissionDenied, "Level too low");
        if (clan.Members.Count >= MaxMembers)
            return No("[", State.ReachedLimit, "The clan is full");
        if (clan.IsPublic)
        {
            Join(me, clan);
            return Ok("[");
        }
        // One open request per clan; a player may wait on several clans at once, and Join drops
        // the rest when one accepts.
        if (state.RequestsById.Values.Any(r => r.PlayerId == me.Id && r.ClanId == clan.Id))
            return No("[", State.DuplicateTrans, "Already asked");
        var request = new JoinRequestRecord
        {
            Id = ServerState.NewRecordId(),
            ClanId = clan.Id,
            PlayerId = me.Id,
            Time = state.NowMs,
        };
        state.RequestsById[request.Id] = request;
        state.Save(request);
        return Ok("[");
    }

    private Reply AnswerRequest(Session session, Args args)
    {
        if (state.RequestsById.GetValueOrDefault(args.Text("rId", 64)) is not { } request)
            return No("]", State.InvalidParam, "No such request");
        var clan = state.ClansById.GetValueOrDefault(request.ClanId);
        // The clan comes from the request, not from the caller, so a leader can answer only
        // requests sent to the clan they lead.
        if (clan is null || clan.Leader != session.PlayerId)
            return No("]", State.PermissionDenied, "Leader only");
        // Only 1 approves; any other number rejects and deletes the request.
        var approve = args.Int("apv") == 1;
        return Answer(request, clan, approve) is { } refusal ? No("]", refusal, "Cannot join") : Ok("]");
    }

    /// <summary>Approves or rejects one request; a refusal state, or null when done. Bot leaders answer through here.</summary>
    internal State? Answer(JoinRequestRecord request, ClanRecord clan, bool approve)
    {
        var asker = state.Player(request.PlayerId);
        // A rejection and a request whose sender no longer exists end alike: the request is
        // deleted and the answer counts as done.
        if (!approve || asker is null)
        {
            DropRequest(request);
            return null;
        }
        // A player who already has a clan is not moved; the request is useless and goes.
        if (asker.ClanId != 0)
        {
            DropRequest(request);
            return State.Unsuccess;
        }
        // The request is kept here, so the leader can approve it later once a place is free.
        if (clan.Members.Count >= MaxMembers)
            return State.ReachedLimit;
        // Join deletes this request along with the player's others, so no DropRequest is needed.
        Join(asker, clan);
        return null;
    }

    private Reply LeaveClan(Session session, Args args)
    {
        var me = Me(session);
        if (state.ClanOf(me) is not { } clan)
            return No("{", State.RestrictAction, "Not in a clan");
        Leave(me, clan);
        return Ok("{");
    }

    /// <summary>
    /// Serves both leaving and kicking. The last member's departure disbands the clan. Otherwise
    /// the id is removed before a new leader is picked, so Members[0] is someone who stays: if A
    /// leads A, B, C and leaves, B leads.
    /// </summary>
    private void Leave(PlayerRecord player, ClanRecord clan)
    {
        if (clan.Members.Count <= 1)
        {
            Disband(clan);
            return;
        }
        clan.Members.Remove(player.Id);
        if (clan.Leader == player.Id)
            clan.Leader = clan.Members[0];
        player.ClanId = 0;
        state.Save(clan);
        state.Save(player);
    }

    private Reply KickMember(Session session, Args args)
    {
        if (LedClan(session) is not { } clan)
            return No("}", State.PermissionDenied, "Leader only");
        var target = state.Player(args.Text("tK", 64));
        // The leader cannot be the target, so a kick never passes on the lead.
        if (target is null || target.Id == session.PlayerId || target.ClanId != clan.Id)
            return No("}", State.InvalidParam, "Not a member");
        Leave(target, clan);
        return Ok("}");
    }

    private Reply ChangeLeader(Session session, Args args)
    {
        if (LedClan(session) is not { } clan)
            return No("/", State.PermissionDenied, "Leader only");
        var target = state.Player(args.Text("tK", 64));
        if (target is null || target.Id == session.PlayerId || target.ClanId != clan.Id)
            return No("/", State.InvalidParam, "Not a member");
        // The old leader stays a member; only the clan record changes, so only it is saved.
        clan.Leader = target.Id;
        state.Save(clan);
        return Ok("/");
    }

    private Reply FetchJoinRequests(Session session, Args args)
    {
        // Any member may read the requests, though only the leader can answer them.
        if (state.ClanOf(Me(session)) is not { } clan)
            return No("|", State.PermissionDenied, "Members only");
        var all = state.RequestsById.Values.Where(r => r.ClanId == clan.Id).OrderByDescending(r => r.Time).ToList();
        // Unknown players are dropped after the page is cut, so a page can be shorter than asked,
        // while the total still counts their requests.
        var rows = Page(all, args)
            .Select(r => (r, p: state.Player(r.PlayerId)))
            .Where(x => x.p is not null)
            .Select(x => new JoinAskRow(x.p!.Country, x.p.Avatar, x.r.Time, x.p.Level, x.p.Id, x.r.Id, x.p.Name))
            .ToList();
        return Ok("|", new JoinAskPage(rows, all.Count));
    }

    private Reply FetchSentRequests(Session session, Args args)
    {
        var all = state
            .RequestsById.Values.Where(r => r.PlayerId == session.PlayerId)
            .OrderByDescending(r => r.Time)
            .ToList();
        var rows = Page(all, args)
            .Select(r => (r, c: state.ClansById.GetValueOrDefault(r.ClanId)))
            .Where(x => x.c is not null)
            .Select(x => SentRowOf(x.r, x.c!))
            .ToList();
        return Ok(",", new SentRequestPage(rows, all.Count));
    }

    /// <summary>
    /// 1,672,531,200,000 ms in Unix time. A request made 90,500 ms after that moment is sent as 90,
    /// since the division drops the remainder.
    /// </summary>
    private static readonly long Origin2023Ms = new DateTimeOffset(
        2023,
        1,
        1,
        0,
        0,
        0,
        TimeSpan.Zero
    ).ToUnixTimeMilliseconds();

    /// <summary>A sent request's time as the game reads a request's age: whole seconds since 2023-01-01 UTC.</summary>
    private static long SecondsSince2023(long unixMs) => (unixMs - Origin2023Ms) / 1000;

    /// <summary>
    /// The request's time goes out in seconds since 2023, but the clan's Created stays in
    /// milliseconds.
    /// </summary>
    private static SentRequestRow SentRowOf(JoinRequestRecord r, ClanRecord c) =>
        new(
            c.Icon,
            0,
            c.Members.Count,
            c.RequiredLevel,
            r.Id,
            c.Name,
            c.Score,
            c.Description,
            MaxMembers,
            SecondsSince2023(r.Time),
            c.Created,
            c.IsPublic,
            c.Id
        );

    private Reply CancelRequest(Session session, Args args)
    {
        var request = state.RequestsById.GetValueOrDefault(args.Text("rId", 64));
        if (request is null || request.PlayerId != session.PlayerId)
            return No(".", State.InvalidParam, "No such request");
        DropRequest(request);
        return Ok(".");
    }

    /// <summary>
    /// A limit of 0 means the full page of 50, and larger limits are cut to 50: skip 100 with limit
    /// 200 gives entries 101 to 150. A negative value throws, which Run turns into an InvalidParam
    /// refusal. The result is lazy, so callers turn it into a list.
    /// </summary>
    private static IEnumerable<T> Page<T>(List<T> all, Args args)
    {
        var skip = args.Int("si");
        var limit = args.Int("li");
        if (skip < 0 || limit < 0)
            throw new MalformedRequest("si");
        return all.Skip(skip).Take(Math.Min(limit == 0 ? MaxPage : limit, MaxPage));
    }
}
