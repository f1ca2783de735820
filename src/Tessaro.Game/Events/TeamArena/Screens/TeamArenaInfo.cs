namespace Tessaro.Events;

/// <summary>
/// The Team Arena's home icon: past the arena's level a team member's arena unlocks and anyone else's locks; a team
/// the server has not let in shows no running event. A tap opens the standings once joined, else the invitation.
/// </summary>
public sealed class TeamArenaInfo : InfoBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        SetStatus(TeamArenaStatus.Instance);
    }

    public override void SetStatus(EventStatus bound)
    {
        if (PlayerStatus.Instance.level > TeamArenaStatus.UnlockLevel)
        {
            if (ClanStatus.Instance.clanJoined)
                bound.UnLockEvent();
            else
                bound.LockEvent();
        }
        base.SetStatus(bound);
        if (!TeamArenaStatus.Instance.canJoin)
            EndEvent();
    }

    public override void PlayResultAnimation(int number, Action? onComplete)
    {
        base.PlayResultAnimation(number, onComplete);
        TeamEventScreens.FlyItems(this, EventItemID.Badge, number, onComplete);
    }

    public override void OnIconClick()
    {
        base.OnIconClick();
        if (TeamEventScreens.Offline() || status is not TeamArenaStatus arena)
            return;
        HomeManager.Instance?.PlayHomeOutAnimation();
        TeamArenaPopups.Open(arena);
    }
}

/// <summary>
/// Which Team Arena popup opens: the standings while joined, claimable or ended unseen, the invitation otherwise.
/// </summary>
public static class TeamArenaPopups
{
    public static bool ShowsBoard(TeamArenaStatus arena) => arena.HasJoined || arena.ShowsResult;

    public static BasePopup? Open(TeamArenaStatus arena)
    {
        if (ShowsBoard(arena))
        {
            TeamArenaLeaderboardPopup.Instance?.ShowPopup(arena);
            return TeamArenaLeaderboardPopup.Instance;
        }
        TeamArenaStartPopup.Instance?.ShowPopup(arena);
        return TeamArenaStartPopup.Instance;
    }
}
