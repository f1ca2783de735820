using System.Numerics;
using Tessaro.Content.Social;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Ui.Widgets;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Lists;

/// <summary>
/// The pinned copy of the player's own row in a ranked list laid out as the team screens lay theirs out: whenever the
/// copy shows, it shows the player's record.
/// </summary>
public class PinnedRowTests
{
    // The rank rows and the gap between them.
    const float RowPitch = 160f;
    const float VisibleRows = 6.5f;

    // The list's frame and viewport insets and the list's top padding, around the rows in view.
    const float FrameChrome = 36f + 8f;

    [Theory]
    [InlineData(6)] // half shown at the bottom edge
    [InlineData(7)] // just below the edge, where the list already keeps a row ready
    [InlineData(12)] // far below
    public void TheCopyOfTheOwnRowIsBoundWheneverItShowsOnFirstOpening(int own)
    {
        using var ui = new WidgetFixture();
        var (manager, copy) = RankedList(ui);
        var records = ListFixture.Records(30);
        records[own].pinned = true;
        manager.SetData(records);

        var seen = false;
        for (var frame = 0; frame < 10; frame++)
        {
            ui.Game.Step(1);
            if (!copy.Owner.ActiveSelf)
                continue;
            seen = true;
            Assert.Equal($"Row {own}", copy.shown);
        }
        Assert.True(seen, "the own row reaches below the copy's edge, so the copy stands in for it");

        // A tap on the copy jumps to the record, as when the copy came up at once.
        copy.OnItemSelected();
        ui.Seconds(0.5);
        Assert.NotNull(manager.scroller!.RowOf(Math.Max(0, own - QvItemManagerBase.PinnedJumpLead)));
    }

    static (QvItemManagerBase Manager, TestCell Copy) RankedList(WidgetFixture ui)
    {
        var area = Content.Kit.Kit.Node(ui.Screen, "Area", new Vector2(900, RowPitch * VisibleRows + FrameChrome));
        var manager = SocialKit.RankList<QvItemManagerBase>(area, top: 0, Row(ui, "Row"), Row(ui, "Pinned"));
        return (manager, (TestCell)manager.pinnedCell!);
    }

    static TestCell Row(WidgetFixture ui, string name)
    {
        var row = Content.Kit.Kit.Node(ui.Screen, name, new Vector2(900, ListFixture.RowHeight)).Owner;
        row.AddComponent(new Image());
        return row.AddComponent(new TestCell { hasAnimation = false });
    }
}
