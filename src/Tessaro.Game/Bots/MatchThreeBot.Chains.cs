using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const int FlyerNearReach = 1;

    /// <summary>
    /// The slots that a special chip fired at <paramref name="activePos"/> clears, with every special chip it sets off;
    /// a slot reached twice is listed twice.
    /// </summary>
    public List<Slot> BombDestroyChainSlots(
        ISlotContent slotContent,
        Slot activePos,
        List<IBomb> destroyedBombs,
        List<Slot> destroyByFlyer
    )
    {
        var all = new List<Slot>();
        BombDestroyChainRecursive(slotContent, activePos, all, destroyedBombs, destroyByFlyer);
        return all;
    }

    private void BombDestroyChainRecursive(
        ISlotContent? content,
        Slot activePos,
        List<Slot> allSlots,
        List<IBomb> destroyedBombs,
        List<Slot> destroyByFlyer
    )
    {
        // Each special chip goes off once per chain, which also ends a chain that leads back to one already fired.
        if (content is not IBomb bomb || destroyedBombs.Contains(bomb))
            return;
        destroyedBombs.Add(bomb);
        if (bomb is not IBombShot shot)
            return;
        var hit = SimulatedBlast(shot, activePos, DirectionOf(content));
        if (content is RocketChip && FirstBeyondReach(hit, activePos) is { } far)
            destroyByFlyer.Add(far);
        var fresh = FreshSlots(hit, allSlots);
        allSlots.AddRange(hit);
        foreach (var slot in fresh)
            BombDestroyChainRecursive(slot.chip, slot, allSlots, destroyedBombs, destroyByFlyer);
    }

    /// <summary>
    /// What a special fired at <paramref name="activePos"/> clears by itself. A lone flyer's targets are weighed once
    /// for each spread while the board rests, and its target is drawn from them every time, as firing it draws.
    /// </summary>
    private List<Slot> SimulatedBlast(IBombShot shot, Slot activePos, CrossDirection direction)
    {
        if (shot is not RocketChip)
            return shot.GetDestroySlotSimulate(activePos, direction);
        return RocketChip.SimulatedHit(activePos, FlyerTargetsAt(activePos));
    }

    /// <summary>A lone flyer's weighed targets for the spread of the slot, weighed once for each resting board.</summary>
    private OrderedDictionary<Slot, int> FlyerTargetsAt(Slot at)
    {
        var board = rule?.matchDate ?? NoBoard;
        if (board != flyerTargetsBoard)
        {
            flyerTargets.Clear();
            flyerTargetsBoard = board;
        }
        var spread = at.SpreadModifierID(false);
        if (!flyerTargets.TryGetValue(spread, out var candidates))
            flyerTargets[spread] = candidates = RocketChip.SimulatedTargets(spread);
        return candidates;
    }

    /// <summary>
    /// Weighs a lone flyer's targets for the slot ahead of valuing a flyer fired there, when this board's are not
    /// weighed yet, and says whether it did: the weighing scores the whole board, as dear as a prediction, so valuing
    /// in steps gives it a step of its own. It is the weighing the firing would make first, so nothing is drawn in
    /// another order.
    /// </summary>
    private bool WeighsFlyerTargetsFirst(IBomb bomb, Slot at)
    {
        var weighed =
            (rule?.matchDate ?? NoBoard) == flyerTargetsBoard && flyerTargets.ContainsKey(at.SpreadModifierID(false));
        if (bomb is not RocketChip || weighed)
            return false;
        FlyerTargetsAt(at);
        return true;
    }

    /// <summary>The first slot of a hit farther from where the chip went off than its flyer's near reach.</summary>
    // A loop in place of a query, whose closure over the firing slot each link of every chain made.
    private static Slot? FirstBeyondReach(List<Slot> hit, Slot activePos)
    {
        foreach (var slot in hit)
        {
            if (slot.position.FourSideDistanceTo(activePos.position) > FlyerNearReach)
                return slot;
        }
        return null;
    }

    /// <summary>The slots of a hit not reached before, each once, in the hit's order.</summary>
    // A loop in place of a query: the valuing follows every chain of every candidate move.
    private static List<Slot> FreshSlots(List<Slot> hit, List<Slot> reached)
    {
        var fresh = new List<Slot>();
        foreach (var slot in hit)
        {
            if (!reached.Contains(slot) && !fresh.Contains(slot))
                fresh.Add(slot);
        }
        return fresh;
    }

    private static CrossDirection DirectionOf(ISlotContent content) =>
        content is CrossGrayBomb rocket ? rocket.direction : CrossDirection.Random;

    /// <summary>Where the move's special chip goes off: its own slot for a tap, the other slot for a swap.</summary>
    private static Slot ActiveBoosterSlot(MatchThreeSwapRule.Move move) =>
        Slot.allActive[move.activeBoosterPos] ?? move.booster?.slot ?? Slot.allActive[move.from]!;

    private static bool IsKind(ISlotContent content, ItemID kind) => content.itemID == kind;
}
