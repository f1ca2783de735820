/*
 * Turns what is known at launch into candidate bonuses and lets CheckApplyBonusExp weigh them
 * against the running one. OnComeBack stops for levels below the experience range and hands over
 * to OnComeBack2 when NewExp holds; otherwise an extremely bad last level decides alone, or the
 * absence and loss rows are collected together. The Add methods only append to the list they are
 * given, so priority decides and list order breaks ties. AddLowCoinReturn and ManyRetriesOnReturn
 * also serve OnComeBack2.
 */
namespace Tessaro.Difficulty;

/// <summary>The rules of a new launch, for a player who comes back after a bad level or some days away.</summary>
public sealed partial class UserExpManager
{
    const int LowCoinOnReturn = 900;

    public void OnComeBack()
    {
        var level = PlayerStatus.Instance.level;
        if (BelowExperienceLevels(level))
            return;
        if (NewExp())
        {
            OnComeBack2();
            return;
        }
        var candidates = new List<BonusExp>();
        if (!AddExtremeBadReturn(candidates))
        {
            AddAwayRows(candidates);
            AddReturnLossRows(level, candidates);
        }
        // None of these candidates waits for the current level, so a running bonus with moves and
        // levels left stays whatever they score. Passing false saves it without counting a won
        // level.
        CheckApplyBonusExp(GetRunningExp(), candidates, false);
    }

    bool AddExtremeBadReturn(List<BonusExp> candidates)
    {
        if (!Stats.LastLevelExtremeBadExperience())
            return false;
        // With 15 or more losses both rows are present and differ only in length. At 15 points a
        // level the longer one wins: 8 levels score 140, 6 levels 110.
        if (Stats.LastLevelTotalLose() >= 15)
            candidates.Add(
                Bonus(Between(5, 9), 2, "OnComeBack lastLevelTotalLose >= 15 LastLevelExtremeBadExp", ReasonID.R30)
            );
        candidates.Add(Bonus(Between(5, 9), 2, "OnComeBack LastLevelExtremeBadExp", ReasonID.R30));
        return true;
    }

    void AddAwayRows(List<BonusExp> candidates)
    {
        // The tests run from the longest absence down and stop at the first match, so an absence
        // that meets the first test yields R13 alone. The low-coin rule is tried only when none
        // matches.
        var user = Stats;
        if (user.UserNotReturnAfter(3))
            candidates.Add(Bonus(Between(10, 14), 2, "OnComeBack UserNotReturnAfter(3)", ReasonID.R13));
        else if (user.UserNotReturnAfter(2))
            candidates.Add(Bonus(Between(5, 9), 2, "OnComeBack UserNotReturnAfter(2)", ReasonID.R14));
        else if (user.LastLevelLoseAndBuyMoveMoreThan(2))
            candidates.Add(
                user.UserNotReturnAfter(1)
                    ? Bonus(
                        Between(5, 9),
                        2,
                        "OnComeBack UserNotReturnAfter(1) LastLevelLoseAndBuyMoveMoreThan(2)",
                        ReasonID.R15
                    )
                    : Bonus(Between(7, 11), 0, "OnComeBack LastLevelLoseAndBuyMoveMoreThan(2)", ReasonID.R16)
            );
        else
            AddLowCoinReturn(candidates);
    }

    /// <summary>A top player who lost with few coins left: more help when they buy moves more than they used to.</summary>
    void AddLowCoinReturn(List<BonusExp> candidates)
    {
        var user = Stats;
        if (
            PipelineDataManager.Instance.UserSkillLevel != UserSkillLevel.E_XuatSac
            || !user.LastLevelLoseAndGoldLessThan(LowCoinOnReturn)
        )
            return;
        // R19 needs the 10-level buying average to lie clearly under the 30-level one: 1.0 against
        // 1.3 passes, as 1.2 < 1.3, while 1.0 against 1.1 gives R20, with no moves and no rank
        // step.
        candidates.Add(
            user.LastGroupLevelBuyMoveAverage(10) * 1.2f < user.LastGroupLevelBuyMoveAverage(30)
                ? Bonus(
                    Between(7, 9),
                    2,
                    "OnComeBack UserNotReturnAfter(1) LastLevelLoseAndGoldLessThan(900)",
                    ReasonID.R19,
                    down: 1
                )
                : Bonus(Between(7, 9), 0, "OnComeBack LastLevelLoseAndGoldLessThan(900)", ReasonID.R20)
        );
    }

    void AddReturnLossRows(int level, List<BonusExp> candidates)
    {
        var user = Stats;
        var lastLose = user.LastLevelTotalLose();
        var away = user.UserNotReturnAfter(1);
        // This test and the retry test below are independent, so both can add a row. After an
        // absence, at 5 levels each, R21 scores 145 and R23 95; the rank step down makes the
        // difference.
        if (lastLose >= MaxTargetDifficultByLevelRange(level))
            candidates.Add(
                away
                    ? Bonus(
                        Between(4, 6),
                        2,
                        "OnComeBack UserNotReturnAfter(1) LastLevelTotalLose >= MaxTargetDifficultByLevelRange",
                        ReasonID.R21,
                        down: 1
                    )
                    : Bonus(
                        Between(4, 6),
                        0,
                        "OnComeBack LastLevelTotalLose >= MaxTargetDifficultByLevelRange",
                        ReasonID.R22
                    )
            );
        if (ManyRetriesOnReturn(level, lastLose))
            candidates.Add(
                away
                    ? Bonus(
                        Between(4, 6),
                        2,
                        "OnComeBack UserNotReturnAfter(1) maxRetryCount >= 3 && user.LastLevelTotalLose() >= maxRetryCount",
                        ReasonID.R23
                    )
                    : Bonus(
                        Between(5, 9),
                        0,
                        "OnComeBack maxRetryCount >= 3 && user.LastLevelTotalLose() >= maxRetryCount",
                        ReasonID.R24
                    )
            );
    }

    bool ManyRetriesOnReturn(int level, int lastLose)
    {
        var maxRetry = Stats.MaxRetryCount();
        // Level 100 with a retry count of 3 and 3 losses passes at once; with a count of 2 and 2
        // losses it passes only after an absence.
        return lastLose >= maxRetry
            && ((level <= 149 && maxRetry >= 3) || (level >= 151 && maxRetry >= 5) || Stats.UserNotReturnAfter(1));
    }
}
