/*
 * Plays complete headless games against a real server over local HTTP and sockets. Each action is
 * started inside one game's world, and the test then steps frames until the reply has changed that
 * game's state, because answers arrive in real time. The first test builds on itself: the team
 * must exist before the chat, and the ask for a life before the help. The others cover a server
 * that restarts and one that is not there.
 */
using Tessaro.Engine.Testing;
using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Online;

/// <summary>Two games on one server: sign-in, a team, its chat, a life between them and the leaderboard.</summary>
public sealed class OnlineGameTests
{
    [Fact]
    public async Task Two_games_share_a_team_its_chat_a_life_and_the_leaderboard()
    {
        // Declared before the games, so it is disposed after them and they shut down while the
        // server still runs.
        await using var server = await OnlineFixture.StartServer();
        using var leader = OnlineFixture.StartGame(server.Address);
        using var joiner = OnlineFixture.StartGame(server.Address);
        GameDriver[] both = [leader, joiner];
        // Both games have to be stepped together here, since a game only takes in its replies
        // during its own steps.
        OnlineFixture.WaitAll(both, () => leader.LoggedIn() && joiner.LoggedIn(), "both logins");
        var leaderId = leader.InWorld(() => PlayerStatus.Instance.id);
        var joinerId = joiner.InWorld(() => PlayerStatus.Instance.id);
        Assert.NotEqual(leaderId, joinerId);

        leader.InWorld(() => ClanStatus.Instance.CreateClan("Pit Stop", "fast friends", true, 0));
        leader.WaitFor(() => ClanStatus.Instance.ClanJoined, "the new clan");
        var clanId = leader.InWorld(() => ClanStatus.Instance.Id);
        joiner.InWorld(() => ClanStatus.Instance.JoinClan(clanId, null));
        joiner.WaitFor(() => ClanStatus.Instance.ClanJoined, "joining");
        // The leader reads the team again after the join, and the wait then holds until its own
        // member list counts two.
        leader.InWorld(() => ClanStatus.Instance.ReadClanInfo(null));
        leader.WaitFor(() => ClanStatus.Instance.MemberList.Count == 2, "two members");
        Assert.True(leader.InWorld(() => ClanStatus.Instance.IsLeader));
        Assert.False(joiner.InWorld(() => ClanStatus.Instance.IsLeader));

        var heard = new List<string>();
        joiner.InWorld(() =>
            Connection.Instance!.OnCallbackResponseEvent.AddListener(
                (key, reply) =>
                {
                    // The listener hears other replies too, so the pattern lets through only
                    // pushed chat lines that carry data.
                    if (reply is NewPublicMessageRes { d: { } line })
                        heard.Add(line.t);
                }
            )
        );
        // Starts at -1 so that the wait can tell "no reply yet" from the success state 0; a reply
        // with another state never satisfies it and ends in the timeout. The variables asked and
        // helped work the same way.
        var sent = -1;
        leader.InWorld(() => Connection.Instance!.SendRequest(null, new ChatReq(2, "hello team"), r => sent = r.State));
        // The condition needs the leader's reply and the joiner's pushed line, so stepping one
        // game alone could not meet it.
        OnlineFixture.WaitAll(both, () => sent == 0 && heard.Count == 1, "the chat line");
        Assert.Equal(["hello team"], heard);

        var asked = -1;
        joiner.InWorld(() => Connection.Instance!.SendRequest(null, new AskLiveReq(), r => asked = r.State));
        joiner.WaitFor(() => asked == 0, "the ask");
        List<AskLiveItemDataRes>? asks = null;
        leader.InWorld(() => ClanStatus.Instance.FetchAskLive(list => asks = list));
        leader.WaitFor(() => asks is not null, "the open asks");
        Assert.Equal(1, leader.InWorld(() => ClanStatus.Instance.CurrentHelpCount));
        var helped = -1;
        // The help names its ask by the rId from the list just fetched, which is why FetchAskLive
        // has to finish first.
        leader.InWorld(() =>
            Connection.Instance!.SendRequest(null, new HelpLiveReq(asks![0].rId), r => helped = r.State)
        );
        leader.WaitFor(() => helped == 0, "the help");
        var collected = false;
        // The joiner fetches the life itself; ReceivedNum is read only once the callback has run.
        joiner.InWorld(() => PlayerStatus.Instance.Lives.FetchHelpedLive(() => collected = true));
        joiner.WaitFor(() => collected, "the received life");
        Assert.Equal(1, joiner.InWorld(() => PlayerStatus.Instance.Lives.ReceivedNum));

        ReadLeaderboardRes? board = null;
        joiner.InWorld(() =>
            Connection.Instance!.SendRequest(null, new ReadLeaderboardReq(""), r => board = r as ReadLeaderboardRes)
        );
        joiner.WaitFor(() => board is not null, "the leaderboard");
        // Both sides are sorted by id, so the check is about who is on the board and not about
        // rank. The fixture starts the server without bots, which leaves just these two players.
        Assert.Equal(new[] { leaderId, joinerId }.Order(), board!.d!.arr!.Select(r => r.id).Order());
    }

    [Fact]
    public async Task A_game_logs_in_again_after_its_server_restarts()
    {
        var folder = Hosting.BootFixture.FreshFolder();
        var first = await OnlineFixture.StartServer(folder);
        var address = first.Address;
        using var game = OnlineFixture.StartGame(address);
        game.WaitFor(game.LoggedIn, "the first login");
        var id = game.InWorld(() => PlayerStatus.Instance.id);

        await first.DisposeAsync();
        game.WaitFor(() => !SignInManager.IsLoggedIn, "noticing the server went away");
        // Runs thirty frames with no server at all before the new one starts, so the game has to
        // live through the gap.
        game.Step(30);
        // The same data folder brings the account back, and the same address is needed because the
        // game was given it at launch. Uri.ToString ends in a slash, which is trimmed for the
        // server's Urls option.
        await using var second = await OnlineFixture.StartServer(folder, address.ToString().TrimEnd('/'));
        game.WaitFor(() => SignInManager.IsLoggedIn, "the second login", seconds: 20);
        Assert.Equal(id, game.InWorld(() => PlayerStatus.Instance.id));
    }

    [Fact]
    public void With_no_server_the_game_plays_on_offline()
    {
        using var game = OnlineFixture.StartGame(new Uri("http://127.0.0.1:9/"));
        // Waits for the attempt to end, not for a login, as no login can come from this address.
        game.WaitFor(() => !SignInManager.Instance!.isLoggingIn, "the failed sign-in", seconds: 5);
        // At sixty frames a second this is over six seconds of game time, after which the game
        // must still be logged out and show its play button.
        game.Step(400);
        Assert.False(game.LoggedIn());
        Assert.NotNull(game.Find("PlayButton"));
    }
}
