/*
 * Tests the Survival Battle state through its public calls, fields and local document. Most tests
 * open a simulated world, start and join the shared battle instance through Joined, then drive it
 * by assigning Level, losing, claiming or moving time. StartEvent has to come before
 * OnJoinSuccess, and a drop table has to be in place before levels advance. Two spellings matter:
 * assigning Level plays a win and thins the field, while assigning level, playerCount or state
 * puts the battle straight into the situation a test needs. Expected counts come from whole-number
 * division or from truncated percentages.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.Game.Tests.Online;
using Tessaro.Game.Tests.Services;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.SurvivalBattle;

/// <summary>The Survival Battle's field: joining, the drops after wins and fails, the claim, the waits and its section.</summary>
public sealed class SurvivalBattleStateTests
{
    /// <summary>A battle joined against the given number of named others, on a table whose rows the test sets.</summary>
    static SurvivalBattleStatus Joined(int others = 0, params SurvialBattleDropRate[] rows)
    {
        // With no rows given the table is left alone, which suits tests that do not check how many
        // players remain.
        if (rows.Length > 0)
            UseTable(rows);
        var battle = SurvivalBattleStatus.Instance;
        // The event runs three days, so a battle that ends within one day has taken its end from
        // the join and not from here.
        battle.StartEvent(LiveOpsID.Lava, LiveOpsWorld.Now.AddDays(3));
        // The others get ids and names counted from zero and avatars counted from one, so the
        // third player is P2 with avatar 3. That makes a mixed-up order or field visible.
        battle.OnJoinSuccess(
            new EventResData
            {
                arr =
                [
                    .. Enumerable
                        .Range(0, others)
                        .Select(i => new EventResItemData
                        {
                            id = "p" + i,
                            n = "P" + i,
                            a = i + 1,
                        }),
                ],
            }
        );
        return battle;
    }

    /// <summary>
    /// The table is set only where none exists yet. A second call in the same world keeps the first
    /// rows, so a test cannot change tables halfway by calling this again.
    /// </summary>
    static void UseTable(SurvialBattleDropRate[] rows) =>
        ResourceManager.Instance!.survivalBattleConfig ??= new SurvivalBattleConfig { dropRates = [.. rows] };

    // A row with no percent for any level: every drop keeps exactly 30 percent of the others.
    static SurvialBattleDropRate Flat() => new() { randomRate = 1 };

    [Fact]
    public void A_join_keeps_the_server_s_players_in_order_and_lasts_a_day()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined(3);
        Assert.Equal(S.Joined, battle.state);
        Assert.Equal(["P0", "P1", "P2"], battle.FakePlayerList.Select(static p => p.name));
        Assert.Equal(3, battle.FakePlayerList[2].avatarId);
        Assert.Equal(
            (0, 100, SurvivalBattleTable.FirstBattleRow),
            (battle.level, battle.playerCount, battle.dropRateIdx)
        );
        // A day is 86400 seconds; the five seconds below it allow for time that passes between the
        // join and the reading.
        Assert.InRange(battle.RemainSeconds, 24 * 3600 - 5, 24 * 3600);
    }

    [Fact]
    public void A_win_thins_the_others_and_keeps_the_player_while_a_fail_drops_the_player()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined(0, Flat(), Flat(), Flat(), Flat());
        // The setter does the work of a win: 99 × 0.3 = 29.7 is cut to 29, and the player's own
        // place makes 30. The count before the drop is kept in prevPlayerCount.
        battle.Level = 1;
        // 99 others at 30 percent are 29, and the player stays.
        Assert.Equal((1, 30, 100), (battle.level, battle.playerCount, battle.prevPlayerCount));
        // The loss draws from the 29 others left by the win, not from all 30: 29 × 0.3 = 8.7 is
        // cut to 8, with no place added for the player.
        battle.OnLose();
        // 29 others at 30 percent are 8; the player is out and may come back in half an hour.
        Assert.Equal((S.WaitRejoin, 8), (battle.state, battle.playerCount));
        Assert.False(battle.winLastRound);
        Assert.InRange(battle.RemainWaitRejoinSeconds, 1795, 1800);
    }

    /// <summary>
    /// For a drop of 30 the extremes are 99 × 0.68 = 67.32, cut to 67 and so 68 with the player,
    /// and 99 × 0.72 = 71.28, which gives 72. For a drop of 0 they are 97 + 1 = 98 and 100 + 1 =
    /// 101, so the count is not capped at the starting hundred.
    /// </summary>
    [Theory]
    // Each level's percent with its draw of -2..2: 68 to 72 percent of 99 others, then the player's place.
    [InlineData(30, 68, 72)]
    // A percent of 0 can raise the count above a hundred.
    [InlineData(0, 98, 101)]
    public void The_remain_percent_varies_by_two_either_way(int drop, int least, int most)
    {
        using var world = new LiveOpsWorld();
        var rows = Enumerable
            .Range(0, 4)
            .Select(_ => new SurvialBattleDropRate { randomRate = 1, dropPercent = [drop] })
            .ToArray();
        var counts = new HashSet<int>();
        // One battle could only show that a count lies in range. Forty of them, gathered in a set,
        // also show that the draw varies. Every pass joins anew, so the win is measured from a
        // full field again.
        for (var i = 0; i < 40; i++)
        {
            var battle = Joined(0, rows);
            battle.Level = 1;
            counts.Add(battle.playerCount);
        }
        Assert.All(counts, count => Assert.InRange(count, least, most));
        Assert.True(counts.Count > 1);
    }

    [Fact]
    public void The_others_list_is_cut_at_random_only_when_too_long()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined(20, Flat(), Flat(), Flat(), Flat());
        battle.Level = 1;
        // The first win leaves 29 others, more than the 20 named ones, so no name has to go. The
        // list is a sample of the field and is cut only once it would hold more players than
        // remain.
        Assert.Equal(20, battle.FakePlayerList.Count);
        battle.Level = 2;
        // 29 others at 30 percent are 8, beside the player.
        Assert.Equal((9, 8), (battle.playerCount, battle.FakePlayerList.Count));
    }

    [Fact]
    public void The_seventh_win_makes_the_prize_claimable_and_the_milestones_are_booked_once()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined(0, Flat(), Flat(), Flat(), Flat());
        // Levels are taken one after another as in play, so the milestones on the way are passed
        // and not jumped over.
        for (var v = 1; v <= SurvivalBattleStatus.LevelCount; v++)
            battle.Level = v;
        Assert.Equal((S.Claimable, 7), (battle.state, battle.level));
        // The counters are compared as absolute values, so the test relies on a new world
        // beginning with them at zero.
        var record = PRManager.Instance.prArray;
        Assert.Equal(
            (1, 1, 1, 1),
            (
                record[(int)PRItemId.SurvivalBattle45],
                record[(int)PRItemId.SurvivalBattle6],
                record[(int)PRItemId.SurvivalBattle7],
                record[(int)PRItemId.SurvivalBattleJoin]
            )
        );
        var count = battle.playerCount;
        // The battle is already claimable here, so a further advance must neither raise the level
        // nor run another drop.
        battle.Level = 8;
        Assert.Equal((7, count), (battle.level, battle.playerCount));
    }

    [Fact]
    public void Outside_a_joined_battle_a_level_advance_changes_nothing()
    {
        using var world = new LiveOpsWorld();
        var battle = SurvivalBattleStatus.Instance;
        battle.StartEvent(LiveOpsID.Lava, LiveOpsWorld.Now.AddDays(3));
        // The event is started but not joined, so the setter has no field to thin and must leave
        // the starting values alone.
        battle.Level = 1;
        Assert.Equal((0, 100), (battle.level, battle.playerCount));
    }

    /// <summary>
    /// The share is a whole-number division: 10000 / 3 gives 3333 and 10000 / 7 gives 1428, the
    /// rest being lost. Zero survivors must give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 3333)]
    [InlineData(1, 10000)]
    [InlineData(7, 1428)]
    [InlineData(0, 0)]
    public void The_survivors_share_ten_thousand_coins(int survivors, int share)
    {
        using var world = new LiveOpsWorld();
        var battle = SurvivalBattleStatus.Instance;
        battle.playerCount = survivors;
        Assert.Equal(share, battle.MyReward());
    }

    [Fact]
    public void A_claim_pays_once_and_rests_the_battle_for_the_day()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined();
        // The fields are set directly to skip the random drops and fix the share at 10000 / 4 =
        // 2500.
        battle.level = 6;
        battle.playerCount = 4;
        battle.state = S.Claimable;
        var coins = PlayerStatus.Instance.coinNum;
        battle.OnClaim();
        // The first claim moves the state on from Claimable, so the second finds nothing to pay;
        // the coins and both counters below would show a double claim.
        battle.OnClaim();
        Assert.Equal(2500, PlayerStatus.Instance.coinNum - coins);
        Assert.Equal((S.WaitingFinish, 1, 1), (battle.state, battle.finishedCount, battle.winCount));
        Assert.Equal((0, 100), (battle.level, battle.playerCount));
        Assert.True(battle.winLastRound);
        Assert.True(battle.EndTime <= LiveOpsWorld.Now.Date.AddDays(1));
    }

    [Fact]
    public void The_end_timer_running_out_on_a_won_battle_pays_it_first()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined();
        battle.playerCount = 10;
        battle.state = S.Claimable;
        var coins = PlayerStatus.Instance.coinNum;
        // Twenty-five hours outlast the day that a joined battle runs. The unclaimed share, 10000
        // / 10 = 1000, has to be paid before the state moves on, or the player would lose it.
        world.Tick(TimeSpan.FromHours(25));
        Assert.Equal(1000, PlayerStatus.Instance.coinNum - coins);
        Assert.Equal(S.WaitingFinish, battle.state);
    }

    [Fact]
    public void A_battle_level_left_open_when_the_game_ended_fails_at_the_next_load()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined(0, Flat(), Flat(), Flat(), Flat());
        battle.OnPause();
        Assert.True(battle.isPaused);
        battle.OnResume();
        Assert.False(battle.isPaused);
        // A pause with no resume before the load stands for a game that ended in the middle of a
        // level. The load counts it as a loss: 29 of the 99 others stay and the player gets no
        // place.
        battle.OnPause();
        battle.OnLoaded();
        Assert.Equal((S.WaitRejoin, 29, false), (battle.state, battle.playerCount, battle.isPaused));
    }

    [Fact]
    public void After_the_rejoin_wait_a_new_battle_can_start_the_same_day()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined();
        battle.OnLose();
        Assert.True(battle.IsWaitingRejoin);
        // One minute more than the half-hour wait. The battle is open again without another
        // StartEvent.
        world.Advance(TimeSpan.FromMinutes(31));
        Assert.False(battle.IsWaitingRejoin);
        Assert.Equal(S.Started, battle.state);
    }

    [Theory]
    // Back the next morning: the day's end and the half hour after it have both passed while the game was closed.
    [InlineData(20, S.Started)]
    // Back a quarter of an hour after midnight: the wait that the day's end began still has a quarter to run.
    [InlineData(12.25, S.WaitRejoin)]
    public void The_wait_after_a_failure_runs_while_the_game_is_closed(double hoursAway, S expected)
    {
        using var game = new ServiceWorld();
        var battle = SurvivalBattleStatus.Instance;
        battle.StartEvent(LiveOpsID.Lava, AsynDateTime.GoogleNow.AddDays(3));
        battle.OnJoinSuccess(new EventResData());
        battle.OnLose();
        game.Step(20);
        // The rows imply a start at noon: 12.25 hours later it is 00:15, and a wait begun at
        // midnight ends at 00:30, so about 15 minutes remain. Twenty hours later it is 08:00, past
        // both limits.
        game.Clock.Advance(TimeSpan.FromHours(hoursAway));
        using var restart = game.Restart();
        // The instance is fetched again because the check concerns what the restarted game loaded,
        // not the object held before it closed.
        var back = SurvivalBattleStatus.Instance;
        Assert.Equal(expected, back.state);
        if (expected == S.WaitRejoin)
            Assert.InRange(back.RemainWaitRejoinSeconds, 14 * 60, 15 * 60);
        else
            Assert.True(back.EndTime > AsynDateTime.GoogleNow);
    }

    [Fact]
    public void Joining_offline_fails_and_a_refused_profile_request_still_joins()
    {
        using var world = new LiveOpsWorld();
        var battle = SurvivalBattleStatus.Instance;
        battle.StartEvent(LiveOpsID.Lava, LiveOpsWorld.Now.AddDays(3));
        // Starting from null tells a callback that was not called apart from one that reported
        // failure.
        bool? joined = null;
        battle.JoinEvent(ok => joined = ok);
        Assert.Equal((false, S.Started), (joined, battle.state));

        // Now a request can be made but fails. The join must not depend on the profiles, so it
        // still reports success.
        World.Current.Services.Register<IHttpService>(new FailingHttp());
        battle.JoinEvent(ok => joined = ok);
        Assert.Equal((true, S.Joined), (joined, battle.state));
    }

    [Fact]
    public void Only_the_finished_count_goes_to_the_server_and_it_announces_the_unlock()
    {
        using var world = new LiveOpsWorld();
        var battle = SurvivalBattleStatus.Instance;
        battle.finishedCount = 4;
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = -1;
        battle.PushServer(null);
        Assert.Equal(4, ServerDataSave.ServerData!.OtherEventData.sC);

        // A separate object with its own count at its default, so the 4 can only have come from
        // the server data written above.
        var fresh = new SurvivalBattleStatus { unlockLevel = 37 };
        fresh.ReadServer(null);
        Assert.Equal((4, true), (fresh.finishedCount, fresh.unlockShowed));
    }

    [Fact]
    public void The_battle_s_local_document_comes_back_as_it_was_written()
    {
        using var world = new LiveOpsWorld();
        var battle = Joined(3, Flat(), Flat(), Flat(), Flat());
        battle.Level = 1;
        battle.OnPause();
        // Comparing the two texts catches a field that changes on the way through, but not one
        // left out of both. The values checked afterwards cover that for the fields that matter
        // most.
        var text = System.Text.Json.JsonSerializer.Serialize(battle, FieldContract.Compact);
        var back = System.Text.Json.JsonSerializer.Deserialize<SurvivalBattleStatus>(text, FieldContract.Compact)!;
        Assert.Equal(text, System.Text.Json.JsonSerializer.Serialize(back, FieldContract.Compact));
        Assert.Equal(
            (1, 30, true, S.Joined, 3),
            (back.level, back.playerCount, back.isPaused, back.state, back.FakePlayerList.Count)
        );
    }
}
