/*
 * Checks how the popup manager stacks popups, orders their drawing and input, fades the dim behind
 * them and closes them. Popups open through PopupFixture, and the tests compare the manager's
 * stack with sibling indexes, canvas orders and hit tests, which have to agree. Several assertions
 * come before any time passes, because the stack changes at once while hide clips are still
 * playing. Adding a step before them would change what they test.
 */
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

public class PopupManagerTests
{
    [Fact]
    public void ASecondPopupOpensAboveTheFirstWithTheDimBetween()
    {
        using var ui = new PopupFixture();
        var first = ui.Open(PopupFixture.First);
        var second = ui.Open(PopupFixture.Second);

        Assert.Equal([first, second], ui.Manager.popupStacks);
        var layer = ui.Manager.parent;
        // Siblings run first, dim, second, and canvas orders rise by 100 at each place: with the
        // first at n, the dim is at n + 100 and the second at n + 200.
        Assert.Equal(first.Owner.SiblingIndex + 1, ui.Dim.SiblingIndex);
        Assert.Equal(ui.Dim.SiblingIndex + 1, second.Owner.SiblingIndex);
        Assert.Equal(ui.OrderOf(ui.Dim) + 100, ui.OrderOf(second.Owner));
        Assert.Equal(ui.OrderOf(first.Owner) + 200, ui.OrderOf(second.Owner));
        Assert.True(ui.Dim.ActiveSelf);

        ui.Seconds(0.1);
        // Partway through the fade the alpha only has to lie in a range. At 0.25 seconds it must
        // equal the target exactly.
        Assert.InRange(ui.Manager.DimCurrentAlpha, 0.2f, 0.85f);
        ui.Seconds(0.15);
        Assert.Equal(PopupManager.DimAlpha, ui.Manager.DimCurrentAlpha);
        Assert.Equal(3, layer.ChildCount);
    }

    // A popup shown again while another hid kept its place but carried the order of its earlier show, so the next
    // popup opened over it was put beneath it: a team board opened over the battle's prize screen drew under it.
    [Fact]
    public void APopupOpenedOverOneShownDuringAnothersHideDrawsAndTakesHitsOnTop()
    {
        using var ui = new PopupFixture();
        var middle = ui.Open(PopupFixture.Second);
        ui.Seconds(0.5);
        // The middle popup is shown and fully hidden first, so that it carries an order from an
        // earlier show when it is opened again below.
        middle.Hide();
        ui.Seconds(1);
        var hiding = ui.Open(PopupFixture.First);
        ui.Seconds(0.5);
        hiding.Hide();
        // No step separates this from the hide above, so the middle popup returns while the other
        // is still leaving. The same instance must come back.
        Assert.Same(middle, ui.Open(PopupFixture.Second));
        ui.Seconds(0.05);
        var top = ui.Open(PopupFixture.Third);

        var items = Engine.Ui.UiSystem.Of(ui.Game.World);
        var hits = Engine.Ui.EventSystem.Of(ui.Game.World);
        var centre = items.ViewSize / 2f;
        // Across the hide clip's end and the show clips, frame after frame.
        for (var frame = 0; frame < 60; frame++)
        {
            ui.Game.Step();
            Assert.Equal([middle, top], ui.Manager.popupStacks);
            Assert.True(ui.OrderOf(top.Owner) > ui.OrderOf(middle.Owner), $"frame {frame}");
            Assert.True(ui.OrderOf(top.Owner) > ui.OrderOf(ui.Dim), $"frame {frame}");
            Assert.True(LastDrawn(items, top) > LastDrawn(items, middle), $"frame {frame}");
            Assert.Same(top, hits.HitTestNow(centre)?.GetComponentInParent<BasePopup>());
        }
        // Confirms that the 60 frames did run past the end of the hide, so the order was checked
        // on both sides of it.
        Assert.True(hiding.DoneHidden);
    }

