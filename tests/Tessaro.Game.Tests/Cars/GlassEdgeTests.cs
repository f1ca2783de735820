using System.Numerics;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Game.Tests.Cars;

public sealed class GlassEdgeTests
{
    private const float Tolerance = 1e-4f;

    // A window edge sloping across the sheet, as a pillar runs across a glasshouse's side.
    private static float Pillar(Vector3 p) => 0.3f + 0.5f * p.Z - p.Y;

    /// <summary>A flat side of tall, thin faces, like the loft's flanks: four faces high, forty long.</summary>
    private static Mesh3D Flank()
    {
        var rings = new List<Vector3[]>();
        for (var z = 0f; z <= 1f + 1e-4f; z += 0.025f)
            rings.Add([.. Enumerable.Range(0, 5).Select(k => new Vector3(0, k / 4f, z))]);
        return MeshBuilder3D.Loft(rings, Color.White, closed: false);
    }

    private static Mesh3D Split(bool cut) =>
        LoftedShell.SplitFaces(Flank(), (p, _) => Pillar(p) >= 0f, cut ? [(p, _) => Pillar(p)] : []);

    private static IEnumerable<Vector3> Corners(Mesh3D mesh, int subMesh) =>
        mesh.SubMeshes[subMesh].Select(i => mesh.Positions[i]);

    private static float Area(Mesh3D mesh) =>
        mesh
            .SubMeshes.SelectMany(s => s.Chunk(3))
            .Sum(f =>
                Vector3
                    .Cross(mesh.Positions[f[1]] - mesh.Positions[f[0]], mesh.Positions[f[2]] - mesh.Positions[f[0]])
                    .Length() / 2f
            );

    [Fact]
    public void PickedFaceByFaceTheGlassPokesPastItsEdge()
    {
        var mesh = Split(cut: false);

        Assert.Contains(Corners(mesh, 1), p => Pillar(p) < -0.1f);
    }

    [Fact]
    public void CutAlongItsEdgeTheGlassStopsThereAndTheSurfaceKeepsItsArea()
    {
        var mesh = Split(cut: true);

        Assert.All(Corners(mesh, 1), p => Assert.True(Pillar(p) >= -Tolerance));
        Assert.All(Corners(mesh, 0), p => Assert.True(Pillar(p) <= Tolerance));
        Assert.Equal(1f, Area(mesh), 3);
    }

    [Fact]
    public void ACutCornerIsSharedByTheFacesOnBothSidesOfItsEdge()
    {
        var flank = Flank();
        var before = flank.VertexCount;

        LoftedShell.CutAlong(flank, (p, _) => 0.6f - p.Y);

        // The line at 0.6 crosses each of the 41 rings' faces once: one new corner per ring and one per diagonal.
        Assert.Equal(before + 41 + 40, flank.VertexCount);
    }
}
