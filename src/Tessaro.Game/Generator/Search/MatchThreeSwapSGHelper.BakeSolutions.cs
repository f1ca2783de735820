/*
 * Turns candidate colour masks, one bit per colour, into fixed colours for one step, changing
 * cells and match records in place. NewBakeSolutions settles the matches in list order through
 * ColourOne, which calls AgainstNeighbours when other matches lie next to the current one, and
 * then removes the dropped ones. BakeAround and BakeRest run after that, because both colour open
 * cells outside the kept matches and need the final list. The routines hand neighbours, cells and
 * counts to each other through the shared scratch B, so their order matters.
 */
namespace Tessaro.Generator;

// Gives each planned match of a step one colour of its own, so that neighbouring planned matches never share a
// colour and never merge, then colours the open cells around them so that none extends them.
public static partial class MatchThreeSwapSGHelper
{
    public const string NearSolutionsLogTitle = "BakeNearSolutions candidates";

    /// <summary>The list with the dropped matches removed, or none when two certain matches conflict.</summary>
    public static List<GSolution>? NewBakeSolutions(
        MatrixColor matrix,
        List<GSolution> final_solutions,
        int preferColor,
        bool selectColor
    )
    {
        // Membership goes by object identity, so dropping one record does not drop another that
        // compares equal.
        var dropped = new HashSet<GSolution>(ReferenceEqualityComparer.Instance);
        var count = final_solutions.Count;
        for (var i = 0; i < count; i++)
        {
            var t = final_solutions[i];
            if (dropped.Contains(t))
                continue;
            // False means that two certain matches clash. The method then returns at once, with
            // the list unpruned and the cells coloured so far left coloured.
            if (!ColourOne(matrix, final_solutions, t, dropped, preferColor))
                return null;
        }
        // Walks backwards so that RemoveAt shifts only entries already checked.
        for (var i = final_solutions.Count - 1; i >= 0; i--)
        {
            if (dropped.Contains(final_solutions[i]))
                final_solutions.RemoveAt(i);
        }
        // Null is also the result when no match is kept, as with an empty input list.
        if (final_solutions.Count == 0)
            return null;
        BakeAround(matrix, final_solutions);
        BakeRest(matrix, final_solutions, selectColor);
        return final_solutions;
    }

    /// <summary>Colours one planned match against its neighbours; false when two certain matches conflict.</summary>
    private static bool ColourOne(
        MatrixColor matrix,
        List<GSolution> list,
        GSolution t,
        HashSet<GSolution> dropped,
        int preferColor
    )
    {
        var colour = t.slotColor;
        if (ColorCode.IsUnknown(colour.color))
        {
            // Keeps only the colours that all cells of the match allow: masks 7, 6 and 3 leave 2.
            // A missing cell counts as 0 and empties the mask.
            for (var k = 0; k < t.contentCount; k++)
                colour.color &= matrix[t.contents[k]]?.color ?? 0;
        }
        B.allNearCount = 0;
        foreach (var other in list)
        {
            // Dropped matches no longer restrict the others. AgainstNeighbours and LeastShared
            // read this list, so it is rebuilt for the match at hand.
            if (!ReferenceEquals(other, t) && !dropped.Contains(other) && other.IsNextTo(t))
                Push(ref B.allNears, ref B.allNearCount, other);
        }
        if (B.allNearCount > 0)
        {
            // A match dropped without a conflict yields true: the step goes on, and the cells of
            // that match are not coloured here.
            if (!AgainstNeighbours(t, dropped, preferColor, out var conflict))
                return !conflict;
        }
        else if (ColorCode.IsUnknown(colour.color))
            colour.color = Prefers(preferColor, colour.color) ? preferColor : ColorCode.GetRandom(colour.color);
        for (var k = 0; k < t.contentCount; k++)
        {
            if (matrix[t.contents[k]] is { } cell && ColorCode.IsUnknown(cell.color))
                cell.color = colour.color;
        }
        t.matchColor = (ItemColor)colour.color;
        return true;
    }

