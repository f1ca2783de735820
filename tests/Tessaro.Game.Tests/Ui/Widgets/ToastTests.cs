/*
 * Follows toasts from TextPopup.Show to their removal, on a world whose time the tests advance by
 * hand. Show is static, so a TextPopupManager must have been added first; it makes toasts from its
 * template and keeps them in textPopupDict, one per parent. A further Show for the same parent
 * reuses its toast, and the entry leaves the dictionary when the toast's life ends. The waits are
 * chosen around the length of that life, so changing it means changing them.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Widgets;

public class ToastTests
{
    /// <summary>
    /// Adds the manager that the static Show calls depend on. The template is created without a
    /// parent, outside the screen.
    /// </summary>
    static TextPopupManager Make(WidgetFixture ui)
    {
        var template = new SceneObject("ToastTemplate");
        var label = template.AddComponent(new Label());
        template.AddComponent(new TextPopup { textInfo = label });
        var holder = new SceneObject("Toasts", ui.Screen);
        return holder.AddComponent(new TextPopupManager { template = template });
    }

    [Fact]
    public void ASecondMessageReplacesTheFirstAndRestartsItsLife()
    {
        using var ui = new WidgetFixture();
        var manager = Make(ui);
        TextPopup.Show("Your lives are full!", ui.Screen, TextPopup.DefaultSize);
        var first = manager.textPopupDict[ui.Screen];
        ui.Seconds(1);
        TextPopup.Show("Join success!", ui.Screen, 100);

        Assert.Same(first, manager.textPopupDict[ui.Screen]);
        Assert.Equal("Join success!", first.textInfo.Text);
        Assert.Equal(100, first.textInfo.FontSize);
        // This is 2.8 seconds after the first message but 1.8 after the second, so a life that had
        // not restarted would be over. The next 0.15 makes 1.95, so the life lies between those
        // two values.
        ui.Seconds(1.8);
        Assert.True(first.Owner.ActiveSelf);
        ui.Seconds(0.15);
        Assert.False(first.Owner.ActiveSelf);
        Assert.Empty(manager.textPopupDict);
    }

    [Fact]
    public void ToastsUnderTwoParentsLiveApartAndIgnoreThePause()
    {
        using var ui = new WidgetFixture();
        var manager = Make(ui);
        var other = new SceneObject("Other", ui.Screen);
        // Toasts must count unscaled time, since the scaled clock stands still from here on. The
        // first starts at 0 and is gone by 2 seconds; the second starts at 1 and is gone by 3.
        ui.Game.World.Clock.TimeScale = 0f;
        TextPopup.Show(TextPopup.InternetProblem, ui.Screen, TextPopup.DefaultSize);
        ui.Seconds(1);
        TextPopup.Show(TextPopup.CheckInternet, other, TextPopup.DefaultSize);
        Assert.Equal(2, manager.textPopupDict.Count);
        ui.Seconds(1);
        Assert.Equal([other], manager.textPopupDict.Keys);
        ui.Seconds(1);
        Assert.Empty(manager.textPopupDict);
    }

    // A popup that shows a toast and closes within the toast's life is parked in its pool with the toast inside; the
    // toast's life runs on, so the popup opened again later does not bring back the old message.
    [Fact]
    public void AToastUnderAParentSwitchedOffStillGoesWhenItsLifeIsOver()
    {
        using var ui = new WidgetFixture();
        var manager = Make(ui);
        var popup = new SceneObject("MoreLivePopup", ui.Screen);
        TextPopup.Show("Nothing received yet!", popup, TextPopup.DefaultSize);
        var toast = manager.textPopupDict[popup];
        ui.Seconds(0.5);
        popup.SetActive(false);
        ui.Seconds(2);
        popup.SetActive(true);
        ui.Seconds(0.1);

        Assert.Empty(manager.textPopupDict);
        Assert.False(toast.Owner.ActiveInHierarchy);
        Assert.NotSame(popup, toast.Owner.Parent);
    }

    [Fact]
    public void AToastThatDiesWithItsParentIsForgottenOnceAnotherShows()
    {
        using var ui = new WidgetFixture();
        var manager = Make(ui);
        var ended = new SceneObject("LevelLayer", ui.Screen);
        TextPopup.Show(TextPopup.InternetProblem, ended, TextPopup.DefaultSize);
        // The toast dies here with its parent and not by its own timer, so the next Show must cope
        // with a dead entry: the dictionary has to end up with the screen alone, and no error may
        // be logged.
        ended.DestroyImmediate();

        TextPopup.Show(TextPopup.CheckInternet, ui.Screen, TextPopup.DefaultSize);

        Assert.Equal([ui.Screen], manager.textPopupDict.Keys);
        ui.Seconds(3);
        Assert.Empty(manager.textPopupDict);
        Assert.Empty(ui.Game.World.Errors.Recent);
    }

    [Fact]
    public void RemovingAnUnknownParentIsReported()
    {
        using var ui = new WidgetFixture();
        var manager = Make(ui);
        // Announces the one error before it happens; the report is then read as the newest entry.
        ui.Game.ExpectErrors(1);
        manager.RemoveTextPopup(ui.Screen);
        Assert.Contains(TextPopupManager.MissingKey, ui.Game.World.Errors.Recent[^1].Tag);
    }

    // On the shipped plates a reward amount gets a pill of its own size; a sentence keeps the full width and wraps,
    // and the same toast widens again for it. The plate is the toast itself, or a child under a holder of its own.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShortAmountSitsOnANarrowPlateAndASentenceOnTheFullOne(bool plateUnderHolder)
    {
        using var ui = new WidgetFixture();
        var holder = new SceneObject("Template");
        holder.AddComponent(new UiRect { SizeDelta = new System.Numerics.Vector2(760, 130) });
        var label = Tessaro.Content.Kit.Kit.Toast(holder, "");
        var plate = label.Owner.Parent!;
        var toastObject = plateUnderHolder ? holder : plate;
        toastObject.AddComponent(new TextPopup { textInfo = label });
        var full = plate.GetComponent<UiRect>()!.SizeDelta.X;
        new SceneObject("Toasts", ui.Screen).AddComponent(new TextPopupManager { template = toastObject });

        TextPopup.Show("+250", ui.Screen, 100);
        var toast = TextPopupManager.Instance!.textPopupDict[ui.Screen];
        var shown = toast.textInfo.Rect.ParentRect!;
        // The narrow plate must leave at least 100 units beyond the text's preferred width, yet
        // stay within half of the full one.
        Assert.InRange(shown.SizeDelta.X, toast.textInfo.PreferredSize.X + 100f, full / 2f);

        TextPopup.Show(TextPopup.CheckYourInternet, ui.Screen, TextPopup.DefaultSize);
        ui.Seconds(0.1);
        Assert.Equal(full, shown.SizeDelta.X);
        Assert.False(toast.textInfo.Overflows);
    }
}
