/*
 * Resets the game by calling the Clear of one feature after another, each being responsible for
 * its own state.
 */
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
        // The calls run in sequence with no catch, so an exception in one leaves the features
        // after it uncleared. A new feature with persisted state needs its own call in this list,
        // as nothing registers itself here.
        User.Clear();
        PlayerStatus.Clear();
        BoosterStatus.Instance.Clear();
        PowerUpStatus.Clear();
        ArchitectureCupStatus.Instance.Clear();
        BoatRaceStatus.Instance.Clear();
        EnergyWarStatus.Instance.Clear();
        TopLeagueStatus.Instance.Clear();
        BookHuntStatus.Instance.Clear();
        DailyLoginStatus.Instance.Clear();
        ClanStatus.Instance.Clear();
        PiggyBankStatus.Instance.Clear();
        SeasonPassStatus.Instance.Clear();
        SurvivalBattleStatus.Instance.Clear();
        CarDataManager.Clear();
        SettingOptions.Clear();
        ChatStatus.Clear();
        FriendStatus.Clear();
        PipelineDataManager.Clear();
        LuckySpinStatus.Instance.Clear();
        EndlessTreasureStatus.Instance.Clear();
        DroneRiseStatus.Instance.Clear();
        TeamArenaStatus.Instance.Clear();
        TeamQuestStatus.Instance.Clear();
    }
}
