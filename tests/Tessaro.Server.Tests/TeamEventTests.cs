/*
 * Plays the two weekly team events through real clients: "at" adds to the arena and "as" reads it,
 * while "aw" adds to the quest and "av" reads it. MakeTeam has to come first, since players
 * without a team are refused. Scores add up per member and per week, and the manual clock moves
 * the week on.
 */
using System.Text.Json.Nodes;
using static Tessaro.Server.Tests.Frames;

namespace Tessaro.Server.Tests;

/// <summary>The team arena and team quest on the server: members only, weekly scores, corrections and the rankings.</summary>
public sealed class TeamEventTests
{
    /// <summary>
    /// The leader must not be in a clan yet. The new clan's id is read back with cId 0, which means
    /// the asker's own clan; the clan is public, so a join takes effect without approval.
    /// </summary>
    static async Task<int> MakeTeam(TestClient leader, TestClient? member, string name)
    {
        await leader.Ask(Req("(", ("n", name), ("a", 2), ("des", ""), ("pub", true), ("lv", 0)));
        var clanId = (int)(await leader.Ask(Req("+", ("cId", 0)))).D()["cl"]!["cId"]!;
        if (member is not null)
            Assert.Equal(0, (await member.Ask(Req("[", ("cId", clanId)))).S());
        return clanId;
    }

    static JsonObject Score(string code, int points) => Req(code, ("v", points));

    [Fact]
    public async Task Only_members_take_part_and_their_scores_rank_team_and_members()
    {
        var time = new ManualTime();
        await using var server = await Servers.Start(time);
        await using var leader = await TestClient.Connect(server, "device-a");
        await using var member = await TestClient.Connect(server, "device-b");
        await using var rival = await TestClient.Connect(server, "device-c");
        await using var loner = await TestClient.Connect(server, "device-d");

        foreach (var code in new[] { "as", "at", "av", "aw" })
            Assert.Equal(8, (await loner.Ask(code is "at" or "aw" ? Score(code, 0) : Req(code))).S());

        var ours = await MakeTeam(leader, member, "Piston Pals");
        var theirs = await MakeTeam(rival, null, "Gear Heads");
        Assert.Equal(0, (await member.Ask(Score("at", 0))).S());
        await leader.Ask(Score("at", 3));
        await member.Ask(Score("at", 5));
        await member.Ask(Score("at", 1));
        await rival.Ask(Score("at", 7));
        await leader.Ask(Score("aw", 4));

        var arena = (await leader.Ask(Req("as"))).D();
        Assert.Equal(1, (int)arena["rk"]!);
        // The member's 0 + 5 + 1 and the leader's 3 make 9 against the rival's 7. The leader's 4
        // quest points stay out of it, and the leader's rank of 1 is the team's, as the member
        // leads within it.
        Assert.Equal([(ours, 9), (theirs, 7)], arena["arr"]!.AsArray().Select(t => ((int)t!["cId"]!, (int)t["sc"]!)));
        Assert.Equal([(member.Id, 6), (leader.Id, 3)], Members(arena, "arr2"));

        var quest = (await member.Ask(Req("av"))).D();
        // In the quest the rank is the player's own within the team: 0 points stand second behind
        // the leader's 4.
        Assert.Equal(2, (int)quest["rk"]!);
        Assert.Equal([(leader.Id, 4), (member.Id, 0)], Members(quest, "arr"));
    }

    [Fact]
    public async Task A_correction_lowers_a_score_but_not_below_nothing_and_a_new_week_starts_from_nothing()
    {
        var time = new ManualTime();
        await using var server = await Servers.Start(time);
        await using var player = await TestClient.Connect(server, "device-a");
        await MakeTeam(player, null, "Solo Club");

        await player.Ask(Score("aw", 10));
        Assert.Equal(0, (await player.Ask(Score("aw", -4))).S());
        Assert.Equal([(player.Id, 6)], Members((await player.Ask(Req("av"))).D(), "arr"));
        // From 6 points, taking 50 leaves 0 and not -44.
        await player.Ask(Score("aw", -50));
        Assert.Equal([(player.Id, 0)], Members((await player.Ask(Req("av"))).D(), "arr"));
        Assert.Equal(5, (await player.Ask(Score("aw", 10_001))).S());

        await player.Ask(Score("at", 12));
        // The 12 arena points belong to the week before; the player stays listed in the new one,
        // at 0.
        time.Now += TimeSpan.FromDays(7);
        var arena = (await player.Ask(Req("as"))).D();
        Assert.Equal(0, (int)arena["arr"]![0]!["sc"]!);
        Assert.Equal([(player.Id, 0)], Members(arena, "arr2"));
    }

    /// <summary>
    /// Keeps the order of the reply, so comparing with a list checks the ranking as well as the
    /// scores.
    /// </summary>
    static IEnumerable<(string, int)> Members(JsonObject data, string key) =>
        data[key]!.AsArray().Select(m => ((string)m!["k"]!, (int)m["sc"]!));
}
