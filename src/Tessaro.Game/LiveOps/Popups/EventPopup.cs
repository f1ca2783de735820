using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.LiveOps;

/// <summary>
/// The base of every popup that shows one live event: it binds the event, keeps the run's remaining time ticking,
/// offers the claim button while a prize waits (the close button hides meanwhile), fades the other popups while shown
/// and, closed after the run's end, marks the finished run as seen.
/// </summary>
public abstract class EventPopup<T> : InstantiateSingletonPopup<T>, Home.IBackKeyHandler
    where T : EventPopup<T>
{
    /// <summary>"Finished", in the chosen language.</summary>
    public static string FinishedText => Texts.Of("txt_finished", InfoBase.FinishedEnglish);
    public const string TutorialBlocker = "ShowEventTut";

    public Label? remainTimeTxt;
    public Button? claimBtn;
    public Button? btnInfo;
    protected EventStatus? status;

    public EventStatus? Status => status;

    /// <summary>Binds the event and shows the popup over the others with the dim.</summary>
    public virtual void ShowPopup(EventStatus bound)
    {
        SetStatus(bound);
        Show(true, null, null);
    }

    public virtual void ShowPopup(EventStatus bound, Action? onShowComplete, Action? onHideComplete)
    {
        ShowPopup(bound);
        RegisterEvent(onShowComplete, onHideComplete);
    }

    public void ShowPopup(EventStatus bound, Action? onShowComplete)
    {
        ShowPopup(bound);
        RegisterEvent(onShowComplete, null);
    }

    public void SetStatus(EventStatus bound)
    {
        if (status is { } previous && previous != bound)
            Unbind(previous);
        status = bound;
        bound.JoinShowed = true;
        bound.OnStateChange.RemoveListener(OnStateChange);
        bound.OnStateChange.AddListener(OnStateChange);
        if (claimBtn is not null)
        {
            claimBtn.Clicked -= OnClaimPrize;
            claimBtn.Clicked += OnClaimPrize;
            ShowClaimButton(bound.IsClaimable);
        }
        if (btnInfo is not null)
        {
            btnInfo.Clicked -= OnInfoClick;
            btnInfo.Clicked += OnInfoClick;
        }
        InitTimer();
        if (PopupManager.Instance?.CurrentPopupNumber > 0)
            HideOthers();
    }

    /// <summary>A claimable prize must be claimed before the popup can be closed with its close button.</summary>
    public void ShowClaimButton(bool value)
    {
        claimBtn?.Owner.SetActive(value);
        btnClose?.Owner.SetActive(claimBtn is null || !value);
    }

    /// <summary>
    /// The back key closes as the close button would; while a prize waits the close button is hidden, and so the key
    /// does nothing, since closing then would mark the run seen and give the prize up.
    /// </summary>
    public virtual void OnBackKey()
    {
        if (claimBtn is { Owner.ActiveSelf: true } && btnClose is not { Owner.ActiveSelf: true })
            return;
        CloseAsItsButton();
    }

    /// <summary>
    /// The board could not be read, so its claim cannot be taken now: the close button comes back beside it, and a
    /// board that keeps a waiting prize when closed offers it again at the next opening. Without this the player would
    /// stay shut in for as long as the server is away.
    /// </summary>
    protected void OfferLeaveWithoutClaim()
    {
        if (claimBtn is { Owner.ActiveSelf: true })
            btnClose?.Owner.SetActive(true);
    }

    public override void Hide()
    {
        Hide(static () => { }, true);
        if (PopupManager.Instance?.CurrentPopupNumber > 0)
            ShowOthers();
        if (status is not { } bound)
            return;
        // Closing an ended run marks it seen, unless the server has not yet decided its prize.
        if (bound.IsFinished && !bound.IsWatingFinished && !bound.AwaitsPrizeCheck)
            OnEventFinishedClose();
        Unbind(bound);
    }

    public virtual void OnEventFinishedClose() => status?.ChangeState(EventState.FinishChecked);

    public virtual void OnStateChange(EventState state) { }

    public virtual void OnInfoClick() { }

    public virtual void OnClaimPrize() => ShowClaimButton(false);

    public virtual void OnShowTutorial() { }

    /// <summary>Shows the event's tutorial once the popup is in, unless it was done or the unlock already announced.</summary>
    public void CheckTutorial(TutID tutId) =>
        RoutineUtils.StartThrowingRoutine(
            this,
            ShowTutorial(tutId),
            static () => ClickPreventer.Instance?.Hide(TutorialBlocker)
        );

    // A popup closed during its show stops the tutorial's wait with it; the wait's blocker must not outlive it.
    protected override void OnDisable()
    {
        base.OnDisable();
        ClickPreventer.Instance?.Hide(TutorialBlocker);
    }

    IEnumerator<object?> ShowTutorial(TutID tutId)
    {
        if (
            TutorialManager.Instance is not { } tutorials
            || tutorials.IsTutorialDone(tutId)
            || status is { unlockShowed: true }
        )
            yield break;
        ClickPreventer.Instance?.Show(TutorialBlocker);
        yield return Wait.Until(() => DoneShow);
        tutorials.ShowTut(tutId, null);
        OnShowTutorial();
        ClickPreventer.Instance?.Hide(TutorialBlocker);
    }

    /// <summary>Shows "Finished", the rejoin wait or the run's time left, and follows the matching countdown.</summary>
    void InitTimer()
    {
        if (remainTimeTxt is null || status is not { } bound)
            return;
        FollowNoCountdown(bound);
        if (bound.IsEarlyFinished || bound.IsClaimable)
            remainTimeTxt.Text = FinishedText;
        else if (bound.IsWaitRejoin)
        {
            remainTimeTxt.Text = ClockUtil.SecondToString(bound.RemainWaitRejoinSeconds);
            bound.onWaitRejoinTimeTick.AddListener(OnTimerText);
            bound.onWaitRejoinTimeOut.AddListener(InitTimer);
        }
        else
        {
            remainTimeTxt.Text = ClockUtil.SecondToString(bound.RemainSeconds);
            bound.onTimeTick.AddListener(OnTimerText);
            bound.onTimeOut.AddListener(InitTimer);
        }
        if (remainTimeTxt.Owner.Parent?.GetComponentInChildren<ClipPlayer>() is { } clock)
            clock.Speed = bound.IsEarlyFinished ? 0f : 1f;
    }

    void OnTimerText(string text)
    {
        if (remainTimeTxt is not null)
            remainTimeTxt.Text = text;
    }

    void FollowNoCountdown(EventStatus bound)
    {
        bound.onTimeTick.RemoveListener(OnTimerText);
        bound.onTimeOut.RemoveListener(InitTimer);
        bound.onWaitRejoinTimeTick.RemoveListener(OnTimerText);
        bound.onWaitRejoinTimeOut.RemoveListener(InitTimer);
    }

    void Unbind(EventStatus bound)
    {
        FollowNoCountdown(bound);
        bound.OnStateChange.RemoveListener(OnStateChange);
        if (claimBtn is not null)
            claimBtn.Clicked -= OnClaimPrize;
        if (btnInfo is not null)
            btnInfo.Clicked -= OnInfoClick;
    }

    public override void ClearFields()
    {
        if (status is { } bound)
            Unbind(bound);
        base.ClearFields();
    }
}
