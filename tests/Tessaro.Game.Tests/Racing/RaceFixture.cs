/*
 * Boots a headless game for the racing tests and gives them scoped access to its world. Boot
 * builds the world on a fresh data folder and runs the caller's setup; Race adds a circuit and
 * difficulty, loads the race scene and steps until the cars are ready. In enters the world around
 * a read or change. The caller owns the returned driver and disposes it.
 */
using Tessaro.Content.Boot;
using Tessaro.Content.Racing;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Racing;

namespace Tessaro.Game.Tests.Racing;

/// <summary>A game booted straight into a racing scene, without the home in front of it.</summary>
public static class RaceFixture
{
    public static GameDriver Boot(Action? before = null, int seed = 1)
    {
        var folder = new DataFolder(BootFixture.FreshFolder());
        folder.EnsureWritable();
        var host = new HeadlessHost(clock =>
            GameBoot.CreateWorld(
                new BootSettings
                {
                    Seed = seed,
                    Repeatable = true,
                    HostClock = clock,
                    DataFolder = folder,
                    InstallServices = world =>
                        Tessaro.Local.LocalServices.Install(
                            world,
                            new Tessaro.Local.LocalServiceOptions { Data = folder }
                        ),
                }
            )
        );
        var driver = new GameDriver(host);
        using (driver.World.Enter())
        {
            // The car tables are registered before the callback, so the callback can already look
            // up cars or replace the table.
            Tessaro.Content.Cars.CarTables.Register();
            before?.Invoke();
        }
        return driver;
    }

    /// <summary>A race on a circuit at a difficulty, loaded and stepped until the cars stand on the grid.</summary>
    public static GameDriver Race(int map, CarRaceDifficult difficulty, Action? before = null, int seed = 1)
    {
        var driver = Boot(
            () =>
            {
                // Difficulty and map must be set before the scene loads. The caller's callback
                // comes after them and can override either.
                CarRaceData.Instance.difficult = difficulty;
                RacingScenes.ChosenMap = map;
                before?.Invoke();
            },
            seed
        );
        using (driver.World.Enter())
            driver.World.Scenes.Load(RaceSceneContent.Name);
        // The manager may not exist in the first frames; a null then compares as not true and the
        // wait goes on.
        driver.WaitUntil(() => In(driver, () => Game_Manager.Instance?.b_initDone == true), "the cars on the grid");
        return driver;
    }

    public static T In<T>(GameDriver driver, Func<T> read)
    {
        using var scope = driver.World.Enter();
        return read();
    }
}
