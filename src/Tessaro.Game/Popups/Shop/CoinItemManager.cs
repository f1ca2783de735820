using Tessaro.Engine.Scenes;

namespace Tessaro.Popups;

/// <summary>A listener told which pack a cell is buying.</summary>
public delegate void ItemBuyEvent(CoinItemData item);

/// <summary>
/// The coin packs in two rows: the short view shows three packs (one above, two below) and lets the advertisement cell
/// take the first pack's place; the full view shows six (two above, four below).
/// </summary>
public sealed class CoinItemManager : ShopCells<CoinItem, CoinItemData>
{
    public const int FullCount = 6;
    public const int ShortCount = 3;

    public SceneObject upperLayout = null!;
    public SceneObject lowerLayout = null!;
    public AdsShopItem? adsItem;
    public ItemBuyEvent? itemBuyEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (adsItem is null)
            return;
        adsItem.OnActive.RemoveListener(OnAdsActive);
        adsItem.OnActive.AddListener(OnAdsActive);
    }

    public void RegisterBuyItemListener(ItemBuyEvent listener) => itemBuyEvent = listener;

    /// <summary>Places six or three packs in their rows; any other count sets nothing.</summary>
    public void SetDataCarMode(IReadOnlyList<CoinItemData> packs, float delayOffset, Action? onFinished)
    {
        _ = delayOffset;
        if (packs.Count is not (FullCount or ShortCount))
            return;
        HideAllItems();
        datas = [.. packs];
        var firstLower = packs.Count == FullCount ? 2 : 1;
        for (var i = 0; i < packs.Count; i++)
        {
            packs[i].itemIndex = i;
            packs[i].maxIndex = packs.Count - 1;
            parentLayout = i < firstLower ? upperLayout : lowerLayout;
            GetCellView(null, i, i);
        }
        if (packs.Count == ShortCount)
            PlaceAdvertisement(AdsActive);
        SafeInvokeUtil.SafeInvoke(onFinished);
        if (packs.Count == FullCount && AdsActive)
            adsItem!.Show();
    }

    bool AdsActive => adsItem is not null && adsItem.Owner.ActiveInHierarchy;

    void OnAdsActive(bool active)
    {
        if (cells.Count != ShortCount)
            return;
        PlaceAdvertisement(active);
    }

    /// <summary>In the short view an active advertisement cell stands in the first pack's place.</summary>
    void PlaceAdvertisement(bool active)
    {
        if (cells.Count == 0 || !cells[0].IsAlive())
            return;
        if (active)
            adsItem!.Show();
        cells[0].Owner.SetActive(!active);
    }

    /// <summary>Hides the cells newest first, then the advertisement cell.</summary>
    public override void HideItemsReverse(float delayOffset, Action? onDeleteFinished) =>
        base.HideItemsReverse(delayOffset, () => HideAdvertisement(onDeleteFinished));

    void HideAdvertisement(Action? onFinished)
    {
        if (adsItem is null)
            SafeInvokeUtil.SafeInvoke(onFinished);
        else
            adsItem.Hide(onFinished);
    }

    /// <summary>Moves every cell to the second place among its siblings, which reverses their order.</summary>
    public void ReverseItems()
    {
        foreach (var cell in cells)
            cell.Owner.SetSiblingIndex(1);
    }
}
