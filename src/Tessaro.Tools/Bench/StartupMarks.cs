using System.Diagnostics;
using System.Runtime;

namespace Tessaro.Tools.Bench;

/// <summary>
/// Where the start-up's time goes on the main thread: the time from the bench's clock at the end of each phase, with
/// the main thread's CPU time and its compiling by then, and the drawn frames up to the interactive home.
/// </summary>
public sealed class StartupMarks(Stopwatch clock)
{
    private readonly List<StartupMark> marks = [];
    private readonly List<StartupFrame> frames = [];

    public IReadOnlyList<StartupMark> Marks => marks;

    public IReadOnlyList<StartupFrame> Frames => frames;

    /// <summary>
    /// When the run is traced, what the runtime did on the main thread from the window's making to the interactive
    /// home (methods compiled, precompiled methods bound or looked up, types loaded), each with its milliseconds from
    /// the start: to tell what a start without compile notes does that a later one does not.
    /// </summary>
    public IReadOnlyList<string> Runtime { get; set; } = [];

    /// <summary>Notes the end of a phase.</summary>
    public void Mark(string phase) =>
        marks.Add(
            new StartupMark(
                phase,
                clock.Elapsed.TotalMilliseconds,
                ThreadCpuClock.Milliseconds(),
                JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds
            )
        );

    /// <summary>
    /// Notes one drawn frame before the home took taps: its logic frames, their time and the drawing's, by the clock
    /// and by the main thread's CPU time.
    /// </summary>
    public void Frame(int logicFrames, FrameSpan logic, FrameSpan drawing) =>
        frames.Add(new StartupFrame(logicFrames, logic.Ms, drawing.Ms, logic.CpuMs, drawing.CpuMs));
}

/// <summary>A stretch of a frame by the clock and by the main thread's CPU time.</summary>
public readonly record struct FrameSpan(double Ms, double CpuMs);

/// <summary>The end of a start-up phase: from the bench's clock, the main thread's CPU time and its compiling by then.</summary>
public sealed record StartupMark(string Phase, double AtMs, double MainCpuMs, double MainCompileMs);

/// <summary>
/// A drawn frame of the start-up: the logic frames it ran, their time and the drawing's, by the clock and by the main
/// thread's CPU time (on a loaded machine the clock mostly counts the wait for a core).
/// </summary>
public sealed record StartupFrame(int LogicFrames, double LogicMs, double DrawMs, double LogicCpuMs, double DrawCpuMs);
