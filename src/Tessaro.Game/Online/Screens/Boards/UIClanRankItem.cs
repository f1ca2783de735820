/*
 * Fills one clan row from its record and keeps that record in rankData, which UIClanRankManager
 * reads when the player opens the clan's card. Each widget is optional and skipped when unset.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Online;

/// <summary>A clan's row of a leaderboard: place, icon, name, members of the limit and score.</summary>
public sealed class UIClanRankItem : QvItemBase
{
    public const string MemberLimitSuffix = "/50";

    public RankRowLook? look;
    public Label? txtMember;
    public Label? txtScore;
    public Label? txtClan;
    public Image? imgClan;
    public ClanRankItemData? rankData;

    public override void SetData(QvItemDataBase? record)
    {
        // The base receives the record whatever its type; null or another type then stops here,
        // leaving rankData and the labels as they were.
        base.SetData(record);
        if (record is not ClanRankItemData row)
            return;
        rankData = row;
        if (txtMember is not null)
            txtMember.Text = row.member.ToString(CultureInfo.InvariantCulture) + MemberLimitSuffix;
        if (txtScore is not null)
            txtScore.Text = NumberText.Grouped(row.score);
        if (txtClan is not null)
            LiteralText.Set(txtClan, row.clanName);
        if (imgClan is not null)
            imgClan.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(row.clanImgId);
        look?.Apply(row.rank, row.IsCurrentUser);
    }
}
