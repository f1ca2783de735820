namespace Tessaro.Generator;

/// <summary>What a generator task asks for; the value picks the routine that runs it.</summary>
public enum SmartGeneratorTaskType
{
    None = 0,
    BoosterAtRandomPosition = 1,
    PreBoosterAtRandomPosition = 2,
    BoosterAtColumn = 3,
    MultiBoosters = 4,
    MatchNearPositions = 5,
    BoosterAtRandomPositionOneStep = 6,
    NoBooster = 7,
    ColorMatch = 8,
    FreeMatch = 9,
    PreboosterMixableBooster = 10,
    BoosterMixableBooster = 11,
    LightNoBooster = 12,
    LightFreeMatch = 13,
    SomeFreeMatches = 14,
}

/// <summary>The outcome of a task's last run.</summary>
public enum SmartGeneratorTaskResult
{
    None = 0,
    Fail = 1,
    Succes = 2,
    Trying = 3,
}

/// <summary>How the light no-booster bake colours the open cells.</summary>
public enum BakeType
{
    TNormal = 0,
    TNormalHard = 1,
    TNormalFreeStyle = 2,
    HNormal = 3,
    HNormalEasy = 4,
}

/// <summary>The task types that are simulated first and applied later rather than run straight away.</summary>
public static class SmartGeneratorTaskTypeUtils
{
    public static readonly List<SmartGeneratorTaskType> notDirectRuns =
    [
        SmartGeneratorTaskType.PreboosterMixableBooster,
        SmartGeneratorTaskType.BoosterMixableBooster,
    ];

    public static bool IsNotDirectRunTask(SmartGeneratorTaskType type) => notDirectRuns.Contains(type);
}
