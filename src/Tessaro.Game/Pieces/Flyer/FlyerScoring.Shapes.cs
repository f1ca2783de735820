/*
 * Narrows the scored candidates to one slot when the flyer carries a directed rocket or an area
 * bomb. FindTargets fills the score map first, then calls BestLine or BestArea, which return a map
 * of at most one entry and leave the incoming one unchanged. Both keep a running best and settle
 * equal scores through Tie, which draws from the shared random stream in live play, so scan order
 * and the number of ties affect later picks.
 */
namespace Tessaro.Pieces.Flyer;

public static partial class FlyerScoring
{
    /// <summary>The best cell of the best row (horizontal rocket) or column (vertical rocket).</summary>
    private static OrderedDictionary<Slot, int> BestLine(
        OrderedDictionary<Slot, int> result,
        CrossDirection direction,
        ItemID spreadModifierID,
        bool isSimulate
    )
    {
        var design = SessionInfo.current!.design;
        var rows = direction == CrossDirection.Ngang;
        var lineCount = rows ? design.height : design.width;
        var cellCount = rows ? design.width : design.height;
        var bestLine = -1;
        var bestScore = -1;
        // Starting from -1 lets a line scoring 0 win, so some line is chosen even without
        // candidates; the cell search then returns an empty map.
        for (var line = lineCount - 1; line >= 0; line--)
        {
            var score = LineScore(result, rows, line, cellCount, spreadModifierID);
            if (score > bestScore || (score == bestScore && Tie(isSimulate)))
            {
                bestScore = score;
                bestLine = line;
            }
        }
        return BestCellOfLine(result, rows, bestLine, isSimulate);
    }

    /// <summary>
    /// Free cells are counted during the scan and paid for after it, because a spreading slot may
    /// turn up last. Candidates worth 30 and 20, one spreading and the other free to receive it,
    /// give 50 + 10 * 1 = 60.
    /// </summary>
    private static int LineScore(
        OrderedDictionary<Slot, int> result,
        bool rows,
        int line,
        int cellCount,
        ItemID spreadModifierID
    )
    {
        var score = 0;
        var free = 0;
        var spread = spreadModifierID != ItemID.None;
        for (var cell = cellCount - 1; cell >= 0; cell--)
        {
            var slot = rows ? Slot.allActive[cell, line] : Slot.allActive[line, cell];
            if (slot is null || !result.TryGetValue(slot, out var value))
                continue;
            score += value;
            if (slot.block is not null || slot.isProtectModifier)
                continue;
            spread |= slot.isSpreadModifier;
            if (!slot.isSpreadModifier && slot.CanSpreadModifier())
                free++;
        }
        return spread ? score + SpreadBonus * free : score;
    }

    private static OrderedDictionary<Slot, int> BestCellOfLine(
        OrderedDictionary<Slot, int> result,
        bool rows,
        int line,
        bool isSimulate
    )
    {
        Slot? best = null;
        var bestValue = -1;
        foreach (var (slot, value) in result)
        {
            if ((rows ? slot.y : slot.x) != line)
                continue;
            // The bonus stays in the returned score: a spreading cell worth 40 comes back as 1040.
            var v = slot.isSpreadModifier ? value + SpreadCellBonus : value;
            if (v > bestValue || (v == bestValue && Tie(isSimulate)))
            {
                bestValue = v;
                best = slot;
            }
        }
        var chosen = new OrderedDictionary<Slot, int>();
        if (best is not null)
            chosen[best] = bestValue;
        return chosen;
    }

    /// <summary>The centre whose area-bomb reach holds the most score.</summary>
    private static OrderedDictionary<Slot, int> BestArea(
        OrderedDictionary<Slot, int> result,
        ItemID spreadModifierID,
        bool isSimulate
    )
    {
        Slot? best = null;
        var bestScore = -1;
        var active = Slot.allActive.Values;
        // Every active slot is tried as centre, so the winner need not be a candidate itself.
        foreach (var centre in active)
        {
            var spread =
                spreadModifierID != ItemID.None
                || (centre.isSpreadModifier && centre.block is null && !centre.isProtectModifier);
            var score = 0;
            foreach (var s in active)
            {
                // The larger axis offset is the distance, making the reach a square, diagonals
                // included.
                if (Math.Max(Math.Abs(s.x - centre.x), Math.Abs(s.y - centre.y)) > FlyerCargo.AreaBombMaxDistance)
                    continue;
                // Non-candidates add 0 here but can still earn the spread bonus below, unlike in
                // LineScore.
                score += result.GetValueOrDefault(s);
                if (spread && s.CanSpreadModifier())
                    score += SpreadBonus;
            }
            if (score > bestScore || (score == bestScore && Tie(isSimulate)))
            {
                bestScore = score;
                best = centre;
            }
        }
        var chosen = new OrderedDictionary<Slot, int>();
        if (best is not null)
            chosen[best] = bestScore;
        return chosen;
    }
}
