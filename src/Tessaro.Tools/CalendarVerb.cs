/*
 * Turns the command line into one calendar run and its result into an exit code. Create declares
 * the options and hands their parsed values to Run, which checks them, blocks until
 * CalendarRun.Play is done, then prints the table and a verdict line. The code is 0 for a passed
 * run, 1 for a failed one and 2 for arguments out of range, where nothing is played.
 */
using System.CommandLine;
using Spectre.Console;

namespace Tessaro.Tools;

/// <summary>
/// The calendar verb: days of play by the live-event calendar, opening the game each morning from a profile at a
/// chosen level, against a server of its own. It fails on an error report, on a home that never settles and on an
/// event that never opened and ended.
/// </summary>
public static class CalendarVerb
{
    public static Command Create()
    {
        var days = new Option<int>("--days") { Description = "Days to play", DefaultValueFactory = _ => 60 };
        var level = new Option<int>("--level") { Description = "The profile's level", DefaultValueFactory = _ => 110 };
        var seed = new Option<int>("--seed")
        {
            Description = "Seeds the game and the server",
            DefaultValueFactory = _ => 1,
        };
        var quiet = new Option<bool>("--quiet") { Description = "Prints only the table" };
        // Goes through the same log as the daily lines, so --quiet silences it too.
        var trace = new Option<bool>("--trace") { Description = "Prints each step of each day" };
        // With 3, the third, sixth and ninth days are offline; the first day is always online, so
        // 1 keeps the server away from the second day on.
        var offline = new Option<int>("--offline-every")
        {
            Description = "Keeps the server away every Nth day (0: never)",
            DefaultValueFactory = _ => 0,
        };
        var command = new Command("calendar", "Play day after day by the event calendar and fail on any fault")
        {
            days,
            level,
            seed,
            quiet,
            trace,
            offline,
        };
        command.SetAction(parsed =>
            Run(
                parsed.GetValue(days),
                parsed.GetValue(level),
                parsed.GetValue(seed),
                parsed.GetValue(quiet),
                parsed.GetValue(trace),
                parsed.GetValue(offline)
            )
        );
        return command;
    }

    public static int Run(int days, int level, int seed, bool quiet, bool trace = false, int offlineEvery = 0)
    {
        if (days < 1 || level < 1 || offlineEvery < 0)
        {
            Console.Error.WriteLine("calendar: --days and --level must be at least 1, --offline-every at least 0");
            return 2;
        }
        // A GameDriverException comes back as a failed outcome with the record so far, so the
        // table below is still printed; other exceptions pass through.
        var outcome = CalendarRun
            .Play(days, level, seed, quiet ? null : Console.WriteLine, trace, offlineEvery)
            .GetAwaiter()
            .GetResult();
        var table = new Table().AddColumns("Event", "Runs", "Ends", "Claims", "Paid", "States");
        // States is escaped because Spectre.Console would read square brackets in it as markup.
        foreach (var row in outcome.Record.Rows())
            table.AddRow(
                row.Event,
                row.Runs.ToString(),
                row.Ends.ToString(),
                row.Claims.ToString(),
                row.Paid.ToString(),
                Markup.Escape(row.States)
            );
        AnsiConsole.Write(table);
        Console.WriteLine($"calendar: {(outcome.Passed ? "clean" : "FAILED")}: {outcome.Detail}");
        return outcome.Passed ? 0 : 1;
    }
}
