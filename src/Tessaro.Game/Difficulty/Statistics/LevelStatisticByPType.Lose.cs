/*
 * Books a lost attempt and rates how bad it was from the goal work left and from what the player
 * spent. OnLose gathers the spending from the running scene, puts it through two independent tests
 * and raises the matching counters, which LevelStatistic later sums over the progress types. Both
 * tests list the conditions of an acceptable loss and return the opposite, so one broken condition
 * is enough.
 */
namespace Tessaro.Difficulty;

public sealed partial class LevelStatisticByPType
{
    /// <summary>
    /// Raises the general dp limits by 10 in Hard mode, where more work may be left before a loss
    /// counts as bad.
    /// </summary>
    const int HardModeAllowance = 10;

    /// <summary>Books a loss and judges whether it was a bad or an extremely bad experience for the player.</summary>
    public void OnLose(int level, LevelHard levelHard, int dp, int buyMoveCount)
    {
        loseCount++;
        var spent = LossSpending.OfAttempt(buyMoveCount);
        var hard = PlayModeContext.playMode == PlayMode.Hard ? HardModeAllowance : 0;
        if (IsExtremelyBad(dp, hard, spent))
        {
            extremeBadLoseCount++;
            QvLogger.Log("***************** LẦN CHƠI TRẢI NGHIỆM CỰC TỆ *****************", LogColor.red);
        }
        // Not an else branch: each limit of the extreme test lies above its counterpart here, so
        // an extremely bad loss raises both counters.
        if (IsBad(level, levelHard, dp, hard, spent))
        {
            badLoseCount++;
            QvLogger.Log("***************** LẦN CHƠI TRẢI NGHIỆM TỆ *****************", LogColor.red);
        }
        (rmDP ??= []).Add(dp);
        this.buyMoveCount += buyMoveCount;
    }

    static bool SteeredTowardsWin => PlayModeContext.playMode is PlayMode.AlmostWin or PlayMode.Win;

    /// <summary>
    /// From 25 points left (35 in Hard mode) the spending limits tighten. Outside Hard mode, three
    /// power-ups and nothing else are acceptable at dp 24 but extremely bad at dp 25.
    /// </summary>
    static bool IsExtremelyBad(int dp, int hard, LossSpending s)
    {
        var fine =
            dp < 35 + hard
            && s.bought <= 2
            && !(UserExpManager.NewExp() && dp >= 25 && SteeredTowardsWin)
            && s.powerUps + s.bought <= 3
            && s.startBoosters + s.bought <= 3
            && s.startBoosters <= 3
            && s.powerUps <= 3
            && s.startBoosters + s.powerUps + s.bought <= 3
            && s.startBoosters + s.powerUps <= 3
            && (
                dp < 25 + hard
                || (s.bought < 2 && s.startBoosters <= 2 && s.powerUps <= 2 && s.startBoosters + s.powerUps < 3)
            );
        return !fine;
    }

    /// <summary>
    /// The hardness limit caps the Hard mode allowance. In that mode, on a Hard level above 149
    /// with nothing spent, dp 24 is acceptable and 25 is bad, although the general limit is 30.
    /// </summary>
    static bool IsBad(int level, LevelHard levelHard, int dp, int hard, LossSpending s)
    {
        var fine =
            dp < 20 + hard
            && s.bought <= 1
            && !(UserExpManager.NewExp() && dp >= 15 && SteeredTowardsWin)
            && s.powerUps + s.bought <= 2
            && s.startBoosters + s.powerUps <= 2
            && s.startBoosters <= 2
            && s.powerUps <= 2
            && s.startBoosters + s.bought <= 2
            && s.startBoosters + s.powerUps + s.bought <= 2
            && (dp < 15 || s.bought == 0)
            && dp <= BadLimit(levelHard, early: false)
            && (level > EarlyBadLevel || dp <= BadLimit(levelHard, early: true));
        return !fine;
    }

    /// <summary>
    /// Last level with the stricter limits, each 5 points lower; level 150 is the first without
    /// them.
    /// </summary>
    const int EarlyBadLevel = 149;

    /// <summary>The most goal work a loss may leave on a level of this hardness and still not count as bad.</summary>
    static int BadLimit(LevelHard levelHard, bool early) =>
        levelHard switch
        {
            LevelHard.Hard => early ? 19 : 24,
            LevelHard.SuperHard => early ? 24 : 29,
            _ => early ? 14 : 19,
        };

    /// <summary>What the player spent on a lost attempt: bought moves, in-level power-ups and start boosters.</summary>
    readonly record struct LossSpending(int bought, int powerUps, int startBoosters)
    {
        public static LossSpending OfAttempt(int bought)
        {
            // Without a scene only the bought moves are known, so power-ups and start boosters
            // count as 0.
            if (GameScene.Instance is not { } scene)
                return new LossSpending(bought, 0, 0);
            var powerUps = scene.useHammerCount + scene.useHandCount + scene.useDrillCount + scene.useBoxingCount;
            return new LossSpending(bought, powerUps, scene.startBomb + scene.startDisco + scene.startRocket);
        }
    }
}
