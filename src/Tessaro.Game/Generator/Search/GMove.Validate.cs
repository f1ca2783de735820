/*
 * Checks the matches recorded for a simulated swap against the colour matrix and strips those that
 * fail. IsValidate works in two passes: it gathers failing records in the scratch list reached
 * through B, then RemoveRejected takes them out of solutions, so the list does not shift while it
 * is being checked. ShapeHolds picks the test for each kind and leaves the cell work to LineHolds
 * and RunHolds. The move needs its matrix and solutions beforehand, and it can lose matches even
 * when the answer is false.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class GMove
{
    private static SearchScratch B => MatchThreeSwapSGHelper.B;

    /// <summary>
    /// Drops the matches the swap would not make exactly as recorded, and reports whether the wanted booster (or,
    /// with <paramref name="allTargetType"/>, any match) remains.
    /// </summary>
    public bool IsValidate(BoosterKind targetType, bool bakeSmallerBooster, bool allTargetType)
    {
        if (solutionCount == 0)
            return false;
        // The scratch list outlives the call, so its count must drop to zero before this move
        // rejects anything.
        MatchThreeSwapSGHelper.B.invalidSolutionCount = 0;
        for (var i = 0; i < solutionCount; i++)
        {
            var s = solutions[i];
            if (!ShapeHolds(s))
                Reject(s);
            // A record that has just failed ShapeHolds can reach this test too; Reject looks it up
            // first and lists it once.
            if (bakeSmallerBooster && s.bombType == targetType && GrowsBeyondPivot(s))
                Reject(s);
        }
        RemoveRejected();
        for (var i = 0; i < solutionCount; i++)
        {
            if (allTargetType || solutions[i].bombType == targetType)
                return true;
        }
        return false;
    }

    private static void Reject(GSolution s)
    {
        if (Array.IndexOf(B.invalidSolutions, s, 0, B.invalidSolutionCount) < 0)
            MatchThreeSwapSGHelper.Push(ref B.invalidSolutions, ref B.invalidSolutionCount, s);
    }

    private void RemoveRejected()
    {
        // Runs backwards because RemoveSolutionAt moves later entries down one place, which leaves
        // the indices still to visit correct.
        for (var i = solutionCount - 1; i >= 0; i--)
        {
            if (Array.IndexOf(B.invalidSolutions, solutions[i], 0, B.invalidSolutionCount) >= 0)
                RemoveSolutionAt(i);
        }
    }

    /// <summary>
    /// Match3 tests a line only when it has exactly three cells; Cross needs both lines to hold and
    /// no arm longer than two.
    /// </summary>
    private bool ShapeHolds(GSolution s) =>
        s.bombType switch
        {
            BoosterKind.Match3 => (s.ngangCount != 3 || RunHolds(s, s.ngangSlots, s.ngangCount, CheckMatchDoc))
                && (s.docCount != 3 || RunHolds(s, s.docSlots, s.docCount, CheckMatchNgang)),
            BoosterKind.Square => s.contentCount <= 5,
            BoosterKind.Horizontalx4 or BoosterKind.Horizontalx5 => LineHolds(
                s,
                s.leftCount,
                s.rightCount,
                s.ngangSlots,
                s.ngangCount,
                CheckMatchDoc
            ),
            BoosterKind.Verticalx4 or BoosterKind.Verticalx5 => LineHolds(
                s,
                s.topCount,
                s.bottomCount,
                s.docSlots,
                s.docCount,
                CheckMatchNgang
            ),
            BoosterKind.Cross => s.leftCount <= 2
                && s.rightCount <= 2
                && s.topCount <= 2
                && s.bottomCount <= 2
                && RunHolds(s, s.ngangSlots, s.ngangCount, CheckMatchDoc)
                && RunHolds(s, s.docSlots, s.docCount, CheckMatchNgang),
            _ => true,
        };

    /// <summary>
    /// Allows at most two cells of the run on either side of start. In a run of five, start must
    /// sit at index 2: index 1 gives 5 - 1 = 4, which is over 3.
    /// </summary>
    private bool LineHolds(GSolution s, int armA, int armB, int2[] run, int count, int2[][] check)
    {
        if (armA > 2 || armB > 2)
            return false;
        var startIndex = Array.IndexOf(run, s.start, 0, count);
        if (startIndex > 2 || count - startIndex > 3)
            return false;
        return RunHolds(s, run, count, check);
    }

    private bool RunHolds(GSolution s, int2[] run, int count, int2[][] check)
    {
        for (var i = 0; i < count; i++)
        {
            var cell = run[i];
            if (cell == s.start)
                continue;
            if (!s.CheckMatchValid(matrixColor, s.slotColor, cell, check, true))
                return false;
        }
        return true;
    }

    /// <summary>A fixed chip of the colour just beyond the swap's far end would make the booster bigger.</summary>
    private bool GrowsBeyondPivot(GSolution s)
    {
        if (s.bombType is not (BoosterKind.Horizontalx4 or BoosterKind.Verticalx4 or BoosterKind.Cross))
            return false;
        if (from is null || to is null)
            return false;
        // The pivot is the swap end outside the match. With from (3,4), to (4,4) and a match
        // holding to, the pivot is from and the cell tested is (2,4).
        var pivot = s.HasContent(to) ? from : to;
        var other = pivot == from ? to : from;
        var beyond = matrixColor[pivot + (pivot - other)];
        return beyond is not null && ColorCode.IsFixedMatchable(beyond.color) && beyond.IsMatchWith(s.slotColor);
    }
}
