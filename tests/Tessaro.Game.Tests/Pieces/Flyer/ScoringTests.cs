/*
 * Checks how FlyerScoring values slots and how FlyerTargets' shared counts of flyers under way
 * take slots out of the running. The tests place pieces by hand, add a goal where one is needed,
 * and read a single slot's worth through Score or the whole candidate map through FindTargets.
 * ILiveContent.InitAll comes before the pieces in the scoring tests.
 */
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Game.Tests.Pieces.Flyer;

public class ScoringTests
{
    [Fact]
    public void NothingWantedFallsBackToEveryEvaluatedSlotExceptInASimulation()
    {
        using var board = new BoardFixture("###");
        ILiveContent.InitAll();
        // The session has no goal, so even this block is worth nothing.
        TestPieces.Block(board[1, 0], layers: 1);

        var real = FlyerScoring.FindTargets(null, CrossDirection.Random, false, ItemID.None, false, false);
        // Outside a simulation all three slots come back with a worth of 0, so a flyer still has
        // somewhere to go.
        Assert.Equal(3, real.Count);
        Assert.All(real.Values, v => Assert.Equal(0, v));
        Assert.Empty(FlyerScoring.FindTargets(null, CrossDirection.Random, false, ItemID.None, false, true));
    }

    [Fact]
    public void ASlotWithAsManyFlyersAsItCanAbsorbIsNoCandidateUntilOneLeaves()
    {
        using var board = new BoardFixture("##");
        ILiveContent.InitAll();
        board.Session.goals.Add(new WantsBlocks(50));
        TestPieces.Block(board[0, 0], layers: 1);

        Assert.True(Score(board[0, 0]) > 0);
        // A block of one layer absorbs one flyer, so a single target fills the slot.
        FlyerTargets.AddTarget(board[0, 0]);
        Assert.Equal(0, Score(board[0, 0]));
        FlyerTargets.RemoveTarget(board[0, 0]);
        // The second removal has nothing to take away and must leave the count at 0, not -1, or
        // the slot could later take one flyer too many.
        FlyerTargets.RemoveTarget(board[0, 0]);
        Assert.Equal(0, FlyerTargets.flyerTargetCount[board[0, 0]]);
        Assert.True(Score(board[0, 0]) > 0);
    }

    [Fact]
    public void TheCleanerForgetsObjectCountsToo()
    {
        using var board = new BoardFixture("#");
        FlyerTargets.flyerBigTargetCount[board[0, 0]] = 2;
        FlyerTargets.AddTarget(board[0, 0]);
        // One MoveNext is enough to empty both counts.
        new RocketChipStackCleaner().React().MoveNext();
        Assert.Empty(FlyerTargets.flyerTargetCount);
        Assert.Empty(FlyerTargets.flyerBigTargetCount);
    }

    [Fact]
    public void ASlotAheadOfADrillIsNoCandidateWhileOneBehindItStillScores()
    {
        using var board = new BoardFixture("#####");
        ILiveContent.InitAll();
        board.Session.goals.Add(new WantsBlocks(50));
        // The drill at x 2 faces right, which puts x 4 ahead of it and x 0 behind.
        var drill = TestPieces.Block(board[2, 0], layers: 1);
        drill.itemID = ItemID.Drill;
        drill.hasDirection = true;
        drill.Direction = Side.Right;
        // Registered afresh, under the drill's id.
        ILiveContent.InitAll();
        ILiveContent.Add(drill);
        var ahead = TestPieces.Block(board[4, 0], layers: 1);
        var behind = TestPieces.Block(board[0, 0], layers: 1);

        Assert.Equal(0, Score(ahead.slot!));
        Assert.True(Score(behind.slot!) > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIngredientGoalScoresASlotOnceWhileAnyOtherGoalScoresEachContent(bool ingredient)
    {
        using var board = new BoardFixture("##");
        ILiveContent.InitAll();
        board.Session.goals.Add(new WantsEverything(40) { isIngredient = ingredient });
        var chip = TestPieces.Chip(board[0, 0]);
        var cover = TestPieces.Cover(board[0, 0], order: 1);

        var top = board[0, 0].contents[^1];
        var worth = (ISlotContent c) => 40 + c.GetPoint(board[0, 0], false, CrossDirection.Random);
        // With an ingredient goal only the last content counts; otherwise chip and cover each add
        // 40 plus their own points.
        var expected = ingredient ? worth(top) : worth(chip) + worth(cover);
        Assert.Equal(expected, Score(board[0, 0]));
    }

    /// <summary>
    /// No flyer, partner or carried item is involved, so only the slot and the goals set the
    /// result.
    /// </summary>
    private static int Score(Slot slot) => FlyerScoring.CalculateSlotPoint(slot, null, null, ItemID.None, null, null);
}
