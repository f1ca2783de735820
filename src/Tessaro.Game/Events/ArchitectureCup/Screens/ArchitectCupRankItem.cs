using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Events;

/// <summary>A row of the cup's board: the event row with the cups won.</summary>
public sealed class ArchitectCupRankItem : RankItem
{
    public Label? cupNum;

    public ArchitectCupRankItemData? Data { get; private set; }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        Data = record as ArchitectCupRankItemData;
        if (Data is { } row && cupNum is not null)
            cupNum.Text = NumberText.Grouped(row.cupNum);
    }
}

/// <summary>The cup's list: it always hides its rows before binding, and then brings the player's row into view.</summary>
public sealed class ArchitectCupRankItemManager : RankItemManager
{
    public override void SetData(
        QvItemDataBase?[]? records,
        float delayOffset,
        Action? onSetDataFinished,
        Action<int>? setDataIndex = null,
        bool hideAllItem = true
    ) =>
        base.SetData(
            records,
            delayOffset,
            () =>
            {
                ShowPlayerRow();
                onSetDataFinished?.Invoke();
            },
            setDataIndex,
            hideAllItem: true
        );

    void ShowPlayerRow()
    {
        if (CurrentUserIndex() is var index and >= 0)
            scroller?.ScrollTo(index);
    }
}
