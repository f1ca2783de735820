/*
 * Sends the server requests it must turn down and checks both the state number it answers and that
 * nothing changed. The tests cover clan rights and value ranges, raw frames that are no requests,
 * the chat's pace, logins with a stale token, and HTTP sign-in. Socket replies carry their state
 * in S(), HTTP replies in "status"; 0 is success in both. Tables of cases run in order against one
 * server, so a case that wrongly succeeded could also upset the ones after it.
 */
using System.Text.Json.Nodes;
using static Tessaro.Server.Tests.Frames;

namespace Tessaro.Server.Tests;

/// <summary>Malformed, oversized, unauthenticated and other players' requests are refused and change nothing.</summary>
public sealed class RefusalTests
{
    [Fact]
    public async Task Requests_outside_the_rules_are_refused_and_change_nothing()
    {
        await using var server = await Servers.Start();
        await using var leader = await TestClient.Connect(server, "device-a");
        await using var member = await TestClient.Connect(server, "device-b");
        await using var outsider = await TestClient.Connect(server, "device-c");
        // Connected but not logged in, so that the table's first case can show that even a plain
        // read is refused with state 2.
        await using var stranger = await TestClient.Connect(server, "device-d", login: false);
        await leader.Ask(Req("(", ("n", "Closed Shop"), ("a", 1), ("des", "x"), ("pub", false), ("lv", 0)));
        var clanId = (int)(await leader.Ask(Req("+", ("cId", 0)))).D()["cl"]!["cId"]!;
        await member.Ask(Req("[", ("cId", clanId)));
        // The clan is closed, so joining only files a request; the leader looks up its id and
        // approves it, which makes this player a member.
        var request = (string)(await leader.Ask(Req("|", ("si", 0), ("li", 5)))).Arr()[0]!["rId"]!;
        await leader.Ask(Req("]", ("rId", request), ("apv", 1)));
        await outsider.Ask(Req("[", ("cId", clanId)));
        // This request is left unanswered on purpose: the member's attempts below to approve or
        // withdraw it need a real id that belongs to someone else.
        var pending = (string)(await outsider.Ask(Req(",", ("si", 0), ("li", 5)))).Arr()[0]!["rId"]!;

        // Each row holds the sender, the request and the state expected. State 8 meets those who
        // lack the right, such as a member editing the clan or an outsider writing to its chat.
        // State 5 meets requests that are malformed, out of range or name nothing the sender may
        // use: an unknown code, a text where a number belongs, an empty line or one of 201
        // characters, level 0, a start of -1. State 4 meets a leader founding a second clan.
        var cases = new (TestClient who, JsonObject request, int state)[]
        {
            (stranger, Req("1"), 2),
            (leader, Req("zz"), 5),
            (leader, Req("!", ("ty", "two"), ("t", "hi")), 5),
            (leader, Req("!", ("ty", 0), ("t", "")), 5),
            (leader, Req("!", ("ty", 0), ("t", new string('x', 201))), 5),
            (leader, Req("(", ("n", "No"), ("a", 0), ("des", ""), ("pub", true), ("lv", 0)), 4),
            (member, Req(")", ("n", "Taken Over"), ("a", 0), ("des", ""), ("pub", true), ("lv", 0)), 8),
            (member, Req("}", ("tK", leader.Id)), 8),
            (member, Req("/", ("tK", member.Id)), 8),
            (member, Req("]", ("rId", pending), ("apv", 1)), 8),
            (member, Req(".", ("rId", pending)), 5),
            (leader, Req("-"), 4),
            (outsider, Req("!", ("ty", 2), ("t", "let me in")), 8),
            (outsider, Req("<"), 8),
            (leader, Req("3", ("lv", 0)), 5),
            (leader, Req("|", ("si", -1), ("li", 5)), 5),
        };
        // The request's own JSON is the failure message, as the line number alone would not tell
        // which row failed.
        foreach (var (who, body, expected) in cases)
            Assert.True(expected == (await who.Ask(body)).S(), body.ToJsonString());

        // Two members are the leader and the approved one, so nobody was removed or let in; the
        // outsider's request is still the only one waiting, and no refused line reached the public
        // chat.
        var info = (await leader.Ask(Req("+", ("cId", clanId)))).D();
        Assert.Equal("Closed Shop", (string)info["cl"]!["n"]!);
        Assert.Equal(2, info["mb"]!.AsArray().Count);
        Assert.Single((await leader.Ask(Req("|", ("si", 0), ("li", 5)))).Arr());
        Assert.Empty((await leader.Ask(Req("%", ("ty", 0)))).Arr());
    }

