using Tessaro.Events;
using Tessaro.Game.Tests.Events.PaidOnce;
using Tessaro.Game.Tests.Online;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Server.Bots;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events;

/// <summary>
/// A round against simulated opponents that ends while the game is closed: at the next start its board opens by
/// itself with the standing at the round's own end, a won round pays once through its claim and a lost one pays
/// nothing, and only once it has been seen is the next round offered.
/// </summary>
[Collection(LevelSessions.Name)]
public sealed class RoundsEndedAwayTests
{
    static DateTime Now => AsynDateTime.GoogleNow;

    /// <summary>
    /// Closes what the start shows before the board (a welcome, the day's reward), as a player does, until the
    /// board is up; the server's answers come in real time, so a loaded machine can need a few more looks.
    /// </summary>
    static void UntilShown(PaidOnceGame game, Func<bool> shown)
    {
        for (var look = 0; look < 10 && !game.In(shown); look++)
        {
            game.CloseAll(shown);
            game.WaitReal(shown, 1);
        }
    }

    // The one opponent that plays on: its last play ends half an hour before the round does.
    const float Pace = 10f;
    const int PlaySeconds = 120;
    const int MinutesBeforeRoundEnd = 30;

    /// <summary>Its points at the round's end: the play that ended, and half its pace for the minutes after.</summary>
    const int RivalAtRoundEnd = (int)(Pace * (MinutesBeforeRoundEnd * 0.5f + PlaySeconds / 60));

    public static TheoryData<int, double, bool> EnergyWarCases() =>
        new()
        {
            // Back twenty minutes after the round's end, the player ahead of the rival: the claim is offered.
            { RivalAtRoundEnd + 30, 20.0 / 60, true },
            // Back the next morning: the day is over too, yet the round is still ranked as it stood at its end.
            { RivalAtRoundEnd + 30, 23.5, true },
            { RivalAtRoundEnd - 20, 23.5, false },
        };

    [Theory]
    [MemberData(nameof(EnergyWarCases))]
    public void A_Vozuvi_Red_round_that_ended_away_shows_its_board_ranked_at_its_end(
        int energy,
        double hoursAfterEnd,
        bool won
    )
    {
        var feature = PaidOnceFeatures.Named("Vozuvi Red");
        using var game = new PaidOnceGame(feature);
        var roundEnd = game.In(() => JoinedRound(energy));
        game.OpenUntil = static () => EnergyWarLeaderboardPopup.Instance is { DoneShow: true, DoneHidden: false };
        game.Restart(roundEnd - game.Now + TimeSpan.FromHours(hoursAfterEnd));
        UntilShown(game, static () => EnergyWarLeaderboardPopup.Instance is { DoneShow: true, DoneHidden: false });

        var board = game.In(static () => EnergyWarLeaderboardPopup.Instance);
        Assert.True(game.In(() => board is { DoneShow: true, DoneHidden: false }), "the board opens at the start");
        var war = game.In(static () => EnergyWarStatus.Instance);
        Assert.Equal(RivalAtRoundEnd, game.In(() => war.Bots.Max(static bot => bot.score)));
        Assert.Equal(won ? 1 : 2, game.In(() => war.rank));
        Assert.Equal(won ? S.Claimable : S.FinishAfterJoin, game.In(() => war._state));

        game.OpenUntil = null;
        if (won)
        {
            game.WaitReal(() => board!.claimBtn is { Owner.ActiveInHierarchy: true }, 3);
            game.Driver.TapAt(game.Driver.AimAt(game.In(() => board!.claimBtn!.Owner)));
            game.WaitReal(static () => true, 3);
        }
        game.CloseAll();
        Assert.Equal(won ? 1 : 0, game.Paid);
        // Seen: a next round is offered, today after the wait between rounds, else the new day's first.
        var dayOver = hoursAfterEnd > 12;
        Assert.Equal(dayOver ? S.Started : S.WaitRejoin, game.In(() => war._state));

        game.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(won ? 1 : 0, game.Paid);
    }

