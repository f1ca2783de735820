/*
 * Opens small notice popups in a booted home and closes them with real input. Open turns a popup's
 * type name into a shown popup and the button that closes it, which lets one theory cover the four
 * notices. That theory closes a notice by the back key, opens the same kind again and closes it by
 * its button. The booster notice has its own test, because it also takes a callback.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Playable;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>The small notices open, close by the back key and by their own button, and open again.</summary>
[Collection(LevelSessions.Other)]
public sealed class NoticeTests
{
    public static TheoryData<string> Notices =>
        [nameof(PowerUpPopup), nameof(BoosterUnlockPopup), nameof(NoInternetPopup), nameof(NotEnoughStarPopup)];

    /// <summary>
    /// Creates and shows the named notice but does not wait for it, so callers wait for DoneShow
    /// before sending input.
    /// </summary>
    static (BasePopup popup, Button ok) Open(string name)
    {
        switch (name)
        {
            case nameof(PowerUpPopup):
                var box = PopupManager.CreateNewInstance<PowerUpPopup>(PopupID.PowerUpPopup)!;
                box.Show(1);
                return (box, box.okButton!);
            case nameof(BoosterUnlockPopup):
                var unlock = PopupManager.CreateNewInstance<BoosterUnlockPopup>(PopupID.BoosterUnlockPopup)!;
                unlock.ShowPopup(PowerUpItem.Hammer, null);
                return (unlock, unlock.okButton!);
            case nameof(NoInternetPopup):
                var offline = PopupManager.CreateNewInstance<NoInternetPopup>(PopupID.NoInternetPopup)!;
                offline.Show(false);
                return (offline, offline.okButton!);
            // NotEnoughStarPopup has no case of its own and lands here, as would a name added to
            // Notices without a case.
            default:
                var stars = PopupManager.CreateNewInstance<NotEnoughStarPopup>(PopupID.NotEnoughStarPopup)!;
                stars.Show();
                return (stars, stars.continueButton!);
        }
    }

    [Theory]
    [MemberData(nameof(Notices))]
    public void ANoticeClosesByTheBackKeyAndByItsButton(string name)
    {
        using var driver = HomeBoot.Start();
        var manager = PopupManager.Instance!;
        var (popup, _) = Open(name);
        driver.WaitUntil(() => popup.DoneShow, "the notice shown");
        driver.Press(Key.Back);
        driver.WaitUntil(() => manager.CurrentPopupNumber == 0, "closed by the back key");

        // Popup and button are both taken from this second call, so the tap and the last wait act
        // on the reopened notice.
        var (again, ok) = Open(name);
        driver.WaitUntil(() => again.DoneShow, "the notice shown again");
        driver.TapAt(driver.AimAt(ok.Owner));
        driver.WaitUntil(() => !manager.IsPopupShowed(again.id), "closed by its button");
    }

    [Fact]
    public void TheBoosterNoticeTellsItsCallerOnceWhenClosed()
    {
        using var driver = HomeBoot.Start();
        var told = 0;
        var popup = PopupManager.CreateNewInstance<BoosterUnlockPopup>(PopupID.BoosterUnlockPopup)!;
        popup.ShowPopup(PowerUpItem.Drill, () => told++);
        driver.WaitUntil(() => popup.DoneShow, "the notice shown");
        Assert.Equal(("Drill", "Clear one column on the board"), (popup.title.Text, popup.description.Text));
        // The point is aimed at once and used for both taps, so the second lands on the same spot
        // though the first has already pressed the button.
        var ok = driver.AimAt(popup.okButton!.Owner);
        driver.TapAt(ok);
        driver.TapAt(ok);
        driver.WaitUntil(() => popup.DoneHidden, "closed");
        // Two taps were sent before the wait, so a callback run per tap would give 2 here.
        Assert.Equal(1, told);
    }
}
