using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>A clan's member list; a tapped row opens that member's profile.</summary>
public sealed class TeamMemberItemManager : QvItemManagerBase
{
    public const string CannotKickSelf = "You can't kick yourself";
    public const string Failed = "Error orcurred!";
    public const string LeaderChanged = "Change leader success!";

    /// <summary>The listed clan is the player's own.</summary>
    public bool ViewingMyClan;

    public TeamMemberItem? selectingMemberItem;

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        selectingMemberItem = item as TeamMemberItem;
        // TODO(feature): the view-button bubble with kick and make-leader for a leader viewing another member of
        // their own clan; until it exists a tap opens the member's profile.
        OnViewPlayerInfo();
    }

    public void OnViewPlayerInfo()
    {
        if (selectingMemberItem?.MemberData is not { } member)
            return;
        PlayerInfoPopup.Instance?.Show(member.id);
        OnViewButtonHideCallback();
    }

    public void OnViewButtonHideCallback()
    {
        HideHighlightObject();
        selectingMemberItem?.SelectItem(false);
        selectingMemberItem = null;
        selectingItem = null;
    }

    public void OnKickButtonClick()
    {
        if (selectingMemberItem is not { MemberData: { } member } cell)
            return;
        ClanConfirm.Ask("Kick Member", "Are you sure you want to kick this member?", () => Kick(cell, member));
    }

    void Kick(TeamMemberItem cell, TeamMemberItemData member)
    {
        if (member.id == PlayerStatus.Instance.id)
        {
            Tessaro.Services.Toasts.Show(CannotKickSelf, ClanForm.ToastSize);
            return;
        }
        ClanStatus.Instance.KickMember(
            member.id,
            ok =>
            {
                if (ok && cell.IsAlive())
                    cell.HideItem(true);
                else if (!ok)
                    Tessaro.Services.Toasts.Show(Failed, ClanForm.ToastSize);
            }
        );
    }

    public void OnChangeLeaderClick()
    {
        if (selectingMemberItem?.MemberData is not { } member)
            return;
        ClanConfirm.Ask(
            "Change Leader",
            "Are you sure you want to promote this user to be the new leader?",
            () =>
                ClanStatus.Instance.ChangeLeader(
                    member.id,
                    ok => Tessaro.Services.Toasts.Show(ok ? LeaderChanged : Failed, ClanForm.ToastSize)
                )
        );
    }
}
