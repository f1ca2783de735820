/*
 * Models the finish line, the gantry and its lamps as three meshes around their own origin, with x
 * across the road and z the way the cars drive. Build makes the meshes first, then Pose reads a
 * waypoint's place and heading from TrackEdges and Put sets them on the placed object. The line
 * goes to waypoint 0; gantry and lamps share one pose further on, so they stay aligned.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Racing;

/// <summary>The chequered finish line across the road, and the start gantry with its lamps just ahead of the grid.</summary>
public static class StartLine
{
    private const int Squares = 14;
    private const int Rows = 2;

    /// <summary>The gantry and its start lights stand a little ahead of the grid, in the cars' view.</summary>
    private const int GantryWaypoint = 13;
    private static readonly Color Ink = Color.FromHex("#14213d");
    private static readonly Color White = Color.FromHex("#fbf6ea");
    private static readonly Color Frame = Color.FromHex("#2b6fe0");
    private static readonly Color Banner = Color.FromHex("#ff5a52");
    private static readonly Color Rim = Color.FromHex("#ffc83d");

    public static void Build(SceneObject root, TrackEdges edges, float halfWidth)
    {
        var line = new Mesh3D();
        // Dividing the road's full width keeps the cells square and fills it edge to edge: a
        // half-width of 7 gives cells of 1 with centres from -6.5 to 6.5.
        var cell = halfWidth * 2f / Squares;
        for (var r = 0; r < Rows; r++)
        {
            for (var s = 0; s < Squares; s++)
            {
                var colour = (r + s) % 2 == 0 ? Ink : White;
                // The boxes' tops reach 0.05, above the road at 0.02 and its painted lines at
                // 0.035, so the chequers are not hidden. The rows begin at the waypoint and run
                // forward.
                var at = new Vector3(-halfWidth + (s + 0.5f) * cell, 0.04f, (r + 0.5f) * cell);
                MeshBuilder3D.Append(
                    line,
                    MeshBuilder3D.RoundedBox(new(cell, 0.02f, cell), 0.001f, 1, colour),
                    Matrix4x4.CreateTranslation(at)
                );
            }
        }
        var gantry = new Mesh3D();
        // Measured from the wall's centre line, so the pillars stand clear of road and kerbs.
        var span = TrackMeshes.WallOffset(halfWidth) + 0.6f;
        foreach (var x in new[] { -span, span })
            MeshBuilder3D.Append(
                gantry,
                MeshBuilder3D.RoundedBox(new(0.7f, 6.4f, 0.7f), 0.15f, 2, Frame),
                Matrix4x4.CreateTranslation(x, 3.2f, 0)
            );
        MeshBuilder3D.Append(
            gantry,
            MeshBuilder3D.RoundedBox(new(span * 2f + 0.7f, 1.5f, 0.5f), 0.2f, 2, Banner),
            Matrix4x4.CreateTranslation(0, 6.2f, 0)
        );
        // This bar and the one below it are centred near the banner's edges, 6.95 and 5.45, and
        // are slightly wider and deeper, so they frame it.
        MeshBuilder3D.Append(
            gantry,
            MeshBuilder3D.RoundedBox(new(span * 2f + 1f, 0.25f, 0.6f), 0.1f, 2, Rim),
            Matrix4x4.CreateTranslation(0, 7.0f, 0)
        );
        MeshBuilder3D.Append(
            gantry,
            MeshBuilder3D.RoundedBox(new(span * 2f + 1f, 0.25f, 0.6f), 0.1f, 2, Rim),
            Matrix4x4.CreateTranslation(0, 5.4f, 0)
        );
        // Kept apart from the gantry because the lamps need a glowing material and Put takes one
        // material for a mesh.
        var lamps = new Mesh3D();
        // Five lamps from x = -2.4 to 2.4. The quarter turn lays the cylinders' axes along the
        // road, and negative z puts them on the side the cars come from.
        for (var i = 0; i < 5; i++)
            MeshBuilder3D.Append(
                lamps,
                MeshBuilder3D.Cylinder(0.32f, 0.2f, 16, Color.White),
                Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-2.4f + i * 1.2f, 6.2f, -0.35f)
            );
        Put(root, "FinishLine", line, CircuitModel.Material("Mat_Chequer", 0f, 0.3f), Pose(edges, 0));
        // Pose does not wrap the index, so the circuit needs at least 14 waypoints.
        var ahead = Pose(edges, GantryWaypoint);
        Put(root, "Gantry", gantry, CircuitModel.Material("Mat_Gantry", 0.2f, 0.7f), ahead);
        var glow = new Material3D("Mat_StartLamps") { Emission = 0.9f, Color = Color.FromHex("#ffe066") };
        Put(root, "StartLamps", lamps, glow, ahead);
    }

    /// <summary>Across the road at a waypoint, facing the way the cars drive.</summary>
    private static (Vector3 At, Quaternion Turn) Pose(TrackEdges edges, int waypoint) =>
        (edges.Centre[waypoint], Pose3D.LookRotation(edges.Ahead[waypoint], Vector3.UnitY));

    /// <summary>
    /// The pose goes on the object and not into the mesh, so the vertices stay relative to the
    /// waypoint.
    /// </summary>
    private static void Put(
        SceneObject root,
        string name,
        Mesh3D mesh,
        Material3D material,
        (Vector3 At, Quaternion Turn) pose
    )
    {
        var obj = CircuitModel.Place(root, name, mesh, material);
        obj.LocalPosition = pose.At;
        obj.LocalRotation = pose.Turn;
    }
}
