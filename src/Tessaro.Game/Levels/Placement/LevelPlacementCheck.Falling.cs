namespace Tessaro.Levels;

public static partial class LevelPlacementCheck
{
    private const string Teleport = "Teleport";
    private const string TargetKey = "target";
    private const string Generator = "Generator";

    /// <summary>The routes chips take: magnet chains, and teleports that land on a cell of the board.</summary>
    private static IEnumerable<string> Paths(Board board)
    {
        foreach (var problem in MagnetChains(board))
            yield return problem;
        foreach (var (cell, piece) in board.Pieces.Where(p => p.piece.name == Teleport))
        {
            var target = piece[TargetKey].Coordinate;
            if (target is not { } landing || !board.Cells.ContainsKey(landing))
                yield return $"{At(cell.position)}: the teleport lands off the board at {target}";
            else if (landing == cell.position)
                yield return $"{At(cell.position)}: the teleport lands on its own cell";
        }
    }

    /// <summary>Each column's top cell holds a generator, unless a teleport from another cell drops into it.</summary>
    private static IEnumerable<string> Generators(Board board)
    {
        var landings = board
            .Pieces.Where(p => p.piece.name == Teleport)
            .Select(p => p.piece[TargetKey].Coordinate)
            .OfType<int2>()
            .ToHashSet();
        foreach (var column in board.Design.slots.GroupBy(s => s.position.x).OrderBy(c => c.Key))
        {
            var top = column.MaxBy(s => s.position.y)!;
            if (!top.HasContent(Generator) && !landings.Contains(top.position))
                yield return $"{At(top.position)}: the top of column {column.Key} has no generator and no teleport into it";
        }
    }
}
