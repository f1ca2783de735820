namespace Tessaro.Events;

/// <summary>A row of the league board, with the crowns of the row.</summary>
public sealed class TopLeagueItemData : RankItemData
{
    public int crownNum;
}
