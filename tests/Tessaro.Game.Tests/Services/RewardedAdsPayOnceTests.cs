/*
 * Drives the booted home scene through taps, key presses and stepped frames to check rewarded
 * advertisements from the request to their effect on the popups. One test watches a video from the
 * start popup and measures the reward, one checks that the back key is held while an advertisement
 * shows, and one leaves the loading screen when no video arrives. The last two reach into LocalAds
 * to control how long an advertisement stays, how it ends and whether loads answer. Waits on
 * conditions come before each input, because popups and advertisements need several frames to
 * settle.
 */
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Playable;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Services;

/// <summary>A watched advertisement reaches every shown popup through the hub, and each placement pays once.</summary>
[Collection(LevelSessions.Other)]
public sealed class RewardedAdsPayOnceTests
{
    /// <summary>
    /// Ten minutes in seconds, the amount one watched video adds.
    /// </summary>
    const double CoinDoubleSeconds = 600;

    [Fact]
    public void One_watched_coin_double_video_adds_ten_minutes_once()
    {
        using var driver = HomeBoot.Start();
        PlayerStatus.Instance.SetLevel(10);
        for (var n = 1; n <= 2; n++)
            GamePrefs.Store.SetInt(Dialogue.LevelKey(n), 1);
        // With this on, a few frames after the tap are enough for the reward, and the test does
        // not have to end an advertisement by hand.
        AdsManager.CheatAds = true;
        var popup = OpenStart(driver);
        var heard = new List<AdLocation>();
        // Collects each rewarded placement. Comparing the whole list later shows that the success
        // event came once and for the right placement.
        Tessaro.Rules.Project.OnRewardAdsSuccess.AddListener(heard.Add);
        var before = BoosterStatus.Instance.X2Reward.infRemainTime;

        driver.TapAt(driver.AimAt(popup.x2RewardAdsButton!.Owner));
        driver.Step(5);

        Assert.Equal([AdLocation.X2GoldReward], heard);
        // A few frames pass while the popup answers; a second payment would show as twenty minutes.
        Assert.InRange(
            BoosterStatus.Instance.X2Reward.infRemainTime - before,
            CoinDoubleSeconds - 1,
            CoinDoubleSeconds
        );
    }

    // The advertisement covers the game but did not take the back key, which closed the popup that asked for it (a
    // continue offer's close gives the level up).
    [Fact]
    public void The_back_key_waits_while_an_advertisement_is_on_screen()
    {
        using var driver = HomeBoot.Start();
        var ads = (Tessaro.Local.Ads.LocalAds)driver.Host.World.Services.Get<Engine.Platform.IAdMediationService>();
        // Long enough that the advertisement cannot run out by itself while the back key is being
        // tested.
        ads.ScreenSeconds = 60;
        Tessaro.Home.HomeManager.Instance!.ShowShop();
        driver.WaitUntil(() => ShopPopup.Instance is { DoneShow: true }, "the shop");
        var shop = ShopPopup.Instance!;

        AdsManager.Current!.ShowVideoReward(AdLocation.DailyGold, null, null);
        // Both conditions are needed: the advertisement must be on show and the manager must count
        // the game as paused before the key is pressed.
        driver.WaitUntil(() => ads.Showing is not null && AdsManager.Current.isPaused, "the advertisement");
        driver.Press(Engine.Input.Key.Back);
        driver.Step(5);

        Assert.True(shop.isShowed);
        ads.Showing!.End(Tessaro.Local.Ads.AdOutcome.Finish);
        // Pressing again before the pause has ended would still meet the block under test.
        driver.WaitUntil(() => !AdsManager.Current.isPaused, "the advertisement over");
        driver.Press(Engine.Input.Key.Back);
        // The second press shows that the key does close the shop, so the shop staying open
        // earlier was due to the advertisement.
        driver.WaitUntil(() => !shop.isShowed, "the shop closed by the back key");
    }

    [Fact]
    public void A_video_that_never_loads_is_left_through_the_loading_screens_close_button()
    {
        using var driver = HomeBoot.Start();
        var ads = (Tessaro.Local.Ads.LocalAds)driver.Host.World.Services.Get<Engine.Platform.IAdMediationService>();
        // The video loaded at start is watched away; the network then dies, so the next one never loads.
        ads.LoadsNeverAnswer = true;
        ads.DefaultOutcome = Tessaro.Local.Ads.AdOutcome.Close;
        AdsManager.Current!.ShowVideoReward(AdLocation.DailyGold, null, null);
        // Waits for the loading state to clear too, so that the next request starts afresh and
        // finds no video ready.
        driver.WaitUntil(() => ads.Showing is null && !AdsManager.Current.isLoading, "the first video over", 20 * 60);
        var failed = 0;
        // A reward fails the test at once, while failures are counted so that a repeated callback
        // would show.
        AdsManager.Current.ShowVideoReward(AdLocation.DailyGold, () => Assert.Fail("no reward"), () => failed++);
        var overlay = (AdsLoadingOverlay)AdsManager.Current.adsLoadingObj;
        driver.Step(2);
        Assert.True(overlay.Visible);
        // The close button is absent at first and appears only after a wait, so the player is not
        // offered it immediately.
        Assert.False(overlay.CloseVisible);

        driver.WaitUntil(() => overlay.CloseVisible, "the close button", 6 * 60);
        driver.TapAt(driver.AimAt(overlay.btnClose.Owner));
        driver.Step(2);

        // Closing the loading screen must answer the request as a failure, once, and the newest
        // toast must say that no video was ready.
        Assert.Equal(1, failed);
        Assert.False(overlay.Visible);
        Assert.Equal(AdsManager.NotReadyText, Tessaro.Services.Toasts.Shown[^1]);
    }

    /// <summary>
    /// Returns the popup only when it has finished showing and any tutorial over it is skipped, so
    /// that a following tap reaches the popup's own buttons.
    /// </summary>
    static StartLevelPopup OpenStart(GameDriver driver)
    {
        driver.Tap("PlayButton");
        driver.WaitUntil(() => StartLevelPopup.IsShowing() && StartLevelPopup.Instance!.DoneShow, "the start popup");
        if (TutorialManager.Instance is { IsShowing: true } tutorials)
            tutorials.SkipTutorial();
        driver.Step(10);
        return StartLevelPopup.Instance!;
    }
}
