/*
 * Settles or narrows the colours of open cells so that few unplanned matches arise. Each of the
 * three bakes first calls SeedThreeOfAColour, which may remove slots, hence the count passed by
 * reference. BakeNormalMatch then works cell by cell with its switches, while the two fixed-table
 * bakes make two passes, the second reading what the first left behind. Cells are changed in place
 * on the matrix, so slot order affects the result.
 */
namespace Tessaro.Generator;

public static partial class MatchThreeSwapSGHelper
{
    /// <summary>The configurable open-cell bake; see the class notes on the bakes.</summary>
    public static bool BakeNormalMatch(
        MatrixColor matrix,
        int2[] unknowSlots,
        ref int unknowSlotCount,
        IReadOnlyList<IReadOnlyList<int2>> partern,
        ref int totalFreeMatchCount,
        bool isMultiMatch,
        bool addFreeMatch,
        int stage,
        bool selectColor,
        bool selectRandomColor,
        bool canMatchable,
        bool enablePriotyExceptColor
    )
    {
        SeedThreeOfAColour(matrix, unknowSlots, ref unknowSlotCount);
        if (canMatchable && unknowSlotCount >= CanMatchableMinSlots)
            ScatterRandomColours(matrix, unknowSlots, unknowSlotCount);
        var planted = false;
        for (var i = 0; i < unknowSlotCount; i++)
        {
            var pos = unknowSlots[i];
            if (matrix[pos] is not { } cell)
                continue;
            // One call plants one free match at most, and only while the running total is 3 or
            // less. A planted cell skips the steps below, which could change its colour.
            if (
                addFreeMatch
                && !planted
                && totalFreeMatchCount <= MaxFreeMatches
                && CheckAddValideFreeMatch(matrix, pos)
            )
            {
                planted = true;
                totalFreeMatchCount++;
                continue;
            }
            if (cell.color == 0)
                continue;
            // Exclusion comes before the choice, so both the neighbour's colour and the random one
            // are drawn from what is left.
            if (partern.Count > 0)
                Exclude(matrix, pos, cell, partern);
            if (!selectColor)
                continue;
            int? result = null;
            if (!selectRandomColor && unknowSlotCount >= NeighbourColourMinSlots && UseNeighbour(i))
                result = NeighbourColour(matrix, pos, cell);
            result ??= ColorCode.GetRandom(cell.color);
            cell.color = result.Value;
        }
        return true;
    }

    private static void Exclude(
        MatrixColor matrix,
        int2 pos,
        GSlotContent cell,
        IReadOnlyList<IReadOnlyList<int2>> partern
    )
    {
        var bits = PatternCompletionColors(matrix, pos, partern);
        // The last option is never taken away: colour 7 with bits 2 becomes 5, but colour 2 with
        // bits 2 stays 2.
        if (bits != 0 && (cell.color & ~bits) != 0)
            cell.color &= ~bits;
    }

    // These colours stand even where they complete a pattern: a hard board still offers matches by chance.
    private static void ScatterRandomColours(MatrixColor matrix, int2[] slots, int count)
    {
        var a = 0;
        for (var i = 0; i < count; i++)
        {
            if (matrix[slots[i]] is not { color: not 0 } cell)
                continue;
            var r = B.rand.Next(0, 3);
            // Here a is the last coloured index and r is 0 to 2. Slot 0 is therefore passed over,
            // a gap of 1 is coloured one time in three, a gap of 2 two times in three, and a gap
            // of 3 every time.
            if (a + r >= i)
                continue;
            cell.color = ColorCode.GetRandom(ColorCode.Unknown);
            a = i;
        }
    }

    private static bool UseNeighbour(int i)
    {
        if (selectAllBesideColor)
            return true;
        var d = B.rand.Next(1, 3);
        // With d at 1 the remainder is 0 and the answer is no; with d at 2 only odd indices say
        // yes. Even slots thus get a random colour, odd ones try a neighbour about half the time.
        return i % d != 0;
    }

    private static int? NeighbourColour(MatrixColor matrix, int2 pos, GSlotContent cell)
    {
        var offsets = freeStype && moveCount % 2 == 1 ? B.nearMatchs : B.nearMatchs2;
        ListUtil.Shuffle(offsets);
        foreach (var offset in offsets)
        {
            // The neighbour must be fixed and its colour still allowed here, so colours removed by
            // Exclude do not come back.
            if (matrix[pos + offset] is { } n && ColorCode.IsFixedMatchable(n.color) && (n.color & cell.color) != 0)
                return n.color;
        }
        return null;
    }

    /// <summary>The fixed-table bake: narrows cells of one parity, then the others, against three neighbours.</summary>
    public static bool NewBakeNormalMatch(MatrixColor matrix, int2[] unknowSlots, ref int unknowSlotCount)
    {
        SeedThreeOfAColour(matrix, unknowSlots, ref unknowSlotCount);
        for (var i = 0; i < unknowSlotCount; i++)
        {
            var p = unknowSlots[i];
            // The cells split like a chessboard: (2, 4) and (3, 5) go first, (2, 3) waits for the
            // second pass and sees their narrowed colours.
            if (p.x % 2 == p.y % 2)
                Narrow(matrix, p, step1Partern);
        }
        for (var i = 0; i < unknowSlotCount; i++)
        {
            var p = unknowSlots[i];
            if (p.x % 2 != p.y % 2)
                Narrow(matrix, p, step2Partern);
        }
        return true;
    }

    /// <summary>The easier fixed-table bake: even columns are fixed, odd columns narrowed.</summary>
    public static bool NewBakeNormalMatch2(MatrixColor matrix, int2[] unknowSlots, ref int unknowSlotCount)
    {
        SeedThreeOfAColour(matrix, unknowSlots, ref unknowSlotCount);
        for (var i = 0; i < unknowSlotCount; i++)
        {
            var p = unknowSlots[i];
            if (p.x % 2 != 0 || matrix[p] is not { color: not 0 } cell)
                continue;
            var bits = NeighbourBits(matrix, p, cell.color, step1Partern2);
            // With colour 7 and bits 3 the choice is made from 4. If the neighbours cover every
            // option, the cell stays as it is and remains open to later steps.
            if (bits == 0)
                cell.color = ColorCode.GetRandom(cell.color);
            else if ((cell.color & ~bits) != 0)
                cell.color = ColorCode.GetRandom(cell.color & ~bits);
        }
        for (var i = 0; i < unknowSlotCount; i++)
        {
            var p = unknowSlots[i];
            if (p.x % 2 != 0)
                Narrow(matrix, p, step2Partern2);
        }
        return true;
    }

    private static void Narrow(MatrixColor matrix, int2 pos, int2[] offsets)
    {
        if (matrix[pos] is not { color: not 0 } cell)
            return;
        var bits = NeighbourBits(matrix, pos, cell.color, offsets);
        // As in Exclude, the mask is left alone when nothing would remain.
        if (bits >= 1 && (cell.color & ~bits) >= 1)
            cell.color &= ~bits;
    }

    private static int NeighbourBits(MatrixColor matrix, int2 pos, int a, int2[] offsets)
    {
        var bits = 0;
        foreach (var offset in offsets)
        {
            // A neighbour still holding the full session mask says nothing about its colour and
            // would block every option, so it is skipped. For a 7, neighbours 1 and 2 give 3.
            if (matrix[pos + offset] is { } n && n.color != ColorCode.sessionUnknownColor)
                bits |= a & n.color;
        }
        return bits;
    }
}
