using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>A head-up counter of the home.</summary>
public enum UIInfoID
{
    Coin = 0,
    Lives = 1,
    Star = 2,
}

/// <summary>
/// The home screen of the menu scene: binds the counters and event icons to the player's states, slides the
/// interface out for popups and back in, opens what the home's buttons lead to, and starts the home sequence once
/// the home has slid in for the first time.
/// </summary>
public sealed partial class HomeManager : Singleton<HomeManager>
{
    /// <summary>The delay after which a home button's popup opens from the sliding-out home.</summary>
    public const float ButtonDelay = 0.05f;

    public Camera? uiCamera;
    public StarInfo? starInfo;
    public CoinInfo? coinInfo;
    public LifeInfo? lifeInfo;
    public BoosterInfo? boosterInfo;
    public EventManager? eventManager;

    // The event icons; the icon layout binds each to the state its event registered.
    public SeasonPassInfo? seasonPassInfo;
    public BookHuntInfo? bookInfo;
    public PiggyBankInfo? piggyBankInfo;
    public DailyRewardInfo? dailyRewardInfo;
    public ArchitectureCupInfo? architectureCupInfo;
    public BoatRaceInfo? boatRaceInfo;
    public EnergyWarInfo? energyWarInfo;
    public SurvivalBattleInfo? survivalBattleInfo;
    public TopLeagueInfo? topLeagueInfo;
    public Events.LuckySpinInfo? luckySpinInfo;
    public Events.EndlessTreasureInfo? endlessTreasureInfo;
    public SceneObject? tapToOverview;
    public SceneObject? logoutMessage;
    public SceneObject? lobby;
    public SceneObject? safeArea;
    public HomeSlide? homeAnimator;
    public SlideClip homeOutAnimation = new()
    {
        outwards = true,
        length = 0.25f,
        ease = Engine.Tweens.Ease.InBack,
    };
    public SlideClip homeInAnimation = new() { length = 0.35f, ease = Engine.Tweens.Ease.OutBack };

    public PlayerStatus? playerStatus;
    public bool playingAnimation;
    public bool InitFinished;
    private bool isShowing;
    private bool startInPending;
    private bool startInEnded;

    // Set once a scene change has begun: this home is going, and the popups it would make ready for a start sequence
    // would outlive the change and stand in the way of the next home's own.
    private bool leavingScene;
    private Engine.Routines.Routine? homeAnimRoutine;

    public bool IsShowing => isShowing;

    /// <summary>
    /// False until the first slide-in has ended and the start sequence has been built: a button pressed earlier
    /// would race the sequence's own screens (the welcome car, the first lessons) and is ignored.
    /// </summary>
    public bool ButtonsLive => startInEnded;

    /// <summary>The first slide-in is playing: the home is on its way, its start sequence not yet built.</summary>
    public bool IsSlidingIn => startInPending;

    private float InLength => homeAnimator is null ? 0f : homeInAnimation.length;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsInstance)
            HomeScreen.IsPresent = true;
    }

    public override void UnregisterInstance()
    {
        SceneLoader.Instance?.OnSceneStartChange.RemoveListener(OnSceneLeaving);
        if (IsInstance)
            HomeScreen.IsPresent = false;
        // A home that goes before its first slide-in ended must not leave the input blocked behind it.
        if (IsInstance && !isShowing && startInPending)
            ClickPreventer.Instance?.Hide();
        base.UnregisterInstance();
    }

    protected override void OnStart()
    {
        playerStatus = PlayerStatus.Instance;
        Init();
    }

    /// <summary>Binds the counters and the event icons; the home may slide in afterwards.</summary>
    public void Init()
    {
        var player = PlayerStatus.Instance;
        starInfo?.SetInfo(player.Star);
        coinInfo?.SetInfo(player.Coin);
        lifeInfo?.SetInfo(player.Lives);
        eventManager?.BindIcons();
        dailyRewardInfo?.SetInfo(DailyLoginStatus.Instance);
        HomeScreen.EventIcons.Clear();
        if (eventManager is not null)
            HomeScreen.EventIcons.AddRange(eventManager.BoundEvents());
        UserAssistant.GetEventStatusList();
        DailyLoginStatus.Instance.CheckOnStreak();
        MenuEvent.HomeManager_PlayAnimationKeepShop.RemoveListener(PlayAnimationKeepShop);
        MenuEvent.HomeManager_PlayAnimationKeepShop.AddListener(PlayAnimationKeepShop);
        MenuEvent.OnStartSequenceFinished.RemoveListener(OnStartSequenceFinished);
        MenuEvent.OnStartSequenceFinished.AddListener(OnStartSequenceFinished);
        SceneLoader.Instance?.OnSceneStartChange.RemoveListener(OnSceneLeaving);
        SceneLoader.Instance?.OnSceneStartChange.AddListener(OnSceneLeaving);
        InitFinished = true;
    }

    private void OnSceneLeaving(SceneName _) => leavingScene = true;

    public void StopUpdateUI(UIInfoID id, bool value)
    {
        if (id == UIInfoID.Lives && lifeInfo is not null)
            lifeInfo.StopUpdate = value;
        else if (id == UIInfoID.Coin && coinInfo is not null)
            coinInfo.StopUpdate = value;
    }

    public void ShowTapToOverview(bool value) => tapToOverview?.SetActive(value);

    public void ShowLogoutMessage(bool value) => logoutMessage?.SetActive(value);

    public void OnClickLogoutMessage() => logoutMessage?.SetActive(false);

    public void OnStartSequenceFinished() { }
}
