/*
 * Tests the daily login streak: when a new day becomes due, when the streak restarts, what a claim
 * covers, and what the server copy and a remote reward table may change. Days count from zero, so
 * day one is 0 and day seven is 6, and a claimed day of -1 means nothing has been claimed. Streak
 * builds a status relative to the test clock, and CheckOnStreak both moves the streak and tells
 * whether a new day is due.
 */
using System.Text.Json.Nodes;
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events;

public sealed class DailyLoginTests
{
    static DailyLoginStatus Streak(int day, int claimed, double lastChangeHoursAgo)
    {
        var login = new DailyLoginStatus { unlockShowed = true };
        login.streakDayNum = day;
        login.streakDayClaimed = claimed;
        // A negative number of hours puts the last change into the future, which is how a clock
        // set back is imitated.
        login.LastStreakDay = LiveOpsWorld.Now.AddHours(-lastChangeHoursAgo);
        return login;
    }

    [Theory]
    // The game clock reads Monday 10:00. Last change at 23:50 the evening before: the next day.
    [InlineData(1, -1, 10 + 1 / 6.0, 2, true)]
    // One day and 23 hours: still the next step; two whole days: the streak restarts.
    [InlineData(1, -1, 47, 2, true)]
    [InlineData(1, -1, 49, 0, false)]
    // The same calendar day, and a clock set back to an earlier day, change nothing.
    [InlineData(1, -1, 1, 1, false)]
    [InlineData(1, -1, -26, 1, false)]
    // Day seven waits for its claim, then a new cycle starts at day one.
    [InlineData(6, -1, 24, 6, false)]
    [InlineData(6, 6, 24, 0, true)]
    [InlineData(6, -1, 50, 0, false)]
    public void The_streak_moves_by_calendar_days_and_whole_days_away(
        int day,
        int claimed,
        double hoursAgo,
        int dayAfter,
        bool due
    )
    {
        using var world = new LiveOpsWorld();
        var login = Streak(day, claimed, hoursAgo);
        // The tuple is evaluated from left to right, so the check has moved the streak before the
        // day is read. For 47 hours the last change was Saturday 11:00: two calendar days back but
        // under 48 hours, so one step is made. At 49 hours two whole days are gone and the day
        // returns to 0.
        Assert.Equal((due, dayAfter), (login.CheckOnStreak(), login.streakDayNum));
        if (dayAfter == 0)
            Assert.Equal(-1, login.streakDayClaimed);
    }

    [Fact]
    public void The_first_check_at_the_unlock_level_makes_day_one_due_and_claims_pile_up()
    {
        using var world = new LiveOpsWorld();
        // One level below the unlock, where the check must do nothing.
        PlayerStatus.Instance.level = 18;
        var login = new DailyLoginStatus();
        Assert.False(login.CheckOnStreak());
        PlayerStatus.Instance.level = 19;
        Assert.True(login.CheckOnStreak());
        Assert.Equal((0, true, true), (login.streakDayNum, login.HasReward, login.unlockShowed));

        // Days 0 to 2 are reached with none claimed, so three prizes wait and the fourth is
        // locked. The single claim below takes all three, moving the claimed day from -1 to 2.
        login.streakDayNum = 2;
        Assert.Equal(
            [PrizeState.Unclaim, PrizeState.Unclaim, PrizeState.Unclaim, PrizeState.Locked],
            Enumerable.Range(0, 4).Select(login.GetState)
        );
        login.OnClaim();
        Assert.Equal((2, false), (login.streakDayClaimed, login.HasReward));
    }

    [Fact]
    public void The_server_section_keeps_the_streak_and_restores_midnight_of_its_day()
    {
        using var world = new LiveOpsWorld();
        var login = Streak(3, 2, 5);
        login.SpecialHourPrizeClaimed = true;
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = -1;
        login.PushServer(null);

        var restored = new DailyLoginStatus();
        ServerDataSave.ServerLevel = 40;
        restored.ReadServer(null);
        Assert.Equal(
            (3, 2, true, true),
            (restored.streakDayNum, restored.streakDayClaimed, restored.specialHourPrizeClaimed, restored.unlockShowed)
        );
        // The server copy keeps the date without the time: a change at Monday 05:00 comes back as
        // Monday 00:00.
        Assert.Equal(login.LastStreakDay.Date, restored.LastStreakDay);
    }

    [Fact]
    public void A_remote_table_replaces_the_week_only_when_it_holds_seven_days()
    {
        using var world = new LiveOpsWorld();
        var config = DailyLoginConfig.Instance;
        var day = """{"prizeID":0,"prizeNum":77,"chestPrizeIDs":[],"chestPrizeCount":[]}""";
        // In these strings doubled braces insert a value, while single ones are part of the JSON.
        var week = $$"""{"rewards":[{{string.Join(",", Enumerable.Repeat(day, 7))}}],"special":{{day}}}""";
        config.ApplyRemote(JsonNode.Parse(week));
        Assert.Equal(77, config.GetRewards()[6].prizeNum);

        // Refusing the short table logs an error, which has to be announced beforehand. The table
        // of seven stays in place.
        world.Game.ExpectErrors(1);
        config.ApplyRemote(JsonNode.Parse($$"""{"rewards":[{{day}}],"special":{{day}}}"""));
        Assert.Equal(7, config.configManager.rewards.Length);
    }
}
