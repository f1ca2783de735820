namespace Tessaro.Generator;

// Worker threads re-queue failed tasks and the booster simulation queues its own, so every queue access is locked.
public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>A copy of the queue; setting nothing empties it, setting a queue replaces it.</summary>
    public static Queue<SmartGeneratorTask>? Tasks
    {
        get
        {
            lock (state.Value.queueLock)
                return new Queue<SmartGeneratorTask>(state.Value.tasks);
        }
        set
        {
            lock (state.Value.queueLock)
                state.Value.tasks = value is null ? new() : new Queue<SmartGeneratorTask>(value);
        }
    }

    /// <summary>
    /// Queues a task. A deep level scrolls its window while the colour matrix keeps the rows it was baked with, so
    /// plans there would address the wrong rows; such levels get no tasks and keep their random refills.
    /// </summary>
    public static bool AddTask(SmartGeneratorTask newTask)
    {
        if (IsDeepLevel)
            return false;
        MatchThreeSwapGameState.lastTaskType = newTask.type;
        lock (state.Value.queueLock)
            state.Value.tasks.Enqueue(newTask);
        return true;
    }

    /// <summary>A scrolling level, whose rows the colour matrix cannot follow.</summary>
    public static bool IsDeepLevel => SessionInfo.current?.design.deep == true;

    public static bool HasTask()
    {
        lock (state.Value.queueLock)
            return state.Value.tasks.Count > 0;
    }

    /// <summary>Takes the first task; a re-queued one comes out with no steps of its earlier run.</summary>
    public static SmartGeneratorTask? GetTask()
    {
        SmartGeneratorTask? task;
        lock (state.Value.queueLock)
        {
            if (state.Value.tasks.Count > 1)
                QvLogger.Log(TwoTasksLog);
            if (!state.Value.tasks.TryDequeue(out task))
                return null;
        }
        if (task.result == SmartGeneratorTaskResult.Trying)
            task.ResetSteps();
        return task;
    }

    /// <summary>
    /// Runs <paramref name="work"/> holding the queue's lock, so that a test of the queue, a task queued and a task
    /// taken back belong together and no other thread's task slips in between. The lock is re-entrant.
    /// </summary>
    public static T UnderQueueLock<T>(Func<T> work)
    {
        lock (state.Value.queueLock)
            return work();
    }

    public static void ClearTasks()
    {
        lock (state.Value.queueLock)
            state.Value.tasks.Clear();
    }
}
