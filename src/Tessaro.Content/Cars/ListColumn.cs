using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>The column the car lists stack their cells in: full-width rows from the top, each its own height.</summary>
internal static class ListColumn
{
    public static UiRect Add(PopupFrame frame, string name, float width, int rows, float rowHeight, float spacing)
    {
        var length = rows * rowHeight + (rows - 1) * spacing;
        var column = KitParts.Node(frame.Body.Owner, name, new Vector2(width, length));
        column.Owner.AddComponent(
            new VerticalLayout
            {
                Spacing = spacing,
                ChildAlignment = Alignment.Top,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildHeight = false,
            }
        );
        frame.Add(column, length);
        return column;
    }
}
