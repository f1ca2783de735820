/*
 * Shows one bundle of the ladder and lets the player take it. SetData derives the cell's state by
 * comparing its position with the status's claimed index, then sets the look, price, button and
 * item widgets. A tap on the claim button leads to PlayClaimAnim, whose completion raises the
 * status's claim event; the list is then bound again, so SetData must cope with repeated calls on
 * the same cell. Completions are delays owned by the cell's scene object and are forced when it is
 * disabled.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>
/// One bundle of the treasure: its items (or one chest for a big bundle), its price or "Free", and its look: the
/// next bundle can be taken, earlier ones are taken, later ones wait their turn.
/// </summary>
public sealed partial class EndlessTreasureCell : QvItemBase, IAnimated
{
    public const string ClaimClip = "ItemClaim";
    public const string RemoveClip = "ItemRemove";
    public const string ClaimableLook = "Claimable";
    public const string ClaimedLook = "Claimed";
    public const string LastLook = "Last";
    public const string PrepareLook = "Prepare";
    public const string FreeText = "Free";
    public const string FinishedMessage = "The event has finished";
    public const string LockedMessage = "Claim previous offer to unlock";
    public const int ShowChestCount = 4;
    public const float ClaimSeconds = 0.33f;
    public const float RemoveSeconds = 0.83f;

    /// <summary>
    /// The first widget also shows the chest of a big bundle and is the object handed to the chest
    /// popup.
    /// </summary>
    public List<PrizeValue> prizeValues = [];
    public BaseStateChange? stateChangeManager;
    public SceneObject? objNext;
    public Button? btnClaim;
    public Label? txtPrice;
    public ClaimPrizeSpawner? prizeSpawner;
    public Button? chestButton;
    public ButtonScaler? buttonScaler;
    public UiBurst? claimFx;
    public UiBurst? unlockFx;
    public ClipPlayer? contentAnimator;

    /// <summary>The claim button's look by price: 0 for a free bundle, 1 for one sold in the store.</summary>
    public StateChanger? priceLook;

    public EndlessTreasureCellData? prizeData;
    /// <summary>
    /// Set on binding and cleared by OnClaim before the bundle is granted, so a second tap cannot
    /// take it again.
    /// </summary>
    public bool canClaim;
    public bool claimed;

    public IEnumerable<string> GetAnimationNames() => [ClaimClip, RemoveClip];

    static EndlessTreasureStatus Status => EndlessTreasureStatus.Instance;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        // A record of another type leaves the previous bundle and its look in place.
        if (record is not EndlessTreasureCellData cell)
            return;
        prizeData = cell;
        var bundle = cell.prize;
        // Counts kinds of item, not amounts: a bundle of three kinds shows its items, one of five
        // shows a chest.
        var chest = bundle.c.Count >= ShowChestCount;
        if (buttonScaler is not null)
            buttonScaler.Enabled = chest;
        if (chestButton is not null)
        {
            chestButton.Enabled = chest;
            // Removing the handler before adding it keeps a single subscription however often the
            // cell is bound.
            chestButton.Clicked -= OnChestClick;
            chestButton.Clicked += OnChestClick;
        }
        // The claimed index is -1 before the first claim, so position 0 can be taken. At 2,
        // positions 0 to 2 are claimed, 3 can be taken and 4 waits.
        claimed = Status.claimedIndex >= cell.index;
        canClaim = cell.index == Status.claimedIndex + 1;
        var last = cell.itemIndex >= cell.maxIndex;
        objNext?.SetActive(!last);
        if (cell.newUnlock)
            PlayUnlockAnim(null);
        // The order matters: the last bundle gets the Last look only while it is still locked.
        ChangeLook(
            canClaim ? ClaimableLook
            : claimed ? ClaimedLook
            : last ? LastLook
            : PrepareLook
        );
        if (txtPrice is not null)
            txtPrice.Text = bundle.IsFree ? Texts.Of("btn_free", FreeText) : LiveOps.EventStore.Price(bundle.r);
        priceLook?.ChangeState(bundle.IsFree ? 0 : 1);
        if (btnClaim is not null)
        {
            // Undoes the disabling done by OnClaim. Locked cells stay tappable too, which is how
            // the player gets the message about earlier offers.
            btnClaim.Interactable = true;
            btnClaim.Clicked -= OnClaimClick;
            btnClaim.Clicked += OnClaimClick;
        }
        ShowItems(bundle, chest);
    }

    void ShowItems(EndlessTreasurePrize bundle, bool chest)
    {
        // Hidden first, so widgets the new bundle does not fill stop showing the previous one's
        // items.
        foreach (var widget in prizeValues)
            widget.Owner.SetActive(false);
        if (chest)
        {
            if (prizeValues.Count > 0)
                prizeValues[0].SetData(bundle.ChestID, 1, true);
            return;
        }
        var prizes = bundle.Prizes();
        // Stops at the shorter of the two, so items beyond the available widgets are not shown.
        for (var i = 0; i < prizes.Length && i < prizeValues.Count; i++)
            prizeValues[i].SetData(prizes[i].itemID, prizes[i].number, prizes.Length == 1);
    }

    public void ChangeClaimable() => ChangeLook(ClaimableLook);

    public void ChangePrepare() => ChangeLook(PrepareLook);

    public void ChangeLast() => ChangeLook(LastLook);

    void ChangeLook(string look) => stateChangeManager?.ChangeState(look);

    /// <summary>A big bundle's chest lists its items.</summary>
    public void OnChestClick()
    {
        if (prizeData is not { } cell || prizeValues.Count == 0)
            return;
        var contents = new Dictionary<PrizeID, int>();
        // TryAdd keeps the first amount when a bundle lists the same item twice, where Add would
        // throw.
        foreach (var prize in cell.prize.Prizes())
            contents.TryAdd(prize.itemID, prize.number);
        ChestPopup.Instance?.Show(contents, prizeValues[0].Owner, Vector2.Zero);
    }

    /// <summary>The cell's clip, with its completion after the given time; an ended or hidden cell completes at once.</summary>
    void PlayClip(string clip, float seconds, Action? onFinished)
    {
        contentAnimator?.Play(clip);
        // The delay, not the clip, decides when the callback runs, so it fires even without an
        // animator; the seconds constants must follow the clips' lengths.
        Tween.Delay(Owner, seconds, () => onFinished?.Invoke(), unscaled: false);
    }

    public void PlayClaimAnim(Action? onFinished) => PlayClip(ClaimClip, ClaimSeconds, onFinished);

    public void PlayRemoveAnimation(Action? onFinished) => PlayClip(RemoveClip, RemoveSeconds, onFinished);

    public void PlayUnlockAnim(Action? onFinished)
    {
        unlockFx?.Play();
        // Reports completion at once, without waiting for the burst.
        onFinished?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // By this point a claim is already granted and counted; completing its delay still raises
        // the claim event for listeners.
        Tween.CompleteOwner(Owner);
    }
}
