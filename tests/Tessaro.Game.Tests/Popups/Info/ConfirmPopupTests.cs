/*
 * Shows one ConfirmPopup twice, to check that a double press runs its callback once and that a
 * second Show without the last argument turns hideToHome off again.
 */
using Tessaro.Game.Tests.Services;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Popups.Info;

public sealed class ConfirmPopupTests
{
    [Fact]
    public void A_double_press_confirms_once_and_a_plain_question_forgets_an_earlier_slide_home()
    {
        using var game = ServiceWorld.WithPopups();
        game.Step(2);
        var popup = PopupManager.CreateNewInstance<ConfirmPopup>(PopupID.ConfirmPopup)!;
        var confirmed = 0;
        popup.Show("Leave", "Leave the team?", () => confirmed++, true);
        game.Step(30);
        popup.btnConfirm!.Click();
        // No frame runs between the two clicks, so the popup itself must ignore the second.
        popup.btnConfirm.Click();
        game.Step(30);
        Assert.Equal(1, confirmed);
        Assert.True(popup.DoneHidden);

        popup.Show("Delete", "Delete the team?", () => confirmed++);
        Assert.False(popup.hideToHome);
        Assert.Equal("Delete the team?", popup.content.Text);
    }
}
