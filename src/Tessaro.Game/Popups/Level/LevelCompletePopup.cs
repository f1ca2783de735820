using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Ads;
using Tessaro.Services.Audio;

namespace Tessaro.Popups;

/// <summary>
/// The win screen: books the level, shows the star and the coins earned, offers an advertisement that multiplies the
/// coins, and on a tap pays them and leads on to the next level's start popup or home.
/// </summary>
public sealed partial class LevelCompletePopup : InstantiateSingletonPopup<LevelCompletePopup>
{
    /// <summary>The source the level's coins are kept pending and paid under.</summary>
    public const string RewardSource = "WinLevel";
    public const string AdCoinSource = "WinGame";
    const string WinSound = "LevelWin";
    const string StarSound = "Star";
    const string PrizeLandSound = "PrizeOnLand";

    // How long the coin-double badge jumps before the doubled amount shows.
    const float X2JumpSeconds = 0.6f;

    public Label coinEarnTxt = null!;
    public Label starTxt = null!;
    public Label titleTxt = null!;
    public AdsButton btnAdsX2Gold = null!;
    public Label txtBtnAds = null!;

    /// <summary>The catchers of the continue tap: around the panel and on it.</summary>
    public Button tapScreen = null!;
    public Button? tapPanel;
    public CounterPunch? starPunch;
    public CounterPunch? coinPunch;

    /// <summary>The popup's own counters, showing the wallet as it was before the win until the rewards land.</summary>
    public CoinInfo? coinInfo;
    public StarInfo? starInfo;

    /// <summary>Where the flying star and coins start.</summary>
    public SceneObject? star;
    public SceneObject? coinGroup;

    /// <summary>The row of running events and the power-up box step reached.</summary>
    public WinEventItemManager? eventManager;
    public WinPowerUpBox? powerBoxProgress;

    public Result? result;

    /// <summary>The tap was taken; further taps wait for the next show.</summary>
    public bool isAnimating;

    /// <summary>Taps, on the popup and on its advertisement button, count only once the popup has come in.</summary>
    public bool preventClick;

    /// <summary>3, or 2 on a bonus level.</summary>
    public int MulGoldAds => result is not null && LevelAssistant.IsBonusLevel(result.level) ? 2 : 3;

    protected override void OnCreate()
    {
        base.OnCreate();
        tapScreen.Clicked -= OnTapScreen;
        tapScreen.Clicked += OnTapScreen;
        if (tapPanel is not null)
        {
            tapPanel.Clicked -= OnTapScreen;
            tapPanel.Clicked += OnTapScreen;
        }
        if (star is not null)
            starOriginalTrans = (star.LocalPosition, star.LocalScale);
        coinTextLook = (coinEarnTxt.Color, coinEarnTxt.OutlineColor);
    }

    public void Show(Result result)
    {
        this.result = result;
        isAnimating = false;
        RestoreStar();
        PrepareIcon();
        PreventClick(true);
        txtBtnAds.Text = Texts.Of("txt_times_gold", "x{0} Gold", LevelXml.Int(MulGoldAds));
        btnAdsX2Gold.Owner.SetActive(btnAdsX2Gold.Offers);
        coinInfo?.SetInfo(PlayerStatus.Instance.Coin);
        starInfo?.SetInfo(PlayerStatus.Instance.Star);
        coinGroup?.SetActive(true);
        UserAssistant.OnWinLevel(result);
        UserAssistant.Instance?.AddPenddingReward(RewardSource, new PrizeData(PrizeID.Coin, result.coinNumber));
        titleTxt.ShowKey("txt_level", "Level {0}", LevelXml.Int(result.level));
        eventManager?.SetEventData(OngoingEvents());
        ShowCoinsEarned(result);
        starTxt.Text = "+" + result.starCollected;
        starTxt.Owner.SetActive(!topLeagueJoined);
        AudioAssistant.PlaySound(WinSound);
        AudioAssistant.PlaySound(StarSound);
        // A box that will not move is out before the panel comes in, so the panel does not shrink under the eyes.
        if (powerBoxProgress is not null && !PowerBoxMoves(out _))
            powerBoxProgress.HideObject();
        Show(true, OnShown, null);
    }

