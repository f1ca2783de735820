/*
 * Checks the player's starting values, the life counter with its timed refills, lives received
 * from friends, and what survives a restart. One life takes 1800 seconds to return, five is the
 * cap, and waits queue one after another. Time moves only when a test advances the clock, and due
 * lives are booked when the countdown is read, so tests read it before checking the number.
 * Restart tests dispose one PlayerFixture and open another on the same folder.
 */
namespace Tessaro.Game.Tests.Player;

public class LivesTests
{
    /// <summary>
    /// A fresh player starts with half an hour of unlimited lives. It is cleared so that the tests
    /// begin with five ordinary lives whose loss starts a wait. Call it after the fixture exists,
    /// since it uses the player singleton.
    /// </summary>
    private static LifeObj LimitedLives()
    {
        var lives = PlayerStatus.Instance.Lives;
        lives.ClearInfiniteTime();
        return lives;
    }

    [Fact]
    public void AFreshStartHasThreeThousandCoinsThreeStarsAndHalfAnHourOfUnlimitedLives()
    {
        using var game = new PlayerFixture();
        var player = PlayerStatus.Instance;
        Assert.Equal(1, player.level);
        Assert.Equal(3000, player.Coin);
        Assert.Equal(3, player.Star);
        Assert.True(player.Lives.isInfinite);
        Assert.Equal(1800, player.Lives.infRemainTime, 0);
        Assert.Equal(25032026, player.firstSignInTime);
    }

    [Fact]
    public void ALostLifeComesBackAfterHalfAnHour()
    {
        using var game = new PlayerFixture();
        var lives = LimitedLives();
        var refilled = 0;
        lives.onLifeRestoreTimeout.AddListener(() => refilled++);

        lives.Number--;
        // One second short of the wait: the countdown shows 1 and the life is still missing. The
        // next second completes it.
        game.Advance(1799);
        Assert.Equal(1, lives.OneLiveRemainRestoreTime, 0);
        Assert.Equal(4, lives.Number);
        game.Advance(1);
        // The text is thrown away; reading the countdown is what books the due life and raises the
        // restore event.
        lives.OneLiveRemainRestoreTime.ToString();
        Assert.Equal(5, lives.Number);
        Assert.Equal(1, refilled);
    }

