/*
 * Checks how Connection matches raw reply frames to waiting requests, using a fake socket and a
 * clock moved by hand. Requests go out through game.Send, which collects the answers for each
 * caller in a list, and game.Reply plays the server's side. The tests cover timeouts, retries,
 * shared reply codes, refusals, sending while closed and broken frames.
 */
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online;

/// <summary>How replies find their requests: own timeouts, one answer for one-answer codes, refusals, remembering.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class ConnectionTests
{
    private const string ProfileReply = """{"c":"5","s":0,"t":"","d":{"id":"p1","n":"Ann","lv":7}}""";

    [Fact]
    public void Every_request_times_out_on_its_own_and_a_late_reply_still_arrives_once()
    {
        using var game = new FakeServerGame();
        var first = new List<ResponseBase>();
        var second = new List<ResponseBase>();
        game.Send(new object(), new ReadProfileReq("p1"), first);
        game.Seconds(2);
        game.Send(new object(), new LoadGameReq(), second);
        // The first request is now 5.1 seconds old and has timed out, while the second, sent two
        // seconds later, is only 3.1 seconds old. Two more seconds bring the second to 5.1 as
        // well.
        game.Seconds(3.1);
        Assert.Equal([(int)ResponeState.ERROR], first.Select(r => r.State));
        Assert.Empty(second);
        game.Seconds(2);
        Assert.Single(second);

        game.Reply(ProfileReply);
        // The same reply again finds no one waiting: the first list holds the timeout error and
        // one profile, two entries in all.
        game.Reply(ProfileReply);
        Assert.Equal(2, first.Count);
        Assert.Equal("Ann", Assert.IsType<ReadProfileRes>(first[1]).d!.n);
    }

    /// <summary>
    /// A timed-out callback normally stays to catch a late reply. When the same sender asks again,
    /// the old callback must go, or one reply would run both.
    /// </summary>
    [Fact]
    public void A_retry_drops_the_senders_timed_out_callback_so_one_reply_is_acted_on_once()
    {
        using var game = new FakeServerGame();
        var sender = new object();
        var before = new List<ResponseBase>();
        var retry = new List<ResponseBase>();
        game.Send(sender, new CreateClanReq("Crew", 1, "", true, 0), before);
        game.Seconds(5.1);
        game.Send(sender, new CreateClanReq("Crew", 1, "", true, 0), retry);
        game.Reply("""{"c":"(","s":0,"t":""}""");
        Assert.Equal([(int)ResponeState.ERROR], before.Select(r => r.State));
        Assert.Equal([0], retry.Select(r => r.State));
    }

    /// <summary>
    /// Both requests carry the same code and come from different senders. For one-answer codes a
    /// single reply serves only the older request, while for the others it reaches both.
    /// </summary>
    [Theory]
    [InlineData("+", true)]
    [InlineData("5", true)]
    [InlineData("?", true)]
    [InlineData("ab", true)]
    [InlineData("]", true)]
    [InlineData("(", false)]
    [InlineData("1", false)]
    public void One_answer_codes_answer_the_oldest_request_only(string code, bool oneAnswer)
    {
        using var game = new FakeServerGame();
        var older = new List<ResponseBase>();
        var newer = new List<ResponseBase>();
        game.Send(new object(), new Coded(code), older);
        game.Send(new object(), new Coded(code), newer);
        game.Reply($$"""{"c":"{{code}}","s":0,"t":""}""");
        Assert.Single(older);
        Assert.Equal(oneAnswer ? 0 : 1, newer.Count);
    }

    [Fact]
    public void A_refusal_of_a_country_board_reaches_the_oldest_board_request()
    {
        using var game = new FakeServerGame();
        var country = new List<ResponseBase>();
        var global = new List<ResponseBase>();
        game.Send(new object(), new ReadLeaderboardReq("us"), country);
        game.Send(new object(), new ReadLeaderboardReq(""), global);
        // The refusal carries no data that names a board, so it goes to the request that has
        // waited longest. The next reply, with an empty country code, then belongs to the global
        // board.
        game.Reply("""{"c":"4","s":5,"t":"bad"}""");
        Assert.Equal([5], country.Select(r => r.State));
        Assert.Empty(global);
        game.Reply("""{"c":"4","s":0,"t":"","d":{"rk":3,"cc":"","arr":[]}}""");
        Assert.Equal(3, Assert.IsType<ReadLeaderboardRes>(Assert.Single(global)).d!.rk);
    }

    [Fact]
    public void Only_harmless_requests_are_remembered_while_closed_and_a_new_account_forgets_them()
    {
        using var game = new FakeServerGame();
        game.Socket.State = GameSocketState.Closed;
        var answers = new List<ResponseBase>();
        // These requests change something on the server, so sending them again later could repeat
        // the change. They must leave lastRequest empty.
        foreach (
            var spending in new RequestBase[]
            {
                new CreateClanReq("A", 0, "", true, 0),
                new EditClanReq("A", 0, "", true, 0),
                new SaveGameReq("{}"),
                new PushProfileReq("Ann", 3, 7, 0),
            }
        )
        {
            game.Send(new object(), spending, answers);
            Assert.Null(game.Connection.lastRequest);
        }
        // Each hears its failure at once, the profile push too, so no panel waits on a reply that never comes.
        Assert.Equal(Enumerable.Repeat((int)ResponeState.ERROR, 4), answers.Select(a => a.State));
        // Fetching the asks only reads, so it is kept while the socket is closed and goes out
        // under its code ">" once the socket is open again.
        game.Send(new object(), new FetchAskLiveReq(), answers);
        Assert.IsType<FetchAskLiveReq>(game.Connection.lastRequest);

        game.Socket.State = GameSocketState.Open;
        game.Driver.InWorld(() => game.Connection.SendLastUnsuccessfulRequest());
        Assert.Contains(
            game.Socket.Sent,
            s => System.Text.Json.Nodes.JsonNode.Parse(s)!["c"]!.GetValue<string>() == ">"
        );
        game.Driver.InWorld(() => game.Connection.ForgetLastRequest());
        Assert.Null(game.Connection.lastRequest);
    }

    /// <summary>
    /// The broken frame leads to one report and no event. The pushed "&amp;" line reaches the
    /// listeners though no request waits for it, and the profile reply reaches them before its own
    /// callback.
    /// </summary>
    [Fact]
    public void A_malformed_frame_is_reported_and_the_next_one_still_arrives_after_the_listeners()
    {
        using var game = new FakeServerGame();
        game.Driver.Expect("Connection OnMessage");
        var order = new List<string>();
        game.Driver.InWorld(() =>
            game.Connection.OnCallbackResponseEvent.AddListener((key, _) => order.Add("event " + key))
        );
        game.Driver.InWorld(() =>
            game.Connection.SendRequest(null, new ReadProfileReq("p1"), _ => order.Add("callback"))
        );
        game.Reply("{not json");
        game.Reply("""{"c":"&","s":0,"t":"","d":{"t":"hi","ty":0}}""");
        game.Reply(ProfileReply);
        Assert.Single(game.Driver.ExpectedReports);
        Assert.Equal(["event &", "event 5", "callback"], order);
    }

    /// <summary>A request of any code, for the table above.</summary>
    private sealed class Coded(string code) : RequestBase(code);
}
