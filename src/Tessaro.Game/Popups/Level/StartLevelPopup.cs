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

    /// <summary>The difficulty's look of the title and of the panel's accents, by <see cref="LevelHard"/>.</summary>
    public StateChanger? levelType;
    public StateChanger[] levelStates = [];

    /// <summary>A player picked or dropped a start booster; for listeners outside the popup.</summary>
    public static event Action<ItemID>? OnBoosterSelectedEvent;
    public static event Action<ItemID>? OnBoosterUnSelectedEvent;

    /// <summary>The line above the slots: what to do, why they are locked, or that the level was lost.</summary>
    public Label? promptTxt;
    public Button playButton = null!;
    public Button[] slotButton = [];

    /// <summary>The plus on each empty slot, which sells three.</summary>
    public Button[] addButtons = [];
    public SlotStateCtrl[] slotStateCtrls = [];

    /// <summary>Each slot's background: lit while picked, plain, or greyed while locked.</summary>
    public SpriteChange[] slotBgStates = [];

    /// <summary>The offers shown beside a lost level.</summary>
    public LiveOps.RightEventStartLevel? rightEventHandler;

    /// <summary>The cards of the events the player can start or has joined.</summary>
    public LiveOps.EventItemManager? eventItemManager;

    /// <summary>The lose variant is showing: Play retries, closing goes home.</summary>
    public bool showingFailed;

    /// <summary>The panel rises this far in the lose variant, to leave room for the offer strip below it.</summary>
    public UiRect? panel;
    public float loseLift = 70f;

    /// <summary>The panel lowers this far while the event cards show above it, so they clear its title ribbon.</summary>
    public float cardsDrop;
    System.Numerics.Vector2? panelRest;

    void PlacePanel()
    {
        if (panel is null)
            return;
        panelRest ??= panel.AnchoredPosition;
        var lift = showingFailed ? loseLift : 0f;
        if (eventItemManager is { Owner.ActiveSelf: true })
            lift -= cardsDrop;
        panel.AnchoredPosition = panelRest.Value + new System.Numerics.Vector2(0, lift);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        playButton.Clicked -= Play;
        playButton.Clicked += Play;
        rightEventHandler?.Hide();
        BindOffers();
    }

    /// <summary>
    /// Boosters granted by the side panel's advertisement: the slots are read again from the stocks, keeping what the
    /// player had already picked.
    /// </summary>
    void OnWatchAdsStartBoosterSuccess()
    {
        if (levelData is not { } shown)
            return;
        var fresh = new SelectBoosterData();
        fresh.KeepPicks(shown.boosterData);
        shown.boosterData = fresh;
        DisplayData();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        startTitle.SetActive(true);
        loseTitle.SetActive(false);
        showingFailed = false;
        rightEventHandler?.Hide();
    }

    public void Show(StartLevelData levelData)
    {
        StartLevelPopup.levelData = levelData;
        levelData.boosterData = new SelectBoosterData();
        foreach (var changer in levelStates)
            changer.ChangeState((int)levelData.type);
        WireSlots();
        rightEventHandler?.OnWatchAdsStartBoosterSuccess.RemoveListener(OnWatchAdsStartBoosterSuccess);
        rightEventHandler?.OnWatchAdsStartBoosterSuccess.AddListener(OnWatchAdsStartBoosterSuccess);
        startTitle.SetActive(!showingFailed);
        loseTitle.SetActive(showingFailed);
        PlacePanel();
        DisplayData();
        LoadEventData();
        Show(true, OnShown, null);
        // The next levels' files are fetched while the player picks boosters, so the level can start from them.
        StartRoutine(Levels.LevelFileManager.Instance.IE_PreloadLevel());
        Services.Ads.AdsManager.Current?.ShowBannerAds();
    }

    void WireSlots()
    {
        for (var i = 0; i < slotButton.Length; i++)
            Rewire(slotButton[i], i, OnClickSlot);
        for (var i = 0; i < addButtons.Length; i++)
            Rewire(addButtons[i], i, OnClickBuyBooster);
    }

    // Each slot's tap carries its index, so the popup keeps one handler per button to take off before the next show.
    readonly Dictionary<Button, Action> slotHandlers = [];

    void Rewire(Button button, int index, Action<int> handler)
    {
        if (slotHandlers.Remove(button, out var old))
            button.Clicked -= old;
        Action tap = () => handler(index);
        slotHandlers[button] = tap;
        button.Clicked += tap;
    }

    /// <summary>The slots, the box, the coin double and the title, from <see cref="levelData"/>.</summary>
    public void DisplayData()
    {
        if (levelData is not { } shown)
            return;
        for (var i = 0; i < SelectBoosterData.Slots; i++)
            SetSlotData(i);
        progressBarCtrl?.ShowProgress(shown.powerUpBoxProgress, false);
        RefreshX2Reward();
        var title = showingFailed ? loseTitleTxt : startTitleTxt;
        if (shown.isTopLeague)
            title.ShowKey("txt_round", "Round {0}", LevelXml.Int(shown.leagueRound));
        else
            title.ShowKey("txt_level", "Level {0}", LevelXml.Int(shown.level));
        levelType?.ChangeState((int)shown.type);
        levelTypeTxt.Text = shown.type switch
        {
            LevelHard.Hard => Texts.Of("txt_hard_level", "Hard Level"),
            LevelHard.SuperHard => Texts.Of("txt_super_hard_level", "Super Hard Level"),
            _ => "",
        };
        levelTypeTxt.Owner.SetActive(shown.type != LevelHard.Normal);
        if (promptTxt is not null)
            promptTxt.Text = Prompt(shown);
    }

    public void ShowLosePopup(StartLevelData levelData)
    {
        showingFailed = true;
        Show(levelData);
    }

    /// <summary>The running events' cards; the side panel's offers only after a loss.</summary>
    public void LoadEventData()
    {
        if (eventItemManager is not null)
        {
            var cards = GetShowableEvents();
            eventItemManager.Owner.SetActive(cards.Count > 0);
            if (cards.Count > 0)
                eventItemManager.SetData(cards);
            PlacePanel();
        }
        if (showingFailed)
            rightEventHandler?.ShowEvents();
        else
            rightEventHandler?.Hide();
    }

    /// <summary>The events whose cards the popup shows, in the player's event order.</summary>
    public static List<EventStatus> GetShowableEvents() => LiveOps.EventCards.Showable();

    string Prompt(StartLevelData shown)
    {
        if (showingFailed)
            return Texts.Of("txt_level_failed", "Level failed! Try again?");
        if (shown.boosterData.slotStates[0] == SlotState.LOCKED)
            return Texts.Of(
                "txt_boosters_unlock_at",
                "Start boosters unlock at level {0}",
                LevelXml.Int(BoosterStatus.Instance.unlockLevel)
            );
        return Texts.Of("txt_select_boosters", "Select boosters to start the level with:");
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
        var state = booster.slotStates[index];
        slotStateCtrls[index]
            .ShowState(index, state, booster.numbers[index], booster.countdowns[index], index, OnSlotTimeOutCallback);
        if (index < slotBgStates.Length)
            slotBgStates[index].ChangeState(SlotBackground(state));
        var shownState = slotStateCtrls[index].currentState;
        slotButton[index].Interactable =
            shownState is SlotState.UNSELECTED or SlotState.SELECTED && booster.numbers[index] != 0;
    }

    // The slot backgrounds: lit (picked or counting down), plain, greyed.
    static int SlotBackground(SlotState state) =>
        state switch
        {
            SlotState.UNSELECTED => 1,
            SlotState.LOCKED => 2,
            _ => 0,
        };

    /// <summary>The board item of a slot: rocket, bomb or disco ball start booster.</summary>
    public static ItemID IndexToItemId(int index) =>
        index switch
        {
            1 => ItemID.BombStartBooster,
            2 => ItemID.DiscoStartBooster,
            _ => ItemID.RocketStartBooster,
        };

    /// <summary>A slot's unlimited time ran out while the popup is open: the slot becomes a normal, unpicked one.</summary>
    void OnSlotTimeOutCallback(int index)
    {
        if (levelData is not { } shown)
            return;
        shown.boosterData.slotStates[index] = SlotState.UNSELECTED;
        SetSlotData(index);
    }
}
