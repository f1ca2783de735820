/*
 * Checks that a reconnect listener belonging to the car screen's manager is gone once its scene is
 * replaced, so that a later reconnect does not call into a manager that has left.
 */
using Tessaro.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarReconnectTests
{
    private static T In<T>(GameDriver driver, Func<T> read) => CarScreenDriver.In(driver, read);

    [Fact]
    public void AManagerWaitingForTheNetworkStopsWaitingWhenItsSceneGoes()
    {
        using var driver = CarScreenDriver.Open(BootFixture.FreshFolder());
        var reconnect = In(driver, () => Tessaro.Online.Connection.Instance!.OnInternetReconnect);
        // Counted before the listener is added, so the equality after the scene change shows the
        // count is back where it started.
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
