using System.Text.Json;
using Tessaro.Engine.Platform;
using Tessaro.Online;

namespace Tessaro.Tools;

/// <summary>
/// The game's ways to its server in a tool's run, watched so that the run can wait, off the game's clock, until what
/// it sent has been answered: a reply then reaches the game on the frame after its request however loaded the machine
/// is, and a seeded game meets the server's answers on the same frames from one run to the next.
/// </summary>
public sealed class ServerLockstep(Func<Uri, IGameSocket>? makeSocket = null) : IGameSocketFactory
{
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

    /// <summary>Whether something sent waits for its answer: an HTTP call, or a frame on an open socket.</summary>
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

    /// <summary>Waits, in real time, until nothing sent waits for its answer; false when the patience ran out.</summary>
    public bool AwaitAnswers(TimeSpan patience)
    {
        if (!Waiting)
            return true;
        var until = DateTime.UtcNow + patience;
        while (Waiting)
        {
            if (DateTime.UtcNow > until)
                return false;
            Thread.Sleep(0);
        }
        return true;
    }

    /// <summary>
    /// A socket that keeps, by request code, the frames sent and not yet answered. The server answers each frame with
    /// one under its code and sends notices of its own besides, which owe nothing and are let through.
    /// </summary>
    private sealed class WatchedSocket(IGameSocket inner) : IGameSocket
    {
        private readonly List<string> arrived = [];
        private readonly Dictionary<string, int> owed = [];
        private int owing;

        public bool Disposed { get; private set; }

        /// <summary>Frames sent whose answer has not come (a socket still connecting owes its opening); none once closed.</summary>
        public int Unanswered
        {
            get
            {
                if (Disposed)
                    return 0;
                if (inner.State == GameSocketState.Connecting)
                    return 1;
                if (inner.State != GameSocketState.Open)
                    return 0;
                lock (arrived)
                {
                    TakeArrived();
                    return owing;
                }
            }
        }

        public GameSocketState State => inner.State;

        public void Connect() => inner.Connect();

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

        public void Close() => inner.Close();

        public bool TryTakeNotice(out GameSocketNotice notice) => inner.TryTakeNotice(out notice);

        public void DrainFrames(List<string> into)
        {
            lock (arrived)
            {
                TakeArrived();
                into.AddRange(arrived);
                arrived.Clear();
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

    /// <summary>The world's HTTP with a count of the calls not yet done.</summary>
    private sealed class WatchedHttp(IHttpService inner) : IHttpService
    {
        private int running;

        public int Running => Volatile.Read(ref running);

        public bool IsReachable => inner.IsReachable;

        public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
            Counted(inner.PostJson(url, json, timeout));

        public Task<HttpResult> Get(string url, TimeSpan timeout) => Counted(inner.Get(url, timeout));

        public Task<byte[]?> GetBytes(string url, int maxBytes, TimeSpan timeout) =>
            Counted(inner.GetBytes(url, maxBytes, timeout));

        private Task<T> Counted<T>(Task<T> call)
        {
            if (call.IsCompleted)
                return call;
            Interlocked.Increment(ref running);
            call.ContinueWith(
                _ => Interlocked.Decrement(ref running),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            return call;
        }
    }
}
