using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Ui.Spawners;

/// <summary>The places of 1 to 12 prizes: up to four a row, rows centred, the last row centred under the others.</summary>
public static class PrizeLayouts
{
    public const int MaxPrizes = 12;
    const int PerRow = 4;
    const float ColumnGap = 250f;
    const float RowGap = 300f;

    /// <summary>A node whose child n-1 holds the n places named "Holder1" onwards.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var layouts = Kit.Kit.Node(parent, "SpawnLayout", new Vector2(10, 10));
        for (var count = 1; count <= MaxPrizes; count++)
            Layout(layouts.Owner, count);
        return layouts.Owner;
    }

    static void Layout(SceneObject parent, int count)
    {
        var layout = Kit.Kit.Node(parent, "Layout" + count, new Vector2(10, 10));
        var rows = (count + PerRow - 1) / PerRow;
        var index = 0;
        for (var row = 0; row < rows; row++)
        {
            var inRow = Math.Min(PerRow, count - row * PerRow);
            var y = ((rows - 1) / 2f - row) * RowGap;
            for (var column = 0; column < inRow; column++)
            {
                var x = (column - (inRow - 1) / 2f) * ColumnGap;
                var holder = Kit.Kit.Node(layout.Owner, "Holder" + ++index, new Vector2(10, 10));
                holder.AnchoredPosition = new Vector2(x, y);
            }
        }
    }
}
