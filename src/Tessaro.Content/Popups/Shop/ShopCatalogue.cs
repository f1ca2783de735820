/*
 * Holds the shop's offers as code: each call to CoinPacks, Bundles or SeasonPass builds a new
 * array of new objects, so a change made to one result does not reach the next. Pack and Bundle
 * turn short argument lists into those objects. ProductName works the other way, from a product id
 * back to a readable name, using the same lists first.
 */
using Tessaro.Board;
using Tessaro.GameCore;
using Tessaro.Popups;

namespace Tessaro.Content.Popups.Shop;

/// <summary>What each pack and bundle of the shop holds; prices come from the store.</summary>
public static class ShopCatalogue
{
    /// <summary>
    /// In seconds, so a bundle's 2 * Hour is stored as 7200.
    /// </summary>
    const int Hour = 3600;

    /// <summary>Six coin packs, cheapest first; the icon grows with the pack.</summary>
    public static CoinItemData[] CoinPacks() =>
        [
            Pack(ItemID.gold_1, 1000, 0, 1),
            Pack(ItemID.gold_2, 5500, 10, 2),
            Pack(ItemID.gold_3, 12000, 20, 3),
            Pack(ItemID.gold_4, 25000, 25, 4),
            Pack(ItemID.gold_5, 65000, 30, 5),
            Pack(ItemID.gold_6, 140000, 40, 6),
        ];

    /// <summary>Six bundles; only the starter bundle gives no lives time.</summary>
    public static BundleData[] Bundles() =>
        [
            Bundle(ItemID.starter_bundle, "Starter Bundle", 2500, 60, false, [1, 1, 1], 0, [1, 1, 1, 1], 0, 3),
            Bundle(ItemID.luxury_bundle, "Luxury Bundle", 10000, 0, false, [2, 2, 2], 0, [2, 2, 2, 2], Hour, 4),
            Bundle(ItemID.super_bundle, "Super Bundle", 22000, 0, false, [3, 3, 3], 0, [3, 3, 3, 3], 2 * Hour, 4),
            Bundle(ItemID.mega_bundle, "Mega Bundle", 60000, 10, true, [5, 5, 5], 2 * Hour, [5, 5, 5, 5], 6 * Hour, 5),
            Bundle(
                ItemID.giant_bundle,
                "Giant Bundle",
                100000,
                15,
                true,
                [8, 8, 8],
                6 * Hour,
                [8, 8, 8, 8],
                12 * Hour,
                6
            ),
            Bundle(
                ItemID.king_bundle,
                "King Bundle",
                130000,
                20,
                true,
                [10, 10, 10],
                12 * Hour,
                [10, 10, 10, 10],
                24 * Hour,
                6
            ),
        ];

    /// <summary>The one golden pass offer.</summary>
    public static SeasonPassData[] SeasonPass() =>
        [
            new()
            {
                packID = ItemID.season_pass,
                value = 8,
                remainTime = 190,
            },
        ];

    /// <summary>
    /// The name a player knows a product by: a bundle's title, a coin pack's coins, otherwise the words of its id
    /// without the numbers that tell an offer's tiers apart ("piggy_bank" gives "Piggy Bank", "endless_treasure_10_1"
    /// "Endless Treasure").
    /// </summary>
    public static string ProductName(string productId)
    {
        // Ids are compared with the ItemID's exact text, case included, so renaming a member
        // changes which products are found here.
        if (Bundles().FirstOrDefault(b => b.packID.ToString() == productId) is { } bundle)
            return bundle.title;
        if (CoinPacks().FirstOrDefault(p => p.packID.ToString() == productId) is { } pack)
            return NumberText.Grouped(pack.benefit) + " Coins";
        // Reached by ids in neither list, the season pass among them: "season_pass" becomes
        // "Season Pass". Only words made wholly of digits are dropped, so a digit inside a word
        // stays, and an id with nothing but numbers gives an empty name.
        var words = productId
            .Split('_', StringSplitOptions.RemoveEmptyEntries)
            .Where(static w => !w.All(char.IsAsciiDigit));
        // Each word left has at least one character, so w[0] exists. The invariant upper case
        // keeps names the same under every system language, where Turkish rules would turn "i"
        // into a dotted capital.
        return string.Join(' ', words.Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
    }

    static CoinItemData Pack(ItemID id, int coins, int discount, int icon) =>
        new()
        {
            packID = id,
            benefit = coins,
            discount = discount,
            icon = icon,
        };

    /// <summary>
    /// The amounts are matched by position: boosters as Rocket, Boom, Disco and power-ups as
    /// Boxing, Drill, Hammer, Hand. An array shorter than three or four entries throws, and extra
    /// entries are ignored. Both times are in seconds, and 0 means the bundle gives none.
    /// </summary>
    static BundleData Bundle(
        ItemID id,
        string title,
        int coins,
        int discount,
        bool special,
        int[] boosters,
        int boosterTime,
        int[] powerUps,
        int healthTime,
        int icon
    ) =>
        new()
        {
            packID = id,
            title = title,
            benefit = coins,
            discount = discount,
            isSpecial = special,
            icon = icon,
            boosterDatas =
            [
                new() { boosterID = BoosterID.Rocket, amount = boosters[0] },
                new() { boosterID = BoosterID.Boom, amount = boosters[1] },
                new() { boosterID = BoosterID.Disco, amount = boosters[2] },
            ],
            boosterTime = boosterTime,
            powerUpDatas =
            [
                new() { powerUpIcon = PowerUpID.Boxing, amount = powerUps[0] },
                new() { powerUpIcon = PowerUpID.Drill, amount = powerUps[1] },
                new() { powerUpIcon = PowerUpID.Hammer, amount = powerUps[2] },
                new() { powerUpIcon = PowerUpID.Hand, amount = powerUps[3] },
            ],
            healthTime = healthTime,
        };
}
