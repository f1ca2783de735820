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
