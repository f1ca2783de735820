using Tessaro.Content.Board;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public sealed class GeneratorChuteTests
{
    private static GeneratorChute Generator(Slot slot)
    {
        var generator = SlotTemplates.Generator.Instantiate();
        generator.slot = slot;
        return generator.Owner.GetComponent<GeneratorChute>()!;
    }

    [Theory]
    // A top-row generator hangs over the frame; one with a cell above, walled off or not, keeps inside its cell.
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(0, true, false)]
    public void TheChuteHangsAboveOnlyWhereNoCellLiesAbove(int row, bool wallAbove, bool hangs)
    {
        using var board = new BoardFixture("#", "#");
        if (wallAbove)
            board[0, 0][Side.Top] = null;
        var chute = Generator(board[0, row]);

        board.Step();

        Assert.Equal((hangs, !hangs), (chute.hanging.ActiveSelf, chute.inner.ActiveSelf));
    }

    [Fact]
    public void ThePooledGeneratorPlacedOnAnotherCellSwitchesItsChute()
    {
        using var board = new BoardFixture("#", "#");
        var chute = Generator(board[0, 1]);
        board.Step();

        chute.generator.slot = board[0, 0];
        board.Step();

        Assert.True(chute.inner.ActiveSelf);
        Assert.False(chute.hanging.ActiveSelf);
    }

    [Fact]
    public void TheInnerChuteStaysInItsCellsTopHalfClearOfTheChipAbove()
    {
        // Chips fill 88% of a cell, so the row above's chip starts 6% of a cell past the edge.
        const float ChipGap = 0.06f;
        var half = Slot.CellSize * GeneratorChute.InnerHeight / 2;

        Assert.InRange(GeneratorChute.InnerLift - half, 0, Slot.CellSize / 2);
        Assert.InRange(GeneratorChute.InnerLift + half, Slot.CellSize / 2, Slot.CellSize * (0.5f + ChipGap));
    }
}
