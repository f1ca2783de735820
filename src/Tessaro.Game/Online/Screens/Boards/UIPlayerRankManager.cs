using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A player leaderboard list; a tapped row opens that player's profile.</summary>
public sealed class UIPlayerRankManager : QvItemManagerBase
{
    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        // TODO(feature): the view-button bubble (view player, and view clan for rows with a clan) and the player
        // info popup; until both exist a tap only selects the row.
    }
}
