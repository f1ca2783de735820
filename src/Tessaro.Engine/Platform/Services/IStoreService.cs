namespace Tessaro.Engine.Platform;

/// <summary>A product as the platform store describes it, with its price in the player's currency.</summary>
public sealed record StoreProduct(
    string Id,
    string LocalizedPriceText,
    decimal LocalizedPrice,
    string CurrencyCode,
    bool AvailableToPurchase
);

/// <summary>Receives the store's results; calls arrive on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    /// <summary>A purchase of <paramref name="productId"/> was paid and waits to be delivered and confirmed.</summary>
    void OnPurchaseCompleted(string productId);

    /// <summary>A purchase failed; the description may be missing.</summary>
    void OnPurchaseFailed(string productId, string? description);
}

/// <summary>The platform store for consumable products.</summary>
public interface IStoreService
{
    void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener);

    StoreProduct? GetProduct(string productId);

    void Purchase(string productId);

    /// <summary>Tells the store that a completed purchase has been delivered, so it is consumed.</summary>
    void ConfirmPurchase(string productId);

    /// <summary>Purchases paid but not yet confirmed, offered again at start.</summary>
    IReadOnlyList<string> PendingPurchases { get; }
}

/// <summary>Whether the game window has focus; a store or ad screen takes it away for a while.</summary>
public interface IAppFocus
{
    bool HasFocus { get; }
}

/// <summary>Opens the game's page in the platform store.</summary>
public interface IStorePage
{
    string AppId { get; }

    void Open();
}
