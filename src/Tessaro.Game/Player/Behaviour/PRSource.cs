/*
 * Maps the source id of a grant to one group by testing exact ids, prefixes and suffixes in a
 * fixed order, with Other for whatever matches nothing. The comparisons are ordinal, so a change
 * of letter case changes the result. Some ids fit more than one rule, which makes the order of the
 * tests part of the outcome.
 */
namespace Tessaro.Player;

/// <summary>Where a grant came from, as the behaviour record groups it.</summary>
public enum PRSourceGroup
{
    Free,
    Purchase,
    Ads,
    Event,
    Other,
}

/// <summary>Sorts a grant's source id into its group; the first matching rule wins.</summary>
public static class PRSource
{
    private static readonly HashSet<string> freeIds =
    [
        "DailyReward",
        "WelcomeBack",
        "CompleteCar",
        "EndlessTreasureFree",
    ];

    /// <summary>
    /// These match whole ids, so EndlessTreasure is a purchase while EndlessTreasureFree stays
    /// free.
    /// </summary>
    private static readonly HashSet<string> purchaseIds =
    [
        "StarterBundle",
        "starter_bundle_1",
        "luxury_bundle_1",
        "super_bundle_1",
        "mega_bundle_1",
        "giant_bundle_1",
        "king_bundle_1",
        "SeasonPassGolden",
        "SeasonPass Last Prize",
        "EndlessTreasure",
        "Piggy",
    ];

    private static readonly string[] purchasePrefixes = ["gold_", "travel_deal", "refill_life"];
    private static readonly HashSet<string> coinAdsIds = ["ShopGold", "ShopGoldAds", "X2GoldReward"];

    private static readonly HashSet<string> eventIds =
    [
        "SeasonPassFree",
        "DroneRise",
        "ElixirEvent",
        "SurvivalBattle",
        "LuckySpin",
        "BatteryHunter",
        "MechanicCup",
        "CarRace",
        "Diduv Irover",
    ];

    private static readonly string[] eventPrefixes = ["TeamArena", "TeamQuest"];

    public static PRSourceGroup Classify(string sourceID, bool forCoins = false)
    {
        // The suffix outranks the later prefixes: TeamArenaStart is Free, although TeamArena alone
        // is an Event.
        if (sourceID.EndsWith("Start", StringComparison.Ordinal) || freeIds.Contains(sourceID))
            return PRSourceGroup.Free;
        if (purchaseIds.Contains(sourceID) || StartsWithAny(sourceID, purchasePrefixes))
            return PRSourceGroup.Purchase;
        // X2Reward counts as an ad for any grant, the coin ids only when forCoins is set; without
        // it ShopGold ends as Other.
        if (sourceID == "X2Reward" || (forCoins && coinAdsIds.Contains(sourceID)))
            return PRSourceGroup.Ads;
        if (eventIds.Contains(sourceID) || StartsWithAny(sourceID, eventPrefixes))
            return PRSourceGroup.Event;
        return sourceID.EndsWith("_Prize", StringComparison.Ordinal) ? PRSourceGroup.Event : PRSourceGroup.Other;
    }

    private static bool StartsWithAny(string text, string[] prefixes) =>
        prefixes.Any(prefix => text.StartsWith(prefix, StringComparison.Ordinal));
}
