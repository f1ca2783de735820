/*
 * Colours the cells still open once the board has settled, without aiming at a booster.
 * BakeNoBooster plays the matrix forward in passes: gravity, then the matches that must happen,
 * publishing a step for each round of matches, until nothing moves or matches and ColourOpenCells
 * can finish. LightFreeMatch and LighNoBooster look for no matches; they settle with a single
 * Gravity call, colour, and publish one final step. All three work on task.matrixColor and hand
 * task.slotGeneratorColorQueue to Gravity, whose refills ApplyQueueToSlotGenerator later passes
 * on.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// The bakes that colour the open cells instead of steering towards a booster. The no-booster bake also closes every
// run: it plays the board on, lets only certain matches happen and colours what is left so that no booster forms.
public static partial class MatchThreeSwapSmartGenerator
{
    private const int PassesPerBakeStep = 4;

    /// <summary>A board that never settles ends the run instead of holding the worker.</summary>
    public const int MaxPassesPerRun = 400;

    /// <summary>
    /// Returns Succes only by way of the closing colouring. A cancelled run leaves through the
    /// exception, not through Fail.
    /// </summary>
    public static SmartGeneratorTaskResult BakeNoBooster(
        SmartGeneratorTask task,
        List<List<int2>> partern,
        bool addFreeMatch,
        bool isMultiMatch,
        int step,
        List<GSolution>? solutions,
        bool bakeNewNormal
    )
    {
        var matrix = task.matrixColor!;
        var kept = solutions;
        var s = step;
        var guard = 0;
        // The guard counts passes, not steps: s grows only when a round of matches is played, so a
        // long fall can use many of the 400 passes within one step.
        while (s < task.stepPerTry && guard++ < MaxPassesPerRun)
        {
            stopRequest.ThrowIfCancellationRequested();
            // Set before any publishing, because ApplyQueueToSlotGenerator copies recordStep into
            // validStep.
            task.recordStep = s;
            var (moved, newLanded) = matrix.Gravity(task.slotGeneratorColorQueue, PassesPerBakeStep, true);
            // Pieces are still falling and none has newly landed, so the search waits for another
            // pass.
            if (moved && !newLanded)
                continue;
            // At step 0 the caller's solutions replace the search, and the same list serves later
            // passes of that step. RemoveAll below trims it in place, so the caller's list shrinks
            // too.
            var list = s == 0 && kept is not null ? kept : MatchThreeSwapSGHelper.FindAllSolutions(matrix, false);
            if (s == 0)
                kept = list;
            MatchThreeSwapSGHelper.SmallerSolutions(matrix, list, null, BoosterKind.Match3, task.maxMatch3, -1, false);
            // Only forced matches are played; the other solutions stay on the board unplayed.
            list.RemoveAll(x => !x.IsMustMatch());
            if (list.Count > 0)
            {
                var (matched, ok) = MatchThreeSwapSGHelper.MatchSolutions(
                    matrix,
                    task.stepSolutions,
                    s,
                    list,
                    null,
                    null,
                    -1,
                    false
                );
                // A null result with ok set is not a failure; the step is still published.
                if (matched is null && !ok)
                    return SmartGeneratorTaskResult.Fail;
                // With stepPerTry 5, the step published at s = 4 is marked final. Publishing comes
                // before s++ so that recordStep and s still agree.
                ApplyQueueToSlotGenerator(task, s == task.stepPerTry - 1, task.isPredicting);
                s++;
                continue;
            }
            // Something moved or landed without a forced match, so another pass runs; colouring
            // waits for a board at rest.
            if (moved || newLanded)
                continue;
            // This exit does not call ApplyQueueToSlotGenerator, so validStep is left as it was.
            ColourOpenCells(task, partern, addFreeMatch, isMultiMatch, bakeNewNormal);
            return SmartGeneratorTaskResult.Succes;
        }
        // Reached when the steps or passes run out, or at once when step is not below stepPerTry.
        return SmartGeneratorTaskResult.Fail;
    }

    private static void ColourOpenCells(
        SmartGeneratorTask task,
        List<List<int2>> partern,
        bool addFreeMatch,
        bool isMultiMatch,
        bool bakeNewNormal
    )
    {
        var matrix = task.matrixColor!;
        var (cells, n) = matrix.GetUnknowPos();
        if (n == 0)
            return;
        var free = 0;
        // The new bake takes no patterns, so partern, addFreeMatch and isMultiMatch count only in
        // the other branch.
        if (bakeNewNormal)
            MatchThreeSwapSGHelper.NewBakeNormalMatch(matrix, cells, ref n);
        else
            MatchThreeSwapSGHelper.BakeNormalMatch(
                matrix,
                cells,
                ref n,
                partern,
                ref free,
                isMultiMatch,
                addFreeMatch,
                task.stage,
                true,
                true,
                true,
                false
            );
    }

    /// <summary>Settles the board at once and colours every open cell by the level's experience type.</summary>
    public static SmartGeneratorTaskResult LightFreeMatch(SmartGeneratorTask task)
    {
        var matrix = task.matrixColor!;
        matrix.Gravity(task.slotGeneratorColorQueue, MaxGravityStep, true);
        var (cells, n) = matrix.GetUnknowPos();
        // A level without a progress control has no experience type: it takes the default bake, which needs none.
        switch (APManager.liveExperienceType)
        {
            case ExperienceType.ManDocMoiNewBakePartern:
                MatchThreeSwapSGHelper.NewBakeNormalMatch(matrix, cells, ref n);
                break;
            case ExperienceType.ManDocMoiNewBakeParternEasy:
                MatchThreeSwapSGHelper.NewBakeNormalMatch2(matrix, cells, ref n);
                break;
            default:
                // Uses the fixed full pattern list, not one from the task.
                var free = 0;
                MatchThreeSwapSGHelper.BakeNormalMatch(
                    matrix,
                    cells,
                    ref n,
                    MyUtils.noBoosterStraightMatchs,
                    ref free,
                    true,
                    true,
                    task.stage,
                    true,
                    false,
                    false,
                    false
                );
                break;
        }
        // recordStep is not set here, so the step published as final is the number the task
        // already holds.
        ApplyQueueToSlotGenerator(task, true, task.isPredicting);
        return SmartGeneratorTaskResult.Succes;
    }

    /// <summary>Settles the board at once and colours every open cell in the task's bake style.</summary>
    public static SmartGeneratorTaskResult LighNoBooster(FakeNativeMatchTask task)
    {
        var matrix = task.matrixColor!;
        matrix.Gravity(task.slotGeneratorColorQueue, MaxGravityStep, true);
        var (cells, n) = matrix.GetUnknowPos();
        QvLogger.Log("BakeType " + task.bakeType);
        var free = 0;
        var explosion = task.isAfterBigExplosion;
        // The T styles share BakeNormalMatch with task.partern and differ only in two flags; the H
        // styles ignore the patterns. A type without a case colours nothing, yet the step is still
        // published.
        switch (task.bakeType)
        {
            case BakeType.TNormal:
                Normal(true, false);
                break;
            case BakeType.TNormalHard:
                // The only style that passes canMatchable as true.
                Normal(explosion, true);
                break;
            case BakeType.TNormalFreeStyle:
                // Without a big explosion the flag alternates by move: true at moveCount 4, false
                // at 5.
                Normal(explosion || MatchThreeSwapSGHelper.moveCount % 2 == 0, false);
                break;
            case BakeType.HNormal:
                MatchThreeSwapSGHelper.NewBakeNormalMatch(matrix, cells, ref n);
                break;
            case BakeType.HNormalEasy:
                MatchThreeSwapSGHelper.NewBakeNormalMatch2(matrix, cells, ref n);
                break;
        }
        ApplyQueueToSlotGenerator(task, true, task.isPredicting);
        return SmartGeneratorTaskResult.Succes;

        void Normal(bool randomColour, bool canMatchable) =>
            MatchThreeSwapSGHelper.BakeNormalMatch(
                matrix,
                cells,
                ref n,
                task.partern,
                ref free,
                false,
                false,
                task.stage,
                true,
                randomColour,
                canMatchable,
                false
            );
    }
}
