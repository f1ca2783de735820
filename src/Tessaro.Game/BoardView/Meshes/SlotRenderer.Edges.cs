/*
 * Adds the textured pieces around the cells and puts the whole mesh together. AddCorners and
 * AddStrips read the borders and the already offset corner points, and AddEdgeFace gives each
 * piece four points of its own in separate lists. TrimStrip shortens strips that would run into a
 * diagonal neighbour's strip. Assemble comes last: it joins the lists, numbers the points and
 * writes the mesh.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.BoardView;

public sealed partial class SlotRenderer
{
    private void AddCorners()
    {
        foreach (var side in Diagonals)
        {
            var h = BorderSize(MyUtils.Horizontal(side));
            var v = BorderSize(MyUtils.Vertical(side));
            // A corner piece needs width from one side and height from the other, so it is left
            // out if either size is zero.
            if (h == 0 || v == 0)
                continue;
            foreach (var border in borders)
            {
                if (border.side != side || border.cell.face.GetPoint(side) is not { } corner)
                    continue;
                var (w, ht) = (CellSize * h, CellSize * v);
                // Half the size is added outwards, so the piece touches the corner point. With the
                // corner at (0.7, 0.7) and both sizes 0.2, the piece is 0.14 wide, centred on
                // (0.77, 0.77), and covers 0.7 to 0.84.
                var centre = new Vector2(
                    corner.position.X + MyUtils.X(side) * w / 2,
                    corner.position.Y + MyUtils.Y(side) * ht / 2
                );
                var rect = border.outer ? OuterCornerRect(side) : InnerCornerRect(side);
                AddEdgeFace(border.cell.sortID, centre, new Vector2(w, ht), rect);
            }
        }
    }

    private void AddStrips()
    {
        foreach (var side in MyUtils.straightSides)
        {
            var size = BorderSize(side);
            if (size == 0)
                continue;
            foreach (var border in borders)
            {
                if (border.side != side || border.cell.face.GetBorder(side) is not var (e0, e1))
                    continue;
                var horizontal = side is Side.Top or Side.Bottom;
                // The length comes from the moved points, so strips follow the offsets; only the
                // thickness depends on the border size.
                var extent = new Vector2(
                    horizontal ? Math.Abs(e0.position.X - e1.position.X) : CellSize * size,
                    horizontal ? CellSize * size : Math.Abs(e0.position.Y - e1.position.Y)
                );
                var middle = (e0.position + e1.position) / 2;
                var outward = new Vector2(MyUtils.X(side), MyUtils.Y(side)) * (0.5f * CellSize * size);
                var strip = AddEdgeFace(
                    border.cell.sortID,
                    new Vector2(middle.X, middle.Y) + outward,
                    extent,
                    BorderRect(MyUtils.MirrorSide(side))
                );
                TrimStrip(border.cell, side, strip);
            }
        }
    }

    // Where a diagonal neighbour has its own strip, this strip stops short of it.
    private void TrimStrip(Cell cell, Side side, Face strip)
    {
        // A top strip with a neighbour at the top right ends where that neighbour's left strip
        // begins, so its right edge moves back by sizeLeft. An inner corner piece of the same
        // width fills the space.
        foreach (var (turn, edgeTurn) in new[] { (-1, -2), (1, 2) })
        {
            if (!cell.near.Contains(MyUtils.RotateSide(side, turn)))
                continue;
            var edgeSide = MyUtils.RotateSide(side, edgeTurn);
            if (strip.GetBorder(edgeSide) is not var (a, b))
                continue;
            var step = TrimStep(edgeSide);
            // The strip owns its points, so neither the cell nor the corner pieces move with it.
            // Its texture rectangle is unchanged and is squeezed into the shorter strip.
            a.position += step;
            b.position += step;
        }
    }

    private Vector3 TrimStep(Side edge) =>
        edge switch
        {
            Side.Right => new Vector3(-CellSize * sizeLeft, 0, 0),
            Side.Top => new Vector3(0, -CellSize * sizeBottom, 0),
            Side.Left => new Vector3(CellSize * sizeRight, 0, 0),
            _ => new Vector3(0, CellSize * sizeTop, 0),
        };

    private Face AddEdgeFace(int sortID, Vector2 centre, Vector2 size, Rect rect)
    {
        var (hx, hy) = (size.X / 2, size.Y / 2);
        var face = new Face
        {
            sortID = sortID,
            bl = EdgePoint(centre.X - hx, centre.Y - hy, rect.X, rect.Y),
            br = EdgePoint(centre.X + hx, centre.Y - hy, rect.XMax, rect.Y),
            tl = EdgePoint(centre.X - hx, centre.Y + hy, rect.X, rect.YMax),
            tr = EdgePoint(centre.X + hx, centre.Y + hy, rect.XMax, rect.YMax),
        };
        borderFaces.Add(face);
        return face;
    }

    private Point EdgePoint(float x, float y, float u, float v)
    {
        var point = new Point(x, y) { uv2 = new Vector2(u, v) };
        borderPoints.Add(point);
        return point;
    }

    private void Assemble()
    {
        faces.AddRange(borderFaces);
        // Only cell points are in the list at this stage. Adding the border points first would
        // overwrite their texture rectangles with the interior mark.
        foreach (var point in points)
            point.uv2 = Interior;
        points.AddRange(borderPoints);
        var positions = new Vector3[points.Count];
        var uv1s = new Vector2[points.Count];
        var uv2s = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            point.uv1 = new Vector2(point.position.X / CellSize, point.position.Y / CellSize);
            // Triangles refer to points by id, so ids must match positions in the joined list and
            // be set before the loop below.
            point.id = i;
            positions[i] = point.position;
            uv1s[i] = point.uv1;
            uv2s[i] = point.uv2;
        }
        var triangles = new List<int>(faces.Count * 6);
        // OrderBy is stable, so within one sortID the cell's quad stays ahead of its corners, and
        // those ahead of its strips. Both triangles of a quad wind the same way.
        foreach (var face in faces.OrderBy(f => f.sortID))
            triangles.AddRange([face.br!.id, face.bl!.id, face.tl!.id, face.tl.id, face.tr!.id, face.br.id]);
        var built = EnsureMesh();
        built.SetPositions(positions);
        built.SetUvs(0, uv1s);
        built.SetUvs(1, uv2s);
        built.SetTriangles([.. triangles]);
        HandOver();
    }
}
