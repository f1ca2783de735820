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
            case LiveEvent.BoatRace when icon.status is BoatRaceStatus { IsStarted: true } race:
                SlideHomeOut();
                CarRacePopups.Open(race);
                break;
            case LiveEvent.DailyLogin when DailyLoginStatus.Instance.IsUnlocked:
                SlideHomeOut();
                DailyLoginPopup.Instance?.ShowPopup();
                break;
        }
    }

    /// <summary>Binds an icon whose feature is no calendar event: the daily login keeps its icon for the badge.</summary>
    public static void Bind(InfoBase icon)
    {
        if (icon.liveEvent != LiveEvent.DailyLogin)
            return;
        var login = DailyLoginStatus.Instance;
        login.SetDailyInfo(icon);
        icon.Owner.SetActive(login.IsUnlocked);
        login.RefreshHomeAlert();
    }

    static void SlideHomeOut() => HomeManager.Instance?.PlayHomeOutAnimation();
}
