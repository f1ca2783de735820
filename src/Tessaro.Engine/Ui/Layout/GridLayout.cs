using System.Numerics;

namespace Tessaro.Engine.Ui;

/// <summary>Places its children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>
    /// Shares the children out over the fewest rows as evenly as it can (seven in rows of four: four and three), and
    /// aligns each row on its own, so a short last row stands centred under a centred one above.
    /// </summary>
    public bool Balanced { get; set; }

    protected internal override LayoutSizes Sizes(int axis)
    {
        var count = Participants().Count;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
        var lines = axis == 0 ? Math.Min(columns, count) : (count + columns - 1) / Math.Max(1, columns);
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        var length = lines * cell + Math.Max(0, lines - 1) * gap + PaddingOf(axis);
        return new LayoutSizes(axis == 0 ? cell + PaddingOf(0) : length, length, 0);
    }

    protected internal override void Arrange(UiRect rect, int axis)
    {
        var children = Participants();
        if (children.Count == 0)
            return;
        var columns = ColumnsFor(rect);
        var rows = (children.Count + columns - 1) / columns;
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        var lines = axis == 0 ? Math.Min(columns, children.Count) : rows;
        var used = lines * cell + Math.Max(0, lines - 1) * gap;
        var spare = Inner(rect, axis) - used;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column, inRow) = Balanced
                ? BalancedCell(i, children.Count, rows)
                : (i / columns, i % columns, Math.Min(columns, children.Count));
            var across = axis == 0 && Balanced ? Inner(rect, 0) - (inRow * cell + Math.Max(0, inRow - 1) * gap) : spare;
            var from =
                axis == 0
                    ? Padding.Left + across * AlignFraction(0) + column * (cell + gap)
                    : rect.Height - Padding.Top - spare * (1f - AlignFraction(1)) - (row + 1) * cell - row * gap;
            UiLayout.SetAxis(children[i], axis, from, cell);
        }
    }

    // The row and column of child i when count children share rows evenly, the first rows taking one more; and how
    // many stand in its row.
    private static (int Row, int Column, int InRow) BalancedCell(int i, int count, int rows)
    {
        var least = count / rows;
        var longer = count % rows;
        var inLonger = longer * (least + 1);
        if (i < inLonger)
            return (i / (least + 1), i % (least + 1), least + 1);
        var rest = i - inLonger;
        return (longer + rest / least, rest % least, least);
    }

    private int ColumnsFor(UiRect rect)
    {
        if (Columns > 0)
            return Columns;
        var fits = (int)MathF.Floor((rect.Width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X));
        return Math.Max(1, fits);
    }
}
