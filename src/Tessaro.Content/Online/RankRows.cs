using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The player and clan rows of the leaderboards.</summary>
public static class RankRows
{
    const float AvatarLeft = 140f;
    const float AvatarSize = 112f;
    const float TextLeft = 272f;
    const float FigureRoom = 230f;
    const string ClanPlaceholder = "icons/team_badges/badge_0";

    /// <summary>Place, avatar with flag, name, clan with its badge, and the level on the right.</summary>
    public static UIPlayerRankItem Player(SceneObject parent, string name = "PlayerRow")
    {
        var look = RankRowParts.Row(parent, name);
        var row = look.Owner;
        var avatar = RankRowParts.Icon(row, "Avatar", null, AvatarSize, AvatarLeft);
        var flag = RankRowParts.Icon(row, "Flag", null, 48, AvatarLeft + AvatarSize - 40, -40);
        var title = RankRowParts.Line(row, "Name", TextLeft, FigureRoom, upper: true, size: 44f);
        var clanIcon = RankRowParts.Icon(row, "ClanIcon", ClanPlaceholder, 48, TextLeft, -28);
        var clan = RankRowParts.Line(row, "Clan", TextLeft + 58, FigureRoom, upper: false, size: 36f);
        var level = RankRowParts.Figure(row, "Level", null, "Lv");
        return row.AddComponent(
            new UIPlayerRankItem
            {
                look = look,
                avatarIcon = SocialKit.Avatar(avatar),
                imgFlagCountry = flag,
                txtPlayerName = title,
                clanIcon = clanIcon,
                txtClan = clan,
                txtLevel = level,
                viewButtonPos = RankRowParts.BubbleAnchor(row),
                hasAnimation = false,
            }
        );
    }

    /// <summary>Place, badge, name, members of the limit, and the score on the right.</summary>
    public static UIClanRankItem Clan(SceneObject parent, string name = "ClanRow")
    {
        var look = RankRowParts.Row(parent, name);
        var row = look.Owner;
        var badge = RankRowParts.Icon(row, "Badge", ClanPlaceholder, AvatarSize, AvatarLeft);
        var title = RankRowParts.Line(row, "Name", TextLeft, FigureRoom, upper: true, size: 44f);
        RankRowParts.Icon(row, "MembersIcon", "icons/friends", 48, TextLeft, -28);
        var members = RankRowParts.Line(row, "Members", TextLeft + 58, FigureRoom, upper: false, size: 36f);
        var score = RankRowParts.Figure(row, "Score", "icons/trophy");
        return row.AddComponent(
            new UIClanRankItem
            {
                look = look,
                imgClan = badge,
                txtClan = title,
                txtMember = members,
                txtScore = score,
                viewButtonPos = RankRowParts.BubbleAnchor(row),
                hasAnimation = false,
            }
        );
    }
}
