/*
 * Shows the Drone Rise popup on simulated screens and checks where drone, view and rows end up,
 * how changes since the last showing are replayed, and how prizes are claimed. Drone prepares a
 * run and Show opens the popup and lets its animations finish; both use shared instances, so the
 * EventScreens must exist first. The popup compares the run with what it last showed, so the order
 * of showing, hiding and changing the run matters. Later tests enter through the home steps and
 * the home icon.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Ui;
using Tessaro.Ui.Framework;

namespace Tessaro.Game.Tests.Events.DroneRise;

/// <summary>The Drone Rise popup: where the view and the drone stand, the replay since the last showing, claims and leaving.</summary>
public sealed class DroneRisePopupTests
{
    /// <summary>
    /// The ladder is set before the run starts, and count and propellers after it, because a
    /// starting run begins at 0 with three propellers. The default stages stand at 10, 20 and so on
    /// to 100.
    /// </summary>
    static DroneRiseStatus Drone(int drones, int propellers = 3)
    {
        DroneRiseStatusTests.Table(10, 20, 30, 40, 50, 60, 70, 80, 90, 100);
        var drone = DroneRiseStatus.Instance;
        drone.StartEvent(LiveOpsID.Ballone_Rise, EventScreens.Now.AddDays(2));
        drone.UnlockShowed = true;
        drone.DroneNum = drones;
        drone.CurrentPropeller = propellers;
        return drone;
    }

    static DroneRisePopup Show(EventScreens screens, DroneRiseStatus drone)
    {
        var popup = DroneRisePopup.Instance!;
        popup.ShowPopup(drone);
        // Long enough for the opening and a replay to end, so callers can compare final positions.
        screens.StepSeconds(4);
        return popup;
    }

    /// <summary>
    /// Height within the track, the same space as GetTargetPosition. Where the tests compare with
    /// the indicator they use world positions instead.
    /// </summary>
    static float DroneHeight(DroneRisePopup popup) => popup.drone!.LocalPosition.Y;

    [Fact]
    public void A_first_showing_puts_the_drone_at_its_count_and_the_top_of_the_track_fills_the_view()
    {
        using var screens = new EventScreens();
        var drone = Drone(23, 2);
        var popup = Show(screens, drone);
        Assert.Equal(popup.GetTargetPosition(23).Y, DroneHeight(popup), 1f);
        Assert.Equal(popup.itemManager!.IndicatorPosition.Y, popup.drone!.Owner.Position.Y, 1f);
        Assert.Equal(2, popup.drone!.currentPropellerNumber);
        Assert.True(popup.drone.skeletonAnim!.IsPlaying(DR_Drone.Idle2));
        // Row 0 is the ground, so the stages begin at row 1. A count of 23 has passed 10 and 20
        // but not 30.
        Assert.Equal(
            [true, true, false],
            popup.itemManager!.Rows.Skip(1).Take(3).Select(static r => ((DroneStageItemData)r.data!).unlocked)
        );
        popup.Hide();
        screens.Step(30);

        drone.DroneNum = 100;
        popup = Show(screens, drone);
        var view = popup.parallaxEffect!;
        // The position goes down as the view climbs, so the top of the track is the negative of
        // the full height.
        Assert.Equal(-popup.maxViewHeight, view.currentPosition.Y);
        var wall = popup.itemManager!.rectWall!;
        var window = wall.Owner.Parent!.GetComponent<Tessaro.Engine.Ui.UiRect>()!;
        // The track's top edge meets the window's top edge.
        Assert.Equal(window.Rect.Height, wall.AnchoredPosition.Y + wall.SizeDelta.Y, 2f);
    }

    [Theory]
    [InlineData(20, 3)]
    [InlineData(40, 1)]
    public void A_first_showing_with_the_count_on_a_stage_hovers_the_drone_over_that_stage(int drones, int propellers)
    {
        using var screens = new EventScreens();
        var popup = Show(screens, Drone(drones, propellers));
        // The stage says the count, so the marker is hidden; the drone must still stand over the stage.
        Assert.False(popup.itemManager!.rectIndicator!.Owner.ActiveSelf);
        Assert.Equal(popup.GetTargetPosition(drones).Y, DroneHeight(popup), 1f);
    }

    [Fact]
    public void Showing_again_replays_a_rise_a_broken_propeller_and_a_fall_since_the_last_look()
    {
        using var screens = new EventScreens();
        var drone = Drone(23, 3);
        var popup = Show(screens, drone);
        popup.Hide();
        screens.Step(30);

        // Raises the count from 23 to 28 while the popup is closed. No new stage is passed, so the
        // second stage remains the highest one unlocked.
        drone.OnWin(5);
        popup = Show(screens, drone);
        Assert.Equal(popup.GetTargetPosition(28).Y, DroneHeight(popup), 1f);
        var track = popup.itemManager!;
        Assert.True(((DroneStageItemData)track.Rows[2].data!).unlocked);
        Assert.True(track.Rows[2].btnClaim!.Owner.ActiveSelf);
        popup.Hide();
        screens.Step(30);

        // The first loss costs one of the three propellers and leaves the count alone.
        drone.OnLose();
        popup = Show(screens, drone);
        Assert.Equal(2, popup.drone!.currentPropellerNumber);
        popup.Hide();
        screens.Step(30);

        // These losses use up the last two propellers. The drone then drops from 28 to the stage
        // below it, 20, and gets all three propellers back.
        drone.OnLose();
        drone.OnLose();
        Assert.Equal(20, drone.droneNum);
        popup = Show(screens, drone);
        Assert.Equal(popup.GetTargetPosition(20).Y, DroneHeight(popup), 1f);
        Assert.Equal(3, popup.drone!.currentPropellerNumber);
        Assert.True(popup.drone.skeletonAnim!.IsPlaying(DR_Drone.Idle3));
    }

    [Fact]
    public void A_replay_still_waiting_when_the_popup_closes_drives_nothing_and_the_next_showing_stands_at_the_count()
    {
        using var screens = new EventScreens();
        // Below the first stage, so that no prize asks before the popup closes.
        var drone = Drone(3, 3);
        var popup = Show(screens, drone);
        popup.Hide();
        screens.Step(30);

        // The rise is still waiting for its delay when the popup has finished closing.
        drone.OnWin(5);
        // Opened as the game opens it, out of its pool, so that closing it parks it switched off.
        popup = PopupManager.CreateNewInstance<DroneRisePopup>(PopupID.DroneRisePopup)!;
        // Longer than the popup takes to open and close, so the replay is still waiting when the
        // popup has gone.
        popup.animDelayTime = 3f;
        popup.ShowPopup(drone);
        screens.Game.StepUntil(() => popup.DoneShow);
        popup.Hide();
        screens.Game.StepUntil(() => popup.DoneHidden);
        Assert.False(popup.Owner.ActiveInHierarchy);
        var closedAt = (DroneHeight(popup), popup.parallaxEffect!.currentPosition.Y);
        // Outlasts the three-second delay, so a replay that was still alive would have moved
        // something by now.
        screens.StepSeconds(4);
        // Nothing on the closed popup moves on: the drone and the view stay where the close left them.
        Assert.Equal(closedAt, (DroneHeight(popup), popup.parallaxEffect.currentPosition.Y));

        popup = Show(screens, drone);
        var track = popup.itemManager!;
        Assert.Equal(popup.GetTargetPosition(8).Y, DroneHeight(popup), 1f);
        Assert.Equal(track.IndicatorPosition.Y, popup.drone!.Owner.Position.Y, 1f);
        var view = popup.parallaxEffect!.currentPosition;
        // The view was noted before this call. Asking for the view of count 8 and finding it
        // unchanged shows that the popup already stood there: 3 plus the 5 won.
        popup.SetCameraView(8, false);
        Assert.Equal(popup.parallaxEffect.currentPosition.Y, view.Y, 1f);
    }

    [Fact]
    public void Claiming_a_reached_stage_pays_once_and_leaving_an_ended_run_with_prizes_asks_first()
    {
        using var screens = new EventScreens();
        var drone = Drone(34);
        var popup = Show(screens, drone);
        var coins = PlayerStatus.Instance.Coin;
        // With the ground at row 0, row 2 is the second stage, which is index 1 in StageList.
        var second = popup.itemManager!.Rows[2];
        second.btnClaim!.Click();
        // Claims again right after the button did. The coins may rise by one prize of 200, not by
        // two.
        second.OnClaimRewards();
        Assert.Equal(coins + 200, PlayerStatus.Instance.Coin);
        Assert.True(drone.StageList[1].prizeClaimed);
        Assert.True(second.objTick!.ActiveSelf);

        // The first and third stages, 10 and 30, are reached but unclaimed at a count of 34.
        // Ending the run now makes Hide ask before these prizes are given up.
        drone.EndTime = EventScreens.Now.AddMinutes(-1);
        popup.Hide();
        screens.Step(10);
        var confirm = PopupManager.Instance!.parent.GetComponentsInChildren<Tessaro.Popups.ConfirmPopup>().Single();
        Assert.True(confirm.Owner.ActiveInHierarchy);
        Assert.Equal(DroneRisePopup.LeaveTitle, confirm.title.Text);
        // Dismissing the question counts as staying, so the popup is not hidden. The second Hide
        // asks again through the same confirm popup, and this time confirming lets it close.
        confirm.Hide();
        screens.Step(30);
        Assert.False(popup.DoneHidden);

        popup.Hide();
        screens.Step(10);
        confirm.OnConfirmClick();
        screens.Step(60);
        Assert.True(popup.DoneHidden);
    }

    // A row's cards were drawn under the rows above it, whose chest and ledge hid them.
    [Fact]
    public void A_claimed_stages_cards_pop_over_its_chest_and_under_no_other_row()
    {
        using var screens = new EventScreens();
        var popup = Show(screens, Drone(23));
        var second = popup.itemManager!.Rows[2];
        second.OnClaimRewards();
        // Stops while the cards are still on show near the chest, before they have gone.
        screens.StepSeconds(0.6);

        var cards = popup.Owner.GetComponentsInChildren<ClaimPrizePopup>().Where(static c => c.Owner.ActiveInHierarchy);
        // Without this the loop below would pass when there are no cards at all.
        Assert.NotEmpty(cards);
        var chest = second.chestPrizePos!.Position;
        foreach (var card in cards)
        {
            Assert.Empty(Home.Spawners.CardCover.Over(screens.Game.World, card));
            Assert.True(
                System.Numerics.Vector3.Distance(card.Owner.Position, chest) < 250,
                $"{card.Owner.Position} {chest}"
            );
        }
    }

    [Fact]
    public void The_home_step_of_an_ended_run_opens_the_popup_to_claim_and_then_starts_the_next_run()
    {
        using var screens = new EventScreens();
        // At 24 the stages 10 and 20 are both reached and unclaimed, which gives the ended run
        // something to claim.
        var drone = Drone(24);
        drone.EndTime = EventScreens.Now.AddMinutes(-1);
        Assert.True(drone.HasPrizeUnclaim);
        var step = new DroneUnclaimedRewardsSeqAction(301);
        Assert.Equal(SeqType.WaitToFinish, step.seqType);
        // The step's routine needs a component to run on, so a bare one is added for it.
        Tessaro.Foundation.RoutineUtils.StartThrowingRoutine(
            new Tessaro.Engine.Scenes.SceneObject("Host").AddComponent(new Host()),
            step.DoAction(),
            null
        );
        screens.StepSeconds(3);
        var popup = DroneRisePopup.Instance!;
        Assert.True(popup.isClaimPrize);
        foreach (var row in popup.itemManager!.Rows.Where(static r => r.btnClaim!.Owner.ActiveSelf))
            row.OnClaimRewards();
        Assert.False(drone.HasPrizeUnclaim);
        // The step waits for the popup, so closing it is what lets the step complete and the next
        // run begin.
        popup.Hide();
        screens.StepSeconds(2);
        Assert.Equal(SeqActionState.Completed, step.state);
        Assert.False(popup.isClaimPrize);
        // Whether a new run opens depends on the event's schedule at the test's clock, so the
        // expectation is taken from the configuration and not fixed here.
        var (open, _, _) = LiveOpsConfig.Instance.IsActive(LiveOpsID.Ballone_Rise, drone.FirstUnlock);
        Assert.Equal(open, drone.state == EventStatus.EventState.Joined && drone.droneNum == 0);
    }

    [Fact]
    public void The_unlock_step_starts_the_first_run_on_the_ground_and_shows_the_popup()
    {
        using var screens = new EventScreens();
        EventViews.Register();
        DroneRiseStatusTests.Table(10, 20, 30);
        var step = Tessaro.Home.HomeSequence.ToAction(
            new HomeStep(HomeStepKind.EventUnlockPopup, 406, LiveEvent.DroneRise, PopupID.DroneRisePopup)
        );
        Assert.IsType<EventUnlockPopupSeqAction<DroneRisePopup>>(step);
        var completed = false;
        // Attached before the routine starts, so that the completion cannot be missed.
        step!.OnEventComplete = () => completed = true;
        new Tessaro.Engine.Scenes.SceneObject("Steps").AddComponent(new Host()).StartRoutine(step.DoAction());
        screens.StepSeconds(2);
        var drone = DroneRiseStatus.Instance;
        var popup = DroneRisePopup.Instance!;
        Assert.True(popup.isShowed);
        Assert.Equal((EventStatus.EventState.Joined, 0, 3), (drone.state, drone.droneNum, drone.currentPropeller));
        // At count 0 the drone rests on the ground and plays its own animation instead of an idle
        // in the air.
        Assert.True(popup.drone!.skeletonAnim!.IsPlaying(DR_Drone.IdleDown));
        popup.Hide();
        screens.StepSeconds(2);
        Assert.True(completed);
        Assert.True(drone.unlockShowed);
    }

    [Fact]
    public void The_home_icon_opens_the_popup_and_drops_its_badge_once_nothing_is_left_to_claim()
    {
        using var screens = new EventScreens();
        var drone = Drone(24);
        var node = new Tessaro.Engine.Scenes.SceneObject("DroneIcon");
        var alert = new Tessaro.Engine.Scenes.SceneObject("Alert", node);
        var icon = node.AddComponent(new DroneRiseInfo { liveEvent = LiveEvent.DroneRise, alertIcon = alert });
        icon.SetStatus(drone);
        icon.ShowAlert(true);
        // A tap opens the popup on the home; this world has no home scene, so the opening is asked for directly.
        EventIconClicks.Open(icon);
        screens.StepSeconds(2);
        var popup = DroneRisePopup.Instance!;
        Assert.True(popup.isShowed);
        // Raised again after the opening, so that what follows shows the effect of the claims
        // alone.
        icon.ShowAlert(true);
        popup.itemManager!.Rows[1].OnClaimRewards();
        // Stage 20 is still unclaimed after the first claim, so the badge has to stay until the
        // second.
        Assert.True(alert.ActiveSelf);
        popup.itemManager.Rows[2].OnClaimRewards();
        Assert.False(alert.ActiveSelf);
    }

    [Fact]
    public void A_shorter_ladder_in_a_new_run_leaves_no_ledge_of_the_old_one_behind()
    {
        using var screens = new EventScreens();
        // Fills the track with the ten-stage ladder first, so that there are old ledges which
        // could be left behind.
        var popup = Show(screens, Drone(5));
        popup.Hide();
        screens.Step(30);
        DroneRiseStatusTests.Table(15, 30, 45);
        var drone = DroneRiseStatus.Instance;
        // Starting the event again begins a new run, which takes up the three-stage table and a
        // count of 0.
        drone.StartEvent(LiveOpsID.Ballone_Rise, EventScreens.Now.AddDays(2));
        popup = Show(screens, drone);
        // Counts the active ledges, since unused ones may remain as children that are switched
        // off. Three stages need three ledges, and the ground makes a fourth row.
        var ledges = popup.itemManager!.transWoodLayer!.Children.Count(static ledge => ledge.ActiveSelf);
        Assert.Equal((4, 3), (popup.itemManager.Rows.Count, ledges));
        Assert.Equal(popup.GetTargetPosition(0).Y, DroneHeight(popup), 1f);
    }

    /// <summary>
    /// An empty component that exists to run the home steps' routines.
    /// </summary>
    sealed class Host : Tessaro.Engine.Scenes.Component;
}
