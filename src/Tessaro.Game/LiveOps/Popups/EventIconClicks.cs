namespace Tessaro.LiveOps;

/// <summary>
/// What a tap on a home event icon opens, for the calendar events whose popups exist: the home slides out and the
/// event's popup shows; the popup slides the home back in when it closes.
/// </summary>
public static class EventIconClicks
{
    public static void Open(InfoBase icon)
    {
        switch (icon.liveEvent)
        {
            case LiveEvent.SeasonPass when icon.status is SeasonPassStatus { IsStarted: true } pass:
                SlideHomeOut();
                SeasonPassPopup.Instance?.ShowPopup(pass);
                break;
            case LiveEvent.PiggyBank when icon.status is PiggyBankStatus { IsStarted: true } bank:
                SlideHomeOut();
                PiggyBankPopup.Instance?.Show(bank);
                break;
            case LiveEvent.TopLeague when icon.status is TopLeagueStatus { IsStarted: true } league:
                SlideHomeOut();
                TopLeagueLeaderboardPopup.Instance?.ShowPopup(league);
                break;
            case LiveEvent.ArchitectureCup when icon.status is ArchitectureCupStatus { IsStarted: true } cup:
                if (Offline())
                    break;
                SlideHomeOut();
                ArchitectureCupPopups.Open(cup);
                break;
            case LiveEvent.EnergyWar when icon.status is EnergyWarStatus { IsStarted: true } war:
                if (Offline())
                    break;
                SlideHomeOut();
                EnergyWarPopups.Open(war);
                break;
            case LiveEvent.DroneRise when icon.status is DroneRiseStatus { IsStarted: true } drone:
                SlideHomeOut();
                DroneRisePopup.Instance?.ShowPopup(drone);
                break;
            case LiveEvent.SurvivalBattle when icon.status is SurvivalBattleStatus { IsStarted: true } battle:
                if (Offline())
                    break;
                SlideHomeOut();
                SurvivalBattlePopups.Open(battle);
                break;
            case LiveEvent.BookHunt when icon.status is BookHuntStatus { IsStarted: true } hunt:
                SlideHomeOut();
                BookHuntPopup.Instance?.Show(hunt);
                break;
            case LiveEvent.BoatRace when icon.status is BoatRaceStatus { IsStarted: true } race:
                if (Offline())
                    break;
                SlideHomeOut();
                CarRacePopups.Open(race);
                break;
        }
    }

    static void SlideHomeOut() => HomeManager.Instance?.PlayHomeOutAnimation();

    /// <summary>
    /// The events played against the server open only online, as the home's own buttons for them do; the home stays
    /// while the player is told. Offline, a board waiting for a claim could never load its rows, and its popup, which
    /// offers only the claim, could never be left.
    /// </summary>
    static bool Offline()
    {
        if (Connection.IsReachable)
            return false;
        Popups.NoInternetPopup.Open(true);
        return true;
    }
}
