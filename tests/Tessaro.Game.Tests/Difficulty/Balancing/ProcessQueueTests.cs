/*
 * Drives ProcessQueue and OnDestroyBigArea and checks which task lands in the generator's queue.
 * The outcome depends on the state passed in and on what the balancer keeps between calls:
 * cool-downs, streak limits and pushDiscoTryCount. RipePush sets these so that they do not hold a
 * push back, and a test then changes what it is about. TakeQueued empties the queue as it reads,
 * so Single also proves that exactly one task was waiting.
 */
using Tessaro.Difficulty;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using State = Tessaro.Difficulty.AutoBalancingManager.AutoBalanceState;

namespace Tessaro.Game.Tests.Difficulty.Balancing;

public sealed class ProcessQueueTests
{
    /// <summary>
    /// At -6 four kinds still carry weight; at -7 only the sixth is left, the same row that
    /// misshapen weights fall back to.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 16, 16, 8, 8, 8, 8 })]
    [InlineData(12, new[] { 4, 4, 4, 4, 4, 2 })]
    [InlineData(-6, new[] { 0, 0, 2, 8, 8, 8 })]
    [InlineData(-7, new[] { 0, 0, 0, 0, 0, 1 })]
    public void BoosterWeightsFollowTheClampedCurveDifference(int diff, int[] row)
    {
        var weights = Array.Empty<int>();
        AutoBalancingManager.GetBoosterPercent(ref weights, diff);
        Assert.Equal(row, weights);
    }

    [Fact]
    public void MisshapenWeightsFallBackToFlyersOnly()
    {
        // Four unusable shapes: missing, nothing but zeros, too short, and a negative weight among
        // six.
        foreach (var bad in new[] { null, new int[6], new[] { 1, 1 }, new[] { 1, 1, 1, 1, 1, -1 } })
            Assert.Equal(
                [0, 0, 0, 0, 0, 1],
                AutoBalancingManager.CreateRandomBoosterList(bad).Select(e => (int)e.weight)
            );
    }

    /// <summary>A push with every cool-down ripe and no booster streak pending.</summary>
    private static BalancerFixture RipePush(PlayMode mode)
    {
        var f = new BalancerFixture(mode);
        var b = f.Balancer;
        b.discoCooldown = b.bombCooldown = b.boosterCooldown = 20;
        // Limits of 99 lie far beyond the few calls made here, so no streak forces a task of its
        // own.
        b.maxMoveWithoutBooster = b.maxMoveWithoutFreeMatch = 99;
        return f;
    }

    [Fact]
    public void DiscoPushesInARowPlantTwoReadyMovesThenABooster()
    {
        using var f = RipePush(PlayMode.Hard);

        // The three calls share one balancer, as the third answer rests on the two pushes it
        // remembers.
        var types = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                f.Balancer.ProcessQueue(State.PushLevel_1, 18, 0, 0, 0, false, false);
                return f.TakeQueued().Single().type;
            })
            .ToList();

        Assert.Equal(
            [
                SmartGeneratorTaskType.PreBoosterAtRandomPosition,
                SmartGeneratorTaskType.PreBoosterAtRandomPosition,
                SmartGeneratorTaskType.BoosterAtRandomPosition,
            ],
            types
        );
    }

    [Fact]
    public void AnOfferedDiscoMoveTurnsAPushIntoAPlainImpactHoweverRipe()
    {
        using var f = RipePush(PlayMode.Hard);

        f.Balancer.ProcessQueue(State.PushLevel_1, 18, 0, 0, 0, preDiscoExist: true, preBombExist: false);

        var task = f.TakeQueued().Single();
        Assert.Equal(SmartGeneratorTaskType.LightNoBooster, task.type);
        Assert.Equal(0, f.Balancer.pushDiscoTryCount);
    }

    /// <summary>
    /// Five boosters on the board still let the disco through and six do not; the try count rises
    /// only when it is planted.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void ALevelTwoPushInWinMayStillPlantADiscoOverTheCap(int boostersOnBoard, bool disco)
    {
        using var f = RipePush(PlayMode.Win);

        f.Balancer.ProcessQueue(State.PushLevel_2, 18, 0, 0, boostersOnBoard, false, false);

        Assert.Equal(disco ? 1 : 0, f.Balancer.pushDiscoTryCount);
        var type = f.TakeQueued().Single().type;
        Assert.Equal(disco, type == SmartGeneratorTaskType.PreBoosterAtRandomPosition);
    }

    [Fact]
    public void OneSwapShortOfTheBoosterCooldownKeepsTheBigKindsOut()
    {
        using var f = RipePush(PlayMode.Hard);
        // These replace the ripe 20s, and the first three weights must drop to 0 for it.
        f.Balancer.boosterCooldown = 3;
        f.Balancer.bombCooldown = 5;
        f.Balancer.discoCooldown = 0;

        f.Balancer.ProcessQueue(State.PushLevel_1, 18, 0, 0, 0, false, false);

        Assert.Equal([0, 0, 0, 8, 8, 8], f.Balancer.boosterPercent);
        var task = f.TakeQueued().Single();
        Assert.Contains(task.boosterType, new[] { Kind.Horizontalx4, Kind.Verticalx4, Kind.Square });
    }

    [Fact]
    public void ABigExplosionWithoutAPausedPushGivesFreeMatchesAndASmallOneRepeatsTheLastRequest()
    {
        using var f = RipePush(PlayMode.AlmostWin);
        f.Balancer.remainMove = 10;
        f.Balancer.currentTotalDP = 50;
        f.Balancer.afterExpBonusCooldown = 0;

        f.Balancer.OnDestroyBigArea(ExpType.Big);
        Assert.Equal(SmartGeneratorTaskType.SomeFreeMatches, f.TakeQueued().Single().type);

        // A normal request goes first, so that queuedStageTask holds something for the small
        // explosion to repeat.
        f.Balancer.ProcessQueue(State.Normal, 0, 0, 0, 0, false, false);
        var last = f.Balancer.queuedStageTask!.taskType;
        // This task must be gone afterwards: had it stayed beside the repeated one, Single would
        // throw.
        MatchThreeSwapSmartGenerator.AddTask(new SmartGeneratorTask { type = SmartGeneratorTaskType.ColorMatch });
        f.Balancer.OnDestroyBigArea(ExpType.Small);
        Assert.Equal(last, f.TakeQueued().Single().type);
    }

    [Fact]
    public void AnExplosionWithNoMovesLeftOnlyEmptiesTheQueue()
    {
        using var f = RipePush(PlayMode.AlmostWin);
        // The waiting task gives the explosion something to clear; without it an empty queue would
        // prove nothing.
        MatchThreeSwapSmartGenerator.AddTask(new SmartGeneratorTask { type = SmartGeneratorTaskType.NoBooster });

        f.Balancer.OnDestroyBigArea(ExpType.Big);

        Assert.Empty(f.TakeQueued());
    }
}
