using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Ads;
using Tessaro.Services.Audio;

namespace Tessaro.Popups;

/// <summary>Giving up would cost event progress: shows it page by page and offers the moves once more.</summary>
public sealed class WarningPopup : InstantiateSingletonPopup<WarningPopup>
{
    const string Source = nameof(PopupID.WarningPopup);
    const string WowSound = "Wow";
    const string BlockerId = "StateTransition";
    const float CelebrateSeconds = 1f;

    public Label txtCost = null!;

    /// <summary>The moves that the coin purchase adds.</summary>
    public Label txtMoves = null!;
    public LoseItemHandler loseItemHandler = null!;
    public Button btnBuy = null!;
    public AdsButton btnAds = null!;

    public int currentCost;

    /// <summary>A purchase is under way; a second one from the same show is refused.</summary>
    public bool isBuy;

    LosePages? pages;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnBuy.Clicked -= OnPlayClick;
        btnBuy.Clicked += OnPlayClick;
    }

    public void Show(List<LoseItem> loseItems)
    {
        isBuy = false;
        pages = new LosePages(loseItems);
        var rule = LevelRule.current;
        currentCost = rule?.BuyMoveCost() ?? LevelRule.BaseMovePrice;
        txtCost.Text = NumberText.Grouped(currentCost);
        // The same offer as the continue popup's: the next purchase's moves, and no advertisement once it is off.
        txtMoves.Text = "+" + (rule?.BuyMovePlusLive() ?? LevelRule.MovesPerPurchase);
        btnAds.ShowForPlacement();
        ContinuePopup.ShowAdMoves(btnAds);
        ShowNextPage();
        Show(true, null, null);
    }

    void ShowNextPage()
    {
        if (pages is not { HasNext: true })
            return;
        loseItemHandler.Owner.SetActive(true);
        loseItemHandler.ShowLoseItems(pages.Next());
    }

    /// <summary>Close: the next page, and after the last one the level is lost.</summary>
    public override void Hide()
    {
        // A paid purchase leaves by itself with its moves; the back key, which the input blocker does not stop, must
        // not lose the level meanwhile.
        if (isBuy)
            return;
        if (pages is { HasNext: true })
        {
            ShowNextPage();
            return;
        }
        loseItemHandler.Owner.SetActive(false);
        Hide(null, true);
        LevelEndFlow.MusicBack();
        LevelRule.WaitingUserBuyMove = false;
    }

    public void OnPlayClick()
    {
        if (isBuy)
            return;
        if (UserAssistant.SpendCoin(currentCost, Source))
        {
            OnBuyMoveSuccess(false);
            return;
        }
        LevelEndFlow.OpenShop();
    }

    /// <summary>The placement's video was watched: its moves, unless a purchase is already under way.</summary>
    public override void OnRewardAdsSuccess(AdLocation adLocation)
    {
        if (adLocation == AdLocation.AddMove)
            OnAddMoveWatched();
    }

    public void OnAddMoveWatched()
    {
        if (!isBuy)
            OnBuyMoveSuccess(true);
    }

    void OnBuyMoveSuccess(bool isWatchAds)
    {
        isBuy = true;
        AudioAssistant.PlaySound(WowSound);
        // An earlier advertisement must not shrink this purchase, nor an advertisement here pay the coin amount.
        LevelRule.WatchAdsMoveSuccess = isWatchAds;
        // The purchase shows for a moment before the level goes on; nothing may be tapped meanwhile.
        // The blocker lifts itself, so a popup torn down meanwhile cannot leave input blocked.
        ClickPreventer.Instance?.ShowInDuration(BlockerId, CelebrateSeconds);
        Engine.Tweens.Tween.Delay(Owner, CelebrateSeconds, () => Hide(GrantMoves, true));
    }

    static void GrantMoves()
    {
        LevelEndFlow.MusicBack();
        LevelRule.WaitingUserBuyMove = false;
        LevelRule.BuyMoveSuccess = true;
        LevelRecords.BuyMove();
    }
}
