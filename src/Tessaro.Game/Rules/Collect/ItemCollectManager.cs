/*
 * Keeps collectors in one list per item kind, sorted by collectOrder, and offers them each content
 * that is about to be destroyed. The first root collector to register hooks up the destroy event.
 * Unlike the colour collectors, these take a content whatever destroyed it, and nothing here
 * checks whether the collector is covered.
 */
namespace Tessaro.Rules;

/// <summary>Routes each destroyed content to the first collector of its kind that still wants some.</summary>
public sealed class ItemCollectManager : Singleton<ItemCollectManager>
{
    public readonly Dictionary<ItemID, List<ICollectItem>> collectItems = [];
    public bool isInit;

    public void Register(ICollectItem collector)
    {
        if (!collector.isRoot)
            return;
        if (!isInit)
        {
            isInit = true;
            Project.onSlotContentPrepareToDestroy.RemoveListener(OnSlotContentPrepareToDestroy);
            Project.onSlotContentPrepareToDestroy.AddListener(OnSlotContentPrepareToDestroy);
        }
        if (!collectItems.TryGetValue(collector.collectID, out var list))
            collectItems[collector.collectID] = list = [];
        list.Add(collector);
        // Equal collectOrder keeps registration order, as the sort is stable.
        collectItems[collector.collectID] = [.. list.OrderBy(c => c.collectOrder)];
    }

    public void UnRegister(ICollectItem collector)
    {
        if (collectItems.TryGetValue(collector.collectID, out var list))
            list.Remove(collector);
    }

    private void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (!collectItems.TryGetValue(content.itemID, out var list))
            return;
        // With no collector left that wants the kind, the content simply goes uncollected.
        list.FirstOrDefault(c => c.targetCount > 0)?.Collect(content, 0f);
    }
}
