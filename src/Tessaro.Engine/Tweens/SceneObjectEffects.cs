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
    ) => Punch(obj, GetLocalPosition, SetLocalPosition, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(
        this SceneObject obj,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => Punch(obj, GetScale, SetScale, punch, duration, vibrato, elasticity);

    /// <summary>Swings the 2D angle by up to <paramref name="degrees"/> and back.</summary>
    public static Tween PunchAngle(
        this SceneObject obj,
        float degrees,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => Punch(obj, GetAngleVector, SetAngleVector, new Vector3(0f, 0f, degrees), duration, vibrato, elasticity);

    /// <summary>Shakes the local position in the view plane, ending where it began.</summary>
    public static Tween ShakePosition(
        this SceneObject obj,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => Shake(obj, GetLocalPosition, SetLocalPosition, new(strength), duration, vibrato, randomness, fadeOut, true);

    /// <summary>Shakes the local position with a strength per axis; a z strength of 0 keeps it in the view plane.</summary>
    public static Tween ShakePosition(
        this SceneObject obj,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        Shake(
            obj,
            GetLocalPosition,
            SetLocalPosition,
            strength,
            duration,
            vibrato,
            randomness,
            fadeOut,
            strength.Z == 0
        );

    public static Tween ShakeScale(
        this SceneObject obj,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => Shake(obj, GetScale, SetScale, new(strength), duration, vibrato, randomness, fadeOut, true);

    /// <summary>Shakes the 2D angle by up to <paramref name="degrees"/>.</summary>
    public static Tween ShakeAngle(
        this SceneObject obj,
        float duration,
        float degrees = 90f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        Shake(obj, GetAngleVector, SetAngleVector, new(0f, 0f, degrees), duration, vibrato, randomness, fadeOut, false);

    /// <summary>Jumps to a world position in <paramref name="jumps"/> hops of <paramref name="power"/> height.</summary>
    public static Tween JumpTo(this SceneObject obj, Vector3 end, float power, int jumps, float duration) =>
        Jump(obj, GetPosition, SetPosition, end, power, jumps, duration);

    /// <summary>Jumps to a local position in hops.</summary>
    public static Tween LocalJumpTo(this SceneObject obj, Vector3 end, float power, int jumps, float duration) =>
        Jump(obj, GetLocalPosition, SetLocalPosition, end, power, jumps, duration);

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
    ) => Path(obj, GetPosition, SetPosition, points, duration, type, orient);

    /// <summary>Moves the local position through <paramref name="points"/>.</summary>
    public static Tween FollowLocalPath(
        this SceneObject obj,
        ReadOnlySpan<Vector3> points,
        float duration,
        PathType type = PathType.Linear,
        bool orient = false
    ) => Path(obj, GetLocalPosition, SetLocalPosition, points, duration, type, orient);

    private static Tween Punch(
        SceneObject obj,
        Func<object, Vector3> get,
        Action<object, Vector3> set,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity
    )
    {
        var core = Bound<WobbleCore>(obj, get, set, duration);
        core.SetPunch(punch, vibrato, elasticity);
        return new Tween(core);
    }

    private static Tween Shake(
        SceneObject obj,
        Func<object, Vector3> get,
        Action<object, Vector3> set,
        Vector3 strength,
        float duration,
        int vibrato,
        float randomness,
        bool fadeOut,
        bool planar
    )
    {
        var core = Bound<WobbleCore>(obj, get, set, duration);
        core.SetShake(strength, vibrato, randomness, fadeOut, planar);
        return new Tween(core);
    }

    private static Tween Jump(
        SceneObject obj,
        Func<object, Vector3> get,
        Action<object, Vector3> set,
        Vector3 end,
        float power,
        int jumps,
        float duration
    )
    {
        var core = Bound<JumpCore>(obj, get, set, duration);
        core.SetJump(end, power, jumps);
        return new Tween(core);
    }

    private static Tween Path(
        SceneObject obj,
        Func<object, Vector3> get,
        Action<object, Vector3> set,
        ReadOnlySpan<Vector3> points,
        float duration,
        PathType type,
        bool orient
    )
    {
        var core = Bound<PathCore>(obj, get, set, duration);
        core.SetPath(points, type, orient ? Face : null);
        return new Tween(core);
    }

    // Every vector effect reads and writes one of the object's vectors through a getter and setter pair.
    private static TCore Bound<TCore>(
        SceneObject obj,
        Func<object, Vector3> get,
        Action<object, Vector3> set,
        float duration
    )
        where TCore : VectorTargetCore, new()
    {
        var core = Tween.Rent<TCore>(obj, duration);
        core.Bind(obj, get, set);
        return core;
    }
}
