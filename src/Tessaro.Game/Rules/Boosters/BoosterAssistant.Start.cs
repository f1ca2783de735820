/*
 * Plans the boosters a level begins with before any is put on the board. RunStartBooster gathers
 * and shuffles the usable slots, and Plan pairs each booster with one of them, working on its own
 * copies of both lists. The resulting records are then used up one by one: first for the start
 * boosters, which are placed at once, then for the box's boosters, whose slots go to ShowBox. The
 * order of the candidate list carries the preference between slots, so it must be shuffled first
 * and have its ready matches moved back afterwards.
 */
namespace Tessaro.Rules;

public sealed partial class BoosterAssistant
{
    /// <summary>
    /// Puts the start boosters on plain chips now and reserves slots for the box's boosters, which fly in; may set one
    /// mixable pair side by side, and keeps the rest off the straight neighbours of their strong partners. False,
    /// with nothing placed, when the board has too few plain chips.
    /// </summary>
    public bool RunStartBooster(List<ItemID> startBoosters, List<ItemID> butlerGiftBoosters, int level)
    {
        var boosters = startBoosters.Concat(butlerGiftBoosters).ToList();
        var candidates = Slot.allActive.Values.Where(IsCandidate).ToList();
        // Plan takes one candidate out for each booster, so this check is what keeps its list from
        // running dry. Three boosters and two candidates stop here, before the board changes.
        if (candidates.Count < boosters.Count)
            return false;
        ListUtil.Shuffle(candidates);
        var mode = MixMode();
        // The Manh mode tries the pair without a draw; the other modes compare the chance with a
        // random number.
        var tryMix =
            mode == StartBoosterMix.Manh
            || StartBoosterMixes.MixChance(boosters.Count, candidates.Count) >= Utils.RandomInt(0, 100);
        var placed = Plan(boosters, candidates, BigMatchSlots(), mode, tryMix);
        foreach (var id in startBoosters)
            PlaceNow(TakeRecord(placed, id), id);
        var boxSlots = butlerGiftBoosters.Select(id => TakeRecord(placed, id)).ToList();
        if (level != 0)
            ShowBox(butlerGiftBoosters, boxSlots, level);
        currentLogic = null;
        return true;
    }

    /// <summary>
    /// Chooses a slot for each booster from the shuffled candidates: ready four- and five-matches last, one mixable
    /// pair side by side when <paramref name="tryMix"/>, every other booster off its strong partners' straight sides.
    /// </summary>
    public static List<(Slot slot, ItemID id)> Plan(
        List<ItemID> boosters,
        List<Slot> candidates,
        HashSet<Slot> bigMatch,
        StartBoosterMix mode,
        bool tryMix
    )
    {
        // Both lists shrink during planning, so copies keep the caller's lists whole.
        boosters = [.. boosters];
        candidates = [.. candidates];
        MoveBehind(candidates, bigMatch);
        var placed = new List<(Slot slot, ItemID id)>();
        if (tryMix)
            PlaceMix(mode, boosters, candidates, bigMatch, placed);
        foreach (var id in boosters)
            placed.Add((TakeAwayFromPartners(id, candidates, placed), id));
        return placed;
    }

    static bool IsCandidate(Slot slot) => slot.chip is SimpleChip && !slot.isProtectModifier;

    static HashSet<Slot> BigMatchSlots()
    {
        var slots = new HashSet<Slot>();
        foreach (var move in MatchThreeSwapRule.curMoves)
        {
            // The comparison follows the order of the enum, so reordering its values would change
            // which matches are protected. A square itself is not protected.
            if (move.solution is not { } solution || solution.bombType <= MatchThreeSwapRule.Combination.Type.Square)
                continue;
            for (var i = 0; i < solution.contentCount; i++)
                if (solution.contents[i]?.slot is { } slot)
                    slots.Add(slot);
        }
        return slots;
    }

