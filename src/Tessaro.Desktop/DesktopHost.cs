using System.Diagnostics;
using Raylib_cs;
using Tessaro.Content.Boot;
using Tessaro.Engine;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Storage;

namespace Tessaro.Desktop;

/// <summary>
/// Runs the game in a window: logic at a fixed 60 Hz from real time, drawing once per display frame, the mouse as
/// touch, minimising as pause, focus changes told apart, and closing in order (pause, quit, then every queued save written).
/// </summary>
public sealed class DesktopHost(LaunchOptions options, DataFolder folder)
{
    private readonly FixedStep fixedStep = new();
    private readonly EventTrace trace = new(options.TraceEvents);

    public int Run()
    {
        var started = Stopwatch.StartNew();
        try
        {
            DesktopWindow.Open(options.Size);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.WindowFailed;
        }
        using var audio = RaylibAudioDevice.Open(trace);
        var world = GameBoot.CreateWorld(
            new BootSettings
            {
                Seed = options.Seed ?? Environment.TickCount,
                DataFolder = folder,
                Audio = audio.Device,
                Launch = options,
                InstallServices = StandIns.For(folder, options),
                ViewSize = WindowView.Current().PixelSize,
            }
        );
        try
        {
            return RunWorld(world, started);
        }
        finally
        {
            world.Dispose();
            DesktopWindow.Close();
        }
    }

    private int RunWorld(World world, Stopwatch started)
    {
        // In the program, web pages open in the desktop's browser; any other address is only recorded.
        world.Services.Register<Engine.Platform.IAddressOpener>(new Local.Devices.WebAddressOpener());
        // The game clock measures its offset against the date its game server answers with: the one outside address
        // the program already speaks to.
        using (world.Enter())
            Foundation.WebTimeSettings.Address = options.Server ?? "";
        // Reports raised while the world was built (a damaged preferences file) are printed as well as later ones.
        foreach (var early in world.Errors.Recent)
            Console.Error.WriteLine($"error: {early}");
        world.Errors.Reported += report => Console.Error.WriteLine($"error: {report}");
        var sprites = world.Services.Get<Engine.Graphics.SpriteLibrary>();
        SpriteDensity.Start(sprites, WindowView.Current().PixelSize);
        GameBoot.Start(world);
        trace.WatchScenes(world);
        var input = new MouseTouch(world);
        var keyboard = new KeyboardText(world);
        using var painter = new FramePainter();
        using var capture = new Rendering.RaylibViewCapture(world, () => WindowView.Current().PixelSize);
        world.Services.Register<Engine.Graphics3D.IViewCapture>(capture);
        var last = started.Elapsed.TotalSeconds;
        long drawn = 0;
        using var stop = StopSignals.Watch();
        while (!Raylib.WindowShouldClose() && !stop.Requested && !XErrorWatch.Failed && !ExitRequested(world, drawn))
        {
            var now = started.Elapsed.TotalSeconds;
            FollowMinimise(world);
            FollowFocus(world);
            var view = WindowView.Current();
            ViewSize.Apply(world, view.PixelSize);
            SpriteDensity.Follow(sprites, view.PixelSize);
            input.Poll(view);
            keyboard.Poll();
            HostLifecycle.StepFrames(world, fixedStep.Take(now - last));
            last = now;
            painter.Draw(world, view);
            world.Services.Get<Engine.Audio.IAudioDevice>().Update();
            if (++drawn == 1)
                trace.Line($"first frame drawn after {started.Elapsed.TotalMilliseconds:F0} ms");
        }
        trace.Line("closing");
        HostLifecycle.Close(world);
        trace.Line("saved and closed");
        return ExitCodes.Ok;
    }

    private bool ExitRequested(World world, long drawn) =>
        (options.ExitAfterFrames is { } limit && drawn >= limit) || Home.ApplicationQuit.IsRequested(world);

    // Focus is told apart from pause: another window in front stops engagement counting but not the game.
    private void FollowFocus(World world)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused == world.HasFocus)
            return;
        world.SetFocused(focused);
        trace.Line($"focus {(focused ? "gained" : "lost")} at frame {world.Clock.Frame}");
    }

    // Minimised is paused: no logic frame runs until the window comes back, and the time away is not caught up.
    private void FollowMinimise(World world)
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised == world.IsPaused)
            return;
        world.SetPaused(minimised);
        fixedStep.Reset();
        trace.Line($"{(minimised ? "paused" : "resumed")} at frame {world.Clock.Frame}");
    }
}
