namespace Tessaro.Generator;

// What a swap's two cells can line up at most, told from their arms alone before any match record is built.
public static partial class MatchThreeSwapSGHelper
{
    /// <summary>Cells beside the swapped one, in one line, that make a four.</summary>
    private const int ArmsOfFour = 3;

    /// <summary>Cells beside the swapped one, in each of two lines, that make two threes crossing on it.</summary>
    private const int ArmsOfCross = 2;

    /// <summary>
    /// Whether a swap, before it is made, would line up nothing through its two cells beyond plain threes: no four
    /// in a line, no two lines crossing on the cell, no square, in any colour the cell may take. The matches a search
    /// builds for the made swap read the same arms, none of which reaches the other swapped cell, so a swap this
    /// passes can make no booster.
    /// </summary>
    internal static bool SwapLinesUpPlainThreesAtMost(MatrixColor matrix, MatrixSlot active, int2 from, int2 to) =>
        LinesUpPlainThreesAtMost(matrix, active[to], to, matrix[from], from, matrix[to])
        && LinesUpPlainThreesAtMost(matrix, active[from], from, matrix[to], to, matrix[from]);

    // The cell at is to take the arriving record, and the other cell the leaving one.
    private static bool LinesUpPlainThreesAtMost(
        MatrixColor matrix,
        Slot? slot,
        int2 at,
        GSlotContent? arriving,
        int2 other,
        GSlotContent? leaving
    )
    {
        if (arriving is null || arriving.isFalling || arriving.color >= ColorCode.Unknown)
            return true;
        // A chip of one colour is read in that colour alone: its arms stop at every neighbour of another.
        if (IsOneColour(arriving.color))
            return !MayLineUpBooster(matrix, slot, at, arriving.color, other);
        var code = arriving.color & NearCodeAfterSwap(matrix, at, other, leaving);
        if (code == 0)
            return true;
        foreach (var s in ColorCode.ToColorCodes(code))
        {
            if (MayLineUpBooster(matrix, slot, at, s, other))
                return false;
        }
        return true;
    }

    // The codes below the open range that the colour table lists as themselves.
    private static bool IsOneColour(int code) => code < ColorCode.Orange && (code & (code - 1)) == 0;

    /// <summary>The colours of a cell's straight neighbours as <see cref="NearCode"/> reads them once the swap is made.</summary>
    private static int NearCodeAfterSwap(MatrixColor matrix, int2 at, int2 other, GSlotContent? leaving)
    {
        var near = 0;
        foreach (var side in MyUtils.straightSides)
        {
            var cell = at + side;
            if ((cell == other ? leaving : matrix[cell]) is { } n && n.color < ColorCode.Unknown)
                near |= n.color;
        }
        return near;
    }

    private static bool MayLineUpBooster(MatrixColor matrix, Slot? slot, int2 at, int s, int2 other)
    {
        var across =
            WalkArm(matrix, slot, Side.Left, s, other, null) + WalkArm(matrix, slot, Side.Right, s, other, null);
        var upright =
            WalkArm(matrix, slot, Side.Top, s, other, null) + WalkArm(matrix, slot, Side.Bottom, s, other, null);
        if (across + upright <= 1)
            return false;
        if (across >= ArmsOfFour || upright >= ArmsOfFour || (across >= ArmsOfCross && upright >= ArmsOfCross))
            return true;
        // A square is read from the cells' places, not their links, so it is looked for whatever the arms hold.
        foreach (var pattern in MyUtils.squareParterns)
        {
            if (SquareFits(matrix, at, pattern, s, other))
                return true;
        }
        return false;
    }
}
