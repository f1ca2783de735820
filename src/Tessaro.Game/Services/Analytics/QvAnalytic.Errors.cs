using System.Diagnostics;
using Tessaro.Engine;
using Tessaro.Foundation;
using Tessaro.Services.Remote;

namespace Tessaro.Services.Analytics;

public sealed partial class QvAnalytic
{
    const int MaxBeforeInit = 20;

    /// <summary>
    /// The error channel: every caught failure is reported here with a short tag. It always reaches the world's
    /// error channel; it becomes the analytics event "Error" only while "DebugEvent" is on.
    /// </summary>
    public static void Error(string tag, Exception? error = null)
    {
        World.CurrentOrNull?.Errors.Report(tag, error);
        // A failure of the bridge while it sends an error report goes no further, or the channel would loop.
        if (S.sendingError)
            return;
        var stack = CallStack();
        if (Environment.CurrentManagedThreadId != S.mainThread)
        {
            // Background searches report here too: their reports wait for the main thread.
            lock (S.crossThreadLock)
                S.fromOtherThreads.Add((tag, stack));
            return;
        }
        Enqueue(tag, stack);
    }

    /// <summary>The exception form: reported under the exception's type and message.</summary>
    public static void Error(Exception error) => Error($"Exception {error.GetType().Name} {error.Message}", error);

    /// <summary>Holds analytics reports until the returned scope ends, so that loading a state never re-enters the channel.</summary>
    public static HoldScope HoldReports()
    {
        S.holds++;
        return new HoldScope();
    }

    /// <summary>Ends a hold; the reports raised meanwhile are sent.</summary>
    public readonly struct HoldScope : IDisposable
    {
        public void Dispose()
        {
            S.holds--;
            Drain();
        }
    }

    static void Enqueue(string tag, List<string> stack)
    {
        // A report raised while another is being built is sent without the blocks that read game state, since
        // building them is what failed: that breaks any loop through a state that fails to load.
        S.held.Enqueue((tag, stack, S.reporting));
        Drain();
    }

    /// <summary>Sends held reports one by one; a report raised while one is built waits its turn instead of recursing.</summary>
    static void Drain()
    {
        TakeOtherThreads();
        if (S.reporting || S.holds > 0)
            return;
        S.reporting = true;
        try
        {
            while (S.held.TryDequeue(out var report))
                Route(report.Tag, report.Stack, report.Nested);
        }
        finally
        {
            S.reporting = false;
        }
    }

    static void TakeOtherThreads()
    {
        lock (S.crossThreadLock)
        {
            foreach (var (tag, stack) in S.fromOtherThreads)
                S.held.Enqueue((tag, stack, false));
            S.fromOtherThreads.Clear();
        }
    }

    static void Route(string tag, List<string> stack, bool nested)
    {
        if (!FirebaseManager.Exists || !FirebaseRemote.EnableDebugEvent())
        {
            QvLogger.LogWarning("Khong cho phep log Error / Exception !!!");
            return;
        }
        if (live.Value is { isInitilization: true })
        {
            SendError(tag, stack, withGameState: !nested);
            return;
        }
        lock (S.beforeInitLock)
            if (S.beforeInit.Count < MaxBeforeInit)
                S.beforeInit.Add((tag, stack));
    }

    /// <summary>Sends the event "Error": the tag as "trace", the filler, the error block and the event block.</summary>
    static void SendError(string tag, List<string> stack, bool withGameState = true)
    {
        S.sendingError = true;
        try
        {
            var parameters = new List<QvParameter> { new(EventParameter.trace, tag), Filler() };
            parameters.AddRange(GetDetailErrorTrace(stack));
            if (withGameState)
                parameters.AddRange(GetEventInfo());
            FirebaseManager.LogEvent("Error", [.. parameters]);
        }
        catch (Exception failure)
        {
            // The channel never reports its own failures, or it would loop.
            QvLogger.LogError("QvAnalytic SendError " + failure.Message);
        }
        finally
        {
            S.sendingError = false;
        }
    }

    static List<string> CallStack() =>
        [
            .. new StackTrace(2, false)
                .GetFrames()
                .Select(f => f.GetMethod())
                .Where(m => m is not null)
                .Select(m => $"{m!.DeclaringType?.Name}.{m.Name}"),
        ];
}
