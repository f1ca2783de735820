using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Ads;

namespace Tessaro.Popups;

/// <summary>Sells three of one booster for coins, or for an advertisement (in a level once per booster).</summary>
public sealed class BoosterBuyPopup : InstantiateSingletonPopup<BoosterBuyPopup>
{
    /// <summary>How many a purchase gives.</summary>
    public const int PackSize = 3;

    static readonly Engine.WorldLocal<Dictionary<BoosterSlotID, int>> adsBuys = new(() => []);

    public Image boosterIcon = null!;
    public string[] icons = [];
    public Label txtCost = null!;
    public Label titleTxt = null!;
    public Label descriptionTxt = null!;
    public Button btnBuy = null!;
    public AdsButton adsButton = null!;

    public BoosterSlotID boosterSlotID;
    public bool ingame;
    public Action<BoosterSlotID>? BuyBoosterEvent;

    /// <summary>Rewarded buys per booster in the running level.</summary>
    public static Dictionary<BoosterSlotID, int> adsBuyTimes => adsBuys.Value;

    /// <summary>A new level may sell each booster once more for an advertisement.</summary>
    public static void Init()
    {
        foreach (var slot in adsBuyTimes.Keys.ToList())
            adsBuyTimes[slot] = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnBuy.Clicked -= OnBuyBoosterClick;
        btnBuy.Clicked += OnBuyBoosterClick;
    }

    public void ShowPopup(BoosterSlotID boosterIndex, bool ingame, Action<BoosterSlotID>? onBuyBooster)
    {
        boosterSlotID = boosterIndex;
        this.ingame = ingame;
        BuyBoosterEvent = onBuyBooster;
        if ((int)boosterIndex < icons.Length)
            boosterIcon.Sprite = icons[(int)boosterIndex];
        titleTxt.Text = BoosterSlots.NameOf(boosterIndex);
        descriptionTxt.Text = BoosterSlots.DescriptionOf(boosterIndex);
        txtCost.Text = NumberText.Grouped(BoosterSlots.Cost(boosterIndex));
        btnBuy.Interactable = true;
        OfferVideo(!ingame || adsBuyTimes.GetValueOrDefault(boosterIndex) == 0);
        Show(true, null, null);
    }

    public void OnBuyBoosterClick()
    {
        if (!btnBuy.Interactable)
            return;
        var cost = BoosterSlots.Cost(boosterSlotID);
        if (!UserAssistant.SpendCoin(cost, "Buy" + boosterSlotID))
        {
            QvLogger.LogError("Không đủ tiền để mua");
            LevelEndFlow.OpenShop();
            return;
        }
        OnBuySuccess(PackSize);
    }

    /// <summary>
    /// The video button takes the placement of where the popup is; a booster already bought by video in this level
    /// forces that placement off, so the button offers nothing.
    /// </summary>
    void OfferVideo(bool offered)
    {
        adsButton.id = ingame ? AdLocation.BoosterInGame : AdLocation.StartBooster;
        AdsDataManager.Instance.Item(adsButton.id).overrideState = offered ? AdsState.None : AdsState.Disable;
        adsButton.Owner.SetActive(true);
        adsButton.HardRefresh();
    }

    /// <summary>The video of the button's own placement was watched: three of the booster.</summary>
    public override void OnRewardAdsSuccess(AdLocation adLocation)
    {
        if (adLocation == adsButton.id)
            OnBoosterAdWatched();
    }

    public void OnBoosterAdWatched()
    {
        if (!btnBuy.Interactable)
            return;
        OnBuySuccess(PackSize);
        adsBuyTimes[boosterSlotID] = adsBuyTimes.GetValueOrDefault(boosterSlotID) + 1;
    }

    /// <summary>The behaviour record books the bought boosters as earned through coins.</summary>
    static void BookEarn(BoosterSlotID slot, int count)
    {
        const string Source = "GoldTrans";
        var record = PRManager.Instance;
        Action<string, int> earn = slot switch
        {
            BoosterSlotID.Rocket => record.PRModifyEarnRocketNM,
            BoosterSlotID.Bomb => record.PRModifyEarnBombNM,
            BoosterSlotID.Disco => record.PRModifyEarnDiscoNM,
            BoosterSlotID.Hammer => record.PRModifyEarnHammerBtNM,
            BoosterSlotID.Drill => record.PRModifyEarnDrillBtNM,
            BoosterSlotID.Boxing => record.PRModifyEarnBoxingBtNM,
            _ => record.PRModifyEarnHandBtNM,
        };
        earn(Source, count);
    }

    void OnBuySuccess(int count)
    {
        BoosterSlots.Add(boosterSlotID, count);
        BookEarn(boosterSlotID, count);
        btnBuy.Interactable = false;
        var bought = BuyBoosterEvent;
        BuyBoosterEvent = null;
        Hide(null, true);
        if (bought is not null)
            SafeInvokeUtil.SafeInvoke(bought, boosterSlotID);
    }
}
