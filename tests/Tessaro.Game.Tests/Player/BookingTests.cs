/*
 * Checks which counter of the record a gain, a spend, a purchase, a screen visit or a game result
 * is added to. Coins go through PlayerStatus and refilled lives through its Lives, which pass the
 * amount on to PRManager; the other tests call PRManager directly. Each case starts from a new
 * PlayerFixture, so the expected numbers are the amounts booked in that test.
 */
namespace Tessaro.Game.Tests.Player;

public class BookingTests
{
    /// <summary>
    /// The order of matching shows in the pairs: gold_3_Prize is a purchase although Anything_Prize
    /// is an event, and TeamArenaStart is free although another TeamArena source is an event.
    /// </summary>
    [Theory]
    [InlineData("gold_3_Prize", PRItemId.GoldEarnPurchase)]
    [InlineData("TeamArenaStart", PRItemId.GoldEarnFree)]
    [InlineData("TeamArena Week 3", PRItemId.GoldEarnEvent)]
    [InlineData("Anything_Prize", PRItemId.GoldEarnEvent)]
    [InlineData("ShopGoldAds", PRItemId.GoldEarnAds)]
    [InlineData("WinLevel", PRItemId.GoldEarnWinLevel)]
    [InlineData("GoldTrans", PRItemId.GoldEarnOther)]
    [InlineData("Diduv Irover", PRItemId.GoldEarnEvent)]
    public void CoinGainsAreBookedByTheirSourceGroup(string source, PRItemId counter)
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.EarnCoin(source, 40);
        Assert.Equal(40, PRManager.Instance.PRModifyGet(counter));
    }

    /// <summary>
    /// ShopGoldAds lands in the ads counter for coins, but in the Other counter for rockets.
    /// </summary>
    [Fact]
    public void OnlyCoinGrantsCountTheShopAdsAsAds()
    {
        using var game = new PlayerFixture();
        var record = PRManager.Instance;
        record.PRModifyEarnRocketNM("ShopGoldAds", 2);
        record.PRModifyEarnHandBtNM("X2Reward", 1);
        record.PRModifyEarnLiveUL("refill_life_sale", 30);
        Assert.Equal(2, record.PRModifyGet(PRItemId.RocketEarnNMOther));
        Assert.Equal(1, record.PRModifyGet(PRItemId.HandBtEarnNMAds));
        Assert.Equal(30, record.PRModifyGet(PRItemId.LiveEarnULPurchase));
    }

    /// <summary>
    /// A different first letter or a trailing space is enough to miss the purpose and fall into
    /// GoldSpendOther.
    /// </summary>
    [Theory]
    [InlineData("WarningPopup", PRItemId.GoldSpendBuyMove)]
    [InlineData("BuyHand", PRItemId.GoldSpendHandBt)]
    [InlineData("buyHand", PRItemId.GoldSpendOther)]
    [InlineData("BuyHand ", PRItemId.GoldSpendOther)]
    public void CoinSpendingIsBookedByExactPurpose(string source, PRItemId counter)
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.SpendCoin(source, 300);
        Assert.Equal(300, PRManager.Instance.PRModifyGet(counter));
    }

    /// <summary>
    /// Counter names do not simply repeat the product: gold_3 is booked under gold_3_1, and
    /// endless_treasure_9 under a counter without its number.
    /// </summary>
    [Theory]
    [InlineData(ItemID.gold_3, false, PRItemId.gold_3_1Fail)]
    [InlineData(ItemID.piggy_bank, true, PRItemId.piggy_bankSuccess)]
    [InlineData(ItemID.endless_treasure_9, true, PRItemId.endless_treasureSuccess)]
    public void PurchasesAreBookedByProduct(ItemID product, bool result, PRItemId counter)
    {
        using var game = new PlayerFixture();
        PRManager.Instance.PRModifyPurchase(product, result);
        Assert.Equal(1, PRManager.Instance.PRModifyGet(counter));
    }

    [Fact]
    public void RaceScreensInALevelAreBookedAtTheNextLevelStartLessOne()
    {
        using var game = new PlayerFixture();
        var record = PRManager.Instance;
        for (var i = 0; i < 3; i++)
            record.PRModifyEngageClick("GameScene", "BoatRacePopup");
        record.PRModifyEngageClick("GameScene", "BookHuntPopup");
        record.PRModifyEngageClick("MenuScene", "BookHuntPopup");
        record.PRModifyEngageClick("MenuScene", "Leaderboard");
        // This booking settles the screens seen in the level: three boat race visits give 3 - 1 =
        // 2, and the single book hunt visit gives 0, leaving the 1 from the menu. The popup itself
        // is not counted when opened from GameScene.
        record.PRModifyEngageClick("GameScene", "StartLevelPopup");
        record.PRModifyEngageClick("Villa", "Shop");

        Assert.Equal(2, record.PRModifyGet(PRItemId.EngageClickCarRace));
        Assert.Equal(1, record.PRModifyGet(PRItemId.EngageClickBookHunt));
        Assert.Equal(1, record.PRModifyGet(PRItemId.EngageClickLeaderBoard));
        Assert.Equal(0, record.PRModifyGet(PRItemId.EngageClickStartLevelPopup));
        Assert.Equal(0, record.tempCarRace);
    }

    [Fact]
    public void AFirstTryWinWithBoxProgressTwoAndTheStreaksAfterALoss()
    {
        using var game = new PlayerFixture();
        // Endless lives are cleared first because the test expects the win and the spent life in
        // the counters ending in NM.
        PlayerStatus.Instance.Lives.ClearInfiniteTime();
        PowerUpStatus.Instance.powerBox.unlockShowed = true;
        PowerUpStatus.Instance.PowerBoxProgress = 2;
        var record = PRManager.Instance;

        record.OnGameWin(totalLose: 0);
        Assert.Equal(1, record.PRModifyGet(PRItemId.TotalPlayWinNM));
        Assert.Equal(1, record.PRModifyGet(PRItemId.WinStreakPow2));
        Assert.Equal(1, record.PRModifyGet(PRItemId.TotalFirstWinPow2));

        record.OnGameLose(totalLose: 1, level: 10);
        // The first win after the loss still carries one loss, and the next two are first-try
        // wins. The three together make the streak of 3, whose start is the level of the loss, 10.
        for (var i = 0; i < 3; i++)
            record.OnGameWin(totalLose: i == 0 ? 1 : 0);
        Assert.Equal(10, record.PRModifyGet(PRItemId.WinStreakNewStart));
        Assert.Equal(3, record.PRModifyGet(PRItemId.WinStreakNewRange));
        Assert.Equal(3, record.PRModifyGet(PRItemId.WinStreakOldRange));
        Assert.Equal(1, record.PRModifyGet(PRItemId.LoseStreakCons1));
        Assert.Equal(1, record.PRModifyGet(PRItemId.LiveSpendNM));
    }

    [Fact]
    public void FillingTheLivesBooksTheLivesAdded()
    {
        using var game = new PlayerFixture();
        var lives = PlayerStatus.Instance.Lives;
        lives.ClearInfiniteTime();
        // With two lives missing, the refill must book 2, the lives added and not the full number.
        lives.Number -= 2;
        lives.SetFullLive();
        Assert.Equal(2, PRManager.Instance.PRModifyGet(PRItemId.LiveEarnNMRefill));
    }
}
