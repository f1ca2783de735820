/*
 * Tests how objects larger than one cell claim, turn, move and release the cells of their shape.
 * Small nested types supply the block, chip and modifier variants, and Place puts one on a board
 * through the same steps each time. The tests then compare the Footprint, whose first cell is the
 * root, with what the slots themselves hold. The falling tests also follow the marks a moving chip
 * leaves in prevChip and tmpChip.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class BigObjectTests
{
    private sealed class Statue : IBigBlock
    {
        public override bool CanItContainChip() => false;

        public override IReadOnlyList<int2> Shape(Side direction) =>
            BigObjectHelper.ByDirection(
                direction,
                BigObjectHelper.Shape1x2Top,
                BigObjectHelper.Shape1x2Right,
                BigObjectHelper.Shape1x2Bottom,
                BigObjectHelper.Shape1x2Left
            );
    }

    private sealed class BigChip : IBigChip;

    private sealed class BigFloor : IBigModifier;

    /// <summary>
    /// The flags and Direction are set before BigSetup, which works out the covered cells. InitAll
    /// has to run before this, since the object is registered here with ILiveContent.
    /// </summary>
    private static T Place<T>(T big, Slot root, Side direction)
        where T : ISlotContent, IBigObject
    {
        big.isBig = true;
        big.hasDirection = true;
        new SceneObject(typeof(T).Name).AddComponent(big);
        ILiveContent.Add(big);
        big.Direction = direction;
        big.BigSetup(root, true, direction);
        return big;
    }

    /// <summary>
    /// The root stays at (4,4) and only the second cell turns. The diagonal TopRight picks the same
    /// cell as Top, (4,5).
    /// </summary>
    [Theory]
    [InlineData(Side.Top, 4, 5)]
    [InlineData(Side.Bottom, 4, 3)]
    [InlineData(Side.Left, 3, 4)]
    [InlineData(Side.TopRight, 4, 5)]
    public void ATurningShapeCoversTheCellsOfItsDirection(Side direction, int x, int y)
    {
        using var board = new BoardFixture("######", "######", "######", "######", "######", "######");
        ILiveContent.InitAll();
        var statue = Place(new Statue(), board[4, 4], direction);
        Assert.Equal([int2.Get(4, 4), int2.Get(x, y)], statue.Footprint.slotsPos);
        // Asking from the far cell must lead back to the root slot.
        Assert.Same(board[4, 4], BigObjectHelper.ConvertBigObject(board[x, y]));
        Assert.Same(statue, board[x, y].block);
    }

    /// <summary>
    /// The part's offset (1,0) turns about the root (4,4): Right makes it (0,-1), giving (4,3), and
    /// Bottom makes it (-1,0), giving (3,4). TopLeft leaves it unturned at (5,4).
    /// </summary>
    [Theory]
    [InlineData(Side.Right, 4, 3)]
    [InlineData(Side.Left, 4, 5)]
    [InlineData(Side.Bottom, 3, 4)]
    [InlineData(Side.TopLeft, 5, 4)]
    public void SubItemCellsTurnWithTheDirection(Side direction, int x, int y)
    {
        using var board = new BoardFixture("######", "######", "######", "######", "######", "######");
        ILiveContent.InitAll();
        var part = new BaseContent { posXInBig = 1, posYInBig = 0 };
        var big = new PartedBlock(part);
        Place(big, board[4, 4], direction);
        Assert.Same(board[x, y], part.slotInMap);
    }

    /// <summary>
    /// IBigObject is named again so that a call to GetItems through the interface reaches this
    /// class's method; inheriting the interface from the base class alone would not map it.
    /// </summary>
    private sealed class PartedBlock(BaseContent part) : IBigBlock, IBigObject
    {
        public override bool CanItContainChip() => false;

        public List<BaseContent>? GetItems() => [part];
    }

    [Fact]
    public void ABigChipHidesTheChipsUnderItAndAShapeOverTheEdgeIsCut()
    {
        using var board = new BoardFixture("##", "##");
        ILiveContent.InitAll();
        var small = TestPieces.Chip(board[1, 1]);
        var big = Place(new BigChip(), board[1, 0], Side.Top);
        Assert.True(small.killed);
        // The two-by-two shape would also need column 2, which this board lacks, so only the cells
        // of column 1 remain.
        Assert.Equal([int2.Get(1, 0), int2.Get(1, 1)], big.Footprint.slotsPos);
        Assert.Equal([board[0, 0], board[0, 1]], big.nearSlots);
    }

    [Fact]
    public void ABigChipFallsOnlyWhereEveryCellOfItsShapeIsFreeOrItsOwn()
    {
        using var board = new BoardFixture("##", "##", "##");
        ILiveContent.InitAll();
        var big = Place(new BigChip(), board[0, 1], Side.Top);
        // Falling to (0,0) needs rows 0 and 1. The chip already holds row 1 itself, so only row 0
        // must be free; a block at (1,0), away from the root, is enough to stop it.
        Assert.True(RealisticChipPhysic.IsAvailableForFalling(board[0, 0], big, true));
        TestPieces.Block(board[1, 0], 1);
        Assert.False(RealisticChipPhysic.IsAvailableForFalling(board[0, 0], big, true));
    }

    [Fact]
    public void AFallingBigChipMarksTheCellsOfItsShapeAtTheRootsItLeavesAndHeadsFor()
    {
        using var board = new BoardFixture("##", "##", "##", "##");
        ILiveContent.InitAll();
        Slot.CalculateAllFallingSequence();
        var big = Place(new BigChip { isChip = true, canImpuls = true }, board[0, 2], Side.Top);
        big.ChipSetUp(false);
        Slot[] Cells(int rootY) => [board[0, rootY], board[1, rootY], board[0, rootY + 1], board[1, rootY + 1]];

        StepUntil(board, () => ReferenceEquals(big.nextSlot, board[0, 1]));
        // Moving from root row 2 to row 1, the chip marks rows 2 and 3 as left and rows 1 and 2 as
        // headed for; row 2 carries both marks.
        Assert.All(Cells(2), s => Assert.Same(big, s.prevChip));
        Assert.All(Cells(1), s => Assert.Same(big, s.tmpChip));

        StepUntil(board, () => ReferenceEquals(big.nextSlot, board[0, 0]));
        Assert.All(Cells(1), s => Assert.Same(big, s.prevChip));
        // Row 3 belonged only to the previous step, so its mark must be gone once the chip heads
        // for row 0.
        Assert.Null(board[1, 3].prevChip);
        board.Step(180);
        Assert.False(big.isFalling);
        Assert.All(Cells(0), s => Assert.Same(big, s.tmpChip));
        Assert.Null(board[1, 2].tmpChip);
    }

    private static void StepUntil(BoardFixture board, Func<bool> done)
    {
        // The condition is tested before each step, and the limit of 120 frames turns a chip that
        // never arrives into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 120 && !done(); frame++)
            board.Step();
        Assert.True(done());
    }

    [Fact]
    public void APlacementLeavesTheCellsOfTheLastAndAModifierOfTheSameKindKeepsItsCell()
    {
        using var board = new BoardFixture("###", "###");
        ILiveContent.InitAll();
        var floor = new TestPieces.TestFloor { itemID = ItemID.Jelly, isModifier = true };
        new SceneObject("Floor").AddComponent(floor);
        ILiveContent.Add(floor);
        floor.Setup(board[2, 1]);
        var big = new BigFloor { itemID = ItemID.Jelly, isModifier = true };
        Place(big, board[0, 0], Side.Top);

        big.BigSetup(board[1, 0], true, Side.Top);
        // Repeating the same placement must not list the modifier twice in a slot's contents.
        big.BigSetup(board[1, 0], true, Side.Top);

        Assert.Equal([int2.Get(1, 0), int2.Get(2, 0), int2.Get(1, 1), int2.Get(2, 1)], big.Footprint.slotsPos);
        Assert.Same(board[1, 0], big.Footprint.root);
        Assert.All(new[] { board[0, 0], board[0, 1] }, s => Assert.DoesNotContain(big, s.contents));
        // Take(3) leaves out (2,1), the last cell of the footprint: it still counts as covered,
        // but the small floor with the same itemID stays its only modifier.
        Assert.All(big.Footprint.slots.Take(3), s => Assert.Single(s.contents, c => ReferenceEquals(c, big)));
        Assert.Equal([floor], board[2, 1].modifiers);
        Assert.Equal([board[0, 0], board[0, 1]], big.nearSlots);
    }
}
