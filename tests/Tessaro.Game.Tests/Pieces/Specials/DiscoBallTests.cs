/*
 * Covers the disco ball alone: clearing a chosen colour, picking a colour, and the delay between
 * copies of each kind. The first test runs the whole explosion frame by frame, the others call
 * static helpers of NodeBomb directly. NodeBomb.stack is static and holds colours already claimed,
 * so it has to be empty again when a test ends.
 */
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

public class DiscoBallTests
{
    private static SimpleChip Plain(Slot slot, ItemColor color)
    {
        // The old chip is hidden first so the new one has the slot to itself; an empty slot is
        // accepted.
        slot.chip?.Hide(null);
        var chip = SpecialsFixture.Special<SimpleChip>(slot, ItemID.SimpleChip, plain: true);
        chip.color = color;
        return chip;
    }

    private static ISlotContent Kind(Slot slot, ItemID kind)
    {
        var chip = slot.chip!;
        // Only the id changes, not the chip's class, so the expected delay has to follow from
        // itemID.
        chip.itemID = kind;
        return chip;
    }

    [Fact]
    public void ASwappedColourIsClearedWholeAfterTheLastRayAndThePause()
    {
        using var board = SpecialsFixture.Filled(6, 1);
        ItemColor[] colors = [ItemColor.Blue, ItemColor.Red, ItemColor.Red, ItemColor.Red, ItemColor.Blue];
        var chips = colors.Select((c, x) => Plain(board[x, 0], c)).ToList();
        var disco = SpecialsFixture.Special<NodeBomb>(board[5, 0], ItemID.DiscoBall);
        disco.targetColor = ItemColor.Blue;

        disco.Explode();
        board.Step(10);
        // Ten frames in, the blue chips are marked but still whole: marking and clearing are
        // separate steps.
        Assert.True(chips[0].targeted && chips[4].targeted);
        Assert.False(chips[0].destroying);

        board.Step(30);
        Assert.True(chips[0].destroying || chips[0].killed);
        Assert.True(chips[4].destroying || chips[4].killed);
        Assert.All(chips.Skip(1).Take(3), c => Assert.False(c.destroying));
        board.Step(5);
        Assert.True(disco.killed);
        Assert.Empty(NodeBomb.stack);
    }

    [Fact]
    public void TheMostCommonFreeColourWinsAndRedIsTheFallback()
    {
        using var board = SpecialsFixture.Filled(4, 1);
        // The chips that fill the board count for no colour here, so the fallback is returned.
        Assert.Equal(ItemColor.Red, NodeBomb.GetMaxItemColor());
        Plain(board[0, 0], ItemColor.Green);
        Plain(board[1, 0], ItemColor.Blue);
        Plain(board[2, 0], ItemColor.Blue);
        Assert.Equal(ItemColor.Blue, NodeBomb.GetMaxItemColor());
        // Blue still leads by two chips to one, but a claimed colour is passed over, which leaves
        // Green.
        NodeBomb.stack.Add(ItemColor.Blue);
        Assert.Equal(ItemColor.Green, NodeBomb.GetMaxItemColor());
        NodeBomb.stack.Clear();
    }

    [Theory]
    [InlineData(ItemID.CrossGrayBomb, 0.05f)]
    [InlineData(ItemID.GrayBomb, 0f)]
    [InlineData(ItemID.Flyer, 0.03f)]
    [InlineData(ItemID.DiscoBall, 0.05f)]
    public void CopiesOfEachKindGoOffAtTheirOwnPace(ItemID kind, float delay)
    {
        using var board = SpecialsFixture.Filled(1, 1);
        Assert.Equal(delay, NodeBomb.MixDelay([Kind(board[0, 0], kind)]));
    }
}
