/*
 * Checks the vertex counts, positions and texture coordinates of the meshes that BorderRenderer
 * and Line build. Each test opens a BoardFixture, puts the component on a new SceneObject, fills
 * in borders or points and rebuilds, then reads the mesh. Most line tests call Refresh themselves;
 * the last one steps the board instead, to see when a line counts as changed.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class WallAndLineMeshTests
{
    private static List<int2> Cells(params (int x, int y)[] cells) => [.. cells.Select(c => int2.Get(c.x, c.y))];

    [Fact]
    public void OneVerticalWallGetsABarAndTwoCaps()
    {
        using var board = new BoardFixture("#");
        var walls = new SceneObject("Walls").AddComponent<BorderRenderer>();
        walls.Rebuild(Cells((0, 0)), []);
        var mesh = walls.mesh!;
        Assert.Equal(12, mesh.VertexCount);
        // The bounds take in the caps: Y runs from -0.07 to 0.77, so a wall 0.7 long reaches 0.07
        // past each end, and X spans 0.07 either side of the edge.
        var bar = mesh.Bounds();
        Assert.Equal(-0.07f, bar.X, 4);
        Assert.Equal(0.14f, bar.Width, 4);
        Assert.Equal(-0.07f, bar.Y, 4);
        Assert.Equal(0.84f, bar.Height, 4);
    }

    [Fact]
    public void WallRunsGetCapsOnlyAtTheirFreeEnds()
    {
        using var board = new BoardFixture("#");
        var walls = new SceneObject("Walls").AddComponent<BorderRenderer>();
        walls.verticalBorders = Cells((3, 2), (3, 3));
        walls.horizontalBorders = Cells((3, 4));
        // The vertical run goes from (3, 2) to (3, 4) and the horizontal border on to (4, 4).
        // Point (3, 3) gets no cap because the wall passes straight through it, while the corner
        // at (3, 4) does.
        Assert.Equal([(3, 4), (4, 4), (3, 2)], walls.CapPoints());
        walls.cornerScale = new Vector2(0, 0.2f);
        walls.Rebuild();
        Assert.Equal(12, walls.mesh!.VertexCount);
        walls.Rebuild([], []);
        Assert.Equal(0, walls.mesh.VertexCount);
    }

    [Fact]
    public void AStraightThreadIsABandWithItsLeftSideAtUOne()
    {
        using var board = new BoardFixture("#");
        var line = new SceneObject("Line").AddComponent<Line>();
        line.AddPoint(Vector2.Zero);
        line.AddPoint(Vector2.UnitX);
        line.Refresh();
        var mesh = line.mesh;
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(new Vector3(0, 0.5f, 0), mesh.Positions[0]);
        Assert.Equal(new Vector2(1, 0), mesh.Uvs[0]);
        Assert.Equal(new Vector2(0, 1), mesh.Uvs[3]);
    }

    [Fact]
    public void ARightAngledThreadWidensAcrossTheCorner()
    {
        using var board = new BoardFixture("#");
        var line = new SceneObject("Line").AddComponent<Line>();
        line.points = [Vector2.Zero, Vector2.UnitX, new Vector2(1, 1)];
        line.Refresh();
        var mesh = line.mesh;
        // Vertices 2 and 3 are the pair at the middle point; a band of width 1 measures √2 across
        // a square corner.
        var across = Vector3.Distance(mesh.Positions[2], mesh.Positions[3]);
        Assert.Equal(MathF.Sqrt(2), across, 3);
    }

    [Theory]
    [InlineData(Line.ConnectionType.Brick, false, 2)]
    [InlineData(Line.ConnectionType.Chain, false, 4)]
    [InlineData(Line.ConnectionType.Chain, true, 5)]
    public void SegmentStylesDrawTheirQuads(Line.ConnectionType type, bool loop, int quads)
    {
        using var board = new BoardFixture("#");
        var line = new SceneObject("Line").AddComponent(new Line { type = type });
        line.loop = loop;
        for (var i = 0; i < 5; i++)
            line.AddPoint(new Vector2(i, i % 2));
        line.Refresh();
        // Five points make four links in a chain, and the loop adds a fifth from the last point
        // back to the first.
        Assert.Equal(quads * 4, line.mesh.VertexCount);
    }

    [Fact]
    public void EditsThatChangeNothingDoNotRebuild()
    {
        using var board = new BoardFixture("#");
        var line = new SceneObject("Line").AddComponent<Line>();
        line.AddPoint(Vector2.Zero);
        board.Step();
        Assert.False(line.changed);
        line.thickness = line.thickness;
        // Only point 0 exists here, so index 1 must be ignored without marking the line changed.
        line.ChangePoint(1, Vector2.One);
        line.ChangePoint(0, Vector2.Zero);
        Assert.False(line.changed);
    }
}
