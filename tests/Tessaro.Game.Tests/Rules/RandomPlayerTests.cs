/*
 * Plays random swaps on a board five wide and six high, to check that the rule keeps coming to
 * rest and leaves a consistent board. Each round waits for the rule, checks the board, picks one
 * of the moves the rule lists and steps a frame. The goal asks for int.MaxValue destructions, so a
 * run ends when the session stops or no plain move is left. The seed drives both the picture and
 * the choice of moves.
 */
namespace Tessaro.Game.Tests.Rules;

public sealed class RandomPlayerTests
{
    private const int FrameLimit = 600;

    /// <summary>
    /// Each cell is drawn on its own, so a picture may start with ready matches; these must be gone
    /// by the first soundness check.
    /// </summary>
    private static string[] RandomPicture(Random random, int width, int height) =>
        [
            .. Enumerable
                .Range(0, height)
                .Select(_ => new string([.. Enumerable.Range(0, width).Select(_ => "RGBY"[random.Next(4)])])),
        ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void RandomSwapsNeverStallAndLeaveASoundBoardWhenTheRuleWaits(int seed)
    {
        var random = new Random(seed);
        using var board = new SwapBoard(12, RandomPicture(random, 5, 6));
        board.Session.goals.Add(SessionPlayTests.CountGoal.Create(int.MaxValue));
        board.Rule.Run();

        while (board.Session.isPlaying)
        {
            Assert.True(WaitForPlayer(board), "the board never came to rest");
            AssertSound(board);
            // Only moves with a second cell and no booster can be turned into a plain swap towards
            // a side.
            var moves = MatchThreeSwapRule.curMoves.Where(m => m.to is not null && m.booster is null).ToList();
            if (moves.Count == 0)
                break;
            var move = moves[random.Next(moves.Count)];
            var from = Slot.allActive[move.from]!;
            board.Rule.SwapByPlayer(from, SideTo(move));
            // Without this step the next wait could find the rule still at rest and choose again
            // before the swap had run.
            board.Board.Step();
        }
        Assert.True(board.Session.GetMovesCount() < 12);
        Assert.Equal(0, ErrorReport.Count);
    }

    /// <summary>
    /// Relies on moves running upwards or to the right: (2, 1) to (2, 2) gives Top, and whatever
    /// does not go up counts as Right.
    /// </summary>
    private static Side SideTo(MatchThreeSwapRule.Move move) => move.to!.y > move.from.y ? Side.Top : Side.Right;

    /// <summary>
    /// Also returns true when the session has ended, so true alone does not mean that the board is
    /// at rest.
    /// </summary>
    private static bool WaitForPlayer(SwapBoard board)
    {
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            if (board.Rule.mode == PlayingMode.Wait && !board.Rule.swaping && board.Rule.hasNoFalling)
                return true;
            if (!board.Session.isPlaying)
                return true;
            board.Board.Step();
        }
        return false;
    }

    private static void AssertSound(SwapBoard board)
    {
        if (!board.Session.isPlaying)
            return;
        var chips = Slot.allActive.Values.Select(s => s.chip).OfType<IChip>().ToList();
        Assert.Equal(chips.Count, chips.Distinct().Count());
        // The slot and its chip must name each other; a one-sided link would mean a chip left
        // behind by a swap or a fall.
        Assert.All(chips, c => Assert.Same(c, c.slot!.chip));
        Assert.DoesNotContain(Slot.allActive.Values, s => s.gravityLock);
        Assert.Empty(board.Rule.FindSolutions());
    }
}
