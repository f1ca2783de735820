/*
 * Tests InAppManager against the local store, from a purchase request to the callback, the
 * purchase totals and the store's list of confirmed products. A request opens a store dialog, the
 * test answers it with Buy or Cancel, and the result arrives in later frames. Coins are granted by
 * the test's own callback, as a shop screen would do, so a repeated or missing completion shows in
 * the balance. A purchase is confirmed to the store only after its delivery, and several tests
 * check that order.
 */
using Tessaro.Board;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Local.Devices;
using Tessaro.Services;
using Tessaro.Services.Store;

namespace Tessaro.Game.Tests.Services;

public sealed class StoreTests
{
    /// <summary>
    /// This is the amount the test's callback adds; it is not read from the product catalogue.
    /// </summary>
    const int GoldOneCoins = 1000;
    const int StartCoins = 3000;

    static InAppManager OpenShop(ServiceWorld game)
    {
        var shop = new SceneObject("Shop").AddComponent<InAppManager>();
        // Initialisation finishes during these frames, so a purchase or store price asked for
        // earlier would meet a store that is not ready.
        game.Step(2);
        Assert.True(InAppManager.IsInitialized);
        return shop;
    }

    /// <summary>What a shop screen does on completion: grant the product's coins on success.</summary>
    static Action<bool> GrantCoins(List<bool> results) =>
        ok =>
        {
            // Failures are recorded too, so the length of the list tells how many times the
            // request completed.
            results.Add(ok);
            if (ok)
                PlayerStatus.Instance.Coin += GoldOneCoins;
        };

    [Fact]
    public void Buying_gold_adds_its_coins_once_and_cancelling_adds_nothing()
    {
        using var game = new ServiceWorld();
        var shop = OpenShop(game);
        var results = new List<bool>();
        shop.PurchaseProduct(ItemID.gold_1, GrantCoins(results));
        Assert.Contains("no money moves", Tessaro.Local.Store.StoreDialog.Notice);
        game.Store.Open!.Buy();
        game.Step(3);
        Assert.Equal([true], results);
        Assert.Equal(StartCoins + GoldOneCoins, PlayerStatus.Instance.Coin);
        Assert.Equal(["gold_1"], game.Store.Confirmed);
        // The total is a float, so it is compared to three decimals.
        Assert.Equal(0.99f, PlayerStatus.Instance.iapTotal, 3);

        shop.PurchaseProduct(ItemID.gold_1, GrantCoins(results));
        game.Store.Open!.Cancel();
        game.Step(3);
        Assert.Equal([true, false], results);
        // The balance stays at 4000 after the cancelled purchase, and the purchase count below
        // stays at one.
        Assert.Equal(StartCoins + GoldOneCoins, PlayerStatus.Instance.Coin);
        Assert.Equal(1, PlayerStatus.Instance.iapCount);
    }

    [Fact]
    public void A_store_that_cannot_sell_completes_once_with_false()
    {
        using var game = new ServiceWorld();
        // Set before the shop exists, since initialisation runs in its first frames. OpenShop is
        // not used because it asserts a ready store.
        game.Store.FailInitialize = true;
        var shop = new SceneObject("Shop").AddComponent<InAppManager>();
        game.Step(2);
        var results = new List<bool>();
        shop.PurchaseProduct(ItemID.gold_2, results.Add);
        game.Step(3);
        Assert.Equal([false], results);
    }

    [Fact]
    public void A_delivery_waiting_for_focus_is_never_cancelled_and_is_consumed_only_after_delivery()
    {
        using var game = new ServiceWorld();
        var focus = (LocalFocus)game.World.Services.Get<IAppFocus>();
        var shop = OpenShop(game);
        var first = new List<bool>();
        var second = new List<bool>();
        shop.PurchaseProduct(ItemID.gold_1, GrantCoins(first));
        // Focus goes after the request but before the store answers, so the paid purchase arrives
        // while the game cannot deliver it.
        focus.HasFocus = false;
        game.Store.Open!.Buy();
        game.Step(3);
        Assert.Empty(game.Store.Confirmed);
        shop.PurchaseProduct(ItemID.gold_3, second.Add);
        // The second request is refused at once, with no frame stepped, and must leave the waiting
        // delivery untouched.
        Assert.Equal([false], second);
        focus.HasFocus = true;
        // With focus back, the held purchase completes: the callback runs, the coins arrive and
        // only now does the product appear as confirmed.
        game.Step(2);
        Assert.Equal([true], first);
        Assert.Equal(StartCoins + GoldOneCoins, PlayerStatus.Instance.Coin);
        Assert.Equal(["gold_1"], game.Store.Confirmed);
    }

    [Fact]
    public void A_purchase_of_another_product_waits_unconsumed_until_that_product_is_asked_for()
    {
        using var game = new ServiceWorld();
        var shop = OpenShop(game);
        ((IStoreListener)shop).OnPurchaseCompleted("gold_4");
        // The completion for gold_4 came without any request, so there is no callback to deliver
        // it to and it stays unconfirmed.
        game.Step(2);
        Assert.Empty(game.Store.Confirmed);
        var results = new List<bool>();
        shop.PurchaseProduct(ItemID.gold_4, results.Add);
        game.Step(2);
        Assert.Equal([true], results);
        Assert.Equal(19.99f, PlayerStatus.Instance.iapTotal, 3);
        // No dialog was opened: the request was met by the purchase already held, so the player is
        // not asked to pay twice.
        Assert.Null(game.Store.Open);
    }

    [Fact]
    public void Prices_come_from_the_store_once_it_is_ready_and_from_the_dollar_default_before()
    {
        using var game = new ServiceWorld();
        var shop = new SceneObject("Shop").AddComponent<InAppManager>();
        // Read before any frame is stepped, while the store is not ready. The test store takes its
        // prices from the same dollar defaults, so only the currency suffix tells the two sources
        // apart.
        Assert.Equal("4.99$", shop.GetPriceString(ItemID.gold_2));
        Assert.Equal("$", shop.GetCurrency(ItemID.gold_2));
        game.Step(2);
        Assert.Equal("4.99USD", shop.GetPriceString(ItemID.gold_2));
        Assert.Equal(26, shop.packs.Count);
        // The packs must cover ids 700 to 725 without gaps and in this order.
        Assert.Equal(Enumerable.Range(700, 26), shop.packs.Select(p => (int)p.skuID));
    }
}
