/*
 * Builds linked contents on a small board and checks which sides Rebuild reports: a neighbour
 * counts while it has the same itemID and is not destroying.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class LinkedContentTests
{
    /// <summary>
    /// The link runs both ways: the block holds the linked content as baseContent and
    /// contentLinked, and the linked content holds the block.
    /// </summary>
    private static BaseContentLinked Linked(Slot slot)
    {
        var block = TestPieces.Block(slot, 1);
        var linked = new BaseContentLinked { itemID = block.itemID, content = block };
        new SceneObject("Linked", block.Owner).AddComponent(linked);
        block.baseContent = linked;
        block.contentLinked = linked;
        return linked;
    }

    [Fact]
    public void LikeNeighboursAreLinkedInReverseSideOrderAndDestroyingOnesAreNot()
    {
        using var board = new BoardFixture("##.", "###");
        ILiveContent.InitAll();
        var centre = Linked(board[0, 0]);
        Linked(board[1, 0]);
        Linked(board[0, 1]);
        var other = TestPieces.Block(board[1, 1], 1);
        other.itemID = ItemID.Chain;
        centre.Rebuild();
        Assert.Equal([Side.Top, Side.Right], centre.sides);
        // Setting the flag alone is enough: the block still sits in its slot, yet the next Rebuild
        // drops Side.Right.
        board[1, 0].block!.destroying = true;
        centre.Rebuild();
        Assert.Equal([Side.Top], centre.sides);
    }
}
