using System.Text.Json;

namespace Tessaro.Tools.Bench;

/// <summary>The measurements of one case.</summary>
public sealed record CaseResult(
    string Name,
    int Frames,
    double MeanMs,
    double P95Ms,
    double MaxMs,
    double BytesPerFrame,
    int? DrawCalls
);

/// <summary>
/// A level's logic step over its measured frames: the 99th percentile of all of them and of those in which the bot
/// did not value the board or swap, each also timed by the main thread's CPU time; and the time the main thread spent
/// compiling code in them.
/// </summary>
public sealed record LogicFigures(
    double P99Ms,
    double WithoutChoiceP99Ms,
    double CpuP99Ms,
    double CpuWithoutChoiceP99Ms,
    double CompileMs
)
{
    /// <summary>An eighth of a 60 Hz frame: what a logic step should keep within.</summary>
    public const double TargetMs = 1000.0 / 60 / 8;

    /// <summary>The measured frames whose logic step took longer than the target, by the wall clock or by CPU time.</summary>
    public IReadOnlyList<SlowFrame> SlowFrames { get; init; } = [];

    /// <summary>The measured frames that allocated on the main thread, in their logic step or their drawing.</summary>
    public IReadOnlyList<AllocatingFrame> AllocatingFrames { get; init; } = [];

    /// <summary>How long the case waited, before its frames, for the process's code warm-ups to finish.</summary>
    public double WaitedForWarmUpMs { get; init; }

    /// <summary>How long the home played on, paced as the window paces it, until what it loads had arrived.</summary>
    public double StayedAtHomeMs { get; init; }

    /// <summary>The collections that began, and the collector's pauses, within the measured logic steps.</summary>
    public Collections Collections { get; init; }

    /// <summary>How many measured logic steps held a collection or a pause for one.</summary>
    public int StepCollections { get; init; }

    /// <summary>The collections from the first measured frame to the case's end, inside the steps or not.</summary>
    public Collections SpanCollections { get; init; }

    /// <summary>What every thread of the process allocated over the same span: the game's workers' searches too.</summary>
    public long SpanBytes { get; init; }

    /// <summary>The managed heap as the measured frames began.</summary>
    public HeapFigures? HeapAtStart { get; init; }
}

/// <summary>
/// The collections counted by generation (a full one counts in all three) and the time the collector held every
/// thread, as differences between two readings of the runtime's counters.
/// </summary>
public readonly record struct Collections(int Gen0, int Gen1, int Gen2, double PauseMs)
{
    /// <summary>The process's counters so far; reading them allocates nothing.</summary>
    public static Collections Now() =>
        new(
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration().TotalMilliseconds
        );

    public bool Any => Gen0 + Gen1 + Gen2 > 0 || PauseMs > 0;

    public static Collections operator -(Collections a, Collections b) =>
        new(a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2, a.PauseMs - b.PauseMs);

    public static Collections operator +(Collections a, Collections b) =>
        new(a.Gen0 + b.Gen0, a.Gen1 + b.Gen1, a.Gen2 + b.Gen2, a.PauseMs + b.PauseMs);

    public override string ToString() => $"collections {Gen0}/{Gen1}/{Gen2}, paused {PauseMs:F2} ms";
}

/// <summary>
/// The managed heap at one moment, from the collector's last collection: its size, what it held of the old
/// generation, and the collections so far, the background ones apart; and what the process has allocated so far
/// with its young collections, whose ratio is the young budget the collector has used on average.
/// </summary>
public sealed record HeapFigures(
    double HeapMb,
    double Gen2Mb,
    double FragmentedMb,
    long Gen2Count,
    long BackgroundIndex,
    double AllocatedMb,
    long Gen0Count
)
{
    private const double Megabyte = 1e6;
    private const int Gen2 = 2;

    public static HeapFigures Now()
    {
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        var background = GC.GetGCMemoryInfo(GCKind.Background);
        return new HeapFigures(
            GC.GetTotalMemory(false) / Megabyte,
            last.GenerationInfo[Gen2].SizeAfterBytes / Megabyte,
            last.FragmentedBytes / Megabyte,
            GC.CollectionCount(Gen2),
            background.Index,
            GC.GetTotalAllocatedBytes() / Megabyte,
            GC.CollectionCount(0)
        );
    }
}

