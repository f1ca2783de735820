/*
 * Carries text frames between the game thread and one websocket connection. Connect starts Run on
 * the pool, which connects, starts WriteFrames and then stays in Receive until the connection
 * ends. Send, DrainFrames and TryTakeNotice only touch thread-safe queues, so the game thread does
 * not wait for the network. Both background tasks report through End, which lets the first one
 * decide the notices. Neither the stop source nor the ended flag is reset, so each connection
 * needs a new client.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tessaro.Online;

/// <summary>
/// The real socket client: connects and reads on the thread pool, and sends one frame at a time in the order the game
/// gave them.
/// </summary>
public sealed class WebSocketClient(Uri address) : IGameSocket
{
    /// <summary>
    /// Limits a whole message, not one read: 64 full chunks of 16,384 bytes reach exactly 1,048,576
    /// and pass, and one byte more ends the connection with an error.
    /// </summary>
    public const int MaxFrameBytes = 1024 * 1024;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket socket = new();
    private readonly ConcurrentQueue<GameSocketNotice> notices = new();
    private readonly ConcurrentQueue<string> frames = new();

    // One writer takes the frames in order: the server answers a connection's frames as they come, so a standings
    // read sent after a score push must reach it after the push.
    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Volatile because pool threads write it while the game thread reads it.
    /// </summary>
    private volatile GameSocketState state = GameSocketState.Closed;
    private int ended;

    public GameSocketState State => state;

    public void Connect()
    {
        // Set before the task starts, so the caller sees Connecting as soon as Connect returns.
        state = GameSocketState.Connecting;
        _ = Task.Run(Run);
    }

    public void Send(string text)
    {
        if (state != GameSocketState.Open)
            throw new InvalidOperationException("The socket is not open");
        // The channel is unbounded, so this does not wait; TryWrite refuses a frame only once End
        // has completed the channel.
        outgoing.Writer.TryWrite(Encoding.UTF8.GetBytes(text));
    }

    public void Close()
    {
        if (state is GameSocketState.Closed or GameSocketState.Closing)
            return;
        // Only asks for the end: cancelling wakes the pending connect, read or write, and End
        // later sets Closed and queues the notices. A cancelled read normally arrives as Error
        // followed by Close.
        state = GameSocketState.Closing;
        stop.Cancel();
    }

    public bool TryTakeNotice(out GameSocketNotice notice) => notices.TryDequeue(out notice);

    public void DrainFrames(List<string> into)
    {
        // Appends without clearing the list, and also takes frames that arrive during the loop.
        while (frames.TryDequeue(out var frame))
            into.Add(frame);
    }

    public void Dispose()
    {
        // Cancels first; a task still using the socket may then meet ObjectDisposedException,
        // which both background tasks catch.
        Close();
        socket.Dispose();
    }

    private async Task Run()
    {
        try
        {
            // The linked source limits only the connect: it fires after ten seconds or on Close,
            // and is gone before Receive, which may wait indefinitely.
            using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token))
            {
                timeout.CancelAfter(ConnectTimeout);
                await socket.ConnectAsync(address, timeout.Token).ConfigureAwait(false);
            }
            // Set before the notice is queued, so a listener reacting to Open can call Send at
            // once.
            state = GameSocketState.Open;
            notices.Enqueue(GameSocketNotice.Open);
            _ = Task.Run(WriteFrames);
            await Receive().ConfigureAwait(false);
            End(GameSocketNotice.Close);
        }
        catch (Exception e)
            when (e is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            End(GameSocketNotice.Error);
        }
    }

    private async Task Receive()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var chunk = new byte[16 * 1024];
        while (socket.State == WebSocketState.Open)
        {
            var result = await socket.ReceiveAsync(chunk.AsMemory(), stop.Token).ConfigureAwait(false);
            // The server's close returns normally, so Run reports Close without Error.
            if (result.MessageType == WebSocketMessageType.Close)
                return;
            if (buffer.WrittenCount + result.Count > MaxFrameBytes)
                throw new WebSocketException("Frame too large");
            buffer.Write(chunk.AsSpan(0, result.Count));
            if (!result.EndOfMessage)
                continue;
            // Decoded only when the message is complete, so a character split across two chunks
            // stays whole. Binary messages are dropped, though they count towards the limit.
            if (result.MessageType == WebSocketMessageType.Text)
                frames.Enqueue(Encoding.UTF8.GetString(buffer.WrittenSpan));
            buffer.Clear();
        }
    }

    private async Task WriteFrames()
    {
        try
        {
            // Each send is awaited before the next, which keeps the order and respects the
            // socket's limit of one outstanding send. The loop also finishes once End completes
            // the channel.
            await foreach (var bytes in outgoing.Reader.ReadAllAsync(stop.Token).ConfigureAwait(false))
                await socket.SendAsync(bytes, WebSocketMessageType.Text, true, stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // Closed by the game: the reader reports the end.
        }
        catch (Exception e)
            when (e
                    is WebSocketException
                        or OperationCanceledException
                        or IOException
                        or ObjectDisposedException
                        or InvalidOperationException
            )
        {
            End(GameSocketNotice.Error);
        }
    }

    /// <summary>Reports the end once: an error is followed by a close, so listeners of either learn of it.</summary>
    private void End(GameSocketNotice how)
    {
        // Reader and writer can fail together; the atomic exchange lets one through. If the writer
        // fails first, Error and Close are queued, and the reader's later call adds nothing.
        if (Interlocked.Exchange(ref ended, 1) == 1)
            return;
        state = GameSocketState.Closed;
        outgoing.Writer.TryComplete();
        if (how == GameSocketNotice.Error)
            notices.Enqueue(GameSocketNotice.Error);
        notices.Enqueue(GameSocketNotice.Close);
    }
}

/// <summary>Makes real socket clients.</summary>
public sealed class WebSocketClientFactory : IGameSocketFactory
{
    /// <summary>
    /// The client comes back unconnected, in state Closed; the caller must call Connect and later
    /// dispose it.
    /// </summary>
    public IGameSocket Create(Uri address) => new WebSocketClient(address);
}
