/*
 * Drives Mixing and EmitBomb directly on small boards and checks which pieces die when a flyer is
 * combined with another flyer or carries a rocket. Board prepares the live contents, the hit
 * contexts and a goal for test blocks before any piece is placed. The mixing tests advance the
 * routine once by hand to inspect the launched flights, then let FlyerFixture.RunToEnd step the
 * board until the routine ends.
 */
using Tessaro.Game.Tests.Board;
using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Flyer;

public class MixTests
{
    private static BoardFixture Board(int size)
    {
        // A size of 5 gives five rows of "#####".
        var board = new BoardFixture([.. Enumerable.Repeat(new string('#', size), size)]);
        ILiveContent.InitAll();
        HitContext.Init();
        board.Session.goals.Add(new WantsBlocks(50));
        return board;
    }

    [Fact]
    public void TwoSwappedFlyersStrikeTheCrossAndSendFourFlightsToAlternatingSides()
    {
        using var board = Board(5);
        // The fourth neighbour, (3, 2), is left out because the partner flyer stands there.
        var cross = new[] { board[2, 3], board[2, 1], board[1, 2] }.Select(TestPieces.Chip).ToList();
        var goals = new[] { board[0, 0], board[0, 4], board[4, 0], board[4, 4] }
            .Select(s => TestPieces.Block(s, layers: 1))
            .ToList();
        var lead = FlyerFixture.Flyer(board[2, 2]);
        var partner = FlyerFixture.Flyer(board[3, 2]);
        // The test calls Mixing itself, so it also marks both pieces as being destroyed
        // beforehand.
        lead.destroying = partner.destroying = true;

        var mix = lead.Mixing(board[2, 2], partner);
        // One MoveNext runs to the first yield, by which point the flights exist, the cross is
        // struck and the partner has left its slot.
        Assert.True(mix.MoveNext());
        Assert.Equal([0, 1, 2, 3], lead.mixFlights.Select(f => f.doubleFlyerIndex));
        Assert.All(cross, chip => Assert.True(chip.destroying || chip.killed));
        Assert.Null(board[3, 2].chip);
        FlyerFixture.RunToEnd(board, mix);

        Assert.All(goals, goal => Assert.True(goal.killed));
        // Indexes 0 to 3 start right, left, right, left, read from the sign of X.
        Assert.Equal(
            [true, false, true, false],
            Enumerable.Range(0, 4).Select(i => RocketChipFlyEffect.MultiStartDirection(i).X > 0)
        );
        Assert.Empty(board.World.Errors.Recent);
    }

    [Fact]
    public void AFlyerWithAVerticalRocketSetsANewRocketOffInTheBestColumn()
    {
        using var board = Board(5);
        // Column 4 holds three wanted blocks and column 0 only one, so the flight must choose x 4.
        var column = new[] { board[4, 0], board[4, 1], board[4, 4] }
            .Select(s => TestPieces.Block(s, layers: 1))
            .ToList();
        var elsewhere = TestPieces.Block(board[0, 0], layers: 1);
        var residents = new[] { board[4, 2], board[4, 3] }.Select(TestPieces.Chip).ToList();
        var lead = FlyerFixture.Flyer(board[2, 2]);
        var rocket = FlyerFixture
            .FromTemplate<CrossGrayBomb>(board[2, 3], ItemID.CrossGrayBomb)
            .Init(CrossDirection.Doc);
        lead.destroying = rocket.destroying = true;

        var mix = lead.Mixing(board[2, 2], rocket);
        Assert.True(mix.MoveNext());
        Assert.Single(lead.mixFlights);
        Assert.Equal(4, lead.mixFlights[0].targetSlot!.x);
        FlyerFixture.RunToEnd(board, mix);
        // RunToEnd stops stepping once the routine ends; these frames let the new rocket's hits
        // finish.
        board.Step(5);

        Assert.All(column, goal => Assert.True(goal.killed));
        Assert.All(residents, chip => Assert.True(chip.killed));
        Assert.False(elsewhere.killed);
        Assert.Empty(board.World.Errors.Recent);
    }

    [Fact]
    public void ACarriedBombLandingOnARestingChipLeavesItInPlaceForTheBlastToHit()
    {
        using var board = new BoardFixture("##", "##", "##", "##");
        ILiveContent.InitAll();
        HitContext.Init();
        var column = Enumerable.Range(0, 4).Select(y => TestPieces.Chip(board[0, y])).ToList();
        // The pattern rocket stands in column 1, outside the column to be struck, and must not go
        // off itself.
        var template = FlyerFixture.FromTemplate<CrossGrayBomb>(board[1, 0], ItemID.CrossGrayBomb);
        var flyer = FlyerFixture.Flyer(board[1, 3]);

        flyer.EmitBomb(board[0, 1], template, CrossDirection.Doc, ItemID.None);
        board.Step(5);

        Assert.All(column, chip => Assert.True(chip.killed));
        // The resting chip was killed by the blast, and the landed rocket does not stay in its
        // slot either.
        Assert.Null(board[0, 1].chip);
        Assert.False(template.destroying);
        Assert.Empty(board.World.Errors.Recent);
    }
}
