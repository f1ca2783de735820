namespace Tessaro.Home;

/// <summary>How a step holds up its priority group.</summary>
public enum SeqType
{
    /// <summary>Started with the group's other parallel steps; the group waits until it completes.</summary>
    Parallel = 0,

    /// <summary>The group waits for this step's routine to end.</summary>
    WaitToFinish = 1,
}

public enum SeqActionState
{
    None = 0,
    Start = 1,
    Doing = 2,
    Completed = 3,
}

/// <summary>The sequence manager's mode.</summary>
public enum SeqActionType
{
    ActionDoing = 0,
    Done = 1,
}

/// <summary>One step of a home or level-end sequence: a popup, an unlock or a tutorial, played by priority.</summary>
public abstract class SeqAction
{
    public int priority;
    public SeqType seqType;
    public SeqActionState state;
    public Action? OnEventComplete;

    // The priority and kind are set before a derived constructor runs, so a constructor taking a priority wins.
#pragma warning disable CA2214
    protected SeqAction() => Init();
#pragma warning restore CA2214

    /// <summary>Sets the step's priority and kind.</summary>
    public abstract void Init();

    /// <summary>The step's routine; the manager starts it once.</summary>
    public abstract IEnumerator<object?> DoAction();

    /// <summary>Ends the step; overrides add their own completion effects.</summary>
    public virtual void OnEventCompleted()
    {
        if (OnEventComplete is not null)
            SafeInvokeUtil.SafeInvoke(OnEventComplete);
        state = SeqActionState.Completed;
    }

    public void UpdateState(SeqActionState value) => state = value;
}
