/*
 * Fills one row of a clan's member list from a TeamMemberItemData record. SetData writes the
 * record into whichever widgets are set, then CheckCurrentUser picks the background by comparing
 * the member's id with the player's. The record stays in memData, which TeamMemberItemManager
 * reads when the row is tapped.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Online;

/// <summary>A member's row in a clan's list: place, avatar, name, level, cups and the leader's mark.</summary>
public sealed class TeamMemberItem : QvItemBase
{
    public const int OwnTopLook = 4;
    public const int OwnLook = 5;

    public RankRowLook? look;
    public AvatarIcon? avatarIcon;
    public Label? nameTxt;
    public Label? levelTxt;
    public Label? cupNumTxt;
    public SceneObject? objLeader;
    public TeamMemberItemData? memData;

    public TeamMemberItemData? MemberData => memData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        // A null record or one of another type leaves the widgets and memData as they were.
        if (record is not TeamMemberItemData member)
            return;
        memData = member;
        avatarIcon?.SetAvatar(member.avatarId);
        if (nameTxt is not null)
            LiteralText.Set(nameTxt, PlayerRankItemData.ValidUnknowName(member.memName));
        if (levelTxt is not null)
            levelTxt.Text = member.level.ToString(CultureInfo.InvariantCulture);
        if (cupNumTxt is not null)
            cupNumTxt.Text = NumberText.Grouped(member.cupNum);
        objLeader?.SetActive(member.isLeader);
        CheckCurrentUser(member);
    }

    /// <summary>The player's own row takes its own background; the others keep the plain one.</summary>
    public void CheckCurrentUser(TeamMemberItemData memberData)
    {
        var own = memberData.id == PlayerStatus.Instance.id;
        // Apply runs first so that the own-row state below has the last word on the background. A
        // rank equal to MedalCount still takes OwnTopLook; the next rank takes OwnLook.
        look?.Apply(memberData.rank, false);
        if (own)
            look?.rankItemBG?.ChangeState(memberData.rank <= RankRowLook.MedalCount ? OwnTopLook : OwnLook);
        defaultBGIndex = own ? 1 : 0;
    }
}
