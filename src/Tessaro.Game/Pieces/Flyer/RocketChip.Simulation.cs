using Tessaro.Pieces.Specials;

namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChip
{
    /// <summary>The slots a lone flyer set off here would clear: its cross and one weighted target that is not a bomb.</summary>
    public List<Slot> GetDestroySlotSimulate(Slot activeSlot, CrossDirection crossDirection) =>
        SimulatedHit(activeSlot, SimulatedTargets(activeSlot.SpreadModifierID(false)));

    /// <summary>
    /// The weighted targets a lone flyer would choose from, bombs left out: on a board at rest they depend only on
    /// the spread of the slot it goes off in, so one weighing serves every flyer fired there.
    /// </summary>
    public static OrderedDictionary<Slot, int> SimulatedTargets(ItemID spreadModifierID)
    {
        var scored = FlyerScoring.FindTargets(null, CrossDirection.Random, true, spreadModifierID, false, true);
        var candidates = new OrderedDictionary<Slot, int>();
        foreach (var (candidate, score) in scored)
        {
            if (!candidate.contents.Any(IsBombContent))
                candidates[candidate] = score;
        }
        return candidates;
    }

    /// <summary>
    /// What a lone flyer set off here clears among weighed targets: its cross and one target drawn by weight, as a
    /// live flyer draws its own, from the simulations' stream so that the prediction leaves the live game's alone.
    /// </summary>
    public static List<Slot> SimulatedHit(Slot activeSlot, OrderedDictionary<Slot, int> candidates)
    {
        var result = SimulatedCross(activeSlot);
        if (SimulationDraws.Weighted(candidates) is { } target)
            result.Add(target);
        return result;
    }

    /// <summary>The slots a flyer-led mix here would clear: the cross, then the flights' best targets and their blasts.</summary>
    public List<Slot> MixDestroySlotsSimulate(IChip firstChip, IChip secondChip, Slot chipMixSlot)
    {
        var result = SimulatedCross(chipMixSlot);
        var direction = secondChip is CrossGrayBomb rocket ? rocket.direction : CrossDirection.Random;
        var scored = FlyerScoring.FindTargets(
            secondChip,
            direction,
            true,
            chipMixSlot.SpreadModifierID(false),
            false,
            true
        );
        // A stable sort: equal scores keep the map's order.
        var ranked = scored.Where(e => !result.Contains(e.Key)).OrderByDescending(e => e.Value).Select(e => e.Key);
        var rest = ranked.ToList();
        if (rest.Count == 0)
            return result;
        if (secondChip.itemID == ItemID.Flyer)
        {
            for (var i = 0; i < rocketxRocketCount; i++)
                result.Add(i < rest.Count ? rest[i] : rest[0]);
            return result;
        }
        result.Add(rest[0]);
        if (secondChip is IBombShot carried)
            result.AddRange(carried.GetDestroySlotSimulate(rest[0], direction));
        return result;
    }

    /// <summary>How many slots a flyer set off here would spread jelly into: free neighbours, plus one for its target.</summary>
    public int SpreadJellySimulate(Slot activeSlot, CrossDirection crossDirection, bool hasJelly)
    {
        if (!activeSlot.isSpreadModifier && !hasJelly)
            return 0;
        var count = activeSlot.nearStraightSlot.Count(TakesJelly);
        if (Slot.allActive.Values.Any(s => s is not null && TakesJelly(s)))
            count++;
        return count;
    }

    private static List<Slot> SimulatedCross(Slot center) => [.. center.nearStraightSlot, center];

    private static bool TakesJelly(Slot s) => !s.isSpreadModifier && s.block is null;

    private static bool IsBombContent(ISlotContent content) => content.isBomb || content is IBombShot;
}
