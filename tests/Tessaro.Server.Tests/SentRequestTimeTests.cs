/*
 * Files a join request under a hand-held clock and checks that the sender's own list gives its
 * time in seconds counted from the start of 2023, UTC.
 */
using static Tessaro.Server.Tests.Frames;

namespace Tessaro.Server.Tests;

/// <summary>The player's sent join requests carry their time as the game reads a request's age.</summary>
public sealed class SentRequestTimeTests
{
    [Fact]
    public async Task A_sent_request_is_timed_in_seconds_since_2023()
    {
        var time = new ManualTime();
        await using var server = await Servers.Start(time);
        await using var leader = await TestClient.Connect(server, "device-a");
        await using var asker = await TestClient.Connect(server, "device-b");
        await leader.Ask(Req("(", ("n", "Closed Shop"), ("a", 1), ("des", ""), ("pub", false), ("lv", 0)));
        var clanId = (int)(await leader.Ask(Req("+", ("cId", 0)))).D()["cl"]!["cId"]!;
        await asker.Ask(Req("[", ("cId", clanId)));
        var sent = (await asker.Ask(Req(",", ("si", 0), ("li", 20)))).Arr()[0]!;
        // The clock stands at 20 December 2026, 10:00, which makes 1449 days and 10 hours, or
        // 125,229,600 seconds; the second either way only allows for rounding.
        var expected = (time.Now - new DateTimeOffset(2023, 1, 1, 0, 0, 0, TimeSpan.Zero)).TotalSeconds;
        Assert.InRange((long)sent["ti"]!, (long)expected - 1, (long)expected + 1);
    }
}
