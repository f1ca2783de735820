/*
 * Drives UserExpManager through wins, losses and a launch, and checks the BonusExp it leaves
 * running, the stored win streak and the player's skill level. The win and loss tests first book
 * the level's statistics through PlayedLevel, then call OnWin or OnLose, and read the answer back
 * through GetRunningExp. That order matters, because the statistics must be in place when the
 * rules run. Two tests open a second fixture on the same folder, so what they read there has gone
 * through storage.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Player;

namespace Tessaro.Game.Tests.Difficulty.Experience;

public class ExperienceRuleTests
{
    /// <summary>
    /// Writes both counts on the level's PType.W entry, creating the statistic if there is none. A
    /// count that is not passed is set to 0, so a second call for the same level replaces the
    /// first.
    /// </summary>
    static void PlayedLevel(int level, int losses = 0, int boughtMoves = 0)
    {
        PlayerStatus.Instance.level = level;
        var entry = User.Instance.GetLevelStatistic(level, true)!.Item(PType.W);
        (entry.loseCount, entry.buyMoveCount) = (losses, boughtMoves);
    }

    [Fact]
    public void ALevelWonAfterTwoPurchasesGivesTheNextLevelsTwoMovesAlsoAfterARestart()
    {
        var folder = PlayerFixture.NewFolder();
        // The first fixture is disposed before the second opens, so the restarted game can know
        // the bonus only from the folder.
        using (var first = new DifficultyFixture(folder))
        {
            PlayedLevel(25, boughtMoves: 2);
            UserExpManager.Instance.OnWin(25);
            var bonus = UserExpManager.GetRunningExp();
            Assert.Equal((ReasonID.R2, 2), (bonus.reasonID, bonus.additionMoves));
            // Only the range 3 to 8 is pinned for the number of easier levels, while the moves
            // must equal the two bought.
            Assert.InRange(bonus.nextEasyLevelMax, 3, 8);
        }
        using var restarted = new DifficultyFixture(folder);
        Assert.Equal(2, AttemptStart.BonusMoves(UserExpManager.GetRunningExp()));
        Assert.Equal(1, GamePrefs.Store.GetInt(LDKey.ContinueWinCount));
    }

    [Fact]
    public void BelowTheExperienceMilestoneTheStreakCountsButNoBonusComes()
    {
        using var game = new DifficultyFixture();
        PlayedLevel(10, boughtMoves: 5);
        // The same level is won twice and the streak still goes to 2, so the streak counts wins
        // and not distinct levels.
        UserExpManager.Instance.OnWin(10);
        UserExpManager.Instance.OnWin(10);
        Assert.Equal(2, GamePrefs.Store.GetInt(LDKey.ContinueWinCount));
        Assert.Equal(0, UserExpManager.GetRunningExp().nextEasyLevelMax);
        UserExpManager.Instance.OnLose(10);
        Assert.Equal(0, GamePrefs.Store.GetInt(LDKey.ContinueWinCount));
    }

    [Fact]
    public void ALongCleanStreakOfATopPlayerTakesTwoMovesFromOneLevelAndRaisesNothingAboveTheTop()
    {
        using var game = new DifficultyFixture();
        PipelineDataManager.Instance.UserSkillLevel = UserSkillLevel.D_Gioi;
        // Starting at 15 lets one more win reach the long-streak rule without playing the whole
        // streak.
        GamePrefs.Store.SetInt(LDKey.ContinueWinCount, 15);
        PlayedLevel(41);
        UserExpManager.Instance.OnWin(41);
        var bonus = UserExpManager.GetRunningExp();
        Assert.Equal((ReasonID.R6, 10, 0), (bonus.reasonID, bonus.nextEasyLevelMax, bonus.additionMoves));
        Assert.Equal(UserSkillLevel.E_XuatSac, PipelineDataManager.Instance.UserSkillLevel);

        // An empty bonus replaces the R6 one, so the win at level 46 is judged with no bonus of
        // ten levels still running.
        UserExpManager.SaveRunningExp(new BonusExp());
        PlayedLevel(46);
        UserExpManager.Instance.OnWin(46);
        var r7 = UserExpManager.GetRunningExp();
        Assert.Equal((ReasonID.R7, 1, -2), (r7.reasonID, r7.nextEasyLevelMax, r7.additionMoves));
        Assert.Equal(UserSkillLevel.E_XuatSac, PipelineDataManager.Instance.UserSkillLevel);
    }

    [Fact]
    public void ManyLossesAtOneLevelAreAnsweredByTheRetryLadder()
    {
        using var game = new DifficultyFixture();
        PlayedLevel(30, losses: 3);
        // Three booked losses give R2, the same reason as bought moves do after a win, but here
        // with no added moves.
        UserExpManager.Instance.OnLose(30);
        var bonus = UserExpManager.GetRunningExp();
        Assert.Equal((ReasonID.R2, 0), (bonus.reasonID, bonus.additionMoves));
    }

    [Fact]
    public void AWaitingBonusStartsAtTheNextWinAndEndsItsBorrowedMoves()
    {
        using var game = new DifficultyFixture();
        var waiting = new BonusExp(10, 0, 1, 0, "wait", ReasonID.R39, true, 1f, true) { tempAdditionMoves = 2 };
        UserExpManager.SaveRunningExp(waiting);
        PipelineDataManager.Instance.UserSkillLevel = UserSkillLevel.C_Kha;
        // The two moves come from tempAdditionMoves, so a waiting bonus already helps the current
        // attempt.
        Assert.Equal(2, AttemptStart.BonusMoves(UserExpManager.GetRunningExp()));
        PlayedLevel(30);
        UserExpManager.Instance.OnWin(30);
        // The win turns the waiting bonus into a running one: egnoreCurrentLevel drops, the
        // borrowed moves go to 0, one easier level is counted, and the rank falls one step from
        // C_Kha to B_TrungBinh.
        var started = UserExpManager.GetRunningExp();
        Assert.False(started.egnoreCurrentLevel);
        Assert.Equal((0, 9, 1), (started.tempAdditionMoves, started.emergencyCount, started.nextEasyLevelCount));
        Assert.Equal(UserSkillLevel.B_TrungBinh, PipelineDataManager.Instance.UserSkillLevel);
    }

    [Fact]
    public void APlayerBackAfterThreeDaysGetsTenToFourteenEasierLevelsAtTheLaunch()
    {
        var folder = PlayerFixture.NewFolder();
        var clock = new Engine.Platform.ManualClock(new DateTime(2026, 3, 25, 12, 0, 0, DateTimeKind.Utc));
        using (var first = new DifficultyFixture(folder, clock))
        {
            PlayerStatus.Instance.Level = 40;
            Tessaro.Services.Analytics.QvAnalytic.Instance.Init();
        }
        // Both fixtures share this clock, so moving it between them makes the second Init a launch
        // three days after the first. No win or loss is needed for this bonus.
        clock.Advance(TimeSpan.FromDays(3));
        using var back = new DifficultyFixture(folder, clock);
        Tessaro.Services.Analytics.QvAnalytic.Instance.Init();
        var bonus = UserExpManager.GetRunningExp();
        Assert.Equal((ReasonID.R13, 2), (bonus.reasonID, bonus.additionMoves));
        Assert.InRange(bonus.nextEasyLevelMax, 10, 14);
    }
}
