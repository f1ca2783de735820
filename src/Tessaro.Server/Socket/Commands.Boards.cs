/*
 * Builds the player, clan and weekly boards from the records in memory, sorting afresh on each
 * request. Each handler filters, ranks the full list and then cuts it to BoardSize rows. ByLevel
 * and ByScore hold the orderings, and the rank helpers reuse them, so a rank in a profile agrees
 * with the matching board. Ranks count from 1, and 0 means not listed.
 */
using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>The player, clan and weekly leaderboards; country boards echo the country they were asked for.</summary>
public sealed partial class Commands
{
    public const int BoardSize = 100;

    private void AddBoards()
    {
        table["4"] = ReadLeaderboard;
        table["ac"] = ReadTopClans;
        table["ad"] = ReadWeekly;
    }

    private Reply ReadLeaderboard(Session session, Args args)
    {
        var me = Me(session);
        var cc = args.Text("cc", 8);
        // Null stands both for no country asked and for a bad code, so the next check looks at the
        // length of cc to tell them apart. The filter uses the lower-case form while the reply
        // echoes the text as sent: "DE" filters by "de" and returns "DE".
        var country = cc.Length == 0 ? null : Country(cc);
        if (cc.Length > 0 && country is null)
            return No("4", State.InvalidParam, "Bad country");
        var ranked = ByLevel(state.PlayersById.Values.Where(p => country is null || p.Country == country)).ToList();
        var rows = ranked.Take(BoardSize).Select(LeaderRowOf).ToList();
        // The rank comes from the full list, so a player in place 250 learns that rank though only
        // 100 rows are sent. A player outside the asked country is not found, and -1 + 1 gives 0.
        return Ok("4", new LeaderBoard(ranked.IndexOf(me) + 1, rows, cc));
    }

    private Reply ReadTopClans(Session session, Args args)
    {
        var cc = args.Text("cc", 8);
        var country = cc.Length == 0 ? null : Country(cc);
        if (cc.Length > 0 && country is null)
            return No("ac", State.InvalidParam, "Bad country");
        var clans = state.ClansById.Values.Where(c => country is null || c.Country == country);
        var rows = ByScore(clans).Take(BoardSize).Select(ClanItemOf).ToList();
        return Ok("ac", new TopClans(rows, cc));
    }

    private Reply ReadWeekly(Session session, Args args)
    {
        var me = Me(session);
        var week = WeekAsked(args.Int("wk"));
        // Players without gains that week are left out, and the filter also guarantees the key
        // that the indexer in the sort needs. On equal gains the earlier LevelTime wins.
        var ranked = state
            .PlayersById.Values.Where(p => p.Weekly.GetValueOrDefault(week) > 0)
            .OrderByDescending(p => p.Weekly[week])
            .ThenBy(p => p.LevelTime)
            .ToList();
        var rows = ranked.Take(BoardSize).Select(p => WeeklyRowOf(p, week)).ToList();
        return Ok("ad", new WeeklyBoard(rows, ranked.IndexOf(me) + 1));
    }

    /// <summary>0 is this week, a small positive number that many weeks back, a large one a week number.</summary>
    private int WeekAsked(int wk)
    {
        var now = state.WeekOf(state.NowMs);
        // Both signs count backwards: if this week is 2900, then 2 and -2 both give 2898. From 100
        // up, or -100 down, the number is taken as the week itself.
        return wk switch
        {
            0 => now,
            > 0 and < 100 => now - wk,
            < 0 and > -100 => now + wk,
            _ => wk,
        };
    }

    /// <summary>
    /// On equal levels, whoever reached it first leads. The id settles what remains, so the order
    /// does not vary between requests.
    /// </summary>
    private static IEnumerable<PlayerRecord> ByLevel(IEnumerable<PlayerRecord> players) =>
        players.OrderByDescending(p => p.Level).ThenBy(p => p.LevelTime).ThenBy(p => p.Id, StringComparer.Ordinal);

    /// <summary>
    /// Equal scores put the older clan first, then the lower id.
    /// </summary>
    private static IEnumerable<ClanRecord> ByScore(IEnumerable<ClanRecord> clans) =>
        clans.OrderByDescending(c => c.Score).ThenBy(c => c.Created).ThenBy(c => c.Id);

    private int GlobalRank(PlayerRecord player) => ByLevel(state.PlayersById.Values).ToList().IndexOf(player) + 1;

    private int CountryRank(PlayerRecord player) =>
        ByLevel(state.PlayersById.Values.Where(p => p.Country == player.Country)).ToList().IndexOf(player) + 1;

    /// <summary>
    /// Uses the order of the clan board without a country filter.
    /// </summary>
    private int ClanRank(ClanRecord clan) => ByScore(state.ClansById.Values).ToList().IndexOf(clan) + 1;

    private LeaderRow LeaderRowOf(PlayerRecord p)
    {
        var clan = state.ClanOf(p);
        return new LeaderRow(
            p.Country,
            p.Id,
            p.Level,
            p.Avatar,
            p.LevelTime,
            p.Level,
            p.Cp,
            p.Name,
            clan?.Icon ?? 0,
            clan?.Id ?? 0,
            clan?.Name ?? ""
        );
    }

    private WeeklyRow WeeklyRowOf(PlayerRecord p, int week)
    {
        var clan = state.ClanOf(p);
        return new WeeklyRow(
            p.Country,
            p.Avatar,
            false,
            p.Level,
            0,
            clan?.Name ?? "",
            p.Cp,
            p.Name,
            p.Weekly.GetValueOrDefault(week),
            week,
            p.LevelTime,
            p.Id,
            clan?.Icon ?? 0,
            clan?.Id ?? 0
        );
    }

    private static ClanItem ClanItemOf(ClanRecord c) =>
        new(
            c.Country,
            c.Score,
            c.Icon,
            c.Description,
            MaxMembers,
            c.Members.Count,
            c.Created,
            c.RequiredLevel,
            c.IsPublic,
            c.Name,
            c.Id
        );
}
