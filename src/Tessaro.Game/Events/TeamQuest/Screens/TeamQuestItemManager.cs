using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>The separator above the team's members who have not won a wheel yet.</summary>
public sealed class NoContributionItem : QvItemBase;

/// <summary>The Team Quest's member list: ranked rows, and one short separator row where the members without wheels begin.</summary>
public sealed class TeamQuestItemManager : RankItemManager
{
    public const float SeparatorHeight = 80f;
    public const int SeparatorKind = 1;

    public NoContributionItem? noContributionItemPrefab;

    public override int GetCellKind(int dataIndex) =>
        RecordAt(dataIndex) is NoContributionItemData && noContributionItemPrefab is not null ? SeparatorKind : 0;

    public override float GetCellViewSize(RecyclingList? list, int dataIndex) =>
        RecordAt(dataIndex) is NoContributionItemData ? SeparatorHeight : base.GetCellViewSize(list, dataIndex);

    /// <summary>Without a recycling list a separator record takes its own pooled cell, made once.</summary>
    public override QvItemBase? GetCellView(RecyclingList? list, int dataIndex, int cellIndex)
    {
        if (list is not null || RecordAt(dataIndex) is not NoContributionItemData || noContributionItemPrefab is null)
            return base.GetCellView(list, dataIndex, cellIndex);
        var cell = dataIndex < items.Count ? items[dataIndex] as NoContributionItem : null;
        if (!cell.IsAlive())
            cell = ObjectPool
                .For(noContributionItemPrefab.Owner)
                .Spawn(parentLayout ?? Owner)
                .GetComponent<NoContributionItem>();
        if (cell is null)
            return null;
        cell.cellIndex = cellIndex;
        Bind(cell, dataIndex);
        return cell;
    }
}
