/*
 * Feeds raw server replies to ChatFeed and checks the rows and the tab that come out. Loading the
 * clan tab takes two replies, first the history and then the open asks, and the callback gets the
 * rows together with any problem met on the way.
 */
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online;

/// <summary>The clan tab shows its history even when a step of its loading fails.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class ChatFeedTests
{
    /// <summary>
    /// In the first row the asks are refused with state 1, which leaves the two history lines and
    /// the problem Asks. In the second, one ask adds a Help row in front, making three.
    /// </summary>
    [Theory]
    [InlineData("""{"c":">","s":1,"t":""}""", 2, ClanChatProblems.Asks)]
    [InlineData(
        """{"c":">","s":0,"t":"","d":{"arr":[{"k":"mate","rId":"r1","sz":5,"co":2,"avl":true,"n":"Mo"}],"nA":0}}""",
        3,
        ClanChatProblems.None
    )]
    public void The_clan_tab_gets_its_history_with_the_asks_in_front(string asks, int rows, ClanChatProblems problems)
    {
        using var game = new FakeServerGame();
        List<MessageItemData>? shown = null;
        // Starts at a value outside the expected ones, so a callback that never ran cannot pass
        // for None.
        var seen = (ClanChatProblems)(-1);
        game.Driver.InWorld(() => ChatFeed.LoadClan(new object(), (list, p) => (shown, seen) = (list, p)));
        game.Reply(
            """{"c":"%","s":0,"t":"","d":{"ty":2,"arr":[{"k":"a","t":"<b>new</b>","ti":2},{"k":"b","t":"old","ti":1}]}}"""
        );
        game.Reply(asks);
        Assert.Equal(problems, seen);
        Assert.Equal(rows, shown!.Count);
        // The newer line stays ahead of the older one, and its markup arrives unchanged.
        Assert.Equal("<b>new</b>", shown[^2].message);
        if (rows == 3)
            Assert.Equal((MsgType.Help, 2, false), (shown[0].msgType, shown[0].lives, shown[0].helped));
    }

    [Fact]
    public void A_pushed_line_lands_in_its_channels_tab()
    {
        using var game = new FakeServerGame();
        var reply = ResponseBase.FromMsg<NewPublicMessageRes>("""{"c":"&","s":0,"d":{"k":"x","t":"hey","ty":1}}""")!;
        var pushed = game.Driver.InWorld(() => ChatFeed.Pushed(reply));
        // The pushed frame's "ty" of 1 selects the Country tab.
        Assert.Equal(ChatDataType.Country, pushed!.Value.tab);
        Assert.Equal("hey", pushed.Value.row.message);
    }
}
