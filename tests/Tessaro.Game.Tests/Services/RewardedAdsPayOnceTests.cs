using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Playable;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Services;

/// <summary>A watched advertisement reaches every shown popup through the hub, and each placement pays once.</summary>
[Collection(LevelSessions.Name)]
public sealed class RewardedAdsPayOnceTests
{
    const double CoinDoubleSeconds = 600;

    [Fact]
    public void One_watched_coin_double_video_adds_ten_minutes_once()
    {
        using var driver = HomeBoot.Start();
        PlayerStatus.Instance.SetLevel(10);
        for (var n = 1; n <= 2; n++)
            GamePrefs.Store.SetInt(Dialogue.LevelKey(n), 1);
        AdsManager.CheatAds = true;
        var popup = OpenStart(driver);
        var heard = new List<AdLocation>();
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
