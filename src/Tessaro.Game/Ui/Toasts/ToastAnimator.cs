using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// A toast's appear-and-fade clip on real time: it pops in with a small overshoot, holds, and fades out just before
/// the toast is taken away.
/// </summary>
public sealed class ToastAnimator : Component
{
    const float PopFrom = 0.7f;
    const float PopLength = 0.28f;
    const float FadeInLength = 0.14f;
    const float FadeOutLength = 0.3f;

    /// <summary>The group that fades; the toast's plate scales.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>When the fade-out starts, counted from the restart.</summary>
    public float FadeOutAt { get; set; } = TextPopup.LifeSeconds - FadeOutLength;

    /// <summary>Starts the clip over from its first frame, whatever part of it was playing.</summary>
    public void Restart()
    {
        Stop();
        Owner.LocalScale = new Vector3(PopFrom, PopFrom, 1f);
        Owner.TweenScale(1f, PopLength).SetEase(Ease.OutBack).SetUnscaled();
        if (Group is not { } group)
            return;
        group.Alpha = 0f;
        group.TweenAlpha(1f, FadeInLength).SetUnscaled();
        group.TweenAlpha(0f, FadeOutLength).SetDelay(FadeOutAt).SetUnscaled();
    }

    protected override void OnDisable() => Stop();

    void Stop()
    {
        Owner.KillTweens();
        if (Group is { } group)
            Tween.KillOwner(group);
    }
}
