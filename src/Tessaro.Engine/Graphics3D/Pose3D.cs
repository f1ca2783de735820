using System.Numerics;

namespace Tessaro.Engine.Graphics3D;

/// <summary>Where a camera stands, where it looks and how wide it sees.</summary>
public readonly record struct Pose3D(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The rotation whose +Z points along <paramref name="forward"/> with +Y as near <paramref name="up"/> as can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
            x = Vector3.Cross(Vector3.UnitZ, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// A blend that keeps <paramref name="subject"/> in view: the eye swings round it from one pose to the other while
    /// the view follows it, where a straight slide with its own turn can look past it half way. Each end pose is kept
    /// exactly, its roll too.
    /// </summary>
    public static Pose3D LerpAround(Pose3D from, Pose3D to, Vector3 subject, float t)
    {
        var fromAim = AimOf(from, subject);
        var toAim = AimOf(to, subject);
        var aim = Vector3.Lerp(fromAim, toAim, t);
        var (fromArm, toArm) = (from.Position - fromAim, to.Position - toAim);
        var length = float.Lerp(fromArm.Length(), toArm.Length(), t);
        var position = aim + Swing(fromArm, toArm, t) * length;
        var facing = LookRotation(aim - position, Vector3.UnitY);
        var roll = Quaternion.Slerp(Roll(from, fromAim), Roll(to, toAim), t);
        return new(
            position,
            Quaternion.Normalize(facing * roll),
            from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t
        );
    }

    // A pose looks at the point of its view line nearest the subject, never nearer than a short reach.
    private const float MinReach = 0.5f;

    private static Vector3 AimOf(Pose3D pose, Vector3 subject)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
        var along = MathF.Max(Vector3.Dot(subject - pose.Position, forward), MinReach);
        return pose.Position + forward * along;
    }

    // What is left of a pose's rotation once it faces its aim: a turn about the view line.
    private static Quaternion Roll(Pose3D pose, Vector3 aim) =>
        Quaternion.Inverse(LookRotation(aim - pose.Position, Vector3.UnitY)) * pose.Rotation;

    // The unit direction a share of the way from one arm's direction to the other's: round the upright the shorter
    // way, and up or down, so the eye circles the subject as an orbit does rather than passing over its top.
    private static Vector3 Swing(Vector3 from, Vector3 to, float t)
    {
        var (fromYaw, fromPitch) = Angles(Vector3.Normalize(from));
        var (toYaw, toPitch) = Angles(Vector3.Normalize(to));
        var turn = toYaw - fromYaw;
        turn -= MathF.Tau * MathF.Round(turn / MathF.Tau);
        var yaw = fromYaw + turn * t;
        var pitch = float.Lerp(fromPitch, toPitch, t);
        return new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
    }

    private static (float Yaw, float Pitch) Angles(Vector3 direction) =>
        (MathF.Atan2(direction.X, direction.Z), MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)));

    public static Pose3D Lerp(Pose3D from, Pose3D to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t
        );
}
