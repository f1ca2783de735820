using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The cup's board: 50 rows with their cups and the prizes of ranks 1 to 10. After the end it takes the claim of the
/// player's prize from the player's own chest or the claim button; until the prize is granted the claim stays.
/// </summary>
public sealed class ArchitectureCupLeaderboard : EventPopup<ArchitectureCupLeaderboard>
{
    public const string NoConnection = TextPopup.CheckYourInternet;
    const int NoConnectionSize = TextPopup.DefaultSize;
    const float HomeReturnDelay = 0.1f;

    public ArchitectCupRankItemManager? itemManager;
    public ArchitectureCupStatus? architectCupStatus;

    public override void ShowPopup(EventStatus bound)
    {
        architectCupStatus = (ArchitectureCupStatus)bound;
        itemManager?.EnableScroll(true);
        base.ShowPopup(bound);
        LoadLeaderBoardData(OnBoardLoaded);
    }

    /// <summary>The rows are in: a waiting prize is offered in the player's cell, and every cell's claim is heard.</summary>
    public void OnBoardLoaded()
    {
        if (itemManager is not { } list)
            return;
        if (status?.IsClaimable ?? false)
            list.SetUserPrizeReady();
        list.RegisterClaimEvent(OnChestUserClaim);
    }

    public void LoadLeaderBoardData(Action? onComplete)
    {
        if (architectCupStatus is not { } cup)
            return;
        itemManager?.ShowLoading(true);
        var request = cup.BoardRequest();
        EventService.Send(
            this,
            request,
            reply => OnBoard(cup, reply, ArchitectureCupStatus.AnsweredAtEnd(request), onComplete),
            "ArcCupLB_LoadData"
        );
    }

    void OnBoard(ArchitectureCupStatus cup, HttpResponseBase reply, bool atEnd, Action? onComplete)
    {
        if (itemManager is not { } list || !list.IsAlive() || !list.Owner.ActiveInHierarchy)
            return;
        try
        {
            if (!EventService.Succeeded(reply) || EventService.Board(reply) is not { } board)
            {
                list.ShowLoading(false);
                TextPopup.Show(NoConnection, NoConnectionSize);
                OfferLeaveWithoutClaim();
                return;
            }
            BindRows(cup, board.Items, onComplete, atEnd);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("ArchitectureCupLeaderboard LoadLeaderBoardData", error);
        }
    }

    /// <summary>Completes the server's rows and shows them.</summary>
    public void BindRows(ArchitectureCupStatus cup, List<EventResItemData> rows, Action? onComplete, bool atEnd = false)
    {
        if (itemManager is not { } list)
            return;
        cup.ProcessServerResponse(rows, atEnd);
        list.SetData(
            ArchitectureCupStatus.GetItemDatas(rows),
            0f,
            () =>
            {
                // Only the indicator goes: the list's own ShowLoading would hide the rows just bound.
                list.loadingIcon?.SetActive(false);
                onComplete?.Invoke();
            }
        );
    }

    public override void OnStateChange(EventState state)
    {
        base.OnStateChange(state);
        if (state == EventState.Claimable)
            itemManager?.SetUserPrizeReady();
    }

    /// <summary>The claim button claims through the player's cell; without that cell nothing is granted and the claim stays.</summary>
    public override void OnClaimPrize()
    {
        if (itemManager?.FindCurrentUserItem() is not { } own)
        {
            TextPopup.Show(NoConnection, NoConnectionSize);
            OfferLeaveWithoutClaim();
            return;
        }
        base.OnClaimPrize();
        own.ClaimPrize();
    }

    /// <summary>A cell granted the prize: the run is seen, and in the home the board closes.</summary>
    public void OnChestUserClaim()
    {
        status?.ChangeState(EventState.FinishChecked);
        ShowClaimButton(false);
        if (SceneLoader.Instance?.curScene == SceneName.MenuScene)
            Hide();
    }

    public override void OnEventFinishedClose()
    {
        if (status?.IsState(EventState.FinishAfterJoin, EventState.Claimed, EventState.Finished) ?? false)
            status.ChangeState(EventState.FinishChecked);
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
