/*
 * Settles whether a hit is accepted, takes layers off the content and starts its destruction, and
 * answers which slots and match events concern it. Hit stores the context, asks CanHitWithContext,
 * and only then runs DoHit, which remembers the context so that the same one is refused next time.
 * Two counted arrays hold that memory: contexts in the multi-hit one are kept out of the other and
 * so may strike repeatedly. The slot queries change nothing and return empty collections when the
 * content has no slot or lacks the matching hit kind.
 */
using Tessaro.GameCore;
using Tessaro.Rules;

namespace Tessaro.Board;

public abstract partial class ISlotContent
{
    /// <summary>Offers a hit: it is taken only when the context may hit this content.</summary>
    public virtual bool Hit(HitContext? hitContext, bool ignoreLayer)
    {
        // Stored before the check, so a refused hit also replaces the previous context.
        context = hitContext;
        return CanHitWithContext(hitContext, ignoreLayer) && DoHit(hitContext, ignoreLayer);
    }

    /// <summary>Whether the context may hit: the component decides, else any context not yet remembered.</summary>
    public virtual bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        // With a component the answer is wholly its own: neither CanHit nor the memory below is
        // consulted here.
        if (hasBaseContent)
            return baseContent!.CanHitWithContext(hitContext, ignoreLayer);
        if (!CanHit())
            return false;
        // A null context is never remembered, so it passes whenever CanHit does.
        return hitContext is null || !HitContext.Contain(hittedContext, hittedContextCount, hitContext);
    }

    /// <summary>Remembers a context that hit the content, unless it is remembered already.</summary>
    public virtual void AddHitContext(HitContext? hitContext)
    {
        if (hitContext is null)
            return;
        // A multi-hit context must stay out of hittedContext, or CanHitWithContext would refuse
        // its second hit.
        if (HitContext.Contain(multiHitContext, multiHitContextCount, hitContext))
            return;
        if (HitContext.Contain(hittedContext, hittedContextCount, hitContext))
            return;
        Remember(hittedContext, ref hittedContextCount, hitContext);
    }

    /// <summary>Remembers a context that may hit the content again and again.</summary>
    public virtual void AddMultiHitContext(HitContext? hitContext)
    {
        if (hitContext is null || HitContext.Contain(multiHitContext, multiHitContextCount, hitContext))
            return;
        Remember(multiHitContext, ref multiHitContextCount, hitContext);
    }

    public virtual void ResetHitContext()
    {
        // Only the counts are cleared; old references stay in the arrays until Remember overwrites
        // them.
        hittedContextCount = 0;
        multiHitContextCount = 0;
    }

    /// <summary>Takes the hit: loses a layer, reports a goal content's lost layer, or begins destruction.</summary>
    public virtual bool DoHit(HitContext? hitContext, bool ignoreLayer)
    {
        AddHitContext(hitContext);
        // Drops all layers at once without OnChangeLayer, so no break clip plays. When
        // canDestroyIgnoreLayer is false, an ignoreLayer hit costs one layer like any other.
        if (ignoreLayer && canDestroyIgnoreLayer)
            layer = 0;
        else if (layer >= 1)
        {
            layer--;
            OnChangeLayer(layer, true);
            // From layer 3 a hit leaves 2, reports it and stops here. From layer 1 it leaves 0 and
            // goes on to destruction, with no report from here.
            if (layer >= 1)
            {
                ReportLostLayer();
                return true;
            }
        }
        // The hit still counts as taken when the content is inactive or may not be destroyed; it
        // just does not begin destruction.
        if (!Owner.ActiveInHierarchy || !CanDestroy())
            return true;
        if (destroying || targeted)
            return false;
        BeginDestroying();
        return true;
    }

    /// <summary>A match happened at <paramref name="hitPos"/>; the component decides what it does.</summary>
    public virtual void OnHitSolution(int2 hitPos, HitContext hitContext) =>
        baseContent?.OnHitSolution(hitPos, hitContext);

    public bool IsMatchAtPosHitSolution(int2 hitPos, HitContext hitContext) =>
        hasSlot && hitContext.reason == HitReason.Matching && ReferenceEquals(hitPos, _slot!.position);

    public bool IsMatchColorAtPosHitSolution(int2 hitPos, HitContext hitContext) =>
        hitContext.matchColor == color && IsMatchAtPosHitSolution(hitPos, hitContext);

    /// <summary>
    /// A distance of 0 passes as well as 1, so a match on the content's own slot counts as near.
    /// </summary>
    public bool IsNearMatchHitSolution(int2 hitPos, HitContext hitContext) =>
        hasSlot && hitContext.reason == HitReason.Matching && _slot!.position.FourSideDistanceTo(hitPos) < 2;

    public bool IsBombDestroyHitSolution(int2 hitPos, HitContext hitContext) =>
        hasSlot && hitContext.reason == HitReason.BombExplosion && ReferenceEquals(hitPos, _slot!.position);

    public bool IsNearMatchColorHitSolution(int2 hitPos, HitContext hitContext) =>
        hitContext.matchColor == color && IsNearMatchHitSolution(hitPos, hitContext);

    public bool IsNearMatchOrBombHitSolution(int2 hitPos, HitContext hitContext) =>
        IsNearMatchHitSolution(hitPos, hitContext) || IsBombDestroyHitSolution(hitPos, hitContext);

    public virtual List<Slot> BombDestroySlots() => hitByBomb() && hasSlot ? [_slot!] : [];

    public virtual List<Slot> MatchAtPosSlots() => hitByMatchAtPos() && hasSlot ? [_slot!] : [];

    public virtual List<Slot> MatchNearSlots()
    {
        if (!hitByNearMatch() || !hasSlot)
            return [];
        // Neighbours holding a block or a protecting modifier are left out.
        return [.. _slot!.nearStraightSlot.Where(s => s.block is null && !s.isProtectModifier)];
    }

    public virtual List<Slot> MatchDestroySlots() => [.. MatchNearSlots(), .. MatchAtPosSlots()];

    public virtual Dictionary<Slot, List<ItemColor>> MatchColorAtPosSlots() =>
        hitByMatchColorAtPos() && hasSlot ? new() { [_slot!] = [_slot!.color] } : [];

    public virtual Dictionary<Slot, List<ItemColor>> MatchNearColorSlots()
    {
        if (!hitByNearMatchColor() || !hasSlot)
            return [];
        var colors = new Dictionary<Slot, List<ItemColor>>();
        // Unlike MatchNearSlots, this keeps blocked and protected neighbours, and each gets the
        // slot's colour rather than the content's own.
        foreach (var near in _slot!.nearStraightSlot)
            colors[near] = [_slot.color];
        return colors;
    }

    /// <summary>For an ingredient: the slots below it down to the first stop, then only further stops.</summary>
    public virtual List<Slot> DestroyIngredientSlots()
    {
        var slots = new List<Slot>();
        if (!ingredient || !hasSlot)
            return slots;
        var passedStop = false;
        foreach (var below in _slot!.fallingSequenceAfterThis)
        {
            // With free, block, free, block below, the result is the first, second and fourth
            // slots: the stop itself is added before passedStop is set, and free slots after it
            // are skipped.
            var isStop = below.block is not null || below.isStopFallingModifier;
            if (passedStop && !isStop)
                continue;
            slots.Add(below);
            passedStop |= isStop;
        }
        return slots;
    }

    /// <summary>A multi-slot object marks its blast as taken by everything under it.</summary>
    public virtual void CheckHitSongSong(HitContext? hitContext)
    {
        if (hitContext is null || bigObject is null)
            return;
        foreach (var cell in bigObject.GetSlots())
        {
            if (hitContext.spreadModifierID != ItemID.None)
                cell.AddIngoreSpreadModifierContext(hitContext);
            foreach (var parallel in Parallel(hitContext))
            {
                if (parallel.spreadModifierID != ItemID.None)
                    cell.AddIngoreSpreadModifierContext(parallel);
            }
            foreach (var under in cell.contents)
            {
                // Only contents with a lower destroyOrder are marked, which also leaves out this
                // object itself. Remembering the blast there keeps the same context from hitting
                // them again through their own memory.
                if (under.destroyOrder >= destroyOrder)
                    continue;
                under.AddHitContext(hitContext);
                foreach (var parallel in Parallel(hitContext))
                    under.AddHitContext(parallel);
            }
        }
    }

    /// <summary>Press visuals of a touched content.</summary>
    public virtual void OnPress()
    {
        foreach (var animator in contentAims)
            animator.Play(AnimName.Press, AnimName.IdleAnim(layer), ItemColor.Unknown);
        sound?.Play(AnimName.Press);
    }

    public virtual void OnUnpress()
    {
        foreach (var animator in contentAims)
            animator.Play(AnimName.Unpress, null, ItemColor.Unknown);
        sound?.Play(AnimName.Unpress);
    }

    /// <summary>
    /// A context without parallel ones yields an empty sequence, so callers can loop without a null
    /// check.
    /// </summary>
    private static IEnumerable<HitContext> Parallel(HitContext hitContext) =>
        hitContext.songSongContexts ?? (IEnumerable<HitContext>)[];

    private static void Remember(HitContext?[] memory, ref int count, HitContext hitContext)
    {
        // Counts 0 to 28 write at that index; at 29 the write goes back to index 0 and the count
        // becomes 1, so the earlier contexts are no longer counted as remembered.
        var i = count == MaxHittedContextIdx ? 0 : count;
        memory[i] = hitContext;
        count = i + 1;
    }

    private void ReportLostLayer()
    {
        var session = SessionInfo.current;
        if (session is null)
            return;
        // The content's own id wins over its generator's item when both are goals. The fallback
        // may be no goal at all, which the next check rules out.
        var reported = session.goalIDs.Contains(itemID) ? itemID : generatorItem;
        if (
            NoSendOnTargetLayerChanged || !(session.goalIDs.Contains(itemID) || session.goalIDs.Contains(generatorItem))
        )
            return;
        foreach (var goal in session.goals)
        {
            // The first goal with this id settles it: if it is complete, nothing is sent and later
            // goals are not tried.
            if (goal.GetTargetID() != reported)
                continue;
            if (!goal.IsComplete())
                Project.OnTargetLayerChanged.Invoke(reported, destroyLayerReward);
            return;
        }
    }
}
