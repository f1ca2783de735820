using System.Text.Json.Serialization;

namespace Tessaro.LiveOps;

public abstract partial class EventStatus
{
    /// <summary>The calendar answers open for the run's row, asking as a first unlock before any finished run.</summary>
    [JsonIgnore]
    public bool IsEventActive => LiveOpsConfig.Instance.IsActive(activeID, FirstUnlock).active;

    [JsonIgnore]
    public DateTime OriginalEndTime =>
        AsynDateTime.GoogleNow.AddSeconds(LiveOpsConfig.Instance.IsActive(activeID, FirstUnlock).seconds);

    /// <summary>
    /// While failed or waiting: true until the rejoin time; after it, an unfinished run reopens with its end restored.
    /// Reading it can change the state.
    /// </summary>
    [JsonIgnore]
    public bool IsWaitingRejoin
    {
        get
        {
            if (!IsState(EventState.WaitRejoin, EventState.Fail))
                return false;
            if (AsynDateTime.GoogleNow < WaitRejoinTime)
                return true;
            if (!IsFinished)
            {
                ResetOriginalEndTime();
                state = EventState.Started;
            }
            return false;
        }
    }

    /// <summary>Opens a run when the calendar has the event's slot open and the last run owes no prize check.</summary>
    public virtual bool TryStartEvent()
    {
        if (AwaitsPrizeCheck)
            return false;
        var (active, rowId, seconds) = LiveOpsConfig.Instance.IsActive(originalID, FirstUnlock);
        if (active)
            StartEvent(rowId, AsynDateTime.GoogleNow.AddSeconds(seconds));
        return active;
    }

    public virtual void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        state = EventState.Started;
        this.activeID = activeID;
        EndTime = endTime;
        ActualEndTime = endTime;
        if (EventInfo is { } icon)
        {
            icon.StartEvent();
            icon.ShowAlert(true);
        }
        finishCountPerDay = 0;
        Services.Notifications.GameNotificationsManager.ClearEventNotification(this);
        Save();
    }

    public virtual void EndEvent()
    {
        state = EventState.NotStart;
        EventInfo?.EndEvent();
    }

    public virtual void LockEvent()
    {
        if (unlockShowed)
        {
            unlockShowed = false;
            Save();
        }
        unlockLevel = NoUnlockLevel;
    }

    public virtual void UnLockEvent()
    {
        if (unlockShowed)
            return;
        unlockShowed = true;
        OnUnlockShowed();
        Save();
    }

    /// <summary>The end countdown ran out: after the calendar end the run finishes, before it only this round ends.</summary>
    public virtual void OnTimerOut()
    {
        if (IsRealFinished)
            FinishAtCalendarEnd();
        else
            EndRound();
    }

    public virtual void OnUnclaimFinished() { }

    public void SetWaitRejoin(double seconds)
    {
        WaitRejoinTime = AsynDateTime.GoogleNow.AddSeconds(seconds);
        state = EventState.WaitRejoin;
    }

    /// <summary>Restores the calendar end; an everyday event stops at the next midnight when that comes first.</summary>
    public void ResetOriginalEndTime()
    {
        if (ActualEndTime is not { } actualEnd)
            return;
        var nextMidnight = AsynDateTime.GoogleNow.AddDays(1).Date;
        EndTime = openEveryday && nextMidnight < actualEnd ? nextMidnight : actualEnd;
    }

    void FinishAtCalendarEnd()
    {
        if (IsState(EventState.NotStart, EventState.Finished, EventState.FinishChecked))
            return;
        if (_state == EventState.Claimable)
        {
            SafeInvokeUtil.SafeInvoke(OnFinishUnclaimed);
            OnUnclaimFinished();
        }
        state = EventState.Finished;
    }

    void EndRound()
    {
        if (_state == EventState.NotStart)
            return;
        state = _state == EventState.WaitingFinish ? EventState.NotStart : EventState.FinishAfterJoin;
    }
}
