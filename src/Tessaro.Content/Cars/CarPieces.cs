using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Content.Cars;

/// <summary>The smaller shapes of a car: wheels, hubcaps with their screws, lamps, bumpers, mirrors and seats.</summary>
public static class CarPieces
{
    private const int WheelSegments = 36;
    public const float HubcapFace = 0.125f;
    public const float ScrewRing = 0.085f;

    /// <summary>A shape turned about the X axis, its profile's height pointing outwards on the given side.</summary>
    public static Mesh3D Turned(IReadOnlyList<Vector2> profile, float side, Color tint, int segments = WheelSegments)
    {
        var lathe = MeshBuilder3D.Lathe(profile, segments, tint);
        var turned = new Mesh3D();
        MeshBuilder3D.Append(turned, lathe, Matrix4x4.CreateRotationZ(side > 0 ? -MathF.PI / 2f : MathF.PI / 2f));
        return turned;
    }

    /// <summary>Half the tyre's width across its tread, as its profile below has it.</summary>
    public const float TyreHalfWidth = 0.105f;

    public static Mesh3D Tyre(float side) =>
        Turned(
            [
                new(0.19f, -0.1f),
                new(0.26f, -0.105f),
                new(0.295f, -0.085f),
                new(0.31f, -0.045f),
                new(0.312f, 0f),
                new(0.31f, 0.045f),
                new(0.295f, 0.085f),
                new(0.26f, 0.105f),
                new(0.19f, 0.1f),
            ],
            side,
            Color.FromHex("#24262b")
        );

    public static Mesh3D Rim(float side) =>
        Turned(
            [
                new(0f, 0.07f),
                new(0.12f, 0.07f),
                new(0.17f, 0.08f),
                new(0.2f, 0.09f),
                new(0.2f, -0.06f),
                new(0f, -0.06f),
            ],
            side,
            Color.FromHex("#5d636e")
        );

    public static Mesh3D Hubcap(float side) =>
        Turned(
            [
                new(0f, HubcapFace + 0.005f),
                new(0.04f, HubcapFace + 0.004f),
                new(0.05f, HubcapFace - 0.01f),
                new(0.12f, HubcapFace - 0.012f),
                new(0.16f, HubcapFace - 0.025f),
                new(0.185f, HubcapFace - 0.04f),
                new(0.185f, 0.085f),
            ],
            side,
            Color.White
        );

    public static Mesh3D Screw(float side) =>
        Turned([new(0f, 0.025f), new(0.014f, 0.025f), new(0.016f, 0.015f), new(0.016f, 0f)], side, Color.White, 10);

    public static Mesh3D Box(Vector3 size, float radius, Color tint, int steps = 2) =>
        MeshBuilder3D.RoundedBox(size, radius, steps, tint);

    /// <summary>A copy of a mesh under a transform.</summary>
    public static Mesh3D Placed(Mesh3D mesh, Matrix4x4 transform)
    {
        var placed = new Mesh3D();
        MeshBuilder3D.Append(placed, mesh, transform);
        return placed;
    }

    public static Mesh3D At(Mesh3D mesh, Vector3 position) => Placed(mesh, Matrix4x4.CreateTranslation(position));

    /// <summary>
    /// A bar of the given section from <paramref name="from"/> along <paramref name="towards"/> to the first of
    /// <paramref name="surfaces"/> within <paramref name="reach"/>, sunk <paramref name="sink"/> past it so that a dent
    /// in a worn panel opens no gap; null when no surface is that near.
    /// </summary>
    public static Mesh3D? Stalk(
        IEnumerable<Mesh3D> surfaces,
        Vector3 from,
        Vector3 towards,
        Vector2 section,
        float reach,
        float sink
    )
    {
        var way = Vector3.Normalize(towards);
        var hit = surfaces
            .Select(m => RayMath.Mesh(m, from, way))
            .OfType<(float t, Vector3 normal, int tri)>()
            .Select(static h => h.t)
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
        if (hit > reach)
            return null;
        var length = hit + sink;
        var up = MathF.Abs(way.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var bar = Box(new Vector3(section.X, section.Y, length), MathF.Min(section.X, section.Y) * 0.3f, Color.White);
        return Placed(
            bar,
            Matrix4x4.CreateFromQuaternion(Pose3D.LookRotation(way, up))
                * Matrix4x4.CreateTranslation(from + way * (length / 2f))
        );
    }

    /// <summary>A soft dark patch on the floor that fades to nothing at its rim.</summary>
    public static Mesh3D ContactShadow(float halfWidth, float halfLength, float darkness)
    {
        const int Rings = 8;
        const int Segments = 40;
        var mesh = new Mesh3D();
        for (var r = 0; r <= Rings; r++)
        {
            var t = r / (float)Rings;
            for (var s = 0; s < Segments; s++)
            {
                var (sin, cos) = MathF.SinCos(s * MathF.Tau / Segments);
                var scale = 0.35f + 0.8f * t;
                var p = new Vector3(cos * halfWidth * scale, 0f, sin * halfLength * scale);
                var alpha = darkness * (1f - t) * (1f - t);
                mesh.AddVertex(p, Vector3.UnitY, Vector2.Zero, new Color(1f, 1f, 1f, alpha));
            }
        }
        var centre = mesh.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, new Color(1f, 1f, 1f, darkness));
        for (var s = 0; s < Segments; s++)
            mesh.AddTriangle(centre, (s + 1) % Segments, s);
        for (var r = 0; r < Rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var a = r * Segments + s;
                var b = r * Segments + (s + 1) % Segments;
                mesh.AddQuad(a, b, b + Segments, a + Segments);
            }
        }
        return mesh;
    }
}
