namespace Tessaro.Events;

/// <summary>The prize of one day: a single prize, or a chest whose contents are listed by position.</summary>
[Serializable]
public sealed class DailyRewardConfig
{
    public PrizeID prizeID;
    public int prizeNum;
    public List<PrizeID> chestPrizeIDs = [];
    public List<int> chestPrizeCount = [];

    /// <summary>The chest's contents as a map, or none for a single prize.</summary>
    public Dictionary<PrizeID, int>? ChestPrizes()
    {
        if (chestPrizeIDs is not { Count: > 0 })
            return null;
        var contents = new Dictionary<PrizeID, int>();
        for (var i = 0; i < chestPrizeIDs.Count; i++)
            contents.TryAdd(chestPrizeIDs[i], i < chestPrizeCount.Count ? chestPrizeCount[i] : 0);
        return contents;
    }
}

/// <summary>The seven day prizes of a cycle and the golden-hour chest.</summary>
[Serializable]
public sealed class DailyRewardConfigManager
{
    public DailyRewardConfig[] rewards = [];
    public DailyRewardConfig special = new();
}

/// <summary>A day cell's data: its number (1 to 7) with the prize and its state.</summary>
public sealed class DailyItemData : PrizeItemData
{
    public int dayNum;
}
