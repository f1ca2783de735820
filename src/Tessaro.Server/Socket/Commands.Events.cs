using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>The socket side of the competitive events: the league board and the two team events.</summary>
public sealed partial class Commands
{
    public const int LeagueGroupSize = 30;
    public const int LeagueGroups = 8;
    public const int MaxEventPoints = 10_000;
    public const int ArenaBoardSize = 10;

    private void AddEvents()
    {
        table["ao"] = JoinLeague;
        table["ap"] = ScoreLeague;
        table["as"] = JoinArena;
        table["at"] = (s, a) => ScoreTeam(s, a, "at", (me, clan, v) => clan.ArenaScore += v);
        table["av"] = JoinQuest;
        table["aw"] = (s, a) => ScoreTeam(s, a, "aw", (me, clan, v) => me.QuestScore += v);
    }

    private Reply JoinLeague(Session session, Args args)
    {
        var me = Me(session);
        _ = args.Int("lv");
        if (me.LeagueGroup == 0)
        {
            me.LeagueGroup = StableGroup(me.Id);
            state.Save(me);
        }
        var group = LeagueGroup(me);
        var rows = group.Select(LeagueRowOf).ToList();
        return Ok("ao", new LeagueBoard(rows, group.IndexOf(me) + 1));
    }

    private Reply ScoreLeague(Session session, Args args)
    {
        var me = Me(session);
        var points = args.Int("v");
        if (points < 0 || points > MaxEventPoints)
            return No("ap", State.InvalidParam, "Points out of range");
        if (me.LeagueGroup == 0)
            return No("ap", State.RestrictAction, "Not in the league");
        me.LeagueScore += points;
        state.Save(me);
        return Ok("ap", new RankOnly(LeagueGroup(me).IndexOf(me) + 1));
    }

    private Reply JoinArena(Session session, Args args)
    {
        var me = Me(session);
        if (state.ClanOf(me) is not { } mine)
            return No("as", State.PermissionDenied, "Members only");
        var clans = state.ClansById.Values.OrderByDescending(c => c.ArenaScore).ThenBy(c => c.Id).ToList();
        var rows = clans
            .Take(ArenaBoardSize)
            .Append(mine)
            .Distinct()
            .Select(c => new ArenaRow(c.ArenaScore, c.Country, c.Icon, c.Created, false, 0, 0, 0, c.Name, c.Id))
            .ToList();
        return Ok("as", new ArenaBoard(clans.IndexOf(mine) + 1, rows, QuestRows(mine)));
    }

    private Reply JoinQuest(Session session, Args args)
    {
        var me = Me(session);
        if (state.ClanOf(me) is not { } mine)
            return No("av", State.PermissionDenied, "Members only");
        var rows = QuestRows(mine);
        return Ok("av", new QuestBoard(rows.FindIndex(r => r.k == me.Id) + 1, rows));
    }

    private Reply ScoreTeam(Session session, Args args, string code, Action<PlayerRecord, ClanRecord, int> add)
    {
        var me = Me(session);
        if (state.ClanOf(me) is not { } clan)
            return No(code, State.PermissionDenied, "Members only");
        var points = args.Int("v");
        if (points < 0 || points > MaxEventPoints)
            return No(code, State.InvalidParam, "Points out of range");
        add(me, clan, points);
        state.Save(clan);
        state.Save(me);
        return Ok(code);
    }

    private List<QuestRow> QuestRows(ClanRecord clan) =>
        clan
            .Members.Select(state.Player)
            .OfType<PlayerRecord>()
            .OrderByDescending(p => p.QuestScore)
            .Select(p => new QuestRow(p.Country, p.QuestScore, p.Avatar, p.Level, p.Id, p.LastOnline, p.Cp, p.Name))
            .ToList();

    private List<PlayerRecord> LeagueGroup(PlayerRecord me) =>
        state
            .PlayersById.Values.Where(p => p != me && GroupOf(p) == me.LeagueGroup)
            .OrderByDescending(p => p.LeagueScore)
            .ThenBy(p => p.Id, StringComparer.Ordinal)
            .Take(LeagueGroupSize - 1)
            .Append(me)
            .OrderByDescending(p => p.LeagueScore)
            .ThenBy(p => p.Id, StringComparer.Ordinal)
            .ToList();

    private static int GroupOf(PlayerRecord p) =>
        p.LeagueGroup != 0 ? p.LeagueGroup
        : p.IsBot ? StableGroup(p.Id)
        : 0;

    /// <summary>A group from the id's characters, the same in every run.</summary>
    private static int StableGroup(string id) =>
        1 + id.Aggregate(0, (sum, ch) => (sum * 31 + ch) & 0xFFFFFF) % LeagueGroups;

    private LeagueRow LeagueRowOf(PlayerRecord p)
    {
        var clan = state.ClanOf(p);
        return new LeagueRow(
            p.Country,
            p.Avatar,
            false,
            p.Level,
            GroupOf(p),
            clan?.Name ?? "",
            p.Cp,
            p.Name,
            p.LeagueScore,
            p.LastOnline,
            p.Id,
            0,
            clan?.Icon ?? 0,
            clan?.Id ?? 0
        );
    }
}
