using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Blockers;

namespace Tessaro.Game.Tests.Pieces.Blockers;

/// <summary>The frog level has frogs at (1, 1) and (5, 1) under plain chips.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class FrogTests
{
    [Fact]
    public void AFrogClimbsARowAfterAMoveAndSquashesOnlyWhenItLandsLower()
    {
        using var player = PieceLevelPlayer.Entered("frog");
        var frog = (Frog)Slot.allActive[int2.Get(1, 1)]!.chip!;
        var idle = frog.animController!;

        var steps = new FrogReaction().React();
        while (steps.MoveNext()) { }
        player.Step(60);
        Assert.Same(frog, Slot.allActive[int2.Get(1, 2)]!.chip);
        Assert.False(idle.IsInState(Frog.LandingHash));

        // The chips under it go: it drops two rows and lands with a squash.
        foreach (var y in new[] { 0, 1 })
            Slot.allActive[int2.Get(1, y)]!.chip!.Hide(null);
        player.Step(2);
        for (var frame = 0; frame < 120 && !idle.IsInState(Frog.LandingHash); frame++)
            player.Step(1);
        Assert.True(idle.IsInState(Frog.LandingHash));
        Assert.True(frog.startFallPos.Y > frog.Owner.Position.Y);
    }
}
