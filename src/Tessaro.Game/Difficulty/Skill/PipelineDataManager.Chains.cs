/*
 * Judges finished attempts in two stages. UpdateUserSkill first stores the attempt through
 * SaveThangThuaDam and then, after a win, lets JudgeChain look at the chain ending at that level.
 * JudgeChain reads the stored records back through Tally, so the save has to come first for the
 * latest attempt to count. The rank changes through the UserSkillLevel setter, which clamps and
 * saves it.
 */
using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The chain judgement: records each attempt, and at a chain's last level moves the rank by one at most.</summary>
public sealed partial class PipelineDataManager
{
    const int WinStreakStep = 3;
    const int LossStreakStep = 4;
    const int ShortChainLevel = 6;
    const double RecordedShare = 0.6;

    /// <summary>Appends the attempt's big-win and big-loss judgement to the level's records.</summary>
    public void SaveThangThuaDam(
        int level,
        bool isWin,
        int remainMove,
        float remainDP,
        PType pType,
        int targetDiff,
        LevelHard levelType
    )
    {
        var chains = FirebaseRemote.Instance.allLevelChainConfig ?? new AllLevelChainConfig();
        var (thangDam, thuaDam) = chains[level, pType]
            .CheckTangGiamHang(isWin, remainMove, remainDP, targetDiff, pType, levelType);
        var record = Item(level);
        if (record is null)
        {
            record = new LevelPipelineData { level = level, target = targetDiff };
            (levelPipelineDatas ??= []).Add(record);
        }
        // The indexer's setter appends instead of replacing, so replays pile up on the level. This
        // matters to the sums: a third record turns the level's ThangDam to 0, and one big loss
        // counts as ThuaDam among two records (0.8 < 1) but not among three (1.2 > 1).
        record[pType] = new PipelineData
        {
            pType = pType,
            thangDam = thangDam,
            thuaDam = thuaDam,
        };
    }

    /// <summary>
    /// An ignored attempt leaves no record, yet an ignored win can still close a chain and move the
    /// rank on the records already there. Exceptions end in the log, so a failed judgement does not
    /// reach the caller.
    /// </summary>
    public void UpdateUserSkill(
        int level,
        bool ignore,
        bool isWin,
        int remainMove,
        float remainDP,
        PType pType,
        int targetDiff,
        LevelHard levelType
    )
    {
        try
        {
            if (!ignore)
            {
                SaveThangThuaDam(level, isWin, remainMove, remainDP, pType, targetDiff, levelType);
                Save();
            }
            if (isWin)
                JudgeChain(level);
        }
        catch (Exception e)
        {
            QvLogger.LogError("PipelineDataManager UpdateUserSkill " + e);
        }
    }

    /// <summary>At a chain's end: a step up for a win streak or enough big wins, down for a loss streak or enough losses.</summary>
    void JudgeChain(int level)
    {
        var chains = FirebaseRemote.Instance.allLevelChainConfig;
        if (chains is null || !chains.IsCalculateSkillLevel(level))
            return;
        var from = chains.FromLevel(level);
        if (from > level)
            return;
        var tally = Tally(level, from);
        // From level 6 on, at least 60 % of the chain's levels need a record: a chain of ten with
        // five recorded stops here, since 6 > 5. Below level 6 a single recorded level is enough.
        if (tally.count == 0 || (level >= ShortChainLevel && RecordedShare * (level - from + 1) > tally.count))
            return;
        var shares = chains.GetChainWinLosePercent(level);
        var delta = tally.delta;
        // The test for more than zero matters when the share works out to 0, which a chain without
        // one big win would otherwise meet.
        if (tally.sumWin > 0 && tally.sumWin >= tally.count * shares.w / 100)
            delta++;
        if (tally.sumLose > 0 && tally.sumLose >= tally.count * shares.o / 100)
            delta--;
        // Only the sign of delta counts, so a streak and a share pointing the same way still give
        // one step, and opposite ones cancel out.
        if (delta > 0)
            UserSkillLevel = _userSkillLevel + 1;
        else if (delta < 0)
            UserSkillLevel = _userSkillLevel - 1;
        Save();
    }

    /// <summary>Counts the chain's recorded levels from the top down, with the streaks of big wins and big losses.</summary>
    (int count, int sumWin, int sumLose, int delta) Tally(int level, int from)
    {
        int count = 0,
            sumWin = 0,
            sumLose = 0,
            delta = 0;
        int winStreak = 0,
            lossStreak = 0;
        bool winsGoOn = true,
            lossesGoOn = true;
        for (var at = level; at >= from; at--)
        {
            // A level without a record is passed over and does not break a streak.
            if (Item(at) is not { } record)
                continue;
            count++;
            sumWin += record.ThangDam;
            sumLose += record.ThuaDam;
            // Once a level fails the test the flag stays false, so a streak must reach down
            // unbroken from the newest recorded level.
            winsGoOn &= record.ThangDam >= 1;
            lossesGoOn &= record.ThuaDam >= 1;
            // Equality makes a streak count once: wins at the top three recorded levels add 1, and
            // a fourth or fifth adds nothing more.
            if (winsGoOn && ++winStreak == WinStreakStep)
                delta++;
            if (lossesGoOn && ++lossStreak == LossStreakStep)
                delta--;
        }
        return (count, sumWin, sumLose, delta);
    }
}
