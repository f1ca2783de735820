/*
 * Checks the popup's chat tab for a player without a team and for one in a team. Membership and
 * sent requests are written straight into ClanStatus rather than obtained from a server. Both
 * tests start from Open, which makes the world, fills ClanStatus and only then shows the popup, so
 * the tab appears with that state already in place. The caller receives the world along with the
 * popup and has to dispose it.
 */
using Tessaro.Game.Tests.Services;
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>Where a player without a team finds one, sees the requests sent, and where the friends page is.</summary>
public sealed class TeamJoinTests
{
    static (ServiceWorld game, TeamPopup popup) Open(bool inTeam)
    {
        var game = ServiceWorld.WithPopups();
        ClanStatus.Instance.clanJoined = inTeam;
        ClanStatus.Instance.requestList =
        [
            new ClanRequestItemData
            {
                name = "Gear Heads",
                clanId = 7,
                recordId = "r7",
            },
        ];
        var popup = TeamPopup.Instance!;
        popup.Show(TeamPopup.ChatTab);
        game.Step(3);
        return (game, popup);
    }

    [Fact]
    public void Without_a_team_the_team_chat_lists_the_requests_sent_and_its_button_opens_the_search_tab()
    {
        var (game, popup) = Open(inTeam: false);
        // A deconstructed variable cannot be declared with using, so this second local is what
        // disposes the world when the test ends.
        using var _ = game;
        var notice = popup.chatTab!.clanJoinNotiObj!;
        Assert.True(notice.ActiveInHierarchy);
        var join = notice.GetComponent<JoinClanTab>()!;
        var requests = notice.GetComponentInChildren<ClanRequestItemManager>()!;
        Assert.Equal(["Gear Heads"], requests.datas.OfType<ClanRequestItemData>().Select(static r => r.name));
        Assert.False(requests.emptyRequestInfo!.ActiveSelf);

        // The search is the popup's own page, so its tab is the one lit, not the chat's.
        popup.joinClanBtn!.Click();
        game.Step(2);
        var tabs = popup.tabCtrl!;
        Assert.Equal(TeamPopup.SearchTab, tabs.SelectingIndex);
        Assert.True(popup.clanSearch!.Owner.ActiveInHierarchy);
        Assert.False(notice.ActiveInHierarchy);
        // Five tabs, and only the fifth is lit, so the chat tab the popup opened on has gone dark.
        Assert.Equal([false, false, false, false, true], tabs.tabs.Select(static t => t.activeObject!.ActiveSelf));
        // ActiveSelf is the object's own flag, so it can be true while the notice is hidden.
        Assert.True(join.joinObj!.ActiveSelf);
    }

    [Fact]
    public void The_friends_page_sits_beside_the_chat_channels_and_offers_no_chat()
    {
        var (game, popup) = Open(inTeam: true);
        using var _ = game;
        var chat = popup.chatTab!;
        chat.msgTabs!.ActiveDefaultTab(ChatTab.FriendsTab);
        var page = chat.msgTabs.tabContents[ChatTab.FriendsTab].GetComponent<FriendChatTab>()!;
        Assert.True(page.Owner.ActiveInHierarchy);
        Assert.False(chat.chatBtn!.Owner.ActiveSelf);
        Assert.True(page.friendListManager!.emptyInfo!.ActiveInHierarchy);

        // Going back to a channel has to restore the chat button as well as hide the page.
        chat.msgTabs.ActiveDefaultTab((int)ChatDataType.Global);
        Assert.False(page.Owner.ActiveInHierarchy);
        Assert.True(chat.chatBtn.Owner.ActiveSelf);
    }
}
