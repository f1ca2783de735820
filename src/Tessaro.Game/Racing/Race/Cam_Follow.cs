using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

/// <summary>
/// The chase camera of one player: it swings round behind its target with a lag, keeps its distance, rises and
/// falls smoothly to a height above it, and looks at it.
/// </summary>
public sealed class Cam_Follow : Component
{
    public const string CameraTag = "CarCamera";

    public SceneObject? target;
    public float distance = 10f;
    public float height = 5f;
    public float rotationDamping = 3f;
    public float heightDamping = 2f;

    /// <summary>Where the camera looks, above the followed point.</summary>
    public float lookHeight;

    public bool b_Pause;
    public bool b_Find_Target_Automatically;

    /// <summary>The part of the screen the camera draws into, as fractions.</summary>
    public Vector4 viewport = new(0, 0, 1, 1);

    protected override void OnStart()
    {
        if (!b_Find_Target_Automatically)
            return;
        var last = World.Scenes.FindAll<RaceCar>().LastOrDefault(static c => c.Owner.Tag == RaceCar.CarTag);
        if (last is not null)
            target = last.cameraTarget;
    }

    public void InitCamera(RaceCar car, bool b_Splitscreen)
    {
        target = car.cameraTarget;
        if (b_Splitscreen)
            viewport = new Vector4(0, 0, 0.5f, 1);
        Snap();
    }

    public void InitCameraHorizontal(RaceCar car, bool b_Splitscreen, string PlayerName)
    {
        target = car.cameraTarget;
        if (b_Splitscreen)
            viewport = PlayerName == "P1" ? new Vector4(0, 0.5f, 1, 1) : new Vector4(0, -0.5f, 1, 1);
        Snap();
    }

    public void Pause() => b_Pause = !b_Pause;

    protected override void OnLateUpdate()
    {
        if (b_Pause || target is null)
            return;
        Follow(World.Clock.DeltaTime);
    }

    /// <summary>Puts the camera straight behind its target, as it stands.</summary>
    public void Snap()
    {
        if (target is null)
            return;
        Place(Yaw(target.Rotation), target.Position.Y + height);
    }

    private void Follow(float seconds)
    {
        var wanted = Yaw(target!.Rotation);
        var current = Yaw(Owner.Rotation);
        var turn = Math.Clamp(rotationDamping * seconds, 0f, 1f);
        var yaw = current + Wrap(wanted - current) * turn;
        var rise = Math.Clamp(heightDamping * seconds, 0f, 1f);
        var y = Owner.Position.Y + (target.Position.Y + height - Owner.Position.Y) * rise;
        Place(yaw, y);
    }

    private void Place(float yaw, float y)
    {
        var back = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * distance;
        var position = target!.Position - back;
        position.Y = y;
        Owner.Position = position;
        var look = target.Position + Vector3.UnitY * lookHeight - position;
        Owner.Rotation = Pose3D.LookRotation(look, Vector3.UnitY);
    }

    /// <summary>The heading of a rotation about the up axis, in radians; 0 looks along +z.</summary>
    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z);
    }

    private static float Wrap(float radians)
    {
        while (radians > MathF.PI)
            radians -= 2f * MathF.PI;
        while (radians < -MathF.PI)
            radians += 2f * MathF.PI;
        return radians;
    }
}
