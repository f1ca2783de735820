/*
 * Drives the swap rule through sessions on small drawn boards: a resolving swap, start boosters, a
 * win, a loss, a goal that throws, and shuffles. The play tests add a goal, run the rule and step
 * it, with or without a swap, before they read the mode, the moves or the picture. CountGoal sets
 * the end condition by counting contents that start their destruction, while ThrowingGoal makes
 * the check itself fail. Pictures list the top row first, but cells count y from the bottom.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules;

public sealed class SessionPlayTests
{
    [Fact]
    public void ASwapResolvesAndTheBoardFallsBeforeTheRuleWaitsAgain()
    {
        using var board = new SwapBoard(10, "YPB", "GBR", "RRG");
        // A count that cannot be reached keeps the goal open, so the rule has to go back to
        // waiting after the swap.
        board.Session.goals.Add(CountGoal.Create(int.MaxValue));
        var modes = new List<PlayingMode>();
        Project.onPlayingModeChanged.AddListener(modes.Add);
        board.Rule.Run();
        board.Board.Step(30);
        Assert.Equal(PlayingMode.Wait, board.Rule.mode);
        Assert.Equal(0, ErrorReport.Count);

        // The G at (2, 0) trades places with the R at (2, 1), which makes the bottom row RRR and
        // the middle row GBG.
        board.Rule.SwapByPlayer(board[2, 0], Side.Top);
        board.Board.Step(120);

        Assert.Equal(9, board.Session.GetMovesCount());
        Assert.Equal(PlayingMode.Wait, board.Rule.mode);
        // With the red row cleared, the two rows above fall by one and the top row stays empty.
        Assert.Equal(["...", "YPB", "GBG"], board.Picture());
        Assert.Contains(PlayingMode.Reaction, modes);
        Assert.Equal(0, ErrorReport.Count);
    }

    [Fact]
    public void StartBoostersThatFindTooFewPlainChipsWaitForTheNextMove()
    {
        using var board = new SwapBoard(10, "YPB", "GBR", "RRG");
        board.Session.goals.Add(CountGoal.Create(int.MaxValue));
        new SceneObject("Boosters").AddComponent<BoosterAssistant>();
        // More start boosters than the nine plain chips that could take them.
        board.Session.StartBoosters.AddRange(Enumerable.Repeat(ItemID.CrossGrayBomb, 10));
        var modes = new List<PlayingMode>();
        Project.onPlayingModeChanged.AddListener(modes.Add);
        board.Rule.Run();
        board.Board.Step(240);

        Assert.Equal(PlayingMode.Wait, board.Rule.mode);
        // Booster mode is entered once and then left; a rule that retried straight away would add
        // further entries.
        Assert.Single(modes, m => m == PlayingMode.Booster);
        // The ten boosters stay queued as a whole: none is spent on the nine chips that could have
        // taken one.
        Assert.Equal(10, board.Session.StartBoosters.Count);
        Assert.Equal(0, ErrorReport.Count);
    }

    [Fact]
    public void MeetingTheGoalWinsAndBuildsTheResult()
    {
        using var board = new SwapBoard(10, "YPB", "GBR", "RRG");
        board.Session.design.number = 59;
        // The single red line destroys three chips, so the first swap already meets this goal.
        board.Session.goals.Add(CountGoal.Create(3));
        board.Session.goalIDs.Add(ItemID.SimpleChip);
        var wins = 0;
        Project.onLevelWin.AddListener(() => wins++);
        board.Rule.Run();
        board.Board.Step(30);

        board.Rule.SwapByPlayer(board[2, 0], Side.Top);
        board.Board.Step(400);

        Assert.Equal(1, wins);
        // Three stars belong to level 59, which is why the design's number is set before the rule
        // runs.
        Assert.Equal(3, board.Rule.result!.starCollected);
        Assert.Equal(5, board.Rule.result.keyCollected);
        // The moves left after the one swap, 10 - 1, stay readable after the win.
        Assert.Equal(9, board.Rule.MoveBeforeBonus);
        Assert.False(board.Session.isPlaying);
        Assert.Equal(0, ErrorReport.Count);
    }

    [Fact]
    public void TheLastMoveWithoutTheGoalLosesTheLevel()
    {
        // The only move goes on a swap that does match, so the loss comes from running out of
        // moves and not from a refused swap.
        using var board = new SwapBoard(1, "YPB", "GBR", "RRG");
        board.Session.goals.Add(CountGoal.Create(int.MaxValue));
        var ends = 0;
        Project.onLevelEnd.AddListener(() => ends++);
        board.Rule.Run();
        board.Board.Step(30);

        board.Rule.SwapByPlayer(board[2, 0], Side.Top);
        board.Board.Step(200);

        Assert.True(board.Rule.IsEndGame);
        Assert.Equal(PlayingMode.YouLose, board.Rule.mode);
        Assert.True(ends >= 1);
        Assert.Equal(0, ErrorReport.Count);
    }

    [Fact]
    public void AFailingGoalCheckDoesNotWinWithTheGoalUnmet()
    {
        using var board = new SwapBoard(5, "YPB", "GBR", "RRG");
        board.Session.goals.Add(new ThrowingGoal());
        var modes = new List<PlayingMode>();
        Project.onPlayingModeChanged.AddListener(modes.Add);
        board.Rule.Run();
        board.Board.Step(60);

        Assert.DoesNotContain(PlayingMode.YouWin, modes);
        Assert.DoesNotContain(PlayingMode.Bonus, modes);
        Assert.Equal(PlayingMode.Wait, board.Rule.mode);
        // Shows that the check really ran and its exception was reported; otherwise the missing
        // win could just mean that the goal was never asked.
        Assert.True(ErrorReport.Count > 0);
    }

    [Fact]
    public void ABoardWithoutAMoveIsShuffledIntoOne()
    {
        using var board = new SwapBoard(5, "RGB", "GBR", "BRG");
        Assert.False(board.Rule.IsThereAnyMoves());

        Assert.True(board.Rule.Shuffle(true));

        Assert.True(board.Rule.IsThereAnyMoves());
        Assert.All(Slot.allActive.Values, s => Assert.NotNull(s.chip));
        // Nine distinct chips on nine cells: the shuffle may move chips but must not lose one or
        // place it twice.
        Assert.Equal(9, Slot.allActive.Values.Select(s => s.chip).Distinct().Count());
    }

    [Fact]
    public void AShuffleNeedsThreeChipsOfOneColour()
    {
        // Red appears twice and the other colours once, so no arrangement can offer a line of
        // three; the refusal must leave the picture untouched.
        using var board = new SwapBoard(5, "RGB", "YPR");
        Assert.False(board.Rule.Shuffle(true));
        Assert.Equal(["RGB", "YPR"], board.Picture());
    }

    [Fact]
    public void AShuffleNeverBuildsAMoveWhoseMissingChipHasNowhereToGo()
    {
        // The three reds can only stand around the blocked middle of the top row, which no chip can enter.
        using var board = new SwapBoard(5, "RGR", "GRG");
        // These three cells hold the greens, so the reds remain at (0, 1), (2, 1) and (1, 0), and
        // lining them up would need a chip in the blocked cell (1, 1).
        foreach (var (x, y) in new[] { (1, 1), (0, 0), (2, 0) })
        {
            var chip = board[x, y].chip!;
            // The slot lets go of its chip before the kill and before the block goes in, so the
            // cell ends up with the block alone.
            board[x, y].chip = null;
            chip.Kill();
            TestPieces.Block(board[x, y], layers: 1);
        }

        // Repeated so that an outcome that hangs on chance has twenty occasions to show itself.
        for (var run = 0; run < 20; run++)
            Assert.False(board.Rule.Shuffle(true));
    }

    /// <summary>A goal whose check fails, as a broken goal would.</summary>
    internal sealed class ThrowingGoal : TestGoal
    {
        public override bool IsComplete() => throw new InvalidOperationException("broken goal");
    }

    /// <summary>A goal met once a number of contents have started their destruction.</summary>
    internal sealed class CountGoal : TestGoal
    {
        private readonly int needed;
        private int destroyed;

        /// <summary>
        /// Private because the counting listener is added in Create; a goal built without it would
        /// stay at zero.
        /// </summary>
        private CountGoal(int needed) => this.needed = needed;

        /// <summary>A goal on its own scene object, so the hub sees a live listener.</summary>
        public static CountGoal Create(int needed)
        {
            var goal = new Tessaro.Engine.Scenes.SceneObject("CountGoal").AddComponent(new CountGoal(needed));
            // Counts whatever content the event reports, of any kind or colour, from the goal's
            // creation on.
            Project.onSlotContentPrepareToDestroy.AddListener(_ => goal.destroyed++);
            return goal;
        }

        public override bool IsComplete() => destroyed >= needed;
    }
}
