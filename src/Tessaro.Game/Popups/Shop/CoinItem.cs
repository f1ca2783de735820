/*
 * Binds a coin pack record to its cell and carries a click through to the reward. SetData passes a
 * matching record to ShowPack, which keeps it in the data field; the buy, reward and price steps
 * all read the pack from there, so a cell has to be bound before its button is used. The click
 * asks the store for the product, and the answer returns through OnBuyDone, which splits into the
 * success and failure steps.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Store;
using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>A coin pack's cell: coins, price and discount badge; its buy button buys the pack through the store.</summary>
public class CoinItem : QvItemBase
{
    public const string BuyFailLog = "Buy fail";

    /// <summary>The sprite key of coin pack icon number n.</summary>
    public const string IconFormat = "icons/coins_{0}";

    public Label costTM = null!;
    public Label benefitTM = null!;
    public Label? discountTM;
    public SceneObject? discountObj;
    public Image? icon;
    public Button? buyButton;

    /// <summary>Shows the bought coins; optional.</summary>
    public Home.ClaimPrizeSpawner? prizeSpawner;
    public new CoinItemData data = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (buyButton is null)
            return;
        // Removing the handler first keeps a single subscription if this runs again, so one click
        // starts one purchase.
        buyButton.Clicked -= OnBuyButtonClick;
        buyButton.Clicked += OnBuyButtonClick;
    }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        // A null record or one of another type leaves the earlier pack and its texts in place.
        if (record is CoinItemData pack)
            ShowPack(pack);
    }

    protected virtual void ShowPack(CoinItemData data)
    {
        this.data = data;
        benefitTM.Text = "+" + NumberText.Grouped(data.benefit);
        ShowDiscount(data.discount, Texts.Of("txt_percent_off", "% off"));
        costTM.Text = ShopPrices.Of(data.packID);
        if (icon is not null)
            icon.Sprite = string.Format(CultureInfo.InvariantCulture, IconFormat, data.icon);
    }

    protected void ShowDiscount(int discount, string suffix)
    {
        // Zero or a negative discount hides the badge and leaves its old text; 20 shows "-20" plus
        // the suffix.
        var shown = discount >= 1;
        discountObj?.SetActive(shown);
        if (shown && discountTM is not null)
            discountTM.Text = "-" + discount.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    public virtual void OnBuyButtonClick()
    {
        // Without a store the click ends as a failed purchase, so overrides of the failure step
        // still run.
        if (InAppManager.Current is not { } store)
        {
            OnBuyDone(false);
            return;
        }
        store.PurchaseProduct(data.packID, OnBuyDone);
    }

    public virtual void OnBuyDone(bool success)
    {
        if (success)
            OnBuySuccess();
        else
            OnBuyFail();
    }

    public virtual void OnBuySuccess()
    {
        var player = PlayerStatus.Instance;
        // Coins are credited before the listeners run, so a label that refreshes on the change
        // reads the new balance.
        player.EarnCoin(data.packID.ToString(), data.benefit);
        SafeInvokeUtil.SafeInvoke(player.OnVariableChange);
        prizeSpawner?.SpawnClaimPrize(PrizeID.Coin, data.benefit);
    }

    /// <summary>A failed or cancelled purchase grants nothing and tells the player nothing.</summary>
    public virtual void OnBuyFail() => QvLogger.LogError(BuyFailLog);
}
