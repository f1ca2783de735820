using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A player leaderboard list; a tapped row opens the view bubble, which leads to that player's profile.</summary>
public sealed class UIPlayerRankManager : QvItemManagerBase
{
    public const int ViewPlayerButton = 0;

    public ViewButton? viewBtn;

    protected override void OnStart() => ViewBubble.Listen(viewBtn, OnViewBtnHideCallback);

    protected override void OnDestroyed()
    {
        ViewBubble.Forget(viewBtn, OnViewBtnHideCallback);
        base.OnDestroyed();
    }

    protected override void OnDisable()
    {
        viewBtn?.HideViewButton(true);
        base.OnDisable();
    }

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        var row = item.data as PlayerRankItemData;
        ViewBubble.Open(viewBtn, this, item, row is { clanId: not 0 } ? null : [ViewPlayerButton]);
    }

    public void OnViewPlayerClick()
    {
        if (selectingItem?.data is not PlayerRankItemData row)
            return;
        PlayerInfoPopup.Instance?.Show(row.id);
        viewBtn?.HideViewButton(false);
    }

    /// <summary>The bubble's second button: the card of the row's team, whose own read tells whether it is open.</summary>
    public void OnViewClanClick()
    {
        if (selectingItem?.data is not PlayerRankItemData { clanId: not 0 } row)
            return;
        TeamMemberPopup.Instance?.Show(row.clanId, false);
        viewBtn?.HideViewButton(false);
    }

    public void OnViewBtnHideCallback()
    {
        if (selectingItem is null)
            return;
        HideHighlightObject();
        selectingItem.SelectItem(false);
        selectingItem = null;
    }
}
