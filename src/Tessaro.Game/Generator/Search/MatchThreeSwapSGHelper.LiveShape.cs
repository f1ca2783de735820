namespace Tessaro.Generator;

// A record describes the match seen from its own start cell. The live board analyses every cell of a match and
// resolves the shape with the most cells: a chip already fixed in the match's colour beside another of its cells
// joins the live match whenever the shape through that cell keeps it (a line of four and a chip beside its second
// cell, say). A match planned without that chip would come out as another shape, its booster elsewhere.
public static partial class MatchThreeSwapSGHelper
{
    /// <summary>
    /// Once a step's colours are baked, takes into each planned match the fixed chips that the live board would match
    /// with it, so that the plan records the shape, kind and cells the live board resolves. A match keeps its booster
    /// cell while the kind stays and the cell is still one of its own.
    /// </summary>
    public static void GrowToLiveShapes(MatrixColor matrix, List<GSolution> planned)
    {
        // One growth takes the shape through one cell; the live board resolves the largest shape over the chips, which
        // may run through another cell of the grown record (a square that grows a column, then a row through that
        // column). Every growth adds cells, so the record stops growing once it has the live board's shape.
        foreach (var record in planned)
        {
            while (GrowToLiveShape(matrix, record, planned)) { }
        }
    }

    /// <summary>Grows the record once to a live shape holding more cells; false when none does.</summary>
    private static bool GrowToLiveShape(MatrixColor matrix, GSolution record, List<GSolution> planned)
    {
        if (!FindOutgrowth(matrix, record, out var cell, out var colour))
            return false;
        var live = MatchAnaliz(matrix, cell, colour, null);
        if (live is null)
            return false;
        var grows =
            record.IsChildContents(live) && !planned.Any(other => other != record && live.IsCrossContents(other));
        if (grows)
            TakeShape(record, live);
        live.Despawn();
        return grows;
    }

    private static void TakeShape(GSolution record, GSolution live)
    {
        var kind = record.bombType;
        var cell = record.bombSlot;
        record.CopyShape(live);
        record.bombSlot = kind == record.bombType && record.HasContent(cell) ? cell : live.bombSlot;
        var at = record.bombSlot!;
        record.potential =
            record.contentCount * PotentialPerCell
            + (int)record.bombType * MatchThreeSwapRule.Combination.potentialRange
            + at.x * PotentialPerColumn
            + at.y;
    }

    private const int PotentialPerCell = 1000;
    private const int PotentialPerColumn = 20;

    /// <summary>The cell of the record beside which the live shape grows, and the colour it grows in.</summary>
    private static bool FindOutgrowth(MatrixColor matrix, GSolution record, out int2 cell, out int colour)
    {
        for (var i = 0; i < record.contentCount; i++)
        {
            cell = record.contents[i];
            foreach (var side in MyUtils.straightSides)
            {
                var beside = cell + side;
                if (record.HasContent(beside) || matrix[beside] is not { isFalling: false } chip)
                    continue;
                if (!ColorCode.IsFixedMatchable(chip.color) || matrix.GetProtect(beside))
                    continue;
                colour = chip.color;
                if ((colour & record.slotColor.color) != 0 && ShapeHoldsMore(matrix, cell, colour, record))
                    return true;
            }
        }
        cell = int2.Zero;
        colour = 0;
        return false;
    }

    /// <summary>
    /// The live shape through a cell in one colour (its arms, the single-neighbour trim, its squares) holds every cell
    /// of the record and more, the others all fixed chips of that colour.
    /// </summary>
    private static bool ShapeHoldsMore(MatrixColor matrix, int2 pos, int colour, GSolution record)
    {
        var slot = Slot.allActive[pos];
        var right = WalkArm(matrix, slot, Side.Right, colour, null, null);
        var top = WalkArm(matrix, slot, Side.Top, colour, null, null);
        var left = WalkArm(matrix, slot, Side.Left, colour, null, null);
        var bottom = WalkArm(matrix, slot, Side.Bottom, colour, null, null);
        var across = right + left;
        var upright = top + bottom;
        var square = false;
        foreach (var pattern in MyUtils.squareParterns)
            square |= SquareFits(matrix, pos, pattern, colour, null);
        if (!square && across < 2 && upright < 2)
            return false;
        var keepAcross = square || across != 1 || upright != 2;
        var keepUpright = square || across != 2 || upright != 1;
        var cells = B.liveShapeCells;
        var count = 0;
        cells[count++] = pos;
        if (keepAcross)
        {
            AddArm(matrix, slot, Side.Right, colour, cells, ref count);
            AddArm(matrix, slot, Side.Left, colour, cells, ref count);
        }
        if (keepUpright)
        {
            AddArm(matrix, slot, Side.Top, colour, cells, ref count);
            AddArm(matrix, slot, Side.Bottom, colour, cells, ref count);
        }
        if (square)
            AddSquares(matrix, pos, colour, cells, ref count);
        return count > record.contentCount && HoldsRecordAndFixedChips(matrix, cells, count, colour, record);
    }

    private static void AddArm(MatrixColor matrix, Slot? slot, Side side, int colour, int2[] cells, ref int count)
    {
        var arm = B.liveShapeArm;
        var n = WalkArm(matrix, slot, side, colour, null, arm);
        for (var i = 0; i < n; i++)
            cells[count++] = arm[i];
    }

    private static void AddSquares(MatrixColor matrix, int2 pos, int colour, int2[] cells, ref int count)
    {
        foreach (var pattern in MyUtils.squareParterns)
        {
            if (!SquareFits(matrix, pos, pattern, colour, null))
                continue;
            foreach (var offset in pattern)
            {
                var cell = pos + offset;
                if (Array.IndexOf(cells, cell, 0, count) < 0)
                    cells[count++] = cell;
            }
        }
    }

    private static bool HoldsRecordAndFixedChips(MatrixColor matrix, int2[] cells, int count, int colour, GSolution r)
    {
        for (var i = 0; i < r.contentCount; i++)
        {
            if (Array.IndexOf(cells, r.contents[i], 0, count) < 0)
                return false;
        }
        for (var i = 0; i < count; i++)
        {
            if (!r.HasContent(cells[i]) && matrix[cells[i]]?.color != colour)
                return false;
        }
        return true;
    }
}
