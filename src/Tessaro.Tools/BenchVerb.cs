/*
 * Builds the bench command and carries out whichever of its four modes the options select. Three
 * modes need no window: they hand over to a case class that plays games in parallel, print its
 * table and turn the results into an exit code. The fourth opens one window and measures the
 * start-up first, then the cases one after another on the same thread, because the start-up
 * figures are running totals that later work would inflate. One stopwatch, started just before the
 * window is made, times the whole start, and the optional runtime trace is lined up with it by a
 * system time taken at the same moment. The results are printed and, if asked for, written as
 * JSON.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using Raylib_cs;
using Tessaro.Desktop;
using Tessaro.Tools.Bench;

namespace Tessaro.Tools;

/// <summary>
/// Start-up, frame times, allocations and memory of the game beside floors measured in the same run: a bare window,
/// a background with 81 sprites, and 2,000 moving sprites from one atlas.
/// </summary>
public static class BenchVerb
{
    public static Command Create()
    {
        var json = new Option<FileInfo?>("--json") { Description = "Also write the results to this JSON file" };
        var frames = new Option<int>("--frames")
        {
            Description = "Measured frames per case",
            DefaultValueFactory = _ => 300,
        };
        // This option and the two leaving ones have no default factory, so they read as 0 when
        // absent, and 0 means the mode is off.
        var searches = new Option<int>("--searches")
        {
            Description = "Instead, play every generator task kind on this many seeded boards, without a window",
        };
        var leave = new Option<int>("--leave-searches")
        {
            Description = "Instead, play this many games on real threads, leaving each level while its search runs",
        };
        var leaveSimulations = new Option<int>("--leave-simulations")
        {
            Description =
                "Instead, play this many games on real threads, leaving each level while its booster simulation runs",
        };
        var threads = new Option<int>("--threads")
        {
            Description = "Games played side by side for --searches and --leave-searches",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var levels = new Option<string>("--search-levels")
        {
            Description = "Levels for --searches, comma separated",
            DefaultValueFactory = _ => "1,9",
        };
        // Left out, this is null, which selects the full run with the floors; any text selects
        // MeasureOne instead.
        var only = new Option<string?>("--only")
        {
            Description = "Measure only the game case whose name contains this text (for profiling one case)",
        };
        var traceRuntime = new Option<bool>("--trace-runtime")
        {
            Description =
                "Note what the runtime compiled, bound, loaded and stopped for in the levels' slow logic steps "
                + "(in the JSON; slows the run a little)",
        };
        // An option is parsed only once it is added here, so a new one needs an entry in this list
        // as well as a read in the action below.
        var command = new Command("bench", "Measure start-up, frame times, allocations and memory")
        {
            only,
            traceRuntime,
            levels,
            json,
            frames,
            searches,
            leave,
            leaveSimulations,
            threads,
        };
        // The first mode with a count above 0 wins, in the order leaving searches, leaving
        // simulations, searches, window run: with both --leave-searches 5 and --searches 3, only
        // the five leaving games are played. Thread counts below 1 are raised to 1, as
        // ParallelOptions rejects 0, and frame counts below 30 are raised to 30. Only the window
        // run receives --json, --only and --trace-runtime.
        command.SetAction(result =>
            result.GetValue(leave) > 0 ? RunLeaving(result.GetValue(leave), Math.Max(1, result.GetValue(threads)))
            : result.GetValue(leaveSimulations) > 0
                ? RunLeavingSimulations(result.GetValue(leaveSimulations), Math.Max(1, result.GetValue(threads)))
            : result.GetValue(searches) > 0
                ? RunSearches(
                    result.GetValue(searches),
                    Math.Max(1, result.GetValue(threads)),
                    result.GetValue(levels)!
                )
            : Run(
                result.GetValue(json),
                Math.Max(30, result.GetValue(frames)),
                result.GetValue(only),
                result.GetValue(traceRuntime)
            )
        );
        return command;
    }

    /// <summary>Games left mid-search on real threads: no error report, every search stopped, the next level plays.</summary>
    public static int RunLeaving(int games, int threads)
    {
        var runs = LeaveCase.Run(games, threads);
        LeaveCase.Print(runs);
        // One failing game is enough for exit code 1, so a script can use the command as a check.
        return runs.All(r => r.Stopped && r.NextLevelPlayed && r.Errors == 0) ? 0 : 1;
    }

    /// <summary>Games left while the booster simulation runs: no error report, every run stopped, the next level plays.</summary>
    public static int RunLeavingSimulations(int games, int threads)
    {
        var runs = SimulationLeaveCase.Run(games, threads);
        SimulationLeaveCase.Print(runs);
        // A game whose first level never came to rest fails here too, since Play then reports
        // Stopped and NextLevelPlayed as false. Whether the worker was busy at the moment of
        // leaving does not affect the exit code.
        return runs.All(r => r.Stopped && r.NextLevelPlayed && r.Errors == 0) ? 0 : 1;
    }

    /// <summary>The planned-refill searches: success, live replay and time per task kind.</summary>
    public static int RunSearches(int boards, int threads, string levels)
    {
        // Empty entries are dropped, so "1,,9" gives levels 1 and 9, while an entry that is not a
        // number throws. The boards cycle through the list: with "1,9", board 3 plays level 1
        // again.
        var list = levels.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        var runs = SearchCase.Run(boards, threads, list);
        SearchCase.Print(runs);
        // The exit code only says that at least one task got to run; success rates and mismatches
        // are left to the reader of the table.
        return runs.Any(r => r.Started) ? 0 : 1;
    }

    /// <summary>
    /// Returns 0 when the results pass, 1 when they do not, and the no-display code when no window
    /// can be opened. It must run on the thread that is to own the window, as the trace, the
    /// compile counts and the drawing all refer to the calling thread.
    /// </summary>
    public static int Run(FileInfo? json, int frames, string? only = null, bool traceRuntime = false)
    {
        // Checked before anything is started, so on this path there is no window to close and no
        // trace to dispose.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitCodes.NoDisplay;
        }
        // The bench starts the game as the program does, with the notes of its own earlier runs.
        StartupProfile.Begin(only is null ? "bench" : "bench-one");
        // The listener has to exist before the window is made, or the events of the start would be
        // missed. Until KeepThisThread has run, it drops compile, bind, load and lock events, as
        // no thread matches yet.
        using var trace = traceRuntime ? new RuntimeEventTrace() : null;
        trace?.KeepThisThread();
        // The two clocks are started together because NoteStartRuntime adds stopwatch milliseconds
        // to this time to find the events of the start. Work placed between these lines would
        // shift that window. UTC is needed, as the events carry UTC times.
        var started = DateTime.UtcNow;
        var clock = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when it makes the window, so they have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(BenchCase.Width, BenchCase.Height, DesktopWindow.Title + " bench");
        // A target of 0 lifts raylib's frame cap; with a cap, EndDrawing would wait and the frame
        // times would include that wait.
        Raylib.SetTargetFPS(0);
        try
        {
            // Both ways dispose the cases they create before returning, so the cases release their
            // resources while the window is still open.
            var results = only is null ? Measure(clock, frames, trace) : MeasureOne(clock, frames, only, trace);
            NoteStartRuntime(results, trace, started);
            Print(results);
            if (json is not null)
                File.WriteAllText(json.FullName, JsonSerializer.Serialize(results, BenchResults.JsonOptions));
            return results.Passed ? 0 : 1;
        }
        finally
        {
            // Reached on success, on failed results and on an exception alike, so the window is
            // closed in each case.
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Keeps the runtime's events of the start, read only once every case has run: the runtime hands its events over
    /// late, in batches.
    /// </summary>
    private static void NoteStartRuntime(BenchResults results, RuntimeEventTrace? trace, DateTime started)
    {
        // Nothing is noted without a trace, and without marks there would be no last phase to end
        // the time range at.
        if (trace is null || results.Startup is not { } marks || marks.Marks.Count == 0)
            return;
        // The last mark ends the range: if it stands at 850 ms, the events from the start up to,
        // but not including, 850 ms are kept.
        marks.Runtime = trace.Between(started, started + TimeSpan.FromMilliseconds(marks.Marks[^1].AtMs));
    }

    /// <summary>The bare window's start: the window made and one empty frame shown.</summary>
    private static double BareStart(Stopwatch clock)
    {
        // The clock has been running since before InitWindow, so the returned time covers making
        // the window as well as this frame. It must therefore be called ahead of any game work.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
        Raylib.EndDrawing();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Runs the full set, floors and game cases, with the game object kept alive from the start-up
    /// to the end.
    /// </summary>
    private static BenchResults Measure(Stopwatch clock, int frames, RuntimeEventTrace? trace)
    {
        var bareStart = BareStart(clock);
        var marks = new StartupMarks(clock);
        marks.Mark("bare window");
        using var game = new GameCase();
        var startup = game.StartUp(clock, marks);
        var interactive = game.UntilInteractiveHome(clock, marks);
        // Taken before the first case, because the runtime's counts only grow and would otherwise
        // include code compiled for the cases.
        var (startCompile, startMethods) = MainThreadCompiling();
        var cases = new List<CaseResult> { new BareWindowCase().Run(frames) };
        // Each of these cases is disposed before the next one starts, so its resources do not
        // weigh on the following figures.
        using (var board = new BoardCase())
            cases.Add(board.Run(frames));
        using (var atlas = new AtlasCase())
            cases.Add(atlas.Run(frames));
        cases.Add(game.Run(frames));
        using (var car = new CarScreenCase())
            cases.Add(car.Run(frames));
        // Declared outside the using block because the figures are needed after the level is gone,
        // while Logic has to be called after Run and before the level is disposed.
        LogicFigures busyLogic;
        using (var level = new LevelCase(busy: true, trace))
        {
            cases.Add(level.Run(frames));
            busyLogic = level.Logic();
        }
        LogicFigures idleLogic;
        using (var idle = new LevelCase(busy: false, trace))
        {
            cases.Add(idle.Run(frames));
            idleLogic = idle.Logic();
        }
        // The heap size is read without forcing a collection, so it can include garbage not yet
        // collected. The game is still alive here, since its using ends only after this value is
        // built.
        return new BenchResults(startup, cases, GC.GetTotalMemory(false), Environment.WorkingSet)
        {
            BusyLogic = busyLogic,
            IdleLogic = idleLogic,
            BareStartMilliseconds = bareStart,
            InteractiveHomeMilliseconds = interactive,
            StartCompileMilliseconds = startCompile.TotalMilliseconds,
            StartCompiledMethods = startMethods,
            Startup = marks,
        };
    }

    /// <summary>One game case alone, with the first frame's start-up, so a profiler sees nothing else.</summary>
    private static BenchResults MeasureOne(Stopwatch clock, int frames, string only, RuntimeEventTrace? trace)
    {
        var bareStart = BareStart(clock);
        var marks = new StartupMarks(clock);
        marks.Mark("bare window");
        using var game = new GameCase();
        var startup = game.StartUp(clock, marks);
        // Going on to the interactive home is needed only by the home's own case. Otherwise 0
        // stands for "not timed", which Print checks for.
        var interactive = GameCase.CaseName.Contains(only, StringComparison.OrdinalIgnoreCase)
            ? game.UntilInteractiveHome(clock, marks)
            : 0;
        // When the home was not waited for, these totals reach only to the end of StartUp.
        var (startCompile, startMethods) = MainThreadCompiling();
        var cases = new List<CaseResult>();
        LogicFigures? busyLogic = null;
        LogicFigures? idleLogic = null;
        if (GameCase.CaseName.Contains(only, StringComparison.OrdinalIgnoreCase))
            cases.Add(game.Run(frames));
        if (CarScreenCase.CaseName.Contains(only, StringComparison.OrdinalIgnoreCase))
            using (var car = new CarScreenCase())
                cases.Add(car.Run(frames));
        // The name is matched as a part, ignoring case, so a text found in both level names runs
        // both, the busy one first as in the full run. The figures of a level that is skipped stay
        // null, and PrintLogic then prints nothing for it.
        foreach (var busy in new[] { true, false })
        {
            if (!(busy ? LevelCase.BusyName : LevelCase.IdleName).Contains(only, StringComparison.OrdinalIgnoreCase))
                continue;
            // Disposed at the end of each pass, so the busy level is gone before the idle one is
            // made.
            using var level = new LevelCase(busy, trace);
            cases.Add(level.Run(frames));
            if (busy)
                busyLogic = level.Logic();
            else
                idleLogic = level.Logic();
        }
        return new BenchResults(startup, cases, GC.GetTotalMemory(false), Environment.WorkingSet)
        {
            InteractiveHomeMilliseconds = interactive,
            StartCompileMilliseconds = startCompile.TotalMilliseconds,
            StartCompiledMethods = startMethods,
            BareStartMilliseconds = bareStart,
            BusyLogic = busyLogic,
            IdleLogic = idleLogic,
            Startup = marks,
        };
    }

    /// <summary>
    /// Both numbers are totals for the calling thread since it began, not since the last call, so
    /// the moment of calling decides what they cover.
    /// </summary>
    private static (TimeSpan Time, long Methods) MainThreadCompiling() =>
        (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));

    /// <summary>
    /// Writes the report to standard output and the problems to standard error, so a redirected
    /// report does not contain them.
    /// </summary>
    private static void Print(BenchResults results)
    {
        Console.WriteLine($"bare window's start: {results.BareStartMilliseconds:F0} ms");
        Console.WriteLine($"start-up to first frame: {results.StartupMilliseconds:F0} ms");
        // Only the first scene's case waits for the interactive home; a run without it has no such figure.
        if (results.InteractiveHomeMilliseconds > 0)
            Console.WriteLine(
                $"start-up to the first interactive home frame: {results.InteractiveHomeMilliseconds:F0} ms "
                    + $"({results.InteractiveHomeMilliseconds / Math.Max(1, results.BareStartMilliseconds):F1} times the bare window's start)"
            );
        else
            Console.WriteLine("start-up to the first interactive home frame: not timed in this run");
        Console.WriteLine(
            $"compiling code on the main thread until then: {results.StartCompileMilliseconds:F0} ms, "
                + $"{results.StartCompiledMethods} methods"
        );
        PrintStartup(results.Startup);
        Console.WriteLine(
            $"{"case", -28} {"mean ms", 8} {"p95 ms", 8} {"max ms", 8} {"bytes/frame", 12} {"draw calls", 11}"
        );
        foreach (var c in results.Cases)
        {
            // A case without a draw call count shows a dash, which keeps it distinct from a
            // counted 0.
            var calls = c.DrawCalls?.ToString() ?? "-";
            Console.WriteLine(
                $"{c.Name, -28} {c.MeanMs, 8:F2} {c.P95Ms, 8:F2} {c.MaxMs, 8:F2} {c.BytesPerFrame, 12:F0} {calls, 11}"
            );
        }
        PrintLogic("busy level", results.BusyLogic);
        PrintLogic("idle level", results.IdleLogic);
        Console.WriteLine(
            $"managed heap {results.ManagedBytes / 1e6:F1} MB, working set {results.WorkingSetBytes / 1e6:F1} MB"
        );
        foreach (var problem in results.Problems)
            Console.Error.WriteLine("bench: " + problem);
    }

    private static void PrintStartup(StartupMarks? startup)
    {
        if (startup is null)
            return;
        // The three numbers of a phase are running totals at its end, so a phase's own cost is the
        // difference from the one before: 500/400/150 followed by 850/600/200 means 350 ms by the
        // clock, 200 ms of CPU and 50 ms of compiling. The CPU number is 0 where the system does
        // not report thread time.
        Console.WriteLine(
            "start-up phases (ms at its end, main thread's CPU, compiling): "
                + string.Join(
                    ", ",
                    startup.Marks.Select(m => $"{m.Phase} {m.AtMs:F0}/{m.MainCpuMs:F0}/{m.MainCompileMs:F0}")
                )
        );
        Console.WriteLine(
            "drawn frames before the home took taps (logic frames: logic/drawing ms, then by the main thread's CPU): "
                + string.Join(
                    ", ",
                    startup.Frames.Select(f =>
                        $"{f.LogicFrames}: {f.LogicMs:F0}/{f.DrawMs:F0} ({f.LogicCpuMs:F0}/{f.DrawCpuMs:F0})"
                    )
                )
        );
    }

    private static void PrintLogic(string level, LogicFigures? logic)
    {
        // Null means that this level was not run, as happens when --only names another case.
        if (logic is null)
            return;
        Console.WriteLine($"{level}, logic step 99th percentile: {logic.P99Ms:F2} ms");
        // Equal percentiles mean that leaving out the bot's choosing frames changed nothing, so
        // the second line would only repeat the first.
        if (logic.P99Ms != logic.WithoutChoiceP99Ms)
            Console.WriteLine(
                $"{level}, logic step 99th percentile without the bot's choosing frames: {logic.WithoutChoiceP99Ms:F2} ms"
            );
        // The wall-clock figures decide here too, so the CPU line names the bot's frames exactly
        // when the line above it does.
        var cpu =
            logic.P99Ms != logic.WithoutChoiceP99Ms
                ? $"{logic.CpuP99Ms:F2} ms, without the bot's choosing frames {logic.CpuWithoutChoiceP99Ms:F2} ms"
                : $"{logic.CpuP99Ms:F2} ms";
        Console.WriteLine(
            $"{level}, the same by the main thread's CPU time: {cpu}; "
                + $"compiling code in the measured frames: {logic.CompileMs:F1} ms; "
                + $"waited {logic.WaitedForWarmUpMs:F0} ms for the code warm-ups before them, "
                + $"after {logic.StayedAtHomeMs:F0} ms at the home for its loads"
        );
        // Byte totals are divided by a million, so these are decimal megabytes. The heap part is
        // left out when no heap state was recorded as the measured frames began.
        Console.WriteLine(
            $"{level}, in the measured logic steps: {logic.Collections} in {logic.StepCollections} steps; "
                + $"over the measured frames {logic.SpanCollections}, every thread allocating {logic.SpanBytes / 1e6:F1} MB; "
                + (
                    logic.HeapAtStart is { } heap
                        ? $"heap as they began {heap.HeapMb:F0} MB (old generation {heap.Gen2Mb:F0} MB, "
                            + $"{heap.FragmentedMb:F0} MB free in it), {heap.Gen2Count} full collections so far, "
                            + $"the last background one the collection numbered {heap.BackgroundIndex}; "
                            + $"{heap.AllocatedMb:F0} MB allocated so far in {heap.Gen0Count} young collections"
                        : ""
                )
        );
        if (logic.SlowFrames.Count > 0)
            Console.WriteLine(
                $"{level}, steps over {LogicFigures.TargetMs:F2} ms (frame: wall/CPU/compiling ms, bot): "
                    + string.Join(", ", logic.SlowFrames.Select(SlowFrameText))
            );
        // The list is cut after 12 entries and ends in "..." only if more exist: 12 frames are
        // shown whole, while 13 show the first 12 and the dots.
        if (logic.AllocatingFrames.Count > 0)
            Console.WriteLine(
                $"{level}, frames that allocated (frame: bytes in the logic step/in drawing): "
                    + string.Join(", ", logic.AllocatingFrames.Take(AllocatingFramesShown).Select(AllocatingFrameText))
                    + (logic.AllocatingFrames.Count > AllocatingFramesShown ? ", ..." : "")
            );
    }

    // The busy level allocates in most frames; the idle level's few are the ones worth reading.
    private const int AllocatingFramesShown = 12;

    /// <summary>
    /// A frame that allocated 1024 bytes in its step and none in drawing reads "57: 1024/0" for
    /// frame 57.
    /// </summary>
    private static string AllocatingFrameText(AllocatingFrame f) => $"{f.Frame}: {f.StepBytes}/{f.DrawBytes}";

    /// <summary>
    /// A frame with both flags set is labelled as a swap, since that test comes first. Collections
    /// and searching workers are added independently of it, so an entry can read "120:
    /// 9.30/8.90/0.00 swap searching".
    /// </summary>
    private static string SlowFrameText(SlowFrame f) =>
        $"{f.Frame}: {f.StepMs:F2}/{f.CpuMs:F2}/{f.CompileMs:F2}"
        + (
            f.Swapped ? " swap"
            : f.Choosing ? " valuing"
            : ""
        )
        + (f.Collections.Any ? $" ({f.Collections}, the last keeping {f.PromotedBytes / 1e6:F1} MB)" : "")
        + (f.WorkersSearching ? " searching" : "");
}
