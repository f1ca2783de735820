/*
 * Keeps the clans: handlers look up the caller through Me, check the request and change the
 * records in state.ClansById. Membership is held twice, in the clan's Members list and in each
 * player's ClanId, and Join and Disband here and Leave among the member commands are what keep the
 * two in step. Creating and editing both run ClanFields first and CopyClanFields after it, so a
 * refused request leaves the clan as it was. A change goes to the in-memory record first and then
 * to the store through state.Save or Store.Delete.
 */
using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>The clan commands: create, edit, delete, find, read, join and answer requests, leave, kick, lead.</summary>
public sealed partial class Commands
{
    public const int MaxMembers = 50;
    public const int MinClanName = 3;
    public const int MaxClanName = 20;
    public const int MaxSlogan = 120;
    public const int SearchSize = 20;
    public const int RandomSize = 10;
    public const int MaxPage = 50;

    private void AddClans()
    {
        table["("] = CreateClan;
        table[")"] = EditClan;
        table["-"] = DeleteClan;
        table["_"] = SearchClan;
        table["="] = RandomClans;
        table["+"] = ReadClan;
        table["["] = AskJoin;
        table["]"] = AnswerRequest;
        table["{"] = LeaveClan;
        table["}"] = KickMember;
        table["|"] = FetchJoinRequests;
        table[","] = FetchSentRequests;
        table["."] = CancelRequest;
        table["/"] = ChangeLeader;
    }

    /// <summary>
    /// The fields are checked before NextClanId is called, so a refused request takes no id.
    /// </summary>
    private Reply CreateClan(Session session, Args args)
    {
        var me = Me(session);
        if (me.ClanId != 0)
            return No("(", State.RestrictAction, "Already in a clan");
        if (ClanFields(args, null) is { } refusal)
            return No("(", refusal.state, refusal.text);
        var clan = new ClanRecord
        {
            Id = state.NextClanId(),
            Leader = me.Id,
            Country = me.Country,
            Created = state.NowMs,
        };
        CopyClanFields(args, clan);
        state.ClansById[clan.Id] = clan;
        // Makes the founder the first member, clears requests the founder had sent elsewhere and
        // saves both records, which is why nothing is saved here directly.
        Join(me, clan);
        return Ok("(");
    }

    private Reply EditClan(Session session, Args args)
    {
        if (LedClan(session) is not { } clan)
            return No(")", State.PermissionDenied, "Leader only");
        // Passing the clan itself leaves it out of the name check, so an edit may keep the name or
        // change only its letter case.
        if (ClanFields(args, clan) is { } refusal)
            return No(")", refusal.state, refusal.text);
        CopyClanFields(args, clan);
        state.Save(clan);
        return Ok(")");
    }

    private Reply DeleteClan(Session session, Args args)
    {
        if (LedClan(session) is not { } clan)
            return No("-", State.PermissionDenied, "Leader only");
        // A leader with other members must hand over the lead or kick them first; only a clan of
        // one can be deleted.
        if (clan.Members.Count > 1)
            return No("-", State.RestrictAction, "The clan has other members");
        Disband(clan);
        return Ok("-");
    }

