using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Events;

/// <summary>
/// A button that toggles a small bubble beside it. The open bubble holds the selection, so a tap anywhere outside
/// this widget, or another bubble opening, hides it.
/// </summary>
public class InfoPopupHandler
    : Component,
        IPointerClickHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IDeselectHandler
{
    public Button? infoBtn;
    public SceneObject? infoPopup;

    protected override void OnCreate()
    {
        if (infoBtn is not null)
            infoBtn.Clicked += Toggle;
    }

    public void Toggle()
    {
        if (infoPopup is null)
            return;
        if (infoPopup.ActiveSelf)
            Hide();
        else
            Show(infoPopup);
    }

    /// <summary>The widget lost the selection.</summary>
    public void OnDeselect() => infoPopup?.SetActive(false);

    private EventSystem Events => EventSystem.Of(World);

    private void Show(SceneObject bubble)
    {
        bubble.SetActive(true);
        Events.Selected = this;
    }

    private void Hide()
    {
        // Giving the selection up hides the bubble through the deselect event.
        if (ReferenceEquals(Events.Selected, this))
            Events.Selected = null;
        else
            OnDeselect();
    }

    public virtual void OnPointerClick(UiPointer pointer) { }

    public virtual void OnPointerDown(UiPointer pointer) { }

    public virtual void OnPointerUp(UiPointer pointer) { }
}

/// <summary>
/// The golden-hour chest: its contents in a bubble, and during a golden minute a spinning chest that pays once a day.
/// </summary>
public sealed class RewardInfoPopup : InfoPopupHandler
{
    public const string RotateClip = "ChestRotate";
    public const string IdleClip = "ChestIdle";

    public List<PrizeValue> prizes = [];
    public SceneObject? tickIcon;
    public ClipPlayer? chestAnimator;

    /// <summary>The chest's picture: it shows the chest that the claim opens.</summary>
    public Image? chestImage;
    public List<PrizeData> currentPrizes = [];
    public bool isClaimable;
    public readonly Event OnClaimSpecialRewards = new();
    public string sourceID = "";

    public void SetInfo(PrizeItemData data, string source)
    {
        sourceID = source;
        currentPrizes = [.. data.GetAllPrizes()];
        for (var i = 0; i < prizes.Count; i++)
        {
            var shown = i < currentPrizes.Count;
            prizes[i].Owner.SetActive(shown);
            if (shown)
                prizes[i].SetData(currentPrizes[i].itemID, currentPrizes[i].number, true);
        }
        tickIcon?.SetActive(DailyLoginStatus.Instance.SpecialHourPrizeClaimed);
        // The claim presents the contents in the chest their number picks, so the picture follows the same rule.
        if (chestImage is not null)
            chestImage.Sprite = RankItem.ChestSprite(PrizeSpawner.ChestTypeBasedOnPrizeNum(currentPrizes.Count));
    }

    public void SetClaimable(bool value)
    {
        isClaimable = value;
        if (infoBtn is not null)
            infoBtn.Interactable = !value;
        chestAnimator?.Play(value ? RotateClip : IdleClip);
    }

    public override void OnPointerDown(UiPointer pointer)
    {
        if (isClaimable && chestAnimator is not null)
            chestAnimator.Speed = 0f;
    }

    public override void OnPointerUp(UiPointer pointer)
    {
        if (chestAnimator is not null)
            chestAnimator.Speed = 1f;
    }

    public override void OnPointerClick(UiPointer pointer)
    {
        if (isClaimable)
            OnClaim();
    }

    /// <summary>Opens the chest, grants its contents and marks today's golden hour as used.</summary>
    public void OnClaim()
    {
        if (currentPrizes.Count == 0 || !isClaimable)
            return;
        var contents = currentPrizes.ToArray();
        SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>()?.SpawnChestPrize(contents, ChestType.None);
        SafeInvokeUtil.SafeInvoke(OnClaimSpecialRewards);
        UserAssistant.ClaimPrizes(contents, sourceID);
        DailyLoginStatus.Instance.SpecialHourPrizeClaimed = true;
        SetClaimable(false);
        tickIcon?.SetActive(true);
    }
}
