/*
 * Plans a new booster next to an existing one, in two step searches run by StepLoop. Both collect
 * the existing boosters once, before the loop, and keep the content objects, whose positions are
 * read again at each step. A candidate, which is a move in TryPreMoves or a match in TryTarget, is
 * played on a clone and judged by Accepts; one that passes is copied to the real matrix and
 * matched again there with the step's records. These helpers return null when no candidate fits,
 * and the search then falls back to plain matches, so that new chips can bring other candidates.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// A new booster planned beside one already on the board, so the two can be swapped together: either made by a move
// the player will make (a pre-booster) or by a match among the falling chips.
public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>
    /// Compared with a strict less-than, so the same column and adjoining ones are near: columns 4
    /// and 5 pass, 4 and 6 do not.
    /// </summary>
    private const int NearColumns = 2;

    /// <summary>Flyer against rocket keeps the rocket's direction; every other pair ignores it.</summary>
    private static bool IgnoreDirection(BoosterKind a, BoosterKind b) =>
        !(
            (a == BoosterKind.Square && MatchThreeSwapSGHelper.IsRocket(b))
            || (b == BoosterKind.Square && MatchThreeSwapSGHelper.IsRocket(a))
        );

    /// <summary>
    /// Returns the matrix's own contents, not copies, so the list follows them as they fall. Empty
    /// cells drop out, and Distinct lists a content once even if several cells lead to it.
    /// </summary>
    private static List<GSlotContent> ExistingBoosters(MatrixColor matrix, BoosterKind kind, bool ignoreDirection) =>
        [
            .. MatrixColor
                .KeysUp.Select(p => matrix[p])
                .OfType<GSlotContent>()
                .Where(c =>
                    c.color == ColorCode.Uncolored
                    && MatchThreeSwapSGHelper.IsSame((BoosterKind)c.boosterType, kind, ignoreDirection)
                )
                .Distinct(),
        ];

    /// <summary>Whether a new booster cell on the test matrix may be mixed with one of the existing cells.</summary>
    private static bool Accepts(SmartGeneratorTask task, MatrixColor test, GSlotContent n, List<GSlotContent> existing)
    {
        foreach (var e in existing)
        {
            // The list refers to the real matrix while the test runs on a clone, so the content's
            // counterpart there is used if it has one.
            var mapped = e.clone ?? e;
            // Nearness is enough unless the task forces a mix: a new booster in column 5 beside
            // one in column 6 then passes at once. With isForceMix the mix test decides, and its
            // yes also writes planned colours into test, which the callers copy on to the real
            // matrix.
            if (
                !task.isForceMix
                && n.position is { } np
                && mapped.position is { } ep
                && Math.Abs(np.x - ep.x) < NearColumns
            )
                return true;
            if (IsMultiBoosterMixable(task, test, [n, mapped]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Gives each trial its own solutions, bound to the clone. Trimming shortens the list it gets,
    /// and the caller's list must stay whole for the next candidate.
    /// </summary>
    private static List<GSolution> CopiesInto(MatrixColor clone, List<GSolution> solutions) =>
        [.. solutions.Select(s => s.Clone(clone))];

    public static SmartGeneratorTaskResult PreboosterMixableBooster(PreboosterMixableBoosterTask task)
    {
        var ignore = IgnoreDirection(task.preboosterType, task.boosterType);
        var existing = ExistingBoosters(task.matrixColor!, task.boosterType, ignore);
        if (existing.Count == 0 || task.stepPerTry == 0)
            return SmartGeneratorTaskResult.Fail;
        return StepLoop(task, Search, SmartGeneratorTaskResult.Fail);

        StepOutcome Search(int s, bool moved)
        {
            var matrix = task.matrixColor!;
            var solutions = MatchThreeSwapSGHelper.FindAllSolutions(matrix, true);
            MatchThreeSwapSGHelper.SmallerSolutions(
                matrix,
                solutions,
                null,
                task.preboosterType,
                task.maxMatch3,
                -1,
                false
            );
            if (moved && solutions.Count == 0)
                return StepOutcome.Repeat;
            // A must-match is played first, since it changes the board the move would start from.
            // A null from TryPreMoves means no move fitted, and the step falls through to a plain
            // match.
            if (!solutions.Any(x => x.IsMustMatch()) && TryPreMoves(task, s, solutions, existing, ignore) is { } done)
                return done;
            if (solutions.Count == 0)
                return StepOutcome.Fail;
            return MatchPlain(task, s, solutions, -1, false);
        }
    }

    private static StepOutcome? TryPreMoves(
        PreboosterMixableBoosterTask task,
        int s,
        List<GSolution> solutions,
        List<GSlotContent> existing,
        bool ignore
    )
    {
        var matrix = task.matrixColor!;
        // Searches into B.FindMovesAlllMoves, while the mix test inside Accepts fills
        // B.generatorMoves. That test runs while these moves are still being tried, so the two
        // searches must not share a buffer.
        var (moves, n) = MatchThreeSwapSGHelper.FindMoves(
            matrix,
            task.preboosterType,
            MatchThreeSwapSGHelper.B.FindMovesAlllMoves,
            out _,
            s == 0,
            false,
            true,
            ignore,
            true,
            null
        );
        var list = moves[..n].ToList();
        foreach (var g in list)
        {
            var t = g.targetSolution;
            var near = existing
                .Where(e => t?.bombSlot is { } b && e.position is { } p && Math.Abs(p.x - b.x) < NearColumns)
                .ToList();
            if (t is null || near.Count == 0)
                continue;
            var clone = matrix.Clone();
            var copies = CopiesInto(clone, solutions);
            MatchThreeSwapSGHelper.SmallerSolutions(clone, copies, [t], BoosterKind.Match3, task.maxMatch3, -1, false);
            g.solutionCount = 0;
            g.AddSolution(t);
            clone.SwapSlotColor(g.from!, g.to!);
            var (_, ok) = MatchThreeSwapSGHelper.MatchSolutions(clone, null, -1, copies, [t], g, -1, false);
            if (!ok)
                continue;
            // Swapping the same two cells again reverses the swap above. MatchSolution then
            // matches t by itself and returns the new booster's content, which Accepts needs as an
            // object on the clone.
            clone.SwapSlotColor(g.from!, g.to!);
            if (MatchThreeSwapSGHelper.MatchSolution(clone, -1, t, false, false) is not { } booster)
                continue;
            if (!Accepts(task, clone, booster, near))
                continue;
            // From here the real matrix holds the clone's colours, so the earlier solutions no
            // longer describe it and are searched again. There is also no going back to the next
            // move, which is why a failed match below gives Fail and not null.
            matrix.ApplyClone();
            var again = MatchThreeSwapSGHelper.FindAllSolutions(matrix, true);
            MatchThreeSwapSGHelper.SmallerSolutions(matrix, again, [t], BoosterKind.Match3, 0, -1, false);
            matrix.SwapSlotColor(g.from!, g.to!);
            var (_, done) = MatchThreeSwapSGHelper.MatchSolutions(
                matrix,
                task.stepSolutions,
                s,
                again,
                [t],
                g,
                -1,
                false
            );
            if (!done)
                return StepOutcome.Fail;
            task.stepMoves[s] = [g];
            return StepOutcome.Succes;
        }
        return null;
    }

    public static SmartGeneratorTaskResult BoosterMixableBooster(BoosterMixableBoosterTask task)
    {
        var ignore = IgnoreDirection(task.newBooster, task.boosterType);
        var existing = ExistingBoosters(task.matrixColor!, task.boosterType, ignore);
        if (existing.Count == 0 || task.stepPerTry == 0)
            return SmartGeneratorTaskResult.Fail;
        var columns = existing.Select(e => e.position!.x).ToList();
        // Set once, from the starting positions: existing boosters in columns 3 and 5 give a
        // window of 2 to 6, the columns between them included.
        var (min, max) = (columns.Min() - 1, columns.Max() + 1);
        return StepLoop(task, Search, SmartGeneratorTaskResult.Fail);

        StepOutcome Search(int s, bool moved)
        {
            var matrix = task.matrixColor!;
            var targets = MatchThreeSwapSGHelper.FindTargetSolutions(
                matrix,
                task.newBooster,
                out _,
                min,
                max,
                false,
                true,
                ignore,
                true
            );
            MatchThreeSwapSGHelper.MergeSameContentSolutions(targets);
            var solutions = MatchThreeSwapSGHelper.FindAllSolutions(matrix, true);
            // Targets are tried before solutions is trimmed, because each trial copies the full
            // list. The first target that reaches a verdict ends the run, be it success or
            // failure.
            foreach (var target in targets.Where(x => x.bombType != BoosterKind.Match3))
            {
                if (TryTarget(task, s, target, solutions, existing) is { } done)
                    return done;
            }
            MatchThreeSwapSGHelper.SmallerSolutions(
                matrix,
                solutions,
                null,
                task.newBooster,
                task.maxMatch3,
                -1,
                false
            );
            if (solutions.Count == 0)
                return moved ? StepOutcome.Repeat : StepOutcome.Fail;
            // While chips still move, optional matches can wait, as a later pass may complete a
            // target. Must-matches are played without waiting.
            if (moved && !solutions.Any(x => x.IsMustMatch()))
                return StepOutcome.Repeat;
            return MatchPlain(task, s, solutions, -1, false);
        }
    }

    private static StepOutcome? TryTarget(
        BoosterMixableBoosterTask task,
        int s,
        GSolution target,
        List<GSolution> solutions,
        List<GSlotContent> existing
    )
    {
        var matrix = task.matrixColor!;
        target.isCheckBombSlot = true;
        var clone = matrix.Clone();
        var copies = CopiesInto(clone, solutions);
        MatchThreeSwapSGHelper.SmallerSolutions(clone, copies, [target], BoosterKind.Match3, task.maxMatch3, -1, false);
        // The trial match leaves the clone's booster in target.slotColor. It is kept in placed for
        // the identity check below, and the old value is put back because the same target is
        // matched again on the real matrix.
        var kept = target.slotColor;
        var (_, ok) = MatchThreeSwapSGHelper.MatchSolutions(clone, null, -1, copies, [target], null, -1, false);
        var placed = target.slotColor;
        target.slotColor = kept;
        if (!ok)
            return null;
        var cells = target.ngangCount > 0 ? target.ngangSlots[..target.ngangCount] : [target.docSlots[0]];
        foreach (var c in cells)
        {
            var at = target.bombSlot!;
            // Tries the new booster in c instead of its planned cell. The reference check makes
            // sure that this very booster arrived there, and a refused cell is swapped back so
            // that the next one starts from the same layout.
            clone.SwapSlotColor(at, c);
            if (
                clone[c] is not { } booster
                || !ReferenceEquals(booster, placed)
                || !Accepts(task, clone, booster, existing)
            )
            {
                clone.SwapSlotColor(c, at);
                continue;
            }
            // The real match must be told the cell the test was passed with, so bombSlot changes
            // before the solutions are matched again.
            target.bombSlot = c;
            matrix.ApplyClone();
            var again = MatchThreeSwapSGHelper.FindAllSolutions(matrix, true);
            MatchThreeSwapSGHelper.SmallerSolutions(
                matrix,
                again,
                [target],
                BoosterKind.Match3,
                task.maxMatch3,
                -1,
                false
            );
            var (matched, done) = MatchThreeSwapSGHelper.MatchSolutions(
                matrix,
                task.stepSolutions,
                s,
                again,
                [target],
                null,
                -1,
                false
            );
            // Only a step whose wanted booster really came out is a success, whatever else it matched.
            return matched is not null && done ? StepOutcome.Succes : StepOutcome.Fail;
        }
        return null;
    }
}
