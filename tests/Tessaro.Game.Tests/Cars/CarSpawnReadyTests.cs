using Tessaro.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarSpawnReadyTests
{
    private const int FiveSecondsOfFrames = 310;

    private static T In<T>(GameDriver driver, Func<T> read) => CarScreenDriver.In(driver, read);

    private static GameDriver ToCarScreen(bool introductionSeen)
    {
        var driver = CarScreenDriver.Open(BootFixture.FreshFolder());
        CarScreenDriver.Do(
            driver,
            () =>
            {
                CarDataManager.Instance.SequenceTutCompleted = introductionSeen;
                Tessaro.Services.Prefs.Store.SetInt(Tessaro.Player.HomeScreen.SequenceTutKey, 0);
                SceneLoader.Instance!.LoadScene(SceneName.MyCarScene);
            }
        );
        driver.WaitUntil(() => In(driver, () => SceneLoader.Instance!.IsLoading), "the change to begin");
        return driver;
    }

    [Fact]
    public void TheCoverLiftsOnlyOnceTheCarStandsAndAtTheLatestAfterFiveSeconds()
    {
        using (var seen = ToCarScreen(introductionSeen: true))
        {
            seen.WaitUntil(() => In(seen, () => SceneLoader.Instance!.forceClose), "the ready report");
            Assert.True(In(seen, () => CarDecorManager.Instance is { InitFinished: true }), "ready before the car");
            Assert.Empty(seen.World.Errors.Recent);
        }

        // Without the introduction the car stands but the scene holds its cover until the 5 s report.
        using var fresh = ToCarScreen(introductionSeen: false);
        fresh.WaitUntil(() => In(fresh, () => CarDecorManager.Instance is { InitFinished: true }), "the car to spawn");
        fresh.Step(10);
        Assert.False(In(fresh, () => SceneLoader.Instance!.forceClose), "ready before the introduction could lift it");
        fresh.Step(FiveSecondsOfFrames);
        Assert.True(In(fresh, () => SceneLoader.Instance!.forceClose));
    }

    [Fact]
    public void AManagerWaitingForTheNetworkStopsWaitingWhenItsSceneGoes()
    {
        using var driver = CarScreenDriver.Open(BootFixture.FreshFolder());
        var reconnect = In(driver, () => Tessaro.Online.Connection.Instance!.OnInternetReconnect);
        var before = reconnect.ListenerCount;
        CarScreenDriver.Do(driver, () => reconnect.AddListener(CarDecorManager.Instance!.SpawnCurrentCar));
        CarScreenDriver.Do(driver, () => SceneLoader.Instance!.LoadScene(SceneName.MenuScene));
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance is { InMenuScene: true }), "the menu");
        Assert.Equal(before, reconnect.ListenerCount);
        CarScreenDriver.Do(driver, reconnect.Invoke);
        driver.Step(5);
        Assert.Empty(driver.World.Errors.Recent);
    }
}
