/*
 * Checks the cup event through the shared ArchitectureCupStatus.Instance, from its scoreboard to
 * its prize and its server section. ProcessServerResponse changes the list it is given in place,
 * so tests read the result from their own rows, while TakeBoard is checked through the cup's
 * count, rank and final scores. Each test opens a LiveOpsWorld before touching the singletons, and
 * world.Advance moves its clock past the event's end. Joined supplies a cup already under way, and
 * Row, Others and Profiles build the players on the board and the profiles that fill it up.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.ArchitectureCup;

/// <summary>The Dedururu Vod's board completion, its two cup counts, its end and its server section.</summary>
public sealed class ArchitectureCupStateTests
{
    const string Me = "me";

    /// <summary>
    /// Starts the cup with two days to run and joins it. The count is written last because entering
    /// the Joined state resets it to 1, so an earlier assignment would be lost.
    /// </summary>
    static ArchitectureCupStatus Joined(int cups = 1)
    {
        PlayerStatus.Instance.id = Me;
        var cup = ArchitectureCupStatus.Instance;
        cup.StartEvent(LiveOpsID.Mechanic_Cup, LiveOpsWorld.Now.AddDays(2));
        cup.state = S.Joined;
        cup.cupNum = cups;
        return cup;
    }

    static EventResItemData Row(string id, int score) =>
        new()
        {
            id = id,
            n = id,
            sc = score,
        };

    /// <summary>
    /// Builds rows p0, p1 and so on, none of which is the player, with each score computed from the
    /// row's index.
    /// </summary>
    static List<EventResItemData> Others(int count, Func<int, int> score) =>
        [.. Enumerable.Range(0, count).Select(i => Row("p" + i, score(i)))];

    /// <summary>
    /// Builds profiles with the ids f0, f1 and so on. The one at playerAt carries the player's own
    /// id instead, and the default of -1 matches no index, so the player is then absent from the
    /// list.
    /// </summary>
    static List<PlayerInfo> Profiles(int count, int playerAt = -1) =>
        [.. Enumerable.Range(0, count).Select(i => new PlayerInfo("F" + i, i == playerAt ? Me : "f" + i, "", 0))];

    [Theory]
    // 50 rows: a total of exactly 5000 stays, 5001 is scaled by a tenth of its average (100).
    [InlineData(50, 100, 100, 100, 100)]
    [InlineData(50, 101, 100, 100, 10)]
    // 50 rows summing 6000 (average 120, divisor 12): the top row of 240 shows 20.
    [InlineData(50, 240, 120, 0, 20)]
    // 600 rows summing 5400 average 9 and stay as they are.
    [InlineData(600, 9, 9, 9, 9)]
    public void High_totals_are_scaled_down(int count, int top, int rest, int last, int shownTop)
    {
        using var world = new LiveOpsWorld();
        // Zero cups keep the player's own count from adding to the totals under test. In the
        // second case 101 + 49 × 100 = 5001, so the divisor is about 10 and the top row shows 10.
        // The 600 rows also pass 5000, but a tenth of their average of 9 is below 1, and dividing
        // by that would raise the scores.
        var cup = Joined(cups: 0);
        var rows = Others(
            count,
            i =>
                i == 0 ? top
                : i == count - 1 ? last
                : rest
        );
        cup.ProcessServerResponse(rows);
        Assert.Equal(shownTop, rows[0].sc);
    }

    [Fact]
    public void A_short_board_is_filled_with_profiles_at_zero_and_the_player_joins_it()
    {
        using var world = new LiveOpsWorld();
        var cup = Joined(cups: 4);
        // The player's own id sits among the profiles, so this also proves that filling the board
        // does not list the player twice.
        cup.fakeProfiles = Profiles(50, playerAt: 3);
        var rows = Others(12, i => 20 + i);
        cup.ProcessServerResponse(rows);
        Assert.Equal(50, rows.Count);
        Assert.Single(rows, static row => row.id == Me);
        // 38 profiles fill the board; the last of them gives way to the player, who was not on it.
        Assert.Equal(37, rows.Count(static row => row.id.StartsWith('f')));
        // The player's row takes the local count of 4, which places it below the twelve real rows
        // (20 to 31) and above the fillers at zero. The next check needs that order to hold over
        // the whole list.
        Assert.Equal(4, rows.Single(static row => row.id == Me).sc);
        Assert.Equal(rows.Select(static r => r.sc).OrderByDescending(static s => s), rows.Select(static r => r.sc));
    }

    [Fact]
    public void Filling_stops_at_the_last_profile_when_one_of_them_is_the_player()
    {
        using var world = new LiveOpsWorld();
        var cup = Joined(cups: 2);
        cup.fakeProfiles = Profiles(3, playerAt: 1);
        var rows = new List<EventResItemData>();
        cup.ProcessServerResponse(rows);
        // With an empty answer and only f0, the player and f2 to draw on, the board cannot reach
        // 50. It ends with two rows, the player's 2 cups ahead of f0 at zero, and f2 does not
        // appear.
        Assert.Equal(["me", "f0"], rows.Select(static r => r.id));
    }

    [Theory]
    // The local count wins when it is higher, the server's count when it is.
    [InlineData(7, 9, 9)]
    [InlineData(12, 9, 12)]
    public void The_higher_of_the_two_counts_wins(int server, int local, int cups)
    {
        using var world = new LiveOpsWorld();
        var cup = Joined(cups: local);
        cup.fakeProfiles = Profiles(50);
        var rows = Others(3, i => 30 - i);
        rows.Add(Row(Me, server));
        cup.TakeBoard(new EventResData { arr = rows, sc = server });
        Assert.Equal(cups, cup.cupNum);
        // The other rows hold 30, 29 and 28, so a player with 9 or 12 cups stands fourth. The 46
        // fillers that bring the board to 50 stay below and do not move the rank.
        Assert.Equal(cups > 28 ? 1 : 4, cup.rank);
        Assert.Equal(50, cup.FinalScores.Count);
    }

    [Fact]
    public void After_the_end_the_other_players_scores_stay_as_last_seen()
    {
        using var world = new LiveOpsWorld();
        var cup = Joined(cups: 5);
        cup.fakeProfiles = Profiles(50);
        cup.TakeBoard(new EventResData { arr = [Row("rival", 30), Row(Me, 5)], sc = 5 });
        // Three days pass the two-day end. The board taken before this point is the one that
        // counts, so the rival's later 40 is written back to 30 in the list passed in.
        world.Advance(TimeSpan.FromDays(3));
        var later = new List<EventResItemData> { Row("rival", 40), Row(Me, 5) };
        cup.ProcessServerResponse(later);
        Assert.Equal(30, later.Single(static r => r.id == "rival").sc);
    }

    [Theory]
    [InlineData(3, S.Claimable)]
    [InlineData(10, S.Claimable)]
    [InlineData(11, S.FinishAfterJoin)]
    public void At_the_end_the_top_ten_may_claim(int rank, S settled)
    {
        using var world = new LiveOpsWorld();
        var cup = Joined(cups: 8);
        // The rank has to be in place before the state is set, because assigning Finished settles
        // the outcome at once and reads back as another state. Rank 10 still earns the prize and
        // rank 11 does not.
        cup.rank = rank;
        cup.state = S.Finished;
        Assert.Equal(settled, cup.state);
    }

    [Fact]
    public void A_prize_left_unclaimed_at_the_real_end_is_granted_once_and_the_run_closes()
    {
        using var world = new LiveOpsWorld();
        var cup = Joined(cups: 8);
        cup.rank = 1;
        cup.state = S.Finished;
        Assert.Equal(S.Claimable, cup.state);
        // Taken after the prize became claimable and before the timer runs out, so the difference
        // measures what OnTimerOut pays.
        var coins = PlayerStatus.Instance.coinNum;
        world.Advance(TimeSpan.FromDays(3));
        cup.OnTimerOut();
        var paid = PlayerStatus.Instance.coinNum - coins;
        Assert.True(paid > 0);
        Assert.Equal(S.FinishChecked, cup.state);
        // A second call must find the run closed: the coin difference stays at the first payment
        // and the state does not move.
        cup.OnTimerOut();
        Assert.Equal(paid, PlayerStatus.Instance.coinNum - coins);
        Assert.Equal(S.FinishChecked, cup.state);
    }

    [Fact]
    public void Joining_replaces_the_earlier_cups_with_one_and_won_levels_add_theirs()
    {
        using var world = new LiveOpsWorld();
        EventViews.Register();
        PlayerStatus.Instance.id = Me;
        // Joined is not used here because the test needs a win before joining. The 3 cups from
        // that win give way to 1 on joining, and the next win adds its 5 to make 6.
        var cup = ArchitectureCupStatus.Instance;
        cup.StartEvent(LiveOpsID.Mechanic_Cup, LiveOpsWorld.Now.AddDays(2));
        UserAssistant.OnWinLevel(new Result { level = 30, cupCollected = 3 });
        Assert.Equal(3, cup.cupNum);
        cup.state = S.Joined;
        Assert.Equal((1, ArchitectureCupStatus.OUT_RANK), (cup.cupNum, cup.rank));
        Assert.Equal(ArchitectureCupStatus.TodayId, cup.serverId);
        UserAssistant.OnWinLevel(new Result { level = 31, cupCollected = 5 });
        Assert.Equal(6, cup.cupNum);
    }

    [Fact]
    public void The_home_join_step_joins_the_cup_with_half_an_hour_of_unlimited_lives()
    {
        using var world = new LiveOpsWorld();
        PlayerStatus.Instance.id = Me;
        var cup = ArchitectureCupStatus.Instance;
        cup.StartEvent(LiveOpsID.Mechanic_Cup, LiveOpsWorld.Now.AddDays(2));
        cup.cupNum = 3;
        var step = new Tessaro.Home.ArchitectureCupJoinSeqAction();
        using var run = step.DoAction();
        // Drains the step's iterator to its end, since its code runs only as MoveNext is called.
        // The 3 cups set beforehand must then read 1, which shows that the step went through a
        // real join.
        while (run.MoveNext()) { }
        Assert.Equal((S.Joined, 1), (cup.state, cup.cupNum));
        Assert.True(PlayerStatus.Instance.Lives.infRemainTime > 0);
    }

    [Fact]
    public void The_server_section_carries_the_cups_and_the_board_id()
    {
        using var world = new LiveOpsWorld();
        var cup = Joined(cups: 14);
        cup.serverId = 41226;
        var document = ServerDataSave.ServerData = new ServerData();
        // The section keeps the end as whole minutes counted from the start of 2023, so the
        // two-day end is converted before it is stored.
        var end = (int)(LiveOpsWorld.Now.AddDays(2) - new DateTime(2023, 1, 1)).TotalMinutes;
        document.MechanicCupData.UpdateData(0, (int)S.Joined, end, 0);
        document.MechanicCupData.UpdateMechanicCupData(14, 41226);
        // Clears the local values so that 14 and 41226 can only come back from the server section.
        cup.cupNum = 0;
        cup.serverId = 0;
        cup.ReadServer(null);
        Assert.Equal((14, 41226, S.Joined), (cup.cupNum, cup.serverId, cup.state));
    }
}
