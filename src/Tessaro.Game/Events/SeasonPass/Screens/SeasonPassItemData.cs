namespace Tessaro.Events;

/// <summary>One season of the list: its golden prize, its number and its free prize.</summary>
public sealed class SeasonPassItemData : QvItemDataBase
{
    public PrizeItemData goldenData = new();
    public NumberItemDataBase seasonNumData = new();
    public PrizeItemData freeData = new();
}

/// <summary>A numbered node of a track: its number, whether it is reached, whether it is the last, its key need.</summary>
public class NumberItemDataBase : QvItemDataBase
{
    public int number;
    public bool isLastIndex;
    public int keyNumRequire;
}

/// <summary>The coin bank at the end of the season list.</summary>
public sealed class SeasonPassLastItemData : QvItemDataBase
{
    public int coinNum;
    public PrizeState prizeState;
}

/// <summary>The key bar as the player last saw it, and the run it belongs to.</summary>
public sealed class SeasonPassProgressData
{
    public int value;
    public int maxValue;
    public int seasonNumber;
    public bool reachEnd;
    public string run = "";
}
