using System.Globalization;
using Tessaro.Content.Boot;

namespace Tessaro.Desktop;

/// <summary>The program: reads the command line, checks the machine, then runs the game in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        UseInvariantCulture();
        var options = LaunchOptionsParser.Parse(args, out var error);
        if (options is null)
            return Fail(error!);
        if (options.Help)
        {
            Console.WriteLine(LaunchOptionsParser.Usage);
            return ExitCodes.Ok;
        }
        if (DisplayCheck.Problem() is { } noDisplay)
            return Fail(noDisplay, ExitCodes.NoDisplay);
        StartupProfile.Begin(StartupProfile.Window);
        var folder = DataFolderGate.Open(options.DataDir, out var refusal);
        if (folder is null)
            return Fail(refusal!.Message, refusal.Code);
        // Without --server the game brings its own server, on this machine only.
        var embedded = options.Server is null ? EmbeddedServer.Start(folder.Root) : null;
        try
        {
            return new DesktopHost(options with { Server = options.Server ?? embedded!.Address }, folder).Run();
        }
        finally
        {
            embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            folder.Unlock();
        }
    }

    /// <summary>Files and logs read the same on every machine and every thread.</summary>
    private static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    private static int Fail(string message, int code = ExitCodes.BadOption)
    {
        Console.Error.WriteLine(message);
        return code;
    }
}
