using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Home;

/// <summary>Which column of the home an event icon stands in.</summary>
public enum EventSide
{
    Left = 0,
    Right = 1,
}

/// <summary>
/// The home icon of one live event: bound to its event state, it shows the locked or unlocked look, the countdown
/// or state text, the alert badge and an idle animation; each event's icon overrides the hooks.
/// </summary>
public class InfoBase : FieldCleaner, IPointerClickHandler
{
    public const string FinishedEnglish = "Finished";

    /// <summary>"Claim", in the chosen language.</summary>
    public static string ClaimText => Texts.Of("btn_claim", "Claim");

    /// <summary>"Finished", in the chosen language.</summary>
    public static string FinishedText => Texts.Of("txt_finished", FinishedEnglish);
    private const int LockPreviewLevels = 10;
    private const float FirstIdleMaxDelay = 2f;
    private const float FlightScale = 0.8f;
    private static readonly Vector3 LeftAlert = new(75, 60, 0);
    private static readonly Vector3 LeftSpawn = new(235, 0, 0);

    public ParticleSystem? collectParticle;
    public SceneObject? alertIcon;
    public SceneObject? spawnPosition;
    public Label? remainTimeTxt;
    public SceneObject? animIcon;
    public float repeatAnimRate = 5f;
    public BaseStateChange? eventState;
    public EventLockHandler? lockHandler;
    public EventStatus? status;

    /// <summary>The event this icon stands for; the layout binds the icon to the state the event registers.</summary>
    public LiveEvent liveEvent;

    private Tween idle;

    public enum EventInfoState
    {
        Lock = 0,
        Unlock = 1,
    }

    public EventStatus? Status => status;

    public T? GetStatus<T>()
        where T : EventStatus => status as T;

    // The icon takes its own taps, with no button for a lesson's target to hear: it passes them on first, so a
    // lesson pointing at it ends before the event's popup opens.
    public void OnPointerClick(UiPointer pointer)
    {
        Owner.GetComponent<Tutorials.TutItem>()?.OnElementTapped();
        OnIconClick();
    }

    /// <summary>Hides the badge of a started or finished event and opens the event's popup.</summary>
    public virtual void OnIconClick()
    {
        HideAlertOnceSeen();
        if (!(OpensInLevel && SceneLoader.IsGameScene))
            EventIconClicks.Open(this);
    }

    /// <summary>True for the icons that open their own popups when tapped in a level.</summary>
    protected virtual bool OpensInLevel => false;

    /// <summary>A tap on a started, finished or finishing event counts as having seen its badge.</summary>
    protected void HideAlertOnceSeen()
    {
        if (status is { } s && (s.IsStarted || s.IsFinished || s.IsWatingFinished))
            ShowAlert(false);
    }

    /// <summary>The won level's items fall from the icon's spawn place and jump onto the target, the icon by default.</summary>
    protected void FlyItems(
        EventItemID item,
        int flown,
        int shown,
        Action? landing,
        Action? onComplete,
        SceneObject? target = null
    )
    {
        if (SpawnerManager.Instance?.GetSpawnerInstance<EventItemSpawner>() is not { } spawner)
        {
            SafeInvokeUtil.SafeInvoke(onComplete);
            return;
        }
        var start = spawnPosition ?? Owner;
        spawner.SetPositionAndTarget(Tessaro.Ui.UiPlacement.LaidPosition(start), target ?? Owner);
        spawner.SpawnEventItem(item, flown, shown, FlightScale, landing, onComplete);
    }

    /// <summary>The click pulse of a landing item, with the star particle for a collectable event.</summary>
    public virtual void OnItemCollect()
    {
        HomeEffects.Pulse(Owner);
        if (status is { collectable: true })
            collectParticle?.Play();
    }

    public virtual void SetStatus(EventStatus bound)
    {
        status = bound;
        bound.SetInfo(this);
        bound.OnStateChange.RemoveListener(OnStateChange);
        bound.OnStateChange.AddListener(OnStateChange);
        if (bound.IsUnlocked)
        {
            ChangeEventState(EventInfoState.Unlock);
            if (bound.IsStarted && !bound.IsState(EventState.WaitingFinish, EventState.FinishChecked))
                StartEvent();
            else
                EndEvent();
            return;
        }
        if (lockHandler is not null && PlayerStatus.Instance.level >= bound.unlockLevel - LockPreviewLevels)
        {
            ChangeEventState(EventInfoState.Lock);
            ShowAlert(false);
            lockHandler.Hide();
            lockHandler.SetUnlockLevel(bound.unlockLevel);
            return;
        }
        EndEvent();
    }

    public virtual void OnStateChange(EventState state)
    {
        ShowAlert(state is EventState.Finished or EventState.FinishAfterJoin or EventState.Claimable);
        InitTimer();
    }

