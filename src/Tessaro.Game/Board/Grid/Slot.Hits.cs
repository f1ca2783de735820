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
        OnUnpress();
        if (HitProtectors(context, destroyAll))
            return;
        if (block is { destroying: false })
        {
            block.Hit(context, destroyAll);
            if (!destroyAll)
                return;
        }
        hitChip = null;
        hittedChip = false;
        if (hitTmpChip)
        {
            HitPassingChip(context, destroyAll, hitTmpChipDistance);
            if (!destroyAll)
            {
                HitLowModifiersAfterChip(context);
                return;
            }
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
            if (modifier.isProtectModifier && !modifier.canReaction && modifier.destroyOrder > content.destroyOrder)
                return false;
        }
        return true;
    }

    /// <summary>The kind of spread modifier a passing hit would pick up here.</summary>
    public ItemID SpreadModifierID(bool goalCheck)
    {
        if (!goalCheck && (block is not null || (chip is not null && !chip.isSimpleChip && !chip.isBomb)))
            return ItemID.None;
        if (isBlockSpreadModifier)
            return ItemID.None;
        return LastSpreadModifier()?.itemID ?? ItemID.None;
    }

    /// <summary>Whether a spread modifier may be created here.</summary>
    public bool CanSpreadModifier()
    {
        if (chip is not null ? !chip.isSimpleChip && !chip.isBomb : block is not null)
            return false;
        return !isProtectModifier && !isBlockSpreadModifier;
    }

    /// <summary>Lets a passing hit pick up the slot's spread modifier, or lay its own down here.</summary>
    public void CheckSpreadModifier(HitContext? context)
    {
        if (context is null)
            return;
        var spread = LastSpreadModifier();
        if (context.spreadAfterPassing && spread is not null && context.spreadModifierID == ItemID.None)
            context.spreadModifierID = spread.itemID;
        if (spread is not null)
            return;
        if (
            context.reason != HitReason.Universal
            && (
                !CanSpreadModifier()
                || HitContext.Contain(ignoreSpreadModifierContexts, ignoreSpreadModiferContextCount, context)
            )
        )
            return;
        if (context.spreadModifierID == ItemID.None)
            return;
        var template = Content.Instance?.GetTemplate<ISlotContent>(context.spreadModifierID);
        if (template is not null)
            FieldAssistant.Add(template, this, ItemColor.Unknown, false, null, Side.Top, CrossDirection.Random, false);
    }

    /// <summary>Remembers that a context must not spread a modifier into this slot; the 20th starts the memory afresh.</summary>
    public void AddIngoreSpreadModifierContext(HitContext? context)
    {
        if (
            context is null
            || HitContext.Contain(ignoreSpreadModifierContexts, ignoreSpreadModiferContextCount, context)
        )
            return;
        var i =
            ignoreSpreadModiferContextCount == MaxIngoreSpreadModifierContextIdx ? 0 : ignoreSpreadModiferContextCount;
        ignoreSpreadModifierContexts[i] = context;
        ignoreSpreadModiferContextCount = i + 1;
    }

    public void ResetIgnoreSpreadModifierContext() => ignoreSpreadModiferContextCount = 0;

    /// <summary>Splits a pool of modifiers into groups of equal modifiers that touch.</summary>
    public static void FindModifierMatchs<T>(List<T> pool, List<List<T>> result, MatchDirection direction)
        where T : ISlotModifier
    {
        while (pool.Count > 0)
        {
            var group = ModifierMatcher(new List<T>(), pool[0], direction);
            for (var i = pool.Count - 1; i >= 0; i--)
            {
                if (group.Contains(pool[i]))
                    pool.RemoveAt(i);
            }
            result.Add(group);
        }
    }

    /// <summary>Collects the group of <paramref name="first"/> depth-first into <paramref name="all"/>.</summary>
    public static List<T> ModifierMatcher<T>(List<T> all, T? first, MatchDirection direction)
        where T : ISlotModifier
    {
        if (first is null || all.Contains(first))
            return all;
        all.Add(first);
        if (first.slot is null)
            return all;
        foreach (var near in first.slot.Neighbours(direction))
        {
            if (near.GetModifier(first.itemID) is T next)
                ModifierMatcher(all, next, direction);
        }
        return all;
    }

    private List<Slot> Neighbours(MatchDirection direction) =>
        direction switch
        {
            MatchDirection.NearStraight => nearStraightSlot,
            MatchDirection.NearDoc => nearDocSlot,
            MatchDirection.NearNgang => nearNgangSlot,
            _ => nearSlot,
        };

    private ISlotModifier? LastSpreadModifier()
    {
        for (var i = modifiers.Count - 1; i >= 0; i--)
        {
            if (modifiers[i].isSpreadModifier)
                return modifiers[i];
        }
        return null;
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
        if (hitChip is null || (hitChip.ingredient && !hittedChip) || hitChip.isSimpleChip || hitChip.isBomb)
            HitLowModifiers(context, false);
    }

    private void OfferMatch(int2 at, HitContext context)
    {
        if (!isActiveSlot)
            return;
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
        if (protector is not null)
        {
            if (protector.isListenContentDestroy)
                protector.OnHitSolution(at, context);
            return;
        }
        if (block is { isListenContentDestroy: true, destroying: false })
        {
            block.OnHitSolution(at, context);
            return;
        }
        if (chip is not null)
        {
            if (chip is { isListenContentDestroy: true, isFalling: false, destroying: false })
                chip.OnHitSolution(at, context);
            if (chip is not null && !chip.isSimpleChip && !chip.isBomb)
                return;
        }
        for (var i = modifiers.Count - 1; i >= 0; i--)
        {
            if (modifiers[i].isListenContentDestroy)
                modifiers[i].OnHitSolution(at, context);
        }
    }

    private static float PlaneDistance(System.Numerics.Vector3 a, System.Numerics.Vector3 b)
    {
        var delta = a - b;
        return MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y);
    }
}
