/*
 * Checks GetCurrentOnBoardDP, which weighs how much of the level's goals is still to be done. Each
 * test lays out a small SteeringBoard, gives the session its goals and compares the sum. Colour
 * goals add the chips still wanted, and target goals add the layers of matching pieces plus those
 * still to be generated, with jelly and drills weighed in their own way. The sum follows the
 * session's current goals, so a test can swap them and ask again.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Board;
using Tessaro.Game.Tests.Rules;

namespace Tessaro.Game.Tests.Difficulty.Monitor;

public sealed class DifficultPointsTests
{
    /// <summary>
    /// Never complete, so a weight of 0 for such a goal has to come from the board and the count
    /// still to generate, not from the goal being done.
    /// </summary>
    private sealed class TargetGoal(ItemID target, int toGenerate = 0) : TestGoal
    {
        public override ItemID GetTargetID() => target;

        public override int GetNeedGenerateTargetCount() => toGenerate;

        public override bool IsComplete() => false;
    }

    private static ColorCollectionGoal Colors(int red, int blue)
    {
        var goal = new ColorCollectionGoal();
        goal.remain[ItemColor.Red] = red;
        goal.remain[ItemColor.Blue] = blue;
        return goal;
    }

    [Fact]
    public void AColourGoalWeighsTheChipsStillWantedWhateverTheBoardHolds()
    {
        using var board = new SteeringBoard();
        for (var x = 0; x < 5; x++)
            board.Plain(x, 0);
        board.Board.Session.goals = [Colors(red: 3, blue: 2)];

        Assert.Equal(5, BoardStateMonitor.GetCurrentOnBoardDP());
    }

    [Fact]
    public void AFinishedColourGoalAddsNothingRatherThanEveryChipOnTheBoard()
    {
        using var board = new SteeringBoard();
        for (var x = 0; x < 5; x++)
            board.Plain(x, 0);
        // The colour goal adds 0 and the wood box its two layers, which makes 2. Counting the five
        // chips in the row as well would make 7.
        board.Board.Session.goals = [Colors(red: 0, blue: 0), new TargetGoal(ItemID.WoodBox)];
        TestPieces.Block(board[0, 1], layers: 2);

        Assert.Equal(2, BoardStateMonitor.GetCurrentOnBoardDP());
    }

    [Fact]
    public void TargetsWeighTheirLayersPlusThoseStillToComeAndOneGoalPerTarget()
    {
        using var board = new SteeringBoard();
        TestPieces.Block(board[0, 0], layers: 2);
        TestPieces.Block(board[1, 0], layers: 1);
        // Both goals name WoodBox and only the first is weighed: 2 + 1 layers and 0 to come make
        // 3. The second goal's 9 must not be added.
        board.Board.Session.goals = [new TargetGoal(ItemID.WoodBox, toGenerate: 0), new TargetGoal(ItemID.WoodBox, 9)];

        Assert.Equal(3, BoardStateMonitor.GetCurrentOnBoardDP());

        // The wood boxes are still on the board, but with no chain there and none to come the sum
        // is 0.
        board.Board.Session.goals = [new TargetGoal(ItemID.Chain)];
        Assert.Equal(0, BoardStateMonitor.GetCurrentOnBoardDP());
    }

    [Fact]
    public void AJellyGoalWithNoSlotLeftToSpreadToAddsNothing()
    {
        using var board = new SteeringBoard(2, 1);
        board.Board.Session.goals = [new TargetGoal(ItemID.Jelly, toGenerate: 4)];
        // Four jellies are still to come but the board has only two slots, and the answer is 2.
        Assert.Equal(2, BoardStateMonitor.GetCurrentOnBoardDP());

        // A block that cannot be destroyed closes its slot to jelly. With both slots closed the
        // goal adds nothing, although four are still to be generated.
        TestPieces.Block(board[0, 0], layers: 1).canDestroy = false;
        TestPieces.Block(board[1, 0], layers: 1).canDestroy = false;
        Assert.Equal(0, BoardStateMonitor.GetCurrentOnBoardDP());
    }

    private static void Drill(int targetCount)
    {
        var drill = new Tessaro.Pieces.Drills.Drill
        {
            itemID = ItemID.Drill,
            isQuery = true,
            isSlotContent = true,
            targetCount = targetCount,
        };
        new Engine.Scenes.SceneObject("Drill").AddComponent(drill);
        // The drill is put in no board slot, so it has to be added to the live contents to be
        // found.
        ILiveContent.Add(drill);
    }

    [Fact]
    public void DrillsWeighTheTargetsTheyStillNeed()
    {
        using var board = new SteeringBoard();
        Drill(3);
        Drill(4);
        board.Board.Session.goals = [new TargetGoal(ItemID.Drill)];
        // The sum is 3 + 4 targets still needed, not the number of drills.
        Assert.Equal(7, BoardStateMonitor.GetCurrentOnBoardDP());
    }
}
