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

    /// <summary>Copies every state from the server document, then sends it once.</summary>
    public void ApplyServerData()
    {
        ReadWithPushesHeld(PlayerStatus.Instance);
        ReadWithPushesHeld(BoosterStatus.Instance);
        ReadWithPushesHeld(PowerUpStatus.Instance);
        ReadWithPushesHeld(SeasonPassStatus.Instance);
        ReadWithPushesHeld(PiggyBankStatus.Instance);
        ReadWithPushesHeld(DailyLoginStatus.Instance);
        // TODO(feature): the boat race's ReadServer
        ReadWithPushesHeld(Events.BookHuntStatus.Instance);
        ReadWithPushesHeld(Events.SurvivalBattleStatus.Instance);
        ReadWithPushesHeld(Events.ArchitectureCupStatus.Instance);
        ReadWithPushesHeld(Events.EnergyWarStatus.Instance);
        ReadWithPushesHeld(Events.BoatRaceStatus.Instance);
        // The plain setter is ignored while the Diduv Irover is joined; the server's level must hold.
        PlayerStatus.Instance.SetLevel(ServerDataSave.ServerLevel);
        ReadWithPushesHeld(LuckySpinStatus.Instance);
        ReadWithPushesHeld(PipelineDataManager.Instance);
        ReadWithPushesHeld(Events.DroneRiseStatus.Instance);
        ReadWithPushesHeld(Events.EndlessTreasureStatus.Instance);
        // TODO(feature): TeamArena and TeamQuest ReadServer
        ServerDataSave.EnableServerData = true;
        ServerDataSave.PushServerData();
        // TODO(feature): SceneLoader.LoadScene(MenuScene) so the home is rebuilt from the applied states
    }

    /// <summary>Writes every state's section and sends the document once.</summary>
    public static void PushDataToServer()
    {
        PushWithSendHeld(PlayerStatus.Instance);
        // TODO(feature): CarDataManager.PushServer
        PushWithSendHeld(BoosterStatus.Instance);
        PushWithSendHeld(PowerUpStatus.Instance);
        // TODO(feature): the other event states' PushServer, in the coordinator's order
        PushWithSendHeld(Events.ArchitectureCupStatus.Instance);
        PushWithSendHeld(Events.EnergyWarStatus.Instance);
        PushWithSendHeld(Events.DroneRiseStatus.Instance);
        PushWithSendHeld(Events.BoatRaceStatus.Instance);
        PushWithSendHeld(Events.EndlessTreasureStatus.Instance);
        PushWithSendHeld(Events.SurvivalBattleStatus.Instance);
        PushWithSendHeld(Events.BookHuntStatus.Instance);
        ServerDataSave.EnableServerData = true;
        ServerDataSave.PushServerData();
    }

    /// <summary>Saves every state that does not save on its own; one failure does not stop the rest.</summary>
    public static void SaveAll()
    {
        Guarded("SaveAll User", User.Save);
        // TODO(feature): the other event states' saves, once they exist
        Guarded("SaveAll ArchitectureCupStatus", Events.ArchitectureCupStatus.Instance.Save);
        Guarded("SaveAll EnergyWarStatus", Events.EnergyWarStatus.Instance.Save);
        Guarded("SaveAll BoatRaceStatus", Events.BoatRaceStatus.Instance.Save);
        Guarded("SaveAll EndlessTreasureStatus", Events.EndlessTreasureStatus.Instance.Save);
        Guarded("SaveAll SurvivalBattleStatus", Events.SurvivalBattleStatus.Instance.Save);
        Guarded("SaveAll BookHuntStatus", Events.BookHuntStatus.Instance.Save);
        Guarded("SaveAll DroneRiseStatus", Events.DroneRiseStatus.Instance.Save);
        Guarded("SaveAll BoosterStatus", BoosterStatus.Instance.Save);
        Guarded("SaveAll PowerUpStatus", PowerUpStatus.Save);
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
