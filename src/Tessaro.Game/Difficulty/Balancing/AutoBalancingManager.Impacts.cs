using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public sealed partial class AutoBalancingManager
{
    private const int MaxBoostersForFreeMatch = 5;
    private const int MaxBoostersForBooster = 4;
    private const int StrongPullChance = 60;
    private const int LightPullChance = 40;
    private const int HardNormalPullChance = 40;
    private const int AlmostWinNormalPullChance = 25;
    private const int NormalDominateChance = 50;
    private const int LongFreeMatchStreak = 3;

    public StageTask HandlePushImpact(AutoBalanceState autoTask, int totalBoosterOnBoard)
    {
        if (NeedAddSomeFreeMatch(totalBoosterOnBoard))
            return FreeMatches(autoTask, ExperienceType.AutoBalancePartern);
        if (NeedAddSomeBooster(totalBoosterOnBoard))
            return RandomBooster();
        expConfig.SetExperience(ExperienceType.Push);
        return CreateLightNoBoosterStageTark(expConfig, false);
    }

    public StageTask HandlePullImpact(AutoBalanceState abTask, int totalBoosterOnBoard)
    {
        if (NeedAddSomeFreeMatch(totalBoosterOnBoard))
            return FreeMatches(abTask, null);
        if (NeedAddSomeBooster(totalBoosterOnBoard))
            return RandomBooster();
        var chance = abTask == AutoBalanceState.PullLevel_2 ? StrongPullChance : LightPullChance;
        if (Chance(chance))
        {
            expConfig.SetExperience(ExperienceType.Pull);
            return CreateStageTark(expConfig, SmartGeneratorTaskType.NoBooster, BoosterKind.Match3, BoosterKind.Match3);
        }
        return CreateStageTark(
            expConfig,
            SmartGeneratorTaskType.LightNoBooster,
            BoosterKind.Match3,
            BoosterKind.Match3
        );
    }

    public StageTask HandleNormalImpact(AutoBalanceState abTask, int totalBoosterOnBoard)
    {
        if (NeedAddSomeFreeMatch(totalBoosterOnBoard))
            return FreeMatches(abTask, ExperienceType.AutoBalancePartern);
        if (NeedAddSomeBooster(totalBoosterOnBoard))
            return RandomBooster();
        var pullChance = playMode switch
        {
            PlayMode.Hard => HardNormalPullChance,
            PlayMode.AlmostWin => AlmostWinNormalPullChance,
            _ => 0,
        };
        if (pullChance > 0 && Chance(pullChance))
        {
            expConfig.SetExperience(ExperienceType.Pull);
            return CreateStageTark(expConfig, SmartGeneratorTaskType.NoBooster, BoosterKind.Match3, BoosterKind.Match3);
        }
        expConfig.SetExperience(ExperienceType.AutoBalancePartern);
        return CreateLightNoBoosterStageTark(expConfig, false);
    }

    /// <summary>A test path with a chosen experience type; not used by the flow.</summary>
    public StageTask HandleTestImpact(ExperienceType testExpType, AutoBalanceState autoTask, int totalBoosterOnBoard)
    {
        if (NeedAddSomeFreeMatch(totalBoosterOnBoard))
            return FreeMatches(autoTask, ExperienceType.AutoBalancePartern);
        expConfig.SetExperience(testExpType);
        return NeedAddSomeBooster(totalBoosterOnBoard)
            ? CreateRandomBoosterStageTask(expConfig)
            : CreateLightNoBoosterStageTark(expConfig, false);
    }

    /// <summary>True once the player went longer without a move of two matches than the drawn limit allows.</summary>
    public bool NeedAddSomeFreeMatch(int totalBoosterOnBoard)
    {
        if (maxMoveWithoutFreeMatch == 0)
            maxMoveWithoutFreeMatch = maxMoveWithoutFreematchs.RandomElementByWeight(e => e.weight).moves;
        return maxMoveWithoutFreeMatch < realMoveWithoutFreeMatch && totalBoosterOnBoard < MaxBoostersForFreeMatch;
    }

    /// <summary>True once the board went longer without a booster the player did not make than the drawn limit allows.</summary>
    public bool NeedAddSomeBooster(int totalBoosterOnBoard)
    {
        if (maxMoveWithoutBooster == 0)
            maxMoveWithoutBooster = maxMoveWithoutBoosters.RandomElementByWeight(e => e.weight).moves;
        return maxMoveWithoutBooster < realMoveWithoutBoosterCount && totalBoosterOnBoard < MaxBoostersForBooster;
    }

    /// <summary>Pushes clear the dominant colour; on-track levels do so half the time; pulls never.</summary>
    public static bool IsDestroyDominateColor(AutoBalanceState autoState) =>
        autoState switch
        {
            AutoBalanceState.PushLevel_1 or AutoBalanceState.PushLevel_2 => true,
            AutoBalanceState.Normal => EngineRandom.Range(0, 100) < NormalDominateChance,
            _ => false,
        };

    private StageTask RandomBooster()
    {
        expConfig.SetExperience(boosterExpType);
        return CreateRandomBoosterStageTask(expConfig);
    }

    /// <summary>One or two free-match steps (two after a long streak without), one plain match a step.</summary>
    private StageTask FreeMatches(AutoBalanceState state, ExperienceType? experience)
    {
        if (experience is { } type)
            expConfig.SetExperience(type);
        return CreateSomeFreeMatchesStageTask(expConfig, FreeSteps(), 1, 0, IsDestroyDominateColor(state));
    }

    private int FreeSteps() => realMoveWithoutFreeMatch > LongFreeMatchStreak ? 2 : EngineRandom.Range(1, 3);

    private static bool Chance(int percent) => EngineRandom.Range(0, 100) < percent;
}
