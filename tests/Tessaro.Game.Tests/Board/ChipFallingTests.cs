/*
 * Drops chips on small boards, steps a fixed number of frames and checks which slot each chip ends
 * in. Fixture rows are written from the top down, so the last string is y = 0 and x counts from
 * the left. Each test initialises the live content, places any blocks, calculates the falling
 * sequences and only then drops its chips through Drop. Settle gives them time to land.
 */
using System.Numerics;

namespace Tessaro.Game.Tests.Board;

public class ChipFallingTests
{
    private static TestPieces.TestChip Drop(BoardFixture board, int x, int y)
    {
        var chip = TestPieces.Chip(board[x, y]);
        chip.ChipSetUp(false);
        return chip;
    }

    /// <summary>
    /// This is a fixed number of frames, not a wait for rest: a chip that needs longer is still
    /// moving when the assertions run.
    /// </summary>
    private static void Settle(BoardFixture board, int frames = 180) => board.Step(frames);

    [Fact]
    public void AChipFallsDownAColumnAndLandsOnceAtTheBottom()
    {
        using var board = new BoardFixture("#", "#", "#");
        ILiveContent.InitAll();
        Slot.CalculateAllFallingSequence();
        var chip = Drop(board, 0, 2);

        // Five frames are enough to start the fall and too few to finish it, so the test sees the
        // chip in motion before it checks the landing.
        board.Step(5);
        Assert.True(chip.isFalling);
        Settle(board);

        Assert.Same(chip, board[0, 0].chip);
        Assert.Null(board[0, 2].chip);
        Assert.False(chip.isFalling);
        // A squared length under 1e-8 puts the chip within 0.0001 of its parent's origin, so it
        // has arrived in position as well as in the slot's chip field.
        Assert.True(chip.Owner.LocalPosition.LengthSquared() < 1e-8f);
        Assert.Empty(ISlotContent.fallingChips);
    }

    [Fact]
    public void AChipCrossesAGap()
    {
        using var board = new BoardFixture("#", ".", "#");
        ILiveContent.InitAll();
        Slot.CalculateAllFallingSequence();
        var chip = Drop(board, 0, 2);
        Settle(board);
        Assert.Same(chip, board[0, 0].chip);
    }

    [Fact]
    public void AChipSlidesDiagonallyPastABlock()
    {
        using var board = new BoardFixture("#.", "##");
        ILiveContent.InitAll();
        // The block fills (0, 0) and the board has no cell at (1, 1), which leaves (1, 0), one
        // column aside and one row down, as the only place to land.
        TestPieces.Block(board[0, 0], layers: 1);
        Slot.CalculateAllFallingSequence();
        var chip = Drop(board, 0, 1);
        Settle(board);
        Assert.Same(chip, board[1, 0].chip);
        Assert.Equal(Slot.GetSlotPos(int2.Get(1, 0)).X, chip.Owner.Position.X, 3);
    }

    [Fact]
    public void UnderALongBlockerOnlyTheCellsAtItsEndsRefillFromTheSides()
    {
        // Chips fall straight or one column aside, never up or sideways: a cell whose three feeders above are all
        // blocked stays empty until the blocker goes.
        using var board = new BoardFixture("#####", "#####", "#####");
        ILiveContent.InitAll();
        // The blocker covers (1, 1) to (3, 1). Cell (1, 0) can still be fed from (0, 1) and (3, 0)
        // from (4, 1), but all the feeders of (2, 0) are blocked.
        for (var x = 1; x <= 3; x++)
            TestPieces.Block(board[x, 1], layers: 1);
        Slot.CalculateAllFallingSequence();
        for (var x = 0; x < 5; x++)
            Drop(board, x, 2);
        foreach (var x in new[] { 0, 4 })
        {
            Drop(board, x, 1);
            Drop(board, x, 0);
        }
        Settle(board, 300);

        Assert.NotNull(board[1, 0].chip);
        Assert.NotNull(board[3, 0].chip);
        Assert.Null(board[2, 0].chip);
    }

    [Fact]
    public void ChipsInAColumnKeepTheirOrderAndNeverShareASlot()
    {
        using var board = new BoardFixture("#", "#", "#", "#");
        ILiveContent.InitAll();
        Slot.CalculateAllFallingSequence();
        var lower = Drop(board, 0, 2);
        var upper = Drop(board, 0, 3);
        // The slots are compared after each frame because both chips move at once, and a briefly
        // shared slot would not show in the final positions.
        for (var frame = 0; frame < 180; frame++)
        {
            board.Step();
            Assert.NotSame(lower.slot, upper.slot);
        }
        Assert.Same(lower, board[0, 0].chip);
        Assert.Same(upper, board[0, 1].chip);
        Assert.True(upper.Owner.Position.Y > lower.Owner.Position.Y);
    }

    [Fact]
    public void AGravityLockHoldsAChipInPlace()
    {
        using var board = new BoardFixture("#", "#");
        ILiveContent.InitAll();
        Slot.CalculateAllFallingSequence();
        // The lock is on the receiving slot, not on the slot that holds the chip, and releasing it
        // lets the waiting chip fall without a new drop.
        board[0, 0].gravityLock = true;
        var chip = Drop(board, 0, 1);
        Settle(board, 60);
        Assert.Same(chip, board[0, 1].chip);
        board[0, 0].gravityLock = false;
        Settle(board, 60);
        Assert.Same(chip, board[0, 0].chip);
    }
}
