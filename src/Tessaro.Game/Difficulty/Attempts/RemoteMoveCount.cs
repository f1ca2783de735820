using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The move count the remote configuration and the attempt's progress configuration give a level.</summary>
public static class RemoteMoveCount
{
    const int NoTestMove = -100;
    const int None = -1;
    const int SuperHardDifficulty = 7;
    const int HardDifficulty = 4;
    const int LateLevel = 99;

    /// <summary>
    /// A test move count first, then the country's level move count; with a configuration, the plus moves on top of
    /// the file's count unless the configuration forces its own; else the configuration's count. -1 for none.
    /// </summary>
    public static int Of(LevelDesign levelDesign, ProgressConfig? pc, UserSkillLevel skill, BonusExp running)
    {
        var level = levelDesign.number;
        var test = CountryTestMoveConfig.GetTestMove(level, NoTestMove, skill);
        if (test != NoTestMove)
            return test;
        var countryMoves = CountryLevelMoveConfig.GetMove(level, 0);
        if (countryMoves > 0)
            return countryMoves;
        if (pc is null)
            return None;
        var plus = CountryPlusMoveConfig.GetPlusMove(level, AllCountryPlusMoves.NoValue, skill);
        if (plus != AllCountryPlusMoves.NoValue && !pc.forceThisMove)
            return levelDesign.movesCount + plus + EmergencyExtra(levelDesign, running);
        var own = OwnMoves(levelDesign, pc, skill);
        return own < 1 ? None : own;
    }

    /// <summary>Late levels, or emergency help that has started, get one or two more moves on hard levels.</summary>
    static int EmergencyExtra(LevelDesign levelDesign, BonusExp running)
    {
        if (!FirebaseRemote.FeatureAJ())
            return 0;
        if (levelDesign.number <= LateLevel && !(running.EmergencySaving && !running.egnoreCurrentLevel))
            return 0;
        return levelDesign.targetDiff switch
        {
            SuperHardDifficulty => 2,
            HardDifficulty => 1,
            _ => 0,
        };
    }

    /// <summary>The configuration's own count; W and H configurations take that of the level's one for the rank's pipeline.</summary>
    static int OwnMoves(LevelDesign levelDesign, ProgressConfig pc, UserSkillLevel skill)
    {
        if (pc.progType is not (PType.W or PType.H))
            return pc.move;
        var ranked = levelDesign.pConfigs?.FirstOrDefault(c =>
            c.progType == pc.progType && (int)c.pipeline == (int)skill
        );
        return ranked?.move ?? pc.move;
    }
}
