/*
 * These tests cover the records behind the combo planner: the state of a booster pair, the stack
 * of simulation orders and the predict task. They work on plain objects and open no level.
 * SimComboState.CreateInstance turns two booster kinds into limits and flags, SimulationOrder
 * builds its orders from that state, and PredictTask walks through those orders. The limits
 * checked in the first table are what the later tests count their tries against.
 */
using Tessaro.Difficulty;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Order = Tessaro.Generator.SmartGeneratorTaskType;

namespace Tessaro.Game.Tests.Difficulty.Combos;

public sealed class ComboRecordTests
{
    // booster1, booster2, kind, b1 big, b1 pre/nor limits, b2 big, b2 pre/nor limits
    [Theory]
    [InlineData(Kind.Horizontalx5, Kind.Verticalx5, ComboStateType.DiscoXDisco, true, 3, 2, true, 0, 0)]
    [InlineData(Kind.Horizontalx5, Kind.Verticalx4, ComboStateType.DiscoXRocket, true, 3, 1, false, 1, 0)]
    [InlineData(Kind.Horizontalx4, Kind.Horizontalx5, ComboStateType.DiscoXRocket, false, 1, 0, false, 3, 1)]
    [InlineData(Kind.Cross, Kind.Verticalx5, ComboStateType.DiscoXBomb, true, 2, 1, true, 3, 1)]
    [InlineData(Kind.Square, Kind.Horizontalx5, ComboStateType.DiscoXSquare, false, 1, 0, true, 3, 1)]
    [InlineData(Kind.Cross, Kind.Cross, ComboStateType.BombXBomb, true, 3, 1, true, 1, 1)]
    [InlineData(Kind.Verticalx4, Kind.Cross, ComboStateType.BombXRocket, false, 1, 1, true, 3, 1)]
    [InlineData(Kind.Cross, Kind.Square, ComboStateType.BombXSquare, true, 3, 1, false, 0, 1)]
    [InlineData(Kind.Square, Kind.Horizontalx4, ComboStateType.RocketxSquare, false, 0, 1, false, 3, 1)]
    [InlineData(Kind.Horizontalx4, Kind.Square, ComboStateType.RocketxSquare, false, 0, 1, false, 3, 1)]
    [InlineData(Kind.Verticalx4, Kind.Horizontalx4, ComboStateType.RocketXRocket, false, 0, 1, false, 2, 1)]
    [InlineData(Kind.Match3, Kind.Match3, ComboStateType.SquareXSquare, false, 3, 3, false, 3, 3)]
    [InlineData(Kind.Match3, Kind.Cross, ComboStateType.SquareXSquare, false, 3, 3, false, 2, 1)]
    [InlineData(Kind.Square, Kind.Square, ComboStateType.SquareXSquare, false, 3, 3, false, 3, 3)]
    public void APairGetsItsKindBigBoostersAndLimitsByTheTable(
        Kind booster1,
        Kind booster2,
        ComboStateType kind,
        bool big1,
        int pre1,
        int nor1,
        bool big2,
        int pre2,
        int nor2
    )
    {
        // The order of the arguments matters. A disco given first beside a rocket is big with
        // limits 3 and 1; given second it keeps those limits but is not big. Pairs with Match3
        // fall under SquareXSquare, where a Cross still gets 2 and 1 instead of 3 and 3.
        var state = SimComboState.CreateInstance(booster1, booster2);
        Assert.Equal(kind, state.comType);
        Assert.Equal((big1, pre1, nor1), (state.b1.isBigBooster, state.b1.preFailedMax, state.b1.norFailedMax));
        Assert.Equal((big2, pre2, nor2), (state.b2.isBigBooster, state.b2.preFailedMax, state.b2.norFailedMax));
        // Success limits do not vary with the pair: one success of each sort is the maximum in
        // each row.
        Assert.Equal(
            (1, 1, 1, 1),
            (state.b1.preSuccessMax, state.b1.norSuccessMax, state.b2.preSuccessMax, state.b2.norSuccessMax)
        );
        Assert.Equal((booster1, booster2), (state.b1.type, state.b2.type));
    }

