/*
 * Covers a modifier two cells wide whose parts each belong to one cell. Place builds the statue,
 * registers it and sets it on its root, after the test has made the board and called InitAll.
 * MatchAt then makes a fresh context aimed at one slot, and the tests watch layer, destroying and
 * the target scores change.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class BigModifierTests
{
    private sealed class Statue : BaseBigModifier
    {
        public override IReadOnlyList<int2> Shape(Side direction) => BigObjectHelper.Shape1x2Right;
    }

    private static Statue Place(Slot root, int layersEach)
    {
        var statue = new Statue
        {
            itemID = ItemID.Chain,
            isModifier = true,
            isBig = true,
            isSlotContent = true,
        };
        var owner = new SceneObject("Statue");
        owner.AddComponent(statue);
        for (var x = 0; x < 2; x++)
        {
            // The part's offset from the root ties it to a cell: with the root at (0,0), part 1
            // answers for (1,0).
            var part = new BaseBigModifierContent { posXInBig = x, hitByMatchAtPos = true };
            for (var k = 0; k < layersEach; k++)
                part.layerObjects.Add(new SceneObject($"L{k}"));
            new SceneObject($"Part{x}", owner).AddComponent(part);
            statue.items.Add(part);
        }
        statue.OnValidate();
        ILiveContent.Add(statue);
        statue.BigSetup(root, true, Side.Top);
        statue.OnSetup(root, true);
        return statue;
    }

    private static HitContext MatchAt(Slot slot)
    {
        var context = HitContext.Spawn(HitReason.Matching, ItemID.None, ItemColor.Red, ItemID.None, false);
        context.hitPos = slot.position;
        return context;
    }

    [Fact]
    public void AMatchOnOneCellTakesThatCellsPartAndTheSecondCellEndsTheModifier()
    {
        using var board = new BoardFixture("###");
        ILiveContent.InitAll();
        HitContext.Init();
        var statue = Place(board[0, 0], 1);
        Assert.Equal(2, statue.layer);
        statue.OnHitSolution(board[1, 0].position, MatchAt(board[1, 0]));
        Assert.Equal(1, statue.layer);
        // The cell whose part is gone scores -10, below the 0 of the cell that still has one.
        Assert.Equal(-10, statue.GetPoint(board[1, 0], false, CrossDirection.Random));
        Assert.Equal(0, statue.GetPoint(board[0, 0], false, CrossDirection.Random));
        // Cell (2,0) touches the statue but lies outside its shape, so this match must not take
        // the last part, unlike a match beside a big block.
        statue.OnHitSolution(board[2, 0].position, MatchAt(board[2, 0]));
        Assert.False(statue.destroying);
        statue.OnHitSolution(board[0, 0].position, MatchAt(board[0, 0]));
        Assert.True(statue.destroying);
    }

    [Fact]
    public void FlyersAimAtAPartAsOftenAsItHasLayers()
    {
        using var board = new BoardFixture("##");
        ILiveContent.InitAll();
        var statue = Place(board[0, 0], 3);
        // Each of the two parts has three layer objects; the answer is 3 for the part on the asked
        // cell, not 6 for the whole statue.
        Assert.Equal(3, statue.FlyerTargetMax(board[1, 0]));
    }
}
