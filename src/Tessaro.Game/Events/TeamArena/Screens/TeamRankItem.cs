namespace Tessaro.Events;

/// <summary>A row of the team standings: the team's badge where a player's avatar would be, and the team's name.</summary>
public sealed class TeamRankItem : RankItem
{
    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not RankItemData team)
            return;
        if (avatarIcon is not null)
            avatarIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(team.clanIconId);
        if (playerNameTxt is not null)
            Online.LiteralText.Set(playerNameTxt, ShownName(team.clanName));
        clanIcon?.Owner.SetActive(false);
        clanNameTxt?.Owner.SetActive(false);
    }
}
