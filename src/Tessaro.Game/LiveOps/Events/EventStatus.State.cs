using System.Text.Json.Serialization;

namespace Tessaro.LiveOps;

public abstract partial class EventStatus
{
    /// <summary>The current state; a change runs the hooks, raises <see cref="OnStateChange"/> and saves.</summary>
    [JsonIgnore]
    public EventState state
    {
        get => _state;
        set => ChangeState(value);
    }

    public void ChangeState(EventState next)
    {
        if (next == _state)
            return;
        // A claimable prize can only be left towards its claim or a later state.
        if (_state == EventState.Claimable && next <= EventState.Claimable)
            return;
        _state = next;
        OnEntered(next);
        OnStateChanged();
        SafeInvokeUtil.SafeInvoke(OnStateChange, next);
        Save();
    }

    public bool IsState(params EventState[] states) => states.Contains(_state);

    void OnEntered(EventState entered)
    {
        if (entered == EventState.Started)
        {
            joinShowed = false;
            Save();
        }
        else if (entered == EventState.Finished)
        {
            finishCountPerDay++;
            finishedCount++;
            Save();
            QvLogger.Log("Finished -" + GetType().Name);
        }
    }

    [JsonIgnore]
    public bool IsStarted => _state != EventState.NotStart;

    [JsonIgnore]
    public bool IsStarting => _state == EventState.Started;

    [JsonIgnore]
    public bool HasJoined => _state == EventState.Joined;

    [JsonIgnore]
    public bool IsClaimable => _state == EventState.Claimable;

    [JsonIgnore]
    public bool IsClaimed => _state == EventState.Claimed;

    [JsonIgnore]
    public bool IsFailed => _state == EventState.Fail;

    [JsonIgnore]
    public bool IsWaitRejoin => _state == EventState.WaitRejoin;

    [JsonIgnore]
    public bool IsFinishAfterJoin => _state == EventState.FinishAfterJoin;

    [JsonIgnore]
    public bool IsWatingFinished => _state == EventState.WaitingFinish;

    [JsonIgnore]
    public bool IsStateFinished => _state == EventState.Finished;

    /// <summary>Claimed or any later state, or the run's end time has come.</summary>
    [JsonIgnore]
    public bool IsFinished => _state >= EventState.Claimed || EndTime <= AsynDateTime.GoogleNow;

    [JsonIgnore]
    public bool IsEarlyFinished => _state == EventState.Claimed || IsFinished;

    /// <summary>The calendar's end of the run has a value and has come.</summary>
    [JsonIgnore]
    public bool IsRealFinished => ActualEndTime is { } end && end <= AsynDateTime.GoogleNow;

    /// <summary>Whether a prize of an ended run is still owed, which keeps the calendar check from resetting it.</summary>
    [JsonIgnore]
    public virtual bool HasPrizeUnclaim => false;

    /// <summary>
    /// The run has ended and the server has not yet answered whether it won a prize. A new run waits for that answer,
    /// since starting it would wipe the score the prize is reckoned from.
    /// </summary>
    [JsonIgnore]
    public virtual bool AwaitsPrizeCheck => false;

    public virtual void OnStateChanged() { }
}
