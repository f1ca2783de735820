/*
 * Checks the steering text that a level's analytics event carries, built from the balancer, the
 * swap monitor and the board monitor. The first test plants known counts in all three, loses a
 * level and reads the event that was sent. The second leaves the balancer uninitialised and the
 * other two absent, and reads the parts straight from SteeringSummary. Missing values are written
 * as -1, so the fields keep their positions.
 */
using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Services;
using Tessaro.Services.Analytics;
using Key = Tessaro.Difficulty.BoardStateMonitor.MissedKey;

namespace Tessaro.Game.Tests.Difficulty.Monitor;

public sealed class SteeringSummaryTests
{
    [Fact]
    public void TheLevelSummaryCarriesTheMonitorsCountsOfTheLevel()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        var root = new SceneObject("Steering");
        var swaps = root.AddComponent<UserSwapMonitor>();
        var balancer = root.AddComponent<AutoBalancingManager>();
        var monitor = root.AddComponent<BoardStateMonitor>();
        swaps.Initilize();
        monitor.Initilize(balancer, swaps);
        (balancer.initilized, balancer.pullCount, balancer.pushCount, balancer.normalCount) = (true, 2, 3, 4);
        AutoBalancingManager.bonusMove = 1;
        // The two codes add up to the total of 6. Their counts then appear at each code's own
        // place, with 0 for codes that were never swapped.
        swaps.userSwapDict[14161] = 5;
        swaps.userSwapDict[16384] = 1;
        monitor.missedPreBoosters[(int)Key.NoBombWhileBomb] = 2;
        monitor.missedPreBoosters[(int)Key.PlayedDisco] = 1;

        gameplay_info.StartLevel(level: 12, maxMove: 25);
        QvAnalytic.g_gamePlayed_Lose(12, 11, playSeconds: 40, dpAtLoss: 30);

        // Single also fails if the event was sent twice or not at all.
        var sixth = game.Analytics.Events.Single(e => e.Name == "g_gamePlayed_2").Parameters[5].Text;
        // The three event numbers, then pull, push, -1, bonus moves, on-track; the swap total and the counts in code
        // order; the eight pre-booster counters in key order.
        Assert.Equal("-1_-1_-1_2_3_-1_1_4,6_0_5_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_1,0_0_2_0_0_0_0_1", sixth);
    }

    [Fact]
    public void AStagedLevelLeavesTheBalancerPartAsPlaceholders()
    {
        using var game = new ServiceWorld();
        Starts.Boot(game);
        var root = new SceneObject("Steering");
        // The component exists and has a push count, but initilized was not set, so the 7 must not
        // show up in the text.
        root.AddComponent<AutoBalancingManager>().pushCount = 7;

        Assert.Equal("-1_-1_-1_-1", SteeringSummary.BalancingPart());
        // With no swap monitor on the object, the total is 0 while the seventeen counts are
        // placeholders.
        Assert.Equal((0, string.Join("_", Enumerable.Repeat("-1", 17))), SteeringSummary.SwapPart());
        Assert.Equal("-1_-1_-1_-1_-1_-1_-1_-1", SteeringSummary.MissedPart());
    }
}
