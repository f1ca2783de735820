/*
 * Checks a list manager that binds records to a small set of recycled cells, together with its
 * jump buttons, single selection, staged binding and pinned copy. ListFixture supplies the
 * manager, the scrolling list and the game clock. Binding and scrolling take effect over frames,
 * so tests step the game after SetData or ScrollTo before they look at rows. RowOf gives the row's
 * object only while that row is built, which is how tests tell what is in view. Two tests run
 * without a scroller to reach the manager's own cells and its timed hiding.
 */
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Lists;

public class ItemManagerTests
{
    [Fact]
    public void AHundredRowsKeepOnlyTheVisibleCellsAlive()
    {
        using var list = new ListFixture();
        var finished = 0;
        list.Manager.onFinishSetData.AddListener(() => finished++);
        list.Manager.SetData(ListFixture.Records(100));
        list.Ui.Game.Step(2);
        Assert.Equal(1, finished);
        Assert.True(list.Manager.IsLoaded);
        // Seven to nine rows for a hundred records, so the number built follows the height of the
        // view and not the length of the data.
        Assert.InRange(list.List!.RowsBuilt, 7, 9);
        var first = list.List.RowOf(0)!.GetComponent<TestCell>()!;
        Assert.Equal(("Cell 0", "Row 0"), (first.Owner.Name, first.shown));

        list.List.ScrollTo(60);
        list.Ui.Game.Step(2);
        // A jump of sixty rows may add a few cells, but must reuse the rest instead of building
        // one for each row passed.
        Assert.InRange(list.List.RowsBuilt, 7, 11);
        Assert.Equal("Row 60", list.List.RowOf(60)!.GetComponent<TestCell>()!.shown);
    }

    [Fact]
    public void JumpButtonsShowWhileRowsChangeAndVanishTwoSecondsLater()
    {
        using var list = new ListFixture();
        list.Manager.SetData(ListFixture.Records(100));
        list.Ui.Game.Step(2);
        // Lets the buttons vanish after the first binding, so their return below can come only
        // from the scroll.
        list.Ui.Seconds(2.1);
        Assert.False(list.Top!.Owner.ActiveSelf);

        list.List!.ScrollTo(30);
        list.Ui.Game.Step(2);
        Assert.True(list.Top.Owner.ActiveSelf && list.Bottom!.Owner.ActiveSelf);
        list.Ui.Seconds(1.5);
        Assert.True(list.Top.Owner.ActiveSelf);
        // Together with the 1.5 seconds before, 2.1 have passed since the last change of rows,
        // just over the two-second limit.
        list.Ui.Seconds(0.6);
        Assert.False(list.Top.Owner.ActiveSelf || list.Bottom.Owner.ActiveSelf);

        list.List.ScrollTo(40);
        list.Ui.Game.Step(2);
        list.Top.Click();
        list.Ui.Seconds(0.5);
        Assert.NotNull(list.List.RowOf(0));
    }

    [Fact]
    public void LockedRecordsStayUnselectableOnRecycledCells()
    {
        using var list = new ListFixture();
        // Every row from 20 on is locked, so the cells recycled from the unlocked top rows must lose their listeners.
        list.Manager.SetData(ListFixture.Records(40, locked: i => i >= 20));
        list.Ui.Game.Step(2);
        var selected = new List<QvItemBase>();
        list.Manager.OnItemSelected.AddListener(selected.Add);
        // An unlocked row is selected first, which proves that the listener works. The locked rows
        // after it must add nothing, leaving a single entry.
        list.List!.RowOf(1)!.GetComponent<TestCell>()!.OnItemSelected();
        list.List.ScrollTo(30);
        list.Ui.Game.Step(2);
        foreach (var item in list.List.ShownItems.Where(static i => i >= 20))
            list.List.RowOf(item)!.GetComponent<TestCell>()!.OnItemSelected();
        Assert.Single(selected);
        // Counting listeners as well shows that a recycled cell has dropped its old one, and not
        // merely that the selection was filtered out later.
        Assert.All(
            list.List.ShownItems.Where(static i => i >= 20),
            i => Assert.Equal(0, list.List.RowOf(i)!.GetComponent<TestCell>()!.listener.ListenerCount)
        );
    }

