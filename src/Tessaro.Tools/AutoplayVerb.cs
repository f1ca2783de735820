using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Serialization;
using Spectre.Console;
using Tessaro.Content.Board;
using Tessaro.Desktop;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>
/// The autoplay verb: plays levels without a window, one world per game on all cores, by the bot or by a player that
/// swaps at random, and fails on any error report or stalled board.
/// </summary>
public static class AutoplayVerb
{
    public static Command Create()
    {
        var levels = new Option<string?>("--levels") { Description = "Levels to play, as A-B or N" };
        var file = new Option<FileInfo?>("--level-file") { Description = "A level file to play" };
        var runs = new Option<int>("--runs") { Description = "Games per level", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "First seed", DefaultValueFactory = _ => 1 };
        var player = new Option<string>("--player") { Description = "bot or random", DefaultValueFactory = _ => "bot" };
        var noSteering = new Option<bool>("--no-steering") { Description = "Random refills, no difficulty steering" };
        var json = new Option<FileInfo?>("--json") { Description = "Write the results as JSON" };
        var arm = new Option<string?>("--arm")
        {
            Description = "Pin one steering for every attempt: " + string.Join(", ", AutoplaySteering.Arms),
        };
        var actionType = new Option<int?>("--action-type")
        {
            Description = "The levels' combo-planting switch (0 or 1)",
        };
        var career = new Option<bool>("--career")
        {
            Description =
                "Play the levels in order in one world per seed, keeping the profile (each level at most "
                + $"{AutoplayCareer.Tries} tries)",
        };
        var asProgram = new Option<bool>("--as-program")
        {
            Description =
                "Runs background work on worker threads, as the program does (the games then vary from run to run)",
        };
        var cores = new Option<int>("--cores")
        {
            Description = "Games played at once",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var command = new Command("autoplay", "Play levels by themselves")
        {
            levels,
            file,
            runs,
            seed,
            player,
            noSteering,
            json,
            cores,
            arm,
            actionType,
            career,
            asProgram,
        };
        command.SetAction(parsed =>
            !AutoplayRuntime.InPlace
                ? AutoplayRuntime.Relaunch()
                : Run(
                    new AutoplayOptions(
                        parsed.GetValue(levels),
                        parsed.GetValue(file),
                        parsed.GetValue(runs),
                        parsed.GetValue(seed),
                        parsed.GetValue(player)!,
                        parsed.GetValue(noSteering),
                        Math.Max(1, parsed.GetValue(cores)),
                        parsed.GetValue(arm),
                        parsed.GetValue(actionType),
                        parsed.GetValue(career),
                        parsed.GetValue(asProgram)
                    ),
                    parsed.GetValue(json)
                )
        );
        return command;
    }

    public static int Run(AutoplayOptions options, FileInfo? json)
    {
        if (!options.TryPlan(out var games, out var problem))
        {
            Console.Error.WriteLine($"autoplay: {problem}");
            return 1;
        }
        // The first games of a run compile what the code compiled ahead cannot hold (the serializer's accessors,
        // generic code made at run time); the notes of the last run have it compiled on a spare core meanwhile.
        StartupProfile.Begin("autoplay");
        AutoplayWarmUp.Start();
        if (options.Career)
            return PlayCareers(options);
        var results = PlayAll(games, options);
        AutoplayFolders.WaitForRemovals();
        PrintTable(results);
        if (options.Arm is not null || options.NoSteering)
            AutoplaySteeringTable.Print(results);
        if (json is not null)
        {
            json.Directory?.Create();
            File.WriteAllText(json.FullName, JsonSerializer.Serialize(results, JsonOptions));
        }
        return results.Any(r => r.errors > 0 || r.result == AutoplayGame.Stall) ? 1 : 0;
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    private static AutoplayResult[] PlayAll(List<(int level, int seed)> games, AutoplayOptions options)
    {
        var results = new AutoplayResult[games.Count];
        var started = 0;
        void PlayGame(int i, Action played)
        {
            Interlocked.Increment(ref started);
            results[i] = AutoplayGame.Play(
                games[i].level,
                games[i].seed,
                options,
                moreToCome: () => Volatile.Read(ref started) < games.Count
            );
            played();
        }
        // Written to a file or a pipe, the progress bar shows nothing, and starting it took the first game's
        // start some tens of milliseconds.
        if (Console.IsOutputRedirected)
            PlayGames(games.Count, options.Cores, i => PlayGame(i, static () => { }));
        else
            AnsiConsole
                .Progress()
                .Start(progress =>
                {
                    var task = progress.AddTask("autoplay", maxValue: games.Count);
                    PlayGames(games.Count, options.Cores, i => PlayGame(i, () => task.Increment(1)));
                });
        return results;
    }

    /// <summary>Plays every game, on as many cores as asked; on one core in order on this thread.</summary>
    private static void PlayGames(int count, int cores, Action<int> play)
    {
        if (cores == 1)
        {
            for (var i = 0; i < count; i++)
                play(i);
            return;
        }
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = cores }, play);
    }

