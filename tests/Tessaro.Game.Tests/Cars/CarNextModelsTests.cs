using Tessaro.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The pickup and the coupe in the garage: their steps play and their progress comes back after a restart.</summary>
public sealed class CarNextModelsTests
{
    private const int Stars = 40;

    /// <summary>The car screen on <paramref name="car"/>, its steps up to <paramref name="done"/> finished.</summary>
    private static GameDriver At(string folder, ItemID car, CarActionID? done) =>
        Open(
            folder,
            () =>
            {
                var progress = CarDataManager.Instance;
                if (progress.currentCar != car)
                    progress.CurrentCar = car;
                PlayerStatus.Instance.Star = Stars;
                if (done is { } step)
                    progress.CurrentCarData.Item(step).Finished = true;
            }
        );

    private static CarPart Part(GameDriver driver, string name) =>
        In(driver, () => CarDecorManager.Instance!.currentCar!.parts.First(p => p.Owner.Name == name));

    [Theory]
    [InlineData(ItemID.Car_2, CarActionID.Hood_Out, "Hood_Part")]
    [InlineData(ItemID.Car_3, CarActionID.Rearbumper_Out, "Rearbumper_Part")]
    public void AnAutomaticRemovalTakesThePartOffChargesOnceAndStaysOffAfterARestart(
        ItemID car,
        CarActionID id,
        string part
    )
    {
        var folder = BootFixture.FreshFolder();
        int price;
        // Both cars start with a wash, and this removal follows it.
        using (var driver = At(folder, car, CarActionID.WashTheDirt))
        {
            Assert.Equal(id, In(driver, () => CarDecorManager.Instance!.NextAction!.id));
            price = In(driver, () => CarActionConfigManager.Item(id).Star(car));
            Do(driver, () => CarDecorManager.Instance!.StartAction(id, CarDecorManager.DecorType.Normal));
            driver.WaitUntil(
                () =>
                    In(
                        driver,
                        () =>
                            CarDecorManager.Instance!.currentAction is null
                            && CarDataManager.Instance.CurrentCarData.Item(id).finished
                    ),
                $"{id} to end",
                1800
            );
            Assert.Equal(Stars - price, In(driver, () => PlayerStatus.Instance.starNum));
        }
        using (var driver = Open(folder))
        {
            Assert.Equal(car, In(driver, () => CarDecorManager.Instance!.currentCar!.id));
            Assert.False(In(driver, () => Part(driver, part).OldVersion!.ActiveSelf));
            Assert.NotEqual(id, In(driver, () => CarDecorManager.Instance!.NextAction!.id));
            Assert.Equal(Stars - price, In(driver, () => PlayerStatus.Instance.starNum));
        }
    }

    [Theory]
    [InlineData(ItemID.Car_2)]
    [InlineData(ItemID.Car_3)]
    public void AFinishedCarStandsWithEveryPartNewAndNothingLeftToDo(ItemID car)
    {
        using var driver = At(BootFixture.FreshFolder(), car, null);
        Do(
            driver,
            () =>
            {
                CarDataManager.Instance.CurrentCarData.Finished = true;
                foreach (var record in CarDataManager.Instance.CurrentCarData.actionDatas)
                    record.finished = true;
                CarDecorManager.Instance!.SpawnCar(car, null);
            }
        );
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.CurrentCarFinished), "the finished car");
        driver.Step(30);
        var parts = In(driver, () => CarDecorManager.Instance!.currentCar!.parts.Where(p => p.OldVersion is not null));
        Assert.All(
            parts,
            p =>
            {
                Assert.False(In(driver, () => p.OldVersion!.ActiveSelf), p.Owner.Name);
                Assert.True(In(driver, () => p.GetVersion(CarPart.NewName)!.ActiveSelf), p.Owner.Name);
            }
        );
    }
}
