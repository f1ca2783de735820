using Tessaro.Cars;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Cars;

/// <summary>
/// The car screens hold the scene loader's cover until the car stands: a player who has had the introduction sees it as
/// soon as it does, and one who has not waits for the report 5 s on, since the introduction lifts the cover itself.
/// </summary>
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
}
