/*
 * Pins the rules that choose an attempt's PlayMode and ExperienceType from the level, retry count,
 * targetDiff and win streak. GetNextPlayModeFullAutoBalance holds the newer mode rules, and
 * GetNextPlayMode the older ones, which give way to the newer from a milestone level. Beyond their
 * arguments the choosers depend on static state: the power box's progress, the player's statistics
 * and LDManager's count of almost-win failures, which OnLoseGame and OnWinGame move. Tests
 * therefore set that state after opening the fixture and before asking.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Player;

namespace Tessaro.Game.Tests.Difficulty.Modes;

public class PlayModeRuleTests
{
    /// <summary>
    /// Some rows sit on both sides of a limit. At level 79 with box progress 0, a streak of 3 gives
    /// AlmostWin and 4 gives Interrupt. At level 60 with progress 3, the change comes between 9 and
    /// 10. Level 44 with progress 3 stays AlmostWin even at a streak of 12.
    /// </summary>
    [Theory]
    [InlineData(35, 0, 5, 0, 0, PlayMode.Win)]
    [InlineData(35, 7, 5, 0, 0, PlayMode.Win)]
    [InlineData(39, 2, 1, 0, 3, PlayMode.Win)]
    [InlineData(25, 0, 2, 2, 0, PlayMode.Interrupt)]
    [InlineData(79, 0, 2, 4, 0, PlayMode.Interrupt)]
    [InlineData(79, 0, 2, 3, 0, PlayMode.AlmostWin)]
    [InlineData(44, 0, 2, 12, 3, PlayMode.AlmostWin)]
    [InlineData(60, 0, 2, 9, 3, PlayMode.AlmostWin)]
    [InlineData(60, 0, 2, 10, 3, PlayMode.Interrupt)]
    [InlineData(60, 0, 5, 0, 1, PlayMode.Hard)]
    public void TheFullAutoBalanceRulesAnswerInTheirOrder(
        int level,
        int retry,
        int targetDiff,
        int streak,
        int boxProgress,
        PlayMode expected
    )
    {
        using var game = new PlayerFixture();
        // Box progress is not a parameter of the chooser, which reads it from this singleton, so
        // it has to be set before the call.
        PowerUpStatus.Instance.powerBox.progress = boxProgress;
        var mode = LDManager.GetNextPlayModeFullAutoBalance(level, -1, retry, targetDiff, streak, PlayMode.None, false);
        Assert.Equal(expected, mode);
    }

    /// <summary>
    /// At level 49 with box progress 2, a streak of 10 is not enough for an Interrupt and 12 is.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, PlayMode.Win)]
    [InlineData(49, 2, 12, PlayMode.Interrupt)]
    [InlineData(49, 2, 10, PlayMode.AlmostWin)]
    public void AFirstAttemptUnderTheOldRulesDependsOnTheBoxAndTheStreak(
        int level,
        int boxProgress,
        int streak,
        PlayMode expected
    )
    {
        using var game = new PlayerFixture();
        PowerUpStatus.Instance.powerBox.progress = boxProgress;
        Assert.Equal(expected, LDManager.GetNextPlayMode(level, -1, 0, 3, streak, PlayMode.None, false));
    }

    [Fact]
    public void EarlyRetriesAlternateBetweenAlmostWinAndWinOnAPeriodOfTwo()
    {
        using var game = new PlayerFixture();
        // Each mode is stored as lastPlayMode and passed to the next call, so the four calls form
        // a chain. ToList runs them here, in order, before almostWinRange is checked.
        var modes = Enumerable
            .Range(0, 4)
            .Select(retry =>
            {
                var mode = LDManager.GetNextPlayMode(10, -1, retry, 0, 0, LDManager.lastPlayMode, false);
                LDManager.lastPlayMode = mode;
                return mode;
            })
            .ToList();
        Assert.Equal([PlayMode.Win, PlayMode.AlmostWin, PlayMode.Win, PlayMode.AlmostWin], modes);
        Assert.Equal(2, LDManager.almostWinRange);
    }

    [Fact]
    public void ANearMissResetsTheAlmostWinFailuresSoTheNextRetryIsHard()
    {
        using var game = new PlayerFixture();
        LDManager.continueRetryAlmostWinFailCount = 1;
        LDManager.almostWinRange = 4;
        // A loss at 5 is a near miss and sets the count to -1, while the losses at 40 in the next
        // test are not. With -1 and a last mode of AlmostWin, retry 3 becomes Hard.
        LDManager.OnLoseGame(5);
        Assert.Equal(-1, LDManager.continueRetryAlmostWinFailCount);
        var mode = LDManager.GetNextPlayModeFullAutoBalance(90, -1, 3, 5, 0, PlayMode.AlmostWin, false);
        Assert.Equal(PlayMode.Hard, mode);
    }

    [Fact]
    public void LossesCountOnlyInAlmostWinAttemptsAndAWinAttemptClearsThem()
    {
        using var game = new PlayerFixture();
        // Traced from 0: two losses in AlmostWin make 2, the loss in Hard leaves 2, the loss in
        // Win sets 0, and winning sets -1. So 0 and -1 are different states.
        LDManager.continueRetryAlmostWinFailCount = 0;
        PlayModeContext.playMode = PlayMode.AlmostWin;
        LDManager.OnLoseGame(40);
        LDManager.OnLoseGame(40);
        PlayModeContext.playMode = PlayMode.Hard;
        LDManager.OnLoseGame(40);
        Assert.Equal(2, LDManager.continueRetryAlmostWinFailCount);
        PlayModeContext.playMode = PlayMode.Win;
        LDManager.OnLoseGame(40);
        Assert.Equal(0, LDManager.continueRetryAlmostWinFailCount);
        LDManager.OnWinGame();
        Assert.Equal(-1, LDManager.continueRetryAlmostWinFailCount);
    }

    /// <summary>
    /// The level band can outweigh the mode: Interrupt is auto-balanced at level 50 but ManDoc at
    /// 300, even on retry 9. Retries matter too, as Win at level 50 with targetDiff 7 changes from
    /// ManDocMoiNewBakePartern on retry 0 to AutoBalancePartern on retry 11.
    /// </summary>
    [Theory]
    [InlineData(50, PlayMode.Win, 7, 0, ExperienceType.ManDocMoiNewBakePartern)]
    [InlineData(50, PlayMode.Win, 7, 11, ExperienceType.AutoBalancePartern)]
    [InlineData(50, PlayMode.Interrupt, 2, 0, ExperienceType.AutoBalancePartern)]
    [InlineData(50, PlayMode.Hard, 2, 0, ExperienceType.ManDocMoiNewBakePartern)]
    [InlineData(150, PlayMode.AlmostWin, 2, 0, ExperienceType.ManDoc)]
    [InlineData(150, PlayMode.Hard, 2, 4, ExperienceType.ManDocMoiNewBakePartern)]
    [InlineData(150, PlayMode.Win, 2, 6, ExperienceType.AutoBalancePartern)]
    [InlineData(300, PlayMode.Interrupt, 2, 9, ExperienceType.ManDoc)]
    public void TheExperienceTypeFollowsTheLevelBandAndTheMode(
        int level,
        PlayMode mode,
        int targetDiff,
        int retry,
        ExperienceType expected
    )
    {
        using var game = new PlayerFixture();
        Assert.Equal(expected, PlayModeContext.GetNextExperienceType(null, mode, level, targetDiff, retry));
    }

    [Fact]
    public void ALoweredFullAutoBalanceMilestoneAutoBalancesEveryModeFromIt()
    {
        // The milestone is inclusive: level 50 is auto-balanced and 49 is not. Without this
        // setting, the same Hard call at level 50 gives ManDocMoiNewBakePartern in the table
        // above.
        using var game = new RemoteFixture("""{ "FullAutoBalanceMilestone": 50 }""");
        Assert.Equal(
            ExperienceType.AutoBalancePartern,
            PlayModeContext.GetNextExperienceType(null, PlayMode.Hard, 50, 2, 0)
        );
        Assert.Equal(
            ExperienceType.ManDocMoiNewBakePartern,
            PlayModeContext.GetNextExperienceType(null, PlayMode.Hard, 49, 2, 0)
        );
        // The milestone also switches the mode rules: with the other arguments equal, level 60
        // follows the newer rules to Hard and level 49 the older ones to AlmostWin.
        Assert.Equal(PlayMode.Hard, LDManager.GetNextPlayMode(60, -1, 3, 5, 0, PlayMode.None, false));
        Assert.Equal(PlayMode.AlmostWin, LDManager.GetNextPlayMode(49, -1, 3, 5, 0, PlayMode.None, false));
    }

    [Fact]
    public void ARetryAfterABadlyLostLevelIsAutoBalancedInTheMiddleLevels()
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.level = 150;
        // The losses are filed under SE, the type an AlmostWin attempt plays. With all three of
        // them bad, the retry is auto-balanced, where the table above has ManDoc for a first
        // attempt at this level and mode.
        var entry = User.Instance.GetLevelStatistic(150, true)!.Item(PType.SE);
        entry.loseCount = 3;
        entry.badLoseCount = 3;
        Assert.Equal(
            ExperienceType.AutoBalancePartern,
            PlayModeContext.GetNextExperienceType(null, PlayMode.AlmostWin, 150, 2, 1)
        );
    }
}
