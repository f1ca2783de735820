/*
 * Turns a StageTask into the SmartGeneratorTask that is queued for the smart generator. A caller
 * asks IsShared first and then uses BuildShared, or converts the type itself, with MultiBoosters
 * ready for one of the types left out. Each arm creates a new task through a small helper and may
 * then adjust its steps and match limit; nothing is kept between calls. Predicted moves, stage
 * number and experience settings are not copied here: SmartGenUtils.AddQueueTask puts them on the
 * finished task.
 */
using Tessaro.Generator;
using TaskType = Tessaro.Generator.SmartGeneratorTaskType;

namespace Tessaro.Difficulty;

/// <summary>
/// The generator's fixed tuning for the stage-task types that every difficulty manager converts alike. The types
/// whose conversion differs between managers (multi-booster, mixable, light no-booster) are left to each caller.
/// </summary>
public static class StageTaskConversion
{
    /// <summary>
    /// Passed for both column bounds by the types that are not tied to columns; BoosterAtColumn
    /// passes the request's own range instead.
    /// </summary>
    private const int NoColumn = -1;

    /// <summary>The generator task of a shared type, or null when the caller converts this type itself.</summary>
    public static SmartGeneratorTask? BuildShared(StageTask stage)
    {
        var extra = stage.enableExtraBooster;
        // Keep the arms in step with IsShared, which names the types it excludes. A new type added
        // to neither counts as shared, falls through to null here, and SmartGenUtils.AddQueueTask
        // then drops the request without queuing anything.
        return stage.taskType switch
        {
            TaskType.BoosterAtRandomPosition => Tuned(Booster(TaskType.BoosterAtRandomPosition, stage, 3), 2, 1),
            TaskType.BoosterAtRandomPositionOneStep => Tuned(
                Booster(TaskType.BoosterAtRandomPositionOneStep, stage, 2),
                1,
                1
            ),
            TaskType.PreBoosterAtRandomPosition => WithMaxMatch3(
                Booster(TaskType.PreBoosterAtRandomPosition, stage, 3),
                2
            ),
            TaskType.BoosterAtColumn => WithSteps(
                new SmartGeneratorTask(
                    TaskType.BoosterAtColumn,
                    stage.booster1,
                    1,
                    3,
                    true,
                    extra,
                    stage.minColumIndex,
                    stage.maxColumIndex,
                    false
                ),
                2
            ),
            TaskType.MatchNearPositions => NearPositions(),
            TaskType.NoBooster => Plain(TaskType.NoBooster, 7),
            TaskType.ColorMatch => WithSteps(new ColorMatchTask(stage.color), 3),
            TaskType.FreeMatch => WithMaxMatch3(Plain(TaskType.FreeMatch, 3), 1),
            TaskType.LightFreeMatch => Plain(TaskType.LightFreeMatch, 2),
            TaskType.SomeFreeMatches => SomeFreeMatches(stage),
            _ => null,
        };
    }

    /// <summary>Whether <see cref="BuildShared"/> converts this type.</summary>
    public static bool IsShared(TaskType type) =>
        type
            is not (
                TaskType.None
                or TaskType.MultiBoosters
                or TaskType.PreboosterMixableBooster
                or TaskType.BoosterMixableBooster
                or TaskType.LightNoBooster
            );

    /// <summary>Both boosters of the pair in one task, placed to mix when the request asks.</summary>
    public static SmartGeneratorTask MultiBoosters(StageTask stage) =>
        new MultiBoostersTask(
            [stage.booster1, stage.booster2],
            stage.enableExtraBooster,
            stage.ComboMix,
            stage.comboForceMix,
            stage.useExitBooster
        )
        {
            stepPerTry = 3,
            maxMatch3 = 1,
        };

    /// <summary>
    /// Uses booster1 only; a second booster in the request has no effect on these types.
    /// </summary>
    private static SmartGeneratorTask Booster(TaskType type, StageTask stage, int steps) =>
        new(type, stage.booster1, 1, steps, true, stage.enableExtraBooster, NoColumn, NoColumn, false);

    /// <summary>
    /// Match3 fills the booster argument, and the request is not consulted, so its
    /// enableExtraBooster setting does not reach these tasks.
    /// </summary>
    private static SmartGeneratorTask Plain(TaskType type, int steps) =>
        new(type, MatchThreeSwapRule.Combination.Type.Match3, 1, steps, false, false, NoColumn, NoColumn, false);

    private static SmartGeneratorTask NearPositions()
    {
        // The position list starts empty and the numbers are fixed, so every request of this type
        // gives an equal task.
        var task = new MatchNearPositionsTask([], false) { tryCount = 1, stepPerTry = 3 };
        return task;
    }

    /// <summary>
    /// Step count and match limit come from the request rather than from fixed tuning. Both fields
    /// start at 0 in a StageTask, so a caller that leaves them unset hands 0 on.
    /// </summary>
    private static SmartGeneratorTask SomeFreeMatches(StageTask stage)
    {
        var task = Plain(TaskType.SomeFreeMatches, stage.stepPerTry);
        task.maxMatch3 = stage.maxMatch3;
        task.destroyDominateColor = stage.destroyDominateColor;
        return task;
    }

    /// <summary>
    /// Overrides the steps given at construction: BoosterAtRandomPosition is built with 3 but
    /// leaves with stepPerTry 2 and maxMatch3 1.
    /// </summary>
    private static SmartGeneratorTask Tuned(SmartGeneratorTask task, int steps, int maxMatch3) =>
        WithMaxMatch3(WithSteps(task, steps), maxMatch3);

    /// <summary>
    /// Changes the task it is given and returns the same object, which lets the calls nest.
    /// </summary>
    private static SmartGeneratorTask WithSteps(SmartGeneratorTask task, int steps)
    {
        task.stepPerTry = steps;
        return task;
    }

    private static SmartGeneratorTask WithMaxMatch3(SmartGeneratorTask task, int maxMatch3)
    {
        task.maxMatch3 = maxMatch3;
        return task;
    }
}
