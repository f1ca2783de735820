/*
 * Checks what a server keeps in its data folder between runs, and how its seeded players behave.
 * Restart tests run two servers one after the other on the same folder, the first disposed before
 * the second opens it, so whatever the second one answers was read back from disk. The simulator
 * tests start servers with no bot tick and call Step on a BotSimulator of their own, with a fixed
 * last argument, so that bots act just when the test says so.
 */
using System.Text.Json.Nodes;
using static Tessaro.Server.Tests.Frames;

namespace Tessaro.Server.Tests;

/// <summary>What the server acknowledged is still there after a restart; the first start seeds its invented players.</summary>
public sealed class PersistenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets an empty folder,
    /// and Dispose deletes it once the test's servers have been disposed.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessaro-server-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_restarted_server_keeps_saves_clans_and_chat()
    {
        string id;
        await using (var server = await Servers.Start(folder: folder))
        {
            await using var player = await TestClient.Connect(server, "device-a");
            id = player.Id;
            Assert.Equal(0, (await player.Ask(Req("0", ("d", "{\"level\":9}")))).S());
            await player.Ask(Req("(", ("n", "Keepers"), ("a", 2), ("des", "still here"), ("pub", true), ("lv", 0)));
            await player.Ask(Req("!", ("ty", 2), ("t", "remember me")));
        }
        // The same device connects again, and the id must match as well as the data: a new account
        // under the same device would have neither save nor clan.
        await using (var server = await Servers.Start(folder: folder))
        {
            await using var player = await TestClient.Connect(server, "device-a");
            Assert.Equal(id, player.Id);
            Assert.Equal("{\"level\":9}", (string)(await player.Ask(Req("1"))).D()["d"]!);
            Assert.Equal("Keepers", (string)(await player.Ask(Req("+", ("cId", 0)))).D()["cl"]!["n"]!);
            Assert.Equal("remember me", (string)(await player.Ask(Req("%", ("ty", 2)))).Arr()[0]!["t"]!);
        }
    }

    [Fact]
    public async Task The_first_start_seeds_two_hundred_players_and_a_dozen_clans_once()
    {
        await using (var server = await Servers.Start(folder: folder, bots: true))
        {
            Assert.Equal(200, server.State.PlayersById.Count);
            Assert.Equal(12, server.State.ClansById.Count);
            Assert.Contains(server.State.ClansById.Values, c => !c.IsPublic);
            // Names must be distinct, at most 14 characters long and plain ASCII; a failing name
            // is printed as the assertion's message.
            var names = server.State.PlayersById.Values.Select(p => p.Name).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.All(names, n => Assert.True(n.Length <= 14 && n.All(char.IsAscii), n));
            await using var player = await TestClient.Connect(server, "device-a");
            Assert.Equal(25, (await player.Ask(Req("%", ("ty", 0)))).Arr().Count);
        }
        // 201 is the 200 seeded players plus the one who connected above; seeding a second time
        // would push the count past it.
        await using (var server = await Servers.Start(folder: folder, bots: true))
            Assert.Equal(201, server.State.PlayersById.Count);
    }

    [Fact]
    public async Task Simulated_players_answer_join_requests_and_help_open_asks()
    {
        // No folder is given and seeding is left at its default; the test relies on seeded clans,
        // as First throws when no closed clan with room and no required level exists.
        await using var server = await ServerHost.Start(new ServerOptions { BotTick = null });
        var bots = new Bots.BotSimulator(server.State, Commands(server), TimeSpan.FromHours(1), 3);
        await using var player = await TestClient.Connect(server, "device-a");
        var closed = server.State.ClansById.Values.First(c =>
            !c.IsPublic && c.RequiredLevel == 0 && c.Members.Count < 50
        );
        Assert.Equal(0, (await player.Ask(Req("[", ("cId", closed.Id)))).S());
        // The server runs on the real clock here, so the requests are made older by moving their
        // time back, which lets a single step answer them.
        foreach (var request in server.State.RequestsById.Values)
            request.Time -= 10_000;
        bots.Step();
        var info = (await player.Ask(Req("+", ("cId", 0)))).D();
        Assert.Equal(closed.Id, (int)info["cl"]!["cId"]!);
        Assert.Equal(0, (await player.Ask(Req("<"))).S());
        // Help may take several steps, so the list is asked for before each one, up to 20 steps;
        // if it is still empty after that, the last assertion fails.
        for (var i = 0; i < 20 && (await player.Ask(Req("aa"))).Arr().Count == 0; i++)
            bots.Step();
        Assert.NotEmpty((await player.Ask(Req("aa"))).Arr());
    }

    [Fact]
    public async Task Invented_players_and_their_chat_stay_within_the_games_levels_even_from_an_older_store()
    {
        static void AssertWithin(ServerHost server)
        {
            Assert.All(
                server.State.PlayersById.Values.Where(p => p.IsBot),
                p => Assert.InRange(p.Level, 1, Bots.BotSeeder.TopLevel)
            );
            // Chat is checked by its wording: a line that says "level" and a number must keep that
            // number within the same range as the bots' own levels.
            foreach (var line in server.State.ChatLines)
            {
                var level = System.Text.RegularExpressions.Regex.Match(line.Text, @"[Ll]evel (\d+)");
                if (level.Success)
                    Assert.InRange(int.Parse(level.Groups[1].Value), 1, Bots.BotSeeder.TopLevel);
            }
        }

        await using (var server = await Servers.Start(folder: folder, bots: true))
        {
            var bots = new Bots.BotSimulator(server.State, Commands(server), TimeSpan.FromHours(1), 5);
            for (var i = 0; i < 400; i++)
                bots.Step();
            AssertWithin(server);
            // As a store seeded before the ceiling would hold it.
            var old = server.State.PlayersById.Values.First(p => p.IsBot);
            // Saved under the state's gate, the raised level reaches the folder, so the next start
            // has to bring it back into range while loading or seeding.
            old.Level = 369;
            lock (server.State.Gate)
                server.State.Save(old);
        }
        await using (var server = await Servers.Start(folder: folder, bots: true))
            AssertWithin(server);
    }

    private static Socket.Commands Commands(ServerHost server) => server.Commands;
}
