/*
 * Checks the event calendar from the arithmetic of one row up to rows fetched at start.
 * CalendarWindow turns a row's start, duration and loop into days left, and the calendar uses such
 * rows to pick the open variant of a slot. The later tests cover the built-in rows, their text
 * form and their replacement by a fetched list. Most cases pass the moment to ask about, built by
 * CycleDay, while the fetched-list tests rely on the current time of their service world.
 */
using Tessaro.Game.Tests.Services;
using Tessaro.LiveOps;
using Tessaro.Services.Remote;

namespace Tessaro.Game.Tests.LiveOps;

public sealed class CalendarTests
{
    /// <summary>
    /// Day 0 is the calendar's own starting day, and negative numbers fall before it.
    /// </summary>
    static DateTime CycleDay(int day, int hour = 0) => CalendarWindow.DayZero.AddDays(day).AddHours(hour);

    static LiveOpsSchedule Row(LiveOpsID id, int start, int duration, int loop) => new(id, start, duration, loop);

    /// <summary>
    /// The columns are start, duration, loop length, day asked and days left, with -1 for closed.
    /// For 2, 3, 7 the window covers positions 2 to 5: day 5 leaves 2 + 3 - 5 = 0 and is still
    /// open, and day 10 is position 3 of the second cycle, which leaves 2. Each day is asked at
    /// 15:00, yet the answers are whole days.
    /// </summary>
    [Theory]
    // The piggy row s2 d3 l7 over one week, then a second cycle.
    [InlineData(2, 3, 7, 0, -1)]
    [InlineData(2, 3, 7, 1, -1)]
    [InlineData(2, 3, 7, 2, 3)]
    [InlineData(2, 3, 7, 5, 0)]
    [InlineData(2, 3, 7, 6, -1)]
    [InlineData(2, 3, 7, 10, 2)]
    // Before the start day the previous cycle's window (days -2 to 2) is still open.
    [InlineData(5, 4, 7, 1, 1)]
    // A single window from day 10: days 10 to 12 only.
    [InlineData(10, 2, 0, 9, -1)]
    [InlineData(10, 2, 0, 10, 2)]
    [InlineData(10, 2, 0, 12, 0)]
    [InlineData(10, 2, 0, 13, -1)]
    // Anchored on today: open for ever when it starts at or before today, never when after.
    [InlineData(0, 5, -1, 400, 5)]
    [InlineData(-2, 5, -1, 3, 3)]
    [InlineData(1, 5, -1, 3, -1)]
    // Before day 0 the position keeps the sign of the day count.
    [InlineData(0, 6, 7, -3, 2)]
    public void Days_left_follow_the_window_of_the_cycle(int start, int duration, int loop, int day, int expected) =>
        Assert.Equal(
            expected,
            CalendarWindow.RemainDay(Row(LiveOpsID.Piggy_Bank, start, duration, loop), CycleDay(day, 15))
        );

    [Fact]
    public void A_slot_takes_the_first_open_variant_and_reports_its_seconds()
    {
        using var world = new LiveOpsWorld(
            Row(LiveOpsID.Lava_1, 3, 1, 7),
            Row(LiveOpsID.Lava_3, 0, 2, 7),
            Row(LiveOpsID.Lava_10, 0, 6, 7),
            Row(LiveOpsID.Piggy_Bank, 0, 6, 7)
        );
        var calendar = world.Calendar;
        var morningOfDay1 = CycleDay(7 * 30 + 1, 6);

        // This is position 1 of the cycle, so Lava_1 (days 3 to 4) is closed and Lava_3 (days 0 to
        // 2) comes first among the open rows. From 06:00 on day 1 to the end of day 2 is 18 + 24 =
        // 42 hours.
        Assert.Equal((true, LiveOpsID.Lava_3, 42.0 * 3600), calendar.IsActive(LiveOpsID.Lava, false, morningOfDay1));
        // A first unlock takes the first matching row whatever the day.
        Assert.Equal((true, LiveOpsID.Lava_1, 86400.0), calendar.IsActive(LiveOpsID.Lava, true, morningOfDay1));
        // Lava_1 is contained in Lava_10's name, so that row answers for it too.
        Assert.Equal(LiveOpsID.Lava_10, calendar.IsActive(LiveOpsID.Lava_1, false, morningOfDay1).id);
        // A slot without a matching row gives 0 seconds, unlike the -1 of a slot whose rows are
        // all closed.
        Assert.Equal((false, LiveOpsID.None, 0.0), calendar.IsActive(LiveOpsID.Team_Quest, false, morningOfDay1));
        // At position 6 Lava_1 and Lava_3 have closed, while Lava_10 is on its last open day.
        Assert.Equal(LiveOpsID.Lava_10, calendar.IsActive(LiveOpsID.Lava, false, CycleDay(7 * 30 + 6)).id);
        Assert.Equal(-1, calendar.RemainDay(LiveOpsID.Team_Quest, false, morningOfDay1));
    }

    [Fact]
    public void A_slot_with_every_variant_closed_answers_none_and_the_last_miss()
    {
        using var world = new LiveOpsWorld(Row(LiveOpsID.Lava_1, 3, 1, 7), Row(LiveOpsID.Lava_3, 5, 0, 7));
        Assert.Equal((false, LiveOpsID.None, -1.0), world.Calendar.IsActive(LiveOpsID.Lava, false, CycleDay(0, 8)));
    }

