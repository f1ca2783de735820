/*
 * Drives the team popup's chat tab in a service world without a server. Game opens the popup as a
 * team member, and the tests then fill the message lists, call the tab's handlers directly and
 * read the result from list data, row texts and toasts. Message times are taken relative to the
 * current game time, so ages come out the same on each run. Rows exist only after frames have been
 * stepped, which is why some tests step before looking at them.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Services;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The chat panel on its own: paging a history, appended lines, pushed lines, ages and asking for lives.</summary>
public sealed class ChatPanelTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it, which each test does with "using
    /// var _ = game".
    /// </summary>
    static (ServiceWorld game, ChatTab chat) Game()
    {
        var game = ServiceWorld.WithPopups();
        // Set before Show, so the popup opens for a player who is already in a team.
        ClanStatus.Instance.clanJoined = true;
        var popup = TeamPopup.Instance!;
        popup.Show(TeamPopup.ChatTab);
        return (game, popup.chatTab!);
    }

    /// <summary>
    /// The time is now less the given minutes in milliseconds, so a larger number makes an older
    /// line and 0 makes one sent this moment.
    /// </summary>
    static MessageItemData Line(int minutesAgo, string text, string from = "p1") =>
        new()
        {
            msgType = MsgType.Text,
            playerId = from,
            message = text,
            time = MessageItem.GetCurrentTimeMilliseconds() - minutesAgo * 60_000L,
        };

    static string[] Shown(MessageItemManager list) => [.. list.datas.Cast<MessageItemData>().Select(r => r.message)];

    [Fact]
    public void A_taken_gift_gives_up_its_row_and_the_gifts_below_close_up()
    {
        var (game, chat) = Game();
        using var _ = game;
        var own = PlayerStatus.Instance.Lives;
        own.InfEndTime = AsynDateTime.GoogleNow;
        own.Number = 1;
        own.LivesList.AddRange(
            new[] { "Ann", "Ben", "Cat" }.Select((name, i) => new LifeSender { id = "p" + i, name = name })
        );
        var gifts = chat.Owner.GetComponentInChildren<FreeLives>(true)!;
        var list = gifts.freeLivesManager!;
        gifts.Open();
        // The data can be there before the rows are, so the wait also asks for the third row to
        // exist.
        game.StepUntil(() => list.datas.Count == 3 && list.scroller!.RowOf(2) is not null);
        // The team popup's own entrance scales everything first.
        game.Run(1);
        // Looks the row up anew on each call, because removing a gift changes which one stands at
        // an index: Row(0) is Ann's before the click and Ben's after it.
        FreeLivesItem Row(int index) => list.scroller!.RowOf(index)!.GetComponent<FreeLivesItem>()!;
        var top = Row(0).Owner.GetComponent<Engine.Ui.UiRect>()!.ScreenRect.Y;

        Row(0).OnGetLifeClick();
        game.Run(1);

        // One life and three gifts at the start become two lives and two gifts.
        Assert.Equal((2, 2), (own.Number, list.datas.Count));
        // Cuts off the name and compares the rest, so the row must show Ben's gift with the usual
        // suffix.
        Assert.Equal(FreeLivesItem.SentSuffix, Row(0).playerName!.Text["Ben".Length..]);
        Assert.True(Row(0).Owner.ActiveInHierarchy);
        // Ben's row must stand where Ann's stood, give or take one unit, so no gap is left at the
        // top.
        Assert.Equal(top, Row(0).Owner.GetComponent<Engine.Ui.UiRect>()!.ScreenRect.Y, 1f);
    }

    [Fact]
    public void A_history_opens_on_its_newest_page_and_older_pages_count_lines_added_since()
    {
        var (game, chat) = Game();
        using var _ = game;
        var list = chat.globalMessageManager!;
        list.SetData([.. Enumerable.Range(0, 25).Select(i => Line(i, "line " + i))]);
        Assert.Equal(10, list.datas.Count);
        Assert.Equal(("line 9", "line 0"), (Shown(list)[0], Shown(list)[^1]));

        list.AddMessage(Line(0, "fresh"));
        list.RefreshNewMessage();
        Assert.Equal(21, list.datas.Count);
        Assert.Equal("fresh", Shown(list)[^1]);
        list.RefreshNewMessage();
        Assert.Equal(26, list.datas.Count);
        list.RefreshNewMessage();
        Assert.Equal(26, list.datas.Count);
        Assert.Equal("line 24", Shown(list)[0]);
    }

    /// <summary>
    /// Smaller units are dropped, not rounded: 90 seconds lose their 30 and read as one minute, and
    /// 26 hours lose two and read as one day.
    /// </summary>
    [Theory]
    [InlineData(90, "1m ago")]
    [InlineData(26 * 3600, "1d ago")]
    [InlineData(5, "5s ago")]
    public void A_lines_age_reads_by_its_largest_whole_unit(int secondsAgo, string expected)
    {
        using var game = new ServiceWorld();
        Assert.Equal(
            expected,
            MessageItem.ParseElapseTime(MessageItem.GetCurrentTimeMilliseconds() - secondsAgo * 1000L)
        );
    }

    [Fact]
    public void Pushed_lines_reach_only_the_open_tab_and_never_echo_the_players_own()
    {
        var (game, chat) = Game();
        using var _ = game;
        // Makes the global tab the open one, which decides which of the three pushes below may
        // appear.
        chat.msgTabs!.ActiveDefaultTab((int)ChatDataType.Global);
        NewPublicMessageRes Push(int channel, string from, string text) =>
            new()
            {
                c = WSCommand.NEW_CHAT_PUBLIC,
                d = new NewPublicMessageDataRes
                {
                    ty = channel,
                    k = from,
                    t = text,
                },
            };
        // The text has to arrive with its tags unchanged, as the check on the shown lines expects.
        chat.OnCallbackResponse(WSCommand.NEW_CHAT_PUBLIC, Push(ChatChannels.GlobalChannel, "p2", "<b>hi</b>"));
        chat.OnCallbackResponse(WSCommand.NEW_CHAT_PUBLIC, Push(ChatChannels.CountryChannel, "p2", "elsewhere"));
        // Carries the player's own id on the open channel, so only the sender can be the reason it
        // is left out.
        chat.OnCallbackResponse(
            WSCommand.NEW_CHAT_PUBLIC,
            Push(ChatChannels.GlobalChannel, PlayerStatus.Instance.id, "mine")
        );
        Assert.Equal(["<b>hi</b>"], Shown(chat.globalMessageManager!));
        Assert.Empty(chat.countryMessageManager!.datas);
    }

    /// <summary>
    /// Ten waiting lives still allow an ask, and eleven do not. With no server the allowed ask
    /// fails, so the InternetProblem toast is the sign that it was tried.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void Asking_for_lives_stops_past_ten_waiting_and_a_failed_ask_frees_the_button(int waiting, bool sent)
    {
        var (game, chat) = Game();
        using var _ = game;
        var lives = PlayerStatus.Instance.Lives;
        for (var i = 0; i < waiting; i++)
            lives.AddReceivedLive(new LifeSender { id = "s" + i });
        chat.msgTabs!.ActiveDefaultTab((int)ChatDataType.Clan);
        chat.OnHelpMeClick();
        var toasts = Tessaro.Services.Toasts.Shown;
        Assert.Equal(sent, toasts.Contains(ChatTab.InternetProblem));
        Assert.Equal(!sent, toasts.Contains(ChatTab.TooManyLives));
        // Both flags must be down in either case; one left set would mark an ask as still under
        // way.
        Assert.False(chat.isPressHelp);
        Assert.False(ClanStatus.Instance.HelpClicked);
    }

    [Fact]
    public void While_the_panel_is_open_each_ping_writes_the_team_lines_ages_again()
    {
        var (game, chat) = Game();
        using var _ = game;
        var list = chat.friendMessageManager!;
        list.SetData([Line(1, "hello")]);
        // Gives the list two frames to build the row whose label is read next.
        game.Step(2);
        var row = list.scroller!.RowOf(0)!.GetComponentInChildren<MessageItem>()!;
        Assert.EndsWith("1m ago", row.timeTxt!.Text);
        // The line was one minute old, so five more make six. The same row object is read again,
        // which shows that the ping rewrites the label in place.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        chat.OnPingSuccessCallback();
        Assert.EndsWith("6m ago", row.timeTxt.Text);
    }
}
