namespace Tessaro.Board;

/// <summary>The grid that holds the slots by position; reads outside it yield nothing and writes are ignored.</summary>
public sealed class MatrixSlot
{
    public int column;
    public int row;
    public Slot?[][] matrixSlot = [];

    /// <summary>Positions in the order they were added (row by row from the bottom).</summary>
    public readonly List<int2> Keys = [];
    public readonly List<Slot> Values = [];

    /// <summary>Sizes the grid for the level being played: its whole area, so a deep level keeps the rows above the window.</summary>
    public void Clear()
    {
        var design = Rules.SessionInfo.current?.design;
        var size = design?.area.size;
        Clear(size?.x ?? design?.width ?? 0, size?.y ?? design?.height ?? 0);
    }

    /// <summary>
    /// Sizes the grid anew. The new grid is built whole before it takes the old one's place, and a read checks the grid
    /// it reads, so a background search that still reads a level's links while the next board is laid out sees one
    /// grid or the other, never half of one.
    /// </summary>
    public void Clear(int columns, int rows)
    {
        var grid = new Slot?[columns][];
        for (var x = 0; x < columns; x++)
            grid[x] = new Slot?[rows];
        matrixSlot = grid;
        column = columns;
        row = rows;
        Keys.Clear();
        Values.Clear();
    }

    public Slot? this[int2? pos]
    {
        get => pos is null ? null : this[pos.x, pos.y];
        set
        {
            if (pos is not null)
                this[pos.x, pos.y] = value;
        }
    }

    public Slot? this[int x, int y]
    {
        get
        {
            var grid = matrixSlot;
            return x >= 0 && y >= 0 && x < grid.Length && y < grid[x].Length ? grid[x][y] : null;
        }
        set
        {
            if (Inside(x, y))
                matrixSlot[x][y] = value;
        }
    }

    public void Add(int2 pos, Slot slot)
    {
        if (pos.x >= column || pos.y >= row)
            return;
        matrixSlot[pos.x][pos.y] = slot;
        Keys.Add(pos);
        Values.Add(slot);
    }

    public bool ContainsValue(Slot slot) => Values.Contains(slot);

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < column && y < row;
}
