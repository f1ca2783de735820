/*
 * Runs a real disco ball, made from the catalogue template, on a loaded level. The ball replaces
 * the chip at (3, 0), is given the most common colour and explodes; the test then follows it in
 * three phases: rays launched, rays arrived, chips cleared. Each phase steps one frame at a time
 * under a frame limit, so a stuck phase ends in a failed check and not an endless loop.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

/// <summary>A disco ball from the catalogue, on a small level's board: its rays fly to their chips.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class DiscoRayTests
{
    [Fact]
    public void ARayFliesToEveryChipOfTheColourAndTheyClearTogetherAfterTheLastHasArrived()
    {
        using var player = PieceLevelPlayer.Entered("wood_box");
        var cell = Slot.allActive[int2.Get(3, 0)]!;
        var template = Tessaro.Board.Content.Instance!.GetTemplate<NodeBomb>(ItemID.DiscoBall)!;
        cell.chip!.Hide(null);
        var ball = (NodeBomb)
            FieldAssistant.Add(template, cell, ItemColor.Unknown, true, null, Side.Top, CrossDirection.Random, false)!;
        player.Step(1);
        var color = Slot
            .allActive.Values.Select(s => s.chip)
            .OfType<SimpleChip>()
            .GroupBy(c => c.color)
            .MaxBy(g => g.Count())!
            .Key;
        ball.targetColor = color;
        // Taken before the explosion, so the same chip objects can be followed even after they
        // leave their cells.
        var targets = ball.GetTargets();
        var reports = ErrorReport.Count;

        ball.Explode();
        for (var frame = 0; frame < 120 && ball.effects.Count < targets.Count; frame++)
            player.Step(1);
        Assert.Equal(targets.Count, ball.effects.Count);
        // At least one ray must still be in flight once all are launched, otherwise the check that
        // no chip has cleared yet would prove little.
        Assert.Contains(ball.effects, ray => !ray.isReached);
        Assert.All(targets, chip => Assert.False(chip.destroying));

        for (var frame = 0; frame < 120 && !ball.effects.All(r => r.isReached); frame++)
            player.Step(1);
        // Cleared chips go back to the pool and fall in again, so the frame they go is what counts.
        var cleared = -1;
        for (var frame = 0; frame < 60 && cleared < 0; frame++)
        {
            player.Step(1);
            if (targets.All(chip => chip.destroying || chip.killed))
                cleared = frame;
        }
        // Frames are counted from zero after the last arrival, so the pause is roughly 0.3 to 0.6
        // seconds at 60 frames a second.
        Assert.InRange(cleared, 18, 36);
        Assert.Empty(ball.effects);
        Assert.Equal(reports, ErrorReport.Count);
    }
}
