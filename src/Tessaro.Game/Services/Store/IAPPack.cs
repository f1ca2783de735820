using System.Globalization;
using Tessaro.Board;

namespace Tessaro.Services.Store;

/// <summary>One product of the store: its id and its price in US dollars.</summary>
public sealed class IAPPack
{
    public ItemID skuID;
    public float defaul_USD;

    /// <summary>The dollar price in general form followed by "$" (4.99 gives 4.99$).</summary>
    public string DefaultPrice => defaul_USD.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>The store product id: the member name.</summary>
    public string ProductId => skuID.ToString();
}

/// <summary>The products the game offers, with their dollar prices.</summary>
public static class IAPCatalogue
{
    public static List<IAPPack> Packs() =>
        [
            Pack(ItemID.starter_bundle, 1.99f),
            Pack(ItemID.luxury_bundle, 9.99f),
            Pack(ItemID.super_bundle, 19.99f),
            Pack(ItemID.mega_bundle, 49.99f),
            Pack(ItemID.giant_bundle, 79.99f),
            Pack(ItemID.king_bundle, 99.99f),
            Pack(ItemID.season_pass, 7.99f),
            Pack(ItemID.gold_1, 0.99f),
            Pack(ItemID.gold_2, 4.99f),
            Pack(ItemID.gold_3, 9.99f),
            Pack(ItemID.gold_4, 19.99f),
            Pack(ItemID.gold_5, 49.99f),
            Pack(ItemID.gold_6, 99.99f),
            Pack(ItemID.piggy_bank, 2.99f),
            Pack(ItemID.endless_treasure_3, 2.99f),
            Pack(ItemID.endless_treasure_6, 5.99f),
            Pack(ItemID.endless_treasure_9, 8.99f),
            Pack(ItemID.endless_treasure_19_1, 19.99f),
            Pack(ItemID.endless_treasure_40, 39.99f),
            Pack(ItemID.endless_treasure_90, 89.99f),
            Pack(ItemID.endless_treasure_2, 1.99f),
            Pack(ItemID.endless_treasure_10_1, 9.99f),
            Pack(ItemID.endless_treasure_30, 29.99f),
            Pack(ItemID.endless_treasure_80, 79.99f),
            Pack(ItemID.endless_treasure_150, 149.99f),
            Pack(ItemID.endless_treasure_200, 199.99f),
        ];

    static IAPPack Pack(ItemID id, float usd) => new() { skuID = id, defaul_USD = usd };
}
