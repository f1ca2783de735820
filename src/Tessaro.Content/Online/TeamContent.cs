/*
 * Assembles the team popup: a tab strip above one area that holds five pages, of which the
 * selected tab shows its own. Template makes the pages first, pairs them with the tabs, and then
 * has each page filled by its content builder or by a local helper. The resulting components are
 * mostly stored on TeamPopup, which works with them from there. Tabs and pages are matched by
 * position, so captions, pages and the TeamPopup tab constants must keep one common order.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The team popup: tabs for the chat, founding a team, the player's team, editing it and finding one.</summary>
public static class TeamContent
{
    /// <summary>
    /// Tab strip and page area use 124 + 1390 = 1514 of this height.
    /// </summary>
    const float Height = 1720f;
    const float TabsHeight = 124f;
    const float AreaHeight = 1390f;

    public static Template<TeamPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.TeamPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Team", "blue").Key("txt_team");
                var popup = frame.Owner.AddComponent(new TeamPopup());
                var tabs = SocialKit.Tabs(
                    frame.Body.Owner,
                    "Tabs",
                    ["Chat", "Create", "My Team", "Edit", "Join"],
                    TabsHeight,
                    44f
                );
                frame.Add(tabs.Owner.GetComponent<UiRect>()!, TabsHeight);
                var area = frame.Add(Kit.Kit.Node(frame.Body.Owner, "TabsArea"), AreaHeight);
                var chat = Page(area, "Chat");
                var create = Page(area, "Create");
                var mine = Page(area, "MyTeam");
                var edit = Page(area, "Edit");
                var search = Page(area, "Search");
                popup.tabCtrl = tabs;
                // Same order as the captions above: the fifth caption, "Join", opens the search
                // page. Moving an entry in one list alone would make a tab open the wrong page.
                tabs.tabContents = [chat.Owner, create.Owner, mine.Owner, edit.Owner, search.Owner];
                popup.createClanBtn = tabs.tabs[TeamPopup.CreateTab];
                popup.myTeamBtn = tabs.tabs[TeamPopup.MyTeamTab];
                popup.editClanBtn = tabs.tabs[TeamPopup.EditTab];
                // The chat page also holds the button for finding a team, which comes back through
                // the out parameter so that the popup can keep it as joinClanBtn.
                popup.chatTab = ChatContent.Build(chat, out var findTeam);
                popup.joinClanBtn = findTeam;
                ChatBadge(tabs.tabs[TeamPopup.ChatTab], chat.Owner);
                popup.clanSearch = SearchContent.Build(search);
                popup.clanCreate = Create(create);
                // The ClanEdit is not stored on the popup; it lives on as a component of its page.
                Edit(edit);
                popup.myTeam = MyTeamContent.Build(mine);
                return popup;
            }
        );

    /// <summary>The chat tab's badge: a new chat line while the chat is not on screen; a tap on the tab takes it.</summary>
    static void ChatBadge(TabButtonObject tab, SceneObject chat)
    {
        var dot = Kit.Kit.Image(tab.Owner, "ChatNotify", "ui/notify_dot", new Vector2(56, 56));
        // Lets a tap on the dot reach the tab underneath.
        dot.HitTarget = false;
        dot.Rect.Place(new Vector2(1, 1), dot.Rect.SizeDelta, new Vector2(-6, -6));
        dot.Owner.SetActive(false);
        // Sits on the tab and not on the dot, so that hiding the dot does not switch off the
        // component that has to show it again. The chat page is passed as content to tell whether
        // the chat is on screen.
        var notifier = tab.Owner.AddComponent(
            new ChatNotifier
            {
                types = [ChatNotifyType.Public, ChatNotifyType.Private],
                notifyIcon = dot.Owner,
                content = chat,
                isFinal = true,
            }
        );
        // Creates the event just when the tab has none, so listeners added earlier are kept.
        tab.OnTabSelected ??= new Foundation.Event();
        tab.OnTabSelected.AddListener(notifier.OnTap);
    }

    /// <summary>
    /// Pages are stretched over the same area and start inactive; otherwise all five would be drawn
    /// on top of each other until a tab is selected.
    /// </summary>
    static UiRect Page(UiRect area, string name)
    {
        var page = Kit.Kit.Node(area.Owner, name).Stretch();
        page.Owner.SetActive(false);
        return page;
    }

    /// <summary>
    /// Uses the same form as Edit; the button caption and the component that receives the fields
    /// differ. A field added to the form has to be passed on in both methods.
    /// </summary>
    static ClanCreate Create(UiRect page)
    {
        var form = ClanFormContent.Build(page, "Create 900");
        return page.Owner.AddComponent(
            new ClanCreate
            {
                clanIcon = form.Badge,
                iconButton = form.BadgeButton,
                clanNameInput = form.Name,
                clanSloganInput = form.Slogan,
                requireLevelInput = form.Level,
                isPublicToggle = form.Open,
                createButton = form.Go,
            }
        );
    }

    /// <summary>
    /// Counterpart of Create for an existing team: form.Go becomes the save button here.
    /// </summary>
    static ClanEdit Edit(UiRect page)
    {
        var form = ClanFormContent.Build(page, "Save 900");
        return page.Owner.AddComponent(
            new ClanEdit
            {
                clanIcon = form.Badge,
                iconButton = form.BadgeButton,
                clanNameInput = form.Name,
                clanSloganInput = form.Slogan,
                requireLevelInput = form.Level,
                isPublicToggle = form.Open,
                saveButton = form.Go,
            }
        );
    }
}
