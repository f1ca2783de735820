using Tessaro.Engine.Scenes;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The Team Arena's standings: a tab of teams and a tab of the team's members. After the end it offers the team prize
/// first and the member prize after it, each from its own tab; a claim stays on offer until its prize is granted.
/// </summary>
public sealed class TeamArenaLeaderboardPopup : EventPopup<TeamArenaLeaderboardPopup>
{
    public const int TeamTab = 0;
    public const int MemberTab = 1;
    public const string TeamSource = "TeamArena Team";
    public const string MemberSource = "TeamArena Player";
    const int NoClaim = -1;

    public TabGroupObject? tabGroup;
    public RankItemManager? teamItemManager;
    public RankItemManager? memberItemManager;

    /// <summary>The tab whose prize the claim button takes while the run's prizes are on offer; -1 otherwise.</summary>
    public int claimTab = NoClaim;

    TeamArenaStatus Arena => (TeamArenaStatus)(status ?? TeamArenaStatus.Instance);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (tabGroup is null)
            return;
        tabGroup.onTabSelect -= OnTabSelect;
        tabGroup.onTabSelect += OnTabSelect;
    }

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        claimTab = NoClaim;
        if (tabGroup is null)
            return;
        tabGroup.Interactable = true;
        tabGroup.ActiveDefaultTab(TeamTab);
        if (!bound.IsClaimable)
            return;
        // The team prize comes first; once it is claimed, or lost with a restart, the member prize is offered. The
        // other tab can still be looked at, but the claim stays with this one, so the order holds.
        claimTab = Arena.teamClaimable ? TeamTab : MemberTab;
        tabGroup.ActiveDefaultTab(claimTab);
        ShowClaimButton(true);
    }

    public void OnTabSelect(int index)
    {
        if (index == TeamTab)
            LoadTeamRankData();
        else if (index == MemberTab)
            LoadMemberRankData();
    }

    public void LoadTeamRankData()
    {
        QvLogger.Log("Load team rank data");
        Load(teamItemManager, ArenaType.Team);
    }

    public void LoadMemberRankData()
    {
        QvLogger.Log("Load member rank data");
        Load(memberItemManager, ArenaType.Member);
    }

    void Load(RankItemManager? list, ArenaType type)
    {
        if (list is null)
            return;
        list.ShowLoading(true);
        Arena.ReadRankList(
            type,
            (state, rows) =>
            {
                if (state != ResponeState.SUCCESS || rows is null || !list.IsAlive() || !list.Owner.ActiveInHierarchy)
                    return;
                list.SetData([.. rows]);
            }
        );
    }

    /// <summary>
    /// Grants the prize of the selected tab: the member prize ends the run, the team prize leaves the member prize to
    /// follow. Without the player's row or a prize nothing is granted and the claim stays on offer.
    /// </summary>
    public override void OnClaimPrize()
    {
        // Back to the tab of the prize on offer, whose rows are the kept standings and load at once.
        if (tabGroup is not null && claimTab != NoClaim && tabGroup.SelectingIndex != claimTab)
            tabGroup.ActiveDefaultTab(claimTab);
        var memberTab = tabGroup?.SelectingIndex == MemberTab;
        var list = memberTab ? memberItemManager : teamItemManager;
        if (list?.FindCurrentUserData() is not { prizeData.Length: > 0 } own)
        {
            TextPopup.Show(TextPopup.CheckInternet, TextPopup.DefaultSize);
            return;
        }
        base.OnClaimPrize();
        if (memberTab)
            ClaimMemberPrize(own);
        else
            ClaimTeamPrize(own);
    }

    // A chest opens on the prize screen; a single prize of the member's is shown at once.
    void ClaimMemberPrize(RankItemData own)
    {
        UserAssistant.ClaimPrizes(own.prizeData, MemberSource);
        Arena.MemberPrizeClaimed = true;
        if (!RankPrizeShowing.OpenChest(own))
            RankPrizeShowing.PresentAll(own.prizeData);
        Arena.ChangeState(EventState.FinishChecked);
        Hide();
    }

    // A chest opens on the prize screen; a prize of coins alone flies from the team's row to the coin counter, which
    // holds its count until they land.
    void ClaimTeamPrize(RankItemData own)
    {
        var home = HomeManager.Instance;
        var coinsAlone = own.prizeData is [{ itemID: PrizeID.Coin }];
        if (coinsAlone)
            home?.StopUpdateUI(UIInfoID.Coin, true);
        UserAssistant.ClaimPrizes(own.prizeData, TeamSource);
        Arena.TeamPrizeClaimed = true;
        if (!RankPrizeShowing.OpenChest(own) && !(coinsAlone && FlyCoins(own.prizeData, home)))
        {
            home?.StopUpdateUI(UIInfoID.Coin, false);
            RankPrizeShowing.PresentAll(own.prizeData);
        }
        Hide();
    }

    bool FlyCoins(PrizeData[] prizes, HomeManager? home)
    {
        var from = teamItemManager?.FindCurrentUserItem()?.Owner ?? Owner;
        return RankPrizeShowing.FlyCoins(prizes, from, () => home?.StopUpdateUI(UIInfoID.Coin, false));
    }

    /// <summary>
    /// Closing after the team claim ends the run, which comes straight back while a member prize waits. Only after
    /// a team claim: the member rank a lost run's board reads from the kept standings was not the end's, which
    /// awarded nothing, and closing that board marks the run seen.
    /// </summary>
    public override void OnStateChange(EventState state)
    {
        base.OnStateChange(state);
        var memberPrizeWaits = Arena.teamPrizeClaimed && Arena.WonMemberPrize && !Arena.memberPrizeClaimed;
        if (state == EventState.FinishChecked && memberPrizeWaits)
            Arena.ChangeState(EventState.Claimable);
    }

    public override void Hide()
    {
        base.Hide();
        TeamEventScreens.AfterBoardHidden(this);
    }
}
