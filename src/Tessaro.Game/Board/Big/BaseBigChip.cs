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

    public virtual void OnValidate()
    {
        foreach (var item in items)
            item.content = this;
    }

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

    public override void SetupLayer(int _layer)
    {
        MaxLayer = _layer;
        layer = _layer;
        SubItems.SetupLayers(curItems, _layer);
        OnChangeLayer(_layer, false);
    }

    public override bool hitByNearMatch() => curItems.Any(i => i.hitByNearMatch);

    public override bool hitByNearMatchColor() => curItems.Any(i => i.hitByNearMatchColor);

    public override bool hitByBomb() => curItems.Any(i => i.hitByBomb);

    public override bool hitByMatchAtPos() => curItems.Any(i => i.hitByMatchAtPos);

    public override int destroyLayerReward =>
        lastHitItem?.destroyLayerReward
        ?? score
            * SubItems.RewardFactor(
                hitByBomb(),
                hitByNearMatch() || ingredient,
                hitByNearMatchColor(),
                hitByMatchAtPos(),
                false
            );

    public override List<Slot> MatchNearSlots() => hitByNearMatch() ? [.. nearSlots] : [];

    public override Dictionary<Slot, List<ItemColor>> MatchNearColorSlots() =>
        hitByNearMatchColor() ? nearSlots.ToDictionary(s => s, _ => curItems.Select(i => i.color).ToList()) : [];

    public override List<Slot> BombDestroySlots()
    {
        if (!hitByBomb() || footprint.root is not { } root)
            return [];
        return Shape(Direction).Select(offset => Slot.allActive[root.position + offset]).OfType<Slot>().ToList();
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        if (GetHitItem(_ => true) is not { } item)
            return 0;
        var random = crossDirection == CrossDirection.Random && !mixBomb;
        var b = curItems.Count == 1 ? (random ? items.Count : 1.5) : 1;
        return (int)(b * item.GetPoint(checkSlot, mixBomb, crossDirection));
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (HitContext.Contain(hittedContext, hittedContextCount, hitContext))
            return;
        if (!nearSlots.Any(s => ReferenceEquals(s.position, hitPos)))
            return;
        var hitItem = GetHitItem(i => i.CanHitWithContext(hitContext, false));
        if (hitItem is not null && OnHitItem(hitItem, hitContext))
            Hit(hitContext, false);
    }

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (hitContext is null || !CanHit())
            return false;
        if (hitContext.reason is HitReason.Matching or HitReason.Universal)
            return true;
        if (HitContext.Contain(hittedContext, hittedContextCount, hitContext))
            return false;
        var hitItem = GetHitItem(i => i.CanHitWithContext(hitContext, ignoreLayer));
        return hitItem is not null && OnHitItem(hitItem, hitContext);
    }

    /// <summary>Takes one layer of a sub-item; true when the sub-item was destroyed.</summary>
    public bool OnHitItem(BaseContent hitItem, HitContext hitContext)
    {
        lastHitItem = hitItem;
        return SubItems.Wear(this, curItems, hitItem, hitContext);
    }

    public override bool DoHit(HitContext? hitContext, bool ignoreLayer)
    {
        var result = base.DoHit(hitContext, ignoreLayer);
        if (destroying && !ignoreLayer)
            CheckHitSongSong(hitContext);
        return result;
    }

    public override IEnumerator Destroying() => SubItems.DestroyingWith(curItems, base.Destroying);
}
