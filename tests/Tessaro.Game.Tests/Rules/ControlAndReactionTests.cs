/*
 * Tests the rule's handling of touches and its loop over reactions. The touch tests send Control a
 * press and then a drag or a release on a SwapBoard, and look at the swap event, the move count or
 * the pressed slot. The reaction test swaps in a scripted reaction and steps SessionPipeline
 * through RunFrom, which starts a new pipeline for each mode that is yielded until Wait comes up.
 */
using System.Collections;
using System.Numerics;

namespace Tessaro.Game.Tests.Rules;

public sealed class ControlAndReactionTests
{
    /// <summary>
    /// The half slot moves the point from the cell's corner to its middle, so (2, 0) becomes 2.5
    /// and 0.5 slot offsets.
    /// </summary>
    private static Vector2 Centre(int x, int y) =>
        new((x + 0.5f) * Project.slot_offset, (y + 0.5f) * Project.slot_offset);

    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.30f, true)]
    public void ADragPastTheThresholdAsksForASwap(float distance, bool swaps)
    {
        using var board = new SwapBoard(10, "GBR", "RRG");
        var asked = new List<(Slot, Slot)>();
        Project.onSwapByPlayer.AddListener((a, b) => asked.Add((a, b)));
        board.Rule.mode = PlayingMode.Wait;
        var start = Centre(2, 0);

        board.Rule.Control(true, true, false, false, start);
        // With isBegan now false and isPress still true, this continues the same press. The point
        // has moved only upwards, so the slot above, (2, 1), is the partner: 0.25 asks for
        // nothing, 0.30 asks once.
        board.Rule.Control(false, true, false, false, start + new Vector2(0, distance));

        Assert.Equal(swaps ? [(board[2, 0], board[2, 1])] : [], asked);
        Assert.Equal(swaps, board.Rule.swaping);
    }

    [Fact]
    public void ATapOnAPlainChipCostsNothing()
    {
        using var board = new SwapBoard(10, "GBR", "RRG");
        var point = Centre(0, 0);
        board.Rule.Control(true, true, false, false, point);
        board.Rule.Control(false, false, true, false, point);
        Assert.Equal(10, board.Session.GetMovesCount());
        Assert.Null(board.Rule.pressedSlot);
    }

    /// <summary>Reports a result from a list, one per run, then counts as complete.</summary>
    private sealed class ScriptedReaction(params ReactionResult[] results) : Reaction
    {
        public int runs;

        public override int GetPriority() => 0;

        public override ReactionType GetReactionType() => ReactionType.Match;

        public override IEnumerator React()
        {
            runs++;
            if (runs <= results.Length)
                yield return results[runs - 1];
        }
    }

    [Fact]
    public void AReactionRunsAgainAfterEachSettleWhileItAsksTo()
    {
        using var board = new SwapBoard(10, "GBR", "RYG");
        board.Session.goals.Add(SessionPlayTests.CountGoal.Create(int.MaxValue));
        var reaction = new ScriptedReaction(ReactionResult.GravityAndRepeate, ReactionResult.GravityAndRepeate);
        board.Rule.reactions = [reaction];
        board.Rule.reactors = LevelRule.Reactor.GenerateRectionList(board.Rule, ReactionType.Match);
        var modes = new List<PlayingMode>();
        Project.onPlayingModeChanged.AddListener(modes.Add);

        board.Rule.AddRoutine(RunFrom(board.Rule, PlayingMode.Reaction));
        board.Board.Step(120);

        // Two scripted repeats and the run that yields nothing make three. Each repeat passes
        // through Gravity once, and the reactor leaves the list after the run without a result.
        Assert.Equal(3, reaction.runs);
        Assert.Equal(2, modes.Count(m => m == PlayingMode.Gravity));
        Assert.Empty(board.Rule.reactors);
    }

    // Drives pipelines from one mode the way the session routine does, without building a board.
    private static IEnumerator RunFrom(LevelRule rule, PlayingMode start)
    {
        var pipeline = new NestedRoutine(rule.SessionPipeline(start));
        while (pipeline.MoveNext())
        {
            // A null, a value of another type or NA leaves the current pipeline running into the
            // next frame.
            if (pipeline.Current is PlayingMode next and not PlayingMode.NA)
            {
                if (next == PlayingMode.Wait)
                    yield break;
                rule.mode = next;
                pipeline = new NestedRoutine(rule.SessionPipeline(next));
            }
            yield return null;
        }
    }
}
