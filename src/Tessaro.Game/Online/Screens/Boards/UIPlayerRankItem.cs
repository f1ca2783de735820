/*
 * Fills one player row from its record: SetData writes the plain fields, then ShowClan and
 * ShowFlag decide whether their images appear at all. Rows can be filled again with another
 * record, so both helpers set the visible and the hidden case alike.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A player's row of a leaderboard: place, avatar, name, level, clan and country flag.</summary>
public sealed class UIPlayerRankItem : QvItemBase
{
    public RankRowLook? look;
    public Label? txtPlayerName;
    public Label? txtLevel;
    public Label? txtClan;
    public AvatarIcon? avatarIcon;
    public Image? clanIcon;
    public Image? imgFlagCountry;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not PlayerRankItemData row)
            return;
        avatarIcon?.SetAvatar(row.playerAvatar);
        if (txtPlayerName is not null)
            LiteralText.Set(txtPlayerName, ValidUnknowName(row.playerName));
        if (txtLevel is not null)
            txtLevel.Text = row.level.ToString(CultureInfo.InvariantCulture);
        ShowClan(row);
        ShowFlag(row.countryId);
        look?.Apply(row.rank, row.IsCurrentUser);
    }

    public static string ValidUnknowName(string? name) => PlayerRankItemData.ValidUnknowName(name);

    void ShowClan(PlayerRankItemData row)
    {
        // A clan id of 0 means no clan: the icon is hidden and the clan text emptied, so nothing
        // of an earlier record stays.
        var inClan = row.clanId != 0;
        clanIcon?.Owner.SetActive(inClan);
        if (clanIcon is not null && inClan)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(row.clanImgId);
        if (txtClan is not null)
            LiteralText.Set(txtClan, inClan ? row.clanName : "");
    }

    void ShowFlag(string country)
    {
        // With no flag manager or no flag for the country, the image is hidden instead of showing
        // an earlier flag.
        var flag = FlagManager.Instance?.GetCountryFlag(country);
        imgFlagCountry?.Owner.SetActive(flag is not null);
        if (imgFlagCountry is not null && flag is not null)
            imgFlagCountry.Sprite = flag;
    }
}
