using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

// The planner's requests to the generator: one booster, a pre-booster, a booster in a column, or both at once.
public sealed partial class CPManager
{
    /// <summary>Steps per try of a request for both boosters at once.</summary>
    public const int MultiTaskStepsPerTry = 3;

    /// <summary>A stage task of the type with up to two boosters (plain where missing) and a column.</summary>
    public static StageTask CreatProgressContext(
        SmartGeneratorTaskType type,
        BoosterKind[] boosters,
        int columIndex = 0
    )
    {
        var task = StageTask.Create(type, boosters, null);
        task.columIndex = columIndex;
        return task;
    }

    private static void Queue(StageTask task) => APManager.AddQueueTask(task, false, false, true, 1);

    public void CreatePreBoosterAtRandomPos(BoosterKind booster) =>
        Queue(CreatProgressContext(SmartGeneratorTaskType.PreBoosterAtRandomPosition, [booster]));

    public void CreateBoosterAtRandomPos(BoosterKind booster) =>
        Queue(CreatProgressContext(SmartGeneratorTaskType.BoosterAtRandomPosition, [booster]));

    /// <summary>The booster in exactly the column of <paramref name="position"/>, next to its partner.</summary>
    public void CreateBoosterAtPos(BoosterKind booster, BoosterKind existBooster, int2 position) =>
        Queue(
            InColumn(CreatProgressContext(SmartGeneratorTaskType.BoosterAtColumn, [booster, existBooster]), position.x)
        );

    private static StageTask InColumn(StageTask task, int column)
    {
        task.columIndex = task.minColumIndex = task.maxColumIndex = column;
        return task;
    }

    /// <summary>
    /// Plants the booster of a prediction task directly: in the column where the task's move creates its own
    /// booster, or anywhere when the move creates none.
    /// </summary>
    public void AddQueuePredictTask(PredictTask predictTask)
    {
        var cell = predictTask.GetBombSlotPos();
        var boosters = new[] { predictTask.booster, predictTask.existBooster };
        if (cell == int2.Zero)
            Queue(CreatProgressContext(SmartGeneratorTaskType.BoosterAtRandomPosition, boosters));
        else
            Queue(InColumn(CreatProgressContext(SmartGeneratorTaskType.BoosterAtColumn, boosters), cell.x));
    }

    /// <summary>Both boosters through the progress manager's multi-booster request.</summary>
    public void CreateMultitaskCombo(BoosterKind booster1, BoosterKind booster2)
    {
        var task = CreatProgressContext(SmartGeneratorTaskType.MultiBoosters, [booster1, booster2]);
        task.ComboMix = false;
        task.comboForceMix = false;
        task.useExitBooster = true;
        APManager.AddQueueTask(task, true, false, true, 1);
    }

    /// <summary>Both boosters at once, queued straight to the generator.</summary>
    public void AddMultiQueueTask(StageTask stageTask)
    {
        var task = new MultiBoostersTask(
            [stageTask.booster1, stageTask.booster2],
            stageTask.enableExtraBooster,
            isMixable: false,
            isForceMix: false,
            useExistBooster: true
        )
        {
            stepPerTry = MultiTaskStepsPerTry,
        };
        MatchThreeSwapSmartGenerator.AddTask(task);
    }

    private void AddBothAtOnce() =>
        AddMultiQueueTask(
            CreatProgressContext(SmartGeneratorTaskType.MultiBoosters, [comboState.b1.type, comboState.b2.type])
        );
}
