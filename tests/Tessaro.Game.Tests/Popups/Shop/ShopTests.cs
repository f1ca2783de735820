/*
 * Runs the coin shop on a local store and checks what it offers, how its cards look and what a
 * purchase or a video grants. OpenShop builds the game, the store manager and the popup layer,
 * then opens the popup. Tests click the shop's buttons, answer the pending purchase through
 * game.Store.Open, step some frames and compare the player's singletons with values read
 * beforehand. Video rewards are raised through AdsRewards.OnRewardAdsSuccess or come from ads
 * started in the prepare step. Catalogue rules are also checked directly, without a game.
 */
using Tessaro.Board;
using Tessaro.Content.Popups.Framework;
using Tessaro.Content.Popups.Shop;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Services;
using Tessaro.GameCore;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Services.Store;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Shop;

public sealed class ShopTests
{
    /// <summary>A game on the local store with the popup layer and an open shop; <paramref name="prepare"/> runs first.</summary>
    static (ServiceWorld Game, ShopPopup Shop) OpenShop(Action<ServiceWorld>? prepare = null)
    {
        // prepare comes ahead of the store manager and the popup layer, so the coins,
        // configuration or ads it sets are in place before the shop opens. The caller disposes the
        // returned game.
        var game = new ServiceWorld();
        prepare?.Invoke(game);
        new SceneObject("Store").AddComponent<InAppManager>();
        PopupLayer.Create();
        game.Step(2);
        var shop = ShopPopup.Instance!;
        shop.ShowPopup();
        game.Step(2);
        return (game, shop);
    }

    /// <summary>
    /// Keeps only cells active in the hierarchy, since a manager's list can also hold hidden ones,
    /// as the coin list does in the short shop.
    /// </summary>
    static ItemID[] Shown<TCell>(IEnumerable<TCell> cells)
        where TCell : CoinItem =>
        cells.Where(static c => c.Owner.ActiveInHierarchy).Select(static c => c.data.packID).ToArray();

