using Tessaro.Services.Analytics;

namespace Tessaro.Rules;

/// <summary>A fixed-capacity ring buffer of board positions, filled by one thread and emptied by another.</summary>
/// <remarks>
/// The producer writes the entry and <see cref="rear"/> before it publishes the larger count; the consumer reads the
/// count first and alone moves <see cref="front"/>, so no lock is needed between one writer and one reader.
/// </remarks>
public sealed class QueueInt2
{
    public const string OverflowTag = "QueueInt2 QueueOverFlow";

    public readonly int2[] items;
    public int front;
    public int rear = -1;
    public readonly int Max;
    private int count;

    public QueueInt2(int size)
    {
        items = new int2[size];
        Max = size;
    }

    /// <summary>The entries held, read with acquire ordering.</summary>
    public int Count => Volatile.Read(ref count);

    /// <summary>Appends a position; a full queue drops it and reports the overflow.</summary>
    public void Enqueue(int2 item)
    {
        if (Count == Max)
        {
            QvAnalytic.Error(OverflowTag);
            return;
        }
        rear = (rear + 1) % Max;
        items[rear] = item;
        Interlocked.Increment(ref count);
    }

    /// <summary>Takes the oldest position; none when empty.</summary>
    public int2? Dequeue()
    {
        if (Count == 0)
            return null;
        var item = items[front];
        front = (front + 1) % Max;
        Interlocked.Decrement(ref count);
        return item;
    }

    /// <summary>The oldest position without taking it; none when empty.</summary>
    public int2? Peek() => Count == 0 ? null : items[front];

    public void Clear()
    {
        front = 0;
        rear = -1;
        Volatile.Write(ref count, 0);
    }

    /// <summary>Copies the counted entries and the ends into a queue of the same capacity.</summary>
    public QueueInt2 Clone(QueueInt2 target)
    {
        var counted = Count;
        Array.Copy(items, target.items, Math.Min(Max, target.Max));
        target.front = front;
        target.rear = counted == 0 ? rear : (front + counted - 1) % Max;
        Volatile.Write(ref target.count, counted);
        return target;
    }
}
