/*
 * Rocks a UI rect up and down in an endless tween that Play starts and disabling the object stops,
 * putting the rect back at its rest position.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>The car on the start-up cover: it rocks gently on its springs while the game loads.</summary>
public sealed class LoadingCarAnimation : Component
{
    private const float Lift = 14f;
    private const float HalfPeriod = 0.45f;

    private Vector2 rest;
    private bool playing;

    private UiRect? Rect => Owner.GetComponent<UiRect>();

    protected override void OnCreate() => rest = Rect?.AnchoredPosition ?? Vector2.Zero;

    public void Play()
    {
        Owner.SetActive(true);
        // A repeated call while rocking leaves the running tween alone, so two never move the same
        // rect.
        if (playing || Rect is not { } rect)
            return;
        playing = true;
        rect.AnchoredPosition = rest;
        // Unscaled time keeps it rocking at time scale 0; up and back takes 2 x 0.45 = 0.9
        // seconds.
        Tween
            .To(
                rect,
                () => rect.AnchoredPosition,
                p => rect.AnchoredPosition = p,
                rest + new Vector2(0, Lift),
                HalfPeriod
            )
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUnscaled();
    }

    protected override void OnDisable()
    {
        playing = false;
        if (Rect is not { } rect)
            return;
        Tween.KillOwner(rect);
        rect.AnchoredPosition = rest;
    }
}
