using System.Numerics;

namespace Tessaro.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Scale relative to the parent; a 0 on one axis is allowed.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkTransformDirty();
        }
    }

    /// <summary>The 2D angle about the view axis, in degrees, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => Angles.ZDegrees(localRotation);
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>Local to world (row vectors: a point times the matrix).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
                RecomputeWorld();
            return worldMatrix;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set =>
            LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>The product of the scales from the root down (ignores skew from rotated parents).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>Turns a local point into a world point.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Turns a local direction into a world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns a world point into this object's local space; a zero scale axis maps to 0 on that axis.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (Matrix4x4.Invert(WorldMatrix, out var inverse))
            return Vector3.Transform(world, inverse);
        var relative = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var scale = LossyScale;
        return new Vector3(
            SafeDivide(relative.X, scale.X),
            SafeDivide(relative.Y, scale.Y),
            SafeDivide(relative.Z, scale.Z)
        );
    }

    internal void MarkTransformDirty()
    {
        // A dirty object's subtree is dirty already: a child recomputes through its parent.
        if (worldDirty)
            return;
        worldDirty = true;
        foreach (var child in children)
            child.MarkTransformDirty();
    }

    private void RecomputeWorld()
    {
        var local =
            Matrix4x4.CreateScale(localScale)
            * Matrix4x4.CreateFromQuaternion(localRotation)
            * Matrix4x4.CreateTranslation(localPosition);
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        worldDirty = false;
    }

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) CaptureWorldPose() =>
        (Position, Rotation, LossyScale);

    private void ApplyWorldPose((Vector3 Position, Quaternion Rotation, Vector3 Scale) pose)
    {
        if (Parent is null)
        {
            localPosition = pose.Position;
            localRotation = pose.Rotation;
            localScale = pose.Scale;
            return;
        }
        localPosition = Parent.InverseTransformPoint(pose.Position);
        localRotation = Quaternion.Concatenate(pose.Rotation, Quaternion.Inverse(Parent.Rotation));
        var parentScale = Parent.LossyScale;
        localScale = new Vector3(
            KeepScale(pose.Scale.X, parentScale.X, localScale.X),
            KeepScale(pose.Scale.Y, parentScale.Y, localScale.Y),
            KeepScale(pose.Scale.Z, parentScale.Z, localScale.Z)
        );
    }

    private static float KeepScale(float world, float parent, float fallback) =>
        parent == 0f ? fallback : world / parent;

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}

/// <summary>Angle helpers for 2D use of 3D rotations.</summary>
public static class Angles
{
    /// <summary>The angle about the Z axis of a rotation, in degrees.</summary>
    public static float ZDegrees(Quaternion q)
    {
        var siny = 2f * (q.W * q.Z + q.X * q.Y);
        var cosy = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        return MathF.Atan2(siny, cosy) * 180f / MathF.PI;
    }
}
