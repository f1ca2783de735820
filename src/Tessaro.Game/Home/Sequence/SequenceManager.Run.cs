/*
 * Drives the queued steps one priority group at a time. StartSession calls SessionModes once per
 * pass and yields the wait it returns. The current group stays in sequenceList between passes, and
 * null there means the next priority has to be popped. Each step's state records whether it was
 * started or completed, so repeated passes do not start it twice.
 */
using Tessaro.Engine.Routines;
using Tessaro.Services.Analytics;

namespace Tessaro.Home;

public sealed partial class SequenceManager
{
    /// <summary>The run routine: one pass a time until every group has run.</summary>
    public IEnumerator<object?> StartSession()
    {
        mode = SeqActionType.ActionDoing;
        object? wait = Wait.Frame;
        while (mode != SeqActionType.Done)
        {
            object? next;
            try
            {
                next = SessionModes(mode);
            }
            catch (Exception error)
            {
                // A throwing pass is logged and the previous wait reused, so the loop still yields
                // before its next pass and the sequence goes on.
                QvAnalytic.Error(FailureTag, error);
                next = wait;
            }
            if (next is null)
                break;
            wait = next;
            yield return next;
        }
        // Cleared before the event is raised, so its listeners already see IsPlayingSequence as
        // false.
        actions.Clear();
        ClickPreventer.Instance?.Hide();
        SafeInvokeUtil.SafeInvoke(MenuEvent.OnStartSequenceFinished);
    }

    /// <summary>One pass: picks the group, starts what is due, and says what to wait for.</summary>
    public object? SessionModes(SeqActionType current)
    {
        if (current != SeqActionType.ActionDoing)
            return null;
        if (sequenceList is null)
        {
            if (priorityStack.Count == 0)
            {
                mode = SeqActionType.Done;
                return Wait.Frame;
            }
            // StartSequence pushed the largest number first, so priorities 5, 1 and 3 pop as 1, 3,
            // 5.
            priority = priorityStack.Pop();
            sequenceList = [.. actions.Where(step => step.priority == priority)];
        }
        if (sequenceList.Count == 0)
            return EndGroup();
        var waiting = sequenceList.Where(static s => s.seqType == SeqType.WaitToFinish).ToList();
        var parallel = sequenceList.Where(static s => s.seqType == SeqType.Parallel).ToList();
        return parallel.Count == 0 ? RunWaiting(waiting) : RunParallel(parallel);
    }

    private object RunWaiting(List<SeqAction> waiting)
    {
        foreach (var step in waiting)
        {
            if (step.state == SeqActionState.Completed)
            {
                actions.Remove(step);
                continue;
            }
            // A step whose routine ended without completing it is passed over, not restarted, and
            // stays in actions until the list is cleared.
            if (step.state != SeqActionState.None)
                continue;
            step.state = SeqActionState.Start;
            ClickPreventer.Instance?.Hide();
            return RoutineUtils.StartThrowingRoutine(this, step.DoAction(), null);
        }
        return EndGroup();
    }

    private object RunParallel(List<SeqAction> parallel)
    {
        foreach (var step in parallel.Where(static s => s.state == SeqActionState.None))
        {
            step.state = SeqActionState.Start;
            StartRoutine(step.DoAction());
        }
        foreach (var step in parallel)
        {
            // The first unfinished step ends the pass, and the group is checked again next time. A
            // step has to reach Completed; the end of its routine alone does not release the
            // group.
            if (step.state is SeqActionState.Start or SeqActionState.Doing)
                return Wait.EndOfFrame;
            actions.Remove(step);
        }
        return EndGroup();
    }

    private object EndGroup()
    {
        sequenceList = null;
        return Wait.Frame;
    }
}
