/*
 * Reads and writes a scene object's transform through static methods that take the target as an
 * argument, so the same delegates serve different objects. Value tweens pass these methods
 * directly, while punches, shakes, jumps and paths take a getter and setter paired in a
 * VectorChannel. Casting goes through Of, and the only state is the shared, immutable channels.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tweens;

/// <summary>Static accessors of an object's transform, so that shortcut tweens capture nothing when they are made.</summary>
internal static class TransformAccess
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    /// <summary>
    /// Throws InvalidCastException when the target is not a SceneObject.
    /// </summary>
    internal static SceneObject Of(object o) => (SceneObject)o;

    internal static Vector3 GetPosition(object o) => Of(o).Position;

    internal static void SetPosition(object o, Vector3 v) => Of(o).Position = v;

    internal static Vector3 GetLocalPosition(object o) => Of(o).LocalPosition;

    internal static void SetLocalPosition(object o, Vector3 v) => Of(o).LocalPosition = v;

    /// <summary>
    /// Rereads the position on each write and replaces x alone, so a tween on y can run at the same
    /// time.
    /// </summary>
    internal static void SetLocalX(object o, float x) => Of(o).LocalPosition = Of(o).LocalPosition with { X = x };

    internal static void SetLocalY(object o, float y) => Of(o).LocalPosition = Of(o).LocalPosition with { Y = y };

    internal static Vector3 GetScale(object o) => Of(o).LocalScale;

    internal static void SetScale(object o, Vector3 v) => Of(o).LocalScale = v;

    internal static Quaternion GetRotation(object o) => Of(o).LocalRotation;

    internal static void SetRotation(object o, Quaternion q) => Of(o).LocalRotation = q;

    internal static float GetAngle(object o) => Of(o).LocalAngle;

    internal static void SetAngle(object o, float degrees) => Of(o).LocalAngle = degrees;

    /// <summary>
    /// Carries the angle in z so that vector effects can drive it; SetAngleVector ignores x and y.
    /// </summary>
    internal static Vector3 GetAngleVector(object o) => new(0f, 0f, Of(o).LocalAngle);

    internal static void SetAngleVector(object o, Vector3 v) => Of(o).LocalAngle = v.Z;

    internal static readonly VectorChannel Position = new(GetPosition, SetPosition);
    internal static readonly VectorChannel LocalPosition = new(GetLocalPosition, SetLocalPosition);
    internal static readonly VectorChannel Scale = new(GetScale, SetScale);
    internal static readonly VectorChannel AngleVector = new(GetAngleVector, SetAngleVector);

    /// <summary>
    /// Ignores z and measures from +x: direction (0, 1, 0) gives 90 degrees, (-1, 0, 0) gives 180.
    /// </summary>
    internal static void Face(object o, Vector3 direction) =>
        Of(o).LocalAngle = MathF.Atan2(direction.Y, direction.X) * DegreesPerRadian;
}

/// <summary>One of an object's vectors, read and written through a static getter and setter.</summary>
internal readonly record struct VectorChannel(Func<object, Vector3> Get, Action<object, Vector3> Set);
