namespace Tessaro.Events;

/// <summary>A row of the Vozuvi Red board, with the energy of the row.</summary>
public sealed class EnergyRankItemData : RankItemData
{
    public int energyNum;
}
