/*
 * Shows the piggy bank's coins against its capacity and sells them through the store. Opening
 * passes the status to SetShowData, which keeps it in bank and fills the labels, bar and button
 * before the base popup opens. A click on the break button starts a purchase from that kept
 * status; on success the coins are paid out, their prize effect is spawned and the view is drawn
 * again from the emptied bank.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Events;

/// <summary>
/// The piggy bank: the coins saved from won levels on a bar up to the bank's capacity, and the break button that buys
/// them once the bank holds enough.
/// </summary>
public sealed class PiggyBankPopup : EventPopup<PiggyBankPopup>
{
    public const string EndedText = "Piggy Bank has ended, comeback next time!";
    public const string RulesText =
        "Beating levels to put golds in the piggy bank, collect at least <color=#E93122>3000</color> golds to buy it!";
    const float HomeReturnDelay = 0.1f;

    public Button? btnBreak;
    public SceneObject? breakMask;
    public Label? txtPrice;
    public Label? txtOriginalPrice;
    public Label? txtGold;
    public List<Label> txtCurrentCoins = [];
    public Label? txtCapacity;
    public Label? txtInfo;
    public ProgressControl? progress;
    public SpriteChange? pigState;
    public SceneObject? fullMark;
    public ClaimPrizeSpawner? prizeSpawner;

    PiggyBankStatus? bank;
    FontMaterial? green;
    FontMaterial? grey;

    protected override void OnCreate()
    {
        base.OnCreate();
        green = FontManager.Instance.GetMaterial(FontID.GreenSoft);
        grey = FontManager.Instance.GetMaterial(FontID.Gray);
        if (green is null || grey is null)
            QvLogger.LogError("PiggyBankPopup: the green or grey font is missing");
        if (btnBreak is not null)
            btnBreak.Clicked += OnBreakPiggyBank;
    }

    public void Show(PiggyBankStatus piggyBankStatus) => ShowPopup(piggyBankStatus);

    public override void ShowPopup(EventStatus bound)
    {
        // A status of another type skips the fill but still reaches the base popup.
        if (bound is PiggyBankStatus piggy)
            SetShowData(piggy);
        base.ShowPopup(bound);
    }

    public void SetShowData(PiggyBankStatus shown)
    {
        // Set before SetPigState, which reads the claimed mark from this field.
        bank = shown;
        SetPigState(shown.claimable, shown.isFull);
        if (txtPrice is not null)
            txtPrice.Text = EventStore.Price(ItemID.piggy_bank);
        if (txtOriginalPrice is not null)
            txtOriginalPrice.Text = EventStore.FullPrice(ItemID.piggy_bank);
        // The getter returns 0 and clears the stored coins when the event is not joined, so it is
        // read once and the copy is used below.
        var coins = shown.CoinNum;
        foreach (var label in txtCurrentCoins)
            label.Text = Number(coins);
        // Promises what a purchase pays now, or the full capacity while the bank is below its
        // claimable point: with a capacity of 4000 and a point of 3000, 3200 coins show as 3200,
        // but 1000 coins show 4000.
        if (txtGold is not null)
            txtGold.Text = "+" + Number(shown.claimable ? coins : shown.capacity);
        progress?.SetProgress(coins, shown.capacity);
        if (txtCapacity is not null)
            txtCapacity.Text = Number(shown.capacity);
        if (remainTimeTxt is not null)
            remainTimeTxt.Text = shown.IsEarlyFinished ? FinishedText : ClockUtil.SecondToString(shown.RemainSeconds);
        if (txtInfo is not null)
            txtInfo.Text = shown.IsFinished ? EndedText : RulesText;
    }

    public void SetPigState(bool claimable, bool full)
    {
        var claimed = bank?.Claimed ?? false;
        SetBreakButtonInteractable(claimable && !claimed);
        pigState?.ChangeSprite(claimable ? 0 : 1);
        breakMask?.SetActive(!claimable || claimed);
        fullMark?.SetActive(full);
    }

    /// <summary>
    /// Button, mask and fonts change together; with a font missing, the labels keep their look
    /// while the button and mask still switch.
    /// </summary>
    public void SetBreakButtonInteractable(bool value)
    {
        if (btnBreak is not null)
            btnBreak.Interactable = value;
        breakMask?.SetActive(!value);
        var font = value ? green : grey;
        if (font is null)
            return;
        if (txtPrice is not null)
            font.ApplyTo(txtPrice);
        if (txtGold is not null)
            font.ApplyTo(txtGold);
    }

    /// <summary>Buys the bank; the coins it held when the purchase began are what the player gets.</summary>
    public void OnBreakPiggyBank()
    {
        if (bank is not { } piggy || !piggy.claimable)
            return;
        // Fixed before the store is called, since the bank empties when the event finishes and the
        // result may arrive after that.
        var coins = piggy.CoinNum;
        EventStore.Buy(
            ItemID.piggy_bank,
            success =>
            {
                if (!success)
                    return;
                piggy.PayOut(coins);
                // Uses the captured amount because PayOut has just set the bank to zero.
                prizeSpawner?.SpawnClaimPrize(PrizeID.Coin, coins);
                SetShowData(piggy);
                SetBreakButtonInteractable(false);
            }
        );
    }

    public override void Hide()
    {
        base.Hide();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
    }

    static string Number(int value) => NumberText.Grouped(value);
}
