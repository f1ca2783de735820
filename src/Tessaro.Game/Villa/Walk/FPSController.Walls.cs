using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

public sealed partial class FPSController
{
    private const int WallRounds = 3;
    private const float WallSlant = 3f;
    private const float MaxLookDown = 40f;
    private const float LookDownPerSecond = 60f;

    // The view counts as meeting a wall square-on from within 30 degrees of it.
    private static readonly float SquareOnFrom = MathF.Cos(MathF.PI / 6f);

    // The tilt, in degrees, that the walk has added below the player's own to keep the floor in view.
    private float lookDown;

    /// <summary>
    /// The step with its approach to the walls ahead cut where the body would come nearer than the stand-off; what is
    /// left of it slides along them, so the walker is held in the room rather than stopped dead. A slide along one wall
    /// may run into the next, in a corner, so the step is checked again after each cut.
    /// </summary>
    private Vector3 ShortOfWalls(CharacterController3D body, Vector3 step)
    {
        for (var round = 0; round < WallRounds; round++)
        {
            var cut = ShortOfWallAhead(body, step);
            if (cut == step)
                break;
            step = cut;
        }
        return step;
    }

    private Vector3 ShortOfWallAhead(CharacterController3D body, Vector3 step)
    {
        var flat = step with { Y = 0f };
        var length = flat.Length();
        if (length <= Tiny)
            return step;
        var way = flat / length;
        var ray = new Ray(Owner.Position + body.Center, way);
        // Far enough along the way to meet a wall that is near across it even when walked at a slant.
        var reach = MathF.Max(m_WallStandOff, m_ViewStandOff) * WallSlant + length;
        if (
            Physics3D.SphereCast(ray, body.Radius, reach, body.CollisionMask) is not { } hit
            || hit.Object.GetComponent<WallStandOff>() is null
        )
            return step;
        var outward = Unit(hit.Normal with { Y = 0f });
        var facing = -Vector3.Dot(way, outward);
        if (facing <= Tiny)
            return step;
        // How far the body is from the wall across it, and how much nearer this step would take it.
        var gap = hit.Distance * facing;
        var approach = length * facing;
        var allowed = MathF.Max(0f, gap - StandOffFrom(body, outward));
        if (approach <= allowed)
            return step;
        return step + outward * (approach - allowed);
    }

    /// <summary>
    /// How near the body may come to a wall across it: its own stand-off, or more where the view meets the wall
    /// square-on, so that the eyes stay the view's stand-off from it along the view. The extra fades out as the view
    /// turns from square-on: walking along a wall, backing into one, or passing a doorway at a slant past the sides of
    /// its opening, the body's own stand-off holds.
    /// </summary>
    private float StandOffFrom(CharacterController3D body, Vector3 outward)
    {
        var facing = -Vector3.Dot(ViewHeading(), outward);
        var square = Math.Clamp((facing - SquareOnFrom) / (1f - SquareOnFrom), 0f, 1f);
        return MathF.Max(m_WallStandOff, (m_ViewStandOff - body.Radius) * square);
    }

    /// <summary>
    /// Tilts the view down, over and above the player's own tilt, as a wall comes near ahead, until the foot of the
    /// view meets the floor a little before it; away from the wall the tilt eases back out, to the player's own.
    /// </summary>
    private void KeepFloorInView(CharacterController3D body, float dt)
    {
        if (m_Camera is null)
            return;
        var step = LookDownPerSecond * dt;
        var next = lookDown + Math.Clamp(LookDownFor(body, m_Camera) - lookDown, -step, step);
        if (next == lookDown)
            return;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(next - lookDown));
        m_Camera.Owner.LocalRotation = Quaternion.Normalize(m_Camera.Owner.LocalRotation * tilt);
        lookDown = next;
    }

    // The added tilt that brings the foot of the view onto the floor before the wall ahead; none without a wall near.
    private float LookDownFor(CharacterController3D body, Camera3D camera)
    {
        var height = camera.Owner.Position.Y - Owner.Position.Y;
        var view = ViewHeading();
        if (height <= Tiny || view == Vector3.Zero)
            return 0f;
        var halfView = camera.FieldOfView / 2f;
        // Farther off than this, the foot of a level view already reaches the floor before the wall.
        var reach = height / MathF.Tan(Radians(halfView)) + m_FloorInView;
        var ray = new Ray(Owner.Position + body.Center, view);
        if (
            Physics3D.Raycast(ray, reach, body.CollisionMask, hitTriggers: false) is not { } hit
            || hit.Object.GetComponent<WallStandOff>() is null
            || IsDoorOnItsWay(hit.Object)
        )
            return 0f;
        var floor = MathF.Max(hit.Distance - m_FloorInView, Tiny);
        var needed = Degrees(MathF.Atan(height / floor)) - halfView;
        var own = PitchDown(camera) - lookDown;
        return Math.Clamp(needed - own, 0f, MaxLookDown);
    }

    // A shut door swings out of the way as the walker comes, so the view does not dip for it on the way in.
    private static bool IsDoorOnItsWay(SceneObject obj) =>
        obj.GetComponentInParent<DoorController>() is { StandsOpen: false };

    // The way the view looks across the floor.
    private Vector3 ViewHeading() => Unit((m_Camera?.Owner ?? Owner).TransformDirection(Vector3.UnitZ) with { Y = 0f });

    private static float PitchDown(Camera3D camera)
    {
        var gaze = camera.Owner.TransformDirection(Vector3.UnitZ);
        return Degrees(MathF.Asin(Math.Clamp(-gaze.Y, -1f, 1f)));
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;
}
