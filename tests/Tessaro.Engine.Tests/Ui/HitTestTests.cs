/*
 * Checks which graphic a point lands on, and whether a tap there reaches a control. HitTestNow is
 * asked directly after the tree is built or changed, often without a Step between, and must answer
 * for the tree as it stands. The tests cover sort order, sibling order, hit targets, canvas groups
 * and masks. A separate class does the same for a canvas that is placed in the world and seen
 * through a camera.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Tests.Ui;

public class HitTestTests
{
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void TheHighestSortOrderWinsThroughNestedCanvases()
    {
        using var ui = new UiFixture();
        var low = ui.Canvas("Low", sortOrder: 0);
        UiFixture.FullImage("Back", low.Owner);
        var nested = UiFixture.Node("Nested", low.Owner).Stretch();
        // Overriding lifts the nested canvas out of its parent's order, so 10 beats Middle's 5
        // although its parent has 0.
        nested.Owner.AddComponent(new Canvas { OverrideSorting = true, SortOrder = 10 });
        UiFixture.FullImage("Front", nested.Owner);
        var middle = ui.Canvas("Middle", sortOrder: 5);
        UiFixture.FullImage("Between", middle.Owner);

        Assert.Equal("Front", ui.Events.HitTestNow(Middle)?.Name);

        nested.Owner.GetComponent<Canvas>()!.OverrideSorting = false;
        // With the override off, SortOrder 10 no longer counts: Front falls back to Low's 0 and
        // Middle's 5 wins.
        Assert.Equal("Between", ui.Events.HitTestNow(Middle)?.Name);

        middle.Owner.SetActive(false);
        // Without overriding, the nested canvas draws inside its parent, after the earlier sibling.
        Assert.Equal("Front", ui.Events.HitTestNow(Middle)?.Name);
        // Items come in drawing order, back to front, which is the reverse of the order in which
        // hits are decided.
        var items = UiSystem.Of(ui.World).Items().Select(i => i.Graphic.Name).ToList();
        Assert.Equal(["Back", "Front"], items);
    }

    [Fact]
    public void EqualSortOrdersFollowTheHierarchyLastDrawnFirst()
    {
        using var ui = new UiFixture();
        // Neither canvas is given a sort order, so the hierarchy alone decides: Second comes after
        // First, and C after B within it.
        var first = ui.Canvas("First");
        UiFixture.FullImage("A", first.Owner);
        var second = ui.Canvas("Second");
        UiFixture.FullImage("B", second.Owner);
        var inner = UiFixture.FullImage("C", second.Owner);
        UiFixture.Image("Corner", second.Owner, r => r.Place(Vector2.Zero, new Vector2(100, 100)));

        Assert.Equal("C", ui.Events.HitTestNow(Middle)?.Name);
        // Corner is the last sibling but covers only x and y from 0 to 100, so it wins here and
        // not in the middle.
        Assert.Equal("Corner", ui.Events.HitTestNow(new Vector2(50, 50))?.Name);
        // C now draws first within Second, which leaves B as the last graphic there that covers
        // the middle.
        inner.Owner.SetAsFirstSibling();
        Assert.Equal("B", ui.Events.HitTestNow(Middle)?.Name);
    }

    [Fact]
    public void ATransparentImageBlocksButANonTargetDoesNot()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var button = UiFixture.FullImage("Button", canvas.Owner).Owner.AddComponent(new Button());
        var clicks = 0;
        button.Clicked += () => clicks++;
        var blocker = UiFixture.FullImage("Blocker", canvas.Owner);
        // Being invisible does not matter for hits; only HitTarget, switched off below, lets the
        // tap through.
        blocker.Color = Color.Clear;

        ui.Tap(Middle);
        Assert.Equal(0, clicks);
        Assert.Equal("Blocker", ui.Events.HitTestNow(Middle)?.Name);

        blocker.HitTarget = false;
        ui.Tap(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CanvasGroupsLetHitsPassOrSwitchControlsOff()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var button = UiFixture.FullImage("Button", canvas.Owner).Owner.AddComponent(new Button());
        var clicks = 0;
        button.Clicked += () => clicks++;
        var overlay = UiFixture.Node("Overlay", canvas.Owner).Stretch();
        // The group sits on the overlay, and its setting holds for Cover beneath it.
        var group = overlay.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        UiFixture.FullImage("Cover", overlay.Owner);

        ui.Tap(Middle);
        Assert.Equal(1, clicks);

        group.BlocksHits = true;
        ui.Tap(Middle);
        Assert.Equal(1, clicks);

        overlay.Owner.SetActive(false);
        // Unlike BlocksHits, Interactable leaves the hit test alone: the button is still found
        // under the point, but it does not click and shows the disabled tint.
        var buttonGroup = button.Owner.AddComponent(new CanvasGroup { Interactable = false });
        ui.Tap(Middle);
        Assert.Equal(1, clicks);
        Assert.Equal("Button", ui.Events.HitTestNow(Middle)?.Name);
        ui.Step();
        Assert.Equal(Selectable.DisabledTint, button.Owner.GetComponent<Image>()!.StateTint);

        buttonGroup.Interactable = true;
        // The control works again as soon as its group does, without touching the button itself.
        ui.Tap(Middle);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void MasksClipHits()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var window = UiFixture.Node("Window", canvas.Owner);
        window.Place(new Vector2(0.5f), new Vector2(200, 200));
        window.Owner.AddComponent(new UiMask());
        UiFixture.Image("Wide", window.Owner, r => r.Place(new Vector2(0.5f), new Vector2(1000, 100)));

        Assert.Equal("Wide", ui.Events.HitTestNow(Middle)?.Name);
        // The point is at x 840. Wide reaches from 40 to 1040 and would contain it, but the window
        // ends at 640.
        Assert.Null(ui.Events.HitTestNow(Middle + new Vector2(300, 0)));

        // A nested canvas that sorts on its own is still clipped by the masks above it.
        var nested = UiFixture.Node("Nested", window.Owner).Stretch();
        nested.Owner.AddComponent(new Canvas { OverrideSorting = true, SortOrder = 3 });
        UiFixture.Image("Glow", nested.Owner, r => r.Place(new Vector2(0.5f), new Vector2(1000, 50)));
        Assert.Equal("Glow", ui.Events.HitTestNow(Middle)?.Name);
        Assert.Null(ui.Events.HitTestNow(Middle + new Vector2(300, 0)));
    }
}

public class CameraCanvasTests
{
    [Fact]
    public void ACameraCanvasIsHitWhereTheCameraShowsIt()
    {
        using var ui = new UiFixture();
        // Half height 9.6 world units over 1920 pixels: one world unit is 100 pixels.
        var eye = new SceneObject("Eye");
        // Ten units back from the sign, which stands at z 0.
        eye.LocalPosition = new Vector3(0, 0, -10);
        var camera = eye.AddComponent(new Camera { OrthographicSize = 9.6f });
        var sign = new SceneObject("Sign");
        sign.LocalPosition = new Vector3(2, 1, 0);
        // At this scale one canvas unit is one pixel: 200 * 0.01 = 2 world units, or 200 pixels.
        sign.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var rect = sign.AddComponent(new UiRect { SizeDelta = new Vector2(200, 100) });
        sign.AddComponent(new Canvas { Mode = CanvasMode.Camera, Camera = camera });
        sign.AddComponent(new Image());
        ui.Step();

        // The sign's centre lands at 540 + 2 * 100 = 740 and 960 + 1 * 100 = 1060. Half its size,
        // 100 by 50, taken off gives the corner (640, 1010).
        Assert.Equal(new Rect(640, 1010, 200, 100), Rounded(rect.ScreenRect));
        Assert.Equal("Sign", ui.Events.HitTestNow(new Vector2(740, 1060))?.Name);
        // The middle of the view lies outside the sign, so this canvas is not stretched over the
        // view as a screen canvas would be.
        Assert.Null(ui.Events.HitTestNow(new Vector2(540, 960)));
    }

    /// <summary>
    /// Projecting through the camera leaves small float errors, which rounding removes before the
    /// exact comparison.
    /// </summary>
    private static Rect Rounded(Rect r) =>
        new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
