/*
 * Exercises the race's state machine without any popup: joining, moving the racers, settling the
 * finish, paying tables, the server copy, and locking near the game's end. The tests set markers,
 * schedules, levels and the clock directly, then call UpdateScore, OnLoaded or the coordinator and
 * read the state that results. In fakePlayers index 0 is the player and the opponents follow. A
 * world has to exist before the shared BoatRaceStatus instance is touched, so each test creates
 * one first.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.CarRace;

/// <summary>The Car Race: joining, its racers, the ranking and finish, its rewards and its server copy.</summary>
public sealed class CarRaceStateTests
{
    /// <summary>
    /// The finish line. A racer whose marker is at or above it counts as finished.
    /// </summary>
    const int End = CarRaceWorld.StartLevel + BoatRaceStatus.LevelCount;

    [Fact]
    public void A_join_from_profiles_makes_the_player_and_four_opponents_on_a_drawn_plan()
    {
        using var world = CarRaceWorld.Create();
        var race = CarRaceWorld.Started();
        // Of the four profiles, "me" is dropped as the player's own and "first" is used up for the
        // player's place. That leaves two real opponents, and id_3 and id_4 are added locally to
        // reach five racers.
        race.cacheDataRes = new EventResData
        {
            arr =
            [
                CarRaceWorld.Profile("me", "Me"),
                CarRaceWorld.Profile("first", "Unused"),
                CarRaceWorld.Profile("a", "Alma", "Torque Club"),
                CarRaceWorld.Profile("b", "Bex", "Pit Crew"),
            ],
        };
        // Nullable, so that a callback that never ran (null) differs from a refusal (false).
        bool? joined = null;
        race.JoinEvent(ok => joined = ok);

        Assert.True(joined);
        Assert.Equal(S.Joined, race.state);
        Assert.Equal((CarRaceWorld.StartLevel, End), (race.startLevel, race.endLevel));
        // The first foreign profile only stands for the player; a short reply is filled with local opponents.
        Assert.Equal(["me", "a", "b", "id_3", "id_4"], race.fakePlayers.Select(static r => r.id));
        Assert.Equal(["Alma", "Bex"], race.fakePlayers.Skip(1).Take(2).Select(static r => r.name));
        Assert.All(race.fakePlayers.Skip(1), static r => Assert.Equal(CarRaceBot.ScheduleLength, r.timeStamps.Count));
        // A first race is steered to a win.
        Assert.Equal(CarRaceWinType.WinFirst, race.winType);
    }

    [Theory]
    // Before the event starts, offline, and at the game's last level no race begins.
    [InlineData(false, true, 200)]
    [InlineData(true, false, 200)]
    [InlineData(true, true, CarRaceWorld.StartLevel)]
    public void A_join_is_refused_without_a_started_event_a_network_or_a_level_to_race(
        bool started,
        bool online,
        int lastLevel
    )
    {
        using var world = CarRaceWorld.Create(lastLevel, online);
        var race = started ? CarRaceWorld.Started() : BoatRaceStatus.Instance;
        // Usable profiles are supplied so that a refusal can come from nothing but the row's own
        // condition.
        race.cacheDataRes = new EventResData { arr = [CarRaceWorld.Profile("x", "X")] };
        var before = race.state;
        bool? joined = null;
        race.JoinEvent(ok => joined = ok);
        // A refused join still answers its callback, with false, and leaves the state as it was.
        Assert.Equal((false, before), (joined, race.state));
    }

    [Fact]
    public void A_failed_profile_request_answers_false_and_leaves_the_event_waiting()
    {
        using var world = CarRaceWorld.Create();
        // cacheDataRes stays unset, so the join must request profiles, and FailingHttp does not
        // deliver them.
        var race = CarRaceWorld.Started();
        bool? joined = null;
        race.JoinEvent(ok => joined = ok);
        Assert.Equal((false, S.Started), (joined, race.state));
    }

    [Fact]
    public void Reading_the_racers_of_an_empty_race_builds_a_local_one()
    {
        using var world = CarRaceWorld.Create();
        var race = CarRaceWorld.Started();
        PlayerStatus.Instance.playerName = "Ada";
        // This getter has a side effect: on a race without racers it joins a local one, with no
        // network and no profiles. The fakePlayers field, used elsewhere in these tests, gives the
        // plain list.
        var racers = race.FakePlayers;
        Assert.Equal(S.Joined, race.state);
        Assert.Equal(BoatRaceStatus.RacerCount, racers.Count);
        Assert.Equal("Ada", racers[0].name);
        Assert.Empty(racers[1].timeStamps);
        // Its opponents draw a plain schedule at their first update and stay put that time.
        race.UpdateScore();
        Assert.All(racers.Skip(1), static r => Assert.Equal(CarRaceBot.ScheduleLength, r.timeStamps.Count));
        Assert.All(racers.Skip(1), static r => Assert.Equal(CarRaceWorld.StartLevel, r.botLevel));
    }

    [Theory]
    // Four opponents over the line ahead of the player: fifth and out.
    [InlineData(new[] { End, End, End, End }, 0, S.FinishAfterJoin, 5)]
    // Three opponents finishing end the race while the player still races.
    [InlineData(new[] { End, End, End, 61 }, 3, S.FinishAfterJoin, 4)]
    // The player crossing first wins.
    [InlineData(new[] { 65, 64, 63, 62 }, 10, S.Claimable, 1)]
    // Two opponents over the line do not end it yet.
    [InlineData(new[] { End, End, 63, 62 }, 4, S.Joined, 3)]
    public void The_race_ends_on_three_finishers_or_the_player_s_finish(
        int[] opponents,
        int playerWins,
        S settled,
        int rank
    )
    {
        using var world = CarRaceWorld.Create();
        var race = CarRaceWorld.Racing(opponents);
        // The level alone carries the player's progress; UpdateScore turns it into a marker, ranks
        // the racers and decides whether the race is over.
        PlayerStatus.Instance.level = CarRaceWorld.StartLevel + playerWins;
        race.UpdateScore();
        Assert.Equal((settled, rank), (race.state, race.rank));
        // A race that ends is counted whether it was won or lost, while the win count below rises
        // for the won one alone.
        Assert.Equal(settled == S.Joined ? 0 : 1, race.finishedCount);
        Assert.Equal(settled == S.Claimable, race.IsWinner);
        Assert.Equal(settled == S.Claimable ? 1 : 0, race.winCountPerEvent);
        // Finishers keep their order above everyone still running, each on a marker of its own.
        var finished = race.GetSortedPlayerList().Where(static r => r.botLevel >= End).Select(static r => r.botLevel);
        // Opponents are placed on the same level, End, yet must not tie afterwards. UpdateScore
        // lifts finishers to markers of their own, so removing duplicates changes nothing.
        Assert.Equal(finished.Distinct(), finished);
        if (settled == S.Claimable)
        {
            // The winner's marker is set five above the line. With ten levels won, those five on
            // top make the score of 15.
            Assert.Equal(End + 5, race.fakePlayers[0].botLevel);
            Assert.Equal(15, race.GetRankList()[0].score);
        }
    }

    [Fact]
    public void Opponents_move_on_their_schedules_and_a_stamp_counts_only_once_passed()
    {
        using var world = CarRaceWorld.Create();
        var race = CarRaceWorld.Racing(CarRaceWorld.StartLevel, 60, 60, 60);
        // Stamps are seconds since StartTime. At exactly 200 seconds the stamp 100 has passed but
        // 200 has not, so the marker is one above the start; at 201 both have passed and it is two
        // above.
        race.fakePlayers[1].timeStamps = [100, 200, 300];
        race.StartTime = LiveOpsWorld.Now;
        world.Advance(TimeSpan.FromSeconds(200));
        race.UpdateScore();
        Assert.Equal(CarRaceWorld.StartLevel + 1, race.fakePlayers[1].botLevel);
        world.Advance(TimeSpan.FromSeconds(1));
        race.UpdateScore();
        Assert.Equal(CarRaceWorld.StartLevel + 2, race.fakePlayers[1].botLevel);
    }

    [Fact]
    public void A_won_race_shows_and_pays_the_table_of_the_wins_before_it()
    {
        using var world = CarRaceWorld.Create();
        var tables = DataSetter.Instance;
        var race = CarRaceWorld.Racing(61, 61, 61, 61);
        Assert.Same(tables.GetCarRaceData(0), race.RaceRewardTable());
        PlayerStatus.Instance.level = End;
        race.UpdateScore();
        Assert.Equal((S.Claimable, 1), (race.state, race.winCountPerEvent));
        // The win has already raised the count to 1, but until it is claimed the race must go on
        // offering the table it was run for, index 0, and not the one for the next race.
        Assert.Same(tables.GetCarRaceData(0), race.RaceRewardTable());
    }

    [Fact]
    public void The_server_section_brings_back_the_race_s_plan_start_and_markers()
    {
        using var world = CarRaceWorld.Create();
        // Both names refer to the same object, so what PushServer writes can be read through
        // document.
        var document = ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = -1;
        var race = CarRaceWorld.Racing(End, 63, 62, 61);
        // A first race is given WinFirst, so a different plan shows that the value came from the
        // server section and was not drawn again.
        race.winType = CarRaceWinType.WinThird;
        race.StartTime = LiveOpsWorld.Now.AddMinutes(-30);
        PlayerStatus.Instance.level = 62;
        race.UpdateScore();
        var markers = race.GetBotScores();
        race.PushServer(null);
        Assert.Equal(markers, document.CarRaceData.BotScores);

        // The local race is cleared, so the state asserted below has to come from the document.
        // The cached profiles are handed over because no request would succeed here.
        race.Clear();
        var back = BoatRaceStatus.Instance;
        back.cacheDataRes = race.cacheDataRes;
        back.ReadServer(null);
        Assert.Equal(S.Joined, back.state);
        Assert.Equal((CarRaceWorld.StartLevel, End), (back.startLevel, back.endLevel));
        Assert.Equal(race.StartTime, back.StartTime, TimeSpan.FromMinutes(1));
        // A finished opponent keeps its marker; the others follow their new schedules from the original start.
        Assert.Equal(End + 5, back.fakePlayers[1].botLevel);
        // The newly drawn schedules are not known in advance, so the test can check no more than
        // that these markers lie between start and line.
        Assert.All(back.fakePlayers.Skip(2), static r => Assert.InRange(r.botLevel, CarRaceWorld.StartLevel, End));
        Assert.Equal(CarRaceWinType.WinThird, back.winType);
        Assert.True(ServerDataSave.CanPushServer);
    }

    [Theory]
    // Near the game's end a waiting race is locked and ended; a running one only once the game is through.
    [InlineData(S.Started, 195, S.NotStart)]
    [InlineData(S.Joined, 195, S.Joined)]
    [InlineData(S.Joined, 201, S.NotStart)]
    public void Within_the_last_ten_levels_no_race_starts(S state, int level, S after)
    {
        using var world = CarRaceWorld.Create();
        // The game ends at level 200. At 195 fewer than ten levels are left, which ends a race
        // that is waiting but spares one already joined; 201 lies beyond the last level and ends
        // the joined one too.
        var race = state == S.Joined ? CarRaceWorld.Racing(61, 61, 61, 61) : CarRaceWorld.Started();
        (race.startLevel, race.endLevel) = (level - 5, level + 5);
        PlayerStatus.Instance.level = level;
        race.OnLoaded();
        Assert.Equal(after, race.state);
    }

    [Fact]
    public void A_race_ended_near_the_game_s_end_stays_locked_on_the_next_mornings()
    {
        using var world = CarRaceWorld.Create();
        var race = CarRaceWorld.Started();
        // Set beforehand so that the loads can be seen taking it back.
        race.unlockShowed = true;
        PlayerStatus.Instance.level = 195;
        race.OnLoaded();
        // The first load has already ended the event. Loading again must neither restart it nor
        // show the unlock as done.
        for (var morning = 0; morning < 2; morning++)
        {
            race.OnLoaded();
            Assert.False(UserAssistant.IsFeatureUnlocked(race));
            Assert.False(race.unlockShowed);
            Assert.Equal(S.NotStart, race.state);
        }
    }

    [Fact]
    public void Won_levels_booked_by_the_coordinator_drive_the_player_to_the_line()
    {
        using var world = CarRaceWorld.Create();
        EventViews.Register();
        var race = CarRaceWorld.Racing(61, 61, 61, 61);
        // Stops one win short of the line. UpdateScore is not called here, so the marker moving by
        // one each time shows that booking a win updates the race by itself.
        for (var won = 1; won < BoatRaceStatus.LevelCount; won++)
        {
            UserAssistant.OnWinLevel(new Result { level = PlayerStatus.Instance.level });
            Assert.Equal(CarRaceWorld.StartLevel + won, race.fakePlayers[0].botLevel);
        }
        Assert.Equal(S.Joined, race.state);
        UserAssistant.OnWinLevel(new Result { level = PlayerStatus.Instance.level });
        Assert.Equal((S.Claimable, 1), (race.state, race.rank));
        // Later wins no longer move a finished race.
        UserAssistant.OnWinLevel(new Result { level = PlayerStatus.Instance.level });
        Assert.Equal(End + 5, race.fakePlayers[0].botLevel);
    }

    [Theory]
    // A waiting race always has its card; a joined one only offline, as the race shows after each level otherwise.
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void The_level_start_popup_shows_the_race_s_card(bool joined, bool online, bool shown)
    {
        using var world = CarRaceWorld.Create(online: online);
        var race = CarRaceWorld.Started();
        if (joined)
            race.JoinLocalEvent();
        Assert.Equal(shown, EventCards.Showable().Contains(race));
    }

    [Fact]
    public void A_seen_finish_waits_the_rejoin_time_before_the_next_race()
    {
        using var world = CarRaceWorld.Create();
        var race = CarRaceWorld.Racing(End, End, End, 61);
        // Three opponents on the line end the race although the player has not moved from the
        // start level.
        race.UpdateScore();
        race.state = S.FinishChecked;
        // The value just written is not what is read back: marking the finish as seen puts the
        // race straight into its wait.
        Assert.Equal(S.WaitRejoin, race.state);
        // The wait is an hour, 3600 seconds, less the little time that may have passed since it
        // began.
        Assert.InRange(race.RemainWaitRejoinSeconds, 3590, 3600);
        world.Tick(TimeSpan.FromMinutes(61));
        Assert.Equal(S.Started, race.state);
    }
}
