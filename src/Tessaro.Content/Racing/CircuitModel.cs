/*
 * Turns a circuit layout into scene objects and returns the edges measured from its centre line.
 * Build smooths the layout into waypoints, which feed both the route component and TrackEdges; the
 * road, lines, kerbs, walls, start line and scenery are then all derived from those edges, so they
 * line up. Place and Material are the small helpers that put each mesh in the scene.
 */
using System.Numerics;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;
using Tessaro.Racing;

namespace Tessaro.Content.Racing;

/// <summary>
/// A circuit built from its layout: the route the cars follow, the road with its lines and kerbs, the walls the cars
/// bounce off, the grass, the start gantry and the scenery around it.
/// </summary>
public static class CircuitModel
{
    /// <summary>
    /// Layer name set on the wall boxes; a ray meant to find walls has to use the same name.
    /// </summary>
    public const string WallLayer = "RaceWall";

    /// <summary>Wall colliders for the drivers' rays are this many waypoints long.</summary>
    private const int ColliderSpan = 3;

    public static TrackEdges Build(CircuitLayout layout)
    {
        var root = new SceneObject("Circuit");
        // The route object takes its name from LapCounter's constant, so the two stay in step if
        // it changes.
        var path = new SceneObject(LapCounter.TrackName, root);
        var waypoints = layout.Waypoints();
        path.AddComponent(new WaypointCircuit { Waypoints = waypoints });
        var edges = new TrackEdges(waypoints);
        var flat = Material("Mat_Track", 0.05f, 0.35f);
        var wall = Material("Mat_Wall", 0.1f, 0.65f);
        Ground(root, layout, edges);
        Place(root, "Road", TrackMeshes.Road(edges, layout.HalfWidth), flat);
        Place(root, "Lines", TrackMeshes.Lines(edges, layout.HalfWidth), flat);
        Place(root, "Kerbs", TrackMeshes.Kerbs(edges, layout.HalfWidth), flat);
        var offset = TrackMeshes.WallOffset(layout.HalfWidth);
        // The sign of the offset picks the side: positive is the right wall, negative the left.
        Walls(root, edges, offset, wall);
        Walls(root, edges, -offset, wall);
        StartLine.Build(root, edges, layout.HalfWidth);
        Scenery.Build(root, layout, edges);
        return edges;
    }

    public static Material3D Material(string name, float metallic, float smoothness) =>
        new(name) { Metallic = metallic, Smoothness = smoothness };

    /// <summary>
    /// The object stays at its parent's origin, so mesh points are read as circuit coordinates;
    /// Ground moves its plane afterwards.
    /// </summary>
    public static SceneObject Place(SceneObject parent, string name, Mesh3D mesh, Material3D material)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new MeshRenderer3D { Mesh = mesh, Materials = [material] });
        return obj;
    }

    private static void Ground(SceneObject root, CircuitLayout layout, TrackEdges edges)
    {
        // The box is measured on the smoothed line, which can bulge past the control points. At
        // least one point is needed, as Min throws on an empty sequence.
        var min = new Vector2(edges.Centre.Min(p => p.X), edges.Centre.Min(p => p.Z));
        var max = new Vector2(edges.Centre.Max(p => p.X), edges.Centre.Max(p => p.Z));
        // The margin is added on both sides: a line from x = 0 to 100 gives a width of 100 plus
        // two margins, centred on x = 50.
        var size = max - min + new Vector2(Scenery.Margin * 2f);
        var grass = Color.FromHex(layout.Grass);
        var mesh = MeshBuilder3D.Plane(size.X, size.Y, 48, Color.White);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Noise is sampled at a twentieth of the position, which makes broad patches. A noise
            // value of 0.5 gives 0.175, so the grass colour stays dominant.
            var shade = Noise.Fractal(mesh.Positions[i] * 0.05f) * 0.35f;
            mesh.Colors[i] = Color.Lerp(grass, Color.FromHex("#3f8f3a"), shade);
        }
        var obj = Place(root, "Grass", mesh, Material("Mat_Grass", 0f, 0.15f));
        obj.LocalPosition = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
    }

    /// <summary>One side's wall: drawn as one mesh, felt by the cars as a line, seen by the drivers' rays as boxes.</summary>
    private static void Walls(SceneObject root, TrackEdges edges, float side, Material3D material)
    {
        var name = side > 0 ? "RightWall" : "LeftWall";
        var obj = Place(root, name, TrackMeshes.Wall(edges, side), material);
        obj.AddComponent(
            new VehicleBarrier
            {
                Points = Enumerable.Range(0, edges.Count).Select(i => edges.At(i, side)).ToList(),
                Closed = true,
            }
        );
        // Boxes start at every third waypoint and reach to the next start. With 200 waypoints the
        // last runs from 198 to 201, so At has to accept an index past the end to close the loop.
        for (var i = 0; i < edges.Count; i += ColliderSpan)
        {
            var from = edges.At(i, side);
            var to = edges.At(i + ColliderSpan, side);
            // The box is centred between its two points and lifted by half its height to stand on
            // the ground. Its z axis looks along the wall, which is why the length goes in the
            // size's z; the extra 0.3 makes neighbours overlap by about 0.15 at each end, so rays
            // find no gap at the joints.
            var box = new SceneObject(name + "Collider", obj)
            {
                LocalPosition = (from + to) / 2f + Vector3.UnitY * TrackMeshes.WallHeight / 2f,
                LocalRotation = Pose3D.LookRotation(to - from, Vector3.UnitY),
            };
            Layers3D.Set(box, WallLayer);
            box.AddComponent(
                new BoxCollider3D
                {
                    Size = new Vector3(
                        TrackMeshes.WallThickness,
                        TrackMeshes.WallHeight,
                        Vector3.Distance(from, to) + 0.3f
                    ),
                }
            );
        }
    }
}
