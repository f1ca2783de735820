/*
 * Turns a WebSocket request into a session that lives as long as its read loop. Accept starts the
 * session's writer beside that loop; ReadFrames joins the chunks of a message and passes whole
 * text to Handle, which parses it and runs the command. Replies are only queued here, so the
 * session's writer is the one sender of data frames.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Tessaro.Server.Socket;

/// <summary>Accepts sockets, reads whole text frames up to a size limit and hands each to the commands.</summary>
public sealed class SocketEndpoint(Commands commands, SessionRegistry sessions, CancellationToken stopping)
{
    /// <summary>The largest frame read: a save document fits with room to spare.</summary>
    public const int MaxFrameBytes = 512 * 1024;

    public async Task Accept(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var session = new Session(socket);
        // Either the request's abort or the server's stop cancels both the reader and the writer.
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping);
        var writer = session.RunWriter(stop.Token);
        try
        {
            await ReadFrames(socket, session, stop.Token);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // The peer dropped the connection.
        }
        finally
        {
            // Leaving the registry first keeps new pushes from a closing queue. Finish lets the
            // writer's loop end after the queued frames, and awaiting it keeps the socket from
            // being disposed while a send is under way.
            sessions.Remove(session);
            session.Finish();
            await writer;
        }
    }

    private async Task ReadFrames(WebSocket socket, Session session, CancellationToken stop)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var chunk = new byte[16 * 1024];
        var oversized = false;
        while (socket.State == WebSocketState.Open && !session.Evicted)
        {
            var result = await socket.ReceiveAsync(chunk, stop);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", stop);
                return;
            }
            // Thirty-two full chunks of 16,384 bytes make exactly 524,288 and are kept; one byte
            // more marks the message oversized. Its remaining chunks are still read but dropped,
            // so the next message starts clean and the socket stays open.
            if (!oversized && buffer.WrittenCount + result.Count <= MaxFrameBytes)
                buffer.Write(chunk.AsSpan(0, result.Count));
            else
                oversized = true;
            if (!result.EndOfMessage)
                continue;
            if (oversized || result.MessageType != WebSocketMessageType.Text)
                session.Send(Reply.Refuse("", State.InvalidParam, "Frame refused"));
            else
                Handle(session, buffer.WrittenSpan);
            buffer.Clear();
            oversized = false;
        }
    }

    private void Handle(Session session, ReadOnlySpan<byte> frame)
    {
        JsonObject? body;
        try
        {
            // Valid JSON that is not an object, such as an array or a bare null, also ends as null
            // here and gets the same refusal as malformed text.
            body = JsonNode.Parse(Encoding.UTF8.GetString(frame)) as JsonObject;
        }
        catch (JsonException)
        {
            body = null;
        }
        if (body is null)
        {
            session.Send(Reply.Refuse("", State.InvalidParam, "Not a JSON object"));
            return;
        }
        session.Send(commands.Run(session, new Args(body)));
    }
}
