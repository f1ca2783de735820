/*
 * Builds one mesh from two lists of wall edges, given by a caller or read from the selected level
 * by LoadLevel. Rebuild turns each edge into a bar and each point from CapPoints into a cap,
 * collecting the vertices, texture coordinates and indices of all quads in shared lists. The
 * finished mesh then goes to the object's renderer through BoardMesh. Positions, offsets and
 * scales are in cells until AddQuadPoints multiplies them by CellSize.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Levels;
using Tessaro.Pieces.Falling;

namespace Tessaro.BoardView;

/// <summary>Draws the board's walls as one mesh: a bar on each wall edge and a cap at each free end of a wall run.</summary>
public sealed class BorderRenderer : ILiveContent
{
    private const float CellSize = 0.7f;

    public Mesh? mesh;
    public SortingLayerAndOrder? sorting;

    /// <summary>Cells with a wall along their left edge.</summary>
    public List<int2> verticalBorders = [];

    /// <summary>Cells with a wall along their bottom edge; a wall on top of c is listed as c + (0, 1).</summary>
    public List<int2> horizontalBorders = [];
    public Vector2 vBorderOffset = Vector2.Zero;
    public Vector2 vBorderScale = new(0.2f, 1);
    public Vector2 hBorderOffset = Vector2.Zero;
    public Vector2 hBorderScale = new(1, 0.2f);
    public bool corners = true;
    public Vector2 cornerOffset = Vector2.Zero;
    public Vector2 cornerScale = new(0.2f, 0.2f);
    public Rect vB,
        hB,
        cR;

    public void Rebuild(List<int2> vertical, List<int2> horizontal)
    {
        // The lists are kept, not copied, so a caller's later changes to them show up at the next
        // Rebuild.
        verticalBorders = vertical;
        horizontalBorders = horizontal;
        Rebuild();
    }

    public void Rebuild()
    {
        var built = EnsureMesh();
        // The same mesh is refilled each time, so the old geometry has to go first.
        built.Clear();
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        // A scale of zero on either axis switches this group of quads off.
        if (vBorderScale.X != 0 && vBorderScale.Y != 0)
        {
            // The centre lies on the cell's left edge, halfway up. For cell (2, 3) with the
            // default offset and scale it is (2, 3.5), so the bar spans x 1.9 to 2.1 and y 3 to 4,
            // which is 1.33 to 1.47 and 2.1 to 2.8 after scaling.
            foreach (var c in verticalBorders)
                AddBar(positions, uvs, indices, new Vector2(c.x, c.y + 0.5f) + vBorderOffset, vBorderScale, vB, false);
        }
        if (hBorderScale.X != 0 && hBorderScale.Y != 0)
        {
            foreach (var c in horizontalBorders)
                AddBar(positions, uvs, indices, new Vector2(c.x + 0.5f, c.y) + hBorderOffset, hBorderScale, hB, true);
        }
        if (corners && cornerScale.X != 0 && cornerScale.Y != 0)
        {
            foreach (var (x, y) in CapPoints())
                AddCap(positions, uvs, indices, new Vector2(x, y) + cornerOffset);
        }
        built.SetPositions([.. positions]);
        built.SetUvs(0, [.. uvs]);
        built.SetTriangles([.. indices]);
        HandOver();
    }

    /// <summary>Draws the walls of the selected level design from its wall extension; without one the mesh stays.</summary>
    public void LoadLevel()
    {
        if (LevelAssistant.Instance is null)
            return;
        // New lists are made rather than the old ones emptied, since those may belong to the
        // caller of Rebuild.
        verticalBorders = [];
        horizontalBorders = [];
        var design = LevelDesign.selected;
        if (design?.extensions.Find(e => e.template is Wall) is not { } walls)
            return;
        var cells = Wall.CellRecords(design);
        foreach (var cell in design.slots)
        {
            // Only the top and left sides are asked. A cell's right or bottom edge is the left or
            // top edge of its neighbour, so asking all four would list shared edges twice.
            if (Wall.IsWall(cell.position, Side.Top, cells, walls))
                horizontalBorders.Add(cell.position + int2.Get(0, 1));
            if (Wall.IsWall(cell.position, Side.Left, cells, walls))
                verticalBorders.Add(cell.position);
        }
        Rebuild();
    }

    public void Clear()
    {
        verticalBorders = [];
        horizontalBorders = [];
        // The emptied mesh stays with the renderer and is filled again by the next Rebuild.
        EnsureMesh().Clear();
        HandOver();
    }

    /// <summary>The grid points where a wall run ends, each once, in first-seen order.</summary>
    public List<(int x, int y)> CapPoints()
    {
        // Sets make the neighbour tests quick, while the loops below walk the lists to keep the
        // order stable.
        var horizontal = horizontalBorders.Select(h => (h.x, h.y)).ToHashSet();
        var vertical = verticalBorders.Select(v => (v.x, v.y)).ToHashSet();
        var found = new List<(int, int)>();
        foreach (var h in horizontalBorders)
        {
            // An end is free when no wall of the same direction continues there. Horizontal walls
            // at (0, 0) and (1, 0) give the points (0, 0) and (2, 0); a vertical wall at (2, 0)
            // adds only (2, 1), as (2, 0) is already found. Where two runs cross midway, neither
            // ends and no cap is made.
            if (!horizontal.Contains((h.x - 1, h.y)))
                AddOnce(found, (h.x, h.y));
            if (!horizontal.Contains((h.x + 1, h.y)))
                AddOnce(found, (h.x + 1, h.y));
        }
        foreach (var v in verticalBorders)
        {
            if (!vertical.Contains((v.x, v.y - 1)))
                AddOnce(found, (v.x, v.y));
            if (!vertical.Contains((v.x, v.y + 1)))
                AddOnce(found, (v.x, v.y + 1));
        }
        return found;
    }

    private static void AddOnce(List<(int, int)> list, (int, int) point)
    {
        if (!list.Contains(point))
            list.Add(point);
    }

    // Bars: points bl, br, tl, tr; horizontal bars read their rectangle the other way up.
    private static void AddBar(
        List<Vector3> positions,
        List<Vector2> uvs,
        List<int> indices,
        Vector2 centre,
        Vector2 size,
        Rect r,
        bool flipRows
    )
    {
        // Here low belongs to the bottom points and high to the top ones, whichever number is
        // larger. A rectangle with Y 0.25 and YMax 0.5 gives a horizontal bar 0.5 and 0.75, and a
        // vertical bar 0.75 and 0.5.
        var (low, high) = flipRows ? (1 - r.YMax, 1 - r.Y) : (1 - r.Y, 1 - r.YMax);
        // Indices count from the vertices already in the list, so this must be read before the new
        // points are added.
        var first = positions.Count;
        AddQuadPoints(positions, centre, size, bottomFirst: true);
        uvs.AddRange([new(r.X, low), new(r.XMax, low), new(r.X, high), new(r.XMax, high)]);
        indices.AddRange([first + 1, first, first + 2, first + 2, first + 3, first + 1]);
    }

    // Caps: the points named bl, br, tl, tr sit at the top-left, top-right, bottom-left and bottom-right.
    private void AddCap(List<Vector3> positions, List<Vector2> uvs, List<int> indices, Vector2 centre)
    {
        var r = cR;
        var first = positions.Count;
        AddQuadPoints(positions, centre, cornerScale, bottomFirst: false);
        // The top row comes first here, so it takes 1 - Y and the bottom row 1 - YMax, the same
        // way up as a horizontal bar.
        uvs.AddRange([new(r.X, 1 - r.Y), new(r.XMax, 1 - r.Y), new(r.X, 1 - r.YMax), new(r.XMax, 1 - r.YMax)]);
        indices.AddRange([first + 1, first, first + 2, first + 2, first + 3, first + 1]);
    }

    private static void AddQuadPoints(List<Vector3> positions, Vector2 centre, Vector2 size, bool bottomFirst)
    {
        var (left, right) = ((centre.X - size.X / 2) * CellSize, (centre.X + size.X / 2) * CellSize);
        var (bottom, top) = ((centre.Y - size.Y / 2) * CellSize, (centre.Y + size.Y / 2) * CellSize);
        // The order of the rows must match the order in which the caller adds its texture
        // coordinates, as the two lists are paired by index.
        var (firstRow, secondRow) = bottomFirst ? (bottom, top) : (top, bottom);
        positions.AddRange([
            new(left, firstRow, 0),
            new(right, firstRow, 0),
            new(left, secondRow, 0),
            new(right, secondRow, 0),
        ]);
    }

    /// <summary>
    /// The mesh is created on first need and then kept, so HandOver gives the renderer the same
    /// object each time unless the field is replaced.
    /// </summary>
    private Mesh EnsureMesh() => mesh ??= new Mesh { Name = Owner.Name + "_BRMesh" };

    private void HandOver() => BoardMesh.HandOver(Owner, mesh, sorting);
}
