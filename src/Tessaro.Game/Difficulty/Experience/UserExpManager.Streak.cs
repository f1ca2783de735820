/*
 * Adds the rows that reward a win streak with a harder game and those that ease play after heavy
 * losses or buying. It only appends to the caller's list; choosing is left to the caller. The
 * newRules flag changes the top-skill loss bound and the analytics texts, not the streak
 * conditions.
 */
namespace Tessaro.Difficulty;

/// <summary>The win-streak and repeated-loss rows after a win, measured against the level range's hard threshold.</summary>
public sealed partial class UserExpManager
{
    void AddStreakAndLossRows(int level, List<BonusExp> candidates, bool newRules)
    {
        AddStreakRows(candidates, newRules);
        if (Stats.Last10LevelBuyMoveTotal() >= 11 && PlayerStatus.Instance.iapCount >= 1)
            candidates.Add(Bonus(G, 2, "IapCount >= 1 && last10LevelTotalBuy > 10", ReasonID.R8));
        var t = MaxTargetDifficultByLevelRange(level);
        // With a threshold of 0 the comparisons below would hold even for a level won without a
        // loss.
        if (t < 1)
            return;
        if (Stats.LastGroupLevelTotalLose(5) > 3 * t)
            candidates.Add(Bonus(G, 2, "last5LevelTotalLose > 3 * superhardThreadhold", ReasonID.R9));
        var lastLose = Stats.LastLevelTotalLose();
        if (PipelineDataManager.Instance.UserSkillLevel == UserSkillLevel.E_XuatSac && lastLose >= (newRules ? 20 : 15))
            candidates.Add(Bonus(Between(7, 9), 2, "lastLevelTotalLose >= 20", ReasonID.R32, down: 1));
        // One band at most applies. With a threshold of 4, 10 losses or more give R10, 6 to 9 give
        // R11, and 4 or 5 give R12; the help is the same and the reason differs.
        if (lastLose >= 2.5f * t)
            candidates.Add(Bonus(G, 2, "lastLevelTotalLose >= 2.5f * superhardThreadhold", ReasonID.R10));
        else if (lastLose >= 1.5f * t)
            candidates.Add(Bonus(G, 2, "lastLevelTotalLose >= 1.5f * superhardThreadhold", ReasonID.R11));
        else if (lastLose >= t)
            candidates.Add(Bonus(G, 2, "lastLevelTotalLose >= superhardThreadhold", ReasonID.R12));
    }

    void AddStreakRows(List<BonusExp> candidates, bool newRules)
    {
        var streak = Streak;
        var buy20 = Stats.LastGroupLevelBuyMoveTotal(20);
        if (streak >= 20 && buy20 <= 5)
        {
            var text = newRules
                ? "continueWinCount >= 20 && totalBuyLast20Level <= 3"
                : "continueWinCount >= 20 && last20LevelTotalBuy <= 3";
            candidates.Add(Bonus(10, 0, text, ReasonID.R6, up: 1, noEase: true));
            return;
        }
        // Longer streaks with few buys have already returned, so only streaks of 15 to 19 without
        // a single bought move get past this line.
        if (streak < 15 || buy20 != 0)
            return;
        if (PipelineDataManager.Instance.UserSkillLevel == UserSkillLevel.E_XuatSac)
        {
            // This row takes two moves away for one level and scores -4, so it yields to a live
            // bonus of higher score but still applies when it stands alone.
            if (NextHardOrSuperHardLevel() >= 3)
                candidates.Add(
                    Bonus(
                        1,
                        -2,
                        "E_XuatSac continueWinCount >= Random.Range(9, 12) && last20LevelTotalBuy == 0",
                        ReasonID.R7,
                        up: 1,
                        noEase: true
                    )
                );
            // Top skill stops here even when no row was added, so it does not fall through to the
            // ten-level R6.
            return;
        }
        var other = newRules
            ? "continueWinCount >= Random.Range(9, 12) && last20LevelTotalBuy <= 3!"
            : "continueWinCount >= Random.Range(9, 12) && last20LevelTotalBuy <=0 ";
        candidates.Add(Bonus(10, 0, other, ReasonID.R6, up: 1, noEase: true));
    }
}
