namespace Tessaro.Board;

// Spreading modifiers: which one a passing hit carries, where it may be laid, and the groups equal ones form.
public sealed partial class Slot
{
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
}
