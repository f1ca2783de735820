using System.Collections.Concurrent;
using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Tools;

/// <summary>
/// One game process of the duo verb: the game booted as the program boots it, on its own data folder and pointed at
/// the shared server, stepped at about real speed. The leader founds the team, the joiner finds and joins it; what
/// each does goes through the game's own online states over its own socket, and each line printed is a step seen.
/// </summary>
public sealed partial class DuoPlayer
{
    // The words the verb and its players pass between them.
    public const string ReadyForRestart = "ready for the restart";
    public const string ServerDown = "server down";
    public const string PlayedOffline = "played on without the server";
    public const string ServerUp = "server up";

    const double StepSeconds = 30;
    const double PollSeconds = 2;
    const string LeaderLine = "hello from the leader";
    const string JoinerLine = "hello from the joiner";
    const string OfflineLine = "sent while the server was down";

    readonly GameDriver game;
    readonly string team;
    readonly bool leading;
    readonly List<string> heard = [];
    readonly ConcurrentQueue<string> told = new();

    DuoPlayer(GameDriver game, string team, bool leading)
    {
        this.game = game;
        this.team = team;
        this.leading = leading;
    }

    public static int Run(string role, Uri server, string dataDir, string team)
    {
        var folder = new DataFolder(dataDir);
        folder.EnsureWritable();
        folder.TryLock();
        using var game = Open(folder, server);
        var player = new DuoPlayer(game, team, role == "leader");
        player.ListenToInput();
        try
        {
            player.Play();
            Console.WriteLine("done, no error report");
            return 0;
        }
        catch (GameDriverException error)
        {
            Console.WriteLine("FAILED: " + error.Message);
            return 1;
        }
        finally
        {
            using (game.World.Enter())
                game.Host.Close();
            folder.Unlock();
        }
    }

    static GameDriver Open(DataFolder folder, Uri server)
    {
        var launch = new LaunchOptions { Server = server.ToString() };
        var host = new HeadlessHost(
            clock => GameBoot.CreateWorld(ToolWorld.Settings(1, clock, folder, launch, repeatable: false)),
            DateTime.UtcNow
        );
        GameBoot.Start(host.World);
        return new GameDriver(host);
    }

    void ListenToInput() =>
        new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                told.Enqueue(line);
        })
        {
            IsBackground = true,
        }.Start();

    void Play()
    {
        WaitFor(() => SignInManager.IsLoggedIn, "the login");
        Say($"logged in as {In(() => PlayerStatus.Instance.id)}");
        HearPushedLines();
        if (leading)
            Lead();
        else
            Join();
        Say(ReadyForRestart);
        WaitTold(ServerDown);
        WaitFor(() => Connection.Instance is not { isConnected: true }, "the lost connection");
        PlayOffline();
        Say(PlayedOffline);
        WaitTold(ServerUp);
        var down = DateTime.UtcNow;
        WaitFor(NoteRememberedUntilLogin, "the new login", seconds: 20);
        Say($"logged in again {(DateTime.UtcNow - down).TotalSeconds:0.0} s after the server came back");
        CheckNothingLost();
    }

    /// <summary>Hears the chat lines other players push.</summary>
    void HearPushedLines() =>
        In(() =>
            Connection.Instance!.OnCallbackResponseEvent.AddListener(
                (_, reply) =>
                {
                    if (ChatFeed.Pushed(reply) is { } pushed)
                        heard.Add(pushed.row.message);
                }
            )
        );

    void Say(string line) => Console.WriteLine(line);

    static void Fail(string what) => throw new GameDriverException(what);

    T In<T>(Func<T> read)
    {
        using var scope = game.World.Enter();
        return read();
    }

    void In(Action act)
    {
        using var scope = game.World.Enter();
        act();
    }

    /// <summary>Steps at about real speed, as the network answers in real time, until the condition holds.</summary>
    void WaitFor(Func<bool> condition, string what, double seconds = StepSeconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!In(condition))
        {
            if (DateTime.UtcNow > until)
                Fail("gave up waiting for " + what);
            game.Step();
            Thread.Sleep(15);
        }
    }

    /// <summary>Asks again every couple of seconds until the answer comes, as a player refreshing a screen would.</summary>
    T Poll<T>(Action<Action<T?>> ask, Func<T?, bool> good, string what)
        where T : class
    {
        var until = DateTime.UtcNow.AddSeconds(StepSeconds);
        while (DateTime.UtcNow < until)
        {
            T? answer = null;
            var answered = false;
            In(() =>
                ask(value =>
                {
                    answer = value;
                    answered = true;
                })
            );
            WaitFor(() => answered, what);
            if (good(answer))
                return answer!;
            var next = DateTime.UtcNow.AddSeconds(PollSeconds);
            WaitFor(() => DateTime.UtcNow > next, what);
        }
        Fail("gave up polling for " + what);
        return null!;
    }

    void WaitTold(string word)
    {
        var until = DateTime.UtcNow.AddSeconds(StepSeconds * 4);
        while (!(told.TryPeek(out var next) && next == word))
        {
            if (DateTime.UtcNow > until)
                Fail($"never told \"{word}\"");
            game.Step();
            Thread.Sleep(15);
        }
        told.TryDequeue(out _);
    }
}
