using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Home;

/// <summary>The small feedback effects the home's widgets share.</summary>
public static class HomeEffects
{
    private const float PulseScale = 0.9f;
    private const float PulseSeconds = 0.1f;

    /// <summary>A click pulse: a quick squash and back.</summary>
    public static void Pulse(SceneObject target)
    {
        if (Ui.EffectManager.Instance is { } effects)
        {
            effects.PlayClickEffect(target);
            return;
        }
        var rest = Vector3.One;
        target.KillTweens();
        target.LocalScale = rest;
        Tween
            .Sequence(target)
            .Append(target.TweenScale(rest * PulseScale, PulseSeconds / 2))
            .Append(target.TweenScale(rest, PulseSeconds / 2));
    }
}
