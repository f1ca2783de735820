namespace Tessaro.Engine.Tweens;

/// <summary>A tween that only waits: a delayed call, a sequence's callback or a sequence's empty interval.</summary>
internal sealed class CallCore : TweenCore
{
    protected override Ease DefaultEase => Ease.Linear;

    protected override void Apply(float t, float eased, int loop) { }
}
