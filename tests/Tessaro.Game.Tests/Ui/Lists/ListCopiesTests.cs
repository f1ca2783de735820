using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Ui.Widgets;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Lists;

/// <summary>
/// Copies of one list screen, as popups are cloned from their templates: each keeps its own account of the rows in
/// view, in the same world and in worlds stepped side by side on other threads.
/// </summary>
public sealed class ListCopiesTests
{
    // A short list beside a long one: the long one's rows from here on never exist in the short one.
    const int ShortRows = 2;
    const int LongRows = 30;

    [Fact]
    public void AListStillAtRestHearsNoRowsComeAndGoFromAnotherCopy()
    {
        using var ui = new WidgetFixture();
        var template = ListTemplate();
        var still = Clone(template, ui, LongRows);
        var other = Clone(template, ui, ShortRows);
        ui.Game.Step(2);
        ui.Seconds(QvItemManagerBase.JumpButtonsSeconds + 0.1);

        var heard = still.Changes;
        ui.Game.Step(60);
        Assert.Equal(heard, still.Changes);
        Assert.False(still.btnTop!.Owner.ActiveSelf, "nothing moved, so the jump buttons have gone");
        Assert.True(other.Changes > 0);
    }

    [Fact]
    public void CopiesInWorldsSteppedSideBySideReportNothing()
    {
        var template = ListTemplate();
        var errors = new string[2][];
        var worlds = Enumerable
            .Range(0, errors.Length)
            .Select(i => new Thread(() => errors[i] = StepCopy(template, i % 2 == 0 ? LongRows : ShortRows)))
            .ToArray();
        foreach (var world in worlds)
            world.Start();
        foreach (var world in worlds)
            world.Join();
        var reports = errors.SelectMany(static world => world).Distinct().ToArray();
        Assert.True(reports.Length == 0, string.Join("; ", reports));
    }

    // Rows come into view and leave all the while, as in a list being flung up and down.
    static string[] StepCopy(Template<CountingList> template, int rows)
    {
        using var ui = new WidgetFixture();
        var list = Clone(template, ui, rows);
        for (var frame = 0; frame < 600; frame++)
        {
            list.scroller!.ScrollTo(frame % rows);
            ui.Game.Step();
        }
        var reports = ui.Game.World.Errors.Recent.Select(static e => e.ToString()).ToArray();
        ui.Game.ExpectErrors(reports.Length);
        return reports;
    }

    static CountingList Clone(Template<CountingList> template, WidgetFixture ui, int rows)
    {
        var list = template.Instantiate(ui.Screen);
        list.Owner.SetActive(true);
        list.SetData(ListFixture.Records(rows));
        return list;
    }

    static Template<CountingList> ListTemplate() =>
        new(
            "Ranks",
            root =>
            {
                root.AddComponent(new UiRect { SizeDelta = new Vector2(900, 1000) });
                var row = Content.Kit.Kit.Node(root, "Row", new Vector2(900, ListFixture.RowHeight)).Owner;
                row.AddComponent(new TestCell { hasAnimation = false });
                return root.AddComponent(
                    new CountingList
                    {
                        scroller = Content.Kit.Kit.ScrollList(root, new Vector2(900, 1000), row, spacing: 0),
                        btnTop = Content.Kit.Kit.JumpButton(root, up: true),
                        btnBot = Content.Kit.Kit.JumpButton(root, up: false),
                    }
                );
            }
        );

    /// <summary>A list that counts the rows it hears come into view or leave it.</summary>
    public sealed class CountingList : QvItemManagerBase
    {
        public int Changes;

        public override void CellViewVisibilityChanged(QvItemBase? cellView, int dataIndex, bool isVisible)
        {
            Changes++;
            base.CellViewVisibilityChanged(cellView, dataIndex, isVisible);
        }
    }
}
