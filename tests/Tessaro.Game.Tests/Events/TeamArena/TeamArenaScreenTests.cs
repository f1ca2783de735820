/*
 * Plays the end of a Team Arena run through its standings popup and checks what is paid, which tab
 * is shown and which state follows. Finished builds an ended run by handing the arena a closing
 * standing directly, so no server is needed. The arena then holds up to two prizes, which the
 * popup pays in a fixed order: the team's, then the member's. The state stays Claimable until the
 * last one is taken and then becomes FinishChecked. Popup changes take effect over frames, so
 * tests step the screens between an action and most checks.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.TeamArena;

/// <summary>The Team Arena's standings popup after the end: the team prize first, the member prize after it, each once.</summary>
public sealed class TeamArenaScreenTests
{
    /// <summary>A finished run whose standing at the end was read: the team second, the player first among its members.</summary>
    static TeamArenaStatus Finished(int teamRank = 2, bool playerListed = true)
    {
        var arena = ArenaSetup.Joined(EventScreens.Now.AddDays(1));
        arena.badgeNum = 9;
        // The own team, id 5, takes the place given by teamRank and the others get 10 plus their
        // place. Rank 2 gives 11, 5, 13, 14, 15, 16, so the list agrees with the rank in rk.
        var teams = Enumerable.Range(1, 6).Select(i => new TeamArenaResItemData { cId = i == teamRank ? 5 : 10 + i });
        var end = new JoinTeamArenaResData
        {
            rk = teamRank,
            arr = [.. teams],
            arr2 =
            [
                new JoinTeamQuestResItemData { k = playerListed ? "me" : "a", sc = 9 },
                new JoinTeamQuestResItemData { k = "b" },
            ],
        };
        arena.EndTime = EventScreens.Now.AddSeconds(-1);
        arena.ActualEndTime = arena.EndTime;
        arena.state = S.Finished;
        // The run has to be over and Finished before this call, which weighs the standing and
        // turns the state to Claimable if a prize was won.
        arena.TakeEndStanding(end);
        return arena;
    }

    [Fact]
    public void The_team_prize_is_claimed_first_then_the_member_prize_and_each_pays_once()
    {
        using var screens = new EventScreens();
        var arena = Finished();
        Assert.Equal(S.Claimable, arena.state);
        var popup = TeamArenaLeaderboardPopup.Instance!;
        // Read before any claim, so both later sums are measured from the same balance.
        var coins = PlayerStatus.Instance.Coin;

        popup.ShowPopup(arena);
        screens.Step(3);
        var tabs = popup.tabGroup!;
        Assert.Equal(
            (TeamArenaLeaderboardPopup.TeamTab, true),
            (tabs.SelectingIndex, popup.claimBtn!.Owner.ActiveSelf)
        );
        // The members can be looked at while the team prize waits; the claim still takes the team prize first.
        tabs.OnTabSellected(tabs.tabs[TeamArenaLeaderboardPopup.MemberTab]);
        screens.Step(2);
        Assert.Equal(TeamArenaLeaderboardPopup.MemberTab, tabs.SelectingIndex);
        Assert.True(popup.memberItemManager!.Owner.ActiveInHierarchy);
        popup.OnClaimPrize();
        screens.Step(3);
        // The tables are indexed from zero by rank, so the second team's prize is in row 1 and the
        // first member's in row 0.
        var teamPrize = DataSetter.Instance.TeamArenaData[1].prizeData[0].number;
        Assert.Equal(coins + teamPrize, PlayerStatus.Instance.Coin);
        Assert.True(arena.teamPrizeClaimed);
        // The member prize is still open, so the run must not count as checked yet; otherwise that
        // prize would be lost.
        Assert.Equal(S.Claimable, arena.state);

        // With the team prize gone, the reopened popup starts on the members' tab, where the
        // remaining prize belongs.
        popup.ShowPopup(arena);
        screens.Step(3);
        Assert.Equal(TeamArenaLeaderboardPopup.MemberTab, tabs.SelectingIndex);
        popup.OnClaimPrize();
        screens.Step(3);
        var memberPrize = DataSetter.Instance.MyTeamData[0].prizeData[0].number;
        Assert.Equal(coins + teamPrize + memberPrize, PlayerStatus.Instance.Coin);
        Assert.Equal(S.FinishChecked, arena.state);
    }

    [Fact]
    public void A_lost_run_looked_at_member_by_member_closes_seen_without_a_prize()
    {
        using var screens = new EventScreens();
        // The standing at the end: the team eighth and the player fourth of the members, so the end awards nothing.
        var arena = ArenaSetup.Joined(EventScreens.Now.AddDays(1));
        arena.badgeNum = 9;
        var teams = Enumerable.Range(1, 8).Select(i => new TeamArenaResItemData { cId = i == 8 ? 5 : 10 + i });
        var end = new JoinTeamArenaResData
        {
            rk = 8,
            arr = [.. teams],
            arr2 =
            [
                .. Enumerable.Range(1, 3).Select(i => new JoinTeamQuestResItemData { k = "mate" + i, sc = 20 }),
                new JoinTeamQuestResItemData { k = "me", sc = 9 },
            ],
        };
        arena.EndTime = EventScreens.Now.AddSeconds(-1);
        arena.ActualEndTime = arena.EndTime;
        arena.state = S.Finished;
        arena.TakeEndStanding(end);
        // Neither rank wins, so taking the standing leaves the state as it was instead of offering
        // a claim.
        Assert.Equal(S.Finished, arena.state);
        var coins = PlayerStatus.Instance.Coin;

        var popup = TeamArenaLeaderboardPopup.Instance!;
        popup.ShowPopup(arena);
        screens.Step(3);
        Assert.False(popup.claimBtn!.Owner.ActiveSelf);
        var tabs = popup.tabGroup!;
        tabs.OnTabSellected(tabs.tabs[TeamArenaLeaderboardPopup.MemberTab]);
        screens.Step(2);
        // With nothing to claim, closing the popup is what marks the run as seen. Looking at the
        // other tab first must not get in the way of that.
        popup.Hide();
        screens.Step(3);

        Assert.Equal(S.FinishChecked, arena.state);
        Assert.False(arena.HasPrizeUnclaim);
        Assert.Equal(coins, PlayerStatus.Instance.Coin);
    }

    // A prize of more than one item is a chest, opened on the prize screen as a board's own row opens it; coins alone
    // (the fourth team's) fly from the team's row to the coin counter as coins.
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]
    public void A_claimed_chest_opens_on_the_prize_screen_and_coins_alone_fly_to_the_counter(
        int teamRank,
        bool memberPrize,
        bool chest
    )
    {
        using var screens = new EventScreens();
        var spawners = Content.Ui.Spawners.SpawnerLayer.Create();
        var arena = Finished(teamRank);
        // Marking the team prize as already taken makes the one claim below pay the member prize.
        if (memberPrize)
            arena.TeamPrizeClaimed = true;
        var popup = TeamArenaLeaderboardPopup.Instance!;
        popup.ShowPopup(arena);
        screens.Step(3);
        popup.OnClaimPrize();
        var table = memberPrize ? DataSetter.Instance.MyTeamData : DataSetter.Instance.TeamArenaData;
        // Finished lists the player first, so the member prize is in row 0 whatever the team's
        // rank. The team's row is its rank less one, row 3 for the fourth team.
        var won = table[memberPrize ? 0 : teamRank - 1].prizeData;
        var flown = new HashSet<string>();
        PrizeSpawner? screen = null;
        // Flying coins and an opened chest may be gone again by the last frame, so the layer is
        // looked at after each frame. The names seen are collected and the first screen with an
        // active chest is kept.
        for (var frame = 0; frame < 120; frame++)
        {
            screens.Step();
            foreach (var spawner in spawners.Owner.GetComponentsInChildren<Tessaro.Ui.CoinSpawner>())
                flown.UnionWith(spawner.Owner.Children.Where(Flying).Select(static c => c.Name));
            screen ??= spawners
                .Owner.GetComponentsInChildren<PrizeSpawner>()
                .FirstOrDefault(static p => p.GetCurrentActiveChest() is not null);
        }
        Assert.Equal(chest, screen is not null);
        if (screen is null)
        {
            // The case without a chest holds only if the prize is a single item, so the table is
            // checked too: a second item added to that row fails here.
            Assert.Single(won);
            Assert.Equal(["Coin"], flown);
            return;
        }
        Assert.Equal(RankItem.ChestTitle, screen.titleTxt!.Text);
        // The chest must spawn the prize's items completely and in the table's order.
        Assert.Equal(
            won.Select(static p => p.itemID),
            screen.spawnedObjects.Select(static o => o.GetComponent<SpawnPrize>()!.prizeData.itemID)
        );
        // Nothing may have flown during the whole watch, or the same prize would be shown twice.
        Assert.Empty(flown);
    }

    // The "+N" toast stands over the spawner too; it is not one of the flying objects.
    static bool Flying(Engine.Scenes.SceneObject child) =>
        child.ActiveSelf && child.GetComponent<Tessaro.Ui.TextPopup>() is null;

    [Fact]
    public void The_back_key_on_a_waiting_prize_keeps_it_and_closes_once_it_is_claimed()
    {
        using var screens = new EventScreens();
        var arena = Finished();
        var popup = TeamArenaLeaderboardPopup.Instance!;
        popup.ShowPopup(arena);
        screens.Step(3);
        // The key press counts as handled, yet the popup stays open because a prize is waiting.
        // Closing here would hide a prize the player has not taken.
        Assert.True(QvSceneManager.CloseTopPopup());
        screens.Step(3);
        Assert.Equal((S.Claimable, false, true), (arena.state, arena.teamPrizeClaimed, popup.Owner.ActiveSelf));
        popup.OnClaimPrize();
        screens.Step(3);
        Assert.True(arena.teamPrizeClaimed);
    }

    [Fact]
    public void A_player_missing_from_the_member_standings_ends_the_run_with_the_team_prize()
    {
        using var screens = new EventScreens();
        // Without a row for the player there is no member prize to wait for, so the team claim
        // alone must complete the run; waiting for a second claim would leave it stuck.
        var arena = Finished(playerListed: false);
        var popup = TeamArenaLeaderboardPopup.Instance!;
        popup.ShowPopup(arena);
        screens.Step(3);
        popup.OnClaimPrize();
        screens.Step(3);
        Assert.Equal((true, S.FinishChecked), (arena.teamPrizeClaimed, arena.state));
    }

    [Fact]
    public void A_claim_before_the_rows_have_loaded_grants_nothing_and_keeps_the_prize_on_offer()
    {
        using var screens = new EventScreens();
        var arena = Finished();
        // Without the cached answer the popup has no rows to pay from. The claim has to leave
        // coins, state and flag untouched and the button in place, so that it can be pressed
        // again.
        arena.cacheDataRes = null;
        var popup = TeamArenaLeaderboardPopup.Instance!;
        var coins = PlayerStatus.Instance.Coin;
        popup.ShowPopup(arena);
        screens.Step(3);
        popup.OnClaimPrize();
        Assert.Equal((coins, S.Claimable, false), (PlayerStatus.Instance.Coin, arena.state, arena.teamPrizeClaimed));
        Assert.True(popup.claimBtn!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_won_team_prize_is_still_owed_after_a_restart()
    {
        var screens = new EventScreens();
        Finished();
        screens.Step(5);
        using var restart = screens.Game.Restart();
        var arena = TeamArenaStatus.Instance;
        // Claimable alone would not say which prizes are owed, so the team's and the member's
        // flags are checked separately after the load.
        Assert.Equal((S.Claimable, true, true), (arena.state, arena.teamClaimable, arena.WonMemberPrize));
    }

    // Without a prize to claim the standings reach down to the panel's foot; with one, the button stands below them.
    [Fact]
    public void The_standings_take_the_claim_buttons_room_while_it_is_away()
    {
        using var screens = new EventScreens();
        var popup = TeamArenaLeaderboardPopup.Instance!;
        // This run has a prize on offer, so the popup opens with its claim button shown.
        popup.ShowPopup(Finished());
        ListFillsPanel.Check(screens, popup, "Boards", popup.claimBtn!.Owner);
    }
}
