/*
 * Runs a server in process and checks that progress saved by a device account is reachable through
 * a provider account once the two are linked. The first client saves over its socket, the sign-in
 * and link commands go over HTTP, and a second client built from the later sign-in reply reads the
 * progress back. The order matters: the link needs the device's id and token, and only a sign-in
 * made after it leads to the saved account.
 */
using System.Text.Json.Nodes;
using static Tessaro.Server.Tests.Frames;

namespace Tessaro.Server.Tests;

/// <summary>A device account linked to a test provider account: its progress follows the player to another device.</summary>
public sealed class AccountTests
{
    [Fact]
    public async Task Progress_saved_on_one_device_comes_back_on_another_after_a_provider_sign_in()
    {
        await using var server = await Servers.Start();
        await using var device = await TestClient.Connect(server, "device-a");
        await device.Ask(
            Req(
                "3",
                ("n", "Ann"),
                ("a", 2),
                ("lv", 8),
                ("cp", 0),
                ("ftw", 0),
                ("hm", 0),
                ("hr", 0),
                ("ccp", 0),
                ("pS", 0),
                ("cup", 0)
            )
        );
        await device.Ask(Req("0", ("d", "{\"lv\":8}")));

        var google = await TestClient.Http(server, Provider("loginGoogle", "tester-2"));
        // The first sign-in with this id reports isNew as 1; after the link the same request must
        // report 0.
        Assert.Equal(("tester-2", 1), ((string)google["data"]!["id"]!, (int)google["data"]!["isNew"]!));
        var link = new JsonObject
        {
            ["command"] = "linkGoogle",
            ["linkedId"] = device.Id,
            ["linkedToken"] = device.Token,
            ["googleId"] = "tester-2",
            ["googleToken"] = "local",
        };
        Assert.Equal(0, (int)(await TestClient.Http(server, link))["status"]!);

        var again = (await TestClient.Http(server, Provider("loginGoogle", "tester-2")))["data"]!;
        Assert.Equal(0, (int)again["isNew"]!);
        Assert.Equal(2, (int)again["aT"]!);
        // Request 1 must return the text stored by request 0 unchanged, and request 5 finds the
        // player's level by the provider id.
        await using var other = new TestClientFor(server, again);
        var load = await other.Client.Ask(Req("1"));
        Assert.Equal("{\"lv\":8}", (string)load.D()["d"]!);
        Assert.Equal(8, (int)(await other.Client.Ask(Req("5", ("k", "tester-2")))).D()["lv"]!);
    }

    private static JsonObject Provider(string command, string id) =>
        new()
        {
            ["command"] = command,
            ["id"] = id,
            ["googleToken"] = "local",
        };

    /// <summary>A socket logged in with a sign-in reply's account.</summary>
    private sealed class TestClientFor(ServerHost server, JsonNode data) : IAsyncDisposable
    {
        /// <summary>
        /// A property initializer cannot await, so this blocks until the login ends; a failed login
        /// throws from the constructor.
        /// </summary>
        public TestClient Client { get; } = TestClient.FromSignIn(server, data).GetAwaiter().GetResult();

        public ValueTask DisposeAsync() => Client.DisposeAsync();
    }
}
