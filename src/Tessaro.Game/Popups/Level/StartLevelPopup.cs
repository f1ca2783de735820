using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Services.Audio;

namespace Tessaro.Popups;

/// <summary>
/// Before a level (and again after a loss, to retry): the level's number and difficulty, three start-booster slots
/// to pick from, and Play, which spends the picked boosters and opens the level.
/// </summary>
public sealed partial class StartLevelPopup : InstantiateSingletonPopup<StartLevelPopup>
{
    const string SelectSound = "Select";

    static readonly Engine.WorldLocal<StartLevelData?[]> data = new(() => [null]);

    /// <summary>The level about to start; kept after the popup closes for the level and its end popups.</summary>
    public static StartLevelData? levelData
    {
        get => data.Value[0];
        set => data.Value[0] = value;
    }

    public Label startTitleTxt = null!;
    public Label loseTitleTxt = null!;
    public SceneObject startTitle = null!;
    public SceneObject loseTitle = null!;
    public Label levelTypeTxt = null!;

    /// <summary>The line above the slots: what to do, why they are locked, or that the level was lost.</summary>
    public Label? promptTxt;
    public Button playButton = null!;
    public Button[] slotButton = [];
    public SlotStateCtrl[] slotStateCtrls = [];

    /// <summary>The offers shown beside a lost level.</summary>
    public LiveOps.RightEventStartLevel? rightEvent;

    /// <summary>The cards of the events the player can start or has joined.</summary>
    public LiveOps.EventItemManager? eventItemManager;

    /// <summary>The lose variant is showing: Play retries, closing goes home.</summary>
    public bool showingFailed;

    /// <summary>The panel rises this far in the lose variant, to leave room for the offer strip below it.</summary>
    public UiRect? panel;
    public float loseLift = 70f;
    System.Numerics.Vector2? panelRest;

    void PlacePanel()
    {
        if (panel is null)
            return;
        panelRest ??= panel.AnchoredPosition;
        panel.AnchoredPosition = panelRest.Value + new System.Numerics.Vector2(0, showingFailed ? loseLift : 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        playButton.Clicked -= Play;
        playButton.Clicked += Play;
        rightEvent?.OnWatchAdsStartBoosterSuccess.RemoveListener(RefreshSlots);
        rightEvent?.OnWatchAdsStartBoosterSuccess.AddListener(RefreshSlots);
        BindOffers();
    }

    void RefreshSlots()
    {
        for (var i = 0; i < SelectBoosterData.Slots; i++)
            SetSlotData(i);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        showingFailed = false;
    }

    public void Show(StartLevelData levelData)
    {
        StartLevelPopup.levelData = levelData;
        levelData.boosterData = new SelectBoosterData();
        startTitle.SetActive(!showingFailed);
        loseTitle.SetActive(showingFailed);
        PlacePanel();
        for (var i = 0; i < SelectBoosterData.Slots; i++)
            SetSlotData(i);
        var title = levelData.isTopLeague ? "Round " + levelData.leagueRound : "Level " + levelData.level;
        (showingFailed ? loseTitleTxt : startTitleTxt).Text = title;
        levelTypeTxt.Text = levelData.type switch
        {
            LevelHard.Hard => "Hard Level",
            LevelHard.SuperHard => "Super Hard Level",
            _ => "",
        };
        levelTypeTxt.Owner.SetActive(levelData.type != LevelHard.Normal);
        if (promptTxt is not null)
            promptTxt.Text = Prompt(levelData);
        progressBarCtrl?.ShowProgress(levelData.powerUpBoxProgress, false);
        RefreshX2Reward();
        if (showingFailed)
            rightEvent?.ShowEvents();
        else
            rightEvent?.Hide();
        Show(true, OnShown, null);
        ShowEventCards();
    }

    public void ShowLosePopup(StartLevelData levelData)
    {
        showingFailed = true;
        Show(levelData);
    }

    void ShowEventCards()
    {
        if (eventItemManager is null)
            return;
        var cards = LiveOps.EventCards.Showable();
        eventItemManager.Owner.SetActive(cards.Count > 0);
        if (cards.Count > 0)
            eventItemManager.SetData(cards);
    }

    string Prompt(StartLevelData shown)
    {
        if (showingFailed)
            return "Level failed! Try again?";
        if (shown.boosterData.slotStates[0] == SlotState.LOCKED)
            return "Start boosters unlock at level " + BoosterStatus.Instance.unlockLevel;
        return "Select boosters to start the level with:";
    }

    /// <summary>After a loss the box's progress is gone, with its animation; then any introduction due here plays.</summary>
    void OnShown()
    {
        if (showingFailed && levelData is { powerUpBoxProgress: > 0 } shown)
        {
            shown.powerUpBoxProgress = 0;
            if (progressBarCtrl is not null)
                progressBarCtrl.ResetProgress(null);
            else
                PowerUpStatus.Instance.PowerBoxProgress = 0;
        }
        CheckTutorial();
    }

    public void SetSlotData(int index)
    {
        if (levelData is not { } shown || index >= slotStateCtrls.Length)
            return;
        var booster = shown.boosterData;
        slotStateCtrls[index]
            .ShowState(
                index,
                booster.slotStates[index],
                booster.numbers[index],
                booster.countdowns[index],
                OnSlotTimeOutCallback
            );
        var state = slotStateCtrls[index].currentState;
        slotButton[index].Interactable = state is SlotState.UNSELECTED or SlotState.SELECTED;
    }

    /// <summary>A slot's unlimited time ran out while the popup is open: the slot becomes a normal, unpicked one.</summary>
    void OnSlotTimeOutCallback(int index)
    {
        if (levelData is not { } shown)
            return;
        shown.boosterData.slotStates[index] = SlotState.UNSELECTED;
        SetSlotData(index);
    }
}
