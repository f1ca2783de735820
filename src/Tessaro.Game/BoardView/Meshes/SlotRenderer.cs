/*
 * Holds the settings and work lists of the region mesh and runs its build. Rebuild calls the steps
 * in a fixed order, each reading what earlier ones left in the shared lists, which StartBuild
 * empties first. Changed settings show only after the next Rebuild. LoadLevel feeds it the
 * selected design, while Clear empties the mesh without a build.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.BoardView;

/// <summary>
/// Draws a set of board cells as one mesh: a quad per cell, strips along the outside edges and pieces at the outer
/// and inner corners. Channel 1 marks cell interiors with (-1, 0); corners and strips carry their texture rectangle.
/// </summary>
public sealed partial class SlotRenderer : ILiveContent
{
    private const float CellSize = 0.7f;
    private static readonly Vector2 Interior = new(-1, 0);

    public Mesh? mesh;
    public SortingLayerAndOrder? sorting;
    public List<int2> slots = [];
    public float offsetLeft,
        offsetRight,
        offsetTop,
        offsetBottom;
    public float sizeLeft,
        sizeRight,
        sizeTop,
        sizeBottom;
    public Rect oTL,
        oTR,
        oBL,
        oBR;
    public Rect iTL,
        iTR,
        iBL,
        iBR;
    public Rect BL,
        BR,
        BB,
        BT;

    // Work lists of one build; they grow with the region, so no legal board overflows them.
    private readonly List<Cell> cells = [];
    private readonly Dictionary<(int, int), Cell> cellsByCoord = [];
    private readonly List<Point> points = [];
    private readonly List<Face> faces = [];
    /// <summary>
    /// Border faces and points are kept apart from those of the cells until Assemble has marked the
    /// cell points as interior.
    /// </summary>
    private readonly List<Face> borderFaces = [];
    private readonly List<Point> borderPoints = [];
    private readonly List<Border> borders = [];

    public void Rebuild(List<int2> region)
    {
        // The list is kept, not copied, so later changes to it by the caller count at the next
        // Rebuild.
        slots = region;
        Rebuild();
    }

    public void Rebuild()
    {
        StartBuild();
        AddCells();
        ShareCorners();
        // The split must come before AddBorders, which then sees the parted cells as having free
        // corners. The virtual corners below come after it, as they only add to the border list.
        if (offsetLeft > 0 || offsetRight > 0 || offsetTop > 0 || offsetBottom > 0)
            SplitDiagonalNeighbours();
        AddBorders();
        if (offsetLeft == 0 && offsetRight == 0 && offsetTop == 0 && offsetBottom == 0 && cells.Count > 0)
            AddVirtualInnerCorners();
        ApplyOffsets();
        AddCorners();
        AddStrips();
        Assemble();
    }

    /// <summary>Draws every cell of the selected level design.</summary>
    public void LoadLevel()
    {
        // Without an assistant or a selected design the present mesh stays as it is.
        if (LevelAssistant.Instance is null || LevelDesign.selected is not { } design)
            return;
        Rebuild([.. design.slots.Select(s => s.position)]);
    }

    public void Clear()
    {
        // Takes a new list instead of emptying the old one, which may belong to the caller of
        // Rebuild.
        slots = [];
        EnsureMesh().Clear();
        HandOver();
    }

    /// <summary>
    /// Sizes are fractions of a cell, so 0.2 makes a strip 0.14 thick. Zero turns off that side's
    /// strip and both corners next to it.
    /// </summary>
    public float BorderSize(Side side) =>
        side switch
        {
            Side.Right => sizeRight,
            Side.Top => sizeTop,
            Side.Left => sizeLeft,
            Side.Bottom => sizeBottom,
            _ => 0,
        };

    /// <summary>
    /// Top and bottom are swapped between the side and the rectangle's name; InnerCornerRect swaps
    /// left and right instead.
    /// </summary>
    public Rect OuterCornerRect(Side side) =>
        side switch
        {
            Side.TopRight => oBR,
            Side.TopLeft => oBL,
            Side.BottomLeft => oTL,
            Side.BottomRight => oTR,
            _ => throw new ArgumentException("The side is straight"),
        };

    public Rect InnerCornerRect(Side side) =>
        side switch
        {
            Side.TopRight => iTL,
            Side.TopLeft => iTR,
            Side.BottomLeft => iBR,
            Side.BottomRight => iBL,
            _ => throw new ArgumentException("The side is straight"),
        };

    public Rect BorderRect(Side side) =>
        side switch
        {
            Side.Right => BR,
            Side.Top => BT,
            Side.Left => BL,
            Side.Bottom => BB,
            _ => throw new ArgumentException("The side is not straight"),
        };

    /// <summary>
    /// The mesh is made on first use and then reused by each build.
    /// </summary>
    private Mesh EnsureMesh() => mesh ??= new Mesh { Name = Owner.Name + "_SRMesh" };

    private void HandOver() => BoardMesh.HandOver(Owner, mesh, sorting);
}
