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

    public static Pose3D Lerp(Pose3D from, Pose3D to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t
        );
}