/// <summary>
/// One slow logic step: the measured frame (from 0), its times, what the main thread compiled in it, whether the bot
/// was valuing the board or swapped in it, and, when traced, the runtime's events in it.
/// </summary>
public sealed record SlowFrame(
    int Frame,
    double StepMs,
    double CpuMs,
    double CompileMs,
    long CompiledMethods,
    bool Choosing,
    bool Swapped
)
{
    /// <summary>The collections that began in the step, and the collector's pauses in it.</summary>
    public Collections Collections { get; init; }

    /// <summary>What the last collection of the step kept and moved on a generation; 0 without one.</summary>
    public long PromotedBytes { get; init; }

    /// <summary>Whether the generator's search or the booster simulation ran on a worker as the step began.</summary>
    public bool WorkersSearching { get; init; }

    /// <summary>The runtime's events in the step, each with its milliseconds from the step's start.</summary>
    public IReadOnlyList<string> Runtime { get; init; } = [];

    /// <summary>
    /// The step's start on the system's monotonic clock, in its ticks (nanoseconds on Linux), to line the step up with
    /// a sampling profiler's record of the same run.
    /// </summary>
    public long StartedTicks { get; init; }
}

/// <summary>A measured frame (from 0) that allocated: the bytes of its logic step and of its drawing.</summary>
public sealed record AllocatingFrame(int Frame, long StepBytes, long DrawBytes);

/// <summary>What one measured frame's logic step took and what it did, kept while the frames run.</summary>
internal readonly record struct FrameFigures(
    int Index,
    DateTime Started,
    long StartedTicks,
    double StepMs,
    double CpuMs,
    double CompileMs,
    long Methods,
    bool Choosing,
    bool Swapped,
    long StepBytes,
    long DrawBytes,
    Collections Collections,
    long PromotedBytes,
    bool WorkersSearching
);

/// <summary>The whole run: start-up, every case, memory at the end, and what fell short.</summary>
public sealed record BenchResults(
    double StartupMilliseconds,
    IReadOnlyList<CaseResult> Cases,
    long ManagedBytes,
    long WorkingSetBytes
)
{
    /// <summary>The most draw calls the atlas case may take: a handful, however many sprites.</summary>
    public const int AtlasDrawCallLimit = 8;

    /// <summary>From the process clock's start to the bare window's first shown frame.</summary>
    public double BareStartMilliseconds { get; init; }

    /// <summary>From the process clock's start to the first frame of a home that takes taps; 0 when none came.</summary>
    public double InteractiveHomeMilliseconds { get; init; }

    /// <summary>What the main thread spent compiling code from the process's start to the interactive home.</summary>
    public double StartCompileMilliseconds { get; init; }

    /// <summary>How many methods the main thread compiled in that time.</summary>
    public long StartCompiledMethods { get; init; }

    /// <summary>Where the start-up's time went on the main thread, phase by phase.</summary>
    public StartupMarks? Startup { get; init; }

    /// <summary>The busy level's logic step alone, without drawing; null when the case did not run.</summary>
    public LogicFigures? BusyLogic { get; init; }

    /// <summary>The idle level's logic step: the frames of a board waiting for a move.</summary>
    public LogicFigures? IdleLogic { get; init; }

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public IReadOnlyList<string> Problems =>
        Cases
            .Where(c => c.Name == AtlasCase.CaseName && c.DrawCalls > AtlasDrawCallLimit)
            .Select(c => $"{c.Name} took {c.DrawCalls} draw calls, more than {AtlasDrawCallLimit}")
            .ToList();

    public bool Passed => Problems.Count == 0;
}
