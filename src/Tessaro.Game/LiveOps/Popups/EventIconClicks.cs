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
                SlideHomeOut();
                ArchitectureCupPopups.Open(cup);
                break;
            case LiveEvent.EnergyWar when icon.status is EnergyWarStatus { IsStarted: true } war:
                SlideHomeOut();
                EnergyWarPopups.Open(war);
                break;
            case LiveEvent.DroneRise when icon.status is DroneRiseStatus { IsStarted: true } drone:
                SlideHomeOut();
                DroneRisePopup.Instance?.ShowPopup(drone);
                break;
            case LiveEvent.SurvivalBattle when icon.status is SurvivalBattleStatus { IsStarted: true } battle:
                // The battle is played online only; the home stays while the player is told.
                if (!Connection.IsReachable)
                {
                    Popups.NoInternetPopup.Open(true);
                    break;
                }
                SlideHomeOut();
                SurvivalBattlePopups.Open(battle);
                break;
            case LiveEvent.BookHunt when icon.status is BookHuntStatus { IsStarted: true } hunt:
                SlideHomeOut();
                BookHuntPopup.Instance?.Show(hunt);
                break;
            case LiveEvent.BoatRace when icon.status is BoatRaceStatus { IsStarted: true } race:
                SlideHomeOut();
                CarRacePopups.Open(race);
                break;
        }
    }

    static void SlideHomeOut() => HomeManager.Instance?.PlayHomeOutAnimation();
}
