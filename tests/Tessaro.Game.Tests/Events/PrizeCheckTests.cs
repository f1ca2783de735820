/*
 * Drives a league and a team quest against a fake server whose answers the tests feed in by hand.
 * EndedOffline takes a run built by League or Quest, ends it and lets its read go unanswered. Each
 * test then tries a new start or opens the board, checks that the score of 6 or the undecided
 * state survives, and sends the reply that settles the prize.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events;

/// <summary>
/// A league or quest that ended while the server was away has not yet learnt its prize: a new run waits for the read
/// instead of wiping the score the prize is reckoned from, and the read, once it succeeds, settles it.
/// </summary>
[Collection(OnlineFixture.Collection)]
public sealed class PrizeCheckTests
{
    /// <summary>
    /// The player's id is set before the run is built, so that the "me" rows in the replies are
    /// recognised as this player's.
    /// </summary>
    static void EndedOffline(FakeServerGame game, Func<EventStatus> joined)
    {
        game.Driver.InWorld(() =>
        {
            PlayerStatus.Instance.id = "me";
            var status = joined();
            // The event must still be on offer here, or the refused start later on would prove
            // nothing about the waiting prize.
            Assert.True(LiveOpsConfig.Instance.IsActive(status.originalID, status.FirstUnlock).active);
            // The run is over.
            status.EndTime = AsynDateTime.GoogleNow.AddMinutes(-1);
            status.state = S.Finished;
        });
        // The end check's read times out.
        game.Seconds(Connection.MaxRequestTime + 1);
        // Drops the frames sent so far, so a later search of Sent finds only requests made after
        // the timeout.
        game.Socket.Sent.Clear();
    }

    static TopLeagueStatus League()
    {
        PlayerStatus.Instance.level = LevelFileManager.Instance!.maxLevel + 1;
        var league = TopLeagueStatus.Instance;
        league.StartEvent(LiveOpsID.Top_League, AsynDateTime.GoogleNow.AddDays(3));
        league.state = S.Joined;
        league.joined = true;
        league.crownNum = 6;
        return league;
    }

    /// <summary>
    /// Joins through JoinEvent, with the clan flag set beforehand, whereas League sets its state
    /// and joined flag directly.
    /// </summary>
    static TeamQuestStatus Quest()
    {
        ClanStatus.Instance.clanJoined = true;
        var quest = TeamQuestStatus.Instance;
        quest.StartEvent(LiveOpsID.Team_Quest, AsynDateTime.GoogleNow.AddDays(3));
        quest.JoinEvent(null);
        quest.wheelNum = 6;
        return quest;
    }

    /// <summary>
    /// Rank 2 earns a prize and makes the league claimable; rank 11 earns none and leaves it
    /// finished. The wait for the check ends in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, S.Claimable)]
    [InlineData(11, S.Finished)]
    public void A_league_ended_offline_keeps_its_crowns_through_play_until_its_rank_is_read(int rank, S after)
    {
        using var game = new FakeServerGame();
        EndedOffline(game, League);

        Assert.False(game.Driver.InWorld(() => TopLeagueStatus.Instance.TryStartEvent()));
        var league = game.Driver.InWorld(() => TopLeagueStatus.Instance);
        Assert.Equal((S.Finished, 6, true), (league.state, league.crownNum, league.AwaitsPrizeCheck));
        // Play asked for the rank again; its answer decides the prize.
        Assert.Contains(game.Socket.Sent, static frame => frame.StartsWith("""{"c":"ao""", StringComparison.Ordinal));
        // Rivals score 49 downwards and the player comes last with 6, so the order of the rows
        // agrees with the rank sent. Rank 2 gives p1 with 49, then the player; rank 11 gives ten
        // rivals from 49 to 40 first.
        var rows = string.Join(
            ",",
            Enumerable
                .Range(1, rank)
                .Select(i => i == rank ? """{"id":"me","sc":6}""" : $$"""{"id":"p{{i}}","sc":{{50 - i}}}""")
        );
        game.Reply($$$"""{"c":"ao","s":0,"t":"","d":{"arr":[{{{rows}}}],"rk":{{{rank}}}}}""");
        Assert.Equal((after, false), game.Driver.InWorld(() => (league.state, league.AwaitsPrizeCheck)));
    }

    [Fact]
    public void Closing_the_board_of_a_league_whose_prize_is_undecided_or_unclaimed_keeps_it()
    {
        using var game = new FakeServerGame();
        EndedOffline(game, League);
        var league = game.Driver.InWorld(() => TopLeagueStatus.Instance);
        // Called once while the rank is unknown and once while the prize is claimable, since
        // hiding the board must not close the run in either state.
        void LookAndClose() =>
            game.Driver.InWorld(() =>
            {
                var board = PopupManager.CreateNewInstance<TopLeagueLeaderboardPopup>(
                    PopupID.TopLeagueLeaderboardPopup
                )!;
                board.ShowPopup(league);
                board.Hide();
            });

        LookAndClose();
        Assert.Equal((S.Finished, true), game.Driver.InWorld(() => (league.state, league.AwaitsPrizeCheck)));
        game.Driver.InWorld(() => league.OnLoginSuccess());
        game.Reply("""{"c":"ao","s":0,"t":"","d":{"arr":[{"id":"me","sc":6}],"rk":1}}""");
        LookAndClose();
        Assert.Equal(S.Claimable, game.Driver.InWorld(() => league.state));
    }

    [Fact]
    public void A_quest_ended_offline_keeps_its_wheels_until_the_team_is_read()
    {
        using var game = new FakeServerGame();
        EndedOffline(game, Quest);

        Assert.False(game.Driver.InWorld(() => TeamQuestStatus.Instance.TryStartEvent()));
        var quest = game.Driver.InWorld(() => TeamQuestStatus.Instance);
        Assert.Equal((S.Finished, 6, true), (quest.state, quest.wheelNum, quest.AwaitsPrizeCheck));
        game.Driver.InWorld(() => quest.OnLoginSuccess());
        // p1's 9 wheels beat the player's 6, hence rank 2, which is still enough to make the quest
        // claimable.
        game.Reply("""{"c":"av","s":0,"t":"","d":{"rk":2,"arr":[{"k":"p1","sc":9},{"k":"me","sc":6}]}}""");
        Assert.Equal((S.Claimable, false), game.Driver.InWorld(() => (quest.state, quest.AwaitsPrizeCheck)));
    }
}
