using System.Collections;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>The sub-item bookkeeping that multi-part contents share.</summary>
public static class SubItems
{
    /// <summary>A new life: every sub-item standing and shown again, also after the pool.</summary>
    public static void Restore(List<BaseContent> items, List<BaseContent> curItems)
    {
        curItems.Clear();
        curItems.AddRange(items);
        foreach (var item in items)
            item.Owner.SetActive(true);
    }

    /// <summary>Gives each of the first <paramref name="count"/> standing sub-items as many layers as it has visuals.</summary>
    public static void SetupLayers(List<BaseContent> curItems, int count)
    {
        for (var i = 0; i < Math.Min(count, curItems.Count); i++)
        {
            var item = curItems[i];
            var n = item.layerObjects.Count < 2 ? 1 : item.layerObjects.Count;
            item.MaxLayer = item.layer = n;
            item.OnChangeLayer(n, false);
        }
    }

    /// <summary>Runs a sub-item's destroy routine on the shared host and hides it at once.</summary>
    public static void Destroy(BaseContent item)
    {
        var routine = AsRoutine(item.Destroying());
        if (RoutineHost.Instance is { } host)
            host.StartRoutine(routine);
        else
            while (routine.MoveNext()) { }
        item.Owner.SetActive(false);
    }

    /// <summary>
    /// Takes one layer of a sub-item for its owner, which remembers the context as one that may hit again unless the
    /// sub-item blocks it; true when the sub-item was destroyed.
    /// </summary>
    public static bool Wear(ISlotContent owner, List<BaseContent> curItems, BaseContent hitItem, HitContext? hitContext)
    {
        if (!hitItem.blockHitContext)
            owner.AddMultiHitContext(hitContext);
        hitItem.layer--;
        if (hitItem.layer < 1)
        {
            Destroy(hitItem);
            curItems.Remove(hitItem);
            return true;
        }
        hitItem.OnChangeLayer(hitItem.layer, true);
        if (hitItem.blockHitContext)
            owner.AddHitContext(hitContext);
        return false;
    }

    /// <summary>The owner's destroy steps, after every sub-item still standing has gone its own way.</summary>
    public static IEnumerator DestroyingWith(List<BaseContent> curItems, Func<IEnumerator> ownerSteps)
    {
        foreach (var item in curItems)
            Destroy(item);
        var steps = ownerSteps();
        while (steps.MoveNext())
            yield return steps.Current;
    }

    public static BaseContent? Pick(List<BaseContent> curItems, bool fromLast, Func<BaseContent, bool> predicate)
    {
        if (!fromLast)
            return curItems.FirstOrDefault(predicate);
        for (var i = curItems.Count - 1; i >= 0; i--)
        {
            if (predicate(curItems[i]))
                return curItems[i];
        }
        return null;
    }

    /// <summary>Points every sub-item at its owner, so that their hit tests read the owner's memory of contexts.</summary>
    public static void Own(List<BaseContent> items, ISlotContent owner)
    {
        foreach (var item in items)
            item.content = owner;
    }

    /// <summary>The owner takes as many layers as it has standing sub-items, and each of those its own full layers.</summary>
    public static void SetupOwnerLayers(ISlotContent owner, List<BaseContent> curItems, int layer)
    {
        owner.MaxLayer = layer;
        owner.layer = layer;
        SetupLayers(curItems, layer);
        owner.OnChangeLayer(layer, false);
    }

    /// <summary>
    /// A modifier made of parts: its layer count stays the number of standing parts, its own base content shows that
    /// count, and each part takes its own full layers.
    /// </summary>
    public static void SetupModifierLayers(ISlotContent owner, List<BaseContent> curItems, int layer)
    {
        owner.MaxLayer = layer;
        if (owner.hasBaseContent)
        {
            owner.baseContent!.MaxLayer = owner.baseContent.layer = curItems.Count;
            owner.baseContent.OnChangeLayer(curItems.Count, false);
        }
        SetupLayers(curItems, curItems.Count);
        owner.OnChangeLayer(layer, false);
    }

    /// <summary>The next standing sub-item, in the owner's order of breaking, that accepts the context.</summary>
    public static BaseContent? NextAccepting(IBigObject owner, HitContext context, bool ignoreLayer) =>
        owner.GetHitItem(i => i.CanHitWithContext(context, ignoreLayer));

    /// <summary>
    /// A match beside a multi-slot owner: the next sub-item that accepts it loses a layer, and the owner is hit with
    /// the match when that sub-item is gone. A remembered match, or one not beside the owner, changes nothing.
    /// </summary>
    public static void OnMatchBeside<T>(
        T owner,
        List<Slot> beside,
        int2 hitPos,
        HitContext context,
        Func<BaseContent, HitContext, bool> onHitItem
    )
        where T : ISlotContent, IBigObject
    {
        if (HitContext.Contain(owner.hittedContext, owner.hittedContextCount, context))
            return;
        if (!beside.Any(s => ReferenceEquals(s.position, hitPos)))
            return;
        if (NextAccepting(owner, context, false) is { } hitItem && onHitItem(hitItem, context))
            owner.Hit(context, false);
    }

    /// <summary>Once the owner is being destroyed by a hit that keeps to layers, that hit reaches nothing beneath it.</summary>
    public static bool ShieldBeneath(ISlotContent owner, bool hitTaken, HitContext? context, bool ignoreLayer)
    {
        if (owner.destroying && !ignoreLayer)
            owner.CheckHitSongSong(context);
        return hitTaken;
    }

    /// <summary>Each slot beside the owner, with the colours of the standing sub-items that a match there may take.</summary>
    public static Dictionary<Slot, List<ItemColor>> BesideColors(List<Slot> beside, List<BaseContent> curItems) =>
        beside.ToDictionary(s => s, _ => curItems.Select(i => i.color).ToList());

    /// <summary>
    /// The reward of the owner's lost layer: the own reward of the sub-item hit last, else the owner's score times
    /// the reward of the hit kinds its standing sub-items have.
    /// </summary>
    public static int LayerReward(ISlotContent owner, BaseContent? lastHitItem, bool byColorAtPos, bool byIngredient) =>
        lastHitItem?.destroyLayerReward
        ?? owner.score
            * RewardFactor(
                owner.hitByBomb(),
                owner.hitByNearMatch(),
                owner.hitByNearMatchColor(),
                owner.hitByMatchAtPos(),
                byColorAtPos && owner.hitByMatchColorAtPos(),
                byIngredient && owner.ingredient
            );

    /// <summary>The reward of a lost layer by hit kinds, before the content's score; the first kind that applies wins.</summary>
    private static int RewardFactor(
        bool bomb,
        bool near,
        bool nearColor,
        bool atPos,
        bool colorAtPos,
        bool ingredient
    ) =>
        bomb && !near ? Project.layerScoreByBooster
        : nearColor ? Project.layerScoreByColor
        : atPos || near ? Project.layerScoreByMatch
        : colorAtPos ? Project.layerScoreByColor
        : ingredient ? Project.layerScoreByMatch
        : 0;

    private static IEnumerator<object?> AsRoutine(IEnumerator steps)
    {
        while (steps.MoveNext())
            yield return steps.Current;
    }
}
