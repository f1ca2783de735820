using Tessaro.Cars;
using Tessaro.Difficulty;
using Tessaro.Events;
using Tessaro.Online;

namespace Tessaro.Player;

public sealed partial class UserAssistant
{
    /// <summary>Clears every persisted state; the testers' data wipe uses it. Nothing is guarded.</summary>
    public static void ClearAll()
    {
        User.Clear();
        PlayerStatus.Clear();
        BoosterStatus.Instance.Clear();
        PowerUpStatus.Clear();
        // TODO(feature): ArchitectureCupStatus, EnergyWarStatus and TopLeagueStatus
        BoatRaceStatus.Instance.Clear();
        BookHuntStatus.Instance.Clear();
        DailyLoginStatus.Instance.Clear();
        ClanStatus.Instance.Clear();
        PiggyBankStatus.Instance.Clear();
        SeasonPassStatus.Instance.Clear();
        SurvivalBattleStatus.Instance.Clear();
        CarDataManager.Clear();
        SettingOptions.Clear();
        ChatStatus.Clear();
        // TODO(feature): FriendStatus
        PipelineDataManager.Clear();
        LuckySpinStatus.Instance.Clear();
        Events.DroneRiseStatus.Instance.Clear();
        EndlessTreasureStatus.Instance.Clear();
        TeamArenaStatus.Instance.Clear();
        TeamQuestStatus.Instance.Clear();
    }
}
