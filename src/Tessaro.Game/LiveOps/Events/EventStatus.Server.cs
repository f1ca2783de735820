using Tessaro.Ui;

namespace Tessaro.LiveOps;

public abstract partial class EventStatus
{
    /// <summary>Writes the common head of the event's server section; the end time goes as whole minutes since 2023.</summary>
    public void WriteServerData(EventServerData section)
    {
        var minutes = (EndTime - DateTimeUtils.DateUtils.Jan1St2023).TotalMinutes;
        var endMinutes = (int)Math.Max(0, Math.Truncate(minutes));
        section.UpdateData(finishedCount, (int)_state, endMinutes, winCountPerEvent);
    }

    /// <summary>Takes the server's copy of the run; a local claimable prize is not lowered by it.</summary>
    public void ReadServerData(EventServerData section)
    {
        finishedCount = section.fC;
        state = (EventState)section.s;
        // Entering the finished state counts a run; the server's count already holds it, so it is set again.
        finishedCount = section.fC;
        var endTime = new DateTime(DateTimeUtils.DateUtils.Jan1St2023.Ticks).AddMinutes(section.eT);
        ActualEndTime = endTime;
        EndTime = endTime;
        winCountPerEvent = section.wCE;
        ApplyServerUnlock();
    }

    void ApplyServerUnlock()
    {
        var announced = _state != EventState.NotStart || finishedCount >= 1;
        if (announced == unlockShowed)
            return;
        unlockShowed = announced;
        if (announced)
            OnUnlockShowed();
        Save();
    }
}
