/*
 * The tests find statues through the modifiers of the cells they cover, so one statue can be
 * reached from more than one slot. Hits go to the statue directly with Blast, or to a lid that
 * LidOver has laid on a cell at run time. Removal is checked only after player.Step has run some
 * frames.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Big;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Pieces.Big;

/// <summary>The statue level lays a 1 x 2 statue upright at (0, 4) and a 2 x 4 one lying to the right from (0, 1).</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class BigStatueTests
{
    [Fact]
    public void AStatueLyingRightCoversItsTurnedShapeAndGoesWithItsLastSlab()
    {
        using var player = PieceLevelPlayer.Entered("big_statue");
        var statue = StatueAt(int2.Get(0, 1))!;
        Assert.Equal((8, Side.Right, -90f), (statue.layer, statue.rotate, MathF.Round(statue.root.LocalAngle)));
        // Lying right, the 2 x 4 statue spans x 0 to 3 and y 1 down to 0, so the opposite corner
        // (3, 0) must give the same object.
        Assert.Same(statue, StatueAt(int2.Get(3, 0)));

        for (var hit = 0; hit < 2; hit++)
            statue.Hit(Blast(), false);
        player.Step(60);

        Assert.Null(StatueAt(int2.Get(0, 1)));
    }

    [Fact]
    public void AStatueOfASizeWithoutATableHasNoShape()
    {
        using var player = PieceLevelPlayer.Entered("big_statue");
        var statue = StatueAt(int2.Get(0, 4))!;
        Assert.Equal(2, statue.Shape(Side.Left).Count);
        // The size is changed on the live statue to 2 x 2, which has no table; Shape must then
        // answer with an empty list and not throw.
        statue.sizeX = 2;
        statue.sizeY = 2;
        Assert.Empty(statue.Shape(Side.Top));
    }

    // The small statue stands upright over (0, 4) and (0, 5).
    [Fact]
    public void BreakingTheLidOverOneCellOfAStatueTakesTheLidsOffAllOfIt()
    {
        using var player = PieceLevelPlayer.Entered("big_statue");
        int2[] cells = [int2.Get(0, 4), int2.Get(0, 5)];
        var lids = cells.Select(c => LidOver(Slot.allActive[c]!)).ToList();

        // Only the first lid is struck. The second goes because the same statue lies under both,
        // and each slot must lose its flag as well as its modifier.
        lids[0].DoHit(null, true);
        player.Step(30);

        Assert.All(cells, c => Assert.False(Slot.allActive[c]!.isCheMap));
        Assert.All(cells, c => Assert.Null(Slot.allActive[c]!.GetModifier(ItemID.CheMap)));
    }

    /// <summary>
    /// Lays a lid as a level would: the piece is added to the slot first, then set up from a blank
    /// content record.
    /// </summary>
    private static CheMap LidOver(Slot slot)
    {
        var template = Tessaro.Board.Content.Instance!.GetTemplate<ISlotContent>(nameof(CheMap))!;
        var lid = (CheMap)
            FieldAssistant.Add(template, slot, ItemColor.Unknown, false, null, Side.Top, CrossDirection.Random, false)!;
        lid.OnSetupByContentInfo(slot, new SlotContent());
        return lid;
    }

    private static BigStatue? StatueAt(int2 cell) =>
        Slot.allActive[cell]!.modifiers.OfType<BigStatue>().FirstOrDefault();

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.Universal, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
