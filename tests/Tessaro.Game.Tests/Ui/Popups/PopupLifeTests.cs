/*
 * Follows single popups through showing, hiding and showing again, watching which listeners run
 * and how often. Plain popups come from PopupFixture, while the notice and the question are the
 * framework's own. Assertions made before Seconds check what happens at once, and those after it
 * check the state once the clips have had time to run.
 */
using Tessaro.Content.Popups.Framework;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

public class PopupLifeTests
{
    [Fact]
    public void ClosingAndInstantlyReopeningLeavesItVisibleAndClosable()
    {
        using var ui = new PopupFixture();
        var popup = ui.Open(PopupFixture.First);
        ui.Seconds(0.5);
        var hidden = 0;
        popup.Hide(() => hidden++, true);
        // Reopening comes with no step after the hide, so the popup is still on its way out. The
        // hide listener must already have run once by the next assertion, without waiting for time
        // to pass.
        popup.Open(true);

        Assert.Equal(1, hidden);
        ui.Seconds(0.5);
        Assert.True(popup.Owner.ActiveSelf);
        Assert.True(popup.isShowed);
        Assert.Equal([popup], ui.Manager.popupStacks);
        Assert.True(ui.Dim.ActiveSelf);

        popup.Hide();
        ui.Seconds(0.5);
        Assert.False(popup.Owner.ActiveSelf);
        Assert.Empty(ui.Manager.popupStacks);
    }

    [Fact]
    public void APopupReshownFromItsHideListenerSurvivesWithItsNewListeners()
    {
        using var ui = new PopupFixture();
        var popup = ui.Open(PopupFixture.First);
        ui.Seconds(0.5);
        var secondHide = 0;
        // The new hide listener is registered while the old one is running. Clearing the listeners
        // after the callbacks instead of before would lose it, and secondHide would stay 0.
        popup.Hide(() => popup.Open(true, null, () => secondHide++), true);
        ui.Seconds(0.5);

        Assert.True(popup.Owner.ActiveSelf);
        Assert.True(popup.isShowed);
        popup.Hide();
        ui.Seconds(0.5);
        Assert.Equal(1, secondHide);
        Assert.False(popup.Owner.ActiveSelf);
    }

    [Fact]
    public void HidingTwiceRunsTheHideListenersOnce()
    {
        using var ui = new PopupFixture();
        var popup = ui.Open(PopupFixture.First);
        var shown = 0;
        var hidden = 0;
        popup.RegisterEvent(() => shown++, () => hidden++);
        ui.Seconds(0.5);
        popup.Hide();
        // The second call lands while the first hide is still under way, and must not queue the
        // listeners again.
        popup.Hide();
        ui.Seconds(0.5);
        Assert.Equal((1, 1), (shown, hidden));
        Assert.True(popup.DoneHidden);
    }

    [Fact]
    public void ReshowingACoveredPopupRaisesItAndIgnoresTheNewListeners()
    {
        using var ui = new PopupFixture();
        var first = ui.Open(PopupFixture.First);
        var second = ui.Open(PopupFixture.Second);
        ui.Seconds(0.5);
        var ignored = 0;
        // The popup is already showing, so this call only moves it to the end of the stack. Its
        // shown listener is dropped, not deferred.
        first.Open(true, () => ignored++);
        ui.Seconds(0.5);

        Assert.Equal([second, first], ui.Manager.popupStacks);
        Assert.True(first.Owner.SiblingIndex > second.Owner.SiblingIndex);
        Assert.Equal(0, ignored);
    }

    [Fact]
    public void TheNoticeIsOneObjectAcrossShowsAndContinueLeavesItOpen()
    {
        using var ui = new PopupFixture();
        var info = InfoPopup.Instance!;
        info.Show("Maintenance", "Back soon.");
        Assert.Equal(PopupID.InfoPopup, info.id);
        // Called before any listener is added, so continuing with nobody listening must be
        // harmless.
        info.OnContinueClick();
        var continued = 0;
        info.OnClickContinue.AddListener(() => continued++);
        info.btnContinue.Click();
        Assert.Equal(1, continued);
        Assert.True(info.isShowed);

        info.Hide();
        ui.Seconds(0.5);
        Assert.Same(info, InfoPopup.Instance);
        // IsShowing is expected to be true even after the hide has run, so it does not tell
        // whether the notice is on screen.
        Assert.True(InfoPopup.IsShowing());
    }

    [Fact]
    public void ThePlainNoticeDoesNotInheritAReturnToHome()
    {
        using var ui = new PopupFixture();
        var info = InfoPopup.Instance!;
        info.Show("Update", "A new version is out.", true);
        Assert.True(info.hideToHome);
        info.Hide();
        ui.Seconds(0.5);
        // The same instance is shown again without the third argument, so Show has to reset
        // hideToHome and not merely set it when asked.
        info.Show("Note", "Something else.");
        Assert.False(info.hideToHome);
    }

    [Fact]
    public void AnOkOnlyQuestionCallsBackOnceAfterItsHide()
    {
        using var ui = new PopupFixture();
        var confirm = FrameworkPopups.Confirm().Instantiate(ui.Manager.parent);
        var ok = 0;
        confirm.Show("Leave?", "Your progress is kept.", () => ok++, null, true);
        Assert.True(confirm.okBtns[0].ActiveSelf);
        Assert.All(confirm.confirmBtns, button => Assert.False(button.ActiveSelf));
        ui.Seconds(0.5);

        // Both clicks come before the hide ends. The callback waits for that end, so ok is 0 now
        // and 1 after the wait, not 2.
        confirm.OnOKClick();
        confirm.OnOKClick();
        Assert.Equal(0, ok);
        ui.Seconds(0.5);
        Assert.Equal(1, ok);
    }
}
