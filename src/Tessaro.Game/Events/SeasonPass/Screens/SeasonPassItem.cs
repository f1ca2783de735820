/*
 * Shows the columns of the season pass list and the coin bank cell at its end. In both, SetData
 * keeps a reference to the bound record; the later unlock and claim calls check the state in that
 * record, and do nothing until one is bound. Unlocking a season or the bank, and claiming the
 * bank, write the new state back to the same record and then update the visuals. The wallet and
 * the pass itself change only in the bank's OnClaim.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Events;

/// <summary>A season's column: the golden prize above, the season number, the free prize below.</summary>
public sealed class SeasonPassItem : QvItemBase
{
    public const string GoldenSource = "SeasonPassGolden";
    public const string FreeSource = "SeasonPassFree";

    public PrizeItem? goldenCell;
    public PrizeItem? freeCell;
    public Label? txtNumber;
    public Image? numberBadge;
    public SceneObject? lastPrizeImage;
    public string reachedSprite = "";
    public string lockedSprite = "";

    SeasonPassItemData? season;

    public SeasonPassItemData? Season => season;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not SeasonPassItemData bound)
            return;
        season = bound;
        Bind(goldenCell, bound.goldenData, GoldenSource);
        Bind(freeCell, bound.freeData, FreeSource);
        ShowNumber(bound.seasonNumData);
    }

    static void Bind(PrizeItem? cell, PrizeItemData prize, string source)
    {
        if (cell is null)
            return;
        // A chest counts as a prize even when its prizeID is None. An empty cell is only hidden
        // and gets no SetData, so it still holds whatever it was bound to before.
        var empty = prize.prizeID == PrizeID.None && !prize.IsChest;
        cell.Owner.SetActive(!empty);
        if (!empty)
            cell.SetData(prize, source);
    }

    void ShowNumber(NumberItemDataBase number)
    {
        // Season numbers count from zero, so season 0 reads "1".
        if (txtNumber is not null)
            txtNumber.Text = (number.number + 1).ToString(CultureInfo.InvariantCulture);
        if (numberBadge is not null)
            ShowBadge(numberBadge, number.unlocked);
        lastPrizeImage?.SetActive(number.isLastIndex);
    }

    // A reached season's badge lights up; without pictures for the two looks, a locked one is tinted.
    void ShowBadge(Image badge, bool reached)
    {
        var sprite = reached ? reachedSprite : lockedSprite;
        if (sprite.Length > 0)
            badge.Sprite = sprite;
        else
            badge.Color = reached ? Engine.Graphics.Color.White : LockedTint;
    }

    static readonly Engine.Graphics.Color LockedTint = new(0.6f, 0.62f, 0.7f, 1f);

    /// <summary>The season is reached: its free prize opens, and its golden one with the golden pass.</summary>
    public void Unlock()
    {
        // The flag set below makes a second call do nothing, so the cells are unlocked once per
        // record.
        if (season is not { } bound || bound.seasonNumData.unlocked)
            return;
        bound.seasonNumData.unlocked = true;
        ShowNumber(bound.seasonNumData);
        freeCell?.Unlock();
        // Without the golden pass the golden cell stays as it is, and UnlockGoldenPass opens it
        // later. Whichever comes first, the pass or the season, the golden prize opens when both
        // are there.
        if (SeasonPassStatus.Instance.goldenPassActivated)
            goldenCell?.Unlock();
    }

    public void UnlockGoldenPass()
    {
        if (season is { seasonNumData.unlocked: true })
            goldenCell?.Unlock();
    }
}

/// <summary>The coin bank cell: the coins saved past the last season, claimable with the golden pass once full.</summary>
public sealed class SeasonPassLastItem : QvItemBase
{
    public const string Source = "SeasonPass Last Prize";

    public Label? txtCoin;
    public ObjectActiveChange? stateObj;
    public SceneObject? claimFx;
    public ClaimPrizeSpawner? claimSpawner;
    public Button? claimButton;

    SeasonPassLastItemData? bank;

    protected override void OnCreate()
    {
        if (claimButton is not null)
            claimButton.Clicked += OnClaim;
    }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not SeasonPassLastItemData bound)
            return;
        bank = bound;
        if (txtCoin is not null)
            txtCoin.Text = NumberText.Grouped(bound.coinNum);
        // The enum's number selects the look, so the states set up in stateObj must follow the
        // order of PrizeState.
        stateObj?.ChangeState((int)bound.prizeState);
    }

    public void Unlock()
    {
        // Only Locked moves on to Unclaim, so a repeated call neither replays the effect nor
        // reopens a claimed bank.
        if (bank is not { prizeState: PrizeState.Locked } bound)
            return;
        bound.prizeState = PrizeState.Unclaim;
        stateObj?.ChangeState((int)PrizeState.Unclaim);
        if (claimFx is not null)
            EffectManager.Instance?.PlayParticle(claimFx);
    }

    /// <summary>Pays the full bank once; a locked or claimed bank pays nothing.</summary>
    public void OnClaim()
    {
        if (bank is not { prizeState: PrizeState.Unclaim } bound)
            return;
        var pass = SeasonPassStatus.Instance;
        // The record only mirrors the bank for display, so the pass is asked again before anything
        // is paid.
        if (!pass.CoinBankUnlocked || pass.coinBankClaimed || !pass.FullCoinBank)
            return;
        // Read before ResetCoinBank, so the payment and the coins shown by the spawner use the
        // same amount.
        var coins = pass.coinBank;
        UserAssistant.ClaimPrize(new PrizeData(PrizeID.Coin, coins), Source);
        pass.CoinBankClaimed = true;
        pass.ResetCoinBank();
        claimSpawner?.SpawnClaimPrize(PrizeID.Coin, coins);
        // With the record at Claimed, another click stops at the first check above.
        bound.prizeState = PrizeState.Claimed;
        stateObj?.ChangeState((int)PrizeState.Claimed);
    }
}
