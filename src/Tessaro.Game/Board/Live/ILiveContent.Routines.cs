using System.Collections;

namespace Tessaro.Board;

public abstract partial class ILiveContent
{
    /// <summary>The state of one entry of the routine runner.</summary>
    public enum RoutineState
    {
        /// <summary>Finished or removed.</summary>
        Disable = 0,

        /// <summary>Added since the last pass, not yet stepped by the runner.</summary>
        Pending = 1,
        Active = 2,
    }

    public IEnumerator?[] routines = new IEnumerator?[MaxSize];
    public RoutineState[] routineStates = new RoutineState[MaxSize];
    public int routineCount;
    public int activeCount;
    public bool needArrange;

    /// <summary>Runs the routine's first step now; if it goes on, the runner steps it once a frame from the next frame.</summary>
    public void AddRoutine(IEnumerator? routine)
    {
        if (routine is null || !routine.MoveNext())
            return;
        EnsureRoutineRoom();
        routines[routineCount] = routine;
        routineStates[routineCount] = RoutineState.Pending;
        routineCount++;
        activeCount++;
        if (activeCount == 1)
            RoutineManager.Instance?.AddContent(this);
    }

    /// <summary>Steps every active routine once; called by <see cref="RoutineManager"/> each frame.</summary>
    public void RunRoutines()
    {
        needArrange = false;
        for (var i = 0; i < routineCount; i++)
        {
            switch (routineStates[i])
            {
                case RoutineState.Disable:
                    continue;
                case RoutineState.Pending:
                    needArrange = true;
                    continue;
            }
            var routine = routines[i]!;
            try
            {
                if (!routine.MoveNext())
                    RemoveRoutine(routine);
            }
            catch (Exception e)
            {
                Foundation.ErrorReport.Raise("ILiveContent RunRoutines", e);
                RemoveRoutine(routine);
            }
        }
        if (needArrange)
            ArrangeRoutines();
    }

    /// <summary>Compacts the runner: pending entries become active and live entries close up in their old order.</summary>
    public void ArrangeRoutines()
    {
        activeCount = 0;
        for (var i = 0; i < routineCount; i++)
        {
            if (routineStates[i] == RoutineState.Disable && !PullNextLiveEntry(i))
                continue;
            routineStates[i] = RoutineState.Active;
            activeCount++;
        }
        routineCount = activeCount;
        if (activeCount == 0)
            RoutineManager.Instance?.RemoveContent(this);
    }

    /// <summary>Marks the first live entry of the routine as finished; it is compacted away later.</summary>
    public void RemoveRoutine(IEnumerator? routine)
    {
        if (routine is null || activeCount == 0)
            return;
        for (var i = 0; i < routineCount; i++)
        {
            if (routineStates[i] == RoutineState.Disable || !ReferenceEquals(routines[i], routine))
                continue;
            routineStates[i] = RoutineState.Disable;
            activeCount--;
            if (activeCount == 0)
                RoutineManager.Instance?.RemoveContent(this);
            return;
        }
    }

    /// <summary>Drops every routine.</summary>
    public void ClearRoutines()
    {
        if (routineCount == 0)
            return;
        for (var i = 0; i < routineCount; i++)
        {
            routineStates[i] = RoutineState.Disable;
            routines[i] = null;
        }
        if (activeCount != 0)
            RoutineManager.Instance?.RemoveContent(this);
        routineCount = 0;
        activeCount = 0;
    }

    private bool PullNextLiveEntry(int target)
    {
        for (var j = target + 1; j < routineCount; j++)
        {
            if (routineStates[j] == RoutineState.Disable)
                continue;
            routines[target] = routines[j];
            routines[j] = null;
            routineStates[j] = RoutineState.Disable;
            return true;
        }
        return false;
    }

    // A full runner compacts first and grows only when every entry is live, so no routine is ever dropped.
    private void EnsureRoutineRoom()
    {
        if (routineCount < routines.Length)
            return;
        if (activeCount < routineCount)
        {
            CompactWithoutActivating();
            if (routineCount < routines.Length)
                return;
        }
        Array.Resize(ref routines, routines.Length * 2);
        Array.Resize(ref routineStates, routineStates.Length * 2);
    }

    private void CompactWithoutActivating()
    {
        var write = 0;
        for (var read = 0; read < routineCount; read++)
        {
            if (routineStates[read] == RoutineState.Disable)
                continue;
            routines[write] = routines[read];
            routineStates[write] = routineStates[read];
            write++;
        }
        for (var i = write; i < routineCount; i++)
        {
            routines[i] = null;
            routineStates[i] = RoutineState.Disable;
        }
        routineCount = write;
    }
}
