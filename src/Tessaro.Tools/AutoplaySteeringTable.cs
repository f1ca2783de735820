/*
 * Prints a report on steered autoplay games to the console: a pipe-separated table with one line
 * per level, then totals pooled over all levels. Print drives it: it groups the results, has Row
 * turn a level's games into cells, and has Sums merge the games' count dictionaries for the
 * closing lines. Results without a steering tally are left out throughout, so with no steered game
 * just the header and the labels appear. Nothing is kept between calls.
 */
namespace Tessaro.Tools;

/// <summary>The steering measurement's table, one plain line per level: what the pinned steering did and how the games ended.</summary>
public static class AutoplaySteeringTable
{
    public static void Print(AutoplayResult[] results)
    {
        // The headers pair with Row's cells by position alone, so a column added, dropped or moved
        // here needs the same change there.
        string[] columns =
        [
            "level",
            "games",
            "win %",
            "moves left",
            "given boosters / move",
            "planned boosters / move",
            "mix copies / move",
            "goal-colour refills %",
            "disco+rocket moves",
            "disco+rocket mixes %",
            "work left at end %",
            "gap to own curve",
            "gap to Win curve",
            "gap to Hard curve",
            "push",
            "pull",
            "tasks",
            "task success %",
            "replayed steps",
            "mismatched steps",
        ];
        // Plain rows, one line per level, so that a wide table survives a narrow or redirected console.
        Console.WriteLine("| " + string.Join(" | ", columns) + " |");
        // Filtering before grouping guarantees Row at least one game and a tally in each, which
        // its null-forgiving access and its averages rely on.
        foreach (var group in results.Where(r => r.steering is not null).GroupBy(r => r.level).OrderBy(g => g.Key))
            Console.WriteLine("| " + string.Join(" | ", Row(group.Key, [.. group])) + " |");
        // Each tally counts tasks per (type, result) pair. Entries of 3 successes and 2 and 1 of
        // other results for one type print as 3/6.
        var byType = results
            .Where(r => r.steering is not null)
            .SelectMany(r => r.steering!.tasks)
            .GroupBy(e => e.Key.type)
            .OrderBy(g => g.Key)
            .Select(g =>
                $"{g.Key}: {g.Where(e => e.Key.result == Generator.SmartGeneratorTaskResult.Succes).Sum(e => e.Value)}/{g.Sum(e => e.Value)}"
            );
        Console.WriteLine("tasks by type (success/all): " + string.Join(", ", byType));
        // Sums adds equal keys across games: {a: 2} and {a: 1, b: 4} give "a: 3, b: 4". A key no
        // game recorded is not listed.
        Console.WriteLine("of them failed in the replay: " + Sums(results, t => t.failedInReplay, k => $"{k}"));
        Console.WriteLine(
            "replay failures by the rule's mode when reported: " + Sums(results, t => t.replayFailMoments, k => k)
        );
        Console.WriteLine("tasks by origin: " + Sums(results, t => t.byOrigin, OriginName));
        Console.WriteLine("tasks by the swap before them: " + Sums(results, t => t.byLastSwap, SwapName));
        Console.WriteLine(
            "replayed tasks by their order in the game: "
                + Sums(results, t => t.byOrder, k => $"{k.order}{(k.leftThePlan ? " left the plan" : "")}")
        );
        Console.WriteLine("balancer states at rest after a move: " + Sums(results, t => t.states, k => $"{k}"));
    }

    /// <summary>One count per key over every steered game, in key order.</summary>
    private static string Sums<TKey>(
        AutoplayResult[] results,
        Func<SteeringTally, Dictionary<TKey, int>> pick,
        Func<TKey, string> name
    )
        where TKey : notnull =>
        string.Join(
            ", ",
            results
                .Where(r => r.steering is not null)
                .SelectMany(r => pick(r.steering!))
                .GroupBy(e => e.Key)
                .OrderBy(g => g.Key)
                .Select(g => $"{name(g.Key)}: {g.Sum(e => e.Value)}")
        );

    /// <summary>
    /// Sums sorts by the tuple, not by this text, and false comes before true: "searched" entries
    /// precede "stored plan" ones.
    /// </summary>
    private static string OriginName((bool stored, bool leftThePlan) key) =>
        (key.stored ? "stored plan" : "searched") + (key.leftThePlan ? " left the plan" : "");

    private static string SwapName((bool afterBoosterSwap, bool leftThePlan) key) =>
        (key.afterBoosterSwap ? "after a booster swap" : "after a plain swap")
        + (key.leftThePlan ? " left the plan" : "");

    private static string[] Row(int level, AutoplayResult[] games)
    {
        var tallies = games.Select(g => g.steering!).ToList();
        // Rates divide pooled counts by pooled moves, so longer games weigh more: 2 boosters in 10
        // moves and 2 in 30 give 4/40 = 0.100, not the mean of the two rates. The floor of 1 keeps
        // the divisor above zero when no move was made.
        var moves = Math.Max(1, tallies.Sum(t => t.moves));
        var tasks = tallies.SelectMany(t => t.tasks).Sum(e => e.Value);
        var succeeded = tallies
            .SelectMany(t => t.tasks)
            .Where(e => e.Key.result == Generator.SmartGeneratorTaskResult.Succes)
            .Sum(e => e.Value);
        return
        [
            level.ToString(),
            games.Length.ToString(),
            Percent(games.Count(g => g.result == AutoplayGame.Win), games.Length),
            games.Average(g => g.movesLeft).ToString("0.0"),
            PerMove(tallies.Sum(t => t.BoostersGiven), moves),
            PerMove(tallies.Sum(t => t.boostersPlanned), moves),
            PerMove(tallies.Sum(t => t.boostersByMix), moves),
            Percent(tallies.Sum(t => t.goalColourRefills), tallies.Sum(t => t.refills)),
            Percent(tallies.Sum(t => t.discoAndRocketOnBoard), moves),
            Percent(tallies.Sum(t => t.discoRocketMixes), moves),
            tallies.Average(t => t.lastDPPercent).ToString("0.0"),
            tallies.Average(t => t.curveGap).ToString("0.0"),
            tallies.Average(t => t.winCurveGap).ToString("0.0"),
            tallies.Average(t => t.hardCurveGap).ToString("0.0"),
            tallies.Average(t => t.pushCount).ToString("0.0"),
            tallies.Average(t => t.pullCount).ToString("0.0"),
            ((double)tasks / games.Length).ToString("0.0"),
            Percent(succeeded, tasks),
            tallies.Sum(t => t.replayedSteps).ToString(),
            tallies.Sum(t => t.mismatchedSteps).ToString(),
        ];
    }

    /// <summary>
    /// The cast avoids integer division; the caller must pass a nonzero move count.
    /// </summary>
    private static string PerMove(int count, int moves) => ((double)count / moves).ToString("0.000");

    /// <summary>
    /// Multiplying by 100.0 first keeps the fraction, so 1 of 8 gives 12.5; a whole of 0 counts as
    /// 1, so 0 of 0 gives 0.0 instead of NaN.
    /// </summary>
    private static string Percent(int part, int whole) => (100.0 * part / Math.Max(1, whole)).ToString("0.0");
}
