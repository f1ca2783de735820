namespace Tessaro.Events;

/// <summary>A row of the drone's track: the start row, or a stage with its milestone, chest and prizes.</summary>
public sealed class DroneStageItemData : QvItemDataBase
{
    public int milestone;
    public bool isFirstStage;
    public ChestType chestType = ChestType.None;
    public PrizeData[] prizeDatas = [];
    public bool prizeClaimed;
}
