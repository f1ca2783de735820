using Tessaro.Engine.Routines;
using Tessaro.Tutorials;

namespace Tessaro.Home;

/// <summary>
/// The unlock of an event that has no start popup (the season pass, the piggy bank): building the step starts the run
/// from the calendar; playing it shows the event's lesson with the icon layout held still, and records the unlock.
/// </summary>
public sealed class EventUnlockSeqAction : SeqAction
{
    public readonly TutID tutID;
    public readonly EventStatus eventStatus;

    // Set when the step played away from the home: the lesson points at the home's event icon, which is not there.
    private bool leftForTheHome;

    public EventUnlockSeqAction(TutID tutID, EventStatus eventStatus, int priority)
    {
        this.tutID = tutID;
        this.eventStatus = eventStatus;
        this.priority = priority;
        EventCalendar.Start(eventStatus);
    }

    public override void Init() => seqType = SeqType.WaitToFinish;

    public override IEnumerator<object?> DoAction()
    {
        if (!Tessaro.Player.HomeScreen.IsPresent)
        {
            // Over a level's win the lesson would wait for an icon that is not there, with its blocker up over the
            // win panel. It is left unshown, so the home's own start sequence, which builds this step again while the
            // unlock is due, plays it where the icon is.
            leftForTheHome = true;
            yield break;
        }
        EventManager.Instance?.EnableConstraintLayout(false);
        yield return Wait.Until(EventCalendar.HomeShown);
        TutorialManager.Instance?.ShowTut(tutID, null);
        yield return Wait.While(EventCalendar.TutorialShowing);
        EventManager.Instance?.EnableConstraintLayout(true);
        yield return Wait.Until(EventCalendar.HomeShown);
        OnEventCompleted();
    }

    /// <summary>
    /// Records the unlock, unless the step was left for the home; the step itself stays started, and the manager
    /// passes it over. A step skipped away from the home before it ran (a tap on the win panel while the level's claim
    /// steps still play) is left for the home too: its lesson was never shown.
    /// </summary>
    public override void OnEventCompleted()
    {
        if (!leftForTheHome && Tessaro.Player.HomeScreen.IsPresent)
            eventStatus.UnlockShowed = true;
    }
}

/// <summary>What the unlock steps share: starting an event from the calendar, and the waits on the home and lessons.</summary>
public static class EventCalendar
{
    /// <summary>
    /// Starts the run in the calendar's window for the event; with no open window it starts with what the calendar
    /// answers for a closed one. A run already going is left as it is.
    /// </summary>
    public static void Start(EventStatus status)
    {
        if (status.IsStarted)
            return;
        var (_, rowId, seconds) = LiveOpsConfig.Instance.IsActive(status.originalID, status.FirstUnlock);
        status.StartEvent(rowId, AsynDateTime.GoogleNow.AddSeconds(seconds));
    }

    public static bool HomeShown() => HomeManager.Instance is not { } home || home.IsShowing;

    public static bool TutorialShowing() => TutorialManager.Instance is { IsShowing: true };
}
