/*
 * Tests how the quest status turns member replies into rows, a team total and chest states, and
 * what happens when a run ends, restarts or loses its team. Joined puts the shared
 * TeamQuestStatus.Instance into a joined run, and Milestones replaces the table its chests follow.
 * Local rules are tested directly under EventScreens; the end check uses FakeServerGame, where
 * code enters through InWorld and Reply plays the server. There the order is join, set the state
 * to Finished, then answer, because that assignment sends the read.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.TeamQuest;

/// <summary>The Team Quest: its member rows and team total, its milestone chests, its end-of-run check and its run.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class TeamQuestTests
{
    /// <summary>
    /// The wheels are written after StartEvent and JoinEvent, so the run holds exactly this count
    /// whatever those two do to it. Under FakeServerGame it has to be called inside InWorld.
    /// </summary>
    static TeamQuestStatus Joined(int wheels = 0)
    {
        PlayerStatus.Instance.id = "me";
        ClanStatus.Instance.clanJoined = true;
        var quest = TeamQuestStatus.Instance;
        quest.StartEvent(LiveOpsID.Team_Quest, AsynDateTime.GoogleNow.AddDays(3));
        quest.JoinEvent(null);
        quest.wheelNum = wheels;
        return quest;
    }

    /// <summary>
    /// Member names are left out, which lets a test see the fallback name.
    /// </summary>
    static JoinTeamQuestResData Reply(int rank, params (string id, int score)[] members) =>
        new()
        {
            rk = rank,
            arr = [.. members.Select(static m => new JoinTeamQuestResItemData { k = m.id, sc = m.score })],
        };

    /// <summary>
    /// Each chest pays its own milestone in coins, so a paid sum tells which chests were paid. Call
    /// it before Joined, so that the run starts on this table.
    /// </summary>
    static void Milestones(params int[] milestones) =>
        DataSetter.Instance.dataSet.teamQuestData = [
            .. milestones.Select(static m => new MilestoneDataSet
            {
                milestone = m,
                prizeData = [new PrizeData(PrizeID.Coin, m)],
            }),
        ];

    [Fact]
    public void Members_without_wheels_follow_one_separator_and_the_team_total_counts_the_player_s_own_wheels()
    {
        using var screens = new EventScreens();
        var quest = Joined(wheels: 6);
        // The reply still has the player at 4 while 6 are held locally. The local count wins, so
        // the total is 12 + 6 + 0 + 0 = 18; the rank is taken from the reply's rk.
        var rows = quest.GetRankData(Reply(2, ("a", 12), ("me", 4), ("b", 0), ("c", 0)), fresh: false);
        Assert.IsType<NoContributionItemData>(rows[2]);
        var members = rows.OfType<RankItemData>().ToList();
        Assert.Equal([12, 6, 0, 0], members.Select(static row => row.score));
        Assert.Equal([true, true, false, false], members.Select(static row => row.hasPrize));
        Assert.Equal((18, 2), (quest.teamWheelNum, quest.rank));
        Assert.Equal("Unnamed", members[0].playerName);
    }

    [Fact]
    public void Chests_open_as_the_total_reaches_them_and_a_claimed_chest_stays_claimed()
    {
        using var screens = new EventScreens();
        Milestones(50, 150, 300);
        var quest = Joined();
        var opened = 0;
        quest.OnHavePrize.AddListener(() => opened++);
        quest.teamWheelNum = 160;
        quest.CheckPrize();
        Assert.Equal([PrizeState.Unclaim, PrizeState.Unclaim, PrizeState.Locked], quest.prizeStates);
        // The event fires once for each chest opened, here those at 50 and 150, not once per
        // check.
        Assert.Equal(2, opened);

        quest.SetTeamPrizeState(0, PrizeState.Claimed);
        quest.teamWheelNum = 120;
        quest.CheckPrize();
        // A total that falls to 120 locks the unclaimed 150 chest again, but a claimed chest keeps
        // its state whatever the total does.
        Assert.Equal([PrizeState.Claimed, PrizeState.Locked, PrizeState.Locked], quest.prizeStates);
        quest.teamWheelNum = 320;
        quest.CheckPrize();
        Assert.Equal([PrizeState.Claimed, PrizeState.Unclaim, PrizeState.Unclaim], quest.prizeStates);
    }

    [Theory]
    [InlineData(new[] { 50, 150, 300, 600, 900 }, 3)]
    [InlineData(new int[0], 0)]
    public void A_table_of_another_length_gives_at_most_three_chests(int[] milestones, int chests)
    {
        using var screens = new EventScreens();
        Milestones(milestones);
        var quest = Joined();
        quest.teamWheelNum = 10_000;
        quest.CheckPrize();
        Assert.Equal(chests, quest.prizeStates.Count(static state => state == PrizeState.Unclaim));
        // The maximum is the third milestone, 300, even when the table goes on to 900; an empty
        // table gives 0 instead of failing.
        Assert.Equal(chests == 0 ? 0 : 300, quest.MaxWheelNumber);
    }

    [Fact]
    public void A_new_run_forgets_the_last_run_s_total_so_a_failed_read_opens_no_chest()
    {
        using var screens = new EventScreens();
        var quest = Joined();
        quest.teamWheelNum = 5000;
        quest.CheckPrize();
        quest.StartEvent(LiveOpsID.Team_Quest, AsynDateTime.GoogleNow.AddDays(7));
        // Offline, the read after a won level fails and the chests are checked with the total kept.
        quest.IncreaseScore(1);
        // The won wheel is counted although the read failed. Had the old 5000 been kept, this
        // check would have opened chests in the new run.
        Assert.Equal((0, 1), (quest.teamWheelNum, quest.wheelNum));
        Assert.All(quest.prizeStates, static state => Assert.Equal(PrizeState.Locked, state));
    }

    /// <summary>
    /// Both conditions must hold: rank 4 fails on the place and 0 wheels fails on the contribution,
    /// even at rank 2. The check counts as done in all three cases.
    /// </summary>
    [Theory]
    [InlineData(2, 3, S.Claimable)]
    [InlineData(4, 3, S.Finished)]
    [InlineData(2, 0, S.Finished)]
    public void At_the_end_a_fresh_read_lets_a_top_three_contributor_with_wheels_claim(int rank, int wheels, S after)
    {
        using var game = new FakeServerGame();
        game.Driver.InWorld(() => Joined(wheels));
        // Clears what joining sent, so the next assertion sees only the read that entering
        // Finished sets off.
        game.Socket.Sent.Clear();
        game.Driver.InWorld(() => TeamQuestStatus.Instance.state = S.Finished);
        Assert.Equal(["""{"c":"av","ago":0}"""], game.Socket.Sent);
        game.Reply($$$"""{"c":"av","s":0,"t":"","d":{"rk":{{{rank}}},"arr":[{"k":"me","sc":{{{wheels}}}}]}}""");
        Assert.Equal(
            (after, true),
            game.Driver.InWorld(() => (TeamQuestStatus.Instance.state, TeamQuestStatus.Instance.claimChecked))
        );

        // The check is done: the board shows the kept reply without asking again.
        game.Socket.Sent.Clear();
        game.Driver.InWorld(() => TeamQuestStatus.Instance.ReadScoreServer(static _ => { }));
        Assert.Empty(game.Socket.Sent);
    }

    // A quest that ended while the game was closed was read from the server's next run at the start, and the player's
    // ended-run wheels were pushed into that run.
    [Fact]
    public void An_end_check_that_reads_fewer_wheels_than_the_player_won_pushes_none_into_the_next_run()
    {
        using var game = new FakeServerGame();
        game.Driver.InWorld(() => Joined(32));
        game.Driver.InWorld(() => TeamQuestStatus.Instance.state = S.Finished);
        // Cleared after the end check has gone out, so only messages caused by the reply are
        // inspected.
        game.Socket.Sent.Clear();
        game.Reply("""{"c":"av","s":0,"t":"","d":{"rk":2,"arr":[{"k":"mate","sc":4},{"k":"me","sc":0}]}}""");

        Assert.DoesNotContain(
            game.Socket.Sent,
            static sent => sent.StartsWith("""{"c":"aw""", StringComparison.Ordinal)
        );
        // The reply's 0 does not overwrite the 32 wheels held for the ended run either.
        Assert.Equal(32, game.Driver.InWorld(() => TeamQuestStatus.Instance.wheelNum));
    }

    [Fact]
    public void Chests_the_final_total_opened_wait_for_the_ended_run_s_board_and_are_paid_if_left_at_the_next_run()
    {
        using var game = new FakeServerGame();
        game.Driver.InWorld(() =>
        {
            Milestones(50, 150, 300);
            Joined(3);
        });
        // A teammate played on after the player's last read; the end check is the first read to see it.
        game.Driver.InWorld(() => TeamQuestStatus.Instance.state = S.Finished);
        // The total becomes 160 + 3 = 163, which passes 50 and 150 but not 300. Rank 4 earns no
        // member prize, so only the chests are left to collect.
        game.Reply("""{"c":"av","s":0,"t":"","d":{"rk":4,"arr":[{"k":"mate","sc":160},{"k":"me","sc":3}]}}""");
        var (states, held) = game.Driver.InWorld(() =>
            (TeamQuestStatus.Instance.prizeStates.ToArray(), TeamQuestStatus.Instance.HasPrizeUnclaim)
        );
        Assert.Equal([PrizeState.Unclaim, PrizeState.Unclaim, PrizeState.Locked], states);
        // Held for its board until that has been seen: the calendar starts no run over it meanwhile.
        Assert.True(held);
        game.Driver.InWorld(() => TeamQuestStatus.Instance.state = S.FinishChecked);
        // FinishChecked ends the hold without claiming the chests: they are still unpaid, as the
        // payment at the next start shows.
        Assert.False(game.Driver.InWorld(() => TeamQuestStatus.Instance.HasPrizeUnclaim));

        var paid = game.Driver.InWorld(() =>
        {
            var coins = PlayerStatus.Instance.Coin;
            var quest = TeamQuestStatus.Instance;
            quest.StartEvent(LiveOpsID.Team_Quest, AsynDateTime.GoogleNow.AddDays(7));
            // The second start must add nothing: the first has already paid 50 + 150, and the sum
            // below would show a double payment.
            quest.StartEvent(LiveOpsID.Team_Quest, AsynDateTime.GoogleNow.AddDays(7));
            return PlayerStatus.Instance.Coin - coins;
        });
        Assert.Equal(50 + 150, paid);
    }

    [Fact]
    public void A_failed_end_check_is_tried_again_at_the_next_login()
    {
        using var game = new FakeServerGame();
        game.Driver.InWorld(() => Joined(5));
        game.Driver.InWorld(() => TeamQuestStatus.Instance.state = S.Finished);
        // No reply is given, so passing the request limit makes the read fail. The state stays
        // Finished with claimChecked false, which is what allows another try.
        game.Seconds(Connection.MaxRequestTime + 1);
        Assert.Equal(
            (S.Finished, false),
            game.Driver.InWorld(() => (TeamQuestStatus.Instance.state, TeamQuestStatus.Instance.claimChecked))
        );
        game.Socket.Sent.Clear();
        game.Driver.InWorld(() => TeamQuestStatus.Instance.OnLoginSuccess());
        // Contains is used because a login may send other messages beside the repeated read.
        Assert.Contains("""{"c":"av","ago":0}""", game.Socket.Sent);
    }

    [Fact]
    public void Leaving_the_team_locks_the_chests_and_the_quest()
    {
        using var screens = new EventScreens();
        var quest = Joined(wheels: 7);
        quest.teamWheelNum = 900;
        quest.CheckPrize();
        // Membership is dropped before the change is reported, so OnClanChange runs with the
        // player already outside the team.
        ClanStatus.Instance.clanJoined = false;
        quest.OnClanChange(ClanChangeType.MemberLeave);
        Assert.All(quest.prizeStates, static state => Assert.Equal(PrizeState.Locked, state));
        // Everything of the run is reset: the 7 wheels go to 0, the rank to -1, and the quest is
        // neither started nor given an unlock level.
        Assert.Equal(
            (0, -1, S.NotStart, StatusBase.NoUnlockLevel),
            (quest.wheelNum, quest.rank, quest.state, quest.unlockLevel)
        );
    }
}
