using Tessaro.Engine;

namespace Tessaro.Difficulty;

/// <summary>
/// Books a finished attempt, in the order the later rules rely on: the play statistics, the experience bonuses, the
/// almost-win bookkeeping, the behaviour record and the skill rank.
/// </summary>
public static class AttemptBooking
{
    /// <summary>The preference that keeps the rank reached at the last level of the level files.</summary>
    public const string MainModeUserSkillKey = "MainModeUserSkill";

    static readonly WorldLocal<float[]> startDP = new(() => [0f]);

    /// <summary>The goal work on the board when play began, measured for every attempt, steered or not.</summary>
    public static float StartDP => startDP.Value[0];

    /// <summary>Measures the goal work of the fresh board.</summary>
    public static void OnPlayStarted() => startDP.Value[0] = BoardStateMonitor.GetCurrentOnBoardDP();

    /// <summary>The goal work left in percent of the start; a board that started with none gives 0.</summary>
    public static int RemainingPercent() =>
        SessionInfo.DifficultPercent(BoardStateMonitor.GetCurrentOnBoardDP(), (int)StartDP);

    public static void BookWin(LevelRule rule, SessionInfo session)
    {
        var level = session.level;
        PlayerStatus.Instance.Level = level;
        var statistic = User.Instance.GetLevelStatistic(level, true)!;
        var movesLeft = rule.MoveBeforeBonus;
        statistic.OnWin(PlayModeContext.ProgressType, movesLeft, rule.StartMoveCount - movesLeft, rule.buyMoveCount);
        User.Save();
        UserExpManager.Instance.OnWin(level);
        LDManager.OnWinGame();
        PRManager.Instance.OnGameWin(statistic.totalLose);
        PipelineDataManager.Instance.OnGameWin(IgnoresSkill(rule, session), AttemptType(session), movesLeft);
        if (level >= LevelFileManager.Instance.maxLevel && LevelFileManager.Instance.maxLevel > 0)
            GamePrefs.Store.SetInt(MainModeUserSkillKey, (int)PipelineDataManager.Instance.UserSkillLevel);
    }

    /// <summary>Books a loss up to the level-end event; the rest follows in <see cref="BookLossAfterEnd"/>.</summary>
    public static int BookLoss(LevelRule rule, SessionInfo session)
    {
        var percent = RemainingPercent();
        var design = session.design;
        var statistic = User.Instance.GetLevelStatistic(session.level, true)!;
        statistic
            .Item(PlayModeContext.ProgressType)
            .OnLose(session.level, (LevelHard)design.levelHardReal, percent, rule.buyMoveCount);
        User.Save();
        return percent;
    }

    /// <summary>The experience, almost-win, behaviour and skill bookings of a loss, after the level-end event.</summary>
    public static void BookLossAfterEnd(LevelRule rule, SessionInfo session, int percent)
    {
        var level = session.level;
        UserExpManager.Instance.OnLose(level);
        LDManager.OnLoseGame(percent);
        PipelineDataManager.Instance.OnGameLose(
            IgnoresSkill(rule, session),
            percent,
            PlayModeContext.Instance?.progressConfig
        );
        var statistic = User.Instance.GetLevelStatistic(level, false);
        PRManager.Instance.OnGameLose(statistic?.totalLose ?? 0, level);
    }

    /// <summary>Bonus levels, levels without a progress type and what the rule itself rules out record no skill.</summary>
    static bool IgnoresSkill(LevelRule rule, SessionInfo session) =>
        rule._ignoreSkillLevel || session.design.IsBonusLevel || session.design.progType == 0;

    /// <summary>The progress type of the attempt's configuration, the level's own without one.</summary>
    static PType AttemptType(SessionInfo session) =>
        PlayModeContext.Instance?.progressConfig?.progType ?? (PType)session.design.progType;
}
