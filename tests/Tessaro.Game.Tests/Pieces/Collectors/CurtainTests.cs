/*
 * The four cells of the curtain share one group, and the root carries its count, its drape and its
 * lock bar. Collect lowers targetCount at once, while flyedTargetCount falls only as each chip
 * lands, so a curtain can be marked as destroying while its last chip is still in the air. The
 * tests read the counts and then step frames to see the landing and the opening. The level check
 * works on a separately loaded design and needs a curtain only to call it on.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Collectors;

namespace Tessaro.Game.Tests.Pieces.Collectors;

/// <summary>The curtain level hangs a red curtain of ten over (2..3, 3..4), its root at (2, 4).</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class CurtainTests
{
    private static readonly int2 rootCell = int2.Get(2, 4);

    [Fact]
    public void TheRootSizesTheDrapeAndTheLockBarToTheGroupsCells()
    {
        using var player = PieceLevelPlayer.Entered("curtain");
        var root = CurtainAt(rootCell)!;
        var cells = root.groupSlots.Select(s => s.Owner.Position).ToList();

        // Two cells by two: 1.4 by 1.4, with the drape hung 0.3 above the top row of cells.
        AssertSize((1.3f, 1.3f), Curtain.SizeOf(root.bg));
        AssertSize((1.5612989f, 1.6f), Curtain.SizeOf(root.mid));
        AssertSize((1.3f, 0.3f), Curtain.SizeOf(root.lockTile));
        Assert.Equal(cells.Max(p => p.Y) + 0.3f, root.bg.Position.Y, 3);
        // The bar's ends sit half its width from its middle: 1.3 / 2 = 0.65 on either side.
        Assert.Equal(0.65f, root.lockTile.Position.X - root.lockLeft.Position.X, 3);
        Assert.Equal(0.65f, root.lockRight.Position.X - root.lockTile.Position.X, 3);
        Assert.Equal("10", root.counter.txtCount.Text);
    }

    /// <summary>
    /// Compares to three decimals, as the sizes are floats worked out from cell positions.
    /// </summary>
    private static void AssertSize((float Width, float Height) expected, System.Numerics.Vector2 actual)
    {
        Assert.Equal(expected.Width, actual.X, 3);
        Assert.Equal(expected.Height, actual.Y, 3);
    }

    [Fact]
    public void TenRedChipsCountItDownAndItOpensAboutASecondAfterTheLastLands()
    {
        using var player = PieceLevelPlayer.Entered("curtain");
        var root = CurtainAt(rootCell)!;
        Assert.Equal((10, 4), (root.targetCount, root.group.Count));
        Assert.True(Slot.allActive[int2.Get(3, 3)]!.isBehindCurtain);
        // One chip serves as the source of all ten collections; it stays on the board throughout.
        var chip = Slot.allActive[int2.Get(0, 0)]!.chip!;

        // A blast changes nothing while chips are still owed.
        root.Hit(Blast(), false);
        Assert.Equal((10, 1, false), (root.targetCount, root.layer, root.destroying));
        for (var i = 0; i < 9; i++)
            root.Collect(chip, 0f);
        player.Step(60);
        // Nine of ten are collected and, after 60 frames, have landed, so both counts stand at 1.
        Assert.Equal((1, 1), (root.targetCount, root.flyedTargetCount));
        root.Collect(chip, 0f);
        // The tenth collection marks the curtain at once, before its chip has landed.
        Assert.True(root.destroying);
        for (var frame = 0; frame < 120 && root.flyedTargetCount > 0; frame++)
            player.Step(1);
        Assert.Equal(0, root.flyedTargetCount);

        // The bar slides off, the drape rolls up and fades: about 0.95 s from the last chip's landing.
        player.Step(50);
        // The checks at 50 and 62 frames after the landing bracket the removal: too early fails
        // the first, too late the second. The cell away from the root must lose its curtain too.
        Assert.NotNull(CurtainAt(rootCell));
        player.Step(12);
        Assert.Null(CurtainAt(rootCell));
        Assert.Null(CurtainAt(int2.Get(3, 3)));
        Assert.False(Slot.allActive[int2.Get(3, 3)]!.isBehindCurtain);
    }

    [Fact]
    public void TheLevelCheckReportsARootWithoutColourOrCountAndAGroupWithoutARoot()
    {
        using var player = PieceLevelPlayer.Entered("curtain");
        var design = LevelDesign.Preload(PieceLevelPlayer.Read("curtain")).Load();
        // The edits below go to this content's parameters in the loaded design, not to the curtain
        // hanging in the running level.
        var root = design.slots.SelectMany(s => s.content).First(c => c.GetParameter(Curtain.IsRootKey).Bool);
        root.GetParameter("color").ItemColor = ItemColor.Unknown;
        root.GetParameter("layer").Float = 0;
        var check = CurtainAt(rootCell)!.ValidateLevelByType(design);
        // Colour and count are still unset here, yet the second report names only the missing
        // root, as those two are checked on a root alone.
        root.GetParameter(Curtain.IsRootKey).Float = 0;
        var noRoot = CurtainAt(rootCell)!.ValidateLevelByType(design);

        Assert.Equal("Group Curtain 1 có root chưa set color\nGroup Curtain 1 có root chưa set target count\n", check);
        Assert.Equal("Group Curtain 1 không có root\n", noRoot);
    }

    /// <summary>
    /// Gives null both for a cell without a curtain and for one whose curtain has gone, which the
    /// tests use to see it removed.
    /// </summary>
    private static Curtain? CurtainAt(int2 cell) => Slot.allActive[cell]!.GetModifier(ItemID.Curtain) as Curtain;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
