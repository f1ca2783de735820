/*
 * Checks how the auto-balancer judges an attempt. The first two tests set dppDiff and remainMove
 * by hand and ask CheckAutoBalanceState2 directly; the last two feed samples through Process and
 * read the state and counters it leaves behind.
 */
using Tessaro.Difficulty;
using Tessaro.Generator;
using State = Tessaro.Difficulty.AutoBalancingManager.AutoBalanceState;

namespace Tessaro.Game.Tests.Difficulty.Balancing;

public sealed class AutoBalanceStateTests
{
    /// <summary>
    /// Neighbouring rows pin the thresholds: at 15 moves left -1 is Normal and -2 pulls, and in Win
    /// a difference of -5 pulls at 8 moves but not at 7. With 4 moves and 30 work left the push
    /// comes even at -30.
    /// </summary>
    public static TheoryData<PlayMode, int, int, float, State> Judgements =>
        new()
        {
            // mode, curve difference, moves left, work left, state
            { PlayMode.AlmostWin, 10, 15, 50, State.PushLevel_1 },
            { PlayMode.AlmostWin, 20, 15, 50, State.PushLevel_2 },
            { PlayMode.Hard, 14, 15, 50, State.Normal },
            { PlayMode.AlmostWin, -1, 15, 50, State.Normal },
            { PlayMode.AlmostWin, -2, 15, 50, State.PullLevel_1 },
            { PlayMode.AlmostWin, -10, 15, 50, State.PullLevel_2 },
            { PlayMode.AlmostWin, -20, 15, 50, State.Normal },
            { PlayMode.AlmostWin, -5, 5, 50, State.Normal },
            { PlayMode.Win, -5, 7, 50, State.Normal },
            { PlayMode.Win, -5, 8, 50, State.PullLevel_1 },
            { PlayMode.Win, -5, 4, 30, State.PushLevel_2 },
            { PlayMode.AlmostWin, -30, 4, 30, State.PushLevel_2 },
        };

    [Theory]
    [MemberData(nameof(Judgements))]
    public void TheStateFollowsTheCurveDifferenceTheModeAndTheMovesLeft(
        PlayMode mode,
        int diff,
        int movesLeft,
        float dp,
        State expected
    )
    {
        using var f = new BalancerFixture(mode);
        f.Balancer.dppDiff = diff;
        f.Balancer.remainMove = movesLeft;

        Assert.Equal(expected, f.Balancer.CheckAutoBalanceState2(dp, alreadyBuyMove: false));
    }

    /// <summary>
    /// The sign of the difference does not decide here: work left of 2 pulls at +10, while 3 pushes
    /// at -15.
    /// </summary>
    [Theory]
    [InlineData(10, 2, State.PullLevel_1)]
    [InlineData(-15, 3, State.PushLevel_2)]
    [InlineData(0, 4, State.PushLevel_2)]
    public void AfterAPurchaseOnlyPullOneOrPushTwoRemain(int diff, float dp, State expected)
    {
        using var f = new BalancerFixture(startDP: 100);
        f.Balancer.dppDiff = diff;
        f.Balancer.remainMove = 10;

        Assert.Equal(expected, f.Balancer.CheckAutoBalanceState2(dp, alreadyBuyMove: true));
    }

    [Fact]
    public void ASampleWithoutAMoveOnlyQueuesALightRefillAndCountsNothing()
    {
        using var f = new BalancerFixture(startMove: 0);
        f.Balancer.Process(18, 80, 0, 0, false, false, 0, 0);
        Assert.Equal(18, f.Balancer.startMove);
        // Drops the first sample's tasks, so that Single below sees only what the second sample
        // queued.
        f.TakeQueued();
        var streak = f.Balancer.realMoveWithoutBoosterCount;

        f.Balancer.Process(18, 70, 0, 0, false, false, 0, 0);

        var task = Assert.Single(f.TakeQueued());
        Assert.Equal(SmartGeneratorTaskType.LightNoBooster, task.type);
        Assert.Equal(streak, f.Balancer.realMoveWithoutBoosterCount);
        // The second sample passed 70, yet 80 stands because no move was spent between the two.
        Assert.Equal(80, f.Balancer.currentTotalDP);
    }

    [Fact]
    public void AfterAPurchaseTheCurveIsReadAtZeroMovesLeft()
    {
        using var f = new BalancerFixture(startMove: 20, startDP: 100);
        f.Balancer.OnBuyMove();

        f.Balancer.Process(5, 40, 0, 0, false, false, 0, 0);

        Assert.Equal(0, f.Balancer.evlMove);
        // 40 of the starting 100 work, less the curve's 0 at zero moves, gives 40.
        Assert.Equal(40, f.Balancer.dppDiff);
        Assert.Equal(State.PushLevel_2, f.Balancer.AutoState);
    }
}
