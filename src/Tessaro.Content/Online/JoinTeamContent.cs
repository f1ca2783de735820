/*
 * Builds the view for a player without a team: a backdrop holding an intro node with the
 * invitation, the search button and the list of sent requests. Build calls Intro, which lays out
 * the upper part and calls Requests for the lower one, and the search button travels back to the
 * caller through the out parameters. JoinClanTab on the backdrop gets the intro node, while
 * SentRequests on the intro node gets the list's manager. The backdrop is returned inactive.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>
/// What the team chat shows a player without a team: an invitation with the join requests already sent, and the
/// button that leads to the team popup's search page (the popup binds it, so its tab bar shows that page).
/// </summary>
public static class JoinTeamContent
{
    const float RequestRowHeight = 130f;
    const float RequestsHeight = 360f;
    /// <summary>
    /// Badge sprites are numbered from 0, so 8 covers badge_0 to badge_7.
    /// </summary>
    const int BadgeCount = 8;

    /// <summary>
    /// Nothing here subscribes to the button's Clicked event; the caller must do so with the button
    /// it gets in find.
    /// </summary>
    public static SceneObject Build(UiRect area, out Button find)
    {
        var panel = Kit.Kit.Image(area.Owner, "NoTeam", KitSprites.PanelInset, default, ImageType.Sliced);
        panel.Rect.Stretch();
        var intro = Intro(panel.Owner, out find);
        panel.Owner.AddComponent(new JoinClanTab { joinObj = intro });
        panel.Owner.SetActive(false);
        return panel.Owner;
    }

    // The badge, the invitation, the button that starts the search, and the requests sent so far.
    static SceneObject Intro(SceneObject panel, out Button find)
    {
        var intro = Kit.Kit.Node(panel, "Intro").Stretch();
        var icon = Kit.Kit.Image(intro.Owner, "Icon", "icons/team_shield", new Vector2(200, 200));
        // The column is placed by fixed offsets from the top edge: icon from 30 to 230, text from
        // 240 to 410, button from 430 to 570. A change to one height means moving the parts below
        // it.
        icon.Rect.Place(new Vector2(0.5f, 1f), icon.Rect.SizeDelta, new Vector2(0, -30));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var text = Kit.Kit.Paragraph(
            intro.Owner,
            "Join a team to chat with your teammates, swap lives and play the team events!"
        );
        text.Alignment = Alignment.Center;
        text.Rect.Place(new Vector2(0.5f, 1f), new Vector2(720, 170), new Vector2(0, -240));
        find = Kit.Kit.Button(intro.Owner, "Find a team", Tone.Go, new Vector2(440, 140));
        find.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(440, 140), new Vector2(0, -430));
        find.Owner.AddComponent(new TutItem { tutUI = TutUI.SearchItem, needReparent = true });
        Requests(intro.Owner);
        return intro.Owner;
    }

    /// <summary>
    /// Fills the bottom of the intro, measured from its lower edge, so a taller or shorter page
    /// changes the gap to the button above and not the list's size.
    /// </summary>
    static void Requests(SceneObject intro)
    {
        var title = Kit.Kit.Title(intro, "Your requests", new Vector2(700, 70), 46f);
        // With a list height of 360 the caption starts 420 above the bottom edge, 40 above the
        // list's top at 380.
        title.Rect.Place(new Vector2(0.5f, 0f), title.Rect.SizeDelta, new Vector2(0, RequestsHeight + 60));
        var area = Kit.Kit.Node(intro, "Requests");
        area.Span(Vector2.Zero, new Vector2(1, 0), new Padding(20, 20, 20, 0));
        // The pivot on the lower edge makes the list grow upwards from its position: 20 above the
        // bottom, 360 tall, so up to 380. With a centred pivot the same numbers would push it
        // below the page.
        area.Pivot = new Vector2(0.5f, 0);
        // The anchors span the full width, so -40 here means 40 less than the intro's width, 20 on
        // each side.
        area.SizeDelta = new Vector2(-40, RequestsHeight);
        area.AnchoredPosition = new Vector2(0, 20);
        var row = RequestRow(area.Owner);
        var list = Kit.Kit.ScrollList(area.Owner, default, row.Owner, spacing: 8);
        list.Owner.Parent!.GetComponent<UiRect>()!.Stretch();
        var empty = Kit.Kit.Paragraph(list.Owner.Parent!, "No requests sent yet.", new Vector2(640, 120));
        empty.Alignment = Alignment.Center;
        empty.Owner.SetActive(false);
        var manager = list.Owner.AddComponent(
            new ClanRequestItemManager
            {
                scroller = list,
                itemTemplate = row,
                emptyRequestInfo = empty.Owner,
            }
        );
        // SentRequests goes on the intro node, above the list, and reaches the list through the
        // manager it is given.
        intro.AddComponent(new SentRequests { requestItemManager = manager });
    }

    // A sent request: the team's badge, its name and how long ago.
    static ClanRequestItem RequestRow(SceneObject parent)
    {
        var row = Kit.Kit.ListRow(parent, RequestRowHeight);
        row.Detail.Alignment = Alignment.Left;
        var badges = Enumerable.Range(0, BadgeCount).Select(static i => (string?)$"icons/team_badges/badge_{i}");
        return row.Owner.AddComponent(
            new ClanRequestItem
            {
                iconSprite = row.Owner.AddComponent(new SpriteChange { image = row.Icon, sprites = [.. badges] }),
                nameTxt = row.Title,
                timeTxt = row.Detail,
                hasAnimation = false,
            }
        );
    }
}
