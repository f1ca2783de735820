using System.Numerics;

namespace Tessaro.Engine.Tweens;

/// <summary>A tween that moves one vector of a target along a shape of its own (a wobble, a jump or a path).</summary>
internal abstract class VectorTargetCore : TweenCore
{
    private Func<object, Vector3>? getter;
    private Action<object, Vector3>? setter;
    private object? target;

    /// <summary>The vector when the tween started.</summary>
    protected Vector3 Start { get; private set; }

    /// <summary>The target the vector belongs to.</summary>
    protected object Target => target!;

    internal void Bind(object on, Func<object, Vector3> get, Action<object, Vector3> set)
    {
        target = on;
        getter = get;
        setter = set;
    }

    protected override void CaptureStart() => Start = getter!(target!);

    protected void Write(Vector3 value) => setter!(target!, value);

    protected override void Clear()
    {
        getter = null;
        setter = null;
        target = null;
        Start = default;
    }
}
