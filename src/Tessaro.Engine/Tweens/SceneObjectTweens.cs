using System.Numerics;
using Tessaro.Engine.Scenes;
using static Tessaro.Engine.Tweens.TransformAccess;

namespace Tessaro.Engine.Tweens;

/// <summary>Tween shortcuts for an object's transform; each tween is tied to the object and dies with it.</summary>
public static class SceneObjectTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tween TweenPosition(this SceneObject obj, Vector3 end, float duration) =>
        Tween.Value<Vector3, Vector3Math>(obj, obj, GetPosition, SetPosition, end, duration);

    /// <summary>Moves the position relative to the parent.</summary>
    public static Tween TweenLocalPosition(this SceneObject obj, Vector3 end, float duration) =>
        Tween.Value<Vector3, Vector3Math>(obj, obj, GetLocalPosition, SetLocalPosition, end, duration);

    /// <summary>Moves the local position along x only.</summary>
    public static Tween TweenLocalX(this SceneObject obj, float end, float duration) =>
        Tween.Value<float, FloatMath>(obj, obj, static o => Of(o).LocalPosition.X, SetLocalX, end, duration);

    /// <summary>Moves the local position along y only.</summary>
    public static Tween TweenLocalY(this SceneObject obj, float end, float duration) =>
        Tween.Value<float, FloatMath>(obj, obj, static o => Of(o).LocalPosition.Y, SetLocalY, end, duration);

    public static Tween TweenScale(this SceneObject obj, Vector3 end, float duration) =>
        Tween.Value<Vector3, Vector3Math>(obj, obj, GetScale, SetScale, end, duration);

    /// <summary>Scales evenly on x and y (z keeps its value).</summary>
    public static Tween TweenScale(this SceneObject obj, float end, float duration) =>
        obj.TweenScale(new Vector3(end, end, obj.LocalScale.Z), duration);

    /// <summary>Turns the local rotation along the shortest arc.</summary>
    public static Tween TweenRotation(this SceneObject obj, Quaternion end, float duration) =>
        Tween.Value<Quaternion, QuaternionMath>(obj, obj, GetRotation, SetRotation, end, duration);

    /// <summary>Turns the 2D angle in degrees; it goes the long way when asked (from 0 to 720 spins twice).</summary>
    public static Tween TweenAngle(this SceneObject obj, float endDegrees, float duration) =>
        Tween.Value<float, FloatMath>(obj, obj, GetAngle, SetAngle, endDegrees, duration);

    /// <summary>Kills the object's tweens; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int KillTweens(this SceneObject obj, bool complete = false) => Tween.KillOwner(obj, complete);
}
