using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Ui;

public abstract partial class SpawnerBase
{
    /// <summary>How far a plain hide shrinks the object.</summary>
    public const float HideScaleFactor = 0.6f;

    /// <summary>
    /// Shows the object growing from <paramref name="scaleFrom"/> to <paramref name="scaleTo"/> while it fades in, then
    /// waits the appear delay and calls back. The delay is not tied to the object.
    /// </summary>
    public void Appear(SceneObject obj, float scaleFrom, float scaleTo, Action? onCompleted)
    {
        obj.SetActive(true);
        obj.LocalScale = new Vector3(scaleFrom);
        var group = UiPlacement.GroupOf(obj, out _);
        UiPlacement.Fade(group, 1f, appearDuration / 2);
        var grow = obj.TweenScale(scaleTo, appearDuration);
        if (appearCurve is not null)
            grow.SetEase(appearCurve);
        else
            grow.SetEase(Ease.OutBack);
        grow.OnComplete(() => Tween.Delay(appearDelay, () => SafeInvokeUtil.SafeInvoke(onCompleted)));
    }

    /// <summary>Multiplies the scale by <paramref name="fromFactor"/>, then grows to the uniform scale given.</summary>
    public void ScaleFromTo(
        SceneObject obj,
        float fromFactor,
        float toFactor,
        float time,
        Ease type,
        Action? onCompleted
    )
    {
        obj.LocalScale *= fromFactor;
        obj.TweenScale(toFactor, time).SetEase(type).OnComplete(() => SafeInvokeUtil.SafeInvoke(onCompleted));
    }

    /// <summary>
    /// Fades the object out while it shrinks, then switches it off; a group added for the fade is taken off again.
    /// </summary>
    public void HideObject(SceneObject obj, Action? onCompleted)
    {
        var group = UiPlacement.GroupOf(obj, out var added);
        group.Alpha = 1f;
        UiPlacement.Fade(group, 0f, appearDuration / 2);
        obj.TweenScale(obj.LocalScale * HideScaleFactor, appearDuration)
            .SetEase(Ease.InBack)
            .OnComplete(() =>
            {
                if (added && group.IsAlive())
                    group.Destroy();
                obj.SetActive(false);
                SafeInvokeUtil.SafeInvoke(onCompleted);
            });
    }

    /// <summary>The same with an ease, a length and a factor; the object gets its scale back once it is off.</summary>
    public void HideObject(SceneObject obj, Ease scaleType, float duration, float scaleFactor, Action? onCompleted)
    {
        var scale = obj.LocalScale;
        var group = UiPlacement.GroupOf(obj, out _);
        group.Alpha = 1f;
        UiPlacement.Fade(group, 0f, duration / 2);
        obj.TweenScale(scale * scaleFactor, duration)
            .SetEase(scaleType)
            .OnComplete(() =>
            {
                obj.SetActive(false);
                obj.LocalScale = scale;
                SafeInvokeUtil.SafeInvoke(onCompleted);
            });
    }

    /// <summary>Flies the object along the forward curve to the target.</summary>
    public Tween MoveToPosition(SceneObject obj, Action? onCompleted) =>
        Curved(obj, targetPosition, false, onCompleted);

    /// <summary>Flies the object along the reversed curve to the target.</summary>
    public Tween MoveToPositionReverse(SceneObject obj, Action? onCompleted) =>
        Curved(obj, targetPosition, true, onCompleted);

    public Tween MoveToPosition(SceneObject obj, bool useBezierCurve, Action? onCompleted) =>
        MoveToPosition(obj, useBezierCurve, targetPosition, onCompleted);

    /// <summary>Curved or straight to a target; a missing one falls back to <see cref="targetPosition"/>.</summary>
    public Tween MoveToPosition(SceneObject obj, bool useBezierCurve, SceneObject? target, Action? onCompleted)
    {
        target ??= targetPosition;
        if (useBezierCurve)
            return Curved(obj, target, false, onCompleted);
        var end = target?.Position ?? obj.Position;
        return UiPlacement
            .TweenPosition(obj, end, moveTime)
            .SetEase(moveType)
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onCompleted));
    }

    Tween Curved(SceneObject obj, SceneObject? target, bool reverse, Action? onCompleted)
    {
        var to = target?.Position ?? obj.Position;
        var path = GetBezierCurve(Flat(obj.Position), Flat(to), reverse);
        return FlightPath.Fly(obj, path, moveTime, moveType).OnComplete(() => SafeInvokeUtil.SafeInvoke(onCompleted));
    }

    /// <summary>Flies along a curve over a given time and ease (coins and prizes set their own).</summary>
    protected Tween FlyTo(SceneObject obj, SceneObject? target, bool reverse, float time, Ease ease, Action? done)
    {
        var to = target?.Position ?? obj.Position;
        var path = GetBezierCurve(Flat(obj.Position), Flat(to), reverse);
        return FlightPath.Fly(obj, path, time, ease).OnComplete(() => SafeInvokeUtil.SafeInvoke(done));
    }

    protected static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
