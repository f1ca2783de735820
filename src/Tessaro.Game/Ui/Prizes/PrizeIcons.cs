/*
 * Supplies the default icon table that ItemIDtoSprite.Instance falls back on when no other table
 * was assigned. Its lookups scan Rows for the first entry of a kind, so a second row for the same
 * kind would have no effect. The constants are the sprite keys those rows hand out.
 */
namespace Tessaro.Ui;

/// <summary>The built-in prize icon rows: one drawing per kind, timed kinds sharing their item's drawing.</summary>
public static class PrizeIcons
{
    public const string Coin = "icons/coin";
    /// <summary>
    /// Used by the start booster and its three timed forms, so a new key here changes four kinds at
    /// once; Bomb and Disco work the same way.
    /// </summary>
    public const string Rocket = "icons/rocket_start";
    public const string Bomb = "icons/bomb_start";
    public const string Disco = "icons/disco_start";
    public const string Hammer = "icons/hammer";
    public const string Drill = "icons/drill";
    public const string Boxing = "icons/boxing_glove";
    public const string Hand = "icons/hand_booster";
    /// <summary>
    /// Lives exist only as timed kinds, so there is no untimed counterpart.
    /// </summary>
    public const string TimedLife = "icons/timed_life";
    public const string CoinDouble = "icons/coin_double";
    public const string Chest = "icons/chest";
    public const string SeasonPassChest = "icons/chest_season";
    /// <summary>
    /// Serves PrizeID.WoodenChest, whose look is likewise called Brown in ChestType.
    /// </summary>
    public const string BrownChest = "icons/chest_brown";
    public const string SilverChest = "icons/chest_silver";
    public const string GoldenChest = "icons/chest_golden";
    public const string LegendChest = "icons/chest_legend";

    /// <summary>Chests are drawn larger than items, so they are shown a little smaller to sit in the same cell.</summary>
    const float ChestScale = 0.9f;

    /// <summary>
    /// PrizeID.None is the one kind without a row, so it gets a null sprite and scale 1. A new kind
    /// needs a row here to show an icon from this table. Rows that give no scale take SpriteID's
    /// default of 1. The fallback table holds this same array, so replacing an element changes what
    /// it looks up.
    /// </summary>
    public static readonly SpriteID[] Rows =
    [
        new(PrizeID.Coin, Coin),
        new(PrizeID.RocketStartBooster, Rocket),
        new(PrizeID.BombStartBooster, Bomb),
        new(PrizeID.DiscoStartBooster, Disco),
        new(PrizeID.HammerBooster, Hammer),
        new(PrizeID.DrillBooster, Drill),
        new(PrizeID.BoxingBooster, Boxing),
        new(PrizeID.HandBooster, Hand),
        new(PrizeID._15MinuteLive, TimedLife),
        new(PrizeID._30MinuteLive, TimedLife),
        new(PrizeID._1HourLive, TimedLife),
        new(PrizeID._15MinuteBomb, Bomb),
        new(PrizeID._30MinuteBomb, Bomb),
        new(PrizeID._1HourBomb, Bomb),
        new(PrizeID._15MinuteDisco, Disco),
        new(PrizeID._30MinuteDisco, Disco),
        new(PrizeID._1HourDisco, Disco),
        new(PrizeID._15MinuteRocket, Rocket),
        new(PrizeID._30MinuteRocket, Rocket),
        new(PrizeID._1HourRocket, Rocket),
        new(PrizeID.Chest, Chest, ChestScale),
        new(PrizeID.SeasonPassChest, SeasonPassChest, ChestScale),
        new(PrizeID.WoodenChest, BrownChest, ChestScale),
        new(PrizeID.SilverChest, SilverChest, ChestScale),
        new(PrizeID.GoldenChest, GoldenChest, ChestScale),
        new(PrizeID.LegendChest, LegendChest, ChestScale),
        new(PrizeID._15MinuteCoinDouble, CoinDouble),
        new(PrizeID._30MinuteCoinDouble, CoinDouble),
        new(PrizeID._1HourCoinDouble, CoinDouble),
    ];
}
