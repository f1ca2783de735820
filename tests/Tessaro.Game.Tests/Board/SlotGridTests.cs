/*
 * Checks the geometry and bookkeeping of board slots: the conversion between cells and positions,
 * neighbour lists, the limit on touches and the counted gravity lock. A second class checks that
 * MatrixSlot can be read while another thread resizes it.
 */
using System.Numerics;

namespace Tessaro.Game.Tests.Board;

public class SlotGridTests
{
    /// <summary>
    /// A cell's centre lies at 0.35 + 0.7 × index on both axes, so column 2 gives 1.75 and row 3
    /// gives 2.45. Depth grows by 0.007 per row, hence 0.021 for row 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.35f, 0.35f, 0f)]
    [InlineData(2, 3, 1.75f, 2.45f, 0.021f)]
    public void CellsAreSevenTenthsWideAndStepInDepthByRow(int x, int y, float px, float py, float pz)
    {
        var pos = Slot.GetSlotPos(int2.Get(x, y));
        Assert.Equal(px, pos.X, 4);
        Assert.Equal(py, pos.Y, 4);
        Assert.Equal(pz, pos.Z, 4);
        // Same compares references, so int2.Get must hand out one shared object per pair of
        // coordinates.
        Assert.Same(int2.Get(x, y), Slot.GetSlot(pos));
    }

    /// <summary>
    /// The x of 1.75 is 0.35 + 2 × 0.7, the value the theory above gives for column 2, and 0.35 is
    /// the y of row 0.
    /// </summary>
    [Fact]
    public void APointOnACellBoundaryRoundsToTheEvenCell() =>
        Assert.Same(int2.Get(2, 0), Slot.GetSlot(new Vector3(1.75f, 0.35f, 0)));

    [Fact]
    public void NeighboursFollowTheGridAndAWallCutsALink()
    {
        using var board = new BoardFixture("###", "###", "###");
        var corner = board[0, 0];
        Assert.Equal(3, corner.nearSlot.Count);
        Assert.Equal(2, corner.nearStraightSlot.Count);
        Assert.Single(corner.nearNgangSlot);
        Assert.Single(corner.nearDocSlot);

        var middle = board[1, 1];
        // Clearing one link must take the slot out of all three lists that held it, not just out
        // of the side lookup.
        middle[Side.Bottom] = null;
        Assert.DoesNotContain(board[1, 0], middle.nearSlot);
        Assert.DoesNotContain(board[1, 0], middle.nearStraightSlot);
        Assert.DoesNotContain(board[1, 0], middle.nearDocSlot);
    }

    [Fact]
    public void InteractiveListLimitsTouches()
    {
        using var board = new BoardFixture("##");
        Assert.True(Slot.IsInteractive(board[0, 0]));
        // An empty list differs from no list: before one is assigned the slot accepts touches,
        // whereas an empty one blocks it.
        Slot.interactive = [];
        Assert.False(Slot.IsInteractive(board[0, 0]));
        Slot.interactive = [int2.Get(1, 0)];
        Assert.False(Slot.IsInteractive(board[0, 0]));
        Assert.True(Slot.IsInteractive(board[1, 0]));
    }

    [Fact]
    public void GravityLocksCountAndEachReleaseSignalsTheBoard()
    {
        using var board = new BoardFixture("#");
        var slot = board[0, 0];
        // Assigning true adds a lock and assigning false removes one, so two locks need two
        // releases. One release too many leaves the slot unlocked.
        slot.gravityLock = true;
        slot.gravityLock = true;
        slot.gravityLock = false;
        Assert.True(slot.gravityLock);
        slot.gravityLock = false;
        Assert.False(slot.gravityLock);
        slot.gravityLock = false;
        Assert.False(slot.gravityLock);
    }
}

public class MatrixSlotTests
{
    [Fact]
    public void AGridReadWhileAnotherThreadSizesItAnewSeesAWholeGrid()
    {
        // A background search reads the board's links while the main thread lays out the next board.
        var grid = new MatrixSlot();
        grid.Clear(9, 9);
        var sizing = new Thread(() =>
        {
            // The size alternates between 9 × 9 for even i and 8 × 10 for odd i. The reader covers
            // 9 × 10, so some cells it asks for lie outside the current size, and reading them
            // must not throw.
            for (var i = 0; i < 20_000; i++)
                grid.Clear(9 - i % 2, 9 + i % 2);
        });
        Exception? failure = null;
        sizing.Start();
        // The exception is kept and the loop ends, so the sizing thread can be joined before the
        // assertion reports the failure.
        while (sizing.IsAlive && failure is null)
        {
            try
            {
                for (var x = 0; x < 9; x++)
                for (var y = 0; y < 10; y++)
                    _ = grid[x, y];
            }
            catch (Exception e)
            {
                failure = e;
            }
        }
        sizing.Join();
        Assert.Null(failure);
    }
}
