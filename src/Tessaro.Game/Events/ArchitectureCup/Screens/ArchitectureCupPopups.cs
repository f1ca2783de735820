using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>Which of the cup's popups a tap opens: the board while the player takes part, the invitation otherwise.</summary>
public static class ArchitectureCupPopups
{
    public static bool ShowsBoard(ArchitectureCupStatus cup) =>
        cup.IsState(EventState.Joined, EventState.Claimable, EventState.FinishAfterJoin);

    public static BasePopup? Open(ArchitectureCupStatus cup)
    {
        if (ShowsBoard(cup))
        {
            ArchitectureCupLeaderboard.Instance?.ShowPopup(cup);
            return ArchitectureCupLeaderboard.Instance;
        }
        ArchitectureCupStartPopup.Instance?.ShowPopup(cup);
        return ArchitectureCupStartPopup.Instance;
    }
}
