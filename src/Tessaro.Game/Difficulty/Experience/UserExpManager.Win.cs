/*
 * Books a won level on the win streak and the running bonus, then gathers candidates for a new
 * bonus from the player's recent statistics. OnWin chooses the rule set with NewExp: the old one
 * books and calls HandleBadExp, the new one goes through OnWin2 to HandleBadExp2. Both end in
 * CheckApplyBonusExp, which receives the running bonus and the candidates together. The running
 * bonus lives in the preferences, so booking must be saved before the candidates are weighed.
 */
namespace Tessaro.Difficulty;

/// <summary>The rules of a won attempt.</summary>
public sealed partial class UserExpManager
{
    public void OnWin(int level)
    {
        Streak++;
        // Below the remote milestone OnWin stops here: the running bonus is left as it was and no
        // candidates are gathered.
        if (BelowExperienceLevels(level))
            return;
        if (NewExp())
        {
            OnWin2(level);
            return;
        }
        // Must come before HandleBadExp, which reads the running bonus from the preferences again
        // and would otherwise weigh candidates against the state before this win.
        BookWinOnRunning(clearsBorrowedMoves: true);
        HandleBadExp(level);
    }

    public void OnWin2(int level)
    {
        lastCoin = PlayerStatus.Instance.coinNum;
        BookWinOnRunning(clearsBorrowedMoves: false);
        Streak++;
        if (!BelowExperienceLevels(level))
            HandleBadExp2(level);
    }

    /// <summary>
    /// A won level ends a running bonus's wait for the current level, or uses up one level of its emergency help.
    /// Under the new rule set ending the wait keeps the borrowed moves.
    /// </summary>
    static void BookWinOnRunning(bool clearsBorrowedMoves)
    {
        // GetRunningExp builds a new object from the stored JSON, so the changes below are lost
        // unless SaveRunningExp is reached. The early returns skip it because nothing has changed
        // by then.
        var running = GetRunningExp();
        if (!running.Running)
            return;
        if (running.egnoreCurrentLevel)
        {
            if (clearsBorrowedMoves)
                running.EgnoreCurrentLevelPaseed();
            else
            {
                running.egnoreCurrentLevel = false;
                ApplyRankSteps(running);
            }
        }
        else if (running.emergencyCount < 1)
            return;
        // Also reached after a wait has just ended, so one win can end the wait and use up a level
        // of help: a count of 2 becomes 1. Running is read again because the branch above works on
        // the same bonus.
        if (running.emergencyCount > 0 && running.Running)
            running.emergencyCount--;
        SaveRunningExp(running);
    }

    /// <summary>The old rule set's candidates after a win.</summary>
    public void HandleBadExp(int level)
    {
        var candidates = new List<BonusExp>();
        if (Stats.LastLevelBuyCount() >= 2)
            candidates.Add(Bonus(G, 2, "OnWin lastLevelTotalBuy > 1", ReasonID.R2));
        if (!AddExtremeBadRow(level, candidates, newRules: false))
            AddStreakAndLossRows(level, candidates, newRules: false);
        CheckApplyBonusExp(GetRunningExp(), candidates, true);
    }

    /// <summary>The new rule set's candidates after a win.</summary>
    public void HandleBadExp2(int level)
    {
        var candidates = new List<BonusExp>();
        var lastBuy = Stats.LastLevelBuyCount();
        var buy20 = Stats.LastGroupLevelBuyMoveTotal(20);
        // The first matching tier wins, so at most one purchase row is added. With 3 buys and a
        // total of 12 it is R37 whatever the coins; with 3 buys and a total of 5 it is R38 at 1499
        // coins and R2 at 1500; with 1 buy and a total of 12 at 1500 coins there is none.
        if (lastBuy >= 3 && buy20 >= 10)
            candidates.Add(
                Bonus(9, WeakMoves, "lastLevelTotalBuy > 2 && last20LevelTotalBuy >= 10", ReasonID.R37, down: 1)
            );
        else if ((lastBuy >= 2 || buy20 >= 10) && PlayerStatus.Instance.coinNum <= 1499)
            candidates.Add(
                Bonus(G, 0, "(lastLevelTotalBuy > 1 || last20LevelTotalBuy >= 10) && lowCoin", ReasonID.R38, down: 1)
            );
        else if (lastBuy >= 2)
            candidates.Add(Bonus(G, 2, "lastLevelTotalBuy > 1", ReasonID.R2));
        // The streak and loss rows are tried only when no extreme row applied; a purchase row
        // added above stays in the list either way.
        if (!AddExtremeBadRow(level, candidates, newRules: true))
            AddStreakAndLossRows(level, candidates, newRules: true);
        CheckApplyBonusExp(GetRunningExp(), candidates, true);
    }

    /// <summary>Moves for a weak player under the new rules: 4 for A_Kem, else 2.</summary>
    static int WeakMoves => PipelineDataManager.Instance.UserSkillLevel == UserSkillLevel.A_Kem ? 4 : 2;

    /// <summary>The extremely-bad-level rows; true when one applied, which ends the candidates.</summary>
    bool AddExtremeBadRow(int level, List<BonusExp> candidates, bool newRules)
    {
        if (!Stats.LastLevelExtremeBadExperience())
            return false;
        var bad10 = Stats.LastGroupLevelBadLoseTotal(10);
        // The new rules need one bad level fewer: a total of 3 at level 200 gives R3 under them,
        // but R5 under the old rules. Level 150 itself matches neither level row, so below the
        // threshold it returns false and the caller goes on to the streak and loss rows.
        if (bad10 >= (newRules ? 3 : 4))
            candidates.Add(
                Bonus(
                    Between(5, 9),
                    newRules ? WeakMoves : 2,
                    "lastLevelExtremeBadExp && last10LevelBadExpTotal >= 4",
                    ReasonID.R3,
                    down: newRules ? 1 : 0
                )
            );
        else if (level <= 149)
            candidates.Add(
                Bonus(
                    Between(5, 9),
                    2,
                    newRules ? "level < 150 lastLevelExtremeBadExp" : "level < LOGIC_LEVEL_150 lastLevelExtremeBadExp",
                    ReasonID.R4
                )
            );
        else if (level >= 151)
            candidates.Add(
                Bonus(
                    NextHardOrSuperHardLevel(),
                    2,
                    newRules ? "level > 150 lastLevelExtremeBadExp" : "level > LOGIC_LEVEL_150 lastLevelExtremeBadExp",
                    ReasonID.R5
                )
            );
        else
            return false;
        return true;
    }
}
