namespace Tessaro.Difficulty;

/// <summary>The saved play statistics of the recent levels.</summary>
public sealed class UserData
{
    /// <summary>How many levels below the highest one are kept.</summary>
    public const int TotalSaveLevel = 30;

    public Dictionary<ItemID, int>? items = [];
    public Dictionary<int, LevelStatistic>? levelStatistics = [];

    /// <summary>The largest lose count of any level seen so far.</summary>
    public int maxRetryCount;
    public bool setFirstWinTry;

    /// <summary>Levels won without a loss.</summary>
    public int firstWinTry;
}

/// <summary>An item and a count.</summary>
public sealed class ItemValue
{
    public ItemID item;
    public int value;
}
