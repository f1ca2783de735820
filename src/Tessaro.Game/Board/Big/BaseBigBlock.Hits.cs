/*
 * Turns hits on the block into wear on its sub-items. A match arrives through OnHitSolution, while
 * other reasons wear a sub-item inside CanHitWithContext; both go through OnHitItem, whose true
 * result lets the block itself take the hit. contextHitPos keeps the cells hit per commonID, so
 * one context may hit again at another cell but not at a recorded one until ResetHitContext.
 */
using Tessaro.Foundation;

namespace Tessaro.Board;

public partial class BaseBigBlock
{
    public override void OnHitSolution(int2 hitPos, HitContext hitContext) =>
        SubItems.OnMatchBeside(this, nearStraightSlots, hitPos, hitContext, OnHitItem);

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (hitContext is null || !CanHit())
            return false;
        // OnHitSolution wears the sub-item for a match, so none is worn here.
        if (hitContext.reason == HitReason.Matching)
            return true;
        if (
            hitContext.hitPos is { } pos
            && contextHitPos.TryGetValue(hitContext.commonID, out var cells)
            && cells.Contains(pos)
        )
            return false;
        // The check itself changes state: the accepting sub-item loses a layer, and the answer is
        // true only if that destroyed it.
        return SubItems.NextAccepting(this, hitContext, ignoreLayer) is { } hitItem && OnHitItem(hitItem, hitContext);
    }

    /// <summary>Takes one layer of a sub-item; true when the sub-item was destroyed.</summary>
    public virtual bool OnHitItem(BaseContent hitItem, HitContext hitContext)
    {
        lastHitItem = hitItem;
        if (!hitItem.blockHitContext)
            RecordCell(hitContext);
        // Shaking comes before Wear, so a sub-item about to be removed still shakes with the rest.
        foreach (var item in curItems)
            SafeInvokeUtil.SafeInvoke(item.OnShake);
        return SubItems.Wear(this, curItems, hitItem, hitContext);
    }

    private void RecordCell(HitContext hitContext)
    {
        // Hits with commonID -1 or no position leave no record, so the cell check cannot refuse
        // them later.
        if (hitContext.commonID == -1 || hitContext.hitPos is not { } pos)
            return;
        if (!contextHitPos.TryGetValue(hitContext.commonID, out var cells))
            contextHitPos[hitContext.commonID] = cells = [];
        cells.Add(pos);
    }

    public override bool DoHit(HitContext? hitContext, bool ignoreLayer) =>
        SubItems.ShieldBeneath(this, base.DoHit(hitContext, ignoreLayer), hitContext, ignoreLayer);

    public override void ResetHitContext()
    {
        base.ResetHitContext();
        contextHitPos?.Clear();
    }
}
