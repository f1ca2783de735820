namespace Tessaro.Popups;

/// <summary>The lose items split into their pages, turned one by one.</summary>
public sealed class LosePages(List<LoseItem> items)
{
    readonly List<int> pages = items.Select(i => i.index).Distinct().ToList();

    public int current;

    public bool HasNext => current < pages.Count;

    /// <summary>The items of the next page; the page count moves on.</summary>
    public LoseItem[] Next()
    {
        var page = pages[current++];
        return [.. items.Where(i => i.index == page)];
    }
}
