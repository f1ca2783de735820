/*
 * Checks how AppendSubMesh renumbers, moves and mirrors the vertices of a quad that it copies into
 * a mesh which already has content.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Engine.Tests.Graphics3D;

public sealed class MeshAppendTests
{
    [Fact]
    public void ACopyTakesEachSharedVertexOnceInOrderOfUseAndAMirrorTurnsItsTriangles()
    {
        var quad = new Mesh3D();
        for (var i = 0; i < 4; i++)
            quad.AddVertex(new Vector3(i % 2, i / 2, 0), Vector3.UnitZ, Vector2.Zero, Color.White);
        // Used out of order, so the copy's own order shows.
        quad.AddQuad(3, 1, 0, 2);
        // One vertex beforehand makes the copied indices start at 1, so a missing offset would
        // show.
        var target = new Mesh3D();
        target.AddVertex(Vector3.Zero, Vector3.UnitZ);

        MeshBuilder3D.AppendSubMesh(target, quad, 0, Matrix4x4.CreateTranslation(10, 0, 0), 0);
        MeshBuilder3D.AppendSubMesh(target, quad, 0, Matrix4x4.CreateScale(-1, 1, 1), 1);

        Assert.Equal(9, target.VertexCount);
        // The quad 3, 1, 0, 2 is cut into 3, 1, 0 and 3, 0, 2. Numbered by first use, 3 becomes 1,
        // 1 becomes 2, 0 becomes 3 and 2 becomes 4.
        Assert.Equal([1, 2, 3, 1, 3, 4], target.SubMeshes[0]);
        // A negative scale on one axis flips the winding, so the last two indices of each triangle
        // swap: 5, 6, 7 becomes 5, 7, 6.
        Assert.Equal([5, 7, 6, 5, 8, 7], target.SubMeshes[1]);
        // Target vertex 1 is source vertex 3 at (1, 1, 0), moved by 10.
        Assert.Equal(new Vector3(11, 1, 0), target.Positions[1]);
        Assert.Equal(new Vector3(0, 0, 0), target.Positions[7]);
        Assert.Equal(Vector3.UnitZ, target.Normals[5]);
    }
}
