using System.Numerics;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Content.Racing;

/// <summary>The road surface, its painted lines, the kerbs and the walls of a circuit, as meshes.</summary>
public static class TrackMeshes
{
    public const float KerbWidth = 1.1f;
    public const float WallGap = 0.6f;
    public const float WallHeight = 0.95f;
    public const float WallThickness = 0.55f;

    private static readonly Color Asphalt = Color.FromHex("#545a66");
    private static readonly Color AsphaltDark = Color.FromHex("#474c57");
    private static readonly Color Paint = Color.FromHex("#f4f1e6");
    private static readonly Color KerbRed = Color.FromHex("#e8443a");
    private static readonly Color KerbWhite = Color.FromHex("#fbf6ea");
    private static readonly Color WallBlue = Color.FromHex("#2b6fe0");
    private static readonly Color WallYellow = Color.FromHex("#ffc83d");
    private static readonly Color WallTop = Color.FromHex("#f7f3ea");

    public static float WallOffset(float halfWidth) => halfWidth + KerbWidth + WallGap;

    public static Mesh3D Road(TrackEdges edges, float halfWidth)
    {
        var mesh = new Mesh3D();
        Strip(mesh, edges, -halfWidth, halfWidth, 0.02f, i => Color.Lerp(Asphalt, AsphaltDark, Grain(edges.Centre[i])));
        return mesh;
    }

    /// <summary>White edge lines all round and a dashed centre line.</summary>
    public static Mesh3D Lines(TrackEdges edges, float halfWidth)
    {
        var mesh = new Mesh3D();
        const float Line = 0.22f;
        Strip(mesh, edges, -halfWidth + 0.3f, -halfWidth + 0.3f + Line, 0.035f, _ => Paint);
        Strip(mesh, edges, halfWidth - 0.3f - Line, halfWidth - 0.3f, 0.035f, _ => Paint);
        Strip(mesh, edges, -Line / 2f, Line / 2f, 0.035f, _ => Paint, keep: i => i % 4 < 2);
        return mesh;
    }

    /// <summary>Red and white kerb blocks along both edges, a little raised.</summary>
    public static Mesh3D Kerbs(TrackEdges edges, float halfWidth)
    {
        var mesh = new Mesh3D();
        Color Block(int i) => i / 2 % 2 == 0 ? KerbRed : KerbWhite;
        Strip(mesh, edges, halfWidth, halfWidth + KerbWidth, 0.07f, Block);
        Strip(mesh, edges, -halfWidth - KerbWidth, -halfWidth, 0.07f, Block);
        return mesh;
    }

    /// <summary>A low wall on one side, banded blue and yellow with a pale cap.</summary>
    public static Mesh3D Wall(TrackEdges edges, float side)
    {
        var mesh = new Mesh3D();
        var inner = side - MathF.Sign(side) * WallThickness / 2f;
        var outer = side + MathF.Sign(side) * WallThickness / 2f;
        Color Band(int i) => i / 3 % 2 == 0 ? WallBlue : WallYellow;
        Face(mesh, edges, inner, 0f, inner, WallHeight, Band, middle: side);
        Face(mesh, edges, outer, WallHeight, outer, 0f, Band, middle: side);
        Face(mesh, edges, inner, WallHeight, outer, WallHeight, _ => WallTop, middle: side);
        return mesh;
    }

    /// <summary>A flat band between two side offsets, one quad per waypoint span.</summary>
    private static void Strip(
        Mesh3D mesh,
        TrackEdges edges,
        float from,
        float to,
        float y,
        Func<int, Color> colour,
        Func<int, bool>? keep = null
    ) => Face(mesh, edges, from, y, to, y, colour, keep);

    /// <summary>A band between two lines along the circuit, each at a side offset and a height.</summary>
    private static void Face(
        Mesh3D mesh,
        TrackEdges edges,
        float sideA,
        float upA,
        float sideB,
        float upB,
        Func<int, Color> colour,
        Func<int, bool>? keep = null,
        float middle = 0f
    )
    {
        for (var i = 0; i < edges.Count; i++)
        {
            if (keep is not null && !keep(i))
                continue;
            var c = colour(i);
            var a0 = edges.At(i, sideA, upA);
            var b0 = edges.At(i, sideB, upB);
            var a1 = edges.At(i + 1, sideA, upA);
            var b1 = edges.At(i + 1, sideB, upB);
            var normal = Vector3.Cross(a1 - a0, b0 - a0);
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
            normal = Outward(normal, edges.Right[i] * (sideA - middle), upA == upB);
            var start = mesh.VertexCount;
            mesh.AddVertex(a0, normal, Vector2.Zero, c);
            mesh.AddVertex(b0, normal, Vector2.Zero, c);
            mesh.AddVertex(b1, normal, Vector2.Zero, c);
            mesh.AddVertex(a1, normal, Vector2.Zero, c);
            mesh.AddQuad(start, start + 1, start + 2, start + 3);
        }
    }

    /// <summary>Flat faces look up; a wall's faces look away from the wall's middle.</summary>
    private static Vector3 Outward(Vector3 normal, Vector3 fromMiddle, bool flat)
    {
        if (flat)
            return normal.Y < 0f ? -normal : normal;
        return Vector3.Dot(normal, fromMiddle) < 0f ? -normal : normal;
    }

    private static float Grain(Vector3 p) => Math.Clamp(Noise.Fractal(p * 0.15f), 0f, 1f);
}