    private static int PlayCareers(AutoplayOptions options)
    {
        var (first, last) = options.LevelRange;
        var careers = new CareerResult[options.Runs];
        Parallel.For(
            0,
            options.Runs,
            new ParallelOptions { MaxDegreeOfParallelism = options.Cores },
            i => careers[i] = AutoplayCareer.Play(first, last, options.Seed + i, options)
        );
        AutoplayCareer.Print(careers);
        return careers.Any(c => c.errors > 0) ? 1 : 0;
    }

    private static void PrintPlanCounts(AutoplayResult[] results)
    {
        var searches = results.Sum(r => r.plans.searches);
        var later = results.Sum(r => r.plans.answeredLater);
        var frames = results.Sum(r => r.plans.framesWaited);
        var steps = results.Sum(r => r.plans.steps);
        var mismatches = results.Sum(r => r.plans.mismatches);
        AnsiConsole.MarkupLine(
            $"generator searches: {searches}, answered on a later frame {later} ({frames} frames waited); "
                + $"planned steps replayed {steps}, mismatched {mismatches}"
        );
    }

    private static void PrintTable(AutoplayResult[] results)
    {
        var table = new Table().AddColumns("level", "games", "wins", "losses", "stalls", "errors", "moves left");
        foreach (var group in results.GroupBy(r => r.level).OrderBy(g => g.Key))
        {
            table.AddRow(
                group.Key.ToString(),
                group.Count().ToString(),
                group.Count(r => r.result == AutoplayGame.Win).ToString(),
                group.Count(r => r.result == AutoplayGame.Lose).ToString(),
                group.Count(r => r.result == AutoplayGame.Stall).ToString(),
                group.Sum(r => r.errors).ToString(),
                group.Average(r => r.movesLeft).ToString("0.0")
            );
        }
        AnsiConsole.Write(table);
        var wins = results.Count(r => r.result == AutoplayGame.Win);
        AnsiConsole.MarkupLine(
            $"win rate: {wins}/{results.Length} ({100.0 * wins / Math.Max(1, results.Length):0.0}%)"
        );
        PrintPlanCounts(results);
        if (BoardSoundness.Mended > 0)
            AnsiConsole.MarkupLine(
                $"waits that began before a refill had finished: {BoardSoundness.Mended} (each sound within "
                    + $"{BoardSoundness.SettleFrames} frames)"
            );
    }
}

