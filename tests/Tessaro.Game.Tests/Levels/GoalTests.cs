/*
 * Checks how the goal types count down, complete, refresh, reopen and run out of time. Most tests
 * build a goal, give it a record through SetInfo, attach a counter and then raise Project's static
 * events in place of a real board. The goal's remaining amount, its counter's text and its
 * completion are read afterwards. The goals share one session, which the constructor makes current
 * before the test body runs, because GoalsMet and the timer look at the other goals of the level.
 * Counters have to be attached after SetInfo, since SetInfo clears them.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Rules;
using static Tessaro.Game.Tests.Levels.GoalFixtures;

namespace Tessaro.Game.Tests.Levels;

public sealed class GoalTests : IDisposable
{
    readonly World world = new(
        new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
    );
    readonly SessionInfo session = new();

    public GoalTests() => SessionInfo.current = session;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The same counter is registered twice over: under its colour, and in the goal's list of
    /// subscribed counters. Both come after SetInfo, which empties the two collections.
    /// </summary>
    ColorCollectionGoal RedGoal(int red, out TargetCounter shown)
    {
        var goal = Live(new ColorCollectionGoal());
        goal.SetInfo(Record(goal, ("count", 1), ("count_0", red)), session);
        var redCounter = Live(new TargetCounterColor { color = ItemColor.Red });
        goal.colorCounters[ItemColor.Red] = redCounter;
        shown = redCounter;
        goal.SubsribeToUpdate(shown);
        session.goals.Add(goal);
        return goal;
    }

    /// <summary>
    /// Only the event is raised. No board changes and the same object may be destroyed repeatedly,
    /// so a goal counts announcements, not distinct pieces.
    /// </summary>
    static void Destroy(ISlotContent content, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Project.onSlotContentPrepareToDestroy.Invoke(content);
    }

    static SimpleChip Chip(ItemColor color) => new() { itemID = ItemID.SimpleChip, _color = color };

    [Fact]
    public void ARedMatchLowersTheRedCountAndTheLastRedTicks()
    {
        var goal = RedGoal(15, out var shown);

        // Three reds take 15 down to 12, and the four yellows leave it there.
        Destroy(Chip(ItemColor.Red), 3);
        Destroy(Chip(ItemColor.Yellow), 4);
        Assert.Equal(("12", true, false), (shown.text, shown.textVisible, shown.tickVisible));
        Assert.False(ILevelGoal.GoalsMet);

        // Thirteen reds meet a remainder of 12, so this also proves that the surplus one does not
        // push the count below zero.
        Destroy(Chip(ItemColor.Red), 13);
        Assert.Equal(0, goal.remain[ItemColor.Red]);
        Assert.True(shown.tickVisible);
        Assert.True(goal.IsComplete());
        Assert.True(ILevelGoal.GoalsMet);
    }

    [Fact]
    public void AColourRecordCountsOnlyItsPositiveEntriesInPhysicalOrder()
    {
        // The entries are given out of order and come back sorted by colour index. The count of 2
        // is no upper limit for the index, since count_4 is still read, and the zero entry for
        // blue is dropped.
        var info = Record(new ColorCollectionGoal(), ("count", 2), ("count_4", 6), ("count_1", 9), ("count_2", 0));
        Assert.Equal([(ItemColor.Green, 9), (ItemColor.Purple, 6)], ColorCollectionGoal.Entries(info));
    }

    [Fact]
    public void AMergeGoalCountsItsKindsTogetherAndStandsForItsFirst()
    {
        var (wood, stone) = (new SimpleChip { itemID = ItemID.WoodBox }, new SimpleChip { itemID = ItemID.StoneChip });
        var goal = Live(new MergeGoal { targets = [wood, stone] });
        goal.SetInfo(Record(goal, ("count", 4)), session);
        goal._counter = Live(new TargetCounter());

        // Two boxes bring the shared 4 down to 2 and the reds are ignored. Three stones then meet
        // a remainder of 2, and the count stops at 0.
        Destroy(wood, 2);
        Destroy(Chip(ItemColor.Red), 3);
        Destroy(stone, 3);

        Assert.Equal(0, goal.remainTargetCount);
        Assert.True(goal.IsComplete());
        Assert.Equal(ItemID.WoodBox, goal.GetTargetID());
        Assert.Null(goal.GetTargetParameter());
    }

    // A merge goal counts several kinds under one counter: a new piece of a kind refreshes it without the
    // announcement that the single-target goals make, and what the board will still release counts for every kind.
    [Fact]
    public void AMergeGoalAnnouncesNoNewTargetsAndCountsEveryKindStillToCome()
    {
        var (wood, stone) = (new SimpleChip { itemID = ItemID.WoodBox }, new SimpleChip { itemID = ItemID.StoneChip });
        var merge = Live(new MergeGoal { targets = [wood, stone], toDestroyAllTargets = true });
        merge.SetInfo(Record(merge), session);
        var single = Live(new CollectionGoal { target = new SimpleChip { itemID = ItemID.Mole } });
        single.SetInfo(Record(single, ("count", 2)), session);
        var announced = 0;
        Project.OnTargetIncrease.AddListener(() => announced++);

        Project.OnCreateNewContent.Invoke(new SimpleChip { itemID = ItemID.StoneChip });
        Assert.Equal(0, announced);
        // The mole belongs to the single-target goal, so its arrival is announced once, which also
        // shows that the listener works.
        Project.OnCreateNewContent.Invoke(new SimpleChip { itemID = ItemID.Mole });
        Assert.Equal(1, announced);

        // The cauldron is no target itself, but it will release three stones. Stone is the second
        // kind of the merge goal, so counting for the first kind alone would give 0.
        var quarry = new SimpleChip
        {
            itemID = ItemID.Cauldron,
            generatorItem = ItemID.StoneChip,
            generatorItemCount = 3,
        };
        ILiveContent.aliveSlotContents[ItemID.Cauldron] = [quarry];
        Assert.Equal(3, merge.GetNeedGenerateTargetCount());
    }

    [Fact]
    public void ASpreadGoalCountsNewCopiesOfItsModifierOnly()
    {
        var jelly = new SimpleChip { itemID = ItemID.Jelly };
        var goal = Live(new SpreadGoal { target = jelly });
        goal.SetInfo(Record(goal, ("count", 3)), session);
        goal._counter = Live(new TargetCounter());

        // Destroying the spreading modifier must not count, and neither must a new chip of another
        // kind. Two new copies then take 3 down to 1.
        Destroy(jelly, 2);
        Project.OnCreateNewContent.Invoke(Chip(ItemColor.Red));
        for (var i = 0; i < 2; i++)
            Project.OnCreateNewContent.Invoke(jelly);

        Assert.Equal(1, goal.remainTargetCount);
        Assert.False(goal.IsComplete());
        Project.OnCreateNewContent.Invoke(jelly);
        Assert.True(goal.IsComplete());
    }

    [Fact]
    public void ACountedGoalStopsAtZeroAndCountsNothingWithoutItsCounter()
    {
        var goal = Live(new CollectionGoal { target = new SimpleChip { itemID = ItemID.WoodBox } });
        goal.SetInfo(Record(goal, ("count", 2)), session);
        var box = new SimpleChip { itemID = ItemID.WoodBox };

        // The destroy event arrives while the goal has no counter, so the amount stays at 2.
        Destroy(box);
        Assert.Equal(2, goal.remainTargetCount);

        goal._counter = Live(new TargetCounter());
        // With a counter attached, three destroyed boxes meet a remainder of 2 and the count stops
        // at 0.
        Destroy(box, 3);
        Assert.Equal(0, goal.remainTargetCount);
        Assert.True(goal.IsComplete());
    }

    // A mole coming back up after the goals were met: the board must come back to the player while the level
    // plays, and must stay locked once the level is decided.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void ATargetComingBackReopensTheBoardUnlessTheLevelIsDecided(bool reached, bool lost, bool stillEnded)
    {
        var rule = new InertRule();
        session.rule = rule;
        var goal = Live(new CollectionGoal { target = new SimpleChip { itemID = ItemID.Mole } });
        goal.SetInfo(Record(goal, ("count", 1)), session);
        goal._counter = Live(new TargetCounter());
        session.goals.Add(goal);

        // Clearing the single mole meets the only goal in the session, which is what puts the rule
        // into its end state.
        Destroy(new SimpleChip { itemID = ItemID.Mole });
        Assert.True(rule.IsEndGame);

        // Set after the destroy event, so that the test's own values are the ones in force when
        // the mole returns.
        rule.targetIsReached = reached;
        if (lost)
            rule.mode = PlayingMode.YouLose;
        Project.OnTargetRespawn.Invoke(ItemID.Mole, 0);

        // The goal opens again in all three cases. Only the rule's end state differs: it is lifted
        // while the level is undecided and kept once it is won or lost.
        Assert.False(goal.IsComplete());
        Assert.Equal(stillEnded, rule.IsEndGame);
    }

    [Fact]
    public void ADestroyAllGoalWithACounterWaitsForTheLastLiveTarget()
    {
        var goal = Live(
            new CollectionGoal
            {
                target = new SimpleChip { itemID = ItemID.Jelly },
                toDestroyAllTargets = true,
            }
        );
        goal.SetInfo(Record(goal), session);
        goal._counter = Live(new TargetCounter());
        // The record names no count, so completion rests on the live list. GetAllAlive hands out
        // the list itself, which is why adding to it and clearing it here changes the goal's
        // answer without an event.
        ILiveContent.GetAllAlive(ItemID.Jelly).Add(new SimpleChip { itemID = ItemID.Jelly });

        Assert.False(goal.IsComplete());
        ILiveContent.GetAllAlive(ItemID.Jelly).Clear();
        Assert.True(goal.IsComplete());
    }

    [Fact]
    public void APooledGoalStartsAfreshOnItsNextLevel()
    {
        var goal = RedGoal(1, out var first);
        var completions = 0;
        goal.OnComplete.AddListener(_ => completions++);
        Destroy(Chip(ItemColor.Red));
        // Refreshing a goal that is met raises OnComplete again, so the destroyed chip and this
        // refresh make two.
        goal.Control(false);
        Assert.Equal(2, completions);

        goal.SetInfo(Record(goal, ("count", 1), ("count_0", 5)), session);

        Assert.Empty(goal.counters);
        Assert.Empty(goal.colorCounters);
        // Five reds are open again, so the refresh has nothing to complete and the number of
        // completions stays at two.
        goal.Control(false);
        Assert.Equal(2, completions);
        Assert.False(goal.IsComplete());

        // Set up twice, it still listens once: one chip counts one.
        goal.colorCounters[ItemColor.Red] = Live(new TargetCounterColor { color = ItemColor.Red });
        // A second subscription left over from the first SetInfo would take 5 down to 3 with this
        // one chip.
        Destroy(Chip(ItemColor.Red));
        Assert.Equal(4, goal.colorTarget[ItemColor.Red]);
    }

    [Fact]
    public void ARefreshDropsDestroyedCountersAndHidingHidesTheRest()
    {
        var goal = RedGoal(4, out var kept);
        var gone = Live(new TargetCounter());
        goal.SubsribeToUpdate(gone);
        // The counter's object is destroyed while the goal still lists it; the next refresh has to
        // remove it instead of writing to it.
        gone.Owner.DestroyImmediate();

        goal.Control(false);
        goal.Show = false;

        Assert.Equal([kept], goal.counters);
        Assert.Equal("4", kept.text);
        Assert.False(kept.Owner.ActiveSelf);
    }

    /// <summary>
    /// No apple is alive in the fresh world, so the result is 0 whatever index is passed in.
    /// </summary>
    [Fact]
    public void ADeepLevelStaysPutWithoutTargets() => Assert.Equal(0, ILevelGoal.ChangeDeepIndex(ItemID.Apple, 3));

    /// <summary>
    /// Minutes are not padded but seconds are, so 5 becomes 0:05, and a negative time is shown as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(75, "1:15")]
    [InlineData(5, "0:05")]
    [InlineData(600, "10:00")]
    [InlineData(-3, "0:00")]
    public void TimersShowMinutesAndTwoDigitSeconds(int seconds, string text) =>
        Assert.Equal(text, TimerGoal.TimerFormat(seconds));

    /// <summary>
    /// Ticks only take time off while isPlaying is true, so it is set here. The timer is itself one
    /// of the session's goals, and its seconds come from the "timer" parameter.
    /// </summary>
    TimerGoal Timer(int seconds, out TargetCounter shown)
    {
        var timer = Live(new TimerGoal());
        session.isPlaying = true;
        session.goals.Add(timer);
        timer.SetInfo(Record(timer, ("timer", seconds)), session);
        shown = Live(new TargetCounter());
        timer.SubsribeToUpdate(shown);
        return timer;
    }

    [Fact]
    public void ATimerRunsOutBeforeAnOpenGoalAndLoses()
    {
        var timer = Timer(75, out var clock);
        // An open goal is needed beside the timer; alone, the timer would be met at once and could
        // not fail.
        RedGoal(3, out _);

        for (var i = 0; i < 65; i++)
            Assert.True(timer.Tick());
        Assert.Equal("0:10", clock.text);
        // These ten ticks use up the last ten seconds. The next call then returns false, which
        // tells the caller to stop ticking.
        for (var i = 0; i < 10; i++)
            timer.Tick();

        Assert.False(timer.Tick());
        Assert.Equal("0:00", clock.text);
        Assert.True(timer.IsFailed());
    }

    [Fact]
    public void APausedLevelLetsTheSecondsPassWithoutLosingTime()
    {
        var timer = Timer(12, out var clock);
        RedGoal(3, out _);
        timer.Tick();
        session.isPlaying = false;

        // Thirty ticks are more than the 11 seconds left, so a pause that still took time off
        // would lose the level here.
        for (var i = 0; i < 30; i++)
            Assert.True(timer.Tick());

        Assert.Equal((11, "0:11"), (timer.time, clock.text));
        Assert.False(timer.IsFailed());
    }

    [Fact]
    public void ATimerIsMetWhenTheOtherGoalsAreAndAloneAtOnce()
    {
        var timer = Timer(75, out var clock);
        RedGoal(1, out _);
        timer.Tick();
        Assert.False(timer.IsComplete());

        Destroy(Chip(ItemColor.Red));

        // Tick returns false for success as well as for failure; IsFailed and the counter's tick
        // tell the two apart.
        Assert.False(timer.Tick());
        Assert.True(clock.tickVisible);
        Assert.False(timer.IsFailed());
        // The session is emptied so that the new timer is its only goal. It does not wait for
        // itself and is complete straight away.
        session.goals.Clear();
        Assert.True(Timer(30, out _).IsComplete());
    }

    [Fact]
    public void AnIngredientReachingItsHolderLowersTheCountByOne()
    {
        var goal = Live(
            new IngredientsGoal
            {
                target = new SimpleChip { itemID = ItemID.Apple, ingredient = true },
            }
        );
        goal.SetInfo(Record(goal, ("target", 6)), session);
        goal._counter = Live(new TargetCounter());
        goal.SubsribeToUpdate(goal._counter);

        // The first apple carries the ingredient flag and lowers 6 to 5. The second has the same
        // item without the flag and is ignored.
        Destroy(new SimpleChip { itemID = ItemID.Apple, ingredient = true });
        Destroy(new SimpleChip { itemID = ItemID.Apple });

        Assert.Equal(("5", "target"), (goal._counter.text, goal.GetTargetParameter()));
        Assert.True(goal.isIngredient);
    }
}
