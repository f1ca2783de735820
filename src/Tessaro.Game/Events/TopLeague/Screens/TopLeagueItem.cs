using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Events;

/// <summary>A row of the league board: the event row with the crowns won.</summary>
public sealed class TopLeagueItem : RankItem
{
    public Label? crownNumTxt;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is TopLeagueItemData row && crownNumTxt is not null)
            crownNumTxt.Text = NumberText.Grouped(row.crownNum);
    }
}

/// <summary>The league board's list; it always hides its rows before binding new ones.</summary>
public sealed class TopLeagueItemManager : RankItemManager
{
    public TopLeagueItem? SelectingRankItem => selectingItem as TopLeagueItem;

    public override void SetData(
        QvItemDataBase?[]? records,
        float delayOffset,
        Action? onSetDataFinished,
        Action<int>? setDataIndex = null,
        bool hideAllItem = true
    ) => base.SetData(records, delayOffset, onSetDataFinished, setDataIndex, hideAllItem: true);
}
