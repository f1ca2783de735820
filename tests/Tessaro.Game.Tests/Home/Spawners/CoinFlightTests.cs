/*
 * Checks how CoinSpawner splits an amount over its flying coins, where they land and how a pooled
 * spawner behaves when used again. Spawners come from ui.Manager, and ui.Coins stands in for the
 * home's counter: it records each added part and each finish. A test starts a flight, lets enough
 * time pass for it to end, then compares the record. Later calls for a spawner must not inherit
 * settings, targets or positions from an earlier flight.
 */
using System.Numerics;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home.Spawners;

public class CoinFlightTests
{
    /// <summary>
    /// Ten coins share the amount by whole division and the last one also takes the remainder. For
    /// 25 that is nine times 2 and then 2 + 5 = 7; for 5 it is nine times 0 and then 5. Zero still
    /// gives ten additions of 0.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 7)]
    [InlineData(5, 0, 5)]
    [InlineData(0, 0, 0)]
    public void TheCountersSumIsExactlyTheAmount(int amount, int each, int last)
    {
        using var ui = new SpawnerFixture();
        var coins = ui.Manager.GetSpawnerInstance<CoinSpawner>()!;
        var finished = 0;
        coins.RegisterSpawnFinish(() => finished++);
        coins.SpawnCoin(amount, ui.Coins, null, fallDown: true, null);
        // Input is blocked as soon as the flight is asked for, before any frame runs, and is free
        // again once it has finished.
        Assert.True(ui.Blocking);
        ui.Seconds(6);
        Assert.Equal([.. Enumerable.Repeat(each, 9), last], ui.Coins.Added);
        Assert.Equal(1, ui.Coins.Finished);
        Assert.Equal(1, finished);
        Assert.False(ui.Blocking);
        Assert.False(ui.Manager.IsSpawning);
    }

    [Fact]
    public void AFlightWithoutTheFallLeavesLaterFlightsTheirWait()
    {
        using var ui = new SpawnerFixture();
        var coins = ui.Manager.GetSpawnerInstance<CoinSpawner>()!;
        // A flight without the fall must not leave a changed delay on the spawner, as a later
        // flight would then start with the wrong wait.
        var wait = coins.delayAfterFall;
        coins.SpawnCoin(10, ui.Coins, null, fallDown: false, null);
        ui.Seconds(4);
        Assert.Equal(10, ui.Coins.Added.Sum());
        Assert.Equal(wait, coins.delayAfterFall);
    }

    [Fact]
    public void CoinsLandOnTheTarget()
    {
        using var ui = new SpawnerFixture();
        var coins = ui.Manager.GetSpawnerInstance<CoinSpawner>()!;
        coins.SpawnCoin(10, ui.Coins, null, fallDown: true, null);
        // Sample the coins each frame: a coin was last seen within a frame's flight of the target.
        var last = new Dictionary<Engine.Scenes.SceneObject, Vector3>();
        for (var frame = 0; frame < 360; frame++)
        {
            // The position is stored before the step and only while the coin is active, so the
            // entry left at the end is its last place before it was hidden.
            foreach (var coin in coins.Owner.Children.Where(static c => c.Name == "Coin" && c.ActiveSelf))
                last[coin] = coin.Position;
            ui.Game.Step();
        }
        Assert.Equal(10, last.Count);
        Assert.All(last.Values, p => Assert.True(Vector3.Distance(p, ui.Target.Position) < 120, $"{p}"));
    }

    [Fact]
    public void AFlightToAHomeThatIsNotOpenFeedsNoCounterLeftFromTheLastFlight()
    {
        using var ui = new SpawnerFixture();
        var coins = ui.Manager.GetSpawnerInstance<CoinSpawner>()!;
        coins.SpawnCoin(10, ui.Coins, null, fallDown: false, null);
        ui.Seconds(4);
        var finished = 0;
        var again = ui.Manager.GetSpawnerInstance<CoinSpawner>()!;
        // The home was never shown in this test, so the 20 coins have no counter to go to. The
        // earlier counter must stay at 10, and the callback must still run.
        again.SpawnCoinToHome(20, null, () => finished++);
        ui.Seconds(4);
        Assert.Equal(10, ui.Coins.Added.Sum());
        Assert.Equal(1, finished);
    }

    [Fact]
    public void FinishActionsRunOnceAndAreCleared()
    {
        using var ui = new SpawnerFixture();
        var coins = ui.Manager.GetSpawnerInstance<CoinSpawner>()!;
        var runs = 0;
        Action count = () => runs++;
        coins.RegisterSpawnFinish(count);
        // The same delegate is registered twice on purpose: it must run once, not twice.
        coins.RegisterSpawnFinish(count);
        coins.OnFinishSpawn();
        Assert.Equal(1, runs);
        Assert.Null(coins.OnSpawnFinished);
    }

    [Fact]
    public void APooledSpawnerUsedAgainStartsWhereItIsPutOnAScaledScreen()
    {
        using var ui = new SpawnerFixture();
        // A smaller view makes the screen scaled, so a position mixed up between world and local
        // units would miss the start point.
        Engine.Hosting.ViewSize.Apply(ui.Game.World, new Vector2(540, 960));
        var start = Content.Kit.Kit.Node(ui.Screen, "Start", new Vector2(10, 10));
        start.AnchoredPosition = new Vector2(0, 80);
        for (var round = 0; round < 2; round++)
        {
            // In the second round the spawner has already flown once, so this also checks that its
            // old position does not carry over.
            var coins = ui.Manager.GetSpawnerInstance<CoinSpawner>()!;
            ui.Game.Step(2);
            coins.SetPosition(start.Owner.Position);
            ui.Game.Step(2);
            Assert.Equal(start.Owner.Position, coins.Owner.Position);
            coins.SpawnCoin(10, ui.Coins, null, fallDown: true, null);
            ui.Seconds(4);
        }
    }
}
