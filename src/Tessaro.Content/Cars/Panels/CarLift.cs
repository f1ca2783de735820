using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The garage's four-post lift: yellow posts at the corners of the bay and two runways under the wheels that raise the
/// car to working height and bring it back down.
/// </summary>
public static class CarLift
{
    public const float RaisedHeight = 1.05f;
    private const float LowHeight = 0.02f;
    private const float Seconds = 2f;
    private const float PostX = 1.32f;
    private const float PostZ = 2.2f;
    private const float RunwayX = HatchbackRunway;
    private const float HatchbackRunway = 0.74f;
    private static readonly Color LiftYellow = Color.FromHex("#ffc83d");
    private static readonly Color LiftDark = Color.FromHex("#3a3f47");

    public static LiftObject Build(SceneObject world)
    {
        var lift = new SceneObject("CarLift", world);
        var paint = new Material3D("Mat_Lift")
        {
            Color = LiftYellow,
            Metallic = 0.3f,
            Smoothness = 0.6f,
        };
        var dark = new Material3D("Mat_Lift_Dark")
        {
            Color = LiftDark,
            Metallic = 0.6f,
            Smoothness = 0.5f,
        };
        // Four posts at the corners of the bay keep the flanks of the car in view from every side. They stand apart
        // from the lift's combined mesh, so each can step aside when it stands in front of a close view.
        var posts = new SceneObject("LiftPosts", world);
        foreach (var x in new[] { -PostX, PostX })
        {
            foreach (var z in new[] { -PostZ, PostZ })
                Post(posts, new Vector3(x, 0, z), paint, dark);
        }
        var plane = new SceneObject("LiftPlane", lift) { LocalPosition = new Vector3(0, LowHeight, 0) };
        foreach (var x in new[] { -RunwayX, RunwayX })
            Mesh(
                plane,
                "Runway",
                CarPieces.At(CarPieces.Box(new(0.42f, 0.07f, 4.1f), 0.02f, Color.White), new(x, -0.035f, 0)),
                dark
            );
        foreach (var z in new[] { -PostZ, PostZ })
            Mesh(
                plane,
                "CrossBeam",
                CarPieces.At(CarPieces.Box(new(2.64f, 0.1f, 0.16f), 0.03f, Color.White), new(0, -0.05f, z)),
                paint
            );
        foreach (var renderer in lift.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
            Layers3D.Set(renderer.Owner, CarLayers.CarFloor);
        var region = new SceneObject("CarRegion", lift);
        var animator = lift.AddComponent(
            new ClipPlayer
            {
                Clips =
                [
                    Move(LiftObject.LiftUp, LowHeight, RaisedHeight),
                    Move(LiftObject.LiftDown, RaisedHeight, LowHeight),
                ],
            }
        );
        // Only the lift's own meshes: a raised car sits under the lift, and its parts must stay with the car's own
        // combiners, or the tools that paint them find nothing to paint.
        var combiner = new SceneObject("LiftCombiner", world).AddComponent(
            new MeshCombiner3D { SearchRoots = [lift], IncludeMask = Layers3D.Mask(CarLayers.CarFloor) }
        );
        return lift.AddComponent(
            new LiftObject
            {
                liftAnimators = [animator],
                liftPlane = plane,
                carRegion = region,
                liftCombiner = combiner,
            }
        );
    }

    private static void Post(SceneObject posts, Vector3 at, Material3D paint, Material3D dark)
    {
        var post = new SceneObject("Post", posts) { LocalPosition = at };
        Mesh(
            post,
            "Column",
            CarPieces.At(CarPieces.Box(new(0.2f, 2.2f, 0.2f), 0.05f, Color.White), new(0, 1.1f, 0)),
            paint
        );
        Mesh(
            post,
            "Foot",
            CarPieces.At(CarPieces.Box(new(0.42f, 0.05f, 0.42f), 0.02f, Color.White), new(0, 0.025f, 0)),
            dark
        );
        Mesh(
            post,
            "Cap",
            CarPieces.At(CarPieces.Box(new(0.26f, 0.08f, 0.26f), 0.03f, Color.White), new(0, 2.22f, 0)),
            dark
        );
        post.AddComponent(new LiftPostFade());
    }

    private static Clip Move(string name, float from, float to) =>
        new Clip(name, Seconds).Vectors(
            "LiftPlane",
            ClipBindings.LocalPositionKey,
            KeyInterpolation.Smooth,
            (0f, new Vector3(0, from, 0)),
            (Seconds, new Vector3(0, to, 0))
        );
}
