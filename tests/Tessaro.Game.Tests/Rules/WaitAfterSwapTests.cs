namespace Tessaro.Game.Tests.Rules;

/// <summary>
/// A matching swap made while the rule waits is seen one frame later, through the board's change counter; tools that
/// act whenever the rule waits must tell that frame from a board truly at rest.
/// </summary>
public sealed class WaitAfterSwapTests
{
    private const int FrameLimit = 600;

    [Fact]
    public void TheFrameAfterAMatchingSwapStillReadsWaitButCarriesAnUnseenBoardChange()
    {
        using var board = new SwapBoard(5, "RGBY", "GBYR", "RRGB", "BYRG");
        board.Session.goals.Add(SessionPlayTests.CountGoal.Create(int.MaxValue));
        board.Rule.Run();
        Assert.True(Step(board, () => board.Rule is { mode: PlayingMode.Wait, hasNoFalling: true }));
        Assert.Equal(board.Rule.matchDateMemory, board.Rule.matchDate);

        // The bottom row's red climbs beside the two reds above it.
        board.Rule.SwapByPlayer(board[2, 0], Side.Top);
        Assert.True(Step(board, () => !board.Rule.swaping));

        // The matched cells have emptied and nothing is busy, yet the rule has not looked at the board again.
        Assert.Equal(PlayingMode.Wait, board.Rule.mode);
        Assert.True(board.Rule.hasNoFalling);
        Assert.Contains(board.Picture(), row => row.Contains('.'));
        Assert.NotEqual(board.Rule.matchDateMemory, board.Rule.matchDate);
        board.Board.Step();
        Assert.Equal(PlayingMode.Matching, board.Rule.mode);
        Assert.Equal(0, ErrorReport.Count);
    }

    private static bool Step(SwapBoard board, Func<bool> until)
    {
        for (var frame = 0; frame < FrameLimit && !until(); frame++)
            board.Board.Step();
        return until();
    }
}
