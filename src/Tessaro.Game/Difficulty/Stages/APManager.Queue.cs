/*
 * Turns a StageTask into a generator task and puts it in the generator's queue. The helpers that
 * add a given kind of move build a fresh StageTask through Queue and end in AddQueueTask, which
 * has Build make the task and then copies the common fields onto it. Build may give null, and then
 * nothing is queued. Two pieces of state link one request to later ones: experienceType, written
 * for random-position boosters and read for light no-booster refills, and the SimNo flag.
 */
using Tessaro.Generator;
using TaskType = Tessaro.Generator.SmartGeneratorTaskType;

namespace Tessaro.Difficulty;

// Every request of the staged control, the combo planner and the recorder reaches the generator here; at most one
// waits, and a request that finds one waiting is dropped without a word.
public partial class APManager
{
    private const int MaxFreeMatchSteps = 4;

    public static void AddQueueTask(StageTask stageTask, bool isUseMultitask, bool isForceMixable, bool log, int stage)
    {
        // This runs before the queue check, so a random-position booster request switches the
        // experience type even when it is then dropped. Later light no-booster requests read that
        // type and get TNormalHard.
        var manager = Instance;
        if (
            stageTask.taskType is TaskType.BoosterAtRandomPosition or TaskType.PreBoosterAtRandomPosition
            && manager is not null
        )
            manager.experienceType = ExperienceType.ManDoc;
        if (MatchThreeSwapSmartGenerator.HasTask())
            return;
        // Build comes after the queue check because it can have a side effect: a pair reaches the
        // combo planner only while no generator task waits.
        if (Build(stageTask, isUseMultitask, isForceMixable, manager) is not { } task)
            return;
        // These fields are set here for whatever kind Build returned. The stage is the caller's
        // number, not the index held by the StageTask.
        task.predictMoves = stageTask.predictMoves;
        task.stage = stage;
        task.isExtraBooster = stageTask.enableExtraBooster;
        task.isAfterBigExplosion = stageTask.isAfterBigExplosion;
        MatchThreeSwapSmartGenerator.AddTask(task);
    }

    /// <summary>Empties the generator's queue first, so the request always gets in; the level flow does not use it.</summary>
    public static void ForceAddQueueTask(
        StageTask stageTask,
        bool isUseMultitask,
        bool isForceMixable,
        bool log,
        int stage
    )
    {
        // The waiting task is lost even if Build then gives null, as for a pair handed to the
        // combo planner; the queue is left empty in that case.
        MatchThreeSwapSmartGenerator.ClearTasks();
        AddQueueTask(stageTask, isUseMultitask, isForceMixable, log, stage);
    }

    private static SmartGeneratorTask? Build(
        StageTask stage,
        bool isUseMultitask,
        bool isForceMixable,
        APManager? manager
    )
    {
        if (StageTaskConversion.IsShared(stage.taskType))
            return StageTaskConversion.BuildShared(stage);
        // MultiBoosters becomes a queued task only with isUseMultitask; otherwise the planner
        // takes the pair and the arm yields null. Without a manager, a light refill counts as
        // ExperienceType.None and so bakes as HNormal.
        return stage.taskType switch
        {
            TaskType.MultiBoosters when isUseMultitask => StageTaskConversion.MultiBoosters(stage),
            TaskType.MultiBoosters => HandToComboPlanner(stage),
            TaskType.PreboosterMixableBooster => Mixable(
                new PreboosterMixableBoosterTask(stage.booster1, stage.booster2),
                isForceMixable
            ),
            TaskType.BoosterMixableBooster => Mixable(
                new BoosterMixableBoosterTask(stage.booster1, stage.booster2),
                isForceMixable
            ),
            TaskType.LightNoBooster => new FakeNativeMatchTask(
                stage.isAfterBigExplosion ? MyUtils.straightMatchs : lightNoBoosterPartern
            )
            {
                bakeType = GetBakeNormalType(manager?.experienceType ?? ExperienceType.None),
                isAfterBigExplosion = stage.isAfterBigExplosion,
            },
            _ => null,
        };
    }

    private static SmartGeneratorTask Mixable(SmartGeneratorTask task, bool isForceMixable)
    {
        task.stepPerTry = 3;
        task.maxMatch3 = 1;
        task.isForceMix = isForceMixable;
        return task;
    }

    /// <summary>The refill style of a light no-booster request under an experience type.</summary>
    public static BakeType GetBakeNormalType(ExperienceType eType) =>
        eType switch
        {
            ExperienceType.ManDoc or ExperienceType.ManDocMoi100LigtNoNewPartern => BakeType.TNormalHard,
            ExperienceType.ManDocMoiNewBakePartern => BakeType.HNormal,
            ExperienceType.ManDocMoiNewBakeParternEasy => BakeType.HNormalEasy,
            ExperienceType.AutoBalancePartern => BakeType.HNormal,
            ExperienceType.Push => BakeType.TNormal,
            ExperienceType.Pull => BakeType.TNormalHard,
            _ => BakeType.HNormal,
        };

    private static void Queue(TaskType type, int stage, Action<StageTask>? setUp = null)
    {
        // The set-up must run before AddQueueTask, since Build reads the fields it fills in.
        var task = StageTask.Create(type, [], null);
        setUp?.Invoke(task);
        AddQueueTask(task, false, false, true, stage);
    }

    public static void AddLightNoBoosterQueue(bool isAfterBigExplosion) =>
        Queue(TaskType.LightNoBooster, 1, t => t.isAfterBigExplosion = isAfterBigExplosion);

    /// <summary>
    /// Takes the explosion flag from this control's isDestroyBigArea, which the static variant
    /// below cannot do.
    /// </summary>
    public void AddNoBoosterQueue(int stage) =>
        Queue(TaskType.NoBooster, stage, t => t.isAfterBigExplosion = isDestroyBigArea);

    public static void AddNoBoosterQueue1(int stage) => Queue(TaskType.NoBooster, stage);

    public static void AddFreeMatchQueue(int stage)
    {
        // Set before queueing, so the simulation is asked for even when the request itself is
        // dropped.
        SimNo = true;
        Queue(
            TaskType.SomeFreeMatches,
            stage,
            t =>
            {
                t.stepPerTry = EngineRandom.Range(1, MaxFreeMatchSteps);
                t.maxMatch3 = 1;
            }
        );
    }

    public void AddLightFreeMatchQueue(int stage) => Queue(TaskType.LightFreeMatch, stage);

    public static void AddMultiMatchQueue(int stage) => Queue(TaskType.MatchNearPositions, stage);

    /// <summary>
    /// Same task type as AddFreeMatchQueue, but the caller fixes both limits and SimNo is left
    /// alone.
    /// </summary>
    public static void AddSomeFreeMatchesQueue(int freeStepCount, int maxMatch3PerStep, int stage) =>
        Queue(
            TaskType.SomeFreeMatches,
            stage,
            t =>
            {
                t.stepPerTry = freeStepCount;
                t.maxMatch3 = maxMatch3PerStep;
            }
        );

    /// <summary>The combo planner's ordinary move: light refills for S, free matches for the others, nothing for E and SE.</summary>
    public void CheckAddNormalMove(int stage, bool isAfterBigExplosion)
    {
        if (ProgressType is PType.E or PType.SE)
            return;
        // The S branch ignores the stage argument, as light refills are queued with stage 1; the
        // other branch ignores the explosion flag and sets SimNo.
        if (ProgressType == PType.S)
            AddLightNoBoosterQueue(isAfterBigExplosion);
        else
            AddFreeMatchQueue(stage);
    }
}
