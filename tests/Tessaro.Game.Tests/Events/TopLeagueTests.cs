/*
 * Checks the league event from the draw of a level to the claim of a prize. Most tests open an
 * EventScreens world first, then call Joined, which writes the LevelFileManager, PlayerStatus and
 * TopLeagueStatus singletons, and adjust the round, the played levels or the state on the league
 * it returns. The rank counters and the rows of the board are checked through static methods,
 * which need no joined league.
 */
using Tessaro.Difficulty;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events;

/// <summary>The Diduv Irover: the levels its rounds draw, the crowns of a won round, and its end-of-league claim.</summary>
public sealed class TopLeagueTests
{
    /// <summary>
    /// Puts the player one level past the last level file, so 190 files give level 191. StartEvent
    /// comes before the writes to state and joined, so those two writes have the last word.
    /// </summary>
    static TopLeagueStatus Joined(int levels)
    {
        LevelFileManager.Instance!.maxLevel = levels;
        PlayerStatus.Instance.level = levels + 1;
        var league = TopLeagueStatus.Instance;
        league.StartEvent(LiveOpsID.Top_League, EventScreens.Now.AddDays(3));
        league.state = S.Joined;
        league.joined = true;
        return league;
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(19, 3)]
    [InlineData(5, 2)]
    [InlineData(10, 1)]
    public void Each_round_draws_an_unplayed_level_of_its_class(int round, int levelClass)
    {
        using var screens = new EventScreens();
        var league = Joined(190);
        league.round = round;
        // 190 levels hold 14 of the super hard class, the smallest.
        for (var i = 0; i < 14; i++)
        {
            // A drawn level stays in play: a second draw returns the same one until AddPlayedLevel
            // sets playingLevel back to -1. Fourteen passes without a repeat use up the smallest
            // class exactly.
            var level = league.GetRandomLevelNew();
            Assert.Equal(levelClass, LevelRule.CheckLeagueLevel(level));
            Assert.Equal(level, league.GetRandomLevelNew());
            Assert.DoesNotContain(level, league.playedLevel);
            league.AddPlayedLevel();
            Assert.Equal(-1, league.playingLevel);
        }
    }

    [Fact]
    public void A_class_with_every_level_played_plays_them_again_and_a_level_file_without_the_class_plays_any_level()
    {
        using var screens = new EventScreens();
        var league = Joined(80);
        league.round = 9;
        // These three levels are all that the class of round 9 has among 80, so no unplayed one is
        // left and the draw must fall back on them.
        league.playedLevel = [59, 69, 79];
        Assert.Contains(league.GetRandomLevelNew(), new[] { 59, 69, 79 });

        var small = Joined(10);
        small.round = 5;
        Assert.InRange(small.GetRandomLevelNew(), 1, 10);
    }

    [Fact]
    public void A_won_round_adds_its_crowns_and_the_next_round_but_not_a_level()
    {
        using var screens = new EventScreens();
        EventViews.Register();
        var league = Joined(190);
        // The draw comes before the win so that a level is in play for the win to book in
        // playedLevel.
        league.GetRandomLevelNew();
        var level = PlayerStatus.Instance.level;
        UserAssistant.OnWinLevel(
            new Result
            {
                level = 155,
                leagueCupCollected = 3,
                starCollected = 2,
            }
        );
        PlayerStatus.Instance.Level += 1;
        // The crowns come from leagueCupCollected, 3, and not from starCollected, 2. The level
        // field is still 191 although the Level property was raised by one.
        Assert.Equal((3, 2, level), (league.crownNum, league.round, PlayerStatus.Instance.level));
        Assert.Single(league.playedLevel);
    }

    [Fact]
    public void A_joined_player_back_on_new_levels_takes_again_the_skill_rank_of_the_level_files()
    {
        using var screens = new EventScreens();
        Joined(190);
        // The stored rank and the live rank start out different, so the checks below can tell
        // which of the two is in force.
        GamePrefs.Store.SetInt(AttemptBooking.MainModeUserSkillKey, (int)UserSkillLevel.D_Gioi);
        PipelineDataManager.Instance.UserSkillLevel = UserSkillLevel.A_Kem;

        // While the player stays past the last level, the rank the league's rounds reached stands.
        TopLeagueStatus.Instance.OnLoginSuccess();
        Assert.Equal(UserSkillLevel.A_Kem, PipelineDataManager.Instance.UserSkillLevel);

        // With 250 level files, level 191 is a level to play again, and the next login copies the
        // stored rank over the live one.
        LevelFileManager.Instance!.maxLevel = 250;
        TopLeagueStatus.Instance.OnLoginSuccess();
        Assert.Equal(UserSkillLevel.D_Gioi, PipelineDataManager.Instance.UserSkillLevel);
    }

    [Theory]
    [InlineData(1, PRItemId.TopLeague1)]
    [InlineData(2, PRItemId.TopLeague2)]
    [InlineData(3, PRItemId.TopLeague3)]
    [InlineData(10, PRItemId.TopLeague410)]
    [InlineData(11, null)]
    public void Each_rank_books_its_own_counter(int rank, PRItemId? counter) =>
        Assert.Equal(counter, TopLeagueLeaderboardPopup.RankCounter(rank));

    [Fact]
    public void A_claim_before_the_board_has_loaded_grants_nothing_and_keeps_the_prize_on_offer()
    {
        using var screens = new EventScreens();
        var league = Joined(190);
        league._state = S.Claimable;
        var popup = TopLeagueLeaderboardPopup.Instance!;
        popup.ShowPopup(league);
        // No reply of the board was supplied, so the claim may only show a toast. State and button
        // must stay as they were, or the player could not claim later.
        popup.OnClaimPrize();
        Assert.Equal(S.Claimable, league.state);
        Assert.True(popup.claimBtn!.Owner.ActiveSelf);
        Assert.Contains(TopLeagueLeaderboardPopup.NoData, screens.Toasts());
    }

    [Fact]
    public void The_board_gives_the_top_ten_the_prizes_of_their_ranks()
    {
        using var screens = new EventScreens();
        // Twelve players with scores from 50 down to 39 give two rows beyond the ten prize ranks.
        var reply = new TopLeagueResData
        {
            arr =
            [
                .. Enumerable.Range(0, 12).Select(static i => new TopLeagueResItemData { id = "p" + i, sc = 50 - i }),
            ],
        };
        var rows = TopLeagueStatus.GetItemDatas(reply);
        Assert.All(rows.Take(10), static row => Assert.True(row.hasPrize));
        Assert.All(rows.Skip(10), static row => Assert.False(row.hasPrize));
        Assert.Equal((1, 50, 50), (rows[0].rank, rows[0].score, rows[0].crownNum));
    }
}
