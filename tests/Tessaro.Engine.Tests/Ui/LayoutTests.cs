/*
 * Checks where rectangles end up in view pixels after anchoring, stretching, resizing and
 * automatic layout. Expected numbers assume a reference of 1080 by 1920, a scale that is the
 * smaller of the width and height ratios, and y growing upwards from the bottom edge. Tests of
 * layout groups call Step before reading ScreenRect, since the group places its children during a
 * frame, while plain anchored boxes are read at once. Rounded takes out float noise so that whole
 * rectangles can be compared.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Tests.Ui;

public class LayoutTests
{
    // View size, then where a 200 x 100 box anchored at the top right (30 in from both edges) lands in view pixels.
    [Theory]
    [InlineData(1080, 1920, 850, 1790, 200, 100)]
    [InlineData(540, 960, 425, 895, 100, 50)]
    [InlineData(1440, 1920, 1210, 1790, 200, 100)] // wider: the reference fits by height, the canvas grows wider
    [InlineData(1080, 2400, 850, 2270, 200, 100)] // taller: fits by width
    public void AnchoredRectanglesFollowTheView(float width, float height, float x, float y, float w, float h)
    {
        using var ui = new UiFixture(width, height);
        var canvas = ui.Canvas("Canvas");
        var box = UiFixture.Node("Box", canvas.Owner);
        // The box hangs by its own top right corner. At 540 by 960 the scale is 0.5, so x is 540 -
        // 15 - 100 = 425 and y is 960 - 15 - 50 = 895.
        box.Place(new Vector2(1, 1), new Vector2(200, 100), new Vector2(-30, -30));

        Assert.Equal(new Rect(x, y, w, h), Rounded(box.ScreenRect));
    }

    [Fact]
    public void StretchedRectanglesKeepTheirInsetsWhenTheViewChanges()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        // The insets run left, right, top, bottom: the width is 1080 - 40 - 60 = 980 and the
        // height 1920 - 100 - 20 = 1800.
        var panel = UiFixture.Node("Panel", canvas.Owner).Stretch(new Padding(40, 60, 100, 20));
        var child = UiFixture.Node("Child", panel.Owner);
        child.Place(new Vector2(0, 0), new Vector2(50, 50), new Vector2(10, 10));

        Assert.Equal(new Rect(40, 20, 980, 1800), Rounded(panel.ScreenRect));
        // The child is anchored to the panel's corner at (40, 20), not to the view's, and its
        // offset of 10 is added to that.
        Assert.Equal(new Rect(50, 30, 50, 50), Rounded(child.ScreenRect));

        // The height still fits at scale 1, so the canvas widens to 1440 and the panel to 1440 -
        // 100 = 1340.
        ui.Resize(1440, 1920);
        ui.Step();
        Assert.Equal(new Rect(40, 20, 1340, 1800), Rounded(panel.ScreenRect));
        Assert.Equal(1340, panel.Width, 0.01f);
    }

    [Fact]
    public void AButtonStillClicksAfterTheViewIsResized()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var image = UiFixture.Image("Close", canvas.Owner, r => r.Place(new Vector2(1, 1), new Vector2(120, 120)));
        var button = image.Owner.AddComponent(new Button());
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Taken before the resize on purpose: the old centre, (1020, 1860), must no longer hit the
        // button.
        var before = image.Rect.ScreenRect.Center;

        ui.Resize(720, 1600);
        ui.Tap(before);
        Assert.Equal(0, clicks);

        ui.Tap(image.Rect);
        Assert.Equal(1, clicks);
        // The scale is the smaller of 720 / 1080 and 1600 / 1920, which is 2 / 3. The 120 wide
        // button becomes 80 wide, so its centre is 40 in from both edges.
        Assert.Equal(new Vector2(720 - 40, 1600 - 40), image.Rect.ScreenRect.Center);
    }

    [Fact]
    public void VerticalLayoutSizesChildrenFromPreferredAndFlexibleSizes()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var column = UiFixture.Node("Column", canvas.Owner);
        column.Place(new Vector2(0.5f), new Vector2(400, 1000));
        column.Owner.AddComponent(
            new VerticalLayout
            {
                Padding = new Padding(10, 10, 20, 20),
                Spacing = 10,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildHeight = false,
            }
        );
        var fixedRow = UiFixture.Node("Fixed", column.Owner);
        fixedRow.Owner.AddComponent(new LayoutElement { PreferredHeight = 200 });
        var grow = UiFixture.Node("Grow", column.Owner);
        grow.Owner.AddComponent(new LayoutElement { PreferredHeight = 100, FlexibleHeight = 1 });
        var skipped = UiFixture.Node("Skipped", column.Owner);
        // An ignored child takes neither height nor spacing; a third row would cost Grow at least
        // another 10.
        skipped.Owner.AddComponent(new LayoutElement { IgnoreLayout = true });
        ui.Step();

        // The column spans 460..1460 on the view; rows run from the top.
        Assert.Equal(new Rect(350, 1240, 380, 200), Rounded(fixedRow.ScreenRect));
        // Inside the padding 960 is left. Less 10 of spacing and the preferred 200 and 100, 650 is
        // spare, and Grow takes it all: 100 + 650 = 750, ending 20 above the column's bottom.
        Assert.Equal(new Rect(350, 480, 380, 750), Rounded(grow.ScreenRect));
    }

    // The group is there before the children come, or is added to a row already laid out without one.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARowThatLeavesSizesAloneCentresNewChildrenAtTheirOwnWidths(bool groupFirst)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var bar = UiFixture.Node("Bar", canvas.Owner);
        bar.Place(new Vector2(0.5f, 1f), new Vector2(1040, 130));
        if (groupFirst)
            bar.Owner.AddComponent(new HorizontalLayout { Spacing = 20, ChildAlignment = Alignment.Center });
        var first = UiFixture.Node("First", bar.Owner);
        first.SizeDelta = new Vector2(320, 108);
        var second = UiFixture.Node("Second", bar.Owner);
        second.SizeDelta = new Vector2(260, 108);
        if (!groupFirst)
        {
            ui.Step(2);
            // Without a group both children sit on the same spot, so the positions below can only
            // come from the group added next.
            Assert.Equal(first.ScreenRect.Center, second.ScreenRect.Center);
            bar.Owner.AddComponent(new HorizontalLayout { Spacing = 20, ChildAlignment = Alignment.Center });
        }
        ui.Step(2);

        // The row takes 320 + 20 + 260 = 600, so it starts at 540 - 300 = 240 and the second child
        // at 240 + 320 + 20 = 580. The bar's middle is at y 1855, and half of 108 below that is
        // 1801.
        Assert.Equal(new Rect(240, 1801, 320, 108), Rounded(first.ScreenRect));
        Assert.Equal(new Rect(580, 1801, 260, 108), Rounded(second.ScreenRect));
    }

    [Fact]
    public void AFitterSizesToItsGroupAndAGridFillsRows()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var grid = UiFixture.Node("Grid", canvas.Owner);
        // The size starts at zero, so whatever size is read later comes from the fitter.
        grid.Place(new Vector2(0, 1), new Vector2(0, 0));
        grid.Owner.AddComponent(
            new GridLayout
            {
                CellSize = new Vector2(100, 80),
                Spacing = new Vector2(10, 5),
                Columns = 3,
                Padding = Padding.All(5),
            }
        );
        grid.Owner.AddComponent(
            new ContentSizeFitter { Horizontal = FitMode.PreferredSize, Vertical = FitMode.PreferredSize }
        );
        var cells = Enumerable.Range(0, 5).Select(i => UiFixture.Node($"Cell{i}", grid.Owner)).ToList();
        ui.Step();

        // Three columns need 3 * 100 + 2 * 10 + 2 * 5 = 330, and five cells fill two rows: 2 * 80
        // + 5 + 2 * 5 = 175.
        Assert.Equal(new Vector2(330, 175), grid.Rect.Size);
        Assert.Equal(new Rect(5, 1920 - 85, 100, 80), Rounded(cells[0].ScreenRect));
        Assert.Equal(new Rect(225, 1920 - 85, 100, 80), Rounded(cells[2].ScreenRect));
        // The fifth cell is the second in the second row: x is 5 + 100 + 10 = 115, and its lower
        // edge is 5 + 80 + 5 + 80 = 170 below the top.
        Assert.Equal(new Rect(115, 1920 - 170, 100, 80), Rounded(cells[4].ScreenRect));
    }

    [Theory]
    [InlineData(7, new[] { 4, 3 })]
    [InlineData(5, new[] { 3, 2 })]
    [InlineData(8, new[] { 4, 4 })]
    [InlineData(3, new[] { 3 })]
    public void ABalancedGridSharesItsChildrenOutEvenlyAndCentresEachRow(int count, int[] rows)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var grid = UiFixture.Node("Grid", canvas.Owner);
        grid.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 200));
        grid.Owner.AddComponent(
            new GridLayout
            {
                CellSize = new Vector2(100, 80),
                Spacing = new Vector2(20, 10),
                Columns = 4,
                Balanced = true,
                ChildAlignment = Alignment.Center,
            }
        );
        var cells = Enumerable.Range(0, count).Select(i => UiFixture.Node($"Cell{i}", grid.Owner)).ToList();
        ui.Step();

        // Cells of one row share a y, rounded so that float noise cannot split the row. The
        // largest y is the top row, hence the descending order.
        var lines = cells
            .GroupBy(static c => MathF.Round(c.ScreenRect.Y))
            .OrderByDescending(static g => g.Key)
            .ToList();
        Assert.Equal(rows, lines.Select(static line => line.Count()));
        var middle = grid.ScreenRect.Center.X;
        // A short row must be centred by itself: three cells span 340 and four span 460, around
        // the same middle.
        Assert.All(
            lines,
            line =>
                Assert.Equal(
                    middle,
                    (line.Min(static c => c.ScreenRect.X) + line.Max(static c => c.ScreenRect.XMax)) / 2f,
                    1f
                )
        );
    }

    private static Rect Rounded(Rect r) =>
        new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
