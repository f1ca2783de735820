/*
 * Breaks the gloves of the "boxing_box" level one at a time and checks that the box stays closed
 * until the last has flown in. It then punches along its row, and a listener on the
 * prepare-to-destroy event records what falls. The reach of the punch is also checked by itself.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Drills;

namespace Tessaro.Game.Tests.Pieces.Drills;

/// <summary>The boxing box opens only when every glove has broken and flown in, then punches its row and goes.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class BoxingBoxTests
{
    [Fact]
    public void TheBoxOpensAfterTheLastGloveLandsAndPunchesThroughItsRow()
    {
        using var player = PieceLevelPlayer.Entered("boxing_box");
        var box = (BoxingBox)Slot.allActive[int2.Get(0, 3)]!.block!;
        var destroyed = new List<ItemID>();
        Project.onSlotContentPrepareToDestroy.AddListener(c => destroyed.Add(c.itemID));
        var reports = ErrorReport.Count;

        Glove(3, 5).Hit(Blast(), false);
        player.Step(60);
        Assert.Equal(BoxingBox.State.Close, box.state);

        Glove(5, 1).Hit(Blast(), false);
        // Breaking the last glove isn't enough: no frame has passed, so it is still on its way and
        // the box must be closed.
        Assert.Equal(BoxingBox.State.Close, box.state);
        player.Step(240);

        Assert.Equal(3, destroyed.Count(id => id == ItemID.WoodBox));
        Assert.Contains(ItemID.BoxingBox, destroyed);
        Assert.Equal(reports, ErrorReport.Count);
    }

    /// <summary>
    /// From (0, 3) heading right, the reach starts at column 2. A spring value of 2 therefore
    /// leaves nothing, while 7 and 11 both give columns 2 to 6, since the board ends there.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0])]
    [InlineData(7, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(11, new[] { 2, 3, 4, 5, 6 })]
    public void TheGloveReachesFromTwoCellsOutToItsSpringOrTheEdge(int spring, int[] columns)
    {
        using var player = PieceLevelPlayer.Entered("boxing_box");

        Assert.Equal(columns, BoxingBox.Reach(int2.Get(0, 3), int2.Get(1, 0), spring).Select(s => s.x));
    }

    private static ISlotContent Glove(int x, int y) => Slot.allActive[int2.Get(x, y)]!.block!;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
