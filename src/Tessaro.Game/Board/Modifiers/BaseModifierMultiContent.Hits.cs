namespace Tessaro.Board;

public partial class BaseModifierMultiContent
{
    public override bool hitByNearMatch() => curContent?.hitByNearMatch ?? false;

    public override bool hitByNearMatchColor() => curContent?.hitByNearMatchColor ?? false;

    public override bool hitByBomb() => curContent?.hitByBomb ?? false;

    public override bool hitByMatchAtPos() => curContent?.hitByMatchAtPos ?? false;

    public override bool hitByMatchColorAtPos() => curContent?.hitByMatchColorAtPos ?? false;

    /// <summary>Takes one layer of the top sub-content; true only once none stands, so the hit destroys the modifier.</summary>
    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (!CanHit())
            return false;
        if (curContent is { } top && top.CanHitWithContext(hitContext, ignoreLayer))
            OnHitItem(top);
        return curItems.Count == 0;
    }

    /// <summary>A match next to the modifier; the match's own context is the one remembered.</summary>
    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (curContent is { } top && top.CanHitWithContext(hitContext, false))
        {
            // Remembering the match's context, not a stale one from an earlier hit, lets one match take one layer.
            context = hitContext;
            OnHitItem(top);
        }
        if (curItems.Count == 0)
            Hit(null, false);
    }

    /// <summary>One layer off a sub-content; true when it was destroyed.</summary>
    public bool OnHitItem(BaseContent item)
    {
        lastHitItem = item;
        return SubItems.Wear(this, curItems, item, context);
    }

    /// <summary>Runs the sub-content's destroy routine on the shared host and hides it at once.</summary>
    public void DestroyItem(BaseContent item) => SubItems.Destroy(item);

    public override List<Slot> BombDestroySlots() => hitByBomb() && hasSlot ? [_slot!] : [];

    public override List<Slot> MatchNearSlots() => hitByNearMatch() && hasSlot ? [.. _slot!.nearStraightSlot] : [];

    public override List<Slot> MatchAtPosSlots() => hitByMatchAtPos() && hasSlot ? [_slot!] : [];

    public override Dictionary<Slot, List<ItemColor>> MatchColorAtPosSlots() =>
        hitByMatchColorAtPos() && hasSlot ? new() { [_slot!] = [curContent!.color] } : [];

    public override Dictionary<Slot, List<ItemColor>> MatchNearColorSlots() =>
        hitByNearMatchColor() && hasSlot
            ? _slot!.nearStraightSlot.ToDictionary(s => s, _ => new List<ItemColor> { curContent!.color })
            : [];
}
