namespace Tessaro.Generator;

// Colours for the open cells that no planned match claims: every colour that would complete a pattern around the
// cell is taken away, a neighbour's colour may be copied, and a board short of any colour with three chips is first
// seeded with three of one colour so that a move stays possible.
public static partial class MatchThreeSwapSGHelper
{
    private const int SeedTarget = 3;
    private const int NeighbourColourMinSlots = 4;
    private const int CanMatchableMinSlots = 9;
    private const int MaxFreeMatches = 3;
    private const int FreeMatchMinRow = 3;

    // The attempt's switches and move count; the worker reads them without a lock, as the attempt only counts up.
    public static bool selectAllBesideColor => PlayModeContext.AttemptAllBesideColor;
    public static bool freeStype => PlayModeContext.AttemptFreeStype;
    public static int moveCount => PlayModeContext.AttemptMoveCount;

    /// <summary>How many cells of each colour are fixed on the board; keys in colour order.</summary>
    public static OrderedDictionary<int, int> FixedColorCount(MatrixColor matrix)
    {
        var tally = B.colorCount;
        foreach (var key in B.colorPointKeys)
            tally[key] = 0;
        foreach (var pos in MatrixColor.KeysDown)
        {
            if (matrix[pos] is { } c && ColorCode.IsFixedMatchable(c.color) && tally.ContainsKey(c.color))
                tally[c.color]++;
        }
        return tally;
    }

    /// <summary>The colours whose placement at the cell would complete a pattern of the list.</summary>
    public static int PatternCompletionColors(MatrixColor matrix, int2 pos, IReadOnlyList<IReadOnlyList<int2>> partern)
    {
        var a = matrix[pos];
        if (a is null)
            return 0;
        var bits = 0;
        var unknown = ColorCode.sessionUnknownColor;
        foreach (var pattern in partern)
        {
            var r = 0;
            for (var i = 0; i < pattern.Count; i++)
            {
                var cell = matrix[pos + pattern[i]];
                if (cell is null || !cell.IsMatchWith(a))
                    break;
                if (cell.color == unknown)
                    continue;
                if (r == 0)
                {
                    r = a.color & cell.color;
                    continue;
                }
                r &= cell.color;
                if (r == 0)
                    break;
                if (i != pattern.Count - 1)
                    continue;
                bits |= r;
                if (bits == unknown)
                    return bits;
            }
        }
        return bits;
    }

    /// <summary>
    /// On a board where no colour has three fixed chips, fixes three open cells (with the chips already there) to
    /// the best-stocked colour that can take them, and takes them out of the open slots.
    /// </summary>
    private static void SeedThreeOfAColour(MatrixColor matrix, int2[] slots, ref int slotCount)
    {
        if (matrix.enoughToShuffle)
            return;
        var tally = FixedColorCount(matrix);
        if (tally.Values.Any(v => v > 2))
            return;
        ArrayUtil.Shuffle(slots, slotCount);
        B.unknowContentCount = 0;
        for (var i = 0; i < slotCount; i++)
        {
            if (matrix[slots[i]] is { } c)
                Push(ref B.unknowContents, ref B.unknowContentCount, c);
        }
        foreach (var (colour, have) in tally.OrderByDescending(kv => kv.Value))
        {
            var need = SeedTarget - have;
            B.containColorContentCount = 0;
            for (var i = 0; i < B.unknowContentCount && B.containColorContentCount < need; i++)
            {
                if ((B.unknowContents[i].color & colour) != 0)
                    Push(ref B.containColorContent, ref B.containColorContentCount, B.unknowContents[i]);
            }
            if (B.containColorContentCount != need)
                continue;
            for (var i = 0; i < need; i++)
            {
                B.containColorContent[i].color = colour;
                RemoveSlot(slots, ref slotCount, B.containColorContent[i].position);
            }
            return;
        }
    }

    private static void RemoveSlot(int2[] slots, ref int count, int2? pos)
    {
        var index = Array.IndexOf(slots, pos, 0, count);
        if (index < 0)
            return;
        Array.Copy(slots, index + 1, slots, index, count - index - 1);
        count--;
    }

    private static bool HoldsCode(MatrixColor matrix, int2 cell, int code) =>
        matrix[cell] is { } x && !ColorCode.IsUnknown(x.color) && x.color == code;

    /// <summary>Orders the breakable candidates so that matches of the best-stocked board colour come first.</summary>
    public static void SortBreakableByColor(MatrixColor matrix)
    {
        var tally = FixedColorCount(matrix);
        var n = B.breakableSolutionCount;
        var score = new Dictionary<GSolution, int>(n);
        for (var i = 0; i < n; i++)
            score[B.breakableSolutions[i]] = ColourScore(tally, B.breakableSolutions[i]);
        for (var p = 0; p < n - 1; p++)
        for (var q = p + 1; q < n; q++)
        {
            if (score[B.breakableSolutions[p]] < score[B.breakableSolutions[q]])
                (B.breakableSolutions[p], B.breakableSolutions[q]) = (B.breakableSolutions[q], B.breakableSolutions[p]);
        }
    }

    private static int ColourScore(OrderedDictionary<int, int> tally, GSolution s)
    {
        foreach (var (colour, count) in tally)
        {
            if ((s.slotColor.color & colour) != 0)
                return count;
        }
        return -1;
    }

    /// <summary>
    /// Plants a free match: the cell takes the colour of two cells that make a line of three with it. Both partners
    /// must hold that one fixed colour; a block, a booster or an empty cell is no partner.
    /// </summary>
    public static bool CheckAddValideFreeMatch(MatrixColor matrix, int2 pos)
    {
        if (pos.y <= FreeMatchMinRow || matrix[pos] is not { color: not 0 } cell)
            return false;
        // The shuffled order is per search thread: games played side by side must not reorder one shared list.
        ListUtil.Shuffle(B.freematchable);
        foreach (var pair in B.freematchable)
        {
            var k = -1;
            var ok = true;
            foreach (var offset in pair.a)
            {
                var partner = matrix[pos + offset];
                if (partner is null || !ColorCode.IsFixedMatchable(partner.color) || (k != -1 && partner.color != k))
                {
                    ok = false;
                    break;
                }
                k = partner.color;
            }
            if (!ok || k == -1 || pair.b.Any(e => HoldsCode(matrix, pos + e, k)))
                continue;
            cell.color = k;
            return true;
        }
        return false;
    }
}
