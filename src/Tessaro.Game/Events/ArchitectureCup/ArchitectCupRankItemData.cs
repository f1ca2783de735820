namespace Tessaro.Events;

/// <summary>A row of the cup's board, with the cups of the row.</summary>
public sealed class ArchitectCupRankItemData : RankItemData
{
    public int cupNum;
}
