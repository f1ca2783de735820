/*
 * Plays the survival battle through its screens: the entry, the player search, the island where
 * figures jump or fall, and the prize. Most tests put the shared SurvivalBattleStatus.Instance
 * into a joined battle, show a popup in a chosen state and step time until its animation has
 * ended. They then compare the battle's level and state, the parents and texts of scene objects,
 * and the player's coins. Battle data often changes as soon as a popup is shown while the screen
 * catches up later, so several tests read both before and after stepping.
 */
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Game.Tests.Online;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using S = Tessaro.LiveOps.EventStatus.EventState;
using Shown = Tessaro.Events.SurvivalBattlePopup.State;

namespace Tessaro.Game.Tests.Events.SurvivalBattle;

/// <summary>The battle's screens driven as a player meets them: join, the island's drops, the prize.</summary>
public sealed class SurvivalBattleScreenTests
{
    /// <summary>
    /// Joins directly through OnJoinSuccess with made-up profiles p0, p1 and so on, skipping the
    /// entry and the search. It also registers the failing service, so a test that needs another
    /// one has to register it after this call. Calling it again starts a new battle on the same
    /// instance.
    /// </summary>
    static SurvivalBattleStatus Joined(EventScreens screens, int others = 12)
    {
        screens.Game.World.Services.Register<IHttpService>(new FailingHttp());
        var battle = SurvivalBattleStatus.Instance;
        battle.StartEvent(LiveOpsID.Lava, EventScreens.Now.AddDays(3));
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
                            a = i,
                        }),
                ],
            }
        );
        return battle;
    }

    static SurvivalBattlePopup Island() => SurvivalBattlePopup.Instance!;

    [Fact]
    public void Joining_from_the_entry_shows_the_search_and_a_wait_keeps_the_button_off()
    {
        using var screens = new EventScreens();
        // The service fails before the join is pressed, so the profile request cannot succeed.
        screens.Game.World.Services.Register<IHttpService>(new FailingHttp());
        var battle = SurvivalBattleStatus.Instance;
        battle.StartEvent(LiveOpsID.Lava, EventScreens.Now.AddDays(3));
        var entry = SurvivalBattleJoinPopup.Instance!;
        entry.ShowPopup(battle);
        Assert.Equal(
            (SurvivalBattleJoinPopup.StartedText, true),
            (entry.txtDescription!.Text, entry.btnJoin!.Interactable)
        );
        entry.OnJoin();
        screens.Step(5);
        // The service refused the profiles: the battle still begins, against players made on the device.
        Assert.Equal(S.Joined, battle.state);
        Assert.True(SurvivalBattleFindPopup.Instance!.isShowed);

        // Losing puts the battle into its waiting time, so the same entry now shows the wait text
        // and its button is off.
        battle.OnLose();
        entry.ShowPopup(battle);
        Assert.Equal(
            (SurvivalBattleJoinPopup.FailedWaitText, false),
            (entry.txtDescription.Text, entry.btnJoin.Interactable)
        );
    }

    [Fact]
    public void The_search_counts_to_a_hundred_in_centred_rows_and_then_offers_the_way_on()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens);
        var find = SurvivalBattleFindPopup.Instance!;
        find.Show(battle.FakePlayerList);
        Assert.Equal("0/100", find.txtFoundPlayerCount!.Text);
        // Twelve seconds are enough for the count to run from 0 to 100 and for the continue button
        // to appear.
        screens.StepSeconds(12);
        Assert.Equal("100/100", find.txtFoundPlayerCount.Text);
        Assert.True(find.btnContinue!.Owner.ActiveSelf);
        var middle = find.playerHolder!.Position.X;
        // Reads the position at the time of the call, so it gives the final seats once the search
        // has ended.
        float X(int face) => find.playerIcons[face].Owner.Position.X;
        // Each row fills from its middle seat outwards, so one, three or five faces of a row balance about the middle;
        // the player's own face comes first.
        Assert.Equal(middle, X(0), 1f);
        Assert.Equal(middle, (X(0) + X(1) + X(2)) / 3, 1f);
        // Faces 5 to 7 are the first three of the second row and 10 to 14 the whole third row, so
        // both a part-filled and a full row are checked.
        Assert.Equal(middle, (X(5) + X(6) + X(7)) / 3, 1f);
        Assert.Equal(middle, Enumerable.Range(10, 5).Average(X), 1f);
        // Continuing leads to the island, which starts at 0/7 because no level has been won yet.
        find.OnContinue();
        screens.Step(5);
        Assert.True(Island().isShowed);
        Assert.Equal("0/7", Island().txtLevel!.Text);
    }

    [Fact]
    public void The_survivors_of_the_prize_stand_centred_a_short_last_row_too()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens, others: 10);
        var claim = SurvivalBattleClaimPopup.Instance!;
        claim.Show();
        // The faces need this time to finish growing; their scale is checked to be 1 at the end.
        screens.StepSeconds(4);
        var middle = claim.transOtherPlayer!.Position.X;
        var faces = claim.otherPlayerIcons.Select(static icon => icon.Owner.Position.X).ToList();
        Assert.Equal(battle.FakePlayerList.Count, faces.Count);
        // The first seven faces form one row and the rest are averaged apart from them, so two
        // rows shifted in opposite directions cannot cancel out.
        Assert.Equal(middle, faces.Take(7).Average(), 1f);
        Assert.Equal(middle, faces.Skip(7).Average(), 1f);
        Assert.All(claim.otherPlayerIcons, static icon => Assert.Equal(1f, icon.Owner.LocalScale.X, 0.01f));
    }

    // The share used to be paid unseen: the claim closed the screen at once and no coin flew anywhere.
    [Fact]
    public void The_claim_flies_the_paid_share_to_the_screen_s_wallet_before_it_closes()
    {
        using var screens = new EventScreens();
        // The flying coins are spawned on this layer, so it has to exist before the claim is
        // pressed.
        Content.Ui.Spawners.SpawnerLayer.Create();
        var battle = Joined(screens, others: 10);
        // Levels are raised one at a time up to the last, as wins would do, so the battle is fully
        // won before the share is read.
        for (var v = 1; v <= SurvivalBattleStatus.LevelCount; v++)
            battle.Level = v;
        var before = PlayerStatus.Instance.Coin;
        var share = battle.MyReward();
        var claim = SurvivalBattleClaimPopup.Instance!;
        var wallet = claim.coinInfo!.coinNumTxt;
        claim.Show();
        // Show credits the share at once, but the wallet keeps the old amount until the coins
        // arrive.
        Assert.Equal((before + share, NumberText.Grouped(before)), (PlayerStatus.Instance.Coin, wallet.Text));
        screens.StepSeconds(4);

        claim.OnContinueClick();
        // A second press during the flight must not pay again; the balance at the end still holds
        // a single share.
        claim.OnContinueClick();
        screens.Step(10);
        // Ten steps after the press the screen is still up, because closing waits for the coins.
        Assert.True(claim.isShowed);
        screens.StepSeconds(5);
        Assert.False(claim.isShowed);
        Assert.Equal(NumberText.Grouped(before + share), wallet.Text);
        Assert.Equal(before + share, PlayerStatus.Instance.Coin);
    }

    // The win's step used to end as the island hid, so the steps after it (a team board, the next level) opened over
    // the prize screen still standing.
    [Fact]
    public void The_seventh_win_s_step_lasts_until_the_prize_screen_has_closed()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens);
        // The loop stops one level short, so the win played by the sequence is the seventh.
        for (var v = 1; v < SurvivalBattleStatus.LevelCount; v++)
            battle.Level = v;
        var sequences = SequenceManager.Instance;
        sequences.StartSequence([new SurvivalBattleJoinSeqAction(200)]);
        screens.StepSeconds(16);
        var claim = SurvivalBattleClaimPopup.Instance!;
        Assert.True(claim.isShowed);
        // The island has already hidden and the prize screen is up, yet the sequence is still
        // playing, which keeps its next step back.
        Assert.True(Island().DoneHidden);
        Assert.True(sequences.IsPlayingSequence);

        screens.StepSeconds(4);
        claim.OnContinueClick();
        // Closing the prize screen is what ends the step, so the sequence finishes shortly after
        // the press.
        screens.StepSeconds(2);
        Assert.False(sequences.IsPlayingSequence);
    }

    [Fact]
    public void A_win_advances_the_battle_once_and_the_survivors_land_on_the_next_raft()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens);
        var island = Island();
        island.ShowPopup(Shown.Win);
        // ShowPopup counts the win immediately, while the label still shows 0/7 until the jump has
        // played.
        Assert.Equal(1, battle.level);
        Assert.Equal("0/7", island.txtLevel!.Text);
        screens.StepSeconds(9);
        Assert.False(island.isAnimating);
        // Checked again after the animation, so a second advance at its end would be caught.
        Assert.Equal(1, battle.level);
        Assert.Equal("1/7", island.txtLevel.Text);
        Assert.Equal(battle.playerCount + "/100", island.txtPlayerCount!.Text);
        Assert.Same(island.oilLands[1].playerPos, island.player!.Owner.Parent);
        // The other winners stand under a holder inside the raft, so the raft is two parents up
        // from a figure.
        Assert.All(island.winPlayers, figure => Assert.Same(island.oilLands[1].Owner, figure.Owner.Parent!.Parent));
    }

    [Fact]
    public void A_fail_after_the_calendar_s_end_still_plays_the_fall_at_the_first_raft()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens);
        // The battle is lost at level 0, so the fall has to start from the first raft.
        battle.OnLose();
        // The calendar's end passes while the player waits: the battle reads Finished at level 0.
        battle._state = S.Finished;
        var island = Island();
        island.ShowPopup(Shown.Lose);
        screens.StepSeconds(6);
        Assert.False(island.isAnimating);
        // A fallen player ends on the jump layer, where a winner would have been moved under the
        // next raft.
        Assert.Same(island.playerJumpLayer, island.player!.Owner.Parent);
        Assert.Equal(SurvivalBattlePopup.FailedText, island.txtDescription!.Text);
        // Showing the fall changes no battle data: the level stays 0 and the count stays at 100.
        Assert.Equal((0, 100), (battle.level, battle.playerCount));
    }

    [Fact]
    public void A_fall_puts_the_counters_away_and_the_result_line_takes_their_place_until_the_next_battle()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens);
        battle.Level = 1;
        // Level 2 means two wins, and the result line counts from one, so the loss reads as level
        // 3 of 7.
        battle.Level = 2;
        battle.OnLose();
        var island = Island();
        island.ShowPopup(Shown.Lose);
        screens.StepSeconds(6);
        Assert.Equal(
            (false, false, true, "Out at level 3 of 7"),
            (
                island.bgLevel!.ActiveSelf,
                island.bgPlayer!.ActiveSelf,
                island.bgResult!.ActiveSelf,
                island.txtResult!.Text
            )
        );

        // The same island is used for the next battle, so the counters hidden by the fall have to
        // be restored when it is shown again.
        island.Hide();
        screens.Step(30);
        Joined(screens);
        // None shows the island without playing a win or a fall.
        island.ShowPopup(Shown.None);
        screens.Step(5);
        Assert.Equal(
            (true, true, false),
            (island.bgLevel.ActiveSelf, island.bgPlayer.ActiveSelf, island.bgResult.ActiveSelf)
        );
    }

    [Fact]
    public void The_seventh_win_ends_on_the_final_island_and_the_prize_is_paid_once_behind_its_popup()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens);
        // Six wins are set here, and ShowPopup with Win adds the seventh.
        for (var v = 1; v < SurvivalBattleStatus.LevelCount; v++)
            battle.Level = v;
        var hidden = 0;
        var island = Island();
        // Counts the island's hide event, which others use to go on. It stays at 0 while the prize
        // screen is up and reaches 1 after that screen is closed.
        island.OnSurvivalBattleHide.AddListener(() => hidden++);
        var coins = PlayerStatus.Instance.coinNum;
        island.ShowPopup(Shown.Win);
        // Read after ShowPopup, which has already counted the seventh win; the coins were noted
        // before it, so the difference is the payment.
        var share = battle.MyReward();
        screens.StepSeconds(16);
        var claim = SurvivalBattleClaimPopup.Instance!;
        Assert.True(claim.isShowed);
        // The share is already paid while the prize screen is showing, and the battle waits in
        // WaitingFinish.
        Assert.Equal((S.WaitingFinish, share), (battle.state, PlayerStatus.Instance.coinNum - coins));
        Assert.Equal(0, hidden);
        screens.StepSeconds(4);
        claim.OnContinueClick();
        screens.Step(40);
        Assert.Equal(1, hidden);
        // Pressing continue closes the screen without paying a second time.
        Assert.Equal(share, PlayerStatus.Instance.coinNum - coins);
    }

    [Fact]
    public void A_win_shown_offline_waits_for_the_notice_is_not_counted_and_the_screen_closes()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens);
        // Registered after Joined, which puts in a failing service of its own.
        screens.Game.World.Services.Register<IHttpService>(new OfflineHttp());
        var island = Island();
        island.ShowPopup(Shown.Win);
        screens.Step(40);
        var notice = Tessaro.Popups.NoInternetPopup.Instance!;
        // The notice is up, it is not set to lead home, and the island stays open behind it until
        // the player closes the notice.
        Assert.Equal((true, false, true), (notice.isShowed, notice.hideToHome, island.isShowed));
        notice.Hide();
        screens.Step(40);
        // The win was not counted: the level is still 0 and the island has closed by itself.
        Assert.Equal(0, battle.level);
        Assert.False(island.isShowed);
    }

    [Fact]
    public void Quitting_a_battle_level_fails_the_battle_and_the_quit_goes_on_once_the_island_has_closed()
    {
        using var screens = new EventScreens();
        // The coordinator reaches the battle's screens through these registered views.
        EventViews.Register();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var battle = Joined(screens);
        battle.Level = 1;
        var done = 0;
        // The callback carries on the quit. It has to wait while the island shows the fall and run
        // once after the island is closed.
        coordinator.OnEventsLose(() => done++);
        screens.StepSeconds(6);
        Assert.Equal(S.WaitRejoin, battle.state);
        Assert.True(Island().isShowed);
        Assert.Equal(0, done);
        Island().Hide();
        screens.Step(40);
        Assert.Equal(1, done);
        // After 31 minutes the rejoin wait is over and the battle is back at Started, where it can
        // be joined again.
        screens.Tick(TimeSpan.FromMinutes(31));
        Assert.False(battle.IsWaitingRejoin);
        Assert.Equal(S.Started, battle.state);
    }

    [Fact]
    public void The_home_icon_opens_the_entry_until_joined_and_the_island_while_in_a_battle()
    {
        using var screens = new EventScreens();
        screens.Game.World.Services.Register<IHttpService>(new FailingHttp());
        var battle = SurvivalBattleStatus.Instance;
        battle.UnlockShowed = true;
        battle.StartEvent(LiveOpsID.Lava, EventScreens.Now.AddDays(3));
        // An icon built by hand and tied to the battle; SetStatus then gives it the state that
        // decides which screen a click opens.
        var icon = new SceneObject("Icon").AddComponent(
            new Tessaro.Home.InfoBase { liveEvent = LiveEvent.SurvivalBattle }
        );
        icon.SetStatus(battle);
        EventIconClicks.Open(icon);
        screens.Step(5);
        Assert.True(SurvivalBattleJoinPopup.Instance!.isShowed);
        SurvivalBattleJoinPopup.Instance.Hide();
        // An empty answer without profiles is enough to join, and from then on the same icon leads
        // to the island.
        battle.OnJoinSuccess(new EventResData());
        screens.Step(40);
        EventIconClicks.Open(icon);
        screens.Step(5);
        Assert.True(Island().isShowed);
        // Opened from the icon, the island only shows the current standing, so no fall is
        // prepared.
        Assert.False(Island().dropPlayer);
    }

    [Fact]
    public void A_won_battle_found_at_the_next_start_opens_the_island_and_its_close_pays_the_full_share()
    {
        using var screens = new EventScreens();
        var battle = Joined(screens);
        // All seven levels are won without any screen having shown it, as when the game closed
        // before the prize was given.
        for (var v = 1; v <= SurvivalBattleStatus.LevelCount; v++)
            battle.Level = v;
        // The share and the coins are noted before the island opens, so the difference at the end
        // is what closing it paid.
        var share = battle.MyReward();
        var coins = PlayerStatus.Instance.coinNum;
        SurvivalBattlePopups.Open(battle);
        screens.Step(5);
        Assert.True(Island().isShowed);
        // Closing the island leads on to the prize screen, which pays the share as it opens.
        Island().Hide();
        screens.Step(40);
        Assert.True(SurvivalBattleClaimPopup.Instance!.isShowed);
        Assert.Equal((S.WaitingFinish, share), (battle.state, PlayerStatus.Instance.coinNum - coins));
    }

    /// <summary>
    /// Stands for a device without a connection: it reports itself unreachable, and both requests
    /// return an already completed failure, so no test waits for a timeout.
    /// </summary>
    sealed class OfflineHttp : IHttpService
    {
        public bool IsReachable => false;

        public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
            Task.FromResult(HttpResult.Failed("off"));

        public Task<HttpResult> Get(string url, TimeSpan timeout) => Task.FromResult(HttpResult.Failed("off"));
    }
}
