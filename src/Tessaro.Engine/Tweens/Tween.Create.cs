using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Tweens;

public readonly partial struct Tween
{
    /// <summary>Tweens a float from its current value to <paramref name="end"/>, tied to <paramref name="owner"/>.</summary>
    public static Tween To(object? owner, Func<float> getter, Action<float> setter, float end, float duration) =>
        Value<float, FloatMath>(owner, getter, setter, end, duration);

    public static Tween To(object? owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value<Vector2, Vector2Math>(owner, getter, setter, end, duration);

    public static Tween To(object? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value<Vector3, Vector3Math>(owner, getter, setter, end, duration);

    /// <summary>Tweens a rotation along the shortest arc.</summary>
    public static Tween To(
        object? owner,
        Func<Quaternion> getter,
        Action<Quaternion> setter,
        Quaternion end,
        float duration
    ) => Value<Quaternion, QuaternionMath>(owner, getter, setter, end, duration);

    public static Tween To(object? owner, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value<Color, ColorMath>(owner, getter, setter, end, duration);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, on unscaled time unless told otherwise.</summary>
    public static Tween Delay(float seconds, Action action, bool unscaled = true) =>
        Delay(null, seconds, action, unscaled);

    /// <summary>A delayed call tied to an owner: it never runs once the owner is destroyed.</summary>
    public static Tween Delay(object? owner, float seconds, Action action, bool unscaled = true)
    {
        var core = TweenSystem.Current.Rent<CallCore>();
        core.Owner = owner;
        core.Delay = Math.Max(0f, seconds);
        core.Unscaled = unscaled;
        core.CompleteCallback = action;
        return new Tween(core);
    }

    /// <summary>An empty sequence tied to an owner; fill it in the creating frame.</summary>
    public static Sequence Sequence(object? owner = null)
    {
        var core = TweenSystem.Current.Rent<SequenceCore>();
        core.Owner = owner;
        return new Sequence(core);
    }

    /// <summary>Kills the tweens of an owner; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int KillOwner(object owner, bool complete = false) => TweenSystem.Current.KillOwner(owner, complete);

    /// <summary>Kills the tweens with an id.</summary>
    public static int KillId(object id, bool complete = false) => TweenSystem.Current.KillId(id, complete);

    /// <summary>Sends the tweens of an owner to their end and ends them.</summary>
    public static int CompleteOwner(object owner, bool withCallbacks = true) =>
        TweenSystem.Current.CompleteOwner(owner, withCallbacks);

    /// <summary>Sends the tweens with an id to their end and ends them.</summary>
    public static int CompleteId(object id, bool withCallbacks = true) =>
        TweenSystem.Current.CompleteId(id, withCallbacks);

    /// <summary>True when the owner has a tween that has not ended.</summary>
    public static bool IsTweening(object owner) => TweenSystem.Current.IsTweening(owner);

    internal static Tween Value<T, TMath>(object? owner, Func<T> getter, Action<T> setter, T end, float duration)
        where TMath : struct, ITweenMath<T>
    {
        var core = Rent<ValueCore<T, TMath>>(owner, duration);
        core.Bind(getter, setter);
        core.EndValue = end;
        return new Tween(core);
    }

    /// <summary>A value tween on a target through static accessors, so that creating it captures nothing.</summary>
    internal static Tween Value<T, TMath>(
        object owner,
        object target,
        Func<object, T> getter,
        Action<object, T> setter,
        T end,
        float duration
    )
        where TMath : struct, ITweenMath<T>
    {
        var core = Rent<ValueCore<T, TMath>>(owner, duration);
        core.Bind(target, getter, setter);
        core.EndValue = end;
        return new Tween(core);
    }

    internal static TCore Rent<TCore>(object? owner, float duration)
        where TCore : TweenCore, new()
    {
        var core = TweenSystem.Current.Rent<TCore>();
        core.Owner = owner;
        core.Duration = Math.Max(0f, duration);
        return core;
    }
}