    /// <summary>
    /// A joined round ends <see cref="MinutesBeforeRoundEnd"/> minutes from now with the day's end later; four
    /// opponents stand still at 0 but one, whose last play ends before the round's end.
    /// </summary>
    static DateTime JoinedRound(int energy)
    {
        PlayerStatus.Instance.SetLevel(35);
        PlayerStatus.Instance.id = "me";
        var war = EnergyWarStatus.Instance;
        war.UnlockShowed = true;
        war.StartEvent(LiveOpsID.Enegy_War, Now.Date.AddDays(1));
        war.maxRoundPerDay = EnergyWarStatus.RoundsPerDay;
        war._state = S.Joined;
        war.InitLocalBots();
        // The event keeps its end to the second.
        var roundEnd = Now.AddTicks(-(Now.Ticks % TimeSpan.TicksPerSecond)).AddMinutes(52);
        war.EndTime = roundEnd;
        foreach (var bot in war.bots!)
        {
            bot.StopPlaying();
            bot.score = 0;
        }
        var rival = war.bots[0];
        rival.iq = Pace;
        rival.playSpeed = PlaySeconds;
        rival.EndTime = roundEnd.AddMinutes(-MinutesBeforeRoundEnd);
        war.energyNum = energy;
        war.Save();
        return roundEnd;
    }

    public enum RaceEnd
    {
        /// <summary>The window closes while the player is at 8 of 10, the opponents short of the line.</summary>
        WindowClosed,

        /// <summary>Three opponents cross the line while the player is away; the window stays open.</summary>
        OpponentsFinished,
    }

    [Theory]
    [InlineData(RaceEnd.WindowClosed)]
    [InlineData(RaceEnd.OpponentsFinished)]
    public void A_Car_Race_that_ended_away_shows_its_lanes_lost_and_pays_nothing(RaceEnd end)
    {
        var feature = PaidOnceFeatures.Named("Car Race");
        using var game = new PaidOnceGame(feature);
        game.In(static () =>
        {
            PlayerStatus.Instance.SetLevel(60);
            PlayerStatus.Instance.id = "me";
            var race = BoatRaceStatus.Instance;
            race.UnlockShowed = true;
            race.StartEvent(LiveOpsID.Boat_Race, Now.AddDays(3));
            race.JoinEvent(static _ => { });
        });
        game.Driver.WaitFor(() => BoatRaceStatus.Instance.HasJoined, "the race joined");
        var start = game.In(() => Ready(end));
        game.OpenUntil = static () => BoatRacePopup.Instance is { DoneShow: true, DoneHidden: false };
        // Long after the window's end, when every opponent would have crossed the line.
        game.Restart(start.AddHours(5) - game.Now);
        UntilShown(game, static () => BoatRacePopup.Instance is { DoneShow: true, DoneHidden: false });

        var popup = game.In(static () => BoatRacePopup.Instance);
        Assert.True(game.In(() => popup is { DoneShow: true, DoneHidden: false }), "the race opens at the start");
        Assert.Equal(BoatRacePopup.LostText, game.In(() => popup!.infoText!.Text));
        var race = game.In(static () => BoatRaceStatus.Instance);
        Assert.Equal(S.FinishAfterJoin, game.In(() => race._state));
        var won = game.In(() => race.fakePlayers.Select(racer => racer.botLevel - race.startLevel).ToArray());
        // At the window's end the opponents stand where they were then; three that crossed keep their finishing order.
        int[] expected = end == RaceEnd.WindowClosed ? [8, 9, 7, 5, 2] : [8, 15, 14, 13, 0];
        Assert.Equal(expected, won);

        game.OpenUntil = null;
        game.CloseAll();
        Assert.Equal(0, game.Paid);
        Assert.Equal(end == RaceEnd.WindowClosed ? S.Started : S.WaitRejoin, game.In(() => race._state));
    }

    /// <summary>
    /// The player wins eight of the ten levels; the opponents' schedules then put them at 9, 7, 5 and 2 levels at the
    /// window's end half an hour on, or see three of them cross the line within twenty minutes.
    /// </summary>
    static DateTime Ready(RaceEnd end)
    {
        var race = BoatRaceStatus.Instance;
        var start = race.StartTime;
        int[] steps = end == RaceEnd.WindowClosed ? [190, 250, 350, 800] : [100, 110, 120, 100_000];
        foreach (var (opponent, step) in race.fakePlayers.Skip(1).Zip(steps))
            opponent.timeStamps = [.. Enumerable.Range(1, CarRaceBot.ScheduleLength).Select(i => i * step)];
        for (var won = 0; won < 8; won++)
        {
            // A won level moves the player on and, in a joined race, the car with it.
            UserAssistant.OnWinLevel(new Result { level = PlayerStatus.Instance.level });
        }
        if (end == RaceEnd.WindowClosed)
            race.EndTime = start.AddMinutes(30);
        race.Save();
        return start;
    }

    /// <summary>The won round's status and its board, whose claim pays it.</summary>
    static (Func<EventStatus> status, Func<BasePopup?> board) WonRound(string name) =>
        name == "Car Race"
            ? (static () => BoatRaceStatus.Instance, static () => BoatRacePopup.Instance)
            : (static () => EnergyWarStatus.Instance, static () => EnergyWarLeaderboardPopup.Instance);

