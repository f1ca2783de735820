/*
 * Gives access to the list of season rows kept in the event data, and can build a default list in
 * code. Rows reads and replaces that list through DataSetter and keeps no copy here. BuiltIn only
 * returns a list and does not install it, so a caller that wants those seasons in use has to
 * assign the result to Rows. It composes its entries with Row and ChestRow, and their position in
 * the list is the order of the seasons. Each call creates new rows, so editing one result leaves a
 * later one unchanged.
 */
namespace Tessaro.Events;

/// <summary>The seasons in use: the season pass table of the event reward tables.</summary>
public static class SeasonPassTable
{
    /// <summary>The rows in use; never null, possibly empty.</summary>
    public static List<SeasonPassDataSet> Rows
    {
        // Reads through the property on DataSetter, while the setter writes to its dataSet
        // directly; neither works before DataSetter.Instance exists.
        get => DataSetter.Instance.SeasonPassData;
        // A null list is replaced by a new empty one, so assigning null empties the table and code
        // that loops over the rows needs no null check.
        set => DataSetter.Instance.dataSet.seasonPassData = value ?? [];
    }

    /// <summary>
    /// A plain season wraps one prize for each track in a collection of its own. It leaves
    /// paidChestId unset, so the row keeps whatever value a new SeasonPassDataSet starts with.
    /// </summary>
    static SeasonPassDataSet Row(int keys, PrizeData free, PrizeData golden) =>
        new()
        {
            keyNumRequire = keys,
            freePrizeData = [free],
            goldenPrizeData = [golden],
        };

    /// <summary>
    /// The golden track of a chest season holds several prizes next to the chest's id. The fifth
    /// season, for example, needs 6 keys and pairs WoodenChest with 200 coins and one
    /// HammerBooster. The spread copies the params array, so the row does not share an array that a
    /// caller passed in.
    /// </summary>
    static SeasonPassDataSet ChestRow(int keys, PrizeData free, PrizeID chest, params PrizeData[] golden) =>
        new()
        {
            keyNumRequire = keys,
            freePrizeData = [free],
            goldenPrizeData = [.. golden],
            paidChestId = chest,
        };

    /// <summary>
    /// The unit of the number depends on the prize: a count for coins and boosters, but seconds for
    /// timed prizes. _30MinuteLive therefore takes 1800 (30 × 60) and _1HourLive takes 3600;
    /// passing 30 or 1 there would shorten the prize to seconds.
    /// </summary>
    static PrizeData P(PrizeID id, int number) => new(id, number);

    /// <summary>Thirty seasons: requirements rise slowly, every fifth golden prize is a chest.</summary>
    public static List<SeasonPassDataSet> BuiltIn() =>
        [
            Row(3, P(PrizeID.Coin, 50), P(PrizeID.Coin, 150)),
            Row(4, P(PrizeID.HammerBooster, 1), P(PrizeID._30MinuteLive, 1800)),
            Row(5, P(PrizeID.Coin, 60), P(PrizeID.RocketStartBooster, 2)),
            Row(5, P(PrizeID.BombStartBooster, 1), P(PrizeID.Coin, 200)),
            ChestRow(6, P(PrizeID.Coin, 80), PrizeID.WoodenChest, P(PrizeID.Coin, 200), P(PrizeID.HammerBooster, 1)),
            Row(6, P(PrizeID._15MinuteLive, 900), P(PrizeID.DrillBooster, 1)),
            Row(7, P(PrizeID.Coin, 80), P(PrizeID.DiscoStartBooster, 2)),
            Row(7, P(PrizeID.DrillBooster, 1), P(PrizeID.Coin, 250)),
            Row(8, P(PrizeID.Coin, 100), P(PrizeID._1HourLive, 3600)),
            ChestRow(
                8,
                P(PrizeID.RocketStartBooster, 1),
                PrizeID.SilverChest,
                P(PrizeID.Coin, 300),
                P(PrizeID.BoxingBooster, 1),
                P(PrizeID.BombStartBooster, 1)
            ),
            Row(9, P(PrizeID.Coin, 100), P(PrizeID.HandBooster, 1)),
            Row(9, P(PrizeID.BoxingBooster, 1), P(PrizeID.Coin, 300)),
            Row(10, P(PrizeID.Coin, 120), P(PrizeID._30MinuteRocket, 1800)),
            Row(10, P(PrizeID._30MinuteLive, 1800), P(PrizeID.HammerBooster, 2)),
            ChestRow(
                11,
                P(PrizeID.Coin, 120),
                PrizeID.SilverChest,
                P(PrizeID.Coin, 400),
                P(PrizeID.DrillBooster, 1),
                P(PrizeID.HandBooster, 1)
            ),
            Row(11, P(PrizeID.DiscoStartBooster, 1), P(PrizeID.Coin, 350)),
            Row(12, P(PrizeID.Coin, 150), P(PrizeID._1HourCoinDouble, 3600)),
            Row(12, P(PrizeID.HandBooster, 1), P(PrizeID.BombStartBooster, 3)),
            Row(13, P(PrizeID.Coin, 150), P(PrizeID.Coin, 400)),
            ChestRow(
                13,
                P(PrizeID._15MinuteBomb, 900),
                PrizeID.GoldenChest,
                P(PrizeID.Coin, 500),
                P(PrizeID.BoxingBooster, 1),
                P(PrizeID._1HourLive, 3600)
            ),
            Row(14, P(PrizeID.Coin, 180), P(PrizeID.DrillBooster, 2)),
            Row(14, P(PrizeID.HammerBooster, 1), P(PrizeID.Coin, 450)),
            Row(15, P(PrizeID.Coin, 180), P(PrizeID._1HourDisco, 3600)),
            Row(15, P(PrizeID._30MinuteLive, 1800), P(PrizeID.HandBooster, 2)),
            ChestRow(
                16,
                P(PrizeID.Coin, 200),
                PrizeID.GoldenChest,
                P(PrizeID.Coin, 600),
                P(PrizeID.HammerBooster, 2),
                P(PrizeID.DiscoStartBooster, 2)
            ),
            Row(16, P(PrizeID.BoxingBooster, 1), P(PrizeID.Coin, 500)),
            Row(17, P(PrizeID.Coin, 220), P(PrizeID._1HourRocket, 3600)),
            Row(18, P(PrizeID.DrillBooster, 1), P(PrizeID.BoxingBooster, 2)),
            Row(19, P(PrizeID.Coin, 250), P(PrizeID.Coin, 700)),
            ChestRow(
                20,
                P(PrizeID._1HourLive, 3600),
                PrizeID.LegendChest,
                P(PrizeID.Coin, 1000),
                P(PrizeID.HammerBooster, 2),
                P(PrizeID.DrillBooster, 2),
                P(PrizeID._1HourLive, 3600)
            ),
        ];
}
