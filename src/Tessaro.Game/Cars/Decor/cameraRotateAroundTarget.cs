using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// A plain orbit camera for a scene that holds a "Camera Target": the pointer's movement turns it around the target
/// between two pitch limits, and the wheel brings it nearer or further.
/// </summary>
public sealed class cameraRotateAroundTarget : Component
{
    public const string TargetName = "Camera Target";
    private const float FullTurn = 360f;

    public SceneObject? target;
    public float distance = 10f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;
    public int yMinLimit = -20;
    public int yMaxLimit = 80;
    public int zoomRate = 25;
    public float yOffset;
    public float x;
    public float y;

    protected override void OnStart()
    {
        target = World.Scenes.Find(TargetName);
        var forward = Vector3.Transform(Vector3.UnitZ, Owner.Rotation);
        x = float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z));
        y = float.RadiansToDegrees(-MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)));
    }

    protected override void OnUpdate()
    {
        if (target is null || World.GetSystem<InputState>() is { PointerHeld: true })
            return;
        var dt = World.Clock.DeltaTime;
        x += AxisInput.Get(AxisInput.MouseX) * xSpeed * dt;
        y -= AxisInput.Get(AxisInput.MouseY) * ySpeed * dt;
        distance -= dt * AxisInput.Get(AxisInput.ScrollWheel) * zoomRate * MathF.Abs(distance);
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        var rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(x), float.DegreesToRadians(y), 0f);
        Owner.Rotation = rotation;
        Owner.Position =
            target.Position + new Vector3(0, yOffset, 0) + Vector3.Transform(new Vector3(0, 0, -distance), rotation);
    }

    /// <summary>An angle brought within one turn either way, then held between the limits.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -FullTurn)
            angle += FullTurn;
        if (angle > FullTurn)
            angle -= FullTurn;
        return Math.Clamp(angle, min, max);
    }
}
