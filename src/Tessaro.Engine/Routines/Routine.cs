namespace Tessaro.Engine.Routines;

/// <summary>
/// A routine: a sequence of steps that runs across frames. It runs to its first yield inside the call that starts it;
/// after that the world resumes it when what it yielded is ready. An exception ends it and is reported.
/// </summary>
public sealed class Routine : IWaitHandle
{
    private const double TimeEpsilon = 1e-6;

    private readonly Stack<IEnumerator<object?>> stack = new();
    private readonly World world;
    private WaitKind kind;
    private object? waitingOn;
    private double deadline;
    private long waitFrame;

    internal Routine(World world, IEnumerator<object?> steps, string owner)
    {
        this.world = world;
        Owner = owner;
        stack.Push(steps);
    }

    /// <summary>Raised once when the routine ends, by finishing, failing or being stopped.</summary>
    public event Action<Routine>? Ended;

    /// <summary>The name of what runs it, for error reports.</summary>
    public string Owner { get; }

    /// <summary>True once the routine has ended for any reason.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the routine was stopped before finishing.</summary>
    public bool WasStopped { get; private set; }

    /// <summary>True while the routine is waiting for the end of the frame.</summary>
    internal bool WaitsForEndOfFrame => kind == WaitKind.EndOfFrame;

    /// <summary>Ends the routine; a step that is running reaches its next yield first.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        WasStopped = true;
        if (!running)
            Finish();
    }

    private bool running;

    internal void Resume()
    {
        if (IsDone)
            return;
        running = true;
        try
        {
            RunUntilYield();
        }
        finally
        {
            running = false;
        }
        if (WasStopped && !IsDone)
            Finish();
    }

    internal bool IsReady(bool endOfFrame)
    {
        if (IsDone)
            return false;
        if (kind == WaitKind.EndOfFrame)
            return endOfFrame;
        if (endOfFrame || world.Clock.Frame <= waitFrame)
            return false;
        return kind switch
        {
            WaitKind.Frame => true,
            WaitKind.ScaledSeconds => world.Clock.Time + TimeEpsilon >= deadline,
            WaitKind.RealSeconds => world.Clock.UnscaledTime + TimeEpsilon >= deadline,
            WaitKind.Condition => TestCondition(),
            WaitKind.Handle => ((IWaitHandle)waitingOn!).IsDone,
            _ => true,
        };
    }

    private void RunUntilYield()
    {
        while (!WasStopped)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                world.Errors.Report($"{Owner} routine", e);
                Finish();
                return;
            }
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator<object?> nested)
            {
                stack.Push(nested);
                continue;
            }
            SetWait(top.Current);
            return;
        }
    }

    private void SetWait(object? value)
    {
        waitFrame = world.Clock.Frame;
        waitingOn = value;
        switch (value)
        {
            case Wait.Seconds { Scaled: true } seconds:
                kind = WaitKind.ScaledSeconds;
                deadline = world.Clock.Time + seconds.Duration;
                break;
            case Wait.Seconds seconds:
                kind = WaitKind.RealSeconds;
                deadline = world.Clock.UnscaledTime + seconds.Duration;
                break;
            case Wait.Condition:
                kind = WaitKind.Condition;
                break;
            case IWaitHandle:
                kind = WaitKind.Handle;
                break;
            case var _ when Wait.IsEndOfFrame(value):
                kind = WaitKind.EndOfFrame;
                break;
            default:
                kind = WaitKind.Frame;
                break;
        }
    }

    private bool TestCondition()
    {
        try
        {
            return ((Wait.Condition)waitingOn!).Holds();
        }
        catch (Exception e)
        {
            world.Errors.Report($"{Owner} routine condition", e);
            Finish();
            return false;
        }
    }

    private void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        waitingOn = null;
        while (stack.Count > 0)
            DisposeQuietly(stack.Pop());
        Ended?.Invoke(this);
    }

    private void DisposeQuietly(IEnumerator<object?> steps)
    {
        try
        {
            steps.Dispose();
        }
        catch (Exception e)
        {
            world.Errors.Report($"{Owner} routine cleanup", e);
        }
    }

    private enum WaitKind
    {
        Frame,
        EndOfFrame,
        ScaledSeconds,
        RealSeconds,
        Condition,
        Handle,
    }
}
