/*
 * Builds the cell quads of a region and finds its outside edges and corners. AddCells makes four
 * points per cell, ShareCorners merges the equal ones, and AddBorders lists the sides where no
 * neighbour lies. Cells that meet only at a corner are handled in one of two ways:
 * SplitDiagonalNeighbours parts them before the borders are listed, or AddVirtualInnerCorners adds
 * corner pieces afterwards. ApplyOffsets then moves the border points, so it must follow both the
 * merging and the border search.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.BoardView;

public sealed partial class SlotRenderer
{
    private static readonly Side[] Diagonals = [Side.TopRight, Side.TopLeft, Side.BottomLeft, Side.BottomRight];

    private void StartBuild()
    {
        EnsureMesh().Clear();
        cells.Clear();
        cellsByCoord.Clear();
        points.Clear();
        faces.Clear();
        borderFaces.Clear();
        borderPoints.Clear();
        borders.Clear();
    }

    private void AddCells()
    {
        var input = new HashSet<(int, int)>(slots.Select(s => (s.x, s.y)));
        foreach (var c in slots)
        {
            // Faces are later drawn in ascending sortID: higher rows first, and left to right
            // within a row. Cell (3, 2) gets -197 and cell (3, 1) gets -97. The order holds while
            // a row spans fewer than 100 columns.
            var cell = new Cell { coord = (c.x, c.y), sortID = c.x - 100 * c.y };
            foreach (var side in MyUtils.allSides)
            {
                if (input.Contains((c.x + MyUtils.X(side), c.y + MyUtils.Y(side))))
                    cell.near.Add(side);
            }
            cell.face = new Face { sortID = cell.sortID };
            cell.face.bl = NewPoint(c.x, c.y);
            cell.face.br = NewPoint(c.x + 1, c.y);
            cell.face.tl = NewPoint(c.x, c.y + 1);
            cell.face.tr = NewPoint(c.x + 1, c.y + 1);
            cells.Add(cell);
            // A repeated slot does not throw here: the first cell stays in the lookup, though both
            // get a face.
            cellsByCoord.TryAdd(cell.coord, cell);
            faces.Add(cell.face);
        }
    }

    private Point NewPoint(int gridX, int gridY)
    {
        var point = new Point(CellSize * gridX, CellSize * gridY);
        points.Add(point);
        return point;
    }

    // Neighbouring cells share their corner points, so offsets move a shared edge once.
    private void ShareCorners()
    {
        // Exact float keys work because neighbours compute a common corner from the same grid
        // numbers, and nothing has moved yet. Two cells side by side go from 8 points to 6.
        var distinct = new Dictionary<(float, float), Point>();
        foreach (var point in points)
            distinct.TryAdd((point.position.X, point.position.Y), point);
        points.Clear();
        points.AddRange(distinct.Values);
        foreach (var cell in cells)
        {
            var face = cell.face;
            face.bl = distinct[(face.bl!.position.X, face.bl.position.Y)];
            face.br = distinct[(face.br!.position.X, face.br.position.Y)];
            face.tl = distinct[(face.tl!.position.X, face.tl.position.Y)];
            face.tr = distinct[(face.tr!.position.X, face.tr.position.Y)];
        }
    }

    // Two cells that touch only at a corner each get their own corner point there.
    private void SplitDiagonalNeighbours()
    {
        foreach (var cell in cells)
        {
            // Looking at the top corners is enough, since a diagonal pair is met from its lower
            // cell. That cell takes the copy and the upper one keeps the shared point.
            if (TouchesOnlyAt(cell, Side.TopRight, Side.Right))
            {
                cell.face.tr = Copy(cell.face.tr!);
                Unlink(cell, Side.TopRight, Side.BottomLeft);
            }
            if (TouchesOnlyAt(cell, Side.TopLeft, Side.Left))
            {
                cell.face.tl = Copy(cell.face.tl!);
                Unlink(cell, Side.TopLeft, Side.BottomRight);
            }
        }
    }

    private static bool TouchesOnlyAt(Cell cell, Side diagonal, Side beside) =>
        cell.near.Contains(diagonal) && !cell.near.Contains(beside) && !cell.near.Contains(Side.Top);

    private Point Copy(Point point)
    {
        var copy = new Point(point.position.X, point.position.Y);
        points.Add(copy);
        return copy;
    }

    /// <summary>
    /// Removes the link in both cells, so AddBorders treats the corner as free and gives each cell
    /// an outer corner there.
    /// </summary>
    private void Unlink(Cell cell, Side towards, Side back)
    {
        var other = (cell.coord.x + MyUtils.X(towards), cell.coord.y + MyUtils.Y(towards));
        if (cellsByCoord.TryGetValue(other, out var neighbour))
            neighbour.near.Remove(back);
        cell.near.Remove(towards);
    }

    private void AddBorders()
    {
        foreach (var cell in cells)
        {
            foreach (var side in MyUtils.allSides)
            {
                if (cell.near.Contains(side))
                    continue;
                var next = cell.near.Contains(MyUtils.RotateSide(side, 1));
                var previous = cell.near.Contains(MyUtils.RotateSide(side, -1));
                // A missing straight side is always a border. A missing diagonal is an outer
                // corner if neither side next to it has a neighbour and an inner corner if both
                // have; with just one, the edge runs straight on and needs no corner piece. For
                // straight sides nothing reads outer.
                if (MyUtils.IsStraight(side) || next == previous)
                    borders.Add(
                        new Border
                        {
                            cell = cell,
                            side = side,
                            outer = !next,
                        }
                    );
            }
        }
    }

    // With no offsets, cells touching at a corner keep one shared point; inner corners of virtual cells round it off.
    private void AddVirtualInnerCorners()
    {
        foreach (var cell in cells)
        {
            var (x, y) = cell.coord;
            if (TouchesOnlyAt(cell, Side.TopRight, Side.Right))
            {
                // With cells (0, 0) and (1, 1), the empty cell (1, 0) gets a top left corner at
                // the shared point, and its piece lies in the gap at (0, 1). The second call fills
                // the opposite gap.
                AddVirtualCorner((x + 1, y), Side.TopLeft, face => face.tl = cell.face.tr);
                AddVirtualCorner((x, y + 1), Side.BottomRight, face => face.br = cell.face.tr);
            }
            if (TouchesOnlyAt(cell, Side.TopLeft, Side.Left))
            {
                AddVirtualCorner((x - 1, y), Side.TopRight, face => face.tr = cell.face.tl);
                AddVirtualCorner((x, y + 1), Side.BottomLeft, face => face.bl = cell.face.tl);
            }
        }
    }

    private void AddVirtualCorner((int, int) coord, Side side, Action<Face> placeCorner)
    {
        // The virtual cell never joins cells, so it draws no quad. Only the corner set here exists
        // on its face, which is enough because its border is diagonal.
        var virtualCell = new Cell { coord = coord };
        placeCorner(virtualCell.face);
        borders.Add(
            new Border
            {
                cell = virtualCell,
                side = side,
                outer = false,
            }
        );
    }

    private void ApplyOffsets()
    {
        foreach (var side in MyUtils.straightSides)
        {
            // Adjoining borders share points, so the set stops a point from moving twice for one
            // side. It is new for each side because a corner has to move both across and up or
            // down.
            var moved = new HashSet<Point>(ReferenceEqualityComparer.Instance);
            foreach (var border in borders)
            {
                if (border.side != side || border.cell.face.GetBorder(side) is not var (a, b))
                    continue;
                if (moved.Add(a))
                    a.position += OffsetStep(side);
                if (moved.Add(b))
                    b.position += OffsetStep(side);
            }
        }
    }

    /// <summary>
    /// Offsets are fractions of a cell and positive ones pull the edge inwards: offsetRight = 0.1
    /// moves it 0.07 to the left.
    /// </summary>
    private Vector3 OffsetStep(Side side) =>
        side switch
        {
            Side.Right => new Vector3(-CellSize * offsetRight, 0, 0),
            Side.Top => new Vector3(0, -CellSize * offsetTop, 0),
            Side.Left => new Vector3(CellSize * offsetLeft, 0, 0),
            _ => new Vector3(0, CellSize * offsetBottom, 0),
        };
}
