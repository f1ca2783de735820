/*
 * Remembers the tapped clan row while its bubble is open and hands that row's record to the clan
 * card. Hiding the bubble ends the selection.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A clan leaderboard list; a tapped row opens the view bubble, which leads to that clan's card.</summary>
public sealed class UIClanRankManager : BubbleListManager
{
    public ViewButton? viewTeamBtn;
    public UIClanRankItem? selectingClan;

    protected override ViewButton? Bubble => viewTeamBtn;

    protected override void OnBubbleHidden() => OnViewTeamHide();

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        // A row of another type leaves null here, so OnViewTeam then does nothing.
        selectingClan = item as UIClanRankItem;
        OpenBubble(item, null);
    }

    public void OnViewTeam()
    {
        if (selectingClan?.rankData is not { } row)
            return;
        TeamMemberPopup.Instance?.Show(row);
        viewTeamBtn?.HideViewButton(false);
    }

    public void OnViewTeamHide()
    {
        // The row is deselected first, since clearing the field loses the reference.
        selectingClan?.SelectItem(false);
        selectingClan = null;
        selectingItem = null;
    }
}