/// <summary>What the autoplay verb was asked to play.</summary>
public sealed partial record AutoplayOptions(
    string? Levels,
    FileInfo? LevelFile,
    int Runs,
    int Seed,
    string Player,
    bool NoSteering,
    int Cores = 1,
    string? Arm = null,
    int? ActionType = null,
    bool Career = false,
    bool AsProgram = false
)
{
    /// <summary>The arm of the steering measurement; --no-steering plays the unsteered arm.</summary>
    public string? SteeringArm => NoSteering ? AutoplaySteering.Off : Arm;

    public bool ByBot => Player == "bot";

    /// <summary>The first and last level asked for; call after <see cref="TryPlan"/> has accepted the options.</summary>
    public (int first, int last) LevelRange => TryLevels(out var first, out var last) ? (first, last) : (1, 1);

    /// <summary>Every (level, seed) pair to play, or the reason the options make no sense.</summary>
    public bool TryPlan(out List<(int level, int seed)> games, out string problem)
    {
        games = [];
        problem = "";
        if (Player is not ("bot" or "random"))
            problem = $"unknown player {Player}";
        else if (Arm is not null && !AutoplaySteering.Arms.Contains(Arm))
            problem = $"unknown arm {Arm}";
        else if (Career && (Arm is not null || NoSteering))
            problem = "a career plays the game's own steering: no --arm or --no-steering";
        else if (Runs < 1)
            problem = "--runs must be at least 1";
        else if ((Levels is null) == (LevelFile is null))
            problem = "give either --levels or --level-file";
        else if (LevelFile is { Exists: false })
            problem = $"no level file {LevelFile.FullName}";
        else if (!TryLevels(out var first, out var last))
            problem = $"bad level range {Levels}";
        else
            games = Games(first, last);
        return problem.Length == 0;
    }

    // A plain loop: the query it replaces was compiled at the start of every run, for a pair of numbers.
    private List<(int level, int seed)> Games(int first, int last)
    {
        var games = new List<(int level, int seed)>((last - first + 1) * Runs);
        for (var level = first; level <= last; level++)
        {
            for (var seed = Seed; seed < Seed + Runs; seed++)
                games.Add((level, seed));
        }
        return games;
    }

    private bool TryLevels(out int first, out int last)
    {
        first = last = FileLevel;
        if (Levels is null)
            return true;
        var parts = Levels.Split('-');
        if (!int.TryParse(parts[0], out first) || first < 1)
            return false;
        last = first;
        return parts.Length == 1 || (parts.Length == 2 && int.TryParse(parts[1], out last) && last >= first);
    }

    /// <summary>The number that a level file's name gives, else 1.</summary>
    public int FileLevel =>
        LevelFile is not null
        && int.TryParse(TrailingDigits().Match(Path.GetFileNameWithoutExtension(LevelFile.Name)).Value, out var number)
            ? Math.Max(1, number)
            : 1;

    // A shipped file is named for its number; a piece's small level is named for the piece and plays as level 1.
    [System.Text.RegularExpressions.GeneratedRegex(@"\d+$")]
    private static partial System.Text.RegularExpressions.Regex TrailingDigits();
}

/// <summary>One game's outcome, as the JSON report lists it.</summary>
public sealed record AutoplayResult(
    int level,
    int seed,
    string result,
    int movesLeft,
    int frames,
    int errors,
    string boardHash
)
{
    /// <summary>What the pinned steering did in this game; not part of the JSON report.</summary>
    [JsonIgnore]
    public SteeringTally? steering { get; init; }

    /// <summary>The generator's searches and planned steps in this game; not part of the JSON report.</summary>
    [JsonIgnore]
    public PlanCounts plans { get; init; }
}

/// <summary>
/// One game's generator searches, those answered on a later frame than they started (on a worker), the frames the
/// play-out waited for them, and the planned steps replayed and mismatched.
/// </summary>
public readonly record struct PlanCounts(int searches, int answeredLater, int framesWaited, int steps, int mismatches)
{
    public static PlanCounts OfWorld()
    {
        var (searches, later, frames) = SmartGeneratorState.searchWaits;
        var (steps, mismatches) = SmartGeneratorState.replayCounts;
        return new(searches, later, frames, steps, mismatches);
    }
}
