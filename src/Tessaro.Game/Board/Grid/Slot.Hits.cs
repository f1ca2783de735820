/*
 * Passes hits and match notices down through a slot's layers. Hit tries protecting modifiers,
 * block, chip and the remaining modifiers in that order, and a protector or block ends it unless
 * destroyAll is set. OnHitSolution offers a match to its cells and their neighbours through
 * OfferMatch, which goes through the layers in the same order but reaches only contents that
 * listen. hitChip and hittedChip carry the result of the chip step into the decision whether the
 * modifiers below are hit, so they have to be reset before that step.
 */
namespace Tessaro.Board;

public sealed partial class Slot
{
    /// <summary>Which neighbour list a grouping walks.</summary>
    public enum MatchDirection
    {
        Near = 0,
        NearStraight = 1,
        NearDoc = 2,
        NearNgang = 3,
    }

    /// <summary>The chip chosen by the last <see cref="Hit"/>, and whether it took the hit.</summary>
    public IChip? hitChip;
    public bool hittedChip;
    public readonly HitContext?[] ignoreSpreadModifierContexts = new HitContext?[MaxIngoreSpreadModifierContextIdx + 1];
    public int ignoreSpreadModiferContextCount;

    /// <summary>
    /// Hits the slot's contents from the top: protecting modifiers, the block, the chip (resting or passing), then
    /// the other modifiers. <paramref name="destroyAll"/> clears every content at once.
    /// </summary>
    public void Hit(HitContext? context, bool hitTmpChip, bool destroyAll, float hitTmpChipDistance)
    {
        if (!isActiveSlot)
            return;
        if (context is not null)
            context.hitPos = position;
        // Sent before anything is hit, so a pressed content gets its release before the hit can
        // destroy it.
        OnUnpress();
        // With destroyAll the protectors are hit and the result is still false, so the hit carries
        // on to the layers below.
        if (HitProtectors(context, destroyAll))
            return;
        if (block is { destroying: false })
        {
            block.Hit(context, destroyAll);
            if (!destroyAll)
                return;
        }
        // Reached only when neither a protector nor the block ended the hit; until then both
        // fields keep the values of an earlier one.
        hitChip = null;
        hittedChip = false;
        if (hitTmpChip)
        {
            HitPassingChip(context, destroyAll, hitTmpChipDistance);
            // Without destroyAll the resting chip is not tried as a substitute. If no passing chip
            // is near enough, hitChip stays null and the hit goes on to the modifiers.
            if (!destroyAll)
            {
                HitLowModifiersAfterChip(context);
                return;
            }
            // Returning here keeps a chip that is both passing and resting from being hit twice.
            if (hittedChip)
            {
                HitLowModifiers(context, true);
                return;
            }
        }
        if (chip is { destroying: false } resting)
            HitChip(resting, context, destroyAll);
        if (destroyAll)
            HitLowModifiers(context, true);
        else
            HitLowModifiersAfterChip(context);
    }

    /// <summary>Hits the unprotecting modifiers: the highest one alone, or all of them with <paramref name="destroyAll"/>.</summary>
    public void HitLowModifiers(HitContext? context, bool destroyAll)
    {
        CheckSpreadModifier(context);
        ISlotModifier? chosen = null;
        // Walking from the end with a strict comparison lets the last added win among equals: for
        // orders 2, 5, 5 the third entry is chosen. With destroyAll nothing is chosen, so the call
        // after the loop is skipped. The backward walk also tolerates a modifier that removes
        // itself when hit.
        for (var i = modifiers.Count - 1; i >= 0; i--)
        {
            var modifier = modifiers[i];
            if (modifier.isProtectModifier || modifier.destroying)
                continue;
            if (destroyAll)
                modifier.Hit(context, true);
            else if (chosen is null || modifier.destroyOrder > chosen.destroyOrder)
                chosen = modifier;
        }
        chosen?.Hit(context, false);
    }

    /// <summary>Offers one match to the listening contents of its cells and their straight neighbours.</summary>
    public static void OnHitSolution(List<Slot> slots, HitContext context)
    {
        foreach (var cell in slots)
        {
            cell.OfferMatch(cell.position, context);
            foreach (var near in cell.nearStraightSlot)
            {
                // Cells of the match are skipped because they get their own offer. A neighbour
                // beside two matched cells is offered the match twice, once with each cell's
                // position.
                if (!slots.Contains(near))
                    near.OfferMatch(cell.position, context);
            }
        }
    }

