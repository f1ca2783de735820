using System.Globalization;
using Tessaro.Services.Store;

namespace Tessaro.LiveOps;

/// <summary>The store as the event offers use it: a purchase that answers false without a store, and the price texts.</summary>
public static class EventStore
{
    /// <summary>The share of the full price that a discounted offer asks.</summary>
    public const int DiscountPercent = 60;

    public static void Buy(ItemID product, Action<bool> onDone)
    {
        if (InAppManager.Current is not { } store)
        {
            onDone(false);
            return;
        }
        store.PurchaseProduct(product, onDone);
    }

    public static string Price(ItemID product) => ShopPrices.Of(product);

    /// <summary>The price before the discount, as "0.##" and the currency.</summary>
    public static string FullPrice(ItemID product)
    {
        var store = InAppManager.Current;
        var price = store?.GetPriceNum(product) ?? DefaultPrice(product);
        var full = price * 100f / DiscountPercent;
        return full.ToString("0.##", CultureInfo.InvariantCulture) + (store?.GetCurrency(product) ?? "$");
    }

    static readonly List<IAPPack> catalogue = IAPCatalogue.Packs();

    static float DefaultPrice(ItemID product) =>
        catalogue.FirstOrDefault(pack => pack.skuID == product)?.defaul_USD ?? 0f;
}