    // A booster on a ready four- or five-match would spoil it, so those slots go last.
    static void MoveBehind(List<Slot> candidates, HashSet<Slot> bigMatch)
    {
        // With ready-match slots B1 and B2, the order B1, p1, B2, p2 becomes p1, p2, B2, B1: the
        // other slots keep their shuffled order.
        for (var i = 0; i < candidates.Count - 1; i++)
        for (var j = i + 1; j < candidates.Count; j++)
            if (bigMatch.Contains(candidates[i]) && !bigMatch.Contains(candidates[j]))
                (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
    }

    static StartBoosterMix MixMode()
    {
        var design = SessionInfo.current?.design;
        // An earlier loss on this level outranks both checks below.
        if (design is not null && Generator.MatchThreeSwapGameState.GetLoseCount(design.number) > 0)
            return StartBoosterMix.Random;
        if (Difficulty.APManager.interupPowerupbox)
            return StartBoosterMix.Yeu;
        return design?.startBoosterMix ?? StartBoosterMix.Random;
    }

    static void PlaceMix(
        StartBoosterMix mode,
        List<ItemID> boosters,
        List<Slot> candidates,
        HashSet<Slot> bigMatch,
        List<(Slot, ItemID)> placed
    )
    {
        var eligible = new Dictionary<Tuple<ItemID, ItemID>, float>();
        // A pair listed twice keeps its first weight, since TryAdd ignores the second.
        foreach (var (first, second, weight) in StartBoosterMixes.For(mode))
            if (Holds(boosters, first, second))
                eligible.TryAdd(Tuple.Create(first, second), weight);
        if (eligible.Count == 0)
            return;
        var pair = DictionaryUtil.GetRandom(eligible)!;
        // Without two adjacent candidates nothing has been removed yet, so Plan still places both
        // boosters singly.
        if (FindNeighbours(candidates, bigMatch) is not var (a, b))
            return;
        placed.Add((a, pair.Item1));
        placed.Add((b, pair.Item2));
        // Each call removes one copy, so a pair of equals takes two: X, X, Y leaves Y.
        boosters.Remove(pair.Item1);
        boosters.Remove(pair.Item2);
        candidates.Remove(a);
        candidates.Remove(b);
    }

    static bool Holds(List<ItemID> boosters, ItemID first, ItemID second) =>
        first == second
            ? boosters.Count(id => id == first) >= 2
            : boosters.Contains(first) && boosters.Contains(second);

    static (Slot, Slot)? FindNeighbours(List<Slot> candidates, HashSet<Slot> bigMatch)
    {
        // Looking only right and up is enough, because an adjacent pair is met from its left or
        // lower slot. This pass refuses ready-match slots.
        foreach (var slot in candidates)
        {
            if (bigMatch.Contains(slot))
                continue;
            if (slot[Side.Right] is { } right && !bigMatch.Contains(right) && candidates.Contains(right))
                return (slot, right);
            if (slot[Side.Top] is { } top && bigMatch.Contains(top))
                continue;
            if (slot[Side.Top] is { } up && candidates.Contains(up))
                return (slot, up);
        }
        // Ready-match slots are accepted now, as a last resort for the pair.
        foreach (var slot in candidates)
        {
            if (slot[Side.Right] is { } right && candidates.Contains(right))
                return (slot, right);
            if (slot[Side.Top] is { } up && candidates.Contains(up))
                return (slot, up);
        }
        return null;
    }

    static Slot TakeAwayFromPartners(ItemID id, List<Slot> candidates, List<(Slot slot, ItemID id)> placed)
    {
        var stayAway = placed.Where(p => StartBoosterMixes.IsStrong(p.id, id)).Select(p => p.slot).ToList();
        // With no strong partner placed, the test holds for the first candidate. When every
        // candidate is too close, the first is used anyway, so the spacing is a preference and the
        // booster is still placed.
        var chosen =
            candidates.FirstOrDefault(c => stayAway.TrueForAll(s => s.position.FourSideDistanceTo(c.position) >= 2))
            ?? candidates[0];
        candidates.Remove(chosen);
        return chosen;
    }

    static Slot TakeRecord(List<(Slot slot, ItemID id)> placed, ItemID id)
    {
        // Removing the record lets a repeated id get its own slot: with X at s1 and s3, the first
        // call returns s1 and the second s3. An id without a record would throw.
        var index = placed.FindIndex(p => p.id == id);
        var slot = placed[index].slot;
        placed.RemoveAt(index);
        return slot;
    }

    /// <summary>The box flies its boosters in; a scene without the box puts them down at once.</summary>
    static void ShowBox(List<ItemID> boosters, List<Slot> boxSlots, int level)
    {
        if (PowerupBoxCtrl.Instance is { } box)
        {
            box.StartShow(boosters, boxSlots, level);
            return;
        }
        // Slots and boosters match by index, as both lists follow the box's booster order.
        for (var i = 0; i < boxSlots.Count; i++)
            PlaceNow(boxSlots[i], boosters[i]);
    }

    internal static void PlaceNow(Slot slot, ItemID id)
    {
        // A missing template is reported and leaves this slot as it was, while the caller carries
        // on with the remaining boosters.
        if (Content.Instance?.GetTemplate<ISlotContent>(id) is not { } template)
        {
            ErrorReport.Raise($"BoosterAssistant RunStartBooster: no template for {id}");
            return;
        }
        var made = FieldAssistant.Add(
            template,
            slot,
            ItemColor.Unknown,
            false,
            null,
            Side.Top,
            CrossDirection.Random,
            false
        );
        made?.SetMask(E_SortingState.InMap);
    }
}
