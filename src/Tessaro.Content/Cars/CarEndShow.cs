using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Cars;

/// <summary>
/// The finished car's show: a camera that sweeps round the open side of the bay, from one front corner of the car to
/// the far rear corner, closing in at the middle, before the reward.
/// </summary>
public static class CarEndShow
{
    private const float Seconds = 6f;
    private const float StartYaw = 165f;
    private const float EndYaw = 300f;
    private const int ShowPriority = 40;
    private static readonly Vector3 FarEye = new(0, 2.4f, -10.5f);
    private static readonly Vector3 NearEye = new(0, 1.6f, -8.6f);

    /// <summary>The timeline's pivot over the car, inactive until the show plays.</summary>
    public static ClipPlayer Build(SceneObject parent, Vector3 lookAt)
    {
        var pivot = new SceneObject("CarEndDirector", parent) { LocalPosition = lookAt };
        var eye = new SceneObject("EndCam", pivot) { LocalPosition = FarEye };
        eye.LocalRotation = Pose3D.LookRotation(-FarEye, Vector3.UnitY);
        eye.AddComponent(new VirtualCamera3D { Priority = ShowPriority, FieldOfView = 34f });
        var director = pivot.AddComponent(new ClipPlayer { Clips = [Orbit()] });
        pivot.SetActive(false);
        return director;
    }

    private static Clip Orbit() =>
        new Clip(CarDecorManager.EndShowClip, Seconds)
            .Vectors(
                "",
                ClipBindings.RotationKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0, StartYaw, 0)),
                (Seconds, new Vector3(0, EndYaw, 0))
            )
            .Vectors(
                "EndCam",
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, FarEye),
                (Seconds * 0.5f, NearEye),
                (Seconds, FarEye)
            );
}