    [Fact]
    public async Task Frames_that_are_not_requests_are_refused_and_the_socket_stays_open()
    {
        await using var server = await Servers.Start();
        await using var player = await TestClient.Connect(server, "device-a");
        // The four frames are broken in different ways: no JSON, an array instead of an object, a
        // code that is a number, and a well-formed chat request of over 600,000 characters. Each
        // is answered under an empty code, even the last, which does name one.
        foreach (
            var text in new[]
            {
                "not json",
                "[1,2]",
                "{\"c\":5}",
                "{\"c\":\"!\",\"t\":\"" + new string('x', 600_000) + "\"}",
            }
        )
        {
            await player.SendText(text);
            Assert.Equal(5, (await player.Next("")).S());
        }
        // An ordinary request on the same socket shows that none of the four frames closed it.
        Assert.Equal(0, (await player.Ask(Req("b"))).S());
    }

    [Fact]
    public async Task A_second_chat_line_within_a_second_is_refused()
    {
        var time = new ManualTime();
        await using var server = await Servers.Start(time);
        await using var player = await TestClient.Connect(server, "device-a");
        Assert.Equal(0, (await player.Ask(Req("!", ("ty", 0), ("t", "one")))).S());
        // The limit is met exactly: 999 ms after the first line is too soon, 1000 ms is enough.
        // The refused line must not restart the wait, or the third, just 1 ms after it, would fail
        // too.
        time.Now += TimeSpan.FromMilliseconds(999);
        Assert.Equal(4, (await player.Ask(Req("!", ("ty", 0), ("t", "two")))).S());
        time.Now += TimeSpan.FromMilliseconds(1);
        Assert.Equal(0, (await player.Ask(Req("!", ("ty", 0), ("t", "three")))).S());
    }

    [Fact]
    public async Task Logins_need_the_account_token_and_a_second_login_evicts_the_first()
    {
        await using var server = await Servers.Start();
        await using var first = await TestClient.Connect(server, "device-a");
        Assert.Equal(7, (await first.Login("wrong")).S());

        // Signing in again finds the existing account, hence isNew 0, but the token the first
        // client holds no longer works, so its next login gets 7 just as a wrong one did.
        var again = await TestClient.Http(server, new JsonObject { ["command"] = "quickPlay", ["id"] = "device-a" });
        Assert.Equal(0, (int)again["data"]!["isNew"]!);
        Assert.Equal(7, (await first.Login()).S());
        await using var second = await TestClient.Connect(server, "device-a");
        Assert.Equal(first.Id, second.Id);
        Assert.Equal(0, (await second.Ask(Req("b"))).S());
    }

    [Fact]
    public async Task The_evicted_socket_gets_a_forced_logout_and_accepts_nothing_more()
    {
        await using var server = await Servers.Start();
        await using var first = await TestClient.Connect(server, "device-a");
        await using var second = await TestClient.Connect(server, "device-b", login: false);
        var token = first.Token;
        // The login is built by hand because signing in over HTTP again would replace the token;
        // this way the second socket logs in with the first one's id and token while both are
        // still good.
        var login = new JsonObject
        {
            ["c"] = "c",
            ["k"] = first.Id,
            ["n"] = "",
            ["a"] = 0,
            ["i"] = token,
            ["cc"] = "",
        };
        Assert.Equal(0, (await second.Ask(login)).S());
        // Order matters: the first socket gets the forced logout before it is closed, so its
        // client can learn why it lost the connection.
        Assert.Equal(0, (await first.Next("e")).S());
        Assert.Equal("closed", (string)(await first.Receive())["c"]!);
    }

    [Fact]
    public async Task Http_sign_in_refuses_bad_bodies_and_unknown_provider_accounts()
    {
        await using var server = await Servers.Start();
        // Bodies without a usable id or command give 8, a provider sign-in that fails gives 4, and
        // a link for an account never signed in here gives 3. The last row succeeds with the same
        // provider id, which shows that the refusals above it came from the other id, the empty
        // token and the unknown account.
        var cases = new (JsonObject body, int status)[]
        {
            (new JsonObject { ["command"] = "quickPlay", ["id"] = "" }, 8),
            (new JsonObject { ["command"] = "quickPlay", ["id"] = 12 }, 8),
            (new JsonObject { ["command"] = "unheard" }, 8),
            (
                new JsonObject
                {
                    ["command"] = "loginGoogle",
                    ["id"] = "someone",
                    ["googleToken"] = "t",
                },
                4
            ),
            (
                new JsonObject
                {
                    ["command"] = "loginGoogle",
                    ["id"] = "tester-1",
                    ["googleToken"] = "",
                },
                4
            ),
            (
                new JsonObject
                {
                    ["command"] = "linkGoogle",
                    ["linkedId"] = "p1",
                    ["linkedToken"] = "x",
                    ["googleId"] = "tester-1",
                    ["googleToken"] = "t",
                },
                3
            ),
            (
                new JsonObject
                {
                    ["command"] = "loginGoogle",
                    ["id"] = "tester-1",
                    ["googleToken"] = "t",
                },
                0
            ),
        };
        foreach (var (body, status) in cases)
            Assert.True(status == (int)(await TestClient.Http(server, body))["status"]!, body.ToJsonString());
    }
}
