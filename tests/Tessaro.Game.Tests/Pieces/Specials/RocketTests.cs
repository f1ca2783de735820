/*
 * Covers the rocket's line: clearing in step with its moving heads, the time limit for a head that
 * stalls, the instant clear when there are no heads, and the simulations. Tests with heads place
 * plain scene objects in headSides before Explode and move them by hand, so the board steps alone
 * never advance a head. The simulation tests only ask for counts and never fire the rocket.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

public class RocketTests
{
    [Fact]
    public void TheLineClearsAsTheHeadsPassAndStaysLockedUntilTheRocketIsReleased()
    {
        using var board = SpecialsFixture.Filled(5, 3);
        var rocket = SpecialsFixture.Rocket(board[2, 1], CrossDirection.Ngang);
        // Both heads start on the rocket's own cell, so no neighbour has been passed when it
        // explodes.
        var leftHead = new SceneObject("HeadLeft") { Position = board[2, 1].Owner.Position };
        var rightHead = new SceneObject("HeadRight") { Position = board[2, 1].Owner.Position };
        rocket.headSides[Side.Left] = leftHead;
        rocket.headSides[Side.Right] = rightHead;

        rocket.Explode();
        Assert.False(SpecialsFixture.Cleared(board[1, 1]));
        Assert.False(SpecialsFixture.Cleared(board[3, 1]));

        // Just past the centre of (3, 1) is enough to clear that cell but not (4, 1). The left
        // head has not moved, so (1, 1) must stay: the two sides advance independently.
        rightHead.Position = board[3, 1].Owner.Position + new System.Numerics.Vector3(0.01f, 0, 0);
        board.Step(2);
        Assert.True(SpecialsFixture.Cleared(board[3, 1]));
        Assert.False(SpecialsFixture.Cleared(board[4, 1]));
        Assert.False(SpecialsFixture.Cleared(board[1, 1]));
        // The cleared cell stays locked while the rocket is still running, so nothing falls into
        // the line yet.
        Assert.True(board[3, 1].gravityLock);
        Assert.False(SpecialsFixture.Cleared(board[3, 0]));

        // Both heads are put one unit beyond the last cells, which lets each side finish and the
        // rocket release its locks.
        leftHead.Position = board[0, 1].Owner.Position - new System.Numerics.Vector3(1, 0, 0);
        rightHead.Position = board[4, 1].Owner.Position + new System.Numerics.Vector3(1, 0, 0);
        board.Step(4);
        Assert.All(Enumerable.Range(0, 5), x => Assert.True(SpecialsFixture.Cleared(board[x, 1])));
        Assert.True(rocket.killed);
        Assert.All(Enumerable.Range(0, 5), x => Assert.False(board[x, 1].gravityLock));
    }

    [Fact]
    public void AHeadThatStopsShortEndsItsSideAfterTheWaitLimit()
    {
        using var board = SpecialsFixture.Filled(1, 6);
        var rocket = SpecialsFixture.Rocket(board[0, 2], CrossDirection.Doc);
        rocket.headSides[Side.Top] = new SceneObject("HeadTop") { Position = board[0, 2].Owner.Position };
        rocket.headSides[Side.Bottom] = new SceneObject("HeadBottom") { Position = board[0, 2].Owner.Position };

        rocket.Explode();
        // The heads never move, so after 60 frames the far cell is still whole and the rocket
        // still waits.
        board.Step(60);
        Assert.False(SpecialsFixture.Cleared(board[0, 5]));
        Assert.False(rocket.killed);

        // The limit is in seconds; times 60 it becomes frames, with two more to let the end of the
        // wait take effect. The rest of the column is then cleared without the heads.
        board.Step((int)(CrossGrayBomb.HeadWaitLimit * 60) + 2);
        Assert.All(Enumerable.Range(0, 6), y => Assert.True(SpecialsFixture.Cleared(board[0, y])));
        Assert.True(rocket.killed);
    }

    [Fact]
    public void WithoutHeadsTheWholeLineIsHitAtOnceAndOutsideCellsEndTheSide()
    {
        using var board = SpecialsFixture.Filled(6, 2);
        // The board is six cells wide but the active area only four, so the line must stop after x
        // = 3 although (4, 0) holds a chip.
        board.Session.activeArea = new area(int2.Zero, int2.Get(4, 2));
        var rocket = SpecialsFixture.Rocket(board[1, 0], CrossDirection.Ngang);

        rocket.Explode();

        Assert.All(Enumerable.Range(0, 4), x => Assert.True(SpecialsFixture.Cleared(board[x, 0])));
        Assert.False(SpecialsFixture.Cleared(board[4, 0]));
        Assert.False(SpecialsFixture.Cleared(board[1, 1]));
    }

    [Theory]
    [InlineData(CrossDirection.Ngang, 5)]
    [InlineData(CrossDirection.Doc, 3)]
    public void TheSimulationListsTheLineWithoutTouchingTheBoard(CrossDirection direction, int expected)
    {
        using var board = SpecialsFixture.Filled(5, 3);
        // The rocket itself is always set to Ngang; the direction passed to the simulation
        // decides, giving the row of 5 or the column of 3.
        var rocket = SpecialsFixture.Rocket(board[2, 1], CrossDirection.Ngang);
        Assert.Equal(expected, rocket.GetDestroySlotSimulate(board[2, 1], direction).Count);
        Assert.Equal(0, rocket.SpreadJellySimulate(board[2, 1], direction, false));
        // The last argument switches the count on: it is one less than the line, 4 for the row and
        // 2 for the column, and 0 when false.
        Assert.Equal(expected - 1, rocket.SpreadJellySimulate(board[2, 1], direction, true));
        Assert.False(SpecialsFixture.Cleared(board[0, 1]));
    }

    /// <summary>
    /// Row 1 has five cells. With parts that block further hits the list is one shorter, 4;
    /// otherwise all five are listed.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 5)]
    public void TheSimulationCountsABigBlockOnceOnlyWhenItsPartsBlockFurtherHits(bool blockContexts, int expected)
    {
        using var board = SpecialsFixture.Filled(5, 3);
        var box = new BaseBigBlock
        {
            itemID = ItemID.WoodBox,
            isBlock = true,
            isBig = true,
            isSlotContent = true,
        };
        new SceneObject("Box").AddComponent(box);
        for (var i = 0; i < 2; i++)
        {
            var part = new BaseContent { hitByBomb = true, blockHitContext = blockContexts };
            new SceneObject($"Part{i}", box.Owner).AddComponent(part);
            box.items.Add(part);
        }
        // Validation runs after both parts have been added to items, so that it sees the complete
        // box.
        box.OnValidate();
        ILiveContent.Add(box);
        box.BigSetup(board[3, 0], true, Side.Top);
        box.OnSetup(board[3, 0], true);
        // The footprint is read only after BigSetup has placed the box at (3, 0). Chips in those
        // cells are hidden so that the box is what the simulated line meets there.
        foreach (var cell in box.Footprint.slots)
            cell.chip?.Hide(null);
        var rocket = SpecialsFixture.Rocket(board[0, 1], CrossDirection.Ngang);

        Assert.Equal(expected, rocket.GetDestroySlotSimulate(board[0, 1], CrossDirection.Ngang).Count);
    }
}
