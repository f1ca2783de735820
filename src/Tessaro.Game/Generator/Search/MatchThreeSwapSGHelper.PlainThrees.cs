namespace Tessaro.Generator;

// What a swap's two cells can line up at most, told from their arms alone before any match record is built.
public static partial class MatchThreeSwapSGHelper
{
    /// <summary>Cells beside the swapped one, in one line, that make a four.</summary>
    private const int ArmsOfFour = 3;

    /// <summary>Cells beside the swapped one, in each of two lines, that make two threes crossing on it.</summary>
    private const int ArmsOfCross = 2;

    /// <summary>
    /// Whether a swap, already made on the matrix, lines up nothing through its two cells beyond plain threes: no
    /// four in a line, no two lines crossing on the cell, no square, in any colour the cell may take. The matches a
    /// search builds for the swap read the same arms, so a swap this passes can make no booster.
    /// </summary>
    internal static bool LinesUpPlainThreesAtMost(MatrixColor matrix, int2 from, int2 to) =>
        CellLinesUpPlainThreesAtMost(matrix, from, to) && CellLinesUpPlainThreesAtMost(matrix, to, from);

    private static bool CellLinesUpPlainThreesAtMost(MatrixColor matrix, int2 at, int2 other)
    {
        var c = matrix[at];
        if (c is null || c.isFalling || c.color >= ColorCode.Unknown)
            return true;
        var code = c.color & NearCode(matrix, at);
        if (code == 0)
            return true;
        var slot = Slot.allActive[at];
        foreach (var s in ColorCode.ToColorCodes(code))
        {
            if (MayLineUpBooster(matrix, slot, at, s, other))
                return false;
        }
        return true;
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
