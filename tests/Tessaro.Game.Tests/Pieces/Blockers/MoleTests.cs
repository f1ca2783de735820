/*
 * The test flips the mole's state twice, so both directions are covered whichever state the level
 * starts in. After each flip the new state picks the clip that should move it and the idle clip
 * that should follow.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Blockers;

namespace Tessaro.Game.Tests.Pieces.Blockers;

/// <summary>The mole level has moles at (1, 3) and (5, 3).</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class MoleTests
{
    [Fact]
    public void AMoleThatPopsOutLooksAboutAndOneThatDucksInRestsWhenItsClipEnds()
    {
        using var player = PieceLevelPlayer.Entered("mole");
        var mole = (ChuotChui)Slot.allActive[int2.Get(1, 3)]!.block!;
        var clips = mole.contentAims[0].anim!;

        foreach (var _ in new[] { 1, 2 })
        {
            mole.ChangeState();
            var (moving, idle) =
                mole.state == ChuotChui.State.Tho
                    ? (ChuotChui.OutClip, ChuotChui.IdleOutClip)
                    : (ChuotChui.InClip, ChuotChui.IdleInClip);
            // One frame is enough for the moving clip to start; thirty more let it run out and
            // hand over to the idle clip.
            player.Step(1);
            Assert.True(clips.IsPlaying(moving));
            player.Step(30);
            Assert.Equal(idle, clips.CurrentClip?.Name);
        }
    }
}
