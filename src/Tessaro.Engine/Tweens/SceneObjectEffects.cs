using System.Numerics;
using Tessaro.Engine.Scenes;
using static Tessaro.Engine.Tweens.TransformAccess;

namespace Tessaro.Engine.Tweens;

/// <summary>Punches, shakes, jumps and paths for an object's transform; each tween is tied to the object.</summary>
public static class SceneObjectEffects
{
    /// <summary>Swings the local position out along <paramref name="punch"/> and back, ending where it began.</summary>
    public static Tween PunchPosition(
        this SceneObject obj,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => new(Bound<WobbleCore>(obj, LocalPosition, duration).SetPunch(punch, vibrato, elasticity));

    public static Tween PunchScale(
        this SceneObject obj,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => new(Bound<WobbleCore>(obj, Scale, duration).SetPunch(punch, vibrato, elasticity));

    /// <summary>Swings the 2D angle by up to <paramref name="degrees"/> and back.</summary>
    public static Tween PunchAngle(
        this SceneObject obj,
        float degrees,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => new(Bound<WobbleCore>(obj, AngleVector, duration).SetPunch(new(0f, 0f, degrees), vibrato, elasticity));

    /// <summary>Shakes the local position in the view plane, ending where it began.</summary>
    public static Tween ShakePosition(
        this SceneObject obj,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => Shake(obj, LocalPosition, duration, new(strength), vibrato, randomness, fadeOut, true);

    /// <summary>Shakes the local position with a strength per axis; a z strength of 0 keeps it in the view plane.</summary>
    public static Tween ShakePosition(
        this SceneObject obj,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => Shake(obj, LocalPosition, duration, strength, vibrato, randomness, fadeOut, strength.Z == 0);

    public static Tween ShakeScale(
        this SceneObject obj,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => Shake(obj, Scale, duration, new(strength), vibrato, randomness, fadeOut, true);

    /// <summary>Shakes the 2D angle by up to <paramref name="degrees"/>.</summary>
    public static Tween ShakeAngle(
        this SceneObject obj,
        float duration,
        float degrees = 90f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => Shake(obj, AngleVector, duration, new(0f, 0f, degrees), vibrato, randomness, fadeOut, false);

    /// <summary>Jumps to a world position in <paramref name="jumps"/> hops of <paramref name="power"/> height.</summary>
    public static Tween JumpTo(this SceneObject obj, Vector3 end, float power, int jumps, float duration) =>
        new(Bound<JumpCore>(obj, Position, duration).SetJump(end, power, jumps));

    /// <summary>Jumps to a local position in hops.</summary>
    public static Tween LocalJumpTo(this SceneObject obj, Vector3 end, float power, int jumps, float duration) =>
        new(Bound<JumpCore>(obj, LocalPosition, duration).SetJump(end, power, jumps));

    /// <summary>
    /// Moves the world position through <paramref name="points"/> at an even speed; with <paramref name="orient"/>
    /// the object's 2D angle follows the direction of travel.
    /// </summary>
    public static Tween FollowPath(
        this SceneObject obj,
        ReadOnlySpan<Vector3> points,
        float duration,
        PathType type = PathType.Linear,
        bool orient = false
    ) => new(Bound<PathCore>(obj, Position, duration).SetPath(points, type, orient ? Face : null));

    /// <summary>Moves the local position through <paramref name="points"/>.</summary>
    public static Tween FollowLocalPath(
        this SceneObject obj,
        ReadOnlySpan<Vector3> points,
        float duration,
        PathType type = PathType.Linear,
        bool orient = false
    ) => new(Bound<PathCore>(obj, LocalPosition, duration).SetPath(points, type, orient ? Face : null));

    private static Tween Shake(
        SceneObject obj,
        VectorChannel channel,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut,
        bool planar
    ) => new(Bound<WobbleCore>(obj, channel, duration).SetShake(strength, vibrato, randomness, fadeOut, planar));

    // Every vector effect reads and writes one of the object's vectors through a getter and setter pair.
    private static TCore Bound<TCore>(SceneObject obj, VectorChannel channel, float duration)
        where TCore : VectorTargetCore, new()
    {
        var core = Tween.Rent<TCore>(obj, duration);
        core.Bind(obj, channel.Get, channel.Set);
        return core;
    }
}
