/*
 * Builds the offer table used when no remote table can serve. BuiltIn calls Segment once per
 * purchase segment and starting level, Segment lays out the ladder position by position, and Free
 * and Paid work out each bundle's items from its position and the segment's scale. Amounts are
 * computed, not listed, so changing one formula changes every ladder. Players keep only their
 * position, so reordering bundles changes what comes next in a running window.
 */
namespace Tessaro.Events;

public sealed partial class EndlessTreasureConfig
{
    /// <summary>
    /// The shipped offers: one table for every country, a ladder for players who have not bought and one for those
    /// who have, each with a richer ladder from level 100. Every third bundle is free and the paid ones grow.
    /// </summary>
    public static EndlessTreasureConfig BuiltIn() =>
        new()
        {
            allCountryEndlessTreasureConfig = new AllCountryEndlessTreasureConfig
            {
                c =
                [
                    new CountryEndlessTreasureConfig
                    {
                        // With no country listed, lookups by country never match this entry and it
                        // is reached as the table's first one.
                        c = [],
                        a =
                        [
                            Segment(PlayerInAppType.None_IAP, 1, 1, StarterProducts),
                            Segment(PlayerInAppType.None_IAP, 100, 2, StarterProducts),
                            Segment(PlayerInAppType.IAP, 1, 2, BuyerProducts),
                            Segment(PlayerInAppType.IAP, 100, 3, BuyerProducts),
                        ],
                    },
                ],
            },
        };

    /// <summary>
    /// Six products serve ten paid positions: the last four paid bundles all repeat the final
    /// product.
    /// </summary>
    static readonly ItemID[] StarterProducts =
    [
        ItemID.endless_treasure_2,
        ItemID.endless_treasure_3,
        ItemID.endless_treasure_6,
        ItemID.endless_treasure_9,
        ItemID.endless_treasure_10_1,
        ItemID.endless_treasure_19_1,
    ];

    /// <summary>
    /// Nine products for ten paid positions, so only the last two paid bundles share one.
    /// </summary>
    static readonly ItemID[] BuyerProducts =
    [
        ItemID.endless_treasure_6,
        ItemID.endless_treasure_10_1,
        ItemID.endless_treasure_19_1,
        ItemID.endless_treasure_30,
        ItemID.endless_treasure_40,
        ItemID.endless_treasure_80,
        ItemID.endless_treasure_90,
        ItemID.endless_treasure_150,
        ItemID.endless_treasure_200,
    ];

    const int LadderLength = 15;

    /// <summary>Fifteen bundles: free at positions 0, 3, 6…, the paid ones on the products in turn.</summary>
    static EndlessTreasurePrizeSegment Segment(PlayerInAppType type, int fromLevel, int scale, ItemID[] products)
    {
        var ladder = new List<EndlessTreasurePrize>();
        var paid = 0;
        // The paid counter advances only at paid positions, and Math.Min holds it on the last
        // product once the list runs out.
        for (var i = 0; i < LadderLength; i++)
            ladder.Add(i % 3 == 0 ? Free(i, scale) : Paid(products[Math.Min(paid++, products.Length - 1)], i, scale));
        return new EndlessTreasurePrizeSegment
        {
            i = type,
            l = fromLevel,
            p = ladder,
        };
    }

    /// <summary>
    /// Cycles by free bundle: position 0 gives 50 coins at scale 1, 3 a hammer, 6 lives, and 9
    /// coins again, now 50 * 4 = 200.
    /// </summary>
    static EndlessTreasurePrize Free(int step, int scale) =>
        (step / 3 % 3) switch
        {
            0 => Bundle(ItemID.None, (PrizeID.Coin, 50 * scale * (1 + step / 3))),
            1 => Bundle(ItemID.None, (PrizeID.HammerBooster, scale)),
            _ => Bundle(ItemID.None, (PrizeID._30MinuteLive, 1)),
        };

    /// <summary>
    /// Integer division makes amounts grow in steps. At scale 1, position 1 gives 400 coins, while
    /// position 14 gives 600 * 5 = 3000 coins, 4 hammers and 3 drills.
    /// </summary>
    static EndlessTreasurePrize Paid(ItemID product, int step, int scale) =>
        (step % 3) switch
        {
            1 => Bundle(
                product,
                (PrizeID.Coin, 400 * scale * (1 + step / 3)),
                (PrizeID.RocketStartBooster, scale),
                (PrizeID.BombStartBooster, scale)
            ),
            _ => Bundle(
                product,
                (PrizeID.Coin, 600 * scale * (1 + step / 3)),
                (PrizeID.HammerBooster, scale * (1 + step / 4)),
                (PrizeID.DrillBooster, scale * (1 + step / 5)),
                (PrizeID.DiscoStartBooster, scale * 2),
                (PrizeID._1HourLive, 1)
            ),
        };

    /// <summary>
    /// Ids and amounts are matched by index, so both lists are filled from the same array in the
    /// same order.
    /// </summary>
    static EndlessTreasurePrize Bundle(ItemID product, params (PrizeID id, int amount)[] items) =>
        new()
        {
            c = [.. items.Select(static item => item.id)],
            a = [.. items.Select(static item => item.amount)],
            r = product,
        };
}
