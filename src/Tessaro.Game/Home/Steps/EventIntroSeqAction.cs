using Tessaro.Engine.Routines;
using Tessaro.Tutorials;

namespace Tessaro.Home;

/// <summary>
/// The unlock of an event that has no start popup (the season pass, the piggy bank): the run starts from the calendar,
/// the unlock is recorded, and the event's lesson plays when the game has one.
/// </summary>
public sealed class EventIntroSeqAction(EventStatus status, TutID tutorial, int stepPriority) : SeqAction
{
    public override void Init()
    {
        priority = stepPriority;
        seqType = SeqType.WaitToFinish;
    }

    public override IEnumerator<object?> DoAction()
    {
        yield return Wait.Until(static () => HomeManager.Instance is not { } home || home.IsShowing);
        if (!status.IsStarted)
        {
            var (_, rowId, seconds) = LiveOpsConfig.Instance.IsActive(status.originalID, status.FirstUnlock);
            status.StartEvent(rowId, AsynDateTime.GoogleNow.AddSeconds(seconds));
        }
        status.UnlockShowed = true;
        if (TutorialManager.Instance is { } tutorials && tutorials.GetStepList(tutorial) is { Count: > 0 })
        {
            var done = false;
            tutorials.ShowTut(tutorial, () => done = true);
            yield return Wait.Until(() => done || tutorials.IsTutorialDone(tutorial));
        }
        OnEventCompleted();
    }
}
