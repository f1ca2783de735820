using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A player leaderboard list; a tapped row opens the view bubble, which leads to that player's profile.</summary>
public sealed class UIPlayerRankManager : BubbleListManager
{
    public const int ViewPlayerButton = 0;

    public ViewButton? viewBtn;

    protected override ViewButton? Bubble => viewBtn;

    protected override void OnBubbleHidden() => OnViewBtnHideCallback();

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        var row = item.data as PlayerRankItemData;
        OpenBubble(item, row is { clanId: not 0 } ? null : [ViewPlayerButton]);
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