    [Fact]
    public void Next_day_counts_to_the_nearest_window_start()
    {
        using var world = new LiveOpsWorld(Row(LiveOpsID.Piggy_Bank, 0, 3, 7), Row(LiveOpsID.Season_Pass, 0, 1, -1));
        // The next start is day 21. It lies 6 days and 4 hours after this moment, and 3 days and
        // 23 hours after the one below; the expected values are the whole days.
        Assert.Equal(6, world.Calendar.NextDay(LiveOpsID.Piggy_Bank, CycleDay(14, 20)));
        Assert.Equal(3, world.Calendar.NextDay(LiveOpsID.Piggy_Bank, CycleDay(17, 1)));
        Assert.Equal(-2, world.Calendar.NextDay(LiveOpsID.Season_Pass, CycleDay(17)));
        // No Lava row exists here, so the answer is the cap rather than a negative number.
        Assert.Equal(CalendarWindow.NextDayCap, world.Calendar.NextDay(LiveOpsID.Lava, CycleDay(17)));
    }

    [Fact]
    public void The_built_in_calendar_opens_every_event_today_under_unique_ids()
    {
        var rows = BuiltInCalendar.Create()._allLiveOpsSchedules.schedules;
        LiveOpsID[] events =
        [
            LiveOpsID.Season_Pass,
            LiveOpsID.Piggy_Bank,
            LiveOpsID.Lucky_Spin,
            LiveOpsID.Team_Battle,
            LiveOpsID.Mechanic_Cup,
            LiveOpsID.Book_Hunt,
            LiveOpsID.Ballone_Rise,
            LiveOpsID.Lava,
            LiveOpsID.Enegy_War,
            LiveOpsID.Top_League,
            LiveOpsID.Boat_Race,
            LiveOpsID.Team_Quest,
            LiveOpsID.EndlessTreasure_1,
        ];
        // Both sides are sorted, so row order is free, but a missing, extra or repeated id fails.
        Assert.Equal(events.Order(), rows.Select(row => row.id).Order());
        Assert.All(rows, row => Assert.True(row.duration >= 1));
        // Starts before day 0 to cover negative day counts as well; 0 days left still counts as
        // open.
        for (var day = -3; day < 60; day++)
            Assert.All(
                rows,
                row => Assert.True(CalendarWindow.RemainDay(row, CycleDay(day)) >= 0, $"{row.id} on {day}")
            );
    }

    [Fact]
    public void The_text_form_reads_back_and_accepts_the_former_keys()
    {
        var config = BuiltInCalendar.Create();
        config.Generate();
        // The copy receives nothing but the text, so equal schedules show that the text carries
        // all that ScheduleJson writes.
        var copy = new LiveOpsConfig { remoteStr = config.remoteStr };
        copy.ParseFromString();
        Assert.Equal(ScheduleJson.Write(config._allLiveOpsSchedules), ScheduleJson.Write(copy._allLiveOpsSchedules));

        var former = ScheduleJson
            .Read("""{"s":[{"id":26,"start":2,"duration":3,"loopDuration":7}]}""")
            .schedules.Single();
        Assert.Equal((LiveOpsID.Piggy_Bank, 2, 3, 7), (former.id, former.start, former.duration, former.loopDuration));
        // Start 2 and duration 3 cover positions 2 to 5, named in Vietnamese as Wednesday to
        // Saturday.
        Assert.Equal("Thứ 4 -> Thứ 7", former.DayInWeek);
    }

    [Fact]
    public void A_fetched_list_replaces_the_rows_even_when_the_calendar_was_read_before()
    {
        using var game = new ServiceWorld();
        Starts.Override(
            game,
            """{ "LiveOpsConfig": "{\"s\":[{\"i\":16,\"s\":0,\"d\":2,\"l\":-1},{\"i\":16,\"s\":5,\"d\":0,\"l\":-1}]}" }"""
        );
        // Read before the boot on purpose: this same instance must change its rows afterwards.
        var calendar = LiveOpsConfig.Instance;
        Assert.False(calendar.UsesRemoteRows);
        Assert.Equal(LiveOpsID.Lava, calendar.IsActive(LiveOpsID.Lava, false).id);

        Starts.Boot(game);

        Assert.True(calendar.UsesRemoteRows);
        // Both fetched rows carry the Lava id, and the first, with duration 2, is the one that
        // answers.
        Assert.Equal(2, calendar[LiveOpsID.Lava]!.duration);
        Assert.Equal(2, calendar.RemainDay(LiveOpsID.Lava, false));
        // The fetched list replaces the shipped rows instead of adding to them, so the piggy event
        // is gone.
        Assert.False(calendar.IsActive(LiveOpsID.Piggy_Bank, false).active);
    }

    [Fact]
    public void An_unreadable_fetched_list_is_reported_and_the_shipped_rows_stay()
    {
        using var game = new ServiceWorld();
        game.Expect("LiveOpsConfig");
        Starts.Override(game, """{ "LiveOpsConfig": "{\"s\":[{\"i\":16,\"s\":\"soon\",\"d\":2,\"l\":7}]}" }""");
        Starts.Boot(game);
        Assert.False(LiveOpsConfig.Instance.UsesRemoteRows);
        Assert.True(LiveOpsConfig.Instance.IsActive(LiveOpsID.Piggy_Bank, false).active);
        // The fetch itself still counts as a success; only the value inside it could not be read.
        Assert.True(FirebaseRemote.IsFetchSuccess);
    }
}