    void RestoreStar()
    {
        if (star is null)
            return;
        star.SetActive(true);
        if (starOriginalTrans.scale == default)
            return;
        star.LocalPosition = starOriginalTrans.position;
        star.LocalScale = starOriginalTrans.scale;
    }

    static List<EventStatus> OngoingEvents() =>
        [.. UserAssistant.GetOnGoingEvents().Select(static e => LiveEvents.Of(e).Status).OfType<EventStatus>()];

    /// <summary>The row comes in; then the won items fly into their cards, and only from here a tap counts.</summary>
    void OnShown()
    {
        OnShowIconAnim();
        starPunch?.Play(StarSound);
        ShowPowerBox();
        if (eventManager is null)
        {
            StartLevelEndSteps();
            return;
        }
        eventManager.Show(StartLevelEndSteps);
    }

    void StartLevelEndSteps()
    {
        var steps = CheckEventTutorial();
        if (eventManager is not null && result is not null)
            steps.AddRange(eventManager.CheckClaimSequence(result));
        SequenceManager.Instance.StartSequence(steps);
        PreventClick(false);
    }

    /// <summary>The box moves from the step the level started with to the step reached, once the box is introduced.</summary>
    void ShowPowerBox()
    {
        if (powerBoxProgress is null)
        {
            ShowTapContinue(true, null);
            return;
        }
        if (!PowerBoxMoves(out var last))
        {
            powerBoxProgress.HideObject();
            ShowTapContinue(true, null);
            return;
        }
        powerBoxProgress.Show(
            Math.Max(0, last),
            PowerUpStatus.Instance.PowerBoxProgress,
            () => ShowTapContinue(true, null)
        );
    }

    /// <summary>True when the box's step changed in this level and the box was introduced; gives the step it started at.</summary>
    static bool PowerBoxMoves(out int last)
    {
        last = (int)(StartLevelPopup.levelData?.powerUpBoxProgress ?? StartLevelProgressState.Locked);
        var box = PowerUpStatus.Instance;
        return last != box.PowerBoxProgress && box.powerBox.unlockShowed;
    }

    /// <summary>The placement's video was watched: it pays here, and only once a show.</summary>
    public override void OnRewardAdsSuccess(AdLocation adLocation)
    {
        if (adLocation == AdLocation.X2GoldWin)
            OnX2GoldWatched();
    }

    /// <summary>The advertisement paid: the extra coins at once, the pending amount stays as booked.</summary>
    public void OnX2GoldWatched()
    {
        if (result is null || !btnAdsX2Gold.Owner.ActiveSelf)
            return;
        btnAdsX2Gold.Owner.SetActive(false);
        PlayerStatus.Instance.EarnCoin(AdCoinSource, result.coinNumber * (MulGoldAds - 1));
        result.coinNumber *= MulGoldAds;
        ShowMultipliedCoins(result.coinNumber);
    }

    public void OnTapScreen()
    {
        if (isAnimating || preventClick)
            return;
        SequenceManager.Instance.SkipSequence();
        isAnimating = true;
        // The popup is on its way out: the video's extra coins would come after the coins have flown.
        btnAdsX2Gold.holdTaps = true;
        PlayOutLooks();
        eventManager?.Hide();
        if (powerBoxProgress is { } box && box.Owner.ActiveSelf)
            box.Hide(null);
        FlyStar();
        FlyCoins();
    }

