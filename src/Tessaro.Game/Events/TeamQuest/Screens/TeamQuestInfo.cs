using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The Team Quest's home icon: past the quest's level a team member's quest unlocks and anyone else's locks and ends;
/// a player without a team sees no icon. Its badge shows while a chest waits; a tap opens the board once joined, else
/// the invitation.
/// </summary>
public sealed class TeamQuestInfo : InfoBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        var quest = TeamQuestStatus.Instance;
        SetStatus(quest);
        quest.OnPrizeStateChange.RemoveListener(OnPrizeStateChange);
        quest.OnPrizeStateChange.AddListener(OnPrizeStateChange);
    }

    public override void SetStatus(EventStatus bound)
    {
        var member = ClanStatus.Instance.clanJoined;
        if (PlayerStatus.Instance.level > TeamQuestStatus.UnlockLevel)
        {
            if (member)
                bound.UnLockEvent();
            else
            {
                bound.LockEvent();
                bound.EndEvent();
            }
        }
        base.SetStatus(bound);
        // Without a team there is no quest to show, not even locked: the open check ends the quest at every sign-in,
        // which hides the icon, so an icon bound after one would otherwise stand where a fresh start shows none.
        if (!member)
            EndEvent();
    }

    /// <summary>Shows the badge while a chest waits; it never hides it, the icon's own rules do.</summary>
    public override void ShowAlert(bool value)
    {
        base.ShowAlert(value);
        if (TeamQuestStatus.Instance.HasPrize)
            base.ShowAlert(true);
    }

    public void OnPrizeStateChange()
    {
        if (TeamQuestStatus.Instance.HasPrize)
            base.ShowAlert(true);
    }

    public override void PlayResultAnimation(int number, Action? onComplete)
    {
        base.PlayResultAnimation(number, onComplete);
        TeamEventScreens.FlyItems(this, EventItemID.Wheel, number, onComplete);
    }

    public override void OnIconClick()
    {
        base.OnIconClick();
        if (TeamEventScreens.Offline() || status is not TeamQuestStatus quest)
            return;
        HomeManager.Instance?.PlayHomeOutAnimation();
        TeamQuestPopups.Open(quest);
    }

    public override void WhenDestroyed()
    {
        TeamQuestStatus.Instance.OnPrizeStateChange.RemoveListener(OnPrizeStateChange);
        base.WhenDestroyed();
    }
}

/// <summary>Which Team Quest popup opens: the board while joined or claimable, the invitation otherwise.</summary>
public static class TeamQuestPopups
{
    public static BasePopup? Open(TeamQuestStatus quest)
    {
        if (quest.IsState(EventState.Joined, EventState.Claimable))
        {
            TeamQuestLeaderboardPopup.Instance?.ShowPopup(quest);
            return TeamQuestLeaderboardPopup.Instance;
        }
        TeamQuestStartPopup.Instance?.ShowPopup(quest);
        return TeamQuestStartPopup.Instance;
    }
}

/// <summary>The Team Quest's invitation.</summary>
public sealed class TeamQuestStartPopup : TeamStartPopup<TeamQuestStartPopup>;
