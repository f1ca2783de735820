using Tessaro.Generator;
using TaskType = Tessaro.Generator.SmartGeneratorTaskType;

namespace Tessaro.Difficulty;

/// <summary>
/// Hands the auto-balancer's stage tasks to the smart generator. At most one waits: a task that finds another
/// waiting is dropped, unless it is force-added.
/// </summary>
public static class SmartGenUtils
{
    public const string MissingExpConfigLog = "Chưa gắn stageTask.expConfig";

    /// <summary>Converts and queues the task, or does nothing while the generator already has one waiting.</summary>
    public static void AddQueueTask(StageTask stageTask, bool log = false)
    {
        if (MatchThreeSwapSmartGenerator.HasTask())
            return;
        if (Build(stageTask) is not { } task)
            return;
        task.predictMoves = stageTask.predictMoves;
        task.isExtraBooster = stageTask.enableExtraBooster;
        task.stage = stageTask.stage;
        task.isAfterBigExplosion = stageTask.isAfterBigExplosion;
        task.expConfig = stageTask.expConfig;
        MatchThreeSwapSmartGenerator.AddTask(task);
    }

    /// <summary>Drops whatever waits, then queues the task; a task of no type leaves the queue empty.</summary>
    public static void ForceAddQueueTask(StageTask stageTask, bool log = false)
    {
        MatchThreeSwapSmartGenerator.ClearTasks();
        AddQueueTask(stageTask, false);
    }

    /// <summary>The refill style of a light no-booster task; after a big explosion always the plain hard one.</summary>
    public static BakeType GetBakeNormalType(ExpConfig? expConfig, bool isAfterBigExplosion)
    {
        if (isAfterBigExplosion)
            return BakeType.HNormal;
        return expConfig?.experienceType switch
        {
            ExperienceType.ManDoc or ExperienceType.ManDocMoi100LigtNoNewPartern => BakeType.TNormalHard,
            ExperienceType.ManDocMoiNewBakePartern => BakeType.HNormal,
            ExperienceType.ManDocMoiNewBakeParternEasy => BakeType.HNormalEasy,
            ExperienceType.AutoBalancePartern => BakeType.HNormal,
            ExperienceType.Pull => expConfig.expImpactType == ExpImpactType.HarderLevel1
                ? BakeType.HNormal
                : BakeType.TNormal,
            _ => BakeType.TNormal,
        };
    }

    private static SmartGeneratorTask? Build(StageTask stage) =>
        StageTaskConversion.IsShared(stage.taskType)
            ? StageTaskConversion.BuildShared(stage)
            : stage.taskType switch
            {
                TaskType.MultiBoosters => StageTaskConversion.MultiBoosters(stage),
                TaskType.PreboosterMixableBooster => Mixable(
                    new PreboosterMixableBoosterTask(stage.booster1, stage.booster2),
                    stage
                ),
                TaskType.BoosterMixableBooster => Mixable(
                    new BoosterMixableBoosterTask(stage.booster1, stage.booster2),
                    stage
                ),
                TaskType.LightNoBooster => LightNoBooster(stage),
                _ => null,
            };

    private static SmartGeneratorTask Mixable(SmartGeneratorTask task, StageTask stage)
    {
        task.stepPerTry = 3;
        task.maxMatch3 = 1;
        task.isForceMix = stage.comboForceMix;
        return task;
    }

    private static SmartGeneratorTask LightNoBooster(StageTask stage)
    {
        if (stage.expConfig?.lightNoBoosterPartern is not { } pattern)
        {
            QvLogger.Log(MissingExpConfigLog);
            return new FakeNativeMatchTask(MyUtils.straightMatchs)
            {
                bakeType = BakeType.HNormal,
                isAfterBigExplosion = stage.isAfterBigExplosion,
            };
        }
        return new FakeNativeMatchTask(pattern)
        {
            bakeType = GetBakeNormalType(stage.expConfig, stage.isAfterBigExplosion),
            isAfterBigExplosion = stage.isAfterBigExplosion,
        };
    }
}
