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
    public void Without_a_team_the_team_chat_lists_the_requests_sent_and_its_button_opens_the_search()
    {
        var (game, popup) = Open(inTeam: false);
        using var _ = game;
        var notice = popup.chatTab!.clanJoinNotiObj!;
        Assert.True(notice.ActiveInHierarchy);
        var join = notice.GetComponent<JoinClanTab>()!;
        var requests = notice.GetComponentInChildren<ClanRequestItemManager>()!;
        Assert.Equal(["Gear Heads"], requests.datas.OfType<ClanRequestItemData>().Select(static r => r.name));
        Assert.False(requests.emptyRequestInfo!.ActiveSelf);

        join.joinClanBtn!.Click();
        Assert.Equal((false, true), (join.joinObj!.ActiveSelf, join.findObj!.ActiveSelf));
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

        chat.msgTabs.ActiveDefaultTab((int)ChatDataType.Global);
        Assert.False(page.Owner.ActiveInHierarchy);
        Assert.True(chat.chatBtn.Owner.ActiveSelf);
    }
}
