using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A clan leaderboard list; a tapped row opens the view bubble, which leads to that clan's card.</summary>
public sealed class UIClanRankManager : QvItemManagerBase
{
    public ViewButton? viewTeamBtn;
    public UIClanRankItem? selectingClan;

    protected override void OnStart() => ViewBubble.Listen(viewTeamBtn, OnViewTeamHide);

    protected override void OnDestroyed()
    {
        ViewBubble.Forget(viewTeamBtn, OnViewTeamHide);
        base.OnDestroyed();
    }

    protected override void OnDisable()
    {
        viewTeamBtn?.HideViewButton(true);
        base.OnDisable();
    }

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        selectingClan = item as UIClanRankItem;
        ViewBubble.Open(viewTeamBtn, this, item, null);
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
        selectingClan?.SelectItem(false);
        selectingClan = null;
        selectingItem = null;
    }
}
