/*
 * Exercises the spawner manager and its coin, event item and star flights against the real
 * templates. Each test takes a spawner instance from the manager, starts a flight with counting
 * callbacks, steps simulated seconds and compares the counts. The manager's view of what is
 * running, its input blocker and the spawner's own objects are checked too, because ending a
 * flight has to clear them all.
 */
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home.Spawners;

public class SpawnerManagerTests
{
    [Fact]
    public void EveryKindHasATemplateAndAMissingRowGivesNone()
    {
        using var ui = new SpawnerFixture();
        Assert.NotNull(ui.Manager.GetSpawner<CoinSpawner>());
        Assert.NotNull(ui.Manager.GetSpawner<PrizeSpawner>());
        Assert.NotNull(ui.Manager.GetSpawner<StarSpawner>());
        Assert.NotNull(ui.Manager.GetSpawner<BookSpawner>());
        Assert.NotNull(ui.Manager.GetSpawner<EventItemSpawner>());
        // With its row gone, the star spawner must come back as null from both lookups rather than
        // throw.
        ui.Manager.assetReference.RemoveAll(static row => row.id == SpawnerID.StarSpawner);
        Assert.Null(ui.Manager.GetSpawner<StarSpawner>());
        Assert.Null(ui.Manager.GetSpawnerInstance<StarSpawner>());
    }

    [Fact]
    public void ASceneChangeEndsEveryFlightAndFreesInput()
    {
        using var ui = new SpawnerFixture();
        var coins = ui.Manager.GetSpawnerInstance<CoinSpawner>()!;
        coins.SpawnCoin(100, ui.Coins, null, true, null);
        // Stopping 0.3 seconds in keeps the coins in the air, which the next assertion confirms;
        // otherwise the scene change would have nothing to end.
        ui.Seconds(0.3);
        Assert.True(ui.Manager.IsSpawning);
        ui.Manager.OnSceneChangeCallback(SceneLoader.GameSceneName);
        Assert.False(ui.Manager.IsSpawning);
        Assert.False(ui.Blocking);
        Assert.False(coins.Owner.ActiveSelf);
    }

    [Fact]
    public void SkippingEndsOnlyEventItemFlights()
    {
        using var ui = new SpawnerFixture();
        var items = ui.Manager.GetSpawnerInstance<EventItemSpawner>()!;
        // No star is ever launched here. Fetching the instance is enough to have it listed among
        // the running spawners, as the later assertion on RunningSpawners shows.
        var stars = ui.Manager.GetSpawnerInstance<StarSpawner>()!;
        var done = 0;
        items.SetTarget(ui.Target);
        items.SpawnEventItem(EventItemID.Key, 5, 0, 1f, null, () => done++);
        ui.Seconds(0.3);
        ui.Manager.SkipClaimSpawner();
        // A skipped flight still runs its completion callback, and runs it once, so whatever waits
        // on the claim can go on.
        Assert.Equal(1, done);
        Assert.Equal([stars], ui.Manager.RunningSpawners);
        Assert.Empty(items.spawnTransform!.Children);
    }

    [Fact]
    public void NoEventItemsCompleteAtOnce()
    {
        using var ui = new SpawnerFixture();
        var items = ui.Manager.GetSpawnerInstance<EventItemSpawner>()!;
        var done = 0;
        // With a count of zero nothing can land to trigger the end, so the spawner has to call the
        // completion callback itself and stop counting as running.
        items.SpawnEventItem(EventItemID.Cup, 0, 0, 1f, null, () => done++);
        ui.Seconds(1);
        Assert.Equal(1, done);
        Assert.False(ui.Manager.IsSpawning);
    }

    [Fact]
    public void EventItemsLandOneByOneUnderTheirRealNumber()
    {
        using var ui = new SpawnerFixture();
        var items = ui.Manager.GetSpawnerInstance<EventItemSpawner>()!;
        items.SetTarget(ui.Target);
        var landed = 0;
        var done = 0;
        // Five icons stand for a reward of 120: the label shows the real number, while the landing
        // callback runs once per icon, giving 5 landings and 1 completion.
        items.SpawnEventItem(EventItemID.Coin, 5, 120, 1f, () => landed++, () => done++);
        Assert.Equal("+120", items.numTxt!.Text);
        ui.Seconds(4);
        Assert.Equal((5, 1), (landed, done));
    }

    [Fact]
    public void SpendingStarsTakesOneOffTheCounterAsEachLeaves()
    {
        using var ui = new SpawnerFixture();
        var stars = ui.Manager.GetSpawnerInstance<StarSpawner>()!;
        var counter = new RecordingStars();
        stars.SetStarInfo(counter);
        stars.SetTarget(ui.Target);
        var arrived = 0;
        var finished = 0;
        stars.SpawnStar(ui.Screen.Find("Target")!, 3, 0.2f, 0.5f, true, () => arrived++, () => finished++);
        // The first star leaves within the SpawnStar call, before any time passes. With a gap of
        // 0.2 the second has left by 0.25 seconds and the third by the last check, so the counter
        // reads 1, 2, then 3.
        Assert.Equal(1, counter.Reduced);
        ui.Seconds(0.25);
        Assert.Equal(2, counter.Reduced);
        ui.Seconds(2);
        Assert.Equal((3, 3, 1), (counter.Reduced, arrived, finished));
    }

    /// <summary>
    /// Counts only the stars taken away; collecting does nothing, as these tests only spend.
    /// </summary>
    sealed class RecordingStars : IStarCounter
    {
        public int Reduced { get; private set; }

        public void ReduceStar() => Reduced++;

        public void OnStarCollect() { }
    }
}
