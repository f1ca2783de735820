/*
 * Feeds rows straight into the popup's lists, or replies into OnPlayerRows, and reads back what
 * the cells and icons show, with no server involved. Row tests set the player's or clan's id
 * first, then call SetData, step the world and fetch the cells by index through the scroller. The
 * remaining tests cover the difference between a refused and an empty read, and the limits of the
 * week selector.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The leaderboards' rows as built by the popup: medals, places, the own row and other players' texts.</summary>
public sealed class LeaderBoardRowsTests
{
    static ServiceWorld Game() => ScreenWorld.Create();

    static IEnumerable<string> Toasts() => ScreenWorld.Toasts();

    /// <summary>
    /// The clan name is filled in even when clanId stays 0, so a hidden clan icon is decided by the
    /// id. Without an id given, rank 3 becomes "p3".
    /// </summary>
    static PlayerRankItemData Player(int rank, string name, int clanId = 0, string? id = null) =>
        new()
        {
            rank = rank,
            playerName = name,
            clanId = clanId,
            clanName = "Pit Stop",
            id = id ?? "p" + rank,
        };

    [Fact]
    public void Rows_show_three_medals_then_numbers_and_mark_the_players_own_row()
    {
        using var game = Game();
        PlayerStatus.Instance.id = "me";
        var popup = LeaderBoardPopup.Instance!;
        var list = popup.playerGlobalRankManager!;
        // Rank 2 is left out on purpose of the data, so the second row shows that the medal
        // follows the rank and not the row's position: rank 3 gets sprite 2. The last row has rank
        // 5 but the player's id, which takes precedence over the ordinary background of rank 4 and
        // below.
        list.SetData([Player(1, "Mara", 12), Player(3, ""), Player(4, "<b>Bold</b>", 7), Player(5, "Me", id: "me")]);
        game.Step(2);
        var cells = Enumerable
            .Range(0, 4)
            .Select(i => list.scroller!.RowOf(i)!.GetComponent<UIPlayerRankItem>()!)
            .ToList();
        // (medal shown, medal sprite, rank number shown, background sprite)
        (bool, int, bool, int)[] expected =
        [
            (true, 0, false, 0),
            (true, 2, false, 2),
            (false, 2, true, 3),
            (false, 2, true, RankRowLook.OwnLook),
        ];
        // The medal's sprite is compared even where the medal is hidden; for ranks 4 and 5 it
        // rests at 2.
        for (var i = 0; i < cells.Count; i++)
        {
            var look = cells[i].look!;
            Assert.Equal(
                expected[i],
                (
                    look.rankIcon!.Owner.ActiveSelf,
                    look.rankIcon.State,
                    look.txtRank!.Owner.ActiveSelf,
                    look.rankItemBG!.State
                )
            );
        }
        Assert.Equal("Unnamed", cells[1].txtPlayerName!.Text);
        Assert.False(cells[1].clanIcon!.Owner.ActiveSelf);
        Assert.True(cells[0].clanIcon!.Owner.ActiveSelf);
        // Another player's markup stays literal text.
        Assert.Equal("<b>Bold</b>", cells[2].txtPlayerName!.Text);
        Assert.False(cells[2].txtPlayerName!.Rich);
    }

    [Fact]
    public void A_full_clan_reads_fifty_of_fifty_and_the_players_clan_is_marked()
    {
        using var game = Game();
        ClanStatus.Instance.id = 9;
        var list = LeaderBoardPopup.Instance!.clanGlobalRankManager!;
        list.SetData([
            new ClanRankItemData
            {
                // The clan is recognised by id 9, matching ClanStatus, and not by its name.
                rank = 1,
                id = 9,
                member = 50,
                clanName = "Pit Stop",
                score = 12500,
            },
        ]);
        game.Step(2);
        var cell = list.scroller!.RowOf(0)!.GetComponent<UIClanRankItem>()!;
        Assert.Equal("50/50", cell.txtMember!.Text);
        Assert.Equal("12,500", cell.txtScore!.Text);
        Assert.Equal(RankRowLook.OwnLook, cell.look!.rankItemBG!.State);
    }

    [Fact]
    public void A_refused_read_stops_the_loading_icon_says_so_and_leaves_the_tab_unread()
    {
        using var game = Game();
        var popup = LeaderBoardPopup.Instance!;
        var list = popup.playerCountryRankManager!;
        // The icon is switched on by hand, as OnPlayerRows is called here without a read having
        // started it.
        list.ShowLoading(true);
        // Null stands for a refused read and must leave the tab open to another try.
        popup.OnPlayerRows(1, list, null);
        Assert.False(list.loadingIcon!.ActiveSelf);
        Assert.Contains(LeaderBoardPopup.InternetLost, Toasts());
        Assert.False(popup.IsTabLoaded(LeaderBoardPopup.MenuTab.Player, 1));

        // An empty list is a valid answer: no rows, but the tab counts as loaded.
        popup.OnPlayerRows(1, list, []);
        Assert.False(list.loadingIcon.ActiveSelf);
        Assert.Empty(list.datas);
        Assert.True(popup.IsTabLoaded(LeaderBoardPopup.MenuTab.Player, 1));
    }

    [Fact]
    public void The_week_selector_stays_between_two_weeks_ago_and_this_week()
    {
        using var game = Game();
        var week = LeaderBoardPopup.Instance!.weeklyTab!;
        var seen = new List<(int, string)>();
        // Three presses back from 0 give -1, -2, -2 and three forward give -1, 0, 0, so the third
        // press in either direction meets the limit.
        foreach (var back in new[] { true, true, true, false, false, false })
        {
            if (back)
                week.OnClickPrev();
            else
                week.OnClickNext();
            seen.Add((week.week, week.title!.Text));
        }
        Assert.Equal(
            [
                (-1, "1 week ago"),
                (-2, "2 Weeks ago"),
                (-2, "2 Weeks ago"),
                (-1, "1 week ago"),
                (0, "This week"),
                (0, "This week"),
            ],
            seen
        );
    }
}
