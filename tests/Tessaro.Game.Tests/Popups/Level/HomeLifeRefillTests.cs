/*
 * Plays two home flows on a game booted by HomeBoot. The first buys a refill and separates the
 * moment the lives are paid for from the later moment the counter shows them; the second opens the
 * task list while a finished car's reward is unclaimed.
 */
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>Home popups whose results must not wait on an animation: the lives refill and the design-task list.</summary>
[Collection(LevelSessions.Other)]
public sealed class HomeLifeRefillTests
{
    [Fact]
    public void ARefillOnTheHomeFillsTheLivesAtPaymentAndTheCounterFollowsWhenTheyLand()
    {
        using var driver = HomeBoot.Start();
        var lives = PlayerStatus.Instance.Lives;
        lives.ClearInfiniteTime();
        lives.Number = 3;
        // Exactly one refill's price, so one purchase leaves 0.
        PlayerStatus.Instance.Coin = MoreLivePopup.RefillCost;
        var home = HomeManager.Instance!;
        home.lifeInfo!.UpdateLife();
        driver.TapAt(driver.AimAt(home.lifeInfo.Owner));
        driver.WaitUntil(() => MoreLivePopup.IsShowing() && MoreLivePopup.Instance!.DoneShow, "the lives popup");

        // Set again because frames have run since the first time.
        lives.Number = 3;
        var refill = driver.AimAt(MoreLivePopup.Instance!.buyButton.Owner);
        driver.TapAt(refill);
        // A second tap on the same spot must not disturb the purchase.
        driver.TapAt(refill);

        Assert.Equal((5, 0), (lives.Number, PlayerStatus.Instance.Coin));
        // The lives are already 5 while the counter still reads 3; it catches up later.
        Assert.Equal("3", home.lifeInfo.lifeNumTxt.Text);
        driver.WaitUntil(() => home.lifeInfo.lifeNumTxt.Text == "5", "the counter at five", 900);
        driver.WaitUntil(() => !home.lifeInfo.StopUpdate, "the counter live again");
    }

    [Fact]
    public void TheTaskListStillOpensWhileTheLastFinishedCarOwesItsReward()
    {
        using var driver = HomeBoot.Start();
        var cars = Tessaro.Cars.CarDataManager.Instance;
        foreach (var car in cars.carDatas)
            car.finished = true;
        cars.CurrentCarData.claimedPrize = false;

        HomeManager.Instance!.ShowDesignTask();
        // Waits for any popup, so a wrong one fails the next check instead of timing out.
        driver.WaitUntil(() => PopupManager.Instance!.CurrentPopupNumber > 0, "a popup");
        Assert.True(PopupManager.Instance!.IsPopupShowed(PopupID.DesignTaskPopup));
    }
}
