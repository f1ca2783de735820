using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>Registers the live event screens on a popup layer.</summary>
public static class EventPopups
{
    public static void Register(PopupManager manager)
    {
        PiggyBankContent.Template();
        Add(manager, PopupID.PiggyBankPopup);
        LuckySpinContent.Wheel();
        Add(manager, PopupID.LuckySpinPopup);
        LuckySpinContent.Start();
        Add(manager, PopupID.LuckySpinStartPopup);
        DailyLoginContent.Template();
        Add(manager, PopupID.DailyLoginPopup);
        SeasonPassContent.Template();
        Add(manager, PopupID.SeasonPassPopup);
        GoldenPassContent.Offer();
        Add(manager, PopupID.UnlockSeasonPassPopup);
        GoldenPassContent.Rules();
        Add(manager, PopupID.SeasonPassInfoPopup);
        TopLeagueContent.Start();
        Add(manager, PopupID.TopLeagueStartPopup);
        TopLeagueContent.Board();
        Add(manager, PopupID.TopLeagueLeaderboardPopup);
        ArchitectureCupContent.Start();
        Add(manager, PopupID.ArchitectureCupStartPopup);
        ArchitectureCupContent.Board();
        Add(manager, PopupID.ArchitectureCupLeaderboard);
        EnergyWarContent.Start();
        Add(manager, PopupID.EnergyWarStartPopup);
        EnergyWarContent.Board();
        Add(manager, PopupID.EnergyWarLeaderboardPopup);
        EnergyWarContent.Info();
        Add(manager, PopupID.EnergyWarInfoPopup);
        DroneRise.DroneRiseContent.Template();
        Add(manager, PopupID.DroneRisePopup);
        DroneRise.DroneRiseContent.Info();
        Add(manager, PopupID.DroneRiseInfoPopup);
        CarRace.CarRaceContent.Start();
        Add(manager, PopupID.BoatRaceStartPopup);
        CarRace.CarRaceContent.Race();
        Add(manager, PopupID.BoatRacePopup);
        EndlessTreasure.EndlessTreasureContent.Popup();
        Add(manager, PopupID.EndlessTreasurePopup);
        SurvivalBattleContent.Join();
        Add(manager, PopupID.SurvivalBattleJoinPopup);
        SurvivalBattleContent.Find();
        Add(manager, PopupID.SurvivalBattleFindPopup);
        SurvivalIslandContent.Island();
        Add(manager, PopupID.SurvivalBattlePopup);
        SurvivalBattleContent.Claim();
        Add(manager, PopupID.SurvivalBattleClaimPopup);
        SurvivalBattleContent.Info();
        Add(manager, PopupID.SurvivalBattleInfoPopup);
        BookHuntContent.Track();
        Add(manager, PopupID.BookHuntPopup);
        BookHuntContent.Claim();
        Add(manager, PopupID.BookHuntClaimPopup);
        BookHuntContent.Start();
        Add(manager, PopupID.BookHuntStartPopup);
        TeamArenaContent.Start();
        Add(manager, PopupID.TeamArenaStartPopup);
        TeamArenaContent.Board();
        Add(manager, PopupID.TeamArenaLeaderboardPopup);
        TeamQuestContent.Start();
        Add(manager, PopupID.TeamQuestStartPopup);
        TeamQuestContent.Board();
        Add(manager, PopupID.TeamQuestLeaderboardPopup);
    }

    static void Add(PopupManager manager, PopupID id)
    {
        if (!manager.templateRefs.Any(entry => entry.id == id))
            manager.templateRefs.Add(new PopupReference(id, id.ToString()));
    }
}
