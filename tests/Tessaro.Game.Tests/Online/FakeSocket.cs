/*
 * Runs a game against an in-memory socket, so that the test decides when the connection opens and
 * which frames arrive. FakeServerGame builds a headless world whose HTTP requests fail and whose
 * socket factory is FakeSockets, then connects, opens the socket and steps once. A frame passed to
 * Reply waits in the socket's queue until the connection drains it during the next step. Text that
 * the game sends collects in Sent.
 */
using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online;

/// <summary>A socket that the test opens, feeds and reads by hand.</summary>
public sealed class FakeSocket : IGameSocket
{
    private readonly Queue<GameSocketNotice> notices = new();
    private readonly Queue<string> frames = new();

    public GameSocketState State { get; set; } = GameSocketState.Connecting;

    public List<string> Sent { get; } = [];

    public void Connect() { }

    public void Send(string text)
    {
        // A request that reaches the socket before Open or after Close throws here, so Sent holds
        // only text sent while the state was Open.
        if (State != GameSocketState.Open)
            throw new InvalidOperationException("not open");
        Sent.Add(text);
    }

    /// <summary>
    /// Only the state changes; no notice is queued, so TryTakeNotice tells nothing of a close made
    /// this way.
    /// </summary>
    public void Close() => State = GameSocketState.Closed;

    public void Open()
    {
        // The state lets Send through at once, while the notice waits until the connection polls
        // TryTakeNotice in a step.
        State = GameSocketState.Open;
        notices.Enqueue(GameSocketNotice.Open);
    }

    public void Receive(string frame) => frames.Enqueue(frame);

    public bool TryTakeNotice(out GameSocketNotice notice) => notices.TryDequeue(out notice);

    public void DrainFrames(List<string> into)
    {
        // Frames leave in the order they were received and are appended, so whatever the list
        // already holds stays in it.
        while (frames.TryDequeue(out var frame))
            into.Add(frame);
    }

    public void Dispose() { }
}

/// <summary>Hands out fake sockets and keeps the last one.</summary>
public sealed class FakeSockets : IGameSocketFactory
{
    /// <summary>
    /// Null until the first Create, and replaced by each later one, so after a reconnect
    /// FakeServerGame.Socket means the newer socket.
    /// </summary>
    public FakeSocket? Last { get; private set; }

    public IGameSocket Create(Uri address) => Last = new FakeSocket();
}

/// <summary>A reachable network where every HTTP request fails, so sign-in never opens a socket by itself.</summary>
public sealed class FailingHttp : IHttpService
{
    public bool IsReachable => true;

    public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
        Task.FromResult(HttpResult.Failed("off"));

    public Task<HttpResult> Get(string url, TimeSpan timeout) => Task.FromResult(HttpResult.Failed("off"));
}

/// <summary>A game whose connection talks to a fake socket, opened and ready.</summary>
public sealed class FakeServerGame : IDisposable
{
    public FakeServerGame()
    {
        var folder = new DataFolder(Hosting.BootFixture.FreshFolder());
        folder.EnsureWritable();
        var host = new HeadlessHost(clock =>
            GameBoot.CreateWorld(
                new BootSettings
                {
                    Repeatable = true,
                    HostClock = clock,
                    DataFolder = folder,
                    Launch = new LaunchOptions { Server = "http://127.0.0.1:1/" },
                    InstallServices = world =>
                    {
                        Tessaro.Local.LocalServices.Install(
                            world,
                            new Tessaro.Local.LocalServiceOptions { Data = folder }
                        );
                        world.Services.Register<IHttpService>(new FailingHttp());
                        world.Services.Register<IGameSocketFactory>(Sockets);
                    },
                }
            )
        );
        GameBoot.Start(host.World);
        Driver = new GameDriver(host);
        Driver.Step();
        // Connecting must come before Socket.Open, because Socket reads Sockets.Last, which is
        // null until the connection has asked the factory for a socket.
        Driver.InWorld(() => Connection.ConnectWebsoket("ws://127.0.0.1:1/ws", null, null));
        Socket.Open();
        Driver.Step();
    }

    public FakeSockets Sockets { get; } = new();

    public GameDriver Driver { get; }

    public FakeSocket Socket => Sockets.Last!;

    public Connection Connection => Driver.InWorld(() => Connection.Instance!);

    public void Send(object sender, RequestBase request, List<ResponseBase> into) =>
        Driver.InWorld(() => Connection.SendRequest(sender, request, into.Add));

    /// <summary>Feeds a frame and steps once, so the connection hands it over.</summary>
    public void Reply(string frame)
    {
        Socket.Receive(frame);
        Driver.Step();
    }

    /// <summary>
    /// Converts to whole frames at sixty a second and rounds up, so 0.5 gives 30 frames and 0.01
    /// still gives one.
    /// </summary>
    public void Seconds(double seconds) => Driver.Step((int)Math.Ceiling(seconds * 60));

    public void Dispose() => Driver.Dispose();
}
