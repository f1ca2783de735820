using System.CommandLine;

namespace Tessaro.Tools;

/// <summary>
/// The monkey verb: random taps, drags, the back key, pauses, clock jumps and network outages for some game minutes,
/// from a profile at a chosen level. It fails on an error report, on input that stays blocked and on a wallet or a
/// life count below zero.
/// </summary>
public static class MonkeyVerb
{
    public static Command Create()
    {
        var level = new Option<int>("--level") { Description = "The profile's level", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes")
        {
            Description = "Game minutes to play",
            DefaultValueFactory = _ => 30,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "Seeds the game and the monkey",
            DefaultValueFactory = _ => 1,
        };
        var seeds = new Option<int>("--seeds")
        {
            Description = "Runs this many seeds in a row, from --seed on",
            DefaultValueFactory = _ => 1,
        };
        var trace = new Option<bool>("--trace") { Description = "Prints each action" };
        var command = new Command("monkey", "Play at random and fail on any fault")
        {
            level,
            minutes,
            seed,
            seeds,
            trace,
        };
        command.SetAction(parsed =>
            Run(
                parsed.GetValue(level),
                parsed.GetValue(minutes),
                parsed.GetValue(seed),
                parsed.GetValue(seeds),
                parsed.GetValue(trace)
            )
        );
        return command;
    }

    public static int Run(int level, double minutes, int firstSeed, int seeds, bool trace = false)
    {
        if (level < 1 || minutes <= 0 || seeds < 1)
        {
            Console.Error.WriteLine("monkey: --level and --seeds must be at least 1, --minutes above 0");
            return 2;
        }
        var failed = 0;
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var outcome = MonkeyRun.Play(level, minutes, seed, trace);
            Console.WriteLine($"monkey: level {level}, seed {seed}: {outcome}");
            if (!outcome.Passed)
                failed++;
        }
        Console.WriteLine($"monkey: {seeds - failed} of {seeds} runs clean");
        return failed == 0 ? 0 : 1;
    }
}
