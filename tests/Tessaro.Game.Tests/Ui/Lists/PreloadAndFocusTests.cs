/*
 * Checks a manager whose cells exist before its data does, then the arithmetic that turns a focus
 * point into a scroll position. The manager tests get their cells from Preloaded and bind them
 * through SetData. They then read the cells, the records or the manager's selection back.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Ui.Widgets;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Lists;

public class PreloadAndFocusTests
{
    static PreLoadItemManager Preloaded(WidgetFixture ui, int cells)
    {
        var cellsFound = Enumerable
            .Range(0, cells)
            .Select(i => (QvItemBase?)ui.Add("Cell" + i, new TestCell { hasAnimation = false }))
            .ToArray();
        return ui.Add("Manager", new PreLoadItemManager { items = cellsFound });
    }

    [Fact]
    public void OnlyTheCellsThatHaveRecordsAreBound()
    {
        using var ui = new WidgetFixture();
        var list = Preloaded(ui, 3);
        list.SetData(ListFixture.Records(2));
        Assert.Equal(["Row 0", "Row 1", ""], list.items.Select(static c => ((TestCell)c!).shown));
        // Five records meet three cells, so the last cell's maxIndex is 2, the index of the last
        // cell, and not 4, that of the last record.
        list.SetData(ListFixture.Records(5));
        Assert.Equal(2, list.items[2]!.data!.maxIndex);
    }

    [Fact]
    public void HidingTheCellsLeavesThemEnabledForTheNextShow()
    {
        using var ui = new WidgetFixture();
        var list = Preloaded(ui, 2);
        var records = ListFixture.Records(2);
        list.SetData(records);
        // Hide and show share this counter, so 2 means two callbacks ran in all. The records are
        // checked only after the show.
        var done = 0;
        list.EnableAllItem(false, 0.1f, () => done++);
        ui.Seconds(0.5);
        list.EnableAllItem(true, 0.1f, () => done++);
        ui.Seconds(0.5);
        Assert.Equal(2, done);
        Assert.All(records, static r => Assert.False(r.isDisable));
    }

    [Fact]
    public void SelectingTheSelectedCellAgainKeepsIt()
    {
        using var ui = new WidgetFixture();
        var list = Preloaded(ui, 2);
        list.SetData(ListFixture.Records(2));
        // Selection arrives by two routes, the cell's own tap and a direct SelectItem. Neither
        // repeat may toggle the cell off or clear the manager's selectingItem.
        list.items[0]!.OnItemSelected();
        list.items[0]!.SelectItem(true);
        list.items[0]!.OnItemSelected();
        Assert.True(list.items[0]!.selecting);
        Assert.Same(list.items[0], list.selectingItem);
    }

    /// <summary>
    /// The expected values fit centring the point in the viewport and clamping to 0..1. Content of
    /// 1000 in a viewport of 400 leaves 600 to scroll: y 700 gives (700 - 200) / 600 = 0.8333, y
    /// 100 gives a negative value held at 0, and y 1000 gives 1.33 held at 1.
    /// </summary>
    [Theory]
    [InlineData(700, 0.8333f)]
    [InlineData(100, 0f)]
    [InlineData(1000, 1f)]
    public void AFocusPointMapsToTheScrollPosition(float y, float expected)
    {
        using var ui = new WidgetFixture();
        var viewport = Content.Kit.Kit.Node(ui.Screen, "Viewport", new Vector2(600, 400));
        var content = Content.Kit.Kit.Node(viewport.Owner, "Content", new Vector2(600, 1000));
        var scroll = viewport.Owner.AddComponent(new ScrollView { Content = content, Viewport = viewport });
        ui.Game.Step();
        Assert.Equal(expected, ScrollViewFocusFunctions.CalculateFocusedScrollPosition(scroll, new Vector2(0, y)), 3);
    }
}
