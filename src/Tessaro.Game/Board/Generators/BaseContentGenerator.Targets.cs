/*
 * Finds the slots a generator may aim at and clears leftover reservations. The Find methods filter
 * the active slots through IsChipOrEmptySlot or IsSmallSlot, and both begin with IsRefused, which
 * drops slots already in the stack. A slot must therefore be reserved before the next search, or
 * two items could pick it. BaseContentGeneratorStackCleaner unlocks and forgets whatever flights
 * have left behind.
 */
using Tessaro.Engine;

namespace Tessaro.Board;

public partial class BaseContentGenerator
{
    private static readonly WorldLocal<List<Slot>> reserved = new(() => []);

    /// <summary>Slots reserved by items in flight, shared by every generator; emptied once a turn.</summary>
    public static List<Slot> stack => reserved.Value;

    public static List<Slot> FindTargetsAllChip(bool inclueEmpty, bool NoSpawningBoosterSlot) =>
        Slot.allActive.Values.Where(s => IsChipOrEmptySlot(s, inclueEmpty, NoSpawningBoosterSlot, false)).ToList();

    /// <summary>
    /// Empty slots come back only when inclueEmpty is true; otherwise the result holds just slots
    /// with an untargeted SimpleChip.
    /// </summary>
    public static List<Slot> FindTargetsSimpleChipOrEmpty(bool inclueEmpty, bool NoSpawningBoosterSlot) =>
        Slot.allActive.Values.Where(s => IsChipOrEmptySlot(s, inclueEmpty, NoSpawningBoosterSlot, true)).ToList();

    public static List<Slot> FindTargetSmall(bool includeEmpty, bool NoSpawningBoosterSlot) =>
        Slot.allActive.Values.Where(s => IsSmallSlot(s, includeEmpty, NoSpawningBoosterSlot)).ToList();

    /// <summary>Roots whose every cell of the shape exists and can take a chip.</summary>
    public static List<Slot> FindTargetsForBig(IReadOnlyList<int2> shape, bool NoSpawningBoosterSlot) =>
        Slot
            .allActive.Values.Where(root =>
                shape.All(offset =>
                    Slot.allActive[root.position + offset] is { } cell
                    && IsChipOrEmptySlot(cell, true, NoSpawningBoosterSlot, true)
                )
            )
            .ToList();

    private static bool IsRefused(Slot x, bool NoSpawningBoosterSlot) =>
        (NoSpawningBoosterSlot && x.spawningBooster) || stack.Contains(x) || x.isProtectModifier;

    /// <summary>
    /// Content that is being destroyed and that nothing else targets counts as a slot about to be
    /// empty.
    /// </summary>
    private static bool IsFreeDestroying(ISlotContent? content) => content is { destroying: true, targeted: false };

    public static bool IsChipOrEmptySlot(Slot x, bool inclueEmpty, bool NoSpawningBoosterSlot, bool isSimpleChip)
    {
        if (IsRefused(x, NoSpawningBoosterSlot))
            return false;
        var incoming = x.tmpChip;
        var qualifies = incoming is not null && (!isSimpleChip || incoming is SimpleChip);
        if (qualifies && !incoming!.targeted)
            return true;
        if (!inclueEmpty)
            return false;
        if (incoming is null && x.block is null)
            return true;
        // Only the simple-chip search can pass here: in the other one, a chip that gets this far
        // is already targeted, which IsFreeDestroying rejects.
        if (incoming is not null && incoming is not IBomb && IsFreeDestroying(incoming))
            return true;
        return IsFreeDestroying(x.block);
    }

    public static bool IsSmallSlot(Slot x, bool inclueEmpty, bool NoSpawningBoosterSlot)
    {
        if (IsRefused(x, NoSpawningBoosterSlot))
            return false;
        var block = x.block;
        // The block is judged before the chip and regardless of inclueEmpty, so a small untargeted
        // block qualifies even in a search without empty slots.
        if (block is { targeted: false, isBig: false, isGroupContent: false, neverDestroy: false })
            return true;
        var incoming = x.tmpChip;
        if (incoming is null)
            return block is null ? inclueEmpty : inclueEmpty && IsFreeDestroying(block);
        if (!incoming.targeted && !incoming.isBig)
            return true;
        if (!inclueEmpty)
            return false;
        // A chip reaching this point is targeted or big, so in effect this admits a big,
        // untargeted chip that is being destroyed, unless it is a bomb.
        if (incoming is not IBomb && IsFreeDestroying(incoming))
            return true;
        return IsFreeDestroying(block);
    }
}

/// <summary>Once a turn, after the board settles, frees every slot still reserved by a flight.</summary>
public sealed class BaseContentGeneratorStackCleaner : Reaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Match;

    public override System.Collections.IEnumerator React()
    {
        // The locks are released before Clear because the loop finds the slots through the stack.
        // A flight still in the air copes with its entries being gone.
        foreach (var slot in BaseContentGenerator.stack)
            slot.gravityLock = false;
        BaseContentGenerator.stack.Clear();
        yield break;
    }
}
