/*
 * Checks the life of a timed event: its state changes, end countdown, daily end, rejoin wait and
 * server copy. Started builds a loaded and running TestEvent, whose counters record saves, state
 * changes and calls. Time moves only through LiveOpsWorld, so a test creates that world before its
 * events and then ticks or advances it, or calls OnTimerOut directly.
 */
using Tessaro.LiveOps;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.LiveOps;

public sealed class EventStatusTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// Without an end the event runs for three days. The actual end is set after StartEvent, and
    /// only when given, so that a test can place the countdown's end before the calendar's.
    /// </summary>
    static TestEvent Started(DateTime? end = null, DateTime? actualEnd = null)
    {
        var status = new TestEvent();
        status.OnLoaded();
        status.StartEvent(LiveOpsID.Piggy_Bank, end ?? LiveOpsWorld.Now.AddDays(3));
        if (actualEnd is not null)
            status.ActualEndTime = actualEnd;
        return status;
    }

    [Fact]
    public void Notice_texts_drawn_at_a_pause_leave_the_game_s_streams_as_they_were()
    {
        Assert.Equal(DrawsAfterNotices(0), DrawsAfterNotices(10));
    }

    /// <summary>The next draws of the game's two shared streams after each event has written its notices.</summary>
    static (int engine, int utils) DrawsAfterNotices(int notices)
    {
        // Each call gets a new world, and the comparison needs both streams to begin at the same
        // point in each.
        using var world = new LiveOpsWorld();
        EventStatus[] events =
        [
            Tessaro.Events.LuckySpinStatus.Instance,
            Tessaro.Events.BoatRaceStatus.Instance,
            Tessaro.Events.SeasonPassStatus.Instance,
            Tessaro.Events.SurvivalBattleStatus.Instance,
            Tessaro.Events.BookHuntStatus.Instance,
            Tessaro.Events.ArchitectureCupStatus.Instance,
        ];
        foreach (var status in events)
            for (var i = 0; i < notices; i++)
                status.NotiContent();
        // One draw from each stream is enough to show a shift, since a notice that used either
        // stream would move its next value.
        return (EngineRandom.Range(0, int.MaxValue), Utils.RandomInt(0, int.MaxValue));
    }

    [Fact]
    public void A_claimable_prize_is_only_left_towards_its_claim_and_finishing_counts_each_time()
    {
        using var world = new LiveOpsWorld();
        var status = Started();
        status.state = S.Claimable;
        var saves = status.saves;
        foreach (var lower in new[] { S.Claimable, S.Joined, S.Started, S.NotStart })
            status.state = lower;
        // Writing Claimable again or a lower state is ignored, and it does not save either.
        Assert.Equal((S.Claimable, saves), (status.state, status.saves));

        status.state = S.Finished;
        status.state = S.FinishChecked;
        status.state = S.Finished;
        // Each entry into Finished counts, even after FinishChecked, so two entries give 2 in both
        // counters.
        Assert.Equal((2, 2), (status.finishedCount, status.finishCountPerDay));
        // The first entry comes from StartEvent, and the refused writes leave no trace.
        Assert.Equal([S.Started, S.Claimable, S.Finished, S.FinishChecked, S.Finished], status.changes);

        status.JoinShowed = true;
        status.StartEvent(LiveOpsID.Piggy_Bank, LiveOpsWorld.Now.AddDays(1));
        // A new start clears the join flag and the daily count, so the new run does not inherit
        // them.
        Assert.Equal((false, 0), (status.joinShowed, status.finishCountPerDay));
    }

    [Fact]
    public void The_end_countdown_finishes_the_run_after_the_calendar_end_and_ends_a_round_before_it()
    {
        using var world = new LiveOpsWorld();
        var claimable = Started(LiveOpsWorld.Now.AddSeconds(2));
        claimable.state = S.Claimable;
        var unclaimed = 0;
        claimable.OnFinishUnclaimed.AddListener(() => unclaimed++);
        // Three seconds pass the end set at two, so the countdown fires by itself, and the
        // unclaimed listener and the event's own hook each run once.
        world.Tick(TimeSpan.FromSeconds(3));
        Assert.Equal((S.Finished, 1, 1), (claimable.state, unclaimed, claimable.unclaimedCalls));
        // A second time-out on a finished event must not count another finish.
        claimable.OnTimerOut();
        Assert.Equal(1, claimable.finishedCount);

        // The countdown ends two days before the calendar does, so a time-out closes the round and
        // not the whole run: Joined goes to FinishAfterJoin, WaitingFinish goes back to NotStart,
        // and NotStart stays.
        var round = Started(LiveOpsWorld.Now.AddSeconds(1), actualEnd: LiveOpsWorld.Now.AddDays(2));
        round.state = S.Joined;
        round.OnTimerOut();
        Assert.Equal(S.FinishAfterJoin, round.state);
        round.state = S.WaitingFinish;
        round.OnTimerOut();
        Assert.Equal(S.NotStart, round.state);
        round.OnTimerOut();
        Assert.Equal(S.NotStart, round.state);
    }

    [Fact]
    public void An_everyday_event_ends_at_midnight_until_its_last_day()
    {
        using var world = new LiveOpsWorld();
        var status = Started(actualEnd: LiveOpsWorld.Now.AddDays(3));
        status.openEveryday = true;
        status.ResetOriginalEndTime();
        Assert.Equal(LiveOpsWorld.Now.AddDays(1).Date, status.EndTime);

        // One minute before the actual end, that end is used in place of the next midnight.
        world.Advance(Day * 3 - TimeSpan.FromMinutes(1));
        status.ResetOriginalEndTime();
        Assert.Equal(status.ActualEndTime, status.EndTime);
    }

    [Fact]
    public void A_failed_player_rejoins_once_the_rejoin_time_passes()
    {
        using var world = new LiveOpsWorld();
        var neverWaited = Started(actualEnd: LiveOpsWorld.Now.AddDays(3));
        neverWaited.state = S.Fail;
        // No wait was ever set, so the failed event is not waiting and is already back at Started
        // when its state is read.
        Assert.False(neverWaited.IsWaitingRejoin);
        Assert.Equal(S.Started, neverWaited.state);

        var waiting = Started(actualEnd: LiveOpsWorld.Now.AddDays(3));
        waiting.EndTime = LiveOpsWorld.Now.AddHours(1);
        waiting.SetWaitRejoin(60);
        Assert.True(waiting.IsWaitingRejoin);
        // The wait of 60 is over after 61 seconds. The event then starts again, and its end moves
        // from the one-hour mark back to the actual end.
        world.Tick(TimeSpan.FromSeconds(61));
        Assert.Equal(S.Started, waiting.state);
        Assert.Equal(waiting.ActualEndTime, waiting.EndTime);
    }

    [Fact]
    public void The_server_section_round_trips_without_counting_a_finished_run_twice()
    {
        using var world = new LiveOpsWorld();
        var local = Started(LiveOpsWorld.Now.AddDays(2));
        local.winCountPerEvent = 4;
        var section = new EventServerData();
        local.WriteServerData(section);
        var expectedMinutes = (int)(local.EndTime - new DateTime(2023, 1, 1)).TotalMinutes;
        // The section stores the state as its number, 100 for Started, and the end as whole
        // minutes since a fixed base date.
        Assert.Equal((0, 100, expectedMinutes, 4), (section.fC, section.s, section.eT, section.wCE));

        var finished = new TestEvent();
        finished.ReadServerData(
            new EventServerData
            {
                fC = 3,
                s = (int)S.Finished,
                eT = 0,
            }
        );
        // Reading a Finished state keeps the count at 3; counting it as a new finish would give 4.
        Assert.Equal((3, S.Finished, true), (finished.finishedCount, finished.state, finished.unlockShowed));
        // An end of 0 minutes is the base date itself.
        Assert.Equal(new DateTime(2023, 1, 1), finished.EndTime);

        var cleared = new TestEvent { unlockShowed = true };
        cleared.ReadServerData(new EventServerData());
        // Empty server data takes back an unlock that was already shown.
        Assert.False(cleared.unlockShowed);
        var announced = new TestEvent();
        announced.ReadServerData(new EventServerData { fC = 2 });
        // A finish count above 0 means the event was unlocked before, so the flag is set and the
        // unlock hook runs once.
        Assert.Equal((true, 1), (announced.unlockShowed, announced.unlockCalls));
    }

    [Fact]
    public void An_unreadable_end_reads_as_now_and_two_events_keep_their_own_countdowns()
    {
        using var world = new LiveOpsWorld();
        var status = new TestEvent { endTimeStr = "soon" };
        // The end text cannot be read and counts as now, so the event is finished; with no actual
        // end it is not really finished.
        Assert.True(status.IsFinished);
        Assert.Null(status.ActualEndTime);
        Assert.False(status.IsRealFinished);

        Started().EndTime = LiveOpsWorld.Now.AddDays(1);
        var other = new OtherEvent();
        other.StartEvent(LiveOpsID.Lava, LiveOpsWorld.Now.AddDays(1));
        Assert.NotNull(TimeTicker.Instance.Find("TestEventFinish"));
        Assert.NotNull(TimeTicker.Instance.Find("OtherEventFinish"));
        // Countdowns are keyed by type name, so the new end set on the started TestEvent adds no
        // second entry, and the event that was never started has none.
        Assert.Equal(2, TimeTicker.Instance.Count);
        Assert.Equal("Event OtherEvent started!", other.NotiTitle());
    }

    /// <summary>
    /// Adds nothing to the base class; it exists to give a second type name, and with it a second
    /// countdown key and the default title.
    /// </summary>
    sealed class OtherEvent : EventStatus;
}
