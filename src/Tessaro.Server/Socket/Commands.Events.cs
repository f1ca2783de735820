/*
 * Runs the league, in which players compete within one of eight numbered groups. JoinLeague gives
 * a player a group once and returns the board, and ScoreLeague adds points and returns the new
 * rank. Both get the ranking from LeagueGroup, which sorts the players afresh on each call. A
 * LeagueGroup of 0 on a record means that the player has not joined.
 */
using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>The socket side of the league board; the two team events are beside it.</summary>
public sealed partial class Commands
{
    public const int LeagueGroupSize = 30;
    public const int LeagueGroups = 8;
    public const int MaxEventPoints = 10_000;

    private void AddEvents()
    {
        table["ao"] = JoinLeague;
        table["ap"] = ScoreLeague;
        AddTeamEvents();
    }

    private Reply JoinLeague(Session session, Args args)
    {
        var me = Me(session);
        _ = args.Int("lv");
        if (me.LeagueGroup == 0)
        {
            // The id alone decides the group, from 1 to 8. For example, the id "ab" gives 97 * 31
            // + 98 = 3105, whose remainder by 8 is 1, so the group is 2.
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

    /// <summary>
    /// Takes the best 29 others, adds the caller and sorts again, so the caller is on the board
    /// whatever the score. With 40 better players in the group the caller is shown at rank 30. Ids
    /// break ties, which keeps the order steady between calls.
    /// </summary>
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

    /// <summary>
    /// Bots take part without joining, through the group their id gives; a person who has not
    /// joined gets 0 and appears on no board.
    /// </summary>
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
