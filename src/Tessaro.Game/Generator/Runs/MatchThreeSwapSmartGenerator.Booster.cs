/*
 * Holds the step searches for a wanted booster, a set number of matches, a match in a wanted
 * colour, and free matching. Each public method hands its local Search to StepLoop, which applies
 * gravity first and calls Search once the board reports a landing; the outcome then ends the run,
 * repeats the step or moves on. A search lists the possible matches, has the helper trim that list
 * in place, and matches what is left. State that must carry over between steps sits in locals
 * captured by Search, so it lasts for one run.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>Steers the refills until a match makes the wanted booster, in the task's column window if any.</summary>
    public static SmartGeneratorTaskResult TryToGenerateSolution(SmartGeneratorTask task)
    {
        var lastNgang = -1;
        var isRepeating = false;
        return StepLoop(task, Search, SmartGeneratorTaskResult.Fail);

        StepOutcome Search(int s, bool moved)
        {
            var matrix = task.matrixColor!;
            var solutions = MatchThreeSwapSGHelper.FindTargetSolutions(
                matrix,
                task.boosterType,
                out var target,
                task.minColumn,
                task.maxColumn,
                task.isMixable,
                false,
                false,
                true
            );
            List<GSolution>? found = target is null ? null : [target];
            var kind = target is null ? task.boosterType : BoosterKind.Match3;
            MatchThreeSwapSGHelper.SmallerSolutions(
                matrix,
                solutions,
                found,
                kind,
                task.maxMatch3,
                lastNgang,
                isRepeating
            );
            if (solutions.Count == 0)
                return NothingFound(moved);
            if (target is not null)
            {
                var (matched, ok) = MatchThreeSwapSGHelper.MatchSolutions(
                    matrix,
                    task.stepSolutions,
                    s,
                    solutions,
                    found,
                    null,
                    -1,
                    false
                );
                // No match list and no ok means the bake failed, which ends the run; ok means the
                // target came out. A list without ok is an ordinary step, so it is published and
                // the search goes on.
                if (matched is null && !ok)
                    return StepOutcome.Fail;
                if (ok)
                    return StepOutcome.Succes;
                Publish(task);
                return StepOutcome.Next;
            }
            (lastNgang, isRepeating) = RowRepeat(solutions, lastNgang);
            return MatchPlain(task, s, solutions, -1, false);
        }
    }

    /// <summary>Tracks a lone optional row match, so the choice stops placing row matches on one row step after step.</summary>
    private static (int lastNgang, bool isRepeating) RowRepeat(List<GSolution> solutions, int lastNgang)
    {
        // A lone optional match with ngangCount 3 on row 5 gives (5, false) at first, and (5,
        // true) if the next step brings row 5 again. No optional match, several of them, or an
        // ngangCount below 2 resets to (-1, false).
        var optional = solutions.Where(x => !x.IsMustMatch()).ToList();
        if (optional.Count != 1 || optional[0].ngangCount < 2)
            return (-1, false);
        var row = optional[0].start.y;
        return (row, row == lastNgang);
    }

    /// <summary>
    /// Search counts the matched steps itself, because a StepLoop that gets through its steps
    /// without a ranOut callback returns Fail. With stepPerTry 3, three Next outcomes give success;
    /// a failure after two leaves the count at 2 and the loop's Fail stands.
    /// </summary>
    public static SmartGeneratorTaskResult TryToGenerateSolutionsNearPositions(MatchNearPositionsTask task)
    {
        if (task.stepPerTry < 1)
            return task.stepPerTry == 0 ? SmartGeneratorTaskResult.Succes : SmartGeneratorTaskResult.Fail;
        var matchedSteps = 0;
        var result = StepLoop(task, Search, SmartGeneratorTaskResult.Fail);
        return matchedSteps == task.stepPerTry ? SmartGeneratorTaskResult.Succes : result;

        StepOutcome Search(int s, bool moved)
        {
            var solutions = PlainChoice(task, task.maxMatch3);
            if (solutions.Count == 0)
                return moved ? StepOutcome.Repeat : StepOutcome.Fail;
            var outcome = MatchPlain(task, s, solutions, -1, false);
            if (outcome == StepOutcome.Next)
                matchedSteps++;
            return outcome;
        }
    }

    /// <summary>
    /// Goes on matching, with the task's colour as the preferred one, until a step clears that
    /// colour. Steps that clear other colours are published too and use up stepPerTry; running out
    /// is a failure.
    /// </summary>
    public static SmartGeneratorTaskResult ColorMatch(ColorMatchTask task)
    {
        return StepLoop(task, Search, SmartGeneratorTaskResult.Fail);

        StepOutcome Search(int s, bool moved)
        {
            var solutions = PlainChoice(task, task.maxMatch3);
            if (solutions.Count == 0)
                return NothingFound(moved);
            var outcome = MatchPlain(task, s, solutions, (int)task.color, false);
            if (outcome != StepOutcome.Next)
                return outcome;
            var cleared = task.stepSolutions.GetValueOrDefault(s);
            return cleared?.Any(x => x.matchColor == task.color) == true ? StepOutcome.Succes : StepOutcome.Next;
        }
    }

    /// <summary>
    /// One matched step is enough: after it, a failed bake or a resting board with nothing to match
    /// ends the run as a success. The callback reads result when the steps run out, so it sees the
    /// updated value and not the Fail set here.
    /// </summary>
    public static SmartGeneratorTaskResult FreeMatch(SmartGeneratorTask task)
    {
        var result = SmartGeneratorTaskResult.Fail;
        return StepLoop(task, Search, SmartGeneratorTaskResult.Fail, () => result);

        StepOutcome Search(int s, bool moved)
        {
            var solutions = PlainChoice(task, s == 0 ? task.maxMatch3 : 0);
            if (solutions.Count == 0)
                return moved ? StepOutcome.Repeat : SoFar();
            var outcome = MatchPlain(task, s, solutions, -1, true);
            if (outcome == StepOutcome.Fail)
                return SoFar();
            result = SmartGeneratorTaskResult.Succes;
            return outcome;
        }

        StepOutcome SoFar() => result == SmartGeneratorTaskResult.Succes ? StepOutcome.Succes : StepOutcome.Fail;
    }

    /// <summary>
    /// Succeeds once stepPerTry steps have been matched, or at once if fewer than one is asked for.
    /// A resting board with nothing to match ends the run with Fail.
    /// </summary>
    public static SmartGeneratorTaskResult SomeFreeMatches(SmartGeneratorTask task)
    {
        if (task.stepPerTry < 1)
            return SmartGeneratorTaskResult.Succes;
        var lastNgangMatch = -1;
        var mustBreakable = false;
        var prioritizeNgang = true;
        var prioritizeDoc = true;
        return StepLoop(task, Search, SmartGeneratorTaskResult.Fail, () => SmartGeneratorTaskResult.Succes);

        StepOutcome Search(int s, bool moved)
        {
            var matrix = task.matrixColor!;
            var solutions = MatchThreeSwapSGHelper.FindAllSolutions(matrix, true);
            MatchThreeSwapSGHelper.SmallerSolutions2(
                matrix,
                solutions,
                ref lastNgangMatch,
                ref mustBreakable,
                task.maxMatch3,
                prioritizeNgang,
                prioritizeDoc,
                task.destroyDominateColor
            );
            if (solutions.Count == 0)
                return NothingFound(moved);
            var outcome = MatchPlain(task, s, solutions, -1, true);
            if (outcome != StepOutcome.Next)
                return outcome;
            var matched = task.stepSolutions.GetValueOrDefault(s) ?? [];
            // A step that held a match with ngangCount 2 or more switches that priority off for
            // the next step, and a step without one switches it on again; docCount works alike. A
            // step with just ngangCount 3 and docCount 0 leaves false and true.
            prioritizeNgang = !matched.Any(x => x.ngangCount >= 2);
            prioritizeDoc = !matched.Any(x => x.docCount >= 2);
            return outcome;
        }
    }

    private static List<GSolution> PlainChoice(SmartGeneratorTask task, int maxMatch3)
    {
        var matrix = task.matrixColor!;
        var solutions = MatchThreeSwapSGHelper.FindAllSolutions(matrix, true);
        MatchThreeSwapSGHelper.SmallerSolutions(matrix, solutions, null, BoosterKind.Match3, maxMatch3, -1, false);
        return solutions;
    }
}
