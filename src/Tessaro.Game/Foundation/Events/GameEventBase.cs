namespace Tessaro.Foundation;

/// <summary>Base of the typed events: an ordered listener list, template-set listeners first.</summary>
/// <remarks>
/// Invocation walks a snapshot taken when it starts, skips listeners whose scene object has been destroyed, and lets
/// the first exception end the invocation and reach the raiser; <see cref="SafeInvokeUtil"/> is what guards raisers.
/// A destroyed owner's listeners are dropped when a listener is added and after an invocation that met one: many
/// listeners hook world-wide events and never unhook, and a kept delegate would hold its owner's whole scene.
/// </remarks>
[Tessaro.Engine.Scenes.CloneByValue]
public abstract class GameEventBase<TDelegate> : IGameEvent
    where TDelegate : Delegate
{
    readonly List<TDelegate> persistentListeners = [];
    readonly List<TDelegate> listeners = [];

    /// <summary>How many listeners of both kinds are attached.</summary>
    public int ListenerCount => persistentListeners.Count + listeners.Count;

    /// <summary>Adds a listener that a template or scene sets up; these run before the ones added at run time.</summary>
    public void AddPersistentListener(TDelegate listener) => persistentListeners.Add(listener);

    public void AddListener(TDelegate listener)
    {
        DropDestroyed();
        listeners.Add(listener);
    }

    /// <summary>Makes room for this many more run-time listeners, so that adding them later allocates nothing.</summary>
    public void ReserveListeners(int count) => listeners.EnsureCapacity(listeners.Count + count);

    /// <summary>Removes the run-time listeners whose target the test picks out.</summary>
    public void RemoveListenersOf(Func<object?, bool> picked) => listeners.RemoveAll(l => picked(l.Target));

    /// <summary>Removes the last added copy of the listener; nothing happens when it is absent.</summary>
    public void RemoveListener(TDelegate listener)
    {
        var index = listeners.LastIndexOf(listener);
        if (index >= 0)
            listeners.RemoveAt(index);
    }

    /// <summary>
    /// Adds the listener at the end after taking away a copy already there, so that a hook that runs again (each
    /// enable, each new level) leaves it attached once.
    /// </summary>
    public void AddListenerOnce(TDelegate listener)
    {
        RemoveListener(listener);
        AddListener(listener);
    }

    /// <summary>Removes every run-time listener; template-set ones stay, as they belong to the scene data.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls <paramref name="call"/> with the arguments on each live listener of a snapshot, in order.</summary>
    protected void InvokeEach<TArgs>(TArgs args, Action<TDelegate, TArgs> call)
    {
        var count = ListenerCount;
        if (count == 0)
            return;
        var snapshot = TakeSnapshot(count);
        var metDestroyed = false;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var listener = snapshot[i];
                if (EventTargets.IsDestroyed(listener.Target))
                    metDestroyed = true;
                else
                    call(listener, args);
            }
        }
        finally
        {
            ReturnSnapshot(snapshot, count);
        }
        if (metDestroyed)
            DropDestroyed();
    }

    // One snapshot array is kept for the next invocation, so raising an event allocates nothing; an invocation from
    // inside a listener finds it taken and makes its own.
    private TDelegate[]? spareSnapshot;

    private TDelegate[] TakeSnapshot(int count)
    {
        var snapshot = Interlocked.Exchange(ref spareSnapshot, null);
        if (snapshot is null || snapshot.Length < count)
            snapshot = new TDelegate[count];
        persistentListeners.CopyTo(snapshot);
        listeners.CopyTo(snapshot, persistentListeners.Count);
        return snapshot;
    }

    // Cleared, so that the kept array holds no listener's owner alive.
    private void ReturnSnapshot(TDelegate[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        spareSnapshot = snapshot;
    }

    private void DropDestroyed()
    {
        persistentListeners.RemoveAll(static l => EventTargets.IsGone(l.Target));
        listeners.RemoveAll(static l => EventTargets.IsGone(l.Target));
    }
}

/// <summary>What every typed event offers whatever its arguments, so that owners can clear their events in bulk.</summary>
public interface IGameEvent
{
    int ListenerCount { get; }

    void RemoveAllListeners();

    void RemoveListenersOf(Func<object?, bool> picked);
}
