/*
 * Handles taps on a clan's member rows and the actions of the bubble that opens beside them.
 * OnItemSellected remembers the tapped row and picks the buttons by the player's role; the button
 * handlers then act on that row. Starting to hide the bubble calls OnViewButtonHideCallback, which
 * forgets the row, so a handler must take what it needs from the selection before it hides the
 * bubble.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>
/// A clan's member list. A tapped row opens the view bubble: a leader looking at another member of their own clan
/// may also kick them or hand over the lead; everyone else may view the profile.
/// </summary>
public sealed class TeamMemberItemManager : BubbleListManager
{
    public const string CannotKickSelf = "You can't kick yourself";
    public const string Failed = "Error orcurred!";
    public const string LeaderChanged = "Change leader success!";

    /// <summary>The bubble's view-profile button; the kick and make-leader buttons stand before it.</summary>
    public const int ViewProfileButton = 2;

    public ViewButton? viewButton;

    /// <summary>The listed clan is the player's own.</summary>
    public bool ViewingMyClan;

    public TeamMemberItem? selectingMemberItem;

    protected override ViewButton? Bubble => viewButton;

    protected override void OnBubbleHidden() => OnViewButtonHideCallback();

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        selectingMemberItem = item as TeamMemberItem;
        var own = selectingMemberItem?.MemberData?.id == PlayerStatus.Instance.id;
        // A null list shows all the buttons. Otherwise the bubble gets button 2 alone, as for a
        // leader who taps their own row or looks at another clan.
        var manage = ClanStatus.Instance.IsLeader && ViewingMyClan && !own;
        OpenBubble(item, manage ? null : [ViewProfileButton]);
    }

    public void OnViewPlayerInfo()
    {
        if (selectingMemberItem?.MemberData is not { } member)
            return;
        PlayerInfoPopup.Instance?.Show(member.id);
        viewButton?.HideViewButton(false);
    }

    public void OnViewButtonHideCallback()
    {
        // HideViewButton raises the hide event even when the list is merely switched off, so there
        // may be no row to let go of.
        if (selectingMemberItem is null)
            return;
        HideHighlightObject();
        selectingMemberItem.SelectItem(false);
        selectingMemberItem = null;
        selectingItem = null;
    }

    public void OnKickButtonClick()
    {
        // Row and record are held in locals for the confirm action, because HideViewButton below
        // clears selectingMemberItem at once, possibly before the player answers.
        if (selectingMemberItem is not { MemberData: { } member } cell)
            return;
        ClanConfirm.Ask("Kick Member", "Are you sure you want to kick this member?", () => Kick(cell, member));
        viewButton?.HideViewButton(false);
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
                // The answer may come after the row is destroyed, so the row is touched only while
                // alive; the failure toast needs no row.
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
        viewButton?.HideViewButton(false);
    }
}
