/*
 * Searches a settled matrix for matches that yield a wanted booster kind, and works out column
 * windows around boosters. The search first lists its start cells in a shared buffer on B, then
 * analyses them in that order, so the listing must run before the loop and its returned count
 * bounds what may be read. A hit may finally have its booster cell moved towards a booster on the
 * board. The window helpers return (-1, -1) for no window, the same pair the search requires
 * before it moves that cell.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public static partial class MatchThreeSwapSGHelper
{
    /// <summary>The step's matches, with in <paramref name="boosterSolution"/> one that makes the wanted kind.</summary>
    public static List<GSolution> FindTargetSolutions(
        MatrixColor matrix,
        BoosterKind boosterType,
        out GSolution? boosterSolution,
        int minColumn,
        int maxColumn,
        bool isMixable,
        bool findAllTargetSolution,
        bool ignoreDirection,
        bool includeUnknowPos
    )
    {
        boosterSolution = null;
        var result = new List<GSolution>();
        var n = ListTargetCells(matrix, includeUnknowPos);
        for (var i = 0; i < n; i++)
        {
            var (records, count) = MatchAnaliz(matrix, B.FindTargetSolutionsCheckPos[i], null, null, false);
            var found = records[..count];
            if (!findAllTargetSolution)
                result.AddRange(found);
            foreach (var record in found)
            {
                if (!record.IsBoosterSolution(boosterType, out boosterSolution, minColumn, maxColumn, ignoreDirection))
                    continue;
                // Without findAllTargetSolution the plain record was added above, so the booster
                // version replaces it in place instead of listing the match twice.
                var at = result.IndexOf(record);
                if (at >= 0)
                    result[at] = boosterSolution!;
                else
                    result.Add(boosterSolution!);
                // Stops at the cell's first hit, as another call would overwrite boosterSolution
                // through its out argument.
                break;
            }
            if (boosterSolution is not null && !findAllTargetSolution)
                break;
        }
        // A column window rules the move out, since the new cell could lie outside it.
        if (boosterSolution is not null && !findAllTargetSolution && isMixable && minColumn == -1 && maxColumn == -1)
            MoveBesideBooster(matrix, boosterSolution);
        return result;
    }

    private static int ListTargetCells(MatrixColor matrix, bool includeUnknowPos)
    {
        var fixedCount = 0;
        var openCount = 0;
        foreach (var pos in MatrixColor.KeysUp)
        {
            var c = matrix[pos];
            if (c is null || matrix.GetProtect(pos) || c.isFalling)
                continue;
            if (ColorCode.IsFixedMatchable(c.color))
                Push(ref B.FindTargetSolutionsCheckPos, ref fixedCount, pos);
            else if (includeUnknowPos && c.color < ColorCode.Unknown)
                Push(ref B.FindTargetSolutionsUnknowCheckPos, ref openCount, pos);
        }
        // Only the first openCount entries are this call's. Open cells go behind the fixed ones,
        // so they are tried last and in random order.
        ArrayUtil.Shuffle(B.FindTargetSolutionsUnknowCheckPos, openCount);
        for (var i = 0; i < openCount; i++)
            Push(ref B.FindTargetSolutionsCheckPos, ref fixedCount, B.FindTargetSolutionsUnknowCheckPos[i]);
        return fixedCount;
    }

    /// <summary>Puts the new booster's cell beside a booster already on the board, so the two can be swapped.</summary>
    private static void MoveBesideBooster(MatrixColor matrix, GSolution target)
    {
        // For a horizontal line in columns 2 to 5 the window is 1 to 6; otherwise it is the start
        // column and one on either side.
        var (low, high) =
            target.ngangCount > 0
                ? (target.ngangSlots[0].x - 1, target.ngangSlots[target.ngangCount - 1].x + 1)
                : (target.start.x - 1, target.start.x + 1);
        var candidates = MatrixColor
            .KeysUp.Where(p => p.x >= low && p.x <= high && matrix[p]?.color == ColorCode.Uncolored)
            .ToList();
        if (candidates.Count == 0)
            return;
        var c = candidates.GetRandom()!;
        for (var i = 0; i < target.contentCount; i++)
        {
            // Columns alone are compared, and the last fitting cell wins: with contents in columns
            // 2, 3, 4, 5 and c in column 3, the cell in column 4 is kept.
            if (Math.Abs(target.contents[i].x - c.x) <= 1)
                target.bombSlot = target.contents[i];
        }
        target.isCheckBombSlot = true;
        target.mustCorrectBombSlot = false;
    }

    /// <summary>The window one column around the booster cells of the records; (-1, -1) for none.</summary>
    public static (int minColumn, int maxColumn) FindMinMaxColumn(List<GSolution>? records) =>
        MinMax(records?.Select(r => r.bombSlot?.x ?? -1).Where(x => x >= 0));

    public static (int minColumn, int maxColumn) FindMinMaxColumn(List<GSlotContent>? cells) =>
        MinMax(cells?.Select(c => c.position?.x ?? -1).Where(x => x >= 0));

    private static (int, int) MinMax(IEnumerable<int>? columns)
    {
        var list = columns?.ToList();
        if (list is null || list.Count == 0)
            return (-1, -1);
        // Both ends are clamped to the board: on 9 columns, boosters in columns 0 and 8 give (0,
        // 8), and one in column 4 gives (3, 5).
        var min = list.Min(x => Math.Max(x - 1, 0));
        var max = list.Max(x => x + 1 < MatrixColor.column ? x + 1 : x);
        return (min, max);
    }
}
