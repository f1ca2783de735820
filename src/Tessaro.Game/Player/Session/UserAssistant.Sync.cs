namespace Tessaro.Player;

/// <summary>
/// Server synchronisation and the per-second work: the copy with the higher level wins (a tie keeps the local one),
/// and each clock tick runs the unlimited and refill timers.
/// </summary>
public sealed partial class UserAssistant
{
    /// <summary>Decides which copy wins once the server document has arrived.</summary>
    public void OnServerLoaded()
    {
        if (PlayerStatus.Instance.level < ServerDataSave.ServerLevel)
            LoadDataFromServer();
        else
            PushDataToServer();
    }

    /// <summary>Copies every state from the server document, sends it once and rebuilds the home from it.</summary>
    public void ApplyServerData()
    {
        foreach (var state in ServerReadBeforeLevel())
            ReadWithPushesHeld(state);
        // The plain setter is ignored while the Diduv Irover is joined; the server's level must hold.
        PlayerStatus.Instance.SetLevel(ServerDataSave.ServerLevel);
        foreach (var state in ServerReadAfterLevel())
            ReadWithPushesHeld(state);
        ServerDataSave.EnableServerData = true;
        ServerDataSave.PushServerData();
        Home.SceneLoader.Instance?.LoadScene(Home.SceneName.MenuScene);
    }

    /// <summary>Writes every state's section and sends the document once.</summary>
    public static void PushDataToServer()
    {
        foreach (var state in ServerPushOrder())
            PushWithSendHeld(state);
        ServerDataSave.EnableServerData = true;
        ServerDataSave.PushServerData();
    }

    /// <summary>The states read before the player takes the server's level.</summary>
    internal static I_ServerData[] ServerReadBeforeLevel() =>
        [PlayerStatus.Instance, BoosterStatus.Instance, PowerUpStatus.Instance, .. EventSections()];

    /// <summary>The states read once the player holds the server's level; the team events keep no section.</summary>
    internal static I_ServerData[] ServerReadAfterLevel() =>
        [
            LuckySpinStatus.Instance,
            PipelineDataManager.Instance,
            Events.EndlessTreasureStatus.Instance,
            Events.DroneRiseStatus.Instance,
            Events.TeamArenaStatus.Instance,
            Events.TeamQuestStatus.Instance,
        ];

    /// <summary>
    /// The states that write their section into the one push. The lucky spin, the endless treasure, the skill
    /// pipeline, the league and the team write theirs as they change.
    /// </summary>
    internal static I_ServerData[] ServerPushOrder() =>
        [
            PlayerStatus.Instance,
            Cars.CarDataManager.Instance,
            BoosterStatus.Instance,
            PowerUpStatus.Instance,
            .. EventSections(),
            Events.DroneRiseStatus.Instance,
            Events.TeamArenaStatus.Instance,
            Events.TeamQuestStatus.Instance,
        ];

    /// <summary>The event sections that the read and the push take in the same order.</summary>
    private static I_ServerData[] EventSections() =>
        [
            SeasonPassStatus.Instance,
            PiggyBankStatus.Instance,
            Events.BookHuntStatus.Instance,
            Events.ArchitectureCupStatus.Instance,
            DailyLoginStatus.Instance,
            Events.SurvivalBattleStatus.Instance,
            Events.EnergyWarStatus.Instance,
            Events.BoatRaceStatus.Instance,
        ];

    /// <summary>Saves every state that does not save on its own; one failure does not stop the rest.</summary>
    public static void SaveAll()
    {
        Guarded("SaveAll User", User.Save);
        Guarded("SaveAll BoosterStatus", BoosterStatus.Instance.Save);
        Guarded("SaveAll PowerUpStatus", PowerUpStatus.Save);
        Guarded("SaveAll ArchitectureCupStatus", Events.ArchitectureCupStatus.Instance.Save);
        Guarded("SaveAll BoatRaceStatus", Events.BoatRaceStatus.Instance.Save);
        Guarded("SaveAll EnergyWarStatus", Events.EnergyWarStatus.Instance.Save);
        Guarded("SaveAll TopLeagueStatus", Events.TopLeagueStatus.Instance.Save);
        Guarded("SaveAll BookHuntStatus", Events.BookHuntStatus.Instance.Save);
        Guarded("SaveAll DailyLoginStatus", DailyLoginStatus.Instance.Save);
        Guarded("SaveAll ClanStatus", Online.ClanStatus.Instance.Save);
        Guarded("SaveAll PiggyBankStatus", PiggyBankStatus.Instance.Save);
        Guarded("SaveAll SeasonPassStatus", SeasonPassStatus.Instance.Save);
        // The pause marks and a paid battle live in these; a process ended in the background must find them written.
        Guarded("SaveAll SurvivalBattleStatus", Events.SurvivalBattleStatus.Instance.Save);
        Guarded("SaveAll DroneRiseStatus", Events.DroneRiseStatus.Instance.Save);
        Guarded("SaveAll EndlessTreasureStatus", Events.EndlessTreasureStatus.Instance.Save);
    }

    /// <summary>The per-second work on the game clock.</summary>
    public static void OnSyncTick(DateTime now)
    {
        RunGoldenMinute(now);
        var lives = PlayerStatus.Instance.Lives;
        lives.infRemainTime = lives.infRemainTime - 1;
        _ = lives.OneLiveRemainRestoreTime;
        BoosterStatus.Instance.ReduceUnlimitedTime();
    }

    private static void ReadWithPushesHeld(I_ServerData state)
    {
        ServerDataSave.EnableServerData = false;
        state.ReadServer(null);
    }

    private static void PushWithSendHeld(I_ServerData state)
    {
        ServerDataSave.EnableServerData = false;
        state.PushServer(null);
    }

    private static void Guarded(string tag, Action save)
    {
        try
        {
            save();
        }
        catch (Exception e)
        {
            ErrorReport.Raise(tag, e);
        }
    }
}
