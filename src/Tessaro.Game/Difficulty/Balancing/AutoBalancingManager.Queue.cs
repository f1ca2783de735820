using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public sealed partial class AutoBalancingManager
{
    // Indexes into boosterPercent.
    private const int HDisco = 0;
    private const int VDisco = 1;
    private const int Bomb = 2;
    private const int HRocket = 3;
    private const int VRocket = 4;
    private const int Flyer = 5;
    private const int PreDiscoTries = 1;

    /// <summary>Turns the sample's state into exactly one stage task and hands it to the generator.</summary>
    public void ProcessQueue(
        AutoBalanceState state,
        int dppDiff,
        int discoCount,
        int boomCount,
        int totalBoosterOnBoard,
        bool preDiscoExist,
        bool preBombExist
    )
    {
        var pm = (int)playMode;
        if (pm >= TableColumns || pm < 0)
            return;
        var sample = new Sample(pm, Math.Min(dppDiff, MaxRowDiff), discoCount, boomCount, totalBoosterOnBoard);
        var task = state switch
        {
            AutoBalanceState.Normal => HandleNormalImpact(state, totalBoosterOnBoard),
            AutoBalanceState.PullLevel_1 or AutoBalanceState.PullLevel_2 => HandlePullImpact(
                state,
                totalBoosterOnBoard
            ),
            AutoBalanceState.PushLevel_1 => PushOne(state, sample, preDiscoExist, preBombExist),
            _ => PushTwo(state, sample, preDiscoExist, preBombExist),
        };
        queuedStageTask = task;
        SmartGenUtils.AddQueueTask(task, true);
    }

    private readonly record struct Sample(int pm, int d, int discoCount, int boomCount, int total);

    private StageTask PushOne(AutoBalanceState state, Sample s, bool preDisco, bool preBomb)
    {
        var pm = s.pm;
        var boosterRipe = boosterCooldown >= minBoosterCooldown[pm];
        if (preDisco || s.total > maxBoosterClone[pm])
            return HandlePushImpact(state, s.total);
        if (discoCooldown >= minDiscoCooldown[pm] && boosterRipe && s.discoCount <= maxDiscoClone[pm])
            return BoosterPush(s, [], discoAllowed: true);
        if (preBomb)
            return HandlePushImpact(state, s.total);
        if (bombCooldown >= minBombCooldown[pm] && boosterRipe && s.boomCount <= maxBombClone[pm])
            return BoosterPush(s, [HDisco, VDisco], discoAllowed: false);
        if (boosterRipe)
            return BoosterPush(s, [HDisco, VDisco, Bomb], discoAllowed: false);
        if (boosterCooldown == minBoosterCooldown[pm] - 1)
            return BoosterPush(s, AlmostRipeCleared(pm), discoAllowed: false);
        return HandlePushImpact(state, s.total);
    }

    /// <summary>One swap short of the booster cool-down: big kinds stay out unless their own cool-downs are near.</summary>
    private int[] AlmostRipeCleared(int pm)
    {
        var cleared = new List<int>();
        if (boosterCooldown <= minDiscoCooldown[pm] - 3)
            cleared.AddRange([HDisco, VDisco]);
        if (bombCooldown <= minBombCooldown[pm] - 2)
            cleared.Add(Bomb);
        return [.. cleared];
    }

    private StageTask PushTwo(AutoBalanceState state, Sample s, bool preDisco, bool preBomb)
    {
        var pm = s.pm;
        var nearlyRipe = boosterCooldown >= minBoosterCooldown[pm] - 1;
        if (preDisco)
            return HandlePushImpact(state, s.total);
        if (
            s.total <= maxBoosterClone[pm] + 1
            && discoCooldown >= minDiscoCooldown[pm]
            && nearlyRipe
            && s.discoCount <= maxDiscoClone[pm]
        )
            return BoosterPush(s, [HRocket, VRocket, Flyer], discoAllowed: true);
        if (preBomb || s.total > maxBoosterClone[pm])
            return HandlePushImpact(state, s.total);
        if (bombCooldown >= minBombCooldown[pm] && nearlyRipe && s.boomCount <= maxBombClone[pm])
            return BoosterPush(s, [HDisco, VDisco, Flyer], discoAllowed: false);
        if (nearlyRipe)
            return BoosterPush(s, [HDisco, VDisco, Bomb], discoAllowed: false);
        return HandlePushImpact(state, s.total);
    }

    /// <summary>A booster from the difference's weights; the first two disco pushes in a row plant a ready-made move.</summary>
    private StageTask BoosterPush(Sample s, int[] cleared, bool discoAllowed)
    {
        GetBoosterPercent(ref boosterPercent, s.d);
        foreach (var index in cleared)
            boosterPercent[index] = 0;
        expConfig.SetExperience(boosterExpType);
        if (discoAllowed)
        {
            var tries = pushDiscoTryCount++;
            if (tries <= PreDiscoTries && playMode is >= PlayMode.Interrupt and <= PlayMode.Win)
                return CreateRandomPreBoosterTask(expConfig, boosterPercent);
            return CreateRandomBoosterTask(expConfig, boosterPercent);
        }
        var task = CreateRandomBoosterTask(expConfig, boosterPercent);
        pushDiscoTryCount = 0;
        return task;
    }

    /// <summary>Whether the first two pushes in a row would plant a pre-booster; raises the count. Not used by the flow.</summary>
    public static bool IsPushPreDiscoOnly(PlayMode playMode, ref int tryCount)
    {
        var result = tryCount <= PreDiscoTries && playMode is >= PlayMode.Interrupt and <= PlayMode.Win;
        tryCount++;
        return result;
    }
}
