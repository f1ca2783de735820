namespace Tessaro.Popups;

public sealed partial class ShopPopup
{
    const float ReloadDelay = 0.1f;
    static readonly ItemID[] ShortCoinPacks = [ItemID.gold_1, ItemID.gold_3, ItemID.gold_6];

    /// <summary>The bundles on offer: starter (or luxury once the starter was bought) and king; or all of them.</summary>
    public static List<BundleData> SelectBundles(IEnumerable<BundleData> all, bool starterBought, bool loadFull)
    {
        if (loadFull)
            return all.Where(b => !(starterBought && b.packID == ItemID.starter_bundle)).ToList();
        var first = starterBought ? ItemID.luxury_bundle : ItemID.starter_bundle;
        return all.Where(b => b.packID == first || b.packID == ItemID.king_bundle).ToList();
    }

    /// <summary>The coin packs on offer: gold 1, 3 and 6; or all of them.</summary>
    public static List<CoinItemData> SelectCoinPacks(IEnumerable<CoinItemData> all, bool loadFull) =>
        loadFull ? all.ToList() : all.Where(p => ShortCoinPacks.Contains(p.packID)).ToList();

    public void LoadBundleData(bool loadFull)
    {
        var bought = (playerStatus ?? PlayerStatus.Instance).startBundleBought;
        bundleManager.SetData(SelectBundles(bundleItemData, bought, loadFull), () => LoadCoinItemData(loadFull));
    }

    public void LoadCoinItemData(bool loadFull)
    {
        coinItemManager.SetDataCarMode(SelectCoinPacks(coinItemData, loadFull), 0f, () => PlaceMoreOffers(loadFull));
    }

    void PlaceMoreOffers(bool loadFull)
    {
        moreOfferBtn.Owner.SetAsLastSibling();
        moreOfferBtn.Owner.SetActive(!loadFull);
    }

    public void LoadSeasonPassData(bool loadFull)
    {
        if (seasonPassManager is null)
        {
            LoadBundleData(loadFull);
            return;
        }
        seasonPassManager.SetData(seasonPassItemData, () => LoadBundleData(loadFull));
    }

    /// <summary>Hides the short lists and loads the full ones a moment later.</summary>
    public void OnMoreOfferClick()
    {
        IsFull = true;
        moreOfferBtn.Owner.SetActive(false);
        coinItemManager.HideItemsReverse(0f, () => bundleManager.HideItemsReverse(0f, null));
        // The window is portrait, so the full lists grow downwards in the same rows rather than sideways.
        StartRoutine(LoadFullAfterDelay());
    }

    IEnumerator<object?> LoadFullAfterDelay()
    {
        yield return WaitCache.Get(ReloadDelay);
        if (OffersGoldenPass(Events.SeasonPassStatus.Instance))
            LoadSeasonPassData(true);
        else
            LoadBundleData(true);
    }

    /// <summary>The full lists open with the golden pass while it is still to be bought and the season pass is known.</summary>
    public static bool OffersGoldenPass(Events.SeasonPassStatus season) =>
        !season.goldenPassActivated && season.unlockShowed;
}