    /// <summary>The won star flies to the popup's star counter, which counts it on arrival.</summary>
    void FlyStar()
    {
        if (topLeagueJoined || result is not { starCollected: > 0 } won || starInfo is null || star is null)
            return;
        if (SpawnerManager.Instance?.GetSpawnerInstance<StarSpawner>() is not { spawnObj: not null } spawner)
        {
            starInfo.SetInfo(PlayerStatus.Instance.Star);
            return;
        }
        spawner.SetPositionAndTarget(star.Position, starInfo.starSpawnTarget ?? starInfo.Owner);
        spawner.SpawnStar(
            () =>
            {
                AudioAssistant.PlaySound(PrizeLandSound);
                if (starInfo.IsAlive())
                    starInfo.SetInfo(starInfo.starNum + won.starCollected);
                // The one-star flight leaves finishing to its caller; a spawner left running holds every
                // step that waits for spawns to end.
                spawner.OnFinishSpawn();
            },
            false
        );
    }

    /// <summary>The level's coins fly to the popup's coin counter; the popup leaves when they have landed.</summary>
    void FlyCoins()
    {
        var coins = result?.coinNumber ?? 0;
        if (
            coins <= 0
            || coinInfo is null
            || SpawnerManager.Instance?.GetSpawnerInstance<CoinSpawner>() is not { } spawner
        )
        {
            Hide(OnHidden, true);
            return;
        }
        spawner.SetPositionAndTarget((coinGroup ?? Owner).Position, coinInfo.coinSpawnTarget ?? coinInfo.Owner);
        coinGroup?.SetActive(false);
        spawner.SpawnCoin(coins, new CoinInfoCounter(coinInfo), null, false, OnCoinsLanded);
    }

    // The coins are paid as they land, so the counter's last step shows the wallet with them.
    void OnCoinsLanded()
    {
        UserAssistant.Instance?.ApplyPenddingRewards(RewardSource);
        Hide(OnHidden, true);
    }

    // Back closes as the tap does.
    public override void Hide() => OnTapScreen();

    void OnHidden()
    {
        UserAssistant.Instance?.ApplyPenddingRewards(RewardSource);
        AdsManager.Current?.TryShowInterstitialAds();
        if (result is { } shown)
            RoutineHandler.Instance?.RunRoutine(ShowStartLevelRoutine(shown), false);
    }

    IEnumerator<object?> ShowStartLevelRoutine(Result shown)
    {
        yield return PlayEventPopups(shown);
        while (PopupManager.Instance is { } manager && manager.popupStacks.Any(p => p.isShowed))
            yield return Wait.Frame;
        if (LevelEndFlow.CheckEndLevels())
        {
            LevelEndFlow.GoHome();
            yield break;
        }
        // The home's own data, so that a joined league's next round reads as a round.
        var data = Home.HomeManager.GetStartLevelData();
        if (data.level > LevelFileManager.Instance.maxLevel && !PastLastLevel())
            yield break;
        LevelEndFlow.Open<StartLevelPopup>(PopupID.StartLevelPopup)?.Show(data);
    }

    /// <summary>Past the last level only a joined league plays on; a starting one offers its start, else "Coming soon!".</summary>
    static bool PastLastLevel()
    {
        var league = Events.TopLeagueStatus.Instance;
        if (league.HasJoined)
            return true;
        if (league.IsOpen && league.IsStarting && Events.TopLeagueStartPopup.Instance is { } popup)
        {
            popup.ShowPopup();
            HomeWhenClosed(popup);
        }
        else
            ComingSoon();
        return false;
    }

    static void ComingSoon()
    {
        if (LevelEndFlow.Open<InfoPopup>(PopupID.InfoPopup) is not { } info)
        {
            LevelEndFlow.GoHome();
            return;
        }
        info.Show(HomePopups.ComingSoon, Texts.Of("txt_new_levels_soon", HomeManager.NewLevelsText));
        info.OnClickContinue.AddListener(info.Hide);
        HomeWhenClosed(info);
    }

    // The won level has ended and no next level waits behind the notice: however it is closed (its button, its
    // corner or the back key), the way on is home, never the emptied board.
    static void HomeWhenClosed(BasePopup notice) => notice.RegisterEvent(null, LevelEndFlow.GoHome);
}
