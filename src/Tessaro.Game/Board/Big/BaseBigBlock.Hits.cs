using Tessaro.Foundation;

namespace Tessaro.Board;

public partial class BaseBigBlock
{
    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (HitContext.Contain(hittedContext, hittedContextCount, hitContext))
            return;
        if (!nearStraightSlots.Any(s => ReferenceEquals(s.position, hitPos)))
            return;
        var hitItem = GetHitItem(i => i.CanHitWithContext(hitContext, false));
        if (hitItem is not null && OnHitItem(hitItem, hitContext))
            Hit(hitContext, false);
    }

    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (hitContext is null || !CanHit())
            return false;
        if (hitContext.reason == HitReason.Matching)
            return true;
        if (
            hitContext.hitPos is { } pos
            && contextHitPos.TryGetValue(hitContext.commonID, out var cells)
            && cells.Contains(pos)
        )
            return false;
        var hitItem = GetHitItem(i => i.CanHitWithContext(hitContext, ignoreLayer));
        return hitItem is not null && OnHitItem(hitItem, hitContext);
    }

    /// <summary>Takes one layer of a sub-item; true when the sub-item was destroyed.</summary>
    public virtual bool OnHitItem(BaseContent hitItem, HitContext hitContext)
    {
        lastHitItem = hitItem;
        if (!hitItem.blockHitContext)
            RecordCell(hitContext);
        foreach (var item in curItems)
            SafeInvokeUtil.SafeInvoke(item.OnShake);
        return SubItems.Wear(this, curItems, hitItem, hitContext);
    }

    private void RecordCell(HitContext hitContext)
    {
        if (hitContext.commonID == -1 || hitContext.hitPos is not { } pos)
            return;
        if (!contextHitPos.TryGetValue(hitContext.commonID, out var cells))
            contextHitPos[hitContext.commonID] = cells = [];
        cells.Add(pos);
    }

    public override bool DoHit(HitContext? hitContext, bool ignoreLayer)
    {
        var result = base.DoHit(hitContext, ignoreLayer);
        if (destroying && !ignoreLayer)
            CheckHitSongSong(hitContext);
        return result;
    }

    public override void ResetHitContext()
    {
        base.ResetHitContext();
        contextHitPos?.Clear();
    }
}
