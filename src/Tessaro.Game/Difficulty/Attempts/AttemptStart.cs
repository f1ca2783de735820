using Tessaro.Generator;

namespace Tessaro.Difficulty;

/// <summary>The per-attempt choice the level start makes before the session begins, in its fixed order.</summary>
public static class AttemptStart
{
    /// <summary>
    /// Chooses the attempt's play mode, progress configuration, experience type and bonus, stores them in the attempt
    /// context and returns the running bonus that the move count then reads.
    /// </summary>
    public static BonusExp Decide(LevelDesign design)
    {
        var level = design.number;
        var retryCount = MatchThreeSwapGameState.GetLoseCount(level);
        var continueWinCount = GamePrefs.Store.GetInt(LDKey.ContinueWinCount);
        var remainRefilledLife = PlayModeContext.usingRefillLife ? PlayModeContext.remainRefillLife : -1;
        var targetDiff = design.targetDiff;
        var userSkill = PipelineDataManager.Instance.UserSkillLevel;
        var playMode = LDManager.GetNextPlayMode(
            level,
            remainRefilledLife,
            retryCount,
            targetDiff,
            continueWinCount,
            LDManager.lastPlayMode,
            PlayModeContext.usingRefillLife
        );
        var progressConfig = LDManager.Instance.GetNextConfig(
            ref playMode,
            design,
            retryCount,
            targetDiff,
            continueWinCount,
            userSkill
        );
        var exType = PlayModeContext.GetNextExperienceType(design, playMode, level, targetDiff, retryCount);
        var bonusExp = UserExpManager.GetRunningExp();
        Store(level, progressConfig, playMode, exType, bonusExp, retryCount, targetDiff);
        LDManager.lastPlayMode = PlayModeContext.playMode;
        return bonusExp;
    }

    /// <summary>The attempt context of the game scene takes the decisions; without one the shared part still holds them.</summary>
    static void Store(
        int level,
        ProgressConfig? config,
        PlayMode playMode,
        ExperienceType exType,
        BonusExp bonusExp,
        int retryCount,
        int targetDiff
    )
    {
        if (PlayModeContext.Instance is { } context)
        {
            context.Initilize(level, config, playMode, exType, bonusExp, retryCount, targetDiff);
            return;
        }
        PlayModeContext.playMode = playMode;
        PlayModeContext.exType = exType;
        PlayModeContext.bonusExp = bonusExp;
        PlayModeContext.RememberEarlyModes(retryCount, playMode);
    }

    /// <summary>The moves the running bonus adds to this level: its own, or the borrowed ones while it waits.</summary>
    public static int BonusMoves(BonusExp running) =>
        !running.Running ? 0
        : running.egnoreCurrentLevel ? running.tempAdditionMoves
        : running.additionMoves;
}
