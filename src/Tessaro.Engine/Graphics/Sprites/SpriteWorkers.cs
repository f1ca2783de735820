/*
 * Rasterises queued sprites on pool tasks: Enqueue adds a sprite and starts a Drain task while
 * fewer than WorkerCount run, and Drain hands sprites to the library until the queue is empty.
 */
using System.Collections.Concurrent;

namespace Tessaro.Engine.Graphics;

/// <summary>Worker threads that rasterise queued sprites ahead of their first drawing.</summary>
internal sealed class SpriteWorkers(SpriteLibrary library)
{
    private static readonly int WorkerCount = Math.Max(1, Environment.ProcessorCount - 2);
    private readonly ConcurrentQueue<Sprite> queue = new();
    private readonly Lock gate = new();
    private int running;
    private int pending;

    public void Enqueue(Sprite sprite)
    {
        if (sprite.IsReady)
            return;
        // Counted before it is queued, so a worker cannot decrement first and let WaitIdle see
        // zero too early.
        Interlocked.Increment(ref pending);
        queue.Enqueue(sprite);
        lock (gate)
        {
            if (running >= WorkerCount)
                return;
            running++;
        }
        Task.Run(Drain);
    }

    public void WaitIdle() => SpinWait.SpinUntil(() => Volatile.Read(ref pending) == 0);

    private void Drain()
    {
        while (true)
        {
            while (queue.TryDequeue(out var sprite))
            {
                library.RasterizeNow(sprite);
                Interlocked.Decrement(ref pending);
            }
            // The empty check and the decrement share Enqueue's lock: a sprite queued just before
            // is either seen here, or its Enqueue finds the lower count and starts a new task.
            lock (gate)
            {
                if (queue.IsEmpty)
                {
                    running--;
                    return;
                }
            }
        }
    }
}
