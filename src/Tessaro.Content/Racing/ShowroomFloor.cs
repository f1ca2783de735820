using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Racing;

/// <summary>
/// The showroom's round floor under the turntable: a soft shadow at the table's foot, a chequered start ring, pale
/// tiles, and an outer band that fades into the sky, so the floor has no edge wherever the orbit camera stands.
/// </summary>
public static class ShowroomFloor
{
    private const int Segments = 64;
    private const int Checks = 48;
    private const float Foot = 3.55f;
    private const float ShadowEnd = 4.3f;
    private const float ChecksFrom = 4.55f;
    private const float ChecksTo = 4.95f;
    private const float TilesEnd = 8.5f;
    private const float FadeEnd = 15f;

    private static readonly Color Shadow = Color.FromHex("#8fa7c9");
    private static readonly Color Tile = Color.FromHex("#e6eef8");
    private static readonly Color Seam = Color.FromHex("#cfdcec");
    private static readonly Color CheckDark = Color.FromHex("#14213d");
    private static readonly Color CheckLight = Color.FromHex("#ffffff");

    // Drawn as it is painted, unlit: its outer edge then meets the camera's sky exactly.
    private static readonly Material3D Paint = new("Mat_ShowroomFloor") { Emission = 0.001f, Smoothness = 0f };

    public static void Build(SceneObject world, Color sky)
    {
        var floor = new Mesh3D();
        Ring(floor, 0f, Foot, Shadow, Shadow);
        Ring(floor, Foot, ShadowEnd, Shadow, Tile);
        Ring(floor, ShadowEnd, ChecksFrom, Tile, Tile);
        Chequers(floor, ChecksFrom, ChecksTo);
        Ring(floor, ChecksTo, 6.2f, Tile, Tile);
        Ring(floor, 6.2f, 6.3f, Seam, Seam);
        Ring(floor, 6.3f, TilesEnd, Tile, Tile);
        Ring(floor, TilesEnd, FadeEnd, Tile, sky);
        new SceneObject("ShowroomFloor", world) { LocalPosition = new Vector3(0, 0.005f, 0) }.AddComponent(
            new MeshRenderer3D { Mesh = floor, Materials = [Paint] }
        );
    }

    /// <summary>A flat band between two radii, its colour running from the inner edge to the outer one.</summary>
    private static void Ring(Mesh3D mesh, float inner, float outer, Color from, Color to)
    {
        for (var i = 0; i < Segments; i++)
            Quad(mesh, inner, outer, Angle(i, Segments), Angle(i + 1, Segments), from, to);
    }

    /// <summary>A band of dark and light squares, like a start line bent round the table.</summary>
    private static void Chequers(Mesh3D mesh, float inner, float outer)
    {
        var middle = (inner + outer) / 2f;
        for (var i = 0; i < Checks; i++)
        {
            var (a0, a1) = (Angle(i, Checks), Angle(i + 1, Checks));
            var (first, second) = i % 2 == 0 ? (CheckDark, CheckLight) : (CheckLight, CheckDark);
            Quad(mesh, inner, middle, a0, a1, first, first);
            Quad(mesh, middle, outer, a0, a1, second, second);
        }
    }

    private static float Angle(int step, int steps) => MathF.Tau * step / steps;

    private static void Quad(Mesh3D mesh, float inner, float outer, float a0, float a1, Color from, Color to)
    {
        var in0 = Vertex(mesh, inner, a0, from);
        var in1 = Vertex(mesh, inner, a1, from);
        var out0 = Vertex(mesh, outer, a0, to);
        var out1 = Vertex(mesh, outer, a1, to);
        mesh.AddTriangle(in0, out1, out0);
        mesh.AddTriangle(in0, in1, out1);
    }

    private static int Vertex(Mesh3D mesh, float radius, float angle, Color colour) =>
        mesh.AddVertex(
            new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius),
            Vector3.UnitY,
            Vector2.Zero,
            colour
        );
}
