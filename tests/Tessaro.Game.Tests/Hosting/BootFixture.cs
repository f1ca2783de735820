/*
 * Boots the game headless for tests: it prepares the data folder, creates and starts the world
 * through GameBoot, wraps the host in a driver and steps one frame. The caller disposes the
 * driver.
 */
using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;

namespace Tessaro.Game.Tests.Hosting;

/// <summary>A fresh game on its own data folder, booted as the program boots it, behind a driver.</summary>
public static class BootFixture
{
    public static string FreshFolder() => TestFolders.NewPath();

    public static GameDriver Start(
        string? dataDir = null,
        Action<GameDriver>? beforeFirstFrame = null,
        LaunchOptions? launch = null
    )
    {
        // The boot settings and the local services share this folder, so passing the same path to
        // a second Start acts as a restart on the saved data.
        var folder = new DataFolder(dataDir ?? FreshFolder());
        folder.EnsureWritable();
        var host = new HeadlessHost(clock =>
            GameBoot.CreateWorld(
                new BootSettings
                {
                    Repeatable = true,
                    HostClock = clock,
                    DataFolder = folder,
                    Launch = launch ?? new LaunchOptions(),
                    InstallServices = world =>
                        Tessaro.Local.LocalServices.Install(
                            world,
                            new Tessaro.Local.LocalServiceOptions { Data = folder }
                        ),
                }
            )
        );
        GameBoot.Start(host.World);
        var driver = new GameDriver(host);
        // Runs after GameBoot.Start but before any frame, the only point where a caller can alter
        // the started world ahead of its first step.
        beforeFirstFrame?.Invoke(driver);
        driver.Step();
        return driver;
    }
}
