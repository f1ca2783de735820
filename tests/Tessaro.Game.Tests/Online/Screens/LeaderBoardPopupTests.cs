/*
 * Opens the leaderboard popup in a logged-in client and follows which boards it reads from a real
 * server. A read is recognised by the list instance in datas: the same reference means the rows
 * were kept, a different one that a reply replaced them. The second test looks at the popup's end
 * instead, checking that its handler has left ClanStatus.OnClanChange.
 */
using Tessaro.Content.Popups.Framework;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The leaderboards popup against a real server: what it reads, when, and the player's pinned row.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class LeaderBoardPopupTests
{
    [Fact]
    public async Task Each_opening_reads_a_tab_once_pins_the_player_and_a_week_change_reads_that_week()
    {
        await using var server = await OnlineFixture.StartServer();
        using var game = OnlineFixture.StartGame(server.Address);
        game.WaitFor(game.LoggedIn, "the login");
        var me = game.InWorld(() => PlayerStatus.Instance.id);
        var popup = game.InWorld(() =>
        {
            if (PopupManager.Instance is null)
                PopupLayer.Create();
            var shown = LeaderBoardPopup.Instance!;
            shown.Show();
            return shown;
        });
        var global = popup.playerGlobalRankManager!;
        game.WaitFor(() => global.datas.Count > 0, "the world board");
        // Kept as a reference, since a second read could bring equal rows that a comparison by
        // content would miss.
        var first = global.datas;
        Assert.Equal(me, Assert.IsType<PlayerRankItemData>(global.pinnedData).id);

        // Country, then world again: the world board is not read a second time in this opening.
        game.InWorld(() => popup.playerTabs!.ActiveDefaultTab(1));
        game.WaitFor(() => popup.IsTabLoaded(LeaderBoardPopup.MenuTab.Player, 1), "the country board");
        game.InWorld(() => popup.playerTabs!.ActiveDefaultTab(0));
        // A needless second read would need time to land, so the steps come before the check for
        // the same list.
        game.Step(30);
        Assert.Same(first, global.datas);

        // Another week sends its own request and shows its rows.
        game.InWorld(() => popup.playerTabs!.ActiveDefaultTab(2));
        var weekly = popup.playerWeeklyRankManager!;
        game.WaitFor(() => popup.IsTabLoaded(LeaderBoardPopup.MenuTab.Player, 2), "this week's board");
        var thisWeek = weekly.datas;
        game.InWorld(() => popup.weeklyTab!.OnClickPrev());
        game.WaitFor(() => !ReferenceEquals(thisWeek, weekly.datas), "last week's board");

        // A new opening starts unread and reads the world board again.
        game.InWorld(() =>
        {
            popup.HidePopup();
            popup.Show();
        });
        game.WaitFor(() => !ReferenceEquals(first, global.datas) && global.datas.Count > 0, "the world board again");
        // Tabs 1 and 2 were loaded in the first opening, so finding 0 alone shows that the record
        // was emptied.
        Assert.Equal([0], popup.checkedPlayerTab);
    }

    [Fact]
    public async Task A_popup_closed_with_the_others_and_destroyed_stops_hearing_team_changes()
    {
        await using var server = await OnlineFixture.StartServer();
        using var game = OnlineFixture.StartGame(server.Address);
        game.WaitFor(game.LoggedIn, "the login");
        var popup = game.InWorld(() =>
        {
            if (PopupManager.Instance is null)
                PopupLayer.Create();
            var shown = LeaderBoardPopup.Instance!;
            shown.Show();
            // Closing goes through the manager, not HidePopup, and the object is destroyed in the
            // same call, so unsubscribing cannot depend on HidePopup being called by the test.
            PopupManager.Instance!.CloseAllPopup(false);
            shown.Owner.Destroy();
            return shown;
        });
        game.Step(2);

        // An event without subscribers is null, which becomes an empty list here and passes.
        var listeners = game.InWorld(() => ClanStatus.Instance.OnClanChange?.GetInvocationList() ?? []);
        // Comparing the delegate's target catches any instance method of this popup, whichever one
        // was subscribed.
        Assert.DoesNotContain(listeners, listener => ReferenceEquals(listener.Target, popup));
    }
}
