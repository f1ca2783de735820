using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Services.Ads;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>
/// The win popup's coin advertisement pressed by real taps: a tap while the popup still comes in (one meant for the
/// board's "Tap to skip") starts no video; once the popup is in, the video pays the multiplied coins.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class WinAdvertisementTapTests
{
    private const int Level = 10;
    private const int Coins = 81;

    [Fact]
    public void OnlyATapAfterThePopupHasComeInMultipliesTheCoins()
    {
        using var driver = HomeBoot.Start();
        using var scope = driver.World.Enter();
        // The video pays at once, so a tap that reached it shows in the same frame.
        AdsManager.CheatAds = true;
        PlayerStatus.Instance.SetLevel(Level);
        SceneLoader.LoadLevel(Level);
        driver.WaitUntil(() => SessionInfo.current?.rule is { mode: PlayingMode.Wait }, "the level shown", 1800);
        var wallet = PlayerStatus.Instance.Coin;

        LevelEndFlow.ShowWin(
            new Result
            {
                level = Level,
                coinNumber = Coins,
                starCollected = 1,
            }
        );
        var popup = LevelCompletePopup.Instance!;
        driver.WaitUntil(() => popup.DoneShow, "the popup in place");
        Assert.True(popup.preventClick, "the event row had already come in");
        driver.TapAt(driver.AimAt(popup.btnAdsX2Gold.Owner));
        driver.Step();

        Assert.Equal((Coins, wallet), (popup.result!.coinNumber, PlayerStatus.Instance.Coin));
        Assert.True(popup.btnAdsX2Gold.Owner.ActiveSelf, "the offer was taken by the early tap");

        driver.WaitUntil(() => !popup.preventClick, "the event row in");
        driver.TapAt(driver.AimAt(popup.btnAdsX2Gold.Owner));
        driver.Step();

        Assert.Equal((Coins * 3, "243"), (popup.result.coinNumber, popup.coinEarnTxt.Text));
        Assert.Equal(wallet + Coins * 2, PlayerStatus.Instance.Coin);
        Assert.False(popup.btnAdsX2Gold.Owner.ActiveSelf);
        Assert.Empty(driver.World.Errors.Recent);
    }
}
