/*
 * Checks how car progress is set up on a first run, written to and read from a server copy, and
 * tied to the loading of car models. Most tests enter a fresh world, call Tables to install a
 * three-car configuration, and then take CarDataManager.Instance, which lists its cars from that
 * configuration. Server input is passed through the static ServerDataSave.ServerData, which has to
 * be set before the read. Loads finish over stepped frames, so those tests count callbacks before
 * and after stepping.
 */
using Tessaro.Cars;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;
using Tessaro.Services.Assets;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarProgressTests
{
    /// <summary>
    /// The order counts: the tests expect progress to list the cars in this order, and Tables
    /// registers models for the first two.
    /// </summary>
    private static readonly ItemID[] cars = [ItemID.Car_1, ItemID.Car_2, ItemID.Car_3];

    /// <summary>
    /// Gives the cars four tasks apiece, which puts halfway at two finished steps, and keys their
    /// models as "test/" plus the id. Car_3 gets a configuration but no model, so loading it fails
    /// until a test registers one.
    /// </summary>
    private static void Tables()
    {
        CarConfigManager.BuiltIn.Value = () =>
            new CarConfigManager
            {
                carAssets = cars.Select(id => new CarConfig
                    {
                        itemID = id,
                        taskCount = 4,
                        assetReference = new KeyedAssetReference("test/" + id),
                    })
                    .ToList(),
            };
        foreach (var id in cars.Take(2))
            CarModels.Register("test/" + id, () => SceneObject.Dormant(id.ToString()));
    }

    [Fact]
    public void AFirstRunHasEveryCarWithOnlyTheFirstUnlockedAndDownloaded()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        Tables();
        var progress = CarDataManager.Instance;

        Assert.Equal(cars, progress.carDatas.Select(c => c.id));
        Assert.Equal(ItemID.Car_1, progress.currentCar);
        Assert.Equal([true, false, false], progress.carDatas.Select(c => c.unlocked));
        // Car_2 has a registered model and still counts as not downloaded, so Downloaded is
        // recorded progress and not a check that a model exists.
        Assert.Equal([true, false, false], progress.carDatas.Select(c => c.Downloaded));
    }

    [Fact]
    public void TheServerListHoldsUnlockedCarsWithTheirFinishedStepsAndTheRewardFlag()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        Tables();
        var progress = CarDataManager.Instance;
        var first = progress.Item(ItemID.Car_1);
        first.finished = true;
        first.Item(CarActionID.Hood_Out).finished = true;
        // Custom data alone does not get a step into the list: Hood_In is unfinished and must be
        // left out.
        first.Item(CarActionID.Hood_In).customData = "not done";
        first.Item(CarActionID.Door_Out).finished = true;
        first.Item(CarActionID.Door_Out).customData = "2";
        progress.Item(ItemID.Car_3).unlocked = true;

        var list = progress.BuildServerList();

        Assert.Equal([(int)ItemID.Car_1, (int)ItemID.Car_3], list.Select(e => e.cId));
        // The car is finished, yet fi stays false, because the flag carries the claimed reward and
        // that was not set.
        Assert.False(list[0].fi);
        Assert.Equal([(int)CarActionID.Hood_Out, (int)CarActionID.Door_Out], list[0].aD!.Select(a => a.id));
        Assert.Equal("2", list[0].aD![1].cD);
        // An unlocked car without finished steps is still listed, with an empty step list rather
        // than null. Car_2 is locked and has no entry.
        Assert.Empty(list[1].aD!);
    }

    /// <summary>
    /// 602 is accepted as Car_2 even though dD does not list that car, so being usable does not
    /// depend on the list. 600, 0 and 700 are refused and give way to the last entry of dD, Car_3.
    /// Tables is not called, as the answer needs no configuration.
    /// </summary>
    [Theory]
    [InlineData(600, ItemID.Car_3)]
    [InlineData(0, ItemID.Car_3)]
    [InlineData(700, ItemID.Car_3)]
    [InlineData(602, ItemID.Car_2)]
    public void OnlyAUsableServerCarIdIsTakenElseTheLastListedCar(int serverCar, ItemID expected)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        ServerDataSave.ServerData = new ServerData
        {
            cC = serverCar,
            dD = [new DecorServerData { cId = (int)ItemID.Car_1 }, new DecorServerData { cId = (int)ItemID.Car_3 }],
        };
        Assert.Equal(expected, CarDataManager.GetServerCurrentCar());
    }

    [Fact]
    public void AServerCopyPutsItsCarsFirstInItsOrderAndLocksTheRest()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        Tables();
        var progress = CarDataManager.Instance;
        ServerDataSave.ServerData = new ServerData
        {
            cC = (int)ItemID.Car_1,
            dD =
            [
                new DecorServerData { cId = (int)ItemID.Car_3, fi = true },
                new DecorServerData
                {
                    cId = (int)ItemID.Car_1,
                    aD = [new CarActionServerData { id = (int)CarActionID.Hood_Out, cD = "1" }],
                },
            ],
        };
        // A counter, unlike a flag, would also expose a callback that ran twice.
        var done = 0;

        progress.ReadServer(() => done++);

        // The callback has run without any stepping, although Car_3 has no model: the car named by
        // cC is the one that must be loadable, and Car_1 already is.
        Assert.Equal(1, done);
        Assert.Equal([ItemID.Car_3, ItemID.Car_1, ItemID.Car_2], progress.carDatas.Select(c => c.id));
        Assert.False(progress.Item(ItemID.Car_2).unlocked);
        // One server flag restores two local ones, so a car whose reward was claimed also comes
        // back as finished.
        Assert.True(progress.Item(ItemID.Car_3).finished && progress.Item(ItemID.Car_3).claimedPrize);
        Assert.Equal("1", progress.Item(ItemID.Car_1).Item(CarActionID.Hood_Out).customData);
        Assert.True(progress.sequenceTutCompleted);
        Assert.True(ServerDataSave.EnableServerData);
    }

    [Fact]
    public void AServerCarThatCannotLoadKeepsPushesBlockedAndIsTriedAgainUntilItLoads()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        Tables();
        var progress = CarDataManager.Instance;
        ServerDataSave.ServerData = new ServerData
        {
            cC = (int)ItemID.Car_3,
            dD = [new DecorServerData { cId = (int)ItemID.Car_3 }],
        };
        var done = 0;

        progress.ReadServer(() => done++);
        // Twelve seconds pass with no model for the current car, so the callback must hold back
        // and the waiting flag must stay up.
        game.StepSeconds(12);
        Assert.Equal(0, done);
        Assert.True(ServerDataSave.WaitingDownloadCar);

        // Registering the model now lets a later attempt succeed. ReadServer is not called again,
        // so the retry comes from the manager itself and has to fall within the six seconds
        // stepped next.
        CarModels.Register("test/" + ItemID.Car_3, () => SceneObject.Dormant("late"));
        game.StepSeconds(6);
        Assert.Equal(1, done);
        Assert.False(ServerDataSave.WaitingDownloadCar);
        Assert.Equal(ItemID.Car_3, progress.currentCar);
        Assert.True(progress.Item(ItemID.Car_3).Downloaded);
    }

    [Fact]
    public void HalfwayThroughACarTheNextCarIsReadiedInTheBackgroundAndItsModelBuiltOnlyWhenItComes()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        Tables();
        var progress = CarDataManager.Instance;
        var car = progress.Item(ItemID.Car_1);

        // One step of four is a quarter, below the halfway mark, so the same three frames that
        // suffice later must change nothing here.
        car.Item(CarActionID.Hood_Out).Finished = true;
        game.Step(3);
        Assert.False(progress.Item(ItemID.Car_2).Downloaded);
        car.Item(CarActionID.Hood_In).Finished = true;
        // The flag is up before any frame has passed, so setting Finished is itself what starts
        // the preparation.
        Assert.True(progress.preDownloadingCar);
        game.Step(3);
        Assert.False(progress.preDownloadingCar);
        Assert.True(progress.Item(ItemID.Car_2).Downloaded);
        // Being downloaded and being built are separate states: the background work stops at the
        // first, and the load below brings about the second.
        Assert.False(CarModels.IsBuilt("test/" + ItemID.Car_2));

        SceneObject? arrived = null;
        progress.LoadCarKeyedAsset(ItemID.Car_2, t => arrived = t, null, isSceneRoutine: true);
        game.Step(2);
        Assert.Equal(ItemID.Car_2.ToString(), arrived?.Name);
        Assert.True(CarModels.IsBuilt("test/" + ItemID.Car_2));
    }

    [Fact]
    public void ACarLoadRefusedWhileAnotherRunsAnswersWithItsFailure()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        Tables();
        var progress = CarDataManager.Instance;
        var (loaded, failed) = (0, 0);

        progress.LoadCarKeyedAsset(ItemID.Car_2, _ => loaded++, () => failed++, isSceneRoutine: false);
        progress.LoadCarKeyedAsset(ItemID.Car_1, _ => loaded++, () => failed++, isSceneRoutine: false);
        // The second load fails at once, before any frame, while the first is still pending. Car_1
        // does have a model, so the refusal comes from the load in progress. After stepping, the
        // first completes undisturbed, giving one success and one failure.
        Assert.Equal((0, 1), (loaded, failed));
        game.Step(2);
        Assert.Equal((1, 1), (loaded, failed));
    }
}
