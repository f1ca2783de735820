using System.Globalization;
using Tessaro.Board;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Store;

public sealed partial class InAppManager
{
    /// <summary>
    /// Starts a purchase. The action always runs exactly once: with false when the store cannot sell the product, when
    /// another purchase is still in progress, or when the purchase fails.
    /// </summary>
    public void PurchaseProduct(ItemID product, Action<bool>? action)
    {
        QvAnalytic.i_buttonClick("", product.ToString());
        if (IsPurchasing)
        {
            // A delivery in progress is never cancelled: the new request is refused instead.
            SafeInvokeUtil.SafeInvoke(action, false);
            return;
        }
        OnComplete = action;
        curSkuID = product;
        var id = product.ToString();
        if (shared.Value.Unmatched.Remove(id))
        {
            // Paid earlier but never delivered: deliver now instead of charging again.
            StartRoutine(Deliver(product, success: true, confirm: true));
            return;
        }
        var store = Store;
        if (!IsInitialized || store?.GetProduct(id) is not { AvailableToPurchase: true })
        {
            Complete(product, success: false);
            return;
        }
        store.Purchase(id);
    }

    public void OnPurchaseCompleted(string productId)
    {
        if (Store?.GetProduct(productId) is { } product)
            AppsFlyerManager.AppsFlyerPurchaseEvent(product);
        if (curSkuID?.ToString() != productId)
        {
            // Not what was asked for: keep it unconsumed until that product is requested again.
            shared.Value.Unmatched.Add(productId);
            return;
        }
        StartRoutine(Deliver(curSkuID.Value, success: true, confirm: true));
    }

    public void OnPurchaseFailed(string productId, string? description)
    {
        if (curSkuID?.ToString() != productId)
            return;
        StartRoutine(Deliver(curSkuID.Value, success: false, confirm: false));
    }

    /// <summary>Waits until the game has focus again, books the result, completes, and only then consumes it.</summary>
    IEnumerator<object?> Deliver(ItemID product, bool success, bool confirm)
    {
        yield return Wait.Until(HasFocus);
        if (success)
            BookPurchase(product);
        Complete(product, success);
        if (confirm)
            Store?.ConfirmPurchase(product.ToString());
    }

    static bool HasFocus() => PlatformServices.Find<IAppFocus>()?.HasFocus ?? true;

    void BookPurchase(ItemID product)
    {
        var usd = Item(product)?.defaul_USD ?? 0f;
        var player = PlayerStatus.Instance;
        player.iapTotal += usd;
        player.iapCount += 1;
        QvAnalytic.SetUserIapType();
        QvAnalytic.e_inAppPurchase(product.ToString(), usd);
    }

    void Complete(ItemID product, bool success)
    {
        PRManager.Instance.PRModifyPurchase(product, success);
        var action = OnComplete;
        OnComplete = null;
        curSkuID = null;
        SafeInvokeUtil.SafeInvoke(action, success);
    }

    /// <summary>The price to show: the store's localized text and currency code, else the dollar default.</summary>
    public string GetPriceString(ItemID product) =>
        StoreProductOf(product) is { } p ? p.LocalizedPriceText + p.CurrencyCode : Item(product)?.DefaultPrice ?? "";

    public float GetPriceNum(ItemID product) =>
        StoreProductOf(product) is { } p ? (float)p.LocalizedPrice : Item(product)?.defaul_USD ?? 0f;

    public string GetCurrency(ItemID product) => StoreProductOf(product)?.CurrencyCode ?? "$";

    static StoreProduct? StoreProductOf(ItemID product) => IsInitialized ? Store?.GetProduct(product.ToString()) : null;
}
