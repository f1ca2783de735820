namespace Tessaro.Events;

/// <summary>A row of the team standings: the team's badge where a player's avatar would be, and the team's name.</summary>
public sealed class TeamRankItem : RankItem
{
    protected override bool ShowsTeam(RankItemData bound) => true;
}
