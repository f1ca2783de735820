using Tessaro.Engine.Scenes;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The league board: the group's rows with their crowns and the prizes of ranks 1 to 10. After the end it takes the
/// claim of the player's prize; until the prize is granted the claim stays on offer.
/// </summary>
public sealed class TopLeagueLeaderboardPopup : EventPopup<TopLeagueLeaderboardPopup>
{
    public const string NoData = "Please check internet connection";
    public const string PrizeSource = "Diduv Irover";
    public const string PrizeTitle = "Congratulations!";
    const float HomeReturnDelay = 0.1f;

    public TopLeagueItemManager? itemManager;
    public TopLeagueStatus? topLeagueStatus;

    public override void ShowPopup(EventStatus bound)
    {
        topLeagueStatus = (TopLeagueStatus)bound;
        // Shown first: a kept reply binds the list at once, and a popup from its pool is off until shown.
        base.ShowPopup(bound);
        LoadLeaderBoardData();
        CheckClaimable();
    }

    void CheckClaimable() => ShowClaimButton(status?.IsClaimable ?? false);

    public void LoadLeaderBoardData()
    {
        itemManager?.ShowLoading(true);
        TopLeagueStatus.Instance.ReadLeaderboard(reply =>
        {
            var list = itemManager;
            if (!list.IsAlive() || !list.Owner.ActiveInHierarchy)
                return;
            if (reply is null)
            {
                TextPopup.Show(NoData, TextPopup.DefaultSize);
                list.ShowLoading(false);
                return;
            }
            list.SetData(TopLeagueStatus.GetItemDatas(reply), 0f, () => list.loadingIcon?.SetActive(false));
        });
    }

    public override void OnStateChange(EventState state)
    {
        base.OnStateChange(state);
        if (state is EventState.FinishAfterJoin or EventState.Claimable)
            CheckClaimable();
    }

    /// <summary>Closing the board of an ended run marks it seen; a prize still to claim stays on offer.</summary>
    public override void OnEventFinishedClose()
    {
        if (status?.IsState(EventState.Finished, EventState.FinishAfterJoin) ?? false)
            status.ChangeState(EventState.FinishChecked);
    }

    /// <summary>Grants the player's prize of the rank; without the loaded row nothing is granted and the claim stays.</summary>
    public override void OnClaimPrize()
    {
        if (itemManager?.FindCurrentUserData() is not TopLeagueItemData own)
        {
            TextPopup.Show(NoData, TextPopup.DefaultSize);
            return;
        }
        base.OnClaimPrize();
        if (RankCounter(own.rank) is { } counter)
            PRManager.Instance.PRModifyAdd(counter, 1);
        if (own.hasPrize && own.prizeData.Length > 0)
            Grant(own);
        status?.ChangeState(EventState.FinishChecked);
        Hide();
    }

    /// <summary>Each rank books its own counter; ranks past the tenth book none.</summary>
    public static PRItemId? RankCounter(int rank) =>
        rank switch
        {
            1 => PRItemId.TopLeague1,
            2 => PRItemId.TopLeague2,
            3 => PRItemId.TopLeague3,
            >= 4 and <= TopLeagueStatus.CLAIMABLE_RANK => PRItemId.TopLeague410,
            _ => null,
        };

    void Grant(TopLeagueItemData own)
    {
        var home = HomeManager.Instance;
        home?.StopUpdateUI(UIInfoID.Coin, true);
        UserAssistant.ClaimPrizes(own.prizeData, PrizeSource);
        var row = itemManager?.FindCurrentUserItem();
        var from = row?.prizeState?.Owner ?? row?.Owner ?? Owner;
        if (RankPrizeShowing.FlyCoins(own.prizeData, from, () => home?.StopUpdateUI(UIInfoID.Coin, false)))
            return;
        home?.StopUpdateUI(UIInfoID.Coin, false);
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } prizes)
        {
            prizes.SetTitleText(PrizeTitle);
            prizes.SpawnPrizeOneTime(own.prizeData, null);
        }
    }

    public override void Hide()
    {
        if (PopupManager.Instance?.CurrentPopupNumber > 1)
            ShowOthers();
        else
            HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
        base.Hide();
    }
}
