/*
 * Puts the longest bot clan name into four kinds of ranked row and checks that it fits the label
 * meant for it. Each test fills a list through SetData, steps the world so that the row is laid
 * out, takes the cell from the scroller and passes its label to AssertWhole. The scores and prizes
 * in the data are there to take up room on the same row.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Services;
using Tessaro.Online;
using Tessaro.Server.Bots;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The longest team names of the game on the ranked rows that show a player's team under the name.</summary>
public sealed class RankRowTeamNameTests
{
    /// <summary>
    /// Longest by number of characters, not by drawn width; of several equally long names the first
    /// is taken. MaxBy would give null for an empty list.
    /// </summary>
    static readonly string Longest = BotNames.Clans.MaxBy(static n => n.Length)!;

    static ServiceWorld Game()
    {
        var game = ServiceWorld.WithPopups();
        return game;
    }

    [Fact]
    public void A_leaderboard_row_shows_the_longest_team_name_whole()
    {
        using var game = Game();
        var list = LeaderBoardPopup.Instance!.playerGlobalRankManager!;
        list.SetData([
            new PlayerRankItemData
            {
                rank = 1,
                playerName = "Mara",
                clanId = 3,
                clanName = Longest,
                id = "p1",
            },
        ]);
        game.Step(2);
        var cell = list.scroller!.RowOf(0)!.GetComponent<UIPlayerRankItem>()!;
        AssertWhole(game, cell.txtClan!, Longest);
    }

    [Fact]
    public void A_team_leaderboard_row_shows_the_longest_name_and_a_five_figure_score_whole()
    {
        using var game = Game();
        var popup = LeaderBoardPopup.Instance!;
        popup.Show();
        // The team board sits on tab 1, which must be open because AssertWhole requires a label
        // that is active in the hierarchy.
        popup.tabs!.ActiveDefaultTab(1);
        var list = popup.clanGlobalRankManager!;
        list.SetData([
            new ClanRankItemData
            {
                rank = 1,
                id = 4,
                member = 50,
                clanName = Longest,
                score = 98_500,
            },
        ]);
        game.Step(2);
        var cell = list.scroller!.RowOf(0)!.GetComponent<UIClanRankItem>()!;
        AssertWhole(game, cell.txtClan!, Longest);
        AssertWhole(game, cell.txtScore!, "98,500");
    }

    [Fact]
    public void An_event_board_row_shows_the_longest_team_name_whole_beside_its_prize()
    {
        using var game = Game();
        var popup = PopupManager.CreateNewInstance<EnergyWarLeaderboardPopup>(PopupID.EnergyWarLeaderboardPopup)!;
        // The instance is created directly and not through a Show call, so the test activates it
        // itself; an inactive popup would fail the last check of AssertWhole.
        popup.Owner.SetActive(true);
        var list = popup.itemManager!;
        list.SetData(
            [
                new EnergyRankItemData
                {
                    // With a golden chest on the row, the name is measured against the space left
                    // beside a prize.
                    rank = 1,
                    playerName = "Marisol",
                    clanName = Longest,
                    clanId = 3,
                    id = "p1",
                    hasPrize = true,
                    chestType = ChestType.Golden,
                },
            ],
            0f,
            null
        );
        game.Step(2);
        var cell = list.scroller!.RowOf(0)!.GetComponent<EnergyRankItem>()!;
        AssertWhole(game, cell.clanNameTxt!, Longest);
    }

    [Fact]
    public void A_team_arena_row_shows_the_longest_team_name_on_one_line_and_a_six_figure_score_whole()
    {
        using var game = Game();
        var popup = PopupManager.CreateNewInstance<TeamArenaLeaderboardPopup>(PopupID.TeamArenaLeaderboardPopup)!;
        // Activated by hand for the same reason as the event board above.
        popup.Owner.SetActive(true);
        var list = popup.teamItemManager!;
        list.SetData([
            new RankItemData
            {
                rank = 1,
                clanName = Longest,
                clanId = 3,
                score = 128_450,
                hasPrize = true,
                chestType = ChestType.Golden,
            },
        ]);
        game.Step(2);
        var cell = list.scroller!.RowOf(0)!.GetComponent<TeamRankItem>()!;
        // On this row playerNameTxt carries the team's name, as the data sets clanName and no
        // player name.
        AssertWhole(game, cell.playerNameTxt!, Longest);
        // A name wrapped onto a second line might still fit its box and pass AssertWhole, so the
        // line count is checked separately.
        Assert.Single(cell.playerNameTxt!.Block().Lines);
        AssertWhole(game, cell.txtScore!, "128,450");
    }

    /// <summary>
    /// Matching text alone does not prove that it can be read, so the label must also be missing
    /// from the world's overflowing labels. The final check rejects a hidden label, whose fit would
    /// say nothing.
    /// </summary>
    static void AssertWhole(ServiceWorld game, Label label, string text)
    {
        Assert.Equal(text, label.Text);
        Assert.DoesNotContain(label, UiChecks.Overflowing(game.World));
        Assert.True(label.Owner.ActiveInHierarchy);
    }
}
