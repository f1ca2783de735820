/*
 * Builds a widget world holding one item manager, which drives either a recycling list or a plain
 * layout. The Ui property initializer runs before the constructor body, so the screen exists when
 * rows are added to it. Tests pass Records to the Manager, and TestCell keeps the text it was
 * bound to for them to read. Disposing the fixture disposes the world it owns.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Ui.Widgets;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Lists;

/// <summary>A 900 x 1000 recycling list of 150-unit rows driven by an item manager, with jump buttons.</summary>
public sealed class ListFixture : IDisposable
{
    public const float RowHeight = 150f;

    public ListFixture(bool withScroller = true)
    {
        var row = Content.Kit.Kit.Node(Ui.Screen, "Row", new Vector2(900, RowHeight)).Owner;
        row.AddComponent(new Image());
        var cell = row.AddComponent(new TestCell { hasAnimation = false });
        var host = new SceneObject("Manager", Ui.Screen);
        host.AddComponent(new UiRect());
        // Without a scroller, List, Top and Bottom stay null, the host object becomes the parent
        // layout, and the template row is switched off here.
        if (withScroller)
        {
            List = Content.Kit.Kit.ScrollList(Ui.Screen, new Vector2(900, 1000), row, spacing: 0);
            Top = Content.Kit.Kit.JumpButton(Ui.Screen, up: true);
            Bottom = Content.Kit.Kit.JumpButton(Ui.Screen, up: false);
        }
        else
            row.SetActive(false);
        Manager = host.AddComponent(
            new QvItemManagerBase
            {
                scroller = List,
                itemTemplate = cell,
                btnTop = Top,
                btnBot = Bottom,
                parentLayout = withScroller ? null : host,
            }
        );
    }

    public WidgetFixture Ui { get; } = new();

    public RecyclingList? List { get; }

    public Button? Top { get; }

    public Button? Bottom { get; }

    public QvItemManagerBase Manager { get; }

    /// <summary>
    /// A null predicate leaves all rows unlocked, since null != true holds. With count 3 and i
    /// =&gt; i == 1, only Row 1 is locked.
    /// </summary>
    public static TestRecord[] Records(int count, Func<int, bool>? locked = null) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new TestRecord { text = $"Row {i}", unlocked = locked?.Invoke(i) != true }),
        ];

    public void Dispose() => Ui.Dispose();
}

public sealed class TestRecord : QvItemDataBase
{
    public string text = "";
}

public sealed class TestCell : QvItemBase
{
    public string shown = "";

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        // A null record, or one of another type, clears the text, so a rebound cell cannot keep
        // its earlier row.
        shown = record is TestRecord row ? row.text : "";
    }
}
