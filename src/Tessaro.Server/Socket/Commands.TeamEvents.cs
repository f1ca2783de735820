using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>
/// The two team events. A member's badges and wheels count for the week they are earned in, so each weekly run starts
/// from nothing; a team's arena score is the sum of its members'. Only members may read or score, and a score may be
/// corrected downwards (the device's count is the authority) but never below nothing.
/// </summary>
public sealed partial class Commands
{
    public const int ArenaBoardSize = 10;

    private void AddTeamEvents()
    {
        table["as"] = JoinArena;
        table["at"] = (s, a) => ScoreTeam(s, a, "at", static p => p.Arena);
        table["av"] = JoinQuest;
        table["aw"] = (s, a) => ScoreTeam(s, a, "aw", static p => p.Quest);
    }

    private int EventWeek => state.WeekOf(state.NowMs);

    private Reply JoinArena(Session session, Args args)
    {
        var me = Me(session);
        if (state.ClanOf(me) is not { } mine)
            return No("as", State.PermissionDenied, "Members only");
        var week = AskedWeek(args);
        var clans = state
            .ClansById.Values.Select(c => (clan: c, score: ArenaScore(c, week)))
            .OrderByDescending(t => t.score)
            .ThenBy(t => t.clan.Id)
            .ToList();
        var rank = clans.FindIndex(t => t.clan == mine) + 1;
        var rows = clans
            .Take(ArenaBoardSize)
            .Where(t => t.score > 0 || t.clan == mine)
            .Select(t => ArenaRowOf(t.clan, t.score))
            .ToList();
        if (rank > ArenaBoardSize)
            rows.Add(ArenaRowOf(mine, clans[rank - 1].score));
        return Ok("as", new ArenaBoard(rank, rows, MemberRows(mine, p => p.Arena.In(week))));
    }

    private Reply JoinQuest(Session session, Args args)
    {
        var me = Me(session);
        if (state.ClanOf(me) is not { } mine)
            return No("av", State.PermissionDenied, "Members only");
        var week = AskedWeek(args);
        var rows = MemberRows(mine, p => p.Quest.In(week));
        return Ok("av", new QuestBoard(rows.FindIndex(r => r.k == me.Id) + 1, rows));
    }

    /// <summary>
    /// The week a read is for: a game asking after its run's end says how many seconds ago it ended, and reads that
    /// week's standing; otherwise this week.
    /// </summary>
    private int AskedWeek(Args args) => state.WeekOf(state.NowMs - Math.Max(0L, args.Int("ago")) * 1000);

    private Reply ScoreTeam(Session session, Args args, string code, Func<PlayerRecord, TeamEventScore> score)
    {
        var me = Me(session);
        if (state.ClanOf(me) is null)
            return No(code, State.PermissionDenied, "Members only");
        var points = args.Int("v");
        if (points < -MaxEventPoints || points > MaxEventPoints)
            return No(code, State.InvalidParam, "Points out of range");
        score(me).Add(EventWeek, points);
        state.Save(me);
        return Ok(code);
    }

    /// <summary>A bot's play in the team events, as a level won would score it.</summary>
    public void ScoreTeamEvents(PlayerRecord bot, int badges, int wheels)
    {
        if (state.ClanOf(bot) is null)
            return;
        bot.Arena.Add(EventWeek, badges);
        bot.Quest.Add(EventWeek, wheels);
    }

    private int ArenaScore(ClanRecord clan, int week) => Members(clan).Sum(p => p.Arena.In(week));

    private IEnumerable<PlayerRecord> Members(ClanRecord clan) =>
        clan.Members.Select(state.Player).OfType<PlayerRecord>();

    private static ArenaRow ArenaRowOf(ClanRecord clan, int score) =>
        new(score, clan.Country, clan.Icon, clan.Created, false, 0, 0, 0, clan.Name, clan.Id);

    /// <summary>The team's members, best first; equal scores keep the order of joining.</summary>
    private List<QuestRow> MemberRows(ClanRecord clan, Func<PlayerRecord, int> score) =>
        [
            .. Members(clan)
                .Select(p => (player: p, score: score(p)))
                .OrderByDescending(t => t.score)
                .Select(t => new QuestRow(
                    t.player.Country,
                    t.score,
                    t.player.Avatar,
                    t.player.Level,
                    t.player.Id,
                    t.player.LastOnline,
                    t.player.Cp,
                    t.player.Name
                )),
        ];
}
