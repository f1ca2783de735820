using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>Which Car Race popup opens: the race while one runs or waits to be seen, the invitation otherwise.</summary>
public static class CarRacePopups
{
    public static bool ShowsRace(BoatRaceStatus race) =>
        race.IsState(EventState.Joined, EventState.Claimable, EventState.FinishAfterJoin);

    public static BasePopup? Open(BoatRaceStatus race)
    {
        if (ShowsRace(race))
        {
            BoatRacePopup.Instance?.ShowPopup();
            return BoatRacePopup.Instance;
        }
        BoatRaceStartPopup.Instance?.ShowPopup(showInfo: false);
        return BoatRaceStartPopup.Instance;
    }
}
