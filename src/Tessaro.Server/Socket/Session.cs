using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tessaro.Server.Socket;

/// <summary>One open socket: its login, if any, and a queue of frames that one writer sends in order.</summary>
public sealed class Session(WebSocket socket)
{
    private readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(
        new UnboundedChannelOptions { SingleReader = true }
    );

    /// <summary>The account logged in on this socket; empty until a login succeeds.</summary>
    public string PlayerId { get; set; } = "";

    /// <summary>Set when another login of the same account took over: nothing more is accepted here.</summary>
    public bool Evicted { get; set; }

    public long? LastChatMs { get; set; }

    public bool LoggedIn => PlayerId.Length > 0 && !Evicted;

    /// <summary>Queues a frame; safe under the state's lock, never blocks.</summary>
    public void Send(Reply reply) => outgoing.Writer.TryWrite(reply.ToJson());

    /// <summary>Ends the writer after the frames already queued.</summary>
    public void Finish() => outgoing.Writer.TryComplete();

    public async Task RunWriter(CancellationToken stop)
    {
        try
        {
            await foreach (var text in outgoing.Reader.ReadAllAsync(stop))
            {
                if (socket.State != WebSocketState.Open)
                    return;
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, stop);
            }
            if (Evicted && socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, "Logged in elsewhere", stop);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The peer went away; the reader ends the session.
        }
    }
}
