using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>The list of the search tab; a tapped suggestion opens the view bubble, which leads to the clan's card.</summary>
public sealed class ClanSearchManager : QvItemManagerBase
{
    public ViewButton? viewButton;

    protected override void OnStart() => ViewBubble.Listen(viewButton, OnViewButtonHideCallback);

    protected override void OnDestroyed()
    {
        ViewBubble.Forget(viewButton, OnViewButtonHideCallback);
        base.OnDestroyed();
    }

    protected override void OnDisable()
    {
        viewButton?.HideViewButton(true);
        base.OnDisable();
    }

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        ViewBubble.Open(viewButton, this, item, null);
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
