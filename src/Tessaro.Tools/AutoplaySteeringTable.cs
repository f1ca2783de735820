using Spectre.Console;

namespace Tessaro.Tools;

/// <summary>The steering measurement's table: per level, what the pinned steering did and how the games ended.</summary>
public static class AutoplaySteeringTable
{
    public static void Print(AutoplayResult[] results)
    {
        var table = new Table().AddColumns(
            "level",
            "games",
            "win %",
            "moves left",
            "given boosters / move",
            "disco+rocket moves",
            "work left at end %",
            "push",
            "pull",
            "tasks",
            "task success %"
        );
        foreach (var group in results.Where(r => r.steering is not null).GroupBy(r => r.level).OrderBy(g => g.Key))
            table.AddRow(Row(group.Key, [.. group]));
        AnsiConsole.Write(table);
        var byType = results
            .Where(r => r.steering is not null)
            .SelectMany(r => r.steering!.tasks)
            .GroupBy(e => e.Key.type)
            .OrderBy(g => g.Key)
            .Select(g =>
                $"{g.Key}: {g.Where(e => e.Key.result == Generator.SmartGeneratorTaskResult.Succes).Sum(e => e.Value)}/{g.Sum(e => e.Value)}"
            );
        AnsiConsole.WriteLine("tasks by type (success/all): " + string.Join(", ", byType));
    }

    private static string[] Row(int level, AutoplayResult[] games)
    {
        var tallies = games.Select(g => g.steering!).ToList();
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
            ((double)tallies.Sum(t => t.BoostersGiven) / moves).ToString("0.000"),
            Percent(tallies.Sum(t => t.discoAndRocketOnBoard), moves),
            tallies.Average(t => t.lastDPPercent).ToString("0.0"),
            tallies.Average(t => t.pushCount).ToString("0.0"),
            tallies.Average(t => t.pullCount).ToString("0.0"),
            ((double)tasks / games.Length).ToString("0.0"),
            Percent(succeeded, tasks),
        ];
    }

    private static string Percent(int part, int whole) => (100.0 * part / Math.Max(1, whole)).ToString("0.0");
}
