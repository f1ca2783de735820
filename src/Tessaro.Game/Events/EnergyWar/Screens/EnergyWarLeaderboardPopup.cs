using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Analytics;
using Tessaro.Tutorials;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The Vozuvi Red board: the player and the four opponents with their energy, rank 1 with the prize. After a join it
/// opens in a tap-to-continue mode in which a tap starts the next level.
/// </summary>
public sealed class EnergyWarLeaderboardPopup : EventPopup<EnergyWarLeaderboardPopup>
{
    public const string NoConnection = TextPopup.CheckInternet;
    const float HomeReturnDelay = 0.1f;

    public EnergyRankItemManager? itemManager;
    public SceneObject? objStartContinue;
    public Button? tapArea;
    public EnergyWarStatus? energyStatus;
    public bool tapToPlay;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (tapArea is not null)
            tapArea.Clicked += OnTapContinue;
    }

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        energyStatus = (EnergyWarStatus)bound;
        LoadLeaderBoardData(OnBoardLoaded);
        objStartContinue?.SetActive(tapToPlay);
        tapArea?.Owner.SetActive(tapToPlay);
        CheckTutorial(TutID.EnergyWarIntro);
    }

    public void ShowWithTapContinue()
    {
        tapToPlay = true;
        if (HomeManager.Instance is { IsShowing: true } home)
            home.PlayHomeOutAnimation();
        ShowPopup(EnergyWarStatus.Instance);
    }

    /// <summary>The board is made on the device; the ping only tells whether the event service can be reached.</summary>
    public void LoadLeaderBoardData(Action<bool>? onSuccess)
    {
        itemManager?.ShowLoading(true);
        if (Connection.Instance is not { } connection)
        {
            OnPing(HttpResponseBase.CreateErrorResponse(), onSuccess);
            return;
        }
        connection.PingHttpRequest(reply => OnPing(reply, onSuccess));
    }

    // A reply that comes after the popup has closed is dropped: the next showing reads the board again.
    void OnPing(HttpResponseBase reply, Action<bool>? onSuccess)
    {
        if (itemManager is not { } list || !list.IsAlive() || !list.Owner.ActiveInHierarchy)
            return;
        if (!EventService.Succeeded(reply))
        {
            list.loadingIcon?.SetActive(false);
            TextPopup.Show(NoConnection, TextPopup.DefaultSize);
            OfferLeaveWithoutClaim();
            onSuccess?.Invoke(false);
            return;
        }
        try
        {
            BindRows(() => onSuccess?.Invoke(true));
        }
        catch (Exception error)
        {
            QvAnalytic.Error("EnergyWarLeaderboardPopup LoadLeaderBoardData", error);
        }
    }

    /// <summary>Shows the player and the opponents; <paramref name="onBound"/> runs once every row is in its cell.</summary>
    public void BindRows(Action? onBound)
    {
        if (itemManager is not { } list)
            return;
        list.loadingIcon?.SetActive(false);
        list.SetData(EnergyWarStatus.Instance.GetRankList(), 0f, onBound);
    }

    /// <summary>The rows are in: every cell's claim is heard, and a waiting prize is offered in the player's cell.</summary>
    public void OnBoardLoaded(bool loaded)
    {
        if (!loaded || itemManager is not { } list)
            return;
        list.RegisterClaimEvent(OnChestUserClaim);
        if (status?.IsClaimable ?? false)
        {
            ShowClaimButton(true);
            list.SetUserPrizeReady();
        }
    }

    public void OnTapContinue()
    {
        if (!tapToPlay)
            return;
        var inMenu = SceneLoader.Instance?.curScene == SceneName.MenuScene && HomeManager.Instance is not null;
        Hide();
        if (inMenu && PopupManager.Instance?.CurrentPopupNumber == 0)
            HomeManager.Instance?.StartLevel();
    }

    public override void OnStateChange(EventState state)
    {
        base.OnStateChange(state);
        if (state == EventState.Claimable)
            itemManager?.SetUserPrizeReady();
    }

    /// <summary>The claim button claims through the player's cell; without that cell nothing changes and the claim stays.</summary>
    public override void OnClaimPrize()
    {
        if (itemManager?.FindCurrentUserItem() is not { } own)
        {
            OfferLeaveWithoutClaim();
            return;
        }
        base.OnClaimPrize();
        own.ClaimPrize();
    }

    public void OnChestUserClaim()
    {
        status?.ChangeState(EventState.Claimed);
        ShowClaimButton(false);
        if (SceneLoader.Instance?.curScene == SceneName.MenuScene)
            Hide();
    }

    public override void OnEventFinishedClose()
    {
        if (status?.IsState(EventState.FinishAfterJoin, EventState.Claimed) ?? false)
            status.ChangeState(EventState.FinishChecked);
    }

    public override void OnInfoClick() => EnergyWarInfoPopup.Instance?.ShowPopup();

    public override void Hide()
    {
        tapToPlay = false;
        if (PopupManager.Instance?.CurrentPopupNumber > 1)
            ShowOthers();
        else
            HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
        base.Hide();
    }
}
