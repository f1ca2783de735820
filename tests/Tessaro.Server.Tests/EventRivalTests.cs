using System.Text.Json.Nodes;
using Tessaro.Server.Bots;

namespace Tessaro.Server.Tests;

/// <summary>The invented players on an event's board: they enter at its first read and gather points over its days.</summary>
public sealed class EventRivalTests
{
    const int EventId = 311226;

    static async Task<List<(string Id, int Score)>> Board(ServerHost server, string playerId)
    {
        var reply = await TestClient.Http(
            server,
            new JsonObject
            {
                ["command"] = "rTEv",
                ["eId"] = EventId,
                ["id"] = playerId,
            }
        );
        return [.. reply["data"]!["arr"]!.AsArray().Select(row => ((string)row!["id"]!, (int)row["sc"]!))];
    }

    [Fact]
    public async Task Rivals_enter_a_read_board_at_nought_and_gather_points_at_their_own_pace_until_it_ends()
    {
        var time = new ManualTime();
        await using var server = await ServerHost.Start(
            new ServerOptions
            {
                SeedBots = true,
                BotTick = TimeSpan.FromDays(1),
                Time = time,
            }
        );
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
    public async Task Within_the_first_hour_a_board_already_moves_and_after_a_day_the_best_rivals_are_a_cup_an_hour_on()
    {
        var time = new ManualTime();
        await using var server = await ServerHost.Start(
            new ServerOptions
            {
                SeedBots = true,
                BotTick = TimeSpan.FromDays(1),
                Time = time,
            }
        );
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
