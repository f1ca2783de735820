using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>The list of the search tab; a tapped suggestion opens the view bubble, which leads to the clan's card.</summary>
public sealed class ClanSearchManager : BubbleListManager
{
    public ViewButton? viewButton;

    protected override ViewButton? Bubble => viewButton;

    protected override void OnBubbleHidden() => OnViewButtonHideCallback();

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        OpenBubble(item, null);
    }

    public void OnViewButtonHideCallback()
    {
        selectingItem?.SelectItem(false);
        selectingItem = null;
    }

    public void OnViewTeamInfo()
    {
        if (selectingItem?.data is not ClanSearchItemData clan)
            return;
        TeamMemberPopup.Instance?.Show(clan.clanId, clan.isPublic);
        viewButton?.HideViewButton(false);
    }
}
