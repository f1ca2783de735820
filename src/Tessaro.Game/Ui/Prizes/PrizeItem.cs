using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Services.Audio;

namespace Tessaro.Ui;

/// <summary>
/// The cell of one prize of a reward track: icon, amount, timed mark, chest button, the lock that opens when the
/// track reaches it, and the claim on tap.
/// </summary>
public partial class PrizeItem : QvItemBase
{
    public const string UnlockState = "Lock_Unlock";
    public const string ClaimSound = "Select";

    public PrizeItemData? prizeData;
    public bool isSeasonPassVip;

    /// <summary>The cell belongs to the season pass track, whose claims are recorded in the season pass's state.</summary>
    public bool isSeasonPassCell;

    public Label? prizeNumTxt;
    public Image? imageIcon;
    public SceneObject? lightIcon;
    public SceneObject? infiniteIcon;
    public SceneObject? x2Text;
    public ClaimPrizeSpawner? claimPopupSpawner;
    public SceneObject? claimFx;
    public SceneObject? paperFx;
    public ClipPlayer? lockAnim;
    public Clip? lockAnimClip;
    public ObjectActiveChange? stateObj;
    public SceneObject? objMaskBG;
    public SceneObject? transChestView;
    public PrizeValue? prizeValue;
    public Button? chestButton;
    public ButtonScaler? buttonScaler;
    public string sourceID = "";

    public virtual void SetData(PrizeItemData data, string source)
    {
        prizeData = data;
        sourceID = source;
        base.SetData(data);
        if (prizeValue is not null)
            prizeValue.SetData(data.prizeID, data.prizeNum, !data.IsChest);
        else
            ShowPrize(data);
        ShowState(data.prizeState);
    }

    public override void SetData(QvItemDataBase? record)
    {
        if (record is PrizeItemData data)
            SetData(data, sourceID);
        else
            base.SetData(record);
    }

    void ShowPrize(PrizeItemData data)
    {
        ChestTap.Wire(chestButton, buttonScaler, data.IsChest, OnChestClick);
        var timed = !data.IsChest && data.IsInfinite;
        if (prizeNumTxt is not null)
            prizeNumTxt.Text = data.IsChest ? "x1" : data.GetNumberText();
        infiniteIcon?.SetActive(timed && !data.ContainsX2Reward);
        x2Text?.SetActive(false);
        if (imageIcon is null)
            return;
        imageIcon.Sprite = ItemIDtoSprite.Instance.GetSprite(data.prizeID);
        imageIcon.Owner.LocalScale = new System.Numerics.Vector3(ItemIDtoSprite.Instance.GetScale(data.prizeID));
    }

    void ShowState(PrizeState state)
    {
        lightIcon?.SetActive(state == PrizeState.Unclaim);
        objMaskBG?.SetActive(state == PrizeState.Claimed);
        stateObj?.ChangeState((int)state);
    }

    /// <summary>The track reached this prize: the lock opens and, once its clip is over, the prize waits to be claimed.</summary>
    public void Unlock()
    {
        // A prize already claimed is never offered again.
        if (prizeData is null || prizeData.prizeState == PrizeState.Claimed)
            return;
        lightIcon?.SetActive(true);
        if (paperFx is not null)
            EffectManager.Instance?.PlayParticle(paperFx);
        lockAnim?.Play(UnlockState);
        prizeData.prizeState = PrizeState.Unclaim;
        Tween.Delay(Owner, lockAnimClip?.Length ?? 0f, ShowUnlocked);
    }

    // Shows what the bound prize is now: a claim or a rebinding during the clip wins over the unlock.
    void ShowUnlocked()
    {
        if (prizeData is null)
            return;
        ShowState(prizeData.prizeState);
        if (prizeData.prizeState == PrizeState.Unclaim && claimFx is not null)
            EffectManager.Instance?.PlayParticle(claimFx);
    }

    /// <summary>Grants a prize that waits to be claimed; locked and claimed prizes give nothing.</summary>
    public void OnClaimItem()
    {
        if (prizeData is not { prizeState: PrizeState.Unclaim } data)
            return;
        if (isSeasonPassCell && !SeasonPassWaits(data))
            return;
        AudioAssistant.PlaySound(ClaimSound);
        UserAssistant.ClaimPrizes(data.GetAllPrizes(), sourceID);
        stateObj?.ChangeState((int)PrizeState.Claimed);
        data.prizeState = PrizeState.Claimed;
        ShowState(PrizeState.Claimed);
        if (isSeasonPassCell)
            RecordSeasonPassClaim(data);
        claimPopupSpawner?.SpawnPrizeClaimPopup(data);
    }

    // The season pass's own track decides: a cell shown waiting for a prize the track holds otherwise pays nothing.
    bool SeasonPassWaits(PrizeItemData data)
    {
        var track = SeasonPassTrack();
        return data.itemIndex >= 0 && data.itemIndex < track.Length && track[data.itemIndex] == PrizeState.Unclaim;
    }

    PrizeState[] SeasonPassTrack() =>
        isSeasonPassVip ? SeasonPassStatus.Instance.vipStatus : SeasonPassStatus.Instance.freeStatus;

    void RecordSeasonPassClaim(PrizeItemData data)
    {
        var track = SeasonPassTrack();
        if (data.itemIndex < 0 || data.itemIndex >= track.Length)
            return;
        track[data.itemIndex] = PrizeState.Claimed;
        SafeInvokeUtil.SafeInvoke(SeasonPassStatus.Instance.OnUnclaimCountChange);
        SeasonPassStatus.Instance.Save();
    }

    public void OnChestClick()
    {
        if (prizeData?.chestPrizes is { Count: > 0 } contents)
            ChestPopup.Instance?.Show(contents, transChestView ?? Owner, System.Numerics.Vector2.Zero);
    }

    public static bool IsPrizeInfinite(string prizeName) => prizeName.Any(char.IsAsciiDigit);

    public static string PrizeToString(PrizeData prize) => PrizeItemData.NumberText(prize.itemID, prize.number);

    protected override void OnDisable()
    {
        paperFx?.SetActive(false);
        if (chestButton is not null)
            chestButton.Clicked -= OnChestClick;
    }
}
