using System.CommandLine;
using System.Numerics;
using Tessaro.Content.Boot;
using Tessaro.Desktop;
using Tessaro.Engine.Hosting;
using Tessaro.Tools.Bench;

namespace Tessaro.Tools;

/// <summary>
/// The notes verb: starts the game without a window as far as a home that takes taps and leaves the compile notes of
/// that start under a kind's name, so that a build's first real start (the program's window or the bench) already
/// compiles ahead what no image holds. A later start of that kind notes its own start in their place.
/// </summary>
public static class NotesVerb
{
    // The first scenes hand over to the home within seconds of game time.
    private const int FrameLimit = 3000;

    public static Command Create()
    {
        var kind = new Option<string>("--kind")
        {
            Description = "The kind of start whose notes to write (window, bench, ...)",
            DefaultValueFactory = _ => StartupProfile.Window,
        };
        var folder = new Option<DirectoryInfo?>("--folder")
        {
            Description = "The folder of the program whose notes these are (the tools' own by default)",
        };
        var command = new Command("notes", "Write the compile notes of a start up to the interactive home")
        {
            kind,
            folder,
        };
        command.SetAction(parsed => Run(parsed.GetValue(kind)!, parsed.GetValue(folder)));
        return command;
    }

    public static int Run(string kind, DirectoryInfo? folder)
    {
        StartupProfile.Begin(kind, folder?.FullName);
        using var tool = ToolWorld.Boot(repeatable: false);
        var world = tool.Host.World;
        ViewSize.Apply(world, new Vector2(BenchCase.Width, BenchCase.Height));
        GameBoot.Start(world);
        for (var i = 0; i < FrameLimit; i++)
        {
            if (GameCase.IsHomeInteractive(world))
                return ExitCodes.Ok;
            tool.Host.Step();
        }
        Console.Error.WriteLine("notes: the home never took taps");
        return 1;
    }
}
