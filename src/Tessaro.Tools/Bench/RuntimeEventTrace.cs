using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Tessaro.Tools.Bench;

/// <summary>
/// Listens to the runtime's own events: on one thread, the methods it compiles, the precompiled methods it binds at
/// their first call, the types it loads and the locks it waits for; on any thread, the collections and the times it
/// stops every thread (a collection, or the tiered compiler swapping in optimised code). The runtime hands its events over in batches on a thread of its own, so
/// each is kept with its time and matched to a frame afterwards. Listening slows the runtime's work a little: only
/// runs that look into slow frames turn it on.
/// </summary>
public sealed class RuntimeEventTrace : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const EventKeywords ContentionKeyword = (EventKeywords)0x4000;
    private const EventKeywords CompilationDiagnosticKeyword = (EventKeywords)0x2000000000;
    private const EventKeywords TypeDiagnosticKeyword = (EventKeywords)0x8000000000;
    private const int MethodJittingStarted = 145;
    private const int ReadyToRunEntryPoint = 159;
    private const int TypeLoadStop = 74;
    private const int GcStart = 1;
    private const int GcEnd = 2;
    private const int RestartEnd = 3;
    private const int SuspendEnd = 8;
    private const int SuspendBegin = 9;
    private const int ContentionStart = 81;

    private readonly ConcurrentQueue<RuntimeEvent> events = new();
    private long thread;

    /// <summary>Only events of the thread that calls this from now on are kept.</summary>
    public void KeepThisThread() => Interlocked.Exchange(ref thread, CurrentOsThread());

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(
                source,
                EventLevel.Verbose,
                GcKeyword | JitKeyword | ContentionKeyword | CompilationDiagnosticKeyword | TypeDiagnosticKeyword
            );
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        var anyThread = e.EventId is GcStart or GcEnd or SuspendBegin or SuspendEnd or RestartEnd;
        if (!anyThread && e.OSThreadId != Interlocked.Read(ref thread))
            return;
        if (Describe(e) is { } what)
            events.Enqueue(new RuntimeEvent(e.TimeStamp, what));
    }

    /// <summary>What was kept between two times of the system's clock, in order, each with its milliseconds from the first.</summary>
    public IReadOnlyList<string> Between(DateTime from, DateTime to) =>
        events
            .Where(e => e.Time >= from && e.Time < to)
            .OrderBy(e => e.Time)
            .Select(e => $"{(e.Time - from).TotalMilliseconds:F2} {e.What}")
            .ToList();

    private static string? Describe(EventWrittenEventArgs e) =>
        e.EventId switch
        {
            MethodJittingStarted => "compiled " + MethodName(e),
            ReadyToRunEntryPoint => (Payload(e, "EntryPoint") is "0" or "" ? "looked up " : "bound ") + MethodName(e),
            TypeLoadStop => "loaded " + Payload(e, "TypeName"),
            ContentionStart => "waited for a lock",
            GcStart => $"collection of generation {Payload(e, "Depth")} "
                + $"(cause {Payload(e, "Reason")}, kind {Payload(e, "Type")}) on thread {e.OSThreadId}",
            GcEnd => "collection ended",
            SuspendBegin => $"threads stopping ({Payload(e, "Reason")})",
            SuspendEnd => "threads stopped",
            RestartEnd => "threads restarted",
            _ => null,
        };

    private static string MethodName(EventWrittenEventArgs e) =>
        $"{Payload(e, "MethodNamespace")}::{Payload(e, "MethodName")}";

    private static string Payload(EventWrittenEventArgs e, string name)
    {
        var index = e.PayloadNames?.IndexOf(name) ?? -1;
        return index >= 0 && e.Payload?[index] is { } value ? value.ToString() ?? "" : "";
    }

    private static long CurrentOsThread() => OperatingSystem.IsLinux() ? GetTid() : Environment.CurrentManagedThreadId;

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetTid();

    private readonly record struct RuntimeEvent(DateTime Time, string What);
}
