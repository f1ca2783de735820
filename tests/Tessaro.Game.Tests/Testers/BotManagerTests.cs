/*
 * Drives a BotManager with a fake launcher, so no real process starts and the copies asked for
 * stay in a list with their kill counts. The launcher is registered in the world's services before
 * a test makes its manager, and time passes only as the tests step the world. xUnit builds a new
 * instance for each test, so neither the world nor the list carries over.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Testers;

namespace Tessaro.Game.Tests.Testers;

/// <summary>The load tool's copies: relaunched only between a start and a stop, and ended with the tool.</summary>
public sealed class BotManagerTests : IDisposable
{
    private sealed class FakeCopy : IBotProcess
    {
        public bool HasExited { get; set; }
        public int Kills { get; private set; }

        public void Kill()
        {
            Kills++;
            // A killed copy also reads as exited, as a real process would, so code that checks
            // HasExited first does not kill it twice.
            HasExited = true;
        }
    }

    private sealed class FakeLauncher : IProcessLauncher
    {
        public readonly List<FakeCopy> started = [];

        public IBotProcess Start(string path, string arguments)
        {
            var copy = new FakeCopy();
            started.Add(copy);
            return copy;
        }
    }

    private readonly World world = new(new WorldOptions { HostClock = new ManualClock(new DateTime(2026, 1, 1)) });
    private readonly FakeLauncher launcher = new();

    public BotManagerTests() => world.Services.Register<IProcessLauncher>(launcher);

    public void Dispose() => world.Dispose();

    private BotManager Manager()
    {
        var manager = new SceneObject("Load").AddComponent<BotManager>();
        manager.exePath = "/game";
        manager.botCount = 2;
        manager.botLifeTime = 1;
        return manager;
    }

    private void Seconds(double seconds)
    {
        // Counts 60 frames to the second, a fraction rounding up to one more frame: 3 seconds are
        // 180 steps.
        for (var frame = 0; frame < seconds * 60; frame++)
            world.Step();
    }

    [Fact]
    public void NothingStartsBeforeStartAndNothingRelaunchesAfterStop()
    {
        using var scope = world.Enter();
        var manager = Manager();
        Seconds(3);
        Assert.Empty(launcher.started);

        manager.StartBot();
        manager.StartBot();
        Assert.Equal(4, launcher.started.Count);
        // 1.2 seconds lie past the one-second life of the first copies but short of a second one,
        // so exactly one relaunch falls inside.
        Seconds(1.2);
        // One relaunch: the four copies were killed and two new ones started.
        Assert.Equal(6, launcher.started.Count);
        Assert.All(launcher.started.Take(4), static c => Assert.Equal(1, c.Kills));

        manager.StopBot();
        Seconds(3);
        Assert.Equal(6, launcher.started.Count);
        Assert.Empty(manager.botProcesses);
    }

    [Fact]
    public void TheToolEndsItsCopiesWhenItGoesSkippingThoseAlreadyEnded()
    {
        using var scope = world.Enter();
        var manager = Manager();
        manager.StartBot();
        launcher.started[0].HasExited = true;

        // Destroying the owner must end the copies without a StopBot. The first was marked as
        // exited beforehand, so its kill count stays 0 while the second's becomes 1.
        manager.Owner.DestroyImmediate();

        Assert.Equal([0, 1], launcher.started.Select(static c => c.Kills));
    }
}
