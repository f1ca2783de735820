/*
 * Runs the player's swap routine on small boards and checks the ways it can end: a match, a swap
 * back, a refusal and a disco ball's blast. AddRoutine already carries out the routine's opening
 * part, so swaping can be read before a frame has passed; the rest needs the board to be stepped.
 */
using Tessaro.Game.Tests.Pieces.Specials;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Rules;

public sealed class SwapTests
{
    [Fact]
    public void ADragIntoALineOfThreeClearsItAndSpendsAMove()
    {
        using var board = new SwapBoard(10, "GBR", "RRG");
        var successes = 0;
        Project.onSwapSuccess.AddListener(() => successes++);

        // The G at (2, 0) and the R at (2, 1) change places, which completes RRR at the bottom and
        // leaves GBG to fall into its row.
        board.Rule.AddRoutine(board.Rule.SwapByPlayerRoutine(board[2, 0], board[2, 1]));
        Assert.True(board.Rule.swaping);
        board.Board.Step(30);

        Assert.False(board.Rule.swaping);
        Assert.Equal(1, successes);
        Assert.Equal(9, board.Session.GetMovesCount());
        Assert.Equal(1, SessionInfo.usedMove);
        Assert.Equal(["...", "GBG"], board.Picture());
    }

    [Fact]
    public void ADragThatMatchesNothingGoesBackForFree()
    {
        using var board = new SwapBoard(10, "GBR", "RYG");
        var fromChip = board[0, 0].chip;

        // R and Y trade places and the bottom row becomes YRG, which lines up nothing.
        board.Rule.AddRoutine(board.Rule.SwapByPlayerRoutine(board[0, 0], board[1, 0]));
        board.Board.Step(30);

        Assert.Equal(10, board.Session.GetMovesCount());
        // Compares the chip object, since an equal picture could also come from a replaced chip.
        Assert.Same(fromChip, board[0, 0].chip);
        Assert.Equal(["GBR", "RYG"], board.Picture());
        Assert.Equal(System.Numerics.Vector3.Zero, fromChip!.Owner.LocalPosition);
    }

    [Fact]
    public void RefusedSwapsChangeNothing()
    {
        using var board = new SwapBoard(0, "GBR", "RRG");
        // This swap would complete a red line, so only the lack of moves can refuse it.
        board.Rule.AddRoutine(board.Rule.SwapByPlayerRoutine(board[2, 0], board[2, 1]));
        Assert.False(board.Rule.swaping);
        // With moves available again, the next refusal can come only from naming the same slot
        // twice.
        board.Session.design.movesCount = 3;
        board.Rule.AddRoutine(board.Rule.SwapByPlayerRoutine(board[2, 0], board[2, 0]));
        Assert.False(board.Rule.swaping);
    }

    [Fact]
    public void ADiscoBallSwappedWithAChipClearsThatChipsColour()
    {
        // Green is the most common colour, so a ball left to choose for itself would take it instead.
        using var board = new SwapBoard(10, "GBG", "RYB");
        var yellow = board[1, 0].chip!;
        var greens = new[] { board[0, 1].chip!, board[2, 1].chip! };
        // The ball takes the cell of a blue chip, which leaves two greens against one chip each of
        // red, yellow and blue.
        _ = SpecialsFixture.Special<NodeBomb>(board[2, 0], ItemID.DiscoBall);

        board.Rule.AddRoutine(board.Rule.SwapByPlayerRoutine(board[2, 0], board[1, 0]));
        board.Board.Step(90);

        // After 90 steps the chip may still be on its way out or already be gone, so either flag
        // will do.
        Assert.True(yellow.destroying || yellow.killed);
        Assert.All(greens, g => Assert.False(g.destroying || g.killed));
        Assert.Equal(9, board.Session.GetMovesCount());
    }
}
