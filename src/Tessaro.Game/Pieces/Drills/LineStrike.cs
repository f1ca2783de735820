namespace Tessaro.Pieces.Drills;

/// <summary>What the pieces that strike a straight line share.</summary>
public static class LineStrike
{
    /// <summary>The root and the cell after it in the direction the piece faces.</summary>
    public static IReadOnlyList<int2> TwoCells(Side direction) =>
        BigObjectHelper.ByDirection(
            direction,
            BigObjectHelper.Shape1x2Top,
            BigObjectHelper.Shape1x2Right,
            BigObjectHelper.Shape1x2Bottom,
            BigObjectHelper.Shape1x2Left
        );

    /// <summary>The first spreading modifier under the piece's cells, which its strike then carries along.</summary>
    public static ItemID FirstSpread(List<Slot> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.SpreadModifierID(false) is var id && id != ItemID.None)
                return id;
        }
        return ItemID.None;
    }
}
