using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Falling;

/// <summary>
/// The level extension that stands walls between neighbouring cells: a wall cuts the link between its two cells, so
/// chips neither fall nor swap across it, and all walls are drawn as one mesh.
/// </summary>
public sealed class Wall : ILevelExtension
{
    public static readonly string vertKey = "v";
    public static readonly string horizKey = "h";

    private static readonly Side[] straightSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];

    public required BorderRenderer borderRenderer;

    public override void Setup(LevelExtensionInfo record)
    {
        var cells = CellRecords();
        var vertical = new List<int2>();
        var horizontal = new List<int2>();
        foreach (var slot in Slot.all.Values)
            CutWalls(slot, cells, record, vertical, horizontal);
        foreach (var slot in Slot.all.Values)
            slot.CulculateFallingSlot(Side.Bottom);
        PlaceOnBoard();
        borderRenderer.Rebuild(vertical, horizontal);
    }

    /// <summary>Whether a wall stands on a straight side of a cell, by the record of the cell that holds it.</summary>
    public static bool IsWall(int2 coord, Side side, Dictionary<int2, SlotSettings> slots, LevelExtensionInfo info)
    {
        var (found, cell, vertical) = GetCoord(coord, side, slots);
        if (!found || info[cell, false] is not { } entry)
            return false;
        return entry[vertical ? vertKey : horizKey].Bool;
    }

    /// <summary>
    /// The cell whose record holds the wall on a side: the right or upper cell of the pair, since a cell records only
    /// its own left and bottom edges; and whether that wall is vertical.
    /// </summary>
    public static (bool found, int2 cell, bool vertical) GetCoord(
        int2 coord,
        Side side,
        Dictionary<int2, SlotSettings> slots
    )
    {
        if (!MyUtils.IsStraight(side) || !slots.ContainsKey(coord + MyUtils.ToInt2(side)))
            return (false, coord, false);
        var step = MyUtils.ToInt2(side);
        var cell = step.x + step.y > 0 ? coord + step : coord;
        return (true, cell, step.y == 0);
    }

    /// <summary>The design's cell records by position, for the wall tests.</summary>
    public static Dictionary<int2, SlotSettings> CellRecords() =>
        SessionInfo.current?.design is { } design ? CellRecords(design) : [];

    /// <summary>A design's cell records by position; the first record of a cell wins.</summary>
    public static Dictionary<int2, SlotSettings> CellRecords(LevelDesign design) =>
        design.slots.GroupBy(s => s.position).ToDictionary(g => g.Key, g => g.First());

    private static void CutWalls(
        Slot slot,
        Dictionary<int2, SlotSettings> cells,
        LevelExtensionInfo record,
        List<int2> vertical,
        List<int2> horizontal
    )
    {
        foreach (var side in straightSides)
        {
            if (Slot.all[slot.position + MyUtils.ToInt2(side)] is null || !IsWall(slot.position, side, cells, record))
                continue;
            slot[side] = null;
            if (side == Side.Top)
                horizontal.Add(slot.position + int2.Get(0, 1));
            else if (side == Side.Left)
                vertical.Add(slot.position);
        }
    }

    // The wall mesh is laid out in board cells, as the slots are.
    private void PlaceOnBoard()
    {
        if (FieldAssistant.Instance?.sceneFolder is not { } folder)
            return;
        Owner.SetParent(folder, keepWorld: false);
        Owner.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
