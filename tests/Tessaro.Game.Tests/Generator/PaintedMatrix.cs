using Tessaro.Game.Tests.Board;
using Tessaro.Generator;

namespace Tessaro.Game.Tests.Generator;

/// <summary>A board of bare slots with the generator's tables set up, and colour matrices painted from text.</summary>
internal static class PaintedMatrix
{
    private static readonly ItemColor[] Five =
    [
        ItemColor.Red,
        ItemColor.Green,
        ItemColor.Blue,
        ItemColor.Yellow,
        ItemColor.Purple,
    ];

    /// <summary>A board of rows top first ('#' a slot); with generators, the slots of the top row drop chips.</summary>
    public static BoardFixture Open(string[] rowsTopFirst, bool generators = true, int seed = 1)
    {
        var board = new BoardFixture(seed, rowsTopFirst);
        ColorCode.Init(Five);
        var top = rowsTopFirst.Length - 1;
        var width = rowsTopFirst[0].Length;
        if (generators)
        {
            for (var x = 0; x < width; x++)
                board[x, top].isGenerator = true;
        }
        Slot.CalculateActiveSlots();
        Slot.CalculateAllFallingSequence();
        MatchThreeSwapSmartGenerator.Init();
        MatrixColor.Setup();
        if (generators)
        {
            for (var x = 0; x < width; x++)
                MatrixColor.generatorPos.Add(int2.Get(x, top));
        }
        return board;
    }

    /// <summary>
    /// A matrix of settled cells, rows top first: r g b y p a colour, '?' an open cell of every colour, '#' a block,
    /// '.' an empty cell; every cell has an empty arrival schedule.
    /// </summary>
    public static MatrixColor Paint(params string[] rowsTopFirst)
    {
        var m = MatrixColor.Spawn();
        var h = rowsTopFirst.Length;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < rowsTopFirst[y].Length; x++)
        {
            var record = GSlotContent.Spawn(Code(rowsTopFirst[y][x]), 0);
            record.isFalling = false;
            var cell = int2.Get(x, h - 1 - y);
            m[cell] = record;
            m.SetMoveSchedule(cell, GContentMoveSchedule.Spawn());
        }
        return m;
    }

    /// <summary>A settled booster of the kind put into a cell.</summary>
    public static GSlotContent Booster(MatrixColor m, int x, int y, MatchThreeSwapRule.Combination.Type kind)
    {
        var booster = GSlotContent.Spawn(ColorCode.Uncolored, (int)kind);
        booster.isFalling = false;
        m[int2.Get(x, y)] = booster;
        return booster;
    }

    private static int Code(char c) =>
        c switch
        {
            'r' => ColorCode.Red,
            'g' => ColorCode.Green,
            'b' => ColorCode.Blue,
            'y' => ColorCode.Yellow,
            'p' => ColorCode.Purple,
            '#' => ColorCode.Block,
            '.' => ColorCode.Empty,
            _ => ColorCode.sessionUnknownColor,
        };
}
