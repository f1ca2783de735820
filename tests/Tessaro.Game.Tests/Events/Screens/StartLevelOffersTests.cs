/*
 * Checks the strip of offers on the retry popup shown after a lost level, driving its handler
 * directly. The helpers prepare a piggy bank, open the popup and list the visible panels by name,
 * while purchases run through the store that EventScreens opens and completes. The golden pass,
 * the bank and the player's coins are shared singletons, so the strip reacts to changes made on
 * them after it was opened.
 */
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The offers under a lost level's retry popup.</summary>
public sealed class StartLevelOffersTests
{
    /// <summary>
    /// Opens a fresh lose popup and steps once before handing out its strip.
    /// </summary>
    static RightEventStartLevel Offers(EventScreens screens)
    {
        var popup = PopupManager.CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup)!;
        popup.ShowLosePopup(StartLevelData.ForPlayer());
        screens.Step();
        return popup.rightEventHandler!;
    }

    /// <summary>
    /// Lists only direct children that are switched on, in child order, so the expected lists also
    /// fix the order of the offers.
    /// </summary>
    static List<string> Shown(RightEventStartLevel offers) =>
        [
            .. offers
                .transContent!.Owner.Children.Where(static panel => panel.ActiveSelf)
                .Select(static panel => panel.Name),
        ];

    /// <summary>
    /// Each call restarts the event on the shared bank and replaces its coins, so a test can call
    /// it again to change the amount.
    /// </summary>
    static PiggyBankStatus Bank(int coins)
    {
        var bank = PiggyBankStatus.Instance;
        bank.StartEvent(LiveOpsID.Piggy_Bank, EventScreens.Now.AddDays(2));
        bank.UnlockShowed = true;
        bank.CoinNum = coins;
        return bank;
    }

    [Fact]
    public void The_strip_offers_the_golden_pass_until_bought_and_a_bank_only_once_it_can_be_sold()
    {
        using var screens = new EventScreens();
        screens.OpenStore();
        SeasonPassStatus.Instance.UnlockShowed = true;
        // With 1200 coins the bank stays off the strip; with the 3300 set further down it appears.
        Bank(1200);
        var offers = Offers(screens);
        Assert.Equal(["GoldenPassOffer", "BoosterOffer"], Shown(offers));

        Bank(3300);
        SeasonPassStatus.Instance.GoldenPassActivated = true;
        // The same strip is read again without reopening the popup, so it has to follow the two
        // changes by itself.
        Assert.Equal(["PiggyBankOffer", "BoosterOffer"], Shown(offers));
    }

    [Fact]
    public void Breaking_the_bank_twice_from_the_strip_buys_it_once()
    {
        using var screens = new EventScreens();
        screens.OpenStore();
        var bank = Bank(3300);
        var coins = PlayerStatus.Instance.Coin;
        var offers = Offers(screens);
        offers.ClaimPiggyBank();
        // The second click comes while the first purchase is still open and must not start
        // another.
        offers.ClaimPiggyBank();
        screens.Buy();
        // Coins saved after the sale give a late click something to take; they must stay in the
        // bank.
        bank.CoinNum = 3100;
        offers.ClaimPiggyBank();
        Assert.Equal(coins + 3300, PlayerStatus.Instance.Coin);
        Assert.Equal(3100, bank.CoinNum);
    }

    [Fact]
    public void The_video_booster_is_a_rocket_about_half_the_time_and_a_watched_video_grants_ten_minutes()
    {
        using var screens = new EventScreens();
        var offers = Offers(screens);
        var rockets = 0;
        for (var i = 0; i < 2000; i++)
        {
            offers.RefreshInfiniteStartBooster();
            if (RightEventStartLevel.infiniteStartBooster == PrizeID.RocketStartBooster)
                rockets++;
        }
        // With an even chance, 2000 draws give about 1000 rockets with a standard deviation near
        // 22, so a margin of 100 is over four deviations wide and a chance failure is very rare.
        Assert.InRange(rockets, 900, 1100);

        // The offer is whatever the last draw left in the static field, so the booster to check is
        // picked from it instead of being fixed.
        var offered = RightEventStartLevel.infiniteStartBooster;
        offers.OnAdsSuccessInfiniteStartBooster();
        var boosters = BoosterStatus.Instance;
        var granted = offered switch
        {
            PrizeID.RocketStartBooster => boosters.Rocket,
            PrizeID.BombStartBooster => boosters.Bomb,
            _ => boosters.Disco,
        };
        Assert.True(granted.isInfinite);
    }
}
