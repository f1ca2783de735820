/*
 * Runs a white full-screen fade and a floating label flight, both on single shared scene objects
 * that are reused and not cloned. The fades set their own starting alpha, so neither depends on
 * where the other left it. The label is borrowed: SpawnX2 moves it under the caller's parent, and
 * JumpOnto returns it to the manager. When its object is unset, each effect calls back at once, so
 * a caller's sequence still continues.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Ui;

public sealed partial class EffectManager
{
    /// <summary>The white overlay fades in over two thirds of the time, then calls back.</summary>
    public void FadeWhiteIn(float duration, Action? onComplete)
    {
        if (whiteImg is not { } white)
        {
            SafeInvokeUtil.SafeInvoke(onComplete);
            return;
        }
        white.Color = white.Color.WithAlpha(0f);
        white.Owner.SetActive(true);
        // A duration of 0.9 reaches full white after 0.6 seconds. The overlay then stays on and
        // opaque until FadeWhiteOut switches it off.
        Tween
            .To(white, () => white.Color.A, a => white.Color = white.Color.WithAlpha(a), 1f, duration * 2 / 3)
            .SetEase(Ease.InSine)
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onComplete));
    }

    /// <summary>The white overlay fades out, switches off and calls back.</summary>
    public void FadeWhiteOut(float duration, Action? onComplete)
    {
        if (whiteImg is not { } white)
        {
            SafeInvokeUtil.SafeInvoke(onComplete);
            return;
        }
        white.Color = white.Color.WithAlpha(1f);
        white.Owner.SetActive(true);
        Tween
            .To(white, () => white.Color.A, a => white.Color = white.Color.WithAlpha(a), 0f, duration)
            .SetEase(Ease.InSine)
            .OnComplete(() =>
            {
                // Switched off before the callback, so a new fade started there is not hidden
                // again.
                white.Owner.SetActive(false);
                SafeInvokeUtil.SafeInvoke(onComplete);
            });
    }

    /// <summary>
    /// The floating "X2": pops up beside the target, then jumps onto it and goes back under the manager.
    /// </summary>
    public void SpawnX2(SceneObject target, SceneObject parent, int textSize, float duration, Action? onComplete)
    {
        if (x2Text is not { } label)
        {
            SafeInvokeUtil.SafeInvoke(onComplete);
            return;
        }
        var node = label.Owner;
        node.SetParent(parent, keepWorld: false);
        node.SetAsLastSibling();
        UiPlacement.SetPosition(node, target.Position with { Z = 0 } + Vector3.UnitX);
        label.FontSize = textSize;
        var group = UiPlacement.GroupOf(node, out _);
        group.Alpha = 0f;
        node.LocalScale = new Vector3(0.3f);
        node.SetActive(true);
        UiPlacement.Fade(group, 1f, duration);
        node.TweenScale(1f, duration).SetEase(Ease.OutBack);
        // The jump takes another full duration, so onComplete comes after about twice the time
        // passed in.
        Tween.Delay(node, duration, () => JumpOnto(node, target, duration, onComplete));
    }

    void JumpOnto(SceneObject node, SceneObject target, float duration, Action? onComplete)
    {
        const float height = 0.5f;
        // Both ends are read once, so the flight does not follow a target that moves later.
        var start = node.Position;
        var end = target.Position;
        var progress = 0f;
        Tween
            .To(
                node,
                () => progress,
                t =>
                {
                    progress = t;
                    // The arc term is 0 at both ends and peaks at t = 0.5, where 0.5 * 4 * 0.5 *
                    // 0.5 lifts the label by 0.5.
                    var point = Vector3.Lerp(start, end, t) + Vector3.UnitY * (height * 4 * t * (1 - t));
                    UiPlacement.SetPosition(node, point);
                },
                1f,
                duration
            )
            .OnComplete(() =>
            {
                node.SetParent(Owner, keepWorld: false);
                node.SetActive(false);
                SafeInvokeUtil.SafeInvoke(onComplete);
            });
    }
}
