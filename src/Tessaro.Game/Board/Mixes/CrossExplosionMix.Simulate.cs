/*
 * Predicts which slots the cross mix reaches, without firing anything. It steps outwards from the
 * mix slot along each open side until that side leaves the active area, and adds the neighbouring
 * lanes when offset is above zero. Count filters each slot through BlockHitContextContent, so a
 * large object is not listed again for the same lane.
 */
using Tessaro.Rules;

namespace Tessaro.Board;

public partial class CrossExplosionMix
{
    private const int TurnSteps = 2;

    /// <summary>The slots the rockets would reach; an object that takes one hit per context counts once per line.</summary>
    public override List<Slot> MixDestroySlotsSimulate(IChip firstChip, IChip secondChip, Slot chipMixSlot)
    {
        var open = new HashSet<Side>(Sides());
        // The mix slot is added here because the walk starts one step away from it.
        var result = new List<Slot?> { chipMixSlot };
        var centreLine = new List<ISlotContent>();
        var firstSide = new List<ISlotContent>();
        var secondSide = new List<ISlotContent>();
        var activeArea = SessionInfo.current?.activeArea;
        for (var i = 1; open.Count > 0; i++)
        {
            foreach (var side in MyUtils.allSides)
            {
                if (!open.Contains(side))
                    continue;
                var p = chipMixSlot.position + MyUtils.ToInt2(side) * i;
                // Without an active area every side closes on the first pass, and only the mix
                // slot is returned. A missing slot inside the area does not stop the arm.
                if (activeArea is null || !activeArea.IsItInclude(p))
                {
                    open.Remove(side);
                    continue;
                }
                Count(Slot.all[p], centreLine, result);
                // The lanes lie beside the arm, one on each hand. Arms overlap near the centre, so
                // with offset 1 a diagonal neighbour can be listed twice, once for the row and
                // once for the column.
                for (var k = 1; k <= offset; k++)
                {
                    Count(Slot.all[p + MyUtils.ToInt2(MyUtils.RotateSide(side, -TurnSteps)) * k], firstSide, result);
                    Count(Slot.all[p + MyUtils.ToInt2(MyUtils.RotateSide(side, TurnSteps)) * k], secondSide, result);
                }
            }
        }
        return result.Where(s => s is not null).Select(s => s!).ToList();
    }

    /// <summary>
    /// Adds a slot unless its blocking object is already in this lane's list. Each list is shared
    /// by all the arms, and ordinary contents are never remembered, so they can count again.
    /// </summary>
    private static void Count(Slot? slot, List<ISlotContent> counted, List<Slot?> result)
    {
        if (slot is null)
            return;
        var blocking = BlockHitContextContent(slot);
        if (blocking is not null && blocking.Any(counted.Contains))
            return;
        result.Add(slot);
        if (blocking is not null)
            counted.AddRange(blocking);
    }

    /// <summary>The contents that one hit context reaches only once, when the slot's top content is such an object.</summary>
    public static List<ISlotContent>? BlockHitContextContent(Slot slot)
    {
        var top = slot.GetTopContent();
        if (top is null)
            return null;
        // A big object blocks repeats only when its hit item has blockHitContext set; otherwise
        // each of its cells counts.
        if (top is IBigBlock or IBigModifier or IBigProtectModifier && top is IBigObject big)
            return big.GetHitItem(_ => true)?.blockHitContext == true ? [top] : null;
        // The whole curtain group is returned, so reaching one member blocks the others. An empty
        // group falls back to the curtain itself.
        if (top is Pieces.Covers.RollCurtain curtain)
            return [.. (curtain.root ?? curtain).group.DefaultIfEmpty(curtain)];
        return null;
    }
}
