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

    /// <summary>The 99th percentile of the busy level's logic step alone, without drawing.</summary>
    public double LogicStepP99Ms { get; init; }

    /// <summary>The same percentile over the frames in which the bot did not value the board and swap.</summary>
    public double LogicStepWithoutChoiceP99Ms { get; init; }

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
