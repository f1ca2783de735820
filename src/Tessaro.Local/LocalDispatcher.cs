using Tessaro.Engine;

namespace Tessaro.Local;

/// <summary>
/// Hands the stand-ins' answers back on the main thread at the start of a later frame, as real services do.
/// </summary>
public sealed class LocalDispatcher : IFrameSystem
{
    private readonly List<Action> queued = [];
    private readonly List<(double At, Action Run)> timed = [];
    private readonly List<Action> batch = [];
    private readonly World world;

    private LocalDispatcher(World world) => this.world = world;

    public int Order => -100;

    /// <summary>The dispatcher of a world, added to it on first use.</summary>
    public static LocalDispatcher For(World world)
    {
        var existing = world.GetSystem<LocalDispatcher>();
        if (existing is not null)
            return existing;
        var made = new LocalDispatcher(world);
        world.AddSystem(made);
        return made;
    }

    /// <summary>Runs <paramref name="action"/> at the start of the next frame; a worker thread may call this too.</summary>
    public void Later(Action action)
    {
        lock (queued)
            queued.Add(action);
    }

    /// <summary>Runs <paramref name="action"/> on the first frame after this many real seconds.</summary>
    public void After(double seconds, Action action) => timed.Add((world.Clock.UnscaledTime + seconds, action));

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame)
            return;
        var now = world.Clock.UnscaledTime;
        // Most frames have nothing to hand back; they pass without allocating.
        if (queued.Count == 0 && !AnyDue(now))
            return;
        RunDue(now);
    }

    // The answers handed back in a frame gather in one list kept for the next: handing them back allocates nothing.
    private void RunDue(double now)
    {
        lock (queued)
        {
            batch.AddRange(queued);
            queued.Clear();
        }
        TakeDueTimed(now);
        try
        {
            foreach (var action in batch)
                Guard(action);
        }
        finally
        {
            batch.Clear();
        }
    }

    // Moves the timed answers now due to the batch, in the order they were asked for, keeping the rest.
    private void TakeDueTimed(double now)
    {
        var kept = 0;
        for (var i = 0; i < timed.Count; i++)
        {
            if (timed[i].At <= now)
                batch.Add(timed[i].Run);
            else
                timed[kept++] = timed[i];
        }
        timed.RemoveRange(kept, timed.Count - kept);
    }

    private bool AnyDue(double now)
    {
        foreach (var (at, _) in timed)
            if (at <= now)
                return true;
        return false;
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            world.Errors.Report("LocalDispatcher callback", e);
        }
    }
}
