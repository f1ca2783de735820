using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Content.Kit;

/// <summary>Scales its object in with a little overshoot each time it is switched on.</summary>
public sealed class PopIn : Component
{
    private Tween growing;

    /// <summary>How long the scale-in takes, in real seconds.</summary>
    public float Duration { get; set; } = 0.32f;

    /// <summary>The scale it starts from.</summary>
    public float From { get; set; } = 0.6f;

    /// <summary>True while it is still growing.</summary>
    public bool IsPlaying => growing.IsActive;

    protected override void OnEnable()
    {
        growing.Kill();
        Owner.LocalScale = new Vector3(From, From, 1f);
        growing = Owner.TweenScale(Vector3.One, Duration).SetEase(Ease.OutBack).SetUnscaled().SetOwner(this);
    }

    protected override void OnDisable()
    {
        growing.Kill();
        Owner.LocalScale = Vector3.One;
    }
}
