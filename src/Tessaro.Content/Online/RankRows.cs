/*
 * Builds the two kinds of leaderboard row, one for players and one for clans, from the shared
 * pieces in RankRowParts. Both methods draw the base row first, place their own parts on its
 * owner, and add the item component last, when the widgets it binds exist. The shared column
 * constants keep both kinds aligned.
 */
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The player and clan rows of the leaderboards.</summary>
public static class RankRows
{
    const float AvatarLeft = RankRowParts.AvatarLeft;
    const float AvatarSize = RankRowParts.AvatarSize;
    const float TextLeft = RankRowParts.TextLeft;
    /// <summary>
    /// The two text lines stop this far from the right edge: 20 of inset, 190 of figure and a gap
    /// of 14, or 224.
    /// </summary>
    const float FigureRoom = RankRowParts.FigureRoom;
    const string ClanPlaceholder = "icons/team_badges/badge_0";

    /// <summary>Place, avatar with flag, name, clan with its badge, and the level on the right.</summary>
    public static UIPlayerRankItem Player(SceneObject parent, string name = "PlayerRow")
    {
        var look = RankRowParts.Row(parent, name);
        var row = look.Owner;
        var avatar = RankRowParts.Icon(row, "Avatar", null, AvatarSize, AvatarLeft);
        // Starts at 112 + 104 - 40 = 176, so it overlaps the avatar's lower right corner by 40,
        // and ends at 224, just short of the text at 228.
        var flag = RankRowParts.Icon(row, "Flag", null, 48, AvatarLeft + AvatarSize - 40, -40);
        var title = RankRowParts.Line(row, "Name", TextLeft, FigureRoom, upper: true, size: 44f);
        var (clanIcon, clan) = RankRowParts.IconLine(row, "Clan", ClanPlaceholder, FigureRoom);
        // No icon here, so the caption "Lv" leads the pill; the label returned is the empty one
        // for the number.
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
        // Takes the column the avatar has in a player row, but stays a plain image without the
        // avatar's frame.
        var badge = RankRowParts.Icon(row, "Badge", ClanPlaceholder, AvatarSize, AvatarLeft);
        var title = RankRowParts.Line(row, "Name", TextLeft, FigureRoom, upper: true, size: 44f);
        var (_, members) = RankRowParts.IconLine(row, "Members", "icons/friends", FigureRoom);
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
