/*
 * Checks pieces that span several cells and share a group number. Groups gathers them by piece
 * name and number, so equal numbers on different pieces stay apart. Roots then compares each
 * group's root count with the table and flood-fills from its first cell, while MagnetChains,
 * reached through Paths, also checks the order of magnet links. Both yield problem texts lazily,
 * and Check collects them.
 */
namespace Tessaro.Levels;

public static partial class LevelPlacementCheck
{
    private const string GroupKey = "groupID";
    private const string RootKey = "isRoot";
    private const string IndexKey = "IndexInGroup";
    private const string Magnet = "Magnet";

    /// <summary>The pieces laid over many cells and hit through a root, with the roots each group must have.</summary>
    private static readonly Dictionary<string, int> RootsPerGroup = new(StringComparer.Ordinal)
    {
        ["Spring"] = 1,
        ["RollCurtain"] = 1,
        ["CandyCane"] = 1,
        ["IceCrusher"] = 1,
        ["Curtain"] = 1,
        [Magnet] = 2,
    };

    private static IEnumerable<IGrouping<(string name, int group), (SlotSettings cell, SlotContent piece)>> Groups(
        Board board
    ) =>
        board
            .Pieces.Where(p => RootsPerGroup.ContainsKey(p.piece.name))
            .GroupBy(p => (p.piece.name, p.piece[GroupKey].Int));

    /// <summary>Each group has as many roots as its piece needs, and its cells touch side by side.</summary>
    private static IEnumerable<string> Roots(Board board)
    {
        foreach (var group in Groups(board))
        {
            var first = group.First().cell.position;
            var roots = group.Count(p => p.piece[RootKey].Bool);
            if (roots != RootsPerGroup[group.Key.name])
                yield return $"{At(first)}: {group.Key.name} group {group.Key.group} has {roots} roots, not {RootsPerGroup[group.Key.name]}";
            var cells = group.Select(p => p.cell.position).ToHashSet();
            // The fill starts inside the set and stays in it, so equal counts mean that every cell
            // was reached.
            if (Connected(cells, first).Count != cells.Count)
                yield return $"{At(first)}: {group.Key.name} group {group.Key.group} falls apart into pieces";
        }
    }

    /// <summary>A magnet chain numbers its cells from one root to the other, each next to the one before.</summary>
    private static IEnumerable<string> MagnetChains(Board board)
    {
        foreach (var group in Groups(board).Where(g => g.Key.name == Magnet))
        {
            var chain = group.OrderBy(p => p.piece[IndexKey].Int).ToList();
            for (var i = 0; i < chain.Count; i++)
            {
                var (cell, piece) = chain[i];
                // Sorted indices must equal their positions: 0, 1, 3 fails at position 2, and a
                // duplicate as in 0, 1, 1 fails there too.
                if (piece[IndexKey].Int != i)
                    yield return $"{At(cell.position)}: magnet {group.Key.group} has no link {i} in its chain";
                else if (i > 0 && !Touch(chain[i - 1].cell.position, cell.position))
                    yield return $"{At(cell.position)}: magnet {group.Key.group} link {i} is not beside link {i - 1}";
                // A single link is both ends, so it must be a root here, yet Roots still reports
                // it for having one root instead of two.
                var end = i == 0 || i == chain.Count - 1;
                if (piece[RootKey].Bool != end)
                    yield return $"{At(cell.position)}: magnet {group.Key.group} must have its roots at the chain's ends";
            }
        }
    }

    private static HashSet<int2> Connected(HashSet<int2> cells, int2 start)
    {
        var seen = new HashSet<int2> { start };
        var open = new Queue<int2>([start]);
        while (open.TryDequeue(out var cell))
        {
            // Add returns false for a cell already seen, so each cell is queued at most once and
            // the loop ends.
            foreach (var next in cells.Where(c => Touch(c, cell) && seen.Add(c)))
                open.Enqueue(next);
        }
        return seen;
    }

    /// <summary>
    /// Diagonal neighbours differ by 2 and a cell from itself by 0, so neither touches.
    /// </summary>
    private static bool Touch(int2 a, int2 b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;
}
