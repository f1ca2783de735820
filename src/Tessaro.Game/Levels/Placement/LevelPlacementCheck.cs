using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>
/// The placement rules of the pieces on every level file of a folder: each group has its roots and hangs together, a
/// magnet chain runs cell by cell, every teleport lands on the board, every column is fed, and every goal has
/// something on the board that can meet it. A broken rule is named with its level and cell.
/// </summary>
public static partial class LevelPlacementCheck
{
    public const string LevelFiles = "level_*.xml";

    /// <summary>The broken rules of every level file of a folder that matches the pattern.</summary>
    public static List<string> Run(string levelsFolder, string pattern = LevelFiles)
    {
        var problems = new List<string>();
        if (!Directory.Exists(levelsFolder))
            return problems;
        foreach (var file in Directory.GetFiles(levelsFolder, pattern).Order(StringComparer.Ordinal))
            problems.AddRange(Check(file).Select(p => $"{Path.GetFileName(file)}: {p}"));
        return problems;
    }

    /// <summary>The broken rules of one level file, each naming its cell where it has one.</summary>
    public static List<string> Check(string file) => Check(XElement.Load(file));

    /// <summary>The broken rules of a level's root element.</summary>
    public static List<string> Check(XElement root)
    {
        var board = new Board(LevelDesign.Deserialize(root));
        return [.. Roots(board), .. Paths(board), .. Generators(board), .. Goals(board, root)];
    }

    /// <summary>The design with its cells by position, for the rules below.</summary>
    private sealed class Board(LevelDesign design)
    {
        public LevelDesign Design { get; } = design;

        public Dictionary<int2, SlotSettings> Cells { get; } =
            design.slots.GroupBy(s => s.position).ToDictionary(g => g.Key, g => g.First());

        public IEnumerable<(SlotSettings cell, SlotContent piece)> Pieces =>
            Design.slots.SelectMany(s => s.content.Select(c => (s, c)));

        public int Count(string name) =>
            Pieces.Count(p => p.piece.name == name) + Design.bigObjects.Count(b => b.content?.name == name);
    }

    private static string At(int2 cell) => $"cell ({cell.x},{cell.y})";
}