    [Theory]
    [InlineData("Vozuvi Red")]
    [InlineData("Car Race")]
    public void A_won_round_left_unclaimed_past_its_window_opens_with_its_claim_and_pays_once_on_its_screen(string name)
    {
        var feature = PaidOnceFeatures.Named(name);
        var (status, board) = WonRound(name);
        using var game = new PaidOnceGame(feature);
        feature.Ready(game);
        game.In(() => status().UnlockShowed = true);
        Assert.Equal(S.Claimable, game.In(() => status()._state));
        bool Shown() => board() is { DoneShow: true, DoneHidden: false };
        game.OpenUntil = Shown;
        game.Restart(game.In(feature.WindowEnd) - game.Now + TimeSpan.FromMinutes(1));
        UntilShown(game, Shown);

        Assert.True(game.In(Shown), "the board opens at the start");
        Assert.Equal(0, game.Paid);
        Assert.Equal(S.Claimable, game.In(() => status()._state));
        var popup = game.In(board)!;
        game.WaitReal(() => feature.Claim(popup) is { ActiveInHierarchy: true }, 3);
        var claim = game.In(() => feature.Claim(popup));
        Assert.NotNull(claim);
        game.OpenUntil = null;
        game.Driver.TapAt(game.Driver.AimAt(claim));
        game.WaitReal(static () => SpawnerManager.Instance is { IsSpawning: true }, 3);
        Assert.True(game.In(static () => SpawnerManager.Instance is { IsSpawning: true }), "the prize screen");
        game.CloseAll();
        Assert.Equal(1, game.Paid);
        Assert.False(game.In(() => status().IsClaimable));

        game.Restart(TimeSpan.FromMinutes(1));
        game.CloseAll();
        Assert.Equal(1, game.Paid);
    }

    [Fact]
    public void A_Dedururu_Vod_that_ended_away_shows_its_board_and_pays_its_prize_once()
    {
        var feature = PaidOnceFeatures.Named("Dedururu Vod");
        using var game = new PaidOnceGame(feature);
        game.In(static () =>
        {
            PlayerStatus.Instance.SetLevel(40);
            var cup = ArchitectureCupStatus.Instance;
            cup.UnlockShowed = true;
            cup.StartEvent(LiveOpsID.Mechanic_Cup, Now.AddMinutes(10));
            cup.state = S.Joined;
            cup.cupNum = 12;
        });
        game.Driver.WaitFor(() => ArchitectureCupStatus.Instance.rank >= 1, "the cup's rank");
        game.OpenUntil = static () => ArchitectureCupLeaderboard.Instance is { DoneShow: true, DoneHidden: false };
        game.Restart(TimeSpan.FromHours(1));
        UntilShown(game, static () => ArchitectureCupLeaderboard.Instance is { DoneShow: true, DoneHidden: false });

        var board = game.In(static () => ArchitectureCupLeaderboard.Instance);
        Assert.True(game.In(() => board is { DoneShow: true, DoneHidden: false }), "the board opens at the start");
        Assert.Equal(S.Claimable, game.In(static () => ArchitectureCupStatus.Instance._state));
        game.OpenUntil = null;
        game.WaitReal(() => board!.claimBtn is { Owner.ActiveInHierarchy: true }, 3);
        game.Driver.TapAt(game.Driver.AimAt(game.In(() => board!.claimBtn!.Owner)));
        game.WaitReal(static () => true, 3);
        game.CloseAll();
        Assert.Equal(1, game.Paid);
        game.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(1, game.Paid);
    }

