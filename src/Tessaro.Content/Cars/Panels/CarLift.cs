using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.ModelKit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The garage's two-post lift: yellow posts either side of the bay and padded arms under the sills that raise the car
/// to working height and bring it back down.
/// </summary>
public static class CarLift
{
    public const float RaisedHeight = 1.05f;
    private const float LowHeight = 0.02f;
    private const float Seconds = 2f;
    private const float PostX = 1.32f;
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
        foreach (var side in new[] { -1f, 1f })
        {
            Mesh(
                lift,
                "Post",
                CarPieces.At(CarPieces.Box(new(0.22f, 2.4f, 0.3f), 0.05f, Color.White), new(side * PostX, 1.2f, 0)),
                paint
            );
            Mesh(
                lift,
                "Foot",
                CarPieces.At(CarPieces.Box(new(0.5f, 0.06f, 0.6f), 0.02f, Color.White), new(side * PostX, 0.03f, 0)),
                dark
            );
        }
        var plane = new SceneObject("LiftPlane", lift) { LocalPosition = new Vector3(0, LowHeight, 0) };
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1.05f, 1.05f })
            {
                Mesh(
                    plane,
                    "Arm",
                    CarPieces.At(
                        CarPieces.Box(new(0.95f, 0.06f, 0.12f), 0.02f, Color.White),
                        new(side * 0.85f, 0, z * 0.9f)
                    ),
                    dark
                );
                Mesh(
                    plane,
                    "Pad",
                    CarPieces.At(
                        CarPieces.Box(new(0.16f, 0.05f, 0.16f), 0.02f, Color.White),
                        new(side * 0.55f, 0.05f, z)
                    ),
                    paint
                );
            }
        }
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
        var combiner = new SceneObject("LiftCombiner", world).AddComponent(new MeshCombiner3D { SearchRoots = [lift] });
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

    private static Clip Move(string name, float from, float to) =>
        new Clip(name, Seconds).Vectors(
            "LiftPlane",
            ClipBindings.LocalPositionKey,
            KeyInterpolation.Smooth,
            (0f, new Vector3(0, from, 0)),
            (Seconds, new Vector3(0, to, 0))
        );
}
