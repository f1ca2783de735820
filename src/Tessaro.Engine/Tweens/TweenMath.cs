using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Tweens;

/// <summary>The arithmetic a value tween needs of its value type, as static members so a step costs no call through an object.</summary>
internal interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    /// <summary>The change that leads from one value to another.</summary>
    static abstract T Delta(T from, T to);

    /// <summary>The value moved on by a change, <paramref name="times"/> over.</summary>
    static abstract T Offset(T start, T delta, int times);

    /// <summary>How far apart two values are, for speed-based tweens.</summary>
    static abstract float Distance(T from, T to);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float Delta(float from, float to) => to - from;

    public static float Offset(float start, float delta, int times) => start + delta * times;

    public static float Distance(float from, float to) => MathF.Abs(to - from);
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);

    public static Vector2 Delta(Vector2 from, Vector2 to) => to - from;

    public static Vector2 Offset(Vector2 start, Vector2 delta, int times) => start + delta * times;

    public static float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);

    public static Vector3 Delta(Vector3 from, Vector3 to) => to - from;

    public static Vector3 Offset(Vector3 start, Vector3 delta, int times) => start + delta * times;

    public static float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}

/// <summary>Rotations blend along the shortest arc; a change is a rotation applied after the start.</summary>
internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

    public static Quaternion Delta(Quaternion from, Quaternion to) =>
        Quaternion.Concatenate(Quaternion.Inverse(from), to);

    public static Quaternion Offset(Quaternion start, Quaternion delta, int times)
    {
        var result = start;
        for (var i = 0; i < times; i++)
            result = Quaternion.Concatenate(result, delta);
        return result;
    }

    public static float Distance(Quaternion from, Quaternion to)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(from), Quaternion.Normalize(to))));
        return 2f * MathF.Acos(dot) * RadiansToDegrees;
    }
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    public static Color Delta(Color from, Color to) => Color.FromVector4(to.ToVector4() - from.ToVector4());

    public static Color Offset(Color start, Color delta, int times) =>
        Color.FromVector4(start.ToVector4() + delta.ToVector4() * times);

    public static float Distance(Color from, Color to) => Vector4.Distance(from.ToVector4(), to.ToVector4());
}