    /// <summary>
    /// The value -1 means no preference and needs its own test: it has all bits set and would
    /// overlap any nonzero mask.
    /// </summary>
    private static bool Prefers(int preferColor, int code) => preferColor != -1 && (preferColor & code) != 0;

    /// <summary>False when the match is dropped (or, with a conflict, the step fails).</summary>
    private static bool AgainstNeighbours(GSolution t, HashSet<GSolution> dropped, int preferColor, out bool conflict)
    {
        conflict = false;
        var colour = t.slotColor;
        // Collects every colour that a certain neighbour has or may still take; the current match
        // must stay clear of them.
        var m = 0;
        for (var i = 0; i < B.allNearCount; i++)
        {
            if (B.allNears[i].IsMustMatch())
                m |= B.allNears[i].slotColor.color;
        }
        if (ColorCode.IsUnknown(colour.color))
        {
            // With candidates 7 and certain neighbours in 2 and 4, m is 6 and only 1 remains. If
            // nothing remains, the match is dropped without a conflict.
            colour.color &= ~m;
            if (colour.color == 0)
                return Drop(t, dropped);
        }
        else if ((colour.color & m) != 0)
        {
            // The fixed colour of this match overlaps m, so it has to go. That fails the whole
            // step only if this match is certain too.
            conflict = t.IsMustMatch();
            return Drop(t, dropped);
        }
        var b =
            ColorCode.IsFixedMatchable(colour.color) ? colour.color
            : Prefers(preferColor, colour.color) ? preferColor
            : LeastShared(colour.color);
        colour.color = b;
        for (var i = 0; i < B.allNearCount; i++)
        {
            var n = B.allNears[i];
            // A neighbour fixed in exactly b is not a certain one, because b was chosen clear of
            // m.
            if (n.slotColor.color == b)
                dropped.Add(n);
            else if (ColorCode.IsUnknown(n.slotColor.color))
                n.slotColor.color &= ~b;
        }
        return true;
    }

    private static bool Drop(GSolution t, HashSet<GSolution> dropped)
    {
        dropped.Add(t);
        return false;
    }

    /// <summary>The candidate colour the fewest neighbouring matches could also take; ties at random.</summary>
    private static int LeastShared(int code)
    {
        // Clears the counts of the previous call. Colours that are not candidates keep this high
        // value and so cannot tie for the least.
        foreach (var key in B.colorPointKeys)
            B.colorPoints[key] = InitColorPoint;
        var least = int.MaxValue;
        foreach (var c in ColorCode.ToColorCodes(code))
        {
            var n = 0;
            for (var i = 0; i < B.allNearCount; i++)
            {
                // For candidates 6 with neighbours 2 and 6, colour 2 scores two and colour 4
                // scores one, so 4 is chosen.
                if ((B.allNears[i].slotColor.color & c) != 0)
                    n++;
            }
            B.colorPoints[c] = n;
            least = Math.Min(least, n);
        }
        return B.colorPointKeys.Where(k => B.colorPoints[k] == least).GetRandom();
    }

    private static void BakeAround(MatrixColor matrix, List<GSolution> kept)
    {
        B.unknowSlotCount = 0;
        B.final_solutions_contents_count = 0;
        // All planned cells are listed before any neighbour is looked at, so that a cell of
        // another kept match is not taken for an outside cell.
        foreach (var s in kept)
        {
            for (var k = 0; k < s.contentCount; k++)
                Push(ref B.final_solutions_contents, ref B.final_solutions_contents_count, s.contents[k]);
        }
        foreach (var s in kept)
        {
            for (var k = 0; k < s.contentCount; k++)
            {
                foreach (var side in MyUtils.straightSides)
                    NoteNeighbour(matrix, s.contents[k] + side, s.slotColor.color);
            }
        }
        BakeNearSolutions(matrix, B.unknowSlots, B.nearSolutionColor, B.unknowSlotCount);
        // Empties the slot list for BakeRest, while the list of planned cells stays, as BakeRest
        // still reads it.
        B.unknowSlotCount = 0;
    }

