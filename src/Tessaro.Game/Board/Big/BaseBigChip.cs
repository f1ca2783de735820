/*
 * Runs a chip that covers several slots and stands as long as its sub-items do. Setup refills
 * curItems from items and sets the chip's layers to their number. A match wears a sub-item through
 * OnHitSolution, and other reasons except a universal hit do so inside CanHitWithContext; both use
 * OnHitItem, and the chip takes the hit itself when a sub-item is destroyed. Repeated contexts are
 * refused through the hit contexts remembered on the chip, which Wear adds to.
 */
using System.Collections;
using Tessaro.Levels;

namespace Tessaro.Board;

/// <summary>A multi-slot chip worn down one sub-item at a time; a universal hit takes a layer without a sub-item.</summary>
public class BaseBigChip : IBigChip
{
    public List<BaseContent> items = [];
    public List<BaseContent> curItems = [];
    public bool breakFromLast;
    public BaseContent? lastHitItem;

    public virtual List<BaseContent>? GetItems() => items;

    public virtual List<BaseContent>? GetCurItems() => curItems;

    public virtual BaseContent? GetHitItem(Func<BaseContent, bool> predicate) =>
        SubItems.Pick(curItems, breakFromLast, predicate);

    public virtual void OnValidate() => SubItems.Own(items, this);

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        // curItems must be full again before it is counted; a reused chip would otherwise get too
        // few layers.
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
        // The clear-and-copy leaves items untouched, so wear on curItems never shortens the list
        // the next life starts from.
        SubItems.Restore(items, curItems);
        lastHitItem = null;
    }

    /// <summary>
    /// The first _layer standing sub-items get their full layers, one for each layer object and at
    /// least one; a larger number than are standing is cut to the list's length.
    /// </summary>
    public override void SetupLayer(int _layer) => SubItems.SetupOwnerLayers(this, curItems, _layer);

    public override bool hitByNearMatch() => curItems.Any(i => i.hitByNearMatch);

    public override bool hitByNearMatchColor() => curItems.Any(i => i.hitByNearMatchColor);

    public override bool hitByBomb() => curItems.Any(i => i.hitByBomb);

    public override bool hitByMatchAtPos() => curItems.Any(i => i.hitByMatchAtPos);

    /// <summary>
    /// With no sub-item hit yet, as after a universal hit on a fresh chip, the reward falls back to
    /// the chip's score times a factor, where being an ingredient counts only if no other hit kind
    /// gave one.
    /// </summary>
    public override int destroyLayerReward =>
        SubItems.LayerReward(this, lastHitItem, byColorAtPos: false, byIngredient: true);

    public override List<Slot> MatchNearSlots() => hitByNearMatch() ? [.. nearSlots] : [];

    /// <summary>
    /// Each neighbouring slot gets its own list with the colours of all standing sub-items, repeats
    /// included: two red ones give red twice.
    /// </summary>
    public override Dictionary<Slot, List<ItemColor>> MatchNearColorSlots() =>
        hitByNearMatchColor() ? SubItems.BesideColors(nearSlots, curItems) : [];

    public override List<Slot> BombDestroySlots() => hitByBomb() ? BigObjectHelper.ShapeSlots(this) : [];

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        if (GetHitItem(_ => true) is not { } item)
            return 0;
        var random = crossDirection == CrossDirection.Random && !mixBomb;
        // With four items and a last one worth 100, a random cross without a mixed bomb gives 400
        // and other checks 150. While two or more stand, the item's points pass unchanged.
        var b = curItems.Count == 1 ? (random ? items.Count : 1.5) : 1;
        return (int)(b * item.GetPoint(checkSlot, mixBomb, crossDirection));
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext) =>
        SubItems.OnMatchBeside(this, nearSlots, hitPos, hitContext, OnHitItem);

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (hitContext is null || !CanHit())
            return false;
        // Both reasons pass before the remembered contexts are looked at, and neither wears a
        // sub-item here; for a match, OnHitSolution does that.
        if (hitContext.reason is HitReason.Matching or HitReason.Universal)
            return true;
        if (HitContext.Contain(hittedContext, hittedContextCount, hitContext))
            return false;
        // A true result means a sub-item was destroyed by this very call, so calling it as a plain
        // test would cost a layer.
        return SubItems.NextAccepting(this, hitContext, ignoreLayer) is { } hitItem && OnHitItem(hitItem, hitContext);
    }

    /// <summary>Takes one layer of a sub-item; true when the sub-item was destroyed.</summary>
    public bool OnHitItem(BaseContent hitItem, HitContext hitContext)
    {
        lastHitItem = hitItem;
        return SubItems.Wear(this, curItems, hitItem, hitContext);
    }

    /// <summary>
    /// base.DoHit runs first, as an argument, so ShieldBeneath sees the destroying state this hit
    /// has led to.
    /// </summary>
    public override bool DoHit(HitContext? hitContext, bool ignoreLayer) =>
        SubItems.ShieldBeneath(this, base.DoHit(hitContext, ignoreLayer), hitContext, ignoreLayer);

    public override IEnumerator Destroying() => SubItems.DestroyingWith(curItems, base.Destroying);
}
