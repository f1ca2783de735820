/*
 * Keeps the parts of a modifier that covers several slots and answers questions about single
 * slots. items is the full set and curItems the standing ones; setup restores curItems, then gives
 * each part its full layers. The layer count is not stored but read from curItems, so removing a
 * part is what lowers it. Points and flyer targets are found through the part whose slotInMap is
 * the slot asked about.
 */
using System.Collections;
using Tessaro.Levels;

namespace Tessaro.Board;

/// <summary>
/// A multi-slot modifier whose parts are each tied to one cell: one event can take a layer from several parts, and
/// the modifier leaves with its last part.
/// </summary>
public partial class BaseBigModifier : IBigModifier
{
    /// <summary>
    /// GetPoint returns this for a slot without a standing part, below the 0 it returns for a slot
    /// with one.
    /// </summary>
    public const int NoPartPoint = -10;

    public List<BaseContent> items = [];
    public List<BaseContent> curItems = [];
    public bool breakFromLast;
    public BaseContent? lastHitItem;

    public override int layer
    {
        get => curItems.Count;
        // Assignments are dropped, so code that sets or lowers layer on the modifier has no
        // effect; only curItems counts.
        set { }
    }

    public virtual List<BaseContent>? GetItems() => items;

    public virtual List<BaseContent>? GetCurItems() => curItems;

    /// <summary>
    /// Parts need their content set: BaseBigModifierContent refuses every hit while it is null.
    /// </summary>
    public virtual void OnValidate() => SubItems.Own(items, this);

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        Restore();
        base.OnSetupByContentInfo(target, info);
        SetupLayer(curItems.Count);
    }

    public override void OnSetup(Slot target, bool generateSlot)
    {
        Restore();
        base.OnSetup(target, generateSlot);
        SetupLayer(curItems.Count);
    }

    private void Restore()
    {
        SubItems.Restore(items, curItems);
        lastHitItem = null;
    }

    /// <summary>
    /// All standing parts get full layers whatever _layer is; the argument only sets MaxLayer and
    /// is passed to OnChangeLayer.
    /// </summary>
    public override void SetupLayer(int _layer) => SubItems.SetupModifierLayers(this, curItems, _layer);

    private BaseContent? PartOn(Slot? s)
    {
        for (var i = curItems.Count - 1; i >= 0; i--)
        {
            // The null test keeps a missing slot from matching a part that has no slot itself. If
            // two parts share a slot, the one later in the list is found.
            if (s is not null && ReferenceEquals(curItems[i].slotInMap, s))
                return curItems[i];
        }
        return null;
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        PartOn(checkSlot) is null ? NoPartPoint : 0;

    /// <summary>
    /// Counts the layers of the one part on that slot, not of the modifier: a part with 2 layers
    /// gives 2, an empty slot 0.
    /// </summary>
    public override int FlyerTargetMax(Slot s) => PartOn(s)?.layer ?? 0;

    public override bool hitByNearMatch() => curItems.Any(i => i.hitByNearMatch);

    public override bool hitByNearMatchColor() => curItems.Any(i => i.hitByNearMatchColor);

    public override bool hitByBomb() => curItems.Any(i => i.hitByBomb);

    public override bool hitByMatchAtPos() => curItems.Any(i => i.hitByMatchAtPos);

    public override bool hitByMatchColorAtPos() => curItems.Any(i => i.hitByMatchColorAtPos);

    public override int destroyLayerReward =>
        SubItems.LayerReward(this, lastHitItem, byColorAtPos: true, byIngredient: false);

    public override IEnumerator Destroying() => SubItems.DestroyingWith(curItems, base.Destroying);
}
