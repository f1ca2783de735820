using Tessaro.Engine.Routines;

namespace Tessaro.Engine.Platform;

/// <summary>
/// Runs work on thread-pool threads. In a repeatable run the work is done inside the starting call instead, so that
/// results arrive in the same frame every time.
/// </summary>
public sealed class BackgroundRunner : IDisposable
{
    private readonly World world;
    private readonly CancellationTokenSource stopping = new();

    internal BackgroundRunner(World world) => this.world = world;

    /// <summary>Starts <paramref name="work"/>; the job can be waited on by a routine.</summary>
    public BackgroundJob Run(Action<CancellationToken> work, string name)
    {
        var job = new BackgroundJob(name);
        if (world.Options.Repeatable)
        {
            Execute(job, work);
            return job;
        }
        Task.Run(
            () =>
            {
                using var scope = world.Enter();
                Execute(job, work);
            },
            stopping.Token
        );
        return job;
    }

    public void Dispose() => stopping.Cancel();

    private void Execute(BackgroundJob job, Action<CancellationToken> work)
    {
        try
        {
            work(stopping.Token);
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
        catch (Exception e)
        {
            job.Error = e;
            world.Errors.Report($"{job.Name} background", e);
        }
        finally
        {
            job.MarkDone();
        }
    }
}

/// <summary>A piece of background work; done once it finished or failed.</summary>
public sealed class BackgroundJob(string name) : IWaitHandle
{
    private volatile bool done;

    public string Name { get; } = name;

    public bool IsDone => done;

    /// <summary>The exception that ended the work, if any.</summary>
    public Exception? Error { get; internal set; }

    internal void MarkDone() => done = true;
}
