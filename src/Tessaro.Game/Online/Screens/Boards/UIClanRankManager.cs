using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A clan leaderboard list; a tapped row opens that clan's card.</summary>
public sealed class UIClanRankManager : QvItemManagerBase
{
    public UIClanRankItem? selectingClan;

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        selectingClan = item as UIClanRankItem;
        // TODO(feature): the view-button bubble and the clan card popup (TeamMemberPopup) with the row's record
    }
}