    private Reply SearchClan(Session session, Args args)
    {
        var name = args.Text("n", 64).Trim();
        if (name.Length == 0)
            return No("_", State.InvalidParam, "No name");
        // Matches any part of the name, ignoring case, and keeps the 20 best scores. ToList runs
        // the query here, while Run still holds the lock, and not later when the reply is written.
        var found = state
            .ClansById.Values.Where(c => c.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(c => c.Score)
            .Take(SearchSize)
            .Select(ClanItemOf)
            .ToList();
        return Ok("_", new ClanList(found));
    }

    private Reply RandomClans(Session session, Args args)
    {
        var me = Me(session);
        var level = args.Int("lv");
        // Sorting by a random draw per clan shuffles the matches before ten are taken. Full clans
        // and the caller's own are left out, while clans that are not public stay in. The level is
        // the one sent in the request; AskJoin compares the stored level when the player asks to
        // join.
        var open = state
            .ClansById.Values.Where(c => c.Id != me.ClanId && c.RequiredLevel <= level && c.Members.Count < MaxMembers)
            .OrderBy(_ => state.Draws.Next())
            .Take(RandomSize)
            .Select(ClanItemOf)
            .ToList();
        return Ok("=", new ClanList(open));
    }

    private Reply ReadClan(Session session, Args args)
    {
        var me = Me(session);
        var id = args.Int("cId");
        // An id of 0 asks for the caller's own clan. A caller without one gets a success with no
        // data, while an unknown id other than 0 is refused.
        var clan = state.ClansById.GetValueOrDefault(id == 0 ? me.ClanId : id);
        if (clan is null && id == 0)
            return Ok("+");
        if (clan is null)
            return No("+", State.InvalidParam, "No such clan");
        // Members keeps ids only, so OfType drops an id for which no player is found.
        var members = clan
            .Members.Select(state.Player)
            .OfType<PlayerRecord>()
            .Select(p => MemberRowOf(p, clan))
            .ToList();
        return Ok("+", new ClanInfo(members, ClanItemOf(clan), ClanRank(clan)));
    }

    private MemberRow MemberRowOf(PlayerRecord p, ClanRecord clan) =>
        new(p.Country, p.Avatar, p.LastOnline, p.Id == clan.Leader ? 1 : 0, p.Level, p.Id, IsOnline(p), p.Name, p.Cup);

    /// <summary>
    /// A bot counts as online for 15 minutes (900,000 ms) after its LastOnline, with or without a
    /// session.
    /// </summary>
    private bool IsOnline(PlayerRecord p) =>
        sessions.IsOnline(p.Id) || (p.IsBot && state.NowMs - p.LastOnline < 15 * 60 * 1000);

    /// <summary>Validates the five clan fields; null when they are acceptable.</summary>
    private (State state, string text)? ClanFields(Args args, ClanRecord? editing)
    {
        // The length is measured after trimming, and both ends are allowed: 3 and 20 characters
        // pass, 2 and 21 do not.
        var name = args.Text("n", 64).Trim();
        if (name.Length < MinClanName || name.Length > MaxClanName)
            return (State.InvalidParam, "Name length");
        if (args.Text("des", 4 * MaxSlogan).Trim().Length > MaxSlogan)
            return (State.InvalidParam, "Description length");
        if (args.Int("a") < 0 || args.Int("lv") < 0 || args.Int("lv") > MaxLevel)
            return (State.InvalidParam, "Icon or level");
        // The value is not needed yet. If the flag is malformed the exception comes here, before
        // CopyClanFields has written the name, icon and description that it sets ahead of the
        // flag.
        _ = args.Flag("pub");
        // Names are unique without regard to case. When a clan is created, editing is null and
        // every clan is compared.
        var taken = state.ClansById.Values.Any(c =>
            c != editing && string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase)
        );
        return taken ? (State.DuplicateTrans, "Name taken") : null;
    }

    /// <summary>
    /// Call it only after ClanFields has accepted the same args: it checks nothing, and must read
    /// and trim the fields in the same way.
    /// </summary>
    private static void CopyClanFields(Args args, ClanRecord clan)
    {
        clan.Name = args.Text("n", 64).Trim();
        clan.Icon = args.Int("a");
        clan.Description = args.Text("des", 4 * MaxSlogan).Trim();
        clan.IsPublic = args.Flag("pub");
        clan.RequiredLevel = args.Int("lv");
    }

    /// <summary>
    /// Null both for a player without a clan and for a member who does not lead it, so callers give
    /// one refusal for the two cases.
    /// </summary>
    private ClanRecord? LedClan(Session session) =>
        state.ClanOf(Me(session)) is { } clan && clan.Leader == session.PlayerId ? clan : null;

    /// <summary>
    /// Removing the id before adding it prevents a duplicate and puts the player last; that order
    /// matters because Leave hands the lead to Members[0]. It does not check for room, so callers
    /// compare with MaxMembers first.
    /// </summary>
    internal void Join(PlayerRecord player, ClanRecord clan)
    {
        clan.Members.Remove(player.Id);
        clan.Members.Add(player.Id);
        player.ClanId = clan.Id;
        // Requests to every clan go, not just to this one, since the player now has a clan. ToList
        // takes a copy because DropRequest removes from the dictionary being read.
        foreach (var request in state.RequestsById.Values.Where(r => r.PlayerId == player.Id).ToList())
            DropRequest(request);
        state.Save(clan);
        state.Save(player);
    }

    /// <summary>
    /// Frees the members first, then drops the join requests and life asks that name the clan, then
    /// the clan itself. Gifts already given are left and can still be claimed.
    /// </summary>
    private void Disband(ClanRecord clan)
    {
        foreach (var member in clan.Members.Select(state.Player).OfType<PlayerRecord>())
        {
            member.ClanId = 0;
            state.Save(member);
        }
        foreach (var request in state.RequestsById.Values.Where(r => r.ClanId == clan.Id).ToList())
            DropRequest(request);
        foreach (var ask in state.AsksById.Values.Where(a => a.ClanId == clan.Id).ToList())
            DropAsk(ask);
        state.ClansById.Remove(clan.Id);
        state.Store.Delete(ServerState.Clans, clan.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void DropRequest(JoinRequestRecord request)
    {
        state.RequestsById.Remove(request.Id);
        state.Store.Delete(ServerState.Requests, request.Id);
    }
}
