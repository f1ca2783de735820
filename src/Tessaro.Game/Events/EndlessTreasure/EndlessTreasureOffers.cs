namespace Tessaro.Events;

/// <summary>The offer table: one entry per group of countries. Its JSON keys are the remote format.</summary>
[Serializable]
public sealed class AllCountryEndlessTreasureConfig
{
    public List<CountryEndlessTreasureConfig> c = [];
}

/// <summary>The ladders of the countries listed, one per purchase segment and starting level.</summary>
[Serializable]
public sealed class CountryEndlessTreasureConfig
{
    public List<string> c = [];
    public List<EndlessTreasurePrizeSegment> a = [];
}

/// <summary>A ladder of offers for players of segment <see cref="i"/> starting the window at level <see cref="l"/> or above.</summary>
[Serializable]
public sealed class EndlessTreasurePrizeSegment
{
    public PlayerInAppType i;
    public int l;
    public List<EndlessTreasurePrize> p = [];
}

/// <summary>One offer: its items with their amounts, free or sold as the store product <see cref="r"/>.</summary>
[Serializable]
public sealed class EndlessTreasurePrize
{
    const int WoodenMost = 10;
    const int SilverMost = 20;
    const int GoldenMost = 30;

    public List<PrizeID> c = [];
    public List<int> a = [];
    public ItemID r = ItemID.None;

    public bool IsFree => r == ItemID.None;

    /// <summary>The chest a large bundle shows as, by the number of its items other than coins.</summary>
    public PrizeID ChestID
    {
        get
        {
            var items = 0;
            for (var i = 0; i < c.Count; i++)
                if (c[i] != PrizeID.Coin)
                    items += i < a.Count ? a[i] : 0;
            return items switch
            {
                <= WoodenMost => PrizeID.WoodenChest,
                <= SilverMost => PrizeID.SilverChest,
                <= GoldenMost => PrizeID.GoldenChest,
                _ => PrizeID.LegendChest,
            };
        }
    }

    /// <summary>The bundle's items as prizes; an item without an amount counts 0.</summary>
    public PrizeData[] Prizes() => [.. c.Select((id, i) => new PrizeData(id, i < a.Count ? a[i] : 0))];

    public EndlessTreasurePrize Clone() =>
        new()
        {
            c = [.. c],
            a = [.. a],
            r = r,
        };
}
