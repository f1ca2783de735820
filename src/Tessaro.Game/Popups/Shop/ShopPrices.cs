using Tessaro.Services.Store;

namespace Tessaro.Popups;

/// <summary>The price shown for a product: the store's when a store is at hand, else the product's dollar default.</summary>
public static class ShopPrices
{
    static readonly List<IAPPack> catalogue = IAPCatalogue.Packs();

    public static string Of(ItemID product) =>
        InAppManager.Current?.GetPriceString(product)
        ?? catalogue.FirstOrDefault(pack => pack.skuID == product)?.DefaultPrice
        ?? "";
}
