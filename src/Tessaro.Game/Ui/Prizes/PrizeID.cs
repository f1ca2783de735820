namespace Tessaro.Ui;

/// <summary>
/// The kinds of reward. A kind's behaviour follows from the text of its name: a digit makes it timed (the digits give
/// its length, "Minute" or "Hour" its unit), and "CoinDouble", "Live" and "Chest" mark coin doubling, lives and chests.
/// </summary>
public enum PrizeID
{
    Coin = 0,
    RocketStartBooster = 1,
    BombStartBooster = 2,
    DiscoStartBooster = 3,
    HammerBooster = 4,
    DrillBooster = 5,
    BoxingBooster = 6,
    HandBooster = 7,
    _15MinuteLive = 8,
    _30MinuteLive = 9,
    _1HourLive = 10,
    _15MinuteBomb = 11,
    _30MinuteBomb = 12,
    _1HourBomb = 13,
    _15MinuteDisco = 14,
    _30MinuteDisco = 15,
    _1HourDisco = 16,
    _15MinuteRocket = 17,
    _30MinuteRocket = 18,
    _1HourRocket = 19,
    Chest = 20,
    SeasonPassChest = 21,
    WoodenChest = 22,
    SilverChest = 23,
    GoldenChest = 24,
    LegendChest = 25,
    _15MinuteCoinDouble = 26,
    _30MinuteCoinDouble = 27,
    _1HourCoinDouble = 28,
    None = 29,
}

/// <summary>The looks of a chest.</summary>
public enum ChestType
{
    Golden = 0,
    Silver = 1,
    Brown = 2,
    Legend = 3,
    None = 4,
}

/// <summary>The state of one prize of a reward track.</summary>
public enum PrizeState
{
    Locked = 0,
    Claimed = 1,
    Unclaim = 2,
}

/// <summary>Helpers on a reward kind.</summary>
public static class PrizeIDType
{
    public static bool IsChest(PrizeID id) => id.ToString().Contains("Chest", StringComparison.Ordinal);

    public static bool IsLive(PrizeID id) => id.ToString().EndsWith("Live", StringComparison.Ordinal);

    /// <summary>A start booster's fifteen-minute unlimited form; other kinds unchanged.</summary>
    public static PrizeID ToInfinite(PrizeID id) =>
        id switch
        {
            PrizeID.RocketStartBooster => PrizeID._15MinuteRocket,
            PrizeID.BombStartBooster => PrizeID._15MinuteBomb,
            PrizeID.DiscoStartBooster => PrizeID._15MinuteDisco,
            _ => id,
        };

    /// <summary>The look of a chest kind.</summary>
    public static ChestType ToChestType(PrizeID id) =>
        id switch
        {
            PrizeID.WoodenChest => ChestType.Brown,
            PrizeID.SilverChest => ChestType.Silver,
            PrizeID.GoldenChest => ChestType.Golden,
            _ => ChestType.None,
        };
}
