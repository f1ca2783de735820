/*
 * Checks how a HitContext identifies one hit event and how contents and slots respond to it. A
 * content remembers the contexts that hit it, so a single event costs it at most one layer while
 * that memory lasts. Init restarts the numbering and comes before the first Spawn in each test.
 * Later tests hit a block directly, then a slot whose covers shield its chip.
 */
namespace Tessaro.Game.Tests.Board;

public class HitTests
{
    /// <summary>
    /// Each call is a new event with identical data, so only the identity of the context separates
    /// one blast from the next.
    /// </summary>
    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);

    [Fact]
    public void ContextsNumberFromZeroAndShareACommonId()
    {
        using var board = new BoardFixture("#");
        HitContext.Init();
        var first = Blast();
        var second = Blast();
        Assert.Equal(0, first.id);
        Assert.Equal(1, second.id);
        Assert.True(first != second);
        // Equality is overloaded: two contexts with different ids count as equal once they share a
        // commonID.
        first.commonID = second.commonID = 7;
        Assert.True(first == second);
        Assert.True((HitContext?)null == null);
        Assert.False(first == null);
    }

    [Fact]
    public void SpawningOverAListReversesItAndDropsEmptyEntries()
    {
        using var board = new BoardFixture("##");
        HitContext.Init();
        var given = new List<Slot?> { board[0, 0], null, board[1, 0] };
        var context = HitContext.Spawn(given, HitReason.Matching, ItemID.None, ItemColor.Red, ItemID.None, false);
        // The group is a reversed list of its own, while the caller's list keeps its order but
        // loses its null entry.
        Assert.Equal([board[1, 0], board[0, 0]], context.group);
        Assert.Equal([board[0, 0], board[1, 0]], given);
    }

    [Fact]
    public void AContentLosesOneLayerPerEventAndRefusesAnEventTwice()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        HitContext.Init();
        var block = TestPieces.Block(board[0, 0], layers: 2);
        var blast = Blast();

        Assert.True(block.Hit(blast, false));
        Assert.Equal(1, block.layer);
        Assert.False(block.Hit(blast, false));
        Assert.Equal(1, block.layer);

        Assert.True(block.Hit(Blast(), false));
        Assert.True(block.destroying || block.killed);
    }

    [Fact]
    public void TheThirtiethContextStartsTheMemoryAfresh()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        HitContext.Init();
        // The hundred layers let the block survive every hit here, so a refusal can only come from
        // the memory of contexts.
        var block = TestPieces.Block(board[0, 0], layers: 100);
        var first = Blast();
        block.Hit(first, false);
        for (var i = 0; i < 28; i++)
            block.Hit(Blast(), false);
        // After 1 + 28 hits the first context is still remembered and refused. The thirtieth
        // distinct one empties the memory and is stored alone, so the count is 1 and the first
        // context is accepted again.
        Assert.False(block.Hit(first, false));
        block.Hit(Blast(), false);
        Assert.Equal(1, block.hittedContextCount);
        Assert.True(block.Hit(first, false));
    }

    [Fact]
    public void AProtectorTakesTheHitUnlessTheSlotIsClearedWhole()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        HitContext.Init();
        var slot = board[0, 0];
        var chip = TestPieces.Chip(slot);
        var lower = TestPieces.Cover(slot, order: 1);
        var upper = TestPieces.Cover(slot, order: 1, kind: ItemID.Luoi);
        chip.SetupLayer(3);

        // Both covers have order 1, yet one hit removes only the Luoi cover that was added last
        // and leaves the chip's three layers whole.
        slot.Hit(Blast(), false, false, 1);
        Assert.True(upper.destroying || upper.killed);
        Assert.False(lower.destroying);
        Assert.Equal(3, chip.layer);

        // With the third argument true, one hit takes the remaining cover and the chip together,
        // although the chip still has three layers.
        slot.Hit(Blast(), false, true, 1);
        Assert.True(lower.destroying || lower.killed);
        Assert.True(chip.destroying || chip.killed);
    }
}
