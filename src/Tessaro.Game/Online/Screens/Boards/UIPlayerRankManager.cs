using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A player leaderboard list; a tapped row opens that player's profile.</summary>
public sealed class UIPlayerRankManager : QvItemManagerBase
{
    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        // TODO(feature): the view-button bubble (view player, and view clan for rows with a clan); until it exists a
        // tap opens the player's profile at once.
        OnViewPlayerClick();
    }

    public void OnViewPlayerClick()
    {
        if (selectingItem?.data is not PlayerRankItemData row)
            return;
        PlayerInfoPopup.Instance?.Show(row.id);
        OnViewBtnHideCallback();
    }

    public void OnViewBtnHideCallback()
    {
        HideHighlightObject();
        selectingItem?.SelectItem(false);
        selectingItem = null;
    }
}
