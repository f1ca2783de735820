using System.Collections.Concurrent;
using Tessaro.Engine.Storage;

namespace Tessaro.Player;

/// <summary>
/// Writes the save queue's files on a worker, one at a time in the order they were handed over, so that a frame
/// never waits for the disk. The bytes it gets are a snapshot the main thread has already made. Failures are
/// reported on the main thread at its next call.
/// </summary>
internal sealed class SaveWriter
{
    public const string FailureTag = "DataPersistent WritingData";

    private readonly object gate = new();
    private readonly Queue<(DataFolder Folder, string Path, byte[] Bytes)> pending = new();
    private readonly ConcurrentQueue<Exception> failures = new();
    private bool draining;

    /// <summary>True while a handed-over file has not yet been written.</summary>
    public bool IsBusy
    {
        get
        {
            lock (gate)
                return draining;
        }
    }

    /// <summary>Hands a file over for writing; a repeatable world writes it at once, on the calling thread.</summary>
    public void Write(DataFolder folder, string path, byte[] bytes, bool inline)
    {
        ReportFailures();
        if (inline)
        {
            folder.WriteBytes(path, bytes);
            return;
        }
        lock (gate)
        {
            pending.Enqueue((folder, path, bytes));
            if (draining)
                return;
            draining = true;
        }
        Task.Run(Drain);
    }

    /// <summary>Blocks until every handed-over file is on disk: before a read, a direct write, a pause or the exit.</summary>
    public void WaitIdle()
    {
        lock (gate)
        {
            while (draining)
                Monitor.Wait(gate);
        }
        ReportFailures();
    }

    /// <summary>Raises the failures the worker met since the last call.</summary>
    public void ReportFailures()
    {
        while (failures.TryDequeue(out var error))
            ErrorReport.Raise(FailureTag, error);
    }

    private void Drain()
    {
        while (true)
        {
            (DataFolder Folder, string Path, byte[] Bytes) next;
            lock (gate)
            {
                if (!pending.TryDequeue(out next))
                {
                    draining = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            try
            {
                next.Folder.WriteBytes(next.Path, next.Bytes);
            }
            catch (Exception e)
            {
                failures.Enqueue(e);
            }
        }
    }
}
