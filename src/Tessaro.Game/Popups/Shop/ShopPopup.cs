using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Popups;

/// <summary>
/// The shop: bundles, coin packs, the golden pass and an advertisement for a few coins. It opens on a short selection;
/// "More offers" expands it into the full lists.
/// </summary>
public sealed partial class ShopPopup : InstantiateSingletonPopup<ShopPopup>
{
    static readonly Vector2 ShortUpperRow = new(1000, 430);

    public Label coinNumTxt = null!;
    public Button moreOfferBtn = null!;
    public ScrollView? scrollView;
    public CoinItemManager coinItemManager = null!;
    public BundleManager bundleManager = null!;
    public SeasonPassManager? seasonPassManager;
    public PlayerStatus? playerStatus;
    public BundleData[] bundleItemData = [];
    public CoinItemData[] coinItemData = [];
    public SeasonPassData[] seasonPassItemData = [];

    /// <summary>True once "More offers" has expanded the lists.</summary>
    public bool IsFull { get; private set; }

    public void ShowPopup()
    {
        ChooseClips();
        playerStatus = PlayerStatus.Instance;
        IsFull = false;
        LoadBundleData(false);
        moreOfferBtn.Clicked -= OnMoreOfferClick;
        moreOfferBtn.Clicked += OnMoreOfferClick;
        playerStatus.OnVariableChange.RemoveListener(RefreshCoins);
        playerStatus.OnVariableChange.AddListener(RefreshCoins);
        Home.MenuEvent.OnBuySuccess.RemoveListener(OnBuySuccess);
        Home.MenuEvent.OnBuySuccess.AddListener(OnBuySuccess);
        if (coinItemManager.upperLayout.GetComponent<UiRect>() is { } upper)
            upper.SizeDelta = ShortUpperRow;
        RefreshCoins();
        Show(true, null, null);
        HideOthers();
    }

    void RefreshCoins()
    {
        if (playerStatus is not null)
            coinNumTxt.Text = NumberText.Grouped(playerStatus.Coin);
    }

    /// <summary>After a bundle bought in the menu: every popup closes at once and the home slides back in.</summary>
    public void OnBuySuccess()
    {
        PopupManager.Instance?.CloseAllPopup(false);
        SafeInvokeUtil.SafeInvoke(Home.MenuEvent.HomeManager_PlayAnimationKeepShop, true, null);
    }

    public override void Hide()
    {
        moreOfferBtn.Clicked -= OnMoreOfferClick;
        moreOfferBtn.Owner.SetActive(false);
        playerStatus?.OnVariableChange.RemoveListener(RefreshCoins);
        Home.MenuEvent.OnBuySuccess.RemoveListener(OnBuySuccess);
        ShowOthers();
        coinItemManager.HideItemsReverse(0f, HideBundles);
    }

    void HideBundles() => bundleManager.HideItemsReverse(0f, HideSeasonPass);

    void HideSeasonPass()
    {
        if (seasonPassManager is null)
            HideSelf();
        else
            seasonPassManager.HideItemsReverse(0f, HideSelf);
    }

    void HideSelf()
    {
        base.Hide();
        SafeInvokeUtil.SafeInvoke(Home.MenuEvent.HomeManager_PlayAnimationKeepShop, true, null);
    }
}
