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

    /// <summary>The reward of a lost layer by hit kinds, before the content's score.</summary>
    public static int RewardFactor(bool bomb, bool near, bool nearColor, bool atPos, bool colorAtPos) =>
        bomb && !near ? Project.layerScoreByBooster
        : nearColor ? Project.layerScoreByColor
        : atPos || near ? Project.layerScoreByMatch
        : colorAtPos ? Project.layerScoreByColor
        : 0;

    private static IEnumerator<object?> AsRoutine(IEnumerator steps)
    {
        while (steps.MoveNext())
            yield return steps.Current;
    }
}
