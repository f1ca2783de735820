using Tessaro.Engine.Platform;

namespace Tessaro.Difficulty;

/// <summary>
/// The booster simulation: while the player is idle it tries, on a worker, what the smart generator could make fall
/// in after each candidate move, and keeps the plan of every attempt that succeeds. One run at a time; it never runs
/// beside the swap rule's own search.
/// </summary>
public sealed partial class BSManager : InstantiateSingleton<BSManager>
{
    /// <summary>Passes over the task list in one run; a task gets at most one attempt per pass.</summary>
    public const int maxTryCount = 15;

    public const string DoTaskFailTag = "BSManager DoTaskFail";

    private int simulating;
    private int interrupted;
    private int completionPosted;
    private BackgroundJob? job;
    private CancellationTokenSource? stopSource;

    /// <summary>A run has started and not ended. Written by the main thread, read by the worker.</summary>
    public bool isSimulating
    {
        get => Volatile.Read(ref simulating) != 0;
        private set => Volatile.Write(ref simulating, value ? 1 : 0);
    }

    /// <summary>A stop was requested for the running run.</summary>
    public bool interupt
    {
        get => Volatile.Read(ref interrupted) != 0;
        private set => Volatile.Write(ref interrupted, value ? 1 : 0);
    }

    public bool IsRunning => isSimulating;

    /// <summary>The worker is still searching, for the tools' measurements.</summary>
    public bool IsWorkerBusy => job is { IsDone: false };

    /// <summary>True while the instance exists and simulates; never creates one.</summary>
    public static bool IsSimulatingNow => SingletonSlot<BSManager>.Current.Live is { isSimulating: true };

    /// <summary>Asks the running run to stop at its next check; nothing while idle.</summary>
    public void ForceStop()
    {
        if (!isSimulating)
            return;
        interupt = true;
        stopSource?.Cancel();
    }

    /// <summary>Requests a stop of the running simulation, if an instance exists; never creates one.</summary>
    public static void StopIfRunning() => SingletonSlot<BSManager>.Current.Live?.ForceStop();

    /// <summary>
    /// The level is being left: stops the run, waits for the worker and drops its results without announcing them,
    /// since the board and the listeners they were made for are going away.
    /// </summary>
    public static void StopAndDiscard() => SingletonSlot<BSManager>.Current.Live?.Discard();

    protected override void OnUpdate()
    {
        if (Interlocked.Exchange(ref completionPosted, 0) != 0)
            Complete();
    }

    protected override void OnDisable() => Discard();

    /// <summary>Announces the end of a run on the main thread, then lets the next one start.</summary>
    private void Complete()
    {
        job = null;
        DisposeStopSource();
        SafeInvokeUtil.SafeInvoke(Project.boosterSimulationComplete);
        isSimulating = false;
        interupt = false;
    }

    private void Discard()
    {
        if (!isSimulating)
            return;
        interupt = true;
        stopSource?.Cancel();
        while (job is { IsDone: false })
            Thread.Yield();
        job = null;
        DisposeStopSource();
        Volatile.Write(ref completionPosted, 0);
        isSimulating = false;
        interupt = false;
    }

    private void DisposeStopSource()
    {
        stopSource?.Dispose();
        stopSource = null;
    }
}
