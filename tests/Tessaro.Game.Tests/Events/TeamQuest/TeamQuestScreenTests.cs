/*
 * Checks the quest's leaderboard popup against a TeamQuestStatus prepared by hand, without a
 * server. Quest builds a run whose total has grown since the board was last shown; each test then
 * shows the popup, steps the screens so that its animation and rows can appear, and claims or
 * inspects. The status and the popup are shared instances, and the popup's chests carry their own
 * prizeState, which can lag behind the status while growth is being played.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.TeamQuest;

/// <summary>The Team Quest's board: the team's growth played once, its chests claimed once each, and its member list.</summary>
public sealed class TeamQuestScreenTests
{
    /// <summary>
    /// Milestones sit at 50, 150 and 300, each paying its own number in coins. CheckPrize runs once
    /// at the old total and once at the new one, with lastTeamWheel left at the old: for 100 and
    /// 160 the status has the second chest open already, while the board still has 60 wheels of
    /// growth to play.
    /// </summary>
    static TeamQuestStatus Quest(int lastShown, int total)
    {
        PlayerStatus.Instance.id = "me";
        ClanStatus.Instance.clanJoined = true;
        DataSetter.Instance.dataSet.teamQuestData =
        [
            .. new[] { 50, 150, 300 }.Select(static m => new MilestoneDataSet
            {
                milestone = m,
                prizeData = [new PrizeData(PrizeID.Coin, m)],
            }),
        ];
        var quest = TeamQuestStatus.Instance;
        quest.StartEvent(LiveOpsID.Team_Quest, EventScreens.Now.AddDays(3));
        quest.state = S.Claimable;
        quest.teamWheelNum = lastShown;
        quest.CheckPrize();
        quest.lastTeamWheel = lastShown;
        quest.teamWheelNum = total;
        quest.CheckPrize();
        return quest;
    }

    [Fact]
    public void The_growth_since_the_last_showing_plays_once_and_opens_the_chests_it_passes()
    {
        using var screens = new EventScreens();
        var quest = Quest(lastShown: 100, total: 160);
        var popup = TeamQuestLeaderboardPopup.Instance!;
        popup.ShowPopup(quest);
        var chests = popup.teamPrizes;
        // On showing, the board stands at the last shown 100, so only the 50 chest is open; the
        // 150 chest waits for the growth to pass it.
        Assert.Equal(
            [PrizeState.Unclaim, PrizeState.Locked, PrizeState.Locked],
            chests.Select(static c => c.data!.prizeState)
        );
        screens.StepSeconds(3);
        Assert.Equal(
            [PrizeState.Unclaim, PrizeState.Unclaim, PrizeState.Locked],
            chests.Select(static c => c.data!.prizeState)
        );
        // Playing the growth moves lastTeamWheel up to the total, which is why the second showing
        // begins with both chests open.
        Assert.Equal(160, quest.lastTeamWheel);

        popup.Hide();
        screens.Step(3);
        popup.ShowPopup(quest);
        Assert.Equal(
            [PrizeState.Unclaim, PrizeState.Unclaim, PrizeState.Locked],
            chests.Select(static c => c.data!.prizeState)
        );
    }

    [Fact]
    public void An_open_chest_pays_once_books_its_place_and_a_claimed_chest_never_opens_again()
    {
        using var screens = new EventScreens();
        var quest = Quest(lastShown: 160, total: 160);
        var popup = TeamQuestLeaderboardPopup.Instance!;
        popup.ShowPopup(quest);
        var first = popup.teamPrizes[0];
        var (coins, booked) = (PlayerStatus.Instance.Coin, PRManager.Instance.prArray[(int)PRItemId.TeamQuest1]);
        first.OnClaimPrize();
        // The second claim finds the chest Claimed, so coins rise by 50 once and the TeamQuest1
        // count by 1.
        first.OnClaimPrize();
        Assert.Equal(coins + 50, PlayerStatus.Instance.Coin);
        Assert.Equal(booked + 1, PRManager.Instance.prArray[(int)PRItemId.TeamQuest1]);
        // Unlock must leave a claimed chest alone, both in the popup's data and in the status.
        first.Unlock();
        Assert.Equal((PrizeState.Claimed, PrizeState.Claimed), (first.data!.prizeState, quest.prizeStates[0]));

        // The third chest needs 300 and the total is 160, so claiming it while locked pays
        // nothing.
        popup.teamPrizes[2].OnClaimPrize();
        Assert.Equal(coins + 50, PlayerStatus.Instance.Coin);
    }

    [Fact]
    public void The_member_prize_is_the_player_s_place_in_the_team_and_ends_the_run_once_granted()
    {
        using var screens = new EventScreens();
        var quest = Quest(lastShown: 0, total: 0);
        // With claimChecked set, the board builds its member rows from cacheDataRes and needs no
        // server reply.
        quest.claimChecked = true;
        quest.wheelNum = 8;
        quest.cacheDataRes = new JoinTeamQuestResData
        {
            rk = 2,
            arr =
            [
                new JoinTeamQuestResItemData { k = "a", sc = 20 },
                new JoinTeamQuestResItemData { k = "me", sc = 8 },
            ],
        };
        var popup = TeamQuestLeaderboardPopup.Instance!;
        var coins = PlayerStatus.Instance.Coin;
        // Claiming before the board has been shown pays nothing and keeps the state Claimable, so
        // the prize is still there for the real claim below.
        popup.OnClaimPrize();
        Assert.Equal((coins, S.Claimable), (PlayerStatus.Instance.Coin, quest.state));

        popup.ShowPopup(quest);
        screens.Step(3);
        Assert.True(popup.claimBtn!.Owner.ActiveSelf);
        popup.OnClaimPrize();
        // Places count from 1 and MyTeamData from 0, so rank 2 is paid from index 1.
        var prize = DataSetter.Instance.MyTeamData[1].prizeData[0].number;
        Assert.Equal((coins + prize, S.FinishChecked), (PlayerStatus.Instance.Coin, quest.state));
    }

    [Fact]
    public void Members_without_wheels_sit_under_one_short_separator_row()
    {
        using var screens = new EventScreens();
        var quest = Quest(lastShown: 0, total: 0);
        quest.claimChecked = true;
        quest.wheelNum = 4;
        quest.cacheDataRes = new JoinTeamQuestResData
        {
            rk = 1,
            arr =
            [
                new JoinTeamQuestResItemData { k = "me", sc = 4 },
                new JoinTeamQuestResItemData { k = "b", n = "Bo" },
                new JoinTeamQuestResItemData { k = "c", n = "Cy" },
            ],
        };
        var popup = TeamQuestLeaderboardPopup.Instance!;
        popup.ShowPopup(quest);
        screens.Step(3);
        var list = (TeamQuestItemManager)popup.memberItemManager!;
        // Three members plus one separator make four entries: the player with 4 wheels, the
        // separator, then Bo and Cy without any.
        Assert.Equal(4, list.datas.Count);
        // Only cells of kind 1 are measured and the others map to 0, so this checks the
        // separator's place and height together.
        Assert.Equal(
            [0f, TeamQuestItemManager.SeparatorHeight, 0f, 0f],
            list.datas.Select((_, i) => list.GetCellKind(i) == 1 ? list.GetCellViewSize(list.scroller, i) : 0f)
        );
        Assert.NotNull(list.scroller!.RowOf(1)?.GetComponent<NoContributionItem>());
    }

    // Without a chest to claim the members' list reaches down to the panel's foot; with one, the button stands below it.
    [Fact]
    public void The_member_list_takes_the_claim_buttons_room_while_it_is_away()
    {
        using var screens = new EventScreens();
        var popup = TeamQuestLeaderboardPopup.Instance!;
        // The last shown count equals the total, so no growth is left to play while the list is
        // measured.
        popup.ShowPopup(Quest(lastShown: 160, total: 160));
        ListFillsPanel.Check(screens, popup, "Members", popup.claimBtn!.Owner);
    }
}
