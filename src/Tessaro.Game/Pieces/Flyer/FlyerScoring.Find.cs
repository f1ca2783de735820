namespace Tessaro.Pieces.Flyer;

public static partial class FlyerScoring
{
    private const int TieDraw = 100;
    private const int TieReplaceBelow = 20;
    private const int SpreadBonus = 10;
    private const int SpreadCellBonus = 1000;
    private const float KeepShareOfBest = 0.7f;
    private const int SlotsPerKind = 4;

    /// <summary>Candidate targets of a flyer, shaped by the chip it carries (a line, an area, or a few per kind).</summary>
    public static OrderedDictionary<Slot, int> FindTargets(
        ISlotContent? secondChip,
        CrossDirection direction,
        bool simulate,
        ItemID spreadModifierID,
        bool allTarget,
        bool isSimulate
    )
    {
        var result = new OrderedDictionary<Slot, int>();
        hasPointContents.Clear();
        zeroPointSlots.Clear();
        var active = Slot.allActive.Values;
        for (var i = active.Count - 1; i >= 0; i--)
            CalculateSlotPoint(active[i], result, zeroPointSlots, spreadModifierID, secondChip, hasPointContents);
        if (result.Count == 0 && !isSimulate)
            FillWithZeroPoints(result);
        if (FlyerCargo.IsRocket(secondChip) && direction is CrossDirection.Ngang or CrossDirection.Doc)
            return BestLine(result, direction, spreadModifierID, isSimulate);
        if (FlyerCargo.IsAreaBomb(secondChip))
            return BestArea(result, spreadModifierID, isSimulate);
        return GeneralChoice(result, simulate || allTarget, isSimulate);
    }

    private static void FillWithZeroPoints(OrderedDictionary<Slot, int> result)
    {
        var shuffled = new OrderedDictionary<Slot, int>();
        DictionaryUtil.Shuffle(zeroPointSlots, shuffled);
        result.Clear();
        foreach (var slot in shuffled.Keys)
            result[slot] = 0;
    }

    // A weighing for the bot keeps the first of equal candidates and draws nothing: the tie stream is the live
    // flyers', and a draw made while the bot thinks would change which target a later flyer of the game takes.
    private static bool Tie(bool isSimulate) => !isSimulate && rand.Range(0, TieDraw) < TieReplaceBelow;

    /// <summary>At most four of the best-scoring slots for each kind of content, each within 70% of the best.</summary>
    private static OrderedDictionary<Slot, int> GeneralChoice(
        OrderedDictionary<Slot, int> result,
        bool returnAll,
        bool isSimulate
    )
    {
        if (result.Count == 0 || returnAll)
            return result;
        var max = result.Values.Max();
        var kept = result.Unsort()!.Where(e => e.Value >= KeepShareOfBest * max).ToList();
        var groups = new OrderedDictionary<ItemID, List<Slot>>();
        foreach (var (slot, _) in kept)
        {
            foreach (var content in slot.contents)
            {
                if (!hasPointContents.Contains(content))
                    continue;
                if (!groups.TryGetValue(content.itemID, out var list))
                    groups[content.itemID] = list = [];
                list.Add(slot);
            }
        }
        var chosen = new OrderedDictionary<Slot, int>();
        foreach (var list in groups.Values)
        {
            var taken = 0;
            foreach (var slot in list)
            {
                if (taken >= SlotsPerKind)
                    break;
                if (chosen.TryAdd(slot, result[slot]))
                    taken++;
            }
        }
        if (chosen.Count == 0 && !isSimulate)
            FillWithZeroPoints(chosen);
        return chosen;
    }
}
