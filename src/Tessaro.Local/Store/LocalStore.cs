/*
 * Plays through a shop's purchase flow without a real shop. Initialize fills the product table,
 * Purchase opens a StoreDialog, its answer reaches the listener, and ConfirmPurchase moves a
 * bought id from pending to Confirmed. Listener calls go through LocalDispatcher, so they arrive
 * on a later frame and not inside the caller's own call. Until the step queued by Initialize has
 * run there are no products, and a purchase fails.
 */
using System.Globalization;
using Tessaro.Engine;
using Tessaro.Engine.Platform;

namespace Tessaro.Local.Store;

/// <summary>A buy-or-cancel question shown for a purchase; it says that no money moves.</summary>
public sealed class StoreDialog(StoreProduct product, Action<bool> answer)
{
    public const string Notice = "This is a practice store: no money moves.";

    public StoreProduct Product { get; } = product;

    public bool Answered { get; private set; }

    public void Buy() => Answer(true);

    public void Cancel() => Answer(false);

    private void Answer(bool buy)
    {
        // Only the first answer counts. The flag is set before the callback, so a second press,
        // even from within the callback, cannot produce a second result.
        if (Answered)
            return;
        Answered = true;
        answer(buy);
    }
}

/// <summary>Draws the store dialog.</summary>
public interface IStoreDialogView
{
    void Open(StoreDialog dialog);
}

/// <summary>The platform store stand-in: dollar prices, a buy-or-cancel dialog, and purchases that wait to be confirmed.</summary>
public sealed class LocalStore(World world, IReadOnlyDictionary<string, decimal> pricesUsd) : IStoreService
{
    public const string CancelledDescription = "The player cancelled the purchase";
    private readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    private readonly List<string> pending = [];
    private IStoreListener? listener;

    /// <summary>Draws the dialog; with none the dialog waits in <see cref="Open"/> for a test or tool to answer.</summary>
    public IStoreDialogView? View { get; set; }

    public bool FailInitialize { get; set; }

    public StoreDialog? Open { get; private set; }

    public IReadOnlyList<string> PendingPurchases => pending;

    public List<string> Confirmed { get; } = [];

    public void Initialize(IReadOnlyList<string> consumableIds, IStoreListener storeListener)
    {
        listener = storeListener;
        LocalDispatcher
            .For(world)
            .Later(() =>
            {
                if (FailInitialize)
                {
                    storeListener.OnInitializeFailed("The store stand-in was told to fail");
                    return;
                }
                // An id without a price is skipped, so GetProduct gives null for it and buying it
                // fails. A price of 4.5 is shown as "4.50" whatever the machine's culture.
                foreach (var id in consumableIds)
                    if (pricesUsd.TryGetValue(id, out var price))
                        products[id] = new StoreProduct(
                            id,
                            price.ToString("0.00", CultureInfo.InvariantCulture),
                            price,
                            "USD",
                            true
                        );
                storeListener.OnInitialized();
            });
    }

    public StoreProduct? GetProduct(string productId) => products.GetValueOrDefault(productId);

    public void Purchase(string productId)
    {
        // Refuses an unknown product, and any purchase while a dialog is unanswered, so that
        // dialog is not replaced. An answered dialog stays in Open but no longer blocks.
        if (GetProduct(productId) is not { } product || Open is { Answered: false })
        {
            LocalDispatcher.For(world).Later(() => listener?.OnPurchaseFailed(productId, "Not available"));
            return;
        }
        Open = new StoreDialog(product, buy => Answer(productId, buy));
        View?.Open(Open);
    }

    public void ConfirmPurchase(string productId)
    {
        // Removes one entry per call: an id bought twice needs two confirmations, and confirming
        // an id that is not pending does nothing.
        if (pending.Remove(productId))
            Confirmed.Add(productId);
    }

    private void Answer(string productId, bool buy) =>
        LocalDispatcher
            .For(world)
            .Later(() =>
            {
                if (!buy)
                {
                    listener?.OnPurchaseFailed(productId, CancelledDescription);
                    return;
                }
                // Added before the listener hears of it, because the listener may confirm within
                // that call; in the other order the confirmation would find nothing and the id
                // would stay pending.
                pending.Add(productId);
                listener?.OnPurchaseCompleted(productId);
            });
}
