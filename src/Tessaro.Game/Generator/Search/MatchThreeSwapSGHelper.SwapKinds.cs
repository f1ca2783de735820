using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// The kinds a swap's matches can be of, told from its two cells' arms alone, before the swap is made and before any
// match record is built.
public static partial class MatchThreeSwapSGHelper
{
    /// <summary>Cells beside the swapped one, in one line, that make a three.</summary>
    private const int ArmsOfThree = 2;

    /// <summary>Cells beside the swapped one, in one line, that make a four.</summary>
    private const int ArmsOfFour = 3;

    /// <summary>Cells beside the swapped one, in one line, from which a line makes five or more.</summary>
    private const int ArmsOfFive = 4;

    /// <summary>Every kind but the plain three, as bits of a kind mask.</summary>
    internal const int BoosterKindBits = ((1 << (int)BoosterKind.Max) - 1) & ~(1 << (int)BoosterKind.Match3);

    internal static int KindBit(BoosterKind kind) => 1 << (int)kind;

    /// <summary>
    /// The kinds, as bits, that the matches of a swap can be of once it is made: the kind a match takes from its
    /// lines and square through a swapped cell is among them, in every colour the cell may take. The matches a search
    /// builds for the made swap read the same arms, none of which reaches the other swapped cell, so a swap without a
    /// booster bit makes plain threes at most.
    /// </summary>
    internal static int SwapKinds(MatrixColor matrix, MatrixSlot active, int2 from, int2 to) =>
        CellKinds(matrix, active[to], to, matrix[from], from, matrix[to])
        | CellKinds(matrix, active[from], from, matrix[to], to, matrix[from]);

    // The cell at is to take the arriving record, and the other cell the leaving one.
    private static int CellKinds(
        MatrixColor matrix,
        Slot? slot,
        int2 at,
        GSlotContent? arriving,
        int2 other,
        GSlotContent? leaving
    )
    {
        if (arriving is null || arriving.isFalling || arriving.color >= ColorCode.Unknown)
            return 0;
        // A chip of one colour is read in that colour alone: its arms stop at every neighbour of another.
        if (IsOneColour(arriving.color))
            return ArmKinds(matrix, slot, at, arriving.color, other);
        var code = arriving.color & NearCodeAfterSwap(matrix, at, other, leaving);
        if (code == 0)
            return 0;
        var kinds = 0;
        foreach (var s in ColorCode.ToColorCodes(code))
            kinds |= ArmKinds(matrix, slot, at, s, other);
        return kinds;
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

    /// <summary>Every kind whose shape the arms and squares through the cell hold in one colour; none below a match.</summary>
    private static int ArmKinds(MatrixColor matrix, Slot? slot, int2 at, int s, int2 other)
    {
        var across =
            WalkArm(matrix, slot, Side.Left, s, other, null) + WalkArm(matrix, slot, Side.Right, s, other, null);
        var upright =
            WalkArm(matrix, slot, Side.Top, s, other, null) + WalkArm(matrix, slot, Side.Bottom, s, other, null);
        if (across + upright <= 1)
            return 0;
        var kinds =
            LineKinds(across, BoosterKind.Horizontalx4, BoosterKind.Horizontalx5)
            | LineKinds(upright, BoosterKind.Verticalx4, BoosterKind.Verticalx5);
        if (across >= ArmsOfThree && upright >= ArmsOfThree)
            kinds |= KindBit(BoosterKind.Cross);
        // A square is read from the cells' places, not their links, so it is looked for whatever the arms hold.
        foreach (var pattern in MyUtils.squareParterns)
        {
            if (SquareFits(matrix, at, pattern, s, other))
                return kinds | KindBit(BoosterKind.Square);
        }
        return kinds;
    }

    private static int LineKinds(int arms, BoosterKind four, BoosterKind five) =>
        arms switch
        {
            ArmsOfThree => KindBit(BoosterKind.Match3),
            ArmsOfFour => KindBit(four),
            >= ArmsOfFive => KindBit(five),
            _ => 0,
        };
}
