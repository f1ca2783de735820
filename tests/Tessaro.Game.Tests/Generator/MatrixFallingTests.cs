/*
 * Checks the fall on small painted matrices: a straight drop and its landing report, the refill of
 * a generator cell, the diagonal slide and the move of a chip covering four cells. Each test opens
 * a board first, because Open sets up the colour codes, slot tables and generator cells, and then
 * calls the matrix directly. Rows are written top first while y counts up from the bottom, so the
 * last string is row 0.
 */
using Tessaro.Generator;
using static Tessaro.Game.Tests.Generator.PaintedMatrix;

namespace Tessaro.Game.Tests.Generator;

/// <summary>The simulated fall of the colour matrix, which the live chips must follow once they take the plan.</summary>
public sealed class MatrixFallingTests
{
    private static int2 C(int x, int y) => int2.Get(x, y);

    /// <summary>
    /// Reads the ring buffer from its front without dequeuing: with Max 4, front 3 and two entries
    /// it takes items 3 and 0.
    /// </summary>
    private static List<int2> Cells(QueueInt2 queue) =>
        [.. Enumerable.Range(0, queue.Count).Select(i => queue.items[(queue.front + i) % queue.Max])];

    [Fact]
    public void AChipFallsOneCellAPassAndReportsItsLandingOnlyOnceItRests()
    {
        using var board = Open(["#", "#", "#", "#"], generators: false);
        var m = Paint("r", ".", ".", ".");
        m[C(0, 3)]!.isFalling = true;

        // One call runs two passes, row 3 to 2 and 2 to 1, and the pair tells what the last pass
        // did: moved, landed.
        Assert.Equal((true, false), m.Gravity(null, 2, false));
        Assert.Equal(ColorCode.Red, m[C(0, 1)]!.color);
        // The second pass finds it resting: that pass moved nothing, and the landing is reported.
        Assert.Equal((false, true), m.Gravity(null, 2, false));
        Assert.Equal(ColorCode.Red, m[C(0, 0)]!.color);
        // The path lists the cells the chip entered, without its start, while the landing cell's
        // schedule holds the cell it came from.
        Assert.Equal([C(0, 2), C(0, 1), C(0, 0)], Cells(m[C(0, 0)]!.movePath.path));
        Assert.Equal([C(0, 1)], Cells(m.GetMoveSchedule(C(0, 0))!.schedule));
    }

    [Fact]
    public void ABoardJustMadeLandsEveryChipThatCannotMove()
    {
        using var board = Open(["##", "##"], generators: false);
        var m = MatrixColor.Spawn();
        // These records come straight from Spawn, without the settled mark that Paint gives, so
        // there is still a landing to report.
        foreach (var cell in new[] { C(0, 0), C(1, 0), C(0, 1), C(1, 1) })
            m[cell] = GSlotContent.Spawn(ColorCode.Red, 0);

        Assert.Equal((false, true), m.Gravity(null, 2, false));
    }

    [Fact]
    public void AnEmptyGeneratorCellIsRefilledAndTheRefillQueuedForItsGenerator()
    {
        using var board = Open(["#", "#"]);
        var m = Paint("r", ".");
        m[C(0, 1)]!.isFalling = true;
        var queues = new Dictionary<int2, Queue<GSlotContent>> { [C(0, 1)] = new() };

        m.Gravity(queues, 1, true);

        var refill = Assert.Single(queues[C(0, 1)]);
        // Queue and matrix hold one record, so a colour later set on it shows in both.
        Assert.Same(refill, m[C(0, 1)]);
        Assert.Equal(ColorCode.sessionUnknownColor, refill.color);
    }

    // The chip stands at (0, 1) of a two-column board, over a block or a chip, and the cell below its right is empty.
    [Theory]
    [InlineData("a block beside and nothing above the diagonal", "r#/#.", true)]
    [InlineData("an empty side with nothing settled above the chip", "r./#.", true)]
    [InlineData("a chip beside on the diagonal's side", "p#/rg/#.", false)]
    [InlineData("held by settled chips above and below, past an empty side", "p#/r./g.", false)]
    [InlineData("a generator over the diagonal cell", "r./#.", false)]
    public void AChipSlidesDiagonallyOnlyIntoACellNothingAboveWillFill(string around, string rows, bool slides)
    {
        var lines = rows.Split('/');
        // The second and last cases paint the same rows; only the generator above (1, 0) turns the
        // slide into null.
        using var board = Open([.. lines.Select(_ => "##")], generators: around.Contains("generator"));
        var m = Paint(lines);

        var to = m.GetRealisticFallingSlot(C(0, 1));

        Assert.True(slides ? to == C(1, 0) : to is null, $"{around}: {to}");
    }

    [Fact]
    public void ATwoByTwoChipMovingDownLeavesItsTopRowEmptyAndCoversTheRowBelow()
    {
        using var board = Open(["##", "##", "##"], generators: false);
        var m = Paint("pp", "..", "..");
        var big = GSlotContent.Spawn(ColorCode.Unknown, 0);
        big.isBig = true;
        big.bigRoot = C(0, 1);
        big.bigSlots = [C(0, 1), C(1, 1), C(0, 2), C(1, 2)];
        big.Shape = [int2.Zero, int2.Right, int2.Top, int2.TopRight];
        foreach (var cell in big.bigSlots)
            m[cell] = big;

        m.SwapSlotColor(C(0, 1), C(0, 0));

        // Row 1 belongs to both the old and the new footprint, so emptying the cells left behind
        // must not wipe it.
        Assert.All(new[] { C(0, 0), C(1, 0), C(0, 1), C(1, 1) }, c => Assert.Same(big, m[c]));
        Assert.All(new[] { C(0, 2), C(1, 2) }, c => Assert.Equal(ColorCode.Empty, m[c]!.color));
        Assert.Equal((C(0, 0), 4), (big.bigRoot, big.bigSlots.Count));
    }
}
