using System.Xml.Linq;

namespace Tessaro.Tools;

/// <summary>Each level file must be what its text grid builds: a grid edited without <c>levels build</c> fails.</summary>
public static class LevelGridCheck
{
    /// <summary>The problems found under a levels folder: one line per grid that does not build or is not written.</summary>
    public static List<string> Run(string levelsFolder)
    {
        var problems = new List<string>();
        var grids = Path.Combine(levelsFolder, LevelsVerb.GridFolder);
        if (!Directory.Exists(grids))
            return problems;
        foreach (var grid in Directory.GetFiles(grids, "*.txt").Order(StringComparer.Ordinal))
            if (Problem(grid, levelsFolder) is { } problem)
                problems.Add(problem);
        return problems;
    }

    private static string? Problem(string grid, string levelsFolder)
    {
        var name = Path.GetFileName(grid);
        var levelFile = Path.Combine(levelsFolder, LevelsVerb.LevelFileName(grid));
        XElement built;
        try
        {
            built = LevelsVerb.FromGrid(grid);
        }
        catch (FormatException e)
        {
            return $"level grid {name}, {e.Message}";
        }
        if (!File.Exists(levelFile))
            return $"level grid {name} has no level file: run levels build";
        return XNode.DeepEquals(built, XElement.Load(levelFile))
            ? null
            : $"level file {Path.GetFileName(levelFile)} is older than its grid {name}: run levels build";
    }
}
