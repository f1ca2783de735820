using System.Text.Json;
using Tessaro.Engine.Platform;
using Tessaro.Online;

namespace Tessaro.Tools;

/// <summary>
/// The game's ways to its server in a tool's run, held in step with the frames: between two frames the run waits, off
/// the game's clock, until what was sent has been answered, and only then hands the game what came. A reply reaches
/// the game on the frame after its request however loaded the machine is, never in the middle of a frame, so a seeded
/// game meets the server's answers on the same frames from one run to the next.
/// </summary>
public sealed class ServerLockstep(Func<Uri, IGameSocket>? makeSocket = null) : IGameSocketFactory
{
    // The server's notices that follow an answer (a team's news after the team is founded) come right behind it.
    private static readonly TimeSpan noticeLag = TimeSpan.FromMilliseconds(2);

    private readonly Func<Uri, IGameSocket> makeSocket = makeSocket ?? (static address => new WebSocketClient(address));
    private readonly List<WatchedSocket> sockets = [];
    private WatchedHttp? http;

    /// <summary>Puts the watched socket maker and HTTP in place of the world's own; called as its services go in.</summary>
    public void Install(Engine.World world)
    {
        lock (sockets)
            sockets.Clear();
        if (world.Services.TryGet<IHttpService>(out var inner))
            world.Services.Register<IHttpService>(http = new WatchedHttp(inner));
        world.Services.Register<IGameSocketFactory>(this);
    }

    public IGameSocket Create(Uri address)
    {
        var socket = new WatchedSocket(makeSocket(address));
        lock (sockets)
        {
            sockets.RemoveAll(static s => s.Disposed);
            sockets.Add(socket);
        }
        return socket;
    }

    /// <summary>Whether something sent waits for its answer: an HTTP call, a socket's opening, or a frame.</summary>
    public bool Waiting
    {
        get
        {
            if (http is { Running: > 0 })
                return true;
            lock (sockets)
                return sockets.Exists(static s => s.Unanswered > 0);
        }
    }

    /// <summary>
    /// Between two frames: waits, in real time, until nothing sent waits for its answer, then hands the game all that
    /// came; false when the patience ran out (what came is handed over all the same).
    /// </summary>
    public bool AwaitAnswers(TimeSpan patience)
    {
        var answered = !Waiting || WaitedOut(patience);
        http?.Release();
        lock (sockets)
            foreach (var socket in sockets)
                socket.Release();
        return answered;
    }

    private bool WaitedOut(TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (Waiting)
        {
            if (DateTime.UtcNow > until)
                return false;
            Thread.Sleep(0);
        }
        var quiet = DateTime.UtcNow + noticeLag;
        while (DateTime.UtcNow < quiet)
            Thread.Sleep(0);
        return true;
    }

    /// <summary>
    /// A socket that keeps, by request code, the frames sent and not yet answered, and holds what arrives until it is
    /// released between frames. The server answers each frame with one under its code and sends notices of its own
    /// besides, which owe nothing.
    /// </summary>
    private sealed class WatchedSocket(IGameSocket inner) : IGameSocket
    {
        private readonly List<string> arrived = [];
        private readonly List<string> released = [];
        private readonly Queue<GameSocketNotice> notices = new();
        private readonly Dictionary<string, int> owed = [];
        private int owing;
        private GameSocketState state = GameSocketState.Closed;

        public bool Disposed { get; private set; }

        /// <summary>Frames sent whose answer has not come (a socket still connecting owes its opening); none once closed.</summary>
        public int Unanswered
        {
            get
            {
                if (Disposed)
                    return 0;
                lock (arrived)
                {
                    TakeArrived();
                    return inner.State switch
                    {
                        GameSocketState.Connecting => 1,
                        GameSocketState.Open => owing,
                        _ => 0,
                    };
                }
            }
        }

        /// <summary>The state as of the last release, so that an opening or a close shows between frames only.</summary>
        public GameSocketState State => state;

        public void Connect()
        {
            inner.Connect();
            state = inner.State;
        }

        public void Send(string text)
        {
            inner.Send(text);
            lock (arrived)
            {
                var code = CodeOf(text);
                owed[code] = owed.GetValueOrDefault(code) + 1;
                owing++;
            }
        }

        public void Close()
        {
            inner.Close();
            state = inner.State;
        }

        public bool TryTakeNotice(out GameSocketNotice notice)
        {
            lock (arrived)
                return notices.TryDequeue(out notice);
        }

        public void DrainFrames(List<string> into)
        {
            lock (arrived)
            {
                into.AddRange(released);
                released.Clear();
            }
        }

        /// <summary>Hands over what has arrived: the frames, the socket's notices and its state.</summary>
        public void Release()
        {
            lock (arrived)
            {
                TakeArrived();
                released.AddRange(arrived);
                arrived.Clear();
                while (inner.TryTakeNotice(out var notice))
                    notices.Enqueue(notice);
                state = inner.State;
            }
        }

        public void Dispose()
        {
            Disposed = true;
            inner.Dispose();
        }

        private void TakeArrived()
        {
            var before = arrived.Count;
            inner.DrainFrames(arrived);
            for (var i = before; i < arrived.Count; i++)
            {
                var code = CodeOf(arrived[i]);
                var count = owed.GetValueOrDefault(code);
                if (count == 0)
                    continue;
                owed[code] = count - 1;
                owing--;
            }
        }

        // Every frame of the protocol is a JSON object naming its command under "c"; anything else owes and pays nothing.
        private static string CodeOf(string frame)
        {
            try
            {
                using var json = JsonDocument.Parse(frame);
                return
                    json.RootElement.ValueKind == JsonValueKind.Object
                    && json.RootElement.TryGetProperty("c", out var code)
                    && code.ValueKind == JsonValueKind.String
                    ? code.GetString() ?? ""
                    : "";
            }
            catch (JsonException)
            {
                return "";
            }
        }
    }

    /// <summary>The world's HTTP, whose calls the game sees done only once they are released between frames.</summary>
    private sealed class WatchedHttp(IHttpService inner) : IHttpService
    {
        private readonly List<Action> finished = [];
        private int running;

        public int Running => Volatile.Read(ref running);

        public bool IsReachable => inner.IsReachable;

        public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
            Held(inner.PostJson(url, json, timeout));

        public Task<HttpResult> Get(string url, TimeSpan timeout) => Held(inner.Get(url, timeout));

        public Task<byte[]?> GetBytes(string url, int maxBytes, TimeSpan timeout) =>
            Held(inner.GetBytes(url, maxBytes, timeout));

        /// <summary>Completes, for the game, every call done since the last release.</summary>
        public void Release()
        {
            List<Action> done;
            lock (finished)
            {
                if (finished.Count == 0)
                    return;
                done = [.. finished];
                finished.Clear();
            }
            foreach (var complete in done)
                complete();
        }

        private Task<T> Held<T>(Task<T> call)
        {
            var seen = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            Interlocked.Increment(ref running);
            call.ContinueWith(
                done =>
                {
                    lock (finished)
                        finished.Add(() => seen.TrySetFromTask(done));
                    Interlocked.Decrement(ref running);
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            return seen.Task;
        }
    }
}
