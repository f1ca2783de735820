/*
 * Checks what BoardStateMonitor books when the board comes to rest, by setting the player's last
 * swap against the boosters that were on offer. Sampler puts the swap monitor, the balancer and
 * the monitor on one scene object, fills in swap and offer by hand, and raises
 * onPlayingModeChanged with Wait, which triggers the sample. The tests open a SteeringBoard first,
 * because the monitor also counts the boosters lying on the board.
 */
using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;
using Key = Tessaro.Difficulty.BoardStateMonitor.MissedKey;
using Offer = Tessaro.Difficulty.BoardStateMonitor.PreBoosterBits;

namespace Tessaro.Game.Tests.Difficulty.Monitor;

public sealed class BoardStateMonitorTests
{
    private sealed class Sampler
    {
        public readonly BoardStateMonitor monitor;
        public readonly UserSwapMonitor swaps;
        public readonly AutoBalancingManager balancer;
        public int events;

        public Sampler()
        {
            var root = new SceneObject("Steering");
            swaps = root.AddComponent<UserSwapMonitor>();
            balancer = root.AddComponent<AutoBalancingManager>();
            monitor = root.AddComponent<BoardStateMonitor>();
            swaps.Initilize();
            monitor.Initilize(balancer, swaps);
            // Assigned and not added, so a handler left by an earlier sampler is dropped and
            // events counts only this one's samples.
            Project.onCheckBoardStateDone = (_, _, _, _, _) => events++;
        }

        /// <summary>One idle sample after the player's last action, against the given offer.</summary>
        public void Sample(string swap, int swapType, Offer offered, params string[] offer)
        {
            // An offer is a letter for the booster followed by its swap, as in F(3, 4)(3, 5). It
            // counts as played when the part after the letter equals userLastSwap.
            monitor.preBoosterMoveList = [.. offer];
            monitor.checkExistBooster = (int)offered;
            swaps.userLastSwap = swap;
            swaps.userLastSwapType = swapType;
            SafeInvokeUtil.SafeInvoke(Project.onPlayingModeChanged, PlayingMode.Wait);
        }

        /// <summary>
        /// Lists the counters in key order, so a test compares the whole set and an unexpected
        /// booking fails it too.
        /// </summary>
        public int[] Missed => [.. Enum.GetValues<Key>().Select(k => monitor.missedPreBoosters[(int)k])];
    }

    private static int[] Counts(params Key[] keys) =>
        [.. Enum.GetValues<Key>().Select(k => keys.Count(booked => booked == k))];

    [Fact]
    public void PlayingAFlyerOfferWhileABombWasOfferedBooksBoth()
    {
        using var board = new SteeringBoard();
        var s = new Sampler();

        // The swap equals the F entry, so the flyer counts as played. The Bomb bit was also set
        // and no bomb was made, so that miss is booked as well.
        s.Sample("(3, 4)(3, 5)", 15351, Offer.Flyer | Offer.Bomb, "F(3, 4)(3, 5)", "B(0, 0)(0, 1)");

        Assert.Equal(Counts(Key.NoBombWhileBomb, Key.PlayedFlyer), s.Missed);
        Assert.Equal(1, s.events);
    }

    [Fact]
    public void PlayingABombOfferWhileADiscoWasOfferedBooksBothAndRipensNothing()
    {
        using var board = new SteeringBoard();
        var s = new Sampler();
        // All three start at 7 so that any change shows. Making a bomb sets the booster and bomb
        // cooldowns to 0 and leaves the disco's at 7.
        s.balancer.boosterCooldown = s.balancer.bombCooldown = s.balancer.discoCooldown = 7;

        s.Sample("(1, 1)(2, 1)", 14161, Offer.Bomb | Offer.Disco, "B(1, 1)(2, 1)", "D(4, 0)(4, 1)");

        Assert.Equal(Counts(Key.NoDiscoWhileDisco, Key.PlayedBomb), s.Missed);
        Assert.Equal((0, 0, 7), (s.balancer.boosterCooldown, s.balancer.bombCooldown, s.balancer.discoCooldown));
    }

    [Fact]
    public void APlainSwapPastEveryOfferBooksEachMissButATapBooksNone()
    {
        using var board = new SteeringBoard();
        var s = new Sampler();
        var all = Offer.Flyer | Offer.Rocket | Offer.Bomb | Offer.Disco;

        // The listed flyer lies elsewhere, so nothing was played, and the four misses come from
        // the four offer bits.
        s.Sample("(0, 0)(1, 0)", 14161, all, "F(2, 2)(2, 3)");
        Assert.Equal(
            Counts(Key.PlainWhileFlyer, Key.PlainWhileRocket, Key.NoBombWhileBomb, Key.NoDiscoWhileDisco),
            s.Missed
        );

        // An empty swap with a non-zero type is a tap. It still raises the event, making 2, but
        // leaves the counters as they were.
        s.Sample("", (int)ItemID.CrossGrayBomb, all, "F(2, 2)(2, 3)");
        Assert.Equal(2, s.events);
        Assert.Equal(
            Counts(Key.PlainWhileFlyer, Key.PlainWhileRocket, Key.NoBombWhileBomb, Key.NoDiscoWhileDisco),
            s.Missed
        );
    }

    [Fact]
    public void ASampleWithoutASwapSinceTheLastRaisesNothingAndBooksNothing()
    {
        using var board = new SteeringBoard();
        var s = new Sampler();
        s.Sample("(0, 0)(1, 0)", 14161, Offer.Flyer);
        var after = s.Missed;

        // Type 0 means nothing was played since the last sample. The offer repeats the earlier
        // swap on purpose: if that swap were still remembered, PlayedFlyer would be booked here.
        s.Sample("", 0, Offer.Flyer, "F(0, 0)(1, 0)");

        Assert.Equal(1, s.events);
        Assert.Equal(after, s.Missed);
    }

    [Fact]
    public void BoosterCountsComeFromTheBoardAndStopAtNine()
    {
        using var board = new SteeringBoard();
        for (var x = 0; x < 5; x++)
            board.Disco(x, 0);
        for (var x = 0; x < 5; x++)
            board.Rocket(x, 1, CrossDirection.Doc);
        board.Bomb(0, 2);
        board.Bomb(1, 2);
        var s = new Sampler();

        // The counts are taken even though no swap was made. Five discos, five rockets and two
        // bombs make 12, which numOfBooster cuts to 9.
        s.Sample("", 0, 0);

        Assert.Equal((5, 2, 9), (s.monitor.discoCount, s.monitor.boomCount, s.monitor.numOfBooster));
    }

    /// <summary>
    /// 14161 is 119 times 119 and counts as plain. 15351, 2142 and 15232 are 119 times 129, 18 and
    /// 128 and do not, so one such factor is not enough.
    /// </summary>
    [Theory]
    [InlineData(14161, true)]
    [InlineData(15351, false)]
    [InlineData(2142, false)]
    [InlineData(15232, false)]
    [InlineData(-119, false)]
    [InlineData(127, false)]
    public void OnlyAProductOfPlainChipsCountsAsAPlainSwap(int code, bool plain) =>
        Assert.Equal(plain, BoardStateMonitor.IsPlainSwap(code));
}
