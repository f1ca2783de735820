/*
 * Builds the templates of the event popups and makes each known to a popup manager under its ID.
 * Control runs straight down one method in pairs: a content class's static method is called, then
 * the manager is given the matching PopupID. No value passes between the two calls, so only their
 * position ties a template to its ID.
 */
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>Registers the live event screens on a popup layer.</summary>
public static class EventPopups
{
    /// <summary>
    /// Needs a non-null manager. There are no conditions here, so every event's popups are
    /// registered whether or not that event is running.
    /// </summary>
    public static void Register(PopupManager manager)
    {
        // The builder's result, if any, is not used and the manager receives only the ID, so keep
        // each builder directly above its own ID when adding or moving a pair.
        PiggyBankContent.Template();
        manager.AddTemplateRef(PopupID.PiggyBankPopup);
        LuckySpinContent.Wheel();
        manager.AddTemplateRef(PopupID.LuckySpinPopup);
        LuckySpinContent.Start();
        manager.AddTemplateRef(PopupID.LuckySpinStartPopup);
        DailyLoginContent.Template();
        manager.AddTemplateRef(PopupID.DailyLoginPopup);
        SeasonPassContent.Template();
        manager.AddTemplateRef(PopupID.SeasonPassPopup);
        // The golden pass has no IDs of its own name: its offer and rules go under the season
        // pass's unlock and info IDs.
        GoldenPassContent.Offer();
        manager.AddTemplateRef(PopupID.UnlockSeasonPassPopup);
        GoldenPassContent.Rules();
        manager.AddTemplateRef(PopupID.SeasonPassInfoPopup);
        TopLeagueContent.Start();
        manager.AddTemplateRef(PopupID.TopLeagueStartPopup);
        TopLeagueContent.Board();
        manager.AddTemplateRef(PopupID.TopLeagueLeaderboardPopup);
        ArchitectureCupContent.Start();
        manager.AddTemplateRef(PopupID.ArchitectureCupStartPopup);
        ArchitectureCupContent.Board();
        manager.AddTemplateRef(PopupID.ArchitectureCupLeaderboard);
        EnergyWarContent.Start();
        manager.AddTemplateRef(PopupID.EnergyWarStartPopup);
        EnergyWarContent.Board();
        manager.AddTemplateRef(PopupID.EnergyWarLeaderboardPopup);
        EnergyWarContent.Info();
        manager.AddTemplateRef(PopupID.EnergyWarInfoPopup);
        DroneRise.DroneRiseContent.Template();
        manager.AddTemplateRef(PopupID.DroneRisePopup);
        DroneRise.DroneRiseContent.Info();
        manager.AddTemplateRef(PopupID.DroneRiseInfoPopup);
        // Car race content is registered under the BoatRace IDs, so search for both names when
        // changing this event.
        CarRace.CarRaceContent.Start();
        manager.AddTemplateRef(PopupID.BoatRaceStartPopup);
        CarRace.CarRaceContent.Race();
        manager.AddTemplateRef(PopupID.BoatRacePopup);
        EndlessTreasure.EndlessTreasureContent.Popup();
        manager.AddTemplateRef(PopupID.EndlessTreasurePopup);
        SurvivalBattleContent.Join();
        manager.AddTemplateRef(PopupID.SurvivalBattleJoinPopup);
        SurvivalBattleContent.Find();
        manager.AddTemplateRef(PopupID.SurvivalBattleFindPopup);
        // The battle's main popup comes from SurvivalIslandContent, while its join, find, claim
        // and info popups come from SurvivalBattleContent.
        SurvivalIslandContent.Island();
        manager.AddTemplateRef(PopupID.SurvivalBattlePopup);
        SurvivalBattleContent.Claim();
        manager.AddTemplateRef(PopupID.SurvivalBattleClaimPopup);
        SurvivalBattleContent.Info();
        manager.AddTemplateRef(PopupID.SurvivalBattleInfoPopup);
        BookHuntContent.Track();
        manager.AddTemplateRef(PopupID.BookHuntPopup);
        BookHuntContent.Claim();
        manager.AddTemplateRef(PopupID.BookHuntClaimPopup);
        BookHuntContent.Start();
        manager.AddTemplateRef(PopupID.BookHuntStartPopup);
        TeamArenaContent.Start();
        manager.AddTemplateRef(PopupID.TeamArenaStartPopup);
        TeamArenaContent.Board();
        manager.AddTemplateRef(PopupID.TeamArenaLeaderboardPopup);
        // Start and Board fill separate IDs, so a new team quest popup needs its own pair.
        TeamQuestContent.Start();
        manager.AddTemplateRef(PopupID.TeamQuestStartPopup);
        TeamQuestContent.Board();
        manager.AddTemplateRef(PopupID.TeamQuestLeaderboardPopup);
    }
}