    [Fact]
    public void The_short_shop_shows_two_bundles_and_three_coin_cells_and_more_offers_shows_six_packs()
    {
        var (game, shop) = OpenShop();
        using (game)
        {
            Assert.Equal([ItemID.starter_bundle, ItemID.king_bundle], Shown(shop.bundleManager.cells));
            // The advertisement cell stands in the first pack's place.
            Assert.True(shop.coinItemManager.adsItem!.Owner.ActiveInHierarchy);
            Assert.Equal([ItemID.gold_3, ItemID.gold_6], Shown(shop.coinItemManager.cells));
            // Three cells exist though only two show, as the advertisement has the place of the
            // first.
            Assert.Equal(3, shop.coinItemManager.cells.Count);
            Assert.True(shop.moreOfferBtn.Owner.ActiveInHierarchy);

            shop.moreOfferBtn.Click();
            game.Run(0.2);
            Assert.Equal(6, Shown(shop.coinItemManager.cells).Length);
            Assert.Equal(6, shop.bundleManager.cells.Count);
            Assert.False(shop.moreOfferBtn.Owner.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_shops_coin_counts_group_thousands_as_the_home_counter_does()
    {
        var (game, shop) = OpenShop(static _ => PlayerStatus.Instance.Coin = 15_347);
        using (game)
        {
            var king = shop.bundleManager.cells.Single(static c => c.data.packID == ItemID.king_bundle);
            Assert.Equal(
                ("15,347", "+" + NumberText.Grouped(king.data.benefit)),
                (shop.coinNumTxt.Text, king.benefitTM.Text)
            );
            // The expected text above comes from NumberText itself, so this line makes sure the
            // benefit is large enough to have a thousands separator at all.
            Assert.Contains(",", king.benefitTM.Text);
        }
    }

    [Fact]
    public void The_special_bundle_wears_the_special_look_on_its_card_and_on_every_well()
    {
        var (game, shop) = OpenShop();
        using (game)
        {
            shop.moreOfferBtn.Click();
            game.Run(0.2);
            foreach (var cell in shop.bundleManager.cells.Where(static c => c.Owner.ActiveInHierarchy))
            {
                var looks = new[] { cell.itemBg, cell.boosterBg, cell.powerUpBg, cell.coinBg }.Select(static l =>
                    l!.image!.Sprite
                );
                // A sprite name ending in :purple marks the special look. The comparison works
                // both ways, so an ordinary bundle wearing it fails too.
                var special = ((BundleData)cell.data).isSpecial;
                Assert.All(
                    looks,
                    sprite => Assert.Equal(special, sprite!.EndsWith(":purple", StringComparison.Ordinal))
                );
            }
            // Without at least one special bundle, the loop above would prove only the plain look.
            Assert.Contains(shop.bundleManager.cells, static c => ((BundleData)c.data).isSpecial);
        }
    }

    /// <summary>
    /// The cases are known and unbought, known and bought, and not yet known; only the first offers
    /// the pass.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void More_offers_opens_with_the_golden_pass_while_it_is_known_and_not_bought(
        bool unlockShown,
        bool bought,
        bool offered
    )
    {
        var (game, shop) = OpenShop();
        using (game)
        {
            var season = Tessaro.Events.SeasonPassStatus.Instance;
            season.unlockShowed = unlockShown;
            season.goldenPassActivated = bought;
            // No pass cell exists before the click on more offers, so the season state can still
            // be set after the shop has opened.
            Assert.Empty(shop.seasonPassManager!.cells);

            shop.moreOfferBtn.Click();
            game.Run(0.2);
            var shown = shop.seasonPassManager.cells.Where(static c => c.Owner.ActiveInHierarchy).ToList();
            Assert.Equal(offered ? 1 : 0, shown.Count);
            Assert.Equal(6, Shown(shop.bundleManager.cells).Length);
            if (offered)
                Assert.Equal("x8 value", shown[0].valueTM.Text);
        }
    }

    /// <summary>
    /// Once bought, the starter gives its place to the luxury bundle. The full list adds the super,
    /// mega and giant bundles between that one and the king.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { ItemID.starter_bundle, ItemID.king_bundle })]
    [InlineData(true, false, new[] { ItemID.luxury_bundle, ItemID.king_bundle })]
    [InlineData(
        true,
        true,
        new[] { ItemID.luxury_bundle, ItemID.super_bundle, ItemID.mega_bundle, ItemID.giant_bundle, ItemID.king_bundle }
    )]
    public void The_starter_bundle_is_offered_until_bought(bool bought, bool full, ItemID[] expected)
    {
        var offered = ShopPopup.SelectBundles(ShopCatalogue.Bundles(), bought, full).Select(static b => b.packID);
        Assert.Equal(expected, offered);
    }

    [Fact]
    public void Every_bundle_card_draws_its_power_ups_as_the_prizes_it_grants()
    {
        PrizeID[] powerUps = [PrizeID.BoxingBooster, PrizeID.DrillBooster, PrizeID.HammerBooster, PrizeID.HandBooster];
        var (game, shop) = OpenShop();
        using (game)
        {
            shop.moreOfferBtn.Click();
            game.Run(0.2);
            foreach (var cell in shop.bundleManager.cells)
            {
                // The expected pictures come from the prizes the bundle grants, cut down to the
                // four power-ups and looked up in PrizeIcons. First throws if a prize has no row
                // there, and the comparison below covers order as well.
                var granted = Bundle
                    .GetAllPrizeData((BundleData)cell.data)
                    .Where(p => powerUps.Contains(p.itemID))
                    .Select(static p => PrizeIcons.Rows.First(r => r.ItemID == p.itemID).spriteRef);
                var drawn = cell.powerUpAmounts.Select(static l =>
                    l.Owner.Parent!.GetComponent<Engine.Ui.Image>()!.Sprite
                );
                Assert.Equal(granted, drawn);
            }
        }
    }

    [Fact]
    public void Buying_the_starter_bundle_grants_its_contents_once_and_swaps_in_the_luxury_bundle()
    {
        var (game, shop) = OpenShop();
        using (game)
        {
            var player = PlayerStatus.Instance;
            var coins = player.Coin;
            var rockets = BoosterStatus.Instance.Rocket.number;
            var hammers = PowerUpStatus.Instance.hammer.num;
            var livesEnd = player.Lives.InfEndTime;
            var starter = shop.bundleManager.cells[0];
            starter.buyButton!.Click();
            // The second click comes while the purchase is still open. The sums below show the
            // contents granted once: 2500 coins, not 5000.
            starter.buyButton.Click();
            game.Store.Open!.Buy();
            game.Step(3);

            Assert.Equal(coins + 2500, player.Coin);
            Assert.Equal(rockets + 1, BoosterStatus.Instance.Rocket.number);
            Assert.Equal(hammers + 1, PowerUpStatus.Instance.hammer.num);
            Assert.True(player.startBundleBought);
            // The starter bundle carries no lives time, so it neither grants nor presents any.
            Assert.Equal(livesEnd, player.Lives.InfEndTime);
            Assert.Equal([ItemID.luxury_bundle, ItemID.king_bundle], Shown(shop.bundleManager.cells));
        }
    }

    [Fact]
    public void A_coin_pack_or_the_video_shows_a_claim_card_over_its_cell()
    {
        var (game, shop) = OpenShop();
        using (game)
        {
            // Index 1 is used because the pack at 0 gives its place to the advertisement in the
            // short shop.
            var pack = shop.coinItemManager.cells[1];
            pack.buyButton!.Click();
            game.Store.Open!.Buy();
            game.Step(3);
            // Raising the reward event takes the place of watching a video, so no ads have to be
            // started here.
            AdsRewards.OnRewardAdsSuccess.Invoke(AdLocation.DailyGold);
            game.Step(2);

            Assert.Single(ShownCards(pack.Owner));
            Assert.Single(ShownCards(shop.coinItemManager.adsItem!.Owner));
            Assert.All(shop.bundleManager.cells, static b => Assert.NotNull(b.prizeSpawner?.prizePopupPrefab));
        }
    }

    static IEnumerable<Tessaro.Home.ClaimPrizePopup> ShownCards(SceneObject cell) =>
        cell.GetComponentsInChildren<Tessaro.Home.ClaimPrizePopup>().Where(static c => c.Owner.ActiveInHierarchy);

    [Fact]
    public void A_cancelled_purchase_grants_nothing()
    {
        var (game, shop) = OpenShop();
        using (game)
        {
            var coins = PlayerStatus.Instance.Coin;
            shop.coinItemManager.cells[1].buyButton!.Click();
            // The purchase is opened and then refused; the frames stepped afterwards give a
            // wrongly granted pack time to show in the coins.
            game.Store.Open!.Cancel();
            game.Step(3);
            Assert.Equal(coins, PlayerStatus.Instance.Coin);
        }
    }

    [Fact]
    public void A_bundle_with_booster_time_grants_it_to_all_three_start_boosters_and_lists_its_prizes()
    {
        var king = ShopCatalogue.Bundles().Single(static b => b.packID == ItemID.king_bundle);
        // The order of the list counts too: single start boosters, their timed forms, the
        // power-ups, lives time and finally coins.
        var prizes = Bundle.GetAllPrizeData(king).Select(static p => p.itemID).ToArray();
        Assert.Equal(
            [
                PrizeID.RocketStartBooster,
                PrizeID.BombStartBooster,
                PrizeID.DiscoStartBooster,
                PrizeID._1HourRocket,
                PrizeID._1HourBomb,
                PrizeID._1HourDisco,
                PrizeID.BoxingBooster,
                PrizeID.DrillBooster,
                PrizeID.HammerBooster,
                PrizeID.HandBooster,
                PrizeID._1HourLive,
                PrizeID.Coin,
            ],
            prizes
        );
        var starter = ShopCatalogue.Bundles()[0];
        Assert.DoesNotContain(Bundle.GetAllPrizeData(starter), static p => p.itemID == PrizeID._1HourLive);

        var (game, shop) = OpenShop();
        using (game)
        {
            shop.bundleManager.cells[1].buyButton!.Click();
            game.Store.Open!.Buy();
            game.Step(3);
            Assert.True(BoosterStatus.Instance.Rocket.isInfinite);
            Assert.True(BoosterStatus.Instance.Bomb.isInfinite);
            Assert.True(BoosterStatus.Instance.Disco.isInfinite);
            // 23 * 3600 is 82,800 seconds. The prize is listed as _1HourLive, yet far more time is
            // granted, so the ID does not tell the amount. The limit leaves room for time that has
            // already run off.
            Assert.True(PlayerStatus.Instance.Lives.infRemainTime > 23 * 3600);
        }
    }

    [Fact]
    public void The_shop_advertisement_pays_200_coins_for_its_own_placement_only()
    {
        var (game, _) = OpenShop();
        using (game)
        {
            var coins = PlayerStatus.Instance.Coin;
            // The same event carries rewards for other placements, so the location has to decide
            // whether the shop pays.
            AdsRewards.OnRewardAdsSuccess.Invoke(AdLocation.AddMove);
            Assert.Equal(coins, PlayerStatus.Instance.Coin);
            AdsRewards.OnRewardAdsSuccess.Invoke(AdLocation.DailyGold);
            Assert.Equal(coins + 200, PlayerStatus.Instance.Coin);
        }
    }

    [Fact]
    public void The_shop_video_waits_out_its_cool_down_and_shows_the_time_left()
    {
        var (game, shop) = OpenShop(static game =>
        {
            // The configuration is overridden before Boot and the ads are started after it, all
            // before the shop and its advertisement cell exist.
            Starts.Override(
                game,
                """{ "CountryAdsConfig": { "c": [ { "i": 2, "d": [ { "p": 3, "e": true, "l": 1, "r": 1, "m": 5, "c": 1 } ] } ] } }"""
            );
            Starts.Boot(game);
            AdsTests.StartAds(game);
        });
        using (game)
        {
            var watch = shop.coinItemManager.adsItem!.Owner.GetComponentInChildren<AdsButton>()!;
            var coolDown = watch.txtCoolDown!;
            var free = watch.adsButtonStates.Single(static s => s.state == AdsState.CanWatch).obj!;
            var coins = PlayerStatus.Instance.Coin;
            Assert.True(watch.IsInteractable);

            watch.WatchAds();
            game.Run(4);
            Assert.Equal(coins + 200, PlayerStatus.Instance.Coin);
            // A second video only after the minute: the button shows the time left instead of "Free".
            Assert.False(watch.IsInteractable);
            Assert.False(free.ActiveInHierarchy);
            Assert.True(coolDown.Owner.ActiveInHierarchy);
            // Four seconds have run since the click, yet 59 of the minute are left: the wait
            // counts from the end of the video, not from its start.
            Assert.Equal("00:59", coolDown.Text);

            game.Run(60);
            Assert.True(watch.IsInteractable);
            Assert.True(free.ActiveInHierarchy);
            watch.WatchAds();
            game.Run(4);
            Assert.Equal(coins + 400, PlayerStatus.Instance.Coin);
        }
    }

    // The video's reward lands as the advertisement screen closes, so its claim card plays where the player sees it.
    [Fact]
    public void The_shop_video_s_claim_card_comes_up_once_the_advertisement_screen_has_closed()
    {
        var screen = new RecordingAdScreen();
        var (game, shop) = OpenShop(game =>
        {
            Starts.Boot(game);
            AdsTests.StartAds(game);
            // The recording screen is put in once the ads have started and before the shop opens,
            // so the video below reports to it.
            game.Ads.View = screen;
        });
        using (game)
        {
            var cell = shop.coinItemManager.adsItem!;
            cell.Owner.GetComponentInChildren<AdsButton>()!.WatchAds();
            var framesWithCard = 0;
            // Steps five seconds as 300 single frames, so that each frame with a card can be
            // checked against the screen being closed. One long run would miss an overlap of a few
            // frames.
            for (var frame = 0; frame < 60 * 5; frame++)
            {
                game.Run(1.0 / 60);
                if (!ShownCards(cell.Owner).Any())
                    continue;
                framesWithCard++;
                Assert.False(screen.IsOpen, "the card plays under the advertisement screen");
            }
            Assert.Equal(1, screen.Opened);
            // At 60 frames a second this means the card is seen for 1 to about 1.33 seconds. The
            // lower limit also catches a card that never comes up, which the loop alone would pass
            // over.
            Assert.InRange(framesWithCard, 60, 80);
        }
    }

    /// <summary>
    /// Records calls instead of drawing. IsOpen follows Open and Close, while Opened only goes up,
    /// so a screen opened twice for one video would be noticed.
    /// </summary>
    sealed class RecordingAdScreen : Tessaro.Local.Ads.IAdScreenView
    {
        public bool IsOpen { get; private set; }

        public int Opened { get; private set; }

        public void Open(Tessaro.Local.Ads.AdScreen screen) => (IsOpen, Opened) = (true, Opened + 1);

        public void Close(Tessaro.Local.Ads.AdScreen screen) => IsOpen = false;
    }

    /// <summary>
    /// A coin pack is named by its amount, with thousands grouped, and endless_treasure_19_1 is
    /// named without its trailing numbers.
    /// </summary>
    [Theory]
    [InlineData("luxury_bundle", "Luxury Bundle")]
    [InlineData("gold_3", "12,000 Coins")]
    [InlineData("piggy_bank", "Piggy Bank")]
    [InlineData("endless_treasure_19_1", "Endless Treasure")]
    public void The_store_question_names_the_product_as_the_shop_does(string productId, string name) =>
        Assert.Equal(name, ShopCatalogue.ProductName(productId));
}
