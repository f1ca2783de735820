using Tessaro.Server.Data;

namespace Tessaro.Server.Bots;

/// <summary>
/// The invented members of teams play the weekly team events at a steady pace of their own: their badges and wheels
/// are at least what that pace has earned since the week began. So the standings move over the week whether or not a
/// game was connected, and time the server was not running is caught up at its next tick or start.
/// </summary>
public static class TeamRivals
{
    /// <summary>Points an hour of the slowest and the fastest member: over a week about 17 to 100.</summary>
    public const double SlowestPace = 0.1;

    public const double FastestPace = 0.6;

    private const double HourMs = 3_600_000;

    private const double WeekHours = 7 * 24;

    /// <summary>
    /// Raises every invented team member's scores of this week to what its pace has earned by now. A week that ended
    /// since the last catch-up (the server was away, or its clock moved on) is first played to its end, so that a
    /// read of the ended week finds its final standing rather than the one the server last saw.
    /// </summary>
    public static void CatchUp(ServerState state)
    {
        var now = state.NowMs;
        var week = state.WeekOf(now);
        var hours = (now - ServerState.WeekStartMs(week)) / HourMs;
        foreach (var bot in state.PlayersById.Values.Where(p => p.IsBot && p.ClanId != 0))
        {
            var ended = FinishWeek(bot, week - 1);
            var arena = Raise(bot.Arena, week, (int)(hours * PaceOf(bot.Id, Event.Arena, week)));
            var quest = Raise(bot.Quest, week, (int)(hours * PaceOf(bot.Id, Event.Quest, week)));
            if (ended || arena || quest)
                state.Save(bot);
        }
    }

    /// <summary>Plays a bot's scores of the week just ended to that week's end, while they are still its latest.</summary>
    private static bool FinishWeek(PlayerRecord bot, int week)
    {
        var arena =
            bot.Arena.Week == week && Raise(bot.Arena, week, (int)(WeekHours * PaceOf(bot.Id, Event.Arena, week)));
        var quest =
            bot.Quest.Week == week && Raise(bot.Quest, week, (int)(WeekHours * PaceOf(bot.Id, Event.Quest, week)));
        return arena || quest;
    }

    public static double PaceOf(string botId, Event kind, int week) =>
        SlowestPace + (FastestPace - SlowestPace) * (Hash(botId, (int)kind * 7919 + week) % 1000) / 999.0;

    /// <summary>The two weekly team events, each with paces of its own.</summary>
    public enum Event
    {
        Arena = 1,
        Quest = 2,
    }

    private static bool Raise(TeamEventScore score, int week, int earned)
    {
        if (earned <= score.In(week))
            return false;
        score.Add(week, earned - score.In(week));
        return true;
    }

    /// <summary>A hash that stays the same from run to run, unlike the runtime's string hash.</summary>
    private static uint Hash(string id, int salt)
    {
        var hash = 2166136261u ^ (uint)salt;
        foreach (var c in id)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
