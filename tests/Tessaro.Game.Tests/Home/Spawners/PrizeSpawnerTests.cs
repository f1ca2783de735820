/*
 * Checks how PrizeSpawner presents prizes, from the chest or layout chosen to the claim and its
 * effect on the home's counters. A presentation appears, becomes ready for a tap after a while,
 * then flies the prizes off and runs the finish actions; a chest needs an extra tap to open. The
 * tests follow that order with ui.Seconds and OnContinueClick. ShowHome is needed where prizes
 * should reach the home, and the coins then go through a coin flight.
 */
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home.Spawners;

public class PrizeSpawnerTests
{
    /// <summary>
    /// Prize numbers run from 1 to count, so the entries of one list differ in their number.
    /// </summary>
    static PrizeData[] Prizes(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new PrizeData(PrizeID.HammerBooster, i + 1))];

    /// <summary>
    /// One prize gives chest 0, two or three give chest 1, and the rows with four and nine give
    /// chest 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(9, 2)]
    public void AChestIsChosenByThePrizeCount(int prizes, int chest)
    {
        using var ui = new SpawnerFixture();
        var spawner = ui.Manager.GetSpawnerInstance<PrizeSpawner>()!;
        spawner.SpawnChestPrize(Prizes(prizes), ChestType.None);
        Assert.Same(spawner.GetChest(chest), spawner.GetCurrentActiveChest());
        Assert.Equal(prizes, spawner.spawnedObjects.Count);
    }

    [Fact]
    public void MoreThanTheLayoutsShowsOnlyAsManyAsThereAreLayouts()
    {
        using var ui = new SpawnerFixture();
        var spawner = ui.Manager.GetSpawnerInstance<PrizeSpawner>()!;
        // Asks for 15 prizes, more than there are layout places; the surplus is not spawned, so
        // the count must equal the layout's children.
        spawner.SpawnPrizes(Prizes(15), null);
        ui.Seconds(4);
        Assert.Equal(spawner.spawnLayout!.ChildCount, spawner.spawnedObjects.Count);
    }

    [Fact]
    public void TapsCountOnlyOnceTheHintShowsAndTheTitleIsResetAfter()
    {
        using var ui = new SpawnerFixture();
        var spawner = ui.Manager.GetSpawnerInstance<PrizeSpawner>()!;
        var finished = 0;
        spawner.SetTitleText("Welcome back!");
        spawner.SpawnPrizes(Prizes(3), () => finished++);
        ui.Game.Step(2);
        // This tap comes two frames in, before the hint is shown, and must be ignored and not
        // remembered: three seconds later nothing has been claimed.
        spawner.OnContinueClick();
        ui.Seconds(3);
        Assert.Equal(0, finished);
        Assert.True(spawner.ClaimReady);
        Assert.Equal(PrizeSpawner.TapToClaim, spawner.helpTxt!.Text);

        spawner.OnContinueClick();
        // A second tap straight after the first must not claim again; finished stays at 1.
        spawner.OnContinueClick();
        ui.Seconds(4);
        Assert.Equal(1, finished);
        Assert.Equal(PrizeSpawner.ClaimedTitle, spawner.titleTxt!.Text);
        Assert.False(ui.Manager.IsSpawning);
    }

    [Fact]
    public void AChestOpensOnTheFirstTapAndClaimsOnTheSecond()
    {
        using var ui = new SpawnerFixture();
        var spawner = ui.Manager.GetSpawnerInstance<PrizeSpawner>()!;
        var finished = 0;
        spawner.RegisterSpawnFinish(() => finished++);
        spawner.SpawnChestPrize(Prizes(2), ChestType.None);
        ui.Seconds(1);
        spawner.OnContinueClick();
        // The state changes within the tap itself, with no frame in between. The prizes need more
        // time, so ClaimReady is checked two seconds later.
        Assert.Equal(ChestState.Opened, spawner.chestState);
        ui.Seconds(2);
        Assert.True(spawner.ClaimReady);
        Assert.All(spawner.spawnedObjects, prize => Assert.True(prize.ActiveSelf));
        spawner.OnContinueClick();
        ui.Seconds(3);
        Assert.Equal(1, finished);
        Assert.False(ui.Blocking);
    }

    [Fact]
    public void LandingOnTheHomeResumesLivesAndFlowsCoinsThroughACoinFlight()
    {
        using var ui = new SpawnerFixture();
        ui.ShowHome();
        // Freezes the lives counter as if it were waiting for the prize; the landing of the lives
        // prize has to release it.
        ui.Lives.StopUpdate = true;
        var spawner = ui.Manager.GetSpawnerInstance<PrizeSpawner>()!;
        spawner.SpawnPrizes([new PrizeData(PrizeID.Coin, 50), new PrizeData(PrizeID._30MinuteLive, 1)], null);
        ui.Seconds(3);
        spawner.OnContinueClick();
        ui.Seconds(6);
        Assert.Equal(50, ui.Coins.Added.Sum());
        Assert.False(ui.Lives.StopUpdate);
        Assert.False(ui.Manager.IsSpawning);
    }

    [Fact]
    public void FadedOutPrizesStillUnfreezeTheCounters()
    {
        using var ui = new SpawnerFixture();
        ui.ShowHome();
        // The home's targets exist but report that they are not showing, so the prizes fade out
        // instead of flying. The coin counter must get no amount but still one finish, and the
        // lives counter must be released, or both would stay frozen.
        HomeRewardTargets.Current!.isShowing = static () => false;
        ui.Lives.StopUpdate = true;
        var spawner = ui.Manager.GetSpawnerInstance<PrizeSpawner>()!;
        spawner.SpawnPrizes([new PrizeData(PrizeID.Coin, 50), new PrizeData(PrizeID._1HourLive, 1)], null);
        ui.Seconds(3);
        spawner.OnContinueClick();
        ui.Seconds(3);
        Assert.Empty(ui.Coins.Added);
        Assert.False(ui.Lives.StopUpdate);
        Assert.Equal(1, ui.Coins.Finished);
    }

    [Fact]
    public void EmptyOneTimePresentationReportsAndShowsNothing()
    {
        using var ui = new SpawnerFixture();
        // An empty list is reported as an error, so the test announces one in advance; nothing may
        // be spawned.
        ui.Game.ExpectErrors(1);
        var spawner = ui.Manager.GetSpawnerInstance<PrizeSpawner>()!;
        spawner.SpawnPrizeOneTime([], null);
        Assert.Empty(spawner.spawnedObjects);
    }

    [Fact]
    public void AOneTimePresentationFliesByItself()
    {
        using var ui = new SpawnerFixture();
        var spawner = ui.Manager.GetSpawnerInstance<PrizeSpawner>()!;
        var finished = 0;
        // No tap follows: the callback must come from the passing of time alone.
        spawner.SpawnPrizeOneTime(Prizes(2), () => finished++);
        ui.Seconds(5);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Coins show a plain count. A timed prize with a number of 0 or 1 reads its length from the
    /// id, so _1HourBomb gives "1h". A larger number is taken as seconds and overrides the id: 5400
    /// / 3600 gives "1.5h" and 1800 / 60 gives "30m", though the id says 15 minutes.
    /// </summary>
    [Theory]
    [InlineData(PrizeID.Coin, 250, "x250")]
    [InlineData(PrizeID._15MinuteLive, 1, "15m")]
    [InlineData(PrizeID._1HourBomb, 0, "1h")]
    [InlineData(PrizeID._15MinuteRocket, 5400, "1.5h")]
    [InlineData(PrizeID._15MinuteRocket, 1800, "30m")]
    [InlineData(PrizeID._1HourDisco, 7200, "2h")]
    public void PrizeNumbersReadAsTheirKind(PrizeID id, int number, string text) =>
        Assert.Equal(text, SpawnPrize.GetPrizeNumber(new PrizeData(id, number)));
}
