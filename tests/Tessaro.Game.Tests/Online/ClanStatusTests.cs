/*
 * Checks ClanStatus inside a fake server game: how many simulated helps an open ask has earned,
 * and what CheckClan answers as membership changes. State is set directly on the singletons within
 * InWorld, and the help test then needs the server's reply to the ask request before the helps are
 * counted.
 */
using System.Globalization;
using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Online;

/// <summary>The clan state's own rules: the relation to a shown clan and the simulated helps of an open ask.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class ClanStatusTests
{
    /// <summary>
    /// The total due is the ask's age divided by 1800 seconds, rounded down: 1799 gives 0, 2700
    /// gives 1 and 3600 gives 2. Helps already recorded count towards that total.
    /// </summary>
    [Theory]
    [InlineData(1799, 0, 0)]
    [InlineData(1800, 0, 1)]
    [InlineData(2700, 1, 1)]
    [InlineData(3600, 1, 2)]
    [InlineData(3600, 2, 2)]
    public void A_simulated_help_falls_due_every_half_hour_of_an_open_ask(
        int secondsAgo,
        int helpedBefore,
        int helpedAfter
    )
    {
        using var game = new FakeServerGame();
        game.Driver.InWorld(() =>
        {
            PlayerStatus.Instance.id = "me";
            var clan = ClanStatus.Instance;
            clan.memberList =
            [
                new TeamMemberItemData { id = "me" },
                new TeamMemberItemData { id = "m1", memName = "One" },
                new TeamMemberItemData { id = "m2", memName = "Two" },
                new TeamMemberItemData { id = "m3", memName = "Three" },
            ];
            var start = AsynDateTime.GoogleNow.AddSeconds(-secondsAgo);
            clan.helpClicked = true;
            // The status stores the end of the ask, not its start, so an age of secondsAgo is set
            // up by adding the full window to the start. The "o" format keeps the time exact,
            // which matters at 1800.
            clan.helpRestoreEndTimeStr = (start + ClanStatus.AskWindow).ToString("o", CultureInfo.InvariantCulture);
            clan.helpedBots = [.. Enumerable.Range(0, helpedBefore).Select(i => new PlayerInfo { id = "m" + (i + 1) })];
            clan.FetchAskLive(null);
        });
        game.Reply("""{"c":">","s":0,"t":"","d":{"arr":[{"k":"me","rId":"r","sz":5,"co":0,"avl":false}],"nA":0}}""");
        Assert.Equal(helpedAfter, game.Driver.InWorld(() => ClanStatus.Instance.HelpedBots.Count));
        // Only new helps give lives: at 3600 seconds with one helper before, the total becomes 2
        // but one life is received.
        Assert.Equal(helpedAfter - helpedBefore, game.Driver.InWorld(() => PlayerStatus.Instance.Lives.ReceivedNum));
    }

    [Fact]
    public void The_relation_to_a_clan_follows_membership_lead_and_pending_requests()
    {
        using var game = new FakeServerGame();
        game.Driver.InWorld(() =>
        {
            var clan = ClanStatus.Instance;
            // The pending request has to be there before ClanJoined is set, because joining is
            // what clears the list.
            clan.requestSentList[7] = "r7";
            Assert.Equal(ClanStatusType.WaitingAccept, clan.CheckClan(7));
            Assert.Equal(ClanStatusType.NoClan, clan.CheckClan(0));
            clan.ClanJoined = true;
            clan.id = 5;
            Assert.Empty(clan.requestSentList);
            // Id 0 asks about the player's own membership: it gave NoClan before joining and gives
            // IsInClan now.
            Assert.Equal(ClanStatusType.IsInClan, clan.CheckClan(0));
            clan.isLeader = true;
            Assert.Equal(ClanStatusType.IsMyClan, clan.CheckClan(5));
            Assert.Equal(ClanStatusType.IsNotMyClan, clan.CheckClan(6));
            // Leaving also resets the clan id and the lead, so neither can leak into the next
            // clan.
            clan.ClanJoined = false;
            Assert.Equal((0, false), (clan.id, clan.isLeader));
        });
    }
}
