/*
 * Checks a scroll view and the recycling list that fills it: which rows exist, and how drags,
 * flings and the wheel move the content. ListScreen builds the same screen for each test, and
 * Setup then gives the list its item count, row sizes and bind callback. AnchoredPosition.Y of the
 * content is the scroll offset: 0 at the top, growing as later items come into view. Rows appear
 * only after a Step.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Tests.Ui;

public class ScrollTests
{
    /// <summary>A 600 x 1000 viewport in the middle of the screen (view y 460 to 1460) with a recycling list.</summary>
    private static (ScrollView Scroll, RecyclingList List, SceneObject Template) ListScreen(UiFixture ui)
    {
        var canvas = ui.Canvas("Canvas");
        var viewport = UiFixture.Image(
            "Viewport",
            canvas.Owner,
            r => r.Place(new Vector2(0.5f), new Vector2(600, 1000))
        );
        viewport.Owner.AddComponent(new UiMask());
        var content = UiFixture.Node("Content", viewport.Owner);
        var scroll = viewport.Owner.AddComponent(new ScrollView { Content = content, Viewport = viewport.Rect });
        var template = UiFixture.Image("Row", content.Owner).Owner;
        template.AddComponent(new Button());
        // The template stays a child of the content but is switched off, so it is neither shown
        // nor hit; row counts must leave it out.
        template.SetActive(false);
        var list = viewport.Owner.AddComponent(new RecyclingList { Scroll = scroll, RowTemplates = [template] });
        return (scroll, list, template);
    }

    /// <summary>
    /// Each run of three items takes 250 + 100 + 100 = 450, which makes item offsets easy to work
    /// out.
    /// </summary>
    private static float SizeOf(int item) => item % 3 == 0 ? 250f : 100f;

    [Fact]
    public void TheRecyclingListBuildsOnlyVisibleRowsAndReusesThem()
    {
        using var ui = new UiFixture();
        var (scroll, list, _) = ListScreen(ui);
        var bound = new Dictionary<SceneObject, int>();
        // Binding overwrites the row's entry, so the map holds the item each row object was last
        // bound to.
        list.Setup(1000, SizeOf, (item, row) => bound[row] = item);
        ui.Step();

        // The viewport is 1000 tall and rows are kept 120 beyond it: item 6 starts at 900, item 7 at 1150.
        Assert.Equal(Enumerable.Range(0, 7), list.ShownItems.Order());
        var built = list.RowsBuilt;
        // The first item touches the viewport's top edge, which lies at y 1460.
        Assert.Equal(1460, list.RowOf(0)!.GetComponent<UiRect>()!.ScreenRect.YMax, 0.01f);
        Assert.Equal(250, list.RowOf(3)!.GetComponent<UiRect>()!.ScreenRect.Height, 0.01f);
        Assert.Equal(scroll.Viewport.ScreenRect.Width, list.RowOf(3)!.GetComponent<UiRect>()!.ScreenRect.Width, 0.01f);

        list.ScrollTo(600);
        ui.Step();
        // Items 0 to 599 are 200 runs of three, so item 600 starts at 200 * 450 = 90000.
        var expectedTop = Enumerable.Range(0, 600).Sum(SizeOf);
        Assert.Contains(600, list.ShownItems);
        Assert.DoesNotContain(0, list.ShownItems);
        Assert.Equal(1460, list.RowOf(600)!.GetComponent<UiRect>()!.ScreenRect.YMax, 0.5f);
        Assert.Equal(expectedTop + 1000, scroll.Content.RectInParent().YMax - scroll.Viewport.Rect.YMax + 1000, 0.5f);
        Assert.All(list.ShownItems, item => Assert.Equal(item, bound[list.RowOf(item)!]));
        // At the top nothing lies above item 0, while here the margin above the viewport holds
        // rows too. Hence a few more rows are allowed, but far fewer than the 600 items passed
        // over.
        Assert.True(list.RowsBuilt <= built + 3, $"built {list.RowsBuilt} rows, first screen needed {built}");
        // One child of the content is the template, so the rest are the rows built, and none was
        // destroyed or left uncounted.
        Assert.Equal(list.RowsBuilt, scroll.Content.Owner.ChildCount - 1);
    }

    [Fact]
    public void APressThatMovesBecomesADragOfTheScrollViewAndDoesNotClick()
    {
        using var ui = new UiFixture();
        var (scroll, list, _) = ListScreen(ui);
        var clicks = 0;
        // The handler is added on each bind, so a row bound twice would count one click twice.
        list.Setup(50, static _ => 100f, (_, row) => row.GetComponent<Button>()!.Clicked += () => clicks++);
        ui.Step();
        var start = list.RowOf(2)!.GetComponent<UiRect>()!.ScreenRect.Center;

        // Eight pixels are too little to become a drag, so this press still counts as a click.
        ui.Drag(start, start + new Vector2(0, 8), steps: 2);
        Assert.Equal(1, clicks);

        ui.Drag(start, start + new Vector2(0, 300), steps: 6);
        Assert.Equal(1, clicks);
        // The bound is below the finger's 300 to leave room for the movement used up before the
        // drag begins.
        Assert.True(scroll.Content.AnchoredPosition.Y > 250, $"content at {scroll.Content.AnchoredPosition.Y}");
        Assert.False(list.RowOf(2)!.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void AFlingCoastsToAStopAndAnOverPullSpringsBack()
    {
        using var ui = new UiFixture();
        var (scroll, list, _) = ListScreen(ui);
        list.Setup(200, static _ => 100f, static (_, _) => { });
        ui.Step();

        // Moving the finger up by 300 in three steps leaves speed at release. The list is 20000
        // tall, so the coasting does not run into its end.
        ui.Drag(new Vector2(540, 700), new Vector2(540, 1000), steps: 3);
        var released = scroll.Content.AnchoredPosition.Y;
        ui.Step(5);
        Assert.True(scroll.Content.AnchoredPosition.Y > released + 20, "the content coasts after release");
        ui.Step(600);
        // The velocity must reach exactly zero, not just become small.
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // One is the top of the list and zero its bottom, so the next pull goes past the start.
        scroll.NormalizedY = 1f;
        ui.Step();
        ui.Drag(new Vector2(540, 1000), new Vector2(540, 700), steps: 3, release: false);
        var pulled = scroll.Content.AnchoredPosition.Y;
        // The finger went down 300 and is still held: the content may follow past the start, but
        // by no more than the finger moved.
        Assert.InRange(pulled, -300f, -20f);
        ui.Input.Queue(new Input.PointerEvent(0, Input.PointerPhase.Up, new Vector2(540, 700)));
        ui.Step(120);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void TheWheelScrollsWithinTheEnds()
    {
        using var ui = new UiFixture();
        var (scroll, list, _) = ListScreen(ui);
        list.Setup(20, static _ => 100f, static (_, _) => { });
        // Puts the mouse over the list, since the wheel turns below are queued without a position.
        ui.Input.Queue(new Input.PointerEvent(0, Input.PointerPhase.Move, new Vector2(540, 960)));
        ui.Step();
        ui.Input.QueueWheel(1);
        ui.Step();
        // A turn upwards at the very top must leave the offset at exactly zero, without the
        // over-pull that a drag allows.
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y);
        ui.Input.QueueWheel(-3);
        ui.Step();
        Assert.Equal(3 * scroll.WheelStep, scroll.Content.AnchoredPosition.Y);
        ui.Input.QueueWheel(-100);
        ui.Step();
        // Twenty rows of 100 make 2000, and the viewport shows 1000, so 1000 is the furthest
        // offset.
        Assert.Equal(1000f, scroll.Content.AnchoredPosition.Y);
        Assert.Equal(0f, scroll.NormalizedY, 0.001f);
    }

    [Fact]
    public void TheWheelScrollsWhatLiesUnderTheMouseNotUnderTheLastPress()
    {
        using var ui = new UiFixture();
        var (scroll, list, _) = ListScreen(ui);
        list.Setup(20, static _ => 100f, static (_, _) => { });
        // The last press fell outside the list; the mouse has moved over it since without a button held.
        ui.Input.Queue(new Input.PointerEvent(0, Input.PointerPhase.Down, new Vector2(540, 1700)));
        ui.Input.Queue(new Input.PointerEvent(0, Input.PointerPhase.Up, new Vector2(540, 1700)));
        ui.Step();
        // The position given with the wheel decides: y 960 is inside the viewport, which spans 460
        // to 1460, while the last press at 1700 was above it.
        ui.Input.QueueWheel(-3, new Vector2(540, 960));
        ui.Step();
        Assert.Equal(3 * scroll.WheelStep, scroll.Content.AnchoredPosition.Y);
        ui.Input.QueueWheel(-3, new Vector2(540, 1700));
        ui.Step();
        // The second turn happens at y 1700, outside the list, so the offset stays as it was.
        Assert.Equal(3 * scroll.WheelStep, scroll.Content.AnchoredPosition.Y);
    }
}
