/*
 * Turns a step's planned matches into changes on the matrix. MatchSolutions drives it: overlapping
 * plans are masked out, the rest are baked and grown to their live shapes, and the result is
 * checked against the wanted boosters. ApplyMove then makes the swap, if there is one, and takes
 * the matches it touches out of the baked list. MatchSolution clears those that remain, and the
 * list is stored under the step number. The order matters, since each stage reads the chips or
 * records the one before it changed.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public static partial class MatchThreeSwapSGHelper
{
    public const string StepRecordedTwiceLog = "???????? stepSolutions đã có step ";

    /// <summary>Keeps the best records that overlap neither one another nor any cell that cannot match.</summary>
    public static List<GSolution> MaskSolutions(MatrixColor matrix, List<GSolution> list)
    {
        // Highest potential first, because cells are claimed greedily: of two matches sharing a
        // cell, the one with 5000 keeps it and the one with 3000 is dropped.
        list.Sort((a, b) => b.potential.CompareTo(a.potential));
        if (B.mask.GetLength(0) != MatrixColor.Columns || B.mask.GetLength(1) != MatrixColor.Rows)
            B.mask = new bool[MatrixColor.Columns, MatrixColor.Rows];
        Array.Clear(B.mask);
        // True means the cell can still be claimed. Cells without a chip, or with a colour from
        // ColorCode.Unknown up, start as false.
        foreach (var pos in MatrixColor.KeysDown)
            B.mask[pos.x, pos.y] = matrix[pos] is { } c && c.color < ColorCode.Unknown;
        foreach (var s in list)
        {
            var free = true;
            for (var i = 0; i < s.contentCount && free; i++)
                free = MatrixColor.InGrid(s.contents[i]) && B.mask[s.contents[i].x, s.contents[i].y];
            // A rejected record claims no cells, so it cannot block a weaker one further down the
            // list.
            if (!free)
            {
                s.isValid = false;
                continue;
            }
            for (var i = 0; i < s.contentCount; i++)
                B.mask[s.contents[i].x, s.contents[i].y] = false;
        }
        list.RemoveAll(s => !s.isValid);
        return list;
    }

    /// <summary>
    /// Makes one step's matches happen: masks, bakes their colours, checks the wanted boosters came out, applies the
    /// step's swap, records the step and clears the matched cells.
    /// </summary>
    public static (List<GSolution>? matched, bool success) MatchSolutions(
        MatrixColor matrix,
        IDictionary<int, List<GSolution>>? stepSolutions,
        int recordStep,
        List<GSolution>? solutions,
        List<GSolution>? targetSolutions,
        GMove? targetMove,
        int preferColor,
        bool selectColor
    )
    {
        if (solutions is null || solutions.Count == 0)
            return (null, false);
        MaskSolutions(matrix, solutions);
        if (solutions.Count == 0)
            return (null, false);
        // A shortfall here does not end the step: the matches are still baked and cleared, and
        // only the success result turns false.
        var ok = targetSolutions is null || KindsCovered(targetSolutions, solutions);
        var baked = NewBakeSolutions(matrix, solutions, preferColor, selectColor);
        if (baked is null || baked.Count == 0)
            return (null, false);
        // Growth needs the baked colours, and it can change a match's kind and booster cell, so
        // the targets are checked again after it.
        GrowToLiveShapes(matrix, baked);
        if (ok && targetSolutions is not null)
            ok = KindsCovered(targetSolutions, baked) && BoosterCellsHold(targetSolutions, baked);
        var success = targetMove is null ? ok : ApplyMove(matrix, recordStep, baked, targetMove, ok);
        // Matches touched by the swap have left the list by now, so they are neither cleared here
        // nor stored under this step.
        foreach (var s in baked)
            MatchSolution(matrix, recordStep, s, true, true);
        if (stepSolutions is not null && !stepSolutions.TryAdd(recordStep, baked))
        {
            QvLogger.LogError(StepRecordedTwiceLog + recordStep);
            return (null, false);
        }
        return (baked, success);
    }

    /// <summary>
    /// Compares counts per kind: two targets of one kind against a single candidate of it fail,
    /// while surplus candidates do no harm. An empty target list passes.
    /// </summary>
    private static bool KindsCovered(List<GSolution> targets, List<GSolution> candidates)
    {
        foreach (var t in targets)
        {
            var needed = targets.Count(o => IsSame(o.bombType, t.bombType, false));
            var have = candidates.Count(c => IsSame(c.bombType, t.bombType, false));
            if (needed > have)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Only targets with isCheckBombSlot are tested. The baked match may have its booster moved to
    /// the target's cell if it holds that cell; otherwise the step fails only when
    /// mustCorrectBombSlot is set.
    /// </summary>
    private static bool BoosterCellsHold(List<GSolution> targets, List<GSolution> baked)
    {
        foreach (var t in targets)
        {
            if (!t.isCheckBombSlot)
                continue;
            var match = baked.FirstOrDefault(b => IsSame(b.bombType, t.bombType, false) && t.HasContent(b.bombSlot));
            if (match is null)
            {
                if (t.mustCorrectBombSlot)
                    return false;
                continue;
            }
            if (match.bombSlot == t.bombSlot)
                continue;
            if (match.HasContent(t.bombSlot))
                match.bombSlot = t.bombSlot;
            else if (t.mustCorrectBombSlot)
                return false;
        }
        return true;
    }

    private static bool ApplyMove(MatrixColor matrix, int recordStep, List<GSolution> baked, GMove move, bool ok)
    {
        // The swap stays on the matrix whatever the result, and so does the removal of the touched
        // matches from the baked list.
        matrix.SwapSlotColor(move.from!, move.to!);
        B.solutionBySwapCount = 0;
        foreach (var s in baked)
        {
            if (s.HasContent(move.from) || s.HasContent(move.to))
                Push(ref B.solutionBySwap, ref B.solutionBySwapCount, s);
        }
        // The range copies the array, so the touched matches can be walked while the baked list
        // shrinks.
        var collected = B.solutionBySwap[..B.solutionBySwapCount];
        var swapOk = ok && collected.Length > 0;
        for (var i = 0; i < move.solutionCount && swapOk; i++)
            swapOk = collected.Any(c => IsSame(c.bombType, move.solutions[i].bombType, false));
        foreach (var c in collected)
            baked.Remove(c);
        // At most one match away from the swap may remain: with three baked, two must touch it.
        if (!swapOk || baked.Count > 1)
            return false;
        // The planned matches are replaced by the baked ones, which carry the final shapes and
        // booster cells.
        move.solutionCount = 0;
        foreach (var c in collected)
            move.AddSolution(c);
        MarkStep(matrix, move.from, recordStep);
        MarkStep(matrix, move.to, recordStep);
        foreach (var c in collected)
        {
            for (var k = 0; k < c.contentCount; k++)
                MarkStep(matrix, c.contents[k], recordStep);
        }
        return true;
    }

    private static void MarkStep(MatrixColor matrix, int2? cell, int step)
    {
        if (matrix[cell] is { } c)
            c.movePath.matchStep = step;
    }

    /// <summary>Clears one match, lets the cells above fall, and places its booster; the booster's record or none.</summary>
    public static GSlotContent? MatchSolution(
        MatrixColor matrix,
        int recordStep,
        GSolution solution,
        bool updateFalling,
        bool setSolutionSlotColor
    )
    {
        for (var i = 0; i < solution.contentCount; i++)
        {
            var cell = solution.contents[i];
            // The step is written on the outgoing chip, so this must come before the cell gets its
            // empty one.
            MarkStep(matrix, cell, recordStep);
            matrix[cell] = GSlotContent.Spawn(ColorCode.Empty, (int)BoosterKind.Match3);
            if (!updateFalling || Slot.allActive[cell] is not { } slot)
                continue;
            foreach (var above in slot.fallingSequenceBeforeThis)
            {
                if (matrix[above.position] is { color: not (ColorCode.Block or ColorCode.Empty) } c)
                    c.isFalling = true;
            }
        }
        if (solution.bombType == BoosterKind.Match3 || solution.bombSlot is null)
            return null;
        // Placed only after the loop, which would otherwise overwrite the booster with an empty
        // chip. The matrix and, if asked, the solution then share this one object.
        var booster = GSlotContent.Spawn(ColorCode.Uncolored, (int)solution.bombType);
        matrix[solution.bombSlot] = booster;
        if (setSolutionSlotColor)
            solution.slotColor = booster;
        return booster;
    }
}
