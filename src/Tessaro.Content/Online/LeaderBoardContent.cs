/*
 * Builds the leaderboards popup as two levels of tabs: a page strip picks players or teams, and
 * each page has its own strip that picks a ranking. The popup component is created first, because
 * the page builders write their tab groups and list managers into it as they go. PlayerList and
 * ClanList each build one ranking with a second, pinned row and a bubble of buttons wired to the
 * list's manager. Tab contents are matched to captions by position, so the order of creation
 * matters.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The leaderboards popup: a players page (world, country, week) and a teams page (world, country).</summary>
public static class LeaderBoardContent
{
    const float Height = 1720f;
    const float PageTabsHeight = 124f;
    /// <summary>
    /// Together with the 124 of the page strip this takes 1514 of the popup's 1720; check the sum
    /// when changing any of the three.
    /// </summary>
    const float PagesHeight = 1390f;
    const float SubTabsHeight = 104f;
    /// <summary>
    /// The 104 tall strip plus a gap of 18.
    /// </summary>
    const float ListTop = 122f;
    const float WeekBarHeight = 96f;

    public static Template<LeaderBoardPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.LeaderBoardPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Leaderboards", "blue").Key("txt_leaderboards");
                var popup = frame.Owner.AddComponent(new LeaderBoardPopup());
                var pages = SocialKit.Tabs(frame.Body.Owner, "Pages", ["Players", "Teams"], PageTabsHeight, 50f);
                frame.Add(pages.Owner.GetComponent<UiRect>()!, PageTabsHeight);
                var area = frame.Add(Kit.Kit.Node(frame.Body.Owner, "PagesArea"), PagesHeight);
                popup.tabs = pages;
                // Both builders run here, in caption order, and fill the popup's fields as a side
                // effect.
                pages.tabContents = [PlayersPage(area, popup), TeamsPage(area, popup)];
                return popup;
            }
        );

    static SceneObject PlayersPage(UiRect area, LeaderBoardPopup popup)
    {
        var page = Kit.Kit.Node(area.Owner, "PlayersPage").Stretch();
        // The strip must be the page's first child, since the contents are later collected by
        // skipping one child.
        var tabs = SubTabs(page, ["World", "Country", "Weekly"]);
        popup.playerTabs = tabs;
        popup.playerGlobalRankManager = PlayerList(Content(page, "World"), 0);
        popup.playerCountryRankManager = PlayerList(Content(page, "Country"), 0);
        var weekly = Content(page, "Weekly");
        popup.weeklyTab = WeekBar(weekly);
        // The weekly list starts 108 down, under the 96 tall week bar and a gap of 12; the other
        // rankings have no bar and start at 0.
        popup.playerWeeklyRankManager = PlayerList(weekly, WeekBarHeight + 12);
        // Takes the page's children after the strip in creation order: World, Country, Weekly, as
        // in the captions. Another node added straight to the page would become a tab content too,
        // so extra parts belong inside a content node.
        tabs.tabContents = [.. page.Owner.Children.Skip(1)];
        return page.Owner;
    }

    static SceneObject TeamsPage(UiRect area, LeaderBoardPopup popup)
    {
        var page = Kit.Kit.Node(area.Owner, "TeamsPage").Stretch();
        var tabs = SubTabs(page, ["World", "Country"]);
        popup.clanTabs = tabs;
        popup.clanGlobalRankManager = ClanList(Content(page, "World"));
        popup.clanCountryRankManager = ClanList(Content(page, "Country"));
        tabs.tabContents = [.. page.Owner.Children.Skip(1)];
        // This page shares its area with the players page, which stays active, so it starts
        // hidden.
        page.Owner.SetActive(false);
        return page.Owner;
    }

    static TabGroupObject SubTabs(UiRect page, string[] captions)
    {
        var tabs = SocialKit.Tabs(page.Owner, "Tabs", captions, SubTabsHeight, 42f);
        tabs.Owner.GetComponent<UiRect>()!.Span(new Vector2(0, 1), Vector2.One, new Padding(40, 40, 0, -SubTabsHeight));
        return tabs;
    }

    static UiRect Content(UiRect page, string name) =>
        Kit.Kit.Node(page.Owner, name + "List").Stretch(new Padding(0, 0, ListTop, 0));

    /// <summary>
    /// Two rows are built because the list takes a normal one and a pinned one. The top argument is
    /// the space left free above the list.
    /// </summary>
    static UIPlayerRankManager PlayerList(UiRect area, float top)
    {
        var list = SocialKit.RankList<UIPlayerRankManager>(
            area,
            top,
            RankRows.Player(area.Owner),
            RankRows.Player(area.Owner, "PinnedRow")
        );
        var bubble = SocialParts.Bubble(list.Owner.Parent!, ("Profile", Tone.Go), ("Team", Tone.Blue));
        // A button's index follows the order of the captions, so ViewPlayerButton has to stay the
        // index of "Profile", and 1 that of "Team".
        bubble.viewBtns[UIPlayerRankManager.ViewPlayerButton].Clicked += list.OnViewPlayerClick;
        bubble.viewBtns[1].Clicked += list.OnViewClanClick;
        list.viewBtn = bubble;
        return list;
    }

    static UIClanRankManager ClanList(UiRect area)
    {
        var list = SocialKit.RankList<UIClanRankManager>(
            area,
            0,
            RankRows.Clan(area.Owner),
            RankRows.Clan(area.Owner, "PinnedRow")
        );
        var bubble = SocialParts.Bubble(list.Owner.Parent!, ("View team", Tone.Blue));
        // The bubble has one button, hence index 0.
        bubble.viewBtns[0].Clicked += list.OnViewTeam;
        list.viewTeamBtn = bubble;
        return list;
    }

    static TopWeeklyTab WeekBar(UiRect area)
    {
        var bar = Kit.Kit.Image(area.Owner, "WeekBar", KitSprites.CounterPill, new Vector2(620, WeekBarHeight));
        bar.Type = ImageType.Sliced;
        bar.Rect.Place(new Vector2(0.5f, 1), bar.Rect.SizeDelta);
        var title = Kit.Kit.Title(bar.Owner, TopWeeklyTab.ThisWeek, default, 46f);
        // The arrows are 96 wide at each end of the bar, so an inset of 110 keeps the title 14
        // clear of them.
        title.Rect.Stretch(new Padding(110, 110, 8, 12));
        var prev = Kit.Kit.JumpButton(bar.Owner, up: false);
        Arrow(prev, new Vector2(0, 0.5f), 180f);
        var next = Kit.Kit.JumpButton(bar.Owner, up: true);
        Arrow(next, new Vector2(1, 0.5f), 0f);
        return bar.Owner.AddComponent(
            new TopWeeklyTab
            {
                title = title,
                prevButton = prev,
                nextButton = next,
            }
        );
    }

    /// <summary>
    /// Places the button at an end of the bar, given by the anchor, and turns its whole object,
    /// picture included.
    /// </summary>
    static void Arrow(Button button, Vector2 anchor, float angle)
    {
        button.Owner.LocalAngle = angle;
        button.Owner.GetComponent<UiRect>()!.Place(anchor, new Vector2(96, 96));
    }
}
