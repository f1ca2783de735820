using System.Collections.Concurrent;

namespace Tessaro.GameCore;

/// <summary>Appends whole sequences to queues.</summary>
public static class QueueUtil
{
    public static void AddRange<T>(Queue<T> queue, IEnumerable<T>? enu)
    {
        if (enu is null)
            return;
        foreach (var item in enu)
            queue.Enqueue(item);
    }

    /// <summary>Enqueues each item the queue does not hold at that moment, so repeats inside the sequence go in once.</summary>
    public static void AddRangeNoDuplicate<T>(Queue<T> queue, IEnumerable<T> enu)
    {
        foreach (var item in enu)
            if (!queue.Contains(item))
                queue.Enqueue(item);
    }
}

/// <summary>Appends whole sequences to thread-safe queues, one item at a time.</summary>
public static class ConcurrentQueueUtil
{
    public static void AddRange<T>(ConcurrentQueue<T> queue, IEnumerable<T>? enu)
    {
        if (enu is null)
            return;
        foreach (var item in enu)
            queue.Enqueue(item);
    }
}
