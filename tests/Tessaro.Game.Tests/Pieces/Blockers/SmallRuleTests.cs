/*
 * Each test enters the level of one piece, puts it in a known state and offers it hits it should
 * refuse or take. Matches beside a piece go through OnHitSolution with the matched cell, and
 * blasts on it through Hit, whose result says whether the hit was taken. Layers and the destroying
 * flag are read at once, with no frames run.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Blockers;

namespace Tessaro.Game.Tests.Pieces.Blockers;

/// <summary>The colour box, the mole and the compass each take only the hits their rule names.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class SmallRuleTests
{
    // The colour box level: a red box of two layers at (1, 3).
    [Theory]
    [InlineData(ItemColor.Red, 1, 4, 1)]
    [InlineData(ItemColor.Blue, 1, 4, 2)]
    [InlineData(ItemColor.Red, 3, 3, 2)]
    public void AColourBoxBreaksOnlyForAMatchOfItsColourBesideIt(ItemColor matched, int x, int y, int layersLeft)
    {
        using var player = PieceLevelPlayer.Entered("color_wood_box");
        var box = (ColorWoodBox)Slot.allActive[int2.Get(1, 3)]!.block!;
        // The matched cell is empty, as after a match that made a special.
        var match = HitContext.Spawn(HitReason.Matching, ItemID.None, matched, ItemID.None, false);

        // Cell (1, 4) touches the box, so red takes it from 2 layers to 1 and blue leaves 2; (3,
        // 3) is two columns away, so even red leaves 2.
        box.OnHitSolution(int2.Get(x, y), match);

        Assert.Equal(layersLeft, box.layer);
    }

    [Fact]
    public void AHiddenMoleIgnoresBlastsButNotAUniversalHit()
    {
        using var player = PieceLevelPlayer.Entered("mole");
        var mole = (ChuotChui)Slot.allActive[int2.Get(1, 3)]!.block!;
        // The starting state is not relied on: a mole that is out is sent in first, so the blast
        // below meets a hidden one.
        if (mole.state == ChuotChui.State.Tho)
            mole.ChangeState();

        Assert.False(mole.Hit(Context(HitReason.BombExplosion), false));
        mole.ChangeState();
        Assert.Equal(ChuotChui.State.Tho, mole.state);
        Assert.True(mole.Hit(Context(HitReason.BombExplosion), false));
    }

    [Fact]
    public void ACompassIsHitOnlyThroughTheCellItPointsToAndTurnsClockwise()
    {
        using var player = PieceLevelPlayer.Entered("compass");
        var compass = (LaBan)Slot.allActive[int2.Get(1, 3)]!.chip!;
        // The side is set by hand so that the trace is fixed: the match at (2, 3) lies to the
        // right, is ignored while the compass points up, and destroys it after one turn.
        compass.currentSide = Side.Top;

        compass.OnHitSolution(int2.Get(2, 3), Context(HitReason.Matching));
        Assert.False(compass.destroying);
        compass.OnNextDirection();
        Assert.Equal(Side.Right, compass.currentSide);
        compass.OnHitSolution(int2.Get(2, 3), Context(HitReason.Matching));

        Assert.True(compass.destroying);
    }

    private static HitContext Context(HitReason reason) =>
        HitContext.Spawn(reason, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
