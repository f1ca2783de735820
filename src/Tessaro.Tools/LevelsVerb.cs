/*
 * Defines the levels command with its subcommands, and converts a text grid into a level XML file.
 * Create ties the parsed options to methods whose int result becomes the exit code. Build enters
 * one tool world and hands the grids to TryWrite, which parses through FromGrid and saves through
 * Write. LevelSteerVerb calls FromGrid and TryWrite too, and like Build it boots and enters a tool
 * world first.
 */
using System.CommandLine;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Tessaro.Content.Board;
using Tessaro.Levels;

namespace Tessaro.Tools;

/// <summary>The level verbs: <c>levels build</c> writes each level file from its text grid.</summary>
public static class LevelsVerb
{
    public const string GridFolder = "grids";
    private const string GridPattern = "*.txt";

    /// <summary>
    /// The option objects are shared: build and steer both take the grids and output folders, steer
    /// and goals both take the range. A changed default or description therefore shows in both
    /// commands.
    /// </summary>
    public static Command Create()
    {
        var grids = new Option<DirectoryInfo>("--grids")
        {
            Description = "Folder of the text grids",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("assets", "levels", GridFolder)),
        };
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "Folder the level files are written to",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("assets", "levels")),
        };
        var build = new Command("build", "Write the level XML from the compact text grids") { grids, output };
        build.SetAction(parsed => Build(parsed.GetValue(grids)!, parsed.GetValue(output)!));
        var range = new Option<string>("--levels")
        {
            Description = "The levels, as A-B or N",
            DefaultValueFactory = _ => "1-9999",
        };
        var steer = new Command("steer", "Measure each level's start work and write its progress configurations")
        {
            grids,
            output,
            range,
        };
        steer.SetAction(parsed =>
        {
            var (first, last) = Range(parsed.GetValue(range)!);
            return LevelSteerVerb.Steer(parsed.GetValue(grids)!, parsed.GetValue(output)!, first, last);
        });
        var report = new Option<FileInfo>("--json") { Description = "An autoplay report", Required = true };
        var picture = new Option<FileInfo>("--plot")
        {
            Description = "The PNG to draw the win rates into",
            DefaultValueFactory = _ => new FileInfo(Path.Combine("docs", "levels-curve.png")),
        };
        var curve = new Command("curve", "Draw the bot's win rate per level and list it as a table")
        {
            report,
            picture,
        };
        curve.SetAction(parsed => LevelCurve.Run(parsed.GetValue(report)!, parsed.GetValue(picture)!));
        var goals = new Command("goals", "Check each level's goals against what it lays out and generates") { range };
        goals.SetAction(parsed =>
        {
            var (first, last) = Range(parsed.GetValue(range)!);
            return LevelGoalReports.Print(first, last);
        });
        return new Command("levels", "Author levels") { build, steer, curve, goals };
    }

    /// <summary>
    /// Reads both ends as inclusive: "5-20" gives (5, 20) and "7" gives (7, 7). The split stops at
    /// two parts, so "1-2-3" leaves "2-3" for int.Parse, which throws a FormatException.
    /// </summary>
    private static (int first, int last) Range(string text)
    {
        var parts = text.Split('-', 2);
        var first = int.Parse(parts[0]);
        return (first, parts.Length > 1 ? int.Parse(parts[1]) : first);
    }

    /// <summary>
    /// A malformed grid counts as a failure and the loop goes on, so one run reports every bad grid
    /// before it returns 1.
    /// </summary>
    public static int Build(DirectoryInfo grids, DirectoryInfo output)
    {
        if (!grids.Exists)
        {
            Console.Error.WriteLine($"levels build: no grid folder {grids.FullName}");
            return 1;
        }
        using var tool = ToolWorld.Boot();
        using var scope = tool.Host.World.Enter();
        var failures = 0;
        // GetFiles promises no order, so the ordinal sort by name keeps the output the same from
        // one machine to the next.
        foreach (var grid in grids.GetFiles(GridPattern).OrderBy(f => f.Name, StringComparer.Ordinal))
            failures += TryWrite(grid, output) ? 0 : 1;
        Console.WriteLine(failures == 0 ? "levels build passed" : $"levels build failed: {failures} grids");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The level file's element that a grid file builds.</summary>
    public static XElement FromGrid(string gridPath) =>
        LevelGrid.Read(File.ReadAllText(gridPath), CatalogueKinds.KindOf).Serialize();

    /// <summary>The file name of the level file that belongs to a grid file.</summary>
    public static string LevelFileName(string gridPath) => Path.GetFileNameWithoutExtension(gridPath) + ".xml";

    /// <summary>A level file starts with its root element: the preload reads the number from the first line.</summary>
    private static void Write(XElement level, string path)
    {
        // Leaving out both the XML declaration and the byte order mark makes the root element the
        // very first thing in the file.
        var settings = new XmlWriterSettings
        {
            OmitXmlDeclaration = true,
            Indent = true,
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        };
        // The writer has to be disposed before the newline is appended, because AppendAllText
        // opens the same path again and must land after the flushed XML.
        using (var writer = XmlWriter.Create(path, settings))
            level.Save(writer);
        File.AppendAllText(path, "\n");
    }

    /// <summary>
    /// Turns a FormatException from the grid into a printed line and false; other exceptions, such
    /// as a failed file write, pass to the caller.
    /// </summary>
    public static bool TryWrite(FileInfo grid, DirectoryInfo output)
    {
        try
        {
            // A fresh output folder is made rather than failing after a grid has already been rewritten.
            output.Create();
            var target = Path.Combine(output.FullName, LevelFileName(grid.FullName));
            // FromGrid runs to its end before Write opens the target, so a malformed grid leaves
            // an existing level file as it was.
            Write(FromGrid(grid.FullName), target);
            Console.WriteLine($"  {grid.Name} -> {Path.GetFileName(target)}");
            return true;
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"  FAIL {grid.Name}: {e.Message}");
            return false;
        }
    }
}
