namespace Tessaro.Engine.Routines;

/// <summary>Resumes the world's routines once a frame, in the order they were started, and at the end of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>How many routines are running.</summary>
    public int Count => running.Count;

    /// <summary>Starts a routine that belongs to the world itself and stops only when it ends or is stopped.</summary>
    public Routine Start(IEnumerator<object?> steps, string owner = "World") => Launch(steps, owner);

    internal Routine Launch(IEnumerator<object?> steps, string owner, List<Routine>? group = null)
    {
        var routine = new Routine(world, steps, owner);
        // Registered before the first step, so that a host switched off during that step stops it.
        group?.Add(routine);
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal void Step(bool endOfFrame)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsReady(endOfFrame))
                routine.Resume();
        }
        running.RemoveAll(static r => r.IsDone);
    }
}

/// <summary>The routines of one component: they stop together when it stops being live.</summary>
internal sealed class RoutineSet(Scenes.Component host)
{
    private readonly List<Routine> routines = [];

    public Routine Start(IEnumerator<object?> steps)
    {
        if (!host.IsActiveAndEnabled)
            throw new InvalidOperationException($"{host.GetType().Name} on {host.Owner.Name} is not active");
        routines.RemoveAll(static r => r.IsDone);
        return host.World.Routines.Launch(steps, host.GetType().Name, routines);
    }

    public void StopAll()
    {
        foreach (var routine in routines.ToArray())
            routine.Stop();
        routines.Clear();
    }
}
