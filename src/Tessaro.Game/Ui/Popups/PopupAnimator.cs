using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// Plays a popup's show and hide clips: the panel scales in with a little overshoot while the popup fades in, and
/// shrinks away while it fades out.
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

    SceneObject Target => Panel ?? Owner;

    /// <summary>Plays a show clip from its start, or a hide clip from where the popup stands.</summary>
    public void Play(PopupClip clip)
    {
        if (clip.hides)
            PlayHide(clip.length);
        else
            PlayShow(clip.length);
    }

    void PlayShow(float length)
    {
        Stop();
        Target.LocalScale = new Vector3(ShowFrom, ShowFrom, 1f);
        Target.TweenScale(1f, length).SetEase(Ease.OutBack, ShowOvershoot).SetUnscaled();
        if (Group is not { } group)
            return;
        group.Alpha = 0f;
        group.TweenAlpha(1f, length * FadeInShare).SetUnscaled();
    }

    void PlayHide(float length)
    {
        Stop();
        Target.TweenScale(HideTo, length).SetEase(Ease.InBack).SetUnscaled();
        if (Group is not { } group)
            return;
        group.TweenAlpha(0f, length).SetUnscaled();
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

/// <summary>A popup's show or hide clip: which of the two motions it is and how long it runs; 0 counts as absent.</summary>
public sealed class PopupClip
{
    public const float ShowSeconds = 0.34f;
    public const float HideSeconds = 0.2f;

    public bool hides;
    public float length;

    public static PopupClip Show(float length = ShowSeconds) => new() { length = length };

    public static PopupClip Hide(float length = HideSeconds) => new() { hides = true, length = length };
}
