namespace Tessaro.Game.Tests.Rules;

public sealed class SessionPlayTests
{
    [Fact]
    public void ASwapResolvesAndTheBoardFallsBeforeTheRuleWaitsAgain()
    {
        using var board = new SwapBoard(10, "YPB", "GBR", "RRG");
        board.Session.goals.Add(new CountGoal(int.MaxValue));
        var modes = new List<PlayingMode>();
        Project.onPlayingModeChanged.AddListener(modes.Add);
        board.Rule.Run();
        board.Board.Step(30);
        Assert.Equal(PlayingMode.Wait, board.Rule.mode);
        Assert.Equal(0, ErrorReport.Count);

        board.Rule.SwapByPlayer(board[2, 0], Side.Top);
        board.Board.Step(120);

        Assert.Equal(9, board.Session.GetMovesCount());
        Assert.Equal(PlayingMode.Wait, board.Rule.mode);
        Assert.Equal(["...", "YPB", "GBG"], board.Picture());
        Assert.Contains(PlayingMode.Reaction, modes);
        Assert.Equal(0, ErrorReport.Count);
    }

    /// <summary>A goal met once a number of contents have started their destruction.</summary>
    internal sealed class CountGoal : ILevelGoal
    {
        private readonly int needed;
        private int destroyed;

        public CountGoal(int needed)
        {
            this.needed = needed;
            Project.onSlotContentPrepareToDestroy.AddListener(_ => destroyed++);
        }

        public ItemID GetTargetID() => ItemID.SimpleChip;

        public bool IsComplete() => destroyed >= needed;
    }
}
