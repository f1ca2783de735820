namespace Tessaro.Events;

/// <summary>A row of the team standings: the team's badge where a player's avatar would be, and the team's name.</summary>
public sealed class TeamRankItem : RankItem
{
    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not RankItemData team)
            return;
        ShowBadge(team.clanIconId);
        if (playerNameTxt is not null)
            Online.LiteralText.Set(playerNameTxt, ShownName(team.clanName));
        clanIcon?.Owner.SetActive(false);
        clanNameTxt?.Owner.SetActive(false);
    }

    // A team has a badge, not a face: the badge takes the portrait's place, without a player's frame round it.
    void ShowBadge(int badge)
    {
        if (avatarIcon is null)
            return;
        if (avatarIcon.icon is { } portrait)
            portrait.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(badge);
        foreach (var frame in avatarIcon.frames)
            frame.Owner.SetActive(false);
    }
}
