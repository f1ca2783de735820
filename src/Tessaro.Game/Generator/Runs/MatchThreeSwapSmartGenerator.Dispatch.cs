/*
 * Routes a task to the routine that plans it, choosing by the task's type value. Where a routine
 * needs a task subclass, the object is tested as well, and a type value that does not fit the
 * object gives Fail instead of a cast exception. NoBooster goes to the bake with patterns from the
 * task or, if it has none, from APManager. Type values without an arm of their own fall to the
 * single-booster search, so a new type that needs other handling must get an arm here.
 */
namespace Tessaro.Generator;

public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>Hands the task to the routine of its type.</summary>
    private static SmartGeneratorTaskResult Dispatch(SmartGeneratorTask task) =>
        task.type switch
        {
            SmartGeneratorTaskType.PreBoosterAtRandomPosition => TryToGeneratePreSolution(task),
            SmartGeneratorTaskType.MultiBoosters => task is MultiBoostersTask multi
                ? TryToGenerateMultiSolutions(multi)
                : SmartGeneratorTaskResult.Fail,
            SmartGeneratorTaskType.MatchNearPositions => task is MatchNearPositionsTask near
                ? TryToGenerateSolutionsNearPositions(near)
                : SmartGeneratorTaskResult.Fail,
            SmartGeneratorTaskType.NoBooster => BakeNoBooster(
                task,
                NoBoosterPartern(task),
                false,
                false,
                0,
                null,
                false
            ),
            SmartGeneratorTaskType.ColorMatch => task is ColorMatchTask color
                ? ColorMatch(color)
                : SmartGeneratorTaskResult.Fail,
            SmartGeneratorTaskType.FreeMatch => FreeMatch(task),
            SmartGeneratorTaskType.PreboosterMixableBooster => task is PreboosterMixableBoosterTask pre
                ? PreboosterMixableBooster(pre)
                : SmartGeneratorTaskResult.Fail,
            SmartGeneratorTaskType.BoosterMixableBooster => task is BoosterMixableBoosterTask mix
                ? BoosterMixableBooster(mix)
                : SmartGeneratorTaskResult.Fail,
            SmartGeneratorTaskType.LightNoBooster => LightNoBoosterAlwaysSucceeds(task),
            SmartGeneratorTaskType.LightFreeMatch => LightFreeMatchAlwaysSucceeds(task),
            SmartGeneratorTaskType.SomeFreeMatches => SomeFreeMatches(task),
            _ => TryToGenerateSolution(task),
        };

    /// <summary>
    /// A task that is not a FakeNativeMatchTask is left alone and still reported as a success, so
    /// the result does not tell whether LighNoBooster ran.
    /// </summary>
    private static SmartGeneratorTaskResult LightNoBoosterAlwaysSucceeds(SmartGeneratorTask task)
    {
        if (task is FakeNativeMatchTask fake)
            LighNoBooster(fake);
        return SmartGeneratorTaskResult.Succes;
    }

    /// <summary>
    /// The result says nothing about what LightFreeMatch achieved, so do not take it as proof of a
    /// match.
    /// </summary>
    private static SmartGeneratorTaskResult LightFreeMatchAlwaysSucceeds(SmartGeneratorTask task)
    {
        LightFreeMatch(task);
        return SmartGeneratorTaskResult.Succes;
    }

    /// <summary>The task's own no-booster patterns, else those the staged control chose for the level.</summary>
    private static List<List<int2>> NoBoosterPartern(SmartGeneratorTask task) =>
        task.expConfigNoBoosterPartern ?? APManager.noBoosterPartern;
}
