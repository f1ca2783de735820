/*
 * Exercises ad placements from configuration to reward. A test may first override the remote
 * settings, then boots the services, and where ads must really show it creates the manager through
 * StartAds; simulated frames and seconds then let loads, videos and cool-downs take their course.
 * Results are read from the placement records in AdsDataManager, the button's state and labels,
 * and the recorded overlay. Overrides come before the boot, since the boot is what takes them in.
 * Placement records, player facts and the debug switches are reached through statics, so a test
 * changes them in place rather than passing them along.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Local.Ads;
using Tessaro.Services;
using Tessaro.Services.Ads;

namespace Tessaro.Game.Tests.Services;

public sealed class AdsTests
{
    /// <summary>
    /// With this record the daily gold placement allows two watches a day and makes the player wait
    /// one minute after a watch. The first test runs through both limits, and the storage test
    /// needs the cool-down so that there is an end time to save.
    /// </summary>
    const string LimitTwoCoolDownOne = """
        { "CountryAdsConfig": { "c": [ { "i": 2, "d": [ { "p": 3, "e": true, "l": 1, "r": 1, "m": 2, "c": 1 } ] } ] } }
        """;

    /// <summary>
    /// Expects booted services. The overlay is assigned before Init so that the manager has a view
    /// to show from its first request, and the three frames give start-up work time to run before a
    /// test asks for an ad. Both objects are returned because the overlay records what the player
    /// would see.
    /// </summary>
    internal static (AdsManager Manager, RecordedLoadingView Overlay) StartAds(ServiceWorld game)
    {
        var manager = new SceneObject("Ads").AddComponent<AdsManager>();
        var overlay = new RecordedLoadingView();
        manager.adsLoadingObj = overlay;
        manager.Init();
        game.Step(3);
        return (manager, overlay);
    }

    [Fact]
    public void A_video_rewards_then_the_button_counts_down_and_after_the_last_shows_the_time_to_midnight()
    {
        using var game = new ServiceWorld();
        Starts.Override(game, LimitTwoCoolDownOne);
        Starts.Boot(game);
        StartAds(game);
        var rewards = new List<AdLocation>();
        AdsRewards.OnRewardAdsSuccess.AddListener(rewards.Add);
        var coolDown = new Label();
        var nextDay = new Label();
        // The id and both labels are set on the component before it is attached, so its first
        // refresh already knows which placement to read and where to write.
        var button = new SceneObject("DailyGoldButton").AddComponent(
            new AdsButton
            {
                id = AdLocation.DailyGold,
                txtCoolDown = coolDown,
                txtNextDay = nextDay,
            }
        );
        Assert.Equal(AdsState.CanWatch, button.shownState);
        Assert.True(button.Interactable);

        button.WatchAds();
        // Four seconds are enough for the load and the whole video. The cool-down begins only near
        // the end of this run, which is why almost the full minute is still left below.
        game.Run(4);
        Assert.Equal([AdLocation.DailyGold], rewards);
        Assert.Equal(AdsState.CoolDown, button.shownState);
        // The label drops the part second: a cool-down of a minute under way reads one second less.
        Assert.Equal("00:59", coolDown.Text);
        // Slightly more than a second, so that a label tick surely falls inside the run.
        game.Run(1.1);
        Assert.Equal("00:58", coolDown.Text);

        game.Run(60);
        Assert.Equal(AdsState.CanWatch, button.shownState);
        button.WatchAds();
        // The runs add up to 4 + 1.1 + 60 + 4 = 69.1 s. Counted from noon that leaves about
        // 11:58:50 to midnight, so only the tens of the seconds are compared below.
        game.Run(4);
        Assert.Equal(2, rewards.Count);
        Assert.Equal(AdsState.MaxToday, button.shownState);
        Assert.False(button.Interactable);
        // About 70 s after noon; the label shows the last tick, at most a second old.
        Assert.StartsWith("11:58:5", nextDay.Text);
    }

    [Fact]
    public void A_load_that_never_answers_offers_the_close_button_after_five_seconds()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        // Set after the boot and before the manager starts, so every load the manager begins stays
        // pending.
        game.Ads.LoadsNeverAnswer = true;
        var (manager, overlay) = StartAds(game);
        var failed = 0;
        manager.ShowVideoReward(AdLocation.AddMove, () => Assert.Fail("no reward"), () => failed++);
        Assert.True(overlay.Visible);
        // 4.9 s and then 0.2 s more put the two checks on either side of the five-second limit.
        game.Run(4.9);
        Assert.False(overlay.CloseVisible);
        game.Run(0.2);
        Assert.True(overlay.CloseVisible);
        // Giving up on the load must do three things: tell the player by a toast, run the fail
        // action exactly once and hide the overlay.
        overlay.PressClose();
        Assert.Equal(AdsManager.NotReadyText, Toasts.Shown[^1]);
        Assert.Equal(1, failed);
        Assert.False(overlay.Visible);
    }

    [Fact]
    public void Closing_a_video_early_runs_the_fail_action_and_counts_nothing()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        var (manager, _) = StartAds(game);
        // The video still loads and plays, but ends as if the player had closed it, so the fail
        // action has to come from the ad's result and not from a failed load.
        game.Ads.DefaultOutcome = AdOutcome.Close;
        var outcomes = new List<string>();
        manager.ShowVideoReward(AdLocation.AddMove, () => outcomes.Add("success"), () => outcomes.Add("fail"));
        game.Run(4);
        Assert.Equal(["fail"], outcomes);
        Assert.Equal(0, AdsDataManager.Instance.Item(AdLocation.AddMove).WatchedToday);
        // Game time stands still while an ad is up, so an early close must also set the time scale
        // back to 1, or the game would stay frozen.
        Assert.Equal(1f, game.World.Clock.TimeScale);
    }

    [Fact]
    public void An_interstitial_in_cool_down_shows_with_the_debug_switch_and_counts_its_watch()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        var (manager, overlay) = StartAds(game);
        // Level 10 is past the opening level of the interstitial, so only the cool-down can hold
        // the ad back here.
        PlayerStatus.Instance.level = 10;
        var data = AdsDataManager.Instance.Item(AdLocation.InterstitalAds);
        // A fresh install's first day boundary is the moment of install: let it pass.
        game.Run(1.1);
        data.NextShowTime = game.Clock.UtcNow.AddMinutes(3);
        manager.TryShowInterstitialAds();
        Assert.False(overlay.Visible);
        AdsManager.NoCooldownAds = true;
        manager.TryShowInterstitialAds();
        // One second in, the ad is still on screen: the game is paused, and the watch is already
        // counted without waiting for the ad to close.
        game.Run(1);
        Assert.True(manager.isPaused);
        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.Equal(1, data.WatchedToday);
        game.Run(3);
        Assert.False(manager.isPaused);
        // An interstitial asked for under the cheat adds no watch, so the count stays at 1. A
        // rewarded request under the same cheat does count.
        AdsManager.CheatAds = true;
        manager.ShowVideoInterstitial(AdLocation.InterstitalAds);
        game.Run(4);
        Assert.Equal(1, data.WatchedToday);
    }

    // The built-in remote values pace the interstitial by time, not by levels: a player slower than its cool-down
    // sees one after every level from its first level on.
    [Fact]
    public void The_interstitial_opens_at_level_eight_and_then_waits_three_minutes_between_two()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        var (manager, _) = StartAds(game);
        var data = AdsDataManager.Instance.Item(AdLocation.InterstitalAds);
        game.Run(1.1);
        // Waits, sets the level, refreshes the placement's state so that the new level is taken
        // into account, asks for an ad and runs four seconds so that a shown ad can finish. The
        // result is the day's running total, so an unchanged number means that no ad was shown.
        int Shown(int level, double wait = 0)
        {
            game.Run(wait);
            PlayerStatus.Instance.level = level;
            data.UpdateState();
            manager.TryShowInterstitialAds();
            game.Run(4);
            return data.WatchedToday;
        }

        Assert.Equal(0, Shown(7));
        Assert.Equal(1, Shown(8));
        // Since the ad at level 8 about 4 + 170 = 174 s have passed at this request, short of the
        // 180 s needed. The next request comes at about 174 + 4 + 10 = 188 s and shows the second
        // ad.
        Assert.Equal(1, Shown(9, wait: 170));
        Assert.Equal(2, Shown(9, wait: 10));
    }

    [Fact]
    public void A_rewarded_request_with_the_cheat_on_succeeds_at_once_and_counts()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        var (manager, _) = StartAds(game);
        AdsManager.CheatAds = true;
        var succeeded = 0;
        // No frame is stepped before the checks, so both the success action and the count must
        // happen inside this call.
        manager.ShowVideoReward(AdLocation.AddLive, () => succeeded++, () => Assert.Fail("no failure"));
        Assert.Equal(1, succeeded);
        Assert.Equal(1, AdsDataManager.Instance.Item(AdLocation.AddLive).WatchedToday);
    }

    [Fact]
    public void Interstitial_load_failures_back_off_to_a_minute()
    {
        // The delay is 2 to the power of the attempt, capped at 64 s: attempt 6 gives 64, and
        // attempt 7 would give 128 but stays at 64.
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], Enumerable.Range(1, 7).Select(AdsManager.BackoffSeconds));
    }

    [Fact]
    public void The_first_matching_rule_picks_the_record_and_a_country_override_wins()
    {
        using var game = new ServiceWorld();
        // The show level serves as a marker for the record chosen: 9, 3 and 7 belong to the
        // general list in that order, 5 to the override for VN. FR is listed without any rules of
        // its own.
        Starts.Override(
            game,
            """
            { "CountryAdsConfig": { "c": [ { "i": 1,
                "d": [ { "p": 2, "e": true, "l": 9 }, { "p": 3, "e": true, "l": 3 }, { "s": true, "e": true, "l": 7 } ],
                "c": [ { "c": ["VN"], "a": [ { "p": 0, "e": true, "l": 5 } ] }, { "c": ["FR"] } ] } ] } }
            """
        );
        Starts.Boot(game);
        var facts = PlayerStatus.Instance;
        facts.inAppType = PlayerInAppType.IAP;
        // The first record does not fit this player and the second does, so the level is 3 and the
        // third record is never reached.
        Assert.Equal(3, CountryAdsConfig.Instance.Item(AdLocation.AddMove)!.ShowLevel);
        facts.country = "VN";
        // A country override counts only if one of its own rules fits. The VN rule does not fit a
        // paying player, so the general list still decides; once the player is a non-payer it
        // gives 5.
        Assert.Equal(3, CountryAdsConfig.Instance.Item(AdLocation.AddMove)!.ShowLevel);
        facts.inAppType = PlayerInAppType.None_IAP;
        Assert.Equal(5, CountryAdsConfig.Instance.Item(AdLocation.AddMove)!.ShowLevel);
        facts.country = "FR";
        // An override without rules falls back to the general list in the same way.
        Assert.Equal(3, CountryAdsConfig.Instance.Item(AdLocation.AddMove)!.ShowLevel);
        // A placement missing from the configuration has no record at all, while a field missing
        // from a record gets a default, as Require does with 1.
        Assert.Null(CountryAdsConfig.Instance.Item(AdLocation.DailyGold));
        Assert.Equal(1, CountryAdsConfig.Instance.Item(AdLocation.AddMove)!.Require);
    }

    [Fact]
    public void Every_third_watch_rewards_and_the_progress_text_follows()
    {
        using var game = new ServiceWorld();
        Starts.Override(
            game,
            """{ "CountryAdsConfig": { "c": [ { "i": 1, "d": [ { "p": 3, "e": true, "l": 1, "r": 3 } ] } ] } }"""
        );
        Starts.Boot(game);
        var rewards = 0;
        AdsRewards.OnRewardAdsSuccess.AddListener(_ => rewards++);
        var progress = new Label();
        var button = new SceneObject("AddMove").AddComponent(
            new AdsButton { id = AdLocation.AddMove, txtRequire = progress }
        );
        var data = AdsDataManager.Instance.Item(AdLocation.AddMove);
        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            // No ad is shown: assigning the count is itself what raises the reward, refreshes the
            // label and updates the state. The label shows the count modulo 3, so watches 3 and 6
            // read 0/3, and those are the two that reward.
            data.WatchedToday += 1;
            seen.Add(progress.Text);
        }
        Assert.Equal(["1/3", "2/3", "0/3", "1/3", "2/3", "0/3"], seen);
        Assert.Equal(2, rewards);
        Assert.Equal(AdsState.CanWatch, button.shownState);
    }

    [Fact]
    public void Without_remote_configuration_every_placement_is_disabled_and_an_override_masks_the_state()
    {
        using var game = new ServiceWorld();
        // Read before the boot, when no configuration exists yet. The same record is kept across
        // the boot and needs UpdateState to take up the new settings.
        var data = AdsDataManager.Instance.Item(AdLocation.AddMove);
        Assert.Equal(AdsState.Disable, data.state);
        Starts.Boot(game);
        data.UpdateState();
        Assert.Equal(AdsState.CanWatch, data.state);
        // The override replaces what state returns without any recalculation.
        data.overrideState = AdsState.Disable;
        Assert.Equal(AdsState.Disable, data.state);
    }

    [Fact]
    public void Stored_times_read_back_whatever_the_culture_and_the_day_resets_after_midnight()
    {
        // The current culture outlives the test on its thread, so it is put back in the finally
        // block even if a check fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            // Not a using declaration, because Restart hands back a new world and a using variable
            // cannot be reassigned.
            var game = new ServiceWorld();
            Starts.Override(game, LimitTwoCoolDownOne);
            Starts.Boot(game);
            var data = AdsDataManager.Instance.Item(AdLocation.DailyGold);
            data.WatchedToday = 1;
            // Counting the watch has already set this time, so it is the exact value that must
            // survive the restart.
            var coolDownEnd = data.NextShowTime;
            // The save queue writes on a later frame.
            game.Step(2);
            // German and American formats order day and month differently, so a time stored in the
            // current culture's format would be misread or rejected after this switch.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            game = game.Restart();
            Starts.Boot(game);
            data = AdsDataManager.Instance.Item(AdLocation.DailyGold);
            Assert.Equal(1, data.WatchedToday);
            Assert.Equal(coolDownEnd, data.NextShowTime);
            // A full day always crosses midnight, whatever the hour, so the stored count of 1 must
            // read 0 after the next boot.
            game.Clock.Advance(TimeSpan.FromDays(1));
            game = game.Restart();
            Starts.Boot(game);
            Assert.Equal(0, AdsDataManager.Instance.Item(AdLocation.DailyGold).WatchedToday);
            game.Dispose();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
