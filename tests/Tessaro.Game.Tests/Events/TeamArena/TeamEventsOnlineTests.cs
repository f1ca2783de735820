/*
 * Takes one real client through a team-event run against a started server: login, team creation,
 * both open checks, both joins, one won level, then the standings. Each action runs through
 * InWorld and is followed by a WaitFor on the state it should lead to, since the answers arrive
 * over a socket. The order matters: the open checks come after the team exists, and the events are
 * joined only once both canJoin flags are set.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;

namespace Tessaro.Game.Tests.Events.TeamArena;

/// <summary>The two team events against the real server over a real socket: let in, scored, and ranked.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class TeamEventsOnlineTests
{
    [Fact]
    public async Task A_team_member_is_let_in_and_the_won_badges_and_wheels_come_back_in_the_standings()
    {
        await using var server = await OnlineFixture.StartServer();
        using var game = OnlineFixture.StartGame(server.Address);
        game.WaitFor(game.LoggedIn, "the login");
        game.InWorld(() => ClanStatus.Instance.CreateClan("Pit Stop", "", true, 0));
        game.WaitFor(() => ClanStatus.Instance.ClanJoined, "the new team");
        game.InWorld(() =>
        {
            TeamArenaStatus.Instance.CheckEventOpen();
            TeamQuestStatus.Instance.CheckEventOpen();
        });
        game.WaitFor(() => TeamArenaStatus.Instance.canJoin && TeamQuestStatus.Instance.canJoin, "both open checks");

        game.InWorld(() =>
        {
            var end = AsynDateTime.GoogleNow.AddDays(3);
            TeamArenaStatus.Instance.StartEvent(LiveOpsID.Team_Battle, end);
            TeamArenaStatus.Instance.JoinEvent(null);
            TeamQuestStatus.Instance.StartEvent(LiveOpsID.Team_Quest, end);
            TeamQuestStatus.Instance.JoinEvent(null);
            // One win feeds both events: its 3 badges come back as the team's arena score, its 3
            // wheels as the quest's team total.
            UserAssistant.OnWinLevel(new Result { badgeCollected = 3, wheelCollected = 3 });
        });
        game.WaitFor(() => TeamArenaStatus.Instance.playerRank == 1, "the member standings");
        game.WaitFor(() => TeamQuestStatus.Instance.teamWheelNum == 3, "the team total");

        List<RankItemData>? teams = null;
        game.InWorld(() => TeamArenaStatus.Instance.ReadRankList(ArenaType.Team, (_, rows) => teams = rows));
        game.WaitFor(() => teams is not null, "the team standings");
        // Single also fails when the player's team is missing or marked twice.
        var own = teams!.Single(static row => row.isFocus);
        Assert.Equal((3, "Pit Stop"), (own.score, own.clanName));
        Assert.Equal(own.rank, game.InWorld(() => TeamArenaStatus.Instance.teamRank));
    }
}