    private static void NoteNeighbour(MatrixColor matrix, int2 q, int colour)
    {
        var x = matrix[q];
        if (x is null || x.isFalling || !ColorCode.IsUnknown(x.color))
            return;
        if (Array.IndexOf(B.final_solutions_contents, q, 0, B.final_solutions_contents_count) >= 0)
            return;
        var k = Array.IndexOf(B.unknowSlots, q, 0, B.unknowSlotCount);
        if (k >= 0)
        {
            B.nearSolutionColor[k] &= x.color;
            return;
        }
        // The colour shares its index with the slot pushed next, so it is written before Push
        // raises the count. Push grows only the slot array, hence the separate Reserve.
        Reserve(ref B.nearSolutionColor, B.unknowSlotCount + 1);
        B.nearSolutionColor[B.unknowSlotCount] = colour;
        Push(ref B.unknowSlots, ref B.unknowSlotCount, q);
    }

    private static void BakeRest(MatrixColor matrix, List<GSolution> kept, bool selectColor)
    {
        foreach (var pos in MatrixColor.KeysUp)
        {
            var c = matrix[pos];
            if (c is null || c.isFalling || !ColorCode.IsUnknown(c.color))
                continue;
            if (Array.IndexOf(B.final_solutions_contents, pos, 0, B.final_solutions_contents_count) >= 0)
                continue;
            Push(ref B.unknowSlots, ref B.unknowSlotCount, pos);
        }
        // The bake routine receives the count by reference, and what it leaves there is stored
        // back at the end.
        var n = B.unknowSlotCount;
        var free = 0;
        if (selectColor)
            NewBakeNormalMatch(matrix, B.unknowSlots, ref n);
        else
        {
            var straight = MyUtils.straightMatchs;
            BakeNormalMatch(
                matrix,
                B.unknowSlots,
                ref n,
                straight,
                ref free,
                false,
                false,
                0,
                false,
                false,
                false,
                false
            );
        }
        B.unknowSlotCount = n;
    }

    /// <summary>Fixes a colour in every open cell touching a planned match, outside what would extend it.</summary>
    public static void BakeNearSolutions(
        MatrixColor matrix,
        int2[] unknowSlots,
        int[] nearSolColor,
        int unknowSlotCount
    )
    {
        for (var i = 0; i < unknowSlotCount; i++)
        {
            if (matrix[unknowSlots[i]] is not { } x)
                continue;
            var s = nearSolColor[i];
            // With session colours 15 and s 2, this gives 13.
            var others = ColorCode.sessionUnknownColor & ~s;
            // In the colour of the match it touches, the cell would join that match on the live board, which
            // analyses every cell of it: beside a line of four or longer, or beside a square, the shape grows.
            x.color &= ~s;
            // The fallback may give the cell a colour outside its own candidates.
            if (x.color == 0)
                x.color = others;
            var bits = PatternCompletionColors(matrix, unknowSlots[i], MyUtils.straightMatchs);
            if (bits != 0)
            {
                // Candidates 12 with bits 4 leave 8. Candidates 4 with bits 4 leave nothing, so
                // the cell falls back to others, which can still contain those bits, and the case
                // is logged.
                if ((x.color & ~bits) == 0)
                {
                    x.color = others;
                    LogItemColor(NearSolutionsLogTitle, ColorCode.ToItemColors(bits));
                }
                else
                    x.color &= ~bits;
            }
            // The cell is fixed before the next one is examined, so later pattern checks work on a
            // matrix that holds this colour.
            x.color = ColorCode.GetRandom(x.color);
        }
    }

    public static void LogItemColor(string title, List<ItemColor> colors) =>
        QvLogger.Log(title + string.Concat(colors.Select(c => "-" + c)));
}
