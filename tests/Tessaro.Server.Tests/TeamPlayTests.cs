/*
 * Follows players through a team's life over real sockets: founding, a join request and its
 * approval, chat, asking for lives and giving them, and the leaderboards. The long test is one
 * story whose steps build on each other, with ids read from one reply and used in the next
 * request. Time moves only where a test moves the clock, so waits can be checked to the second.
 */
using System.Text.Json.Nodes;
using static Tessaro.Server.Tests.Frames;

namespace Tessaro.Server.Tests;

/// <summary>Two players over real sockets: a team, its chat, lives between them and the leaderboards.</summary>
public sealed class TeamPlayTests
{
    [Fact]
    public async Task Two_players_make_a_team_chat_share_lives_and_rank()
    {
        var time = new ManualTime();
        await using var server = await Servers.Start(time);
        await using var leader = await TestClient.Connect(server, "device-a");
        await using var joiner = await TestClient.Connect(server, "device-b");

        var create = await leader.Ask(
            Req("(", ("n", "Night Owls"), ("a", 3), ("des", "hi"), ("pub", false), ("lv", 0))
        );
        Assert.Equal(0, create.S());
        var clanId = (int)(await leader.Ask(Req("+", ("cId", 0)))).D()["cl"]!["cId"]!;

        // State 0 means only that the request was filed, as the clan is closed. It then shows up
        // in the joiner's list of sent requests and in the leader's list of received ones, whose
        // rId the approval needs.
        Assert.Equal(0, (await joiner.Ask(Req("[", ("cId", clanId)))).S());
        var sent = await joiner.Ask(Req(",", ("si", 0), ("li", 20)));
        Assert.Equal(clanId, (int)sent.Arr()[0]!["cId"]!);
        var asks = await leader.Ask(Req("|", ("si", 0), ("li", 20)));
        var recordId = (string)asks.Arr()[0]!["rId"]!;
        Assert.Equal(joiner.Id, (string)asks.Arr()[0]!["k"]!);
        Assert.Equal(0, (await leader.Ask(Req("]", ("rId", recordId), ("apv", 1)))).S());

        var info = await joiner.Ask(Req("+", ("cId", 0)));
        var members = info.D()["mb"]!.AsArray();
        Assert.Equal([leader.Id, joiner.Id], members.Select(m => (string)m!["k"]!));
        Assert.Equal(1, (int)members[0]!["mT"]!);

        Assert.Equal(0, (await leader.Ask(Req("!", ("ty", 2), ("t", "welcome")))).S());
        var push = await joiner.Next("&");
        Assert.Equal(("welcome", 2, leader.Id), ((string)push.D()["t"]!, (int)push.D()["ty"]!, (string)push.D()["k"]!));
        // The clock stands still otherwise, and both lines would carry the same time; the history
        // must list the later one first.
        time.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(0, (await joiner.Ask(Req("!", ("ty", 2), ("t", "thanks")))).S());
        var history = await leader.Ask(Req("%", ("ty", 2)));
        Assert.Equal(["thanks", "welcome"], history.Arr().Select(l => (string)l!["t"]!));
        Assert.Equal(2, (int)history.D()["ty"]!);

        // A life passes through four steps: the joiner asks, the leader finds the ask and gives,
        // the joiner sees the gift under its own rId, and then claims it. Giving to the same ask
        // twice is refused with 4, claiming the same gift twice with 5.
        Assert.Equal(0, (await joiner.Ask(Req("<"))).S());
        var open = (await leader.Ask(Req(">"))).Arr().Single()!;
        Assert.True((bool)open["avl"]!);
        Assert.Equal(5, (int)open["sz"]!);
        Assert.Equal(0, (await leader.Ask(Req("?", ("rId", (string)open["rId"]!)))).S());
        Assert.Equal(4, (await leader.Ask(Req("?", ("rId", (string)open["rId"]!)))).S());
        var gifts = (await joiner.Ask(Req("aa"))).Arr();
        var gift = (string)gifts.Single()!["rId"]!;
        Assert.Equal(leader.Id, (string)gifts[0]!["k"]!);
        Assert.Equal(0, (await joiner.Ask(Req("ab", ("rId", gift)))).S());
        Assert.Equal(5, (await joiner.Ask(Req("ab", ("rId", gift)))).S());

        await leader.Ask(Profile(12));
        await joiner.Ask(Profile(15));
        var board = await leader.Ask(Req("4", ("cc", "")));
        Assert.Equal([joiner.Id, leader.Id], board.Arr().Select(r => (string)r!["id"]!));
        // The rank is that of the player who asks: the leader, at level 12, stands second behind
        // level 15.
        Assert.Equal(2, (int)board.D()["rk"]!);
        var country = await leader.Ask(Req("4", ("cc", "de")));
        Assert.Equal("de", (string)country.D()["cc"]!);
        var weekly = await joiner.Ask(Req("ad", ("wk", 0)));
        // The weekly score here is one less than the level reported: 15 gives 14 and 12 gives 11.
        // The clan's 25 is the sum of both.
        Assert.Equal([14, 11], weekly.Arr().Select(r => (int)r!["sc"]!));
        var clans = await joiner.Ask(Req("ac"));
        Assert.Equal(25, (int)clans.Arr().Single()!["sc"]!);
    }

    [Fact]
    public async Task A_life_ask_blocks_the_next_for_four_hours()
    {
        var time = new ManualTime();
        await using var server = await Servers.Start(time);
        await using var player = await TestClient.Connect(server, "device-a");
        await player.Ask(Req("(", ("n", "Solo Club"), ("a", 0), ("des", ""), ("pub", true), ("lv", 0)));

        Assert.Equal(0, (await player.Ask(Req("<"))).S());
        // One second short of four hours is refused, four hours exactly is accepted, and the
        // refused ask does not restart the wait.
        time.Now += TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1);
        Assert.Equal(4, (await player.Ask(Req("<"))).S());
        time.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(0, (await player.Ask(Req("<"))).S());
    }

    [Fact]
    public async Task A_player_without_a_clan_reads_it_as_success_without_members()
    {
        await using var server = await Servers.Start();
        await using var player = await TestClient.Connect(server, "device-a");
        var reply = await player.Ask(Req("+", ("cId", 0)));
        Assert.Equal(0, reply.S());
        // The reply has no "d" at all, so a reader must look for it before reading members from
        // it.
        Assert.Null(reply["d"]);
    }

    /// <summary>
    /// Only the level differs between calls; the other fields are sent as zero or empty, so the
    /// rankings above depend on the level alone.
    /// </summary>
    private static JsonObject Profile(int level) =>
        Req(
            "3",
            ("n", ""),
            ("a", 0),
            ("lv", level),
            ("cp", 0),
            ("ftw", 0),
            ("hm", 0),
            ("hr", 0),
            ("ccp", 0),
            ("pS", 0),
            ("cup", 0)
        );
}
