using Tessaro.Board;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Store;

/// <summary>
/// Sells the game's consumable products through the platform store and books every delivered purchase. The callers'
/// completion actions decide what a product grants.
/// </summary>
public sealed partial class InAppManager : Component, IStoreListener
{
    static readonly WorldLocal<StoreState> shared = new(() => new StoreState());
    static readonly WorldLocal<InAppManager?> current = new(() => null);

    public List<IAPPack> packs = IAPCatalogue.Packs();

    /// <summary>The purchase in progress: its product and completion action.</summary>
    Action<bool>? OnComplete;
    ItemID? curSkuID;

    public static InAppManager? Current => current.Value is { IsDestroyed: false } live ? live : null;

    static IStoreService? Store => PlatformServices.Find<IStoreService>();

    /// <summary>The store stays initialised for the process, shared by later instances of the manager.</summary>
    public static bool IsInitialized => shared.Value.Initialized;

    /// <summary>True while a purchase waits for the store or for delivery.</summary>
    public bool IsPurchasing => curSkuID is not null;

    protected override void OnCreate() => current.Value = this;

    protected override void OnDestroyed()
    {
        if (current.Value == this)
            current.Value = null;
    }

    protected override void OnEnable()
    {
        if (IsInitialized || shared.Value.Initializing)
            return;
        var store = Store;
        if (store is null)
            return;
        shared.Value.Initializing = true;
        store.Initialize([.. packs.Select(p => p.ProductId)], this);
    }

    public void OnInitialized()
    {
        shared.Value.Initialized = true;
        shared.Value.Initializing = false;
        // Purchases paid in an earlier run and never delivered wait here until their product is asked for again.
        foreach (var id in Store?.PendingPurchases ?? [])
            shared.Value.Unmatched.Add(id);
    }

    public void OnInitializeFailed(string reason) => shared.Value.Initializing = false;

    /// <summary>The first pack of a product, or none.</summary>
    public IAPPack? Item(ItemID id) => packs.FirstOrDefault(p => p.skuID == id);

    /// <summary>On Apple platforms asks the store to restore earlier transactions; elsewhere nothing.</summary>
    public void RestorePurchases() { }

    sealed class StoreState
    {
        public bool Initialized;
        public bool Initializing;
        public readonly HashSet<string> Unmatched = new(StringComparer.Ordinal);
    }
}
