using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Online;
using Tessaro.Server;

namespace Tessaro.Game.Tests.Online;

/// <summary>Games on their own data folders against one real server, over real HTTP and real sockets.</summary>
public static class OnlineFixture
{
    /// <summary>The online tests run one after another: several of them hold real ports and real time.</summary>
    public const string Collection = "Online";

    public static Task<ServerHost> StartServer(string? folder = null, string urls = "http://127.0.0.1:0") =>
        ServerHost.Start(
            new ServerOptions
            {
                Urls = urls,
                DataDir = folder,
                SeedBots = false,
                BotTick = null,
            }
        );

    public static GameDriver StartGame(Uri server, string? dataDir = null, string? deviceId = null)
    {
        var folder = new DataFolder(dataDir ?? Hosting.BootFixture.FreshFolder());
        folder.EnsureWritable();
        var host = new HeadlessHost(clock =>
            GameBoot.CreateWorld(
                new BootSettings
                {
                    Repeatable = true,
                    HostClock = clock,
                    DataFolder = folder,
                    Launch = new LaunchOptions { Server = server.ToString() },
                    InstallServices = world =>
                        Tessaro.Local.LocalServices.Install(
                            world,
                            new Tessaro.Local.LocalServiceOptions { Data = folder, ServerAddress = server }
                        ),
                }
            )
        );
        if (deviceId is not null)
            host.World.Services.Get<OnlineSettings>().deviceId = deviceId;
        GameBoot.Start(host.World);
        var driver = new GameDriver(host);
        driver.Step();
        return driver;
    }

    /// <summary>
    /// How long a wait on the network gives up after. A wait returns as soon as its condition holds, so the bound only
    /// decides when a run that will never see it fails; on a busy machine the team arena's open check after a new team
    /// once took longer than ten seconds.
    /// </summary>
    public const double NetworkSeconds = 30;

    /// <summary>Steps frames at about real speed, since the network answers in real time, until the condition holds.</summary>
    public static void WaitFor(this GameDriver game, Func<bool> condition, string what, double seconds = NetworkSeconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!InWorld(game, condition))
        {
            if (DateTime.UtcNow > until)
                throw new GameDriverException("Gave up waiting for " + what);
            game.Step();
            Thread.Sleep(15);
        }
    }

    /// <summary>Steps every game together until the condition holds.</summary>
    public static void WaitAll(GameDriver[] games, Func<bool> condition, string what, double seconds = NetworkSeconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                throw new GameDriverException("Gave up waiting for " + what);
            foreach (var game in games)
                game.Step();
            Thread.Sleep(15);
        }
    }

    public static T InWorld<T>(this GameDriver game, Func<T> read)
    {
        using var scope = game.World.Enter();
        return read();
    }

    public static void InWorld(this GameDriver game, Action act)
    {
        using var scope = game.World.Enter();
        act();
    }

    /// <summary>Counts how often the first-login panel opens.</summary>
    public sealed class CountingPanel : IProfileSetupPanel
    {
        public int Shown { get; private set; }

        // A counted panel never stands in front of anything.
        public bool IsOpen => false;

        public string GetPlayerName() => "Racer";

        public int GetAvatarIndex() => 4;

        public void ActivePopup(bool value) => Shown += value ? 1 : 0;
    }

    public static bool LoggedIn(this GameDriver game) => game.InWorld(() => SignInManager.IsLoggedIn);
}
