namespace Tessaro.Home;

public sealed partial class HomeManager
{
    public const string NewLevelsText = "New levels will be available soon!";
    public const string NewCarsText = "New cars will be available soon!";

    /// <summary>The play button: the level start popup, or "Coming soon!" past the last level.</summary>
    public void StartLevel()
    {
        var level = PlayerStatus.Instance.level;
        if (LevelFileManager.Instance is { } files && level > files.maxLevel)
        {
            StartLeague(level);
            return;
        }
        PlayHomeAnimation(() => OpenStartLevel(level), false, ButtonDelay);
    }

    /// <summary>Past the last level the play button leads into the Diduv Irover, or to "Coming soon!".</summary>
    private void StartLeague(int level)
    {
        var league = Events.TopLeagueStatus.Instance;
        if (league.HasJoined)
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
        HomePopups.Info(HomePopups.ComingSoonTitle, NewLevelsText);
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

    public void ShowShop() => PlayAnimationKeepShop(false, () => HomePopups.Open(PopupID.ShopPopup));

    public void ShowStarInfo() => FromHome(PopupID.NotEnoughStarPopup);

    // TODO(feature): NoInternetPopup with hide-to-home when Connection.IsReachable is false, once the connection exists
    public void ShowLeaderBoarb() => FromHome(PopupID.LeaderBoardPopup);

    public void ShowTeam() => FromHome(PopupID.TeamPopup);

    public void ShowSeasonPass() => FromHome(PopupID.SeasonPassPopup);

    public void ShowBookHunt() => FromHome(PopupID.BookHuntPopup);

    public void ShowDailyLogin() => FromHome(PopupID.DailyLoginPopup);

    public void ShowPiggyBank() => FromHome(PopupID.PiggyBankPopup);

    public void ShowFeedback() => FromHome(PopupID.FeedbackPopup);

    public void ShowSetting() => FromHome(PopupID.SettingPopup);

    public void ShowTopLeagueLeaderboard() => FromHome(PopupID.TopLeagueLeaderboardPopup);

    /// <summary>Does nothing: the booster introduction plays from the level start popup.</summary>
    public void ShowBoosterUnlock() { }

    /// <summary>The design-task list while a car has steps to do or a finished car still owes its reward.</summary>
    // TODO(feature): CarDecorManager.InitFinished, else the internet toast; CarConfigManager.GetFirstNotFinishedCar,
    // and a finished current car whose reward was not yet given, decide between the list and "Coming soon!"
    public void ShowDesignTask() => FromHome(PopupID.DesignTaskPopup);

    public void ShowMyHome() => FromHome(PopupID.CarRepairPopup, dim: false);

    /// <summary>The car gallery, through the scene loader, once the car is ready.</summary>
    public void ShowMyCar()
    {
        if (Cars.CarDecorManager.Instance is not { InitFinished: true })
        {
            TextPopup.Show(TextPopup.CheckInternet, TextPopup.DefaultSize);
            return;
        }
        if (SceneLoader.Instance is { } loader && World.Scenes.Has(loader[SceneName.MyCarScene]))
            loader.LoadScene(SceneName.MyCarScene);
    }

    // TODO(feature): each of these first opens NoInternetPopup with hide-to-home while Connection.IsReachable is
    // false, once the connection exists
    public void ShowArchitectureCup()
    {
        var cup = LiveEvents.Of(LiveEvent.ArchitectureCup);
        if (cup.Status is not { unlockShowed: true })
            return;
        FromHome(InEvent(cup) ? PopupID.ArchitectureCupLeaderboard : PopupID.ArchitectureCupStartPopup);
    }

    public void ShowBoatRace() =>
        FromHome(InEvent(LiveEvents.Of(LiveEvent.BoatRace)) ? PopupID.BoatRacePopup : PopupID.BoatRaceStartPopup);

    public void ShowEnergyWar() =>
        FromHome(
            InEvent(LiveEvents.Of(LiveEvent.EnergyWar))
                ? PopupID.EnergyWarLeaderboardPopup
                : PopupID.EnergyWarStartPopup
        );

    /// <summary>The Survival Battle: its join popup until joined (also waiting to rejoin or finished), else its board.</summary>
    public void ShowLava()
    {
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

    private void FromHome(PopupID id, bool dim = true) =>
        PlayHomeAnimation(() => HomePopups.OpenBackHome(id, dim), false, ButtonDelay);
}
