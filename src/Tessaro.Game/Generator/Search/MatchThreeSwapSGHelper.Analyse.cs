/*
 * Finds the matches that run through one cell of the colour matrix. The public entry narrows the
 * cell's colours to those a straight neighbour shares, then tries them one by one. For each
 * colour, WalkArm measures the four arms, FindSquares looks for squares, and BuildLines turns both
 * into ordered lines and a cell list without duplicates. Only then can the record be classed,
 * validated and given its booster cell, since each of those steps reads what the earlier ones
 * filled in. Rejected records go back to the pool through Drop.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public static partial class MatchThreeSwapSGHelper
{
    /// <summary>An open cell ends an arm from this index on; the first two cells of an arm may be open.</summary>
    private const int OpenArmLimit = 2;

    /// <summary>Every match through a cell, one per colour the cell and a straight neighbour can share.</summary>
    public static (GSolution[] records, int count) MatchAnaliz(
        MatrixColor matrix,
        int2 pos,
        List<ItemColor>? excludeColor,
        int2? excludePos,
        bool ignoreUnknowSlot
    )
    {
        // The scratch is looked up once: every swap of a search analyses both of its cells.
        var scratch = B;
        var found = 0;
        var c = matrix[pos];
        if (c is null || c.isFalling || c.color >= ColorCode.Unknown)
            return (scratch.solutions, 0);
        // The colour is a mask of the options the cell still has; clearing the excluded bits can
        // leave 0, which means nothing to try.
        var code = c.color;
        if (excludeColor is not null)
            code &= ~ColorCode.ToCode(excludeColor);
        if (code == 0)
            return (scratch.solutions, 0);
        var near = NearCode(matrix, pos);
        if (near == 0 || (code & near) == 0)
            return (scratch.solutions, 0);
        var colors = scratch.analizColors;
        var colorCount = 0;
        foreach (var one in ColorCode.ToColorCodes(code & near))
            colors[colorCount++] = one;
        scratch.analizColorCount = colorCount;
        // A random starting point rotates the order of the colours, so the first record is not
        // tied to the lowest code. With three colours and a start of 2, they are tried as 2, 0, 1.
        var first = colorCount > 1 ? Utils.RandomInt(0, colorCount) : 0;
        for (var k = 0; k < colorCount; k++)
        {
            var record = MatchAnaliz(matrix, pos, colors[(first + k) % colorCount], excludePos);
            if (record is not null)
                Push(ref scratch.solutions, ref found, record);
        }
        // Callers must read only the first found entries, and before the next call, because the
        // array is shared scratch.
        return (scratch.solutions, found);
    }

    private static int NearCode(MatrixColor matrix, int2 pos)
    {
        // This is a coarse filter: protection, falling neighbours and excludePos are not looked at
        // here but in the walk for each colour.
        var near = 0;
        foreach (var side in MyUtils.straightSides)
        {
            if (matrix[pos + side] is { } n && n.color < ColorCode.Unknown)
                near |= n.color;
        }
        return near;
    }

    /// <summary>The match through a cell in one colour, or none.</summary>
    public static GSolution? MatchAnaliz(MatrixColor matrix, int2 pos, int s, int2? excludePos)
    {
        var slot = Slot.allActive[pos];
        // Most cells a search tries line up with one neighbour at most: they are told apart before a record is taken
        // from the pool and given back.
        if (ArmsReach(matrix, slot, s, excludePos) <= 1)
            return null;
        var r = GSolution.Spawn(matrix);
        r.rightCount = WalkArm(matrix, slot, Side.Right, s, excludePos, r.rightSlots);
        r.topCount = WalkArm(matrix, slot, Side.Top, s, excludePos, r.topSlots);
        r.leftCount = WalkArm(matrix, slot, Side.Left, s, excludePos, r.leftSlots);
        r.bottomCount = WalkArm(matrix, slot, Side.Bottom, s, excludePos, r.bottomSlots);
        var a = r.leftCount + r.rightCount;
        var b = r.topCount + r.bottomCount;
        if (a + b <= 1)
            return Drop(r);
        // Squares are sought before the length test, because a cell with one neighbour across and
        // one upright is a match only if a square joins them.
        FindSquares(matrix, r, pos, s, excludePos);
        if (a <= 1 && b <= 1 && !r.square)
            return Drop(r);
        // A row of three with one stray cell above or below sheds the stray, which would otherwise
        // enter contents as a fourth cell. With one cell left, one right and one on top, b falls
        // to 0 and three cells remain. The next branch does the same for a column.
        if (!r.square && a == 2 && b == 1)
            r.topCount = r.bottomCount = b = 0;
        else if (!r.square && a == 1 && b == 2)
            r.leftCount = r.rightCount = a = 0;
        r.slotColor = GSlotContent.Spawn(s, (int)BoosterKind.Match3);
        r.start = pos;
        r.matchColor = (ItemColor)s;
        // The order matters from here on: IsValidate reads bombType and the first cell of a line,
        // and the bombSlot setter behind PlaceBomb reads bombType and scans contents.
        BuildLines(r, pos, a, b);
        r.GetBombType();
        if (!r.IsValidate())
            return Drop(r);
        r.PlaceBomb(r.GetCenteredSlot());
        r.GetPosibleBombType();
        return r;
    }

    private static GSolution? Drop(GSolution r)
    {
        r.Despawn();
        return null;
    }

    /// <summary>How many cells the four arms through the cell hold together.</summary>
    private static int ArmsReach(MatrixColor matrix, Slot? slot, int s, int2? excludePos) =>
        WalkArm(matrix, slot, Side.Right, s, excludePos, null)
        + WalkArm(matrix, slot, Side.Top, s, excludePos, null)
        + WalkArm(matrix, slot, Side.Left, s, excludePos, null)
        + WalkArm(matrix, slot, Side.Bottom, s, excludePos, null);

    /// <summary>The cells of one arm, written to <paramref name="arm"/> when given; their count either way.</summary>
    private static int WalkArm(MatrixColor matrix, Slot? slot, Side side, int s, int2? excludePos, int2[]? arm)
    {
        var count = 0;
        // The arm arrays have ArmCapacity entries, so the counting pass without an array and the
        // recording pass stop at the same length.
        var limit = arm?.Length ?? GSolution.ArmCapacity;
        var current = slot?[side];
        while (current is not null && count < limit)
        {
            var cell = current.position;
            // A cell outside the grid holds no record and ends the arm; inside it, the grids are read directly.
            if (!MatrixColor.InGrid(cell) || matrix.matrixProtect[cell.x][cell.y] || cell == excludePos)
                break;
            var record = matrix.matrixColor[cell.x][cell.y];
            if (record is null || record.isFalling)
                break;
            // The cell must still allow colour s; a code from Unknown upwards ends the arm even if
            // it contains that bit.
            if ((record.color & s) == 0 || record.color >= ColorCode.Unknown)
                break;
            // Indices 0 and 1 may be open, later ones must be fixed. Open, open, fixed counts 3,
            // while three open cells count 2.
            if (count >= OpenArmLimit && ColorCode.IsUnknown(record.color))
                break;
            arm?[count] = cell;
            count++;
            current = current[side];
        }
        return count;
    }

    private static void FindSquares(MatrixColor matrix, GSolution r, int2 pos, int s, int2? excludePos)
    {
        foreach (var pattern in MyUtils.squareParterns)
        {
            if (!SquareFits(matrix, pos, pattern, s, excludePos))
                continue;
            foreach (var offset in pattern)
            {
                var cell = pos + offset;
                // Overlapping squares share cells, so each is stored once. The search is bounded
                // by squareCount because a pooled record keeps old entries beyond it.
                if (Array.IndexOf(r.squareSlots, cell, 0, r.squareCount) < 0)
                    r.squareSlots[r.squareCount++] = cell;
            }
        }
        r.square = r.squareCount > 0;
    }

    private static bool SquareFits(MatrixColor matrix, int2 pos, int2[] pattern, int s, int2? excludePos)
    {
        // One unfit cell rules out the square. The tests are those of an arm, but without a limit
        // on open cells.
        for (var i = 0; i < pattern.Length; i++)
        {
            var cell = pos + pattern[i];
            var record = matrix[cell];
            if (matrix.GetProtect(cell) || record is null || cell == excludePos || record.isFalling)
                return false;
            if (record.color >= ColorCode.Unknown || (record.color & s) == 0)
                return false;
        }
        return true;
    }

    private static void BuildLines(GSolution r, int2 pos, int a, int b)
    {
        if (a >= 1)
        {
            // The left arm is stored from the centre outwards, so it is read backwards to put the
            // leftmost cell at ngangSlots[0], where the validity tables are anchored. Around x 4
            // with one cell on each side, the line reads 3, 4, 5.
            for (var i = r.leftCount - 1; i >= 0; i--)
                AddLine(r, r.ngangSlots, ref r.ngangCount, r.leftSlots[i]);
            AddLine(r, r.ngangSlots, ref r.ngangCount, pos);
            for (var i = 0; i < r.rightCount; i++)
                AddLine(r, r.ngangSlots, ref r.ngangCount, r.rightSlots[i]);
            r.GetPosibleCrossCount(r.leftSlots, r.leftCount, r.leftPosible, out r.leftPosibleCount);
            r.GetPosibleCrossCount(r.rightSlots, r.rightCount, r.rightPosible, out r.rightPosibleCount);
            r.ngangPosibleCount = GSolution.CombineArms(
                r.leftPosible,
                r.leftPosibleCount,
                r.rightPosible,
                r.rightPosibleCount,
                r.ngangPosible
            );
        }
        if (b >= 1)
        {
            for (var i = r.bottomCount - 1; i >= 0; i--)
                AddLine(r, r.docSlots, ref r.docCount, r.bottomSlots[i]);
            // The centre cell belongs to both lines but may enter contents only once; the row has
            // already added it when a is at least 1.
            r.docSlots[r.docCount++] = pos;
            if (a < 1)
                r.AddContent(pos);
            for (var i = 0; i < r.topCount; i++)
                AddLine(r, r.docSlots, ref r.docCount, r.topSlots[i]);
            r.GetPosibleCrossCount(r.bottomSlots, r.bottomCount, r.bottomPosible, out r.bottomPosibleCount);
            r.GetPosibleCrossCount(r.topSlots, r.topCount, r.topPosible, out r.topPosibleCount);
            r.docPosibleCount = GSolution.CombineArms(
                r.bottomPosible,
                r.bottomPosibleCount,
                r.topPosible,
                r.topPosibleCount,
                r.docPosible
            );
        }
        // Square cells often lie on the lines already. A duplicate would inflate contentCount,
        // which IsValidMatch3 takes as the size of the match.
        for (var i = 0; i < r.squareCount; i++)
        {
            if (!r.HasContent(r.squareSlots[i]))
                r.AddContent(r.squareSlots[i]);
        }
    }

    private static void AddLine(GSolution r, int2[] line, ref int count, int2 cell)
    {
        line[count++] = cell;
        r.AddContent(cell);
    }
}
