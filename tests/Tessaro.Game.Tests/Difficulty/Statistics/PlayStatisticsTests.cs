/*
 * Checks how lost and won plays are recorded per level and progress type, how a level is then
 * judged, and how the records survive saving. Entries are reached through LevelStatistic.Item, or
 * through User.GetLevelStatistic, whose second argument decides whether a missing level is
 * created. Tests that touch User or the static play mode open a PlayerFixture first, while those
 * on a bare LevelStatistic need none.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Player;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Difficulty.Statistics;

public class PlayStatisticsTests
{
    /// <summary>
    /// The work left is weighed against the level: in mode None, 17 left is a bad loss at level 100
    /// but not at 160. At level 100 with one purchase, 10 left is not bad and 16 is. Hard mode
    /// keeps 40 left from being extremely bad, where AlmostWin does not.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Hard, 100, LevelHard.Normal, 40, 0, true, false)]
    [InlineData(PlayMode.AlmostWin, 100, LevelHard.Normal, 40, 0, true, true)]
    [InlineData(PlayMode.None, 100, LevelHard.Normal, 10, 1, false, false)]
    [InlineData(PlayMode.None, 100, LevelHard.Normal, 16, 1, true, false)]
    [InlineData(PlayMode.None, 100, LevelHard.Normal, 17, 0, true, false)]
    [InlineData(PlayMode.None, 160, LevelHard.Normal, 17, 0, false, false)]
    [InlineData(PlayMode.None, 160, LevelHard.SuperHard, 19, 0, false, false)]
    [InlineData(PlayMode.None, 100, LevelHard.Normal, 20, 3, true, true)]
    public void ALossIsJudgedByTheWorkLeftAndWhatThePlayerBought(
        PlayMode mode,
        int level,
        LevelHard hardness,
        int dpLeft,
        int bought,
        bool bad,
        bool extremelyBad
    )
    {
        using var game = new PlayerFixture();
        PlayModeContext.playMode = mode;
        var entry = new LevelStatisticByPType();
        entry.OnLose(level, hardness, dpLeft, bought);
        Assert.Equal((bad ? 1 : 0, extremelyBad ? 1 : 0), (entry.badLoseCount, entry.extremeBadLoseCount));
        // The work left and the purchases are recorded for each loss, whether or not it was judged
        // bad.
        Assert.Equal([dpLeft], entry.rmDP!);
        Assert.Equal(bought, entry.buyMoveCount);
    }

    /// <summary>
    /// Two extremely bad losses in five plays are enough, but two or even three in four are not,
    /// because fewer than five plays never qualify here. The last row gets there without any
    /// extremely bad loss, through six bad ones in ten plays.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 2, 0, true)]
    [InlineData(4, 0, 2, 0, false)]
    [InlineData(4, 0, 3, 0, false)]
    [InlineData(10, 6, 0, 0, true)]
    public void ALevelIsExtremelyBadFromFivePlaysOnly(int plays, int bad, int extreme, int wins, bool expected)
    {
        var statistic = new LevelStatistic();
        var entry = statistic.Item(PType.SE);
        (entry.loseCount, entry.winCount, entry.badLoseCount, entry.extremeBadLoseCount) = (
            plays - wins,
            wins,
            bad,
            extreme
        );
        Assert.Equal(expected, statistic.IsExtremeBadLevel);
    }

    /// <summary>
    /// Three bad losses in five plays are exactly 60 percent and count; two in four are 50 percent
    /// and do not.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true)]
    [InlineData(4, 2, false)]
    public void ALevelIsBadWhenSixtyPercentOfItsPlaysWereBadLosses(int plays, int bad, bool expected)
    {
        var statistic = new LevelStatistic();
        var entry = statistic.Item(PType.W);
        (entry.loseCount, entry.badLoseCount) = (plays, bad);
        Assert.Equal(expected, statistic.IsBadLevel);
    }

    [Fact]
    public void AWinAfterALossUnderAnotherTypeIsNoFirstTryWin()
    {
        using var game = new PlayerFixture();
        PlayModeContext.playMode = PlayMode.AlmostWin;
        var user = User.Instance;
        var level = user.GetLevelStatistic(30, true)!;
        // Level 30 is lost under SE and then won under W, so its win is not a first try even
        // though the W entry has no loss. Level 31 is won without a loss and makes up the expected
        // count of one.
        level.Item(PType.SE).OnLose(30, LevelHard.Normal, 10, 0);
        level.OnWin(PType.W, 4, 20, 0);
        user.GetLevelStatistic(31, true)!.OnWin(PType.W, 3, 18, 0);
        Assert.Equal(1, user.TotalFirstWinLevel());
    }

    [Fact]
    public void StatisticsSurviveARestartAndLevelsFarBelowTheTopAreDropped()
    {
        var folder = PlayerFixture.NewFolder();
        // The first fixture is closed before the second opens the same folder, which stands in for
        // a restart: what the second sees has to come from the saved data.
        using (var first = new PlayerFixture(folder))
        {
            var user = User.Instance;
            user.GetLevelStatistic(20, true)!.Item(PType.S).loseCount = 3;
            user.GetLevelStatistic(29, true)!.OnWin(PType.S, 2, 20, 1);
            user.GetLevelStatistic(60, true)!.OnWin(PType.W, 5, 15, 0);
            User.Save();
        }
        using var second = new PlayerFixture(folder);
        var reloaded = User.Instance;
        // Passing false keeps the lookup from creating an entry, so null proves the level was
        // dropped. With level 60 on top, both 20 and 29 are gone, though 29 was won.
        Assert.Null(reloaded.GetLevelStatistic(20, false));
        Assert.Null(reloaded.GetLevelStatistic(29, false));
        Assert.Equal(5, reloaded.GetLevelStatistic(60, false)!.WinStatistic!.remainMove);
        // The saved file has to be readable text that starts as a JSON object.
        Assert.True(second.Folder.ReadText(User.UserDataPath)!.TrimStart().StartsWith('{'));
    }

    [Fact]
    public void AnUnreadableStatisticsFileIsReportedAndGivesEmptyStatistics()
    {
        var folder = PlayerFixture.NewFolder();
        // The leading control characters make the content invalid as JSON, so loading has to fail.
        folder.WriteText(User.UserDataPath, "\u0000\u0001binary");
        using var game = new PlayerFixture(folder);
        Assert.Null(User.Instance.GetLevelStatistic(1, false));
        // The failure must leave an error report as well as empty statistics, so lost data does
        // not go unnoticed.
        Assert.Contains(game.World.Errors.Recent, r => r.Tag.StartsWith("DataPersistent", StringComparison.Ordinal));
    }

    [Fact]
    public void TheProgressionTextsReadTheRecentLevels()
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.level = 12;
        var user = User.Instance;
        var twelve = user.GetLevelStatistic(12, true)!.Item(PType.W);
        (twelve.winCount, twelve.loseCount) = (1, 3);
        // Level 11 gets no entry, so the expected texts also cover a gap between two played
        // levels.
        user.GetLevelStatistic(10, true)!.Item(PType.W).loseCount = 2;
        Assert.Equal("100000", user.GetProgression());
        Assert.Equal("2_3", user.GetProgressionValue());
    }
}
