/*
 * Compares the slots that a flyer or a mix is predicted to hit with the rules for choosing
 * targets, without flying anything. Board prepares an empty five by five board and Cross gives the
 * expected first five slots, after which the tests look at the extra targets. Two tests guard
 * randomness: weighing targets once must use the random stream as repeated weighing does, and
 * weighing a mix must leave FlyerScoring.rand untouched.
 */
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Flyer;

public class SimulationTests
{
    private static BoardFixture Board()
    {
        var board = new BoardFixture("#####", "#####", "#####", "#####", "#####");
        ILiveContent.InitAll();
        HitContext.Init();
        return board;
    }

    /// <summary>
    /// The four straight neighbours come first and the centre last; the tests compare sequences, so
    /// this order matters.
    /// </summary>
    private static Slot[] Cross(BoardFixture board) => [.. board[2, 2].nearStraightSlot, board[2, 2]];

    [Fact]
    public void TwoFlyersWithTwoCandidatesTakeTheBestTheSecondThenTheBestTwiceMore()
    {
        using var board = Board();
        board.Session.goals.Add(new WantsBlocks(50));
        TestPieces.Block(board[0, 0], layers: 1);
        TestPieces.Block(board[4, 4], layers: 2);
        var lead = FlyerFixture.Flyer(board[2, 2]);
        var partner = FlyerFixture.Flyer(board[3, 2]);

        var slots = lead.MixDestroySlotsSimulate(lead, partner, board[2, 2]);

        Assert.Equal(Cross(board), slots.Take(5));
        var extra = slots.Skip(5).ToList();
        // Four flights share two candidates A and B, giving A, B, A, A.
        Assert.Equal(4, extra.Count);
        Assert.Equal([extra[0], extra[0]], extra.Skip(2));
        Assert.NotEqual(extra[0], extra[1]);
        // Compared as sets, because the test does not fix which of the two blocks is the best.
        Assert.Equal(new[] { board[0, 0], board[4, 4] }.ToHashSet(), extra.Take(2).ToHashSet());
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    public void ALoneFlyerAddsOneScoringTargetThatHoldsNoBomb(bool onlyBombsScore, int expected)
    {
        using var board = Board();
        // With WantsBlocks the corner block is the sixth slot. With WantsBombs only the other
        // flyer scores, and as a bomb it is no target, so the five cross slots remain.
        board.Session.goals.Add(onlyBombsScore ? new WantsBombs(50) : new WantsBlocks(50));
        TestPieces.Block(board[0, 0], layers: 1);
        FlyerFixture.Flyer(board[4, 4]);
        var flyer = FlyerFixture.Flyer(board[2, 2]);

        var slots = flyer.GetDestroySlotSimulate(board[2, 2], CrossDirection.Random);

        Assert.Equal(expected, slots.Count);
        Assert.Equal(Cross(board), slots.Take(5));
        if (!onlyBombsScore)
            Assert.Same(board[0, 0], slots[5]);
    }

    [Fact]
    public void TargetsWeighedOnceServeEveryLoneFlyerAndDrawAsFreshWeighingsDo()
    {
        // The centre appears twice, so one slot is fired at with different random draws.
        Slot[] at(BoardFixture board) => [board[2, 2], board[1, 2], board[2, 2], board[3, 1]];
        List<string> Fired(Func<BoardFixture, Slot, List<Slot>> fire)
        {
            // Both runs build the same board from the same values, so their texts can differ only
            // through the way targets are weighed and drawn.
            using var board = new BoardFixture(7, "#####", "#####", "#####", "#####", "#####");
            ILiveContent.InitAll();
            HitContext.Init();
            board.Session.goals.Add(new WantsBlocks(50));
            TestPieces.Block(board[0, 0], layers: 1);
            TestPieces.Block(board[4, 4], layers: 2);
            TestPieces.Block(board[0, 4], layers: 3);
            // The first run asks this flyer to simulate every slot; the second needs it only to
            // keep the boards alike.
            FlyerFixture.Flyer(board[2, 2]);
            var hits = at(board).Select(slot => string.Join(" ", fire(board, slot).Select(s => s.position))).ToList();
            // One more draw shows that both runs left the random stream in the same place, even if
            // their targets agree.
            hits.Add($"next draw {Utils.RandomInt(0, 1_000_000)}");
            return hits;
        }

        var fresh = Fired(
            (board, slot) =>
                board[2, 2].chip is RocketChip f ? f.GetDestroySlotSimulate(slot, CrossDirection.Random) : []
        );
        OrderedDictionary<Slot, int>? weighed = null;
        // The map is built at the first slot and reused for the other three, while each slot still
        // makes its own draw.
        var once = Fired(
            (_, slot) =>
                RocketChip.SimulatedHit(slot, weighed ??= RocketChip.SimulatedTargets(slot.SpreadModifierID(false)))
        );

        Assert.Equal(fresh, once);
        Assert.True(
            fresh.Take(4).Distinct().Count() > 1,
            "every flyer drew the same target: " + string.Join("; ", fresh)
        );
    }

    [Theory]
    [InlineData(true, false, false, 5)]
    [InlineData(false, true, false, 5)]
    [InlineData(true, false, true, 4)]
    [InlineData(false, false, false, 0)]
    public void JellySpreadsToFreeNeighboursAndOneTarget(bool jellyHere, bool carried, bool blocked, int expected)
    {
        using var board = Board();
        var flyer = FlyerFixture.Flyer(board[2, 2]);
        board[2, 2].isSpreadModifier = jellyHere;
        if (blocked)
            TestPieces.Block(board[2, 3], layers: 1);

        // Jelly under the flyer or jelly it carries is enough to spread. Blocking one neighbour
        // lowers the count from 5 to 4, and without jelly it is 0.
        Assert.Equal(expected, flyer.SpreadJellySimulate(board[2, 2], CrossDirection.Random, carried));
    }

    // Equal lines and areas are broken by the flyers' tie stream in a live flight; a weighing for the bot must leave
    // that stream where it was, or the bot's thinking would change which target a later flyer of its game takes.
    [Theory]
    [InlineData(ItemID.CrossGrayBomb)]
    [InlineData(ItemID.GrayBomb)]
    public void WeighingAMixLeavesTheLiveFlyersTieStreamWhereItWas(ItemID partnerKind)
    {
        using var board = Board();
        board.Session.goals.Add(new WantsBlocks(50));
        TestPieces.Block(board[0, 0], layers: 1);
        TestPieces.Block(board[4, 4], layers: 1);
        var lead = FlyerFixture.Flyer(board[2, 2]);
        IChip partner =
            partnerKind == ItemID.CrossGrayBomb
                ? FlyerFixture.FromTemplate<CrossGrayBomb>(board[2, 3], partnerKind).Init(CrossDirection.Doc)
                : FlyerFixture.FromTemplate<GrayBomb>(board[2, 3], partnerKind);
        // Taken after all pieces are placed, so that only the two weighings can move the stream.
        var before = FlyerScoring.rand.last;

        var first = lead.MixDestroySlotsSimulate(lead, partner, board[2, 2]);
        var again = lead.MixDestroySlotsSimulate(lead, partner, board[2, 2]);

        Assert.Equal(before, FlyerScoring.rand.last);
        // The two corner blocks tie, so a tie stream that moved between calls could give a
        // different answer the second time.
        Assert.Equal(first, again);
    }
}
