using Tessaro.Engine.Scenes;
using Tessaro.Generator;

namespace Tessaro.Game.Tests.Board;

/// <summary>While a planned refill replays, chips fall along their planned paths in each slot's planned order.</summary>
public class PlannedFallTests
{
    private static BoardFixture Replaying(SmartGeneratorTaskResult searchResult)
    {
        var board = new BoardFixture("##", "##", "##");
        ILiveContent.InitAll();
        Slot.CalculateAllFallingSequence();
        var rule = new SceneObject("Rule").AddComponent(new Tessaro.Game.Tests.Rules.InertRule());
        LevelRule.current = rule;
        rule.mode = PlayingMode.SmartGenerator;
        SmartGeneratorState.smartDoneStep = SmartGeneratorState.smartDoneStepStart;
        SmartGeneratorState.sgResult = searchResult;
        return board;
    }

    /// <summary>A chip given its planned path and then set up, so that its first fall already follows the plan.</summary>
    private static TestPieces.TestChip Planned(BoardFixture board, int x, int y, params (int x, int y)[] path)
    {
        var chip = WithPath(TestPieces.Chip(board[x, y]), path);
        chip.ChipSetUp(false);
        return chip;
    }

    private static TestPieces.TestChip WithPath(TestPieces.TestChip chip, params (int x, int y)[] path)
    {
        chip.smartMovePath = new GContentMovePath();
        foreach (var (px, py) in path)
            chip.smartMovePath.path.Enqueue(int2.Get(px, py));
        return chip;
    }

    // Slots are compared by cell: a failing comparison of two slots would print the whole board graph.
    private static (int x, int y)? At(Slot? slot) => slot is null ? null : (slot.x, slot.y);

    private static void Schedule(BoardFixture board, int x, int y, params (int x, int y)[] arrivals)
    {
        board[x, y].smartMoveSchedule = new GContentMoveSchedule();
        foreach (var (ax, ay) in arrivals)
            board[x, y].smartMoveSchedule!.schedule.Enqueue(int2.Get(ax, ay));
    }

    // The right chip is due first at (0,1): the left one waits above a free slot, while the right one takes its
    // planned diagonal there and goes on down; then the left one follows into the slot it was planned for.
    [Fact]
    public void AChipWaitsForTheOneDueFirstAndEachLandsInItsPlannedSlot()
    {
        using var board = Replaying(SmartGeneratorTaskResult.None);
        Schedule(board, 0, 1, (1, 2), (0, 2));
        Schedule(board, 0, 0, (0, 1));
        var left = Planned(board, 0, 2, (0, 1));
        board.Step();
        Assert.Equal((0, 2), At(left.slot));

        var right = Planned(board, 1, 2, (0, 1), (0, 0));
        board.Step();
        Assert.Equal((0, 1), At(right.slot));
        Assert.Equal(IChip.FallingType.Cheo, right.fallingType);
        Assert.Equal((0, 2), At(left.slot));
        for (var frame = 0; frame < 240; frame++)
        {
            board.Step();
            Assert.False(ReferenceEquals(left.slot, right.slot), "two chips share a slot");
        }

        Assert.Equal((0, 0), At(right.slot));
        Assert.Equal((0, 1), At(left.slot));
        Assert.True(board[1, 0].chip is null, "nothing was planned for the right column");
        Assert.Equal(0, left.smartMovePath!.path.Count + right.smartMovePath!.path.Count);
        Assert.Equal(0, board[0, 1].smartMoveSchedule!.schedule.Count + board[0, 0].smartMoveSchedule!.schedule.Count);
        Assert.Equal(SmartGeneratorState.smartDoneStepStart, SmartGeneratorState.smartDoneStep);
    }

    // A chip whose plan is used up and that could still fall straight: once the search has answered, the board has
    // left the plan, so the replay stops and the chip falls; while the search runs, the chip waits for its plan.
    [Theory]
    [InlineData(SmartGeneratorTaskResult.Succes, 0)]
    [InlineData(SmartGeneratorTaskResult.None, 2)]
    public void AStraightFallTheFinishedPlanNeverForesawStopsTheReplay(SmartGeneratorTaskResult result, int restsAt)
    {
        using var board = Replaying(result);
        var chip = Planned(board, 0, 2);
        board.Step(180);

        Assert.Equal((0, restsAt), At(chip.slot));
        Assert.Equal(restsAt == 0, SmartGeneratorState.smartDoneStep == SmartGeneratorState.smartDoneStepError);
    }

    // A chip already standing at its path's head uses that head up, and the slot's own planned arrival with it.
    [Fact]
    public void AChipAtItsPlannedCellConsumesThatStepWithoutMoving()
    {
        using var board = Replaying(SmartGeneratorTaskResult.Succes);
        Schedule(board, 0, 2, (0, 2));
        Schedule(board, 0, 1, (0, 2));
        var chip = WithPath(TestPieces.Chip(board[0, 2]), (0, 2), (0, 1));

        Assert.Null(RealisticChipPhysic.GetFallingSlot(board[0, 2]).target);
        Assert.Equal(0, board[0, 2].smartMoveSchedule!.schedule.Count);
        Assert.Equal((0, 1), At(RealisticChipPhysic.GetFallingSlot(board[0, 2]).target));
        Assert.Equal(0, chip.smartMovePath!.path.Count);
    }
}
