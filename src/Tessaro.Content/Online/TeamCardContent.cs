/*
 * Lays out the team card and connects its widgets to a TeamMemberPopup. Template gives Kit.Popup a
 * build callback, which creates the popup component first and then adds the head, the figures, the
 * member list and the actions to the frame in that order. The helpers store their widgets in the
 * popup's fields or return them to be stored. Labels and badge start empty and the action buttons
 * start hidden, so the card shows a team once the popup has been given one.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>A team's card: badge, name and motto, its figures, the member list, and one action for the player.</summary>
public static class TeamCardContent
{
    /// <summary>
    /// The four sections take 250 + 120 + 900 + 170 (the action row) = 1440 of this height, so a
    /// taller section eats into the 280 left over.
    /// </summary>
    const float Height = 1720f;
    const float HeadHeight = 250f;
    const float FiguresHeight = 120f;
    const float ListHeight = 900f;
    static readonly Vector2 ActionSize = new(520, 150);
    static readonly Color OpenInk = Color.FromHex("#2f7d10");
    static readonly Color ClosedInk = Color.FromHex("#c9202c");

    public static Template<TeamMemberPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.TeamMemberPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Team", "blue");
                // Must exist before the helpers run: they write into its fields, and Options binds
                // its click handlers.
                var popup = frame.Owner.AddComponent(new TeamMemberPopup());
                Head(frame, popup);
                Figures(frame, popup);
                var area = frame.Add(Kit.Kit.Node(frame.Body.Owner, "Members"), ListHeight);
                popup.memberManager = MyTeamContent.MemberList(area);
                popup.options = Options(frame, popup);
                return popup;
            }
        );

    static void Head(PopupFrame frame, TeamMemberPopup popup)
    {
        var head = frame.Add(Kit.Kit.Node(frame.Body.Owner, "Head"), HeadHeight);
        var badge = Kit.Kit.Image(head.Owner, "Badge", null, new Vector2(210, 210));
        badge.Rect.Place(new Vector2(0, 0.5f), badge.Rect.SizeDelta, new Vector2(10, 0));
        badge.PreserveAspect = true;
        // Name and motto split the head at 55% of its height, the name above. The same left inset
        // of 250 on both keeps them clear of the 210 wide badge.
        var name = Kit.Kit.Title(head.Owner, "", default, 62f);
        name.Alignment = Alignment.Left;
        name.Rect.Span(new Vector2(0, 0.55f), Vector2.One, new Padding(250, 10, 0, 0));
        var motto = KitText.Body(Kit.Kit.Node(head.Owner, "Motto").Owner.AddComponent(new Label()), 40f);
        motto.Alignment = Alignment.TopLeft;
        motto.Rect.Span(Vector2.Zero, new Vector2(1, 0.55f), new Padding(250, 10, 10, 0));
        var kind = Kit.Kit.Title(head.Owner, "", new Vector2(200, 60), 40f);
        kind.Rect.Place(new Vector2(1, 1), kind.Rect.SizeDelta, new Vector2(-10, -6));
        kind.Alignment = Alignment.Right;
        popup.clanIcon = badge;
        popup.clanNameTxt = name;
        popup.sloganTxt = motto;
        // The colours are picked by state number, so their order has to agree with the states
        // passed to ChangeState, such as TeamMemberPopup.OpenState. The wording is set separately,
        // through SetText.
        popup.teamTypeTxtChange = kind.Owner.AddComponent(
            new TextChange { text = kind, fontMaterials = [OpenInk, ClosedInk] }
        );
    }

    static void Figures(PopupFrame frame, TeamMemberPopup popup)
    {
        var row = frame.Add(Kit.Kit.Node(frame.Body.Owner, "Figures"), FiguresHeight);
        // The layout controls the pills' widths and expands them to share the row, so the width
        // that Figure asks for does not decide the final one.
        row.Owner.AddComponent(
            new HorizontalLayout
            {
                Spacing = 12,
                ChildAlignment = Alignment.Center,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildWidth = true,
            }
        );
        popup.memberNumTxt = Figure(row, "Members", "icons/friends");
        popup.scoreTxt = Figure(row, "Score", SocialKit.TeamScoreIcon);
        popup.rankTxt = Figure(row, "Rank", SocialKit.TeamRankIcon);
        popup.requireLevelTxt = Figure(row, "Level", "icons/star");
    }

    /// <summary>
    /// Returns the number's label alone, since the popup changes nothing else in the pill. The icon
    /// is shifted 10 to the left, over the pill's edge, and the label's left inset of 70 keeps the
    /// number off it.
    /// </summary>
    static Label Figure(UiRect row, string name, string icon)
    {
        var pill = Kit.Kit.Image(row.Owner, name, KitSprites.CounterPill, new Vector2(200, 90), ImageType.Sliced);
        var glyph = Kit.Kit.Image(pill.Owner, "Icon", icon, new Vector2(76, 76));
        glyph.Rect.Place(new Vector2(0, 0.5f), glyph.Rect.SizeDelta, new Vector2(-10, 2));
        glyph.PreserveAspect = true;
        glyph.HitTarget = false;
        var value = Kit.Kit.Title(pill.Owner, "", default, 42f);
        value.Rect.Stretch(new Padding(70, 12, 6, 10));
        return value;
    }

    /// <summary>One action per relation to the team, in the order of <see cref="ClanStatusType"/>.</summary>
    static ObjectActiveChange Options(PopupFrame frame, TeamMemberPopup popup)
    {
        var row = frame.Add(Kit.Kit.Node(frame.Body.Owner, "Options"), ActionSize.Y + 20);
        var cancel = Action(row, "Cancel request", Tone.Danger, popup.OnCancelRequestClick);
        var join = Action(row, "Join", Tone.Go, popup.OnJoinButtonClick);
        var delete = Action(row, "Delete team", Tone.Danger, popup.OnDeleteTeamClick);
        var leave = Action(row, "Leave team", Tone.Danger, popup.OnLeaveButtonClick);
        var other = Action(row, "Join", Tone.Go, popup.OnJoinAnotherClick);
        // The position in this array is the number of the ClanStatusType value, as in
        // ChangeState((int)ClanStatusType.NoClan). A new relation needs its button at the matching
        // position. The two "Join" buttons look alike but call different handlers.
        return row.Owner.AddComponent(new ObjectActiveChange { objects = [cancel, join, delete, leave, other] });
    }

    /// <summary>
    /// All actions are centred on the same spot of a row without a layout, so they would cover each
    /// other if shown together. Each therefore starts inactive, and the state change brings up the
    /// one that applies.
    /// </summary>
    static SceneObject Action(UiRect row, string caption, Tone tone, Action onClick)
    {
        var button = Kit.Kit.Button(row.Owner, caption, tone, ActionSize);
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), ActionSize);
        button.Clicked += onClick;
        button.Owner.SetActive(false);
        return button.Owner;
    }
}
