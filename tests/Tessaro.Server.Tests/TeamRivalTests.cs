using Tessaro.Server.Bots;
using static Tessaro.Server.Tests.Frames;

namespace Tessaro.Server.Tests;

/// <summary>The invented teams in the weekly team events: they keep scoring over the week, also while no server runs.</summary>
public sealed class TeamRivalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaro-rivals-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Bots seeded and simulated, but their ticks a day apart: what moves the standings here is the time alone.
    private Task<ServerHost> Start(ManualTime time) =>
        ServerHost.Start(
            new ServerOptions
            {
                DataDir = folder,
                SeedBots = true,
                BotTick = TimeSpan.FromDays(1),
                Time = time,
            }
        );

    private static async Task<Dictionary<int, int>> Teams(ServerHost server, int ago = 0)
    {
        await using var player = await TestClient.Connect(server, "device-a");
        // Founds the player's team on the first start; later starts find it founded already.
        await player.Ask(Req("(", ("n", "Solo Club"), ("a", 2), ("des", ""), ("pub", true), ("lv", 0)));
        var arena = (await player.Ask(Req("as", ("ago", ago)))).D();
        return arena["arr"]!.AsArray().ToDictionary(t => (int)t!["cId"]!, t => (int)t!["sc"]!);
    }

    private static int MembersOf(ServerHost server, int clanId)
    {
        lock (server.State.Gate)
            return server.State.ClansById[clanId].Members.Count;
    }

    private const double WeekHours = 7 * 24;

    [Fact]
    public async Task Invented_teams_gather_points_at_their_pace_and_a_restart_after_days_away_catches_them_up()
    {
        // Monday, an hour into the week.
        var time = new ManualTime { Now = new DateTimeOffset(2026, 12, 14, 1, 0, 0, TimeSpan.Zero) };
        Dictionary<int, int> early;
        await using (var server = await Start(time))
            early = await Teams(server);

        // Two days with the server stopped; its first read after the start has the teams caught up.
        time.Now += TimeSpan.FromDays(2);
        await using (var server = await Start(time))
        {
            var later = await Teams(server);
            var hours = 49.0;
            var bots = later.Where(t => t.Value > 0).ToList();
            Assert.True(bots.Count >= 10, "the seeded teams take part");
            foreach (var (clan, score) in bots)
            {
                var members = MembersOf(server, clan);
                Assert.InRange(
                    score,
                    members * (int)(hours * TeamRivals.SlowestPace),
                    members * (int)(hours * TeamRivals.FastestPace)
                );
                Assert.True(score > early.GetValueOrDefault(clan), "a team moved while the server was away");
            }
            Assert.True(bots.Select(t => t.Value).Distinct().Count() > 5, "every team keeps a pace of its own");
        }

        // A new week starts every team from nothing again, while a read of the ended week, asked for by how long
        // ago it ended, finds the teams played on to its end although the server was away for its last days.
        time.Now += TimeSpan.FromDays(5);
        await using (var server = await Start(time))
        {
            var fresh = await Teams(server);
            Assert.All(fresh.Values, score => Assert.Equal(0, score));
            var ended = await Teams(server, ago: (int)TimeSpan.FromHours(2).TotalSeconds);
            foreach (var (clan, score) in ended.Where(t => t.Value > 0))
            {
                var members = MembersOf(server, clan);
                Assert.InRange(
                    score,
                    members * (int)(WeekHours * TeamRivals.SlowestPace),
                    members * (int)(WeekHours * TeamRivals.FastestPace)
                );
            }
            Assert.True(ended.Count(t => t.Value > 0) >= 10, "the ended week keeps its teams");
        }
    }
}
