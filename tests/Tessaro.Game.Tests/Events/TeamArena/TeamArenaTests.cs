/*
 * Tests how the Team Arena keeps its badge count in step with the server and settles a run. A fake
 * game records what the arena sends and feeds it hand-written answers; work on game state goes
 * through the driver's InWorld. Message "at" carries a badge push or the open check, and "as" asks
 * for standings, with ago telling how far back. A fresh standing is compared with the local badges
 * and the difference is pushed, unless a push is still unanswered. The end asks for the standing
 * of the ended run, and that answer decides the prizes.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.TeamArena;

/// <summary>The Team Arena's state against a hand-fed socket: badges, the corrected standings, the end and the team.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class TeamArenaTests
{
    /// <summary>
    /// The player is third with 7 badges. The tests choose their local count against that 7 to make
    /// the two sides agree or differ.
    /// </summary>
    const string Members =
        """[{"k":"a","n":"Ann","sc":20},{"k":"b","n":"Bo","sc":12},{"k":"me","n":"Me","sc":7},{"k":"c","n":"Cy","sc":1}]""";

    /// <summary>
    /// Three braces mark a value here, so the braces of the JSON can stand as they are. The own
    /// team is the second row whatever rank is passed; only rk carries its place.
    /// </summary>
    static string Standings(int rank, string members = Members) =>
        $$$"""{"c":"as","s":0,"t":"","d":{"rk":{{{rank}}},"arr":[{"cId":9,"n":"Top","sc":90},{"cId":5,"n":"Ours","sc":40}],"arr2":{{{members}}}}}""";

    static TeamArenaStatus Joined(FakeServerGame game, int badges = 0) =>
        game.Driver.InWorld(() =>
        {
            var arena = ArenaSetup.Joined(AsynDateTime.GoogleNow.AddDays(3));
            // The count is set after the join and without playing a level, so it can differ from
            // the server's 7 as a test needs.
            arena.badgeNum = badges;
            return arena;
        });

    [Fact]
    public void The_player_s_team_listed_below_the_leaders_shows_its_own_rank_and_no_prize()
    {
        using var game = new FakeServerGame();
        var arena = Joined(game);
        var rows = new List<RankItemData>();
        game.Driver.InWorld(() => arena.ReadRankList(ArenaType.Team, (_, read) => rows = read!));
        game.Reply(Standings(14));
        // The own row comes second in the answer but must show 14, taken from rk and not from its
        // position, and a place that low earns no prize.
        Assert.Equal([(1, false, true), (14, true, false)], rows.Select(static r => (r.rank, r.isFocus, r.hasPrize)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 5)]
    public void A_won_level_adds_its_badges_sends_them_and_reads_the_members_again(int levelType, int badges)
    {
        using var game = new FakeServerGame();
        var arena = Joined(game);
        // Whatever the join sent is dropped, so the comparison below covers this win's messages
        // and their order: the push first, the read after it.
        game.Socket.Sent.Clear();
        game.Driver.InWorld(() => UserAssistant.OnWinLevel(new Result { badgeCollected = levelType == 2 ? 5 : 1 }));
        Assert.Equal(badges, game.Driver.InWorld(() => arena.badgeNum));
        Assert.Equal([$$"""{"c":"at","v":{{badges}}}""", """{"c":"as","ago":0}"""], game.Socket.Sent);
    }

    // Under load the standings can come back before the score push they follow: the badges still on their way are
    // missing from them, and pushing them again counted them twice on the server.
    [Fact]
    public void Standings_read_before_a_win_s_badges_landed_push_nothing_again()
    {
        using var game = new FakeServerGame();
        var arena = Joined(game, badges: 7);
        game.Socket.Sent.Clear();
        game.Driver.InWorld(() => UserAssistant.OnWinLevel(new Result { badgeCollected = 1 }));
        // The player now has 8 badges and the answer still says 7. That one badge is the push on
        // its way, so no second push may follow.
        game.Reply(Standings(2));
        Assert.Equal(["""{"c":"at","v":1}""", """{"c":"as","ago":0}"""], game.Socket.Sent);

        // The push is now answered. When the next standing still says 7, the missing badge really
        // is missing, so 8 - 7 = 1 is pushed.
        game.Reply("""{"c":"at","s":0,"t":"","d":null}""");
        game.Driver.InWorld(() => arena.ReadRankList(ArenaType.Member, null));
        game.Reply(Standings(2));
        Assert.Equal("""{"c":"at","v":1}""", game.Socket.Sent[^1]);
    }

    // A push that timed out hears its late reply as well: it is taken off the unanswered pushes once, so a read that
    // comes while the next push is still on its way does not push that one a second time.
    [Fact]
    public void A_push_answered_after_its_time_out_counts_as_answered_once()
    {
        using var game = new FakeServerGame();
        Joined(game, badges: 7);
        game.Driver.InWorld(() => UserAssistant.OnWinLevel(new Result { badgeCollected = 1 }));
        // One second past the limit gives up the first push and takes it off the unanswered ones.
        // The late answer that follows must not take off another.
        game.Seconds(Connection.MaxRequestTime + 1);
        game.Reply("""{"c":"at","s":0,"t":"","d":null}""");

        game.Socket.Sent.Clear();
        game.Driver.InWorld(() => UserAssistant.OnWinLevel(new Result { badgeCollected = 1 }));
        // The player has 9 badges and the server 8, the difference being the second push. If the
        // first had been counted off twice, this push would look answered and the 1 would be sent
        // again.
        game.Reply(Standings(2, """[{"k":"a","n":"Ann","sc":20},{"k":"me","n":"Me","sc":8}]"""));
        Assert.Equal(["""{"c":"at","v":1}""", """{"c":"as","ago":0}"""], game.Socket.Sent);
    }

    [Fact]
    public void A_fresh_read_corrects_the_server_by_the_difference_once_and_a_kept_one_never_again()
    {
        using var game = new FakeServerGame();
        var arena = Joined(game, badges: 10);
        var rows = new List<RankItemData>();
        game.Driver.InWorld(() => arena.ReadRankList(ArenaType.Member, (_, read) => rows = read!));
        game.Socket.Sent.Clear();
        // The player has 10 and the server 7, so 3 is pushed. The own row shows 10 at once,
        // without waiting for the server, and stays third behind Bo's 12.
        game.Reply(Standings(2));
        Assert.Equal(["""{"c":"at","v":3}"""], game.Socket.Sent);
        var own = rows.Single(static row => row.IsCurrentUser);
        Assert.Equal((3, 10, true), (own.rank, own.score, own.pinned));
        Assert.Equal((3, 2), game.Driver.InWorld(() => (arena.playerRank, arena.teamRank)));
        Assert.Equal([true, true, true, false], rows.Select(static row => row.hasPrize));

        game.Driver.InWorld(() =>
        {
            // The field is set instead of the property, because assigning the property would ask
            // for the standing at the end. These reads must be served from the kept rows, with no
            // request and no second correction.
            arena._state = S.Finished;
            arena.ReadRankList(ArenaType.Member, (_, read) => rows = read!);
            arena.ReadRankList(ArenaType.Member, null);
        });
        Assert.Single(game.Socket.Sent);
        Assert.Equal(10, rows.Single(static row => row.IsCurrentUser).score);
    }

    // The last read while playing placed the team tenth and the player fourth; the teams and mates play on while
    // the player is away, so the end reads the ended week again and its standing decides.
    [Theory]
    [InlineData(4, 5, S.Claimable, PRItemId.TeamArenaTeam35)]
    [InlineData(1, 5, S.Claimable, PRItemId.TeamArenaTeam1)]
    [InlineData(6, 5, S.Claimable, PRItemId.TeamArena1)]
    [InlineData(10, 5, S.Finished, null)]
    [InlineData(2, 0, S.Finished, null)]
    public void At_the_end_the_standing_at_the_end_decides_the_prizes(
        int teamRank,
        int badges,
        S after,
        PRItemId? counter
    )
    {
        using var game = new FakeServerGame();
        var arena = Joined(game, badges);
        // The player is fourth with 5 badges, just outside the three member places that win. Only
        // the case with the sixth team swaps in a list led by the player, so there the prize is
        // the member's alone.
        const string Behind =
            """[{"k":"a","n":"Ann","sc":20},{"k":"b","n":"Bo","sc":12},{"k":"c","n":"Cy","sc":9},{"k":"me","n":"Me","sc":5}]""";
        game.Driver.InWorld(() => arena.ReadRankList(ArenaType.Member, null));
        game.Reply(Standings(10, Behind));
        game.Socket.Sent.Clear();
        // Copied because the counters are changed in place; a plain reference would show the new
        // values on both sides.
        var before = game.Driver.InWorld(() => PRManager.Instance.prArray.ToArray());
        game.Driver.InWorld(() =>
        {
            // The end time has to be moved before the state, since entering Finished sends the
            // request and its ago is reckoned from that time. Two days are 172800 seconds, and up
            // to two hours more are accepted.
            arena.EndTime = AsynDateTime.GoogleNow.AddDays(-2);
            arena.state = S.Finished;
        });
        if (badges > 0)
        {
            var ago = System.Text.Json.JsonDocument.Parse(game.Socket.Sent.Single()).RootElement.GetProperty("ago");
            Assert.InRange(ago.GetInt32(), 2 * 86400, 2 * 86400 + 2 * 3600);
            // The earlier standing is known, but it must not decide anything while the answer for
            // the end is still out.
            Assert.Equal(S.Finished, game.Driver.InWorld(() => arena.state));
            var members = teamRank == 6 ? """[{"k":"me","n":"Me","sc":5},{"k":"a","n":"Ann","sc":2}]""" : Behind;
            game.Reply(Standings(teamRank, members));
        }
        else
            Assert.Empty(game.Socket.Sent);
        Assert.Equal(after, game.Driver.InWorld(() => arena.state));
        var after_ = game.Driver.InWorld(() => PRManager.Instance.prArray);
        if (counter is { } booked)
            Assert.Equal(before[(int)booked] + 1, after_[(int)booked]);
        Assert.Equal(teamRank <= 5 && badges > 0, game.Driver.InWorld(() => arena.teamClaimable));
        // Without badges nothing is asked and nothing is won, so the rank stays at the 10 from the
        // last read, even in the case that names rank 2.
        Assert.Equal(badges > 0 ? teamRank : 10, game.Driver.InWorld(() => arena.teamRank));
        Assert.Empty(game.Socket.Sent.Skip(badges > 0 ? 1 : 0)); // the end's standing pushes no correction
        Assert.False(game.Driver.InWorld(() => arena.AwaitsPrizeCheck));
    }

    [Fact]
    public void An_end_check_the_server_did_not_answer_holds_the_run_and_is_tried_again_at_the_next_login()
    {
        using var game = new FakeServerGame();
        var arena = Joined(game, badges: 5);
        game.Driver.InWorld(() => arena.state = S.Finished);
        game.Seconds(Connection.MaxRequestTime + 1);
        Assert.True(game.Driver.InWorld(() => arena.AwaitsPrizeCheck), "the prize is still undecided");
        game.Socket.Sent.Clear();
        // The login has to repeat the question about the end. A request with ago 0 would ask for
        // the current standing instead, so the check rejects it.
        game.Driver.InWorld(arena.OnLoginSuccess);
        Assert.Contains(
            game.Socket.Sent,
            static sent => sent.StartsWith("""{"c":"as","ago":""") && !sent.EndsWith(":0}")
        );
        game.Reply("""{"c":"at","s":0,"t":""}""");
        // The state changes only with this answer: the third team wins, although the first request
        // ran out of time.
        game.Reply(Standings(3));
        Assert.Equal((S.Claimable, 3), game.Driver.InWorld(() => (arena.state, arena.teamRank)));
    }

    [Fact]
    public void Only_the_server_s_own_refusal_of_the_open_check_ends_a_run()
    {
        using var game = new FakeServerGame();
        var arena = Joined(game, badges: 4);
        // No answer comes within the limit. Silence says nothing about the run, so the state and
        // the badges must stay.
        game.Driver.InWorld(arena.CheckEventOpen);
        game.Seconds(Connection.MaxRequestTime + 1);
        Assert.Equal((S.Joined, 4), game.Driver.InWorld(() => (arena.state, arena.badgeNum)));

        game.Driver.InWorld(arena.CheckEventOpen);
        // An answer that refuses the check ends the run, but the player's readiness to join is
        // kept for a later one.
        game.Reply("""{"c":"at","s":8,"t":"Members only"}""");
        Assert.Equal((S.NotStart, true), game.Driver.InWorld(() => (arena.state, arena.canJoin)));

        // A prize on offer must outlast a failed open check, or a won reward would be lost at
        // login.
        game.Driver.InWorld(() => arena._state = S.Claimable);
        game.Driver.InWorld(arena.CheckEventOpen);
        game.Reply("""{"c":"at","s":1,"t":""}""");
        Assert.Equal(S.Claimable, game.Driver.InWorld(() => arena.state));
    }

    [Fact]
    public void Leaving_the_team_clears_the_run_and_locks_the_arena_and_a_run_without_consent_never_starts()
    {
        using var game = new FakeServerGame();
        var arena = Joined(game, badges: 6);
        game.Driver.InWorld(() =>
        {
            // A rank other than zero, so that the reset below can be seen.
            arena.teamRank = 3;
            // The membership flag has to change first: the handler is told only the kind of change
            // and has to read the rest from the clan's state.
            ClanStatus.Instance.clanJoined = false;
            arena.OnClanChange(ClanChangeType.MemberLeave);
        });
        Assert.Equal(
            (S.NotStart, 0, 0, StatusBase.NoUnlockLevel),
            game.Driver.InWorld(() => (arena.state, arena.badgeNum, arena.teamRank, arena.unlockLevel))
        );

        game.Driver.InWorld(() =>
        {
            // There is no consent and still no team at this point, so StartEvent must leave the
            // run unstarted.
            arena.canJoin = false;
            arena.StartEvent(LiveOpsID.Team_Battle, AsynDateTime.GoogleNow.AddDays(3));
        });
        Assert.Equal(S.NotStart, game.Driver.InWorld(() => arena.state));
    }

    [Fact]
    public void Leaving_the_team_with_a_prize_on_offer_gives_it_up_so_the_next_run_can_start()
    {
        using var game = new FakeServerGame();
        var arena = Joined(game, badges: 6);
        game.Driver.InWorld(() =>
        {
            // Set through the field to put a prize on offer without playing an end. Leaving the
            // team must clear this state too, not only a run still being played.
            arena._state = S.Claimable;
            ClanStatus.Instance.clanJoined = false;
            arena.OnClanChange(ClanChangeType.MemberLeave);
        });
        Assert.Equal(S.NotStart, game.Driver.InWorld(() => arena.state));
        game.Driver.InWorld(() =>
        {
            ClanStatus.Instance.clanJoined = true;
            // Starting again is the proof that no leftover of the old run blocks the new one. Only
            // the team is restored; canJoin is not set again.
            arena.StartEvent(LiveOpsID.Team_Battle, AsynDateTime.GoogleNow.AddDays(3));
        });
        Assert.Equal(S.Started, game.Driver.InWorld(() => arena.state));
    }
}
