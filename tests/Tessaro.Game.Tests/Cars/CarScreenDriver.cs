using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;

namespace Tessaro.Game.Tests.Cars;

/// <summary>Opens the car screen for a player past the welcome, and reads the game's state from a test.</summary>
public static class CarScreenDriver
{
    public static GameDriver Open(string folder, Action? before = null)
    {
        var driver = OpenHome(folder);
        using (driver.World.Enter())
        {
            // A player who has seen the car's introduction: the scene is ready as soon as the car stands.
            CarDataManager.Instance.SequenceTutCompleted = true;
            before?.Invoke();
            if (Tessaro.Home.SceneLoader.Instance is { } loader)
                loader.LoadScene(Tessaro.Home.SceneName.MyCarScene);
            else
                driver.World.Scenes.Load(CarScene.Name);
        }
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance?.InitFinished == true), "the car to spawn");
        driver.Step(60);
        return driver;
    }

    /// <summary>Boots to the home at rest for a player past the welcome, so no home sequence holds the input.</summary>
    public static GameDriver OpenHome(string folder)
    {
        var data = new Tessaro.Engine.Storage.DataFolder(folder);
        data.EnsureWritable();
        if (!data.Exists(Tessaro.Engine.Storage.Preferences.FileName))
            data.WriteText(
                Tessaro.Engine.Storage.Preferences.FileName,
                $$"""{ "{{Tessaro.Player.HomeScreen.SequenceTutKey}}": "1" }"""
            );
        var driver = BootFixture.Start(folder);
        driver.WaitUntil(
            () =>
                Tessaro.Home.HomeManager.Instance is { IsShowing: true }
                && !Tessaro.Home.SequenceManager.Instance.IsPlayingSequence,
            "the home at rest"
        );
        return driver;
    }

    public static void Do(GameDriver driver, Action act)
    {
        using var scope = driver.World.Enter();
        act();
    }

    public static T In<T>(GameDriver driver, Func<T> read)
    {
        using var scope = driver.World.Enter();
        return read();
    }

    /// <summary>Between the lines the finished welcome car turns on show until the player goes back.</summary>
    public static void LeaveTheWelcomeCar(GameDriver driver)
    {
        var welcome = CarTutorialHandler.Instance!;
        Assert.True(welcome.carInstance.IsAlive());
        driver.WaitUntil(() => welcome.backBtn!.Owner.ActiveInHierarchy, "the back button", 400);
        driver.Tap(CarTutorialUi.BackName);
        Assert.True(welcome.ViewCarCompleted);
    }
}