    public void ChangeEventState(EventInfoState state) => eventState?.ChangeState(state.ToString());

    /// <summary>Chooses the text to show and the timer to follow for the bound state.</summary>
    public void InitTimer()
    {
        if (status is not { } s)
            return;
        FollowNoTimer(s);
        if (s.IsEarlyFinished)
        {
            SetText(s.IsClaimable ? ClaimText : FinishedText);
            ShowAlert(!s.IsState(EventState.FinishChecked));
        }
        else if (s.IsFinishAfterJoin || s.IsWatingFinished)
            SetText(FinishedText);
        else if (s.IsWaitRejoin)
        {
            SetText(ClockUtil.SecondToString(s.RemainWaitRejoinSeconds));
            s.onWaitRejoinTimeTick.AddListener(OnTickCallback);
            s.onWaitRejoinTimeOut.AddListener(OnTimeOutCallback);
        }
        else
        {
            SetText(ClockUtil.SecondToString(s.RemainSeconds));
            s.onTimeTick.AddListener(OnTickCallback);
            s.onTimeOut.AddListener(OnTimeOutCallback);
        }
    }

    private void FollowNoTimer(EventStatus s)
    {
        s.onTimeTick.RemoveListener(OnTickCallback);
        s.onTimeOut.RemoveListener(OnTimeOutCallback);
        s.onWaitRejoinTimeTick.RemoveListener(OnTickCallback);
        s.onWaitRejoinTimeOut.RemoveListener(OnTimeOutCallback);
    }

    /// <summary>Each second of the followed timer; online a claimable event says so in place of its time.</summary>
    public void OnTickCallback(string text)
    {
        if (remainTimeTxt is null || status is not { } s)
            return;
        remainTimeTxt.Text =
            s.IsFinished ? FinishedText
            : Connection.IsReachable && s.IsClaimable ? ClaimText
            : text;
    }

    public void OnTimeOutCallback() => InitTimer();

    public void OnTimeOut() => SafeInvokeUtil.SafeInvoke(status?.onTimeOut);

    /// <summary>Shows or hides the alert badge; a locked event has nothing for the player to do, so it shows none.</summary>
    public virtual void ShowAlert(bool value) => alertIcon?.SetActive(value && !IsLocked);

    /// <summary>True while the bound event waits for its unlock level.</summary>
    protected bool IsLocked => status is { IsUnlocked: false };

    public virtual void PlayIconIdleAnimation()
    {
        if (animIcon is not null)
            HomeEffects.Pulse(animIcon);
    }

    public virtual void StartEvent()
    {
        Owner.SetActive(true);
        ShowAlert(false);
        InitTimer();
        if (SceneLoader.Instance is { curScene: SceneName.MenuScene, IsLoading: false })
            EventManager.Instance?.ForceRefreshLayout();
    }

    public virtual void EndEvent() => Owner.SetActive(false);

    public virtual void PlayResultAnimation(int number, Action? onComplete) { }

    protected sealed override void OnEnable() => WhenEnabled();

    protected sealed override void OnDisable() => WhenDisabled();

    public sealed override void ClearFields() => WhenDestroyed();

    /// <summary>Schedules the idle animation, first after a random moment so the icons do not move in step.</summary>
    public virtual void WhenEnabled()
    {
        idle.Kill();
        var first = (float)World.Random.Cosmetic.NextDouble() * FirstIdleMaxDelay;
        idle = Tween.Delay(Owner, first, StartRepeating);
    }

    private void StartRepeating()
    {
        PlayIconIdleAnimation();
        idle = Tween.Delay(Owner, repeatAnimRate, StartRepeating);
    }

    public virtual void WhenDisabled() => idle.Kill();

    public void ChangeSide(EventSide side)
    {
        if (side is not (EventSide.Left or EventSide.Right))
            return;
        var sign = side == EventSide.Left ? 1f : -1f;
        if (alertIcon is not null)
            alertIcon.LocalPosition = LeftAlert with { X = LeftAlert.X * sign };
        if (spawnPosition is not null)
            spawnPosition.LocalPosition = LeftSpawn with { X = LeftSpawn.X * sign };
        lockHandler?.SwitchSide(side == EventSide.Right);
    }

    private void SetText(string text)
    {
        if (remainTimeTxt is not null)
            remainTimeTxt.Text = text;
    }

    /// <summary>Lets go of the bound state's events, then of every field.</summary>
    public virtual void WhenDestroyed()
    {
        if (status is { } s)
        {
            FollowNoTimer(s);
            s.OnStateChange.RemoveListener(OnStateChange);
        }
        if (status?.eventInfo == this)
            status.SetInfo(null);
        base.ClearFields();
    }
}
