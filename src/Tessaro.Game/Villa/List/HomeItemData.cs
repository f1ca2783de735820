namespace Tessaro.Villa;

/// <summary>One group in the villa list: its name, id, made-up social counters and whether it is open or done.</summary>
public sealed class HomeItemData : QvItemDataBase
{
    public string name = "";
    public string actionId = "";
    public int groupId;
    public int visitNum;
    public int likeNum;
    public bool finished;

    /// <summary>0 for the group being decorated, 1 for a finished one, 2 for a locked one.</summary>
    public int SortOrder =>
        !unlocked ? 2
        : finished ? 1
        : 0;
}

/// <summary>The villa list's order: the current group, then the finished ones, then the locked ones.</summary>
public sealed class HomeItemComparer : IComparer<HomeItemData>
{
    public int Compare(HomeItemData? itemA, HomeItemData? itemB) =>
        (itemA?.SortOrder ?? 0).CompareTo(itemB?.SortOrder ?? 0);
}
