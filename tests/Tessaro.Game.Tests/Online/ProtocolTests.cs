/*
 * Pins down the JSON that client and server exchange. Requests are written with ToJson and read
 * back as key lists, while replies are parsed from literal frames, either directly through FromMsg
 * or by feeding a FakeServerGame and listening to its connection. The remaining tests call small
 * static rules on their own: reading HTTP results, turning a version into a number and choosing
 * which addresses are allowed.
 */
using System.Text.Json.Nodes;
using Tessaro.Engine.Platform;
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online;

/// <summary>The wire form: field order and keys of requests, which class a frame becomes, and HTTP replies.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class ProtocolTests
{
    [Fact]
    public void Requests_write_the_code_first_then_every_field_in_order()
    {
        Assert.Equal(["c", "ty", "t"], Keys(new ChatReq(2, "hi")));
        // The name is null on purpose: it has to be written as an empty string, since a JSON null
        // would make the GetValue below fail.
        var login = JsonNode.Parse(new LoginReq("p1", null!, 3001, "tok", "de").ToJson())!;
        Assert.Equal(["c", "k", "n", "a", "i", "cc"], Keys(new LoginReq("p1", "", 0, "", "")));
        Assert.Equal("", login["n"]!.GetValue<string>());
        Assert.Equal(
            ["c", "n", "a", "lv", "cp", "ftw", "hm", "hr", "ccp", "pS", "cup"],
            Keys(new PushProfileReq(1, 2, 3))
        );
        Assert.Equal(["command", "platformId", "appVer", "device", "id"], Keys(new QuickPlayRequest("dev")));
        Assert.Equal(
            ["command", "linkedId", "linkedToken", "googleId", "googleToken"],
            Keys(new LinkGoogleRequest("g", "t", "p", "pt"))
        );
    }

    [Theory]
    [InlineData("4", "")]
    [InlineData("4us", "us")]
    public void Country_boards_key_requests_and_replies_by_their_country(string key, string country)
    {
        // The key is the command "4" followed by the country, so "us" gives "4us" and the empty
        // country gives plain "4". The reply builds the same key from its cc field, which lets it
        // be matched to its request.
        Assert.Equal(key, new ReadLeaderboardReq(country).Key);
        var reply = ResponseBase.FromMsg<ReadLeaderboardRes>(
            "{\"c\":\"4\",\"s\":0,\"d\":{\"cc\":\"" + country + "\"}}"
        )!;
        Assert.Equal(key, reply.Key);
        // Here the channel takes the country's place: the request gets 1 from its constructor, the
        // reply from ty, and both give "%1".
        Assert.Equal("%1", new SubcribeChatReq(1).Key);
        Assert.Equal("%1", ResponseBase.FromMsg<SubcribeChatRes>("""{"c":"%","s":0,"d":{"ty":1}}""")!.Key);
    }

    /// <summary>
    /// The first frame carries data but has state 1, so it stays a StandardRes without data. The
    /// next two have state 0 and no d, and also stay standard. The fourth shows that an unknown
    /// field such as "extra" does not stop the typed reply.
    /// </summary>
    [Theory]
    [InlineData("""{"c":"ao","s":1,"t":"no","d":{"rk":2}}""", typeof(StandardRes))]
    [InlineData("""{"c":"]","s":0,"t":""}""", typeof(StandardRes))]
    [InlineData("""{"c":"zz","s":0}""", typeof(StandardRes))]
    [InlineData("""{"c":"+","s":0,"extra":[1,2],"d":{"rk":4}}""", typeof(ReadClanInfoRes))]
    [InlineData("""{"c":"&","s":0,"d":{"t":"hi"}}""", typeof(NewPublicMessageRes))]
    public void A_frame_becomes_its_typed_reply_only_on_success(string frame, Type expected)
    {
        using var game = new FakeServerGame();
        ResponseBase? heard = null;
        // The listener must be in place before Reply, which steps the game and hands the frame
        // over within that call.
        game.Driver.InWorld(() => game.Connection.OnCallbackResponseEvent.AddListener((_, reply) => heard = reply));
        game.Reply(frame);
        Assert.IsType(expected, heard);
        if (heard is StandardRes)
            Assert.Null(heard.Data);
    }

    [Fact]
    public void A_clan_read_without_members_leaves_the_list_missing()
    {
        var reply = ResponseBase.FromMsg<ReadClanInfoRes>("""{"c":"+","s":0,"d":{"rk":1}}""")!;
        // A missing mb stays null instead of becoming an empty list, so code that reads the
        // members has to allow for null.
        Assert.Null(reply.d!.mb);
        Assert.Null(reply.d.cl);
        Assert.Equal("b", new StandardRes(ResponeState.ERROR).c);
    }

    /// <summary>
    /// A status in the body is taken as it is, so 3 stays 3 even under HTTP code 200. Without one
    /// the result is 1, whether the body is JSON lacking the field, HTML or empty, or the request
    /// timed out with code 0.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":0,"data":{"id":"p1","token":"t","wsUrls":["ws://127.0.0.1/ws"]}}""", null, 0)]
    [InlineData(200, """{"status":3,"dataTxt":"no"}""", null, 3)]
    [InlineData(500, """{"dataTxt":"boom"}""", null, 1)]
    [InlineData(200, "<html>gateway</html>", null, 1)]
    [InlineData(200, "", null, 1)]
    [InlineData(0, "", "timed out", 1)]
    public void Http_replies_without_a_readable_status_are_errors(int code, string body, string? error, int status)
    {
        var result = new HttpResult(code, body, new Dictionary<string, string>(), error);
        Assert.Equal(status, Connection.Read(result, typeof(SignInResponse)).Status);
    }

    /// <summary>
    /// "1.23" becomes 123 and "2" becomes 200; text that is not a number gives -1 instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("1.23", 123)]
    [InlineData("2", 200)]
    [InlineData("beta", -1)]
    public void The_version_number_is_the_text_times_a_hundred(string text, int expected) =>
        Assert.Equal(expected, SignInRequest.AppVersion(text));

    [Theory]
    [InlineData("https://game.example/", true)]
    [InlineData("wss://game.example/ws", true)]
    [InlineData("http://127.0.0.1:5000/", true)]
    [InlineData("ws://localhost:5000/ws", true)]
    [InlineData("http://game.example/", false)]
    [InlineData("ws://10.0.0.2/ws", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Tokens_travel_encrypted_except_to_this_machine(string address, bool allowed) =>
        Assert.Equal(allowed, TransportPolicy.Allows(address));

    private static List<string> Keys(object request)
    {
        // Socket and HTTP requests have separate base classes, each with its own ToJson.
        // JsonObject keeps the order of the text, so the list shows the order in which fields were
        // written.
        var json = request is RequestBase socket ? socket.ToJson() : ((HttpRequestBase)request).ToJson();
        return JsonNode.Parse(json)!.AsObject().Select(p => p.Key).ToList();
    }
}
