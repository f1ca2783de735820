using System.CommandLine;
using System.Net;
using System.Net.Sockets;

namespace Tessaro.Tools;

/// <summary>
/// The duo verb: one game server process and two game processes, each on a data folder of its own, over real HTTP
/// and real sockets. One player founds a team, the other joins it; they chat, one asks for a life and the other
/// gives it, and both find each other on the leaderboards. Then the server is killed in the middle of play and
/// started again on its folder: both games play on, log in again by themselves, and nothing the server had
/// acknowledged is lost. Every step the players take is printed; the verb fails on the first that does not hold.
/// </summary>
public static partial class DuoVerb
{
    const int ServerStartSeconds = 30;
    const int PlayersSeconds = 180;
    const int OutageSeconds = 4;

    public static Command Create()
    {
        var serverExe = new Option<FileInfo?>("--server-exe")
        {
            Description = "The server program (by default the Release build beside this tool's sources)",
        };
        var keep = new Option<bool>("--keep") { Description = "Keeps the data folders for a look afterwards" };
        var command = new Command(
            "duo",
            "Two game processes and one server process: a team, its chat, a life, the boards and a server restart"
        )
        {
            serverExe,
            keep,
        };
        command.SetAction(parsed => Run(parsed.GetValue(serverExe), parsed.GetValue(keep)));
        return command;
    }

    /// <summary>The hidden verb each game process runs: one player's side of the story.</summary>
    public static Command CreatePlayer()
    {
        var role = new Option<string>("--role") { Required = true };
        var server = new Option<string>("--server") { Required = true };
        var dataDir = new Option<string>("--data-dir") { Required = true };
        var team = new Option<string>("--team") { Required = true };
        var command = new Command("duo-player", "One player of the duo verb") { role, server, dataDir, team };
        command.Hidden = true;
        command.SetAction(parsed =>
            DuoPlayer.Run(
                parsed.GetValue(role)!,
                new Uri(parsed.GetValue(server)!),
                parsed.GetValue(dataDir)!,
                parsed.GetValue(team)!
            )
        );
        return command;
    }

    public static int Run(FileInfo? serverExe, bool keep)
    {
        var exe = serverExe ?? DefaultServerExe();
        if (!exe.Exists)
        {
            Console.Error.WriteLine(
                $"duo: no server program at {exe.FullName}; build src/Tessaro.Server in Release first"
            );
            return 2;
        }
        var root = Path.Combine(Path.GetTempPath(), "tessaro-duo", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var port = FreePort();
        var address = new Uri($"http://127.0.0.1:{port}/");
        var server = new ServerProcess(exe.FullName, address, Path.Combine(root, "server"));
        var team = $"Duo Garage {port}";
        DuoChild? leader = null;
        DuoChild? joiner = null;
        try
        {
            server.Start();
            leader = DuoChild.Start("leader", address, Path.Combine(root, "leader"), team);
            joiner = DuoChild.Start("joiner", address, Path.Combine(root, "joiner"), team);
            DuoChild[] both = [leader, joiner];
            DuoChild.WaitAll(both, DuoPlayer.ReadyForRestart, PlayersSeconds);
            Say("killing the server in the middle of play");
            server.Kill();
            DuoChild.TellAll(both, DuoPlayer.ServerDown);
            DuoChild.WaitAll(both, DuoPlayer.PlayedOffline, PlayersSeconds);
            Thread.Sleep(TimeSpan.FromSeconds(OutageSeconds));
            Say("starting the server again on its folder");
            server.Start();
            DuoChild.TellAll(both, DuoPlayer.ServerUp);
            var passed = both.All(child => child.WaitForExit(PlayersSeconds) == 0);
            Console.WriteLine(passed ? "duo: passed" : "duo: FAILED");
            return passed ? 0 : 1;
        }
        catch (DuoException error)
        {
            Console.WriteLine("duo: FAILED: " + error.Message);
            return 1;
        }
        finally
        {
            leader?.Dispose();
            joiner?.Dispose();
            server.Kill();
            if (keep)
                Say("data folders kept in " + root);
            else
                TryDelete(root);
        }
    }

    static void Say(string line) => Console.WriteLine("[duo] " + line);

    static FileInfo DefaultServerExe() =>
        new(
            Path.GetFullPath(
                Path.Combine(
                    AppContext.BaseDirectory,
                    "..",
                    "..",
                    "..",
                    "..",
                    "Tessaro.Server",
                    "bin",
                    "Release",
                    "net10.0",
                    "Tessaro.Server"
                )
            )
        );

    static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    static void TryDelete(string root)
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException) { }
    }
}

/// <summary>A step of the duo run that did not hold.</summary>
public sealed class DuoException(string message) : Exception(message);
