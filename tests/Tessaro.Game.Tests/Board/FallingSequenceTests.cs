/*
 * Checks how slots link to the slot they drop into and how those links are joined into falling
 * sequences. The links already exist once the fixture is built; CalculateAllFallingSequence then
 * follows them and fills each slot's sequence lists. Some tests alter a link by hand before or
 * instead of that calculation.
 */
namespace Tessaro.Game.Tests.Board;

public class FallingSequenceTests
{
    [Fact]
    public void AColumnFormsOneSequenceFromTopToBottom()
    {
        using var board = new BoardFixture("#", "#", "#");
        Slot.CalculateAllFallingSequence();

        var middle = board[0, 1];
        // The full sequence runs from the top slot down and includes the slot itself, while the
        // lists before and after it leave it out.
        Assert.Equal([board[0, 2], board[0, 1], board[0, 0]], middle.fallingSequence);
        Assert.Equal([board[0, 2]], middle.fallingSequenceBeforeThis);
        Assert.Equal([board[0, 0]], middle.fallingSequenceAfterThis);
        Assert.Same(board[0, 2], middle.lockerTop);
        Assert.All(middle.fallingSequence, s => Assert.Same(board[0, 2], s.startSquenceSlot));
    }

    [Fact]
    public void ChipsFallAcrossAGapInsideTheArea()
    {
        using var board = new BoardFixture("#", ".", "#");
        // The link already skips the gap before any sequence is calculated, so both slots end up
        // in a single sequence.
        Assert.Same(board[0, 0], board[0, 2].fallingSlots[0]);
        Slot.CalculateAllFallingSequence();
        Assert.Single(Slot.allFallingSequence);
    }

    [Fact]
    public void AWallEndsTheFallButAFailureKeepsTheSideOfAValidEntry()
    {
        using var board = new BoardFixture("#", "#");
        var top = board[0, 1];
        // A one-wide column has no left neighbour, so the call fails and leaves the existing
        // downward entry alone.
        Assert.False(top.CulculateFallingSlot(Side.Left));
        Assert.Equal(1, top.fallingSlotsCount);
        Assert.Equal(Side.Bottom, top.fallingSides[0]);

        // With the neighbour removed, the same call drops the entry and the count falls to 0, but
        // fallingSides[0] still reads Bottom. fallingSlotsCount is what tells whether an entry is
        // valid.
        top[Side.Bottom] = null;
        Assert.False(top.CulculateFallingSlot(Side.Bottom));
        Assert.Equal(0, top.fallingSlotsCount);
        Assert.Equal(Side.Bottom, top.fallingSides[0]);
    }

    [Fact]
    public void AChainThatRunsBackIntoItselfEndsAndIsReported()
    {
        using var board = new BoardFixture("#", "#");
        var reports = new List<string>();
        ErrorReport.Reported += (tag, _) => reports.Add(tag);
        var top = board[0, 1];
        var bottom = board[0, 0];
        // Clearing the count makes the upward link the bottom slot's first entry. As the top
        // already falls to the bottom, the two form a loop, which must yield each slot once and a
        // single report.
        bottom.fallingSlotsCount = 0;
        bottom.CulculateFallingSlot(Side.Top);

        Slot.CalculateAllFallingSequence();

        Assert.Equal(2, top.fallingSequence.Count);
        Assert.Single(reports);
    }

    [Fact]
    public void ADiagonalPreferencePassesUpTheColumnOnly()
    {
        using var board = new BoardFixture("#", "#", "#");
        Slot.CalculateAllFallingSequence();
        board[0, 0].preferCheo = Side.Left;
        Assert.All(board[0, 0].fallingSequence, s => Assert.Equal(Side.Left, s.preferCheo));
        // Setting Center on the middle slot changes that slot, while the one above keeps the Left
        // it got from the bottom.
        board[0, 1].preferCheo = Side.Center;
        Assert.Equal(Side.Center, board[0, 1].preferCheo);
        Assert.Equal(Side.Left, board[0, 2].preferCheo);
    }
}
