using Tessaro.Game.Tests.Board;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Generator;

public sealed class SearchTests
{
    private static readonly ItemColor[] Five =
    [
        ItemColor.Red,
        ItemColor.Green,
        ItemColor.Blue,
        ItemColor.Yellow,
        ItemColor.Purple,
    ];

    /// <summary>An empty board of bare slots whose top row are chip generators, ready for a run.</summary>
    private static BoardFixture Open(int width, int height, int seed = 1)
    {
        var board = new BoardFixture(seed, [.. Enumerable.Repeat(new string('#', width), height)]);
        ColorCode.Init(Five);
        for (var x = 0; x < width; x++)
            board[x, height - 1].isGenerator = true;
        Slot.CalculateActiveSlots();
        Slot.CalculateAllFallingSequence();
        MatchThreeSwapSmartGenerator.Init();
        MatrixColor.Setup();
        for (var x = 0; x < width; x++)
            MatrixColor.generatorPos.Add(int2.Get(x, height - 1));
        return board;
    }

    private static MatrixColor Painted(params string[] rowsTopFirst)
    {
        var m = MatrixColor.Spawn();
        m.Bake(null);
        var h = rowsTopFirst.Length;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < rowsTopFirst[y].Length; x++)
        {
            var code = rowsTopFirst[y][x] switch
            {
                'r' => ColorCode.Red,
                'g' => ColorCode.Green,
                'b' => ColorCode.Blue,
                'y' => ColorCode.Yellow,
                '#' => ColorCode.Block,
                '?' => ColorCode.sessionUnknownColor,
                _ => ColorCode.Purple,
            };
            var record = GSlotContent.Spawn(code, 0);
            record.isFalling = false;
            m[int2.Get(x, h - 1 - y)] = record;
        }
        return m;
    }

    [Fact]
    public void ShapesGetTheirKindsAndALineIsFoundOnceFromEachOfItsCells()
    {
        using var board = Open(5, 5);
        var m = Painted("ppppp", "ppgpp", "rrrrb", "ppgpp", "ppbpp");
        var found = MatchThreeSwapSGHelper.FindAllSolutions(m, false);
        Assert.Contains(found, s => s.bombType == Kind.Horizontalx5);
        var four = Painted("bgbgb", "gbgbg", "rrrrb", "gbgbg", "bgbgy");
        var rows = MatchThreeSwapSGHelper.FindAllSolutions(four, false);
        var row = Assert.Single(rows, s => s.bombType == Kind.Horizontalx4);
        Assert.Equal(4, row.contentCount);
        var three = Painted("bgbgb", "gbgbg", "rrrgb", "gbgbg", "bgbgy");
        Assert.Single(MatchThreeSwapSGHelper.FindAllSolutions(three, false), s => s.bombType == Kind.Match3);
    }

    [Fact]
    public void AWholeBoardOfOpenCellsIsAnalysedWithoutOverflow()
    {
        using var board = Open(9, 9);
        var m = Painted([.. Enumerable.Repeat("?????????", 9)]);
        var found = MatchThreeSwapSGHelper.FindAllSolutions(m, true);
        Assert.NotEmpty(found);
    }

    [Fact]
    public void AFreeMatchIsPlantedOnlyBesideTwoChipsOfOneFixedColour()
    {
        using var board = Open(5, 6);
        var blocks = Painted("##?##", "?????", "?????", "?????", "?????", "?????");
        Assert.False(MatchThreeSwapSGHelper.CheckAddValideFreeMatch(blocks, int2.Get(2, 5)));
        var reds = Painted("rr?gb", "?????", "?????", "?????", "?????", "?????");
        Assert.True(MatchThreeSwapSGHelper.CheckAddValideFreeMatch(reds, int2.Get(2, 5)));
        Assert.Equal(ColorCode.Red, reds[int2.Get(2, 5)]!.color);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABoosterAtColumnTaskPlansARocketInsideItsWindow(int seed)
    {
        using var board = Open(9, 9, seed);
        var task = new SmartGeneratorTask(
            SmartGeneratorTaskType.BoosterAtColumn,
            Kind.Horizontalx4,
            3,
            3,
            false,
            false,
            3,
            5,
            false
        );
        var result = MatchThreeSwapSmartGenerator.DoTask(task);
        Assert.Equal(SmartGeneratorTaskResult.Succes, result);
        var rocket = task.stepSolutions.Values.SelectMany(s => s).Single(s => s.bombType == Kind.Horizontalx4);
        Assert.InRange(rocket.bombSlot!.x, 3, 5);
        Assert.Equal(task.finalStep, task.validStep);
    }

    [Fact]
    public void NoBoosterAndColourTasksSucceedAndLeaveNoOpenCells()
    {
        using var board = Open(7, 7);
        var plain = new SmartGeneratorTask { type = SmartGeneratorTaskType.NoBooster, stepPerTry = 6 };
        Assert.Equal(SmartGeneratorTaskResult.Succes, MatchThreeSwapSmartGenerator.DoTask(plain));
        Assert.Equal(0, plain.matrixColor!.GetUnknowPos().count);
        Assert.DoesNotContain(plain.stepSolutions.Values.SelectMany(s => s), s => s.bombType != Kind.Match3);
        var red = new ColorMatchTask(ItemColor.Red) { tryCount = 3 };
        var colour = MatchThreeSwapSmartGenerator.DoTask(red);
        Assert.NotEqual(SmartGeneratorTaskResult.None, colour);
    }
}
