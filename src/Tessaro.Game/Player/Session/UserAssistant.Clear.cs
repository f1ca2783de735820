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
        // TODO(feature): ArchitectureCupStatus, EnergyWarStatus, TopLeagueStatus and BookHuntStatus
        BoatRaceStatus.Instance.Clear();
        DailyLoginStatus.Instance.Clear();
        ClanStatus.Instance.Clear();
        PiggyBankStatus.Instance.Clear();
        SeasonPassStatus.Instance.Clear();
        // TODO(feature): SurvivalBattleStatus
        CarDataManager.Clear();
        SettingOptions.Clear();
        ChatStatus.Clear();
        // TODO(feature): FriendStatus
        PipelineDataManager.Clear();
        LuckySpinStatus.Instance.Clear();
        // TODO(feature): DroneRiseStatus
        TeamArenaStatus.Instance.Clear();
        TeamQuestStatus.Instance.Clear();
        EndlessTreasureStatus.Instance.Clear();
    }
}
