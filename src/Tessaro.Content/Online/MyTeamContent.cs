/*
 * Builds the team page in three bands: a head with badge, name and two figures, the member list,
 * and a foot with the action buttons. Build makes the bands from top to bottom, lays the hidden
 * join requests panel over the list's area, and adds MyTeam last because it takes references to
 * these parts. Badge, name and figures start empty. Apart from the member bubble, whose buttons
 * MemberList wires to the list's manager, no click is handled here; the page's buttons are passed
 * to MyTeam.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The player's team page: badge, name, members and rank on top, the member list, then leave or edit.</summary>
public static class MyTeamContent
{
    const float HeadHeight = 220f;
    const float FootHeight = 170f;

    // The leader's crown sits on the top right of the avatar.
    const float LeaderCrownLeft = RankRowParts.AvatarLeft + RankRowParts.AvatarSize - 56f;
    static readonly Vector2 ActionSize = new(250, 140);

    public static MyTeam Build(UiRect page)
    {
        var head = Kit.Kit.Node(page.Owner, "Head");
        // Anchored to the top edge, the negative bottom padding gives a strip 220 tall that hangs
        // down from it.
        head.Span(new Vector2(0, 1), Vector2.One, new Padding(0, 0, 0, -HeadHeight));
        var badge = Kit.Kit.Image(head.Owner, "Badge", null, new Vector2(190, 190));
        badge.Rect.Place(new Vector2(0, 0.5f), badge.Rect.SizeDelta, new Vector2(20, 0));
        badge.PreserveAspect = true;
        var name = Kit.Kit.Title(head.Owner, "", default, 62f);
        name.Alignment = Alignment.Left;
        // The name takes the head's upper half. It starts at 240 because the badge ends at 210, 20
        // of offset plus 190 of width.
        name.Rect.Span(new Vector2(0, 0.5f), Vector2.One, new Padding(240, 10, 10, 0));
        var members = Figure(head, "Members", "icons/friends", 240);
        // The members figure has its value from 324 to 514, so starting the rank at 520 keeps the
        // two apart; a wider value needs a larger start here.
        var rank = Figure(head, "Rank", SocialKit.TeamRankIcon, 520);
        var listArea = Kit.Kit.Node(page.Owner, "Members").Stretch(new Padding(0, 0, HeadHeight + 10, FootHeight));
        var list = MemberList(listArea);
        var foot = Kit.Kit.Node(page.Owner, "Actions");
        // The mirror of the head: anchored to the bottom edge, the negative top padding makes the
        // strip rise 170 from it.
        foot.Span(Vector2.Zero, new Vector2(1, 0), new Padding(0, 0, -FootHeight, 0));
        foot.Owner.AddComponent(new HorizontalLayout { Spacing = 30, ChildAlignment = Alignment.Center });
        var leave = Kit.Kit.Button(foot.Owner, "Leave", Tone.Danger, ActionSize);
        var edit = Kit.Kit.Button(foot.Owner, "Edit", Tone.Blue, ActionSize);
        var delete = Kit.Kit.Button(foot.Owner, "Delete", Tone.Danger, ActionSize);
        var requests = Kit.Kit.Button(foot.Owner, "Requests", Tone.Go, ActionSize);
        // The four buttons share one row but are split into two groups, so that they need not all
        // fit at once: the three leader buttons take 810 with their gaps, all four would take
        // 1090. A new button must be added to a group to be switched with it.
        var leader = foot.Owner.AddComponent(
            new LeaderStateChanger
            {
                leaderOptions = [edit.Owner, delete.Owner, requests.Owner],
                memberOptions = [leave.Owner],
            }
        );
        // These are the member list's own insets, so the panel covers exactly that list; change
        // both places together.
        var (panel, requestList) = JoinRequestsContent.Build(page, HeadHeight + 10, FootHeight);
        return page.Owner.AddComponent(
            new MyTeam
            {
                clanIcon = badge,
                clanNameTxt = name,
                memberNumTxt = members,
                rankTxt = rank,
                memberManager = list,
                leaderState = leader,
                leaveButton = leave,
                deleteButton = delete,
                editButton = edit,
                requestPopup = panel,
                joinRequestItemManager = requestList,
                requestButton = requests,
            }
        );
    }

    /// <summary>
    /// Adds an icon and an empty value label beside it, and returns the label for the caller to
    /// pass on. The label starts 84 after the icon's left edge, which leaves 14 after the 70 wide
    /// icon.
    /// </summary>
    static Label Figure(UiRect head, string name, string icon, float left)
    {
        var glyph = Kit.Kit.Image(head.Owner, name + "Icon", icon, new Vector2(70, 70));
        glyph.Rect.Place(new Vector2(0, 0.25f), glyph.Rect.SizeDelta, new Vector2(left, 0));
        glyph.PreserveAspect = true;
        var value = Kit.Kit.Title(head.Owner, "", new Vector2(190, 70), 48f);
        value.Alignment = Alignment.Left;
        value.Rect.Place(new Vector2(0, 0.25f), value.Rect.SizeDelta, new Vector2(left + 84, 0));
        return value;
    }

    /// <summary>A team's member list with its bubble: kick and make leader for a leader, and the member's profile.</summary>
    public static TeamMemberItemManager MemberList(UiRect area)
    {
        // RankList takes two cells, so Member runs twice to give each its own object; the
        // leaderboards pass their pinned row as the second.
        var list = SocialKit.RankList<TeamMemberItemManager>(area, 0, Member(area.Owner), Member(area.Owner));
        var bubble = SocialParts.Bubble(
            list.Owner.Parent!,
            ("Kick", Tone.Danger),
            ("Make leader", Tone.Blue),
            ("Profile", Tone.Go)
        );
        bubble.viewBtns[0].Clicked += list.OnKickButtonClick;
        bubble.viewBtns[1].Clicked += list.OnChangeLeaderClick;
        // The constant has to be the index of "Profile" in the captions above, the third one;
        // reordering them means changing all three subscriptions.
        bubble.viewBtns[TeamMemberItemManager.ViewProfileButton].Clicked += list.OnViewPlayerInfo;
        list.viewButton = bubble;
        return list;
    }

    /// <summary>
    /// Assembles one member row from the parts shared with the ranking rows and gives them to the
    /// cell. The anchor from BubbleAnchor is stored in the cell as viewButtonPos.
    /// </summary>
    static TeamMemberItem Member(SceneObject parent)
    {
        var look = RankRowParts.Row(parent, "MemberRow");
        var row = look.Owner;
        var avatar = RankRowParts.Icon(row, "Avatar", null, RankRowParts.AvatarSize, RankRowParts.AvatarLeft);
        // The crown is 56 wide and its left edge lies 56 before the avatar's right edge, so the
        // two right edges line up.
        var crown = RankRowParts.Icon(row, "Leader", "icons/crown", 56, LeaderCrownLeft, 44);
        var title = RankRowParts.Line(row, "Name", RankRowParts.TextLeft, RankRowParts.FigureRoom, true, 44f);
        var (_, cups) = RankRowParts.IconLine(row, "Cups", "icons/trophy", RankRowParts.FigureRoom);
        var level = RankRowParts.Figure(row, "Level", null, "Lv");
        return row.AddComponent(
            new TeamMemberItem
            {
                look = look,
                avatarIcon = SocialKit.Avatar(avatar),
                objLeader = crown.Owner,
                nameTxt = title,
                levelTxt = level,
                cupNumTxt = cups,
                viewButtonPos = RankRowParts.BubbleAnchor(row),
                hasAnimation = false,
            }
        );
    }
}
