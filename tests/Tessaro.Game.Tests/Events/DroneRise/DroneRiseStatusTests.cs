/*
 * Checks how a Drone Rise run changes through wins, losses, claims, server sync and a level left
 * in the middle. Each test opens a world and then calls Started, which writes a ladder into the
 * shared DataSetter and starts a three-day run on the DroneRiseStatus singleton. The tests drive
 * that singleton through its setters or through OnWin and OnLose, then compare the stored droneNum
 * and currentPropeller. Table and status are both shared state, so the world comes first in every
 * test.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.Game.Tests.Services;
using Tessaro.LiveOps;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.DroneRise;

/// <summary>The drone's climb and fall through its ladder, the ladder's table, the server section and the pause mark.</summary>
public sealed class DroneRiseStatusTests
{
    /// <summary>
    /// Replaces the whole ladder with one stage per milestone, in the order given, so a test can
    /// pass unsorted, repeated or no milestones. A stage pays ten times its milestone, so 40 pays
    /// 400 coins.
    /// </summary>
    internal static void Table(params int[] milestones) =>
        DataSetter.Instance.dataSet.droneRiseData = [
            .. milestones.Select(static m => new DroneRiseDataSet
            {
                milestone = m,
                prizeData = [new PrizeData(PrizeID.Coin, m * 10)],
            }),
        ];

    /// <summary>
    /// The table is written before StartEvent because the start depends on it: with no milestones
    /// the run stays at NotStart.
    /// </summary>
    internal static DroneRiseStatus Started(params int[] milestones)
    {
        Table(milestones);
        var drone = DroneRiseStatus.Instance;
        drone.StartEvent(LiveOpsID.Ballone_Rise, LiveOpsWorld.Now.AddDays(3));
        return drone;
    }

    static void Lose(DroneRiseStatus drone, int times)
    {
        for (var i = 0; i < times; i++)
            drone.OnLose();
    }

    /// <summary>
    /// In the first row 18 + 3 = 21, three losses use up the propellers, and the drone falls to 20,
    /// the highest milestone reached, with 3 propellers again. From 8 no stage was reached, so it
    /// falls to 0. The rows at 0 and 100 lose 5 and 4 levels yet end with 3 propellers, where plain
    /// counting in threes would leave 1 and 2.
    /// </summary>
    [Theory]
    // start, won drones, lost levels: drones and propellers after
    [InlineData(18, 3, 3, 20, 3)]
    [InlineData(18, 3, 2, 21, 1)]
    [InlineData(8, 0, 3, 0, 3)]
    [InlineData(0, 0, 5, 0, 3)]
    [InlineData(100, 5, 4, 100, 3)]
    [InlineData(95, 30, 0, 100, 3)]
    [InlineData(40, 0, 3, 40, 3)]
    public void Wins_lift_the_drone_and_three_lost_levels_drop_it_to_the_highest_stage_reached(
        int start,
        int won,
        int lost,
        int drones,
        int propellers
    )
    {
        using var world = new LiveOpsWorld();
        var drone = Started(10, 20, 40, 70, 100);
        Assert.Equal(S.Joined, drone.state);
        drone.DroneNum = start;
        drone.OnWin(won);
        Lose(drone, lost);
        Assert.Equal((drones, propellers), (drone.droneNum, drone.currentPropeller));
    }

    [Fact]
    public void The_setters_clamp_and_a_drone_exactly_on_a_stage_only_renews_its_propellers()
    {
        using var world = new LiveOpsWorld();
        var drone = Started(10, 20, 40, 70, 100);
        drone.DroneNum = 130;
        Assert.Equal(100, drone.droneNum);
        Assert.True(drone.IsMaxStage);
        drone.DroneNum = 40;
        drone.CurrentPropeller = 1;
        drone.OnLose();
        Assert.Equal((40, 3), (drone.droneNum, drone.currentPropeller));
        drone.DroneNum = 27;
        drone.CurrentPropeller = 5;
        Assert.Equal(3, drone.currentPropeller);
        // A value below zero acts as a used-up set and is not clamped to 0: from 27 the drone
        // falls to 20 and the propellers return to 3.
        drone.CurrentPropeller = -2;
        Assert.Equal((20, 3), (drone.droneNum, drone.currentPropeller));
    }

    [Fact]
    public void Lookups_walk_the_ladder_and_count_the_waiting_prizes()
    {
        using var world = new LiveOpsWorld();
        var drone = Started(10, 20, 40);
        drone.DroneNum = 25;
        Assert.Equal(2, drone.CurrentPrizeNumber);
        // Above means strictly above, so 40, the last stage, gives 0. Looking down, 9 lies under
        // the first milestone and also gives 0.
        Assert.Equal(
            (40, 0, 20, 0),
            (
                drone.ClosestStageDroneNumberAbove(25),
                drone.ClosestStageDroneNumberAbove(40),
                drone.ClosestStageDroneNumber(25),
                drone.ClosestStageDroneNumber(9)
            )
        );
        var claims = 0;
        drone.OnPrizeClaim.AddListener(() => claims++);
        drone.SetStageClaimed(1);
        // Index 7 is outside the three stages and must neither throw nor raise OnPrizeClaim; only
        // the prize at 10 is left.
        drone.SetStageClaimed(7);
        Assert.Equal((1, 1), (drone.CurrentPrizeNumber, claims));
        Assert.False(drone.HasPrizeUnclaim);
        // The prize left at 10 counts for HasPrizeUnclaim only once the end time has passed.
        drone.EndTime = LiveOpsWorld.Now.AddMinutes(-1);
        Assert.True(drone.HasPrizeUnclaim);
    }

    [Fact]
    public void A_table_out_of_order_or_with_repeats_is_sorted_and_an_empty_one_starts_no_run()
    {
        using var world = new LiveOpsWorld();
        var drone = Started(40, 10, 20, 20, 100);
        Assert.Equal([10, 20, 40, 100], drone.StageList.Select(static s => s.droneNum));
        drone.OnWin(15);
        Lose(drone, 3);
        Assert.Equal(10, drone.droneNum);

        Table();
        drone.Clear();
        var fresh = Started();
        Assert.Equal((S.NotStart, 0, 0), (fresh.state, fresh.MaxStage, fresh.CurrentPrizeNumber));
        fresh.OnWin(5);
        Assert.Equal(0, fresh.droneNum);
    }

    [Fact]
    public void The_server_section_brings_back_the_run_and_a_new_run_clears_the_claims_there()
    {
        using var world = new LiveOpsWorld();
        var drone = Started(10, 20, 40, 70, 100);
        var document = ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = -1;
        drone.DroneNum = 47;
        drone.CurrentPropeller = 2;
        drone.SetStageClaimed(0);
        drone.SetStageClaimed(2);
        drone.PushServer(null);
        Assert.Equal((47, 2), (document.DroneRiseData.dN, document.DroneRiseData.pN));
        Assert.Equal([0, 2], document.DroneRiseData.ClaimedList);

        drone.Clear();
        Table(10, 20, 40, 70, 100);
        var back = DroneRiseStatus.Instance;
        // Index 12 does not exist on a ladder of five stages. Reading must skip it, keep claims 0
        // and 2, and put nothing into blockList.
        document.DroneRiseData.cL!.Add(12);
        back.ReadServer(null);
        Assert.Equal((S.Joined, 47, 2), (back.state, back.droneNum, back.currentPropeller));
        Assert.Equal([true, false, true, false, false], back.StageList.Select(static s => s.prizeClaimed));
        Assert.Empty(ServerDataSave.blockList);

        // The push after a new start must replace the stored claims; merging would keep the old 0
        // and 2 in the document.
        back.StartEvent(LiveOpsID.Ballone_Rise, LiveOpsWorld.Now.AddDays(3));
        back.PushServer(null);
        Assert.Empty(document.DroneRiseData.ClaimedList);
    }

    [Fact]
    public void A_server_copy_on_the_ground_keeps_the_local_propellers()
    {
        using var world = new LiveOpsWorld();
        var drone = Started(10, 20, 40);
        drone.DroneNum = 12;
        drone.CurrentPropeller = 2;
        var document = ServerDataSave.ServerData = new ServerData();
        var end = (int)(LiveOpsWorld.Now.AddDays(2) - new DateTime(2023, 1, 1)).TotalMinutes;
        document.DroneRiseData.UpdateData(0, (int)S.Joined, end, 0);
        // The server holds 0 drones and 1 propeller against 12 and 2 here. The drone count is
        // taken over, but on the ground the propeller count is not.
        document.DroneRiseData.UpdateDroneRiseData(0, 1, null);
        drone.ReadServer(null);
        Assert.Equal((0, 2), (drone.droneNum, drone.currentPropeller));
    }

    [Fact]
    public void A_level_left_by_a_pause_counts_as_lost_at_the_next_start_unless_the_player_came_back()
    {
        using var game = new ServiceWorld();
        var drone = Started(10, 20, 40);
        drone.DroneNum = 15;
        UserAssistant.OnPlayerQuitWhenPlaying(true);
        game.Step(20);
        using (var restart = game.Restart())
        {
            Table(10, 20, 40);
            Assert.Equal(
                (15, 2, false),
                (
                    DroneRiseStatus.Instance.droneNum,
                    DroneRiseStatus.Instance.currentPropeller,
                    DroneRiseStatus.Instance.isPause
                )
            );
            // Coming back cancels the mark, so the next start still finds 2 propellers; a counted
            // loss would leave 1.
            UserAssistant.OnPlayerQuitWhenPlaying(true);
            UserAssistant.OnPlayerResumeWhenPlaying();
            restart.Step(20);
            using var again = restart.Restart();
            Table(10, 20, 40);
            Assert.Equal(2, DroneRiseStatus.Instance.currentPropeller);
        }
    }
}
