using Tessaro.Content.Scenes;
using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Foundation;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>
/// <c>levels steer</c>: measures each level's start work on its first board at rest and writes the level's progress
/// configurations into its grid, then builds its level file again.
/// </summary>
public static class LevelSteerVerb
{
    private const string StagesLine = "attr pCs ";
    private const string AfterLine = "attr actionType ";
    private const int RestLimit = 3_600;

    // The stages stop at two or more points of work and below the start, so a level needs at least three to steer.
    private const int MinimumStartWork = 3;

    /// <summary>Steers the grids of the folder whose level number lies in the range; a bonus round is left as it is.</summary>
    public static int Steer(DirectoryInfo grids, DirectoryInfo output, int first, int last)
    {
        var failures = 0;
        foreach (var grid in grids.GetFiles("*.txt").OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            var design = ReadDesign(grid.FullName);
            if (design is null)
            {
                failures++;
                continue;
            }
            if (design.number < first || design.number > last || design.IsBonusLevelEditor)
                continue;
            failures += SteerOne(grid, output, design) ? 0 : 1;
        }
        Console.WriteLine(failures == 0 ? "levels steer passed" : $"levels steer failed: {failures} grids");
        return failures == 0 ? 0 : 1;
    }

    private static LevelDesign? ReadDesign(string gridPath)
    {
        using var tool = ToolWorld.Boot();
        using var scope = tool.Host.World.Enter();
        try
        {
            return LevelDesign.Deserialize(LevelsVerb.FromGrid(gridPath));
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"  FAIL {Path.GetFileName(gridPath)}: {e.Message}");
            return null;
        }
    }

    private static bool SteerOne(FileInfo grid, DirectoryInfo output, LevelDesign design)
    {
        var work = StartWork(design.number, Built(grid.FullName));
        if (work is not { } startWork || startWork < MinimumStartWork)
        {
            Console.Error.WriteLine($"  FAIL {grid.Name}: no start work to steer by ({work?.ToString() ?? "no rest"})");
            return false;
        }
        var line = StagesLine + LevelSteering.ProgressConfigs(startWork, design.movesCount);
        File.WriteAllLines(grid.FullName, WithStages(File.ReadAllLines(grid.FullName), line));
        using (var tool = ToolWorld.Boot())
        using (tool.Host.World.Enter())
            LevelsVerb.TryWrite(grid, output);
        Console.WriteLine($"  {grid.Name}: start work {startWork}, {design.movesCount} moves");
        return true;
    }

    private static string BuiltText(string gridPath) => LevelsVerb.FromGrid(gridPath).ToString();

    private static string Built(string gridPath)
    {
        using var tool = ToolWorld.Boot();
        using var scope = tool.Host.World.Enter();
        return BuiltText(gridPath);
    }

    private static List<string> WithStages(string[] lines, string stages)
    {
        var kept = lines.Where(l => !l.StartsWith(StagesLine, StringComparison.Ordinal)).ToList();
        var at = kept.FindIndex(l => l.StartsWith(AfterLine, StringComparison.Ordinal));
        kept.Insert(at < 0 ? kept.FindIndex(l => l.StartsWith("goal ", StringComparison.Ordinal)) : at + 1, stages);
        return kept;
    }

    /// <summary>The difficult points on the level's first board at rest, as the steering measures them.</summary>
    public static int? StartWork(int level, string levelText)
    {
        using var opened = new LevelBoardWorld(level, levelText);
        var world = opened.World;
        for (var frame = 0; frame < RestLimit; frame++)
        {
            if (SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true })
                return BoardStateMonitor.GetCurrentOnBoardDP();
            world.Step();
        }
        return null;
    }
}
