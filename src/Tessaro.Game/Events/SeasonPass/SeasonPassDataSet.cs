namespace Tessaro.Events;

/// <summary>One season of the pass: the keys that leave it and its free and golden prizes.</summary>
[Serializable]
public sealed class SeasonPassDataSet
{
    public int keyNumRequire;
    public List<PrizeData> freePrizeData = [];
    public PrizeID freeChestId = PrizeID.None;
    public List<PrizeData> goldenPrizeData = [];
    public PrizeID paidChestId = PrizeID.None;
}

/// <summary>A step of the home icon's key bar, with the number of prizes waiting at that step.</summary>
[Serializable]
public sealed class SeasonPassProgress : ProgressSequence
{
    public int unclaimedCount;

    public SeasonPassProgress() { }

    public SeasonPassProgress(int value, int maxValue, int unclaimedCount)
        : base(value, maxValue) => this.unclaimedCount = unclaimedCount;
}
