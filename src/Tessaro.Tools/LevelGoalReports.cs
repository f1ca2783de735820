using Tessaro.Levels;

namespace Tessaro.Tools;

/// <summary>
/// The goal check for level authors: each goal of a level against what the level lays out and generates.
/// A goal that asks for other than the targets the level supplies is named with where they come from. A level may
/// lay out more targets than its goal asks for on purpose, so the reports inform and fail nothing.
/// </summary>
public static class LevelGoalReports
{
    // Long enough for any shipped level to build its board.
    private const int BuildFrameLimit = 600;

    /// <summary>Prints the reports of the shipped levels in the range, one line each.</summary>
    public static int Print(int first, int last)
    {
        var count = 0;
        for (var level = Math.Max(1, first); level <= Math.Min(last, LevelFileManager.ShippedLevels); level++)
        {
            foreach (var report in GoalReports(level))
            {
                Console.WriteLine($"  level_{level}.txt: {report}");
                count++;
            }
        }
        Console.WriteLine($"levels goals: {count} reports");
        return 0;
    }

    /// <summary>The goal reports of one level as the game opens it, each on one line.</summary>
    public static IEnumerable<string> GoalReports(int level, string? levelText = null)
    {
        using var opened = new LevelBoardWorld(level, levelText);
        // The session's copy of the design is the one whose goals are resolved through the catalogue.
        for (var frame = 0; frame < BuildFrameLimit && !Opened(level); frame++)
            opened.World.Step();
        if (!Opened(level))
            return [$"the level did not open within {BuildFrameLimit} frames"];
        return ILevelGoal.ValidateLevel(Rules.SessionInfo.current!.design).Select(Flat).ToList();
    }

    private static bool Opened(int level) =>
        Rules.SessionInfo.current?.design is { number: var n, goals.Count: > 0 } && n == level;

    private static string Flat(string report) => report.Replace("\n", " / ").TrimEnd(' ', '/');
}
