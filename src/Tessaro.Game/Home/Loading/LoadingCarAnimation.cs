using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Home;

/// <summary>The car on the start-up cover: it rocks gently on its springs while the game loads.</summary>
public sealed class LoadingCarAnimation : Component
{
    private const float Lift = 14f;
    private const float HalfPeriod = 0.45f;

    private Vector3 rest;
    private bool playing;

    protected override void OnCreate() => rest = Owner.LocalPosition;

    public void Play()
    {
        Owner.SetActive(true);
        if (playing)
            return;
        playing = true;
        Owner.LocalPosition = rest;
        Owner.TweenLocalY(rest.Y + Lift, HalfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    protected override void OnDisable()
    {
        playing = false;
        Owner.KillTweens();
        Owner.LocalPosition = rest;
    }
}