    /// <summary>False when a protecting modifier that cannot react stands above the content.</summary>
    public bool CanReaction(ISlotContent content)
    {
        foreach (var modifier in modifiers)
        {
            // The comparison is strict, so a protector with the same destroyOrder as the content
            // does not stop it.
            if (modifier.isProtectModifier && !modifier.canReaction && modifier.destroyOrder > content.destroyOrder)
                return false;
        }
        return true;
    }

    /// <summary>True when a protector took the hit and nothing under it may be hit.</summary>
    private bool HitProtectors(HitContext? context, bool destroyAll)
    {
        ISlotModifier? chosen = null;
        for (var i = modifiers.Count - 1; i >= 0; i--)
        {
            var modifier = modifiers[i];
            if (!modifier.isProtectModifier || modifier.destroying)
                continue;
            if (destroyAll)
                modifier.Hit(context, true);
            else if (chosen is null || modifier.destroyOrder > chosen.destroyOrder)
                chosen = modifier;
        }
        // Null means that no live protector was found or that destroyAll has already hit them; in
        // both cases Hit goes on.
        if (chosen is null)
            return false;
        chosen.Hit(context, false);
        return true;
    }

    private void HitPassingChip(HitContext? context, bool destroyAll, float hitTmpChipDistance)
    {
        if (tmpChip is not { destroying: false } passing)
            return;
        var distance =
            passing.isBig && passing is IBigObject big
                ? BigObjectHelper.Distance(big, passing.Owner.Position, Owner.Position)
                : PlaneDistance(passing.Owner.Position, Owner.Position);
        // The limit is inclusive: a chip exactly at hitTmpChipDistance is still hit.
        if (distance <= hitTmpChipDistance)
            HitChip(passing, context, destroyAll);
    }

    private void HitChip(IChip target, HitContext? context, bool destroyAll)
    {
        if (target.isBomb)
            CheckSpreadModifier(context);
        hitChip = target;
        hittedChip |= target.Hit(context, destroyAll);
    }

    // A chosen special chip (neither plain nor bomb) shields the modifiers under it.
    private void HitLowModifiersAfterChip(HitContext? context)
    {
        // A null hitChip means that no chip stood in the way. An ingredient lets the hit through
        // when its own Hit returned false; once it has taken the hit, it shields the modifiers
        // unless it is also a simple chip or a bomb.
        if (hitChip is null || (hitChip.ingredient && !hittedChip) || hitChip.isSimpleChip || hitChip.isBomb)
            HitLowModifiers(context, false);
    }

    private void OfferMatch(int2 at, HitContext context)
    {
        if (!isActiveSlot)
            return;
        // The context is shared by all offers of a match, so the position is written anew each
        // time. For a neighbour it is the matched cell's position and not the neighbour's own.
        context.hitPos = at;
        ISlotModifier? protector = null;
        for (var i = modifiers.Count - 1; i >= 0; i--)
        {
            var modifier = modifiers[i];
            if (
                modifier.isProtectModifier
                && !modifier.destroying
                && (protector is null || modifier.destroyOrder > protector.destroyOrder)
            )
                protector = modifier;
        }
        // A protector ends the offer even when it does not listen, so nothing beneath it learns of
        // the match.
        if (protector is not null)
        {
            if (protector.isListenContentDestroy)
                protector.OnHitSolution(at, context);
            return;
        }
        // A block that does not listen lets the offer go on to the chip.
        if (block is { isListenContentDestroy: true, destroying: false })
        {
            block.OnHitSolution(at, context);
            return;
        }
        if (chip is not null)
        {
            if (chip is { isListenContentDestroy: true, isFalling: false, destroying: false })
                chip.OnHitSolution(at, context);
            // The chip is read again because its OnHitSolution may have emptied the slot. If it is
            // gone, the modifiers still hear of the match; a special chip that remains ends the
            // offer.
            if (chip is not null && !chip.isSimpleChip && !chip.isBomb)
                return;
        }
        for (var i = modifiers.Count - 1; i >= 0; i--)
        {
            if (modifiers[i].isListenContentDestroy)
                modifiers[i].OnHitSolution(at, context);
        }
    }

    /// <summary>
    /// Depth is left out, so only the distance across the board plane counts.
    /// </summary>
    private static float PlaneDistance(System.Numerics.Vector3 a, System.Numerics.Vector3 b)
    {
        var delta = a - b;
        return MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y);
    }
}
