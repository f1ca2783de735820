using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// Dark inner wheel wells: the arches are cut into the shell's underside, which left the body open above each tyre,
/// and through it the seats showed. Each well is a liner just inside the arch's edge, from the flank in to a wall at
/// the tyre's inner face. It rides in the upper half of the car with the body whose arches it lines.
/// </summary>
public static class WheelWells
{
    public const string Name = "WheelWells";

    private const int ArcPoints = 20;

    // Just inside the arch's cut edge, so that the edge hides the liner's rim.
    private const float EdgeInset = 0.004f;

    // How far the liner keeps inside the flank's skin, and how far into the tyre's inner lip its wall stands, so
    // that nothing beside the tyre (a seat's side) reaches past it.
    private const float SkinInset = 0.015f;
    private const float WallIntoTyre = 0.005f;

    // The flank is read a little above the arch's edge, where the section is whole.
    private const float FlankProbe = 0.05f;

    /// <summary>Lines the four arches of <paramref name="shell"/> under <paramref name="upper"/>.</summary>
    public static SceneObject Fill(
        SceneObject upper,
        LoftedShell shell,
        float wheelX,
        float tyreHalfWidth,
        Material3D liner
    )
    {
        var root = new SceneObject(Name, upper);
        var wall = wheelX - tyreHalfWidth + WallIntoTyre;
        foreach (var z in new[] { shell.WheelBase, -shell.WheelBase })
        {
            foreach (var side in new[] { -1f, 1f })
                Mesh(root, "wheel_well", Well(shell, z, side, wall), liner);
        }
        return root;
    }

    /// <summary>One liner: a fan for the inner wall, then the arch's arc from the wall out to the flank.</summary>
    public static Mesh3D Well(LoftedShell shell, float wheelZ, float side, float wall)
    {
        var reach = shell.ArchRadius - EdgeInset;
        var hub = new Vector3[ArcPoints + 1];
        var inner = new Vector3[ArcPoints + 1];
        var outer = new Vector3[ArcPoints + 1];
        for (var i = 0; i <= ArcPoints; i++)
        {
            var d = reach * MathF.Cos(MathF.PI * i / ArcPoints);
            var y = shell.ArchHeight(d) - EdgeInset;
            var z = wheelZ + d;
            var flank = MathF.Max(shell.SideAt(z, y + FlankProbe), wall + SkinInset) - SkinInset;
            hub[i] = new Vector3(side * wall, shell.WheelRadius, z);
            inner[i] = new Vector3(side * wall, y, z);
            outer[i] = new Vector3(side * flank, y, z);
        }
        return TwoSided(MeshBuilder3D.Loft([hub, inner, outer], Color.White, closed: false));
    }

    // The liner is seen from below and from the wheel's side alike, so it draws both faces.
    private static Mesh3D TwoSided(Mesh3D mesh)
    {
        var count = mesh.VertexCount;
        var triangles = mesh.SubMeshes[0].ToList();
        for (var i = 0; i < count; i++)
            mesh.AddVertex(mesh.Positions[i], -mesh.Normals[i], mesh.Uvs[i], mesh.Colors[i]);
        for (var t = 0; t < triangles.Count; t += 3)
            mesh.AddTriangle(triangles[t] + count, triangles[t + 2] + count, triangles[t + 1] + count);
        return mesh;
    }
}
