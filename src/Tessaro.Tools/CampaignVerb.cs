/*
 * Declares the campaign command and turns its outcome into an exit code. Create builds the options
 * and an action that hands the parsed values to Run, which can also be called directly. Run
 * rejects out-of-range numbers before any game starts, then lets a CampaignRun play to its end and
 * passes the finished report to Print. Print only reads that report, so the text and the exit code
 * rest on the same Passed value.
 */
using System.CommandLine;

namespace Tessaro.Tools;

/// <summary>
/// The campaign verb: one game from a fresh profile through every level and car, over simulated days, as a steady
/// player would play it against a server of its own, in a team. It fails on a stall and on any error report, and says
/// what it saw on the way.
/// </summary>
public static class CampaignVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the game", DefaultValueFactory = _ => 1 };
        var perDay = new Option<int>("--levels-per-day")
        {
            Description = "Levels won before the clock moves on a day",
            DefaultValueFactory = _ => 3,
        };
        // The factory runs when a parsed command line lacks the option, so the default follows
        // ShippedLevels and needs no edit here when levels are added.
        var last = new Option<int>("--last-level")
        {
            Description = "Stops after winning this level (default: the last shipped one)",
            DefaultValueFactory = _ => Levels.LevelFileManager.ShippedLevels,
        };
        var trace = new Option<bool>("--trace") { Description = "Prints each level, step and day" };
        // With no default factory, leaving it out gives 0, which Run accepts; only a negative
        // number is refused.
        var memoryEvery = new Option<int>("--memory-every")
        {
            Description = "Also measures memory after every level won whose number this divides",
        };
        var asProgram = new Option<bool>("--as-program")
        {
            Description =
                "Runs background work on worker threads, as the program does (the games then vary from run to run)",
        };
        var heapDumps = new Option<string?>("--heap-dumps")
        {
            Description = "Writes a heap dump by type into this folder at each memory note (needs dotnet-gcdump)",
        };
        var fullHeapDumps = new Option<bool>("--full-heap-dumps")
        {
            Description =
                "Makes each heap dump the whole managed heap (needs dotnet-dump), for sizes by type and what holds what",
        };
        var offline = new Option<bool>("--offline") { Description = "Plays without a server, and so without a team" };
        // An option must be in this list to be recognised on the command line; declaring it above
        // is not enough.
        var command = new Command("campaign", "Play the whole game from a fresh profile, as a player would")
        {
            seed,
            perDay,
            last,
            trace,
            memoryEvery,
            asProgram,
            heapDumps,
            fullHeapDumps,
            offline,
        };
        // The arguments go by position, and the first three are all int, so a swapped pair would
        // still compile. The int that Run returns becomes the exit code of the process.
        command.SetAction(parsed =>
            Run(
                parsed.GetValue(seed),
                parsed.GetValue(perDay),
                parsed.GetValue(last),
                parsed.GetValue(trace),
                new CampaignMemory(
                    parsed.GetValue(memoryEvery),
                    parsed.GetValue(asProgram),
                    parsed.GetValue(heapDumps),
                    parsed.GetValue(fullHeapDumps)
                ),
                parsed.GetValue(offline)
            )
        );
        return command;
    }

    /// <summary>
    /// Returns 0 when the campaign passed, 1 when it was played and failed, and 2 when the
    /// arguments were refused and nothing was played.
    /// </summary>
    public static int Run(
        int seed,
        int levelsPerDay,
        int lastLevel,
        bool trace,
        CampaignMemory? memory = null,
        bool offline = false
    )
    {
        memory ??= new CampaignMemory();
        if (levelsPerDay < 1 || lastLevel < 1 || memory.Every < 0)
        {
            Console.Error.WriteLine(
                "campaign: --levels-per-day and --last-level must be at least 1, --memory-every at least 0"
            );
            return 2;
        }
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var report = new CampaignRun(seed, levelsPerDay, lastLevel, trace, memory, offline).Play();
        // Elapsed is read after Play returns, so the wall time covers building and playing the run
        // but not the printing. A failed run is printed too.
        Print(report, watch.Elapsed);
        return report.Passed ? 0 : 1;
    }

    // A level's start spans frames (its scene loads over several): the wall time says what the player waits.
    private static string StartsLine(List<LevelStart> starts)
    {
        // Sorted so that positions serve as percentiles. The list must not be empty, or the
        // indexing below throws; Print checks that first.
        var times = starts.Select(static s => s.Milliseconds).Order().ToList();
        // Sorted apart from the times, so the median frame count may come from another start than
        // the median time.
        var frames = starts.Select(static s => s.Frames).Order().ToList();
        // Integer division picks the positions: 20 starts give index 10 for the median and 18 for
        // the 90th percentile. With 10 starts the latter is index 9, the slowest one.
        return $"level starts: {starts.Count}, from Play to a waiting board median {times[times.Count / 2]:0.0} ms "
            + $"({frames[frames.Count / 2]} frames), 90th percentile {times[times.Count * 9 / 10]:0.0} ms, "
            + $"most {times[^1]:0.0} ms (level {starts.MaxBy(static s => s.Milliseconds).Level}), "
            + $"all {times.Sum() / 1000:0.00} s";
    }

    private static void Print(CampaignReport report, TimeSpan wall)
    {
        Console.WriteLine(
            $"campaign: reached level {report.LevelReached}; {report.Wins} won, {report.Losses} lost; "
                + $"{report.CarSteps} car steps, {report.CarsFinished} cars finished{(report.AllCarsDone ? " (all)" : "")}; "
                + $"{report.Days} days, {report.GameHours:0.0} game hours in {wall.TotalMinutes:0.0} min"
        );
        // Starts from the full list of event names, because the report's Unlocked holds only those
        // that did unlock.
        var never = CampaignRun.EventNames().Where(n => !report.Unlocked.ContainsKey(n)).ToList();
        Console.WriteLine(
            "unlocked: " + string.Join(", ", report.Unlocked.Select(static e => $"{e.Key} (level {e.Value})"))
        );
        Console.WriteLine("never unlocked: " + (never.Count == 0 ? "none" : string.Join(", ", never)));
        Console.WriteLine("seen open: " + string.Join(", ", report.SeenActive));
        Console.WriteLine(
            "seen joined: " + (report.SeenJoined.Count == 0 ? "none" : string.Join(", ", report.SeenJoined))
        );
        var paid = report.Paid.Select(static p => $"{p.Key} {p.Value}").ToList();
        Console.WriteLine("prizes paid: " + (paid.Count == 0 ? "none" : string.Join(", ", paid)));
        Console.WriteLine(report.TeamFoundedAt is { } team ? $"team founded at level {team}" : "no team founded");
        if (report.LateAnswers > 0)
            Console.WriteLine($"the server kept an answer waiting past the run's patience {report.LateAnswers} times");
        // Null leaves the line out, while an empty string means that Play was tried and opened
        // nothing.
        if (report.PastLastLevel is { } past)
            Console.WriteLine("past the last level, Play opens: " + (past.Length == 0 ? "nothing" : past));
        if (report.Starts.Count > 0)
            Console.WriteLine(StartsLine(report.Starts));
        foreach (var note in report.Memory)
            Console.WriteLine(note);
        foreach (var stuck in report.Stuck)
            Console.WriteLine("STUCK: " + stuck);
        if (report.Stall is { } stall)
            Console.WriteLine("STALL: " + stall);
        // The listing stops at 20, but the closing line counts them all: 35 errors print 20 lines
        // and then "35 error reports".
        foreach (var error in report.Errors.Take(20))
            Console.WriteLine("error: " + error);
        Console.WriteLine(
            report.Passed
                ? "campaign passed"
                : $"campaign FAILED ({report.Errors.Count} error reports, {report.Stuck.Count} times stuck)"
        );
    }
}
