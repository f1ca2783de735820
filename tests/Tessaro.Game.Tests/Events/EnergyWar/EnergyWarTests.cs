/*
 * Plays the energy war's round, from joining to the claim, against one shared
 * EnergyWarStatus.Instance, and against EnergyWarLeaderboardPopup where the board or the claim
 * button matters. A test opens a LiveOpsWorld first, or an EventScreens when it needs a popup, and
 * only then touches the status, whose dates come from that world's clock. Many tests go through
 * Joined for a running round with known opponent scores; others start the event themselves to test
 * joining. A write to _state just puts the event in a state, while a write to state also runs the
 * transition that follows from it.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.EnergyWar;

/// <summary>The Vozuvi Red: its opponents' paces, its rank and board, its rounds and waits, and its claim.</summary>
public sealed class EnergyWarTests
{
    /// <summary>
    /// Needs an open world, since the event's end is counted from its clock. The scores go to the
    /// opponents in order; with fewer scores the remaining opponents keep what InitLocalBots gave
    /// them, and with more than there are opponents the index runs out of range.
    /// </summary>
    static EnergyWarStatus Joined(params int[] botScores)
    {
        PlayerStatus.Instance.id = "me";
        var war = EnergyWarStatus.Instance;
        war.StartEvent(LiveOpsID.Enegy_War, LiveOpsWorld.Now.AddDays(1));
        war.maxRoundPerDay = EnergyWarStatus.RoundsPerDay;
        // The field is written directly, so the round is joined without a reply from the event
        // service and without the setter's reactions.
        war._state = S.Joined;
        war.InitLocalBots();
        for (var i = 0; i < botScores.Length; i++)
        {
            // Stopped before its score is set, so that a play still under way cannot add to the
            // fixed number.
            war.bots![i].StopPlaying();
            war.bots[i].score = botScores[i];
        }
        return war;
    }

    [Fact]
    public void A_bot_gains_its_pace_at_the_end_of_a_play_and_catches_up_on_time_away()
    {
        using var world = new LiveOpsWorld();
        // A pace of 10 a minute over a play of 300 seconds gives 10 × 5 = 50.
        var bot = new EnergyWarBot { iq = 10, playSpeed = 300 };
        bot.OnDonePlaying();
        Assert.Equal(50, bot.score);
        bot.StopPlaying();

        var away = new EnergyWarBot
        {
            iq = 10,
            playSpeed = 120,
            countDown = 5,
        };
        // The play ended 2 h 15 min ago. Its own 120 seconds give 2 × 10 = 20 and the 15 minutes
        // give 15 × 10 / 2 = 75, together 95; the two full hours add nothing.
        away.EndTime = LiveOpsWorld.Now - new TimeSpan(2, 15, 0);
        away.StartPlaying();
        // Only the minutes part (15) counts, at half pace, beside the 2 minutes of the play that had ended.
        Assert.Equal(95, away.score);
        away.StopPlaying();
    }

    [Fact]
    public void The_player_ranks_behind_every_opponent_with_as_much_energy_and_the_board_agrees()
    {
        using var world = new LiveOpsWorld();
        var war = Joined(120, 80, 80, 10);
        war.energyNum = 80;
        // Three opponents (120, 80, 80) have at least the player's 80, so the rank is 3 + 1 = 4.
        // The rank is worked out here and the rows in GetRankList, so the test holds the two
        // against each other.
        war.UpdateRank();
        Assert.Equal(4, war.rank);
        var rows = war.GetRankList();
        Assert.Equal(4, rows.Single(static row => row.IsCurrentUser).rank);
        Assert.Equal([1, 2, 3, 4, 5], rows.Select(static row => row.rank));
        Assert.True(rows[0].hasPrize);
        Assert.All(rows.Skip(1), static row => Assert.False(row.hasPrize));
    }

    [Fact]
    public void After_three_levels_the_paces_follow_the_player_s_rate_halved_in_a_first_round()
    {
        using var world = new LiveOpsWorld();
        var war = Joined(40, 30, 20, 10);
        war.energyNum = 120;
        war.timePlay = 600;
        // The setter acts on every assignment, even when the value was already true, so each pass
        // books one more finished play.
        for (var i = 0; i < 4; i++)
            war.IsPlayEnd = true;
        // 120 energy in 600 seconds is 12 a minute. The expected paces are 0.8, 0.7, 0.6 and 0.5
        // of that, halved: 12 × 0.8 / 2 = 4.8 down to 12 × 0.5 / 2 = 3.0.
        Assert.Equal(12f, war.epm);
        Assert.Equal([4.8f, 4.2f, 3.6f, 3.0f], war.bots!.Select(static bot => MathF.Round(bot.fixIq, 2)));
        // One more finished play sets the working pace iq, which may stray from the tuned fixIq by
        // at most 0.5 either way; hence a range and not an exact value.
        war.IsPlayEnd = true;
        Assert.All(war.bots!, static bot => Assert.InRange(bot.iq, bot.fixIq - 0.5f, bot.fixIq + 0.5f));
    }

    /// <summary>
    /// 30 energy in 600 seconds is 3 a minute, which the floor lifts to 5. In 20 seconds it would
    /// be 90 a minute, but the expected 30 is what a play time of one full minute gives.
    /// </summary>
    [Theory]
    // A low rate is raised to 5 before tuning; under a minute of play still gives a finite rate.
    [InlineData(30, 600, 5f)]
    [InlineData(30, 20, 30f)]
    public void The_rate_behind_the_paces_stays_finite_and_at_least_five(int energy, int seconds, float rate)
    {
        using var world = new LiveOpsWorld();
        var war = Joined(4, 3, 2, 1);
        war.energyNum = energy;
        war.timePlay = seconds;
        for (var i = 0; i < 4; i++)
            war.IsPlayEnd = true;
        Assert.Equal(rate, war.epm);
        Assert.All(war.bots!, static bot => Assert.True(float.IsFinite(bot.fixIq)));
    }

    [Fact]
    public void A_tie_lists_the_opponent_first_as_the_rank_does()
    {
        using var world = new LiveOpsWorld();
        // The first opponent's 50 equals the player's energy, so it counts as ahead: the player is
        // second in both the rank and the rows.
        var war = Joined(50, 10, 5, 1);
        war.energyNum = 50;
        war.UpdateRank();
        var rows = war.GetRankList();
        Assert.Equal(2, war.rank);
        Assert.False(rows[0].IsCurrentUser);
        Assert.Equal(2, rows.Single(static row => row.IsCurrentUser).rank);
    }

    [Fact]
    public void A_reply_with_fewer_than_four_others_is_filled_with_local_opponents()
    {
        using var world = new LiveOpsWorld();
        PlayerStatus.Instance.id = "me";
        var war = EnergyWarStatus.Instance;
        war.StartEvent(LiveOpsID.Enegy_War, LiveOpsWorld.Now.AddDays(1));
        // The reply holds the player's own entry and one other. The entry with the player's id is
        // left out, which is why the id is set before this call; Xena takes the first place and
        // local opponents fill the remaining ones.
        war.OnJoinSuccess(
            new EventResData
            {
                arr = [new EventResItemData { id = "me", n = "Me" }, new EventResItemData { id = "x", n = "Xena" }],
            }
        );
        Assert.Equal(S.Joined, war.state);
        Assert.Equal(EnergyWarStatus.BotCount, war.bots!.Count(static bot => bot is not null));
        Assert.Equal("Xena", war.bots![0].name);
        Assert.DoesNotContain(war.bots, static bot => bot.id == "me");
        Assert.Equal(5, war.GetRankList().Length);
    }

    /// <summary>
    /// The player has 55 energy. In the first two rows a single opponent is ahead (90, then 60), so
    /// the round is counted; in the third nobody reaches 55 and the prize waits with the count
    /// still at 0.
    /// </summary>
    [Theory]
    // Rank 2 counts its round and waits for the next one, as rank 3 does; rank 1 waits for its claim.
    [InlineData(new[] { 90, 10, 5, 1 }, S.FinishAfterJoin, 1)]
    [InlineData(new[] { 60, 50, 40, 30 }, S.FinishAfterJoin, 1)]
    [InlineData(new[] { 9, 8, 7, 6 }, S.Claimable, 0)]
    public void At_the_round_s_end_only_rank_1_may_claim_and_the_others_count_the_round(
        int[] bots,
        S settled,
        int counted
    )
    {
        using var world = new LiveOpsWorld();
        var war = Joined(bots);
        war.energyNum = 55;
        // An end only a minute away lets the later check tell whether settling the round has moved
        // EndTime further out.
        war.EndTime = LiveOpsWorld.Now.AddMinutes(1);
        // This assignment settles the round at once: the state read back is already the outcome,
        // not necessarily the value written.
        war.state = S.FinishAfterJoin;
        Assert.Equal((settled, counted), (war.state, war.finishCountPerDay));
        if (settled != S.FinishAfterJoin)
            return;
        // The round's hour gives way to the day's end again.
        Assert.True(war.EndTime > LiveOpsWorld.Now.AddMinutes(1));
        war.state = S.FinishChecked;
        Assert.Equal(S.WaitRejoin, war.state);
    }

    [Fact]
    public void After_the_third_round_of_the_day_the_event_waits_for_the_day_s_end()
    {
        using var world = new LiveOpsWorld();
        var war = Joined(90, 80, 70, 60);
        // Two rounds are booked already, so this one makes three and uses up the day.
        // FinishChecked therefore leads to WaitingFinish, where after a first round it leads to
        // WaitRejoin.
        war.finishCountPerDay = 2;
        war.state = S.FinishAfterJoin;
        war.state = S.FinishChecked;
        Assert.Equal(S.WaitingFinish, war.state);
    }

    [Fact]
    public void Joining_offline_answers_false_and_changes_nothing()
    {
        using var world = new LiveOpsWorld();
        var war = EnergyWarStatus.Instance;
        war.StartEvent(LiveOpsID.Enegy_War, LiveOpsWorld.Now.AddDays(1));
        // Starts as null so that a callback that is never called fails the test too, instead of
        // passing as false.
        bool? joined = null;
        war.JoinEvent(ok => joined = ok);
        Assert.Equal((false, S.Started), (joined, war.state));
    }

    [Fact]
    public void The_claim_without_the_player_s_cell_keeps_the_prize_and_the_button()
    {
        using var screens = new EventScreens();
        var war = Joined(9, 8, 7, 6);
        war._state = S.Claimable;
        var popup = EnergyWarLeaderboardPopup.Instance!;
        popup.ShowPopup(war);
        // The board has not been stepped and BindRows has not been called with its callback,
        // unlike in the paying test, so the claim finds no cell for the player and must leave the
        // state as it is.
        popup.OnClaimPrize();
        Assert.Equal(S.Claimable, war.state);
        Assert.True(popup.claimBtn!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_board_keeps_room_for_all_five_rows_with_or_without_the_tap_hint(bool tapToPlay)
    {
        using var screens = new EventScreens();
        var war = Joined(9, 8, 7, 6);
        var popup = EnergyWarLeaderboardPopup.Instance!;
        popup.tapToPlay = tapToPlay;
        popup.ShowPopup(war);
        screens.Step(20);
        Assert.Equal(tapToPlay, popup.objStartContinue!.ActiveSelf);
        // The board's area is laid out in the popup's body; squeezed, it would cut the last row.
        var area = popup.itemManager!.Owner;
        // Climbs from the row list to the ancestor named Board, whose laid-out height is then
        // compared with its preferred height, within 1 unit.
        while (area.Name != "Board")
            area = area.Parent!;
        var board = area.GetComponent<Tessaro.Engine.Ui.UiRect>()!;
        var preferred = board.Owner.GetComponent<Tessaro.Engine.Ui.LayoutElement>()!.PreferredHeight;
        Assert.Equal(preferred, board.Rect.Height, 1f);
    }

    [Fact]
    public void The_claim_pays_rank_1_once()
    {
        using var screens = new EventScreens();
        var war = Joined(9, 8, 7, 6);
        war.energyNum = 40;
        war._state = S.Claimable;
        var popup = EnergyWarLeaderboardPopup.Instance!;
        popup.ShowPopup(war);
        // The claim needs the player's cell, so the rows are bound and the board reported as
        // loaded before the first tap.
        popup.BindRows(() => popup.OnBoardLoaded(true));
        screens.Step(20);
        var coins = PlayerStatus.Instance.coinNum;
        popup.OnClaimPrize();
        var paid = PlayerStatus.Instance.coinNum - coins;
        popup.OnClaimPrize();
        Assert.True(paid > 0);
        Assert.Equal(paid, PlayerStatus.Instance.coinNum - coins);
        // Compared with >= because the state may already have moved past Claimed by the time it is
        // read.
        Assert.True(war.state >= S.Claimed);

        // The day ends while the next round is awaited: the claimed round is not settled, nor paid, again.
        popup.Hide();
        screens.Step(20);
        Assert.Equal(S.WaitRejoin, war.state);
        war.OnTimerOut();
        Assert.Equal((S.NotStart, paid), (war.state, PlayerStatus.Instance.coinNum - coins));
    }

    [Fact]
    public void A_joined_round_runs_one_hour_and_a_leading_player_may_then_claim()
    {
        using var screens = new EventScreens();
        PlayerStatus.Instance.id = "me";
        var war = EnergyWarStatus.Instance;
        war.StartEvent(LiveOpsID.Enegy_War, EventScreens.Now.AddDays(1));
        // An empty reply is still a successful join: local opponents take all the places.
        war.OnJoinSuccess(new EventResData { arr = [] });
        Assert.Equal(S.Joined, war.state);
        Assert.InRange(war.RemainSeconds, 3590, 3600);
        // With no pace the opponents gain nothing while the clock runs, so 30 energy is enough to
        // stay first.
        foreach (var bot in war.bots!)
            bot.iq = 0;
        war.EnergyNum = 30;
        // 59 minutes stay inside the round's hour; the 2 minutes after them make 61 and cross its
        // end.
        screens.Tick(TimeSpan.FromMinutes(59));
        Assert.Equal(S.Joined, war.state);
        screens.Tick(TimeSpan.FromMinutes(2));
        Assert.Equal((S.Claimable, 1), (war.state, war.rank));
    }

    [Fact]
    public void A_level_s_modes_count_its_play_and_its_end_books_the_rate()
    {
        using var world = new LiveOpsWorld();
        var war = Joined(4, 3, 2, 1);
        war.OnLevelStart();
        Assert.True(war.IsPlaying);
        // The win reaches the status through the project's mode event, not through a direct call;
        // it must end the play and count it once.
        Tessaro.Rules.Project.onPlayingModeChanged.Invoke(Tessaro.Rules.PlayingMode.YouWin);
        Assert.Equal((false, 1), (war.IsPlaying, war.playNum));
    }

    /// <summary>
    /// Only whole steps of 30 count: 95 / 30 gives 3 and the remaining 5 are dropped. The row with
    /// the player's own id gets nothing, whatever its score.
    /// </summary>
    [Theory]
    [InlineData("rival", 95, 3)]
    [InlineData("me", 95, 0)]
    public void An_opponent_s_profile_adds_a_level_per_30_points(string id, int score, int added)
    {
        using var world = new LiveOpsWorld();
        PlayerStatus.Instance.id = "me";
        Assert.Equal(added, EnergyRankItemManager.AddedLevel(new EnergyRankItemData { id = id, score = score }));
    }
}
