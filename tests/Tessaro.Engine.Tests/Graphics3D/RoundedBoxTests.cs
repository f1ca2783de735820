using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Engine.Tests.Graphics3D;

public sealed class RoundedBoxTests
{
    // A wall-sized slab with a small rounding: the case where an evenly spread grid smeared the edge's turned
    // normal over the top fifth of each broad face, which drew as a pale band under the wall's top.
    [Theory]
    [InlineData(6.8f, 3.2f, 0.2f, 0.03f, 2)]
    [InlineData(1f, 1f, 1f, 0.1f, 2)]
    [InlineData(2f, 0.5f, 1f, 0.05f, 3)]
    public void TheFlatPartOfEveryFaceKeepsItsOwnNormalAndOnlyTheRimTurns(
        float x,
        float y,
        float z,
        float radius,
        int steps
    )
    {
        var size = new Vector3(x, y, z);
        var half = size / 2f;
        var inner = half - new Vector3(radius);
        var mesh = MeshBuilder3D.RoundedBox(size, radius, steps, Color.White);

        var triangles = mesh.SubMeshes[0];
        for (var t = 0; t < triangles.Count; t += 3)
        {
            int[] corners = [triangles[t], triangles[t + 1], triangles[t + 2]];
            var normals = corners.Select(c => mesh.Normals[c]).ToArray();
            if (normals.All(n => Vector3.Distance(n, normals[0]) < 1e-5f))
                continue;
            // A triangle whose normals turn lies wholly on the rim: each corner is out past the flat part on the
            // face's own axis and on at least one other.
            foreach (var corner in corners)
            {
                var p = Vector3.Abs(mesh.Positions[corner]);
                var outside =
                    (p.X >= inner.X - 1e-4f ? 1 : 0)
                    + (p.Y >= inner.Y - 1e-4f ? 1 : 0)
                    + (p.Z >= inner.Z - 1e-4f ? 1 : 0);
                Assert.True(outside >= 2, $"a turning triangle reaches {mesh.Positions[corner]} inside a flat part");
            }
        }
        // Every point still lies on the rounded surface: at the rounding's distance from the inner box.
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var core = Vector3.Clamp(p, -inner, inner);
            Assert.Equal(radius, Vector3.Distance(p, core), 3);
        }
        var (min, max) = mesh.Bounds();
        Assert.Equal(-half, min);
        Assert.Equal(half, max);
    }
}