    [Fact]
    public void SelectionIsSingleAndTheSameCellRaisesOnce()
    {
        using var list = new ListFixture();
        list.Manager.SetData(ListFixture.Records(5));
        list.Ui.Game.Step(2);
        var raised = 0;
        list.Manager.OnItemSelected.AddListener(_ => raised++);
        var a = list.List!.RowOf(0)!.GetComponent<TestCell>()!;
        var b = list.List.RowOf(1)!.GetComponent<TestCell>()!;
        a.OnItemSelected();
        // The cell is already selected, so the second call raises nothing. The count is 1 here and
        // becomes 2 when b takes over and a is released.
        a.OnItemSelected();
        Assert.Equal(1, raised);
        b.OnItemSelected();
        Assert.Equal((false, true, 2), (a.selecting, b.selecting, raised));
        Assert.Same(b, list.Manager.GetSelecting<TestCell>());
    }

    [Fact]
    public void AStagedBindingAskedForWhileOneRunsIsIgnored()
    {
        using var list = new ListFixture(withScroller: false);
        var done = new List<string>();
        list.Manager.SetData(ListFixture.Records(4), 0.2f, () => done.Add("first"));
        // Asked for while the first binding still runs, so it is dropped whole: its callback never
        // runs, and four cells stay active instead of two.
        list.Manager.SetData(ListFixture.Records(2), 0.2f, () => done.Add("second"));
        list.Ui.Seconds(2);
        Assert.Equal(["first"], done);
        Assert.Equal(4, list.Manager.items.Count(static c => c is not null && c.Owner.ActiveSelf));
    }

    [Fact]
    public void ReverseHideOfAnEmptyManagerFinishesAtOnce()
    {
        using var list = new ListFixture(withScroller: false);
        var finished = 0;
        // No data was set and no time is run, so the callback has to come before the call returns.
        list.Manager.HideItemsReverse(0.1f, () => finished++);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void APinnedRecordFarBelowShowsItsCopyWhichJumpsToIt()
    {
        using var list = new ListFixture();
        var pinned = new Tessaro.Engine.Scenes.SceneObject("Pinned", list.Ui.Screen);
        pinned.AddComponent(new UiRect());
        list.Manager.pinnedCell = pinned.AddComponent(new TestCell { hasAnimation = false });
        var records = ListFixture.Records(50);
        // Row 40 is far below the few rows built at the top, so only its copy can show it.
        records[40].pinned = true;
        list.Manager.SetData(records);
        list.Ui.Game.Step(2);
        Assert.True(pinned.ActiveSelf);
        Assert.Equal("Row 40", pinned.GetComponent<TestCell>()!.shown);
        pinned.GetComponent<TestCell>()!.OnItemSelected();
        list.Ui.Seconds(0.5);
        // Row 38 being built shows that the jump ended around the pinned row.
        Assert.NotNull(list.List!.RowOf(38));

        // Once its row has gone out of view above the others, the copy at the bottom edge no longer stands for it.
        list.List.ScrollTo(45);
        list.Ui.Game.Step(2);
        Assert.Null(list.List.RowOf(40));
        Assert.False(pinned.ActiveSelf);
        // Scrolled back past it, the row leaves below and the copy stands in again.
        foreach (var top in new[] { 38, 30 })
        {
            // Stopping at 38 brings row 40 back into view, and going on to 30 makes it leave at
            // the bottom. A straight jump from 45 to 30 would not show it in between.
            list.List.ScrollTo(top);
            list.Ui.Game.Step(2);
        }
        Assert.Null(list.List.RowOf(40));
        Assert.True(pinned.ActiveSelf);
    }
}
