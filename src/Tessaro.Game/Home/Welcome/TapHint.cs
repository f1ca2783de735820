using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Home;

/// <summary>The "tap to continue" hint: it breathes in and out while shown.</summary>
public sealed class TapHint : Component
{
    private const float Swell = 1.08f;
    private const float HalfPeriod = 0.6f;

    public void Play()
    {
        Owner.KillTweens();
        Owner.LocalScale = Vector3.One;
        Owner.TweenScale(Swell, HalfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    protected override void OnDisable() => Owner.KillTweens();
}
