/*
 * Sends level results through UserAssistant, as one entry point, and reads the effect from the
 * separate event states. EventViews.Register has to run before the results are booked, and the
 * events have to be started or joined by then. The states are shared instances, so each test opens
 * its own LiveOpsWorld first.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events;

/// <summary>A level's result booked by the coordinator lands in the events' own states.</summary>
public sealed class EventBookingTests
{
    [Fact]
    public void A_win_fills_the_joined_pass_and_bank_and_a_loss_ends_the_wheel_streak()
    {
        using var world = new LiveOpsWorld();
        EventViews.Register();
        var end = LiveOpsWorld.Now.AddDays(3);
        SeasonPassStatus.Instance.StartEvent(LiveOpsID.Season_Pass, end);
        PiggyBankStatus.Instance.StartEvent(LiveOpsID.Piggy_Bank, end);
        var spin = LuckySpinStatus.Instance;
        spin.StartEvent(LiveOpsID.Lucky_Spin, end);
        spin.state = S.Joined;
        // A run with no win ends in WaitingFinish after a loss; the wins booked before the loss
        // are what make it Claimable here.
        spin.OnWinGame();

        UserAssistant.OnWinLevel(
            new Result
            {
                level = 60,
                coinNumber = 60,
                keyCollected = 2,
            }
        );
        UserAssistant.OnLoseLevel();

        Assert.Equal(2, SeasonPassStatus.Instance.acquiredKey);
        Assert.Equal(120, PiggyBankStatus.Instance.CoinNum);
        Assert.Equal(S.Claimable, spin.state);
        Assert.True(spin.CanSpin);
    }

    [Fact]
    public void A_hard_win_lifts_the_joined_drone_by_three_and_three_losses_drop_it_to_its_last_stage()
    {
        using var world = new LiveOpsWorld();
        EventViews.Register();
        var drone = DroneRise.DroneRiseStatusTests.Started(10, 20, 40);
        // 18 + 3 = 21 passes the stage at 20, so the losses bring the drone back to 20 and not to
        // 10 or 0.
        drone.DroneNum = 18;
        UserAssistant.OnWinLevel(new Result { level = 70, droneCollected = 3 });
        Assert.Equal(21, drone.droneNum);
        for (var i = 0; i < 3; i++)
            UserAssistant.OnLoseLevel();
        Assert.Equal((20, 3), (drone.droneNum, drone.currentPropeller));
        var quitting = UserAssistant.GetLoseItems();
        Assert.Contains(quitting, static item => item.id == LoseItemId.Drone);
    }
}