    [Fact]
    public void A_Dedururu_Vod_read_days_after_its_end_shows_the_board_as_it_stood_at_the_end()
    {
        const int Cups = 40;
        var feature = PaidOnceFeatures.Named("Dedururu Vod");
        using var game = new PaidOnceGame(feature, rivals: true);
        game.In(static () =>
        {
            PlayerStatus.Instance.SetLevel(40);
            var cup = ArchitectureCupStatus.Instance;
            cup.UnlockShowed = true;
            cup.StartEvent(LiveOpsID.Mechanic_Cup, Now.AddDays(6));
            cup.state = S.Joined;
            cup.cupNum = Cups;
        });
        game.Driver.WaitFor(() => ArchitectureCupStatus.Instance.rank >= 1, "the cup's rank");
        var (eventId, end) = game.In(static () =>
            (ArchitectureCupStatus.Instance.ServerId, ArchitectureCupStatus.Instance.EndTime)
        );
        game.OpenUntil = static () => ArchitectureCupLeaderboard.Instance is { DoneShow: true, DoneHidden: false };
        // Back four days after the end, the server's invented players having played on meanwhile.
        game.Restart(end - game.Now + TimeSpan.FromDays(4));
        UntilShown(game, static () => ArchitectureCupLeaderboard.Instance is { DoneShow: true, DoneHidden: false });

        var agoMs = (long)game.In(() => (Now - end).TotalMilliseconds);
        var rivals = game.OnServer(state =>
            state
                .EventScores.Values.Where(e => e.EventId == eventId && e.Since > 0)
                .Select(e => (now: e.Score, atEnd: EventRivals.ScoreAt(e, state.NowMs - agoMs)))
                .ToList()
        );
        Assert.True(rivals.Max(r => r.now) > rivals.Max(r => r.atEnd), "the rivals played on after the end");
        // The rows that scored: the rivals as they stood at the end and the player's cups (fill-ins show 0).
        int[] expected = [.. rivals.Select(r => r.atEnd).Append(Cups).Where(score => score > 0).OrderDescending()];
        var board = game.In(static () => ArchitectureCupLeaderboard.Instance!);
        for (var look = 0; look < 10 && !game.In(() => board.itemManager!.datas.Count > rivals.Count); look++)
            game.WaitReal(() => board.itemManager!.datas.Count > rivals.Count, 1);
        var shown = game.In(() =>
            board.itemManager!.datas.OfType<ArchitectCupRankItemData>().Select(r => r.cupNum).ToList()
        );
        Assert.Equal(expected, shown.Where(score => score > 0));
        var after = game.In(static () => ArchitectureCupStatus.Instance);
        Assert.Equal(expected, game.In(() => after.FinalScores.Where(score => score > 0).ToList()));
        Assert.Equal(1 + expected.Count(score => score > Cups), game.In(() => after.rank));
    }

    [Fact]
    public void A_Team_Quest_that_ended_away_shows_its_board_with_the_chests_its_last_total_opened()
    {
        var feature = PaidOnceFeatures.Named("Team Quest chest");
        using var game = new PaidOnceGame(feature);
        // The team's total passes the first milestone on the server; the device reads it only after the end.
        var wheels = game.In(static () => TeamQuestStatus.Milestones[0].milestone + 10);
        QuestWithWheels(game, "Away Quest", static () => Now.AddMinutes(30), wheels);
        game.WaitReal(static () => true, 3);
        Assert.Equal(PrizeState.Locked, game.In(static () => TeamQuestStatus.Instance.prizeStates[0]));
        game.OpenUntil = static () => TeamQuestLeaderboardPopup.Instance is { DoneShow: true, DoneHidden: false };
        game.Restart(TimeSpan.FromHours(1));
        UntilShown(game, static () => TeamQuestLeaderboardPopup.Instance is { DoneShow: true, DoneHidden: false });

        var board = game.In(static () => TeamQuestLeaderboardPopup.Instance);
        Assert.True(game.In(() => board is { DoneShow: true, DoneHidden: false }), "the board opens at the start");
        // The only member with wheels ranks first: the member prize waits beside the opened chest.
        Assert.Equal(S.Claimable, game.In(static () => TeamQuestStatus.Instance._state));
        Assert.Equal(PrizeState.Unclaim, game.In(static () => TeamQuestStatus.Instance.prizeStates[0]));

        game.OpenUntil = null;
        game.Driver.WaitUntil(() => board!.teamPrizes[0].btnClaim is { Owner.ActiveInHierarchy: true }, "the chest");
        game.Driver.TapAt(game.Driver.AimAt(game.In(() => board!.teamPrizes[0].btnClaim!.Owner)));
        game.Driver.Step(90);
        game.CloseAll();
        Assert.Equal(1, game.Paid);
        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal(1, game.Paid);
    }

    // The server keeps a quest's wheels by week; a player back after the week rolled over must read the ended week,
    // and the device's count of it must not be pushed into the new one.
    [Fact]
    public void A_Team_Quest_read_after_its_week_rolled_over_shows_the_ended_week_and_leaves_the_new_one_alone()
    {
        const int Wheels = 32;
        var feature = PaidOnceFeatures.Named("Team Quest chest");
        using var game = new PaidOnceGame(feature, rivals: true);
        var weekEnd = NextMonday(game.Now);
        QuestWithWheels(game, "Week Quest", () => weekEnd, Wheels);
        game.WaitReal(static () => true, 3);
        var me = game.In(static () => PlayerStatus.Instance.id);

        game.OpenUntil = static () => TeamQuestLeaderboardPopup.Instance is { DoneShow: true, DoneHidden: false };
        game.Restart(weekEnd - game.Now + TimeSpan.FromDays(4));
        UntilShown(game, static () => TeamQuestLeaderboardPopup.Instance is { DoneShow: true, DoneHidden: false });

        Assert.Equal(Wheels, game.In(static () => TeamQuestStatus.Instance.teamWheelNum));
        var newWeek = game.OnServer(state => state.Player(me)!.Quest.In(state.WeekOf(state.NowMs)));
        Assert.Equal(0, newWeek);
    }

