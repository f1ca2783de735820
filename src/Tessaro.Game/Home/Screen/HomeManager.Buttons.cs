namespace Tessaro.Home;

public sealed partial class HomeManager
{
    public const string NewLevelsText = "New levels will be available soon!";
    public const string NewCarsText = "New cars will be available soon!";

    /// <summary>The play button: the level start popup, or "Coming soon!" past the last level.</summary>
    public void StartLevel()
    {
        if (!ButtonsLive)
            return;
        var level = PlayerStatus.Instance.level;
        if (LevelFileManager.Instance is { } files && level > files.maxLevel)
        {
            StartLeague(level);
            return;
        }
        PlayHomeAnimation(() => OpenStartLevel(level), false, ButtonDelay);
    }

    /// <summary>
    /// Past the last level the play button leads into the Diduv Irover while it is open: its next round once joined,
    /// else its start popup; a league that is not open, or does not start, leaves "Coming soon!".
    /// </summary>
    private void StartLeague(int level)
    {
        var league = Events.TopLeagueStatus.Instance;
        if (league.IsOpen && league.HasJoined)
        {
            PlayHomeAnimation(() => OpenStartLevel(level), false, ButtonDelay);
            return;
        }
        if (
            league.IsOpen
            && (league.IsStarting || league.TryStartEvent())
            && Events.TopLeagueStartPopup.Instance is { } popup
        )
        {
            popup.ShowPopup();
            return;
        }
        HomePopups.Info(HomePopups.ComingSoon, Texts.Of("txt_new_levels_soon", NewLevelsText));
    }

    // Without the level start popup's template (a bare test scene) Play opens the level directly.
    private static void OpenStartLevel(int level)
    {
        if (!HomePopups.Has(PopupID.StartLevelPopup))
        {
            SceneLoader.LoadLevel(level);
            return;
        }
        var popup = PopupManager.CreateNewInstance<Popups.StartLevelPopup>(PopupID.StartLevelPopup);
        if (popup is null)
            return;
        popup.RegisterEvent(null, HomePopups.ReturnHome);
        popup.Show(GetStartLevelData());
    }

    /// <summary>The level about to start: the player's level, its difficulty, the timers and the box progress.</summary>
    public static Popups.StartLevelData GetStartLevelData()
    {
        var data = Popups.StartLevelData.ForPlayer();
        var league = Events.TopLeagueStatus.Instance;
        data.isTopLeague = league.HasJoined;
        data.leagueRound = league.round;
        return data;
    }

    public void ShowShop()
    {
        if (ButtonsLive)
            PlayAnimationKeepShop(false, () => HomePopups.Open(PopupID.ShopPopup));
    }

    public void ShowStarInfo() => FromHome(PopupID.NotEnoughStarPopup);

    public void ShowLeaderBoarb() => FromHomeOnline(PopupID.LeaderBoardPopup);

    public void ShowTeam() => FromHomeOnline(PopupID.TeamPopup);

    public void ShowSeasonPass() => FromHome(PopupID.SeasonPassPopup);

    public void ShowBookHunt() => FromHome(PopupID.BookHuntPopup);

    public void ShowDailyLogin() => FromHome(PopupID.DailyLoginPopup);

    public void ShowPiggyBank() => FromHome(PopupID.PiggyBankPopup);

    public void ShowFeedback() => FromHome(PopupID.FeedbackPopup);

    public void ShowSetting() => FromHome(PopupID.SettingPopup);

    public void ShowTopLeagueLeaderboard() => FromHome(PopupID.TopLeagueLeaderboardPopup);

    /// <summary>Does nothing: the booster introduction plays from the level start popup.</summary>
    public void ShowBoosterUnlock() { }

    /// <summary>
    /// The design-task list while a car has steps to do, or while the finished current car still owes its reward (a
    /// game closed during the end show would otherwise lose it); "Coming soon!" once every car is done.
    /// </summary>
    public void ShowDesignTask()
    {
        if (!ButtonsLive)
            return;
        if (!CarReady())
            return;
        var cars = Cars.CarDataManager.Instance;
        var owed = cars.CurrentCarData is { finished: true, claimedPrize: false };
        if (Cars.CarConfigManager.GetFirstNotFinishedCar() == 0 && !owed)
        {
            PlayHomeAnimation(
                () => HomePopups.Info(HomePopups.ComingSoon, Texts.Of("txt_new_cars_soon", NewCarsText)),
                false,
                ButtonDelay
            );
            return;
        }
        FromHome(PopupID.DesignTaskPopup);
    }

