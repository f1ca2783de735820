namespace Tessaro.Generator;

public sealed partial class MatrixColor
{
    /// <summary>The record at a cell; none outside the 9 x 11 grid, where writes are ignored.</summary>
    public GSlotContent? this[int2? pos]
    {
        get => InGrid(pos) ? matrixColor[pos!.x][pos.y] : null;
        set
        {
            if (!InGrid(pos))
                return;
            matrixColor[pos!.x][pos.y] = value;
            if (value is not null)
                value.position = pos;
        }
    }

    public bool GetProtect(int2? pos) => InGrid(pos) && matrixProtect[pos!.x][pos.y];

    public void SetProtect(int2? pos, bool val)
    {
        if (InGrid(pos))
            matrixProtect[pos!.x][pos.y] = val;
    }

    /// <summary>The arrival schedule of a cell inside the level's size; none elsewhere.</summary>
    public GContentMoveSchedule? GetMoveSchedule(int2? pos) => InLevel(pos) ? moveSchedule[pos!.x][pos.y] : null;

    /// <summary>Stores a schedule; a plain run's matrix also hands it to the live slot.</summary>
    public void SetMoveSchedule(int2? pos, GContentMoveSchedule? schedule)
    {
        if (!InLevel(pos))
            return;
        moveSchedule[pos!.x][pos.y] = schedule;
        if (linkLive && Slot.allActive[pos] is { } slot)
            slot.smartMoveSchedule = schedule;
    }

    public static bool InGrid(int2? pos) => pos is { x: >= 0 and < Columns, y: >= 0 and < Rows };

    private static bool InLevel(int2? pos) =>
        pos is not null && pos.x >= 0 && pos.y >= 0 && pos.x < column && pos.y < row && InGrid(pos);
}