    [Fact]
    public void TwoLossesQueueAnHourAndAClosedGameRefillsWhatFellDue()
    {
        var folder = PlayerFixture.NewFolder();
        var clock = new Tessaro.Engine.Platform.ManualClock(new DateTime(2026, 3, 25, 12, 0, 0, DateTimeKind.Utc));
        using (var game = new PlayerFixture(folder, clock))
        {
            var lives = LimitedLives();
            lives.Number--;
            lives.Number--;
            Assert.Equal(3600, lives.FullLiveRemainRestoreTime, 0);
        }
        // 1801 seconds cover the first wait of 1800 but not the second, which ends at 3600, so the
        // 3 remaining lives become 4 and not 5.
        clock.Advance(TimeSpan.FromSeconds(1801));
        using var again = new PlayerFixture(folder, clock);
        _ = PlayerStatus.Instance.Lives.OneLiveRemainRestoreTime;
        Assert.Equal(4, PlayerStatus.Instance.Lives.Number);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void LivesLostTogetherEachQueueTheirWaitAndTheCountdownStartsFull(int lost)
    {
        using var game = new PlayerFixture();
        var lives = LimitedLives();
        string? shown = null;
        lives.onLifeRestoreTimeTick.AddListener(text => shown = text);

        // Several lives go in one assignment, and each must still add its own wait. Losing 5 gives
        // 5 × 1800 = 9000 seconds in total, yet the single-life countdown starts at 1800, and one
        // wait later there is 1 life.
        lives.Number -= lost;
        Assert.Equal(lost * 1800, lives.FullLiveRemainRestoreTime, 0);
        Assert.Equal(1800, lives.OneLiveRemainRestoreTime, 0);
        Assert.Equal(5 - lost, lives.Number);
        Assert.Equal(Tessaro.Ui.ClockUtil.SecondToString(1800), shown);

        game.Advance(1800);
        _ = lives.OneLiveRemainRestoreTime;
        Assert.Equal(6 - lost, lives.Number);
    }

    [Fact]
    public void AClockThatRanBackNeverDrainsLives()
    {
        using var game = new PlayerFixture();
        var lives = LimitedLives();
        lives.Number = 4;
        // One missing life can need at most 1800 seconds, so an end 3000 seconds away is what a
        // clock set back would leave behind.
        lives.RestoreEndTime = Tessaro.Foundation.AsynDateTime.GoogleNow.AddSeconds(3000);
        for (var tick = 0; tick < 5; tick++)
        {
            _ = lives.OneLiveRemainRestoreTime;
            game.Advance(1);
        }
        Assert.Equal(4, lives.Number);
        // The wait has been cut to 1800 and then runs down by the few seconds advanced in the
        // loop, while the lives stay at 4.
        Assert.InRange(lives.FullLiveRemainRestoreTime, 1790, 1800);
    }

    [Fact]
    public void FillingTheLivesForgetsAPendingRestore()
    {
        using var game = new PlayerFixture();
        var lives = LimitedLives();
        lives.Number = 2;
        // Dropping to 2 queued three waits. Setting the maximum fills the lives and clears that
        // queue, so the next loss starts from a single 1800 instead of adding to the old waits.
        lives.MaxLife = 5;
        lives.Number--;
        Assert.Equal(1800, lives.FullLiveRemainRestoreTime, 0);
    }

    [Fact]
    public void TakingReceivedLivesStopsAtTheCapAndKeepsTheRest()
    {
        using var game = new PlayerFixture();
        var lives = LimitedLives();
        lives.Number = 3;
        for (var i = 0; i < 7; i++)
            lives.AddReceivedLive(new LifeSender { id = $"p{i}" });
        // With 3 lives and a cap of 5 only two of the seven received lives fit, so five stay in
        // the inbox and the friend counter rises by 2.
        lives.GetAllFromReceive();
        Assert.Equal(5, lives.Number);
        Assert.Equal(5, lives.ReceivedNum);
        Assert.Equal(2, PRManager.Instance.PRModifyGet(PRItemId.LiveEarnNMFriend));
        // Making room for one more lets a single received life be taken by index, which brings the
        // friend counter to 3.
        lives.Number = 4;
        lives.AddLiveFromReceived(0, null);
        Assert.Equal(3, PRManager.Instance.PRModifyGet(PRItemId.LiveEarnNMFriend));
    }

    [Fact]
    public void TheTokenNeverEntersTheProfileDocument()
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.Token = "secret-token";
        PlayerStatus.Instance.Coin = 10;
        // Quitting comes before the reads so that the files are in their final state. The token
        // must be in the credential file alone.
        game.World.Quit();
        Assert.DoesNotContain("secret-token", game.Folder.ReadText(PlayerStatus.FileName));
        Assert.Equal("secret-token", game.Folder.ReadText(CredentialStore.FileName));
    }

    [Fact]
    public void AWinSurvivesARestart()
    {
        var folder = PlayerFixture.NewFolder();
        using (var game = new PlayerFixture(folder))
        {
            PlayerStatus.Instance.SetLevel(2);
            PlayerStatus.Instance.EarnCoin("win", 30);
            PlayerStatus.Instance.Star++;
        }
        // Nothing was saved explicitly, so the new game must find what the first stored by itself:
        // 3000 + 30 coins and 3 + 1 stars.
        using var again = new PlayerFixture(folder);
        Assert.Equal(2, PlayerStatus.Instance.level);
        Assert.Equal(3030, PlayerStatus.Instance.Coin);
        Assert.Equal(4, PlayerStatus.Instance.Star);
    }
}
