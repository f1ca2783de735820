/*
 * Hits a bar of joined crusher pieces in an entered level and follows its shrinking from the far
 * end towards the root. A hit on any piece is counted on the root's layer, and the crushed cell
 * stays gravity-locked for part of the crush. The tests step the player by fixed frame counts to
 * look before and after that lock lifts. The last test instead alters a loaded level design and
 * reads the text of the level check.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Groups;

namespace Tessaro.Game.Tests.Pieces.Groups;

/// <summary>The crusher level's first bar runs along row 3 from its root at x 1 to x 4.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class IceCrusherTests
{
    private const int CrushFrames = 40;

    // Frames of the first half of a crush, while its cell stays locked.
    private const int HalfCrushFrames = 17;
    private static readonly int2 rootCell = int2.Get(1, 3);

    [Fact]
    public void EveryHitCrushesTheFarEndOnceAndTheRootGoesAfterTheLastCrush()
    {
        using var player = PieceLevelPlayer.Entered("ice_crusher");
        var root = CrusherAt(rootCell)!;
        // Four pieces give three layers, one for each piece besides the root.
        Assert.Equal((3, 4, Side.Right), (root.layer, root.group.Count, root.side));

        var blast = Blast();
        // Both hits carry the same blast, so they count once: the layer drops from 3 to 2 and only
        // the end piece at x 4 goes, though neither hit touched it.
        Assert.False(CrusherAt(int2.Get(3, 3))!.Hit(blast, false));
        Assert.False(CrusherAt(int2.Get(2, 3))!.Hit(blast, false));
        Assert.Equal(2, root.layer);
        Assert.Null(CrusherAt(int2.Get(4, 3)));
        Assert.True(Slot.allActive[int2.Get(4, 3)]!.gravityLock);
        player.Step(CrushFrames);
        Assert.False(Slot.allActive[int2.Get(4, 3)]!.gravityLock);

        CrusherAt(int2.Get(2, 3))!.Hit(Blast(), false);
        player.Step(CrushFrames);
        // The third separate blast takes the last layer, and this time the hit on the root returns
        // true.
        Assert.True(root.Hit(Blast(), false));
        player.Step(10);
        // Ten frames later the last crush is still running, so the root must still be there.
        Assert.Same(root, CrusherAt(rootCell));
        player.Step(CrushFrames + 30);
        Assert.Null(CrusherAt(rootCell));
    }

    [Fact]
    public void OverlappingCrushesEachFreeTheirCellHalfwayThroughTheirOwnCrush()
    {
        using var player = PieceLevelPlayer.Entered("ice_crusher");
        var (far, next) = (Slot.allActive[int2.Get(4, 3)]!, Slot.allActive[int2.Get(3, 3)]!);

        CrusherAt(int2.Get(2, 3))!.Hit(Blast(), false);
        // 17 / 2 is 8 in whole numbers, so the second crush starts 8 frames after the first.
        player.Step(HalfCrushFrames / 2);
        CrusherAt(int2.Get(2, 3))!.Hit(Blast(), false);
        Assert.Equal((true, true), (far.gravityLock, next.gravityLock));

        // Past the first crush's half, but not yet the second's: a later crush must not hold the first cell.
        player.Step(HalfCrushFrames / 2 + 4);
        // The first crush is now 8 + 12 = 20 frames old, past 17, and the second only 12.
        Assert.Equal((false, true), (far.gravityLock, next.gravityLock));
        player.Step(HalfCrushFrames);
        Assert.False(next.gravityLock);
    }

    [Fact]
    public void TheLevelCheckNamesEveryGroupWithoutExactlyOneRoot()
    {
        using var player = PieceLevelPlayer.Entered("ice_crusher");
        var design = LevelDesign.Preload(PieceLevelPlayer.Read("ice_crusher")).Load();
        // Marking every piece as a root makes each group's root count equal its size, 4 and 3.
        foreach (var record in design.slots.SelectMany(s => s.content).Where(c => c.name == "IceCrusher"))
            record.GetParameter(IceCrusher.IsRootKey).Float = 1;

        // The check reads the design passed to it, so the changed records count and not the pieces
        // in play.
        var text = CrusherAt(rootCell)!.ValidateLevelByType(design);

        Assert.Equal("Group IceCrusher 1 có 4 root\nGroup IceCrusher 2 có 3 root\n", text);
    }

    /// <summary>
    /// Null when the cell has no block or a block of another kind.
    /// </summary>
    private static IceCrusher? CrusherAt(int2 cell) => Slot.allActive[cell]!.block as IceCrusher;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