    [Fact]
    public void WithoutABigBoosterTheDiscoStillLeadsThePair()
    {
        // With the rocket first, neither booster is flagged as big. GetBigBooster then has to pick
        // the disco by its kind, although it is the second booster.
        var state = SimComboState.CreateInstance(Kind.Horizontalx4, Kind.Horizontalx5);
        Assert.False(state.IsContainBigBooster);
        Assert.Same(state.b2, state.GetBigBooster);
        Assert.Same(state.b1, state.GetSmallBooster);
        var disco = SimComboState.CreateInstance(Kind.Horizontalx5, Kind.Verticalx5);
        // The limits of both boosters are added up: 3 and 0 for pre-boosters, 2 and 0 for
        // boosters, five tries in all.
        Assert.Equal((3, 2, 5), (disco.PreTryCountMax, disco.NorTryCountMax, disco.TryCountMax));
    }

    [Theory]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    [InlineData(10, true, true)]
    [InlineData(10, false, false)]
    [InlineData(11, true, false)]
    public void TriesRunOutAtTheLimitUnlessAPreBoosterStandsUntilTheHardLimit(
        int tryCount,
        bool preBoosterOnBoard,
        bool available
    )
    {
        // With five tries, a count of 4 still leaves one and a count of 5 leaves none. A
        // pre-booster standing on the board stretches this: 10 is still allowed, 11 is not.
        var state = SimComboState.CreateInstance(Kind.Horizontalx5, Kind.Verticalx5); // five tries
        state.tryCount = tryCount;
        if (preBoosterOnBoard)
            state.b1.preBPos.Add(int2.Get(2, 3));
        Assert.Equal(available, state.IsTryAvailable);
    }

    [Fact]
    public void TheFinalTryIsTheLastIdleMomentWhileTheBigBoosterIsMissing()
    {
        var state = SimComboState.CreateInstance(Kind.Cross, Kind.Square); // 3/1 and 0/1: five tries
        // Counts start at zero, so 4 is the fifth and last try.
        state.tryCount = 4;
        Assert.True(state.IsFinalTry);
        Assert.True(state.IsAlmostOutOfTry);
        // The cross is the big booster of this pair. Once it has succeeded, the try count alone no
        // longer makes this the final try.
        state.b1.norSuccessCount = 1;
        Assert.False(state.IsFinalTry);
        state.tryCount = 2;
        Assert.False(state.IsAlmostOutOfTry);
    }

    [Theory]
    [InlineData(Kind.Horizontalx5, Kind.Square, 2, false, Order.PreboosterMixableBooster, 5, 5, 2)]
    [InlineData(Kind.Cross, Kind.Cross, 0, true, Order.PreboosterMixableBooster, 5, 5, 1)]
    [InlineData(Kind.Cross, Kind.Square, 0, false, Order.BoosterMixableBooster, 5, 5, 2)]
    [InlineData(Kind.Cross, Kind.Square, 3, false, Order.BoosterMixableBooster, 3, 5, 3)]
    public void AMixableStackTriesForcedOrdersBeforeFreeOnes(
        Kind booster1,
        Kind booster2,
        int tryCount,
        bool bigOnBoard,
        Order first,
        int forcedBoosterTries,
        int forcedPreTries,
        int unforcedTries
    )
    {
        var state = SimComboState.CreateInstance(booster1, booster2);
        state.tryCount = tryCount;
        if (bigOnBoard)
            state.GetBigBooster.bPos.Add(int2.Get(1, 1));
        // The list keeps the sequence in which orders are handed out, so the first entry is the
        // one tried first. The pre-booster order leads for the disco pair at try 2 and for two
        // bombs with one already standing; the booster order leads for bomb and square.
        var orders = SimulationOrder.CreateDefaultMixableSimOrders(state, 0).ToList();
        Assert.Equal(first, orders[0].taskType);
        Assert.Equal([true, true, false, false], orders.Select(o => o.forceMix).ToArray());
        Assert.Equal(
            [Order.BoosterMixableBooster, Order.PreboosterMixableBooster],
            orders[2..].Select(o => o.taskType)
        );
        // The two forced orders change places from case to case, so they are looked up by type and
        // not by index.
        var forcedBooster = orders.First(o => o.forceMix && o.taskType == Order.BoosterMixableBooster);
        var forcedPre = orders.First(o => o.forceMix && o.taskType == Order.PreboosterMixableBooster);
        Assert.Equal((forcedBoosterTries, forcedPreTries), (forcedBooster.maxTryCount, forcedPre.maxTryCount));
        // Both free orders share one limit. For bomb and square it rises from 2 at try 0 to 3 at
        // try 3, while the forced booster order drops from 5 to 3.
        Assert.All(orders[2..], o => Assert.Equal(unforcedTries, o.maxTryCount));
        // The variant for bad skill starts with the forced booster order in all four cases, even
        // where the default stack starts with the pre-booster.
        var skillBad = SimulationOrder.CreateDefaultMixableSimOrdersSkillBad(state, 0).First();
        Assert.Equal((Order.BoosterMixableBooster, true), (skillBad.taskType, skillBad.forceMix));
    }

