using System.Text.Json.Nodes;
using Tessaro.Server.Bots;

namespace Tessaro.Server.Tests;

/// <summary>The invented players on an event's board: they enter at its first read and gather points over its days.</summary>
public sealed class EventRivalTests
{
    const int EventId = 311226;

    static async Task<List<(string Id, int Score)>> Board(ServerHost server, string playerId, int? agoSeconds = null)
    {
        var read = new JsonObject
        {
            ["command"] = "rTEv",
            ["eId"] = EventId,
            ["id"] = playerId,
        };
        if (agoSeconds is { } ago)
            read["ago"] = ago;
        var reply = await TestClient.Http(server, read);
        return [.. reply["data"]!["arr"]!.AsArray().Select(row => ((string)row!["id"]!, (int)row["sc"]!))];
    }

    // Seeded and caught up at each start; no tick runs within a test, so the clock alone moves the rivals.
    static Task<ServerHost> WithRivals(ManualTime time) =>
        ServerHost.Start(
            new ServerOptions
            {
                SeedBots = true,
                BotTick = TimeSpan.FromDays(1),
                Time = time,
            }
        );

    [Fact]
    public async Task Rivals_enter_a_read_board_at_nought_and_gather_points_at_their_own_pace_until_it_ends()
    {
        var time = new ManualTime();
        await using var server = await WithRivals(time);
        await using var player = await TestClient.Connect(server, "device-a");
        var push = new JsonObject
        {
            ["command"] = "puEv",
            ["eId"] = EventId,
            ["id"] = player.Id,
            ["sc"] = 9,
        };
        await TestClient.Http(server, push);

        var first = await Board(server, player.Id);
        Assert.Equal(EventRivals.RivalsPerBoard + 1, first.Count);
        Assert.Equal((player.Id, 9), first[0]);
        Assert.All(first.Skip(1), row => Assert.Equal(0, row.Score));

        // Two days on, as if the server had been away all that time: one tick catches every rival up.
        time.Now += TimeSpan.FromDays(2);
        lock (server.State.Gate)
            EventRivals.CatchUp(server.State);
        var later = (await Board(server, player.Id)).Where(row => row.Id != player.Id).ToList();
        Assert.Equal(EventRivals.RivalsPerBoard, later.Count);
        Assert.All(
            later,
            row => Assert.InRange(row.Score, (int)(48 * EventRivals.SlowestPace), (int)(48 * EventRivals.FastestPace))
        );
        Assert.True(later.Select(row => row.Score).Distinct().Count() > 5, "every rival keeps a pace of its own");

        // A second read brings no second set of rivals, and rivals stop once a board's time is over.
        time.Now += TimeSpan.FromDays(30);
        lock (server.State.Gate)
            EventRivals.CatchUp(server.State);
        var ended = (await Board(server, player.Id)).Where(row => row.Id != player.Id).ToList();
        Assert.Equal(EventRivals.RivalsPerBoard, ended.Count);
        Assert.All(ended, row => Assert.True(row.Score <= (int)(14 * 24 * EventRivals.FastestPace)));
    }

    [Fact]
    public async Task A_board_asked_for_after_its_end_is_the_board_as_it_stood_at_the_end()
    {
        var time = new ManualTime();
        await using var server = await WithRivals(time);
        await using var player = await TestClient.Connect(server, "device-a");
        await TestClient.Http(
            server,
            new JsonObject
            {
                ["command"] = "puEv",
                ["eId"] = EventId,
                ["id"] = player.Id,
                ["sc"] = 20,
            }
        );
        await Board(server, player.Id);

        // The board's event ends six days on; it is read then, and again four days after the end.
        time.Now += TimeSpan.FromDays(6);
        lock (server.State.Gate)
            EventRivals.CatchUp(server.State);
        var atEnd = await Board(server, player.Id);
        time.Now += TimeSpan.FromDays(4);
        lock (server.State.Gate)
            EventRivals.CatchUp(server.State);
        var now = await Board(server, player.Id);
        var asked = await Board(server, player.Id, agoSeconds: (int)TimeSpan.FromDays(4).TotalSeconds);

        Assert.True(now[0].Score > atEnd[0].Score, "the rivals played on after the end");
        Assert.Equal(atEnd, asked);
        Assert.Contains((player.Id, 20), asked);
        // Asked from before the rivals entered, the board holds only what was pushed.
        var before = await Board(server, player.Id, agoSeconds: (int)TimeSpan.FromDays(11).TotalSeconds);
        Assert.Equal((player.Id, 20), before[0]);
        Assert.All(before.Skip(1), row => Assert.Equal(0, row.Score));
    }

    [Fact]
    public async Task Within_the_first_hour_a_board_already_moves_and_after_a_day_the_best_rivals_are_a_cup_an_hour_on()
    {
        var time = new ManualTime();
        await using var server = await WithRivals(time);
        await using var player = await TestClient.Connect(server, "device-a");
        await Board(server, player.Id);

        async Task<List<int>> RivalsAfter(TimeSpan span)
        {
            time.Now += span;
            lock (server.State.Gate)
                EventRivals.CatchUp(server.State);
            return [.. (await Board(server, player.Id)).Where(row => row.Id != player.Id).Select(row => row.Score)];
        }

        var hour = await RivalsAfter(TimeSpan.FromHours(1));
        Assert.True(hour.Count(score => score > 0) >= EventRivals.RivalsPerBoard / 3, string.Join(",", hour));
        Assert.True(hour.Max() <= 3, "no rival is far ahead of a player after an hour: " + string.Join(",", hour));
        var day = await RivalsAfter(TimeSpan.FromHours(23));
        Assert.InRange(day.Max(), 24, 24 * EventRivals.FastestPace);
        Assert.True(day.Min() > 0, "even the slowest rival has scored within a day");
    }
}
