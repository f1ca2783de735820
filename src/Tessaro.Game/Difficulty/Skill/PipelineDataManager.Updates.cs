/*
 * Takes the end of a game and feeds it to two rankings. A win goes to UpdateEarlySkillLevel, which
 * at a milestone rates the wins so far through CheckEalySkillLevel, RankOfWin and the two score
 * conversions. Wins and losses alike then go to UpdateUserSkill, unless SkipsChainUpdate holds the
 * attempt back. Level and design come from the running session, with the selected design as the
 * fallback.
 */
namespace Tessaro.Difficulty;

/// <summary>How finished attempts move the skill rank: the early milestones first, then the chains of levels.</summary>
public sealed partial class PipelineDataManager
{
    /// <summary>
    /// Handed to GetTestMove and compared with its answer; any other value counts as a move count
    /// under test.
    /// </summary>
    const int NoTestMove = -100;

    static LevelDesign? PlayedDesign => SessionInfo.current?.design ?? LevelDesign.selected;

    /// <summary>
    /// Falls back from the session's level to the design's number, and to 0 when there is neither.
    /// </summary>
    static int PlayedLevel => SessionInfo.current?.level ?? PlayedDesign?.number ?? 0;

    public void OnGameWin(bool ignore, PType pType, int MoveBeforeBonus)
    {
        var level = PlayedLevel;
        // Runs before the skip test, so a win with test moves or bonus moves still counts towards
        // a milestone. The test-move lookup below then sees the rank that a milestone may just
        // have set.
        UpdateEarlySkillLevel(level, true);
        if (SkipsChainUpdate(level))
            return;
        var design = PlayedDesign;
        UpdateUserSkill(
            level,
            ignore,
            true,
            MoveBeforeBonus,
            0,
            pType,
            design?.targetDiff ?? 0,
            (LevelHard)(design?.levelHardReal ?? 0)
        );
    }

    public void OnGameLose(bool ignore, float dpPercent, ProgressConfig? pc)
    {
        // The progress type comes from this config, so without it the loss is not recorded.
        if (pc is null)
            return;
        var level = PlayedLevel;
        if (SkipsChainUpdate(level))
        {
            QvLogger.Log("Bỏ qua cập nhật skill: đang thử move hoặc đang có bonus thêm moves", LogColor.yellow);
            return;
        }
        var design = PlayedDesign;
        // A loss is described by dpPercent with 0 moves left; a win is the reverse, with its moves
        // left and 0 for dpPercent.
        UpdateUserSkill(
            level,
            ignore,
            false,
            0,
            dpPercent,
            pc.progType,
            design?.targetDiff ?? 0,
            (LevelHard)(design?.levelHardReal ?? 0)
        );
    }

    /// <summary>A move count under test, or a running bonus that adds moves, keeps the attempt out of the judgement.</summary>
    bool SkipsChainUpdate(int level)
    {
        if (CountryTestMoveConfig.GetTestMove(level, NoTestMove, UserSkillLevel) != NoTestMove)
            return true;
        var bonus = UserExpManager.GetRunningExp();
        return bonus.Running && bonus.additionMoves > 0;
    }

    /// <summary>The early ranking: at each milestone level won, the rank is set from the wins of all levels so far.</summary>
    public void UpdateEarlySkillLevel(int level, bool isWin)
    {
        var milestones = EarlyLevelWinMoveThreshold.GetEarlyRankLevelMilstone();
        if (milestones.Count == 0)
            return;
        // The last entry is taken as the highest milestone, so the list must be in ascending
        // order.
        var last = milestones[^1];
        // Set on losses too, as it stands before the win test; a last milestone of 0 leaves the
        // former value in place.
        if (last != 0)
            LevelChainConfig.LevelPhanLoaiFinal = last;
        if (!isWin || level > last)
            return;
        // With milestones 5 and 10, a win at 5 rates levels 1 to 5, and a win at 10 rates levels 1
        // to 10 and also fixes the rank.
        foreach (var milestone in milestones)
            if (milestone == level)
                CheckEalySkillLevel(1, level, level == last);
    }

    public void CheckEalySkillLevel(int fromLevel, int toLevel, bool finalCheck)
    {
        var scores = new List<int>();
        // Levels without a win, or whose win fits no rank, are left out of the average instead of
        // pulling it down as zeros.
        for (var level = fromLevel; level <= toLevel; level++)
            if (
                User.Instance.GetLevelStatistic(level, false)?.WinStatistic is { } win
                && RankOfWin(level, win) is { } rank
            )
                scores.Add(RankToScore(rank));
        // Average throws on an empty list, hence the test; with nothing to rate the rank becomes
        // A_Kem.
        var average = scores.Count == 0 ? 0f : (float)scores.Average();
        var result = scores.Count == 0 ? UserSkillLevel.A_Kem : ScoreToRank(average);
        UserSkillLevel = result;
        if (finalCheck)
        {
            FixedUserSkillLevel = result;
            Save();
        }
        QvLogger.Log("Average score: " + average + " Skill: " + result);
    }

    /// <summary>The best rank whose win-move threshold the win stayed within; none when no rank fits.</summary>
    static UserSkillLevel? RankOfWin(int level, LevelStatisticByPType win)
    {
        // Goes from the best rank down, so the first threshold that holds decides. With thresholds
        // of 10 for E_XuatSac and 14 for D_Gioi, a win in 12 moves gives D_Gioi. The loop relies
        // on the enum values being consecutive.
        for (var rank = UserSkillLevel.E_XuatSac; rank >= UserSkillLevel.A_Kem; rank--)
        {
            var threshold = EarlyLevelWinMoveThreshold.GetWinThreshold(level, -1, rank);
            if (threshold == -1)
            {
                QvLogger.LogError("EarlyLevelWinMoveThreshold Không tìm thấy config của level " + level);
                // A missing threshold rules out this rank alone; the lower ones are still tried.
                continue;
            }
            if (threshold >= win.movedCount)
                return rank;
        }
        return null;
    }

    public static int RankToScore(UserSkillLevel rank) =>
        rank switch
        {
            UserSkillLevel.A_Kem => 3,
            UserSkillLevel.B_TrungBinh => 5,
            UserSkillLevel.C_Kha => 7,
            UserSkillLevel.D_Gioi => 9,
            UserSkillLevel.E_XuatSac => 10,
            _ => 0,
        };

    /// <summary>
    /// The cut-offs apply to an average and are tested from the top: scores of 10 and 7 average 8.5
    /// and give D_Gioi, while 10, 7 and 3 average about 6.7 and give C_Kha.
    /// </summary>
    public static UserSkillLevel ScoreToRank(float score) =>
        score >= 9f ? UserSkillLevel.E_XuatSac
        : score >= 8f ? UserSkillLevel.D_Gioi
        : score >= 6.5f ? UserSkillLevel.C_Kha
        : score >= 5f ? UserSkillLevel.B_TrungBinh
        : UserSkillLevel.A_Kem;
}
