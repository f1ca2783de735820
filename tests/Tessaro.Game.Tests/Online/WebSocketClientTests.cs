/*
 * Starts a local web server that records each text message it receives, sends it 500 numbered
 * messages through WebSocketClient without pausing, and compares the two orders. The handler fills
 * the heard list and completes the all task at the last message; the test reads the list only
 * after that task, so it does not read while the list is being filled. Opening the connection and
 * receiving the burst are each bounded by 30 seconds.
 */
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online;

/// <summary>The real socket client against a bare socket server that only notes down what reaches it.</summary>
public sealed class WebSocketClientTests
{
    const int Burst = 500;
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Frames_sent_in_a_burst_reach_the_server_in_the_order_they_were_sent()
    {
        var heard = new List<string>();
        // Continuations run asynchronously so that the test does not resume inside the server's
        // receive loop.
        var all = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var app = await Listener(heard, all);
        // The server reports an http address; swapping the scheme gives the ws form the client
        // needs.
        using var client = new WebSocketClient(
            new Uri(app.Urls.First().Replace("http", "ws", StringComparison.Ordinal))
        );

        client.Connect();
        await Until(() => client.State == GameSocketState.Open);
        // As a score push and the standings read after it: the server answers them in the order they reach it.
        for (var i = 0; i < Burst; i++)
            client.Send(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // If fewer than 500 messages arrive, this throws a TimeoutException instead of hanging.
        await all.Task.WaitAsync(Bound);

        Assert.Equal(Enumerable.Range(0, Burst).Select(static i => i.ToString()), heard);
    }

    static async Task<WebApplication> Listener(List<string> heard, TaskCompletionSource all)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so the real address is known only after
        // StartAsync.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        app.UseWebSockets();
        app.Run(async context =>
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var buffer = new byte[1024];
            while (socket.State == WebSocketState.Open)
            {
                var result = await socket.ReceiveAsync(buffer, context.RequestAborted);
                if (result.MessageType == WebSocketMessageType.Close)
                    return;
                // The longest message, "499", is three bytes, so it fits the 1024-byte buffer in
                // one receive.
                heard.Add(Encoding.UTF8.GetString(buffer, 0, result.Count));
                if (heard.Count == Burst)
                    all.TrySetResult();
            }
        });
        await app.StartAsync();
        return app;
    }

    static async Task Until(Func<bool> condition)
    {
        var until = DateTime.UtcNow + Bound;
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException("The socket did not open");
            await Task.Delay(10);
        }
    }
}
