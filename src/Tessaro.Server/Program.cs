/*
 * Reads the command line into ServerOptions, starts the host and waits for a stop signal. The
 * signal handler completes a task that Main awaits; leaving Main then disposes the host. The exit
 * code is 0 after help or an ordered stop and 2 for a bad command line.
 */
using System.Runtime.InteropServices;

namespace Tessaro.Server;

/// <summary>The game server on its own: the same handlers that the game embeds, on a real port.</summary>
public static class Program
{
    public const string Usage = "Tessaro.Server [--urls URL] [--data-dir DIR] [--no-bots] [--help]";

    public static async Task<int> Main(string[] args)
    {
        // Matches only when --help is the sole argument; beside others it reaches Parse, which
        // rejects it.
        if (args is ["--help"])
        {
            Console.WriteLine(Usage);
            return 0;
        }
        if (Parse(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        await using var host = await ServerHost.Start(options);
        Console.WriteLine($"Listening on {host.Address} (websocket {ServerHost.SocketPath}); Ctrl-C stops.");
        var stop = new TaskCompletionSource();
        // Ctrl-C and SIGTERM both stop in order: the sockets close, then the database.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await stop.Task;
        return 0;

        void Stop(PosixSignalContext context)
        {
            // Suppresses the default handling, which would end the process before Main could
            // dispose the host.
            context.Cancel = true;
            // A second signal finds the task already completed, where SetResult would throw.
            stop.TrySetResult();
        }
    }

    private static ServerOptions? Parse(string[] args)
    {
        var options = new ServerOptions { ConsoleLog = true, DataDir = "server-data" };
        for (var i = 0; i < args.Length; i++)
        {
            // Null for the last argument, so a trailing --urls fails its guard and falls to the
            // default case, which rejects the command line.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--urls" when value is not null:
                    options = options with { Urls = value };
                    i++;
                    break;
                case "--data-dir" when value is not null:
                    options = options with { DataDir = value };
                    i++;
                    break;
                case "--no-bots":
                    options = options with { BotTick = null };
                    break;
                default:
                    return null;
            }
        }
        return options;
    }
}
