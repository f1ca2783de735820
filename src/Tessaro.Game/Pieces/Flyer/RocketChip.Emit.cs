using Tessaro.Pieces.Specials;

namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChip
{
    /// <summary>Places a new bomb made from a template at a slot and sets it off there.</summary>
    public void EmitBomb(Slot slot, ISlotContent bombReference, CrossDirection direction, ItemID spreadItemID)
    {
        FlyerSpawn.PlayAt(destroyingEffect, slot.Owner.Position);
        PlaySound("Destroy");
        slot.CheckSpreadModifier(
            HitContext.Spawn(HitReason.Unknown, ItemID.None, ItemColor.Unknown, spreadItemID, false)
        );
        var bomb = FlyerSpawn.Emit(bombReference);
        bomb.spreadItemID = spreadItemID;
        bomb.Owner.Position = slot.Owner.Position;
        Attach(bomb, slot);
        MarkCarried(bomb, direction);
        if (!bomb.destroying)
        {
            bomb.SetSortingLayer(E_SortingState.ChipsFront);
            bomb.Hit(null, false);
        }
        FlyerTargets.RemoveTarget(slot);
    }

    /// <summary>
    /// Takes the slot when it is free. A chip already resting there stays: taking its place would unlink it, and
    /// it would linger unhit and uncounted. The bomb then only knows its slot, and its blast hits the resident.
    /// </summary>
    private static void Attach(ISlotContent bomb, Slot slot)
    {
        if (bomb is IChip chip && slot.chip is null)
            slot.chip = chip;
        else
            bomb.slot = slot;
    }

    private static void MarkCarried(ISlotContent bomb, CrossDirection direction)
    {
        switch (bomb)
        {
            case CrossGrayBomb rocket:
                rocket.Init(direction);
                rocket.MixFlyer = true;
                break;
            case GrayBomb area:
                area.MixFlyer = true;
                break;
        }
    }
}
