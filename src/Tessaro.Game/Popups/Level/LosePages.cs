namespace Tessaro.Popups;

/// <summary>The lose items split into their pages, turned one by one.</summary>
public sealed class LosePages(List<LoseItem> items)
{
    /// <summary>The distinct pages of the items, in the order the items come.</summary>
    public readonly List<int> indexValueList = items.Select(i => i.index).Distinct().ToList();

    /// <summary>How many pages have been shown.</summary>
    public int currentLoseSequence;

    public bool HasNext => currentLoseSequence < indexValueList.Count;

    /// <summary>The items of the next page; the page count moves on.</summary>
    public LoseItem[] Next()
    {
        var page = indexValueList[currentLoseSequence++];
        return [.. items.Where(i => i.index == page)];
    }
}
