using Tessaro.Content.Popups.Framework;
using Tessaro.Engine.Testing;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>
/// Two games on one server through the team screen: asking to join a closed team from the search, cancelling and
/// asking again, the leader approving in the chat, a chat line, and a life asked for, given and taken.
/// </summary>
[Collection(OnlineFixture.Collection)]
public sealed class TeamChatTests
{
    static TeamPopup Open(GameDriver game, int tab) =>
        game.InWorld(() =>
        {
            if (PopupManager.Instance is null)
                PopupLayer.Create();
            var popup = TeamPopup.Instance!;
            popup.Show(tab);
            return popup;
        });

    static List<MessageItemData> Rows(ChatTab chat) => [.. chat.friendMessageManager!.datas.Cast<MessageItemData>()];

    [Fact]
    public async Task Two_games_join_chat_and_swap_a_life_through_the_team_screen()
    {
        await using var server = await OnlineFixture.StartServer();
        using var leader = OnlineFixture.StartGame(server.Address);
        using var joiner = OnlineFixture.StartGame(server.Address);
        GameDriver[] both = [leader, joiner];
        OnlineFixture.WaitAll(both, () => leader.LoggedIn() && joiner.LoggedIn(), "both logins");
        leader.InWorld(() => ClanStatus.Instance.CreateClan("Pit Stop", "fast friends", false, 0));
        leader.WaitFor(() => ClanStatus.Instance.ClanJoined, "the new team");

        // The joiner finds the closed team by name, asks, cancels and asks again.
        var search = Open(joiner, TeamPopup.SearchTab).clanSearch!;
        joiner.InWorld(() =>
        {
            search.nameInputField!.Text = "Pit";
            search.OnSearchButtonClick();
        });
        var list = search.clanSearchManager!;
        // Rows found by name cannot be selected, unlike the suggestions the tab opened with.
        joiner.WaitFor(
            () => list.datas.OfType<ClanSearchItemData>().Any(c => c.clanName == "Pit Stop" && !c.unlocked),
            "the team by name"
        );
        ClanSearchItem Row() => list.scroller!.RowOf(0)!.GetComponent<ClanSearchItem>()!;
        int State() => Row().buttonState!.State;
        joiner.InWorld(() => Row().OnJoinButtonClick());
        joiner.WaitFor(() => State() == (int)SearchButtonState.Pedding, "the pending request");
        joiner.WaitFor(() => ClanStatus.Instance.requestSentList.Count == 1, "the sent request");
        joiner.InWorld(() => Row().OnCancelRequest());
        joiner.WaitFor(() => ClanStatus.Instance.requestSentList.Count == 0, "the cancel");
        joiner.WaitFor(() => list.datas.Count > 0 && State() == (int)SearchButtonState.NotJoin, "the join button");
        joiner.InWorld(() => Row().OnJoinButtonClick());
        joiner.WaitFor(() => ClanStatus.Instance.requestSentList.Count == 1, "the second request");

        // The leader's team chat lists the request; approving it makes the joiner a member.
        var chat = Open(leader, TeamPopup.ChatTab).chatTab!;
        leader.WaitFor(() => chat.clanChatLoaded, "the team chat");
        var request = Assert.Single(Rows(chat), r => r.msgType == MsgType.JoinClan);
        leader.InWorld(() => View(chat, request).OnConfirmJoinRequest());
        leader.WaitFor(() => !Rows(chat).Contains(request), "the answered request to leave the chat");
        joiner.InWorld(() => ClanStatus.Instance.ReadClanInfo(null));
        joiner.WaitFor(() => ClanStatus.Instance.ClanJoined, "the approval");

        // A line typed by the leader shows once on each side.
        var theirs = Open(joiner, TeamPopup.ChatTab).chatTab!;
        joiner.WaitFor(() => theirs.clanChatLoaded, "the joiner's team chat");
        leader.InWorld(() =>
        {
            chat.OnChatButtonClick();
            chat.inputField!.Text = "<b>hello</b> team";
            chat.OnFinishInput();
        });
        OnlineFixture.WaitAll(
            both,
            () =>
                Rows(chat).Any(r => r.message.Contains("hello")) && Rows(theirs).Any(r => r.message.Contains("hello")),
            "the line on both sides"
        );
        joiner.Step(30);
        Assert.Single(Rows(theirs), r => r.message == "<b>hello</b> team");
        Assert.Single(Rows(chat), r => r.message == "<b>hello</b> team");

        // The joiner asks for lives; the leader helps from the row; the joiner takes the life.
        joiner.InWorld(() => theirs.OnHelpMeClick());
        joiner.WaitFor(() => ClanStatus.Instance.HelpClicked && !theirs.isPressHelp, "the ask");
        leader.InWorld(chat.Show);
        leader.WaitFor(() => chat.clanChatLoaded && Rows(chat).Any(r => r.msgType == MsgType.Help), "the ask row");
        var ask = Rows(chat).First(r => r.msgType == MsgType.Help);
        leader.InWorld(() => View(chat, ask).OnHelpOtherClick());
        leader.WaitFor(() => ask.helped, "the help");
        var lives = joiner.InWorld(() => theirs.Owner.GetComponentInChildren<FreeLives>(true)!);
        joiner.InWorld(() =>
        {
            var own = PlayerStatus.Instance.Lives;
            own.InfEndTime = AsynDateTime.GoogleNow;
            own.Number = 2;
            lives.Open();
        });
        joiner.WaitFor(() => lives.freeLivesManager!.datas.Count == 1, "the received life");
        var cell = joiner.InWorld(() => lives.freeLivesManager!.scroller!.RowOf(0)!.GetComponent<FreeLivesItem>()!);
        // The clock may refill a life meanwhile, so the take is measured within one frame.
        var (before, after, waiting) = joiner.InWorld(() =>
        {
            var own = PlayerStatus.Instance.Lives;
            var held = own.Number;
            cell.OnGetLifeClick();
            return (held, own.Number, own.ReceivedNum);
        });
        Assert.True(before < 5);
        Assert.Equal((before + 1, 0), (after, waiting));
    }

    static MessageItem View(ChatTab chat, MessageItemData row)
    {
        var list = chat.friendMessageManager!;
        var index = list.datas.IndexOf(row);
        list.scroller!.ScrollTo(index);
        var cell = list.scroller.RowOf(index)!.GetComponent<UserOtherMessageItem>()!;
        return row.source == MessageSource.FromUser ? cell.userItem! : cell.otherItem!;
    }
}
