using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Events;

/// <summary>A row of the Vozuvi Red board: the event row with the energy gathered.</summary>
public sealed class EnergyRankItem : RankItem
{
    public Label? energyNumTxt;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is EnergyRankItemData row && energyNumTxt is not null)
            energyNumTxt.Text = NumberText.Grouped(row.energyNum);
    }
}

/// <summary>
/// The Vozuvi Red list; an opponent's row opens a profile whose level follows the opponent's score. It always hides
/// its rows before binding, and calls back only once every row is bound, since binding clears a cell's waiting claim.
/// </summary>
public sealed class EnergyRankItemManager : RankItemManager
{
    const int PointsPerLevel = 30;

    public EnergyRankItem? SelectingEnergyRankItem => selectingItem as EnergyRankItem;

    public override void SetData(
        QvItemDataBase?[]? records,
        float delayOffset,
        Action? onSetDataFinished,
        Action<int>? setDataIndex = null,
        bool hideAllItem = true
    ) => base.SetData(records, delayOffset, onSetDataFinished, setDataIndex, hideAllItem: true);

    public override void OnViewPlayerClick()
    {
        if (SelectingEnergyRankItem?.Row is EnergyRankItemData row)
            PlayerInfoPopup.Instance?.ShowFakeProfile(row.id, row.playerName, row.avatarId, AddedLevel(row));
        viewBtn?.HideViewButton(true);
    }

    public static int AddedLevel(EnergyRankItemData row) => row.IsCurrentUser ? 0 : row.score / PointsPerLevel;
}
