using System.Collections;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.Groups;

public sealed partial class IceCrusher
{
    public const float CrushDuration = 0.55f;
    private const float MaxWorth = 1.2f;

    /// <summary>A piece passes an accepted hit to the root; one hit reaches the bar once, whatever cells it touches.</summary>
    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (!GroupRules.Accepts(this, root ?? this, hitContext))
            return false;
        if (!isRoot)
        {
            root?.Hit(hitContext, ignoreLayer);
            return false;
        }
        if (!ignoreLayer)
            CheckHitSongSong(hitContext);
        return true;
    }

    public override void AddHitContext(HitContext? hitContext)
    {
        base.AddHitContext(hitContext);
        if (!isRoot)
            root?.AddHitContext(hitContext);
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        if (!hitByNearMatch() || root is not { } owner)
            return;
        if (owner.group.Exists(p => p.slot is { } s && s.position.FourSideDistanceTo(hitPos) < 2))
            owner.Hit(hitContext, false);
    }

    /// <summary>A hit the bar takes is kept from what lies under it; each parallel hit over it crushes once more.</summary>
    public override void CheckHitSongSong(HitContext? hitContext)
    {
        if (hitContext is null || !isRoot)
            return;
        var cells = group.Where(p => p.slot is not null).Select(p => p.slot!);
        foreach (var parallel in GroupRules.Shield(this, cells, hitContext))
            DoHit(parallel, false);
    }

    /// <summary>The root crushes the far end of the bar for every layer it loses.</summary>
    public override void OnChangeLayer(int newLayer, bool isBreakLayer)
    {
        if (!isRoot || !isBreakLayer || group.Count < 2)
            return;
        var removed = group[^1];
        group.RemoveAt(group.Count - 1);
        AddRoutine(IE_ChangeSize(removed));
    }

    /// <summary>The ice shrinks over the crush; the crushed cell stays locked for its first half.</summary>
    public IEnumerator IE_ChangeSize(IceCrusher removeItem)
    {
        // Crushes overlap when hits come quickly; each keeps its own clock, so one never stretches another's.
        var crushWait = new ReusableWait();
        crushCount++;
        foreach (var animator in contentAims)
            animator.Play(CrushingClip, null, ItemColor.Unknown);
        EmitCrush(removeItem);
        var from = IceLength(layer + 1);
        Tween.To(ice, () => from, v => SetIceLength(from = v), IceLength(layer), CrushDuration).SetEase(Ease.Linear);
        var freed = removeItem.slot;
        removeItem.Hide(null);
        if (freed is not null)
            freed.gravityLock = true;
        crushWait.Reset(CrushDuration / 2);
        while (crushWait.IsWaiting)
            yield return null;
        if (freed is not null)
            freed.gravityLock = false;
        crushWait.Reset(CrushDuration / 2);
        while (crushWait.IsWaiting)
            yield return null;
        crushCount--;
        if (crushCount > 0)
            yield break;
        foreach (var animator in contentAims)
            animator.Play(IdleClip, null, ItemColor.Unknown);
    }

    private void EmitCrush(IceCrusher removeItem)
    {
        if (crushParticle is null || Content.Instance?.Emit(crushParticle) is not { } burst)
            return;
        burst.Owner.Position = removeItem.Owner.Position;
        burst.Play(null);
    }

    /// <summary>The root goes only once its last crush has run.</summary>
    public override IEnumerator IE_Destroying()
    {
        while (crushCount > 0)
            yield return null;
        var steps = base.IE_Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>Worth more as the bar wears down; a line along the bar or a mix shares it out over the cells.</summary>
    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        var owner = root ?? this;
        var basePoint = base.GetPoint(checkSlot, mixBomb, crossDirection);
        var worn = MathF.Min(2 - owner.layer / (float)Math.Max(1, owner.MaxLayer), MaxWorth);
        var along =
            mixBomb
            || (crossDirection == CrossDirection.Ngang && owner.side is Side.Right or Side.Left)
            || (crossDirection == CrossDirection.Doc && owner.side is Side.Top or Side.Bottom);
        var share = along ? 1f / Math.Max(1, owner.group.Count) : 1f;
        return (int)(basePoint * worn * share);
    }

    /// <summary>All covers over one crusher come off together.</summary>
    public void OnCheMapChanged(Slot changed, bool isCheMap)
    {
        if (!isCheMap)
            GroupRules.UncoverAll(groupSlots, OnCheMapChanged);
    }

    public override void Kill()
    {
        GroupRules.StopListening(groupSlots, OnCheMapChanged);
        base.Kill();
    }
}
