/*
 * Hosts a BotManager in an engine world of its own to launch and relaunch copies of a program.
 * Create passes the parsed options to Run, which checks them, registers the process launcher, sets
 * up the manager and starts it. Pace then steps the world until the time limit or Ctrl+C cancels
 * the token, after which Run stops the manager.
 */
using System.CommandLine;
using Tessaro.Desktop;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Testers;

namespace Tessaro.Tools;

/// <summary>
/// The load verb: launches copies of a program (a desktop build of the game) and relaunches all of them at a fixed
/// interval until the time is up or the tool is stopped; every copy it started ends with it.
/// </summary>
public static class LoadVerb
{
    private const double FrameSeconds = 1.0 / 60.0;

    public static Command Create()
    {
        var exe = new Option<FileInfo>("--exe") { Description = "The program to launch", Required = true };
        var args = new Option<string>("--args")
        {
            Description = "Arguments of each copy; {index} is the copy's number",
            DefaultValueFactory = _ => "--testers --data-dir /tmp/tessaro-load-{index}",
        };
        var count = new Option<int>("--count") { Description = "Copies to run", DefaultValueFactory = _ => 2 };
        var lifetime = new Option<int>("--lifetime")
        {
            Description = "Seconds between relaunches",
            DefaultValueFactory = _ => 600,
        };
        var minutes = new Option<double>("--minutes")
        {
            Description = "How long to run",
            DefaultValueFactory = _ => 10,
        };
        var command = new Command("load", "Run copies of the game side by side and relaunch them")
        {
            exe,
            args,
            count,
            lifetime,
            minutes,
        };
        command.SetAction(parsed =>
            Run(
                parsed.GetValue(exe)!,
                parsed.GetValue(args)!,
                parsed.GetValue(count),
                parsed.GetValue(lifetime),
                parsed.GetValue(minutes)
            )
        );
        return command;
    }

    public static int Run(FileInfo exe, string arguments, int count, int lifetime, double minutes)
    {
        if (!exe.Exists || count < 1 || lifetime < 1)
        {
            Console.Error.WriteLine("load: needs an existing --exe, a positive --count and a positive --lifetime");
            return 1;
        }
        // This clock moves only when Pace advances it, so time in the world stands still unless
        // the loop runs.
        var clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        using var world = new World(new WorldOptions { HostClock = clock });
        using var scope = world.Enter();
        // The launcher is registered before StartBot, so it is in the world's services by the time
        // copies are to be launched.
        world.Services.Register<IProcessLauncher>(new OsProcessLauncher());
        var manager = new SceneObject(nameof(BotManager)).AddComponent<BotManager>();
        manager.exePath = exe.FullName;
        manager.arguments = arguments;
        manager.botCount = count;
        manager.botLifeTime = lifetime;
        // The time limit starts counting here, so the time StartBot takes is part of it.
        using var stop = new CancellationTokenSource(TimeSpan.FromMinutes(minutes));
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this the runtime would end the process on Ctrl+C, and StopBot below would
            // not run.
            e.Cancel = true;
            stop.Cancel();
        };
        manager.StartBot();
        Pace(world, clock, stop.Token);
        manager.StopBot();
        // The exit code reflects the errors this world recorded, including those from stopping;
        // the exit codes of the copies are not read here.
        return world.Errors.Count == 0 ? 0 : 1;
    }

    // Steps the world in real time, one logic frame each sixtieth of a second.
    private static void Pace(World world, ManualClock clock, CancellationToken stop)
    {
        var frame = TimeSpan.FromSeconds(FrameSeconds);
        while (!stop.IsCancellationRequested)
        {
            clock.Advance(frame);
            world.Step();
            // Waiting on the token's handle instead of sleeping ends the pause at once when the
            // run is cancelled.
            stop.WaitHandle.WaitOne(frame);
        }
    }
}