    /// <summary>
    /// Searches from the end of the draw list for the last graphic belonging to the popup, and
    /// gives -1 when it has none. The caller's strict comparison therefore also fails if the top
    /// popup draws nothing.
    /// </summary>
    static int LastDrawn(Engine.Ui.UiSystem ui, BasePopup popup)
    {
        var items = ui.Items();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Graphic.Owner.GetComponentInParent<BasePopup>() == popup)
                return i;
        }
        return -1;
    }

    [Fact]
    public void RewardsToastsEffectsAndTheBlockerStayAboveAStackOfPopups()
    {
        using var ui = new PopupFixture();
        ui.Open(PopupFixture.First);
        var top = ui.Open(PopupFixture.Second);
        // Listed from lowest to highest, because the last assertion compares the array with its
        // sorted self. Equal neighbours would pass.
        int[] layers =
        [
            Content.Ui.Spawners.SpawnerLayer.SortOrder,
            Content.Ui.Layers.InterfaceLayers.ToastOrder,
            Content.Ui.Effects.EffectLayer.SortOrder,
            Content.Ui.Layers.InterfaceLayers.BlockerOrder,
        ];

        // A chest given by the second popup of a stack showed under it.
        Assert.All(layers, order => Assert.True(order > ui.OrderOf(top.Owner), $"order {order}"));
        Assert.Equal(layers.Order(), layers);
    }

    /// <summary>
    /// The fade's enumerator is drained by hand with no world step between moves, so a fade that
    /// never finished would hang this test instead of failing it.
    /// </summary>
    [Fact]
    public void OneLongFrameStillLandsTheDimOnItsTarget()
    {
        using var ui = new PopupFixture();
        ui.Open(PopupFixture.First);
        var fade = ui.Manager.FadeTo(PopupManager.DimAlpha, 0.2f, false);
        // A frame longer than the whole fade: the first step writes the start, the next ends on the target.
        while (fade.MoveNext()) { }
        Assert.Equal(PopupManager.DimAlpha, ui.Manager.DimCurrentAlpha);
    }

    [Fact]
    public void AHidingPopupTakesNoInputEvenWhenOrdersAreRecomputed()
    {
        using var ui = new PopupFixture();
        var first = ui.Open(PopupFixture.First);
        var second = ui.Open(PopupFixture.Second);
        ui.Seconds(0.5);
        second.Hide();
        // Raising the first popup and then recomputing the orders are two chances to switch the
        // hiding popup's input back on. Its canvas group must stay closed to hits through both.
        first.Open(true);
        ui.Manager.UpdatePopupSortOrder();

        var group = second.Owner.GetComponent<Engine.Ui.CanvasGroup>()!;
        Assert.False(group.BlocksHits);
        Assert.False(group.Interactable);
        Assert.True(first.Owner.GetComponent<Engine.Ui.CanvasGroup>()!.Interactable);
    }

    [Fact]
    public void ANonOverlayPopupClosesTheOthersAndWaitsForTheirHideClips()
    {
        using var ui = new PopupFixture();
        var first = ui.Open(PopupFixture.First);
        ui.Seconds(0.5);
        var shown = 0;
        var second = PopupManager.CreateNewInstance<TestPopup>(PopupFixture.Second)!;
        second.Open(false, () => shown++);

        // The stack already holds only the new popup, although the old one is still playing its
        // hide clip. The shown listener is checked later, once that clip and the new popup's own
        // show have had time to finish.
        Assert.Equal([second], ui.Manager.popupStacks);
        Assert.False(first.isShowed);
        ui.Seconds(first.HideClipLength + 0.05);
        Assert.False(first.Owner.ActiveSelf);
        ui.Seconds(0.5);
        Assert.Equal(1, shown);
        Assert.Same(second, ui.Manager.ShowingPopup);
    }

    [Fact]
    public void TheBackKeyHidesTheNewestAndTellsWhetherAnyRemain()
    {
        using var ui = new PopupFixture();
        // With nothing open the call returns false and leaves the dim off.
        Assert.False(ui.Manager.SequenceHidePopup());
        Assert.False(ui.Dim.ActiveSelf);

        ui.Open(PopupFixture.First);
        var second = ui.Open(PopupFixture.Second);
        // The result tells whether popups remain after this one goes: true with two open, then
        // false for the last. Popups still hiding are not counted.
        Assert.True(ui.Manager.SequenceHidePopup());
        Assert.False(second.isShowed);
        // The last popup going leaves none, though it is still hiding.
        Assert.False(ui.Manager.SequenceHidePopup());
        ui.Seconds(0.5);
        Assert.False(ui.Dim.ActiveSelf);
        Assert.Equal(0, ui.Manager.CurrentPopupNumber);
    }

    /// <summary>
    /// The popup that may keep its hide animation is the topmost one, here the second opened. It
    /// stays active until its clip ends when the flag is true, while the one below goes at once.
    /// The stack and the dim are cleared immediately in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingAllLeavesAnEmptyStackAndNoDim(bool keepFirstAnim)
    {
        using var ui = new PopupFixture();
        var first = ui.Open(PopupFixture.First);
        var second = ui.Open(PopupFixture.Second);
        ui.Manager.CloseAllPopup(keepFirstAnim);

        Assert.Empty(ui.Manager.popupStacks);
        Assert.False(ui.Dim.ActiveSelf);
        Assert.False(first.Owner.ActiveSelf);
        Assert.Equal(keepFirstAnim, second.Owner.ActiveSelf);
        ui.Seconds(0.5);
        Assert.False(second.Owner.ActiveSelf);
    }

    [Fact]
    public void AHiddenInstanceWaitsOffTheLayerAndTheDimStaysOff()
    {
        using var ui = new PopupFixture();
        var popup = PopupManager.CreateNewInstance<TestPopup>(PopupFixture.First, hideInstance: true)!;
        Assert.False(popup.Owner.ActiveSelf);
        // A hidden instance is parented under the manager's holder for hidden popups, so creating
        // one ahead of need does not light the dim.
        Assert.Same(ui.Manager.hiddenPopupTrans, popup.Owner.Parent);
        Assert.False(ui.Dim.ActiveSelf);
    }

    [Fact]
    public void AnUnregisteredIdentifierIsReportedAndMakesNothing()
    {
        using var ui = new PopupFixture();
        // Accounts for the single error that the failed lookup reports. The caller gets null, not
        // an exception.
        ui.Game.ExpectErrors(1);
        const PopupID neverRegistered = (PopupID)int.MaxValue;
        Assert.Null(PopupManager.CreateNewInstance<TestPopup>(neverRegistered));
        Assert.False(ui.Dim.ActiveSelf);
    }

    [Fact]
    public void EnteringTheMenuTwicePreloadsOnce()
    {
        using var ui = new PopupFixture();
        ui.Manager.templateRefs[0].preload = true;
        ui.Manager.OnSceneChangeCallback("MenuScene");
        var template = PopupAssets.Load(ui.Manager.templateRefs[0].asset)!;
        // The pool is found through the loaded template, so its free count shows how many
        // instances were preloaded. It must still be 1 after the menu is entered again.
        Assert.Equal(1, Engine.Scenes.ObjectPool.For(template).FreeCount);
        ui.Manager.OnSceneChangeCallback("MenuScene");
        Assert.Equal(1, Engine.Scenes.ObjectPool.For(template).FreeCount);
        Assert.True(ui.Manager.Preloaded);
    }
}
