/*
 * Checks touch ownership between buttons, the single end of a short popup, and the anchor and
 * pivot presets. SingleTouchButton keeps the pressed button in the static touchingBtn, which all
 * instances share, so one held button blocks the others. The tests free it with a click or by
 * switching the owner off; a test that left it set could affect the next one.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Analytics;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Widgets;

public class WidgetTests
{
    [Fact]
    public void OnlyTheButtonHoldingTheTouchClicks()
    {
        using var ui = new WidgetFixture();
        var a = ui.Add("A", new SingleTouchButton { btnID = ButtonID.Play });
        var b = ui.Add("B", new SingleTouchButton());
        var clicks = new List<string>();
        a.Clicked += () => clicks.Add("A");
        b.Clicked += () => clicks.Add("B");
        var finger = new UiPointer { Id = 1 };

        a.OnPointerDown(finger);
        // A already holds the touch, so B's press and click do nothing, even with the same
        // pointer. A's click then counts and frees the hold for B.
        b.OnPointerDown(finger);
        b.OnPointerClick(finger);
        a.OnPointerClick(finger);
        Assert.Equal(["A"], clicks);
        Assert.Null(SingleTouchButton.touchingBtn);

        b.OnPointerDown(finger);
        b.OnPointerClick(finger);
        Assert.Equal(["A", "B"], clicks);
    }

    [Fact]
    public void DisablingAPressedButtonFreesTheTouch()
    {
        using var ui = new WidgetFixture();
        var a = ui.Add("A", new SingleTouchButton());
        var b = ui.Add("B", new SingleTouchButton());
        var clicked = 0;
        b.Clicked += () => clicked++;
        a.OnPointerDown(new UiPointer());
        // If this did not free the touch, B's press would be ignored, as in the test above.
        a.Owner.SetActive(false);
        b.OnPointerDown(new UiPointer());
        b.OnPointerClick(new UiPointer());
        Assert.Equal(1, clicked);
    }

    [Theory]
    [InlineData(ButtonID.Close, false)]
    [InlineData(ButtonID.Next, false)]
    [InlineData(ButtonID.Play, true)]
    public void TheGameStateGoesWithMostButtons(ButtonID id, bool expected) =>
        Assert.Equal(expected, SingleTouchButton.ContainGameStateParam(id));

    [Fact]
    public void AShortPopupEndsOncePerShow()
    {
        using var ui = new WidgetFixture();
        var popup = ui.Add("Short", new ShortPopup());
        var ends = 0;
        popup.OnShowFinished = () => ends++;
        popup.Show();
        // Three steps leave room for an unwanted second callback; by then the popup's object must
        // be gone too.
        ui.Game.Step(3);
        Assert.Equal(1, ends);
        Assert.False(popup.Owner.IsAlive());
    }

    [Fact]
    public void AnchorPresetsPlaceTheRectangle()
    {
        using var ui = new WidgetFixture();
        var rect = new UiRect();
        rect.SetAnchor(AnchorPresets.StretchAll, 10, 20);
        Assert.Equal(
            (Vector2.Zero, Vector2.One, new Vector2(10, 20)),
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition)
        );
        // Both stretch presets are expected to give anchors from zero to one, so the new offset
        // shows that this call took effect.
        rect.SetAnchor(AnchorPresets.BottomStretch, 3, 4);
        Assert.Equal(
            (Vector2.Zero, Vector2.One, new Vector2(3, 4)),
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition)
        );
        rect.SetAnchor(AnchorPresets.BottonCenter);
        Assert.Equal(new Vector2(0.5f, 0), rect.AnchorMax);
        rect.SetPivot(PivotPresets.TopRight);
        Assert.Equal(new Vector2(1, 1), rect.Pivot);
    }
}
