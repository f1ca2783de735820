using Tessaro.Engine.Scenes;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The Team Arena's standings: a tab of teams and a tab of the team's members. After the end it offers the team prize
/// first and the member prize after it, on the tab of each; a claim stays on offer until its prize is granted.
/// </summary>
public sealed class TeamArenaLeaderboardPopup : EventPopup<TeamArenaLeaderboardPopup>
{
    public const int TeamTab = 0;
    public const int MemberTab = 1;
    public const string TeamSource = "TeamArena Team";
    public const string MemberSource = "TeamArena Player";

    public TabGroupObject? tabGroup;
    public RankItemManager? teamItemManager;
    public RankItemManager? memberItemManager;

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
        if (tabGroup is null)
            return;
        tabGroup.Interactable = true;
        tabGroup.ActiveDefaultTab(TeamTab);
        if (!bound.IsClaimable)
            return;
        // The team prize comes first; once it is claimed, or lost with a restart, the member prize is offered.
        if (!Arena.teamClaimable)
            tabGroup.ActiveDefaultTab(MemberTab);
        tabGroup.Interactable = false;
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

    void ClaimMemberPrize(RankItemData own)
    {
        UserAssistant.ClaimPrizes(own.prizeData, MemberSource);
        Arena.MemberPrizeClaimed = true;
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } prizes)
            prizes.SpawnPrizeOneTime(own.prizeData, null);
        Arena.ChangeState(EventState.FinishChecked);
        Hide();
    }

    void ClaimTeamPrize(RankItemData own)
    {
        var home = HomeManager.Instance;
        var coins = own.prizeData[0].itemID == PrizeID.Coin;
        if (coins)
            home?.StopUpdateUI(UIInfoID.Coin, true);
        UserAssistant.ClaimPrizes(own.prizeData, TeamSource);
        Arena.TeamPrizeClaimed = true;
        if (coins)
            FlyCoins(own.prizeData, home);
        else
            RankPrizeShowing.PresentAll(own.prizeData);
        Hide();
    }

    void FlyCoins(PrizeData[] prizes, HomeManager? home)
    {
        var from = teamItemManager?.FindCurrentUserItem()?.Owner ?? Owner;
        if (!RankPrizeShowing.FlyCoins(prizes, from, () => home?.StopUpdateUI(UIInfoID.Coin, false)))
            home?.StopUpdateUI(UIInfoID.Coin, false);
    }

    /// <summary>Closing after the team claim ends the run, which comes straight back while a member prize waits.</summary>
    public override void OnStateChange(EventState state)
    {
        base.OnStateChange(state);
        if (state == EventState.FinishChecked && Arena.WonMemberPrize && !Arena.memberPrizeClaimed)
            Arena.ChangeState(EventState.Claimable);
    }

    public override void Hide()
    {
        base.Hide();
        TeamEventScreens.AfterBoardHidden(this);
    }
}
