using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>Which Vozuvi Red popup a tap opens: the board while a round runs or ends, the invitation otherwise.</summary>
public static class EnergyWarPopups
{
    public static BasePopup? Open(EnergyWarStatus war)
    {
        if (war.IsState(EventState.Joined, EventState.Claimable, EventState.FinishAfterJoin))
        {
            EnergyWarLeaderboardPopup.Instance?.ShowPopup(war);
            return EnergyWarLeaderboardPopup.Instance;
        }
        EnergyWarStartPopup.Instance?.ShowPopup(war);
        return EnergyWarStartPopup.Instance;
    }
}
