namespace Tessaro.Difficulty;

/// <summary>The rank a joined event is expected to end at.</summary>
public enum EndRank
{
    None = 0,
    Top_1 = 1,
    Top_2 = 2,
    Top_3 = 3,
    Top_4 = 4,
    Top_5 = 5,
    Top_6 = 6,
    Top_7 = 7,
    Top_8 = 8,
    Top_9 = 9,
    Top_10 = 10,
    Top_11 = 11,
    Top_12 = 12,
    Top_13 = 13,
    Top_14 = 14,
    Top_15 = 15,
}

/// <summary>How big the end reward of a joined event is expected to be.</summary>
public enum EndRewardLevel
{
    None = 0,
    SuperBig = 1,
    Big = 2,
    Medium = 3,
    Normal = 4,
    Small = 5,
}

/// <summary>Whether an event asks for an upcoming level to be won or lost.</summary>
public enum EventLevelFoceType
{
    None = 0,
    Win = 1,
    Lose = 2,
}

/// <summary>
/// A joined event's wish for the upcoming levels: its estimated end rank and the levels it would force to a win or a
/// loss. The base estimators have nothing to go on and return nothing.
/// </summary>
public class JoinEventBase
{
    public LiveOpsID liveOpsID;
    public EndRank estEndRank;
    public EndRewardLevel estEndReward;
    public int firtBuyMoveTotal;
    public int secondBuyMoveTotal;
    public int thirdBuyMoveTotal;
    public int sRocket;
    public int sBomb;
    public int sDisco;
    public int igHammer;
    public int igHand;
    public int igBoxing;
    public int igDrill;
    public int refillLifeTotal;
    public int totalSpendGold;
    public List<LevelHard> upcomingLevels = [];
    public List<EndRank> endRankHistory = [];
    public List<(int level, int value)>? forceWinLevels;
    public List<(int level, int value)>? forceLoseLevels;

    public static JoinEventBase CreateInstance(LiveOpsID id) => new() { liveOpsID = id };

    public virtual void Initilize() { }

    public virtual EndRank EstimateEndRankAtBegining(List<EndRank>? endRankHistory, List<LevelHard>? upcomingLevels) =>
        EndRank.None;

    public virtual List<(int level, int value)>? EstimateForceLoseLevel(
        EndRank estEndRank,
        List<LevelHard> upcomingLevels
    ) => null;

    public virtual List<(int level, int value)>? EstimateForceWinLevel(
        EndRank estEndRank,
        List<LevelHard> upcomingLevels
    ) => null;

    public virtual void AdjustmentOnWin() { }

    public virtual void AdjustmentOnLose() { }
}

/// <summary>The survival battle's estimate: a big spender is expected at the top.</summary>
public sealed class SurvialBattleJoinEvent : JoinEventBase
{
    public const int TotalGold = 10000;
    public const int MaxMilstone = 7;

    public int totalPlayerEndMilstone;
    public int currentPlayerEndMilstone;
    public int remainPlayerNextMilstone;
    public int endEventGoldReward;
    public int reachedMilstone;

    public override void Initilize()
    {
        upcomingLevels.Clear();
        totalPlayerEndMilstone = currentPlayerEndMilstone = remainPlayerNextMilstone = 0;
        endEventGoldReward = reachedMilstone = 0;
        endRankHistory.Clear();
        estEndRank = EstimateEndRankAtBegining(null, null);
        Estimate();
    }

    public override EndRank EstimateEndRankAtBegining(List<EndRank>? endRankHistory, List<LevelHard>? upcomingLevels) =>
        EndRank.None;

    public override void AdjustmentOnWin() => Adjust();

    public override void AdjustmentOnLose() => Adjust();

    void Adjust()
    {
        if (totalSpendGold > TotalGold - 1)
        {
            estEndRank = EndRank.Top_1;
            estEndReward = EndRewardLevel.Big;
        }
        Estimate();
    }

    void Estimate()
    {
        forceLoseLevels = EstimateForceLoseLevel(estEndRank, upcomingLevels);
        forceWinLevels = EstimateForceWinLevel(estEndRank, upcomingLevels);
    }
}