    /// <summary>A new team's quest, ending when <paramref name="end"/> says, joined with the player's wheels sent to the server.</summary>
    static void QuestWithWheels(PaidOnceGame game, string team, Func<DateTime> end, int wheels)
    {
        game.In(() =>
        {
            PlayerStatus.Instance.SetLevel(30);
            ClanStatus.Instance.CreateClan(team, "", true, 0);
        });
        game.Driver.WaitFor(() => ClanStatus.Instance.ClanJoined, "the new team");
        game.In(() =>
        {
            var quest = TeamQuestStatus.Instance;
            quest.StartEvent(LiveOpsID.Team_Quest, end());
            quest.JoinEvent(null);
            quest.WheelNum += wheels;
            quest.PushScoreServer(wheels);
        });
    }

    static DateTime NextMonday(DateTime now)
    {
        var days = ((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7;
        return now.Date.AddDays(days == 0 ? 7 : days);
    }

    // The teams and mates play on while the player is away: the last read before the close is days old at the end,
    // so the board at the next start must be the standing the server kept for the ended week, and that decides the prizes.
    [Fact]
    public void A_Team_Arena_ended_away_shows_the_standing_at_its_end_not_the_last_read()
    {
        var feature = PaidOnceFeatures.Named("Team Arena team");
        using var game = new PaidOnceGame(feature);
        PaidOnceFeatures.ArenaJoinedFirst(game, "Away Arena", TimeSpan.FromMinutes(30));
        // The last read before the game closes places the team eighth and the player fourth.
        game.In(static () =>
        {
            var arena = TeamArenaStatus.Instance;
            arena.GetRankData(ArenaType.Member, LostStanding(arena.badgeNum), fresh: false);
            arena.Save();
        });
        var team = game.In(static () => ClanStatus.Instance.id);
        game.OpenUntil = static () => TeamArenaLeaderboardPopup.Instance is { DoneShow: true, DoneHidden: false };
        game.Restart(TimeSpan.FromHours(1));
        UntilShown(game, static () => TeamArenaLeaderboardPopup.Instance is { DoneShow: true, DoneHidden: false });

        var board = game.In(static () => TeamArenaLeaderboardPopup.Instance);
        var arena = game.In(static () => TeamArenaStatus.Instance);
        game.WaitReal(() => board!.teamItemManager!.FindCurrentUserData() is not null, 2);
        // On the server the team leads the only team that scored.
        var atEnd = game.OnServer(state =>
            state.ClansById[team].Members.Sum(id => state.Player(id)!.Arena.In(state.WeekOf(state.NowMs - 7200_000)))
        );
        var row = game.In(() => board!.teamItemManager!.FindCurrentUserData());
        Assert.Equal((1, atEnd), (row?.rank, row?.score));
        Assert.Equal(S.Claimable, game.In(() => arena._state));
        Assert.True(game.In(() => board!.claimBtn!.Owner.ActiveInHierarchy), "the end's first place is claimed");
        game.OpenUntil = null;
        game.CloseAll();
    }

    const int LostTeamRank = 8;

    /// <summary>Five teams ahead of the player's, and three mates ahead of the player with the given badges.</summary>
    static JoinTeamArenaResData LostStanding(int badges)
    {
        var own = ClanStatus.Instance;
        var teams = Enumerable
            .Range(1, 5)
            .Select(i => new TeamArenaResItemData
            {
                cId = 900 + i,
                n = "Rivals " + i,
                sc = 100 - i,
            })
            .Append(
                new TeamArenaResItemData
                {
                    cId = own.id,
                    n = own.clanName,
                    sc = badges,
                }
            );
        var mates = Enumerable
            .Range(1, 3)
            .Select(i => new JoinTeamQuestResItemData
            {
                k = "mate" + i,
                n = "Mate " + i,
                sc = badges + 10 - i,
            })
            .Append(
                new JoinTeamQuestResItemData
                {
                    k = PlayerStatus.Instance.id,
                    n = "Me",
                    sc = badges,
                }
            );
        return new JoinTeamArenaResData
        {
            rk = LostTeamRank,
            arr = [.. teams],
            arr2 = [.. mates],
        };
    }
}
