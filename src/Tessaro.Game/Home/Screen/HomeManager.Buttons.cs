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
            // TODO(feature): past the last level the Diduv Irover's start or level popup, once its state exists
            HomePopups.Info(HomePopups.ComingSoonTitle, NewLevelsText);
            return;
        }
        PlayHomeAnimation(() => OpenStartLevel(level), false, ButtonDelay);
    }

    /// <summary>The level start popup with the player's next level; without one registered, the level at once.</summary>
    private static void OpenStartLevel(int level)
    {
        if (!HomePopups.Has(PopupID.StartLevelPopup))
        {
            SceneLoader.LoadLevel(level);
            return;
        }
        PopupManager
            .CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup, true, hideInstance: false)
            ?.Show(GetStartLevelData());
    }

    /// <summary>What the level start popup shows for the player's next level.</summary>
    public static StartLevelData GetStartLevelData() => StartLevelData.ForPlayer();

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

    // TODO(feature): SceneLoader.LoadScene(MyCarScene) once the car gallery scene exists; until then a notice
    public void ShowMyCar()
    {
        if (World.Scenes.Has(nameof(SceneName.MyCarScene)))
            SceneLoader.Instance?.LoadScene(SceneName.MyCarScene);
        else
            TextPopup.Show(HomePopups.ComingSoonTitle, TextPopup.DefaultSize);
    }

    private void FromHome(PopupID id, bool dim = true) =>
        PlayHomeAnimation(() => HomePopups.OpenBackHome(id, dim), false, ButtonDelay);
}
