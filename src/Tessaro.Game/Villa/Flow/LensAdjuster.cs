using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// Bends the decor camera's lens after the brain has placed it: a vertical tilt that lifts the view without turning
/// the camera, and a dolly zoom that narrows the field of view.
/// </summary>
public sealed class LensAdjuster : Component
{
    private const float TiltDegrees = 12f;
    private const float DollyShare = 0.35f;

    public float verticalTilt;
    public float dollyZoom;

    protected override void OnLateUpdate()
    {
        // Only over a pose the brain has just set, or the bend would add up frame after frame.
        if (
            Owner.GetComponent<Camera3D>() is not { } camera
            || Owner.GetComponent<CameraBrain3D>()?.ActiveCamera is null
        )
            return;
        camera.FieldOfView *= 1f - DollyShare * Math.Clamp(dollyZoom, 0f, 1f);
        var tilt = System.Numerics.Quaternion.CreateFromAxisAngle(
            System.Numerics.Vector3.UnitX,
            -verticalTilt * TiltDegrees * MathF.PI / 180f
        );
        camera.Owner.Rotation *= tilt;
    }
}
