using Tessaro.Engine.Routines;

namespace Tessaro.Home;

/// <summary>
/// A home step that waits until the home is free, then shows an event's popup and waits for it to close; an event
/// joined meanwhile needs no invitation, so its prepared popup is dropped.
/// </summary>
public class EventJoinPopupSeqAction<T> : SeqAction
    where T : EventPopup<T>
{
    public readonly EventStatus status;
    public readonly EventPopup<T>? eventPopup;

    public EventJoinPopupSeqAction(EventStatus status, EventPopup<T>? eventPopup, int priority)
    {
        this.status = status;
        this.eventPopup = eventPopup;
        this.priority = priority;
    }

    public override void Init() => seqType = SeqType.WaitToFinish;

    public override IEnumerator<object?> DoAction()
    {
        yield return Wait.Until(HomeIsFree);
        if (status.HasJoined || eventPopup is null)
        {
            eventPopup?.Kill();
            OnEventCompleted();
            yield break;
        }
        BeforeShow();
        var shown = false;
        eventPopup.ShowPopup(status, null, () => shown = true);
        yield return Wait.Until(() => shown && NothingRuns());
        OnEventCompleted();
    }

    /// <summary>What the step does between its wait and the popup; the unlock step starts the event here.</summary>
    protected virtual void BeforeShow() { }

    static bool HomeIsFree() => (HomeManager.Instance is not { } home || home.IsShowing) && NothingRuns();

    static bool NothingRuns() =>
        !(SpawnerManager.Instance?.IsSpawning ?? false) && (PopupManager.Instance?.CurrentPopupNumber ?? 0) == 0;
}

/// <summary>
/// The step that announces an unlocked event: it starts the run from the calendar (a first run gets the full length
/// of its row; with no row it starts and ends at once), shows the popup and, when done, marks the unlock announced.
/// </summary>
public sealed class EventUnlockPopupSeqAction<T> : EventJoinPopupSeqAction<T>
    where T : EventPopup<T>
{
    public const string Blocker = "EventUnlock";

    public EventUnlockPopupSeqAction(EventStatus status, EventPopup<T>? eventPopup, int priority)
        : base(status, eventPopup, priority) => seqType = SeqType.WaitToFinish;

    public override void Init() { }

    protected override void BeforeShow()
    {
        ClickPreventer.Instance?.Show(Blocker);
        EventCalendar.Start(status);
        ClickPreventer.Instance?.Hide(Blocker);
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        status.UnlockShowed = true;
    }
}
