/*
 * Takes each screen's video button through used up, cooling down and ready, and checks the footer
 * layout of the continue popup. Open brings up the screen and returns its button with a Paid
 * check, a function that turns true once that screen has given its reward. The theory then changes
 * the placement's data directly, uses AssertWaits for the two waiting states, and at last taps the
 * ready button and waits for the video and for Paid. LocalAds is the ad service here, and its
 * Showing and Loads tell whether a tap asked for a video.
 */
using Tessaro.Engine.Platform;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Local.Ads;
using Tessaro.Popups;
using Tessaro.Services;
using Tessaro.Services.Ads;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>
/// Each screen's video button is its placement's own, pressed by real taps: used up for today it shows the time to the
/// day's end, cooling down the time left, and a tap on either starts no video; once ready a tap starts the video, and
/// the screen pays its reward.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class VideoButtonTests
{
    // Past every placement's opening level.
    private const int Level = 12;

    /// <summary>
    /// Each value needs a way through Open; one not named there would fall to the booster popup for
    /// the hammer.
    /// </summary>
    public enum Screen
    {
        Win,
        Continue,
        Warning,
        BoosterInLevel,
        BoosterAtStart,
        MoreLives,
        PrizeScreen,
    }

    [Theory]
    [InlineData(Screen.Win)]
    [InlineData(Screen.Continue)]
    [InlineData(Screen.Warning)]
    [InlineData(Screen.BoosterInLevel)]
    [InlineData(Screen.BoosterAtStart)]
    [InlineData(Screen.MoreLives)]
    [InlineData(Screen.PrizeScreen)]
    public void The_video_button_shows_its_placement_s_wait_and_starts_a_video_only_when_ready(Screen screen)
    {
        // The driver is declared first and so disposed last, after the world scope has been left.
        using var driver = HomeBoot.Start();
        using var scope = driver.World.Enter();
        PlayerStatus.Instance.SetLevel(Level);
        var ads = (LocalAds)driver.Host.World.Services.Get<IAdMediationService>();
        var (button, paid) = Open(driver, screen);
        // Looked up by the button's own id, so the changes below reach the placement that this
        // button shows.
        var data = AdsDataManager.Instance.Item(button.id);
        Assert.Equal(AdsState.CanWatch, button.shownState);

        // A placement without a daily limit is never used up.
        if (data.adsParameter is { MaxPerDay: > 0 } limits)
        {
            // Puts the count at the daily limit through the field, then calls UpdateState so that
            // the state is worked out again from it.
            data._watchedToday = limits.MaxPerDay;
            data.UpdateState();
            AssertWaits(driver, ads, button, AdsState.MaxToday, button.txtNextDay!);
            // Must go back to zero before the cooldown part, and the count of 1 at the end relies
            // on it as well.
            data._watchedToday = 0;
        }
        data.NextShowTime = GameTime.Now.AddMinutes(5);
        AssertWaits(driver, ads, button, AdsState.CoolDown, button.txtCoolDown!);
        // A second's tick may have come in the frames the tap took.
        Assert.Contains(button.txtCoolDown!.Text, (string[])["05:00", "04:59"]);

        // A next show time of now ends the cooldown, and the button is expected to be ready at
        // once.
        data.NextShowTime = GameTime.Now;
        Assert.Equal(AdsState.CanWatch, button.shownState);
        Assert.True(Caption(button, AdsState.CanWatch).ActiveInHierarchy);
        driver.TapAt(driver.AimAt(button.Owner));
        driver.WaitUntil(() => ads.Showing is not null, "the video", 60);
        // The reward gets a longer limit than the start of the video, because the video has to run
        // to its end first.
        driver.WaitUntil(paid, "the reward", 10 * 60);
        Assert.Equal(1, data.WatchedToday);
    }

    /// <summary>
    /// A lone coin button sits in the middle of the footer while the video is off, and the two share the row once the
    /// placement opens with the popup up; closing it again gives the video's place back.
    /// </summary>
    [Fact]
    public void The_coin_button_stands_alone_in_the_middle_of_the_footer_while_the_video_is_off()
    {
        using var driver = HomeBoot.Start();
        using var scope = driver.World.Enter();
        PlayerStatus.Instance.SetLevel(Level);
        var data = AdsDataManager.Instance.Item(AdLocation.AddMove);
        // A placement that is off as the popup opens, without telling anyone: the popup reads it as it shows.
        SceneLoader.LoadLevel(Level);
        driver.WaitUntil(() => SessionInfo.current?.rule is { mode: PlayingMode.Wait }, "the level shown", 1800);
        // Opens the popup once with the video on, to get hold of its button. It is shown again
        // below with the placement off.
        var (button, _) = Continue(driver);
        var popup = ContinuePopup.Instance!;
        var footer = popup.btnBuy.Owner.Parent!.GetComponent<Engine.Ui.UiRect>()!;

        data.overrideState = AdsState.Disable;
        popup.Show(StartLevelData.ForPlayer());
        driver.Step(2);
        AssertAlone(popup.btnBuy, footer, button);

        // Lifting the override while the popup is up must bring the video back without another
        // Show; two frames are given for the layout.
        data.overrideState = AdsState.None;
        driver.Step(2);
        Assert.Equal(AdsState.CanWatch, button.shownState);
        var coins = popup.btnBuy.Owner.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
        var video = button.Owner.GetComponent<Engine.Ui.UiRect>()!.ScreenRect;
        Assert.True(coins.XMax < video.X, $"the coin button {coins} beside the video {video}");
        // Halfway between the left edge of the coin button and the right edge of the video, which
        // must lie within 1 of the footer's centre.
        var middle = (coins.X + video.XMax) / 2;
        Assert.InRange(middle, footer.ScreenRect.Center.X - 1, footer.ScreenRect.Center.X + 1);

        data.overrideState = AdsState.Disable;
        driver.Step(2);
        AssertAlone(popup.btnBuy, footer, button);
    }

    /// <summary>
    /// Holds when the video's ready caption is hidden and the coin button's centre is within 1 of
    /// the footer's, which leaves room for rounding.
    /// </summary>
    private static void AssertAlone(Engine.Ui.Button coins, Engine.Ui.UiRect footer, AdsButton video)
    {
        Assert.False(Caption(video, AdsState.CanWatch).ActiveInHierarchy, "the video button shows nothing");
        var centre = coins.Owner.GetComponent<Engine.Ui.UiRect>()!.ScreenRect.Center.X;
        var middle = footer.ScreenRect.Center.X;
        Assert.InRange(centre, middle - 1, middle + 1);
    }

    /// <summary>
    /// Expects the placement to be in the given waiting state already. It checks the look first,
    /// then taps the button and makes sure that nothing was loaded or shown and that the button is
    /// still there.
    /// </summary>
    private static void AssertWaits(
        GameDriver driver,
        LocalAds ads,
        AdsButton button,
        AdsState state,
        Engine.Ui.Label time
    )
    {
        Assert.Equal(state, button.shownState);
        Assert.False(button.Interactable);
        Assert.True(time.Owner.ActiveInHierarchy, state + " shows its time");
        Assert.Contains(":", time.Text);
        Assert.False(Caption(button, AdsState.CanWatch).ActiveInHierarchy);
        // Loads may have happened earlier, so the count is compared with its value just before the
        // tap.
        var loads = ads.Loads;
        driver.TapAt(driver.AimAt(button.Owner));
        driver.Step(5);
        Assert.Null(ads.Showing);
        Assert.Equal(loads, ads.Loads);
        Assert.False(AdsManager.Current!.isLoading, "a tap in " + state + " asked for a video");
        Assert.True(button.Owner.ActiveInHierarchy, "the tap in " + state + " went through to the screen");
    }

    /// <summary>
    /// Finds the object shown for one state. Single throws if the button has no entry for it, or
    /// more than one.
    /// </summary>
    private static Engine.Scenes.SceneObject Caption(AdsButton button, AdsState state) =>
        button.adsButtonStates.Single(s => s.state == state).obj!;

    /// <summary>
    /// The first three screens open from the home and return early. The others need a loaded level
    /// whose rule is waiting for the player, so the level is loaded before their popup is opened.
    /// </summary>
    private static (AdsButton Button, Func<bool> Paid) Open(GameDriver driver, Screen screen)
    {
        if (screen == Screen.BoosterAtStart)
            return BoosterBuy(driver, BoosterSlotID.Rocket, ingame: false);
        if (screen == Screen.MoreLives)
            return MoreLives(driver);
        if (screen == Screen.PrizeScreen)
            return PrizeScreen(driver);
        SceneLoader.LoadLevel(Level);
        driver.WaitUntil(() => SessionInfo.current?.rule is { mode: PlayingMode.Wait }, "the level shown", 1800);
        return screen switch
        {
            Screen.Win => Win(driver),
            Screen.Continue => Continue(driver),
            Screen.Warning => Warning(driver),
            _ => BoosterBuy(driver, BoosterSlotID.Hammer, ingame: true),
        };
    }

    private static (AdsButton, Func<bool>) Win(GameDriver driver)
    {
        LevelEndFlow.ShowWin(
            new Result
            {
                level = Level,
                coinNumber = 81,
                starCollected = 1,
            }
        );
        var popup = LevelCompletePopup.Instance!;
        // DoneShow alone is not enough here, as the popup goes on refusing taps while preventClick
        // is set.
        driver.WaitUntil(() => popup.DoneShow && !popup.preventClick, "the win popup taking taps");
        // Paid once the result holds three times the 81 coins, 243.
        return (popup.btnAdsX2Gold, () => popup.result!.coinNumber == 81 * 3);
    }

    private static (AdsButton, Func<bool>) Continue(GameDriver driver)
    {
        // Keeps what OfferMoves returns in the rule's waiting flag, which the warning popup's
        // helper sets to true by hand.
        LevelRule.WaitingUserBuyMove = LevelEndFlow.OfferMoves(SessionInfo.current!.rule!);
        var popup = ContinuePopup.Instance!;
        driver.WaitUntil(() => popup.DoneShow, "the continue popup");
        return (popup.btnAds, static () => LevelRule.BuyMoveSuccess && LevelRule.WatchAdsMoveSuccess);
    }

    private static (AdsButton, Func<bool>) Warning(GameDriver driver)
    {
        LevelRule.WaitingUserBuyMove = true;
        var popup = LevelEndFlow.Open<WarningPopup>(PopupID.WarningPopup)!;
        popup.Show([new LoseItem(LoseItemId.PowerupBox, 0, 0)]);
        driver.WaitUntil(() => popup.DoneShow, "the warning popup");
        return (popup.btnAds, static () => LevelRule.BuyMoveSuccess && LevelRule.WatchAdsMoveSuccess);
    }

    /// <summary>
    /// Serves the start popup's slots and the in-level ones. Paid means exactly one video purchase
    /// counted for this slot, and a slot without an entry does not count as paid.
    /// </summary>
    private static (AdsButton, Func<bool>) BoosterBuy(GameDriver driver, BoosterSlotID slot, bool ingame)
    {
        BoosterBuyPopup.Init();
        var popup = LevelEndFlow.Open<BoosterBuyPopup>(PopupID.BoosterBuyPopup)!;
        popup.ShowPopup(slot, ingame, null);
        driver.WaitUntil(() => popup.DoneShow, "the booster popup");
        return (popup.adsButton, () => BoosterBuyPopup.adsBuyTimes.GetValueOrDefault(slot) == 1);
    }

    private static (AdsButton, Func<bool>) MoreLives(GameDriver driver)
    {
        // Read before the popup opens, because the reward is checked as a rise of one; the popup
        // must also have closed itself.
        var earned = PRManager.Instance.PRModifyGet(PRItemId.LiveEarnNMAds);
        var popup = (MoreLivePopup)HomePopups.Open(PopupID.MoreLivePopup)!;
        driver.WaitUntil(() => popup.DoneShow, "the lives popup");
        return (
            popup.adsButton,
            () => PRManager.Instance.PRModifyGet(PRItemId.LiveEarnNMAds) == earned + 1 && !popup.isShowed
        );
    }

    private static (AdsButton, Func<bool>) PrizeScreen(GameDriver driver)
    {
        var spawner = SpawnerManager.Instance!.GetSpawnerInstance<PrizeSpawner>()!;
        spawner.SpawnPrizes([new PrizeData(PrizeID.HammerBooster, 2)], null);
        driver.WaitUntil(() => spawner.ClaimReady, "the prizes in place");
        // Read once the prizes are in place, so only what the video adds is measured: two more
        // hammers, and the shown prize going from 2 to 4.
        var hammers = PowerUpStatus.Instance.hammer.num;
        // The video grants the shown prizes once more and shows them doubled.
        return (
            spawner.adsButton!,
            () =>
                PowerUpStatus.Instance.hammer.num == hammers + 2
                && spawner.spawnedObjects[0].GetComponent<SpawnPrize>()!.prizeData.number == 4
        );
    }
}
