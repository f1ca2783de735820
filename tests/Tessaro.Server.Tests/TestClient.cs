/*
 * Drives the server as a player would: an HTTP quick-play call yields an id, a token and socket
 * addresses, then a socket opens to the first address and a login frame goes out. Requests and
 * replies are JSON objects matched by their "c" code. Frames read while looking for another code
 * wait in a shared list, which later lookups search before reading the socket. Small helpers build
 * requests and unpack the "s" and "d" fields of replies.
 */
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessaro.Server.Tests;

/// <summary>A player as the server sees one: a quick-play sign-in over HTTP and a real socket.</summary>
public sealed class TestClient : IAsyncDisposable
{
    private readonly ClientWebSocket socket = new();
    /// <summary>
    /// Frames that were read but did not match the awaited code, oldest first.
    /// </summary>
    private readonly List<JsonObject> pushes = [];

    public string Id { get; private set; } = "";
    public string Token { get; private set; } = "";
    public JsonObject SignIn { get; private set; } = new();

    /// <summary>
    /// With login false the socket is open but no login frame has been sent, so a test can call
    /// Login itself and inspect the reply, which is discarded here.
    /// </summary>
    public static async Task<TestClient> Connect(ServerHost server, string device, bool login = true)
    {
        var client = new TestClient();
        var reply = await Http(server, new JsonObject { ["command"] = "quickPlay", ["id"] = device });
        client.SignIn = reply["data"]!.AsObject();
        client.Id = (string)client.SignIn["id"]!;
        client.Token = (string)client.SignIn["token"]!;
        await client.socket.ConnectAsync(new Uri((string)client.SignIn["wsUrls"]![0]!), CancellationToken.None);
        if (login)
            await client.Login();
        return client;
    }

    /// <summary>A client for an account already signed in over HTTP.</summary>
    public static async Task<TestClient> FromSignIn(ServerHost server, JsonNode data)
    {
        var client = new TestClient
        {
            SignIn = data.AsObject(),
            Id = (string)data["id"]!,
            Token = (string)data["token"]!,
        };
        await client.socket.ConnectAsync(new Uri((string)data["wsUrls"]![0]!), CancellationToken.None);
        await client.Login();
        return client;
    }

    /// <summary>
    /// Only a null token falls back to the stored one; an empty string is sent as given.
    /// </summary>
    public async Task<JsonObject> Login(string? token = null) =>
        await Ask(
            new JsonObject
            {
                ["c"] = "c",
                ["k"] = Id,
                ["n"] = "",
                ["a"] = 0,
                ["i"] = token ?? Token,
                ["cc"] = "de",
            }
        );

    public static async Task<JsonObject> Http(ServerHost server, JsonObject body)
    {
        // The status code is not checked, so an error reply comes back like any other as long as
        // its body is a JSON object.
        using var http = new HttpClient();
        var response = await http.PostAsync(
            server.Address,
            new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json")
        );
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
    }

    /// <summary>Sends one request and waits for the reply with its code; pushes that come first are kept.</summary>
    public async Task<JsonObject> Ask(JsonObject request)
    {
        await SendText(request.ToJsonString());
        return await Next((string)request["c"]!);
    }

    public async Task SendText(string text) =>
        await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>The next frame with the given code, a push already received first.</summary>
    public async Task<JsonObject> Next(string code)
    {
        if (pushes.FirstOrDefault(p => (string?)p["c"] == code) is { } kept)
        {
            // Removed so that a second call for the same code gets a later frame, not this one
            // again.
            pushes.Remove(kept);
            return kept;
        }
        while (true)
        {
            var frame = await Receive();
            if ((string?)frame["c"] == code)
                return frame;
            pushes.Add(frame);
        }
    }

    public async Task<JsonObject> Receive()
    {
        // The five seconds cover one whole message and start afresh on each call, so Next can wait
        // longer while other frames keep arriving. Expiry throws and fails the waiting test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        var buffer = new byte[1 << 20];
        var length = 0;
        ValueWebSocketReceiveResult result;
        do
        {
            // A message may arrive in pieces, so each read continues at the offset where the last
            // ended: after 4,096 bytes, the next lands at index 4,096.
            result = await socket.ReceiveAsync(buffer.AsMemory(length), timeout.Token);
            length += result.Count;
        } while (!result.EndOfMessage);
        // A close has no JSON to parse, so it becomes a frame with the code "closed", which a test
        // can await through Next.
        if (result.MessageType == WebSocketMessageType.Close)
            return new JsonObject { ["c"] = "closed" };
        return JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, length))!.AsObject();
    }

    public WebSocketState State => socket.State;

    public async ValueTask DisposeAsync()
    {
        // The closing handshake is attempted only on an open socket, and a socket error during it
        // is swallowed so that teardown does not hide the test's own result.
        try
        {
            if (socket.State == WebSocketState.Open)
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        }
        catch (WebSocketException) { }
        socket.Dispose();
    }
}

/// <summary>Small readers of reply frames.</summary>
public static class Frames
{
    /// <summary>
    /// A missing "s" throws instead of giving zero.
    /// </summary>
    public static int S(this JsonObject frame) => (int)frame["s"]!;

    public static JsonObject D(this JsonObject frame) => frame["d"]!.AsObject();

    public static JsonArray Arr(this JsonObject frame, string key = "arr") => frame.D()[key]!.AsArray();

    public static JsonObject Req(string code, params (string key, JsonNode? value)[] fields)
    {
        var body = new JsonObject { ["c"] = code };
        // A repeated key keeps its last value, and a node that already belongs to another JSON
        // tree throws when assigned.
        foreach (var (key, value) in fields)
            body[key] = value;
        return body;
    }
}
