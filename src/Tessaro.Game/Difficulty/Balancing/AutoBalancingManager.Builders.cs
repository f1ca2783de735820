using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public sealed partial class AutoBalancingManager
{
    public static StageTask CreateStageTark(
        ExpConfig expConfig,
        SmartGeneratorTaskType taskType,
        BoosterKind booster1,
        BoosterKind booster2
    )
    {
        var task = StageTask.Create(taskType, [booster1, booster2], null);
        task.expConfig = expConfig;
        return task;
    }

    public static StageTask CreateSomeFreeMatchesStageTask(
        ExpConfig expConfig,
        int freeStepCount,
        int maxMatch3PerStep,
        int stage,
        bool destroyDominateColor
    )
    {
        var task = FreeMatchTask(SmartGeneratorTaskType.SomeFreeMatches, expConfig, freeStepCount, maxMatch3PerStep);
        task.destroyDominateColor = destroyDominateColor;
        return task;
    }

    /// <summary>Plain free matches; not used by the flow.</summary>
    public static StageTask CreateFreeMatchesStageTask(
        ExpConfig expConfig,
        int freeStepCount,
        int maxMatch3PerStep,
        int stage
    ) => FreeMatchTask(SmartGeneratorTaskType.FreeMatch, expConfig, freeStepCount, maxMatch3PerStep);

    private static StageTask FreeMatchTask(SmartGeneratorTaskType type, ExpConfig expConfig, int steps, int maxMatch3)
    {
        var task = StageTask.Create(type, [], null);
        task.stepPerTry = steps;
        task.maxMatch3 = maxMatch3;
        task.expConfig = expConfig;
        return task;
    }

    public static StageTask CreateLightNoBoosterStageTark(ExpConfig expConfig, bool isAfterBigExplosion)
    {
        var task = StageTask.Create(SmartGeneratorTaskType.LightNoBooster, [], null);
        task.isAfterBigExplosion = isAfterBigExplosion;
        task.expConfig = expConfig;
        return task;
    }

    public static StageTask CreateABLightNoBoosterStageTark(ExpConfig expConfig, bool isAfterBigExplosion)
    {
        expConfig.SetExperience(ExperienceType.AutoBalancePartern);
        return CreateLightNoBoosterStageTark(expConfig, isAfterBigExplosion);
    }

    /// <summary>One lucky booster of a small kind, in one try.</summary>
    public StageTask CreateRandomBoosterStageTask(ExpConfig expConfig)
    {
        var task = StageTask.Create(SmartGeneratorTaskType.BoosterAtRandomPosition, [], null);
        task.booster1 = luckyBooster.RandomElementByWeight(e => e.weight).kind;
        task.booster2 = BoosterKind.Match3;
        task.maxTryCount = 1;
        task.expConfig = expConfig;
        task.enableExtraBooster = false;
        return task;
    }

    public static StageTask CreateRandomBoosterTask(ExpConfig expConfig, int[]? perc) =>
        WeightedBoosterTask(SmartGeneratorTaskType.BoosterAtRandomPosition, expConfig, perc);

    public static StageTask CreateRandomPreBoosterTask(ExpConfig expConfig, int[]? perc) =>
        WeightedBoosterTask(SmartGeneratorTaskType.PreBoosterAtRandomPosition, expConfig, perc);

    private static StageTask WeightedBoosterTask(SmartGeneratorTaskType type, ExpConfig expConfig, int[]? perc) =>
        new()
        {
            taskType = type,
            booster1 = CreateRandomBoosterList(perc).RandomElementByWeight(e => e.weight).kind,
            expConfig = expConfig,
        };
}
