using Tessaro.Home;
using Tessaro.Services.Audio;

namespace Tessaro.Popups;

public sealed partial class StartLevelPopup
{
    // The behaviour record's counters of spent and of unlimited start boosters, by slot (rocket, bomb, disco ball).
    static readonly PRItemId[] SpentCounters = [PRItemId.RocketSpendNM, PRItemId.BombSpendNM, PRItemId.DiscoSpendNM];
    static readonly PRItemId[] UnlimitedCounters =
    [
        PRItemId.RocketSpendUL,
        PRItemId.BombSpendUL,
        PRItemId.DiscoSpendUL,
    ];

    /// <summary>Selects or unselects a slot; an empty slot's tap belongs to its plus, which sells three.</summary>
    public void OnClickSlot(int index)
    {
        if (levelData is not { } shown)
            return;
        var booster = shown.boosterData;
        switch (booster.slotStates[index])
        {
            case SlotState.SELECTED:
                booster.slotStates[index] = SlotState.UNSELECTED;
                SetSlotData(index);
                OnBoosterUnSelectedEvent?.Invoke(IndexToItemId(index));
                return;
            case SlotState.UNSELECTED when booster.numbers[index] != 0:
                booster.slotStates[index] = SlotState.SELECTED;
                SetSlotData(index);
                OnBoosterSelectedEvent?.Invoke(IndexToItemId(index));
                return;
        }
    }

    public void OnClickBuyBooster(int index) =>
        LevelEndFlow
            .Open<BoosterBuyPopup>(PopupID.BoosterBuyPopup)
            ?.ShowPopup((BoosterSlotID)index, ingame: false, OnBoosterBought);

    /// <summary>The three bought show in the slot, which is selected as a tap would.</summary>
    void OnBoosterBought(BoosterSlotID bought)
    {
        if (levelData is not { } shown)
            return;
        var index = (int)bought;
        shown.boosterData.numbers[index] += BoosterBuyPopup.PackSize;
        OnClickSlot(index);
    }

    /// <summary>Spends the picked boosters and opens the level; without a life the lives popup opens instead.</summary>
    public void Play()
    {
        AudioAssistant.PlaySound(SelectSound);
        var lives = PlayerStatus.Instance.Lives;
        if (lives.Number < 1 && !lives.isInfinite)
        {
            LevelEndFlow.Open<MoreLivePopup>(PopupID.MoreLivePopup)?.Show(lives, isNoMoreLive: true);
            return;
        }
        // A second tap while the popup leaves must not spend the boosters twice.
        if (IsHiding || !isShowed)
            return;
        CheckSelectedBooster();
        Hide(OpenLevel, true);
    }

    /// <summary>Spends one of each picked booster (disco ball first); a counting-down one is free but still counted.</summary>
    void CheckSelectedBooster()
    {
        if (levelData is not { } shown)
            return;
        var spent = false;
        for (var i = SelectBoosterData.Slots - 1; i >= 0; i--)
        {
            var state = slotStateCtrls[i].currentState;
            if (state == SlotState.SELECTED_COUNTDOWN)
                PRManager.Instance.PRModifyAdd(UnlimitedCounters[i], 1);
            if (state != SlotState.SELECTED)
                continue;
            var stock = SelectBoosterData.StockOf(i);
            stock.number = Math.Max(0, stock.number - 1);
            PRManager.Instance.PRModifyAdd(SpentCounters[i], 1);
            spent = true;
        }
        if (spent)
            BoosterStatus.Instance.Save();
    }

    static void OpenLevel()
    {
        Services.Ads.AdsManager.Current?.HideBannerAds();
        if (levelData is { } shown)
            SceneLoader.LoadLevel(shown.level);
    }

    /// <summary>Close: after a loss or a win inside the level, home; otherwise back to the home screen behind.</summary>
    public override void Hide()
    {
        var inLevel = GameScene.Instance is not null;
        StopFollowingX2();
        Services.Ads.AdsManager.Current?.HideBannerAds();
        if (showingFailed)
        {
            UserAssistant.ResetGameResult();
            Events.BookHuntStatus.Instance.ResetLastProgress();
        }
        Hide(inLevel || showingFailed ? LevelEndFlow.GoHome : null, true);
        if (!inLevel && !showingFailed)
            HomeManager.Instance?.PlayHomeAnimation(null, true, HomeManager.ButtonDelay, null);
    }
}