    public void ShowMyHome()
    {
        if (!ButtonsLive)
            return;
        if (CarReady())
            FromHome(PopupID.CarRepairPopup, dim: false);
    }

    /// <summary>The car buttons wait for the car; before it is ready they only say so.</summary>
    private static bool CarReady()
    {
        if (Cars.CarDecorManager.Instance is { InitFinished: true })
            return true;
        TextPopup.Show(Texts.Of("txt_no_internet", TextPopup.CheckInternet), TextPopup.DefaultSize);
        return false;
    }

    /// <summary>The car gallery, through the scene loader, once the car is ready.</summary>
    public void ShowMyCar()
    {
        if (!ButtonsLive)
            return;
        if (!CarReady())
            return;
        if (SceneLoader.Instance is { } loader && World.Scenes.Has(loader[SceneName.MyCarScene]))
            loader.LoadScene(SceneName.MyCarScene);
    }

    // The home's event icons take their own taps and open these events' popups through EventIconClicks; the
    // operations below serve a button that names its event directly.
    public void ShowArchitectureCup()
    {
        if (!ButtonsLive)
            return;
        if (!Online())
            return;
        var cup = LiveEvents.Of(LiveEvent.ArchitectureCup);
        if (cup.Status is not { unlockShowed: true })
            return;
        FromHome(InEvent(cup) ? PopupID.ArchitectureCupLeaderboard : PopupID.ArchitectureCupStartPopup);
    }

    public void ShowBoatRace()
    {
        if (!ButtonsLive)
            return;
        if (Online())
            FromHome(InEvent(LiveEvents.Of(LiveEvent.BoatRace)) ? PopupID.BoatRacePopup : PopupID.BoatRaceStartPopup);
    }

    public void ShowEnergyWar()
    {
        if (!ButtonsLive)
            return;
        if (!Online())
            return;
        var war = LiveEvents.Of(LiveEvent.EnergyWar);
        FromHome(InEvent(war) ? PopupID.EnergyWarLeaderboardPopup : PopupID.EnergyWarStartPopup);
    }

    /// <summary>The Survival Battle: its join popup until joined (also waiting to rejoin or finished), else its board.</summary>
    public void ShowLava()
    {
        if (!ButtonsLive)
            return;
        if (!Online())
            return;
        var battle = LiveEvents.Of(LiveEvent.SurvivalBattle);
        var status = battle.Status as EventStatus;
        var join =
            !battle.IsJoined && status is not { IsEarlyFinished: true }
            || status is { IsWaitRejoin: true }
            || status is { IsFinished: true };
        FromHome(join ? PopupID.SurvivalBattleJoinPopup : PopupID.SurvivalBattlePopup);
    }

    // Joined, claimable or finished after joining.
    private static bool InEvent(LiveEventView view) =>
        view.IsJoined || view.IsClaimable || view.State == JoinState.FinishAfterJoin;

    /// <summary>Offline, the server's events say so before the home moves.</summary>
    private static bool Online()
    {
        if (Connection.IsReachable)
            return true;
        NoInternetPopup.Open(true);
        return false;
    }

    /// <summary>The leaderboards and teams slide the home out first, then say so when offline.</summary>
    private void FromHomeOnline(PopupID id)
    {
        if (!ButtonsLive)
            return;
        PlayHomeAnimation(
            () =>
            {
                if (Connection.IsReachable)
                    HomePopups.OpenBackHome(id);
                else
                    NoInternetPopup.Open(true);
            },
            false,
            ButtonDelay
        );
    }

    private void FromHome(PopupID id, bool dim = true)
    {
        if (ButtonsLive)
            PlayHomeAnimation(() => HomePopups.OpenBackHome(id, dim), false, ButtonDelay);
    }
}
