/*
 * Checks how prizes are granted, reverted, multiplied and held back as pending rewards, and how
 * coins are spent. Claims go through static UserAssistant methods, while pending rewards need a
 * coordinator component, which grants them by key or at a pause. Results are read from the player,
 * booster and power-up singletons of the current PlayerFixture.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Player;

public class PrizeTests
{
    [Theory]
    [InlineData(PrizeID._1HourLive, 1, 3600)]
    [InlineData(PrizeID._1HourLive, 5400, 5400)]
    [InlineData(PrizeID._30MinuteBomb, 3, 1800)]
    [InlineData(PrizeID._15MinuteCoinDouble, 7, 900)]
    [InlineData(PrizeID._1HourRocket, 0, 3600)]
    public void TimedPrizesAddTheirSeconds(PrizeID id, int number, int seconds)
    {
        using var game = new PlayerFixture();
        var timer = PrizeGrant.TimedRecord(id)!;
        // Time is added to whichever is later, the running end or now, because a timer that ended
        // long ago must not swallow the new seconds.
        var before = timer.infEndTime > AsynDateTime.GoogleNow ? timer.infEndTime : AsynDateTime.GoogleNow;

        UserAssistant.ClaimPrize(new PrizeData(id, number), "Test");

        Assert.Equal(seconds, (timer.infEndTime - before).TotalSeconds, 0.001);
    }

    [Fact]
    public void GrantingThenRevertingEveryPrizeLeavesTheStocksAsTheyWere()
    {
        using var game = new PlayerFixture();
        // Walking the whole enum means a newly added prize is checked too. The snapshot is taken
        // anew for each prize, so the comparison covers that one grant and its revert.
        foreach (var id in Enum.GetValues<PrizeID>())
        {
            var before = Stocks();
            var prize = new PrizeData(id, 5);
            UserAssistant.ClaimPrize(prize, "Test");
            UserAssistant.RevertClaimPrize(prize);
            Assert.Equal(before, Stocks());
        }
    }

    [Fact]
    public void APendingRewardKeepsItsFirstEntryAndIsGrantedOnce()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var coins = PlayerStatus.Instance.Coin;
        coordinator.AddPenddingReward("WinLevel", new PrizeData(PrizeID.Coin, 50));
        // The key is already taken, so this 900 is ignored. The first apply grants 50 and uses the
        // entry up, and the second finds nothing: the gain is 50, not 950 or 100.
        coordinator.AddPenddingReward("WinLevel", new PrizeData(PrizeID.Coin, 900));

        coordinator.ApplyPenddingRewards("WinLevel");
        coordinator.ApplyPenddingRewards("WinLevel");

        Assert.Equal(coins + 50, PlayerStatus.Instance.Coin);
    }

    [Fact]
    public void APauseGrantsPendingRewardsAndTheResumeTakesThemBack()
    {
        var folder = PlayerFixture.NewFolder();
        int coins;
        using (var game = new PlayerFixture(folder))
        {
            var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
            coins = PlayerStatus.Instance.Coin;
            coordinator.AddPenddingReward("WinLevel", new PrizeData(PrizeID.Coin, 50));
            coordinator.OnApplicationPause(true);
            // The resume takes the 50 coins back but leaves the entry under its key, so the reward
            // can still be claimed, or granted by the next pause.
            coordinator.OnApplicationPause(false);
            Assert.Equal(coins, PlayerStatus.Instance.Coin);
            Assert.True(coordinator.penddingRewards.ContainsKey("WinLevel"));
            // Closing the window on the popup: the pause grants the coins, and they are kept.
        }
        // Disposing the first fixture quits its world, which pauses without a resume, so the
        // granted 50 coins are what the restart loads.
        using var restarted = new PlayerFixture(folder);
        Assert.Equal(coins + 50, PlayerStatus.Instance.Coin);
    }

    [Theory]
    [InlineData(PrizeID._15MinuteLive, 1, 2, 1800)]
    [InlineData(PrizeID.Coin, 50, 2, 100)]
    [InlineData(PrizeID._1HourRocket, 7200, 2, 14400)]
    public void MultiplyingAPrize(PrizeID id, int number, int by, int expected)
    {
        var prize = new PrizeData(id, number);
        Assert.Equal(expected, UserAssistant.MultiplyPrizeData(prize, by).number);
        // The result is a separate value; the prize passed in keeps its number.
        Assert.Equal(number, prize.number);
    }

    [Theory]
    [InlineData(99, false, 99)]
    [InlineData(100, true, 0)]
    public void SpendingCoinsNeedsEnough(int held, bool spent, int left)
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.Coin = held;
        Assert.Equal(spent, UserAssistant.SpendCoin(100, "Test"));
        Assert.Equal(left, PlayerStatus.Instance.Coin);
    }

    // An ended unlimited time reads the same however long ago it ended.
    private static double Left(DateTime end) => Math.Max(0, (end - AsynDateTime.GoogleNow).TotalSeconds);

    /// <summary>
    /// Joins the stocks and remaining times into one string, so a single comparison covers them and
    /// a failure shows which place differs. The manual clock stands still between two snapshots, so
    /// the seconds left can be compared exactly.
    /// </summary>
    private static string Stocks()
    {
        var b = BoosterStatus.Instance;
        var p = PowerUpStatus.Instance;
        var lives = PlayerStatus.Instance.Lives;
        return string.Join(
            ',',
            PlayerStatus.Instance.Coin,
            b.Rocket.number,
            b.Bomb.number,
            b.Disco.number,
            p.hammer.num,
            p.drill.num,
            p.boxing.num,
            p.hand.num,
            Left(lives.infEndTime),
            Left(b.Rocket.infEndTime),
            Left(b.Bomb.infEndTime),
            Left(b.Disco.infEndTime),
            Left(b.X2Reward.infEndTime)
        );
    }
}
