using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Kit;

/// <summary>Scales its object in with a little overshoot each time it is switched on.</summary>
public sealed class PopIn : Component
{
    private const float Overshoot = 1.9f;

    private float elapsed = float.MaxValue;

    /// <summary>How long the scale-in takes, in real seconds.</summary>
    public float Duration { get; set; } = 0.32f;

    /// <summary>The scale it starts from.</summary>
    public float From { get; set; } = 0.6f;

    /// <summary>True while it is still growing.</summary>
    public bool IsPlaying => elapsed < Duration;

    // TODO(feature): hand this to a tween with an out-back ease once tweens exist.
    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply(0f);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        elapsed += World.Clock.UnscaledDeltaTime;
        Apply(MathF.Min(1f, elapsed / Duration));
    }

    protected override void OnDisable() => Owner.LocalScale = Vector3.One;

    /// <summary>An out-back curve: past 1 shortly before the end, then settling on it.</summary>
    public static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (Overshoot + 1f) * u * u * u + Overshoot * u * u;
    }

    private void Apply(float t)
    {
        var scale = float.Lerp(From, 1f, OutBack(t));
        Owner.LocalScale = new Vector3(scale, scale, 1f);
    }
}
