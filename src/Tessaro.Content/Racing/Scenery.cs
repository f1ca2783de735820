/*
 * Builds three meshes of roadside decoration (trees, a grandstand and flag posts) and hangs them
 * under the circuit's root through CircuitModel. Build picks the tree spots itself and leaves the
 * other two meshes to their own methods. Positions come from TrackEdges as a waypoint and a
 * sideways offset counted from the wall. Nothing is random: tree sizes, shapes and colours follow
 * from the waypoint index, so the same layout gives the same scenery again.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Racing;

/// <summary>
/// What stands around a circuit: round trees and pines in clumps, a grandstand by the start with a crowd of bright
/// seats, lamp posts and flags. Placed by a fixed pattern, never on the road.
/// </summary>
public static class Scenery
{
    public const float Margin = 70f;
    /// <summary>
    /// Counted from the wall's centre line: a half-width of 7 puts the tree limit at 7 + 1.7 + 6 =
    /// 14.7 from the middle of the road.
    /// </summary>
    private const float ClearOfRoad = 6f;

    private static readonly Color[] Leaves =
    [
        Color.FromHex("#3fae3b"),
        Color.FromHex("#57c44a"),
        Color.FromHex("#2f9a45"),
    ];
    private static readonly Color Trunk = Color.FromHex("#8a5a36");
    /// <summary>
    /// Shared by the grandstand's seats and the flags; both wrap their index by the length, so the
    /// list may grow or shrink but not be empty.
    /// </summary>
    private static readonly Color[] Seats =
    [
        Color.FromHex("#ff5a52"),
        Color.FromHex("#ffc83d"),
        Color.FromHex("#2b6fe0"),
        Color.FromHex("#6fd62a"),
    ];
    private static readonly Color Stand = Color.FromHex("#d9d2c3");
    private static readonly Color Roof = Color.FromHex("#2b6fe0");
    private static readonly Color Pole = Color.FromHex("#e6e9ee");

    public static void Build(SceneObject root, CircuitLayout layout, TrackEdges edges)
    {
        var trees = new Mesh3D();
        var outer = TrackMeshes.WallOffset(layout.HalfWidth) + ClearOfRoad;
        for (var i = 0; i < edges.Count; i += 7)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Scatters the trees 4 to 26 beyond the limit: waypoint 7 gives 259 % 23 = 6, so
                // 10, and waypoint 14 gives 12, so 16.
                var spread = 4f + (i * 37 % 23);
                var at = edges.At(i, side * (outer + spread));
                // A spot is always far enough from its own waypoint; this drops those that land
                // near another stretch where the circuit bends back.
                if (edges.DistanceTo(at) < outer)
                    continue;
                Tree(trees, at, i);
            }
        }
        CircuitModel.Place(root, "Trees", trees, CircuitModel.Material("Mat_Trees", 0f, 0.3f));
        CircuitModel.Place(
            root,
            "Grandstand",
            Grandstand(edges, layout.HalfWidth),
            CircuitModel.Material("Mat_Stand", 0.1f, 0.5f)
        );
        CircuitModel.Place(
            root,
            "Posts",
            Posts(edges, layout.HalfWidth),
            CircuitModel.Material("Mat_Posts", 0.4f, 0.7f)
        );
    }

    /// <summary>
    /// The seed is the waypoint index, so the two trees of a pair look alike. Seed 7 gives size 0.8
    /// + 2 * 0.12 = 1.04, the second green and a round crown.
    /// </summary>
    private static void Tree(Mesh3D trees, Vector3 at, int seed)
    {
        var size = 0.8f + seed % 5 * 0.12f;
        var leaves = Leaves[seed % Leaves.Length];
        MeshBuilder3D.Append(
            trees,
            MeshBuilder3D.Cylinder(0.35f * size, 2.2f * size, 10, Trunk),
            Matrix4x4.CreateTranslation(at)
        );
        // The leaf colour hangs on the same remainder by 3, so pines take only the first green and
        // round crowns the other two.
        var crown = seed % 3 == 0 ? Pine(size, leaves) : Round(size, leaves);
        // The crown starts at 2.0 * size, below the trunk's 2.2, so no gap shows between them.
        MeshBuilder3D.Append(trees, crown, Matrix4x4.CreateTranslation(at + Vector3.UnitY * 2f * size));
    }

    /// <summary>
    /// Nine points run from the bottom pole to the top one, where the radius falls to zero and
    /// closes the crown; k = 4 is the widest, 2.3 * size at height 2.1 * size.
    /// </summary>
    private static Mesh3D Round(float size, Color colour)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= 8; k++)
        {
            var a = MathF.PI * k / 8f;
            profile.Add(new Vector2(MathF.Sin(a) * 2.3f * size, (1f - MathF.Cos(a)) * 2.1f * size));
        }
        return MeshBuilder3D.Lathe(profile, 14, colour);
    }

    /// <summary>
    /// The radius widens again from 1.2 to 1.6 halfway up, which gives the pine two tiers.
    /// </summary>
    private static Mesh3D Pine(float size, Color colour) =>
        MeshBuilder3D.Lathe(
            [
                new(0f, 0f),
                new(2.2f * size, 0.4f * size),
                new(1.2f * size, 2.4f * size),
                new(1.6f * size, 2.6f * size),
                new(0.6f * size, 4.6f * size),
                new(0f, 5.6f * size),
            ],
            12,
            colour
        );

    /// <summary>Stepped seating beside the start straight, outside the left wall, under a blue roof.</summary>
    private static Mesh3D Grandstand(TrackEdges edges, float halfWidth)
    {
        var mesh = new Mesh3D();
        // Ahead is indexed directly, without the wrapping of TrackEdges.At, so the circuit needs
        // at least 11 waypoints.
        var turn = Pose3D.LookRotation(edges.Ahead[10], Vector3.UnitY);
        var baseAt = edges.At(10, -(TrackMeshes.WallOffset(halfWidth) + 7f));
        // The leftmost matrix applies first: shift within the stand, turn to the road, move to the
        // site. Negative local x leads away from the road.
        Matrix4x4 At(Vector3 local) =>
            Matrix4x4.CreateTranslation(local)
            * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(baseAt);
        for (var step = 0; step < 5; step++)
        {
            // Centring a step at half its height rests it on the ground, and a pitch of 2.6 under
            // a depth of 3 lets neighbours overlap.
            MeshBuilder3D.Append(
                mesh,
                MeshBuilder3D.RoundedBox(new(3f, 1f + step, 26f), 0.1f, 1, Stand),
                At(new(-step * 2.6f, (1f + step) / 2f, 0))
            );
            for (var seat = 0; seat < 12; seat++)
            {
                var colour = Seats[(seat + step) % Seats.Length];
                MeshBuilder3D.Append(
                    mesh,
                    MeshBuilder3D.RoundedBox(new(0.9f, 0.8f, 1.4f), 0.25f, 2, colour),
                    At(new(-step * 2.6f, 1.4f + step, -11f + seat * 2f))
                );
            }
        }
        MeshBuilder3D.Append(
            mesh,
            MeshBuilder3D.RoundedBox(new(15f, 0.5f, 28f), 0.2f, 2, Roof),
            At(new(-5.5f, 8.5f, 0))
        );
        foreach (var z in new[] { -13f, 13f })
            MeshBuilder3D.Append(
                mesh,
                MeshBuilder3D.RoundedBox(new(0.5f, 8.5f, 0.5f), 0.1f, 1, Pole),
                At(new(-12f, 4.25f, z))
            );
        return mesh;
    }

    /// <summary>Flag poles every so often along the outside of both walls, each flying a bright flag.</summary>
    private static Mesh3D Posts(TrackEdges edges, float halfWidth)
    {
        var mesh = new Mesh3D();
        var side = TrackMeshes.WallOffset(halfWidth) + 1.6f;
        for (var i = 12; i < edges.Count; i += 24)
        {
            foreach (var s in new[] { -side, side })
            {
                var at = edges.At(i, s);
                MeshBuilder3D.Append(mesh, MeshBuilder3D.Cylinder(0.14f, 5f, 8, Pole), Matrix4x4.CreateTranslation(at));
                // Waypoints 12, 36 and 60 give 0, 1 and 2, so the colour changes from pole to pole
                // along the road.
                var flag = Seats[i / 24 % Seats.Length];
                // The offset is along world z, not the road, so the flags all point one way; 0.8
                // is half the flag's length and puts its edge at the pole.
                MeshBuilder3D.Append(
                    mesh,
                    MeshBuilder3D.RoundedBox(new(0.08f, 1.1f, 1.6f), 0.04f, 1, flag),
                    Matrix4x4.CreateTranslation(at + new Vector3(0, 4.3f, 0.8f))
                );
            }
        }
        return mesh;
    }
}
