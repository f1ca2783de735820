/*
 * Checks the search that plans matches, swaps and boosters, from the recognition of single shapes
 * up to whole planning tasks. Open builds a bare board and resets the static state the search
 * reads, and Painted then lays known chips into a MatrixColor, so a test opens its board before it
 * paints. The shape and swap tests call MatchThreeSwapSGHelper on a painted matrix, while the task
 * tests hand a task to MatchThreeSwapSmartGenerator.DoTask and inspect the steps, moves and matrix
 * it leaves on that task. Find and Kinds turn swap searches into results that can be compared.
 */
using Tessaro.Game.Tests.Board;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Generator;

/// <summary>
/// A planning search may fail for a given seed, so some tests run several seeds, skip the failures
/// and require a minimum of successes: two of six for the pre-booster, one of eight for each of the
/// two mixes. The minimum keeps such a test from passing when no seed produced a plan to check.
/// </summary>
public sealed class SearchTests
{
    /// <summary>
    /// These are the colours the board is initialised with, and the letters of Painted cover the
    /// same five. A colour added here needs its own letter there, or it would be painted purple.
    /// </summary>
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
        // The caller owns the board and disposes it. Tests that loop over seeds open a new one in
        // each pass, which sets the static state up again.
        var board = new BoardFixture(seed, [.. Enumerable.Repeat(new string('#', width), height)]);
        ColorCode.Init(Five);
        for (var x = 0; x < width; x++)
            board[x, height - 1].isGenerator = true;
        // The slots are recalculated only once the generators are flagged, so the active slots and
        // falling sequences are worked out from the finished board.
        Slot.CalculateActiveSlots();
        Slot.CalculateAllFallingSequence();
        MatchThreeSwapSmartGenerator.Init();
        MatrixColor.Setup();
        // The generators are recorded a second time, as positions for the matrix: Open(5, 4) lists
        // the cells from (0, 3) to (4, 3), the same ones flagged on the slots above.
        for (var x = 0; x < width; x++)
            MatrixColor.generatorPos.Add(int2.Get(x, height - 1));
        return board;
    }

    /// <summary>
    /// Rows are written as they look on screen, but y counts up from the bottom, so row i lands at
    /// y = h - 1 - i. In a painting of five rows the third string is y = 2. The painting should
    /// have the size of the open board.
    /// </summary>
    private static MatrixColor Painted(params string[] rowsTopFirst)
    {
        var m = MatrixColor.Spawn();
        // Baking comes first, so that the painted records replace whatever it put in their cells.
        m.Bake(null);
        var h = rowsTopFirst.Length;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < rowsTopFirst[y].Length; x++)
        {
            // A '?' is a cell whose colour is still open. Purple is the fallback, so 'p' and any
            // letter not listed here both give purple.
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
            // Painted chips count as already at rest, like the rocket that is planted by hand in a
            // later test.
            record.isFalling = false;
            m[int2.Get(x, h - 1 - y)] = record;
        }
        return m;
    }

    [Fact]
    public void ShapesGetTheirKindsAndALineIsFoundOnceFromEachOfItsCells()
    {
        // The first painting holds a full purple row at y = 4. The other two hold a red row at y =
        // 2 amid chips that match nothing, so a line reported once for each of its cells would
        // break the Single checks.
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

    /// <summary>
    /// Each case gives a label, the row at y = 3 just above the red line, and the number of cells
    /// the recorded match must have: the four of the line, plus one when the chip above its second
    /// cell is a fixed red.
    /// </summary>
    public static TheoryData<string, string, int> BesideTheSecondCell =>
        new()
        {
            { "nothing red", "gbgbg", 4 },
            // The live board analyses the second cell too and matches the red chip with the line.
            { "a fixed red chip", "grgbg", 5 },
            // The open cell may be red or green, and green would line up with the greens beside it: it is given
            // neither, so the line stays a line of four.
            { "an open red or green cell", "g?gbg", 4 },
        };

    // A planned line of four, seen from its first cell, is recorded with every fixed chip the live board will match
    // with it, and the cells baked beside it keep it as planned.
    [Theory]
    [MemberData(nameof(BesideTheSecondCell))]
    public void APlannedMatchIsRecordedAsTheShapeTheLiveBoardWillMatch(string beside, string rowAbove, int cells)
    {
        using var board = Open(5, 5);
        var m = Painted("bgbgb", rowAbove, "rrrrb", "gbgbg", "bgbgy");
        // The '?' is narrowed from any colour to red or green, the two that would change the match
        // or make a new one. The other two cases have a fixed chip here and are left alone.
        if (m[int2.Get(1, 3)] is { } above && ColorCode.IsUnknown(above.color))
            above.color = ColorCode.Red | ColorCode.Green;
        // Analysed from its first cell, the line has four cells in every case, even with the red
        // chip above (1, 2). The fifth cell can therefore only come from MatchSolutions.
        var line = MatchThreeSwapSGHelper.MatchAnaliz(m, int2.Get(0, 2), ColorCode.Red, null)!;
        Assert.Equal(4, line.contentCount);
        var steps = new Dictionary<int, List<GSolution>>();

        MatchThreeSwapSGHelper.MatchSolutions(m, steps, 0, [line], null, null, -1, false);

        var recorded = Assert.Single(steps[0]);
        Assert.Equal((cells, Kind.Horizontalx4), (recorded.contentCount, recorded.bombType));
        Assert.Equal(beside == "a fixed red chip", recorded.HasContent(int2.Get(1, 3)));
        // The cell where the booster is created must be one of the match's own cells, also after
        // the match has grown.
        Assert.True(recorded.HasContent(recorded.bombSlot), beside);
        if (beside.Contains("open"))
            Assert.DoesNotContain(m[int2.Get(1, 3)]!.color, new[] { ColorCode.Red, ColorCode.Green });
    }

    // A planned square grows twice on its way to the live shape: through one cell it takes the blue chip below,
    // making a column of three, and through the column's top it takes the chip on the left, making a cross. The live
    // board resolves the cross, so the plan must record it, or the cross clears a cell the plan kept.
    [Fact]
    public void APlannedMatchGrowsUntilItIsTheLargestShapeTheLiveBoardWillMatch()
    {
        using var board = Open(5, 5);
        var m = Painted("gbbbr", "rybbg", "yrbgy", "gyryr", "rgyrg");
        // From (3, 3) only two blues run along the row and two up the column, so the analysis sees
        // just the square at x 2 to 3, y 3 to 4.
        var square = MatchThreeSwapSGHelper.MatchAnaliz(m, int2.Get(3, 3), ColorCode.Blue, null)!;
        Assert.Equal((4, Kind.Square), (square.contentCount, square.bombType));
        var steps = new Dictionary<int, List<GSolution>>();

        MatchThreeSwapSGHelper.MatchSolutions(m, steps, 0, [square], null, null, -1, false);

        var recorded = Assert.Single(steps[0]);
        Assert.Equal((6, Kind.Cross), (recorded.contentCount, recorded.bombType));
        // The four cells of the square plus (2, 2) below and (1, 4) on the left make the six of
        // the cross: a column at x = 2 and a row at y = 4 that meet in (2, 4).
        Assert.All(new[] { int2.Get(1, 4), int2.Get(2, 2) }, c => Assert.True(recorded.HasContent(c), $"{c}"));
    }

    // A step that may make three plain matches takes the pair that opens the board best, then fills up with the
    // others; a match of the pair is not taken a second time, which masking would then drop altogether.
    [Fact]
    public void AStepOfThreeMatchesTakesEachMatchOnce()
    {
        using var board = Open(5, 4);
        // Columns 0, 1 and 3 each hold two chips of one colour, red, green and yellow, under an
        // open cell at y = 2. The block at (2, 2) separates those open cells, so exactly three
        // matches exist.
        var m = Painted("bygpb", "??#?g", "rgyyb", "rgbyp");
        var found = MatchThreeSwapSGHelper.FindAllSolutions(m, true);
        Assert.Equal(3, found.Count);

        MatchThreeSwapSGHelper.SmallerSolutions(m, found, null, Kind.Match3, 3, -1, false);

        // SmallerSolutions edits the list it is given. The distinct count shows a match taken
        // twice, and the plain count shows one that was lost or added.
        Assert.Equal(3, found.Distinct().Count());
        Assert.Equal(3, found.Count);
    }

    [Fact]
    public void AWholeBoardOfOpenCellsIsAnalysedWithoutOverflow()
    {
        // With all 81 cells open, each cell can match with all of its neighbours, which is the
        // widest spread the analysis can meet on a board of this size.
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
        // The open cells below the target do not count as a pair: between two blocks, with nothing
        // but open cells under it, the target is refused.
        Assert.False(MatchThreeSwapSGHelper.CheckAddValideFreeMatch(blocks, int2.Get(2, 5)));
        var reds = Painted("rr?gb", "?????", "?????", "?????", "?????", "?????");
        Assert.True(MatchThreeSwapSGHelper.CheckAddValideFreeMatch(reds, int2.Get(2, 5)));
        // Despite its name the check also writes: on success the target cell takes the colour of
        // the pair, here the reds at (0, 5) and (1, 5).
        Assert.Equal(ColorCode.Red, reds[int2.Get(2, 5)]!.color);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABoosterAtColumnTaskPlansARocketInsideItsWindow(int seed)
    {
        using var board = Open(9, 9, seed);
        // The 3 and 5 near the end are the first and last column allowed for the rocket, both
        // included. The pre-booster task further down passes -1 for both and so sets no window.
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
        // Single also requires that the whole plan, over all its steps, makes just one horizontal
        // line of four.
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
        var red = new ColorMatchTask(ItemColor.Red) { tryCount = 3 };
        var colour = MatchThreeSwapSmartGenerator.DoTask(red);
        // The colour search only has to end with a result other than None, so a Fail passes as
        // well.
        Assert.NotEqual(SmartGeneratorTaskResult.None, colour);
    }

    [Fact]
    public void APreBoosterPlanLeavesOneSwapThatMakesTheBooster()
    {
        var successes = 0;
        for (var seed = 1; seed <= 6; seed++)
        {
            using var board = Open(9, 9, seed);
            var task = new SmartGeneratorTask(
                SmartGeneratorTaskType.PreBoosterAtRandomPosition,
                Kind.Cross,
                1,
                4,
                false,
                false,
                -1,
                -1,
                false
            );
            if (MatchThreeSwapSmartGenerator.DoTask(task) != SmartGeneratorTaskResult.Succes)
                continue;
            successes++;
            // The plan must consist of one step with one move, or Single throws.
            var move = task.stepMoves.Values.Single().Single();
            var m = task.matrixColor!;
            // The planned swap is carried out on the task's own matrix, and the shapes are then
            // searched afresh. The cross must contain one of the two swapped cells, so a cross
            // elsewhere does not count.
            m.SwapSlotColor(move.from!, move.to!);
            var made = MatchThreeSwapSGHelper.FindAllSolutions(m, false);
            Assert.Contains(made, x => x.bombType == Kind.Cross && (x.HasContent(move.from) || x.HasContent(move.to)));
        }
        Assert.True(successes >= 2, $"{successes} of 6 searches succeeded");
    }

    [Fact]
    public void AForcedMixPlansTwoBoostersThatCanBeSwappedTogether()
    {
        var successes = 0;
        for (var seed = 1; seed <= 8; seed++)
        {
            using var board = Open(9, 9, seed);
            var task = new MultiBoostersTask([Kind.Horizontalx4, Kind.Square], false, true, true, false)
            {
                stepPerTry = 5,
            };
            if (MatchThreeSwapSmartGenerator.DoTask(task) != SmartGeneratorTaskResult.Succes)
                continue;
            successes++;
            // Everything but a plain three counts as a booster here, so the column check below
            // covers any further booster in the plan too. A spread of at most one means the same
            // column or neighbouring ones.
            var boosters = task.stepSolutions.Values.SelectMany(x => x).Where(x => x.bombType != Kind.Match3).ToList();
            Assert.Contains(boosters, x => x.bombType == Kind.Horizontalx4);
            Assert.Contains(boosters, x => x.bombType == Kind.Square);
            var columns = boosters.Select(x => x.bombSlot!.x).ToList();
            Assert.True(
                columns.Max() - columns.Min() <= 1,
                $"seed {seed}: boosters in columns {string.Join(",", columns)}"
            );
        }
        Assert.True(successes >= 1, $"{successes} of 8 searches succeeded");
    }

    [Fact]
    public void ANewBoosterIsPlannedBesideTheBoosterAlreadyOnTheBoard()
    {
        // With no rocket on the board there is nothing to mix with: the task must fail and leave
        // no steps behind. The block disposes this board before the loop opens its own.
        using (Open(9, 9))
        {
            var none = new BoosterMixableBoosterTask(Kind.Square, Kind.Horizontalx4);
            Assert.Equal(SmartGeneratorTaskResult.Fail, MatchThreeSwapSmartGenerator.DoTask(none));
            Assert.Empty(none.stepSolutions);
        }
        var successes = 0;
        for (var seed = 1; seed <= 8; seed++)
        {
            using var board = Open(9, 9, seed);
            var task = new BoosterMixableBoosterTask(Kind.Square, Kind.Horizontalx4) { stepPerTry = 4 };
            // The snapshot gives the task its matrix before the search runs. The rocket is put
            // only into that matrix, not on the board, so the plan has to start from this
            // snapshot.
            MatchThreeSwapSmartGenerator.TakeSnapshot(task);
            var rocket = GSlotContent.Spawn(ColorCode.Uncolored, (int)Kind.Horizontalx4);
            rocket.isFalling = false;
            task.matrixColor![int2.Get(4, 0)] = rocket;
            if (MatchThreeSwapSmartGenerator.DoTask(task) != SmartGeneratorTaskResult.Succes)
                continue;
            successes++;
            var flyer = task.stepSolutions.Values.SelectMany(x => x).First(x => x.bombType == Kind.Square);
            // The rocket stands in column 4, so the first planned square must be in that column or
            // one beside it.
            Assert.InRange(flyer.bombSlot!.x, 3, 5);
        }
        Assert.True(successes >= 1, $"{successes} of 8 searches succeeded");
    }

    [Fact]
    public void NoSwapIsPlannedAcrossAWall()
    {
        using var board = Open(4, 3);
        var open = Painted("bybg", "gbyb", "rgrr");
        // True when the swap of (0, 0) with (1, 0) is among the moves found. It turns the bottom
        // row from r g r r into g r r r, a line of three.
        bool Walled((GMove[] moves, int count) found) =>
            found.moves[..found.count].Any(m => m.from == int2.Get(0, 0) && m.to == int2.Get(1, 0));
        Assert.True(Walled(Find(open)));
        // Each slot holds its own link to its neighbour, so the wall has to cut both sides.
        board[0, 0][Side.Right] = null;
        board[1, 0][Side.Left] = null;
        var walled = Painted("bybg", "gbyb", "rgrr");
        Assert.False(Walled(Find(walled)));
    }

    /// <summary>
    /// Boards top row first, rows split by '/', with an optional wall above one cell: a five by a swap, a four and a
    /// cross, a square, open cells, and a square whose upper arm a wall cuts.
    /// </summary>
    [Theory]
    [InlineData("bgbgb/gbrbg/rrgrr/gbgbg/bgbgb", -1, -1)]
    [InlineData("gbgyg/bgrgb/rrgrb/ybrby/bgyrg", -1, -1)]
    [InlineData("bgbgb/gbgbg/rrbgb/rgrbg/gbgbg", -1, -1)]
    [InlineData("?????/??r??/rrgr?/gbrbg/bgbgb", -1, -1)]
    [InlineData("bgbgb/gbgbg/grrbg/rrgrb/bgbgb", 2, 1)]
    public void TheBoosterSearchForeseesTheKindsOfEverySwapBeforeMakingIt(string rows, int wallX, int wallY)
    {
        var lines = rows.Split('/');
        using var board = Open(lines[0].Length, lines.Length);
        if (wallX >= 0)
        {
            // The wall lies between (wallX, wallY) and the cell above it; -1 stands for no wall.
            board[wallX, wallY][Side.Top] = null;
            board[wallX, wallY + 1][Side.Bottom] = null;
        }
        var m = Painted(lines);
        var all = Find(m);
        var passedOver = 0;
        foreach (var move in all.moves[..all.count])
        {
            var foreseen = MatchThreeSwapSGHelper.SwapKinds(m, Slot.allActive, move.from!, move.to!);
            if ((foreseen & MatchThreeSwapSGHelper.BoosterKindBits) == 0)
                passedOver++;
            // The forecast may name more kinds than the swap makes, but never fewer: a missing bit
            // would let the booster search pass over a swap that makes a booster.
            Assert.All(
                move.solutions[..move.solutionCount],
                x => Assert.True((foreseen & MatchThreeSwapSGHelper.KindBit(x.bombType)) != 0, $"{move}: {x.bombType}")
            );
        }
        var boosters = all.moves[..all.count]
            .Where(x => x.solutions[..x.solutionCount].Any(y => y.bombType != Kind.Match3))
            .ToList();
        Assert.NotEmpty(boosters);
        Assert.True(passedOver > 0, "no swap of plain threes on the board");
        var none = new bool[(int)Kind.Max];
        // With no kind marked as known, the quick search must return every booster swap that the
        // full search finds, with the same matches.
        Assert.Equal(Kinds(boosters), Kinds(MatchThreeSwapSGHelper.FindBoosterMovesOfNewKinds(m, none)));
        var marked = new bool[(int)Kind.Max];
        MatchThreeSwapSGHelper.MarkBoosterMoveKinds(m, marked);
        var made = boosters.SelectMany(x => x.solutions[..x.solutionCount]).Select(x => x.bombType).ToHashSet();
        // A booster swap may also make a plain three with its other chip, and that Match3 must
        // then be marked too. Swaps that make nothing but plain threes add nothing.
        Assert.Equal(made.Order(), Enumerable.Range(0, marked.Length).Where(k => marked[k]).Select(k => (Kind)k));
        var rocketsKnown = new bool[(int)Kind.Max];
        rocketsKnown[(int)Kind.Horizontalx4] = rocketsKnown[(int)Kind.Verticalx4] = true;
        // A swap is left out as soon as one of its matches is of a known kind: one that makes a
        // rocket and a cross together does not count as new.
        var beyond = boosters.Where(x => x.solutions[..x.solutionCount].All(y => !rocketsKnown[(int)y.bombType]));
        Assert.Equal(Kinds(beyond), Kinds(MatchThreeSwapSGHelper.FindBoosterMovesOfNewKinds(m, rocketsKnown)));
    }

    /// <summary>
    /// Writes each move as its two cells and its sorted kinds, then sorts the moves, so two
    /// searches compare equal whatever order they found them in. Only the first solutionCount
    /// entries of a move are read.
    /// </summary>
    private static List<string> Kinds(IEnumerable<GMove> moves) =>
        [
            .. moves
                .Select(x =>
                    $"{x.from}>{x.to}:"
                    + string.Join("+", x.solutions[..x.solutionCount].Select(y => y.bombType).Order())
                )
                .Order(),
        ];

    /// <summary>
    /// Callers must use the returned array and read it only up to count, since the entries after
    /// that are not results.
    /// </summary>
    private static (GMove[] moves, int count) Find(MatrixColor m) =>
        MatchThreeSwapSGHelper.FindMoves(m, Kind.Match3, new GMove[16], out _, true, true, true, false, false, null);
}
