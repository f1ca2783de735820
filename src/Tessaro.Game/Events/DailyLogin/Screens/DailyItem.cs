/*
 * Draws one day of the login streak and pays out its prizes. SetData binds a day's record and sets
 * pictures, texts, marks and button handlers from it, so a cell can be bound again later. A tap on
 * the claim button goes to the popup, which calls OnClaimItem back on the waiting cells and
 * records the claim afterwards. The bound record's prizeState decides both what is shown and
 * whether a claim pays.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Events;

/// <summary>
/// One day of the login streak: its prize or chest, the day text, and the looks of a locked, waiting or claimed day.
/// Its claim button claims every waiting day through the popup, so a day is recorded each time it pays.
/// </summary>
public sealed class DailyItem : QvItemBase
{
    public const string Source = "DailyReward";

    public Image? icon;
    public SceneObject? dayPicture;
    public Label? txtDay;
    public Label? txtCount;
    public Image? itemBG;
    public Image? titleBG;
    public SceneObject? infiniteMark;
    public SceneObject? x2Mark;
    public Button? chestButton;
    public ButtonScaler? chestScaler;
    public Button? claimButton;
    public SceneObject? greyMask;
    public SceneObject? claimedMark;
    public SceneObject? waitingGlow;
    public ClaimPrizeSpawner? claimSpawner;

    /// <summary>
    /// Null until the first SetData with a day record; claiming and the chest tap do nothing before
    /// that.
    /// </summary>
    DailyItemData? day;

    public DailyItemData? Day => day;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not DailyItemData bound)
            return;
        day = bound;
        ShowPrize(bound);
        ShowState(bound.prizeState);
        if (claimButton is not null)
        {
            // A popup refresh binds the same cells again, so the handler is removed first;
            // otherwise one tap would run the claim once per binding.
            claimButton.Clicked -= OnClaimButton;
            claimButton.Clicked += OnClaimButton;
        }
        WireChest(bound);
    }

    /// <summary>Only a chest's picture takes a tap, which squashes it and lists the contents.</summary>
    void WireChest(DailyItemData bound) =>
        ChestTap.Wire(chestButton, chestScaler, bound.chestPrizes is { Count: > 0 }, OnChestClick);

    void ShowPrize(DailyItemData bound)
    {
        var bigDay = dayPicture is not null;
        if (icon is not null)
        {
            icon.Owner.SetActive(!bigDay);
            icon.Sprite = ItemIDtoSprite.Instance.GetSprite(bound.prizeID);
            icon.Owner.LocalScale = new Vector3(ItemIDtoSprite.Instance.GetScale(bound.prizeID));
        }
        if (txtDay is not null)
            txtDay.ShowKey("txt_day", "Day {0}", LevelXml.Int(bound.dayNum));
        if (txtCount is not null)
            txtCount.Text = bound.IsChest ? "" : bound.GetNumberText();
        // A timed prize shows one mark: x2 when it contains an x2 reward, infinite when not. A
        // chest shows neither.
        var timed = !bound.IsChest && bound.IsInfinite;
        infiniteMark?.SetActive(timed && !bound.ContainsX2Reward);
        x2Mark?.SetActive(timed && bound.ContainsX2Reward);
    }

    void ShowState(PrizeState state)
    {
        claimButton?.Owner.SetActive(state == PrizeState.Unclaim);
        waitingGlow?.SetActive(state == PrizeState.Unclaim);
        greyMask?.SetActive(state == PrizeState.Claimed);
        claimedMark?.SetActive(state == PrizeState.Claimed);
        // White is set again for the other states because a reused cell may still carry the locked
        // tint.
        if (titleBG is not null)
            titleBG.Color = state == PrizeState.Locked ? LockedTint : Engine.Graphics.Color.White;
    }

    static readonly Engine.Graphics.Color LockedTint = new(0.72f, 0.72f, 0.78f, 1f);

    void OnClaimButton() => DailyLoginPopup.Instance?.ClaimPrize();

    /// <summary>Grants the day's prizes and shows it claimed; the popup records the claim.</summary>
    public void OnClaimItem()
    {
        // Only a waiting day pays. The state becomes Claimed below, so a second call on the same
        // record grants nothing.
        if (day is not { prizeState: PrizeState.Unclaim } bound)
            return;
        var prizes = bound.GetAllPrizes();
        UserAssistant.ClaimPrizes(prizes, Source);
        DailyLoginStatus.Instance.onPrizeClaimed?.Invoke();
        bound.prizeState = PrizeState.Claimed;
        ShowState(PrizeState.Claimed);
        claimSpawner?.SpawnPrizeClaimPopup(bound);
        // The prizes are already granted here, so when another spawn is running a chest only
        // misses its opening show. Otherwise the popup hides to make way for it.
        if (!bound.IsChest || SpawnerManager.Instance is not { IsSpawning: false } spawners)
            return;
        if (spawners.GetSpawnerInstance<PrizeSpawner>() is { } chest)
        {
            chest.SpawnChestPrize(prizes, bound.IdToChestType());
            DailyLoginPopup.Instance?.Hide();
        }
    }

    public void OnChestClick()
    {
        if (day?.chestPrizes is { Count: > 0 } contents)
            ChestPopup.Instance?.Show(contents, chestButton?.Owner ?? Owner, Vector2.Zero);
    }
}
