/*
 * Answers a lost attempt or a move purchase by collecting candidate bonuses for
 * CheckApplyBonusExp. OnLose ends the win streak, then runs the buy and retry rows itself or
 * leaves to OnLose2, which adds a low-coin row and keeps the coin count in lastCoin for the next
 * loss. The buy and retry rows do not wait for the current level, so they cannot displace a
 * running bonus that has moves and levels left.
 */
using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The rules of a lost attempt and of bought moves.</summary>
public sealed partial class UserExpManager
{
    const int LowCoinAfterLoss = 899;
    /// <summary>
    /// The bound itself does not count: exactly 1000 coins before is not high, while exactly 899
    /// after the loss is low.
    /// </summary>
    const int HighCoinBefore = 1000;

    static User Stats => User.Instance;

    public void OnLose(int level)
    {
        // The streak ends before the level check, so a loss on an early level resets it too.
        Streak = 0;
        if (BelowExperienceLevels(level))
            return;
        if (NewExp())
        {
            OnLose2(level);
            return;
        }
        var candidates = new List<BonusExp>();
        AddBuyRows(level, candidates);
        AddRetryRows(level, candidates);
        CheckApplyBonusExp(GetRunningExp(), candidates, false);
    }

    public void OnLose2(int level)
    {
        Streak = 0;
        var candidates = new List<BonusExp>();
        AddBuyRows(level, candidates);
        var coins = PlayerStatus.Instance.coinNum;
        // A fall from 1200 coins to 850 between two losses qualifies at top skill. R39 then scores
        // 1200 through its ten levels of emergency help, against 150 for R31.
        if (
            coins <= LowCoinAfterLoss
            && lastCoin > HighCoinBefore
            && PipelineDataManager.Instance.UserSkillLevel == UserSkillLevel.E_XuatSac
        )
            candidates.Add(
                Bonus(
                    10,
                    0,
                    "OnLose lastCoin > 1000 && (skill == E_XuatSac || Last20LevelBuyMoveTotal >= 6 || last10LevelBadExpTotal >= 3 || lastLevelBadExp)",
                    ReasonID.R39,
                    down: 1,
                    waits: true,
                    emergency: true
                )
            );
        AddRetryRows(level, candidates);
        CheckApplyBonusExp(GetRunningExp(), candidates, false);
        // Stored only after the comparison above; any earlier, the coins would be compared with
        // themselves and no drop could show.
        lastCoin = coins;
    }

    void AddBuyRows(int level, List<BonusExp> candidates)
    {
        var lastBuy = Stats.LastLevelBuyCount();
        // Zero moves still help, because Bonus sets the easy ratio to 1. Three buys on an early
        // level add both rows, and the first wins when their scores are equal.
        if (lastBuy >= 3)
            candidates.Add(Bonus(G, 0, "OnLose lastLevelTotalBuy >= 3", ReasonID.R1));
        if (level <= LOGIC_LEVEL_20 && lastBuy >= 2)
            candidates.Add(Bonus(G, 0, "OnLose level <= LOGIC_LEVEL_20 && lastLevelTotalBuy >= 2", ReasonID.R1));
    }

    void AddRetryRows(int level, List<BonusExp> candidates)
    {
        var lastLose = Stats.LastLevelTotalLose();
        if (lastLose >= 15)
            candidates.Add(Bonus(10, 0, "OnLose lastLevelTotalLose >= 15", ReasonID.R31));
        var maxRetry = Stats.MaxRetryCount();
        if (lastLose >= maxRetry && RetryLadderHolds(level, maxRetry))
            candidates.Add(
                Bonus(
                    G,
                    0,
                    "OnLose LastLevelTotalLose() >= maxRetryCount && (level <= 20 && maxRetryCount >= 2 || level <= 50 && maxRetryCount >= 3 || ...",
                    ReasonID.R2
                )
            );
    }

    /// <summary>
    /// The bounds must stay in ascending order, since the search stops at the first one that fits:
    /// level 35 stops at 50 and needs 3 retries.
    /// </summary>
    static readonly (int level, int retries)[] RetryLadder =
    [
        (20, 2),
        (50, 3),
        (100, 4),
        (150, 5),
        (200, 6),
        (300, 7),
        (400, 8),
        (800, 9),
    ];

    /// <summary>
    /// Applies above the last bound, so from level 801 on.
    /// </summary>
    const int RetriesAboveLadder = 10;

    /// <summary>The most retries a level may take before the player is helped: the first bound the level meets decides.</summary>
    static bool RetryLadderHolds(int level, int maxRetry)
    {
        foreach (var (top, retries) in RetryLadder)
            if (level <= top)
                return maxRetry >= retries;
        return maxRetry >= RetriesAboveLadder;
    }

    /// <summary>A bonus for as many levels as reach the next hard level, at least 3 or 4.</summary>
    int G => GetMaxBonusLevel(NextHardOrSuperHardLevel(), 3, 5);

    public void OnBuyMove(int level)
    {
        if (BelowExperienceLevels(level))
            return;
        var candidates = new List<BonusExp>();
        // The rows here all add zero moves, so they differ in score only by length; at equal
        // length this first one wins over the purchase rows below.
        if (level <= 49)
            candidates.Add(Bonus(G, 0, "OnBuyMove", ReasonID.R28));
        if (PlayerStatus.Instance.iapCount >= 1)
        {
            var buy10 = Stats.Last10LevelBuyMoveTotal();
            if (buy10 >= 10)
                candidates.Add(Bonus(G, 0, "OnBuyMove IapCount >= 1 last10LevelBuyMoveTotal >= 10", ReasonID.R26));
            else if (buy10 >= 2)
                candidates.Add(Bonus(G, 0, "OnBuyMove IapCount >= 1 last10LevelBuyMoveTotal >= 2", ReasonID.R28));
        }
        CheckApplyBonusExp(GetRunningExp(), candidates, false);
    }

    public void OnBuyMove2(int level) => OnBuyMove(level);
}
