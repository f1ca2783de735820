using Tessaro.Services.Haptics;

namespace Tessaro.Pieces.Specials;

/// <summary>Steps the special chips share: the bare self-hit, spread ids, locked hits and the board simulations.</summary>
public static class SpecialShots
{
    /// <summary>Sets a special off by hitting its own slot with a context that hits everything but ingredients.</summary>
    public static void Explode(ISlotContent special)
    {
        if (!special.hasSlot)
            return;
        var context = HitContext.Spawn(HitReason.Universal, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        special.slot!.Hit(context, false, false, 1f);
    }

    /// <summary>The special's own spread item, or else the spread modifier of the slot it stands on.</summary>
    public static ItemID SpreadId(ISlotContent special, Slot? slot)
    {
        if (special.spreadItemID != ItemID.None || slot is null)
            return special.spreadItemID;
        return slot.SpreadModifierID(false);
    }

    /// <summary>Takes the gravity lock of a slot for a content, once, so that it is released when the content dies.</summary>
    public static void Lock(ISlotContent owner, Slot slot)
    {
        if (owner.gravityLockSlots.Contains(slot))
            return;
        owner.gravityLockSlots.Add(slot);
        slot.gravityLock = true;
    }

    /// <summary>The medium pulse of a blast.</summary>
    public static void MediumPulse() => VibrateManager.HapticMedium();

    /// <summary>
    /// Adds a slot to a simulated clear unless its top content is missing or already counted; a big block or big
    /// modifier whose next sub-item blocks further contexts is counted once for all its cells.
    /// </summary>
    public static void AddSimulated(Slot slot, List<Slot> result, HashSet<ISlotContent> absorbed)
    {
        var top = slot.GetTopContent();
        if (top is null || absorbed.Contains(top))
            return;
        if (top is BaseBigBlock or BaseBigModifier && top.bigObject?.GetHitItem(_ => true) is { blockHitContext: true })
            absorbed.Add(top);
        if (top is Covers.RollCurtain curtain)
            absorbed.UnionWith((curtain.root ?? curtain).group.Append(curtain));
        result.Add(slot);
    }

    /// <summary>The distinct entries of a simulated clear, in order.</summary>
    public static List<Slot> Distinct(List<Slot> slots) => [.. slots.Distinct()];
}
