/*
 * Checks which goals the panel shows when a level has more than four, and how the coin goal starts
 * and counts. The panel tests fill a session with goals and run GoalPanelRules over it: HideExtra
 * makes the first choice, and BringInWaiting later swaps a met goal for a hidden one. The coin
 * tests go through SetInfo and Project's events and read the total from the static
 * RewardGoal.RewardCoin. Both classes replace SessionInfo.current and build a World with a fixed
 * clock, which Dispose takes down after the test.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Remote;

namespace Tessaro.Game.Tests.Levels;

public sealed class GoalPanelTests : IDisposable
{
    readonly World world = new(
        new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
    );
    readonly SessionInfo session = new();

    public GoalPanelTests() => SessionInfo.current = session;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The goal is attached to a scene object first, then given its record, its counter and its
    /// place in the session. The order of calls matters to the tests, because HideExtra depends on
    /// the order of session.goals.
    /// </summary>
    CollectionGoal Goal(ItemID target, int count = 3, ItemID produces = ItemID.None)
    {
        var goal = new CollectionGoal
        {
            target = new SimpleChip { itemID = target, generatorItem = produces },
        };
        new SceneObject(target.ToString()).AddComponent(goal);
        var info = new LevelGoalInfo(goal);
        info["count"].Int = count;
        goal.SetInfo(info, session);
        goal._counter = new TargetCounter();
        session.goals.Add(goal);
        return goal;
    }

    [Fact]
    public void SixGoalsShowFourAndAMetGoalBringsInAWaitingOne()
    {
        ItemID[] kinds = [ItemID.WoodBox, ItemID.Dirt, ItemID.Vase, ItemID.Glass, ItemID.Chain, ItemID.Soil];
        var goals = kinds.Select(k => Goal(k, count: 1)).ToList();
        var subscribed = new List<ILevelGoal>();

        // Two of the six goals are too many, and they are taken from the front of the list. The
        // callback still receives all six, so a hidden goal is subscribed as well.
        GoalPanelRules.HideExtra(session.goals, subscribed.Add);
        Assert.Equal([false, false, true, true, true, true], goals.Select(g => g.Show));
        Assert.Equal(6, subscribed.Count);

        // Goal 3 is met, so it gives up its place to goal 0, the first one waiting. Goal 1 stays
        // hidden and the number shown remains four.
        goals[3].remainTargetCount = 0;
        GoalPanelRules.BringInWaiting(session.goals, goals[3]);

        Assert.True(goals[0].Show);
        Assert.False(goals[3].Show);
        Assert.Equal(4, goals.Count(g => g.Show));
    }

    [Fact]
    public void AGoalWhoseTargetProducesAnotherStaysVisibleAndUncoverableGoalsNeverHide()
    {
        var producer = Goal(ItemID.CookiesJar, produces: ItemID.CookiesJarItem);
        var produced = Goal(ItemID.CookiesJarItem);
        var pinned = Enumerable.Range(0, 3).Select(_ => Goal(ItemID.Vase)).ToList();
        pinned.ForEach(g => g.cannotHide = true);

        // Five goals leave one too many. The producer comes first in the list but makes the item
        // another goal collects, so it is passed over and the produced goal is hidden instead.
        GoalPanelRules.HideExtra(session.goals, _ => { });

        Assert.True(producer.Show);
        Assert.False(produced.Show);
        Assert.All(pinned, g => Assert.True(g.Show));
    }

    [Fact]
    public void AGoalThatProducesNothingBringsInTheWaitingGoalEvenBesideATimer()
    {
        var timer = new TimerGoal();
        new SceneObject("Timer").AddComponent(timer);
        session.goals.Add(timer);
        var goals = Enumerable.Range(0, 4).Select(_ => Goal(ItemID.Dirt)).ToList();
        // The timer is hidden by hand, so it is the one waiting goal beside four visible ones.
        timer.Show = false;

        // This goal's generatorItem is None and the timer was given no target. That must not keep
        // the timer from taking the freed place.
        goals[0].remainTargetCount = 0;
        GoalPanelRules.BringInWaiting(session.goals, goals[0]);

        Assert.True(timer.Show);
    }
}

public sealed class RewardGoalTests : IDisposable
{
    readonly World world = new(
        new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
    );

    public void Dispose() => world.Dispose();

    [Fact]
    public void ANormalLevelsCoinsStartAtThirtyAndEachBonusRocketAddsTwo()
    {
        var session = new SessionInfo();
        SessionInfo.current = session;
        var coins = new RewardGoal { target = new SimpleChip { itemID = ItemID.Red_SimpleChip } };
        new SceneObject("CoinGoal").AddComponent(coins);
        coins.SetInfo(new LevelGoalInfo(coins), session);
        var shown = new TargetCounter();
        new SceneObject("Counter").AddComponent(shown);
        coins.SubsribeToUpdate(shown);

        // Two rockets of 2 coins raise the starting 30 to 34. The counter shows the running total
        // and gets no tick, since coins are gathered rather than used up.
        Project.OnBonusDestroy.Invoke(System.Numerics.Vector3.Zero, 2);
        Project.OnBonusDestroy.Invoke(System.Numerics.Vector3.Zero, 2);

        Assert.Equal("34", shown.text);
        Assert.False(shown.tickVisible);
    }

    // A bonus level's own coin goal counts each cleared plain chip; the end bonus's counter, made from the same item
    // but no goal of the level, leaves the chips to its bombs' coins.
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void OnlyTheLevelsOwnCoinGoalCountsTheChipsCleared(bool levelsGoal, int counted)
    {
        var session = SessionInfo.current = new SessionInfo();
        var coins = new RewardGoal { target = new SimpleChip { itemID = ItemID.SimpleChip } };
        new SceneObject("CoinGoal").AddComponent(coins);
        coins.SetInfo(new LevelGoalInfo(coins), session);
        // The goal joins the session after SetInfo, so whether it belongs to the level has to be
        // looked up later than that.
        if (levelsGoal)
            session.goals.Add(coins);
        var start = RewardGoal.RewardCoin;

        // Of the three pieces only the two plain chips count; the bomb between them adds nothing.
        foreach (var id in new[] { ItemID.SimpleChip, ItemID.CrossGrayBomb, ItemID.SimpleChip })
            Project.onSlotContentPrepareToDestroy.Invoke(new SimpleChip { itemID = id });

        Assert.Equal(start + counted, RewardGoal.RewardCoin);
        // The level's start stays at the amount before the two chips were counted, and is 0 when
        // the session has no coin goal.
        Assert.Equal(levelsGoal ? start : 0, RewardGoal.LevelStartCoins(session));
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(39, 1)]
    [InlineData(69, 2)]
    public void TheStartingCoinsFollowTheLevelsHardness(int level, int hardness)
    {
        // The level must be selected before SetInfo, which derives the starting coins from it.
        LevelDesign.selected = new LevelDesign { number = level };
        var coins = new RewardGoal();
        new SceneObject("CoinGoal").AddComponent(coins);
        coins.SetInfo(new LevelGoalInfo(coins), SessionInfo.current = new SessionInfo());

        // The expected amounts are read from the remote settings, so this test checks which
        // setting is picked and not its value.
        int[] byHardness = [FirebaseRemote.NormalCoin(), FirebaseRemote.HardCoin(), FirebaseRemote.SuperHardCoin()];
        Assert.Equal(byHardness[hardness], RewardGoal.RewardCoin);
    }
}
