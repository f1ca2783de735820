/*
 * Checks the mesh that SlotRenderer builds from a list of board cells: a quad for each cell,
 * border strips along open edges, and outer or inner corners. Rebuild takes the cells and puts its
 * result in the renderer's mesh, which the tests judge by vertex and index counts, bounds and the
 * second texture coordinates. A cell edge is 0.7 units, and a border piece is sized as a share of
 * it.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class SlotRendererTests
{
    /// <summary>
    /// All four inner corners use this one rectangle, so its first point in the second texture
    /// coordinates marks an inner corner wherever it lies.
    /// </summary>
    private static readonly Rect Inner = new(0.5f, 0.5f, 0.1f, 0.1f);

    private static SlotRenderer Renderer(float size = 0.2f, float offset = 0)
    {
        var root = new SceneObject("Board");
        root.AddComponent(new MeshRenderer());
        return root.AddComponent(
            new SlotRenderer
            {
                sizeLeft = size,
                sizeRight = size,
                sizeTop = size,
                sizeBottom = size,
                offsetLeft = offset,
                offsetRight = offset,
                offsetTop = offset,
                offsetBottom = offset,
                iTL = Inner,
                iTR = Inner,
                iBL = Inner,
                iBR = Inner,
            }
        );
    }

    private static List<int2> Cells(params (int x, int y)[] cells) => [.. cells.Select(c => int2.Get(c.x, c.y))];

    /// <summary>
    /// Counts the vertices that carry the marker rectangle's X and Y. The tests expect one such
    /// vertex for each inner corner, so the result can be read as a number of corners.
    /// </summary>
    private static int InnerCornerVertices(Mesh mesh)
    {
        var count = 0;
        foreach (var uv in mesh.Uvs2)
        {
            if (uv == new Vector2(Inner.X, Inner.Y))
                count++;
        }
        return count;
    }

    [Fact]
    public void OneCellGetsItsQuadFourStripsAndFourOuterCorners()
    {
        using var board = new BoardFixture("#");
        var renderer = Renderer();
        renderer.Rebuild(Cells((0, 0)));
        var mesh = renderer.mesh!;
        // The cell's quad has 4 vertices, and four strips and four corners add 8 * 4 = 32. Those
        // nine quads take 6 indices each, 54 in all.
        Assert.Equal(4 + 32, mesh.VertexCount);
        Assert.Equal(9 * 6, mesh.IndexCount);
        Assert.Equal(new Vector2(-1, 0), mesh.Uvs2[0]);
        Assert.Same(mesh, renderer.GetComponent<MeshRenderer>()!.Mesh);
        var bounds = mesh.Bounds();
        // The border of 0.2 cells reaches 0.2 * 0.7 = 0.14 beyond the cell, so the mesh runs from
        // -0.14 to 0.7 + 0.14 = 0.84.
        Assert.Equal(-0.14f, bounds.X, 4);
        Assert.Equal(0.84f, bounds.XMax, 4);
    }

    [Fact]
    public void AnLShapeHasOneInnerCornerAndAnEmptyListAnEmptyMesh()
    {
        using var board = new BoardFixture("#");
        var renderer = Renderer();
        renderer.Rebuild(Cells((0, 0), (1, 0), (0, 1)));
        Assert.Equal(1, InnerCornerVertices(renderer.mesh!));
        // The same renderer is rebuilt with no cells, which must clear the earlier shape.
        renderer.Rebuild(Cells());
        Assert.Equal(0, renderer.mesh!.VertexCount);
    }

    [Fact]
    public void CellsTouchingAtACornerSplitWithAnOffsetAndGetInnerCornersWithout()
    {
        using var board = new BoardFixture("#");
        var split = Renderer(offset: 0.1f);
        split.Rebuild(Cells((0, 0), (1, 1)));
        Assert.Equal(0, InnerCornerVertices(split.mesh!));
        // With an offset, the diagonal neighbours count as two separate cells with a full border
        // of 36 vertices each. Without one, they join at the shared point, which gives an inner
        // corner in each of the two empty cells beside it.
        Assert.Equal(2 * (4 + 32), split.mesh!.VertexCount);
        var joined = Renderer();
        joined.Rebuild(Cells((0, 0), (1, 1)));
        Assert.Equal(2, InnerCornerVertices(joined.mesh!));
    }

    [Fact]
    public void AScatteredRegionBeyondTheOldCapacityStillBuilds()
    {
        using var board = new BoardFixture("#");
        var renderer = Renderer();
        var scattered = new List<(int, int)>();
        // Steps of two give 5 * 6 = 30 cells that do not touch even diagonally, so each keeps its
        // full 36 vertices, 1080 in all.
        for (var x = 0; x < 9; x += 2)
        for (var y = 0; y < 11; y += 2)
            scattered.Add((x, y));
        renderer.Rebuild(Cells([.. scattered]));
        Assert.Equal(scattered.Count * 36, renderer.mesh!.VertexCount);
    }

    [Fact]
    public void UpperRowsAreDrawnBeforeLowerOnes()
    {
        using var board = new BoardFixture("#");
        var renderer = Renderer(size: 0);
        renderer.Rebuild(Cells((0, 0), (0, 1)));
        var mesh = renderer.mesh!;
        // Triangles are drawn in index order, so the first index shows which cell comes first; 0.7
        // is the height where row 1 begins.
        Assert.Equal(0.7f, mesh.Positions[mesh.Indices[0]].Y, 4);
    }
}
