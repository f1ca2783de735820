using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// A popup's show and hide clips: the panel scales in with a little overshoot while the popup fades in, and
/// shrinks away while it fades out. A clip of length 0 counts as absent.
/// </summary>
public sealed class PopupAnimator : Component
{
    const float ShowFrom = 0.6f;
    const float HideTo = 0.82f;
    const float ShowOvershoot = 1.9f;
    const float FadeInShare = 0.45f;

    /// <summary>The part that scales; the popup's own object when none is set.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>The group whose alpha fades with the clips.</summary>
    public CanvasGroup? Group { get; set; }

    public float ShowLength { get; set; } = 0.34f;

    public float HideLength { get; set; } = 0.2f;

    SceneObject Target => Panel ?? Owner;

    /// <summary>Plays the show clip from its start.</summary>
    public void PlayShow()
    {
        Stop();
        Target.LocalScale = new Vector3(ShowFrom, ShowFrom, 1f);
        Target.TweenScale(1f, ShowLength).SetEase(Ease.OutBack, ShowOvershoot).SetUnscaled();
        if (Group is not { } group)
            return;
        group.Alpha = 0f;
        Tween.To(group, () => group.Alpha, a => group.Alpha = a, 1f, ShowLength * FadeInShare).SetUnscaled();
    }

    /// <summary>Plays the hide clip from where the popup stands.</summary>
    public void PlayHide()
    {
        Stop();
        Target.TweenScale(HideTo, HideLength).SetEase(Ease.InBack).SetUnscaled();
        if (Group is not { } group)
            return;
        Tween.To(group, () => group.Alpha, a => group.Alpha = a, 0f, HideLength).SetUnscaled();
    }

    /// <summary>Ends both clips where they would end, so a switched-off animator leaves the popup whole.</summary>
    protected override void OnDisable()
    {
        Target.KillTweens(complete: true);
        if (Group is { } group)
            Tween.KillOwner(group, complete: true);
    }

    void Stop()
    {
        Target.KillTweens();
        if (Group is { } group)
            Tween.KillOwner(group);
    }
}
