/*
 * Puts a new content on the board during play, as a clone of a reference object. Add settles the
 * slot and clears the chip or block being displaced, then hands over to CreateNewContent, which
 * can also be called directly with a known slot. There the refusal tests come first, then the
 * clone is made, attached and set up, and OnCreateNewContent is raised last, when the clone is
 * complete. Either method may return null, so callers must check the result.
 */
using System.Numerics;

namespace Tessaro.Rules;

public sealed partial class FieldAssistant
{
    private const int RocketOrientationChance = 30;

    /// <summary>Places a clone of <paramref name="reference"/> into a slot, or a random suitable one; null when refused.</summary>
    public static ISlotContent? Add(
        ISlotContent reference,
        Slot? slot,
        ItemColor color,
        bool isHit,
        GContentMovePath? smartMovePath,
        Side direction,
        CrossDirection crossDirection,
        bool createByDisco
    )
    {
        slot ??= RandomSuitableSlot(reference);
        if (slot is null)
            return null;
        // Only a chip or block displaces another one; a modifier joins the occupant and leaves it
        // in place.
        if (IsChipOrBlock(reference) && slot.GetCurrentContent() is { } occupant && IsChipOrBlock(occupant))
        {
            if (isHit)
                occupant.Hit(null, false);
            else
                occupant.Hide(null);
        }
        var offset = Vector3.Zero;
        return CreateNewContent(
            reference,
            slot,
            offset,
            color,
            smartMovePath,
            false,
            direction,
            crossDirection,
            createByDisco
        );
    }

    private static bool IsChipOrBlock(ISlotContent content) => content is IChip or IBlock;

    private static Slot? RandomSuitableSlot(ISlotContent reference)
    {
        var slots = Slot.allActive.Values;
        // A chip or block goes only where a default chip stands without a block, a modifier only
        // where none of exactly its own type is present, and other contents into any active slot.
        List<Slot> candidates = reference switch
        {
            IChip or IBlock => [.. slots.Where(s => s.block is null && s.chip is IDefaultSlotContent)],
            ISlotModifier => [.. slots.Where(s => !s.modifiers.Any(m => m.GetType() == reference.GetType()))],
            _ => [.. slots],
        };
        return candidates.Count == 0 ? null : candidates.GetRandom();
    }

    /// <summary>Clones <paramref name="reference"/> into <paramref name="slot"/>; null in the refusal cases.</summary>
    public static ISlotContent? CreateNewContent(
        ISlotContent reference,
        Slot? slot,
        Vector3 offset,
        ItemColor color,
        GContentMovePath? smartMovePath,
        bool generateSlot,
        Side direction,
        CrossDirection crossDirection,
        bool createByDisco
    )
    {
        if (slot is null || Refuses(reference, slot))
            return null;
        // Read before HideSameKind and AttachContent change the slot, since the path comes from
        // the chip standing there now. A path passed in by the caller wins.
        smartMovePath ??= InheritedPlannedPath(reference, slot);
        HideSameKind(reference, slot);
        var clone = Content.Instance!.Emit(reference);
        clone.createByDisco = createByDisco;
        if (clone.itemID == ItemID.CrossGrayBomb)
            crossDirection = RocketDirection(slot, crossDirection);
        (clone as Pieces.Specials.CrossGrayBomb)?.Init(crossDirection);
        // The reference may itself be a clone, so the name comes from its original where it has
        // one; record lookups compare contents by this name.
        clone.Owner.Name = (reference.original ?? reference.Owner).Name;
        clone.Repaint(color);
        clone.Owner.SetParent(clone.canImpuls ? slot.impulsTf : slot.staticTf, keepWorld: false);
        clone.Owner.LocalPosition = offset;
        slot.AttachContent(clone, false);
        clone.OnSetup(slot, generateSlot);
        if (clone.isBomb)
            SafeInvokeUtil.SafeInvoke(Project.onCreateNewBooster, clone);
        if (clone is IBigObject big)
        {
            // Its direction picks its shape again at every fall, and a pooled one still faces the way of its last life.
            big.Direction = direction;
            big.BigSetup(slot, true, direction);
        }
        if (clone is IChip chip)
        {
            chip.smartMovePath = smartMovePath;
            chip.ChipSetUp(generateSlot);
        }
        clone.OnContentSpawn(true);
        SafeInvokeUtil.SafeInvoke(Project.OnCreateNewContent, clone);
        return clone;
    }

    /// <summary>
    /// During the replay of a plan a new special chip takes over the planned path of the chip it replaces, so the plan
    /// still knows where that cell's chip is to go.
    /// </summary>
    private static GContentMovePath? InheritedPlannedPath(ISlotContent reference, Slot slot)
    {
        if (!LevelRule.IsSmartGeneratorReplay || reference.isSimpleChip)
            return null;
        return slot.chip?.smartMovePath is { path.Count: > 0 } planned ? planned.Clone() : null;
    }

    private static bool Refuses(ISlotContent reference, Slot slot)
    {
        if (reference.isModifier && slot.contents.Any(c => !c.canContainModifier))
            return true;
        // A following modifier needs a block, or a chip that has no follower yet and is not being
        // destroyed. A slot with a block and no chip passes this test; an empty slot does not.
        if (reference.isFollowContentModifier && slot.block is null && !HasChipToFollow(slot))
            return true;
        return slot.contents.Any(c => c.itemID == reference.itemID && c.isSpreadModifier);
    }

    private static bool HasChipToFollow(Slot slot) => slot.chip is { followModifier: null, destroying: false };

    private static void HideSameKind(ISlotContent reference, Slot slot)
    {
        // ToList takes a snapshot, so a Hide that removes its content from slot.contents cannot
        // upset the loop.
        foreach (var content in slot.contents.Where(c => c.itemID == reference.itemID).ToList())
            content.Hide(null);
    }

    // Now and then a random rocket points along the line with more to clear.
    private static CrossDirection RocketDirection(Slot slot, CrossDirection requested)
    {
        // Drawn before the request is looked at, so each call uses one number whatever it asks
        // for. Draws below 30 let a Random request go on to the counts; the rest keep it.
        var draw = EngineRandom.Range(0, 100);
        if (requested != CrossDirection.Random || draw >= RocketOrientationChance)
            return requested;
        var column = Slot.allActive.Values.Count(s => s.x == slot.x && IsObstacle(s));
        var row = Slot.allActive.Values.Count(s => s.y == slot.y && IsObstacle(s));
        // The rocket's own slot is in both counts and cannot tip the balance. Four in the column
        // against two in the row gives Doc, two against four gives Ngang, and a tie leaves Random.
        if (column == row)
            return requested;
        return column > row ? CrossDirection.Doc : CrossDirection.Ngang;
    }

    /// <summary>
    /// The negated pattern also holds for null, so a slot with no current content is counted too.
    /// </summary>
    private static bool IsObstacle(Slot slot) =>
        slot.GetCurrentContent() is not ({ isSimpleChip: true } or { isBomb: true });
}
