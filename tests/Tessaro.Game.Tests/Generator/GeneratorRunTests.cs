/*
 * Tests the generator's task queue, step counts and board matrix on a 4 x 3 board of blocks,
 * without playing a level. Blocks builds the board and readies the generator, and each test then
 * calls DoTask or the matrix directly. The queue, the current task's parent and the pools are
 * static, so the tests read them from the classes and begin with a fresh call to Blocks wherever
 * they need a board.
 */
using Tessaro.Game.Tests.Board;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Generator;

public sealed class GeneratorRunTests
{
    [Fact]
    public void TaskDefaultsAndDescriptions()
    {
        var task = new SmartGeneratorTask();
        Assert.Equal(
            (2, 3, 1, -1, -1, true),
            (task.maxMatch3, task.stepPerTry, task.tryCount, task.minColumn, task.maxColumn, task.isMixable)
        );
        // Both are -1 before any run, and validStep is back at -1 when a failed task is taken from
        // the queue again.
        Assert.Equal((-1, -1), (task.validStep, task.finalStep));
        // A single booster gives an empty text; the names appear once there are two to join.
        Assert.Equal("", new MultiBoostersTask([Kind.Square], false, true, false, true).LogBooster());
        Assert.Equal(
            "Square x Cross",
            new MultiBoostersTask([Kind.Square, Kind.Cross], false, true, false, true).LogBooster()
        );
        Assert.Equal("New-Square x Exist-Cross", new BoosterMixableBoosterTask(Kind.Square, Kind.Cross).LogBooster());
        Assert.Equal(SmartGeneratorTaskType.LightNoBooster, new FakeNativeMatchTask([]).type);
    }

    /// <summary>
    /// With two tries the first failure costs one and puts the same task object back in the queue.
    /// The second uses up the last try, so the result is Fail and the queue stays empty.
    /// </summary>
    [Fact]
    public void AFullBoardFailsWithoutARoutineAndIsRequeuedWithItsStepsCleared()
    {
        using var board = Blocks();
        var task = new SmartGeneratorTask { tryCount = 2 };
        var result = MatchThreeSwapSmartGenerator.DoTask(task);
        Assert.Equal(SmartGeneratorTaskResult.Trying, result);
        Assert.Equal(1, task.tryCount);
        // The default of 3 steps has grown by 5 in the failed run.
        Assert.Equal(8, task.stepPerTry);
        // No routine has taken the task over, so its parent is still the free ID.
        Assert.Equal(PoolableClass.FreeID, MatchThreeSwapSmartGenerator.curTaskParentID);
        var again = MatchThreeSwapSmartGenerator.GetTask();
        Assert.Same(task, again);
        Assert.Equal(-1, again!.validStep);
        Assert.Equal(SmartGeneratorTaskResult.Fail, MatchThreeSwapSmartGenerator.DoTask(again));
        Assert.False(MatchThreeSwapSmartGenerator.HasTask());
    }

    /// <summary>
    /// Both start from the default of 3 steps. FreeMatch ends at 8, as on a full board, while the
    /// booster type gets one step more and ends at 9.
    /// </summary>
    [Theory]
    [InlineData(SmartGeneratorTaskType.BoosterAtRandomPosition, 9)]
    [InlineData(SmartGeneratorTaskType.FreeMatch, 8)]
    public void ANearlyFullBoardAddsAStepForMostTypes(SmartGeneratorTaskType type, int steps)
    {
        using var board = Blocks(open: 3);
        var task = new SmartGeneratorTask { type = type };
        MatchThreeSwapSmartGenerator.DoTask(task);
        Assert.Equal(steps, task.stepPerTry);
    }

    [Fact]
    public void NullTaskFailsAndDeepLevelsQueueNothing()
    {
        using var board = Blocks();
        Assert.Equal(SmartGeneratorTaskResult.Fail, MatchThreeSwapSmartGenerator.DoTask(null));
        // Set after the board is built, so the refusal comes from AddTask reading the design at
        // the time of the call.
        board.Session.design.deep = true;
        Assert.False(MatchThreeSwapSmartGenerator.AddTask(new SmartGeneratorTask()));
        Assert.False(MatchThreeSwapSmartGenerator.HasTask());
    }

    [Fact]
    public void MatrixIgnoresCellsOutsideItsGridAndCountsEmptyCells()
    {
        using var board = Blocks(open: 2);
        var matrix = MatrixColor.Spawn();
        // The result is the number of empty cells, here (0, 0) and (1, 0); the cell after them
        // already holds a block.
        Assert.Equal(2, matrix.Bake(null));
        Assert.Equal(ColorCode.Block, matrix[int2.Get(2, 0)]!.color);
        Assert.Equal(ColorCode.Empty, matrix[int2.Get(0, 0)]!.color);
        // The board has columns 0 to 3, so the write to column 9 is dropped without an exception,
        // and reading there or at a negative index gives null.
        matrix[int2.Get(9, 0)] = GSlotContent.Spawn(1, 0);
        Assert.Null(matrix[int2.Get(9, 0)]);
        Assert.Null(matrix[int2.Get(-1, 3)]);
        // After the bake the live slot holds a move schedule, whereas a failed prediction must
        // leave the same field null.
        Assert.NotNull(board[0, 0].smartMoveSchedule);
    }

    [Fact]
    public void AFailedPredictionLeavesTheLiveBoardAndPoolsAlone()
    {
        using var board = Blocks(open: 2);
        // Read after Blocks has initialised the generator, so any difference comes from DoTask
        // alone: each record it took must be back in the pool.
        var free = ClassPool<GSlotContent>.lastIdx;
        var task = new SmartGeneratorTask { predictMoves = [] };
        Assert.Equal(SmartGeneratorTaskResult.Fail, MatchThreeSwapSmartGenerator.DoTask(task));
        Assert.Equal(free, ClassPool<GSlotContent>.lastIdx);
        Assert.Null(board[0, 0].smartMoveSchedule);
    }

    /// <summary>A 4 x 3 board of blocks whose first cells are left empty.</summary>
    private static BoardFixture Blocks(int open = 0)
    {
        var board = new BoardFixture("####", "####", "####");
        var cell = 0;
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 4; x++)
        {
            // Cells are counted along x first, then y. With open at 3, the cells (0, 0), (1, 0)
            // and (2, 0) stay empty and the other nine get a block; with 0, all twelve do.
            if (cell++ >= open)
                TestPieces.Block(board[x, y], 1);
        }
        // Runs once the pieces are in place, so the slots and the generator are set up from the
        // finished board.
        Slot.CalculateActiveSlots();
        MatchThreeSwapSmartGenerator.Init();
        MatrixColor.Setup();
        return board;
    }
}