    [Fact]
    public void APredictTaskWalksItsOrdersFromTheTopAndKnowsItsMove()
    {
        var orders = SimulationOrder.CreateDefaultMixableSimOrders(
            SimComboState.CreateInstance(Kind.Cross, Kind.Cross),
            0
        );
        var empty = PredictTask.Create(0, [], [], Kind.Cross, Kind.Cross, orders);
        // Without a predicted move, the positions fall back to int2.Zero instead of failing.
        Assert.Equal((int2.Zero, int2.Zero, int2.Zero), (empty.PredictFrom, empty.PredictTo, empty.GetBombSlotPos()));
        Assert.Same(orders.Peek(), empty.CurrentOrder());
        // The default stack holds four orders, so four steps use it up, and the current order is
        // then null.
        for (var i = 0; i < 4; i++)
            empty.MoveToNextOrder();
        Assert.Null(empty.CurrentOrder());

        var swap = Move(1, 1, 2, 1);
        var sameCells = Move(1, 1, 2, 1);
        var other = Move(3, 3, 3, 4);
        // The second argument holds the candidates and the third the chosen move. The task keeps
        // the candidates that swap the same cells as the chosen one, so sameCells is kept although
        // it is a different object, and other is dropped.
        var task = PredictTask.Create(0, [swap, other, sameCells], [swap], Kind.Square, Kind.Match3, null, true);
        Assert.Equal([swap, sameCells], task.predictMove);
        Assert.Equal("(1, 1)", task.From());
        Assert.Equal("(2, 1)", task.To());
        // A task created without orders answers null here, just like one whose orders are used up.
        Assert.Null(task.CurrentOrder());
    }

    [Fact]
    public void APlannedRefillIsKeptAsADeepCopy()
    {
        var planned = new Dictionary<int2, Queue<GSlotContent>>
        {
            [int2.Get(0, 8)] = new Queue<GSlotContent>([GSlotContent.Spawn(ColorCode.Red, 0)]),
        };
        var task = new PredictTask { SlotGeneratorColorQueue = planned };
        var kept = task.SlotGeneratorColorQueue![int2.Get(0, 8)];
        // Both the queue and the content inside it must be new objects. Copying only the queue
        // would still share the content, and the change to blue below would reach the task.
        Assert.NotSame(planned[int2.Get(0, 8)], kept);
        Assert.NotSame(planned[int2.Get(0, 8)].Peek(), kept.Peek());
        planned[int2.Get(0, 8)].Peek().color = ColorCode.Blue;
        Assert.Equal(ColorCode.Red, kept.Peek().color);
    }

    /// <summary>
    /// Only the two cells are set. Tests that need a booster on the move must add a solution
    /// themselves, as ComboBoardReadingTests does.
    /// </summary>
    internal static MatchThreeSwapRule.Move Move(int fx, int fy, int tx, int ty) =>
        new() { from = int2.Get(fx, fy), to = int2.Get(tx, ty) };
}
